namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>What a grand prize's banner shows: a background, the prize's picture and a line that names it and its level.</summary>
public sealed class SuperZoneBanner
{
    public Image Background { get; set; } = null!;
    public Image InfoImage { get; set; } = null!;
    public Label InfoText { get; set; } = null!;
}
