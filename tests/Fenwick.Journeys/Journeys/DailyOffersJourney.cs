using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The showroom at home turns to its next offer every five seconds and each of its cards opens its offer. A free daily
/// deal, once taken, shows as taken after the game starts again.
/// </summary>
internal sealed class DailyOffersJourney : Journey
{
    public override string Name => "daily-offers";

    private static ShowroomScrollPopupViewUIController Showroom => Stage.Find<ShowroomScrollPopupViewUIController>()!;

    private static PopupRenderViewMonoDailyOffer? Deals => Stage.Find<PopupRenderViewMonoDailyOffer>();

    private static List<DailyOfferUIItem> Cells => Deals?.GetAllInChildren<DailyOfferUIItem>() ?? [];

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch > 0)
        {
            await CloseOffers();
            await Look("showroom-second-start");
            await OpenDeals();
            Assert.True(Cells[0].IsClaimed);
            Assert.False(Cells[1].IsClaimed);
            await See("Taken");
            await Look("deal-taken-after-relog");
            return;
        }
        await Until(() => TutorialSettings.Finished);
        await CloseOffers();
        await Until(() => Showroom is { Available: true, Cards.Count: >= 2 }, within: 10);
        await Look("showroom");

        // The carousel turns every five seconds, round to the first again.
        var count = Showroom.Cards.Count;
        for (var turn = 1; turn <= count; turn++)
        {
            var before = Showroom.CurrentIndex;
            await Until(() => Showroom.CurrentIndex != before, within: 5.5f);
            Assert.Equal(turn % count, Showroom.CurrentIndex);
            await Seconds(0.6f);
            Assert.InRange(
                Showroom.TargetScroll.HorizontalPosition * (count - 1),
                turn % count - 0.02f,
                turn % count + 0.02f
            );
        }

        // Each card opens its offer.
        for (var index = 0; index < count; index++)
        {
            await Until(() => Showroom is { Available: true } && Showroom.CurrentIndex == index, within: 6 * count);
            var card = Showroom.Cards[index];
            var title = card.CurrentData.Title.ToString();
            await Click(card);
            await Until(
                () => PopupWindow.Current?.CurrentPopupData?.PopupName == card.CurrentData.PopupName,
                within: 5
            );
            await See(title);
            await Look($"offer-{index}");
            await CloseOffers();
            await GoHome();
        }

        // The first deal of the day is free: taken once, it stays taken.
        await OpenDeals();
        await Look("daily-deals");
        var credits = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency];
        await Click("Collect");
        await Until(() => Cells is [{ IsClaimed: true }, ..]);
        Assert.Equal(credits + 250, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency]);
        await GoHome();
        await Until(() => PlayfabFunctionHandler.IsIdle, within: 10);
        await Relaunch();
    }

    private async Task OpenDeals()
    {
        await Click("Daily deals");
        await Until(() => Deals is { Object.ActiveInHierarchy: true });
        await Seconds(0.3f);
    }

    /// <summary>Closes the offers that are showing, each once its close button has come.</summary>
    private async Task CloseOffers()
    {
        while (PopupWindow.Current?.CurrentPopupData is { } popup)
        {
            await Until(() => CanClick("Close button"), within: 5);
            await Click("Close button");
            await Until(() => PopupWindow.Current?.CurrentPopupData != popup);
        }
    }

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
