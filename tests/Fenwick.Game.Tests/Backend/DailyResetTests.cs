/*
 * Checks that the daily timed items are recharged when the server performs the daily reset and
 * left alone when it had already done so that day. The account is prepared first, then the player
 * is loaded, the timed items are filled and the reset is started.
 */
using System.Globalization;

namespace Fenwick.Game.Tests.Backend;

public sealed class DailyResetTests : BackendGameTest
{
    private const string Daily = TimedItemsSettings.FreeBigChestId;

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_reset_that_the_server_made_recharges_the_daily_timed_items(bool isDoneToday, bool isRecharged)
    {
        var now = Manager.CurrentPlayfabServerTime;
        var today = now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var yesterday = JsonHelper.Serialize(new DailyMission("Daily_1", [], [], now.AddDays(-1)));
        SetUpAccount(account =>
        {
            account.Data.Set("LastDailyReset", isDoneToday ? today : "2000-01-01");
            account.Data.Set(Keys.PlayerCustomData.DailyMissions, yesterday, alsoUserData: true);
        });
        MissionSettings.Instance.Initialize(
            Server.Content.Title<MissionRewardSettings>(Keys.TitleData.MissionRewards)!
        );
        LoadPlayer();
        var timed = TimedItemsSettings.Instance;
        timed.InitializeTitleData(Server.Content.TitleData[Keys.TitleData.TimedItemSettings]);
        timed.InitializePlayerData(
            JsonHelper.Serialize(
                new Dictionary<string, TimedItemDataPlayer> { [Daily] = new() { LastCollectedTime = now } }
            )
        );

        // The chest was last collected now, so only a recharge can move that time more than a day
        // back. This has to run after the timed items are initialized.
        Manager.StartDailyProgressReset();
        Settle();

        Assert.False(Manager.ResettingDailyProgress);
        Assert.Equal(isRecharged, timed.AllTimedItemDataPlayer![Daily].LastCollectedTime < now.AddDays(-1));
        TakeErrors();
    }
}
