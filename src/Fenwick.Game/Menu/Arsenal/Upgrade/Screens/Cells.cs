/*
 * Binds the shared carousel cell to armour, boots, helmets and weapons by fixing its two type
 * parameters; the cells add no behaviour, and the carousels name them when they are built.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

public sealed class UpgradableScrollViewUIItem_PlayerArmorItem
    : AbstractUpgradableScrollViewUIItem<ArmorData, PlayerArmorItem>;

public sealed class UpgradableScrollViewUIItem_PlayerBootItem
    : AbstractUpgradableScrollViewUIItem<BootData, PlayerBootItem>;

public sealed class UpgradableScrollViewUIItem_PlayerHelmetItem
    : AbstractUpgradableScrollViewUIItem<HelmetData, PlayerHelmetItem>;

public sealed class UpgradableScrollViewUIItem_PlayerWeaponItem
    : AbstractUpgradableScrollViewUIItem<WeaponData, PlayerWeaponItem>;
