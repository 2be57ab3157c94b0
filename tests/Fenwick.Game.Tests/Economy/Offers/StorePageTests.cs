using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class StorePageTests : MenuTest
{
    private const MonetizationPlacements Placement = MonetizationPlacements.StorePromotions;
    private const string Jingle = "ui/reward";

    private readonly List<EventPopupClosedForAnalytics> _closes = [];

    public StorePageTests()
    {
        TutorialSettings.Instance.IsTutorialsFinished = true;
        MonetizationSettings.Instance.AvailableRuntimeOffers.Clear();
        MessageBroker.Subscribe<EventPopupClosedForAnalytics>(_closes.Add);
    }

    private static List<PopupDataHandler> Offers => MonetizationSettings.Instance.AvailableRuntimeOffers;

    private static string[] Heard => [.. Sounds.Playing.Select(instance => instance.Event.Path)];

    /// <summary>An offer of the page whose views, in the store and as a popup, have no button to open the popup.</summary>
    private static PopupDataHandler Offer(string name) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                PlacementArray = [Placement],
                Prefab = PlainView,
                StorePrefab = PlainView,
                PopupOfferSfx = AudioComponent.Of(Jingle),
            },
        };

    private static PopupRenderViewMono PlainView() =>
        Ui.Build<PopupRenderViewMono>(_ => Ui.Panel(Ui.Heading("FW_StoreWindow/NoOffers")).Size(300, 200));

    private static StorePopupCreator Page()
    {
        var page = StorePopupCreator.Build(Placement);
        page.Object.SetActive(true);
        Step(3);
        return page;
    }

    [Fact]
    public void The_page_shows_each_offer_once_and_its_notice_only_while_it_has_none()
    {
        var page = Page();
        var notice = page.Transform.Children[1].Object;
        Assert.Empty(page.Views);
        Assert.True(notice.ActiveSelf);

        var first = Offer("first");
        Offers.Add(first);
        EventManager.Send(EventUpdatePopupCreator.Create());
        var view = Assert.Single(page.Views);
        Assert.Same(first.PopupData, view.CurrentData);
        Assert.False(notice.ActiveSelf);

        // A rebuild keeps the view of an offer still made, and a chest closing rebuilds too.
        Offers.Add(Offer("second"));
        EventManager.Send(EventChestClosed.Create(new()));
        Assert.Equal(2, page.Views.Count);
        Assert.Same(view, page.Views[0]);

        Offers.Clear();
        EventManager.Send(EventUpdatePopupCreator.Create());
        Step(2);
        Assert.Empty(page.Views);
        Assert.False(view.Exists());
        Assert.True(notice.ActiveSelf);
    }

    /// <summary>
    /// The page marks its views: one without the store's open button is silent all the same and reports no close, where
    /// the same offer in the popup queue plays its sound and is reported.
    /// </summary>
    [Fact]
    public void A_store_view_is_silent_and_unreported_where_its_popup_is_heard_and_reported()
    {
        var offer = Offer("pack");
        Offers.Add(offer);
        var page = Page();
        Step(5);
        var inStore = Assert.Single(page.Views);
        Assert.DoesNotContain($"event:/{Jingle}", Heard);
        Offers.Clear();
        EventManager.Send(EventUpdatePopupCreator.Create());
        Step(2);
        Assert.Empty(_closes);
        Assert.True(inStore.isStorePopup);

        PopupWindow.Show(offer.PopupData, increaseCounter: false);
        Step(5);
        var shown = PopupWindow.Current!.CurrentPopupPanel!;
        Assert.False(shown.isStorePopup);
        Assert.Contains($"event:/{Jingle}", Heard);
        shown.ClosePopup();
        Step(30);
        Assert.Same(offer.PopupData, Assert.Single(_closes).Data);
    }

    /// <summary>A claimed gift leaves the row of cards whole: nothing of it keeps its place beside the others.</summary>
    [Fact]
    public void A_claimed_gift_takes_its_whole_card_out_of_the_row()
    {
        AddOneTimeOfferToPlayer gift = null!;
        var row = Template.Under(
            Ui.Screen(0).Transform,
            () =>
                Ui.Row(
                        Ui.Box(Palette.Raised).Size(300, 200),
                        (
                            gift = AddOneTimeOfferToPlayer.Build(
                                "welcome_gift",
                                "FW_Offers/WelcomeGift/Title",
                                "FW_Offers/WelcomeGift/Text"
                            )
                        ).Rect
                    )
                    .Gap(20)
        );
        Step(2);
        var whole = row.Width;
        Assert.True(gift.Object.ActiveInHierarchy);

        PlayfabLocalLayer.Instance.AddOneTimeOfferPurchase("welcome_gift", dontSendData: true);
        EventManager.Send(EventOneTimePurchaseAdded.Create("welcome_gift"));
        Step(2);
        Assert.False(gift.Object.ActiveInHierarchy);
        Assert.True(row.Width <= whole - 300, $"The row is {row.Width} wide, of {whole}.");
    }
}
