/*
 * Gives each kind of item a concrete carousel by fixing the data and player-item types of the
 * shared one. Each Build passes the carousel's own type and its cell type to the inherited generic
 * Build, which makes the carousel on the given stage. The classes hold no state or logic of their
 * own.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade.Screens;

public sealed class ScrollViewUIControllerPlayerArmorItem
    : AbstractUpgradableScrollViewUIController<ArmorData, PlayerArmorItem>
{
    /// <summary>
    /// The cell type must use the same data and item types as the carousel. Screens hand this
    /// method itself to their layout, so its signature has to stay the same across the carousels.
    /// </summary>
    public static ScrollViewUIControllerPlayerArmorItem Build(UpgradeStage stage) =>
        Build<ScrollViewUIControllerPlayerArmorItem, UpgradableScrollViewUIItem_PlayerArmorItem>(stage);
}

public sealed class ScrollViewUIControllerPlayerBootItem
    : AbstractUpgradableScrollViewUIController<BootData, PlayerBootItem>
{
    public static ScrollViewUIControllerPlayerBootItem Build(UpgradeStage stage) =>
        Build<ScrollViewUIControllerPlayerBootItem, UpgradableScrollViewUIItem_PlayerBootItem>(stage);
}

public sealed class ScrollViewUIControllerPlayerHelmetItem
    : AbstractUpgradableScrollViewUIController<HelmetData, PlayerHelmetItem>
{
    public static ScrollViewUIControllerPlayerHelmetItem Build(UpgradeStage stage) =>
        Build<ScrollViewUIControllerPlayerHelmetItem, UpgradableScrollViewUIItem_PlayerHelmetItem>(stage);
}

public sealed class ScrollViewUIControllerPlayerCharacterItem
    : AbstractUpgradableScrollViewUIController<CharacterData, PlayerCharacterItem>
{
    public static ScrollViewUIControllerPlayerCharacterItem Build(UpgradeStage stage) =>
        Build<ScrollViewUIControllerPlayerCharacterItem, UpgradableScrollViewUIItem_PlayerCharacterItem>(stage);
}

/// <summary>Serves the weapon screen and the consumable screen, each with a carousel of its own.</summary>
public sealed class ScrollViewUIControllerPlayerWeaponItem
    : AbstractUpgradableScrollViewUIController<WeaponData, PlayerWeaponItem>
{
    public static ScrollViewUIControllerPlayerWeaponItem Build(UpgradeStage stage) =>
        Build<ScrollViewUIControllerPlayerWeaponItem, UpgradableScrollViewUIItem_PlayerWeaponItem>(stage);
}
