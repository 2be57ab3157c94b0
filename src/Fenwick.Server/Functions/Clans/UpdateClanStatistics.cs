namespace Fenwick.Server.Functions.Clans;

/// <summary>
/// Writes a clan's numbers as far as the caller's role allows. The server keeps what it can count itself: members,
/// league points, donations and skill levels are worked out here whatever the game sends.
/// </summary>
internal sealed class UpdateClanStatistics : CloudFunction<UpdateClanStatistics.Arguments>
{
    public sealed record Arguments(List<StatisticUpdate> Statistics, string ClanId);

    private const int FoundersHeadStart = 1;

    protected override object? Run(CallContext call, Arguments arguments)
    {
        var clan = Clans.Find(call, arguments.ClanId);
        var founding = Clans.IsFoundingCaller(call, clan.Id);
        var role = Clans.Rights(call, clan.Id);
        Refusal.Unless(role >= ClanRole.Member, CloudAnswers.NotAllowed);
        var statistics = clan.Statistics;
        foreach (var (name, value) in arguments.Statistics)
            switch (name)
            {
                case Clans.MemberCount:
                    Clans.Recount(call, clan);
                    break;
                case Clans.SkillPoints:
                    statistics.Set(name, ClanSkills.ActiveLevels(call, clan));
                    break;
                case Clans.HardDonation or Clans.SoftDonation:
                    break;
                case Clans.Points:
                    Refusal.Unless(Rights.Manages(role), CloudAnswers.NotAllowed);
                    // The founder's own points, and one more, stand for the clan until he has joined it.
                    statistics.Set(
                        name,
                        founding
                            ? call.Caller.Statistics["LeaguePoint"] + FoundersHeadStart
                            : Clans.MemberPoints(call, clan.Id)
                    );
                    break;
                case Clans.Visibility:
                    Refusal.Unless(
                        Rights.Manages(role) && value is >= 0 and <= Clans.MaxVisibility,
                        CloudAnswers.NotAllowed
                    );
                    statistics.Set(name, value);
                    break;
                case Clans.LeagueIndex:
                    Refusal.Unless(
                        Rights.Manages(role) && value is >= 0 and <= Clans.MaxLeagueIndex,
                        CloudAnswers.NotAllowed
                    );
                    statistics.Set(name, value);
                    break;
                case Clans.MemberLimit:
                    Refusal.Unless(founding && value == Clans.DefaultLimit(call), CloudAnswers.NotAllowed);
                    statistics.Set(name, value);
                    break;
                default:
                    throw new Refusal(CloudAnswers.NotAllowed);
            }
        return CloudAnswers.Success;
    }
}
