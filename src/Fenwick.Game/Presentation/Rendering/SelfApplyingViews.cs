namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A model that stands in a scene and puts on an item's material whenever it is enabled.</summary>
public sealed class AutoMaterialRenderViewMono : RenderViewMono
{
    public RenderViewDataScriptableObject? Target { get; set; }

    /// <summary>The place whose material is worn outside the menu.</summary>
    public RenderParentType Place { get; set; }
    public bool AutoLoad { get; set; } = true;
    public bool UseUIInMainMenu { get; set; } = true;

    public override void CompleteApplyRenderViewData(PlayerTeam playerTeam, Action? onCompleted = null)
    {
        if (AutoLoad)
            RenderViewData = Target;
        base.CompleteApplyRenderViewData(playerTeam, onCompleted);
    }

    protected override void OnEnable()
    {
        if (!AutoLoad)
            return;
        RenderParentType = UseUIInMainMenu && WindowSettings.IsReadyStatic ? RenderParentType.UI : Place;
        CompleteApplyRenderViewData(PlayerTeam.None);
    }
}

/// <summary>Tells a view that no controller made which item it shows.</summary>
public sealed class AutoRenderDataRenderViewMono : Component
{
    public RenderViewMono View { get; set; } = null!;
    public RenderViewDataScriptableObject? Data { get; set; }
    public bool CurrentMaterialApplied { get; set; }

    protected override void OnCreate()
    {
        View.RenderViewData = Data;
        if (CurrentMaterialApplied)
            View.LatestAppliedRenderViewData = Data;
    }
}

/// <summary>Loads a sprite into an image when its object first comes up.</summary>
public sealed class AutoSpriteRenderViewMono : Component
{
    public Image ImageTarget { get; set; } = null!;
    public string? Reference { get; set; }

    protected override void OnCreate()
    {
        if (Reference is not null)
            ImageTarget.LoadSpriteInto(Reference);
    }
}
