/*
 * Builds the win key tile: the key with an infinity mark, the count over the countdown, and an
 * info button whose note covers the whole tile. The parts are bound to the item's fields, and
 * RefreshUI later fills the empty labels and switches the mark and the countdown.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_MainMenuWinKey
{
    public static TimedUIItem_MainMenuWinKey Build(string timedItemId) =>
        Ui.Build<TimedUIItem_MainMenuWinKey>(item =>
        {
            // Set first because the limit line in the note takes item.Data while the tile is being
            // built; assigned later, it would be handed the old value.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            var counts = Ui.Row(
                    item._totalCountText = Ui.Number("", TextSize.Heading),
                    item._maxChargeText = Ui.Number("", TextSize.Body, Palette.Quiet)
                )
                .Gap(2)
                .Align(Anchor.Centre);
            // The count row holds two labels whose texts change width, such as 9/10 turning into
            // 10/10, so it is registered to be laid out again by OnStart and RebuildLayouts. A
            // further row with changing text would have to be added to this array to get the same
            // treatment.
            item._forceUpdates = [counts];
            return ChestStrip
                .Tile(
                    "FW_Chests/WinKeys",
                    Ui.Stack(
                        Ui.Icon(Icons.GoldKey, 72),
                        Ui.Icon(Icons.Infinity, 32, Palette.Action)
                            .At(Anchor.BottomRight, -6, -6)
                            .AsObject(out item._unlimitedKeyIcon)
                    ),
                    Ui.Column(counts, ChestStrip.Timer(out item._timerText).Height(24).AsObject(out item._timerParent))
                        .Gap(0),
                    (item._infoPopupButton = InfoButtonFor()).At(Anchor.TopRight, 8, 8),
                    // The note covers the tile itself, which stands inside the strip's scrolling row.
                    Ui.Stack(
                            Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                            Ui.Column(
                                    item._infoPopupText = Ui.Paragraph("", TextSize.Small).Centred(),
                                    Ui.Paragraph("FW_Chests/WinKeyLimit", TextSize.Small, Palette.Action)
                                        .Centred()
                                        .With(limit =>
                                            limit.Object.Add(
                                                new KeyLimitLocalizationChanger
                                                {
                                                    _localizedText = limit,
                                                    _winChestKeyItem = item.Data,
                                                }
                                            )
                                        )
                                )
                                .Gap(4)
                                .Align(Anchor.Centre)
                                .Fill(new(10, 12))
                        )
                        .Fill()
                        .Solid()
                        .AsObject(out item._infoPopup)
                )
                .Named("Win keys");
        });

    /// <summary>
    /// Has no click action of its own here; OnCreate attaches _OpenInfoPopup.
    /// </summary>
    private static Button InfoButtonFor() => Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, size: 36);
}
