/*
 * Fills the popup for one rewarded item and puts its model on the stage. ShowCollectedItem picks
 * the branch for the item's class, which writes the labels, applies the status and asks for a
 * model. The model comes through a callback, possibly after the popup has closed, so the callbacks
 * check for that and read the skin or character id kept in fields. Those fields must be set before
 * the request and are not cleared afterwards, so a popup serves one item; CompensationSettings
 * builds a new one for each. _DestroySelf ends it.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Store.Compensation;

/// <summary>
/// Tells the player what one rewarded item became: a new item, a level up, or, for an item he has at its top level
/// already, gold in its place.
/// </summary>
public sealed partial class CompensationUIController : Component
{
    /// <summary>
    /// The graph's conditions and SetBool share this name, so the flag and the transitions cannot
    /// drift apart.
    /// </summary>
    private const string h_rewardChange = "reward_change";

    private Animator? _animator;
    private UI3DRenderRawImage _itemObjectParent = null!;
    private SceneObject _youAlreadyHaveTextObject = null!;
    private SceneObject _goldPanel = null!;
    private Label _itemName = null!;
    private Label _goldAmountText = null!;
    private Label _rewardLevelInfoText = null!;
    private Label _skinNameText = null!;
    private Label _convertedText = null!;
    private SceneObject _plusIcon = null!;
    private SceneObject _newItemCollectedObject = null!;
    private LocalizedStringMarrow _levelUpLoc = "FW_Compensation/LevelUp";
    private LocalizedStringMarrow _existingItemConverted = "FW_Compensation/SkinConverted";
    private LocalizedStringMarrow _fullyUpgradedItemConverted = "FW_Compensation/ItemConverted";
    /// <summary>
    /// Only for the label; the grant itself is worked out in CompensationSettings.
    /// </summary>
    private int _compensationGold;
    private Action? _onObjectDestroyed;
    /// <summary>
    /// The skin to put on the weapon model when it arrives; null leaves the model as it came.
    /// </summary>
    private WeaponSkinData? _weaponSkinData;
    /// <summary>
    /// Empty unless the item is a character. Request reads it to choose which kind of view to ask
    /// for.
    /// </summary>
    private string _characterId = "";
    private UIRenderViewMono? _renderViewMono;

    public CollectedItemStatus Status { get; private set; }
    public UIRenderViewMono? View => _renderViewMono;

    public void ShowCollectedItem(CatalogItem item, CollectedItemStatus status, Action? onObjectDestroyed)
    {
        (_onObjectDestroyed, Status) = (onObjectDestroyed, status);
        var player = PlayfabLocalLayer.Instance;
        // An id that is not a number becomes -1 for the record lookups; the skin and bundle
        // branches use the string id instead.
        var id = int.TryParse(item.ItemId, out var parsed) ? parsed : -1;
        switch (item.ItemClass)
        {
            case Keys.ItemClass.Weapon or Keys.ItemClass.Armor or Keys.ItemClass.Helmet or Keys.ItemClass.BootArmor:
                IUpgradableItem? owned = item.ItemClass switch
                {
                    Keys.ItemClass.Weapon => player.GetPlayerWeaponData(id),
                    Keys.ItemClass.Armor => player.GetPlayerArmorData(id),
                    Keys.ItemClass.Helmet => player.GetPlayerHelmetData(id),
                    _ => player.GetPlayerBootData(id),
                };
                ShowItem(owned, status);
                break;
            case Keys.ItemClass.Character:
                // Set before ShowItem, which calls Request: with the id still empty, a plain view
                // would be requested for a character.
                _characterId = item.ItemId;
                ShowItem(player.GetPlayerCharacterData(id), status);
                break;
            case Keys.ItemClass.WeaponSkin:
                if (CatalogWeaponSkinData.GetCatalogSkinData(item.ItemId)?.WeaponSkinData is { } skin)
                    ShowSkin(skin, status, skinStatus: true);
                break;
            case Keys.ItemClass.WeaponBundle:
                _plusIcon.SetActive(true);
                // Each skin overwrites the labels and _weaponSkinData, so the last one stands.
                // With skins A, B and C the popup ends on C's names and requests one model, C's
                // weapon, which then gets C's skin on arrival. Lines that are not skins are
                // skipped; with no skin at all only the plus icon appears.
                WeaponSkinData? last = null;
                foreach (var line in item.Bundle.ToPlayFabItemContentArray())
                    if (CatalogWeaponSkinData.GetCatalogSkinData(line.ItemId)?.WeaponSkinData is { } bundled)
                    {
                        last = bundled;
                        // False holds back the model request for each line and lets the Upgraded
                        // status show its level text.
                        ShowSkin(bundled, status, skinStatus: false);
                    }
                if (last is not null)
                    Request(last.WeaponData.PlayerItem.RenderViewDataScriptableObject);
                return;
        }
    }

    /// <summary>Hands the model back and closes; bound to the popup's button.</summary>
    public void _DestroySelf()
    {
        // The stage lets go of the view first, then the caller is told, and the popup's object
        // goes last, so the callback still runs on a live popup.
        _itemObjectParent.DestroyScene();
        _renderViewMono = null;
        _onObjectDestroyed?.Invoke();
        Object.Destroy();
    }

    /// <summary>
    /// Stays 0 when there is no data manager or the title has no such value.
    /// </summary>
    protected override void OnCreate() =>
        _compensationGold =
            PlayfabDataManager.Instance?.TitleCustomValues.GetValueOrDefault(Keys.CustomValues.CompensationGold)?.Value
            ?? 0;

    /// <summary>
    /// Without a record for the item, the name, status and model are all left unset.
    /// </summary>
    private void ShowItem(IUpgradableItem? owned, CollectedItemStatus status)
    {
        _skinNameText.Object.SetActive(false);
        if (owned is null)
            return;
        _itemName.Text = owned.DisplayName;
        ApplyStatus(status, skin: false);
        Request(owned.RenderViewDataScriptableObject);
    }

    private void ShowSkin(WeaponSkinData skin, CollectedItemStatus status, bool skinStatus)
    {
        _weaponSkinData = skin;
        _itemName.Text = skin.WeaponData.WeaponDisplayName;
        _skinNameText.Object.SetActive(true);
        _skinNameText.Text = skin.DisplayName;
        ApplyStatus(status, skinStatus);
        if (skinStatus)
            Request(skin.WeaponData.PlayerItem.RenderViewDataScriptableObject);
    }

    /// <summary>
    /// None and SkinConverted match no case and leave the popup as built, as does Upgraded for a
    /// skin, which has no level text here.
    /// </summary>
    private void ApplyStatus(CollectedItemStatus status, bool skin)
    {
        switch (status)
        {
            case CollectedItemStatus.MaxLevel:
                SetRewardChange(true);
                _youAlreadyHaveTextObject.SetActive(true);
                // The label takes the currency format first and the count format on top of it.
                _goldAmountText.Text = _compensationGold
                    .ToCurrencyFormatString()
                    .ToCountFormat(StringCountFormat.xCount);
                _convertedText.Text = (skin ? _existingItemConverted : _fullyUpgradedItemConverted)
                    .ToString()
                    .ToUpperInvariant();
                break;
            case CollectedItemStatus.Upgraded when !skin:
                SetRewardChange(false);
                _newItemCollectedObject.SetActive(false);
                _rewardLevelInfoText.Object.SetActive(true);
                _rewardLevelInfoText.Text = _levelUpLoc.ToString().ToUpperInvariant();
                break;
            case CollectedItemStatus.New:
                SetRewardChange(false);
                _newItemCollectedObject.SetActive(true);
                _rewardLevelInfoText.Object.SetActive(false);
                break;
        }
    }

    /// <summary>The gold takes the item's place: it comes forward with a jump, which the popup's animator plays.</summary>
    private void SetRewardChange(bool changed)
    {
        // The panel is made active before the flag is set, so it is visible when the jump starts.
        _goldPanel.SetActive(changed);
        _animator?.SetBool(h_rewardChange, changed);
    }

    private void Request(RenderViewDataScriptableObject data)
    {
        // Characters need their own view type, since OnCharacterArrived dresses them with weapon,
        // helmet and gloves.
        if (_characterId.Length > 0)
            GlobalRenderViewController<PlayerCharacterUIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.CardGame,
                null,
                OnCharacterArrived
            );
        else
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                data,
                RenderParentType.UI,
                RenderTypes.CardGame,
                null,
                OnViewArrived
            );
    }

    private void OnViewArrived(UIRenderViewMono view)
    {
        // A popup closed before its model came has no stage to put it on.
        if (IsDestroyed)
        {
            // The view goes back to the pool, as nothing else would return it once the popup is
            // gone.
            view.MoveToPool();
            return;
        }
        // The skin goes on before the view reaches the stage.
        if (_weaponSkinData is { } skin)
            view.ApplyRenderViewData(skin, PlayerTeam.None);
        Hold(view);
    }

    private void OnCharacterArrived(PlayerCharacterUIRenderViewMono view)
    {
        if (IsDestroyed)
        {
            view.MoveToPool();
            return;
        }
        var character = InventorySettings.Instance.GetCharacter(int.Parse(_characterId, CultureInfo.InvariantCulture));
        view.Object.SetActive(true);
        // An unknown character skips the dressing, yet its view is still put on the stage.
        if (character is not null)
            view.Initialize(
                character.DefaultWeaponSkin,
                character.DefaultHelmet,
                character.DefaultGloveSkin,
                PlayerTeam.None
            );
        Hold(view);
    }

    /// <summary>
    /// Both callbacks end here, and the stage gets the Weapon class for every kind of item,
    /// characters and armour included.
    /// </summary>
    private void Hold(UIRenderViewMono view)
    {
        _renderViewMono = view;
        _itemObjectParent.Initialize(view, Keys.ItemClass.Weapon, allowInput: true);
    }
}
