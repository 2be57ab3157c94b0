namespace Fenwick.Game.Match.Player.Movement;

/// <summary>How players move and look in a mode. The base speeds, height and fields of view come from the remote configuration.</summary>
public sealed partial class FPSControllerSettings : Asset
{
    private const float Percent = 100;

    public float RotationSensivityPercentage { get; set; } = 0.25f;
    public float RotationCameraOnlySensitivityPercentage { get; set; } = 0.625f;
    public float CameraFovLerp { get; set; } = 18;
    public float CameraFovLerpADS { get; set; } = 18;
    public FPSRotationControllerSettings RotationControllerSettings { get; set; } = new();
    public float MinDistanceToEnemiesForReloadingWeapon { get; set; } = 5;

    public bool IsSprintActive { get; set; }

    /// <summary>Sprinting needs the stick further forward than Y, and less far to the right than X.</summary>
    public float SprintThreshold_X { get; set; } = 0.5f;
    public float SprintThreshold_Y { get; set; } = 0.5f;
    public float SprintStartDelay { get; set; } = 0.25f;
    public float SprintInventoryBusyPenalty { get; set; } = 0.25f;
    public float SprintCanSprintPenalty { get; set; } = 0.5f;
    public float SprintShootBusyPenalty { get; set; } = 0.25f;

    /// <summary>How long automatic fire waits after a sprint.</summary>
    public float SprintFirePenalty { get; set; } = 0.25f;

    /// <summary>The smoothing of the on-screen stick.</summary>
    public float MovementInputLerpSpeed { get; set; }
    public float CrouchSpeed { get; set; } = 4;
    public float InAirSpeed { get; set; } = 5;
    public float LadderSpeed { get; set; } = 6.2222f;
    public float ScopeOnSpeedMultiplier { get; set; } = 0.75f;

    /// <summary>Each landing takes the reduce factor off the player's speed, down to this floor, and he regains it over time.</summary>
    public float OnGroundJumpMovementSpeedMaxReduce { get; set; }
    public float OnGroundJumpMovementSpeedReduceFactor { get; set; }
    public float OnGroundJumpMovementSpeedRegainSpeed { get; set; }

    /// <summary>From this height a landing slows the player even without a jump.</summary>
    public float ActivateJumpMovementSpeedReduceDistance { get; set; }

    public float JumpDelay { get; set; } = 0.25f;
    public float JumpForce { get; set; } = 3;
    public float Gravity { get; set; } = 20.4444f;

    /// <summary>The downward speed on the ground, with which a fall from a ledge begins.</summary>
    public float IsGroundedGravity { get; set; } = 2.5f;

    /// <summary>From this height a landing is felt as a hard one. It does no damage.</summary>
    public float FallDamageStartHeight { get; set; } = 3;

    public float CrouchControllerHeight { get; set; } = 1.5f;
    public Vector3 CameraDefaultPosition { get; set; } = new(0, 1.8f, 0);
    public Vector3 CameraCrouchPosition { get; set; }
    public float CameraPositionLerpSpeed { get; set; } = 12;

    public float StandingMouseSensivity { get; set; } = 1;
    public float SprintMouseSensivity { get; set; } = 1;
    public float CrouchMouseSensivity { get; set; } = 1;
    public float InAirMouseSensivity { get; set; } = 1;
    public float LadderMouseSensivity { get; set; } = 1;
    public float MovingMouseSensivity { get; set; } = 1;
    public float ScopeOnMouseSensivityMultiplier { get; set; } = 0.75f;

    public float DefaultControllerHeight => Remote.CameraHeight;

    /// <summary>A character's origin is at his feet, whatever height the configuration gives him.</summary>
    public Vector3 DefaultControllerCenter => new(0, DefaultControllerHeight / 2, 0);
    public Vector3 CrouchControllerCenter => new(0, CrouchControllerHeight / 2, 0);
    public float CameraFOV => Remote.CameraFOV;
    public float SprintFOV => Remote.CameraSprintFOV;

    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;

    public float GetCurrentMovementSpeed(PlayerMovementState state, bool isScopeOn)
    {
        var speed = state switch
        {
            PlayerMovementState.Crouch => CrouchSpeed,
            PlayerMovementState.InAir => InAirSpeed,
            PlayerMovementState.OnLadder => LadderSpeed,
            PlayerMovementState.Sprinting => Remote.SprintSpeed,
            _ => Remote.StandingSpeed,
        };
        return speed * (isScopeOn ? ScopeOnSpeedMultiplier : 1) * Remote.PlayerSpeedMultiplier / Percent;
    }

    public float GetCurrentMouseSensivity(PlayerMovementState state, bool isMoving, float fovMultiplier, bool isScopeOn)
    {
        var sensitivity = state switch
        {
            _ when isMoving => MovingMouseSensivity,
            PlayerMovementState.Crouch => CrouchMouseSensivity,
            PlayerMovementState.InAir => InAirMouseSensivity,
            PlayerMovementState.OnLadder => LadderMouseSensivity,
            PlayerMovementState.Sprinting => SprintMouseSensivity,
            _ => StandingMouseSensivity,
        };
        return sensitivity * (isScopeOn ? ScopeOnMouseSensivityMultiplier : 1) * fovMultiplier;
    }
}
