namespace Fenwick.Game.Match.Rules.States;

/// <summary>A pause between rounds that leads to a chosen state.</summary>
public sealed class GameModeTranscationState : AbstractGameModeState
{
    private RoutineHandle _nextStateCoroutine;

    public AbstractGameModeState TargetState { get; set; } = null!;
    public float Delay { get; set; }
    public bool ClearAllPickups { get; set; } = true;

    protected override void OnStateStart()
    {
        _nextStateCoroutine = Routine.After(Delay, () => MoveToTargetState(TargetState), owner: this);
        if (ClearAllPickups)
            PickupWeaponCanvas.Instance?.RemoveAllPickupableItems();
    }

    protected override void OnStateStop() => _nextStateCoroutine.Stop();
}
