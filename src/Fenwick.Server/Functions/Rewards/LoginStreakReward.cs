using System.Globalization;

namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// A step of the daily login's tracks, collected as "DailyLoginStreak" and the step's number. A daily step pays once
/// ever, a streak step at most one a day, a day past the streak's track as its last step. Which days the player has
/// logged in, and so which steps he has reached, is the game's word.
/// </summary>
internal sealed class LoginStreakReward : RewardSource
{
    private const string Prefix = "DailyLoginStreak";
    private const string DocumentKey = "v0.3_DailyLoginStreakSettings";
    private const string StreakDayKey = "LoginStreakDay";

    private sealed record Step(string ItemId, int ItemCount, int NeededProgress);

    private sealed record Tracks(List<Step>? DailyLoginRewards, List<Step>? DailyLoginStreakRewards);

    protected override IReadOnlyList<string> Names => [];

    protected override bool Answers(string name) =>
        name.StartsWith(Prefix, StringComparison.Ordinal) && Number(name) is not null;

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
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

    private static bool Pays(Step? step, ContentLine line) =>
        step is not null && step.ItemId == line.ItemId && step.ItemCount == line.Count;

    private static int? Number(string name) =>
        int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            ? id
            : null;
}
