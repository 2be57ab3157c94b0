namespace Fenwick.Game.Match.Gadgets.Steered;

// A bot's car drives itself to the nearest enemy, on the master.
public sealed partial class ThrowPlayerInGameBombCarInventoryWeaponView
{
    private const float ReplanSeconds = 1,
        CornerReach = 1;
    private const float StuckSpeed = 1,
        StuckSeconds = 2,
        ReverseSeconds = 1;

    /// <summary>The angle to the next corner at which the wheels are at full lock.</summary>
    private const float FullLockDegrees = 20;

    private readonly NavPath _navMeshPathForAI = new();
    private int _currentCornerIndex,
        _recalculationCount;
    private int _maxRecalculation = 5;
    private Vector3 _enemyPosition;
    private float _timePassed;
    private float _aiExplodeTime = 5;
    private float _minAngleInput = 0.1f;
    private bool _isReverseMovement;
    private float _reverseMovementTimer;
    private float _jumpTimePassed,
        _jumpingCoroutineInterval = 3;
    private int _jumpingChance = 60;

    protected override void SendRaycastToTarget(AimAssistTarget target)
    {
        if (
            IsWorthAttacking(target)
            && Sees(Transform.Position + Vector3.Up * 0.2f, target, target.Spine, BlastRange / 2)
        )
            OnExplodeButtonClicked();
    }

    /// <summary>
    /// Plans for the nearest enemy that it can reach, or else its owner. An enemy that no path leads to is passed over,
    /// so that the car never sets out for where it cannot go.
    /// </summary>
    private void RecalculateNavMesh()
    {
        if (_recalculationCount > _maxRecalculation)
        {
            OnExplodeButtonClicked();
            return;
        }
        _recalculationCount++;
        if (NavMesh.Current is not { } mesh)
            return;
        var (destination, shortest) = (OwnerBody?.Position ?? Transform.Position, float.MaxValue);
        foreach (var target in Players.Where(IsEnemy))
        {
            if (!mesh.TryGetNearest(target.TargetTransform.Position, BlastRange / 2, out var point))
            {
                // A player in the air or on a roof is no fault of the map's.
                Log.Warning("NavMesh not found");
                continue;
            }
            if (
                mesh.FindPath(Transform.Position, point, _navMeshPathForAI)
                && CalculateNavMeshDistance(_navMeshPathForAI) < shortest
            )
                (destination, shortest) = (point, CalculateNavMeshDistance(_navMeshPathForAI));
        }
        (_currentCornerIndex, _enemyPosition) = (0, destination);
        mesh.FindPath(Transform.Position, _enemyPosition, _navMeshPathForAI);
    }

    private static float CalculateNavMeshDistance(NavPath path)
    {
        var (corners, length) = (path.Corners, 0f);
        for (var i = 1; i < corners.Count; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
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
        var angle = Num.DeltaAngle(
            Transform.EulerAngles.Y,
            Quaternion.LookRotation(corner - Transform.Position).EulerAngles.Y
        );
        BackUpWhenStuck();
        // In proportion up to full lock, lest it swing from side to side past every corner.
        var steering = MathF.Abs(angle) < _minAngleInput ? 0 : angle / FullLockDegrees;
        var input = _isReverseMovement ? (-steering, -1f) : (steering, 1f);
        if (Vector3.Distance(Transform.Position, corner) <= CornerReach && ++_currentCornerIndex == corners.Count)
        {
            _currentCornerIndex = 0;
            OnExplodeButtonClicked();
        }
        if (_timePassed > _aiExplodeTime)
            OnExplodeButtonClicked();
        return input;
    }

    private void RollForJump()
    {
        if (Clock.Time - _lastJumpTime > _jumpDelay && _jumpTimePassed > _jumpingCoroutineInterval)
        {
            _jumpTimePassed = 0;
            if (Rng.Range(0, 100) < _jumpingChance)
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
            RecalculateNavMesh();
            (_currentCornerIndex, _isReverseMovement, _reverseMovementTimer) = (0, true, ReverseSeconds);
        }
    }
}
