namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Turns a bot on whoever kills a team mate near it.</summary>
public sealed class AIListenEnvironmentEventsAddition : AIBehaviorAdditionBase
{
    private IDisposable? _kills;

    public float MaxDistanceToListenForKills { get; set; } = 15;

    protected override void OnEnableChange()
    {
        _kills?.Dispose();
        _kills = Enabled ? EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled) : null;
    }

    private void OnPlayerKilled(EventPlayerKilled notice)
    {
        var kill = notice.PlayerKillData;
        if (
            Mind.Object.ActiveSelf
            && Mind.AbsoluteTarget is null
            && kill.VictimTeam == Stats.PlayerTeamValue
            && FenwickNetworkManager.Instance?.GetTransform(kill.KillerID) is { } killer
            && Vector3.Distance(killer.Position, Position) < MaxDistanceToListenForKills
        )
            Mind.Remember(AimAssistInGameSettings.Instance?.FindAimAssistTarget(kill.KillerID), MemoryType.Events);
    }
}
