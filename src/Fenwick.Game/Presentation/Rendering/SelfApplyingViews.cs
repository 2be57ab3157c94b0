namespace Fenwick.Game.Presentation.Rendering;

/// <summary>A model that stands in a scene and puts on an item's material whenever it is enabled.</summary>
public sealed class AutoMaterialRenderViewMono : RenderViewMono
{
    /// <summary>The place whose material is worn outside the menu.</summary>
    public RenderParentType _renderParentType;
    public bool _autoLoad = true;
    public bool _useUIInMainMenu = true;

    /// <summary>The last time the view was enabled, it put on the menu's material.</summary>
    public bool _isInUI;
    public RenderViewDataScriptableObject? _target;

    public override void CompleteApplyRenderViewData(PlayerTeam playerTeam, Action? onCompleted = null)
    {
        if (_autoLoad)
            RenderViewData = _target;
        base.CompleteApplyRenderViewData(playerTeam, onCompleted);
    }

    protected override void OnEnable()
    {
        if (!_autoLoad)
            return;
        RenderParentType = _renderParentType;
        if (_useUIInMainMenu && WindowSettings.IsReadyStatic)
        {
            _isInUI = true;
            RenderParentType = RenderParentType.UI;
        }
        else if (_isInUI)
            // The menu's material is on the model still, so the same asset is put on afresh in the match's.
            LatestAppliedRenderViewData = null;
        base.OnEnable();
        CompleteApplyRenderViewData(PlayerTeam.None);
    }
}

/// <summary>Tells a view that no controller made which item it shows.</summary>
public sealed class AutoRenderDataRenderViewMono : Component
{
    public RenderViewMono _renderViewMono = null!;
    public RenderViewDataScriptableObject? _renderViewData;

    /// <summary>The model was authored wearing that item's material already.</summary>
    public bool _currentMaterialApplied;

    protected override void OnCreate()
    {
        _renderViewMono.RenderViewData = _renderViewData;
        if (!_currentMaterialApplied)
            return;
        _renderViewMono.LatestAppliedRenderViewData = _renderViewData;
        _renderViewMono.CanReleaseMaterial = false;
    }
}

/// <summary>Loads a sprite into an image when its object first comes up.</summary>
public sealed class AutoSpriteRenderViewMono : Component
{
    public Image _imageTarget = null!;
    public string _reference = "";
    public bool _hasReference;

    protected override void OnCreate()
    {
        if (_hasReference)
            _imageTarget.LoadSpriteInto(_reference);
    }
}
