/*
 * Builds the attachment window's object tree and stores the parts that the window's logic later
 * fills, shows or hides. Build sets the window's type, header and cell factory, then places the
 * model area on the left and the panel from Details on the right. Most changing parts start empty
 * or hidden, because their content depends on the weapon and on the attachment being previewed.
 * OnCreate reads the equip button and the stat rows, so they must be assigned before it runs.
 */
namespace Fenwick.Game.Menu.Arsenal.Attachments;

public sealed partial class AttachmentWindow
{
    /// <summary>
    /// Upper limit on the stats shown, since UpdateUI walks these rows and not the stats. A weapon
    /// with 7 stats fills rows 0 to 6 and leaves the other 3 hidden.
    /// </summary>
    private const int StatRows = 10;

    public static AttachmentWindow Build() =>
        Ui.Build<AttachmentWindow>(window =>
        {
            window.WindowType = WindowTypes.AttachmentWindow;
            window.MenuHeader = "FW_Arsenal/Attachments";
            // A factory and not a finished cell, because InitializeAttachments makes one cell for
            // each attachment defined for the weapon.
            window._attachmentItemPrefab = () => AttachmentUIItem.Build(withStats: true);
            // The raw image and the turn area both grow into the space left of the details.
            // OnInstantiatedCompleted leaves one of them active: the image for the window's own
            // model, the turn area for a lent one.
            return Ui.Screen(
                    (int)CanvasTypes.Window,
                    Ui.Row(
                            window._renderRawImage = UI3DRenderRawImage
                                .Build(UI3DRenderInventoryInspectData.Inspect)
                                .Grow()
                                .Hidden(),
                            // Over a model lent by the item window, the window turns that model itself.
                            Ui.Stack()
                                .Named("Turn area")
                                .Solid()
                                .Grow()
                                .With(area => window._rotator = area.Object.Add<MainMenuObject3DRotatorUI>()),
                            window.Details()
                        )
                        .Gap(24)
                        .Stretch()
                        .Fill(new(Ui.Margin, 112, Ui.Margin, 40)),
                    Ui.Stack().Named("3D parent").Hidden().AsObject(out var parent)
                )
                .With(_ => window._3DParent = parent.Transform);
        });

    /// <summary>
    /// Makes one tab per value of AttachmentSlotTypes, so a new value gets a tab here but also
    /// needs its caption text under FW_Arsenal/Slot. The lock panel, the equipped badge and the two
    /// buttons start hidden, and UpdateButtons shows at most one of the four. The cells' row stays
    /// empty until a weapon is known, so its transform is saved as their parent.
    /// </summary>
    private UiRect Details() =>
        Ui.Panel(
                Ui.Row(
                        Ui.Column(
                                _weaponNameText = Ui.Title("", TextSize.Heading),
                                Ui.Row(
                                        Ui.Row(_weaponRarityText = Ui.Heading("", TextSize.Small, Palette.Ground))
                                            .Pad(14, 2)
                                            .Back(Palette.Quiet, Shapes.Slant)
                                            .With(badge => _weaponRarityImage = badge.Get<Image>()!),
                                        _itemLevelTierUIMono = UpgradableItemStarUIMono.Build()
                                    )
                                    .Gap(12)
                            )
                            .Gap(4)
                            .Grow(),
                        Ui.Row(Ui.Icon(Icons.Power, 32, Palette.Action), _powerLevel = Ui.Number("", TextSize.Heading))
                            .Gap(8)
                    )
                    .Gap(12),
                Ui.Row(
                        _attachmentSlotUIItemArray = [
                            .. Enum.GetValues<AttachmentSlotTypes>().Select(AttachmentSlotUIButton.Build),
                        ]
                    )
                    .Gap(8),
                Ui.Row().Gap(12).Height(170).AsObject(out var cells),
                _attachmentStatsUIItemParent = Ui.Column(
                        Ui.Section("FW_Arsenal/Stats"),
                        Ui.Column(_statsUIItemArray = Ui.Repeat(StatRows, _ => StatsUIItem.Build().Hidden())).Gap(4)
                    )
                    .Gap(8),
                Ui.Spacer(),
                _requirementPanel = Ui.Row(
                        Ui.Icon(Icons.Lock, 36, Palette.Quiet),
                        _requirementText = Ui.Paragraph("", TextSize.Small, Palette.Quiet).Grow()
                    )
                    .Gap(12)
                    .Pad(16, 12)
                    .Back(Palette.Well)
                    .Hidden()
                    .Object,
                Ui.Row(
                        _equipped = Ui.Badge("FW_Arsenal/Equipped", Palette.Good).Hidden().Object,
                        _equipButton = Ui.Button("FW_Arsenal/Equip", style: ButtonStyle.Good).Grow().Hidden(),
                        _currencyBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy").Grow().Hidden()
                    )
                    .Gap(12)
                    .Height(Ui.ControlHeight)
            )
            .Gap(16)
            .Width(760)
            .Stretch()
            .With(_ => _attachmentItemParent = cells.Transform);
}
