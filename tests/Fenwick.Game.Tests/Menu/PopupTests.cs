/*
 * Checks how the popup window queues, shows, replaces and closes popups over a running main menu,
 * and what those popups offer, report and block. A test usually hands PopupData to the window by
 * EnqueuePopup or Show, steps the game so that the view appears, then reads Shown or the view
 * itself. Enqueuing alone shows nothing: NextPopup, or a view that is dropped, moves the queue on.
 * The store's panel lists, the network check and the log are shared, so a test that swaps them
 * puts them back in a finally block.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class PopupTests : MenuTest
{
    private static string? Shown => PopupWindow.Current?.CurrentPopupData?.PopupName;

    /// <summary>
    /// A lower Order shows first, and equal orders keep the order in which they were queued: early
    /// (1) passes a and b (5 each), which stay a, b.
    /// </summary>
    [Fact]
    public void Popups_show_in_order_without_duplicates_or_refused_ones_and_are_counted()
    {
        var window = Windows.GetWindow<PopupWindow>();
        var (early, refused) = (Popup("early", 1), Popup("refused", 2));
        refused.OnBoardCheckBases = [new Never()];
        foreach (var popup in new[] { Popup("a", 5), early, Popup("b", 5), refused, early })
            window.EnqueuePopup(popup);
        // Only the second early is reported as an error. The refused popup is dropped without one,
        // and its absence from the list below is what shows it.
        Assert.Equal(["Cancelled Enqueue Popup:early"], TakeErrors());

        // The first popup is shown with its counter held back, so early stays at 0, while a and b,
        // shown as the queue moves on by itself, are counted once each.
        window.NextPopup(increaseCounter: false);
        List<string> seen = [];
        while (Shown is { } name && seen.Count < 5)
        {
            seen.Add(name);
            window._CloseCurrentPopup();
            // Closing again before a step must not move the queue on a second time; if it did, a
            // would be missing from the list.
            window._CloseCurrentPopup();
            Step(2);
        }
        Assert.Equal(["early", "a", "b"], seen);
        Assert.Equal([0, 1, 1], seen.Select(name => Prefs.Plain.GetInt("onboard_showcount_" + name)));
        Assert.Equal(WindowTypes.MainMenuWindow, Top);
    }

    /// <summary>
    /// The packs are measured against what is missing, not the whole need: 40 - 15 = 25, so 5 is
    /// too small, 30 is the smallest that will do, and 80 follows, repeated to fill the third
    /// place. With 500 missing no pack is enough, and the largest stands alone.
    /// </summary>
    [Theory]
    [InlineData(15, 40, new[] { 30, 80, 80 })]
    [InlineData(0, 500, new[] { 80 })]
    public void A_player_short_of_cards_is_offered_the_store_s_card_packs(int owned, int needed, int[] offered)
    {
        var store = StoreSettings.Instance;
        var packs = store.StorePanelInWindowsResources;
        store.StorePanelInWindowsResources =
        [
            .. new[] { 80, 5, 30 }.Select(amount =>
                (Func<TripleOfferResourcesUIItem>)(() => TripleOfferResourcesUIItem.Build(amount))
            ),
        ];
        PlayfabLocalLayer.Instance.PlayerWeaponPoints[ItemUpgradeCardTypes.RiflePoint] = owned;
        var popup = PopupSettings.Instance.ChestStorePopup!.PopupData;
        popup.ItemData = new PriceAndWeaponPoint(ItemUpgradeCardTypes.RiflePoint, needed);
        try
        {
            PopupWindow.Show(popup);
            Step(2);
            var view = (PopupRenderViewMonoInsufficentResources)PopupWindow.Current!.CurrentPopupPanel!;
            // OfType drops empty places, so a single offer passes in whichever of the three it
            // stands.
            Assert.Equal(
                offered,
                new[] { view._leftOffer, view._centerOffer, view._rightOffer }
                    .OfType<TripleOfferResourcesUIItem>()
                    .Select(pack => pack.ProductAmount)
            );
            Step();
            Assert.Equal(
                offered.Length,
                view.GetAllInChildren<TripleOfferResourcesUIItem>(includeInactive: true).Count
            );
        }
        finally
        {
            store.StorePanelInWindowsResources = packs;
        }
    }

    /// <summary>
    /// The shortage counts here too: 400 - 50 = 350 leaves out 100 and gives 500, then 1200 twice;
    /// 2000 - 50 = 1950 is beyond every pack, so 1200 stands alone. The one hard currency pack,
    /// 300, covers 20 and is offered once, not repeated.
    /// </summary>
    [Theory]
    [InlineData(CurrencyTypes.SoftCurrency, 50, 400, new[] { 500, 1200, 1200 })]
    [InlineData(CurrencyTypes.SoftCurrency, 50, 2000, new[] { 1200 })]
    [InlineData(CurrencyTypes.HardCurrency, 0, 20, new[] { 300 })]
    public void A_player_short_of_gold_or_credits_is_offered_the_store_s_packs_of_that_currency(
        CurrencyTypes currency,
        int owned,
        int price,
        int[] offered
    )
    {
        var store = StoreSettings.Instance;
        var (kept, packs) = (
            store.StorePanelInWindows,
            new[] { ("sc_a", 1200), ("hc_a", 300), ("sc_b", 100), ("sc_c", 500) }
        );
        // The amounts stand only in these bundles, as the panels below get an id and a currency.
        // The first two letters of the id, in capitals, are the bundle's currency key: sc_a gives
        // SC.
        foreach (var (id, amount) in packs)
            store.PlayfabStoreItems[id] = new CatalogItem
            {
                ItemId = id,
                ItemClass = "CurrencyPack",
                Bundle = new() { BundledVirtualCurrencies = { [id[..2].ToUpperInvariant()] = (uint)amount } },
            };
        store.StorePanelInWindows =
        [
            .. packs.Select(pack =>
                (Func<StorePanelInWindow>)(
                    () =>
                        StorePanelInWindow.Build(
                            pack.Item1,
                            pack.Item1.StartsWith("hc", StringComparison.Ordinal)
                                ? CurrencyTypes.HardCurrency
                                : CurrencyTypes.SoftCurrency,
                            1
                        )
                )
            ),
        ];
        PlayfabLocalLayer.Instance.PlayerCurrencies[currency] = owned;
        var popups = PopupSettings.Instance;
        // ItemData is set on a copy, so the price does not stay behind in the popup that the
        // settings hold.
        var popup = (
            currency == CurrencyTypes.HardCurrency ? popups.CurrencyStorePopupHC : popups.CurrencyStorePopupSC
        )!.PopupData.ShallowCopy();
        popup.ItemData = new PriceAndCurrency(currency, price);
        try
        {
            PopupWindow.Show(popup);
            Step(2);
            var view = (PopupRenderViewMonoInsufficentCurrency)PopupWindow.Current!.CurrentPopupPanel!;
            Assert.Equal(
                offered,
                new[] { view.leftOffer, view.centerOffer, view.rightOffer }
                    .OfType<StorePanelInWindow>()
                    .Select(pack => pack.GetProductAmount())
            );
            Assert.Equal(offered.Length, view.GetAllInChildren<StorePanelInWindow>(includeInactive: true).Count);
        }
        finally
        {
            store.StorePanelInWindows = kept;
            foreach (var (id, _) in packs)
                store.PlayfabStoreItems.Remove(id);
        }
    }

    [Fact]
    public void The_chest_popup_lays_out_exactly_three_of_the_store_s_chest_packs_and_refuses_another_number()
    {
        var store = StoreSettings.Instance;
        var kept = store.StorePanelInWindowsChests;
        Func<StorePanelInWindow> template = () =>
            StorePanelInWindow.Build("offer_currency_sc_2", CurrencyTypes.SoftCurrency, 1);
        var view = PopupRenderViewMonoInsufficentBuyChest.Build();
        try
        {
            // Two builders are refused with a logged error and an empty centre. The same view is
            // asked again below, so a refusal must leave it usable.
            store.StorePanelInWindowsChests = [template, template];
            view.GetBestOffers();
            Assert.Equal(["only supports 3 chest logic if you want to add more change here"], TakeErrors());
            Assert.Null(view.centerOffer);

            store.StorePanelInWindowsChests = [template, template, template];
            view.GetBestOffers();
            Assert.Equal(
                [false, true, false],
                new[] { view.leftOffer!, view.centerOffer!, view.rightOffer! }.Select(offer =>
                    offer.SpecialOffer.ActiveSelf
                )
            );
        }
        finally
        {
            store.StorePanelInWindowsChests = kept;
        }
    }

    [Fact]
    public void An_information_popup_gives_back_what_it_interrupted_and_later_simply_closes()
    {
        var info = Popup("info");
        PopupWindow.Show(Popup("offer"));
        // The flag says that a popup is there already, so offer must be kept aside and shown again
        // once the info popup's button is pressed.
        PopupSettings.Instance.ShowInfoPopup(info, hasAnotherPopupAlready: true);
        Step(2);
        Assert.Equal("info", Shown);
        PressFirstButton();
        Assert.Equal("offer", Shown);

        PopupWindow._CloseWindowDirectly();
        // With the window closed first and the flag off there is nothing to return to, so the same
        // press must leave no window at all.
        PopupSettings.Instance.ShowInfoPopup(info, hasAnotherPopupAlready: false);
        PressFirstButton();
        Assert.Null(PopupWindow.Current);
    }

    [Fact]
    public void A_view_made_for_no_popup_is_dropped_and_the_queue_shows_its_next_one_in_its_place()
    {
        var window = Windows.GetWindow<PopupWindow>();
        window.EnqueuePopup(Popup("waiting"));
        var stray = Template.Under(window.Transform, PopupRenderViewMono.BuildOneButton);
        // Handed in while waiting is queued but not yet shown, so the view matches no current
        // popup. The window destroys it and moves the queue on, though the test never calls
        // NextPopup.
        window.OnPopupInstantiated(stray);
        Step();
        Assert.True(stray.IsDestroyed);
        Assert.Equal("waiting", Shown);
        Assert.NotSame(stray, window.CurrentPopupPanel);
    }

    /// <summary>It is closed by its type, as any window that the menu closes, not asked for by its class.</summary>
    [Fact]
    public void A_popup_window_with_nothing_to_show_closes_itself_by_its_type()
    {
        Windows.GetWindow<PopupWindow>();
        List<string> lines = [];
        void Note(LogEntry entry) => lines.Add(entry.Message);
        // Information lines must be let through, or the check that one of them is missing would
        // pass however the window was closed.
        var threshold = Log.Threshold;
        (DebugSettings.LogsActive, Log.Threshold) = (true, LogKind.Info);
        Log.Written += Note;
        try
        {
            Runtime.StepFor(1.1f);
        }
        finally
        {
            Log.Written -= Note;
            (DebugSettings.LogsActive, Log.Threshold) = (false, threshold);
        }
        Assert.Null(PopupWindow.Current);
        Assert.DoesNotContain("#WINDOW SETTINGS# - Close window:PopupWindow", lines);
    }

    [Fact]
    public void A_connection_lost_in_a_match_is_reported_once_at_home()
    {
        // The reason is set before home is built, because coming home is what reads it and shows
        // the popup.
        GameConfig.CurrentDisconnectReason = DisconnectReason.Ping;
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(2);
        Assert.Single(Stage.FindAll<PopupRenderViewMonoInternetConnection>());
        MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
        Assert.Single(Stage.FindAll<PopupRenderViewMonoInternetConnection>());
        // The reason is cleared once reported, so coming home again does not report the same loss.
        Assert.Equal(DisconnectReason.None, GameConfig.CurrentDisconnectReason);
    }

    /// <summary>A machine with no network up is reported as such, not as a connection that dropped.</summary>
    [Theory]
    [InlineData(true, "popup_internet_connection")]
    [InlineData(false, "popup_not_reachable_internet")]
    public void The_connection_popup_is_reported_by_whether_the_machine_has_a_network_as_it_shows(
        bool reachable,
        string reported
    )
    {
        Windows.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(2);
        List<string> names = [];
        var asked = Platforms.InternetReachable;
        // Both the showing and the removal send a notice, so each run collects two names, in that
        // order.
        using var reports = MessageBroker.Subscribe<EventNoConnectionForAnalytics>(notice =>
            names.Add(notice.ConnectionPopupName)
        );
        try
        {
            Platforms.InternetReachable = () => reachable;
            MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: false);
            MainMenuFlowSettings.Instance.DestroyNoConnectionPopup();
        }
        finally
        {
            Platforms.InternetReachable = asked;
        }
        // Its going, after a reconnect, is a connection's again whatever the machine says.
        Assert.Equal([reported, "popup_internet_connection"], names);
    }

    /// <summary>Whatever a popup covers, such as the reward window's Continue under a league's offer, waits until it goes.</summary>
    [Fact]
    public void A_button_under_a_popup_takes_neither_a_click_nor_escape_until_the_popup_closes()
    {
        var pressed = 0;
        var button = BackButton.On(Ui.Button("FW_Rewards/Continue", () => pressed++));
        // Above the windows, as the reward window is over home, and below the popups.
        Ui.Screen((int)CanvasTypes.AlwaysTopBar, button.Rect.At(Anchor.Centre));
        Step(2);
        var middle = button.Rect.WorldPoint(Anchor.Centre);
        void Press(Key key)
        {
            Input.FeedPointer(middle);
            Input.FeedKey(key, down: true);
            Step();
            Input.FeedKey(key, down: false);
            Step();
        }

        PopupWindow.Show(Popup("cover"));
        // No step comes between the showing and the first press, so the presses fall in the first
        // frames of the popup as well.
        for (var frame = 0; frame < 3; frame++)
            Press(Key.MouseLeft);
        Assert.Equal(0, pressed);
        Press(Key.Escape);
        Assert.Equal(0, pressed);

        PopupWindow._CloseWindowDirectly();
        Runtime.StepFor(1);
        // The same press now counts, which shows that the zeros above came from the popup and not
        // from a pointer that missed the button.
        Press(Key.MouseLeft);
        Assert.Equal(1, pressed);
    }

    /// <summary>An open list covers the whole screen: Escape closes it first, and only the next one goes back.</summary>
    [Fact]
    public void Escape_closes_an_open_dropdown_before_it_reaches_the_way_back_beneath()
    {
        var back = 0;
        var button = BackButton.On(Ui.Button("FW_Button/Close", () => back++));
        var dropdown = Ui.Dropdown(["One", "Two"]);
        dropdown.BuildList = pick => Ui.Button("FW_Button/Ok", () => pick(1));
        Ui.Screen((int)CanvasTypes.AlwaysTopBar, Ui.Column(button.Rect, dropdown.Rect).At(Anchor.Centre));
        Step(2);
        void Press(Key key, Vector2 at)
        {
            Input.FeedPointer(at);
            Input.FeedKey(key, down: true);
            Step();
            Input.FeedKey(key, down: false);
            Step();
        }

        Press(Key.MouseLeft, dropdown.Rect.WorldPoint(Anchor.Centre));
        Assert.True(dropdown.IsOpen);
        var onBack = button.Rect.WorldPoint(Anchor.Centre);
        Press(Key.Escape, onBack);
        // The first Escape is used up by the list, so the back button has still not run.
        Assert.Equal((false, 0), (dropdown.IsOpen, back));
        Press(Key.Escape, onBack);
        Assert.Equal(1, back);
    }

    /// <summary>
    /// With order 0 by default, a popup goes ahead of any that is given a higher number.
    /// </summary>
    private static PopupData Popup(string name, int order = 0) =>
        new()
        {
            PopupName = name,
            Order = order,
            Prefab = PopupRenderViewMono.BuildOneButton,
        };

    /// <summary>
    /// Calls the view's button handler directly, without pointer input, and throws when no popup is
    /// on screen. The steps let the next popup take its place.
    /// </summary>
    private static void PressFirstButton()
    {
        PopupWindow.Current!.CurrentPopupPanel!.OnClickButton(0);
        Step(2);
    }

    /// <summary>
    /// One check that says no is enough to have a popup refused.
    /// </summary>
    private sealed class Never : OnBoardCheckBase
    {
        public override bool Show => false;
    }
}
