namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>How wide and how strong the aim assist is. The remote configuration picks one of the presets.</summary>
public sealed class WeaponAimAssistSettings : Asset
{
    /// <summary>The radius of the crosshair's cast and of the lines of sight.</summary>
    public float AimCursorRadious = 0.05f;

    /// <summary>Half the size of the lock window in degrees, by distance.</summary>
    private Curve _aimLockRadiosPitch = Curve.Linear((1, 45), (5, 18), (15, 8), (40, 3.5f), (120, 1.5f));
    private Curve _aimLockRadiosYaw = Curve.Linear((1, 25), (5, 14), (15, 7), (40, 3), (120, 1.5f));

    /// <summary>The share of the error that is corrected each second, by distance.</summary>
    private Curve _aimLockYawPowerWithDistance = Curve.Linear((1, 2.4f), (15, 1.8f), (60, 1));

    /// <summary>A factor on that, by the horizontal error in degrees.</summary>
    private Curve _aimLockRadiousYawPowerAngle = Curve.Linear((0, 1), (4, 1), (25, 0.3f));

    /// <summary>Factors on the look while automatic fire has a target.</summary>
    private float _crosshairOnEnemySensivityPitch = 0.25f;
    private float _crosshairOnEnemySensivityYaw = 0.25f;

    private float _standingAimAssistSensivity = 1;
    private float _sprintingAimAssistSensivity = 1;
    private float _crouchAimAssistSensivity = 1.2f;
    private float _inAirAimAssistSensivity = 0.25f;
    private float _ladderAimAssistSensivity = 0.25f;

    /// <summary>Whenever the player moves, whatever his stance.</summary>
    private float _movingAimAssistSensivity = 0.75f;
    private float _scopeOnAimAssist = 1.5f;

    /// <summary>How much the player's own look weakens the correction.</summary>
    private float _rotationInputMultiplier = 10;

    /// <summary>The look input that breaks a lock.</summary>
    private float _rotationSensivityToCloseLock = 0.25f;
    private bool _closeSensivityMultiplierWhenScopeOff = false;

    public Curve AimLockRadiosPitch => _aimLockRadiosPitch;
    public Curve AimLockRadiosYaw => _aimLockRadiosYaw;
    public Curve AimLockYawPowerWithDistance => _aimLockYawPowerWithDistance;
    public Curve AimLockRadiousYawPowerAngle => _aimLockRadiousYawPowerAngle;
    public float CrosshairOnEnemySensivityPitch => _crosshairOnEnemySensivityPitch;
    public float CrosshairOnEnemySensivityYaw => _crosshairOnEnemySensivityYaw;
    public float RotationInputMultiplier => _rotationInputMultiplier;
    public float RotationSensivityToCloseLock => _rotationSensivityToCloseLock;
    public bool CloseSensivityMultiplierWhenScopeOff => _closeSensivityMultiplierWhenScopeOff;

    /// <summary>A light hand first, then a firm one.</summary>
    public static WeaponAimAssistSettings[] CreatePresets() =>
        [
            new()
            {
                Name = "Light",
                _crosshairOnEnemySensivityPitch = 0.7f,
                _crosshairOnEnemySensivityYaw = 0.7f,
                _rotationInputMultiplier = 2,
                _rotationSensivityToCloseLock = 2,
            },
            new()
            {
                Name = "Firm",
                _crosshairOnEnemySensivityPitch = 0.5f,
                _crosshairOnEnemySensivityYaw = 0.5f,
                _rotationInputMultiplier = 1,
                _rotationSensivityToCloseLock = 3,
                _aimLockYawPowerWithDistance = Curve.Linear((1, 3.2f), (15, 2.5f), (60, 1.5f)),
            },
        ];

    public float GetCurrentAimAssistSensivity(PlayerMovementState state, bool isMoving, bool isScopeOn)
    {
        var strength = state switch
        {
            _ when isMoving => _movingAimAssistSensivity,
            PlayerMovementState.Crouch => _crouchAimAssistSensivity,
            PlayerMovementState.InAir => _inAirAimAssistSensivity,
            PlayerMovementState.OnLadder => _ladderAimAssistSensivity,
            PlayerMovementState.Sprinting => _sprintingAimAssistSensivity,
            _ => _standingAimAssistSensivity,
        };
        return isScopeOn ? strength * _scopeOnAimAssist : strength;
    }
}
