/*
 * Turns two input axes into velocity changes on a physics body, so the engine's drive never acts
 * through wheel torque or friction. AddTo builds the body, four sphere wheels and a box chassis,
 * then hands them to the component. Each update eases the steering, casts a ray down from the
 * hubs, and then either drives the grounded body or rights it in the air. The wheel models are
 * only turned to match and have no effect on the motion.
 */
namespace Fenwick.Engine.Physics3D;

/// <summary>A small car on four ball wheels, driven by two axes. It drives only while enabled and on the ground.</summary>
public sealed class WheeledCar : Component
{
    public const float DeadZone = 0.25f;

    private const float GroundProbe = 0.12f;
    private const float SteeringPerSecond = 6;
    /// <summary>
    /// The share of sideways speed removed per second: a frame of 1/60 s takes away 12/60, a fifth
    /// of it.
    /// </summary>
    private const float GripPerSecond = 12;
    private const float CoastingDeceleration = 6;
    private const float FullTurnSpeed = 2;
    private const float WheelTurnDegrees = 28;
    private const float UprightingRate = 6;

    private readonly RaycastHit[] _hits = new RaycastHit[8];
    private Vector3[] _hubs = [];
    private float _wheelRadius;
    /// <summary>
    /// Follows Steering at a limited rate, so going from centre to full lock takes 1/6 s.
    /// </summary>
    private float _steer;
    private float _rollDegrees;

    /// <summary>
    /// Only AddTo sets this, and OnUpdate and ForwardSpeed use it without a null check, so a car
    /// has to be made there.
    /// </summary>
    public PhysicsBody Body { get; private set; } = null!;

    /// <summary>Forward is positive. Clamped to -1..1.</summary>
    public float Throttle
    {
        get;
        set => field = Axis(value);
    }

    /// <summary>Right is positive. Clamped to -1..1.</summary>
    public float Steering
    {
        get;
        set => field = Axis(value);
    }

    public float TopSpeed { get; set; } = 10;
    public float ReverseSpeed { get; set; } = 5;
    public float Acceleration { get; set; } = 14;

    /// <summary>Degrees a second at full lock.</summary>
    public float TurnRate { get; set; } = 140;

    /// <summary>Wheel models to spin and steer, the two front ones first.</summary>
    public Transform[] WheelModels { get; set; } = [];

    public bool IsGrounded { get; private set; }
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Transform.Forward);

    /// <summary>Makes a car of an object whose origin lies on the ground between the wheels.</summary>
    public static WheeledCar AddTo(
        SceneObject target,
        float track = 0.4f,
        float wheelbase = 0.5f,
        float wheelRadius = 0.12f,
        float mass = 10
    )
    {
        var body = target.Get<PhysicsBody>() ?? target.Add<PhysicsBody>();
        // The wheels slide freely, and grip is applied sideways only. Low weight keeps it from rolling over.
        (body.Mass, body.Friction, body.AngularDrag, body.CenterOfMass) = (
            mass,
            0,
            3,
            new Vector3(0, wheelRadius / 2, 0)
        );
        var (x, z) = (track / 2, wheelbase / 2);
        Vector3[] hubs =
        [
            new(-x, wheelRadius, z),
            new(x, wheelRadius, z),
            new(-x, wheelRadius, -z),
            new(x, wheelRadius, -z),
        ];
        foreach (var hub in hubs)
            target.Add<SphereCollider>(wheel => (wheel.Center, wheel.Radius) = (hub, wheelRadius));
        // Spans 1.2 to 2.2 wheel radii above the origin, which leaves the wheels to touch level
        // ground first.
        target.Add<BoxCollider>(chassis =>
            (chassis.Center, chassis.Size) = (
                new Vector3(0, wheelRadius * 1.7f, 0),
                new Vector3(track, wheelRadius, wheelbase)
            )
        );
        return target.Add<WheeledCar>(car => (car.Body, car._hubs, car._wheelRadius) = (body, hubs, wheelRadius));
    }

    protected override void OnUpdate()
    {
        var delta = Clock.Delta;
        _steer = Num.MoveTowards(_steer, Steering, SteeringPerSecond * delta);
        IsGrounded = AnyWheelTouches();
        if (!Body.IsKinematic)
        {
            // In the air the cross product gives the axis that tips the car upright, and its
            // length, the sine of the tilt, fades the push out as the car levels.
            if (IsGrounded)
                Drive(delta);
            else
                Body.AngularVelocity += Vector3.Cross(Transform.Up, Vector3.UnitY) * UprightingRate * delta;
        }

        // Distance over radius is the angle in radians; the remainder keeps the sum small, so
        // precision holds on long drives.
        _rollDegrees = (_rollDegrees + float.RadiansToDegrees(ForwardSpeed * delta / _wheelRadius)) % 360;
        for (var i = 0; i < WheelModels.Length; i++)
            WheelModels[i].LocalRotation = Quaternion.Euler(_rollDegrees, i < 2 ? _steer * WheelTurnDegrees : 0, 0);
    }

    private void Drive(float delta)
    {
        var (speed, up, right) = (ForwardSpeed, Transform.Up, Transform.Right);
        var wanted = Throttle * (Throttle > 0 ? TopSpeed : ReverseSpeed);
        // From rest at full throttle, a 0.02 s frame gains 14 * 0.02 = 0.28. The test for exactly
        // 0 works because Axis snaps small input to it.
        var gain =
            Num.MoveTowards(speed, wanted, (Throttle == 0 ? CoastingDeceleration : Acceleration) * delta) - speed;
        // The cap at 1 stops a frame longer than 1/12 s from reversing the slide.
        Body.Velocity +=
            Transform.Forward * gain - right * Vector3.Dot(Body.Velocity, right) * MathF.Min(1, GripPerSecond * delta);
        // No turning at a standstill, half at speed 1, and the opposite way in reverse.
        var turn = float.DegreesToRadians(TurnRate) * _steer * Math.Clamp(speed / FullTurnSpeed, -1, 1);
        // Replaces only the spin about the car's up axis; pitch and roll stay with physics.
        Body.AngularVelocity += up * (turn - Vector3.Dot(Body.AngularVelocity, up));
    }

    private bool AnyWheelTouches()
    {
        foreach (var hub in _hubs)
        {
            var from = Vector3.Transform(hub, Transform.LocalToWorld);
            var count = Physics.RaycastAll(
                from,
                -Transform.Up,
                _hits,
                _wheelRadius + GroundProbe,
                Physics.CollisionMask(Object.Layer),
                TriggerQuery.Ignore
            );
            // Only the first count entries belong to this cast. Hits under the car's own transform
            // are no ground, and one touching wheel is enough.
            foreach (var hit in _hits.AsSpan(0, count))
                if (!hit.Transform.IsChildOf(Transform))
                    return true;
        }
        return false;
    }

    /// <summary>
    /// 0.2 gives 0, 0.3 stays 0.3 without rescaling, 1.7 gives 1, and NaN fails the comparison and
    /// gives 0.
    /// </summary>
    private static float Axis(float value) => MathF.Abs(value) > DeadZone ? Math.Clamp(value, -1, 1) : 0;
}
