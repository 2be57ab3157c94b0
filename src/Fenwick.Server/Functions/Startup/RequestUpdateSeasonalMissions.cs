namespace Fenwick.Server.Functions.Startup;

/// <summary>
/// The caller's seasonal missions for the running event, as the record that the game keeps: a new event gives him every
/// seasonal mission of the document from nothing, the same event what he has counted so far. Without seasonal missions
/// in the document the answer is the empty text.
/// </summary>
internal sealed class RequestUpdateSeasonalMissions : CloudFunction<RequestUpdateSeasonalMissions.Arguments>
{
    public sealed record Arguments(string MissionRewardsRevision, string? EventId);

    private sealed record Record(string EventId, List<Entry>? MI);

    private sealed record Entry(string ID, int CP);

    public override bool OnlyReads => true;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var missions = Missions.MissionDocument.Read(call, arguments.MissionRewardsRevision)?.SeasonalMissionRewards;
        if (missions is not { Count: > 0 } || string.IsNullOrEmpty(arguments.EventId))
            return "";
        var kept = call.Caller.Data.Read<Record>(Missions.MissionDocument.SeasonalRecordKey);
        var counted = kept?.EventId == arguments.EventId ? kept.MI ?? [] : [];
        return WireJson.Write(
            new Record(
                arguments.EventId,
                [
                    .. missions.Select(mission => new Entry(
                        mission.ID,
                        counted.Find(entry => entry.ID == mission.ID)?.CP ?? 0
                    )),
                ]
            )
        );
    }
}
