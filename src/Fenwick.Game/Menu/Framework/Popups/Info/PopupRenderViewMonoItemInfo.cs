/*
 * Fills the popup for one upgradable item, found by the id in the popup data's Extras. PreInit
 * looks the item up and writes the texts, stats, abilities and lock note, then Init asks for the
 * item's 3D view. That view arrives through OnInstantiatedCompleted, which dresses it by item
 * class and hands it to the raw image. _targetItem links these steps, so PreInit has to run before
 * Init. Views are borrowed from a pool and go back through ReleaseView or, when they arrive too
 * late, straight from the callback.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Info;

/// <summary>What an item is: its model, name, rarity, power, stars, stats and abilities, and what keeps it locked.</summary>
public sealed partial class PopupRenderViewMonoItemInfo : PopupRenderViewMono
{
    private Image _tileImage = null!;
    private Image _render = null!;
    private Image _statsPanelBackground = null!;
    private UiRect _statsPanelContent = null!;
    private UiRect _abilitiesPanel = null!;
    private Label _nameText = null!;
    private Label _rarityText = null!;
    private Label _powerText = null!;
    private UpgradableItemStarUIMono _upgradableItemStarUI = null!;
    private SceneObject _statsPanel = null!;
    private UI3DRenderRawImage _renderRawImage = null!;
    private Func<StatsUIItem> _statsUIItemPrefab = StatsUIItem.Build;
    private Func<AbilityUIMono> _itemAbilityUIItemPrefab = () => AbilityUIMono.Build();
    private SceneObject _lockNote = null!;
    private Label _lockText = null!;
    /// <summary>
    /// Set by PreInit when the id is known; InitAbilities, InitItemView and the callback all check
    /// it for null.
    /// </summary>
    private IUpgradableItem? _targetItem;
    private UIRenderViewMono? _renderViewMono;
    private RenderViewDataScriptableObject? _renderData;
    /// <summary>
    /// For a character this is the same object as _renderViewMono, kept under its own type;
    /// ReleaseView relies on comparing the two.
    /// </summary>
    private PlayerCharacterUIRenderViewMono? _characterRenderViewMono;

    public override void PreInit(PopupData data)
    {
        base.PreInit(data);
        // An unknown id leaves the widgets unfilled here. With no target item set, InitItemView
        // then logs the error and closes the popup.
        if (!InventorySettings.Instance.UpgradableItemDictionary.TryGetValue(data.Extras ?? "", out var item))
            return;
        _targetItem = item;
        (_nameText.Text, _nameText.UpperCase) = (item.DisplayName, true);
        _rarityText.Text = item.RaritySettings.LocalizedName;
        // Only the hue comes from the rarity. The alpha is read back from the box, so the faint
        // 0.12 given in the layout survives.
        _statsPanelBackground.Color = item.RaritySettings.Color.WithAlpha(_statsPanelBackground.Color.A);
        _powerText.Text = $"{item.GetCurrentPower()}";
        InitStats(item.CurrentStats);
        InitAbilities();
        _upgradableItemStarUI.Initialize(item);
        // A null tile path and an empty one both fall through to the default sprite.
        if (item.OfferPopupVisualFX?.PopupTileImage is { Length: > 0 } tile)
            _tileImage.LoadSpriteInto(tile);
        else
            _tileImage.Sprite = VFXSettings.Instance.DefaultTileSpriteForOffers;
        // A locked item says what its next level still asks for.
        _lockNote.SetActive(!item.AllRequirementsCompletedNextLevel && item.RequirementText.Length > 0);
        _lockText.Text = item.RequirementText;
    }

    public override void Init(PopupData data)
    {
        base.Init(data);
        InitItemView();
    }

    public void InitStats(IStatsHolder statsHolder)
    {
        // Adds one row per entry, in array order, under the stats column.
        foreach (var stats in statsHolder.StatsArray)
            Template.Under(_statsPanelContent.Transform, _statsUIItemPrefab).Init(stats);
    }

    public void InitAbilities()
    {
        if (_targetItem is not { } item)
            return;
        // The last argument tells the two kinds apart: false for the passive ability, true for the
        // active one. Either may be missing, and the panel is hidden only when both are.
        if (item.Ability is { } passive)
            Template
                .Under(_abilitiesPanel.Transform, _itemAbilityUIItemPrefab)
                .Initialize(passive, item.GlobalID, false);
        if (item.ActiveAbility is { } active)
            Template.Under(_abilitiesPanel.Transform, _itemAbilityUIItemPrefab).Initialize(active, item.GlobalID, true);
        _abilitiesPanel.Object.SetActive(item.Ability is not null || item.ActiveAbility is not null);
    }

    public void InitItemView()
    {
        _renderData = null;
        var id = $"{_targetItem?.GlobalID}";
        // The item must be in the store catalog as well as in the inventory settings, or the popup
        // closes without asking for a view.
        if (_targetItem is null || StoreSettings.Instance.GetCatalogItemById(id) is null)
        {
            Log.Error($"Couldnt find catalog item for:{id}");
            ClosePopup();
            return;
        }
        // Must come before the new request: the callback overwrites _renderViewMono, and the
        // earlier view would then never get back to the pool.
        ReleaseView();
        _renderData = _targetItem.RenderViewDataScriptableObject;
        if (_renderData is null)
        {
            Log.Error($"Couldnt find _render data for:{id}");
            ClosePopup();
            return;
        }
        // The flat picture gives way to the 3D view.
        _render.Object.SetActive(false);
        // Characters are requested by their CharacterData and the character view type; other items
        // use their render data. Both paths end in the same callback.
        if (_targetItem is PlayerCharacterItem character)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                character.CharacterData,
                RenderParentType.UI,
                RenderTypes.WeaponWindowPanel,
                null,
                OnInstantiatedCompleted
            );
        else
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                _renderData,
                RenderParentType.UI,
                RenderTypes.WeaponWindowPanel,
                null,
                OnInstantiatedCompleted
            );
    }

    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        // The popup may have been closed by the time the view arrives. It is then returned to the
        // pool at once, before any field holds it.
        if (!Object.ActiveInHierarchy || _targetItem is not { } item)
        {
            view.MoveToPool();
            return;
        }
        _renderViewMono = view;
        var effects = VFXSettings.Instance;
        switch (item.ItemClass)
        {
            // A character item whose view is of another type fails this guard and takes the
            // default case.
            case Keys.ItemClass.Character when view is PlayerCharacterUIRenderViewMono character:
                _characterRenderViewMono = character;
                // Read before the object is activated, so the choice below rests on the state the
                // view arrived in. The layer animation plays only if the character could not
                // animate then.
                var couldPlay = character.CanPlayAnimation;
                character.Object.SetActive(true);
                character.DefaultHair();
                if (!couldPlay && item is PlayerCharacterItem hero)
                    character.DOLayerAnimation(effects.UpgradePopupLayerAnimationData, hero.CharacterData);
                break;
            case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                // A consumable weapon that is not a PlayerWeaponItem skips the attachments but
                // still gets the rarity-coloured animation.
                if (item is PlayerWeaponItem weapon)
                    view.GetInChildren<AttachmentHolder>()?.ChangeActiveAttachments(weapon.ActiveAttachmentIds);
                effects.DOLayerAnimation(view, effects.UpgradePopupLayerAnimationData, item.RaritySettings.Color);
                break;
            // Helmets show no stats panel and play no layer animation.
            case Keys.ItemClass.Helmet:
                _statsPanel.SetActive(false);
                break;
            default:
                effects.DOLayerAnimation(view, effects.UpgradePopupLayerAnimationData, item.RaritySettings.Color);
                break;
        }
        // Runs for each class, after the switch has set the view up.
        _renderRawImage.Initialize(view, item.ItemClass, true);
    }

    public override void MoveToPool()
    {
        _renderRawImage.DestroyScene();
        base.MoveToPool();
    }

    private void ReleaseView()
    {
        if (_renderViewMono.Exists())
            _renderViewMono.MoveToPool();
        // Without the comparison a character's view would be pooled twice, since both fields point
        // to it.
        if (_characterRenderViewMono.Exists() && _characterRenderViewMono != _renderViewMono)
            _characterRenderViewMono.MoveToPool();
        (_renderViewMono, _characterRenderViewMono) = (null, null);
    }
}
