namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a perk.</summary>
public sealed class PerkData : Asset
{
    public byte Id { get; init; }
    public PerkCategory PerkCategory { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }
    public Sprite Sprite { get; init; } = null!;
    public Color PerkColor { get; init; }
    public PerkRarity Rarity { get; init; }
}
