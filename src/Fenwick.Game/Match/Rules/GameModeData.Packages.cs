namespace Fenwick.Game.Match.Rules;

public sealed partial class GameModeData
{
    /// <summary>A skin and level that a mode prescribes.</summary>
    public sealed record WeaponPackage(WeaponSkinData WeaponSkin, byte WeaponLevel = 1);

    /// <summary>A piece of armour that a mode prescribes.</summary>
    public sealed record ArmorPackage(ArmorData Armor, byte Level = 1);

    /// <summary>The helmet that a mode prescribes.</summary>
    public sealed record HelmetPackage(HelmetData Helmet, byte Level = 1);

    /// <summary>The boots that a mode prescribes.</summary>
    public sealed record BootPackage(BootData Boot, byte Level = 1);
}
