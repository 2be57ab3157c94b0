/*
 * Sells a chest pack for in-game currency instead of real money. PreInit picks the currency and
 * price from the store item and sets up the buy button, whose press runs OnBuyWithCurrency. That
 * method checks the balance, records the purchase locally and with the data manager, and may open
 * a chest. CloseAfterChests then waits for the chest screen and closes the popup. The chosen
 * currency and price are shared state, so PreInit must have succeeded before a purchase.
 */
namespace Fenwick.Game.Economy.Offers.Bundles;

/// <summary>
/// A pack of chests for gold or credits, for as long as its countdown runs: bought from the balance, it opens its first
/// epic chest on the chest screen, and the popup waits for that screen before it closes.
/// </summary>
public sealed class PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend
    : PopupRenderViewMonoPlayfabIAPBundleOfferTimed
{
    /// <summary>
    /// Holds the icons that PreInit swaps to the paying currency; Build puts just the crossed-out
    /// price's icon here, so the chest picture is left alone.
    /// </summary>
    private Image[] _currencyIconArray = [];
    private Label _totalChestAmount = null!,
        _fakePrice = null!;
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    /// <summary>
    /// Set together with _targetPrice by PreInit; the balance check, the events and the deduction
    /// all read this pair, so the two must change together.
    /// </summary>
    private CurrencyTypes _targetCurrency;
    private int _targetPrice;

    /// <summary>Runs after a purchase.</summary>
    public Action? _onBuyWithCurrency;

    public PriceAndCurrency Price => new(_targetCurrency, _targetPrice);
    public string FakePriceText => _fakePrice.Text;
    public string ChestAmountText => _totalChestAmount.Text;

    public override void PreInit(PopupData data)
    {
        base.PreInit(data);
        var id = data.RuntimeIAPItemId ?? "";
        var store = StoreSettings.Instance;
        var item = store.PlayfabStoreItems.GetValueOrDefault(id);
        // Counts the entries in the bundle's item list; a missing store item or bundle counts as
        // 0.
        _totalChestAmount.Text = (item?.Bundle?.BundledItems.Count ?? 0).ToCountFormat(StringCountFormat.xCount);
        var prices = item?.VirtualCurrencyPrices;
        // Gold is tried first, so an item priced in both currencies sells for gold. A missing or
        // zero price falls through: HC 0 with SC 500 gives SoftCurrency and 500.
        if (prices?.GetValueOrDefault(Keys.Currency.HC) is > 0 and var gold)
            (_targetCurrency, _targetPrice) = (CurrencyTypes.HardCurrency, (int)gold);
        else if (prices?.GetValueOrDefault(Keys.Currency.SC) is > 0 and var credits)
            (_targetCurrency, _targetPrice) = (CurrencyTypes.SoftCurrency, (int)credits);
        else
        {
            // With no positive price in either currency the popup closes, the error is logged
            // rather than thrown, and the return leaves the buy button without a price or handler.
            ClosePopup();
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException($"Wrong price for the target item: {id} please enter Hc or SC")
            );
            return;
        }
        foreach (var icon in _currencyIconArray)
            icon.Sprite = store.GetCurrencyIcon(_targetCurrency);
        // The crossed-out figure is derived, not read from the store: a pack value of 4 and a
        // price of 500 show 2000.
        _fakePrice.Text = (data.ValueOfPack * _targetPrice).ToCurrencyFormatString();
        _buyWithCurrencyButton.Init(
            new(_targetCurrency, _targetPrice),
            OnBuyWithCurrency,
            showSubscriberBenefits: false,
            activateInsufficientColor: false
        );
    }

    public override void Init(PopupData data)
    {
        // The base runs first so that the upper-cased title below replaces whatever it wrote;
        // without a title term the base's title stays.
        base.Init(data);
        if (_titleText != null && !string.IsNullOrEmpty(data.Title.mTerm))
        {
            // The title keeps the order it was written in, whatever the language.
            _titleText.Text = Loc.Text(data.Title.mTerm).ToUpper(Utility.LanguageCulture);
            _titleText.RightToLeft = false;
        }
    }

    public void OnBuyWithCurrency()
    {
        var id = CurrentData.RuntimeIAPItemId ?? "";
        var layer = PlayfabLocalLayer.Instance;
        var item = StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(id);
        // A currency missing from the balance counts as 0, and an exact balance is enough: 500
        // held buys a pack at 500, while 499 opens the insufficient-currency popup and changes
        // nothing else.
        if (layer.PlayerCurrencies.GetValueOrDefault(_targetCurrency) < _targetPrice)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(_targetCurrency, _targetPrice),
                new AnalyticParameter("ItemName", item?.DisplayName ?? id)
            );
            return;
        }
        var flow = MainMenuFlowSettings.Instance;
        // Raised only once the balance check has passed, and before any chest opens;
        // CloseAfterChests lowers it again, so an early return added between the two would leave
        // it set.
        flow.IsChestOpenningFlowFromPopups = true;
        // Only an offer that carries a one-time id is recorded as used; a null or empty id skips
        // this.
        if (CurrentData.LiveEventOneTimePurchaseId is { Length: > 0 } oneTime)
            layer.AddOneTimeOfferPurchase(oneTime);
        // The price is sent as a negative amount because the event records currency leaving the
        // player.
        EventManager.Send(
            EventSourceChange.Create(id, $"{_targetCurrency}", -_targetPrice, ResourceEventItemTypes.PlayfabPurchase)
        );
        PlayfabDataManager.Instance.BuyItemWithAmount(id, 1, _targetCurrency);
        // The chest manager credits only what a bundle holds, never the bundle itself.
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            item?.Bundle.ToPlayFabItemContentArray() ?? [],
            addReddot: false,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        flow.ReceivedChestCountFromFlow = item?.Bundle?.BundledItems.Count ?? 0;
        // This check has to follow the layer adjustment above, which is what adds the bundle's
        // chests to the local data. One epic chest is opened even if several are held, and a null
        // count does not match.
        if (layer.GetItem(nameof(ChestTypes.EpicChest)).RemainingUses is >= 1)
            StoreChestSettings.Instance.OpenChest(
                ChestTypes.EpicChest,
                StoreChestSettings.TutorialChestOverrideTypes.None,
                null
            );
        EventManager.Send(EventLocalLayerDataUpdate.Create(PlayfabLocalLayerUpdateTypes.Chest));
        SystemMessagePopUp.Show(
            Loc.Text("FW_General/Success"),
            Loc.Text("FW_StoreWindow/PopupMessage/PurchaseCompleted"),
            isPositive: true
        );
        EventManager.Send(EventUpdatePopupCreator.Create());
        // Lowers the local balance that the check at the top reads: 700 held and a price of 500
        // leave 200. It comes after the purchase call and the chest, and its event tells listeners
        // of the new balance.
        layer.ModifyCurrency(_targetCurrency, -_targetPrice, sendEvent: true);
        _onBuyWithCurrency?.Invoke();
        Routine.Start(CloseAfterChests(), owner: this);
    }

    /// <summary>
    /// Looks once a frame whether a chest is still opening; if none is when the routine starts, it
    /// goes straight on to closing.
    /// </summary>
    private IEnumerable<Wait> CloseAfterChests()
    {
        while (ChestControllerSettings.Instance.IsChestOpenning)
            yield return Wait.Frame;
        MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups = false;
        // Calls ClosePopup directly rather than OnCloseButtonClick, so a buyer does not meet the
        // warning about losing the offer.
        ClosePopup();
    }

    public static new PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend Build() =>
        Ui.Build<PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend>(view =>
        {
            var chests = Ui.Row(
                    Ui.Icon(Icons.Chest, 56, Palette.Action),
                    view._totalChestAmount = Ui.Title("", TextSize.Title, Palette.Action)
                )
                .Gap(12)
                .Align(Anchor.Centre);
            var was = Ui.Row(
                    Ui.Icon(Icons.Gem, 28).As(out var wasIcon),
                    view._fakePrice = Ui.Number("", TextSize.Body, Palette.Quiet)
                )
                .Gap(6)
                .Align(Anchor.Centre);
            // The old price is struck out by a thin bar laid over it in the same stack, slightly
            // wider than the price and tilted. This column takes the place that RealMoneyPurchase
            // fills in the other timed packs.
            var purchase = Ui.Column(
                    Ui.Stack(
                        was,
                        Ui.Box(Palette.Bad.WithAlpha(0.9f)).Height(3).Along(Anchor.Centre, inset: -6).Turned(-6)
                    ),
                    (view._buyWithCurrencyButton = BuyWithCurrencyButton.Build("FW_Button/Buy")).Rect.Width(420)
                )
                .Gap(8)
                .Align(Anchor.Centre);
            view._currencyIconArray = [wasIcon];
            return TimedDialog(view, chests, purchase);
        });
}
