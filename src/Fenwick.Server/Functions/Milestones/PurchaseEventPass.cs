using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Functions.Milestones;

/// <summary>
/// Turns a pass that the store has granted into the season's pass. The pass item is used up; the elite pass also moves
/// the season's points on, by as much as the game worked out, within what is left of the track. Only the server marks
/// the elite pass, in its own books and in the player's state of the season.
/// </summary>
internal sealed class PurchaseEventPass : CloudFunction<PurchaseEventPass.Arguments>
{
    private const string PointsStatistic = "BattlePassPoint";

    public sealed record Arguments(
        string ItemId,
        bool IsBundle,
        int PassIncrease,
        string EventMilestoneName,
        string LiveEventSettings
    );

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var season =
            MilestoneDocument.MonetizationOf(call, arguments.LiveEventSettings)?.LiveEventData?.CurrentEventId
            ?? throw new Refusal(CloudAnswers.NotAllowed);
        Refusal.Unless(season == arguments.EventMilestoneName, CloudAnswers.NotAllowed);
        var track = MilestoneDocument.Read(call, season) ?? throw new Refusal(CloudAnswers.NotAllowed);
        Refusal.Unless(arguments.ItemId.Contains(MilestoneDocument.PassItemMark, StringComparison.Ordinal));
        var elite = arguments.ItemId.Contains(MilestoneDocument.EliteMark, StringComparison.Ordinal);
        Refusal.Unless(elite == arguments.IsBundle, CloudAnswers.InvalidArgument);

        var account = call.Caller;
        account.Inventory.Consume(arguments.ItemId, 1);
        var points = account.Statistics[PointsStatistic];
        var left = Math.Max(0, (track.Free.Count > 0 ? track.Free[^1].NeededProgress : 0) - points);
        Refusal.Unless(
            arguments.PassIncrease >= 0 && arguments.PassIncrease <= (elite ? left : 0),
            CloudAnswers.InvalidArgument
        );
        if (arguments.PassIncrease > 0)
            account.Statistics.Set(PointsStatistic, points + arguments.PassIncrease);

        var passes = MilestoneDocument.Passes(account);
        passes[season] = new(elite || passes.GetValueOrDefault(season)?.Elite == true);
        account.Data.Set(MilestoneDocument.PassesKey, WireJson.Write(passes));
        var state = account.Data[season] is { Length: > 0 } text ? JObject.Parse(text) : new JObject();
        state["Pass"] = true;
        state["ElitePass"] = passes[season].Elite;
        account.Data.Set(season, state.ToString(Newtonsoft.Json.Formatting.None));
        return CloudAnswers.Success;
    }
}
