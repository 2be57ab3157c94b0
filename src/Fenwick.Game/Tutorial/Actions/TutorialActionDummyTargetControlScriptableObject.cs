/*
 * Spawns each anchor's dummy through a delayed routine and keeps it in a list that one shared kill
 * handler checks. Once all the listed dummies are dead, a second routine waits _endDelay and
 * completes the step.
 */
namespace Fenwick.Game.Tutorial.Actions;

/// <summary>
/// Brings up the dummy of each anchor that lists it, and completes the step a moment after the last of them has fallen.
/// </summary>
public sealed class TutorialActionDummyTargetControlScriptableObject : AbstractTutorialActionScriptableObject
{
    public float _startDelay = 1;
    public float _endDelay = 1;

    [field: RunTime]
    public readonly List<DummyTarget> _activeDummyTargetList = [];

    [RunTime]
    public bool _eventRegistered;

    public override void Action(TutorialItemMono? anchor)
    {
        if (anchor?.Get<DummyTarget>() is not { } dummy)
            return;
        _activeDummyTargetList.Add(dummy);
        Routine.Start(Raise(dummy), tag: RunningMatch.RoutineTag);
        // Action runs once for each anchor, but one handler serves them all: with three dummies,
        // only the first call goes past here.
        if (_eventRegistered)
            return;
        _eventRegistered = true;
        EventManager.RegisterHandler<EventPlayerKilled>(OnKill);
    }

    public override void ActionEnd(TutorialItemMono? anchor)
    {
        if (anchor?.Get<DummyTarget>() is { } dummy)
            _activeDummyTargetList.Remove(dummy);
        if (!_eventRegistered)
            return;
        _eventRegistered = false;
        EventManager.UnregisterHandler<EventPlayerKilled>(OnKill);
    }

    private IEnumerable<Wait> Raise(DummyTarget dummy)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(_startDelay);
        // The dummy or the network may have gone during the wait, so both are looked at again
        // before the spawn.
        if (dummy.Exists() && FenwickNetworkManager.Instance is { } network)
            network.Serialize_Spawn(dummy.Stats, 0);
    }

    private void OnKill(EventPlayerKilled kill)
    {
        // The victim isn't examined, only the list: with two dummies, the first one's fall leaves
        // the other alive and starts nothing.
        if (_activeDummyTargetList.TrueForAll(dummy => dummy.Stats.IsDead))
            Routine.Start(CompleteAfterTheLast());
    }

    private IEnumerable<Wait> CompleteAfterTheLast()
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(_endDelay);
        CompleteStep();
    }
}
