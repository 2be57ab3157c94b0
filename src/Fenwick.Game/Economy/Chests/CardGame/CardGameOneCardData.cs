namespace Fenwick.Game.Economy.Chests.CardGame;

/// <summary>A kind of card: what it gives and the range of its count, which a level's multiplier scales.</summary>
public sealed class CardGameOneCardData
{
    public string ItemId = "";
    public int _minCount;
    public int _maxCount;

    /// <summary>From multiplier x the least up to, not including, multiplier x the most.</summary>
    public int GetCount(int multiplier)
    {
        var (from, to) = (multiplier * _minCount, multiplier * _maxCount);
        return from >= to ? from : Rng.Range(from, to);
    }
}
