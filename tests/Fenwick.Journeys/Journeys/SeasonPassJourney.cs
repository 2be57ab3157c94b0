using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The season's pass: the new season's entry pulses until it is opened; the road shows itself from its last level to
/// its first and then offers the pass; before the pass a reached free reward comes through the missed-rewards popup;
/// with the pass from the test store a free and a premium reward are collected and a level is bought, the marker
/// sliding to it in a second; the pass's window lays out what its premium levels add up to. After a restart all of it
/// stands, and nothing is collected twice; the event's window leads to its pass, whose missions have their tab, and
/// tickets staked on the event's match take the player into arms race, spent as he spawns; the match pays its event
/// points, twice over for two tickets, along the pass.
/// </summary>
internal sealed class SeasonPassJourney : Journey
{
    private const int EventMatchSeconds = 30;

    public override string Name => "season-pass";

    private static string Season => MilestoneSettings.CurrentEventId;
    private static MilestoneUserData State => MilestoneSettings.Instance.GetUserMilestoneData(Season);
    private static int Gold => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency];

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
            await ThePassIsGotAndCollected();
        else
            await AllOfItStands();
    }

    private async Task ThePassIsGotAndCollected()
    {
        await GoHome();
        await Until(() => FenwickPassWindowButton.ActivatedInstance is { IsPulsing: true });
        await Look("new-season");

        var openedAt = Clock.Time;
        await Click(FenwickPassWindowButton.ActivatedInstance!);
        var window = await Get(() => WindowSettings.Instance.GetCurrentWindow() as EventPassWindow);
        var road = window._milestoneUIController.MilestoneScrollViewUIController!;
        await Until(() => road.scroller.HorizontalPosition > 0.95f, within: 2);
        await Until(() => PopupWindow.Current?.CurrentPopupPanel is PopupRenderViewMonoPremiumPass, within: 6);
        var popupAfter = Clock.Time - openedAt;
        Assert.True(popupAfter is > 3.9f and < 4.4f, $"The pass was offered {popupAfter} s in.");
        Assert.True(road.scroller.HorizontalPosition < 0.05f, "The road is not back at its first level.");
        Assert.False(FenwickPassWindowButton.ActivatedInstance!.IsPulsing);
        await Look("pass-offer");
        await Click("Close button");
        await Until(() => PopupWindow.Current is null);
        // The pass's own window lays out what its premium levels add up to.
        Assert.IsType<BattlePassWindow>(window);
        await Click("Pass rewards");
        await See("Everything the premium levels of this season add up to.");
        await Look("pass-rewards");
        await Click("Season road");
        Assert.NotEmpty(((BattlePassWindow)window)._rewardsParent!.Object.GetAllInChildren<AbstractChestItemView>());

        // Without the pass, the first free reward is offered with what the pass would have given.
        var first = await Get(() => CellOf(window, 0));
        await Click(first.CollectButton!);
        await Until(() => PopupWindow.Current?.CurrentPopupPanel is PopupRenderViewMonoBattlePassMissedRewards);
        await Look("missed-rewards");
        await Click("Collect");
        await Until(() => State.Index.Contains(0));
        await CloseOffersUntil(() => PopupWindow.Current is null, 20);

        await Click("Get the pass");
        await Until(() => PopupWindow.Current?.CurrentPopupPanel is PopupRenderViewMonoPremiumPass);
        await Seconds(1);
        await Click("USD 4.99");
        await See("Test purchase: no money is taken");
        await Click("Buy");
        await Until(() => MilestoneSettings.Instance.HasCurrentEventPass, within: 20);
        await See("Season pass unlocked");
        await Click("Continue");
        await CloseOffersUntil(() => PopupWindow.Current is null && window.IsVisible, 20);
        await See("Pass activated");

        first = await Get(() => CellOf(window, 0));
        await Click(first.PassCell!.CollectButton!);
        await Until(() => State.IndexPass.Contains(0));
        await CloseOffersUntil(() => PopupWindow.Current is null, 20);

        // A level for gold: the marker slides to the next level in a second.
        var price = first.CurrentMilestoneContent!.NextMilestoneItem.Price;
        var gold = Gold;
        Assert.True(gold >= price, $"The player holds {gold} gold for a level of {price}.");
        var points = PlayfabLocalLayer.Instance.TotalBattlePassPoint;
        var slidFrom = 0f;
        var slidTo = 0f;
        using (
            EveryFrame(() =>
            {
                if (slidFrom == 0 && window.SeperatorLerpActive)
                    slidFrom = Clock.Time;
                if (slidFrom > 0 && slidTo == 0 && !window.SeperatorLerpActive)
                    slidTo = Clock.Time;
            })
        )
        {
            await Click(first.BuyProgressButton!);
            await Click("Buy");
            await CloseOffersUntil(() => slidTo > 0, 20);
        }
        Assert.True(slidTo - slidFrom is > 0.95f and < 1.2f, $"The marker took {slidTo - slidFrom} s.");
        Assert.True(PlayfabLocalLayer.Instance.TotalBattlePassPoint > points);
        Assert.Equal(gold - price, Gold);
        await Look("level-bought");

        var second = await Get(() => CellOf(window, 1));
        await Click(second.CollectButton!);
        await Until(() => State.Index.Contains(1));
        await CloseOffersUntil(() => PopupWindow.Current is null, 20);
        Share("points", PlayfabLocalLayer.Instance.TotalBattlePassPoint);
        await Until(() => PlayfabFunctionHandler.IsIdle);
        await Relaunch();
    }

    private async Task AllOfItStands()
    {
        Assert.True(MilestoneSettings.Instance.HasCurrentEventPass);
        Assert.Equal(await Shared<int>("points"), PlayfabLocalLayer.Instance.TotalBattlePassPoint);
        Assert.Equal([0, 1], State.Index.Order());
        Assert.Equal([0], State.IndexPass.Order());
        Assert.False(FenwickPassWindowButton.ActivatedInstance?.IsPulsing == true);

        await GoHome();
        // Once seen, the entry shows the way to the next level, or a reward waiting.
        await Until(() => !Shows("NEW"));
        await Look("home");
        await Click(FenwickPassWindowButton.ActivatedInstance!);
        var window = await Get(() => WindowSettings.Instance.GetCurrentWindow() as EventPassWindow);
        var first = await Get(() => CellOf(window, 0));
        await Until(() => first.ShownState == MilestoneItemState.Collected);
        Assert.Equal(MilestoneItemState.Collected, first.PassCell!.ShownState);
        Assert.False(first.CollectButton!.Object.ActiveInHierarchy);

        // Taking a collected step again grants nothing.
        var gold = Gold;
        var step = MilestoneSettings.Instance.MilestoneData[Season].ItemArray[0];
        MilestoneSettings.Instance.CollectMilestoneItem(Season, step, isPremium: false);
        MilestoneSettings.Instance.CollectMilestoneItem(Season, step.PassItem!, isPremium: true);
        await Seconds(1);
        Assert.Equal(gold, Gold);
        Assert.Equal([0, 1], State.Index.Order());
        await Look("after-restart");

        // The event's match is a window of its own, and its pass has the season's missions on a tab.
        await Click("To the event match");
        await Until(() => WindowSettings.Instance.GetCurrentWindow() is EventWindow);
        await Click<EventPassButton>();
        var eventPass = await Get(() =>
            WindowSettings.Instance.GetCurrentWindow() is EventPassWindow shown and not BattlePassWindow ? shown : null
        );
        await Click("Missions");
        await See("Deal 5K damage");
        await Click("Season road");

        // Two of the tickets that have charged are staked on arms race, which Play then finds.
        var tickets = EventTickets.Available;
        await Click("More tickets");
        Assert.Equal("x2", eventPass._priceText!.Text);
        Shorten(GameModeSettings.Instance.GetGameMode(GameModeIdConverting.ArmsRace)!, EventMatchSeconds);
        await Click("Play event");
        await Until(() => GameModeSettings.Instance.SelectedGameModeType == GameModeIdConverting.ArmsRace);
        Assert.True(MonetizationSettings.Instance.SpendTicketsOnSpawn);
        Assert.Equal(2, MatchRewardSettings.Instance.EventPointMultiplier);
        await Until(() => IsPlaying, within: 60);
        await Until(() => !MonetizationSettings.Instance.SpendTicketsOnSpawn, within: 30);
        Assert.Equal(tickets - 2, EventTickets.Ticket!.CurrentItemCount);

        // The match pays its event points twice over, along the pass, and the rewards say so.
        var passPoints = PlayfabLocalLayer.Instance.TotalBattlePassPoint;
        await Fight(() => IsMatchOver, within: EventMatchSeconds + 60);
        await ReachMatchRewards();
        var paid = MatchRewardSettings.Instance.LastEventPointsGained;
        // Even a lost match without a kill pays its participation and its loss, 5 points a ticket.
        Assert.True(paid >= 10, $"The event match paid {paid} event points.");
        Assert.True(PlayfabLocalLayer.Instance.TotalBattlePassPoint >= passPoints + paid);
        await See($"+{paid} event points");
        await Look("event-points");
    }

    private static MilestoneEventUIItem? CellOf(EventPassWindow window, int level) =>
        window
            ._milestoneUIController.MilestoneScrollViewUIController?.Cells.OfType<MilestoneEventUIItem>()
            .FirstOrDefault(cell =>
                cell.MilestoneItem?.MilestoneId == level
                && cell.Object.ActiveInHierarchy
                && cell.CollectButton is not null
            );

    private async Task Look(string name)
    {
        await Seconds(0.4f);
        CheckLayout();
        Shot(name);
    }
}
