namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>A picture for amounts up to <see cref="Count"/>; a cell's table of them runs in ascending counts.</summary>
public readonly record struct DynamicImageData
{
    public readonly Sprite Sprite;
    public readonly int Count;

    public DynamicImageData(Sprite sprite, int count) => (Sprite, Count) = (sprite, count);

    /// <summary>The first picture whose count reaches the amount, or none when the amount is above them all.</summary>
    public static Sprite? Pick(IReadOnlyList<DynamicImageData> table, int amount)
    {
        foreach (var entry in table)
            if (entry.Count >= amount)
                return entry.Sprite;
        return null;
    }

    /// <summary>The heaps of coins and of gems that a larger amount shows.</summary>
    public static DynamicImageData[] Heaps(CurrencyTypes currency) =>
        currency == CurrencyTypes.SoftCurrency
            ? [new(Icons.Coin, 1000), new(Icons.Coins, 10000)]
            : [new(Icons.Gem, 50), new(Icons.Gems, 500)];
}
