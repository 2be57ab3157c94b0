namespace Fenwick.Game.Match.Gadgets.Steered;

// A bot's car drives itself to the nearest enemy, on the master.
public sealed partial class ThrowPlayerInGameBombCarInventoryWeaponView
{
    private const int MaxRecalculation = 5,
        JumpingChance = 60;
    private const float AIExplodeTime = 5,
        ReplanSeconds = 1,
        JumpingInterval = 3,
        CornerReach = 1;
    private const float StuckSpeed = 1,
        StuckSeconds = 2,
        ReverseSeconds = 1;

    /// <summary>The angle to the next corner at which the wheels are at full lock.</summary>
    private const float FullLockDegrees = 20;

    private readonly NavPath _navMeshPathForAI = new();
    private int _currentCornerIndex,
        _recalculationCount;
    private float _timePassed,
        _jumpTimePassed,
        _reverseMovementTimer;
    private bool _isReverseMovement;

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (
            IsWorthAttacking(target)
            && Sees(Transform.Position + Vector3.Up * 0.2f, target, target.Spine, BlastRange / 2)
        )
            OnExplodeButtonClicked();
    }

    private void RecalculateNavMesh()
    {
        if (_recalculationCount++ > MaxRecalculation)
        {
            OnExplodeButtonClicked();
            return;
        }
        if (NavMesh.Current is not { } mesh)
            return;
        var (destination, shortest) = (OwnerBody?.Position ?? Transform.Position, float.MaxValue);
        foreach (var target in Players.Where(IsEnemy))
            if (
                mesh.TryGetNearest(target.TargetTransform.Position, BlastRange / 2, out var point)
                && mesh.FindPath(Transform.Position, point, _navMeshPathForAI)
                && _navMeshPathForAI.Length < shortest
            )
                (destination, shortest) = (point, _navMeshPathForAI.Length);
        _currentCornerIndex = 0;
        mesh.FindPath(Transform.Position, destination, _navMeshPathForAI);
    }

    private (float Steering, float Throttle) DriveItself()
    {
        _timePassed += Clock.Delta;
        RollForJump();
        var corners = _navMeshPathForAI.Corners;
        if (corners.Count == 0)
        {
            if (_timePassed <= ReplanSeconds)
                return default;
            _timePassed = 0;
            RecalculateNavMesh();
            return default;
        }
        var corner = corners[_currentCornerIndex];
        var steering =
            Num.DeltaAngle(Transform.EulerAngles.Y, Quaternion.LookRotation(corner - Transform.Position).EulerAngles.Y)
            / FullLockDegrees;
        if (
            _timePassed > AIExplodeTime
            || (Vector3.Distance(Transform.Position, corner) <= CornerReach && ++_currentCornerIndex == corners.Count)
        )
        {
            OnExplodeButtonClicked();
            return default;
        }
        BackUpWhenStuck();
        return _isReverseMovement ? (-steering, -1) : (steering, 1);
    }

    private void RollForJump()
    {
        if (CanJump && _jumpTimePassed > JumpingInterval)
        {
            _jumpTimePassed = 0;
            if (Rng.Range(0, 100) < JumpingChance)
                OnJumpButtonClicked();
        }
        _jumpTimePassed += Clock.Delta;
    }

    private void BackUpWhenStuck()
    {
        if (_isReverseMovement)
        {
            _jumpTimePassed = 0;
            if ((_reverseMovementTimer -= Clock.Delta) < 0)
                (_isReverseMovement, _reverseMovementTimer) = (false, 0);
        }
        else if (Speed <= StuckSpeed && (_reverseMovementTimer += Clock.Delta) > StuckSeconds)
        {
            (_isReverseMovement, _reverseMovementTimer) = (true, ReverseSeconds);
            RecalculateNavMesh();
        }
    }
}
