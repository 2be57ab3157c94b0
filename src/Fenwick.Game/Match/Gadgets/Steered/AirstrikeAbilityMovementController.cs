namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>Turns and moves an air strike. A double click speeds it up for good; a bot's flies straight.</summary>
public sealed class AirstrikeAbilityMovementController : Component
{
    public const float LaunchPitch = 85;
    private const float BotBoostDelay = 1,
        Radius = 0.2f,
        HumSeconds = 9;

    /// <summary>Degrees for each pixel of a swipe at 60 frames a second, and the same at any other frame rate.</summary>
    private float _rotationMultiplier = 5;

    /// <summary>Metres a second, before and after a double click.</summary>
    private float _forwardMultiplier = 20,
        _forwardDoubleClickMultiplier = 40;
    private float _doubleClickTime = 0.2f;
    private float _maxRotationAngle = 50;
    private bool _isAbleToControl,
        _doubleClickActive;
    private float _doubleClickTimeCounter = float.NegativeInfinity;
    private float _objectSpawnTime;

    public AirstrikeAbilityInputListener InputListener { get; set; } = null!;
    public bool IsBoosted => _doubleClickActive;

    /// <summary>The strike's own tuning: slower than the defaults, so that a player can aim it, with a mouse's double click.</summary>
    public void Tune(float speed, float boostedSpeed, float doubleClickTime) =>
        (_forwardMultiplier, _forwardDoubleClickMultiplier, _doubleClickTime) = (speed, boostedSpeed, doubleClickTime);

    public void Launch()
    {
        (_isAbleToControl, _doubleClickActive) = (true, false);
        VibrationSettings.Instance?.Vibrate("LocalPlayerAbilityAirstrikeLaunched");
        Hum("LocalPlayerAbilityAirstrikeMovingNormal");
        InputListener.OnClicked = OnClicked;
    }

    /// <summary>One frame of the flight. Returns what the strike ran into.</summary>
    public RaycastHit? Fly(PlayerStats pilot)
    {
        if (pilot.IsAI)
            _doubleClickActive |= Clock.Time - _objectSpawnTime > BotBoostDelay;
        else if (_isAbleToControl)
            Turn(InputListener.TakeSwipe());
        var stride = (_doubleClickActive ? _forwardDoubleClickMultiplier : _forwardMultiplier) * Clock.Delta;
        if (
            Physics.SphereCast(
                Transform.Position,
                Radius,
                Transform.Forward,
                out var hit,
                stride,
                ShootingSettings.Instance.GetShootLayerMask(pilot)
            )
        )
            return hit;
        Transform.Position += Transform.Forward * stride;
        return null;
    }

    /// <summary>A turn that would take it too far from straight down is refused whole.</summary>
    public void Turn(Vector2 swipe)
    {
        if (swipe == Vector2.Zero)
            return;
        var axis = swipe.X * Transform.Up - swipe.Y * Transform.Right;
        var turned =
            Quaternion.AngleAxis(axis.Length() * _rotationMultiplier / 60, axis.Normalized) * Transform.Rotation;
        if (Vector3.Angle(turned * Vector3.Forward, -Vector3.Up) < _maxRotationAngle)
            Transform.Rotation = turned;
    }

    /// <summary>Steering ends with the blast.</summary>
    public void Explode()
    {
        _isAbleToControl = false;
        VibrationSettings.Instance?.StopContinuousVibration();
    }

    protected override void OnCreate() => _objectSpawnTime = Clock.Time;

    private static void Hum(string pattern)
    {
        VibrationSettings.Instance?.StopContinuousVibration();
        VibrationSettings.Instance?.VibrateContinuously(pattern, HumSeconds);
    }

    private void OnClicked()
    {
        if (Clock.Time > _doubleClickTimeCounter)
            _doubleClickTimeCounter = Clock.Time + _doubleClickTime;
        else
        {
            _doubleClickActive = true;
            Hum("LocalPlayerAbilityAirstrikeMovingFast");
        }
    }
}
