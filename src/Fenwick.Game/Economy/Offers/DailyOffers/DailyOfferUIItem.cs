/*
 * Fills one cell of the daily deals row and carries out its purchase. Initialize settles the level
 * lock, then Describe picks name and icon and may raise the special-weapon mark, and the buttons
 * follow from that. A paid click checks and charges the local balance and goes on to CollectFree,
 * the common end of paid and free deals. The active flags of the scene objects are the cell's
 * state: IsClosed reads them, so ShowTaken also blocks further clicks. A weapon skin's model comes
 * later through OnInstantiatedCompleted and goes back to the pool when the cell is refilled or
 * disabled.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>One daily deal: locked below its level, then for nothing or for a price, and taken once it is had.</summary>
public sealed partial class DailyOfferUIItem : Component
{
    /// <summary>
    /// Looked for anywhere in an item id, with case respected; an id that holds it is treated as
    /// currency and skips the catalogue lookup.
    /// </summary>
    private const string CurrencyMark = "Currency";
    private const string CardTerm = "FW_General/Card";

    private UiRect _itemParent = null!;
    private Label _typeNameText = null!;
    private Label _nameText = null!;
    private BuyWithCurrencyButton _buyWithCurrencyButton = null!;
    private SceneObject _collectFree = null!;
    /// <summary>
    /// Read back as state by IsClaimed and IsClosed, so switching it changes what clicks do as well
    /// as what is seen.
    /// </summary>
    private SceneObject _claimed = null!;
    private Image _itemIcon = null!;
    private Label _count = null!;
    private SceneObject _locked = null!;
    private SceneObject _notLocked = null!;
    /// <summary>
    /// Raised by Describe for a weapon deal while special weapons are unavailable. It is state as
    /// well as picture: Initialize hides the buttons by it, and IsClosed refuses clicks.
    /// </summary>
    private SceneObject _requiredTier7 = null!;
    private Label _requiredLevel = null!;
    private LockReasonPopupLevelComponent _lockNote = null!;
    /// <summary>
    /// Place in the day's list, handed over by the popup; the record and the server request name
    /// the deal by this number alone.
    /// </summary>
    private int _itemIndex;
    /// <summary>
    /// The cell holds at most one model and must hand it back through ReleaseRender before it takes
    /// another.
    /// </summary>
    private UIRenderViewMono? _currentRender;
    private Transform _renderParent = null!;
    private UI3DRenderRawImage _renderRawImage = null!;

    /// <summary>
    /// The deal that clicks act on. Initialize sets it after the level check, so a locked cell
    /// keeps the earlier value.
    /// </summary>
    public DailyOfferItem Item = new();

    /// <summary>The deal waits for a higher level of the player.</summary>
    public bool IsLocked => _locked.ActiveSelf;
    public string RequiredLevel => _requiredLevel.Text;

    /// <summary>The deal shows as taken.</summary>
    public bool IsClaimed => _claimed.ActiveSelf;

    /// <summary>The place of the cell, for its parent's layout.</summary>
    public UiRect ItemParent => _itemParent;

    /// <param name="levelRequirement">The least player level of the cell's place.</param>
    /// <param name="isClaimed">The day's record holds the place.</param>
    public void Initialize(int levelRequirement, bool isClaimed, DailyOfferItem item, int itemIndex)
    {
        // The popup fills the same cells again each new day, so the last deal's model has to go
        // first.
        ReleaseRender();
        // Undoes ShowTaken, which leaves the button disabled on a cell that is being used again.
        _buyWithCurrencyButton.SetButtonInteractable(true);
        _itemIndex = itemIndex;
        // A level equal to the requirement is enough: with a requirement of 5, level 4 is locked
        // and level 5 is open.
        var locked = PlayfabLocalLayer.Instance.Level < levelRequirement;
        _locked.SetActive(locked);
        _notLocked.SetActive(!locked);
        // Describe raises this mark but does not lower it, so it is cleared here before the new
        // deal is described.
        _requiredTier7.SetActive(false);
        if (locked)
        {
            _requiredLevel.Text = levelRequirement.ToString(CultureInfo.InvariantCulture);
            // Gives the lock note the same level that the label shows. The return below leaves
            // item, icon and buttons untouched.
            _lockNote._levelCheckOnboard = new OnBoardLevelCheck { _limit = levelRequirement };
            return;
        }

        Item = item;
        // A skin deal turns the icon off in Describe, so it is turned on again before Describe
        // runs.
        _itemIcon.Enabled = true;
        // Describe fills this text for currency deals; clearing it keeps a former deal's text from
        // staying.
        _typeNameText.Text = "";
        // Must run before the buttons are chosen, since it also sets the icon and the
        // special-weapon mark that is tested below.
        var (name, counted, owned) = Describe(item);
        // A counted deal of 50 reads "x50"; armour, helmets and skins show no count.
        _count.Text = counted ? "x" + item.ItemCount.ToString(CultureInfo.InvariantCulture) : "";
        _nameText.Text = name;

        if (_requiredTier7.ActiveSelf)
            ShowButtons(collect: false, buy: false, claimed: false);
        else if (!isClaimed && !owned)
        {
            // Free is told by the currency None, not by a price of zero. A free deal shows the
            // collect object and hides the buy button, which still gets a zero price and
            // CollectFree as its action.
            var free = item.CurrencyType == CurrencyTypes.None;
            ShowButtons(collect: free, buy: !free, claimed: false);
            if (free)
                _buyWithCurrencyButton.Init(new(CurrencyTypes.HardCurrency, 0), CollectFree);
            else
            {
                _buyWithCurrencyButton.Init(
                    new(item.CurrencyType, item.Price),
                    OnClickBuyButton,
                    showSubscriberBenefits: false,
                    activateInsufficientColor: false
                );
                // The item count is handed over just for deals that show one.
                if (counted)
                    _buyWithCurrencyButton.SetTextsToFill(name, item.ItemCount);
                else
                    _buyWithCurrencyButton.SetTextsToFill(name);
            }
        }
        else
            ShowTaken();
    }

    /// <summary>
    /// Pays from the local balance first and then takes the deal, so nothing is granted when the
    /// balance is short.
    /// </summary>
    public void OnClickBuyButton()
    {
        if (IsClosed)
            return;
        var price = new PriceAndCurrency(Item.CurrencyType, Item.Price);
        var layer = PlayfabLocalLayer.Instance;
        // A currency the player has no entry for counts as 0. With a price of 100, a balance of 80
        // opens the popup and stops, while exactly 100 goes through.
        if (layer.PlayerCurrencies.GetValueOrDefault(price.CurrencyType) < price.Value)
        {
            // Falls back to the bare item id when the catalogue has no entry.
            var name = StoreSettings.Instance.GetCatalogItemById(Item.ItemId)?.DisplayName ?? Item.ItemId;
            StoreSettings.Instance.OpenInsufficientCurrencyPopup(price, new AnalyticParameter("ItemName", name));
            return;
        }
        // Charged before CollectFree, which closes the cell; a second click then stops at IsClosed
        // and is not charged again.
        layer.ModifyCurrency(price.CurrencyType, -price.Value, sendEvent: true);
        EventManager.Send(
            EventSourceChange.Create(
                Item.ItemId,
                price.CurrencyType.ToString(),
                -price.Value,
                ResourceEventItemTypes.DailyDeal
            )
        );
        CollectFree();
        _buyWithCurrencyButton.ShowPurchaseSuccessPopup();
    }

    /// <summary>Takes the deal: at once here, and on the server without waiting for its answer.</summary>
    public void CollectFree()
    {
        if (IsClosed)
            return;
        var settings = DailyOfferSettings.Instance;
        // Tests the price, so paid deals leave the red dot category as it is.
        if (Item.Price == 0)
            RedDotSettings.Instance.ClearCategory(RedDotMainCategory.DailyDeals);
        settings.MarkCollected(_itemIndex);
        // Sends the place alone; the item and its price are not part of the request.
        PlayfabDataManager.Instance.RequestCollectOrBuyDailyOffer(_itemIndex);
        var content = new PlayfabItemContent(Item.ItemId, Item.ItemCount, "");
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            [content],
            addReddot: false,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: true,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        EventManager.Send(EventDailyOfferPurchase.Create(content));
        // From here IsClosed is true, so neither click handler does anything until Initialize
        // fills the cell again.
        ShowTaken();
        // Runs after the local layer has taken in the content, because it looks at IsBought. The
        // currency test comes first and spares those ids the catalogue lookup.
        if (
            !Item.ItemId.Contains(CurrencyMark, StringComparison.Ordinal)
            && StoreSettings.Instance.GetCatalogItemById(Item.ItemId)?.ItemClass == Keys.ItemClass.WeaponSkin
            && SkinOf(Item.ItemId) is { IsBought: true } skin
        )
            RedDotSettings.Instance.Add(skin.RedDotCategories, skin.RedDotUniqueId);
    }

    /// <summary>A skin's model arrives after the cell may have been closed or filled again.</summary>
    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // OnDisable has already run for such a cell, so a model kept here would not be released by
        // it; it goes straight back to the pool.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            Utility.MoveToPool(view);
            return;
        }
        // Has to come before the assignment below, or the new view itself would be sent to the
        // pool.
        ReleaseRender();
        _currentRender = view;
        _renderRawImage.Initialize(view, Keys.ItemClass.Weapon, allowInput: false);
    }

    public UIRenderViewMono? CurrentRender => _currentRender;

    /// <summary>
    /// Hiding the cell returns its model; one still on its way is caught in
    /// OnInstantiatedCompleted.
    /// </summary>
    protected override void OnDisable()
    {
        ReleaseRender();
        base.OnDisable();
    }

    /// <summary>
    /// Can be called repeatedly: without a model the pool step is skipped and just the render scene
    /// is torn down.
    /// </summary>
    private void ReleaseRender()
    {
        if (_currentRender is { } render)
            Utility.MoveToPool(render);
        _currentRender = null;
        _renderRawImage.DestroyScene();
    }

    /// <summary>Taken, or waiting for special weapons: nothing more can be done with the cell.</summary>
    private bool IsClosed => _claimed.ActiveSelf || _requiredTier7.ActiveSelf;

    /// <summary>
    /// Sets all three objects on every call, so nothing stays on from an earlier state. Callers
    /// pass at most one true.
    /// </summary>
    private void ShowButtons(bool collect, bool buy, bool claimed)
    {
        _collectFree.SetActive(collect);
        _buyWithCurrencyButton.Object.SetActive(buy);
        _claimed.SetActive(claimed);
    }

    private void ShowTaken()
    {
        ShowButtons(collect: false, buy: false, claimed: true);
        _buyWithCurrencyButton.SetButtonInteractable(false);
    }

    /// <returns>The deal's name, whether its count is shown, and whether the player has the item already.</returns>
    private (string Name, bool Counted, bool Owned) Describe(DailyOfferItem item)
    {
        if (item.ItemId.Contains(CurrencyMark, StringComparison.Ordinal))
        {
            // Takes what follows the first underscore: "Currency_X" gives "X". Without an
            // underscore IndexOf gives -1, the start becomes 0, and the whole id is used.
            var code = item.ItemId[(item.ItemId.IndexOf('_', StringComparison.Ordinal) + 1)..];
            var currency = PlayerInventoryHelper.ToCurrency(code);
            _itemIcon.Sprite = StoreSettings.Instance.GetCurrencyBigIcon(currency);
            // Every currency other than the soft one gets the hard currency's name.
            _typeNameText.Text = Loc.Text(
                currency == CurrencyTypes.SoftCurrency ? "FW_Currency/SoftCurrency" : "FW_Currency/HardCurrency"
            );
            return (_typeNameText.Text, true, false);
        }
        // An id missing from the catalogue gives null here and ends in the default case.
        var itemClass = StoreSettings.Instance.GetCatalogItemById(item.ItemId)?.ItemClass;
        var inventory = InventorySettings.Instance;
        // Null when the id is not an upgradable item; the guarded cases below then fail and the
        // default case names the deal.
        var upgradable = inventory.UpgradableItemDictionary.GetValueOrDefault(item.ItemId);
        switch (itemClass)
        {
            // Has to stand before the general Token case, which would otherwise take this id too.
            case Keys.ItemClass.Token when item.ItemId == PlayfabUIItem_CustomToken.CharacterToken:
                return (
                    Cards(PlayfabLocalLayer.Instance.GetCharacterForTokenConverting().PlayerItem, item),
                    true,
                    false
                );
            case Keys.ItemClass.Token:
                Log.Error("PlayfabUIItem_CustomToken not implemented");
                return ("", false, false);
            case Keys.ItemClass.WeaponPoint:
                ItemUpgradePointSettings.Instance.LoadItemUpgradePointSpriteInto(
                    _itemIcon,
                    item.ItemId,
                    item.ItemCount
                );
                return (
                    ItemUpgradePointSettings.Instance.GetItemUpgradePointById(item.ItemId)?.LocalizedString ?? "",
                    true,
                    false
                );
            // Always reported as not owned, so having some does not mark the deal as taken.
            case Keys.ItemClass.ConsumableWeapon when upgradable is not null:
                _itemIcon.LoadSpriteInto(upgradable.AdressableRender);
                return (upgradable.DisplayName, true, false);
            case Keys.ItemClass.Armor or Keys.ItemClass.Helmet when upgradable is not null:
                _itemIcon.LoadSpriteInto(upgradable.AdressableRender);
                // Level 0 means the player does not have the piece; from level 1 the deal shows as
                // taken.
                return (upgradable.DisplayName, false, upgradable.Level > 0);
            case Keys.ItemClass.WeaponSkin when SkinOf(item.ItemId) is { } skin:
                // The model takes the icon's place. An id that SkinOf cannot match goes to the
                // default case and keeps the icon.
                _itemIcon.Enabled = false;
                GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                    skin,
                    RenderParentType.UI,
                    RenderTypes.ChestView,
                    _renderParent,
                    OnInstantiatedCompleted
                );
                var colour = skin.RaritySettings.Color.ToHex();
                return (
                    $"{skin.WeaponData.DisplayName} <color=#{colour}>{skin.DisplayName}</color>",
                    false,
                    skin.IsBought
                );
            case Keys.ItemClass.Weapon when upgradable is not null:
                _itemIcon.LoadSpriteInto(upgradable.AdressableCardAmountRender);
                // Depends on the player's access to special weapons as a whole, not on this
                // weapon.
                _requiredTier7.SetActive(!PlayfabLocalLayer.Instance.IsSpecialWeaponsAvailable);
                return (CardsOf(upgradable), true, false);
            case Keys.ItemClass.Character when upgradable is not null:
                return (Cards(upgradable, item), true, false);
            default:
                // Last resort: the catalogue data sets icon and name, and without data the raw id
                // is shown and the icon is left alone.
                var data = StoreSettings.Instance.GetCatalogItemDataById(item.ItemId);
                data?.SetIcon(item.ItemCount, _itemIcon);
                return (data is null ? item.ItemId : (string)data.DisplayName, false, false);
        }
    }

    /// <summary>Cards of a character; as many as unlock a locked one read as the character itself.</summary>
    private string Cards(IUpgradableItem character, DailyOfferItem item)
    {
        _itemIcon.LoadSpriteInto(character.AdressableCardAmountRender);
        // With a card price of 20 and level 0, a deal of 20 cards shows the bare name; 15 cards,
        // or any number at level 1, adds the word for cards.
        return character.Level == 0 && character.UpgradeCardPrice == item.ItemCount
            ? character.DisplayName
            : CardsOf(character);
    }

    /// <summary>
    /// Splits the id into weapon and skin index and gives the skin back only if both match what was
    /// asked for; any other skin from the lookup becomes null.
    /// </summary>
    private static WeaponSkinData? SkinOf(string itemId)
    {
        var (weapon, index) = PlayerInventoryHelper.SplitPair(itemId);
        var skin = InventorySettings.Instance.GetSkin(weapon, index);
        return skin.WeaponData.ID == weapon && skin.Index == index ? skin : null;
    }

    /// <summary>
    /// Upper case follows the game language's culture, since some languages, such as Turkish, case
    /// letters by their own rules.
    /// </summary>
    private static string CardsOf(IUpgradableItem item) =>
        $"{item.DisplayName} {Loc.Text(CardTerm).ToUpper(Utility.LanguageCulture)}";
}
