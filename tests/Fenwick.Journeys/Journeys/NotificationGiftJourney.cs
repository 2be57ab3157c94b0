using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// A player turns notifications on from Settings: the game asks him, and his yes opens the epic chest it promises, once;
/// afterwards Settings no longer asks, also after a relaunch.
/// </summary>
internal sealed class NotificationGiftJourney : Journey
{
    private const string Gift = NotificationSettings.NOTIFICATION_FREE_ITEM;

    public override string Name => "notification-gift";

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Settings");
        await Click("Account");
        if (Launch == 1)
        {
            await Frames(5);
            Assert.False(CanClick("Notifications"), "Settings asks for what it was given.");
            Assert.False(PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(Gift));
            return;
        }

        Assert.True(PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(Gift));
        await Click("Notifications");
        await See("Stay in the loop");
        await Seconds(0.5f);
        Shot("asked");
        await Click("Allow");
        var chest = await Find<ChestRenderViewMono>(within: 15);
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 15);
        await See("Epic Chest");
        await Seconds(1);
        Shot("gift");
        Assert.False(PlayfabLocalLayer.Instance.CanPlayerBuyOneTimePurhcase(Gift));
        await Until(() => PlayfabFunctionHandler.IsIdle);
        await GoHome();
        await Relaunch();
    }
}
