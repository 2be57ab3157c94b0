namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>The layout editor inside a match, opened from the options.</summary>
public sealed class CustomHudCanvas : InGameCanvasBase
{
    public static CustomHudCanvas? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    public static CustomHudCanvas Build() =>
        Ui.Build<CustomHudCanvas>(canvas =>
        {
            canvas.Panel = CustomHudUI.Build(canvas._OnExitButtonClicked).Hidden().Object;
            canvas.Panel.Add<PointerClaim>(claim => claim.Use = PointerUse.Menu);
            return Ui.Screen(HudOrder.Editor, canvas.Panel);
        });

    public override void InitCanvas()
    {
        base.InitCanvas();
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
    }

    public override void SetCanvasActive(bool isActive, bool permanent = false) =>
        base.SetCanvasActive(isActive, permanent: false);

    public void _OnExitButtonClicked()
    {
        SetCanvasActive(false);
        OptionsCanvas.Instance?.SetCanvasActive(true);
    }

    protected override void OnUpdate()
    {
        if (!IsActive || !Input.WasPressed(Key.Escape))
            return;
        Input.Consume(Key.Escape);
        _OnExitButtonClicked();
    }
}
