using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Two players see each other move, and the second hunts the first to the kill limit.</summary>
internal class DuelJourney : Journey
{
    private const int KillLimit = 2;

    public override string Name => "duel";
    public override int Players => 2;
    public override bool Embedded => false;

    private static PlayerStats Own => RunningMatch.LocalPlayer;
    private static CharacterNetwork Other =>
        FenwickNetworkManager.Instance.AllPlayerList.Single(body => !body.Stats.IsLocal);
    private bool IsHunter => Me == 1;

    protected internal override async Task Play()
    {
        await ReachHome();
        RigDraw(GameModeIdConverting.TeamDeathMatch).GetState<GameModeTimedKillBaseState>()!.KillLimit = KillLimit;
        await EnterMatch(map: "Kiln", seats: 2);
        await Until(() => FenwickNetworkManager.Instance.AllPlayerList.Count == 2 && !Other.Stats.IsDead);
        Assert.NotEqual(Own.PlayerTeamValue, Other.Stats.PlayerTeamValue);
        await ShowMoves();

        var prey = IsHunter ? Other.Stats : Own;
        await Hunt(() => prey.HealthAndArmor < prey.MaxHealthAndArmor);
        Shot("hit");
        await Seconds(1);
        await Agree("wounds", new[] { prey.Health, prey.Armor });
        await Hunt(() => prey.IsDead);
        await Seconds(1);
        Shot("fallen");
        await Until(() => !prey.IsDead);
        await Hunt(() => IsMatchOver);

        Assert.Equal(IsHunter ? MatchResult.Victory : MatchResult.Defeat, PlayerStatManager.Instance.LocalMatchResult);
        await ReturnFromMatch();
        var local = PlayfabLocalLayer.Instance;
        Assert.Equal(IsHunter ? (KillLimit, 0) : (0, KillLimit), (local.TotalKillCount, local.TotalDeathCount));
        Assert.Equal(IsHunter, local.TotalLeaguePoint > 0);
        await Meet("home");
    }

    private Task Hunt(Func<bool> until) => IsHunter ? Fight(until) : Until(until, within: 180);

    /// <summary>Both do the same at the same time, and each looks for it in the other.</summary>
    private async Task ShowMoves()
    {
        await Seconds(1);
        var start = Other.Transform.Position;
        await Meet("spawned");
        await Task.WhenAll(Press(Key.Space), Until(() => Other.Transform.Position.Y > start.Y + 0.3f));
        await Press(Key.W, 1);
        await Until(() => (Other.Transform.Position - start).WithY(0).Length() > 1);
        await Press(Key.C);
        await Until(() => Other.MovementState == PlayerMovementState.Crouch);
        await Meet("crouched");
        await Press(Key.C);
    }
}

/// <summary>The duel over a slow line that loses packets.</summary>
internal sealed class LossyDuelJourney : DuelJourney
{
    public override string Name => "duel-lossy";
    public override float Delay => 0.1f;
    public override float Loss => 0.05f;
}
