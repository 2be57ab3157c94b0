using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Progression.Milestones;

public sealed class MilestoneCollectTests : BackendGameTest
{
    private const string Track = Keys.MilestoneKeys.PlaytimeRewards;
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    /// <summary>A purchase reads the player's data again: the step taken before it must stay taken.</summary>
    [Fact]
    public void A_step_collected_twice_or_again_after_a_purchase_is_granted_once_on_both_sides()
    {
        LoadPlayer();
        Milestones.SetMilestoneData(
            Server.Content.Title<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)!
        );
        Milestones.CompleteItems([]);
        var step = Milestones.MilestoneData[Track].ItemArray[0];
        Milestones.IncreaseProgress(Track, step.NeededProgress);
        var soft = (
            Local: PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency],
            Server: OnServer(account => account.Wallet["SC"])
        );

        Milestones.CollectMilestoneItem(Track, step, false);
        Milestones.CollectMilestoneItem(Track, step, false);
        EventManager.Send(EventPurchaseCompleted.Create());
        Milestones.CollectMilestoneItem(Track, step, false);
        Settle();

        Assert.Equal(
            soft.Local + step.ItemCount,
            PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]
        );
        Assert.Equal(soft.Server + step.ItemCount, OnServer(account => account.Wallet["SC"]));
        Assert.Equal([0], Milestones.GetUserMilestoneData(Track).Index);
    }
}
