namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>Walks a bot over the navigation mesh, on the master. The way to an objective is shifted at random, so that bots do not file.</summary>
public sealed class AIMovement : Component
{
    private const float Movement_Threshold_In_Seconds = 0.15f;
    private const float Movement_Limit_Threshold_In_Seconds = 5;
    private const float WalkingTurnSpeed = 200;
    private const float FullSpeed = 8;
    private const float CornerSearchDistance = 15;
    private const float CornerReachInStoppingDistances = 2.5f;
    private const float LookAtCornerSeconds = 3;

    private readonly NavPath _calculatedPath = new();
    private readonly Queue<Vector3> _corners = [];
    private bool _initializationCompleted;
    private Vector3? _currentTarget;
    private float _lastMovementTime = float.NegativeInfinity;
    private float _lastMovementSucessTime;

    public AIMind Mind { get; set; } = null!;
    public NavAgent Agent { get; set; } = null!;

    /// <summary>The largest shift of a corner along each axis.</summary>
    public float RandomMovementAmount { get; set; } = 3;
    public bool LastMovementResult { get; private set; }
    public bool IsWalkingCorners { get; private set; }
    public float VelocityMagnitudeClamped { get; private set; }

    public void Initialize() => _initializationCompleted = true;

    public void Move(Vector3 target)
    {
        if (!_initializationCompleted)
            return;
        if (!GameConfig.ControlsActive.Value)
        {
            Halt();
            return;
        }
        if (
            !RunningMatch.IsMaster
            || !Agent.IsOnNavMesh
            || Clock.Time - _lastMovementTime <= Movement_Threshold_In_Seconds
        )
            return;
        _lastMovementTime = Clock.Time;
        if (!Agent.IsStopped)
            Receiver_Move(target);
    }

    public void Receiver_Move(Vector3 target)
    {
        if (!_initializationCompleted || Mind.Stats.IsDead)
            return;
        if (
            IsWalkingCorners
            && _currentTarget == target
            && Clock.Time - _lastMovementSucessTime < Movement_Limit_Threshold_In_Seconds
        )
        {
            LastMovementResult = false;
            return;
        }
        (LastMovementResult, IsWalkingCorners) = (true, false);
        if (Mind.BehaviorController?.BehaviorState == AIBehaviorController.BehaviorStates.Objective)
        {
            (_lastMovementSucessTime, _currentTarget) = (Clock.Time, target);
            if (Agent.CalculatePath(target, _calculatedPath))
            {
                RandomizeCorners();
                return;
            }
        }
        LastMovementResult = Agent.SetDestination(target);
    }

    public void SetSpeed(float speed) => Agent.Speed = speed;

    public void Stop() => Agent.IsStopped = true;

    public void Continue() => Agent.IsStopped = false;

    public void ChangeAgentActivity(bool isActive) => Agent.Enabled = isActive;

    /// <summary>Puts the bot somewhere, with no way left to go.</summary>
    public void Warp(Vector3 position)
    {
        Halt();
        if (Agent.Enabled)
            Agent.Warp(position);
    }

    protected override void OnUpdate()
    {
        if (!_initializationCompleted)
            return;
        Mind.Stats.VeloityMagnituteClamped = VelocityMagnitudeClamped = MathF.Min(
            Agent.Velocity.Length() / FullSpeed,
            1
        );
        if (!Agent.Enabled)
            return;
        var isBrainTurning = Mind.AbsoluteTarget is not null || Mind.LockedRotation || Mind.LockedMovement;
        Agent.AngularSpeed = isBrainTurning || Agent.IsStopped ? 0 : WalkingTurnSpeed;
        if (!IsWalkingCorners)
            return;
        if (!GameConfig.ControlsActive.Value)
            Halt();
        else if (
            Vector3.Distance(Agent.Destination, Transform.Position)
            <= CornerReachInStoppingDistances * Agent.StoppingDistance
        )
            WalkToNextCorner(LookAtCornerSeconds);
    }

    private void Halt()
    {
        (_currentTarget, IsWalkingCorners) = (null, false);
        Agent.ResetPath();
    }

    private void RandomizeCorners()
    {
        var corners = _calculatedPath.Corners;
        var shift = new Vector3(Rng.Range(-1f, 1f), 0, Rng.Range(-1f, 1f)) * RandomMovementAmount;
        _corners.Clear();
        for (var i = 1; i < corners.Count; i++)
        {
            // Shifted across a wall, a corner would send the bot round the whole building.
            var mesh = NavMesh.Current!;
            _corners.Enqueue(
                i < corners.Count - 1
                && mesh.TryGetNearest(corners[i] + shift, CornerSearchDistance, out var shifted)
                && mesh.IsStraightWalk(corners[i], shifted)
                    ? shifted
                    : corners[i]
            );
        }
        WalkToNextCorner(Rng.Range(0.5f, 2));
    }

    private void WalkToNextCorner(float lookSeconds)
    {
        IsWalkingCorners = _corners.TryDequeue(out var corner);
        if (!IsWalkingCorners)
            return;
        LastMovementResult = Agent.SetDestination(corner);
        Mind.LockRotation(corner, lookSeconds, superLockMode: false);
    }
}
