/*
 * Plays purchases, grants and spends through the local player layer against a test server and
 * compares both sides' gold. The local layer changes at once, the request waits in a queue, and
 * the server's answer later confirms the change or has it taken back. HoldGold sets the two
 * balances apart, Play lets time pass, and Settle lets the outstanding work finish before the
 * final comparison. Between those steps the tests check what the player sees while an answer is
 * still on its way.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Store;

/// <summary>What the game shows of its gold, against a server that holds less of it and so refuses.</summary>
public sealed class RefusedPurchaseTests : BackendGameTest
{
    private const string Chest = "RareChest";
    private const int ChestPrice = 20;
    /// <summary>
    /// A bundle that costs 100 SC and gives 5 HC, so that buying it moves gold upwards.
    /// </summary>
    private const string Box = "GoldTestBox";

    /// <summary>
    /// The box is put into the server's catalog before LoadPlayer, so that the loaded game knows
    /// it. The chest contents are then copied from the server's title data.
    /// </summary>
    public RefusedPurchaseTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Server
            .Content.Catalog(null)
            .Put(
                new CatalogItem
                {
                    ItemId = Box,
                    ItemClass = "Bundle",
                    VirtualCurrencyPrices = { ["SC"] = 100 },
                    Bundle = new() { BundledVirtualCurrencies = { ["HC"] = 5 } },
                }
            );
        LoadPlayer();
        ChestContentSettings.Instance.Data = Server.Content.Title<ContainerContentSettings>(
            Keys.TitleData.ContainerContentSettings
        )!;
    }

    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    private static int Gold => Layer.PlayerCurrencies[CurrencyTypes.HardCurrency];

    /// <summary>
    /// An item without a number of uses counts as none.
    /// </summary>
    private static int Chests => Layer.GetItem(Chest).RemainingUses ?? 0;

    /// <summary>The server keeps <paramref name="held"/> gold while the game shows <paramref name="shown"/>.</summary>
    private static void HoldGold(int held, int shown)
    {
        // The wallet offers only spending and adding, so the difference is applied: from 100 to 5
        // it spends 95. The shown balance is written last and touches only the local layer.
        SetUpAccount(account =>
        {
            var have = account.Wallet["HC"];
            if (have > held)
                account.Wallet.Spend("HC", have - held);
            else if (have < held)
                account.Wallet.Add("HC", held - have);
        });
        Layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = shown;
    }

    private List<CloudRequest> CallsOf(string function) => Wire.Calls.FindAll(call => call.FunctionName == function);

    [Fact]
    public void A_refused_chest_is_never_opened_and_what_it_showed_is_taken_back()
    {
        HoldGold(held: 5, shown: 100);
        string? heard = null;
        // Calls made while loading are dropped, so the checks for absent calls below cover this
        // test alone.
        Wire.Calls.Clear();

        PlayfabStoreSettings.Instance.RequestPurchaseItem(Chest, ChestPrice, "HC", null, error => heard = error);
        // Before any answer the local layer already shows 100 - 20 = 80 gold and one chest.
        Assert.Equal((100 - ChestPrice, 1), (Gold, Chests));
        StoreChestSettings.Instance.OpenChest(
            ChestTypes.RareChest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        // The request to open is held back while the purchase is unanswered, because the chest may
        // yet be refused.
        Assert.False(ChestControllerSettings.Instance.IsChestOpenning);

        // Waits at most 100 rounds of 0.1 seconds and stops as soon as the purchase is answered,
        // so that the moment right after the refusal can be checked.
        for (var frame = 0; frame < 100 && PlayfabStoreSettings.Instance.IsAwaitingPurchase(Chest); frame++)
            Play(0.1f);
        Assert.NotNull(heard);
        // The refusal first undoes only this purchase: 80 + 20 brings back the 100 shown before,
        // not yet the server's 5.
        Assert.Equal((100, 0), (Gold, Chests));
        Assert.False(UITranscationSettings.Instance.isShowingClassicOverlay);

        Settle();
        // A further second gives an opening that was merely delayed the chance to show itself.
        Play(1);
        Assert.False(ChestControllerSettings.Instance.IsChestOpenning);
        Assert.Empty(CallsOf(CloudScript.FunctionNames.ConsumeTargetItem));
        Assert.Empty(CallsOf(CloudScript.FunctionNames.RequestCollectRewards));
        // Once all has settled, the shown gold has also come down to what the server holds.
        Assert.Equal((5, 0), (Gold, Chests));
        Assert.Equal(5, OnServer(account => account.Wallet["HC"]));
    }

    [Fact]
    public void A_chest_opened_while_its_purchase_is_on_the_way_opens_once_the_server_has_sold_it()
    {
        HoldGold(held: 100, shown: 100);

        PlayfabStoreSettings.Instance.RequestPurchaseItem(Chest, ChestPrice, "HC", null, null);
        StoreChestSettings.Instance.OpenChest(
            ChestTypes.RareChest,
            StoreChestSettings.TutorialChestOverrideTypes.None,
            null
        );
        Assert.False(ChestControllerSettings.Instance.IsChestOpenning);
        Settle();

        Assert.True(ChestControllerSettings.Instance.IsChestOpenning);
        // The chest is bought and used up by the opening that was waiting, so none is left.
        Assert.Equal(0, Chests);
        ChestControllerSettings.Instance.EndChest();
        Settle();
        // The chest may itself pay out gold, so 80 is only the lower bound; the exact check is
        // that both sides agree.
        Assert.True(Gold >= 100 - ChestPrice);
        Assert.Equal(Gold, OnServer(account => account.Wallet["HC"]));
    }

    [Fact]
    public void A_grant_that_the_server_refuses_is_taken_back_once_it_has_answered()
    {
        HoldGold(held: 100, shown: 100);

        Layer.ModifyCurrency(CurrencyTypes.HardCurrency, 40, true);
        Manager.RequestCollectRewards("NoSuchSource", [new PlayfabItemContent("Currency_HC", 40, "")]);
        // The 40 gold is shown straight away, and the unknown source makes the server refuse it
        // only later.
        Assert.Equal(140, Gold);
        Settle();
        Settle();

        Assert.Equal((100, 100), (Gold, OnServer(account => account.Wallet["HC"])));
    }

    [Fact]
    public void A_reading_of_the_player_never_takes_back_what_waits_behind_it_in_the_queue()
    {
        HoldGold(held: 100, shown: 100);
        List<int> seen = [];

        // Both readings are queued ahead of the purchase and the spend, so the server answers them
        // with a wallet that knows of neither.
        Manager.RequestLocalPlayerData(_ => seen.Add(Gold));
        Manager.RequestLocalPlayerData(_ => seen.Add(Gold));
        PlayfabStoreSettings.Instance.RequestPurchaseItem(Box, 100, "SC", null, null);
        Layer.ModifyCurrency(CurrencyTypes.HardCurrency, -30, true);
        Manager.RequestSpendCurrency(CurrencyTypes.HardCurrency, 30);
        List<int> shown = [];
        // Gold is sampled after every 0.1 seconds until the queue is idle, at most 200 times, so
        // even a brief jump back would be caught.
        for (var round = 0; round < 200 && !PlayfabFunctionHandler.IsIdle; round++)
        {
            Play(0.1f);
            shown.Add(Gold);
        }
        Settle();

        // The expected 75 is 100 + 5 from the box - 30 spent. A reading applied as it came would
        // show 100 for a while.
        Assert.All(shown, gold => Assert.Equal(75, gold));
        // Each reading's callback runs once and already sees the later changes.
        Assert.Equal([75, 75], seen);
        Assert.Equal((75, 75), (Gold, OnServer(account => account.Wallet["HC"])));
    }
}
