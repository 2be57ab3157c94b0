/*
 * Works out how many cards a character still lacks, prices them in hard currency and sells them,
 * or leads to epic chests. Init takes the character from the popup data and runs both update
 * methods, which run again after each chest animation event. OnBuyButton spends the price and
 * count that the last update stored, then starts a routine that outlives the popup. The chest
 * event is heard from OnCreate to OnDestroy.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Store;

/// <summary>Offers a character's missing cards for gold, or epic chests that may hold them.</summary>
public sealed partial class PopupRenderViewMonoInsufficentCharacterPoint : PopupRenderViewMono
{
    private const string EpicChest = nameof(ChestTypes.EpicChest);
    private const float PanelDelay = 0.8f;

    private Label _title = null!;
    private Label _chestCount = null!;
    private SceneObject _openOfferPopupButton = null!;
    private ChestOpenButton _chestOpenButton = null!;
    private Image? _characterRender;
    private SceneObject[] _directCharacterCardSellingObjectArray = [];
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private Label? _pointNeedsText;
    private PlayerCharacterItem? _targetCharacter;
    /// <summary>
    /// Price and count are stored together by UpdatePriceAndRemainingCurrency, so that OnBuyButton
    /// charges and delivers what the button last showed.
    /// </summary>
    private int _itemPrice;
    private int _pointNeeds;
    private IDisposable? _chestListener;

    public static PopupRenderViewMonoInsufficentCharacterPoint? Instance { get; private set; }
    public Action? OneTimeOnPurchaseCompletedAction { get; set; }

    public override void Init(PopupData data)
    {
        // Other item data leaves this null. CardsHeld then gives 0, the direct offer hides and no
        // picture is loaded.
        _targetCharacter = data.ItemData as PlayerCharacterItem;
        _title.Text = Utility.Translate("FW_General/InsufficentCharacterCard").ToUpperInvariant();
        base.Init(data);
        UpdateChestParent();
        Instance = this;
        UpdatePriceAndRemainingCurrency();
        if (_characterRender is not null && _targetCharacter is { } character)
            _characterRender.LoadSpriteInto(character.CharacterData.AdressablesSpecialCharacterRender);
    }

    public void UpdateChestParent()
    {
        // An item without a number of remaining uses counts as no chests.
        var chests = PlayfabLocalLayer.Instance.GetItem(EpicChest).RemainingUses ?? 0;
        _chestCount.Text = $"x{chests}";
        _openOfferPopupButton.SetActive(chests < 1);
        // The chests counted here open from here; the chest's screen closes the popup once its cards are enough.
        _chestOpenButton.Object.SetActive(chests >= 1);
    }

    /// <summary>With no epic chest to open, the store's chests are where more are to be had.</summary>
    public void OpenChestStore()
    {
        ClosePopup();
        StoreSettings.Instance.OpenStoreWindow(StoreCategory.Chests);
    }

    /// <summary>An unlocked character is one of his own card uses.</summary>
    public int CardsHeld() =>
        _targetCharacter is not { } character
            ? 0
            : (PlayfabLocalLayer.Instance.GetItem(character.CatalogItemData.ItemId).RemainingUses ?? 0)
                - (character.Level > 0 ? 1 : 0);

    public void UpdatePriceAndRemainingCurrency()
    {
        var catalog = _targetCharacter is { } character
            ? StoreSettings.Instance.GetCatalogItemById(character.CatalogItemData.ItemId)
            : null;
        // This can only be true when the label, the character and the catalog entry all exist, and
        // the null-forgiving operators below rely on that.
        var sells = _pointNeedsText is not null && catalog?.VirtualCurrencyPrices.ContainsKey(Keys.Currency.HC) == true;
        foreach (var item in _directCharacterCardSellingObjectArray)
            item.SetActive(sells);
        if (!sells)
            return;
        // With an upgrade at 20 cards and 13 uses of an unlocked character, CardsHeld gives 12 and
        // 8 are needed. At 5 for a card, the price below is 40.
        _pointNeeds = _targetCharacter!.UpgradeCardPrice - CardsHeld();
        _pointNeedsText!.Text = _pointNeeds.ToCountFormat(StringCountFormat.xCount);
        _itemPrice = (int)catalog!.VirtualCurrencyPrices[Keys.Currency.HC] * _pointNeeds;
        _buyWithCurrencyButton.Init(new(CurrencyTypes.HardCurrency, _itemPrice), OnBuyButton);
    }

    public void OnChestanimationWatch(EventChestAnimationWatch watched)
    {
        // The chest count is refreshed first, since an opened chest may have been the last one and
        // the buttons then have to swap.
        UpdateChestParent();
        if (_targetCharacter is { } character && CardsHeld() >= character.UpgradeCardPrice)
            ClosePopup();
        UpdatePriceAndRemainingCurrency();
    }

    public void OnBuyButton()
    {
        if (_targetCharacter is not { } character)
            return;
        var player = PlayfabLocalLayer.Instance;
        // A currency that the player has no entry for counts as zero, and a balance equal to the
        // price is enough. When it falls short, the method returns before anything is spent.
        if (player.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency) < _itemPrice)
        {
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(
                new(CurrencyTypes.HardCurrency, _itemPrice),
                new AnalyticParameter("ItemName", character.CatalogItemData.CatalogDisplayName)
            );
            return;
        }
        var itemId = character.CatalogItemData.ItemId;
        // The price leaves the local balance first, then the spending is reported as a negative
        // amount, and the purchase is requested. The same item and count go into the local layer
        // after that, so the three have to stay in step.
        player.ModifyCurrency(CurrencyTypes.HardCurrency, -_itemPrice, sendEvent: true);
        EventManager.Send(
            EventSourceChange.Create(
                "token_buy_" + itemId,
                "HardCurrency",
                -_itemPrice,
                ResourceEventItemTypes.PlayfabPurchase
            )
        );
        PlayfabDataManager.Instance.BuyItemWithAmount(itemId, _pointNeeds, CurrencyTypes.HardCurrency);
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [new(itemId, _pointNeeds)],
            addReddot: false,
            includeCharacterUpgrade: false,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        // The main menu's flow owns the routine and not the popup, which closes on the next line
        // while the routine still has its 0.8 seconds to wait.
        Routine.Start(UpdateRequiredWeaponPanelCoroutine(itemId, _pointNeeds), owner: MainMenuFlowSettings.Instance);
        ClosePopup();
    }

    /// <summary>
    /// The bought cards go to the panel that asked for them, when it still shows that item, once the popup has had a
    /// moment to go. A flight of the picture alone shows nothing and ends at once, so the wait for it ends at once too.
    /// </summary>
    public IEnumerable<Wait> UpdateRequiredWeaponPanelCoroutine(string itemId, int amount)
    {
        // The panel is looked up only after the wait, so one that was closed or switched to
        // another item meanwhile ends the routine.
        yield return Wait.Seconds(PanelDelay);
        if (
            RequiredWeaponPointPanel.LatestActiveWeaponPointPanel is not { } panel
            || !panel.Exists()
            || panel.ItemId != itemId
            || WindowSettings.Instance?.GetCurrentWindow() is not { } window
        )
            yield break;
        // The flight uses the panel's own picture, or the upgrade card's when it has none, and
        // ends at the panel's icon.
        var flight = SpriteParticleUtility.MoveFromTo(
            panel.WeaponPointIcon.Sprite ?? Icons.UpgradeCard,
            window.Canvas.Rect,
            panel.WeaponPointIcon.Rect,
            window.Canvas,
            amount
        );
        yield return Wait.Until(() => !flight.IsRunning);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // The subscription lasts from creation to destruction, so disabling the popup doesn't end
        // it.
        _chestListener = EventManager.Subscribe<EventChestAnimationWatch>(OnChestanimationWatch);
    }

    protected override void OnDestroy() => _chestListener?.Dispose();
}
