/*
 * Sends purchases through the client's own request code to a test server and compares the player's
 * holdings before and after. The constructor adds a bundle to the server's catalog and then loads
 * the player. Where an answer is to be lost, a test sets Wire.Answer to return null once, and
 * PlayUntilAnswered runs the game until PlayfabFunctionHandler is idle again. Calling LoadPlayer
 * afterwards fetches the server's record, so a second comparison shows whether client and server
 * agree.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Store;

/// <summary>Purchases against the real server, with answers lost on the way.</summary>
public sealed class StorePurchaseTests : BackendGameTest
{
    private const string Box = "StoreTestBox";

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    private static int Gold => Layer.PlayerCurrencies[CurrencyTypes.HardCurrency];

    /// <summary>
    /// A kind of card the player has never had is missing from the dictionary and counts as 0.
    /// </summary>
    private static int Cards(ItemUpgradeCardTypes kind) => Layer.PlayerWeaponPoints.GetValueOrDefault(kind);

    private static (int, int, int) Holding() =>
        (Cards(ItemUpgradeCardTypes.RiflePoint), Cards(ItemUpgradeCardTypes.PistolPoint), Gold);

    public StorePurchaseTests()
    {
        // A bundle that lists one kind of card twice, and holds gold as well.
        var box = new CatalogItem
        {
            ItemId = Box,
            ItemClass = "Bundle",
            VirtualCurrencyPrices = { ["SC"] = 100 },
            Bundle = new()
            {
                BundledItems = ["RiflePoint", "RiflePoint", "PistolPoint"],
                BundledVirtualCurrencies = { ["HC"] = 5 },
            },
        };
        // The bundle is put in place before LoadPlayer, so the server already offers it when the
        // player is loaded.
        Server.Content.Catalog(null).Put(box);
        LoadPlayer();
    }

    [Fact]
    public void A_bought_bundle_counts_its_repeated_items_and_the_next_load_agrees()
    {
        var (rifle, pistol, gold) = Holding();
        var lost = false;
        // The assignment inside the condition makes this fire once: the first purchase answer sets
        // lost and is dropped as null, and later ones pass through.
        Wire.Answer = (path, answer) => path == Routes.Purchase.Path && !lost && (lost = true) ? null : answer;

        PlayfabStoreSettings.Instance.RequestPurchaseItem(Box, 100, "SC", null, null);
        // Checked before any time is played, so these are the client's own sums: two RiflePoint
        // and one PistolPoint from the item list, and 5 gold from the bundle's currencies.
        Assert.Equal((rifle + 2, pistol + 1, gold + 5), Holding());
        PlayUntilAnswered();
        LoadPlayer();
        TakeErrors();

        Assert.True(lost);
        Assert.Equal((rifle + 2, pistol + 1, gold + 5), Holding());
    }

    [Fact]
    public void A_refused_purchase_frees_the_queue_and_the_player_is_loaded_as_the_server_has_him()
    {
        var (credits, rifle) = (
            Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency],
            Cards(ItemUpgradeCardTypes.RiflePoint)
        );
        string? heard = null;
        // The catalog asks 100 for the bundle, so an offer of 1 is refused by the server.
        PlayfabStoreSettings.Instance.RequestPurchaseItem(Box, 1, "SC", null, error => heard = error);
        // Queued behind the purchase that will fail. The final balance of credits - 10 proves that
        // this request still went through and that the refused one cost nothing.
        PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, 10);
        PlayUntilAnswered();
        Play(1);
        TakeErrors();

        Assert.NotNull(heard);
        Assert.True(PlayfabFunctionHandler.IsIdle);
        Assert.Equal(
            (rifle, credits - 10),
            (Cards(ItemUpgradeCardTypes.RiflePoint), Layer.PlayerCurrencies[CurrencyTypes.SoftCurrency])
        );
    }

    [Fact]
    public void A_test_store_pack_raises_gold_once_when_its_answer_is_lost_and_it_is_sent_again()
    {
        var (gold, completed, lost) = (Gold, 0, false);
        // Packs from the test store are granted through the function route, so that is where the
        // answer is dropped.
        Wire.Answer = (path, answer) => path == Routes.Function.Path && !lost && (lost = true) ? null : answer;
        TestStore.Instance.PurchaseCompleted += _ => completed++;

        TestStore.Instance.Purchase("offer_currency_hc_1");
        TestStorePanel.Current!.Buy();
        PlayUntilAnswered();
        LoadPlayer();
        TakeErrors();

        Assert.True(lost);
        // The pack is worth 100 gold; granting it again on the second sending would show as 200.
        Assert.Equal((1, gold + 100), (completed, Gold));
    }

    [Fact]
    public void The_stores_weapon_set_unlocks_both_its_weapons_and_the_next_load_agrees()
    {
        TestStore.Instance.Purchase("store_kestrel_set");
        TestStorePanel.Current!.Buy();
        PlayUntilAnswered();
        // Level 1 is what marks a weapon as unlocked here, first in the client's state and then
        // again after the reload.
        Assert.Equal((1, 1), (Layer.Weapons[2].Level, Layer.Weapons[4].Level));

        LoadPlayer();
        TakeErrors();
        Assert.Equal((1, 1), (Layer.Weapons[2].Level, Layer.Weapons[4].Level));
    }

    [Theory]
    [InlineData("offer_currency_hc_3", "1,200", "FW_Currency/HardCurrency")]
    [InlineData("offer_currency_sc_2", "30,000", "FW_Currency/SoftCurrency")]
    public void The_test_store_shows_a_pack_of_one_currency_as_that_pack(string pack, string amount, string name)
    {
        TestStore.Instance.Purchase(pack);
        var shown = Assert.Single(TestStorePanel.Current!.Object.GetAllInChildren<AbstractPlayfabUIItem>());
        var texts = shown.GetAllInChildren<Label>().Select(label => label.Text).ToList();
        // The texts are collected first, because the panel is cancelled before the checks so that
        // no purchase stays pending.
        TestStorePanel.Current.Cancel();
        PlayUntilAnswered();

        Assert.IsType<PlayfabUIItem_CurrencyBundle>(shown);
        Assert.Contains(amount, texts);
        Assert.Contains(Loc.Text(name), texts);
    }

    [Fact]
    public void Restoring_purchases_is_announced_once_when_the_store_has_answered()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        TutorialSettings.Instance.IsTutorialsFinished = true;
        TestStore.Instance.Purchase("subscription_weekly_2");
        TestStorePanel.Current!.Buy();
        Settle();
        Play(5);
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Subscription);
        Play(3);
        var restore = Stage.Find<BrambleRestorePurchasesButton>()!.GetInChildren<Button>()!;

        restore.Click();
        Assert.Equal(0, Toasts());
        var most = 0;
        // A toast comes and goes, so the count is sampled 30 times, every 0.1 of play, and the
        // highest value is kept.
        for (var frame = 0; frame < 30; frame++)
        {
            Play(0.1f);
            most = Math.Max(most, Toasts());
        }
        TakeErrors();

        Assert.Equal(1, most);

        // Counts labels, not toasts: one toast with these words in both title and text would give
        // 2.
        static int Toasts() =>
            Stage
                .FindAll<ToastFrame>()
                .SelectMany(toast => toast.Object.GetAllInChildren<Label>())
                .Count(label => label.PlainText == "Purchase completed");
    }

    [Theory]
    [InlineData(FlowTypes.None, true)]
    [InlineData(FlowTypes.MatchBefore, false)]
    public void A_panel_shows_its_popup_once_the_purchase_is_through_but_not_on_the_way_into_a_match(
        FlowTypes flow,
        bool shown
    )
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        Play(1);
        // The flow is set before the purchase, since it decides whether the popup may appear on
        // success.
        MainMenuFlowSettings.Instance.CurrentFlow = flow;
        var thanks = new PopupDataHandler
        {
            Name = "Thanks",
            PopupData = new() { PopupName = "Thanks", Prefab = PopupRenderViewMono.BuildOneButton },
        };
        var panel = PlayfabStoreItemBuyPanel.Build("RiflePoint", CurrencyTypes.HardCurrency, Icons.UpgradeCard, 2);
        panel.PopupOnSuccess = thanks;
        Play(0.5f);

        panel.OnBuyButtonClick();
        Settle();
        Play(1);
        TakeErrors();

        // With no popup at all the left side is null, which compares as not shown and so meets the
        // MatchBefore row.
        Assert.Equal(shown, PopupWindow.LatestCurrentPopupData?.PopupName == "Thanks");
    }

    /// <summary>
    /// Plays in steps of 1 until the request queue is empty, for at most 200 rounds. NoInternet is
    /// cleared after each round so that a flag raised by a lost answer cannot hold back the next
    /// attempt.
    /// </summary>
    private void PlayUntilAnswered()
    {
        for (var round = 0; round < 200 && !PlayfabFunctionHandler.IsIdle; round++)
        {
            Play(1);
            GameConfig.NoInternet = false;
        }
    }
}
