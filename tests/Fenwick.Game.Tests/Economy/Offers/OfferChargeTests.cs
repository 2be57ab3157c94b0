/*
 * Plays offer popups, chest buttons and ad rewards as a player would, then checks that the device
 * and the server's account agree. Tests that prepare the account do it through SetUpAccount, and
 * after a grant they load the player again so that the device sees it. Each then acts through a
 * view, a button or a popup and settles before reading results, because the server's answer has to
 * arrive first. The device's side is read through Layer and through events, and the server's side
 * through OnServer.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Offers;

/// <summary>Offers that charge or grant, against the real server with the shipped documents.</summary>
public sealed class OfferChargeTests : BackendGameTest
{
    /// <summary>
    /// The server's inventory knows the item by this text; the device holds the same one as
    /// Layer.Weapons[15], so the two must change together.
    /// </summary>
    private const string Cyclone = "15";
    private static PlayfabLocalLayer Layer => PlayfabLocalLayer.Instance;

    public OfferChargeTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
    }

    [Fact]
    public void An_upgrade_offer_charges_the_discounted_price_it_shows_and_the_server_takes_the_same()
    {
        LoadPlayer();
        // The grant reaches only the server's account, so the player is loaded again before
        // Layer.Weapons is read.
        SetUpAccount(account => account.Inventory.Grant(Cyclone, 1));
        LoadPlayer();
        // Single makes the test depend on the shipped document holding exactly one offer of this
        // name.
        var offer = Server
            .Content.Title<MonetizationSettingsData>(Keys.TitleData.MonetizationSettings)!
            .OfferArray.Single(data => data.PopupName == "CycloneOffer");
        var data = new PopupData
        {
            PopupName = offer.PopupName,
            IAPItemId = Cyclone,
            ValueOfPack = offer.ValueOfPack,
        };
        var view = PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono.Build();
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        var item = Layer.Weapons[15];
        var (shown, full, currency) = (
            view.GetDiscountedCurrencyPrice(),
            item.UpgradeCurrencyPrice,
            item.UpgradeCurrencyType
        );
        // Without a real discount, a wallet holding the shown price would cover the full one too,
        // and the checks below would prove nothing.
        Assert.True(shown < full, $"The offer shows {shown} for an upgrade of {full}.");
        // Enough for the price shown, not for the full one.
        var code = PlayerInventoryHelper.ToKey(currency);
        SetUpAccount(account =>
        {
            // Brings the wallet to exactly the shown price from either side: with a price of 80, a
            // wallet of 100 spends 20 and one of 50 gains 30.
            var have = account.Wallet[code];
            if (have > shown)
                account.Wallet.Spend(code, have - shown);
            else if (have < shown)
                account.Wallet.Add(code, shown - have);
        });
        // The player is not loaded again after the wallet changed, so the device's balance is set
        // by hand to match.
        Layer.PlayerCurrencies[currency] = shown;
        var level = item.Level;

        view.OnClickBuyUpgradeButton();
        Settle();

        Assert.Equal(0, Layer.PlayerCurrencies[currency]);
        // An empty wallet together with the next level shows that the server took the shown price;
        // the full one could not have been paid.
        Assert.Equal((level + 1, 0), OnServer(account => (account.Inventory.Level(Cyclone), account.Wallet[code])));
        TakeErrors();
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_free_rifle_is_noted_as_taken_only_once_the_server_has_granted_it(bool takenBefore, bool noted)
    {
        LoadPlayer();
        if (takenBefore)
        {
            // This claim goes past the popup, so the server has already granted the rifle while
            // the device has noted nothing. The popup's own claim then gets no grant, and the
            // rifle stays unnoted.
            Manager.RequestRewardedFreeChest("AKFromRewards", _ => { });
            Settle();
        }
        var popup = FreeAKRewardPopup.Build(null);
        popup.Object.SetActive(true);
        popup.OnCollectButtonClicked();
        Settle();
        Assert.Equal(noted, !Layer.CanPlayerBuyOneTimePurhcase("AKFromRewards"));
        TakeErrors();
    }

    [Fact]
    public void A_cheap_chest_had_for_an_ad_on_its_popup_reaches_the_server_and_opens_at_once()
    {
        LoadPlayer();
        ChestContentSettings.Instance.Data = new()
        {
            ChestContentData = new()
            {
                ChestContentDictionary = { [ChestTypes.RareChest] = new(0, 0, 55, 55, [], 0, 1) },
                ItemRarityDropRateDictionary = { [ItemRarity.Common] = 1 },
            },
        };
        // Kept so that the end of the test can show that the ad stood in for payment.
        var gold = Layer.PlayerCurrencies[CurrencyTypes.HardCurrency];
        PopupSettings.Instance.ShowChestInfoPopup(
            nameof(ChestTypes.RareChest),
            CurrencyTypes.HardCurrency,
            null,
            false
        );
        Play(1);
        var button = Stage.FindAll<ChestInfoPopupBuyButton>().Single();
        Assert.True(button.IsForAnAd);

        button.Button.Click();
        Assert.NotNull(TestAdPanel.Current);
        // Plays one past the ad's length so that it ends, then settles for the server's answer.
        Play(TestAdPanel.Duration + 1);
        Settle();

        // The chest opens at once, and the server, which gave it for the ad, holds what the player holds.
        Assert.True(ChestControllerSettings.Instance.IsChestOpenning);
        Assert.Equal(
            Layer.GetItem(nameof(ChestTypes.RareChest)).RemainingUses ?? 0,
            OnServer(account => account.Inventory.Count(nameof(ChestTypes.RareChest)))
        );
        Assert.Equal(gold, Layer.PlayerCurrencies[CurrencyTypes.HardCurrency]);
        // The ad has been spent on this chest.
        Assert.False(button.Button.Interactable);
    }

    [Fact]
    public void A_chest_bought_on_a_button_that_has_gone_still_has_the_players_data_read_again()
    {
        LoadPlayer();
        SetUpAccount(account => account.Wallet.Add("HC", 1000));
        LoadPlayer();
        var button = ChestInfoPopupBuyButton.Build();
        var succeeded = false;
        button._onSuccessEvent.Add(() => succeeded = true);
        // The last argument destroys the button's object, so the success event and the closing of
        // the loading window must not depend on the button still being there.
        button.Init(
            StoreSettings.Instance.GetCatalogItemById(nameof(ChestTypes.LegendaryChest))!,
            ChestTypes.LegendaryChest,
            () => button.Object.Destroy()
        );

        button.OnBuyButtonClick();
        Settle();
        Play(1);

        Assert.True(succeeded);
        Assert.False(WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
        Assert.Equal(1, OnServer(account => account.Inventory.Count(nameof(ChestTypes.LegendaryChest))));
        TakeErrors();
    }

    [Fact]
    public void An_ad_offer_the_server_refuses_grants_nothing_on_the_device_and_one_it_grants_is_kept()
    {
        LoadPlayer();
        var offer = Server
            .Content.Title<MonetizationSettingsData>(Keys.TitleData.MonetizationSettings)!
            .OfferArray.Single(data => data.PopupName == "AdSupplyDrop");
        var data = new PopupData
        {
            PopupName = offer.PopupName,
            AnalyticName = offer.AnalyticName,
            IAPItemId = offer.BundleId,
        };
        var bundles = new List<string>();
        // Collects each bundle the device is told to show; disposing the subscription at the end
        // stops it from feeding this list.
        using var watch = EventManager.Subscribe<EventProcessBundleOnLocal>(sent => bundles.Add(sent.ItemId));

        for (var claim = 0; claim < 2; claim++)
        {
            // Each claim gets a newly built view, so the second refusal cannot come from state
            // left in the first.
            var view = PopupMonetizationOfferRewardedRenderViewMono.Build();
            view.PreInit(data);
            view.Object.SetActive(true);
            view.Init(data);
            view.OnAdWatched(AdResultTypes.Finished);
            Settle();
        }

        // The second claim falls on the same day, so the server refuses it and the device shows no second bundle.
        Assert.Equal([offer.BundleId!], bundles);
        TakeErrors();
    }
}
