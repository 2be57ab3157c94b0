/*
 * Builds the pick-up plate at the bottom right and stores its widgets in the fields that
 * InitPickupButton fills for each offer. The plate holds the cap of the use key, a picture of the
 * weapon on the ground, its name, level and skin, and an arrow for the comparison. It starts
 * hidden, and a click on it runs OnWeaponPickupPressed, as the use key does.
 */
namespace Fenwick.Game.Match.Hud.Pickups;

public sealed partial class PickupWeaponCanvas
{
    /// <summary>
    /// Empty until Build has run, so nothing may write to these widgets on a canvas made in another
    /// way.
    /// </summary>
    private Label _levelText = null!,
        _weaponNameText = null!,
        _skinNameText = null!;
    private Image _arrowIcon = null!;
    private Button _weaponPickupButton = null!;
    /// <summary>
    /// Tints for the arrow: the first when the weapon on the ground outranks the one in hand, the
    /// second when it falls short.
    /// </summary>
    private Color _higherLevel = Palette.Good,
        _lowerLevel = Palette.Bad;

    public Button WeaponPickupButton => _weaponPickupButton;

    public static PickupWeaponCanvas Build() =>
        Ui.Build<PickupWeaponCanvas>(canvas =>
        {
            canvas._weaponPickupButton = Ui.Plate(
                    Ui.KeyCap(KeyBindings.Current.Cap(InputNames.Use)),
                    Ui.Stack(
                            // The booth's latest picture, of the weapon on the ground.
                            Ui.Picture(Icons.Rifle, 150, 150)
                                .At(Anchor.Centre)
                                .With(picture => picture.Object.Add<WeaponRenderImage>())
                        )
                        .Size(150, 76)
                        .Back(Palette.Silver.WithAlpha(0.85f), Shapes.Rounded)
                        .Clipped(),
                    Ui.Column(
                            canvas._weaponNameText = Ui.Heading("", TextSize.Body),
                            Ui.Row(
                                    canvas._levelText = Ui.Caption(),
                                    canvas._skinNameText = Ui.Caption("", Palette.Gold)
                                )
                                .Gap(8)
                        )
                        .Gap(0),
                    canvas._arrowIcon = Ui.Icon(Icons.ArrowUp, 32).Hidden()
                )
                .Back(Palette.Glass)
                // Over the weapon in hand, which it is weighed against, and clear of the middle, where the body lies.
                .At(Anchor.BottomRight, 32, 224)
                .Named("Pick up")
                .With(TagFreeZone.Mark)
                .Hidden()
                .Appears()
                .Clickable(canvas.OnWeaponPickupPressed);
            canvas.Panel = Ui.Stack(canvas._weaponPickupButton).Fill().Object;
            return Ui.Screen(HudOrder.Readouts, canvas.Panel);
        });
}
