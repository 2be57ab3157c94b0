namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The prize of the day's wheel. Which prize the wheel gave is the game's word; it must be one of the wheels' prizes,
/// and one a day: once for each collection of the timed item that the day's spin charges.
/// </summary>
internal sealed class DailySpinPrize : RewardSource
{
    private const string Name = "DailySpin";
    private const string GrantsKey = "DailySpinGrants";
    private const string ContentPrefix = "v0.500_ContainerContentSettings_";

    private sealed record Prize(string ItemId, int Count);

    private sealed record Wheels(Dictionary<string, List<Prize>>? SpinContent);

    private sealed record TimedRecord(long LastCollectedTimeLong);

    protected override IReadOnlyList<string> Names => [Name];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var prizes = call
            .Content.TitleData.Keys.Where(key => key.StartsWith(ContentPrefix, StringComparison.Ordinal))
            .SelectMany(key => call.Content.Title<Wheels>(key)?.SpinContent?.Values.SelectMany(wheel => wheel) ?? []);
        Refusal.Unless(prizes.Contains(new Prize(line.ItemId, line.Count)), CloudAnswers.NotAllowed);

        var data = call.Caller.Data;
        var spun = data.Read<Dictionary<string, TimedRecord>>(Economy.RequestCollectTimedItem.RecordsKey)
            ?.GetValueOrDefault(Name)
            ?.LastCollectedTimeLong;
        Refusal.Unless(spun is not null && data[GrantsKey] != $"{spun}", CloudAnswers.NotAllowed);
        data.Set(GrantsKey, $"{spun}");
    }
}
