/*
 * Shows a full-screen veil from the start of a shift to its end, driven by two events of the shift
 * view that it was built for. Build makes the veil invisible and deaf to input, and stores the
 * view that OnEnable subscribes to, so the view must be set before the controller is enabled. The
 * handlers switch the veil at once and fire a trigger, and the animator graph scales the rays.
 */
namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Tints the screen while the local player shifts.</summary>
public sealed class ShiftAbilityUIController : Component
{
    private const string TriggerMoving = "trigger_moving",
        TriggerEnd = "trigger_end";
    /// <summary>
    /// Each clip divides its time by its own length, so the scale runs its full way: from 1.6 to 1
    /// in 0.3 seconds, then from 1 to 1.6 in 0.2.
    /// </summary>
    private const float RushSeconds = 0.3f,
        EndSeconds = 0.2f;

    /// <summary>
    /// Holds no reference to a controller, so one graph serves them all.
    /// </summary>
    private static AnimatorGraph? _graph;

    private ThrowPlayerInGameShiftInventoryWeaponView _throwPlayerInGameShiftInventoryWeaponView = null!;
    internal UiGroup _canvasGroup = null!;
    internal Animator _animator = null!;

    public static ShiftAbilityUIController Build(ThrowPlayerInGameShiftInventoryWeaponView shift) =>
        Ui.Build<ShiftAbilityUIController>(controller =>
        {
            // The name "Rays" is what both clips look for; renaming it here alone would leave them
            // without a target.
            var veil = Ui.Stack(
                    Ui.Box(Palette.Info.WithAlpha(0.15f)).Fill(),
                    Ui.Box(Palette.Info, Shapes.Vignette).Fill(),
                    Ui.Box(Palette.Text.WithAlpha(0.12f), Shapes.Rays)
                        .Size(2400)
                        .At(Anchor.Centre)
                        .Spins(-90)
                        .Named("Rays")
                )
                .Fill()
                .Faded(0);
            (controller._throwPlayerInGameShiftInventoryWeaponView, controller._canvasGroup) = (shift, veil.Group);
            (veil.Group.Interactable, veil.Group.BlocksInput) = (false, false);
            var screen = Ui.Screen(HudOrder.Overlay, veil);
            controller._animator = screen.Object.Add<Animator>(animator => animator.Controller = Graph);
            return screen;
        });

    /// <summary>The rays rush in as the way back begins, and open out as it ends.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(ShiftAbilityUIController)).Layer(layer =>
            layer
                .State("Idle")
                .State(
                    new AnimationClip("Moving", RushSeconds).Scale(
                        "Rays",
                        time => 1.6f - 0.6f * Ease.OutCubic.Evaluate(Num.Clamp01(time / RushSeconds))
                    )
                )
                .State(
                    new AnimationClip("End", EndSeconds).Scale(
                        "Rays",
                        time => 1 + 0.6f * Num.Clamp01(time / EndSeconds)
                    )
                )
                .Any("Moving", 0, When.Trigger(TriggerMoving))
                .Any("End", 0, When.Trigger(TriggerEnd))
        );

    protected override void OnEnable()
    {
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingStart += OnShiftingStart;
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingOver += OnShiftingOver;
    }

    protected override void OnDisable()
    {
        // Undoes OnEnable, so that enabling the controller again does not leave each handler
        // subscribed twice.
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingStart -= OnShiftingStart;
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingOver -= OnShiftingOver;
    }

    /// <summary>It holds the touches while its player is carried back.</summary>
    internal void OnShiftingStart()
    {
        (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksInput) = (1, true, true);
        _animator.SetTrigger(TriggerMoving);
    }

    /// <summary>
    /// Can run twice for one shift, and also without a start if the shift is stopped during its
    /// opening delay, so what it does must bear repeating.
    /// </summary>
    internal void OnShiftingOver()
    {
        (_canvasGroup.Alpha, _canvasGroup.Interactable, _canvasGroup.BlocksInput) = (0, false, false);
        _animator.SetTrigger(TriggerEnd);
    }
}
