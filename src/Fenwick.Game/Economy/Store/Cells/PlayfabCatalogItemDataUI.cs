/*
 * Shows one item on a small tile, taken from a catalog entry, an upgradable item or an attachment.
 * Each Initialize overload fills whatever parts the built variant has, stores its item and records
 * the kind in _initializeAs, which later decides what the info button opens. The
 * InitializeWithCallback overloads also store an index, which clicks report back and SetSelected
 * compares against. Clicks are listened to only while the tile is enabled.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>The variants of the item tile.</summary>
public enum ItemDataUIPrefabType
{
    Default = 0,
    Leaderboard = 1,
    ProfileWindowArmor = 2,
    ProfileWindowAttachment = 3,
    ProfileWindowEquippedItem = 4,
}

/// <summary>A template of the item tile, which says before it is built which variant it makes.</summary>
public sealed record CatalogItemCellTemplate(ItemDataUIPrefabType UIPrefabType, Func<PlayfabCatalogItemDataUI> Build)
{
    /// <summary>
    /// The type can be read without building anything; each call of Build then makes a new tile.
    /// </summary>
    public static CatalogItemCellTemplate Of(ItemDataUIPrefabType type) =>
        new(type, () => PlayfabCatalogItemDataUI.Build(type));
}

/// <summary>
/// The small item tile of the menus: a reward from the catalog, an upgradable item or an attachment, with its count, name
/// and rarity.
/// </summary>
public sealed partial class PlayfabCatalogItemDataUI : Component
{
    /// <summary>
    /// Tells which of the three stored items is current.
    /// </summary>
    public enum InitializeType
    {
        PlayfabCatalogItemData = 0,
        UpgradableItem = 1,
        AttacmentItem = 2,
    }

    private Button? _itemButton;
    private Button? _infoButton;
    private UIRarityBackground? _rarityBackground;
    private Image? _render;
    private Label? _countText;
    private Label? _displayNameText;
    private UpgradableItemStarUIMono? _upgradableItemStarUIMono;
    private SceneObject _selectedPanel = null!;
    private SceneObject? _lockedPanel;
    private StringCountFormat _countFormat = StringCountFormat.xCount;
    public int Index;
    private Action<int>? _onButtonClicked;
    /// <summary>
    /// Filling the tile with one kind does not clear the items of the others, so a reused tile can
    /// still hold an earlier one. Check _initializeAs before relying on any of the three.
    /// </summary>
    public PlayfabCatalogItemData? PlayfabCatalogItemData;
    public IUpgradableItem? UpgradableItem;
    public PlayerAttachmentItem? AttachmentItem;
    private InitializeType _initializeAs = InitializeType.PlayfabCatalogItemData;
    public ItemDataUIPrefabType UIPrefabType;

    public void Initialize(PlayfabCatalogItemData itemData, int count, bool locked)
    {
        if (_render != null)
        {
            // A currency with a big icon shows it whatever the amount; other items choose their
            // icon through SetIcon, which is given the count.
            if (itemData.ItemClass == Keys.ItemClass.Currency && itemData.BigIcon != null)
                _render.Sprite = itemData.BigIcon;
            else
                itemData.SetIcon(count, _render);
        }
        ShowCommon(count, itemData.Rarity, itemData.DisplayName);
        _lockedPanel?.SetActive(locked);
        (PlayfabCatalogItemData, _initializeAs) = (itemData, InitializeType.PlayfabCatalogItemData);
    }

    public void Initialize(IUpgradableItem itemData, int count, bool locked)
    {
        _render?.LoadSpriteInto(itemData.AdressableRender);
        ShowCommon(count, itemData.RaritySettings, itemData.DisplayName);
        // Only the profile variants for armour and equipped items have stars, and only this
        // overload fills them.
        _upgradableItemStarUIMono?.Initialize(itemData);
        _lockedPanel?.SetActive(locked);
        (UpgradableItem, _initializeAs) = (itemData, InitializeType.UpgradableItem);
    }

    public void Initialize(PlayerAttachmentItem itemData, int count, bool locked)
    {
        _render?.LoadSpriteInto(itemData.CatalogItemData.AttachmentData.AdressablesSpecialItemFullRender);
        // An attachment is labelled with the slot it goes into, not with a name of its own.
        ShowCommon(count, itemData.RaritySettings, itemData.SlotType.ToString());
        _lockedPanel?.SetActive(locked);
        (AttachmentItem, _initializeAs) = (itemData, InitializeType.AttacmentItem);
    }

    public void InitializeWithCallback(
        PlayfabCatalogItemData itemData,
        int index,
        Action<int>? buttonCallback,
        int count,
        bool locked
    )
    {
        Initialize(itemData, count, locked);
        KeepCallback(index, buttonCallback);
    }

    public void InitializeWithCallback(
        IUpgradableItem itemData,
        int index,
        Action<int>? buttonCallback,
        int count,
        bool locked
    )
    {
        Initialize(itemData, count, locked);
        KeepCallback(index, buttonCallback);
    }

    public void InitializeWithCallback(
        PlayerAttachmentItem itemData,
        int index,
        Action<int>? buttonCallback,
        int count,
        bool locked
    )
    {
        Initialize(itemData, count, locked);
        KeepCallback(index, buttonCallback);
    }

    public void OnButtonClicked() => _onButtonClicked?.Invoke(Index);

    /// <summary>
    /// Opens a popup only for kinds that have one: currencies, upgradable helmets and attachments
    /// match no case, so the click does nothing.
    /// </summary>
    public void OnClickInfoButton()
    {
        switch (_initializeAs)
        {
            case InitializeType.UpgradableItem
                when UpgradableItem is { ItemClass: not (Keys.ItemClass.Currency or Keys.ItemClass.Helmet) } item:
                PopupSettings.Instance.ShowItemInfoPopup(item);
                break;
            case InitializeType.PlayfabCatalogItemData
                when PlayfabCatalogItemData is { ItemClass: not Keys.ItemClass.Currency } data:
                PopupSettings.Instance.ShowChestInfoPopup(data.ItemId, CurrencyTypes.None, null, false);
                break;
        }
    }

    /// <summary>
    /// Call it on every tile of a list with the chosen index: given 2, the tile with Index 2 lights
    /// up and the others go dark. Index stays 0 until a callback overload sets it.
    /// </summary>
    public void SetSelected(int index) => _selectedPanel.SetActive(index == Index);

    /// <summary>
    /// Needs a variant with a count label, which the default and leaderboard tiles have and the
    /// profile ones do not.
    /// </summary>
    public void ChangeCountTextColor(Color color) => _countText!.Color = color;

    /// <summary>
    /// Paired with OnDisable, so hiding and showing a tile again does not leave a handler added
    /// twice.
    /// </summary>
    protected override void OnEnable()
    {
        _infoButton?.Clicked.Add(OnClickInfoButton);
        _itemButton?.Clicked.Add(OnButtonClicked);
    }

    protected override void OnDisable()
    {
        _infoButton?.Clicked.Remove(OnClickInfoButton);
        _itemButton?.Clicked.Remove(OnButtonClicked);
    }

    /// <summary>
    /// Writes what the three kinds share, skipping parts that the variant was built without.
    /// </summary>
    private void ShowCommon(int count, ItemRaritySettings? rarity, string name)
    {
        if (_countText != null)
            _countText.Text = count.ToCountFormat(_countFormat);
        _rarityBackground?.Init(rarity);
        if (_displayNameText != null)
            _displayNameText.Text = name;
    }

    /// <summary>
    /// The index is kept in every case, for SetSelected, but the callback only when there is an
    /// item button to raise it. A plain Initialize leaves both as they were.
    /// </summary>
    private void KeepCallback(int index, Action<int>? buttonCallback)
    {
        Index = index;
        if (_itemButton != null)
            _onButtonClicked = buttonCallback;
    }
}
