namespace Fenwick.Protocol.Items;

/// <summary>What one level of an item costs. The game pays before the server hears of it, so both count with this.</summary>
public readonly record struct UpgradePrice(int Hard, int Soft, int Cards)
{
    public const int NotSold = -1;
    public const int SoftPerHard = 200;

    public bool IsPaidInHard => Hard != NotSold;
    public string CurrencyCode => IsPaidInHard ? "HC" : "SC";
    public int Amount => IsPaidInHard ? Hard : Soft;

    /// <summary>The amount after a reduction, such as a subscriber's.</summary>
    public int Reduced(float factor) => Amount == NotSold ? NotSold : Scale(Amount, factor);

    /// <summary>Scales a price in single precision and rounds it up.</summary>
    public static int Scale(int amount, float factor) => (int)MathF.Ceiling(amount * factor);

    /// <summary>The hard currency that buys a level outright, cards included.</summary>
    public static int Instant(int amount, bool isPaidInHard, int cards, int hardPerCard) =>
        cards * hardPerCard + (isPaidInHard ? amount : amount / SoftPerHard);
}
