/*
 * Holds the match for Delay seconds, then moves to TargetState. The wait runs as a routine that
 * starts with the state and is stopped with it. Pickups are removed at the start of the pause
 * unless ClearAllPickups is turned off.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>A pause between rounds that leads to a chosen state.</summary>
public sealed class GameModeTranscationState : AbstractGameModeState
{
    private AbstractGameModeState _targetState = null!;
    private float _delay;
    private bool _clearAllPickups = true;
    private RoutineHandle _nextStateCoroutine;

    public AbstractGameModeState TargetState
    {
        get => _targetState;
        set => _targetState = value;
    }

    public float Delay
    {
        get => _delay;
        set => _delay = value;
    }

    public bool ClearAllPickups
    {
        get => _clearAllPickups;
        set => _clearAllPickups = value;
    }

    public IEnumerable<Wait> NextStateCoroutine()
    {
        yield return Wait.Seconds(_delay);
        MoveToTargetState(_targetState);
    }

    protected override void OnStateStart()
    {
        _nextStateCoroutine = Run(NextStateCoroutine());
        if (_clearAllPickups)
            PickupWeaponCanvas.Instance?.RemoveAllPickupableItems();
    }

    /// <summary>
    /// Without this, a state left before its delay is over could still move the match to
    /// _targetState later.
    /// </summary>
    protected override void OnStateStop() => _nextStateCoroutine.Stop();
}
