namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Draws the arc of a throw while its button is held, and hands the thrown item that same path. Its own x axis is the throw's direction.</summary>
public sealed partial class LaunchArchRenderer : Component
{
    private const float CURVE_DECREASE_START_CAMERA_DISTANCE = 5;
    private const float CAMERA_DISTANCE_MULTIPLIER = 0.8f;
    private const float NearReachExponent = 8;
    private const int Segments = 24;
    private const float MaxDiscRadius = 10;
    private const float AngleMin = 5,
        AngleMax = 65,
        AngleMultiplier = 0.5f,
        ExtraAngle = 30,
        BestAngle = 30,
        UselessAngleOffset = 45;
    private const float MaxDistanceMultiplier = 0.7f;

    /// <summary>0.3 of the tangent of 70 degrees.</summary>
    private const float HeightMultiplier = 0.824f;

    /// <summary>The arc rises and falls with the view only this far, so that its end always points down and ahead.</summary>
    private const float MinTilt = -60,
        MaxTilt = 35;
    private const float CastLengthMultiplier = 1.2f;
    private const float CastRadius = 0.1f;

    private static readonly Curve Profile = Curve.Smooth(
        (0, 0),
        (0.4f, 0.13f),
        (0.7f, 0.07f),
        (0.9f, -0.09f),
        (1, -0.26f)
    );

    private LineRenderer _lr = null!;
    private Transform _point = null!;
    private Transform _scaleObject = null!;
    private Vector3[] _arcPointListInWorld = [];
    private Vector3 _endNormal;
    private float _velocity;

    public static LaunchArchRenderer? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <summary>The arc has been shown, and the next throw follows it.</summary>
    public bool IsArchShooting { get; set; }

    private List<Vector3> Points => _lr.Points;

    /// <param name="radius">Of the item's effect.</param>
    /// <param name="velocity">The reach of the throw: a level one lands about 0.7 of this many metres away.</param>
    public void EnableArch(float radius, float velocity)
    {
        _velocity = velocity;
        _scaleObject.Object.SetActive(radius <= MaxDiscRadius);
        _scaleObject.LocalScale = new Vector3(2 * radius);
        Show(true);
        IsArchShooting = true;
        RenderArc();
    }

    public void DisableArch()
    {
        Show(false);
        _arcPointListInWorld = [.. Points.Select(Transform.TransformPoint)];
    }

    public Vector3[] GetPathInWorld()
    {
        IsArchShooting = false;
        DisableArch();
        return _arcPointListInWorld;
    }

    public Vector3 GetEndNormal() => _endNormal;

    public void RenderArc()
    {
        var pitch = GameConfig.LocalPlayerRotationPitch;
        Trace(
            Size(Num.Clamp(pitch * AngleMultiplier + ExtraAngle, AngleMin, AngleMax)),
            slope: MathF.Tan(Num.Clamp(pitch, MinTilt, MaxTilt) * Num.Deg2Rad)
        );
        _point.SetPose(Transform.TransformPoint(Points[^1]), Quaternion.LookRotation(_endNormal));
    }

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null);
        EventManager.Subscribe<EventStartWeaponSwitch>(_ => DisableArch()).AddTo(this);
        EventManager
            .Subscribe<EventPlayerSpawn>(spawn =>
            {
                if (spawn.PlayerSpawnData.PlayerID == RunningMatch.LocalPlayer?.PlayerId)
                    DisableArch();
            })
            .AddTo(this);
    }

    protected override void OnEnable()
    {
        IsArchShooting = false;
        DisableArch();
    }

    private void Show(bool shown)
    {
        _lr.Enabled = shown;
        _point.Object.SetActive(shown);
    }

    /// <summary>The length and height of the arc. Aimed down at something near, it shrinks to a drop.</summary>
    private Vector2 Size(float angle)
    {
        var reach =
            _velocity * MathF.Min(MaxDistanceMultiplier, 1 - MathF.Abs((BestAngle - angle) / UselessAngleOffset));
        var nearness =
            angle <= AngleMin && GetInParent<FPSCrosshairController>() is { DoesHaveCenterHit: true } crosshair
                ? MathF.Min(
                    1,
                    CAMERA_DISTANCE_MULTIPLIER
                        * crosshair.CenterOfScreenHit.Distance
                        / CURVE_DECREASE_START_CAMERA_DISTANCE
                )
                : 1;
        return new Vector2(reach * MathF.Pow(nearness, NearReachExponent), reach * HeightMultiplier * nearness);
    }

    private void Trace(Vector2 size, float slope)
    {
        var mask = RaycastSettings.Instance.LaunchArchMask;
        Points.Clear();
        Points.Add(Vector3.Zero);
        var from = Transform.Position;
        for (var i = 1; i <= Segments; i++)
        {
            var t = (float)i / Segments;
            var local = new Vector3(size.X * t, size.X * t * slope + size.Y * Profile.Evaluate(t), 0);
            var to = Transform.TransformPoint(local);
            var length = Vector3.Distance(from, to) * CastLengthMultiplier;
            _endNormal = (to - from).Normalized;
            // A sphere passes over a wall that it starts on, so a ray makes sure.
            if (
                Physics.SphereCast(from, CastRadius, _endNormal, out var hit, length, mask)
                || Physics.Raycast(from, _endNormal, out hit, length, mask)
            )
            {
                EndAt(hit);
                return;
            }
            Points.Add(local);
            from = to;
        }
        if (Physics.Raycast(from, _endNormal, out var ground, mask: mask))
            EndAt(ground);
    }

    private void EndAt(in RaycastHit hit)
    {
        Points.Add(Transform.InverseTransformPoint(hit.Point));
        _endNormal = hit.Normal;
    }
}
