namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>A glow at the edge of the screen while one kind of heal works on the local player.</summary>
public class HealingCanvas : InGameCanvasBase
{
    private const float HEALING_CANVAS_DISABLE_DELAY = 1,
        FadeInSeconds = 0.2f;

    private UiGroup _healingGlow = null!;

    public DamageTypes DamageType { get; private set; }

    public static HealingCanvas Build(DamageTypes kind, Color color, Sprite icon) =>
        Ui.Build<HealingCanvas>(canvas => canvas.Lay(kind, color, icon));

    public override void InitCanvas()
    {
        base.InitCanvas();
        Handle<EventPlayerHeal>(OnPlayerHealAction);
        Handle<EventPlayerHealEnd>(OnPlayerHealEndAction);
        Handle<EventPlayerKilled>(kill =>
        {
            if (IsLocal(kill.PlayerKillData.VictimID))
                Hide();
        });
        Hide();
    }

    protected Canvas Lay(DamageTypes kind, Color color, Sprite icon, params Node[] more)
    {
        DamageType = kind;
        return Ui.Screen(
                HudOrder.Overlay,
                Ui.Stack([
                        Ui.Box(color.WithAlpha(0.5f), Shapes.Vignette).Fill(),
                        Ui.Icon(icon, 44, color).At(Anchor.BottomLeft, 492, 46).Pulses(0.15f),
                        .. more,
                    ])
                    .Fill()
                    .With(glow => _healingGlow = glow.Group)
            )
            .Hidden();
    }

    protected virtual void OnPlayerHealAction(EventPlayerHeal heal)
    {
        if (!heal.ShowEffect || !IsLocal(heal.PlayerId) || KindOf(heal.Weapon) != DamageType)
            return;
        Show();

        // A heal from an ability is over at once, and nothing announces its end.
        if (heal.Weapon is null)
            FadeOut(after: FadeInSeconds);
    }

    protected virtual void OnPlayerHealEndAction(EventPlayerHealEnd end)
    {
        if (IsLocal(end.PlayerId) && KindOf(end.Weapon) == DamageType)
            FadeOut();
    }

    protected void Show()
    {
        Tween.Kill(this);
        SetCanvasActive(true);
        FadeTo(1, FadeInSeconds);
    }

    protected void FadeOut(float after = 0) => FadeTo(0, HEALING_CANVAS_DISABLE_DELAY).SetDelay(after).OnComplete(Hide);

    private static DamageTypes KindOf(PlayerWeaponItem? item) =>
        item is null ? DamageTypes.Heal
        : item.WeaponData.HasAlternativeDamageType ? item.AlternativeDamageType
        : item.WeaponData.DamageType;

    private Tween FadeTo(float alpha, float seconds) =>
        Tween.To(this, () => _healingGlow.Alpha, value => _healingGlow.Alpha = value, alpha, seconds);

    private void Hide()
    {
        Tween.Kill(this);
        _healingGlow.Alpha = 0;
        SetCanvasActive(false);
    }
}
