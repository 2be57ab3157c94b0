namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Draws the arc of a throw while its button is held, and hands the thrown item that same path. Its own x axis is the throw's direction.</summary>
public sealed partial class LaunchArchRenderer : Component
{
    private const float CURVE_DECREASE_START_CAMERA_DISTANCE = 5;
    private const float CAMERA_DISTANCE_MULTIPLIER = 0.8f;
    private const float NearReachExponent = 8;
    private const float UselessAngleOffset = 45;

    /// <summary>The arc rises and falls with the view only this far, so that its end always points down and ahead.</summary>
    private const float MinTilt = -60,
        MaxTilt = 35;

    internal Transform _point = null!;
    internal Transform _scaleObject = null!;

    /// <summary>Drawn in the component's own space.</summary>
    internal LineRenderer _lr = null!;
    private float _velocity;

    /// <summary>The arc's height over its length, from 0 to 1.</summary>
    internal Curve _curve = Curve.Linear((0, 0), (1, 0));
    internal int _lineRendererPointCount = 10;
    internal float _maxObjectScale = 10;
    private float _angle;
    internal float _angleMin = 5;
    internal float _angleMax = 80;
    internal float _extraAngleAddition = 30;
    internal float _angleMultiplier = 1.2f;
    internal float _bestAngleForDistance = 30;
    internal float _maxDistanceMultiplier = 0.7f;
    internal float _heightMultiplier = 0.3f;
    internal float _maxAngleForHeight = 70;
    internal float _minAngleForHeight = -12;
    public bool IsArchShooting;
    private LayerMask _layerMask;
    private RaycastHit _rayHit;
    internal float _raycastLengthMultiplierWithDistance = 1.2f;
    internal float _raycastSphereRadious = 0.3f;
    private List<Vector3> _arcPointList = [];
    private List<Vector3> _arcPointListInWorld = [];
    private Vector3 _endNormal;
    private float _cameraCrosshairHitDistanceEdited = float.PositiveInfinity;

    public static LaunchArchRenderer? Instance
    {
        get => field.Exists() ? field : null;
        private set;
    }

    /// <param name="radius">Of the item's effect.</param>
    /// <param name="velocity">The reach of the throw: a level one lands about 0.7 of this many metres away.</param>
    public void EnableArch(float radius, float velocity)
    {
        _velocity = velocity;
        _scaleObject.Object.SetActive(radius <= _maxObjectScale);
        _scaleObject.LocalScale = new Vector3(2 * radius);
        Show(true);
        IsArchShooting = true;
        RenderArc();
    }

    public void DisableArch()
    {
        Show(false);
        _arcPointListInWorld.Clear();
        foreach (var point in _arcPointList)
            _arcPointListInWorld.Add(Transform.TransformPoint(point));
        Routine.StopOwnedBy(Object);
    }

    public Vector3[] GetPathInWorld()
    {
        IsArchShooting = false;
        DisableArch();
        return [.. _arcPointListInWorld];
    }

    public Vector3 GetEndNormal() => _endNormal;

    public void RenderArc()
    {
        // The crosshair's cast starts at the camera.
        _cameraCrosshairHitDistanceEdited = GetInParent<FPSCrosshairController>()
            is { DoesHaveCenterHit: true } crosshair
            ? CAMERA_DISTANCE_MULTIPLIER * crosshair.CenterOfScreenHit.Distance
            : float.PositiveInfinity;
        CalculateArcArray();
        _lr.Points.Clear();
        _lr.Points.AddRange(_arcPointList);
        _point.SetPose(Transform.TransformPoint(_arcPointList[^1]), Quaternion.LookRotation(_endNormal));
    }

    /// <summary>A point of the arc at <paramref name="t"/> of its length: x ahead, y up. Aimed down at something near, the arc shrinks to a drop.</summary>
    public Vector3 CalculatePoint(float t, float angle, float reach)
    {
        var f = MathF.Min(_maxDistanceMultiplier, 1 - MathF.Abs((_bestAngleForDistance - angle) / UselessAngleOffset));
        var near = _cameraCrosshairHitDistanceEdited <= CURVE_DECREASE_START_CAMERA_DISTANCE && _angle <= _angleMin;
        var nearness = _cameraCrosshairHitDistanceEdited / CURVE_DECREASE_START_CAMERA_DISTANCE;
        var forward = f * reach * t * (near ? MathF.Pow(nearness, NearReachExponent) : 1);
        var h = MathF.Abs(
            MathF.Tan((angle < _maxAngleForHeight ? _maxAngleForHeight : _minAngleForHeight) * Num.Deg2Rad)
        );
        var height = f * _heightMultiplier * _curve.Evaluate(t) * h * reach * (near ? nearness : 1);
        return new Vector3(forward, height, 0);
    }

    protected override void OnCreate()
    {
        Instance = this;
        (_arcPointList, _arcPointListInWorld) = (new(_lineRendererPointCount + 2), new(_lineRendererPointCount + 2));
        Show(false);
        _layerMask = RaycastSettings.Instance.LaunchArchMask;
        Routine.StopOwnedBy(Object);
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

    private void CalculateArcArray()
    {
        _arcPointList.Clear();
        var pitch = GameConfig.LocalPlayerRotationPitch;
        _angle = Num.Clamp(pitch * _angleMultiplier + _extraAngleAddition, _angleMin, _angleMax);
        // The arc hangs on the view's yaw, and leans with the pitch within bounds, so that its end always finds the ground.
        var slope = MathF.Tan(Num.Clamp(pitch, MinTilt, MaxTilt) * Num.Deg2Rad);
        var from = Transform.Position;
        for (var i = 0; i <= _lineRendererPointCount; i++)
        {
            var t = (float)i / _lineRendererPointCount;
            var local = CalculatePoint(t, _angle, _velocity);
            local.Y += local.X * slope;
            if (i == 0)
            {
                _arcPointList.Add(local);
                from = Transform.TransformPoint(local);
                continue;
            }
            var to = Transform.TransformPoint(local);
            var length = Vector3.Distance(_arcPointList[^1], local) * _raycastLengthMultiplierWithDistance;
            _endNormal = (to - from).Normalized;
            // A sphere passes over a wall that it starts on, so a ray makes sure.
            if (
                Physics.SphereCast(from, _raycastSphereRadious, _endNormal, out _rayHit, length, _layerMask)
                || Physics.Raycast(from, _endNormal, out _rayHit, length, _layerMask)
            )
            {
                EndAt(_rayHit);
                return;
            }
            _arcPointList.Add(local);
            from = to;
        }
        if (Physics.Raycast(from, _endNormal, out _rayHit, mask: _layerMask))
            EndAt(_rayHit);
    }

    private void EndAt(in RaycastHit hit)
    {
        _arcPointList.Add(Transform.InverseTransformPoint(hit.Point));
        _endNormal = hit.Normal;
    }
}
