using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

// The loadout lives on this device only: the backend never hears what is equipped.
public sealed partial class PlayfabLocalLayer
{
    public Dictionary<SlotTypes, int> EquippedWeapons = [];

    public void SetAsEquippedWeapon(int weaponId)
    {
        if (GetPlayerWeaponData(weaponId)?.WeaponData is not { } weapon)
            return;
        if (weapon.SlotType != SlotTypes.Objective)
            EquippedWeapons[weapon.SlotType] = weaponId;
        if (InventorySettings.Instance.EquipableWeaponTypes.Contains(weapon.SlotType))
            InventorySettings.Instance.SetLastEquippedWeapon(weapon);
        SavePreference(PrefKeys.EquippedWeapons, EquippedWeapons);
        EventManager.Send(EventMenuEquippedWeapon.Create(weapon));
    }

    /// <summary>Replaces a weapon that can no longer be used. Null when the player has nothing for the slot.</summary>
    public WeaponData? GetEquippedWeaponByType(SlotTypes slot)
    {
        // The slot is emptied first: otherwise a weapon that can no longer be used would stay in it, and be taken into
        // a match, unless a higher tier came along.
        if (WeaponIn(slot) is not { } weapon || !IsWeaponBought(weapon, countConsumablesAsUsable: true))
            SetDefaultEquippedWeaponByType(slot, force: true);
        return WeaponIn(slot)?.WeaponData;
    }

    public WeaponData[] GetEquippedWeaponsExceptConsumables() =>
        [
            .. EquippedWeapons
                .Keys.Where(slot =>
                    slot.IsSlotPrimaryWeapon() && InventorySettings.Instance.EquipableWeaponTypes.Contains(slot)
                )
                .Select(WeaponIn)
                .OfType<PlayerWeaponItem>()
                .Where(weapon => IsWeaponBought(weapon))
                .Select(weapon => weapon.WeaponData),
        ];

    public PlayerWeaponItem? GetDefaultEquippedWeaponByType(WeaponTypes type) =>
        UsableWeapons().Where(weapon => weapon.WeaponData.WeaponType == type).MaxBy(weapon => weapon.ItemTier);

    public bool IsEquippedWeapon(WeaponData weapon) =>
        EquippedWeapons.TryGetValue(weapon.SlotType, out var id) && id == weapon.ID;

    /// <summary>Whether the player may take a weapon into a match.</summary>
    public bool IsWeaponBought(PlayerWeaponItem weapon, bool countConsumablesAsUsable = false)
    {
        if (weapon.CatalogItemData.IsSubscriberOnly && !IsSubscriber)
            return false;
        if (!weapon.WeaponData.IsConsumable)
            return IsUsable(weapon);
        return weapon.ItemTier == ItemTiers.Tier1
            || countConsumablesAsUsable
            || HasItem(weapon.CatalogItemData.ItemId)
            || IsEquippedWeapon(weapon.WeaponData);
    }

    public bool IsAllRequirementsCompleted(PlayerWeaponItem weapon) =>
        RequirementHepler.IsAllRequirementsCompleted(weapon.LevelData.RequirementsList);

    /// <summary>Fills each slot with its best weapon, unless the remembered choice can still be used.</summary>
    public void SetDefaultEquippedWeapons()
    {
        EquippedWeapons.Clear();
        foreach (
            var slot in UsableWeapons()
                .GroupBy(weapon => weapon.WeaponData.SlotType)
                .Where(slot => slot.Key != SlotTypes.Objective)
        )
            EquippedWeapons[slot.Key] = slot.MaxBy(weapon => (weapon.ItemTier, weapon.Level))!.WeaponId;
        foreach (var (slot, id) in ReadPreference<Dictionary<SlotTypes, int>>(PrefKeys.EquippedWeapons) ?? [])
            if (GetPlayerWeaponData(id) is { } weapon && CanStayEquipped(weapon))
                EquippedWeapons[slot] = id;
        SavePreference(PrefKeys.EquippedWeapons, EquippedWeapons);
    }

    /// <param name="force">Empties the slot first; otherwise only a higher tier takes it.</param>
    public void SetDefaultEquippedWeaponByType(SlotTypes slot, bool force)
    {
        if (force)
            EquippedWeapons.Remove(slot);
        var best = UsableWeapons().Where(weapon => weapon.WeaponData.SlotType == slot).MaxBy(weapon => weapon.ItemTier);
        if (best != null && slot != SlotTypes.Objective && !(WeaponIn(slot)?.ItemTier >= best.ItemTier))
            EquippedWeapons[slot] = best.WeaponId;
        SavePreference(PrefKeys.EquippedWeapons, EquippedWeapons);
    }

    private PlayerWeaponItem? WeaponIn(SlotTypes slot) =>
        EquippedWeapons.TryGetValue(slot, out var id) ? GetPlayerWeaponData(id) : null;

    private IEnumerable<PlayerWeaponItem> UsableWeapons() => Weapons.Values.Where(weapon => IsWeaponBought(weapon));

    /// <summary>A consumable that has run out keeps its slot as long as more can be bought.</summary>
    private bool CanStayEquipped(PlayerWeaponItem weapon) =>
        weapon.WeaponData.SlotType != SlotTypes.Objective
        && IsWeaponBought(weapon, countConsumablesAsUsable: true)
        && (
            !weapon.WeaponData.IsConsumable
            || HasItem(weapon.CatalogItemData.ItemId)
            || (IsAllRequirementsCompleted(weapon) && weapon.OfferableItemCategory is not { CanBuy: false })
        );
}
