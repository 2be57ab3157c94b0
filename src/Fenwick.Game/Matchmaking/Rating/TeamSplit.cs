/*
 * Assigns a side to the players of a list that the caller has already sorted. Deal first hands out
 * sides by place, then swaps pairs to narrow the gap in points, moves whole parties off an
 * overfull side, brings members to their leaders and finally shifts single players. The later
 * steps put parties and seats before balance, so they may widen the gap again. The steps share the
 * players' TargetTeam and Locked, and the queries read both live.
 */
namespace Fenwick.Game.Matchmaking.Rating;

/// <summary>Deals players to two sides of nearly equal league points, keeps parties together and lets neither side overflow.</summary>
internal sealed class TeamSplit(List<EloSettings.TeamCalculateHelper> players, int teamLimit)
{
    /// <summary>
    /// Bounds both loops in Deal. It is needed because TryNarrowGap reports success for a pair it
    /// has found even if locked players stayed where they were.
    /// </summary>
    private const int MostPasses = 34;

    /// <param name="first">The side of the strongest player.</param>
    public void Deal(PlayerTeam first)
    {
        // Places are numbered before locked players are skipped, so a locked player still uses up
        // his place.
        foreach (var (place, player) in players.Index().Where(entry => !entry.Item.Locked))
        {
            player.TargetTeam = first;
            // Sides run first, other, other, first in each group of four. Points of 2000, 1800,
            // 1500 and 1400 become 3400 against 3300, where straight alternation would give 3500
            // against 3200.
            if (place % 4 is 1 or 2)
                player.ReverseTeam();
        }
        var closest = EloSettings.FindMin([.. players.Select(player => player.LeaguePoint)], players.Count);
        for (var pass = 0; pass < MostPasses && TryNarrowGap(closest); pass++) { }
        for (var pass = 0; pass < MostPasses && TryMoveOverflowingParty(); pass++) { }
        GatherParties();
        // Comes last because gathering the parties can change how full a side is. The side is
        // counted again for each player, so the moves stop once it fits.
        foreach (var single in players.Where(player => !player.IsInGroup))
            if (EloSettings.GetTeamCountWithGroupPlayersIncluseSolo(single.TargetTeam, players) > teamLimit)
                single.ReverseTeam();
    }

    private IEnumerable<EloSettings.TeamCalculateHelper> Side(PlayerTeam team) =>
        players.Where(player => player.TargetTeam == team);

    private long Points(PlayerTeam team) => Side(team).Sum(player => (long)player.LeaguePoint);

    private int PartySeats(PlayerTeam team) => EloSettings.GetTeamCountWithGroupPlayers(team, players);

    private EloSettings.TeamCalculateHelper? LeaderOf(EloSettings.TeamCalculateHelper member) =>
        players.Find(player => player.PlayfabId == member.LeaderId);

    /// <param name="closest">The smallest gap that any split of these players could have.</param>
    private bool TryNarrowGap(long closest)
    {
        var lead = Points(PlayerTeam.BlueTeam) - Points(PlayerTeam.RedTeam);
        var gap = Math.Abs(lead);
        if (gap == closest)
            return false;
        foreach (var strong in Side(lead > 0 ? PlayerTeam.BlueTeam : PlayerTeam.RedTeam))
        {
            // Swapping two players changes the lead by twice their difference. With a gap of 300,
            // trading 1500 for 1400 leaves 100, while a difference of 300 or more would not narrow
            // it.
            if (
                Side(strong.OtherTeam)
                    .FirstOrDefault(other => Math.Abs(gap - 2 * ((long)strong.LeaguePoint - other.LeaguePoint)) < gap)
                is not { } weak
            )
                continue;
            if (!strong.Locked)
                strong.ReverseTeam();
            if (!weak.Locked)
                weak.ReverseTeam();
            return true;
        }
        return false;
    }

    private bool TryMoveOverflowingParty()
    {
        // A party's seats are counted on its leader's side, so turning the leader moves them all.
        // With a limit of 5 and two parties of 3 on one side, one leader crosses to an empty side,
        // and GatherParties brings his members after him.
        var leader = players.Find(player =>
            player.IsLeader
            && PartySeats(player.TargetTeam) > teamLimit
            && player.FriendsToPlay.Count + PartySeats(player.OtherTeam) <= teamLimit
        );
        leader?.ReverseTeam();
        return leader is not null;
    }

    private void GatherParties()
    {
        var members = players.FindAll(player => player.IsInGroup);
        // Locks those already beside their leader. A leader is found as his own leader, so he is
        // locked too and cannot be displaced below.
        foreach (var member in members)
            member.Locked |= member.TargetTeam == LeaderOf(member)?.TargetTeam;
        foreach (var member in members)
        {
            if (member.Locked || LeaderOf(member) is not { } leader || leader.TargetTeam == member.TargetTeam)
                continue;
            // Someone unlocked trades places with the member, which keeps the sides' sizes. If
            // nobody is free, the member crosses alone and the leader's side grows by one.
            if (Side(leader.TargetTeam).FirstOrDefault(player => !player.Locked) is { } displaced)
            {
                // A displaced party member was apart from his leader, or he would be locked
                // already, so he is fixed after his turn. A single player stays free to move
                // again.
                displaced.Locked = displaced.IsInGroup;
                displaced.ReverseTeam();
            }
            member.ReverseTeam();
            member.Locked = true;
        }
    }
}
