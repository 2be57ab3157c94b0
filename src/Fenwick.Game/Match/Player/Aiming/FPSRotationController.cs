namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Turns the character and tilts the view. It runs late, so that the frame is drawn with that same frame's input.</summary>
public sealed class FPSRotationController(
    FPSControllerVadedu controller,
    Transform yawReference,
    Transform pitchTransform
) : Component
{
    private const float FullTurn = 360;

    private float _rotationYaw;
    private float _rotationPitch;
    private Vector2 _aimAssist;
    private bool _finalizeShifting;
    private float _shiftingFinalizingTime;

    public FPSControllerAimAssist FPSControllerAimAssist { get; internal set; } = null!;

    /// <summary>The whole character.</summary>
    public Transform RotationYawTransform => Transform.Root;
    public Transform RotationPitchTransform => pitchTransform;

    /// <summary>From where the aim assist measures horizontal angles.</summary>
    public Transform AimAssistCalculateRotationYawTransform { get; set; } = yawReference;
    public float RotationYaw { get; private set; }

    /// <summary>Positive looks up.</summary>
    public float RotationPitch { get; private set; }

    /// <summary>Off while record mode holds the view.</summary>
    public bool RotationLerpingActive { get; set; } = true;
    public FPSRotationControllerSettings Settings => controller.Settings.RotationControllerSettings;

    public static float AdjustRotation(float rotation, float min, float max)
    {
        if (rotation < -FullTurn)
            rotation += FullTurn;
        if (rotation > FullTurn)
            rotation -= FullTurn;
        return Num.Clamp(rotation, min, max);
    }

    public void ApplyAxis(float yaw, float pitch, bool apply)
    {
        (_rotationYaw, _rotationPitch) = (yaw, pitch);
        if (apply)
            TurnTowardsAxes(1);
    }

    public void ResetAxis(Quaternion rotation)
    {
        GameConfig.RotationJoystickInput = Vector2.Zero;
        // A level rotation can read as 359.99, which must not be clamped to looking straight up.
        (_rotationYaw, _rotationPitch) = (rotation.EulerAngles.Y, Num.DeltaAngle(0, rotation.EulerAngles.X));
    }

    /// <summary>Makes the easing at the end of a shift speed up until it arrives.</summary>
    public void ApplyShiftingFinalize() => _finalizeShifting = true;

    protected override void OnLateUpdate()
    {
        if (!controller.IsBound)
            return;
        if (ThrowPlayerInGameShiftInventoryWeaponView.IsLocalPlayerShifting)
        {
            _shiftingFinalizingTime = _finalizeShifting
                ? _shiftingFinalizingTime + Clock.Delta
                : Clock.Delta * ThrowPlayerInGameShiftInventoryWeaponView.RotationLerpSpeed;
            TurnTowardsAxes(_shiftingFinalizingTime);
            return;
        }

        _finalizeShifting = false;
        _aimAssist = Vector2.LerpClamped(
            _aimAssist,
            FPSControllerAimAssist.AimAssistValue,
            Clock.Delta * RemoteConfigSettings.Instance.ControllingData.AimAssistLerpAmount
        );
        var input = GameConfig.RotationJoystickInput;
        var turn =
            GameConfig.RotationSensivity
            * (input + GameConfig.AimAcceleration * input * Vector2.Abs(input))
            * controller.CurrentMouseSensivity
            * FPSControllerAimAssist.SensivityMultiplier;
        _rotationYaw =
            AdjustRotation(_rotationYaw + turn.X % FullTurn, Settings.MinYaw, Settings.MaxYaw) - _aimAssist.X;
        if (!RotationLerpingActive)
            return;

        GameConfig.LocalPlayerRotationPitch = _rotationPitch =
            Num.Clamp(_rotationPitch + turn.Y, Settings.MinPitch, Settings.MaxPitch) - _aimAssist.Y;
        TurnTowardsAxes(1);
    }

    private void TurnTowardsAxes(float share)
    {
        (RotationYaw, RotationPitch) = (_rotationYaw, _rotationPitch);
        RotationYawTransform.LocalRotation = Quaternion.LerpClamped(
            RotationYawTransform.LocalRotation,
            Quaternion.AngleAxis(_rotationYaw, Vector3.Up),
            share
        );
        pitchTransform.LocalRotation = Quaternion.LerpClamped(
            pitchTransform.LocalRotation,
            Quaternion.AngleAxis(_rotationPitch, Vector3.Left),
            share
        );
    }
}
