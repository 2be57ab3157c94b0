/*
 * Assembles the whole inventory catalogue in code. CreateAsset first makes the rarities and the
 * weapons, since skins, attachments and helmets are built from them, and then gathers the gear
 * from GearDefinitions. Rarity and StoreLock derive the colours and text keys of their entries
 * from a name and a base colour.
 */
namespace Fenwick.Game.Data.Registry;

public sealed partial class InventorySettings
{
    /// <summary>
    /// Spread into two separate lists in CreateAsset, so changing one of them later leaves the
    /// other and this array alone.
    /// </summary>
    private static readonly SlotTypes[] CarriedSlots =
    [
        SlotTypes.Primary,
        SlotTypes.Support,
        SlotTypes.Ranged,
        SlotTypes.Unique,
        SlotTypes.Backup,
        SlotTypes.Melee,
    ];

    public static InventorySettings CreateAsset()
    {
        // Common sorts first because false comes before true, and the others keep their order
        // since the sort is stable. The skins below take rarities[0] as Common, and the helmet
        // lookup falls back to it.
        var rarities = Enum.GetValues<ItemRarity>()
            .OrderBy(rarity => rarity != ItemRarity.Common)
            .Select(Rarity)
            .ToArray();
        // Weapons are dressed before anything else uses them, so that skins and attachments are
        // made from the finished objects. The list must not be empty, because the first weapon
        // becomes the default selection.
        var weapons = Array.ConvertAll(WeaponDefinitions.All(), WeaponPresentation.Dress);
        // Held in a variable so that the catalogue and the glove skins refer to the same glove.
        var glove = GearDefinitions.Glove();
        return new()
        {
            SkinRarities = rarities,
            AllWeaponData = weapons,
            OrderedAllWeaponData = [.. weapons],
            _defaultSelectedWeapon = weapons[0],
            AllSkinData = [.. weapons.SelectMany(weapon => WeaponExtras.SkinsOf(weapon, rarities[0]))],
            AllAttachmentData = [.. weapons.SelectMany(WeaponExtras.AttachmentsOf)],
            AllGloveData = [glove],
            AllGloveSkinData = GearDefinitions.GloveSkins(glove, rarities[0]),
            AllArmorData = GearDefinitions.Armor(),
            AllHelmetData = GearDefinitions.Helmets(rarities),
            AllBootData = GearDefinitions.Boots(),
            AllCharacterData = GearDefinitions.Characters(),
            _sprayDataArray = GearDefinitions.Sprays(),
            _perkDataArray = GearDefinitions.Perks(),
            _equipableWeaponTypes = [.. CarriedSlots],
            _profileWindowWeaponTypes = [.. CarriedSlots],
            PremiumOfferableItemCategory = StoreLock("Premium", Palette.Action),
            OnlyFromChestOfferableItemCategory = StoreLock("OnlyFromChest", Palette.OwnTeam),
            BoostedFX = EffectCatalog.Of("boost/damage"),
        };
    }

    internal static ItemRaritySettings Rarity(ItemRarity rarity)
    {
        // Subscription borrows the colour of Legendary; its name and text key remain its own.
        var color = Palette.Rarity((int)(rarity == ItemRarity.Subscription ? ItemRarity.Legendary : rarity));
        // The shades come from one base colour, each moved part of the way to a palette colour:
        // the highlight goes 0.4 towards the text colour, the popup shadow 0.85 towards the
        // ground.
        return new()
        {
            Name = rarity.ToString(),
            ItemRarity = rarity,
            LocalizedName = $"FW_Arsenal/Rarity/{rarity}",
            Color = color,
            HighlightColor = Color.Lerp(color, Palette.Text, 0.4f),
            ShadowColor = Color.Lerp(color, Palette.Ground, 0.6f),
            PopupColor = Color.Lerp(color, Palette.Panel, 0.65f),
            PopupFrameColor = color,
            PopupShadowColor = Color.Lerp(color, Palette.Ground, 0.85f),
            DefaultTextColor = Palette.Text,
        };
    }

    /// <summary>
    /// The name selects the texts, as in "FW_Arsenal/Locks/Premium_Title", so a new lock needs a
    /// title and a description under its name. The button text is shared.
    /// </summary>
    private static OfferableItemCategory StoreLock(string name, Color color) =>
        new()
        {
            Name = name,
            ClickActionType = ClickActionTypes.Window,
            WindowType = WindowTypes.StoreWindow,
            ActionButtonText = "FW_Arsenal/Locks/GoToStore",
            LockedText = $"FW_Arsenal/Locks/{name}_Title",
            LockedDescription = $"FW_Arsenal/Locks/{name}_Description",
            ArsenalCardLockBackgroundColor = Palette.Ground,
            ArsenalCardLockTextColor = color,
            ActionButtonColor = color,
            ActionButtonTextColor = Palette.Ground,
        };
}
