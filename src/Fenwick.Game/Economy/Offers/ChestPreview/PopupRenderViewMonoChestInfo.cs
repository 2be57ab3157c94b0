/*
 * Shows what one chest can give and, where it can be had, offers it. Init turns the popup's
 * strings into a price, a currency and a chest type, looks the chest up in the content tables, and
 * fills the rows, the details panel and the item cards from it. It then lets OfferTheChest show
 * the general buy button when the chest is held or priced in the catalogue. OnStart replaces that
 * button with SetupBuySection's own buttons when the popup came from a timed item. The later steps
 * read the chest fields that Init sets, so Init has to succeed first.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.ChestPreview;

/// <summary>
/// What one kind of chest can hold before it is opened: credits and gold with the league's bonus, the cards of each
/// rarity it always holds for the player's league and the random ones, the odds by rarity, and the items it can give.
/// </summary>
public sealed partial class PopupRenderViewMonoChestInfo : PopupRenderViewMono
{
    private Button _fullscreenCloseButton = null!;
    private Label _chestNameText = null!;
    private Image _chestIconImage = null!;
    private Image _backgroundImage = null!;
    private Image _backgroundFrameImage = null!;
    private Image _backgroundShadowImage = null!;
    private UiRect _currencyContentsParent = null!;
    private UiRect _chestContentsParent = null!;
    private UiRect _itemContentsParent = null!;
    private UiRect _buttonPanelsParent = null!;
    private SceneObject _detailsPanel = null!;
    private SceneObject _randomDetailsPanel = null!;
    private ChestInfoPopupChestContentUIItem _containedRandomCardChestContentUIItem = null!;
    /// <summary>
    /// Both label arrays are indexed by the number behind ItemRarity, so the labels have to stand
    /// in that order. They may be shorter than the enum, or empty, since FillDetails skips a rarity
    /// that has no label.
    /// </summary>
    private Label[] _cardDropCountTextArrayByRarityIncreasing = [];
    private Label[] _cardDropRateTextArrayByRarityIncreasing = [];
    private Label _randomCardDropRateText = null!;
    private Label _SCDropRateText = null!;
    private Label _HCDropRateText = null!;
    private Label _detailsNameHeader = null!;
    private string _detailsNameHeaderText = "";
    private Image _detailsPanelLeagueRankIcon = null!;
    private Button _randomDropRateDetailsTintBgButton = null!;
    private Button _buyWithCurrencyButton = null!;
    private ChestInfoPopupBuyButton _chestBuyButton = null!;
    /// <summary>
    /// Switched on and off as a whole: OfferTheChest shows it for a chest that can be opened or
    /// sold, and SetupBuySection hides it again.
    /// </summary>
    private SceneObject _chestBuyButtonParent = null!;
    private Button _detailsButton = null!;
    private Button _randomDetailsButton = null!;
    private Button _detailsCloseButton = null!;
    private TimedUIItem_StoreFreeChest _buyTimedButton = null!;
    private Transform _centerButtonTransform = null!;
    private Image _buyButtonCurrencyImage = null!;
    private Label _buyButtonCurrencyText = null!;
    /// <summary>
    /// Together with _currencyType, this is the price the popup was opened with. It serves
    /// _buyWithCurrencyButton only; _chestBuyButton takes its currency from the catalogue prices
    /// instead.
    /// </summary>
    private int _buttonPrice;
    /// <summary>
    /// Kept after Init because TimedItemId reads the third text from it each time it is asked.
    /// </summary>
    private PopupData? _currentPopupData;

    public PopupData? CurrentPopupData => _currentPopupData;
    private ChestInfo _currentChestInfo;
    private ChestTypes _currentChestType;
    private CurrencyTypes _currencyType;
    /// <summary>
    /// Null when the store has no item under the chest's name, and then neither OfferTheChest nor
    /// OnStart offers a sale.
    /// </summary>
    private CatalogItem? _currentCatalogItem;
    private PlayfabCatalogItemData? _currentCatalogItemData;
    private readonly List<LeagueWindowItemCard> _leagueWindowItemCards = [];

    public IReadOnlyList<LeagueWindowItemCard> LeagueWindowItemCards => _leagueWindowItemCards;
    public TimedUIItem_StoreFreeChest BuyTimedButton => _buyTimedButton;
    public Button BuyWithCurrencyButton => _buyWithCurrencyButton;
    public SceneObject ButtonPanels => _buttonPanelsParent.Object;
    public Transform CenterButtonTransform => _centerButtonTransform;

    /// <summary>The timed item whose free chest the popup was opened from, if it was.</summary>
    private string? TimedItemId =>
        _currentPopupData?.TextsToFill?.ElementAtOrDefault(2) is { Length: > 0 } id ? id : null;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _currentPopupData = data;
        // The first text is the price. A missing text, or one that is not a plain whole number,
        // gives 0: "1200" is read as 1200, but "1,200" fails because this overload takes no group
        // separators.
        _buttonPrice = int.TryParse(
            data.TextsToFill?.ElementAtOrDefault(0),
            CultureInfo.InvariantCulture,
            out var price
        )
            ? price
            : 0;
        // The second text is the currency, matched by its exact enum name. A missing or unknown
        // name falls back to hard currency, so None comes only from a text that asks for it.
        _currencyType = Enum.TryParse<CurrencyTypes>(data.TextsToFill?.ElementAtOrDefault(1), out var currency)
            ? currency
            : CurrencyTypes.HardCurrency;
        var tables = ChestContentSettings.Instance.Data.ChestContentData;
        // Extras has to name a chest type, and that type needs an entry in the tables. The lookup
        // runs only if the name was parsed, and its result goes straight into the field that the
        // filling methods read.
        if (
            !Enum.TryParse(data.Extras, out _currentChestType)
            || !tables.ChestContentDictionary.TryGetValue(_currentChestType, out _currentChestInfo)
        )
        {
            // A chest that the tables do not know has nothing to tell.
            ClosePopup();
            return;
        }
        // The chest type's name is also its catalogue id, so one string serves both lookups.
        // Extras cannot be null here, as the parse above would have failed.
        _currentCatalogItem = StoreSettings.Instance.GetCatalogItemById(data.Extras!);
        _currentCatalogItemData = StoreSettings.Instance.GetCatalogItemDataById(data.Extras!);
        // Set before FillDetails runs, since the header of the details panel is put together from
        // this label's text.
        _chestNameText.Text = ChestControllerSettings
            .Instance.GetChestRenderViewDataScriptableObject(_currentChestType)
            .Title;
        // Icon and colours depend on the catalogue data, and the colours also on a rarity. Without
        // them the images stay as they are, and the rest of the popup is still filled.
        if (_currentCatalogItemData is { } item)
        {
            item.SetIcon(1, _chestIconImage);
            if (item.Rarity is { } rarity)
                (_backgroundImage.Color, _backgroundFrameImage.Color, _backgroundShadowImage.Color) = (
                    rarity.PopupColor,
                    rarity.PopupFrameColor,
                    rarity.PopupShadowColor
                );
        }
        // The counts depend on the player's league as well as on the chest. The same dictionary
        // feeds the content rows and the details panel, so the two agree.
        var guaranteed = new ChestContentGenerator(
            tables,
            _currentChestType
        ).GetGuaranteedItemsInfoAccordingToPlayerLeague();
        FillCurrencies();
        foreach (var (rarity, count) in guaranteed)
            Template
                .Under(_chestContentsParent.Transform, () => ChestInfoPopupChestContentUIItem.Build())
                .Init(new GuarenteedItemInfo(rarity, count));
        // Unlike the guaranteed rows, which are made from a template, the random row already
        // exists and only gets its count here. A chest with no random cards leaves it
        // uninitialised.
        if (_currentChestInfo.RandomItemCount > 0)
            _containedRandomCardChestContentUIItem.Init(_currentChestInfo.RandomItemCount);
        FillDetails(guaranteed, tables);
        OfferTheChest();
        // Emptied first, so that LeagueWindowItemCards lists only the cards of the chest shown
        // now.
        _leagueWindowItemCards.Clear();
        var possible = StoreChestSettings.Instance.GetAllPossibleGuaranteedChestContent(_currentChestType).ChestContent;
        // Runs from the last entry to the first, so three possible items are created and listed in
        // the order 2, 1, 0. An index into _leagueWindowItemCards is therefore not an index into
        // this array.
        for (var index = possible.Length - 1; index >= 0; index--)
        {
            var card = Template.Under(_itemContentsParent.Transform, LeagueWindowItemCard.Build);
            card.Object.Add<SpecialScrollButton>();
            card.Init(possible[index], enableShowInfoButton: false);
            _leagueWindowItemCards.Add(card);
        }
    }

    /// <summary>A chest that the player holds opens from here, and one that the store sells for gold or credits is sold.</summary>
    private void OfferTheChest()
    {
        var prices = _currentCatalogItem?.VirtualCurrencyPrices;
        // RemainingUses can be null, and a null count compares as not greater than 0, so such a
        // chest counts as not held.
        var held = PlayfabLocalLayer.Instance.GetItem(_currentChestType.ToString()).RemainingUses > 0;
        // Hard currency is tried first, so a chest with both prices is sold for hard currency.
        // With HC at 0 and SC at 500 the result is soft currency; with no catalogue item prices is
        // null, both comparisons are false and the result is None.
        _chestBuyButton.CurrencyType =
            prices?.GetValueOrDefault(Keys.Currency.HC) > 0 ? CurrencyTypes.HardCurrency
            : prices?.GetValueOrDefault(Keys.Currency.SC) > 0 ? CurrencyTypes.SoftCurrency
            : CurrencyTypes.None;
        // A held chest is shown even without a price, because it can be opened. Without a
        // catalogue item nothing is shown, held or not, and that is what lets the Init call below
        // treat the item as present.
        var shown = _currentCatalogItem is not null && (held || _chestBuyButton.CurrencyType != CurrencyTypes.None);
        _chestBuyButtonParent.SetActive(shown);
        if (shown)
            _chestBuyButton.Init(_currentCatalogItem!, _currentChestType, ClosePopup);
    }

    /// <summary>
    /// Opened from a free chest's timer, the popup sells that chest itself, once it has been filled: the free chest's
    /// own button, and for the dearer chests a price.
    /// </summary>
    protected override void OnStart()
    {
        base.OnStart();
        // Both are needed: the catalogue item shows that Init got as far as the store lookup, and
        // the id shows that a timer opened the popup.
        if (_currentCatalogItem is not null && TimedItemId is not null)
            SetupBuySection();
    }

    /// <summary>
    /// The section that sells the chest, for the popup's price in the popup's currency: the cheapest chests only come
    /// free with time, and stand alone in the middle; the middling ones come either way; the dearest are only sold.
    /// </summary>
    public void SetupBuySection()
    {
        // Hides the button that OfferTheChest may have shown, so that the chest is not offered
        // twice.
        _chestBuyButtonParent.SetActive(false);
        // Removed before it is added, so that calling this public method again does not leave the
        // handler attached twice and start two purchases for one click.
        _buyWithCurrencyButton.Clicked.Remove(OnBuyButtonClick);
        _buyWithCurrencyButton.Clicked.Add(OnBuyButtonClick);
        _buyTimedButton.ChestId = _currentChestType;
        _buyButtonCurrencyText.Text = _buttonPrice.ToCurrencyFormatString();
        _buyButtonCurrencyImage.Sprite = StoreSettings.Instance.GetCurrencyIcon(_currencyType);
        _buttonPanelsParent.Object.SetActive(_currencyType != CurrencyTypes.None);
        // A common chest gives (true, false), an epic one (true, true). A type not listed here,
        // such as one added later, falls to the last case and is sold for the price only.
        var (timed, priced) = _currentChestType switch
        {
            ChestTypes.CommonChest or ChestTypes.UncommonChest => (true, false),
            ChestTypes.RareChest or ChestTypes.EpicChest => (true, true),
            _ => (false, true),
        };
        _buyWithCurrencyButton.Object.SetActive(priced);
        _buyTimedButton.Object.SetActive(timed);
        if (timed)
        {
            // No timed item id, or no data found for it, leaves Data null.
            _buyTimedButton.Data = TimedItemId is { } id
                ? TimedItemsSettings.Instance.GetTimedItemData(id)?.FindOriginalData()
                : null;
            // Without the price button beside it, the timed button moves under the centre
            // transform. The world pose is dropped, so it is placed relative to its new parent
            // instead of staying where it was.
            if (!priced)
                _buyTimedButton.Transform.SetParent(_centerButtonTransform, keepWorldPose: false);
        }
        // Comes last, so that the refresh sees the chest id, the data and the parent set above.
        _buyTimedButton.RefreshUI();
    }

    public void OnBuyButtonClick()
    {
        var price = new PriceAndCurrency(_currencyType, _buttonPrice);
        // A currency the player has no entry for counts as 0. A balance equal to the price is
        // enough: 500 against a price of 500 goes on to the purchase.
        if (PlayfabLocalLayer.Instance.PlayerCurrencies.GetValueOrDefault(_currencyType) < _buttonPrice)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                price,
                new AnalyticParameter("ItemName", _currentCatalogItem?.DisplayName ?? "")
            );
            return;
        }
        ClosePopup();
        // Stays disabled until the request is answered. Both callbacks enable it again, and a new
        // way out of the request has to do the same or the button stays dead.
        _buyWithCurrencyButton.Interactable = false;
        TimedItemsSettings.Instance.CollectAllAvailableItems();
        // The chest type's name is the item id here too. The price and currency sent are the ones
        // shown on the button, not ones read again from the catalogue.
        PlayfabStoreSettings.Instance.RequestPurchaseItem(
            _currentChestType.ToString(),
            _buttonPrice,
            PlayerInventoryHelper.ToKey(_currencyType),
            _ => OnPurchaseResult(),
            OnPurchaseError
        );
    }

    private void OnPurchaseResult()
    {
        _buyWithCurrencyButton.Interactable = true;
        // The purchase has already gone through, so the player's data is read again to take it in.
        // An error from here concerns that reading only and gets its own message.
        PlayfabDataManager.Instance.RequestLocalPlayerData(errorCallback: OnErrorLocalPlayerData);
    }

    /// <summary>The chest is bought, but the player's data could not be read again.</summary>
    public static void OnErrorLocalPlayerData(string message) =>
        SystemMessagePopUp.Show(Loc.Text(ChestInfoPopupBuyButton.ErrorTitle), message);

    private void OnPurchaseError(string error)
    {
        _buyWithCurrencyButton.Interactable = true;
        StoreSettings.Instance.OpenInsufficientCurrencyPopup(
            new(_currencyType, _buttonPrice),
            new AnalyticParameter("ItemName", _currentCatalogItem?.DisplayName ?? "")
        );
    }

    public void OnDetailsButtonClick()
    {
        _detailsPanel.SetActive(true);
        // Disabled for as long as the panel is open; OnDetailsCloseButtonClick enables it again.
        _detailsButton.Interactable = false;
    }

    public void OnDetailsCloseButtonClick()
    {
        _detailsPanel.SetActive(false);
        _detailsButton.Interactable = true;
    }

    /// <summary>
    /// One button both opens and closes this panel, going by whether it is active in the hierarchy.
    /// The tinted background behind it can only close it.
    /// </summary>
    public void OnRandomDetailsButtonClick() => _randomDetailsPanel.SetActive(!_randomDetailsPanel.ActiveInHierarchy);

    public void OnRandomDropRateDetailsTintBgClick() => _randomDetailsPanel.SetActive(false);

    protected override void OnCreate()
    {
        base.OnCreate();
        // These five handlers are taken off again in OnDestroy, so a handler added here needs its
        // line there. The price button is wired in SetupBuySection instead.
        _fullscreenCloseButton.Clicked.Add(OnCloseButtonClick);
        _detailsButton.Clicked.Add(OnDetailsButtonClick);
        _detailsCloseButton.Clicked.Add(OnDetailsCloseButtonClick);
        _randomDetailsButton.Clicked.Add(OnRandomDetailsButtonClick);
        _randomDropRateDetailsTintBgButton.Clicked.Add(OnRandomDropRateDetailsTintBgClick);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _fullscreenCloseButton.Clicked.Remove(OnCloseButtonClick);
        _detailsButton.Clicked.Remove(OnDetailsButtonClick);
        _detailsCloseButton.Clicked.Remove(OnDetailsCloseButtonClick);
        _randomDetailsButton.Clicked.Remove(OnRandomDetailsButtonClick);
        _randomDropRateDetailsTintBgButton.Clicked.Remove(OnRandomDropRateDetailsTintBgClick);
    }

    private void FillCurrencies()
    {
        var bonus = MonetizationSettings.Instance.CurrentLeagueData.leagueMultiplierInPercent;
        var chest = _currentChestInfo;
        if (chest.ContainsSC)
        {
            // The league methods return the extra amount, not the total, so it is added to the
            // base: a minimum of 100 with an extra 10 gives 110.
            var (min, max) = (
                chest.MinSCAmount + chest.GetMinSCLeaguePercentBonus(bonus),
                chest.MaxSCAmount + chest.GetMaxSCLeaguePercentBonus(bonus)
            );
            Template
                .Under(_currencyContentsParent.Transform, ChestInfoPopupCurrencyContentUIItem.Build)
                .Init(CurrencyTypes.SoftCurrency, min, max);
            // Ends of 110 and 220 read "110 - 220"; when both are 110, the single number is shown.
            _SCDropRateText.Text =
                min.ToCurrencyFormatString() + (max != min ? " - " + max.ToCurrencyFormatString() : "");
        }
        if (chest.ContainsHC)
        {
            var (min, max) = (
                chest.MinHCAmount + chest.GetMinHCLeaguePercentBonus(bonus),
                chest.MaxHCAmount + chest.GetMaxHCLeaguePercentBonus(bonus)
            );
            Template
                .Under(_currencyContentsParent.Transform, ChestInfoPopupCurrencyContentUIItem.Build)
                .Init(CurrencyTypes.HardCurrency, min, max);
            // Uses plain digits, where the soft currency above goes through the currency format.
            _HCDropRateText.Text = Whole(min) + (max != min ? " - " + Whole(max) : "");
        }
    }

    private void FillDetails(Dictionary<ItemRarity, int> guaranteed, ChestContentData tables)
    {
        // The cast turns the rarity into a label index. With four labels, a rarity whose value is
        // 4 is skipped instead of running past the end.
        foreach (var (rarity, count) in guaranteed)
            if ((int)rarity >= 0 && (int)rarity < _cardDropCountTextArrayByRarityIncreasing.Length)
                _cardDropCountTextArrayByRarityIncreasing[(int)rarity].Text = Whole(count);
        _randomCardDropRateText.Text = Whole(_currentChestInfo.RandomItemCount);
        // The odds come from the shared tables and not from the chest, so they are the same for
        // each chest type. A rate is already a percentage: 7.5 reads "7.5%", with a point in any
        // culture.
        foreach (var (rarity, rate) in tables.ItemRarityDropRateDictionary)
            if ((int)rarity >= 0 && (int)rarity < _cardDropRateTextArrayByRarityIncreasing.Length)
                _cardDropRateTextArrayByRarityIncreasing[(int)rarity].Text =
                    rate.ToString(CultureInfo.InvariantCulture) + "%";
        var league = MonetizationSettings.Instance.CurrentLeague;
        _detailsNameHeader.Text = $"{league.ToLocalizedName()}\n{_chestNameText.Text} {_detailsNameHeaderText}";
        _detailsPanelLeagueRankIcon.Sprite = MonetizationSettings.Instance.GetLeagueIconData(league).Icon;
    }

    /// <summary>
    /// Invariant digits without group separators: 1200 reads "1200" whatever the device's language.
    /// </summary>
    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
