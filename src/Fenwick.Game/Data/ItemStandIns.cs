/*
 * Holds a minimal item model: a new weapon item comes with its own WeaponData, whose Id starts at
 * 0 and whose DamageType starts at Bullet, the enum's zero value.
 */
namespace Fenwick.Game.Data;

// TODO(Data): the item model replaces this whole file.
public class PlayerWeaponItem
{
    public WeaponData WeaponData { get; set; } = new();
}

public class WeaponData
{
    public byte Id { get; set; }
    public DamageTypes DamageType { get; set; }
}

public class AmmoData;

public class AbstractStats;

public class AttachmentData;

public class GloveData;

public class GloveSkinData;

public enum DamageTypes
{
    Bullet,
}

public enum WeaponTypes
{
    Pistol,
}

public enum CurrencyTypes
{
    HardCurrency,
}

public enum ItemUpgradeCardTypes
{
    MeleePoint,
}
