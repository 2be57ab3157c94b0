using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The offers that the menu places before a match and after a chest, and how they step aside.</summary>
internal sealed class MatchOffersJourney : Journey
{
    public override string Name => "match-offers";

    private static PopupWindow? Popups => PopupWindow.Current;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Until(() => TutorialSettings.Finished);
        // The offers of title data come with their own screens; these stand in for them at two of their places.
        // The game's own offers before a match take turns, one a match, and one with nothing to sell skips the place:
        // the stand-in takes their turn, so that the place itself is seen.
        var offers = MonetizationSettings.Instance._predefinedOfferArray;
        offers.RemoveAll(offer => offer.PopupData.PlacementArray?.Contains(MonetizationPlacements.MatchBefore) == true);
        offers.AddRange([
            Offer("Before the match", MonetizationPlacements.MatchBefore, order: 0, isOffer: true),
            Offer("After the chest", MonetizationPlacements.AfterChest, order: 1, isOffer: false),
            Offer("Chest offer", MonetizationPlacements.AfterChest, order: 2, isOffer: true),
            Offer("Never shown", MonetizationPlacements.AfterChest, order: 3, isOffer: true),
        ]);

        await Click("Play");
        await See("Before the match");
        var shown = Clock.Time;
        Assert.False(MatchMakingSettings.Instance.MatchMakingEnabled);
        Assert.False(CanClick("Close button"));
        await Look("before-match");
        await Until(() => CanClick("Close button"), within: 5);
        Assert.InRange(Clock.Time - shown, 1.9f, 2.4f);
        await Click("Close button");
        await Until(() => MatchMakingSettings.Instance.MatchMakingEnabled, within: 10);
        MatchMakingSettings.Instance.StopMatchMaking(MatchMakingCancelReason.ClickedCancel);
        await Until(() => IsAtHome && Popups is null, within: 30);

        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Click(tile.OpenButton);
        var chest = await Find<ChestRenderViewMono>();
        await Until(() => chest.ChestState == ChestStates.EndResult, within: 20);
        while (!Shows("After the chest"))
        {
            if (CanClick("Continue"))
                await Click("Continue");
            await Frames();
        }
        List<string?> seen = [];
        while (Popups?.CurrentPopupData is { } popup)
        {
            seen.Add(popup.TextsToFill?[0]);
            await Look($"after-chest-{seen.Count}");
            await Until(() => CanClick("OK"), within: 5);
            await Click("OK");
            await Until(() => Popups?.CurrentPopupData != popup);
        }
        Assert.Equal(["After the chest", "Chest offer"], seen);
    }

    private static PopupDataHandler Offer(string title, MonetizationPlacements place, int order, bool isOffer) =>
        new()
        {
            Name = title,
            PopupData = new()
            {
                PopupName = title,
                Type = isOffer ? PopupType.Offer : PopupType.SystemMessage,
                MonetizationOfferPopupType = isOffer
                    ? MonetizationOfferPopupTypes.Classic_Bundle_Single
                    : MonetizationOfferPopupTypes.NONE,
                PlacementArray = [place],
                MonetizationOfferPopupOrder = order,
                Prefab = PopupRenderViewMono.BuildOneButton,
                TextsToFill = [title, "An offer for the journey's player."],
            },
        };

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
