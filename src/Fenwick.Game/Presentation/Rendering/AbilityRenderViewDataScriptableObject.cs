namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The effect of an ability on one player.</summary>
public sealed class AbilityRenderViewDataScriptableObject : RenderViewDataScriptableObject
{
    public AbstractAbility? Ability { get; set; }
    public PlayerStats? TargetStats { get; set; }

    /// <summary>An ability's effect that looks like another asset.</summary>
    public static AbilityRenderViewDataScriptableObject Showing(RenderViewDataScriptableObject look) =>
        new() { Name = look.Name, Models = look.Models };
}
