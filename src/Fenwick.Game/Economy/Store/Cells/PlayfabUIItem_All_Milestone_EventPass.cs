/*
 * Shows what one track step gives, either as a flat picture in _render or as a live model under
 * _3DParent, with just one of the two switched on. Both Init overloads return early for the item
 * already on show, so frequent refreshes do not rebuild the model. For a new item the old scene is
 * destroyed first, then ShowByClass picks the content and, for a character, requests a view that
 * comes back through OnViewArrived. The claim colours are painted over the same background that
 * Init fills with the item's rarity, so they are set after Init.
 */
namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// A step of a milestone or event track: what the step gives, a character as his live model, and a wash that turns
/// from claimable to claimed. A track refreshes its steps often, so a step keeps what it shows for the same item.
/// </summary>
public sealed class PlayfabUIItem_All_Milestone_EventPass : AbstractPlayfabUIItem
{
    private Button? _showInfo;
    private Image _render = null!;
    private Image? _smallIcon;
    private UIRarityBackground _rarityBackground = null!;
    private Label? _nameText;
    private Label _count = null!;
    private bool _isMainItemView;
    private int _order;
    private IUpgradableItem? _item;
    private UIRenderViewMono? _3dUIRenderObj;
    private UI3DRenderRawImage _renderRawImage = null!;
    private SceneObject _3DParent = null!;
    private ItemRaritySettings _claimableRarity = null!;
    private ItemRaritySettings _claimedRarity = null!;

    public override string ItemClass => CatalogItem?.ItemClass ?? "";
    public override bool IsMainItemView => _isMainItemView;
    public override int Order => _order;
    public IUpgradableItem? CurrentUpgradableItem => _item;

    /// <summary>The live model on show, while there is one.</summary>
    public UIRenderViewMono? CurrentView => _3dUIRenderObj;

    public static PlayfabUIItem_All_Milestone_EventPass Build(int order = 0, bool isMainItemView = false) =>
        Ui.Build<PlayfabUIItem_All_Milestone_EventPass>(cell =>
        {
            (cell._order, cell._isMainItemView) = (order, isMainItemView);
            // The two washes borrow existing rarities, Legendary for claimable and Common for
            // claimed, and are looked up once here so that a change of state needs no further
            // search.
            var items = InventorySettings.Instance;
            (cell._claimableRarity, cell._claimedRarity) = (
                items.GetRarity(ItemRarity.Legendary),
                items.GetRarity(ItemRarity.Common)
            );
            cell._rarityBackground = CellFrame.Rarity();
            return Ui.Stack(
                    cell._rarityBackground.Fill(),
                    Ui.Column(
                            Ui.Stack(
                                cell._render = CellFrame.Picture(false),
                                (cell._renderRawImage = CellFrame.Model(false)).AsObject(out cell._3DParent)
                            ),
                            cell._nameText = CellFrame.Name(false),
                            Ui.Row(cell._smallIcon = Ui.Icon(null, 28).Hidden(), cell._count = CellFrame.Count(false))
                                .Gap(6)
                                .Align(Anchor.Centre)
                                .As(out var count)
                        )
                        .Gap(4)
                        .Align(Anchor.Centre)
                        .Fill(new(8, 10)),
                    cell._showInfo = Ui.IconButton(Icons.Info, null, ButtonStyle.Quiet, 36).At(Anchor.TopRight, 4, 4)
                )
                .With(_ => cell.CountParent = count)
                .Size(CellFrame.ListWidth, CellFrame.ListHeight);
        });

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        // Going on with the same id would tear down a running model and ask for it again. Null
        // passes the test on purpose, so Init(null) still empties the cell.
        if (catalogItem is not null && CatalogItem?.ItemId == catalogItem.ItemId)
            return;
        // The old scene goes before anything new is set up, and the view reference goes with it,
        // so CurrentView is null until another model arrives.
        _renderRawImage.DestroyScene();
        _3dUIRenderObj = null;
        base.Init(catalogItem, visibleAtStart);
        // Only gear and characters set this again; a leftover would rename the next item and feed
        // the info popup.
        _item = null;
        // The card icon is the default beside the count; the currency branch replaces it with an
        // icon of its own.
        if (_smallIcon != null)
            _smallIcon.Sprite = StoreSettings.Instance.CardIcon;
        _count.Text = "";
        if (catalogItem is null)
            return;
        var store = StoreSettings.Instance;
        if (catalogItem.Bundle is { BundledVirtualCurrencies.Count: > 0 } bundle)
        {
            var (code, amount) = bundle.BundledVirtualCurrencies.First();
            var currency = Utility.GetCurrencyEnum(code);
            var data = store.GetCatalogItemDataById(currency.GetCurrencyCatalogItemId());
            // ShowPicture also turns off the model's parent, which a character shown earlier in
            // this cell would have left on.
            ShowPicture(store.GetCurrencyBigIcon(currency));
            SetNameText(data?.DisplayName.ToString().ToUpperInvariant() ?? "");
            _count.Text = ((int)amount).ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
            _rarityBackground.Init(data?.Rarity);
            return;
        }
        ShowByClass(catalogItem, store);
        // Stops here for classes that ShowByClass has finished by itself, and for gear or
        // characters whose id is not in the dictionary.
        if (_item is not { } item)
            return;
        SetNameText(item.DisplayName);
        _rarityBackground.Init(item.RaritySettings);
        // The model's area is opened and the picture hidden without waiting for the view, so the
        // area can be empty until OnViewArrived fills it.
        if (item is PlayerCharacterItem)
        {
            _3DParent.SetActive(true);
            _render.Object.SetActive(false);
        }
        else
        {
            _render.LoadSpriteInto(item.AdressableRender);
            // Hands the picture its own current sprite, so the effect is only to switch from model
            // to picture.
            ShowPicture(_render.Sprite);
        }
    }

    public override void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        // Compares ids and not counts: another count for the same item goes through SetCount.
        if (ChestContent?.ItemId == content.ItemId)
            return;
        _renderRawImage.DestroyScene();
        _3dUIRenderObj = null;
        // ItemClass is read only after this call, so that the chest test below sees the new item
        // and not the last one.
        base.Init(content, visibleAtStart);
        // A chest keeps the count that it shows as "x" and the number.
        if (ItemClass == Keys.ItemClass.Chest)
            return;
        // A single item needs no number. A count of 1 hides both the label and the small icon,
        // while 2 shows them with "2".
        var many = content.Count >= 2;
        _count.Object.SetActive(many);
        _smallIcon?.Object.SetActive(many);
        if (many)
            _count.Text = $"{content.Count}";
    }

    public override void SetCount(int count)
    {
        // With an item present this returns at once through the same-id guard, so model and
        // picture stay and only the text changes. Without an item it clears the cell before the
        // count is written.
        Init(CatalogItem, true);
        _count.Text = count.ToCurrencyFormatString().ToCountFormat(StringCountFormat.xCount);
    }

    /// <summary>
    /// Paints over the item's rarity colour. The colour lasts through refreshes of the same item
    /// because Init returns before it touches the background.
    /// </summary>
    public void SetClaimableRarityColor() => _rarityBackground.Init(_claimableRarity);

    public void SetClaimedRarityColor() => _rarityBackground.Init(_claimedRarity, changeAlpha: false);

    public ItemRaritySettings GetClaimableRarityColor() => _claimableRarity;

    public ItemRaritySettings GetClaimedRarityColor() => _claimedRarity;

    public void OnClickShowInfo()
    {
        if (ItemClass == Keys.ItemClass.Chest && CatalogItem != null)
            PopupSettings.Instance.ShowChestInfoPopup(CatalogItem.ItemId, CurrencyTypes.None, null, false);
        else if (_item != null)
            PopupSettings.Instance.ShowItemInfoPopup(_item);
    }

    protected override void OnCreate()
    {
        _showInfo?.Clicked.Add(OnClickShowInfo);
        // A cell starts in picture mode; the model's parent opens only when a character is shown.
        _3DParent.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _showInfo?.Clicked.Remove(OnClickShowInfo);
        // The cell owns its scene and must release it here too, since no later Init will do it.
        _renderRawImage.DestroyScene();
    }

    private void ShowByClass(CatalogItem catalogItem, StoreSettings store)
    {
        var data = store.GetCatalogItemDataById(catalogItem.ItemId);
        switch (catalogItem.ItemClass)
        {
            case Keys.ItemClass.Currency:
                // Takes the code after the last underscore, so "Pack_SC" gives "SC".
                var shown = PlayerInventoryHelper.ToCurrency(catalogItem.ItemId.Split('_').Last());
                ShowPicture(store.GetCurrencyBigIcon(shown));
                SetNameText(data?.DisplayName.ToString().ToUpperInvariant() ?? "");
                if (_smallIcon != null)
                {
                    _smallIcon.Object.SetActive(true);
                    // Without display data the small icon falls back on the store's own icon for
                    // the currency.
                    if (data != null)
                        data.SetIcon(0, _smallIcon);
                    else
                        _smallIcon.Sprite = store.GetCurrencyIcon(shown);
                }
                _rarityBackground.Init(data?.Rarity);
                break;
            case Keys.ItemClass.Chest:
                ShowByData(data, catalogItem);
                // The count is known only when the chest came as a content line; five chests read
                // "x5". The label is switched on again because an earlier single item may have
                // hidden it.
                if (ChestContent is { } line)
                {
                    _count.Text = $"x{line.Count}";
                    _count.Object.SetActive(true);
                }
                break;
            case "Subscription":
                ShowByData(data, catalogItem);
                break;
            case "DamageBoost":
                store.GetCatalogItemDataById("DamageBoost")?.SetIcon(0, _render);
                // SetIcon has already put the sprite in _render, so this only makes the picture
                // the visible side.
                ShowPicture(_render.Sprite);
                break;
            case Keys.ItemClass.Weapon
            or Keys.ItemClass.ConsumableWeapon
            or Keys.ItemClass.Armor
            or Keys.ItemClass.Helmet:
                _item = InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(catalogItem.ItemId);
                break;
            case Keys.ItemClass.Character:
                // Stored before the view is requested, because OnViewArrived reads _item to decide
                // on the animation.
                _item = InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(catalogItem.ItemId);
                // Character ids are bytes: "7" asks for 7, while text that does not parse, such as
                // "300", asks for 0. If no character is found, no view is requested.
                if (
                    InventorySettings.Instance.GetCharacter(byte.TryParse(catalogItem.ItemId, out var id) ? id : 0) is
                    { } character
                )
                    GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                        character,
                        RenderParentType.UI,
                        RenderTypes.UI3DRender,
                        null,
                        OnViewArrived,
                        PlayerTeam.None,
                        manageRenderActivity: true
                    );
                break;
            default:
                ShowByData(data, catalogItem);
                break;
        }
    }

    private void OnViewArrived(UIRenderViewMono view)
    {
        // The view is delivered by callback, when the cell may already be destroyed or hidden. It
        // then goes back to the pool, as nothing here would show or release it.
        if (IsDestroyed || !Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        _3dUIRenderObj = view;
        if (_item is PlayerCharacterItem owned && view is PlayerCharacterUIRenderViewMono character)
        {
            // Read before the object is activated, so the choice rests on the state in which the
            // view arrived. Only a character that cannot play its own animation gets the layer
            // animation.
            var canAnimate = character.CanPlayAnimation;
            character.Object.SetActive(true);
            if (!canAnimate)
                character.DOLayerAnimation(VFXSettings.Instance.EventPassLayerAnimationData, owned.CharacterData);
        }
        // Runs for every accepted view, character or not, and takes no input because the model is
        // only for display.
        _renderRawImage.Initialize(view, ItemClass, allowInput: false);
    }

    /// <summary>
    /// The one place that switches to picture mode. A null sprite still hides the model and shows
    /// the picture object.
    /// </summary>
    private void ShowPicture(Sprite? sprite)
    {
        _render.Sprite = sprite;
        _render.Object.SetActive(true);
        _3DParent.SetActive(false);
    }

    private void SetNameText(string text)
    {
        if (_nameText != null)
            _nameText.Text = text;
    }

    private void ShowByData(PlayfabCatalogItemData? data, CatalogItem item)
    {
        data?.SetIcon(0, _render);
        ShowPicture(_render.Sprite);
        SetNameText((data?.DisplayName.ToString() ?? item.DisplayName).ToUpperInvariant());
        if (_nameText != null)
            PlayfabDataManager
                .Instance?.GetSkinRarity((int)ItemRarity.Subscription)
                .UpdateTextMeshProText(_nameText, true);
        _rarityBackground.Init(data?.Rarity);
    }
}
