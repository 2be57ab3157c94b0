namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The layout editor inside a match, opened from the options.</summary>
public sealed class CustomHudCanvas : InGameCanvasBase
{
    private readonly List<Canvas> _setAside = [];
    private CustomHudUI _customHudPanel = null!;

    public static CustomHudCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static CustomHudCanvas Build() =>
        Ui.Build<CustomHudCanvas>(canvas =>
        {
            canvas._customHudPanel = CustomHudUI.Build(canvas._OnExitButtonClicked).Hidden();
            canvas.Panel = canvas._customHudPanel.Object;
            canvas.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            return Ui.Screen(HudOrder.Editor, canvas.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false)
    {
        base.SetCanvasActive(isActive, permanent: false);
        ChangeActivationOfHUD(isActive, activateBackground: false);
        SetHudAside(isActive);
    }

    /// <param name="activateBackground">The editor brings its own backdrop, so the canvas has none to show.</param>
    public void ChangeActivationOfHUD(bool activation, bool activateBackground) =>
        _customHudPanel.ChangeActivationOfHUD(activation);

    public void _OnExitButtonClicked()
    {
        SetCanvasActive(false);
        OptionsCanvas.Instance?.SetCanvasActive(true);
    }

    /// <summary>
    /// The match's own HUD steps out of sight while its controls are arranged: seen dimmed through the editor, its readouts
    /// passed for part of the layout. What lies in front of the HUD, such as the end of the match, stays.
    /// </summary>
    private void SetHudAside(bool aside)
    {
        foreach (var canvas in _setAside.Where(canvas => canvas.Exists()))
            canvas.Enabled = true;
        _setAside.Clear();
        if (!aside)
            return;
        foreach (var layer in Stage.FindAll<InGameCanvasBase>(includeInactive: true))
        {
            if (layer != this && layer.Canvas is { Enabled: true, SortOrder: < HudOrder.End } canvas)
            {
                canvas.Enabled = false;
                _setAside.Add(canvas);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (!IsActive || !Input.WasPressed(Key.Escape))
            return;
        Input.Consume(Key.Escape);
        _OnExitButtonClicked();
    }
}
