namespace Fenwick.Game.Match.Bots.Trial;

/// <summary>Which other buttons show while a gun or blade is tried. In all three sets None has every bit, and so hides nothing.</summary>
[Flags]
public enum WeaponPanelTypes
{
    None = -1,
    OtherWeapons = 1,
    Consumables = 2,
    All = 3,
}

/// <summary>Which other buttons show while a consumable is tried.</summary>
[Flags]
public enum ConsumablePanelTypes
{
    None = -1,
    OtherConsumables = 1,
    Weapons = 2,
    All = 3,
}

/// <summary>Which buttons show while a character is tried.</summary>
[Flags]
public enum CharacterPanelTypes
{
    None = -1,
    Weapons = 1,
    Consumables = 2,
    All = 3,
}
