namespace Fenwick.Engine.Navigation;

/// <summary>Walks its object over <see cref="NavMesh.Current"/> to a destination, keeping clear of other agents.</summary>
public sealed class NavAgent : Component
{
    private const float PlacementReach = 3;
    private const float CornerReach = 0.15f;
    private const float ArrivalReach = 0.03f;
    private const float SightCheckInterval = 0.25f;
    private const float LookAheadSeconds = 0.7f;
    private const float SeparationPerSecond = 8;
    private const float SameFloor = 1.5f;

    private static readonly List<NavAgent> Agents = [];

    private readonly NavPath _path = new();
    private NavMesh? _mesh;
    private NavSpot? _spot;
    private Vector3 _placedAt;
    private Vector2 _steering;
    private int _corner;
    private float _nextSightCheck;

    static NavAgent() => Runtime.Resetting += Agents.Clear;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 30;

    /// <summary>Degrees a second. At 0 the agent leaves its rotation to others.</summary>
    public float AngularSpeed { get; set; } = 360;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.4f;

    /// <summary>0 to 99. An agent is never pushed aside by one with a higher number.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>Off, the agent keeps to its path and neither swerves round others nor is pushed out of them.</summary>
    public bool AvoidsOthers { get; set; } = true;

    /// <summary>Holds the agent where it is without forgetting its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>How the agent really moved in the last frame, in metres a second.</summary>
    public Vector3 Velocity { get; private set; }

    public bool IsOnNavMesh => IsActiveAndEnabled && Place();
    public bool HasPath => _path.Points.Count > 0;

    /// <summary>Paths are found inside <see cref="SetDestination"/>, so none is ever pending.</summary>
    public bool PathPending => false;
    public NavPath Path => _path;

    /// <summary>The end of the path, or the agent's own position when it has none.</summary>
    public Vector3 Destination => HasPath ? _path.Points[^1] : Transform.Position;

    /// <summary>The corner that the agent is heading for.</summary>
    public Vector3 SteeringTarget => HasPath ? _path.Points[_corner] : Transform.Position;
    public float RemainingDistance =>
        HasPath ? Vector3.Distance(Transform.Position, SteeringTarget) + _path.LengthFrom(_corner) : 0;

    /// <summary>False, with the old path kept, when the agent or the target is too far from the mesh.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh || !_mesh!.FindPathFrom(_spot!.Value, target, _path))
            return false;
        _corner = 1;
        return true;
    }

    /// <summary>Finds a path from here without following it.</summary>
    public bool CalculatePath(Vector3 target, NavPath path)
    {
        path.Clear();
        return IsOnNavMesh && _mesh!.FindPathFrom(_spot!.Value, target, path);
    }

    public void ResetPath() => _path.Clear();

    /// <summary>Puts the agent on the mesh near a position, at rest and without a path.</summary>
    public bool Warp(Vector3 position)
    {
        Forget();
        Transform.Position = position;
        return Place();
    }

    protected override void OnEnable() => Agents.Add(this);

    protected override void OnDisable()
    {
        Agents.Remove(this);
        Forget();
    }

    protected override void OnUpdate()
    {
        var delta = Clock.Delta;
        if (delta <= 0 || !Place())
            return;

        var wanted = IsStopped ? Vector2.Zero : FollowPath(delta);
        var push = IsStopped || !AvoidsOthers ? Vector2.Zero : Avoid(ref wanted);
        var change = wanted - _steering;
        _steering += change * MathF.Min(1, Acceleration * delta / (change.Length() + 1e-6f));

        var before = _spot!.Value;
        var motion = _steering * delta + push * MathF.Min(1, SeparationPerSecond * delta);
        if (motion != Vector2.Zero)
            StandOn(_mesh!.Slide(before, motion));
        Velocity = (_spot.Value.Point - before.Point) / delta;
        Turn(delta);
    }

    private void Forget()
    {
        ResetPath();
        (_spot, _steering, Velocity) = (null, Vector2.Zero, Vector3.Zero);
    }

    /// <summary>Finds the ground again after the map changed or someone else moved the object.</summary>
    private bool Place()
    {
        if (_mesh != NavMesh.Current)
        {
            _mesh = NavMesh.Current;
            Forget();
        }
        if (_spot is not null && Vector3.DistanceSquared(Transform.Position, _placedAt) < 1e-6f)
            return true;
        _spot = _mesh?.Locate(Transform.Position, PlacementReach);
        if (_spot is { } found)
            StandOn(found);
        else
            Forget();
        return _spot is not null;
    }

    private void StandOn(NavSpot spot)
    {
        _spot = spot;
        Transform.Position = _placedAt = spot.Point;
    }

    private Vector2 FollowPath(float delta)
    {
        if (!HasPath)
            return Vector2.Zero;
        var here = _spot!.Value;
        var corners = _path.Points;
        var reach = MathF.Max(CornerReach, Speed * delta);
        while (
            _corner < corners.Count - 1
            && (Vector2.Distance(here.Plan, Plan(corners[_corner])) < reach || _mesh!.Sees(here, corners[_corner + 1]))
        )
            _corner++;

        if (Clock.Time >= _nextSightCheck)
        {
            // Momentum and other agents can carry it behind a wall that the path went round.
            _nextSightCheck = Clock.Time + SightCheckInterval;
            if (!_mesh!.Sees(here, corners[_corner]))
                SetDestination(Destination);
        }

        var toGo = RemainingDistance - StoppingDistance;
        var offset = Plan(corners[_corner]) - here.Plan;
        if (toGo <= ArrivalReach || offset == Vector2.Zero)
        {
            if (_corner == corners.Count - 1 && offset.Length() <= ArrivalReach)
                ResetPath();
            return Vector2.Zero;
        }
        var brakingSpeed = MathF.Min(MathF.Sqrt(Acceleration * toGo), toGo / delta);
        return Vector2.Normalize(offset) * MathF.Min(Speed, brakingSpeed);
    }

    /// <summary>Bends the wanted velocity round agents ahead, and returns the push out of those it overlaps.</summary>
    private Vector2 Avoid(ref Vector2 wanted)
    {
        var here = _spot!.Value;
        var speed = wanted.Length();
        Vector2 push = default,
            swerve = default;
        foreach (var other in Agents)
        {
            if (other == this || other._spot is not { } there || MathF.Abs(there.Point.Y - here.Point.Y) > SameFloor)
                continue;
            var offset = there.Plan - here.Plan;
            var (distance, room) = (offset.Length(), Radius + other.Radius);
            if (distance < room && other.AvoidancePriority <= AvoidancePriority)
                push -=
                    (
                        distance > 1e-4f
                            ? offset / distance
                            : Vector2.UnitX * Math.Sign(other.Object.InstanceId - Object.InstanceId)
                    ) * (room - distance);

            var closing = wanted - other._steering;
            var when = Vector2.Dot(offset, closing) / (closing.LengthSquared() + 1e-6f);
            if (speed == 0 || when is <= 0 or > LookAheadSeconds)
                continue;
            var miss = offset - closing * when;
            if (miss.Length() >= room)
                continue;
            // Head on, both keep right.
            var right = new Vector2(wanted.Y, -wanted.X) / speed;
            swerve += (Vector2.Dot(miss, right) > 0.05f ? -right : right) * (1 - when / LookAheadSeconds);
        }
        if (swerve != Vector2.Zero)
            wanted = Vector2.Normalize(wanted + swerve * speed) * speed;
        return push;
    }

    private void Turn(float delta)
    {
        if (AngularSpeed <= 0 || _steering.LengthSquared() < 0.01f)
            return;
        var yaw = Transform.Rotation.EulerAngles.Y;
        var turn = Num.DeltaAngle(yaw, float.RadiansToDegrees(MathF.Atan2(_steering.X, _steering.Y)));
        Transform.Rotation = Quaternion.Euler(
            0,
            yaw + Math.Clamp(turn, -AngularSpeed * delta, AngularSpeed * delta),
            0
        );
    }

    private static Vector2 Plan(Vector3 point) => new(point.X, point.Z);
}
