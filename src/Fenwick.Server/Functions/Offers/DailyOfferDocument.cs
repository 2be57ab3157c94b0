namespace Fenwick.Server.Functions.Offers;

/// <summary>The daily deals as the game reads them, and a player's place in them, which only the server writes.</summary>
internal static class DailyOfferDocument
{
    public const string Key = "v0.2_DailyOfferSettings";
    public const string RecordKey = "UserDailyOfferData";

    public sealed record Deal(string ItemId, string CurrencyType, int Price, int ItemCount);

    public sealed record Day(Deal[]? ItemArray);

    public sealed record Document(bool IsActive, int[]? LevelLimitArray, Day[]? DayArray, Day[]? LoopArray)
    {
        /// <summary>Past the first days, the day number itself goes round the loop.</summary>
        public Day? Row(int day) =>
            DayArray is { } first && day < first.Length ? first[day]
            : LoopArray is { Length: > 0 } loop ? loop[day % loop.Length]
            : null;
    }

    public sealed record Record(int Day, List<int> CollectedItemIndex);

    public static Record Read(CallContext call) => call.Caller.Data.Read<Record>(RecordKey) ?? new(0, []);

    public static void Save(CallContext call, Record record) =>
        call.Caller.Data.Set(RecordKey, WireJson.Write(record), alsoUserData: true);

    /// <summary>The next day's deals, with nothing of them taken. A player without a record starts on the first day.</summary>
    public static void BeginNextDay(CallContext call)
    {
        var record = call.Caller.Data.Read<Record>(RecordKey);
        Save(call, new(record is null ? 0 : record.Day + 1, []));
    }
}
