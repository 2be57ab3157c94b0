namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The effect of an ability on one player.</summary>
public sealed class AbilityRenderViewDataScriptableObject : RenderViewDataScriptableObject
{
    public AbstractAbility? Ability { get; set; }
    public PlayerStats? TargetStats { get; set; }

    /// <summary>An ability's effect that looks like another asset.</summary>
    public static AbilityRenderViewDataScriptableObject Showing(RenderViewDataScriptableObject look)
    {
        var data = new AbilityRenderViewDataScriptableObject { Name = look.Name };
        data.UpdatePrefabRenderViewData(look.GetPrefabRenderViewData());
        return data;
    }
}
