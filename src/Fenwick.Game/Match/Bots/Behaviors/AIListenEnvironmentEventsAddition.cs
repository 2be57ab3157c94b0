/*
 * Listens for kills only while enabled: enabling drops any earlier subscription and takes a new
 * one, and disabling disposes it. A kill that passes every check in the handler goes to
 * Mind.Remember as an Events memory of the killer, so this class itself neither turns nor moves
 * the bot.
 */
namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Turns a bot on whoever kills a team mate near it.</summary>
public sealed class AIListenEnvironmentEventsAddition : AIBehaviorAdditionBase
{
    private bool _enableListeningKills = true;
    private float _maxDistanceToListenForKills = 15;
    private IDisposable? _kills;

    /// <summary>
    /// Read only at the moment of enabling, so a change made while the addition runs has no effect
    /// until it is enabled again.
    /// </summary>
    public bool EnableListeningKills
    {
        get => _enableListeningKills;
        set => _enableListeningKills = value;
    }

    public float MaxDistanceToListenForKills
    {
        get => _maxDistanceToListenForKills;
        set => _maxDistanceToListenForKills = value;
    }

    protected override void OnEnableChange()
    {
        if (Enabled)
            OnEnabledCompleted();
        else
            OnDisabledCompleted();
    }

    private void OnEnabledCompleted()
    {
        _kills?.Dispose();
        _kills = _enableListeningKills ? EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled) : null;
    }

    private void OnDisabledCompleted()
    {
        _kills?.Dispose();
        _kills = null;
    }

    private void OnPlayerKilled(EventPlayerKilled notice)
    {
        var kill = notice.PlayerKillData;
        // The distance is taken from the killer to this bot, not from the victim. With the default
        // limit of 15, a killer at 14.9 is noticed and one at exactly 15 is not.
        if (
            Mind.Object.ActiveSelf
            && Mind.AbsoluteTarget is null
            && kill.VictimTeam == Stats.PlayerTeamValue
            && FenwickNetworkManager.Instance?.GetTransform(kill.KillerID) is { } killer
            && Vector3.Distance(killer.Position, Position) < _maxDistanceToListenForKills
        )
            Mind.Remember(AimAssistInGameSettings.Instance?.FindAimAssistTarget(kill.KillerID), MemoryType.Events);
    }
}
