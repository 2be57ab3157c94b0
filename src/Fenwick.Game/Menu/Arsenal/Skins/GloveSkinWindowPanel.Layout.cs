/*
 * Lays out the glove skin panel: on the left a model showcase, a lock badge and a scrolling row
 * for skin cells; on the right the skin's name, stats, lock notice and action buttons. Build
 * creates the controls once and stores those that the rest of the class needs in its fields. Parts
 * that depend on the chosen skin start hidden, and the buttons get no click handlers here, so
 * showing and wiring them is left to the class's other code.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

public sealed partial class GloveSkinWindowPanel
{
    /// <summary>
    /// Number of stat rows made up front. They start hidden and are reused from skin to skin, so
    /// code that fills them has four places, at indexes 0 to 3.
    /// </summary>
    private const int StatRows = 4;

    /// <summary>
    /// The panel itself is hidden as well as its state-dependent parts. Showing the panel therefore
    /// reveals none of the badges, stat rows or buttons inside it; they have to be switched on
    /// separately.
    /// </summary>
    public static GloveSkinWindowPanel Build() =>
        Ui.Build<GloveSkinWindowPanel>(panel =>
            {
                // The id follows the class name, so renaming the class changes the id too, and
                // text that refers to it elsewhere must change with it.
                panel.UniqueId = nameof(GloveSkinWindowPanel);
                // Holds the build method itself, not a finished cell, so each call yields a new
                // cell for the scrolling row.
                panel._prefab = WeaponGloveSkinWindowItem.Build;
                // The lock badge and the lock box come out of this expression as local variables,
                // and the closing With step gathers them into one array once both exist, so they
                // can be switched together. The description inside the box is hidden on its own as
                // well: showing the box brings up the lock icon, but the text needs its own
                // switch.
                return Ui.Row(
                        Ui.Column(
                                (panel._showcase = ModelShowcase.Build(RenderTypes.WeaponSkinWindow))
                                    .With(showcase =>
                                    {
                                        // Keeps the showcase's image transform within the panel's
                                        // reach. The rotation is attached to the model's parent,
                                        // so it doesn't depend on which model hangs below it.
                                        panel._weaponImageTransform = showcase.WeaponImageTransform;
                                        // The gloves turn slowly on their own, as on a shop counter.
                                        showcase.ModelParent.Object.Add(new RotateWeaponModel { rotationSpeed = 0.1f });
                                    })
                                    .Grow(),
                                Ui.Badge("FW_Arsenal/Locked", Palette.Quiet)
                                    .At(Anchor.TopLeft, 24, 24)
                                    .Hidden()
                                    .AsObject(out var lockMark),
                                Ui.ScrollRow(panel._scrollParent = Ui.Row().Gap(12))
                                    .Height(WeaponGloveSkinWindowItem.Height + 16)
                            )
                            .Gap(12)
                            .Grow(),
                        Ui.Column(
                            Ui.Panel(
                                    panel._appliedSkinName = Ui.Title("", TextSize.Heading),
                                    Ui.Section("FW_Arsenal/Stats"),
                                    Ui.Column(
                                            panel._statsUIToFill = Ui.Repeat(
                                                StatRows,
                                                _ => StatsUIItem.Build().Hidden()
                                            )
                                        )
                                        .Gap(4),
                                    Ui.Row(
                                            Ui.Icon(Icons.Lock, 32, Palette.Quiet),
                                            panel._lockedSkinDescriptionText = Ui.Paragraph(
                                                    "",
                                                    TextSize.Small,
                                                    Palette.Quiet
                                                )
                                                .Grow()
                                                .Hidden()
                                        )
                                        .Gap(12)
                                        .Pad(16, 12)
                                        .Back(Palette.Well)
                                        .Hidden()
                                        .AsObject(out var lockBox),
                                    Ui.Row(
                                            panel._equippedPanel = Ui.Badge("FW_Arsenal/Equipped", Palette.Good)
                                                .Hidden()
                                                .Object,
                                            panel._equipButton = Ui.Button("FW_Arsenal/Equip", style: ButtonStyle.Good)
                                                .Hidden(),
                                            panel._subscriptionButton = Ui.Button(
                                                    "FW_Arsenal/Skin/Subscribe",
                                                    style: ButtonStyle.Premium
                                                )
                                                .Hidden(),
                                            panel._lockActionButton = Ui.Button("", style: ButtonStyle.Premium)
                                                .Named("Lock action button")
                                                .With(button => panel._lockActionButtonText = button.Label!)
                                                .Hidden(),
                                            panel._buyWithCurrencyButton = BuyWithCurrencyButton
                                                .Build("FW_Button/Buy")
                                                .Hidden()
                                        )
                                        .Gap(12)
                                )
                                .Gap(12)
                                .Width(620)
                        )
                    )
                    .Gap(24)
                    .Stretch()
                    .Fill()
                    .With(_ => panel._lockedSkinPopUpParentArray = [lockMark, lockBox]);
            })
            .Hidden();
}
