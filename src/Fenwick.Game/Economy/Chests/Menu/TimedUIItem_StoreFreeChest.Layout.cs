namespace Fenwick.Game.Economy.Chests.Menu;

public sealed partial class TimedUIItem_StoreFreeChest
{
    private const float TimerHeight = 24;

    private const float InfoSize = 36;

    private const float AdMarkSize = 36;

    /// <summary>The chest swells only while there is one to open, so that a chest still charging does not beckon.</summary>
    private static OnBoardScript ReadyPulse(SceneObject icon, TimedItemData? chest) =>
        icon.Add<OnBoardScript>(rules =>
        {
            rules._targetScript = icon.Get<IdleMotion>()!;
            rules._onBoardItems =
            [
                new OnBoardTimedItemCheck
                {
                    Name = "onboard_free_chest_ready",
                    _timedItemData = chest,
                    _condition = PlayerPrefsCheckTypes.Bigger,
                },
            ];
        });

    /// <param name="withChestInfo">A button in the corner tells what the chest holds.</param>
    public static TimedUIItem_StoreFreeChest Build(string timedItemId, ChestTypes chestId, bool withChestInfo = true) =>
        Ui.Build<TimedUIItem_StoreFreeChest>(item =>
        {
            item.Data = TimedItemsSettings.Instance.GetTimedItemData(timedItemId);
            item._chestId = chestId;
            item._chestInfoButton = withChestInfo
                ? Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, InfoSize).Named("Chest info")
                : null;
            return ChestStrip
                .Tile(
                    "FW_Chests/FreeChest",
                    Ui.Icon(Icons.Chest, 72, ContentIcons.ChestColour(chestId.ToString()))
                        .Pulses()
                        .With(icon => item._readyPulse = ReadyPulse(icon.Object, item.Data)),
                    // While an ad can earn the next chest, its button stands under the countdown.
                    Ui.Column(
                            ChestStrip.Timer(out item._timerText).Height(TimerHeight).AsObject(out item._timerParent),
                            (item._openChestButton = ChestStrip.Collect("FW_Chests/Open")).Grow()
                        )
                        .Gap(0),
                    // While the ad is still on its way, a ring turns round its mark.
                    Ui.Stack(
                            Ui.Icon(Icons.Video, 28, Palette.Info).AsObject(out item._adIconObject),
                            Ui.Spinner(AdMarkSize).At(Anchor.Centre).AsObject(out var waiting)
                        )
                        .Size(AdMarkSize)
                        .At(Anchor.TopRight, 6, 6)
                        .With(mark =>
                            item._rewardedAdWatchButtonActivityController =
                                mark.Object.Add<RewardedAdWatchButtonActivityController>(controller =>
                                    controller.NotActiveGameObject = waiting
                                )
                        ),
                    item._chestInfoButton?.At(Anchor.TopLeft, 6, 6)
                )
                .Named("Free chest");
        });
}
