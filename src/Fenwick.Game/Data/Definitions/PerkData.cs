/*
 * Plain data of a perk: its identity, category and rarity, and how it is shown.
 */
namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a perk.</summary>
public sealed class PerkData : Asset
{
    public byte _id;
    public byte Id => _id;
    public PerkCategory PerkCategory;
    public LocalizedStringMarrow DisplayName;
    public Sprite Sprite = null!;
    public Color PerkColor;
    public PerkRarity Rarity;
}
