/*
 * Fills and drives the weapon carousel of one arsenal side. A selection is stored in
 * InventorySettings, and UpdateStats then redraws the power, the stat rows, the lit filter button
 * and the special weapon hints for it, comparing with the weapon worn in the same slot. Filter
 * buttons come in through _MoveToWeaponType and ActivatePanel, which choose a weapon for the slot
 * and jump to it. The weapon list is filtered once by the types that Build sets and then reused,
 * so those types must be in place before anything asks for content or an index.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

/// <summary>
/// The guns and blades of one side of the arsenal in a carousel, by their kind: the power and stats count the worn
/// skin's bonuses, and a special weapon says what it is.
/// </summary>
public sealed partial class UpgradableUIControllerPlayerWeaponItem
    : AbstractUpgradableUIController<WeaponData, PlayerWeaponItem, ScrollViewUIControllerPlayerWeaponItem>
{
    private PopupDataHandler? _specialInfoPopup;
    private SceneObject _skinBoostPanel = null!;
    private SceneObject? _specialWeaponParent;
    private SceneObject? _specialWeaponInfoPopupButton;
    private Label _skinBoostNameText = null!;
    private Label? specialWeaponRarity;
    private Label _weaponPowerText = null!;
    private Image _weaponPowerIcon = null!;
    private WeaponTypes[] _avaibleWeaponTypeArray = [];
    private List<WeaponData>? _avaibleWeaponArray;
    /// <summary>
    /// Several entries may share one lit object, as a button can stand for more than one weapon
    /// type.
    /// </summary>
    private List<WeaponTypeButton> _weaponTypeButtons = [];
    /// <summary>
    /// Kept per screen instance, so a screen built anew may show the special weapon popup again.
    /// </summary>
    private bool _specialInfoShowed;
    private Button _skinsButton = null!;

    protected override Placements RentAdType => Placements.WeaponRent;
    protected override string UpgradePopupTitle => Utility.Translate("FW_PopupWindow/UpgradeYourWeapon");

    /// <summary>
    /// Filled on first use and then kept. Its order is that of OrderedAllWeaponData, and
    /// GetItemIndex counts positions in this filtered list, not in the full one.
    /// </summary>
    private List<WeaponData> Weapons =>
        _avaibleWeaponArray ??= InventorySettings
            .Instance.OrderedAllWeaponData.Where(weapon => _avaibleWeaponTypeArray.Contains(weapon.WeaponType))
            .ToList();

    /// <summary>The current power of the player's weapon, boosted while a boost runs; consumables have none.</summary>
    public static int GetWeaponCurrentPower(WeaponData definition, bool applyBoost) =>
        definition.IsConsumable ? 0
        : applyBoost ? definition.PlayerItem.GetBoostedVersionIfAvailable().GetCurrentPower()
        : definition.PlayerItem.GetCurrentPower();

    public override void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        // The base is told not to fill the stat rows, because UpdateSkinBoost fills them with the
        // skin's bonuses included. The boost applies only to the selected weapon: the worn one is
        // compared at its plain power, and with nothing to compare the second value is null.
        base.UpdateStats(false, applyBoost);
        var selected = SelectedData;
        var plain = selected.PlayerItem;
        var shown = applyBoost ? plain.GetBoostedVersionIfAvailable() : plain;
        var special = IsSpecial(selected);
        UpdateSkinBoost(selected, plain, shown, special);
        UpdateWeaponTypeUI(selected.WeaponType);
        var equipped = GetEquippedScrollableData(selected);
        ShowPower(
            _weaponPowerText,
            _weaponPowerIcon,
            GetWeaponCurrentPower(_targetData!, applyBoost),
            equipped is null ? null : GetWeaponCurrentPower(equipped, false)
        );
        UpdateSpecialHints(selected, special);
        _statsPanel?.LayOutNow();
    }

    /// <summary>
    /// All lights go out before one goes on. In a single pass, a selected Submachine would light
    /// the Support button and the Shotgun entry, which shares the object, would put it out again. A
    /// type without an entry lights the first button, so the list must not be empty.
    /// </summary>
    public void UpdateWeaponTypeUI(WeaponTypes type)
    {
        foreach (var button in _weaponTypeButtons)
            button.ActiveImage.SetActive(false);
        (
            _weaponTypeButtons.LastOrDefault(button => button.WeaponType == type) ?? _weaponTypeButtons[0]
        ).ActiveImage.SetActive(true);
    }

    public void _MoveToWeaponType(int typeIndex)
    {
        Log.Warning($"IMPLEMENT THIS TYPEINDEX IS WEAPON NOT SLOT{typeIndex}");
        ActivatePanel(typeIndex);
    }

    /// <summary>Jumps to the weapon of a slot that waits for an upgrade, else to the one worn there, else to its first.</summary>
    public void ActivatePanel(int slot)
    {
        var weapons = InventorySettings.Instance.OrderedAllWeaponData;
        // The result is text: anything that does not parse as a number, and -1 as well, counts as
        // no waiting weapon.
        var dotted = RedDotSettings.Instance.GetAvaibleItemIdWithWeaponType(
            (SlotTypes)slot,
            RedDotMainCategory.WeaponUpgrade
        );
        var target =
            int.TryParse(dotted, out var id) && id != -1 ? weapons.FirstOrDefault(weapon => weapon.ID == id) : null;
        // A worn ID that matches no weapon leaves the target null, so the slot's first weapon is
        // still tried next.
        if (target is null && Layer.EquippedWeapons.TryGetValue((SlotTypes)slot, out var worn))
            target = weapons.FirstOrDefault(weapon => weapon.ID == worn);
        target ??= weapons.FirstOrDefault(weapon => (int)weapon.SlotType == slot);
        // The search ran over all weapons, but the carousel holds one side only. A Melee slot
        // asked of a screen built from PrimarySide therefore does nothing.
        if (target is not null && Weapons.Contains(target))
            JumpTo(target);
    }

    protected override void OnSelectionChange(WeaponData data)
    {
        base.OnSelectionChange(data);
        InventorySettings.Instance.SelectedWeaponData = data;
    }

    protected override List<WeaponData> GetCurrentContent() => Weapons;

    protected override int GetCurrentIndex()
    {
        // Opens on the player's weapon that waits for an upgrade. Without one, or when the ID
        // belongs to no weapon of the player, the carousel opens at index 0; a weapon of the other
        // side also ends there through GetItemIndex.
        if (
            int.TryParse(RedDotSettings.Instance.GetAvaibleItemId(RedDotMainCategory.WeaponUpgrade), out var id)
            && id != -1
        )
            return Layer.GetPlayerWeaponData(id) is { } owned ? GetItemIndex(owned.WeaponId) : 0;
        return 0;
    }

    protected override int GetItemIndex(int itemId) => Math.Max(0, Weapons.FindIndex(weapon => weapon.ID == itemId));

    /// <summary>
    /// Special weapons get null even when their slot is filled, so neither their power nor their
    /// stats are compared with a worn weapon.
    /// </summary>
    protected override WeaponData? GetEquippedScrollableData(WeaponData selected) =>
        !IsSpecial(selected) && Layer.EquippedWeapons.TryGetValue(selected.SlotType, out var id)
            ? InventorySettings.Instance.GetWeapon(id)
            : null;

    protected override void Equip(WeaponData target) => Layer.SetAsEquippedWeapon(target.ID);

    protected override int GetItemTier() => (int)SelectedData.ItemTier;

    private static bool IsSpecial(WeaponData weapon) =>
        weapon.PlayerItem.CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon;

    /// <summary>The worn skin's name, and each stat with what the skin adds, against the weapon worn in its slot.</summary>
    private void UpdateSkinBoost(WeaponData selected, PlayerWeaponItem plain, PlayerWeaponItem shown, bool special)
    {
        if (specialWeaponRarity is not null)
        {
            specialWeaponRarity.Object.SetActive(special);
            if (special)
                ShowRarity(specialWeaponRarity, selected.RaritySettings);
        }
        // A SkinId of 0 means no skin is worn, so the panel with its name is hidden.
        _skinBoostPanel.SetActive(plain.SkinId != 0);
        if (plain.SkinId != 0)
        {
            _skinBoostNameText.Text = plain.CatalogSkinItemData.CatalogDisplayName;
            shown.CatalogSkinItemData.WeaponSkinData.RaritySettings.UpdateTextMeshProText(_skinBoostNameText, false);
        }
        var stats = shown.StatsHolder.StatsArray;
        var skin = shown.CatalogSkinItemData;
        var others = GetEquippedScrollableData(selected)?.PlayerItem.StatsHolder.StatsArray;
        // Rows are reused between weapons with different numbers of stats. With four stats and six
        // rows, rows 0 to 3 are filled and rows 4 and 5 hidden; a stat that the worn weapon lacks
        // is shown without comparison.
        foreach (var (index, row) in _statsUIToFill.Index())
        {
            row.Object.SetActive(index < stats.Length);
            if (index >= stats.Length)
                continue;
            var compare = others is not null && index < others.Length ? others[index] : null;
            row.Init(
                stats[index],
                compare,
                Utility.GetBonusStatSkin(stats[index], skin),
                compare is null ? 0 : Utility.GetBonusStatSkin(compare, skin)
            );
        }
    }

    /// <summary>A special weapon shows as one once the player's arsenal has reached the seventh tier.</summary>
    private void UpdateSpecialHints(WeaponData selected, bool special)
    {
        if (_specialWeaponParent is null)
            return;
        var maxTier = Layer.PlayerAllWeaponMaxTier;
        var opened = special && maxTier >= ItemTiers.Tier7;
        // An item that is offered but cannot be bought needs a level above 0 as well before it
        // counts as opened.
        if (selected.OfferableItemCategory is { CanBuy: false })
            opened &= selected.PlayerItem.Level > 0;
        _specialWeaponParent.SetActive(opened);
        // The info button stays through tier 7, so at that tier it appears together with the
        // special tag; from tier 8 on only the tag can remain.
        _specialWeaponInfoPopupButton?.SetActive(special && maxTier < ItemTiers.Tier8);
        // A player who meets a special weapon before his arsenal is ready for it is told once what it asks of him.
        if (!special || maxTier > ItemTiers.Tier7 || _specialInfoShowed || _specialInfoPopup is not { Show: true } info)
            return;
        _specialInfoShowed = true;
        // Read before the new popup is queued: if one was already open, this one waits its turn,
        // and NextPopup is called only when none was.
        var hadPopups = PopupWindow.Current is not null;
        var window = WindowSettings.Instance.GetWindow<PopupWindow>();
        window.EnqueuePopup(info.PopupData);
        if (!hadPopups)
            window.NextPopup();
    }

    private void OpenSpecialInfo()
    {
        if (_specialInfoPopup is { } info)
            PopupWindow.Show(info.PopupData, increaseCounter: false);
    }

    private void OpenSkins()
    {
        // The selection is stored while this screen is still open, before its windows are closed
        // and the skin window opens.
        InventorySettings.Instance.SelectedWeaponData = SelectedData;
        WindowSettings.Instance.CloseWindows();
        WindowSettings.Instance.OpenWindow(WindowTypes.WeaponSkinWindow);
    }
}

/// <summary>A button of the weapon screen's kinds, lit while a weapon of its kind is in the middle.</summary>
public sealed record WeaponTypeButton(WeaponTypes WeaponType, SceneObject ActiveImage);
