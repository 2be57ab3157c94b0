namespace Fenwick.Game.Data.Definitions;

/// <summary>The definition of a perk.</summary>
public sealed class PerkData : Asset
{
    public byte Id { get; init; }
    public PerkCategory PerkCategory { get; init; }
    public LocalizedStringMarrow DisplayName { get; init; }

    /// <summary>The address of its icon.</summary>
    public string Sprite { get; init; } = "";
    public Color PerkColor { get; init; }
    public PerkRarity Rarity { get; init; }
}
