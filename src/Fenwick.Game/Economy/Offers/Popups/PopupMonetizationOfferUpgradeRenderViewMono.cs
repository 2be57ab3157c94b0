/*
 * Sells several upgrade levels of one item as a single package paid in hard currency. PreInit
 * settles which item is meant, Init works out levels, contents and price and fills the labels, and
 * a click on the button sends the request and queues the reward animation. The amounts stay in
 * fields between these steps, because the local balance changes only in
 * OnCompletedRewardAnimation, after the click has already closed the popup. Wherever the offer
 * cannot stand, RemoveOffer withdraws it and the method returns at once.
 */
namespace Fenwick.Game.Economy.Offers.Popups;

/// <summary>
/// Several levels of one item at once: the cards and credits that those levels take, sold together for gold at the
/// upgrade table's package price. An item with too little room to grow takes no such offer.
/// </summary>
public sealed partial class PopupMonetizationOfferUpgradeRenderViewMono : AbstractPopupMonetizationOfferRenderViewMono
{
    /// <summary>Fewer levels than this are not worth a package.</summary>
    private const int FewestLevels = 4;

    /// <summary>
    /// Build assigns the button, and Init then gives it a price and a handler, so Build has to come
    /// first.
    /// </summary>
    private BuyWithCurrencyButton _currencyBuyButton = null!;
    private Label? _increasingLevel;
    private int _totalPrice;
    /// <summary>
    /// Empty until PreInit settles on an item; Init takes an empty id as a sign that there is
    /// nothing to sell.
    /// </summary>
    private string _itemId = "";
    private int _neededCardAmount;
    private int _neededSCAmount;

    public int TotalPrice => _totalPrice;
    /// <summary>
    /// Set before Init checks the minimum, so it also holds the count of an offer that was turned
    /// away for too few levels.
    /// </summary>
    public int LevelsGained { get; private set; }

    /// <summary>Without an item of its own, the offer takes the newest unlocked (or best equipped) item of its class.</summary>
    public override void PreInit(PopupData data)
    {
        // An item named in the data wins over the choice by class below.
        if (!string.IsNullOrEmpty(data.RuntimeIAPItemId))
        {
            _itemId = data.RuntimeIAPItemId;
            return;
        }
        // Types other than the armor and character upgrades count as weapon offers.
        var itemClass = data.MonetizationOfferPopupType switch
        {
            MonetizationOfferPopupTypes.Classic_UpgradeArmor => Keys.ItemClass.Armor,
            MonetizationOfferPopupTypes.Classic_UpgradeCharacter => Keys.ItemClass.Character,
            _ => Keys.ItemClass.Weapon,
        };
        // The choice is made from unlocked items when the extra data is null or empty; a single
        // entry in it switches to the other way of choosing.
        _itemId = MonetizationSettings.Instance.GetLastUnlockedItem(
            itemClass,
            fromUnlocked: data.OfferExtraDataArray is null or []
        );
        // The choice is written back into the data, even when empty, before the base class
        // receives it.
        data.NonSerializedIAPItemId = data.IAPItemId = _itemId;
        if (_itemId.Length == 0)
        {
            // RemoveOffer reads the popup name from CurrentData, and this path returns ahead of
            // base.PreInit, so the data must be set here first.
            CurrentData = data;
            RemoveOffer();
            return;
        }
        base.PreInit(data);
    }

    public override void Init(PopupData data)
    {
        // PreInit may already have removed the offer for want of an item; going on would look up
        // an empty id and remove it a second time.
        if (_itemId.Length == 0 || IsDestroyed)
            return;
        base.Init(data);
        data.PersistantExtraParameters = [new("ItemName", DisplayName)];
        PlayfabLocalLayer.RegisterUpgradableItems();
        if (
            !InventorySettings.Instance.UpgradableItemDictionary.TryGetValue(_itemId, out var item)
            || ItemUpgradePointSettings.Instance.UpgradeSettingsData is not { } table
        )
        {
            RemoveOffer();
            return;
        }
        // OnClickBuyButton does nothing while this is null, so a purchase is possible only once
        // the item has been found.
        _targetUpgradableItem = item;
        var offer = table.UpgradeOfferSettingsData;
        var (current, target) = Levels(item, offer.TargetLevelIncreaseForOffer);
        (_neededCardAmount, _neededSCAmount) = Package(table, item.RaritySettings.ItemRarity, current, target);
        // The price depends on rarity and on the summed cards and credits, so Package has to run
        // first.
        _totalPrice = offer.PackagePrice(item.RaritySettings.ItemRarity, _neededCardAmount, _neededSCAmount);
        LevelsGained = target - current;
        // An item at level 7 of 10 with an offered increase of 5 gains only 3 levels and loses the
        // offer; at level 6 it gains 4 and keeps it.
        if (LevelsGained < FewestLevels)
        {
            RemoveOffer();
            return;
        }
        _increasingLevel?.Text =
            $"{LevelsGained.ToCountFormat(StringCountFormat.PlusCount)} {Utility.Translate("FW_General/Level")}";
        _offerDescriptionText?.Text = Utility
            .Translate("FW_Info/Offers/UpgradeOfferDescription")
            .Replace("[ItemName]", item.DisplayName, StringComparison.Ordinal)
            .Replace("[Level]", $"{LevelsGained}", StringComparison.Ordinal);
        AddItem(_itemId, _neededCardAmount);
        AddCurrency(Keys.Currency.SC, _neededSCAmount);
        UpdateUpgradableItemUI(item);
        UpdateCatalogItemUI(_catalogItemDataDictionary);
        UpdateUpgradableItemUI(_upgradableItemDictionary);
        // The button is told not to colour itself for a short balance; the shortage is dealt with
        // on click, where OnClickBuyButton opens a popup for it.
        _currencyBuyButton.Init(
            new(CurrencyTypes.HardCurrency, _totalPrice),
            OnClickBuyButton,
            activateInsufficientColor: false
        );
        // What the levels would cost without the offer, in the package's own currency.
        _fakePrice?.Text = UpgradePrice.Scale(_totalPrice, Math.Max(data.ValueOfPack, 1)).ToCurrencyFormatString();
        _fakePriceCurrencyIcon?.Sprite = StoreSettings.Instance.GetCurrencyIcon(CurrencyTypes.HardCurrency);
    }

    /// <summary>The levels that the package covers: from the item's own, as far as the offer goes and the item can.</summary>
    public static (int Current, int Target) Levels(IUpgradableItem item, int increase)
    {
        // Level 7 with an increase of 5 and a maximum of 10 gives (7, 10). At the maximum both
        // values are equal, which leaves Package nothing to add up.
        var current = (int)item.CurrentLevelWithStartLevelClamped;
        return (current, Math.Min(current + increase, item.MaxLevel));
    }

    /// <summary>
    /// The cards and credits of those levels. A level that the table leaves out costs as the nearest one below; one with
    /// nothing below it at all sets the package to one of each, on which the levels above that are priced build.
    /// </summary>
    public static (int Cards, int Credits) Package(
        UpgradeSettingsData table,
        ItemRarity rarity,
        int current,
        int target
    )
    {
        // With no levels to cover, the loop does not run and the package stays at zero cards and
        // zero credits.
        var (cards, credits) = (0, 0);
        // A rarity missing from the table gives a null row, so no level finds a price and the
        // result is one card and one credit.
        var row = table.UpgradeNeedsByRarityAndLevel.GetValueOrDefault(rarity);
        // The current level is already paid for, so counting starts one above it and includes the
        // target. From 1 to 3, with only level 2 listed at 10 cards and 100 credits, level 3 falls
        // back to level 2 and the sum is 20 and 200.
        for (var level = current + 1; level <= target; level++)
        {
            UpgradeItemPriceData? price = null;
            for (var lower = level; lower >= 0 && price == null; lower--)
                price = row?.GetValueOrDefault(lower);
            // Setting the sums instead of adding loses nothing: had an earlier level found a
            // price, this one would have found it too on its way down. If levels 2 and 3 have none
            // and level 4 costs 10 cards, the three together take 11 cards.
            if (price == null)
            {
                (cards, credits) = (1, 1);
                continue;
            }
            cards += price.CardAmount;
            // Only positive credit amounts count, so a zero or negative entry leaves the sum as it
            // is.
            if (price.SCAmount > 0)
                credits += price.SCAmount;
        }
        return (cards, credits);
    }

    public void OnClickBuyButton()
    {
        if (_targetUpgradableItem is not { } item)
            return;
        // A balance with no entry counts as zero. The check comes before the request and the
        // animation, so a short balance leaves the offer and the inventory untouched.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < _totalPrice)
        {
            // The popup is given the full package price, not the part that is missing.
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, _totalPrice),
                new AnalyticParameter("ItemName", DisplayName),
                new AnalyticParameter("offer", CurrentData.AnalyticName)
            );
            return;
        }
        PlayfabDataManager.Instance.RequestGetCardsAndSCWithHC(
            _itemId,
            $"{item.RaritySettings.ItemRarity}",
            _neededCardAmount,
            _neededSCAmount
        );
        UITranscationSettings.Instance.EnqueueClassicReward(
            OnCompletedRewardAnimation,
            new PlayfabItemContent(_itemId, _neededCardAmount),
            new PlayfabItemContent("Currency_SC", _neededSCAmount)
        );
        // The offer must be gone before the event below, because the showroom answers that event
        // by reading the offers again and would otherwise show this one once more.
        RemoveOffer();
        EventManager.Send(EventUpdatePopupCreator.Create());
        // An upgrade window that is already open stays as it is here and is refreshed after the
        // animation. Otherwise one is opened through the scheduler, with CurrentItem set before
        // GetWindow so that the item is in place when the window appears.
        if (!WindowSettings.Instance.IsWindowExist(WindowTypes.ItemBuyUpgradeWindow))
            Routine.After(
                0,
                () =>
                {
                    WindowSettings.Instance.CloseWindows();
                    ItemBuyUpgradeWindow.CurrentItem = item;
                    WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>();
                }
            );
    }

    /// <summary>The package reaches the player's balance once its coins have flown.</summary>
    public void OnCompletedRewardAnimation()
    {
        // The popup may be closed by now, so this works from the fields that Init filled and does
        // not ask for the offer again.
        var layer = PlayfabLocalLayer.Instance;
        layer.AddRemainingUsesToItem(_itemId, _neededCardAmount);
        layer.ModifyCurrency(CurrencyTypes.HardCurrency, -_totalPrice, sendEvent: true);
        layer.ModifyCurrency(CurrencyTypes.SoftCurrency, _neededSCAmount, sendEvent: true);
        var types = ResourceEventItemTypes.UpgradeOffer | ResourceEventItemTypes.PlayfabPurchase;
        // The source events follow the balance changes, so a listener that reads the balance finds
        // the new amounts. Spending is reported as a negative amount, gains as positive ones.
        EventManager.Send(EventSourceChange.Create(DisplayName, "HardCurrency", -_totalPrice, types));
        EventManager.Send(EventSourceChange.Create(DisplayName, "SoftCurrency", _neededSCAmount, types));
        EventManager.Send(EventSourceChange.Create(DisplayName, _itemId, _neededCardAmount, types));
        // Refreshed last, so that the window shows the cards and credits just added.
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.ItemBuyUpgradeWindow))
            WindowSettings.Instance.GetWindow<ItemBuyUpgradeWindow>().UpdateUI();
    }

    /// <summary>
    /// Serves both the failures in PreInit and Init and the end of a purchase. The offer is cleared
    /// by popup name and again by item id, from the cache as well as from the runtime offers,
    /// before the popup closes.
    /// </summary>
    public void RemoveOffer()
    {
        var offers = MonetizationSettings.Instance;
        var name = CurrentData.PopupName ?? "";
        offers.RemoveOfferCache(name);
        offers.RemoveRuntimeOffer(name);
        offers.RemoveRuntimeOfferWithIAPId(_itemId);
        offers.RemoveOfferCacheWithIAPId(_itemId);
        ClosePopup();
    }

    /// <summary>
    /// An item that the store does not list, or lists without a name, is shown by its id.
    /// </summary>
    private string DisplayName =>
        StoreSettings.Instance.PlayfabStoreItems.GetValueOrDefault(_itemId)?.DisplayName ?? _itemId;

    /// <summary>
    /// The labels are created empty and stored on the view, where Init later finds and fills them;
    /// a label left unassigned would simply stay without text.
    /// </summary>
    public static PopupMonetizationOfferUpgradeRenderViewMono Build() =>
        Ui.Build<PopupMonetizationOfferUpgradeRenderViewMono>(view =>
            OfferDialog(
                view,
                1240,
                Ui.Row(
                        Showcase(view, 560),
                        Ui.Column(
                                Ui.Row(
                                        view._itemDisplayNameText = Ui.Title("", TextSize.Heading).Grow(),
                                        view._increasingLevel = Ui.Heading("", TextSize.Heading, Palette.Good)
                                    )
                                    .Gap(16),
                                view._offerDescriptionText = Ui.Paragraph("", TextSize.Small, Palette.Quiet)
                                    .AtMost(560),
                                Contents(view),
                                Ui.Spacer(),
                                Ui.Column(
                                        WasPrice(view),
                                        (
                                            view._currencyBuyButton = BuyWithCurrencyButton.Build("FW_Button/Buy")
                                        ).Rect.Width(400)
                                    )
                                    .Gap(8)
                                    .Align(Anchor.Centre)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(32)
            )
        );
}
