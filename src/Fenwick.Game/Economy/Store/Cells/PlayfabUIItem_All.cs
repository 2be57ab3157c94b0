/*
 * Fills one general-purpose cell from a catalog item or a line of content. Init for a catalog item
 * does the main work: it clears what the last item left, then takes one of three routes, a
 * bundle's currency, a branch by item class, or the details of an upgradable item found by that
 * branch. The text of _count decides whether the count row shows, so code that changes the text
 * calls ShowCountRow afterwards. _item links the filling to the info button, which opens a popup
 * for whatever was stored last.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// The cell for anything: a currency out of a bundle, a chest, a subscription, an upgradable item with its picture and
/// what it unlocks, or any other catalog item by its display data.
/// </summary>
public sealed partial class PlayfabUIItem_All : AbstractPlayfabUIItem
{
    private const string SubscriptionClass = "Subscription";
    private const string DamageBoostClass = "DamageBoost";

    private Button? _showInfo;
    private Image _render = null!;
    private Image? _smallIcon;
    private UIRarityBackground _rarityBackground = null!;
    private LayoutGroup? _textHorizontalLayoutGroup;
    private Label? _nameText;
    private Label _count = null!;
    private Image? _countImage;
    private bool _isMainItemView;
    private int _order;
    private IUpgradableItem? _item;

    /// <summary>
    /// The cell's own catalog item wins; a cell filled from a content line can fall back on that
    /// line's item, and with neither the class is an empty string rather than null.
    /// </summary>
    public override string ItemClass => CatalogItem?.ItemClass ?? ChestContent?.CatalogItem?.ItemClass ?? "";
    public override bool IsMainItemView => _isMainItemView;
    public override int Order => _order;

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        base.Init(catalogItem, visibleAtStart);
        // The cell can be filled again, and only the gear and character branch sets _item. A
        // leftover item would take over the picture and name of, say, a currency further down, and
        // would open the wrong popup.
        _item = null;
        _smallIcon?.Object.SetActive(false);
        _count.Text = "";
        // The subscription and unlock branches switch the plate off, so it has to come back on for
        // the next item.
        if (_countImage != null)
            _countImage.Enabled = true;
        if (catalogItem is null)
            return;
        var store = StoreSettings.Instance;
        // A bundle that holds currency is shown as that currency whatever its item class, and only
        // its first entry is used. The return skips the switch, so _item stays null.
        if (catalogItem.Bundle is { BundledVirtualCurrencies.Count: > 0 } bundle)
        {
            var (code, amount) = bundle.BundledVirtualCurrencies.First();
            var currency = Utility.GetCurrencyEnum(code);
            _render.Sprite = store.GetCurrencyBigIcon(currency);
            SetNameText("");
            _count.Text = ((int)amount).ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
            // The background takes the rarity of the currency's own catalog entry, not that of the
            // bundle.
            _rarityBackground.Init(store.GetCatalogItemDataById(currency.GetCurrencyCatalogItemId())?.Rarity);
            ShowCountRow();
            return;
        }
        var data = store.GetCatalogItemDataById(catalogItem.ItemId);
        switch (catalogItem.ItemClass)
        {
            case Keys.ItemClass.Currency:
                // The currency code is the part after the last underscore: "Pack_Big_SC" gives
                // "SC", and an id without an underscore is used whole.
                var shown = PlayerInventoryHelper.ToCurrency(catalogItem.ItemId.Split('_').Last());
                _render.Sprite = store.GetCurrencyBigIcon(shown);
                SetNameText("");
                // The corner icon was hidden above and returns only when there is display data to
                // draw it from.
                if (_smallIcon != null && data != null)
                {
                    _smallIcon.Object.SetActive(true);
                    data.SetIcon(0, _smallIcon);
                }
                _rarityBackground.Init(data?.Rarity);
                break;
            case SubscriptionClass:
                ShowByData(data, catalogItem);
                if (_countImage != null)
                    _countImage.Enabled = false;
                // The text starts with a zero day count, which a caller can replace through
                // SetCountText. As it is not empty, the row stays visible, but without its plate.
                _count.Text = $"0 {Loc.Text("FW_General/Day")}";
                break;
            case DamageBoostClass:
                // Display data is looked up under the class name, so every item of this class
                // shares one picture.
                store.GetCatalogItemDataById(DamageBoostClass)?.SetIcon(0, _render);
                break;
            case Keys.ItemClass.Weapon
            or Keys.ItemClass.ConsumableWeapon
            or Keys.ItemClass.Armor
            or Keys.ItemClass.Helmet
            or Keys.ItemClass.Character:
                _item = InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(catalogItem.ItemId);
                _rarityBackground.Init(_item?.RaritySettings);
                break;
            default:
                ShowByData(data, catalogItem);
                break;
        }
        if (_item is not { } item)
        {
            ShowCountRow();
            return;
        }
        SetNameText(item.DisplayName);
        _render.LoadSpriteInto(item.AdressableRender);
        _rarityBackground.Init(item.RaritySettings);
        // Level 0 shows what the item unlocks instead of a number. The key is joined from the
        // class, so a class "Helmet" would read "FW_Info/UnlocksHelmet"; a new class needs a
        // matching text.
        if (item.Level > 0)
            _count.Text = "";
        else
        {
            if (_countImage != null)
                _countImage.Enabled = false;
            _count.Text = Loc.Text("FW_Info/Unlocks" + item.ItemClass);
        }
        ShowCountRow();
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        base.Init(content, visibleAtStart);
        // Only an empty count is filled with the number. A text that is already there, such as a
        // currency amount or the unlock line, says more than the count and is kept.
        if (_count.Text.Length == 0)
            _count.Text = $"{content.Count}";
        ShowCountRow();
    }

    public override void SetCount(int count)
    {
        // Init must come first because it clears the count; the other way round the new number
        // would be lost.
        Init(CatalogItem, true);
        _count.Text = count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
        ShowCountRow();
    }

    public void SetCountText(string text, float fontSize = 0)
    {
        _count.Text = text;
        // Zero means keep the current size. A size once set also stays, since Init does not reset
        // it.
        if (fontSize != 0)
            _count.FontSize = fontSize;
        ShowCountRow();
    }

    /// <summary>Room around the count, for a container that sets the count in a slot of its own.</summary>
    public void SetTextHorizontalLayoutPadding(int left, int right, int top, int bottom)
    {
        // The parameters come as left, right, top, bottom but the padding is built as left, top,
        // right, bottom, so the middle two change places here.
        if (_textHorizontalLayoutGroup != null)
            _textHorizontalLayoutGroup.Padding = new(left, top, right, bottom);
    }

    public void OnClickShowInfo()
    {
        // ItemClass may come from the content line while CatalogItem is null, hence the second
        // test. A cell with neither a chest nor a stored item ignores the click.
        if (ItemClass == Keys.ItemClass.Chest && CatalogItem != null)
            PopupSettings.Instance.ShowChestInfoPopup(CatalogItem.ItemId, CurrencyTypes.None, null, false);
        else if (_item != null)
            PopupSettings.Instance.ShowItemInfoPopup(_item);
    }

    protected override void OnCreate() => _showInfo?.Clicked.Add(OnClickShowInfo);

    protected override void OnDestroy() => _showInfo?.Clicked.Remove(OnClickShowInfo);

    /// <summary>An empty count leaves no empty plate behind it.</summary>
    private void ShowCountRow() => CountParent?.Object.SetActive(_count.Text.Length > 0);

    private void SetNameText(string text)
    {
        if (_nameText != null)
            _nameText.Text = text;
    }

    /// <summary>Its display data's picture and name, the name in the subscription's colours.</summary>
    private void ShowByData(PlayfabCatalogItemData? data, CatalogItem item)
    {
        data?.SetIcon(0, _render);
        // The display data's name comes first, then the catalog's. Invariant upper case keeps the
        // result the same under every system language.
        SetNameText((data?.DisplayName.ToString() ?? item.DisplayName).ToUpperInvariant());
        if (_nameText != null)
            PlayfabDataManager
                .Instance?.GetSkinRarity((int)ItemRarity.Subscription)
                .UpdateTextMeshProText(_nameText, true);
        _rarityBackground.Init(data?.Rarity);
    }
}
