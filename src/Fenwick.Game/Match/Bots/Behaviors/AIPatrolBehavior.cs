namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Roams to two hot spots and then to an enemy. All bots draw from the same turns, which spreads them over the map.</summary>
public sealed class AIPatrolBehavior : AIMovementBehaviorBase
{
    private const float ArrivalDistance = 4;
    private const float StandstillDistance = 0.1f;
    private const int TurnsPerEnemy = 3;

    private static int _enemyIndex;
    private static int _hotSpotIndex;
    private static int _styleChange;

    // None until a hot spot or an enemy has been chosen: a bot with nowhere to go stands where it is, rather than set
    // off for a far corner of the map.
    private Vector3? _targetPoint;
    private Vector3 _positionAtLastTick;

    static AIPatrolBehavior() => Runtime.Resetting += () => _enemyIndex = _hotSpotIndex = _styleChange = 0;

    private bool HasArrived => _targetPoint is not { } point || Vector3.Distance(point, Position) <= ArrivalDistance;

    private List<AimAssistTarget>? Enemies =>
        AimAssistInGameSettings
            .Instance
            ?.AimAssistTargetsDic[
                RunningMatch.Mode.IsTeamGame && Stats.PlayerTeamValue == PlayerTeam.BlueTeam
                    ? PlayerTeam.RedTeam
                    : PlayerTeam.BlueTeam
            ];

    public override Vector3 GetMovementPosition() => _targetPoint ?? Position;

    protected override void OnEnableChange()
    {
        base.OnEnableChange();
        if (Enabled)
            Reset();
    }

    public override bool ShouldProcess()
    {
        if (RunningMatch.Mode.FPSControllerSettings.IsSprintActive)
            Mind.ChangePlayerState(PlayerMovementState.Sprinting);
        // A bot that stands still short of its point has come as near as it can: the enemy was on a roof.
        if (HasArrived || Vector3.Distance(_positionAtLastTick, Position) < StandstillDistance)
            Reset();
        _positionAtLastTick = Position;
        return true;
    }

    private void Reset()
    {
        if (Enemies is { Count: > 0 } enemies)
            AssignRandomEnemy(enemies);
        else
            AssignNewHotSpot();
        if (_targetPoint is { } point)
            Mind.AIMovement.Move(point);
    }

    private void AssignRandomEnemy(List<AimAssistTarget> enemies)
    {
        _styleChange = (_styleChange + 1) % TurnsPerEnemy;
        if (_styleChange != 0)
        {
            AssignNewHotSpot();
            return;
        }
        _enemyIndex = (_enemyIndex + 1) % enemies.Count;
        var enemy = enemies[_enemyIndex];
        _targetPoint = enemy.TargetTransform.Position;
        if (!enemy.IsDead)
            return;
        AssignNewHotSpot();
        if (HasArrived)
            AssignRandomEnemy(enemies);
    }

    private void AssignNewHotSpot()
    {
        if (AIHotSpot.HotSpots.Count == 0)
            return;
        _hotSpotIndex = (_hotSpotIndex + 1) % AIHotSpot.HotSpots.Count;
        _targetPoint = AIHotSpot.HotSpots[_hotSpotIndex].Transform.Position;
    }
}
