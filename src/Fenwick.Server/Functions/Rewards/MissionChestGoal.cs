namespace Fenwick.Server.Functions.Rewards;

/// <summary>
/// The chest of a goal reached on a mission chest's ladder. The progress is the game's word; the server gives the chest
/// that the timed item document names, and no more of them than the ladder has goals until the ladder starts again.
/// </summary>
internal sealed class MissionChestGoal : RewardSource
{
    private const string GrantsKey = "MissionChestGrants";
    private const string TimedDocumentPrefix = "v0.6_TimedItemSettings_";

    private sealed record Rule(string CatalogItemId);

    private sealed record Grants(long Since, int Count);

    protected override IReadOnlyList<string> Names =>
        ["KillerMissionChest", "UpgraderMissionChest", "WinnerMissionChest"];

    public override void Check(CallContext call, string name, IReadOnlyList<ContentLine> lines)
    {
        var line = Single(lines);
        var chests = call
            .Content.TitleData.Keys.Where(key => key.StartsWith(TimedDocumentPrefix, StringComparison.Ordinal))
            .Select(key => call.Content.Title<Dictionary<string, Rule>>(key)?.GetValueOrDefault(name)?.CatalogItemId);
        Refusal.Unless(line.Count == 1 && chests.Contains(line.ItemId), CloudAnswers.NotAllowed);
        var goals = ChestDocument
            .All(call)
            .Max(document => document.MissionChestData?.GetValueOrDefault(name)?.Limits?.Length ?? 0);

        var data = call.Caller.Data;
        // A ladder starts again when its timed item is collected: the grants count from then.
        var since =
            data.Read<Dictionary<string, RequestCollectTimedItemRecord>>(Economy.RequestCollectTimedItem.RecordsKey)
                ?.GetValueOrDefault(name)
                ?.LastCollectedTimeLong
            ?? 0;
        var all = data.Read<Dictionary<string, Grants>>(GrantsKey) ?? [];
        var granted = all.GetValueOrDefault(name) is { } kept && kept.Since == since ? kept.Count : 0;
        Refusal.Unless(granted < goals, CloudAnswers.NotAllowed);
        all[name] = new(since, granted + 1);
        data.Set(GrantsKey, WireJson.Write(all));
    }

    private sealed record RequestCollectTimedItemRecord(long LastCollectedTimeLong);
}
