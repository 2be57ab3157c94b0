/*
 * Builds the screen of the purchase overlay: two sets of rays turning in opposite directions, and
 * over them a column with title, item picture, description and close button. Controls that the
 * overlay needs later are stored in its fields while the tree is being made, and the scene objects
 * are caught in out variables and handed over in the closing callback. Both sets of rays, the glow
 * and the arrows are built unconditionally, and Init then chooses which of them show.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

public sealed partial class UIOverlayPurchasedShow
{
    /// <summary>
    /// Creates the overlay without any purchase in it, so Init has to follow. The close button
    /// starts hidden and appears only once the coroutine that Init starts has waited out its delay.
    /// </summary>
    public static UIOverlayPurchasedShow Build() =>
        Ui.Build<UIOverlayPurchasedShow>(overlay =>
            Ui.Screen(
                    SortOrder,
                    Ui.Backdrop(),
                    Ui.Box(Palette.Action.WithAlpha(0.16f), Shapes.Rays).Size(1400).Spins(8).AsObject(out var shine),
                    Ui.Box(Palette.Premium.WithAlpha(0.4f), Shapes.Rays).Size(1500).Spins(-12).AsObject(out var elite),
                    Ui.Column(
                            overlay.TitleText = Ui.Title(size: TextSize.Banner, color: Palette.Action)
                                .Centred()
                                .Outlined(),
                            Ui.Stack(
                                    Ui.Box(Palette.Premium.WithAlpha(0.45f), Shapes.Glow)
                                        .Size(560, 420)
                                        .Pulses(0.08f)
                                        .AsObject(out var pass),
                                    overlay.ItemImage = Ui.Picture(null, 300, 300).Pulses(0.03f)
                                )
                                .Size(560, 420),
                            Ui.Row(
                                    Ui.Stack(
                                            Ui.Icon(Icons.ArrowUp, 48, Palette.Good).Pulses(0.1f).At(Anchor.Left, -64),
                                            Ui.Icon(Icons.ArrowUp, 48, Palette.Good).Pulses(0.1f).At(Anchor.Right, -64)
                                        )
                                        .Fill()
                                        .AsObject(out var arrows),
                                    overlay.DescriptionImage = Ui.Picture(null, 72, 72),
                                    overlay.DescriptionText = Ui.Paragraph(color: Palette.Text).Width(640)
                                )
                                .Gap(24)
                                .Pad(32, 20)
                                .Back(Palette.Glass)
                                .Edge()
                                .AsObject(out var description),
                            (overlay._closeButton = Ui.Button("FW_Rewards/Continue", style: ButtonStyle.Action))
                                .Width(360)
                                .Hidden()
                        )
                        .Gap(32)
                        .Align(Anchor.Centre)
                        .Appears()
                )
                .With(_ =>
                {
                    (overlay.ShineVFXDefault, overlay.ShineVFXElite, overlay.PassVFX) = (shine, elite, pass);
                    // The whole description row, so switching it off takes its picture, text and
                    // arrows with it.
                    overlay.DescriptionPanel = description;
                    overlay.DescriptionArrows = arrows;
                    // The inherited name and tag fields point at the same labels as the public
                    // ones, so code written against either pair changes the same text on screen.
                    overlay._nameText = overlay.TitleText;
                    overlay._extraTag = overlay.DescriptionText;
                })
        );
}
