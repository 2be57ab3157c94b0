namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>The daily deals: a row of items for each of the first days, then a loop of rows that repeats.</summary>
public sealed class DailyOfferData
{
    public bool IsActive = true;

    /// <summary>The least player level of each place in the row, the first place first.</summary>
    public int[] LevelLimitArray = [];
    public DayData[] DayArray = [];
    public DayData[] LoopArray = [];

    /// <summary>
    /// The row of a day. Past the first days the day number itself is taken round the loop, not the days since they
    /// ended, so that a row never depends on how long the first days were.
    /// </summary>
    public DayData? GetDay(int day) =>
        day < DayArray.Length ? DayArray.ElementAtOrDefault(day)
        : LoopArray.Length > 0 ? LoopArray[day % LoopArray.Length]
        : null;
}

/// <summary>The items of one day, in the order of their places.</summary>
public sealed class DayData
{
    public DailyOfferItem[] ItemArray = [];
}

/// <summary>One deal: an item and its count, free or for a price.</summary>
public sealed class DailyOfferItem
{
    /// <summary>A catalog id, or "Currency_" and a currency's code.</summary>
    public string ItemId = "";

    /// <summary>The code of the currency that buys it; anything else makes it free.</summary>
    public string currencyType = "";
    public int Price;
    public int ItemCount;

    [Newtonsoft.Json.JsonIgnore]
    public CurrencyTypes CurrencyType => PlayerInventoryHelper.ToCurrency(currencyType);

    public override string ToString() => $"{ItemId} - {CurrencyType}:{Price} count({ItemCount})";
}

/// <summary>Where a player is in the deals: his day, and the places of that day he has taken.</summary>
public sealed class DailyOfferUserData
{
    public int Day;
    public List<int> CollectedItemIndex = [];
}
