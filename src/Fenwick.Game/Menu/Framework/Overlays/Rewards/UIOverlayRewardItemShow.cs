/*
 * Presents any kind of catalog item as a reward, choosing between a 3D model and a flat picture.
 * Init finds the catalog entry and lets Fill set the texts, the owned item and the render data
 * according to the item's class. If there is an owned item, ShowOwned adds stats, abilities and
 * rarity. A model, if there is render data, is requested last and arrives in
 * OnInstantiatedCompleted, which dresses it and places it on the stage.
 */
namespace Fenwick.Game.Menu.Framework.Overlays.Rewards;

/// <summary>Presents an item that the player has just unlocked or upgraded: its model, name, rarity and stats.</summary>
public sealed partial class UIOverlayRewardItemShow : UIOverlayRewardShow
{
    private SceneObject? _abilityTextParent;
    private Label? _abilityText;
    private AbilityUIMono? _abilityUIMono;
    private AbilityUIMono? _activeAbilityUIMono;
    private Label? _countText;
    private StatsPanel? _statsPanel;

    /// <summary>An unlock shows the stats of the level reached; an upgrade compares them with the next.</summary>
    private bool _isItemUnlock;
    /// <summary>
    /// The player's own copy of the item. It stays null for glove skins, for items shown from the
    /// catalog and when the player data has no such item, and stats and abilities are then not
    /// filled in.
    /// </summary>
    private IUpgradableItem? _targetItem;
    private RenderViewDataScriptableObject? _renderData;
    private PlayfabItemContent _playfabItemContent = null!;

    /// <summary>
    /// The order matters: the count and tag get their defaults, Fill may overwrite them, and only
    /// then is it decided which labels and pictures are visible.
    /// </summary>
    public override void Init(PlayfabItemContent content, Action? onClosed)
    {
        base.Init(content, onClosed);
        _playfabItemContent = content;
        EventManager.Send(EventOverlayRewardShow.Create(true, true, content));
        SoundSettings.Instance.PlaySound(SoundSettings.Instance.UIOverlayUnlockedSfx);
        _renderData = null;
        if (StoreSettings.Instance.GetCatalogItemById(content.ItemId) is not { } entry)
        {
            Log.Error($"Couldnt find catalog item for:{content.ItemId}");
            Close();
            return;
        }
        // A count of 3 gives "x3"; 1 or less gives an empty text, which hides the label below
        // unless Fill writes a number of days.
        if (_countText is not null)
            _countText.Text = content.Count > 1 ? $"x{content.Count}" : "";
        _extraTag.Text = "";
        Fill(entry, content);
        if (_targetItem is { } item)
            ShowOwned(item);
        // A flat picture stands in for a missing model; without either the stage stays empty.
        _render?.Object.SetActive(_renderData is null && _render.Sprite is not null);
        _extraTag.Object.SetActive(_extraTag.Text.Length > 0);
        _countText?.Object.SetActive(_countText.Text.Length > 0);
        // Characters are tested first because their data would also match the general branch,
        // which requests a plain view.
        if (_renderData is CharacterData character)
            RequestView<PlayerCharacterUIRenderViewMono>(character, OnInstantiatedCompleted);
        else if (_renderData is { } data)
            RequestView<UIRenderViewMono>(data, OnInstantiatedCompleted);
    }

    /// <summary>
    /// The model may arrive after the overlay has become inactive, in which case it returns to the
    /// pool.
    /// </summary>
    public void OnInstantiatedCompleted(UIRenderViewMono view)
    {
        if (!Object.ActiveInHierarchy || _renderRawImage is null)
        {
            view.MoveToPool();
            return;
        }
        var effects = VFXSettings.Instance;
        // The owned item's class comes first, then that of the content's catalog item, and finally
        // an empty string, so the stage gets a non-null class.
        var itemClass = _targetItem?.ItemClass ?? _playfabItemContent.CatalogItem?.ItemClass ?? "";
        if (view is PlayerCharacterUIRenderViewMono character && _targetItem is PlayerCharacterItem owned)
        {
            // A character that already moves keeps its animation; a new one is dressed for the menu first.
            var couldPlay = character.CanPlayAnimation;
            character.Object.SetActive(true);
            if (!couldPlay)
                character.DOLayerAnimation(effects.UpgradePopupLayerAnimationData, owned.CharacterData);
        }
        else
        {
            // A weapon is shown with the attachments the player has active on it; a model without
            // a holder is left as it is.
            if (_targetItem is PlayerWeaponItem weapon)
                view.GetInChildren<AttachmentHolder>()?.ChangeActiveAttachments(weapon.ActiveAttachmentIds);
            effects.DOLayerAnimation(view, effects.UpgradePopupLayerAnimationData, _targetItem?.RaritySettings.Color);
        }
        _renderRawImage.Initialize(view, itemClass, allowInput: true);
    }

    protected override void OnDestroy() =>
        EventManager.Send(EventOverlayRewardShow.Create(false, true, _playfabItemContent));

    /// <summary>
    /// Chooses by item class how the name, tag, owned item and render data are found. Whatever a
    /// case does not set keeps the empty value given by Init.
    /// </summary>
    private void Fill(CatalogItem entry, PlayfabItemContent content)
    {
        var (player, items) = (PlayfabLocalLayer.Instance, InventorySettings.Instance);
        // Only "0" to "255" parse as a byte; "300" and "4_2" both become 0. The glove skin and
        // default cases therefore work from content.ItemId instead.
        var id = byte.TryParse(content.ItemId, out var parsed) ? parsed : (byte)0;
        switch (entry.ItemClass)
        {
            case Keys.ItemClass.Weapon or Keys.ItemClass.ConsumableWeapon:
                var weapon = player.GetPlayerWeaponData(id);
                // The skin is looked up only for a weapon the inventory settings know; otherwise
                // there is no model.
                _renderData = items.GetWeapon(id) is null ? null : items.GetSkin(id, 0);
                ShowName(weapon?.DisplayName, white: true);
                // Just special weapons get the rarity as a tag here. Comparing with true also
                // covers a weapon the player does not have, where the value is null.
                if (weapon?.CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon == true)
                    _extraTag.Text = weapon.RaritySettings.LocalizedName;
                _targetItem = weapon;
                break;
            case Keys.ItemClass.Armor:
                Owned(player.GetPlayerArmorData(id), items.GetArmor(id));
                break;
            case Keys.ItemClass.Helmet:
                Owned(player.GetPlayerHelmetData(id), items.GetHelmet(id));
                break;
            case Keys.ItemClass.Character:
                Owned(player.GetPlayerCharacterData(id), items.GetCharacter(id));
                _nameText.Color = Palette.Text;
                break;
            // Matches only if the id splits into two numbers: "4_2" gives glove 4 and skin 2,
            // while "7" gives null and falls through to the default case.
            case Keys.ItemClass.GloveSkin when SkinIds(content.ItemId) is var (glove, skin):
                var gloveSkin = items.GetGloveSkin(glove, skin);
                _renderData = gloveSkin;
                ShowName(gloveSkin.DisplayName, white: false);
                break;
            default:
                ShowCatalogPicture(entry, content);
                break;
        }
    }

    /// <summary>
    /// The model does not depend on ownership: with a null item it can still be shown, but the name
    /// is empty and the tag stays blank.
    /// </summary>
    private void Owned(IUpgradableItem? item, RenderViewDataScriptableObject? render)
    {
        (_targetItem, _renderData) = (item, render);
        ShowName(item?.DisplayName, white: false);
        if (item is not null)
            _extraTag.Text = item.RaritySettings.LocalizedName;
    }

    private void ShowName(string? name, bool white)
    {
        // Upper case follows the game's language, because the rules differ: in Turkish "i" becomes
        // a dotted capital.
        _nameText.Text = (name ?? "").ToUpper(Utility.LanguageCulture);
        if (white)
            _nameText.Color = Palette.Text;
    }

    /// <summary>
    /// Covers classes without a case of their own. The name comes from the item data if there is
    /// any, then from the catalog entry, and finally from the item id.
    /// </summary>
    private void ShowCatalogPicture(CatalogItem entry, PlayfabItemContent content)
    {
        var data = StoreSettings.Instance.GetCatalogItemDataById(content.ItemId);
        ShowName(data is null ? entry.DisplayName ?? content.ItemId : data.DisplayName, white: false);
        // Replaces the "x30" that Init wrote for a count of 30 by the number and the translated
        // word for day, and also gives a count of 1 a text.
        if (entry.ItemClass == Keys.ItemClass.Subscription && _countText is not null)
            _countText.Text = $"{content.Count} {Utility.Translate("FW_General/Day")}";
        // Render data wins over the icon. Init shows the flat picture only if no render data was
        // set and the picture has a sprite.
        if (data?.Icon3DRenderData is { } render)
            _renderData = render;
        else if (data is not null && _render is not null)
            data.SetIcon(content.Count, _render);
    }

    /// <summary>
    /// Needs an owned item, since stats, abilities and rarity are read from it. It runs after Fill,
    /// which sets that item.
    /// </summary>
    private void ShowOwned(IUpgradableItem item)
    {
        if (_isItemUnlock)
            _statsPanel?.InitCurrentLevel(item);
        else
            _statsPanel?.InitCompareWithNextLevel(item, false);
        // What the item does beyond its numbers: its passive ability and its active one, under one heading.
        var passive = item.HasAbility ? item.Ability : null;
        var active = item.HasActiveAbility ? item.ActiveAbility : null;
        if (passive is not null)
            _abilityUIMono?.Initialize(passive, item.GlobalID, isActive: false);
        if (active is not null)
            _activeAbilityUIMono?.Initialize(active, item.GlobalID, isActive: true);
        // Each ability view follows its own ability, while the heading and the common parent show
        // if at least one exists; with only a passive one, the active view alone is hidden.
        _abilityUIMono?.Object.SetActive(passive is not null);
        _activeAbilityUIMono?.Object.SetActive(active is not null);
        var any = passive is not null || active is not null;
        _abilityTextParent?.SetActive(any);
        _abilityText?.Object.SetActive(any);
        ShowRarity(item.RaritySettings);
    }

    /// <summary>A skin's id names its owner and then the skin.</summary>
    private static (int Owner, int Skin)? SkinIds(string itemId) =>
        itemId.Split('_') is [var owner, var skin]
        && int.TryParse(owner, out var ownerId)
        && int.TryParse(skin, out var skinId)
            ? (ownerId, skinId)
            : null;
}
