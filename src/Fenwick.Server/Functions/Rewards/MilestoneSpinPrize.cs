using System.Globalization;

namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The prize of a wheel of the daily spin's track, collected under the wheel's name. It must be one of that wheel's
/// prizes, and a wheel pays at most as often a day as the track holds it. Which prize the spin gave is the game's word.
/// </summary>
internal sealed class MilestoneSpinPrize : RewardSource
{
    private const string WheelPrefix = "daily_spin_";
    private const string Track = "M_DailySpin";
    private const string MilestonesKey = "v0.600_MilestoneSettings";
    private const string ContentPrefix = "v0.500_ContainerContentSettings_";
    private const string SpinsKey = "MilestoneSpins";

    private sealed record Prize(string ItemId, int Count);

    private sealed record Wheels(Dictionary<string, List<Prize>>? SpinContent);

    private sealed record Step(string ItemId);

    private sealed record Steps(List<Step>? ItemArray);

    private sealed record Spun(string Day, Dictionary<string, int> Wheels);

    protected override IReadOnlyList<string> Names => [];

    protected override bool Answers(string name) => name.StartsWith(WheelPrefix, StringComparison.Ordinal);

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var prizes = call
            .Content.TitleData.Keys.Where(key => key.StartsWith(ContentPrefix, StringComparison.Ordinal))
            .SelectMany(key => call.Content.Title<Wheels>(key)?.SpinContent?.GetValueOrDefault(name) ?? []);
        Refusal.Unless(prizes.Contains(new Prize(line.ItemId, line.Count)), CloudAnswers.NotAllowed);

        var steps =
            call.Content.Title<Dictionary<string, Steps>>(MilestonesKey)?.GetValueOrDefault(Track)?.ItemArray ?? [];
        var allowed = steps.Count(step => step.ItemId == name);
        var data = call.Caller.Data;
        var today = call.Now.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var spun = data.Read<Spun>(SpinsKey) is { } kept && kept.Day == today ? kept : new Spun(today, []);
        var times = spun.Wheels.GetValueOrDefault(name);
        Refusal.Unless(times < allowed, CloudAnswers.AlreadyClaimed);
        spun.Wheels[name] = times + 1;
        data.Set(SpinsKey, WireJson.Write(spun));
    }
}
