using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Economy.Offers;

/// <summary>Offers that charge or grant, against the real server with the shipped documents.</summary>
public sealed class OfferChargeTests : BackendGameTest
{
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
        SetUpAccount(account => account.Inventory.Grant(Cyclone, 1));
        LoadPlayer();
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
        Assert.True(shown < full, $"The offer shows {shown} for an upgrade of {full}.");
        // Enough for the price shown, not for the full one.
        var code = PlayerInventoryHelper.ToKey(currency);
        SetUpAccount(account =>
        {
            var have = account.Wallet[code];
            if (have > shown)
                account.Wallet.Spend(code, have - shown);
            else if (have < shown)
                account.Wallet.Add(code, shown - have);
        });
        Layer.PlayerCurrencies[currency] = shown;
        var level = item.Level;

        view.OnClickBuyUpgradeButton();
        Settle();

        Assert.Equal(0, Layer.PlayerCurrencies[currency]);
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
}
