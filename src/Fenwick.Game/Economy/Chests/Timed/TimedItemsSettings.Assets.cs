/*
 * Creates the settings with the full set of timed items, each known at first only by its id and a
 * few flags. The rules and the player's records are not set here; they come later through
 * TitleData and PlayerData. Items that other code needs directly are made first, then placed both
 * in a field of their own and in AllTimedItemDatas, so both ways lead to one object.
 */
namespace Fenwick.Game.Economy.Chests.Timed;

public sealed partial class TimedItemsSettings
{
    /// <summary>
    /// These ids go to the server as the ID of a collection request, so changing one changes which
    /// item is asked for.
    /// </summary>
    public const string FreeBigChestId = "FreeChest_2";
    public const string DailyLoginId = "DailyLogin";
    public const string DailyRewardId = "DailyReward";
    public const string DailySpinId = "DailySpin";
    public const string EventTicketId = "EventTicket";

    public static TimedItemsSettings CreateAsset()
    {
        // Passed as functions, so the asset is looked up at each use: the manager may be created
        // after these items, and until then the answer is null.
        static NotificationScriptableObject? Full() => BrambleNotificationManager.Instance?.TimedRewardFull;
        static NotificationScriptableObject? Charged() => BrambleNotificationManager.Instance?.TimedRewardAvailable;
        var small = new TimedItemData
        {
            _id = Keys.TimedItemData.FreeChest_1,
            _sendFullForgotNotification = true,
            TargetNotificationDataForYouForgot = Full,
            TargetNotificationDataForWhenAvaibleArray = [Charged],
        };
        var big = new TimedItemData { _id = FreeBigChestId, TargetNotificationDataForWhenAvaibleArray = [Charged] };
        var ticket = new TimedItemData { _id = EventTicketId };
        var winKey = new TimedItemData { _id = Keys.TimedItemData.WinChestKeyId, UnlimitedAvailable = true };
        // The named fields and the list must share these instances. A second object with the same
        // id would not receive the data set on the first.
        return new()
        {
            _winChestKeyItemData = winKey,
            _eventTicketItemData = ticket,
            _freeSmallChestData = small,
            _freeBigChestData = big,
            AllTimedItemDatas =
            [
                small,
                big,
                // The one reminder of something left full is the free chest's; an item that shares its asset
                // would take it back.
                new TimedItemData { _id = Keys.TimedItemData.GoldMineId, _sendFullForgotNotification = true },
                new TimedItemData { _id = Keys.TimedItemData.FreeClanGoldId },
                new TimedItemData { _id = Keys.TimedItemData.SubscriptionChestId },
                new TimedItemDataMissionChest_Killer { _id = Keys.TimedItemData.KillerMissionChestId },
                new TimedItemDataMissionChest_Upgrade { _id = Keys.TimedItemData.UpgraderMissionChestId },
                new TimedItemDataMissionChest_Winner { _id = Keys.TimedItemData.WinnerMissionChestId },
                new TimedItemData { _id = DailyLoginId },
                new TimedItemData { _id = DailyRewardId },
                new TimedItemData { _id = DailySpinId },
                new TimedItemData { _id = Keys.TimedItemData.FreeLuckyLoonsId },
                new TimedItemData { _id = Keys.ItemId.FreeCardGame },
                winKey,
                new TimedItemData { _id = Keys.TimedItemData.DailySupplyPackId },
                new TimedItemData { _id = Keys.TimedItemData.DailyGrowthPackId },
                ticket,
            ],
        };
    }
}
