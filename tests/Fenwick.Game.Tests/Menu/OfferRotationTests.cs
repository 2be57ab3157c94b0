/*
 * Checks which popups MainMenuFlowSettings queues from a list of handlers, and in what order.
 * Offer and Notice build the handlers, OrderedOfferShowing picks from them and opens the popup
 * window, and Queued reads back the names, the open popup first. The place in the rotation carries
 * over from one showing to the next, so repeated calls in one test depend on each other.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class OfferRotationTests : MenuTest
{
    private static MainMenuFlowSettings Flow => MainMenuFlowSettings.Instance;

    [Fact]
    public void Each_showing_presents_the_next_offer_of_the_rotation_and_every_other_popup()
    {
        PopupDataHandler[] offers =
        [
            Offer("one", 1),
            Offer("two", 2),
            Offer("three", 3),
            Offer("always", -1),
            Notice("news"),
        ];
        List<string?[]> shown = [];
        // Five showings cover the whole cycle of four turns and the return to the first.
        for (var showing = 0; showing < 5; showing++)
        {
            Assert.True(Flow.OrderedOfferShowing(offers, dontIncludeOrdering: false));
            // Queued is lazy over the window's own list, so it is copied before the window closes.
            shown.Add([.. Queued()]);
            // Closing and stepping clears the window, so the next row holds only its own popups.
            PopupWindow._CloseWindowDirectly();
            Step(2);
        }
        Assert.Equal(
            // The offer outside the rotation has a turn of its own too, alone.
            [
                ["news", "one", "always"],
                ["news", "two", "always"],
                ["news", "three", "always"],
                ["news", "always"],
                ["news", "one", "always"],
            ],
            shown
        );
    }

    /// <summary>
    /// Offers keep the order of the array here, and event-b drops out because event-a came before
    /// it.
    /// </summary>
    [Fact]
    public void Without_ordering_every_offer_shows_but_only_the_first_event_offer()
    {
        PopupDataHandler[] offers =
        [
            Offer("one", 1),
            Offer("event-a", 2, PopupType.EventOffer),
            Offer("two", 2),
            Offer("event-b", 3, PopupType.EventOffer),
        ];
        Assert.True(Flow.OrderedOfferShowing(offers, dontIncludeOrdering: true));
        Assert.Equal(["one", "event-a", "two"], Queued());
    }

    [Fact]
    public void An_upgrade_offer_with_nothing_to_upgrade_is_left_out_and_its_asset_keeps_its_record()
    {
        // Only its name sets this apart from an ordinary offer with index -1.
        var upgrade = Offer("UpgradeOffer", -1);
        var record = upgrade.PopupData;
        Assert.True(Flow.OrderedOfferShowing([upgrade, Offer("one", 1)], dontIncludeOrdering: true));
        Assert.Equal(["one"], Queued());
        // Compares references: leaving the offer out must not replace the record on the handler.
        Assert.Same(record, upgrade.PopupData);
    }

    /// <summary>
    /// With no window open this yields a single null, not an empty sequence.
    /// </summary>
    private static IEnumerable<string?> Queued() =>
        ((string?[])[PopupWindow.Current?.CurrentPopupData?.PopupName]).Concat(
            PopupWindow.Current?.CurrentPopupDataList.Select(popup => popup.PopupName) ?? []
        );

    private static PopupDataHandler Offer(string name, int index, PopupType type = PopupType.Offer) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                Type = type,
                OfferIndex = index,
                Prefab = PopupRenderViewMono.BuildOneButton,
            },
        };

    private static PopupDataHandler Notice(string name) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                Type = PopupType.SystemMessage,
                Prefab = PopupRenderViewMono.BuildOneButton,
            },
        };
}
