using System.Globalization;

namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// A step of the daily login's tracks, collected as "DailyLoginStreak" and the step's number. A daily step pays once
/// ever, a streak step at most one a day, a day past the streak's track as its last step. Which days the player has
/// logged in, and so which steps he has reached, is the game's word. An item that the player already holds at its top
/// level comes with the title's compensation gold, in a line ahead of it.
/// </summary>
internal sealed class LoginStreakReward : RewardSource
{
    private const string Prefix = "DailyLoginStreak";
    private const string DocumentKey = "v0.3_DailyLoginStreakSettings";
    private const string StreakDayKey = "LoginStreakDay";
    private const string ValuesDocument = "v0.2_CustomValues";
    private const string CompensationKey = "CompensationGold";
    private const string CompensationCurrency = "Currency_HC";

    private static readonly string[] CompensatedClasses = ["Weapon", "Character", "Armor", "Helmet", "BootArmor"];

    private sealed record Step(string ItemId, int ItemCount, int NeededProgress);

    private sealed record Tracks(List<Step>? DailyLoginRewards, List<Step>? DailyLoginStreakRewards);

    private sealed record CustomValue(string ID, int Value);

    protected override IReadOnlyList<string> Names => [];

    protected override bool Answers(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && Number(name) is not null;

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = lines switch
        {
            [var only] => only,
            [var gold, var item] when IsCompensation(call, gold, item) => item,
            [_, _] => throw new Refusal(CloudAnswers.NotAllowed),
            _ => throw new Refusal(CloudAnswers.InvalidArgument),
        };
        var id = Number(name)!.Value;
        var tracks = call.Content.Title<Tracks>(DocumentKey) ?? throw new Refusal(CloudAnswers.NotAllowed);
        var data = call.Caller.Data;
        if (Pays(tracks.DailyLoginRewards?.ElementAtOrDefault(id), line) && data.Claim($"{Prefix}:daily:{id}"))
            return;

        var streak = tracks.DailyLoginStreakRewards ?? [];
        var step = id < streak.Count ? streak[id] : streak.LastOrDefault();
        Refusal.Unless(Pays(step, line), CloudAnswers.NotAllowed);
        var today = call.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        Refusal.Unless(data[StreakDayKey] != today, CloudAnswers.AlreadyClaimed);
        data.Set(StreakDayKey, today);
    }

    /// <summary>Gold for an item that the caller owns and can raise no further, in the amount that the game shows him.</summary>
    private static bool IsCompensation(CallContext call, ContentLine gold, ContentLine item)
    {
        var amount = call
            .Content.Title<List<CustomValue>>(ValuesDocument)
            ?.Find(value => value.ID == CompensationKey)
            ?.Value;
        if (gold.ItemId != CompensationCurrency || amount is not > 0 || gold.Count != amount)
            return false;
        var level = call.Caller.Inventory.Level(item.ItemId);
        return call.Catalog.Find(item.ItemId) is { } catalogItem
            && CompensatedClasses.Contains(catalogItem.ItemClass)
            && level > 0
            && UpgradeDocument.All(call).FirstOrDefault() is { } prices
            && UpgradeQuote.For(catalogItem, level, prices) is null;
    }

    private static bool Pays(Step? step, ContentLine line) =>
        step is not null && step.ItemId == line.ItemId && step.ItemCount == line.Count;

    private static int? Number(string name) =>
        int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}
