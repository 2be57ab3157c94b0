using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>The master's game is killed in the middle of a match, and the other two play it to the same end.</summary>
internal sealed class MasterLeavesJourney : Journey
{
    public override string Name => "master-leaves";
    public override int Players => 3;
    public override bool Embedded => false;
    public override bool RealTime => true;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.DeathMatch).GetState<GameModeTimedKillBaseState>()!.KillLimit = 3;
        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 3);
        var master = Array.IndexOf(await Exchange("master", RunningMatch.IsMaster), true);
        var (hunter, prey) = ((master + 1) % Players, (master + 2) % Players);
        var hunterId = (await Exchange("ids", RunningMatch.LocalPlayerId))[hunter];

        // Every kill heard from the first, and the first heard itself: the master's scores can count it before its own
        // message arrives.
        var kills = new Dictionary<int, int>();
        using var counting = EventManager.Subscribe<EventPlayerKilled>(killed =>
        {
            if (killed.PlayerKillData is var kill && kill.KillerID != kill.VictimID)
                kills[kill.KillerID] = kills.GetValueOrDefault(kill.KillerID) + 1;
        });
        bool FirstKillHeard() => kills.ContainsKey(hunterId);
        await (Me == hunter ? Fight(FirstKillHeard) : Until(FirstKillHeard, within: 180));
        await Until(() =>
            FenwickNetworkManager.Instance.AllPlayerList.TrueForAll(body => !body.Stats.IsDead && !body.Stats.IlvulOn)
        );
        await Meet("mid-match");
        if (Me == master)
            await Leave(kill: true);

        // The fight goes on through the seconds in which nobody knows that he has gone.
        await (Me == hunter ? Fight(() => IsMatchOver) : Until(() => IsMatchOver, within: 180));
        await Seconds(1);
        Shot("result");
        Assert.All(kills, tally => Assert.Equal(tally.Value, PlayerStatManager.Instance.Find(tally.Key).KillCount));
        Assert.Equal(3, kills.Values.Max());
        var scores = string.Join(
            ' ',
            PlayerStatManager
                .Instance.PlayerStatList.OrderBy(player => player.PlayerId)
                .Select(player => $"{player.PlayerId}:{player.KillCount}/{player.DeathCount}")
        );
        Note(scores);
        Share($"scores{Me}", scores);
        Assert.Equal(scores, await Shared<string>($"scores{(Me == hunter ? prey : hunter)}"));
        await ReturnFromMatch();
    }
}
