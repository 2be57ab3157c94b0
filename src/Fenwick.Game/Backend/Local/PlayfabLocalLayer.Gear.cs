/*
 * Keeps what the player wears: armour by body part, one helmet, one pair of boots and one
 * character. Every choice ends in a ChangeEquipped method, which sets the field, saves the id on
 * the device and passes it to the player record. Getters check the id again when asked, since a
 * rent may have ended, and those for armour and character may put on a default as they answer.
 * Defaults go through EquipBest and EquipItem back to the same ChangeEquipped methods. The item
 * dictionaries must be filled first, because every check looks the id up there.
 */
using System.Globalization;
using PrefKeys = Fenwick.Game.Core.Tables.Marrow_Library.PlayerPrefs;

namespace Fenwick.Game.Backend.Local;

// Armour, helmet, boots and character. A rented item can be worn, but is never chosen as a default.
public sealed partial class PlayfabLocalLayer
{
    /// <summary>
    /// May name a character that is no longer usable, so read it through GetEquippedCharacter,
    /// which replaces such an id first.
    /// </summary>
    private int _equippedCharacterId = Marrow_Library.DEFAULT_CHARACTER_ID;

    public readonly Dictionary<ArmorTypes, int> EquippedArmorIdDic = [];
    /// <summary>
    /// The bare id stays when a rent ends. EquippedHelmet and EquippedBoot then give null, while
    /// the id still names the old piece.
    /// </summary>
    public int EquippedHelmetId = PlayerPlayfabData.Nothing;
    public int EquippedBootId = PlayerPlayfabData.Nothing;
    public PlayerHelmetItem? EquippedHelmet => IfUsable(GetPlayerHelmetData(EquippedHelmetId));
    public PlayerBootItem? EquippedBoot => IfUsable(GetPlayerBootData(EquippedBootId));

    /// <summary>
    /// Null while there is no manager; the field and the saved preference still change then.
    /// </summary>
    private static PlayerPlayfabData? Record => Manager?.LocalPlayerData;

    /// <summary>
    /// A kind of item without a case here is ignored, whereas IsItemEquipped throws for one.
    /// </summary>
    public void EquipItem(IUpgradableItem item)
    {
        Action<int>? equip = item switch
        {
            PlayerWeaponItem => SetAsEquippedWeapon,
            PlayerArmorItem => ChangeEquippedArmor,
            PlayerCharacterItem => ChangeEquippedCharacter,
            PlayerHelmetItem => ChangeEquippedHelmet,
            PlayerBootItem => ChangeEquippedBoot,
            _ => null,
        };
        equip?.Invoke(item.GlobalID);
    }

    /// <summary>
    /// Asking about armour or a character can change what is worn, since their getters replace an
    /// unusable one. Helmets and boots only compare ids.
    /// </summary>
    public bool IsItemEquipped(IUpgradableItem item) =>
        item switch
        {
            PlayerWeaponItem weapon => IsEquippedWeapon(weapon.WeaponData),
            PlayerArmorItem armor => GetEquippedArmor(TypeOf(armor.ID))?.ID == armor.ID,
            PlayerCharacterItem => GetEquippedCharacter(inMatch: false).ID == item.GlobalID,
            PlayerHelmetItem => EquippedHelmetId == item.GlobalID,
            // The arsenal has a card for boots too, which asks as the others do.
            PlayerBootItem => EquippedBootId == item.GlobalID,
            _ => throw new ArgumentException("Not implemented class: " + item.ItemClass),
        };

    // Each of these first hands the item to the player record, which would refuse one unlocked since the last load.
    public void ChangeEquippedArmor(int armorId)
    {
        // The body part is the key, so the new piece replaces whatever covered that part.
        EquippedArmorIdDic[TypeOf(armorId)] = armorId;
        SavePreference(PrefKeys.EquippedArmorItemIdDic, EquippedArmorIdDic);
        if (GetPlayerArmorData(armorId) is { } armor)
            Record?.AddArmorToInventory(armor);
        Record?.SetEquippedArmor(armorId);
    }

    public void ChangeEquippedHelmet(int helmetId)
    {
        // A saved Nothing counts as a choice: RestoreGear then leaves the head bare instead of
        // picking a default.
        Prefs.Plain.SetInt(PrefKeys.EquippedHelmetItemId, EquippedHelmetId = helmetId);
        if (GetPlayerHelmetData(helmetId) is { } helmet)
            Record?.AddHelmetToInventory(helmet);
        Record?.SetEquippedHelmet(helmetId);
    }

    public void ChangeEquippedBoot(int bootId)
    {
        Prefs.Plain.SetInt(PrefKeys.EquippedBootItemId, EquippedBootId = bootId);
        if (GetPlayerBootData(bootId) is { } boots)
            Record?.AddBootToInventory(boots);
        Record?.SetEquippedBoot(bootId);
    }

    public void ChangeEquippedCharacter(int characterId)
    {
        Prefs.Plain.SetInt(PrefKeys.EquippedCharacterItemId, _equippedCharacterId = characterId);
        if (GetPlayerCharacterData(characterId) is { } character)
            Record?.AddCharacterToInventory(character);
        Record?.SetEquippedCharacter(characterId);
    }

    /// <summary>
    /// The id only tells which body part to clear; whatever is worn there comes off.
    /// </summary>
    public void UnequipArmor(int armorId)
    {
        EquippedArmorIdDic.Remove(TypeOf(armorId));
        SavePreference(PrefKeys.EquippedArmorItemIdDic, EquippedArmorIdDic);
        Record?.UnequipArmor(TypeOf(armorId));
    }

    public PlayerArmorItem? GetEquippedArmor(ArmorTypes type)
    {
        PlayerArmorItem? Worn() => EquippedArmorIdDic.TryGetValue(type, out var id) ? GetPlayerArmorData(id) : null;

        // Only a piece that is known but unusable calls for a default. A bare body part stays
        // bare.
        if (Worn() is { } armor && !IsUsable(armor))
            SetDefaultEquippedArmor(Armors);
        // The default may have put its piece on another part of the body, and a lost piece is never worn.
        return IfUsable(Worn());
    }

    /// <summary>In a match the mode may draw a character, and a running boost lifts its level.</summary>
    public PlayerCharacterItem GetEquippedCharacter(bool inMatch)
    {
        PlayerCharacterItem? character = null;
        if (inMatch && RunningMatch.Mode?.GamemodeDataInventory is { RandomCharacters: true } rules)
        {
            // A pool of one or none draws nobody, and neither does a character missing from
            // Characters; the default character at the end then steps in.
            if (rules.GetRandomizeCharactersPool() is { Count: > 1 } pool)
                character = GetPlayerCharacterData(pool[Rng.Range(0, pool.Count)].ID);
            // A new item carries the forced level, so the one in Characters keeps its own.
            if (character != null && rules.ForceCharacterLevel)
                character = new(character.ID, character.MaxLevel);
        }
        else
        {
            // The replacement is saved like any other choice, so a rented character does not come
            // back by itself when it is rented again.
            if (!IsUsable(GetPlayerCharacterData(_equippedCharacterId)))
                SetDefaultEquippedCharacter(Characters);
            character = GetPlayerCharacterData(_equippedCharacterId);
        }
        // Characters must hold the default id, or this lookup throws. No boost is applied on this
        // path.
        if (character == null)
            return Characters[Marrow_Library.DEFAULT_CHARACTER_ID];
        return inMatch ? character.GetBoostedVersionIfAvailable() : character;
    }

    /// <summary>Puts on the one best piece, whatever it covers.</summary>
    public void SetDefaultEquippedArmor(Dictionary<int, PlayerArmorItem> armors) => EquipBest(armors.Values);

    /// <summary>
    /// Level 0 pieces come off first, rented ones included. The query walks the given armour while
    /// UnequipArmor edits EquippedArmorIdDic, so the loop does not disturb itself.
    /// </summary>
    public void SetDefaultEquippedArmorSet(Dictionary<int, PlayerArmorItem> armors)
    {
        foreach (
            var armor in armors.Values.Where(armor => armor.Level == 0 && EquippedArmorIdDic.ContainsValue(armor.ID))
        )
            UnequipArmor(armor.ID);
        EquipBest(armors.Values);
    }

    /// <summary>
    /// A usable helmet stays on, even a rented one or one of a lower tier.
    /// </summary>
    public void SetDefaultEquippedHelmet(Dictionary<int, PlayerHelmetItem> helmets)
    {
        if (EquippedHelmet == null)
            EquipBest(helmets.Values);
    }

    public void SetDefaultEquippedBoot(Dictionary<int, PlayerBootItem> boots)
    {
        if (EquippedBoot == null)
            EquipBest(boots.Values);
    }

    /// <summary>
    /// MaxBy keeps the first of equals, so sorting by level settles ties: of two characters of the
    /// same tier at levels 2 and 5, the one at 5 is worn.
    /// </summary>
    public void SetDefaultEquippedCharacter(Dictionary<int, PlayerCharacterItem> characters) =>
        EquipBest(characters.Values.OrderByDescending(character => character.Level));

    /// <summary>Whether an owned piece has room for the levels that an upgrade offer sells.</summary>
    public bool ArmorUpgradeControl(int armorId) =>
        GetPlayerArmorData(armorId) is { Level: > 0 } armor
        && armor.Level
            < armor.MaxLevel
                - ItemUpgradePointSettings
                    .Instance
                    .UpgradeSettingsData
                    ?.UpgradeOfferSettingsData
                    .TargetLevelIncreaseForOffer;

    /// <summary>
    /// Throws for an id that is not in Armors, where GetPlayerArmorData would give null.
    /// </summary>
    public int GetArmorOrder(int armorId) => Armors[armorId].Level;

    /// <summary>
    /// Level 0 drops out here, which keeps rented items from becoming defaults. If nothing is
    /// owned, nothing changes.
    /// </summary>
    private void EquipBest(IEnumerable<IUpgradableItem> items)
    {
        if (items.Where(item => item.Level > 0).MaxBy(item => item.ItemTier) is { } best)
            EquipItem(best);
    }

    /// <summary>
    /// The id must be known to the inventory settings; there is no fallback for another.
    /// </summary>
    private static ArmorTypes TypeOf(int armorId) => InventorySettings.Instance.GetArmor(armorId)!.ArmorType;

    /// <summary>
    /// Rent is looked up only for an item of level 0, by its id written the same way in every
    /// culture.
    /// </summary>
    private static bool IsUsable(IUpgradableItem? item) =>
        item != null
        && (
            item.Level > 0
            || RentingSystem.Instance.GetRentData(item.GlobalID.ToString(CultureInfo.InvariantCulture)).RentEnabled
        );

    private static T? IfUsable<T>(T? item)
        where T : class, IUpgradableItem => IsUsable(item) ? item : null;
}
