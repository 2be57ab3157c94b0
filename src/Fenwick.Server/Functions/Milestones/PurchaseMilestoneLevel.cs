namespace Fenwick.Server.Functions.Milestones;

/// <summary>
/// Sells the season's next level for hard currency at the track's own price, and gives the points that reach it.
/// Answers with the points and the price.
/// </summary>
internal sealed class PurchaseMilestoneLevel : CloudFunction<PurchaseMilestoneLevel.Arguments>
{
    private const string PointsStatistic = "BattlePassPoint";

    public sealed record Arguments(string MilestoneName, string MilestoneSettings);

    public sealed record Answer(int Points, int Price);

    protected override object? Run(CallContext call, Arguments arguments)
    {
        Refusal.Unless(arguments.MilestoneSettings == MilestoneDocument.Key, CloudAnswers.InvalidArgument);
        Refusal.Unless(MilestoneDocument.IsSeason(call, arguments.MilestoneName), CloudAnswers.NotAllowed);
        var track = MilestoneDocument.Read(call, arguments.MilestoneName) ?? throw new Refusal(CloudAnswers.NotAllowed);
        var account = call.Caller;
        var points = account.Statistics[PointsStatistic];
        var next = track.Free.FindIndex(step => step.NeededProgress > points);
        Refusal.Unless(next >= 0, CloudAnswers.NotAllowed);
        var price = track.LevelPrice(next);
        Refusal.Unless(price > 0, CloudAnswers.NotAllowed);
        account.Wallet.Spend(Wallet.Hard, price);
        account.Statistics.Set(PointsStatistic, track.Free[next].NeededProgress);
        return WireJson.Write(new Answer(track.Free[next].NeededProgress, price));
    }
}
