/*
 * Turns a boot id and a level into the catalog entry and the stats of that level. The inventory
 * constructor parses its texts, runs the plain constructor, and then sets LevelData and LevelView
 * again from the final Level. The boost methods build new records through the plain constructor
 * and leave this one unchanged.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A pair of boots as a player has it.</summary>
public sealed class PlayerBootItem
    : UpgradablePlayerItem<CatalogBootData, CatalogBootData.LevelData>,
        IBoostable<PlayerBootItem>
{
    public PlayerBootItem(string bootId, Dictionary<string, string>? customData)
        : this(byte.Parse(bootId, CultureInfo.InvariantCulture), StoredLevel(customData))
    {
        // Raises a stored 0 to the start level 1, so the level's data and text must be read again
        // below.
        if (CatalogItemData.SpecialItemUpgradePointCatalogProps.IsUnlokable)
            Level = CurrentLevelWithStartLevelClamped;
        LevelData = Levels[Level];
        LevelView = Level.ToString(CultureInfo.InvariantCulture);
    }

    public PlayerBootItem(int id, byte level)
    {
        ID = id;
        CatalogItemData = CatalogBootData.GetCatalogBootData(id);
        // MaxLevel reads CatalogItemData, which must be set first. The cap keeps the look-up
        // inside the table: 12 with a MaxLevel of 10 gives 10.
        Level = Math.Min(level, MaxLevel);
        LevelData = Levels[Level];
        LevelView = level.ToString(CultureInfo.InvariantCulture);
    }

    public readonly int ID;
    public override byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public override byte StartLevel => 1;
    public override bool DisableChestDrop => true;
    public override bool DisableChestDropWhenNotOwned => true;
    public override LeagueTypes RequiredLeague => CatalogItemData.RequiredLeague;
    public override string ItemClass => Keys.ItemClass.BootArmor;
    public override string DisplayName => ItemText.WithTier(Definition.DisplayName, Definition.ItemTier);
    public override string FullDisplayName => ItemText.WithRarity(DisplayName, RaritySettings);
    protected override UpgradableItemData Definition => CatalogItemData.BootData;
    protected override Dictionary<int, CatalogBootData.LevelData> Levels => CatalogItemData.Levels;

    /// <summary>
    /// MathF.Round takes a half to the even number, so 12.5 gives 12.
    /// </summary>
    public override int GetCurrentPower() =>
        (int)MathF.Round(LevelData.ArmorStat.Value * CatalogValues.StarFactor(CurrentLevelWithStartLevelClamped));

    public PlayerBootItem GetNotBoostedVersion() => new(ID, Level);

    public PlayerBootItem GetBoostedVersion(int boostLevel) => new(ID, LiftedTo(boostLevel));
}
