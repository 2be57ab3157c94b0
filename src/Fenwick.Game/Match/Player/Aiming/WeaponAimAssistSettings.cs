namespace Fenwick.Game.Match.Player.Aiming;

/// <summary>How wide and how strong the aim assist is. The remote configuration picks one of the presets.</summary>
public sealed class WeaponAimAssistSettings : Asset
{
    /// <summary>The radius of the crosshair's cast and of the lines of sight.</summary>
    public float AimCursorRadious { get; set; } = 0.05f;

    /// <summary>Half the size of the lock window in degrees, by distance.</summary>
    public Curve AimLockRadiosYaw { get; set; } = Curve.Linear((1, 25), (5, 14), (15, 7), (40, 3), (120, 1.5f));
    public Curve AimLockRadiosPitch { get; set; } = Curve.Linear((1, 45), (5, 18), (15, 8), (40, 3.5f), (120, 1.5f));

    /// <summary>The share of the error that is corrected each second, by distance.</summary>
    public Curve AimLockYawPowerWithDistance { get; set; } = Curve.Linear((1, 2.4f), (15, 1.8f), (60, 1));

    /// <summary>A factor on that, by the horizontal error in degrees.</summary>
    public Curve AimLockRadiousYawPowerAngle { get; set; } = Curve.Linear((0, 1), (4, 1), (25, 0.3f));

    /// <summary>Factors on the look while automatic fire has a target.</summary>
    public float CrosshairOnEnemySensivityPitch { get; set; } = 0.25f;
    public float CrosshairOnEnemySensivityYaw { get; set; } = 0.25f;

    public float StandingAimAssistSensivity { get; set; } = 1;
    public float SprintingAimAssistSensivity { get; set; } = 1;
    public float CrouchAimAssistSensivity { get; set; } = 1.2f;
    public float InAirAimAssistSensivity { get; set; } = 0.25f;
    public float LadderAimAssistSensivity { get; set; } = 0.25f;
    public float MovingAimAssistSensivity { get; set; } = 0.75f;
    public float ScopeOnAimAssist { get; set; } = 1.5f;

    /// <summary>How much the player's own look weakens the correction.</summary>
    public float RotationInputMultiplier { get; set; } = 10;

    /// <summary>The look input that breaks a lock.</summary>
    public float RotationSensivityToCloseLock { get; set; } = 0.25f;

    /// <summary>A light hand first, then a firm one.</summary>
    public static WeaponAimAssistSettings[] CreatePresets() =>
        [
            new()
            {
                Name = "Light",
                CrosshairOnEnemySensivityPitch = 0.7f,
                CrosshairOnEnemySensivityYaw = 0.7f,
                RotationInputMultiplier = 2,
                RotationSensivityToCloseLock = 2,
            },
            new()
            {
                Name = "Firm",
                CrosshairOnEnemySensivityPitch = 0.5f,
                CrosshairOnEnemySensivityYaw = 0.5f,
                RotationInputMultiplier = 1,
                RotationSensivityToCloseLock = 3,
                AimLockYawPowerWithDistance = Curve.Linear((1, 3.2f), (15, 2.5f), (60, 1.5f)),
            },
        ];

    public float GetCurrentAimAssistSensivity(PlayerMovementState state, bool isMoving, bool isScopeOn)
    {
        var strength = state switch
        {
            _ when isMoving => MovingAimAssistSensivity,
            PlayerMovementState.Crouch => CrouchAimAssistSensivity,
            PlayerMovementState.InAir => InAirAimAssistSensivity,
            PlayerMovementState.OnLadder => LadderAimAssistSensivity,
            PlayerMovementState.Sprinting => SprintingAimAssistSensivity,
            _ => StandingAimAssistSensivity,
        };
        return isScopeOn ? strength * ScopeOnAimAssist : strength;
    }
}
