/*
 * Joins a character's catalog entry with the player's level and skin. The inventory constructor
 * parses its texts and hands them to the main one, which looks up the catalog entry first because
 * the level limits and the level table are read through it. A boost makes a new record with the
 * same skin.
 */
using System.Globalization;

namespace Fenwick.Game.Data.Owned;

/// <summary>A character as a player has it.</summary>
public sealed class PlayerCharacterItem
    : UpgradablePlayerItem<CatalogCharacterData, CatalogCharacterData.LevelData>,
        IBoostable<PlayerCharacterItem>
{
    public PlayerCharacterItem(string characterId, Dictionary<string, string>? customData)
        : this(byte.Parse(characterId, CultureInfo.InvariantCulture), StoredLevel(customData)) { }

    public PlayerCharacterItem(int id, byte level, byte skinIndex = 0)
    {
        // Narrowed to a byte, while the catalog is asked with the full id; ids must therefore lie
        // between 0 and 255.
        ID = (byte)id;
        CatalogItemData = CatalogCharacterData.GetCatalogCharacterData(id);
        CharacterData = CatalogItemData.ItemData;
        Level = WithinRange(level);
        // Level 0 has no stats of its own here: with a start level of 3, a character not owned
        // keeps Level 0 but shows the stats and abilities of level 3.
        LevelData = Levels[CurrentLevelWithStartLevelClamped];
        HasAbility = LevelData.Ability != null;
        HasActiveAbility = LevelData.ActiveAbility != null;
        // Menus show a character by its level, never by a level text, so that text stays empty.
        SkinIndex = skinIndex;
    }

    public readonly byte ID;
    public readonly CharacterData CharacterData;

    /// <summary>0 unless a skin is given.</summary>
    public readonly byte SkinIndex;
    public override byte MaxLevel => (byte)CatalogItemData.MaxLevel;
    public override byte StartLevel => CatalogItemData.StartLevel;
    public override bool DisableChestDrop => CatalogItemData.DisableChestDrop;
    public override bool DisableChestDropWhenNotOwned => CatalogItemData.DisableChestDropWhenNotOwned;
    public override LeagueTypes RequiredLeague => CatalogItemData.RequiredLeague;
    public override string ItemClass => Keys.ItemClass.Character;
    public override string FullDisplayName => ItemText.WithRarity(DisplayName, RaritySettings);
    protected override UpgradableItemData Definition => CharacterData;
    protected override Dictionary<int, CatalogCharacterData.LevelData> Levels => CatalogItemData.Levels;

    /// <summary>
    /// Rounds up, so 10.2 counts as 11.
    /// </summary>
    public override int GetCurrentPower() => (int)MathF.Ceiling(LevelData.PowerStat.Value);

    /// <summary>
    /// Gives this same record, not a copy, so a change made through the result shows here too.
    /// </summary>
    public PlayerCharacterItem GetNotBoostedVersion() => this;

    public PlayerCharacterItem GetBoostedVersion(int boostLevel) => new(ID, LiftedTo(boostLevel), SkinIndex);
}
