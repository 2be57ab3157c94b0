/*
 * Binds an armour id and level to their catalog entry, from which limits, stats and abilities are
 * read. The constructor for inventory data parses its id and custom data, chains to the one taking
 * id and level, then replaces the level which that one set. A boost yields a separate item and
 * leaves this one unchanged.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A piece of armour as a player has it.</summary>
public sealed class PlayerArmorItem
    : UpgradablePlayerItem<CatalogArmorData, CatalogArmorData.LevelData>,
        IBoostable<PlayerArmorItem>
{
    /// <summary>From the backend's inventory, where holding a piece means owning it.</summary>
    public PlayerArmorItem(string armorId, Dictionary<string, string>? customData)
        : this(byte.Parse(armorId, CultureInfo.InvariantCulture), StoredLevel(customData))
    {
        Level = CurrentLevelWithStartLevelClamped;
        LevelView = Level.ToString(CultureInfo.InvariantCulture);
    }

    public PlayerArmorItem(int id, byte level)
    {
        ID = id;
        // Must be set before the lines below, as MaxLevel and Levels read from it.
        CatalogItemData = CatalogArmorData.GetCatalogArmorData(id);
        // Capped from above only: with a maximum of 10, 12 becomes 10 and 0 stays 0.
        Level = Math.Min(level, MaxLevel);
        LevelData = Levels[CurrentLevelWithStartLevelClamped];
        HasAbility = LevelData.Ability != null;
        HasActiveAbility = LevelData.ActiveAbility != null;
        LevelView = level.ToString(CultureInfo.InvariantCulture);
    }

    public readonly int ID;
    public override byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public override byte StartLevel => CatalogItemData.StartLevel;
    public override bool DisableChestDrop => CatalogItemData.DisableChestDrop;
    public override bool DisableChestDropWhenNotOwned => CatalogItemData.DisableChestDropWhenNotOwned;
    public override LeagueTypes RequiredLeague => CatalogItemData.RequiredLeague;
    public override string ItemClass => Keys.ItemClass.Armor;
    protected override UpgradableItemData Definition => CatalogItemData.ItemData;
    protected override Dictionary<int, CatalogArmorData.LevelData> Levels => CatalogItemData.Levels;

    /// <summary>
    /// Rounds up, so a stat of 10.2 gives 11.
    /// </summary>
    public override int GetCurrentPower() => (int)MathF.Ceiling(LevelData.PowerStat.Value);

    /// <summary>
    /// Hands back this very object, not a copy.
    /// </summary>
    public PlayerArmorItem GetNotBoostedVersion() => this;

    public PlayerArmorItem GetBoostedVersion(int boostLevel) => new(ID, LiftedTo(boostLevel));
}
