/*
 * Lights a coloured vignette while one kind of heal works on the local player. A matching heal
 * event runs Show and a matching end event runs FadeOut, while InitCanvas and the player's death
 * run Hide, which skips the fade. Each of the three first stops the routines owned by Object, then
 * sets the canvas state and the animator flag. Lay has to run before InitCanvas, because it fills
 * the glow and animator fields that Hide uses.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

/// <summary>A glow at the edge of the screen while one kind of heal works on the local player.</summary>
public class HealingCanvas : InGameCanvasBase
{
    /// <summary>
    /// Serves both as the length of the Ending clip and as the wait in FadeOut, so that the canvas
    /// is switched off just as the glow reaches 0.
    /// </summary>
    private const float HEALING_CANVAS_DISABLE_DELAY = 1,
        FadeInSeconds = 0.2f;
    /// <summary>
    /// The graph's transitions and the SetBool calls share this name, so they must keep using the
    /// same constant.
    /// </summary>
    private const string h_active = "active";

    private UiGroup _healingGlow = null!;
    private Animator _animator = null!;

    /// <summary>The glow comes up quickly while the heal works, and fades out over the second before the canvas goes.</summary>
    private static readonly AnimatorGraph GlowGraph = new AnimatorGraph(nameof(HealingCanvas)).Layer(layer =>
        layer
            .State(new AnimationClip("Idle", FadeInSeconds).Float<UiRect>("Glow", Glow, _ => 0))
            .State(
                new AnimationClip("Healing", FadeInSeconds).Float<UiRect>("Glow", Glow, time => time / FadeInSeconds)
            )
            .State(
                new AnimationClip("Ending", HEALING_CANVAS_DISABLE_DELAY).Float<UiRect>(
                    "Glow",
                    Glow,
                    time => 1 - time / HEALING_CANVAS_DISABLE_DELAY
                )
            )
            .Go("Idle", "Healing", 0, When.True(h_active))
            .Go("Ending", "Healing", 0, When.True(h_active))
            .Go("Healing", "Ending", 0, When.False(h_active))
    );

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

    /// <summary>
    /// Extra nodes from a caller go inside the stack named Glow and therefore fade with it. That
    /// name must match the one in the animation clips, which find their target by it.
    /// </summary>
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
                    .Named("Glow")
                    .With(glow => _healingGlow = glow.Group)
            )
            .With(canvas => _animator = canvas.Object.Add<Animator>(animator => animator.Controller = GlowGraph))
            .Hidden();
    }

    private static void Glow(UiRect glow, float alpha) => glow.Group.Alpha = alpha;

    /// <summary>
    /// The kind is compared so that several of these canvases, each with its own DamageType, can
    /// listen to the same event and only the fitting one answers.
    /// </summary>
    protected virtual void OnPlayerHealAction(EventPlayerHeal heal)
    {
        if (!heal.ShowEffect || !IsLocal(heal.PlayerId) || KindOf(heal.Weapon) != DamageType)
            return;
        Show();

        // A heal from an ability is over at once, and nothing announces its end.
        if (heal.Weapon is null)
            Routine.After(FadeInSeconds, FadeOut, owner: Object);
    }

    protected virtual void OnPlayerHealEndAction(EventPlayerHealEnd end)
    {
        if (IsLocal(end.PlayerId) && KindOf(end.Weapon) == DamageType)
            FadeOut();
    }

    /// <summary>A heal that comes while the last one fades out keeps the canvas up.</summary>
    protected void Show()
    {
        // Cancels a switch-off left pending by FadeOut, which would otherwise hide the canvas in
        // the middle of the new heal.
        Routine.StopOwnedBy(Object);
        SetCanvasActive(true);
        _animator.SetBool(h_active, true);
    }

    protected void FadeOut()
    {
        Routine.StopOwnedBy(Object);
        Routine.After(HEALING_CANVAS_DISABLE_DELAY, () => SetCanvasActive(false), owner: Object);
        _animator.SetBool(h_active, false);
    }

    /// <summary>
    /// No item counts as a plain Heal, so an ability's heal lights only a canvas built for that
    /// kind. An item with an alternative damage type is judged by that type and not by its weapon
    /// data.
    /// </summary>
    private static DamageTypes KindOf(PlayerWeaponItem? item) =>
        item is null ? DamageTypes.Heal
        : item.WeaponData.HasAlternativeDamageType ? item.AlternativeDamageType
        : item.WeaponData.DamageType;

    private void Hide()
    {
        Routine.StopOwnedBy(Object);
        // Set directly, since the animator would take the Ending clip's full second to get there.
        _healingGlow.Alpha = 0;
        SetCanvasActive(false);
        _animator.SetBool(h_active, false);
    }
}
