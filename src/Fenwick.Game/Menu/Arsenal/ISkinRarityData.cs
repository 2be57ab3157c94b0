namespace Fenwick.Game.Menu.Arsenal;

/// <summary>One number for each rarity of skin.</summary>
public interface ISkinRarityData
{
    int Common { get; }
    int Rare { get; }
    int Epic { get; }
    int Legendary { get; }
    int Special { get; }
}
