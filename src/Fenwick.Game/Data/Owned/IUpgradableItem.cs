namespace Fenwick.Game.Data.Owned;

/// <summary>How menus, chests and upgrades see any weapon, character, armour, helmet or boots of a player.</summary>
public interface IUpgradableItem
{
    int GlobalID { get; }
    ItemTiers ItemTier { get; }
    bool DisableChestDrop { get; }
    bool DisableChestDropWhenNotOwned { get; }

    /// <summary>Whether the player may use the item now, which a rented one allows too.</summary>
    bool IsBought { get; }

    /// <summary>0 for an item that is not owned.</summary>
    byte Level { get; }
    IStatsHolder CurrentStats { get; }
    IStatsHolder NextLevelStats { get; }
    byte MaxLevel { get; }
    byte StartLevel { get; }
    byte CurrentLevelWithStartLevelClamped { get; }
    RenderViewDataScriptableObject RenderViewDataScriptableObject { get; }
    string DisplayName { get; }
    string Description { get; }
    string FullDisplayName { get; }
    ItemUpgradeCardTypes UpgradeCardType { get; }
    int UpgradeCardPrice { get; }
    int CardAmountOwned { get; }
    CurrencyTypes UpgradeCurrencyType { get; }
    int UpgradeCurrencyPrice { get; }
    string ItemClass { get; }
    ItemRaritySettings RaritySettings { get; }

    /// <summary>The address of the item's picture.</summary>
    string AdressableRender { get; }
    string AdressableCardAmountRender { get; }
    bool AllRequirementsCompletedNextLevel { get; }

    /// <summary>What the next level still asks for; empty when nothing is missing.</summary>
    string RequirementText { get; }
    OfferableItemCategory? OfferableItemCategory { get; }
    LeagueTypes RequiredLeague { get; }
    bool HasAbility { get; }
    AbstractAbility? Ability { get; }
    bool HasActiveAbility { get; }
    AbstractAbility? ActiveAbility { get; }
    OfferPopupVisualFX? OfferPopupVisualFX { get; }

    int GetCurrentPower();
}

/// <summary>An item that a timed boost can lift to a higher level.</summary>
public interface IBoostable<out T>
{
    T GetNotBoostedVersion();
    T GetBoostedVersion(int boostLevel);
}

/// <summary>Something that has a model to show.</summary>
public interface IRenderable
{
    RenderViewDataScriptableObject RenderViewDataScriptableObject { get; }
}
