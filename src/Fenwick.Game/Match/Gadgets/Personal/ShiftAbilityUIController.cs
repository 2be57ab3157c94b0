namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Tints the screen while the local player shifts.</summary>
public sealed class ShiftAbilityUIController : Component
{
    private const float FadeSeconds = 0.2f;

    private ThrowPlayerInGameShiftInventoryWeaponView _throwPlayerInGameShiftInventoryWeaponView = null!;
    private UiGroup _canvasGroup = null!;

    public static ShiftAbilityUIController Build(ThrowPlayerInGameShiftInventoryWeaponView shift) =>
        Ui.Build<ShiftAbilityUIController>(controller =>
        {
            var veil = Ui.Stack(
                    Ui.Box(Palette.Info.WithAlpha(0.15f)).Fill(),
                    Ui.Box(Palette.Info, Shapes.Vignette).Fill(),
                    Ui.Box(Palette.Text.WithAlpha(0.12f), Shapes.Rays).Size(2400).At(Anchor.Centre).Spins(-90)
                )
                .Fill()
                .Faded(0);
            (controller._throwPlayerInGameShiftInventoryWeaponView, controller._canvasGroup) = (shift, veil.Group);
            (veil.Group.Interactable, veil.Group.BlocksInput) = (false, false);
            return Ui.Screen(HudOrder.Overlay, veil);
        });

    protected override void OnEnable()
    {
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingStart += OnShiftingStart;
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingOver += OnShiftingOver;
    }

    protected override void OnDisable()
    {
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingStart -= OnShiftingStart;
        _throwPlayerInGameShiftInventoryWeaponView.OnShiftingOver -= OnShiftingOver;
    }

    /// <summary>It holds the touches while its player is carried back.</summary>
    private void OnShiftingStart()
    {
        (_canvasGroup.Interactable, _canvasGroup.BlocksInput) = (true, true);
        Tween.Fade(_canvasGroup, 1, FadeSeconds);
    }

    private void OnShiftingOver()
    {
        (_canvasGroup.Interactable, _canvasGroup.BlocksInput) = (false, false);
        Tween.Fade(_canvasGroup, 0, FadeSeconds);
    }
}
