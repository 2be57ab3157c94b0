/*
 * Derives the skins and attachments of a weapon from two fixed tables, one of skin names and one
 * of parts. SkinsOf and AttachmentsOf first choose how much of a table the weapon gets, by its id,
 * visibility or type, and then turn those rows into data objects that point back to the weapon.
 * Both results are lazy, so each enumeration builds new objects; a caller that needs stable
 * instances must store them once.
 */
namespace Fenwick.Game.Data.Registry;

/// <summary>The skins and attachments of each weapon. An id means the same on every weapon that has it.</summary>
internal static class WeaponExtras
{
    /// <summary>
    /// Counted from the start of SkinNames, which gives Standard to Magma; moving a name across
    /// that border changes which weapons have it.
    /// </summary>
    private const int UsualSkinCount = 7;
    private const byte Scope = 3;

    /// <summary>
    /// The position of a name is its skin id and the end of its material address, so a name
    /// inserted in the middle shifts the ids of those after it.
    /// </summary>
    private static readonly string[] SkinNames =
    [
        "Standard",
        "Regal",
        "Dune",
        "Glacier",
        "Woodland",
        "Hazard",
        "Magma",
        "Tiger",
        "Circuit",
        "Bubblegum",
        "Carbon",
        "Tide",
        "Aurora",
    ];

    // The first of a slot that a weapon has is its default, so the free ones come first.
    private static readonly Part[] Parts =
    [
        new(1, "IronSights", AttachmentSlotTypes.Sight),
        new(2, "RedDot", AttachmentSlotTypes.Sight, ItemRarity.Uncommon),
        new(Scope, "Scope", AttachmentSlotTypes.Sight, ItemRarity.Rare),
        new(4, "StandardMagazine", AttachmentSlotTypes.Mag),
        new(5, "ExtendedMagazine", AttachmentSlotTypes.Mag, ItemRarity.Rare),
        new(6, "PlainBarrel", AttachmentSlotTypes.Barrel),
        new(7, "Suppressor", AttachmentSlotTypes.Barrel, ItemRarity.Rare, Length: 0.16f, Sound: 1),
        new(8, "Compensator", AttachmentSlotTypes.Barrel, ItemRarity.Epic, Length: 0.05f),
        new(9, "StandardStock", AttachmentSlotTypes.Stock),
        new(10, "HeavyStock", AttachmentSlotTypes.Stock, ItemRarity.Uncommon),
        new(11, "BareRail", AttachmentSlotTypes.Tactical),
        new(12, "Laser", AttachmentSlotTypes.Tactical, ItemRarity.Epic),
    ];

    public static IEnumerable<WeaponSkinData> SkinsOf(WeaponData weapon, ItemRaritySettings common)
    {
        // Vortex is tested first so that it gets all 13 names even if it fits the second case too.
        // A consumable, or a weapon kept out of the window, is left with skin 0.
        var count = weapon switch
        {
            { ID: Keys.ItemId.Vortex } => SkinNames.Length,
            { ShowInWeaponsWindow: true, IsConsumable: false } => UsualSkinCount,
            _ => 1,
        };
        // With the art address weapon/x, skin 2 gets the material address skin/x/2. Skin 0 gets
        // skin/x/0, although its render address has no number.
        return SkinNames
            .Take(count)
            .Select(
                (name, index) =>
                    new WeaponSkinData
                    {
                        Name = $"{weapon.Name} {name}",
                        _displayName = $"FW_Arsenal/Skins/{name}_Title",
                        _id = (byte)index,
                        _isDefault = index == 0,
                        _weaponData = weapon,
                        AdressableRender = RenderOf(weapon, index),
                        AdressablesSkinSprite = RenderOf(weapon, index),
                        CardGameSuperzoneInfoImage = RenderOf(weapon, index),
                        ArtAddress = weapon.ArtAddress,
                        MaterialAddress = $"{weapon.ArtAddress.Replace("weapon/", "skin/")}/{index}",
                        RaritySettings = common,
                    }
            );
    }

    /// <summary>Skin 0 is pictured as the weapon itself.</summary>
    private static string RenderOf(WeaponData weapon, int index) =>
        index == 0 ? weapon.AdressableRender : $"{weapon.AdressableRender}/{index}";

    public static IEnumerable<AttachmentData> AttachmentsOf(WeaponData weapon)
    {
        // The ids left out decide defaults too: a sniper rifle has neither 1 nor 2, so its first
        // sight is the Scope. The ADS machine gun case has to stand before the plain one, which
        // matches every machine gun. A type not named here gets no attachments.
        byte[] ids = weapon.SubWeaponType switch
        {
            WeaponTypes.Rifle or WeaponTypes.Submachine => [.. Parts.Select(part => part.Id)],
            WeaponTypes.Pistol => [1, 2, 4, 5, 6, 7, 8, 11, 12],
            WeaponTypes.Shotgun => [1, 2, 4, 5, 9, 10],
            WeaponTypes.SniperRifle => [Scope, 4, 5, 6, 7, 8, 9, 10],
            WeaponTypes.Machinegun when weapon.ScopeType == ScopeType.ADS => [1, 2, 4, 5],
            WeaponTypes.Machinegun => [1, 4, 11, 12],
            _ => [],
        };
        // Filtering Parts, rather than walking the ids, keeps the table's order, on which the
        // defaults rest, however the ids are written.
        return Parts
            .Where(part => ids.Contains(part.Id))
            .Select(part => new AttachmentData
            {
                _id = part.Id,
                Name = $"{weapon.Name} {part.Name}",
                NameKey = part.Name,
                ArtAddress = $"attachment/{part.Id}",
                Weapon = weapon,
                SlotType = part.Slot,
                _itemTier = ItemTiers.Tier1,
                UnAssignedRarity = part.Rarity,
                ScopeType = part.Slot == AttachmentSlotTypes.Sight ? weapon.ScopeType : ScopeType.None,
                AutoScope = false,
                PositionOffset = new(0, 0, part.Length),
                SoundParameter = part.Sound,
            });
    }

    /// <param name="Length">How far a barrel moves the muzzle forward.</param>
    private sealed record Part(
        byte Id,
        string Name,
        AttachmentSlotTypes Slot,
        ItemRarity Rarity = ItemRarity.Common,
        float Length = 0,
        byte Sound = 0
    );
}
