/*
 * Builds a mission chest tile whose lower part stacks three states in one place: the open button,
 * the progress bar and the wait for a restart. RefresUI chooses among them from the chest's
 * progress and its ended flag. The count badge and the info bubble are caught in locals and handed
 * to the item after the tile is made.
 */
namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_MissionChest
{
    private const float BubbleWidth = 300;

    public static TimedUIItem_MissionChest Build(string timedItemId, Sprite kind) =>
        Ui.Build<TimedUIItem_MissionChest>(item =>
        {
            // The cast gives null for a timed item that is not a mission chest; the item's methods
            // test Data before using it.
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId) as AbstractTimedItemDataMissionChest;
            var chest = Ui.Icon(Icons.Chest, 72);
            // OnCreate replaces this general picture with the icon of the chest the mission gives,
            // when the item has title data.
            item._chestIconImageArray = [chest];
            var slider = item._currentProgressSlider = Ui.Slider();
            // The slider serves as a progress bar only, so it takes no input and its handle is
            // hidden; the item alone moves it.
            slider.Interactable = false;
            slider.Handle?.Object.SetActive(false);
            var tile = ChestStrip
                .Tile(
                    "FW_Chests/Mission/" + timedItemId,
                    Ui.Stack(
                        chest,
                        // The kind of play that fills it, on a disc of its own at the chest's corner.
                        Ui.Stack(Ui.Icon(kind, 22, Palette.Text))
                            .Size(34)
                            .Back(Palette.Raised, Shapes.Disc)
                            .At(Anchor.BottomRight, -6, -6)
                    ),
                    Ui.Stack(
                        item._collectButton = ChestStrip.Collect("FW_Chests/Open"),
                        Ui.Column(
                                Ui.Stack(slider.Height(16).Fill()).Height(16),
                                item._currentProgressText = Ui.Number("", TextSize.Small).Centred()
                            )
                            .Gap(0)
                            .Fill()
                            .AsObject(out item._inProgressPanel),
                        Ui.Stack(ChestStrip.Timer(out item._remainingTimeText).AsObject(out var timer))
                            .Fill()
                            .AsObject(out var ended)
                    ),
                    Ui.Badge("", Palette.Action)
                        .At(Anchor.TopLeft, 8, 8)
                        .With(badge => item._availableToCollectCountText = badge.Label)
                        .AsObject(out var count),
                    (item._infoPopupButton = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 36)).At(
                        Anchor.TopRight,
                        4,
                        4
                    ),
                    Ui.Panel(item._infoPopupText = Ui.Paragraph("", TextSize.Small))
                        .Width(BubbleWidth)
                        .At(Anchor.Top, 0, -ChestStrip.TileHeight - 8)
                        .AsObject(out var bubble)
                )
                .Named($"{timedItemId} tile");
            // The badge is the one panel in the array, so it is switched on and off together with
            // the chest's readiness.
            item._availableToCollectPanelArray = [count];
            (item._missionEndedPanel, item._timerParent, item._infoPopup) = (ended, timer, bubble);
            // The bubble starts closed and is opened only through ChangeInfoPopupActivation, which
            // keeps its flag and the info button in step.
            bubble.SetActive(false);
            return tile;
        });
}
