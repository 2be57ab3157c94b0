/*
 * Arrange puts two packs of credits in the catalogue, then Play runs five checks in turn on one
 * player. Their order matters: the shortfall check brings him down to a known balance and leaves
 * him credits that the outage check spends, and the outage comes last because it stops the server.
 * The checks wait for their popup to be gone before they return, so that the next begins with a
 * clear screen.
 */
using Fenwick.Journeys.Harness;
using Fenwick.Server.Hosting;

namespace Fenwick.Journeys.Journeys;

/// <summary>Popups in their order, the packs offered to a player short of credits, an item's lock, the rating, and the way back from an outage.</summary>
internal sealed class PopupsJourney : Journey
{
    /// <summary>
    /// A price of 100 against a balance of 50 leaves 50 lacking, which even the smaller pack
    /// covers.
    /// </summary>
    private const int Balance = 50,
        Price = 100;

    public override string Name => "popups";
    public override bool RealTime => true;

    /// <summary>
    /// Null once no popup window is left, which is what several checks wait for at their end.
    /// </summary>
    private static PopupWindow? Popups => PopupWindow.Current;

    public override void Arrange(ServerHost server)
    {
        var catalog = server.Content.Catalog(null);
        foreach (
            var (id, amount, usd) in new[] { ("offer_currency_sc_1", 100, 0.99), ("offer_currency_sc_2", 500, 2.99) }
        )
            catalog.Put(
                new CatalogItem
                {
                    ItemId = id,
                    ItemClass = "CurrencyPack",
                    DisplayName = $"{amount} credits",
                    CustomData = $$"""{ "PriceUSD": {{usd}} }""",
                    Bundle = new() { BundledVirtualCurrencies = { ["SC"] = (uint)amount } },
                }
            );
    }

    protected internal override async Task Play()
    {
        // The outage at the end is deliberate, so the errors that go with it are announced before
        // anything runs.
        foreach (var line in new[] { "No Connection from", "OnPlayfabError", "disconnect from chat handler" })
            ExpectError(line);
        await ReachHome();
        await ThePopupOfTheLowestOrderComesFirst();
        await AShortfallIsOfferedThePacksThatCoverIt();
        await ALockedItemSaysWhatItLacks();
        await TheStarsAnswer();
        await AnOutageIsWaitedOut();
    }

    /// <summary>
    /// Queues orders 5, 1 and 5, and expects 1 first, then the two fives in the order they came.
    /// </summary>
    private async Task ThePopupOfTheLowestOrderComesFirst()
    {
        var message = PopupSettings.Instance.OneButtonPopup.PopupData;
        List<string> seen = [];
        foreach (var (title, order) in new[] { ("First of five", 5), ("The one", 1), ("Second of five", 5) })
        {
            // Each popup is a copy, so its order and texts are set without touching the shared
            // settings or the other two.
            var popup = message.ShallowCopy();
            (popup.Order, popup.TextsToFill) = (order, [title, "In its turn."]);
            Windows.GetWindow<PopupWindow>().EnqueuePopup(popup);
        }
        // Called only when all three are queued, so that the lowest order can overtake the one
        // that came first.
        Popups!.NextPopup();
        for (var shown = 0; shown < 3; shown++)
        {
            var title = await Get(() => Popups?.CurrentPopupData?.TextsToFill?[0]);
            seen.Add(title);
            await See(title);
            await Click("OK");
            // Waits for the title to change, or the next round could read the same popup twice.
            // After the last one the title is null, which differs too.
            await Until(() => Popups?.CurrentPopupData?.TextsToFill?[0] != title);
        }
        Assert.Equal(["The one", "First of five", "Second of five"], seen);
        await Until(() => Popups is null);
    }

    private async Task AShortfallIsOfferedThePacksThatCoverIt()
    {
        var id = PlayfabDataManager.LocalPlayerPlayfabID;
        // All he holds above 50: from 1000 it would be 950. It is taken from the local copy and,
        // by the request, from the server, so that both stand at 50.
        var spare = PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency] - Balance;
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, -spare, sendEvent: true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, spare);
        // The spending must be settled before the purchase, or the server's sum below would be
        // uncertain.
        await Until(() => PlayfabFunctionHandler.IsIdle);

        // What the shortfall costs is for the store to say; here the popup is put up for it.
        var popup = PopupSettings.Instance.CurrencyStorePopupSC!.PopupData.ShallowCopy();
        popup.ItemData = new PriceAndCurrency(CurrencyTypes.SoftCurrency, Price);
        PopupWindow.Show(popup);
        var view = await Find<PopupRenderViewMonoInsufficentCurrency>();
        await Until(() => view.centerOffer is not null);
        // The 100 pack is the smallest that covers the missing 50 and stands on the left. With
        // only two packs in the catalogue, the 500 one fills both other places.
        Assert.Equal(
            (100, 500, 500),
            (
                view.leftOffer!.GetProductAmount(),
                view.centerOffer!.GetProductAmount(),
                view.rightOffer!.GetProductAmount()
            )
        );
        await Seconds(0.5f);
        CheckLayout();
        Shot("packs");

        await Click("Buy offer_currency_sc_2");
        await See("Test purchase: no money is taken");
        await Click("Buy");
        await Until(() => Popups?.CurrentPopupPanel is not PopupRenderViewMonoInsufficentCurrency, within: 30);
        await Until(
            () => PlayfabFunctionHandler.IsIdle && !UITranscationSettings.Instance.IsShowingRewardBusy,
            within: 30
        );
        // The server is asked directly: 50 and the 500 bought make 550. Only then must the local
        // copy and the screen show the same sum.
        var server = await OnServer(id, static (host, account) => host.Inspect(account, player => player.Wallet["SC"]));
        Assert.Equal(Balance + 500, server);
        await Until(() => PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.SoftCurrency] == server);
        await See(server.ToCurrencyFormatString());
    }

    private async Task ALockedItemSaysWhatItLacks()
    {
        // Needs a weapon with an unmet requirement and a text for it, as the text is what is
        // looked for on the popup; First throws if there is none.
        var locked = InventorySettings.Instance.UpgradableItemDictionary.Values.First(item =>
            !item.AllRequirementsCompletedNextLevel
            && item.RequirementText.Length > 0
            && item.ItemClass == Keys.ItemClass.Weapon
        );
        PopupSettings.Instance.ShowItemInfoPopup(locked);
        await Find<PopupRenderViewMonoItemInfo>();
        await See(locked.RequirementText);
        await Seconds(0.5f);
        CheckLayout();
        Shot("locked");
        await Click("Continue");
        await Until(() => Popups is null);
    }

    private async Task TheStarsAnswer()
    {
        PopupWindow.Show(PopupSettings.Instance.RateUsPopup!.PopupData);
        var panel = await Find<RateUsPanel>();
        // Nothing can be sent until a star is chosen.
        Assert.False(CanClick("Send"));
        await Click("Star 3");
        var stars = panel
            .GetAllInChildren<Button>()
            .Where(button => button.Name.StartsWith("Star", StringComparison.Ordinal))
            .ToList();
        // Choosing the third star lights the ones before it too, and leaves the last two unlit.
        Assert.Equal(
            [true, true, true, false, false],
            stars.Select(star => star.GetInChildren<Image>()!.Color == Color.White)
        );
        await Click("Star 5");
        Assert.True(stars.TrueForAll(star => star.GetInChildren<Image>()!.Color == Color.White));
        Shot("stars");
        await Click("Send");
        await Until(() => Popups is null);
        // One key holds two things: on the device the number of times shown, 1, and in the
        // player's data the stars given, "5".
        Assert.Equal(1, Prefs.Plain.GetInt("onboard_showcount_RateUs"));
        Assert.Equal("5", PlayfabLocalLayer.Instance.GetCustomData("onboard_showcount_RateUs"));
    }

    private async Task AnOutageIsWaitedOut()
    {
        await StopServer();
        // The spending starts with the server already down, so its request must fail and bring up
        // the message.
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, -10, sendEvent: true);
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, 10);
        await See("No connection", within: 60);
        await Click("Try again");
        await Until(() => !CanClick("Try again"));
        // Timed from the moment the button goes dead. The server is still down, so the retry fails
        // and the button must stay away for at least 2.5 seconds.
        var failed = Clock.Time;
        await Until(() => CanClick("Try again"), within: 60);
        Assert.True(Clock.Time - failed >= 2.5f, $"The button came back after {Clock.Time - failed} s.");

        await StartServer();
        await Click("Try again");
        // The message going is not enough: the handler must be idle as well, with no request left
        // waiting.
        await Until(() => !Shows("No connection") && PlayfabFunctionHandler.IsIdle, within: 60);
    }

    private static WindowSettings Windows => WindowSettings.Instance;
}
