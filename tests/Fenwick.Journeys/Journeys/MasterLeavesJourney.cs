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
        RigDraw(GameModeIdConverting.DeathMatch).GetState<GameModeTimedKillBaseState>()!.KillLimit = 2;
        await EnterMatch(GameModeIdConverting.DeathMatch, "Kiln", seats: 3);
        var master = Array.IndexOf(await Exchange("master", RunningMatch.IsMaster), true);
        var (hunter, prey) = ((master + 1) % Players, (master + 2) % Players);
        if (Me == master)
            await Leave(kill: true);

        await Until(() => LobbyHandler.Instance.LobbyPlayers.Count == 2);
        await (Me == hunter ? Fight(() => IsMatchOver) : Until(() => IsMatchOver, within: 180));
        await Seconds(1);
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
