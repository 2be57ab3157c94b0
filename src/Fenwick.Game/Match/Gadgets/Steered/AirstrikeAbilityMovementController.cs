namespace Fenwick.Game.Match.Gadgets.Steered;

/// <summary>Turns and moves an air strike. A double click speeds it up for good; a bot's flies straight.</summary>
public sealed class AirstrikeAbilityMovementController : Component
{
    public const float LaunchPitch = 85;
    public const float MaxRotationAngle = 50;
    public const float DegreesPerPixel = 5f / 60;
    private const float CruiseSpeed = 11,
        BoostedSpeed = 36,
        DoubleClickTime = 0.3f,
        BotBoostDelay = 1,
        Radius = 0.2f,
        HumSeconds = 9;

    private float _doubleClickDeadline = float.NegativeInfinity;
    private float _flightTime;

    public AirstrikeAbilityInputListener InputListener { get; set; } = null!;
    public bool IsBoosted { get; private set; }

    public void Launch()
    {
        VibrationSettings.Instance?.Vibrate("LocalPlayerAbilityAirstrikeLaunched");
        Hum("LocalPlayerAbilityAirstrikeMovingNormal");
        InputListener.OnClicked = OnClicked;
    }

    /// <summary>One frame of the flight. Returns what the strike ran into.</summary>
    public RaycastHit? Fly(PlayerStats pilot)
    {
        if (pilot.IsAI)
            IsBoosted = (_flightTime += Clock.Delta) > BotBoostDelay;
        else
            Turn(InputListener.TakeSwipe());
        var stride = (IsBoosted ? BoostedSpeed : CruiseSpeed) * Clock.Delta;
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
        var turned = Quaternion.AngleAxis(axis.Length() * DegreesPerPixel, axis.Normalized) * Transform.Rotation;
        if (Vector3.Angle(turned * Vector3.Forward, -Vector3.Up) < MaxRotationAngle)
            Transform.Rotation = turned;
    }

    private static void Hum(string pattern)
    {
        VibrationSettings.Instance?.StopContinuousVibration();
        VibrationSettings.Instance?.VibrateContinuously(pattern, HumSeconds);
    }

    private void OnClicked()
    {
        if (Clock.Time > _doubleClickDeadline)
            _doubleClickDeadline = Clock.Time + DoubleClickTime;
        else
        {
            IsBoosted = true;
            Hum("LocalPlayerAbilityAirstrikeMovingFast");
        }
    }
}
