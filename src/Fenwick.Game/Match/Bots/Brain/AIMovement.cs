namespace Fenwick.Game.Match.Bots.Brain;

/// <summary>Walks a bot over the navigation mesh, on the master. The way to an objective is shifted at random, so that bots do not file.</summary>
public sealed class AIMovement : Component
{
    private const float Movement_Threshold_In_Seconds = 0.15f;
    private const float Movement_Limit_Threshold_In_Seconds = 5;
    private const float WalkingTurnSpeed = 200;
    private const float VelocityToBlend = 0.125f;
    private const float CornerSearchDistance = 15;
    private const float CornerReachInStoppingDistances = 2.5f;
    private const float LookAtCornerSeconds = 3;
    private const float SameTarget = 1e-10f;

    public AIMind Mind = null!;

    /// <summary>From 0 standing still to 1 at a run, for the body's animation.</summary>
    public float VelocityMagnitudeClamped;

    private readonly NavPath _calculatedPath = new();
    private NavAgent _agent = null!;
    private bool _initializationCompleted;
    private bool _isStopped;
    private Vector3? _currentTarget;
    private Vector3[] _path = [];
    private int _pathIndex;
    private bool _calculatinRandomize;
    private Vector3 _navHit;
    private float _randomMovementAmount = 3;
    private float _lastMovementTime = float.NegativeInfinity;
    private float _lastMovementSucessTime;
    private bool _lastMovementResult;

    public NavAgent Agent => _agent;
    public bool LastMovementResult => _lastMovementResult;

    /// <summary>Whether the bot is on its way along the shifted corners of an objective path.</summary>
    public bool IsWalkingCorners => _calculatinRandomize;

    /// <summary>The largest shift of a corner along each axis; the template may set it.</summary>
    public float RandomMovementAmount
    {
        get => _randomMovementAmount;
        set => _randomMovementAmount = value;
    }

    public void Initialize() => _initializationCompleted = true;

    public void Move(Vector3 target)
    {
        if (!_initializationCompleted)
            return;
        if (!GameConfig.ControlsActive.Value)
        {
            (_currentTarget, _calculatinRandomize) = (null, false);
            StandStill();
            return;
        }
        if (!RunningMatch.IsMaster || !Agent.IsOnNavMesh)
            return;
        if (Clock.Time - _lastMovementTime <= Movement_Threshold_In_Seconds)
            return;
        _lastMovementTime = Clock.Time;
        if (!Agent.IsStopped)
            Receiver_Move(target);
    }

    /// <summary>Only a move towards an objective walks shifted corners; every other goes straight.</summary>
    public void Receiver_Move(Vector3 target)
    {
        if (!_initializationCompleted)
            return;
        if (Mind.Stats.IsDead)
        {
            _currentTarget = null;
            return;
        }
        AngularSpeedAdjusment();
        if (
            _currentTarget is { } current
            && Vector3.DistanceSquared(current, target) < SameTarget
            && _path.Length > 0
            && _calculatinRandomize
            && Clock.Time - _lastMovementSucessTime < Movement_Limit_Threshold_In_Seconds
        )
        {
            _lastMovementResult = false;
            return;
        }
        // A straight move ends the walk along corners, which would otherwise take the bot back to them.
        (_lastMovementResult, _calculatinRandomize) = (true, false);
        if (Mind.BehaviorController?.BehaviorState == AIBehaviorController.BehaviorStates.Objective)
        {
            (_lastMovementSucessTime, _currentTarget) = (Clock.Time, target);
            if (Agent.CalculatePath(target, _calculatedPath))
            {
                RandomizeCorners();
                return;
            }
        }
        _lastMovementResult = Agent.SetDestination(target);
    }

    public void SetSpeed(float speed)
    {
        if (Agent.Enabled)
            Agent.Speed = speed;
    }

    public void Stop()
    {
        if (!Agent.Enabled)
            return;
        _isStopped = true;
        (Agent.IsStopped, Agent.AngularSpeed) = (true, 0);
    }

    public void Continue()
    {
        if (!Agent.Enabled)
            return;
        Agent.IsStopped = false;
        _isStopped = false;
    }

    public void ChangeAgentActivity(bool isActive) => Agent.Enabled = isActive;

    /// <summary>Puts the bot somewhere, with no way left to go.</summary>
    public void Warp(Vector3 position)
    {
        (_currentTarget, _calculatinRandomize) = (null, false);
        if (!Agent.Enabled)
            return;
        Agent.ResetPath();
        Agent.Warp(position);
    }

    protected override void OnCreate()
    {
        _agent = Object.Get<NavAgent>()!;
        Mind = Object.Get<AIMind>()!;
    }

    protected override void OnUpdate()
    {
        if (!_initializationCompleted)
            return;
        Mind.Stats.VeloityMagnituteClamped = VelocityMagnitudeClamped = MathF.Min(
            Agent.Velocity.Length() * VelocityToBlend,
            1
        );
        if (!Agent.Enabled)
            return;
        // Every frame, so that the agent never turns a bot that the brain is turning at someone.
        AngularSpeedAdjusment();
        if (_calculatinRandomize)
            RandomizeCalculation();
    }

    /// <summary>The agent turns the bot along its way only while the brain has nothing to look at.</summary>
    private void AngularSpeedAdjusment()
    {
        var isBrainTurning = Mind.AbsoluteTarget is not null || Mind.LockedRotation || Mind.LockedMovement;
        Agent.AngularSpeed = !RunningMatch.IsMaster || isBrainTurning || _isStopped ? 0 : WalkingTurnSpeed;
    }

    private void StandStill()
    {
        AngularSpeedAdjusment();
        if (Agent.Enabled)
            Agent.SetDestination(Transform.Position);
    }

    /// <summary>One shift for the whole way. The first and the last corner stay where they are.</summary>
    private void RandomizeCorners()
    {
        AngularSpeedAdjusment();
        _pathIndex = 0;
        var corners = _calculatedPath.Corners;
        _path = new Vector3[corners.Count];
        var (sx, sz) = (
            Rng.Range(-_randomMovementAmount, _randomMovementAmount),
            Rng.Range(-_randomMovementAmount, _randomMovementAmount)
        );
        var mesh = NavMesh.Current!;
        for (var i = 0; i < corners.Count; i++)
        {
            _path[i] = corners[i];
            if (i == 0 || i == corners.Count - 1)
                continue;
            // Shifted across a wall, a corner would send the bot round the whole building.
            if (
                mesh.TryGetNearest(corners[i] + new Vector3(sx, 0, sz), CornerSearchDistance, out _navHit)
                && mesh.IsStraightWalk(corners[i], _navHit)
            )
                _path[i] = _navHit;
        }
        (_calculatinRandomize, _pathIndex) = (true, 1);
        if (_path.Length < 2)
        {
            _calculatinRandomize = false;
            return;
        }
        if (!Agent.SetDestination(_path[1]))
            Log.Warning($"{Mind.Stats.Name}.couldnt set destination :{_path[1]}");
        Mind.LockRotation(corners[1], Rng.Range(0.5f, 2), superLockMode: false);
    }

    /// <summary>While the controls are off the bot stands still, and goes on along its corners afterwards.</summary>
    private void RandomizeCalculation()
    {
        if (!GameConfig.ControlsActive.Value)
        {
            _currentTarget = null;
            StandStill();
            return;
        }
        if (
            Vector3.Distance(Agent.Destination, Agent.Transform.Position)
            > CornerReachInStoppingDistances * Agent.StoppingDistance
        )
            return;
        if (++_pathIndex < _path.Length)
        {
            _lastMovementResult = Agent.SetDestination(_path[_pathIndex]);
            Mind.LockRotation(_path[_pathIndex], LookAtCornerSeconds, superLockMode: false);
        }
        else
            _calculatinRandomize = false;
    }
}
