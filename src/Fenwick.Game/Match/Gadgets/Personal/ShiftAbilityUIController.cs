namespace Fenwick.Game.Match.Gadgets.Personal;

/// <summary>Tints the screen while the local player shifts.</summary>
public sealed class ShiftAbilityUIController : Component
{
    private const float FadeSeconds = 0.2f;

    public static ShiftAbilityUIController Build(ThrowPlayerInGameShiftInventoryWeaponView shift) =>
        Ui.Build<ShiftAbilityUIController>(_ =>
        {
            var veil = Ui.Stack(
                    Ui.Box(Palette.Info.WithAlpha(0.15f)).Fill(),
                    Ui.Box(Palette.Info, Shapes.Vignette).Fill(),
                    Ui.Box(Palette.Text.WithAlpha(0.12f), Shapes.Rays).Size(2400).At(Anchor.Centre).Spins(-90)
                )
                .Fill()
                .Faded(0);
            shift.OnShiftingStart += () => Tween.Fade(veil.Group, 1, FadeSeconds);
            shift.OnShiftingOver += () => Tween.Fade(veil.Group, 0, FadeSeconds);
            return Ui.Screen(HudOrder.Overlay, veil);
        });
}
