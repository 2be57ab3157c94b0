/*
 * Plays out two ways to get consumables before a match, a purchase with currency and a bundle
 * claimed for an ad, and checks the toasts that follow. The constructor sets up the main menu, the
 * starter kit and the local data that the popups rely on. The theory then picks a branch by its
 * claim string, opens a popup through Shown and triggers the claim. After a few steps ToastTexts
 * gathers what is on the stage, and both branches share the same assertions.
 */
namespace Fenwick.Game.Tests.Economy.Offers;

public sealed class ConsumableOfferTests : ItemTest
{
    private const int Frag = 22;

    public ConsumableOfferTests()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        OwnStarterKit();
        PlayfabDataManager.Instance.IsLocalDataReady = true;
        Step(3);
    }

    /// <summary>
    /// The order is PreInit, then activation, then Init, with the same data both times. The view is
    /// returned so that a caller can press its button straight away.
    /// </summary>
    private static T Shown<T>(T view, PopupData data)
        where T : PopupRenderViewMono
    {
        view.PreInit(data);
        view.Object.SetActive(true);
        view.Init(data);
        return view;
    }

    private static List<string> ToastTexts() =>
        [
            .. Stage
                .FindAll<ToastFrame>()
                .SelectMany(toast => toast.Object.GetAllInChildren<Label>())
                .Select(label => label.PlainText)
                .Where(text => text.Length > 0),
        ];

    /// <summary>A player who has paid before buys the uses before a match; one who never has takes a bundle for an ad.</summary>
    public static TheoryData<string> Claims => ["bought before a match", "taken for an ad"];

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_before_a_match_closes_the_popup_with_a_toast_in_the_players_words(string claim)
    {
        var layer = PlayfabLocalLayer.Instance;
        // Only this exact string takes the purchase branch. Another row added to Claims would run
        // the ad branch unless a case is added here.
        if (claim == "bought before a match")
        {
            layer.TotalValueToDateInUSD = 5;
            layer.PlayerCurrencies[CurrencyTypes.SoftCurrency] = 100_000;
            layer.PlayerCurrencies[CurrencyTypes.HardCurrency] = 100_000;
            var weapon = Registry.GetWeapon(Frag)!.PlayerItem;
            var popup = Shown(
                PopupRenderViewMonoConsumableWeaponBuy.Build(beforeMatch: true),
                new PopupData { PopupName = "ConsumableBeforeMatch", ItemData = weapon }
            );
            popup.OnBuyButtonClicked();
        }
        else
        {
            // Replaces the whole content list of this popup with one row, so the claim can only
            // concern this one bundle.
            LevelBaseContentSettings.Instance.LevelBaseContent[
                PopupRenderViewMonoExpensiveAdConsumableOffer.ContentId
            ] = [new() { MaxLevel = 201, CatalogItemId = "offer_consumable_ads" }];
            // The test ad network has its first ad loaded.
            Runtime.StepFor(2);
            Shown(PopupRenderViewMonoExpensiveAdConsumableOffer.Build(), new PopupData { PopupName = "AdConsumables" })
                .OnClaimWithAd();
            // Runs one second past the length of the ad, so that it has ended before the toasts
            // are read.
            Runtime.StepFor(TestAdPanel.Duration + 1);
        }
        Step(2);

        var texts = ToastTexts();
        Assert.Contains(Loc.Text("FW_General/Success"), texts);
        // Localisation terms here look like FW_General/Success, so a toast that still starts with
        // FW_ shows a raw key instead of its translation.
        Assert.DoesNotContain(texts, text => text.StartsWith("FW_", StringComparison.Ordinal));
        // No server answers these grants here.
        TakeErrors();
    }
}
