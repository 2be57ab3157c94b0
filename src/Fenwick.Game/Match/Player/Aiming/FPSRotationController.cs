namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>Turns the character and tilts the view. It runs late, so that the frame is drawn with that same frame's input.</summary>
public sealed class FPSRotationController(
    FPSControllerVadedu controller,
    Transform yawReference,
    Transform pitchTransform
) : Component
{
    private const float FullTurn = 360;

    private readonly FPSControllerVadedu _fpsControllerVadedu = controller;
    internal FPSControllerAimAssist _fpsControllerAimAssist = null!;

    /// <summary>The whole character once enabled.</summary>
    private Transform _rotationYawTransform = yawReference;

    /// <summary>From where the aim assist measures horizontal angles.</summary>
    public Transform AimAssistCalculateRotationYawTransform = yawReference;
    private readonly Transform _rotationPitchTransform = pitchTransform;
    private float _rotationYaw;
    public float RotationYaw;
    private float _rotationPitch;

    /// <summary>Positive looks up.</summary>
    public float RotationPitch;
    private Vector2 _aimAssist;

    /// <summary>Off while record mode holds the view.</summary>
    public bool RotationLerpingActive = true;
    private bool _wasShifting;
    private bool _finalizeShifting;
    private float _shiftingFinalizingTime;

    public FPSControllerAimAssist FPSControllerAimAssist => _fpsControllerAimAssist;
    public FPSRotationControllerSettings Settings => _fpsControllerVadedu.Settings.RotationControllerSettings;
    public Transform RotationYawTransform => _rotationYawTransform;
    public Transform RotationPitchTransform => _rotationPitchTransform;

    /// <summary>True while the last frame's view was being carried by a shift.</summary>
    internal bool WasShifting => _wasShifting;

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

    protected override void OnEnable() => _rotationYawTransform = Transform.Root;

    protected override void OnLateUpdate()
    {
        if (!_fpsControllerVadedu.IsBound)
            return;
        if (ThrowPlayerInGameShiftInventoryWeaponView.IsLocalPlayerShifting)
        {
            _shiftingFinalizingTime = _finalizeShifting
                ? _shiftingFinalizingTime + Clock.Delta
                : Clock.Delta * ThrowPlayerInGameShiftInventoryWeaponView.RotationLerpSpeed;
            TurnTowardsAxes(_shiftingFinalizingTime);
            _wasShifting = true;
            return;
        }

        _wasShifting = false;
        // A later shift eases in again instead of arriving at once.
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
            * _fpsControllerVadedu.CurrentMouseSensivity
            * FPSControllerAimAssist.SensivityMultiplier;
        _rotationYaw = AdjustRotation(_rotationYaw + turn.X, Settings.MinYaw, Settings.MaxYaw) - _aimAssist.X;
        if (!RotationLerpingActive)
            return;

        RotationYaw = _rotationYaw;
        _rotationYawTransform.LocalRotation = Quaternion.AngleAxis(_rotationYaw, Vector3.Up);
        GameConfig.LocalPlayerRotationPitch = _rotationPitch =
            AdjustRotation(_rotationPitch + turn.Y, Settings.MinPitch, Settings.MaxPitch) - _aimAssist.Y;
        RotationPitch = _rotationPitch;
        _rotationPitchTransform.LocalRotation = Quaternion.AngleAxis(_rotationPitch, Vector3.Left);
    }

    private void TurnTowardsAxes(float share)
    {
        (RotationYaw, RotationPitch) = (_rotationYaw, _rotationPitch);
        _rotationYawTransform.LocalRotation = Quaternion.LerpClamped(
            _rotationYawTransform.LocalRotation,
            Quaternion.AngleAxis(_rotationYaw, Vector3.Up),
            share
        );
        _rotationPitchTransform.LocalRotation = Quaternion.LerpClamped(
            _rotationPitchTransform.LocalRotation,
            Quaternion.AngleAxis(_rotationPitch, Vector3.Left),
            share
        );
    }
}
