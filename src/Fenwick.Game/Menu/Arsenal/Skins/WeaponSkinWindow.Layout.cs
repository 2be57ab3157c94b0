/*
 * Builds the skin window's widget tree and stores in its fields the widgets that the rest of the
 * class drives. Build sets the window's type and header, then places a column with the weapon's
 * name, its live model and the scrolling row of skins beside the panel made by Details. Parts that
 * depend on the chosen skin start hidden or with empty text, and UpdateSkinVisual and
 * UpdateLockedPanel fill and show them later. Clicks are wired in OnEnable, so the tree must be
 * complete before the window is enabled.
 */
namespace Fenwick.Game.Menu.Arsenal.Skins;

public sealed partial class WeaponSkinWindow
{
    /// <summary>
    /// The most stats that the details can show, since rows are made once and then reused. A weapon
    /// with 7 stats leaves the last three hidden; an eleventh stat would find no row.
    /// </summary>
    private const int StatRows = 10;

    public static WeaponSkinWindow Build() =>
        Ui.Build<WeaponSkinWindow>(window =>
        {
            window.WindowType = WindowTypes.WeaponSkinWindow;
            window.MenuHeader = "FW_Arsenal/Skins";
            window.DismantleTokenActive = true;
            // Kept as a factory and not run here: BuildList makes one cell from it for each skin.
            // The captured window is how a tapped cell reaches UpdateSkinVisual.
            window._prefab = () => WeaponSkinWindowItem.Build(window);
            return Page(
                    Ui.Row(
                            Ui.Column(
                                    window._weaponName = Ui.Title("", TextSize.Title),
                                    (
                                        window._showcase = ModelShowcase.Build(
                                            RenderTypes.WeaponSkinWindow,
                                            modelScale: 2.4f
                                        )
                                    ).Grow(),
                                    Ui.ScrollRow(window._parent = Ui.Row().Gap(12))
                                        .Height(WeaponSkinWindowItem.Height + 16)
                                )
                                .Gap(12)
                                .Grow(),
                            // The details take the height that they need, under the top bar.
                            Ui.Column(window.Details()).Width(620)
                        )
                        .Gap(24)
                        .Stretch()
                        .Grow()
                )
                .With(page =>
                {
                    page.Object.Add<SoldierAside>();
                    // The showcase was assigned while the tree above was put together, so it is
                    // set by now. OnEnable and OnPopupChange switch this transform's object to
                    // show or hide the model.
                    window._weaponImageTransform = window._showcase.WeaponImageTransform;
                });
        });

    /// <summary>
    /// Fills fields as a side effect, so it must run inside Build before anything reads them. Parts
    /// that are only shown and hidden are stored as their scene object, while buttons are kept
    /// whole because their clicks or Interactable are needed too.
    /// </summary>
    private UiRect Details() =>
        Ui.Panel(
                _appliedSkinName = Ui.Title("", TextSize.Heading),
                Ui.Section("FW_Arsenal/Stats"),
                Ui.Column(_statsUIToFill = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden())).Gap(4),
                _lockedSkinPopUpParent = Ui.Row(
                        Ui.Icon(Icons.Lock, 32, Palette.Quiet),
                        _lockedSkinDescriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).Grow()
                    )
                    .Gap(12)
                    .Pad(16, 12)
                    .Back(Palette.Well)
                    .Hidden()
                    .Object,
                _priceSkinParent = Ui.Row(
                        Ui.Caption("FW_Arsenal/Skin/MissingFragments").Grow(),
                        Ui.Icon(Icons.Token, 30),
                        _priceSkin = Ui.Number("", TextSize.Heading, Palette.Action)
                    )
                    .Gap(8)
                    .Hidden()
                    .Object,
                Ui.Row(
                        _equippedPanel = Ui.Badge("FW_Arsenal/Equipped", Palette.Good).Hidden().Object,
                        _dismantleButton = Ui.Button(
                            "FW_Arsenal/Dismantle/Title",
                            style: ButtonStyle.Quiet,
                            icon: Icons.Trash
                        ),
                        _equipButton = Ui.Button("FW_Arsenal/Equip", style: ButtonStyle.Good).Hidden(),
                        _subscriptionButton = Ui.Button("FW_Arsenal/Skin/Subscribe", style: ButtonStyle.Premium)
                            .Hidden(),
                        _lockActionButton = Ui.Button("", style: ButtonStyle.Premium)
                            .Named("Lock action button")
                            .With(button => _lockActionButtonText = button.Label!)
                            .Hidden(),
                        _actionButton = Ui.Button(
                                ButtonStyle.Action,
                                null,
                                Ui.Heading("FW_Arsenal/Skin/Finish", TextSize.Body, Palette.Ground)
                            )
                            .Named("Finish skin button")
                            .Hidden()
                    )
                    .Gap(12)
            )
            .Gap(12)
            .Width(620);
}
