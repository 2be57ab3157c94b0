namespace Fenwick.Game.Data.Definitions;

/// <summary>The step of an item within the line of its kind.</summary>
public enum ItemTiers
{
    NONE = 0,
    Tier1 = 1,
    Tier2 = 2,
    Tier3 = 3,
    Tier4 = 4,
    Tier5 = 5,
    Tier6 = 6,
    Tier7 = 7,
    Tier8 = 8,
}

/// <summary>Which cards pay for the upgrades of an item.</summary>
public enum ItemUpgradeCardTypes
{
    NONE = -1,
    MeleePoint = 0,
    PistolPoint = 1,
    ShotgunPoint = 2,
    SMGPoint = 3,
    RiflePoint = 4,
    SniperPoint = 5,
    ArmorPoint = 6,
    CharacterPoint = 7,
    SpecialItem = 8,
}

/// <summary>Where a piece of armour is worn.</summary>
public enum ArmorTypes
{
    Head = 0,
    Body = 1,
    Leg = 2,
}

/// <summary>Orders helmets in the arsenal.</summary>
public enum HelmetTypes
{
    Classic = 0,
}

/// <summary>Orders characters in the arsenal.</summary>
public enum CharacterTypes
{
    Classic = 0,
}

/// <summary>Which hair stays visible under a helmet.</summary>
[Flags]
public enum HeadHairTypes
{
    None = 0,
    Default = 1,
    Beard = 2,
    Hair = 4,
    SkinHead = 8,
}

/// <summary>How rare a perk is.</summary>
public enum PerkRarity
{
    Common = 0,
    Rare = 1,
    Legenday = 2,
}

/// <summary>Whether a perk works for a whole match or is used up in it.</summary>
public enum PerkCategory
{
    Booster = 0,
    Consumable = 1,
}

/// <summary>Where an attachment sits on its weapon.</summary>
public enum AttachmentSlotTypes
{
    Sight = 0,
    Mag = 1,
    Barrel = 2,
    Stock = 3,
    Tactical = 4,
}
