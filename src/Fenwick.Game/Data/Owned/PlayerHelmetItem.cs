/*
 * Joins a helmet's catalog entry with a level that decides neither power nor ownership. The
 * inventory constructor parses its texts and hands them to the one that takes an id and a level.
 * Boosted and unboosted versions are new records made the same way.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A helmet as a player has it: level 1 when owned, else 0.</summary>
public sealed class PlayerHelmetItem
    : UpgradablePlayerItem<CatalogHelmetData, CatalogHelmetData.LevelData>,
        IBoostable<PlayerHelmetItem>
{
    public PlayerHelmetItem(string helmetId, Dictionary<string, string>? customData)
        : this(byte.Parse(helmetId, CultureInfo.InvariantCulture), StoredLevel(customData)) { }

    public PlayerHelmetItem(int id, byte level)
    {
        CatalogItemData = CatalogHelmetData.GetCatalogHelmetData(id);
        // Kept uncapped: with a MaxLevel of 1, a boost to 7 gives Level 7 and the text "7", while
        // LevelData comes from level 1.
        Level = level;
        // A boost lifts the level past the only one there is.
        LevelData = Levels[Math.Min(level, MaxLevel)];
        LevelView = level.ToString(CultureInfo.InvariantCulture);
    }

    public int ID => GlobalID;
    public override byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public override byte StartLevel => 0;
    /// <summary>
    /// The base rule compares Level with StartLevel, which would hold for any helmet as the start
    /// level is 0. Subscription and rent decide instead.
    /// </summary>
    public override bool IsBought =>
        !CatalogItemData.IsSubscriberOnly || PlayfabLocalLayer.Instance.IsSubscriber || IsRented;
    public override bool DisableChestDrop => CatalogItemData.DisableChestDrop;
    public override bool DisableChestDropWhenNotOwned => CatalogItemData.DisableChestDropWhenNotOwned;
    public override LeagueTypes RequiredLeague => CatalogItemData.RequiredLeague;
    public override string ItemClass => Keys.ItemClass.Helmet;
    protected override UpgradableItemData Definition => CatalogItemData.HelmetData;
    protected override Dictionary<int, CatalogHelmetData.LevelData> Levels => CatalogItemData.Levels;

    public override int GetCurrentPower() => 0;

    public PlayerHelmetItem GetNotBoostedVersion() => new(ID, Level);

    public PlayerHelmetItem GetBoostedVersion(int boostLevel) => new(ID, LiftedTo(boostLevel));
}
