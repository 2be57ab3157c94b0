/*
 * Claims and buys milestone steps against the test server and compares both sides: the local
 * balance and taken steps, and the server account's wallet and inventory. Each test loads the
 * player, hands the server's own track definitions to MilestoneSettings and calls CompleteItems
 * before it touches a step. Settle lets the outstanding requests finish before the server is read.
 * Index lists the ids of the steps taken, so a step paid or recorded twice shows up in the wallet,
 * the inventory or that list.
 */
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
        // Adds just the progress that the step needs, so that it can be claimed.
        Milestones.IncreaseProgress(Track, step.NeededProgress);
        var soft = (
            Local: PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency],
            Server: OnServer(account => account.Wallet["SC"])
        );

        // No Settle stands between the claims, so the repeats are made before the test has let
        // outstanding requests finish.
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

    /// <summary>
    /// The season road's step is taken, its answer lost on the way back, and taken again from another copy of the game:
    /// the server pays it once. A step sold for coins is paid by its purchase and never by being taken.
    /// </summary>
    [Fact]
    public void A_road_step_whose_answer_was_lost_and_that_is_claimed_again_is_paid_once()
    {
        LoadPlayer();
        Milestones.SetMilestoneData(
            Server.Content.Title<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)!
        );
        Milestones.CompleteItems([
            new LiveMilestoneData
            {
                MilestoneName = "M_FieldRoad",
                LiveMilestoneProgressionTypeList =
                [
                    LiveMilestoneProgressionTypes.Free,
                    LiveMilestoneProgressionTypes.Rewarded,
                    LiveMilestoneProgressionTypes.Hours1,
                    LiveMilestoneProgressionTypes.BuyWithSC,
                ],
            },
        ]);
        const string season = "Season1Pass";
        var step = Milestones.MilestoneData[season].ItemArray[0];
        // The balance is taken from the server alone, since that is where a repeated claim could
        // be paid twice.
        var soft = OnServer(account => account.Wallet["SC"]);
        var lost = 0;
        // A null answer stands for one lost on the way: the server has already handled the call.
        // The counter goes up on claim calls alone, so the first claim loses its answer and later
        // ones get theirs.
        Wire.Answer = (_, answer) =>
            Wire.Calls is [.., { FunctionName: CloudScript.FunctionNames.RequestCollectMilestoneItem }] && ++lost == 1
                ? null
                : answer;

        Milestones.CollectMilestoneItem(season, step, false);
        // Gives the game time to notice the missing answer and ask again.
        Play(8);
        // The lost answer can leave the game marked as offline and errors logged; both are cleared
        // so that they don't affect the claims that follow.
        GameConfig.NoInternet = false;
        TakeErrors();
        // Asks through Manager directly, past the local record of taken steps, as another copy of
        // the game without that record would.
        Manager.RequestCollectMilestoneItem(season, false, step.MilestoneId, true);
        // Index 3 falls on BuyWithSC, the fourth of the types listed above.
        var bought = Milestones.MilestoneData["M_FieldRoad"].ItemArray[3];
        Manager.RequestCollectMilestoneItem("M_FieldRoad", false, bought.MilestoneId, true);
        Settle();
        TakeErrors();

        // Three claims are made here; the fourth call is the game's own repeat of the one whose
        // answer was lost.
        Assert.Equal(
            4,
            Wire.Calls.Count(call => call.FunctionName == CloudScript.FunctionNames.RequestCollectMilestoneItem)
        );
        Assert.Equal(soft + step.ItemCount, OnServer(account => account.Wallet["SC"]));
        Assert.Equal(0, OnServer(account => account.Inventory.Count("UncommonChest")));
        Assert.Equal([0], Milestones.GetUserMilestoneData(season).Index);
    }

    /// <summary>
    /// A step sold for coins can be bought only once it is reached, and the purchase is what pays it: taking the step
    /// after buying it records it without paying it a second time.
    /// </summary>
    [Fact]
    public void A_road_step_sold_for_coins_is_bought_only_when_reached_and_paid_once()
    {
        const string road = "M_FieldRoad";
        LoadPlayer();
        // The purchase shows what it bought over the menu's windows.
        Template.Of<WindowSettings>();
        Milestones.SetMilestoneData(
            Server.Content.Title<Dictionary<string, MilestoneData>>(Keys.TitleData.MilestoneSettings)!
        );
        Milestones.CompleteItems([
            new LiveMilestoneData
            {
                MilestoneName = road,
                LiveMilestoneProgressionTypeList =
                [
                    LiveMilestoneProgressionTypes.Free,
                    LiveMilestoneProgressionTypes.Rewarded,
                    LiveMilestoneProgressionTypes.Hours1,
                    LiveMilestoneProgressionTypes.BuyWithSC,
                ],
            },
        ]);
        // A perk, so that what is bought is kept as it is rather than opened.
        var step = new MilestoneItem(3, "perk_0", 1, 4)
        {
            LiveEventProgressionType = LiveMilestoneProgressionTypes.BuyWithSC,
        };
        // The price comes from the catalogue, so the test still holds when the price changes.
        var price = (int)StoreSettings.Instance.GetCatalogItemById(step.ItemId)!.VirtualCurrencyPrices["SC"];
        var soft = (
            Local: PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency],
            Server: OnServer(account => account.Wallet["SC"])
        );
        // An item without a count of uses is taken as none held.
        int Held() => PlayfabLocalLayer.Instance.GetItem(step.ItemId).RemainingUses ?? 0;
        var held = Held();
        var cell = MilestoneLiveUIItem.Build();
        // Puts the cell into a state as the list would, with the content and the callback that
        // claims the step. It is called again for each state, on the same cell.
        void Show(MilestoneItemState state)
        {
            cell.UpdateContent(
                new()
                {
                    MilestoneItem = step,
                    PreviousMilestoneItem = step,
                    NextMilestoneItem = step,
                    State = state,
                }
            );
            cell.Init(step, state, shown => Milestones.CollectMilestoneItem(road, shown.MilestoneItem!, false));
        }

        Show(MilestoneItemState.InProgress);
        cell.PurchaseItem();
        Settle();
        Assert.Equal(soft.Local, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        // The refusal must come before the network: an unreached step sends no purchase at all.
        Assert.DoesNotContain(Wire.Calls, call => call.FunctionName == CloudScript.FunctionNames.BuyItemWithCurrency);

        Show(MilestoneItemState.Finished);
        cell.PurchaseItem();
        Settle();
        Assert.Equal(soft.Local - price, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        Assert.Equal(soft.Server - price, OnServer(account => account.Wallet["SC"]));
        // One perk on each side shows that the claim after the purchase added nothing; a second
        // payment would make the server's count 2.
        Assert.Equal((held + 1, 1), (Held(), OnServer(account => account.Inventory.Count(step.ItemId))));
        // The list holds the step's id, 3, and it got there without a separate claim in this test:
        // buying led to it.
        Assert.Equal([3], Milestones.GetUserMilestoneData(road).Index);
    }
}
