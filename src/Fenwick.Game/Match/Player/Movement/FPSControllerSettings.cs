namespace Fenwick.Game.Match.Player.Movement;

/// <summary>How players move and look in a mode. The base speeds, height and fields of view come from the remote configuration.</summary>
public sealed partial class FPSControllerSettings : Asset
{
    private const float Percent = 100;

    public float RotationSensivityPercentage = 0.25f;
    public float RotationCameraOnlySensitivityPercentage = 0.625f;
    public float CameraFovLerp = 18;
    public float CameraFovLerpADS = 18;
    private FPSRotationControllerSettings _rotationControllerSettings = new();
    private float _minDistanceToEnemiesForReloadingWeapon = 5;
    public bool IsSprintActive;

    /// <summary>Sprinting needs the stick further forward than Y, and less far to the right than X.</summary>
    public float SprintThreshold_X = 0.5f;
    public float SprintThreshold_Y = 0.5f;
    public float SprintStartDelay = 0.25f;
    public float SprintInventoryBusyPenalty = 0.25f;
    public float SprintCanSprintPenalty = 0.5f;
    public float SprintShootBusyPenalty = 0.25f;

    /// <summary>How long automatic fire waits after a sprint.</summary>
    public float SprintFirePenalty = 0.25f;
    private float _movementInputLerpSpeed;
    private float _crouchSpeed = 4;
    private float _inAirSpeed = 5;
    private float _ladderSpeed = 6.2222f;

    // Each landing takes the reduce factor off the player's speed, down to the floor, and he regains it over time;
    // from the distance on, a landing slows him even without a jump.
    private float _onGroundJumpMovementSpeedMaxReduce;
    private float _onGroundJumpMovementSpeedReduceFactor;
    private float _onGroundJumpMovementSpeedRegainSpeed;
    private float _activateJumpMovementSpeedReduceDistance;
    private float _scopeOnSpeedMultiplier = 0.75f;
    private float _jumpDelay = 0.25f;
    private float _jumpForce = 3;
    private float _gravity = 20.4444f;

    // The downward speed on the ground, with which a fall from a ledge begins.
    private float _isGroundedGravity = 2.5f;
    private float _crouchControllerHeight = 1.5f;

    // From this height a landing is felt as a hard one. It does no damage.
    private float _fallDamageStartHeight = 3;
    private float _fallDamageHeightMultiplier = 2;
    private float _gravityInPool = 0;
    private float _jumpForceInPool = 6;
    private Vector3 _cameraDefaultPosition = new(0, 1.8f, 0);
    private Vector3 _cameraCrouchPosition;
    private float _cameraPositionLerpSpeed = 12;
    private float _standingMouseSensivity = 1;
    private float _sprintMouseSensivity = 1;
    private float _crouchMouseSensivity = 1;
    private float _inAirMouseSensivity = 1;
    private float _ladderMouseSensivity = 1;
    private float _movingMouseSensivity = 1;
    private float _scopeOnMouseSensivityMultiplier = 0.75f;

    public FPSRotationControllerSettings RotationControllerSettings => _rotationControllerSettings;
    public float MinDistanceToEnemiesForReloadingWeapon => _minDistanceToEnemiesForReloadingWeapon;

    /// <summary>The smoothing of the on-screen stick.</summary>
    public float MovementInputLerpSpeed => _movementInputLerpSpeed;
    public float OnGroundJumpMovementSpeedMaxReduce => _onGroundJumpMovementSpeedMaxReduce;
    public float OnGroundJumpMovementSpeedReduceFactor => _onGroundJumpMovementSpeedReduceFactor;
    public float OnGroundJumpMovementSpeedRegainSpeed => _onGroundJumpMovementSpeedRegainSpeed;
    public float ActivateJumpMovementSpeedReduceDistance => _activateJumpMovementSpeedReduceDistance;
    public float JumpDelay => _jumpDelay;
    public float IsGroundedGravity => _isGroundedGravity;
    public float CrouchControllerHeight => _crouchControllerHeight;
    public float FallDamageStartHeight => _fallDamageStartHeight;
    public float FallDamageHeightMultiplier => _fallDamageHeightMultiplier;
    public Vector3 CameraDefaultPosition => _cameraDefaultPosition;
    public Vector3 CameraCrouchPosition => _cameraCrouchPosition;
    public float CameraPositionLerpSpeed => _cameraPositionLerpSpeed;

    public float DefaultControllerHeight => Remote.CameraHeight;

    /// <summary>A character's origin is at his feet, whatever height the configuration gives him.</summary>
    public Vector3 DefaultControllerCenter => new(0, DefaultControllerHeight / 2, 0);
    public Vector3 CrouchControllerCenter => new(0, _crouchControllerHeight / 2, 0);
    public float CameraFOV => Remote.CameraFOV;
    public float SprintFOV => Remote.CameraSprintFOV;

    private static ControllingData Remote => RemoteConfigSettings.Instance.ControllingData;
    private static float _standingSpeed => Remote.StandingSpeed;
    private static float _sprintSpeed => Remote.SprintSpeed;

    public float GetJumpForce(bool isInPool) => isInPool ? _jumpForceInPool : _jumpForce;

    public float GetGravity(bool isInPool) => isInPool ? _gravityInPool : _gravity;

    public float GetCurrentMovementSpeed(PlayerMovementState state, bool isScopeOn)
    {
        var speed = state switch
        {
            PlayerMovementState.Crouch => _crouchSpeed,
            PlayerMovementState.InAir => _inAirSpeed,
            PlayerMovementState.OnLadder => _ladderSpeed,
            PlayerMovementState.Sprinting => _sprintSpeed,
            _ => _standingSpeed,
        };
        return speed * (isScopeOn ? _scopeOnSpeedMultiplier : 1) * Remote.PlayerSpeedMultiplier / Percent;
    }

    public float GetCurrentMouseSensivity(PlayerMovementState state, bool isMoving, float fovMultiplier, bool isScopeOn)
    {
        var sensitivity = state switch
        {
            _ when isMoving => _movingMouseSensivity,
            PlayerMovementState.Crouch => _crouchMouseSensivity,
            PlayerMovementState.InAir => _inAirMouseSensivity,
            PlayerMovementState.OnLadder => _ladderMouseSensivity,
            PlayerMovementState.Sprinting => _sprintMouseSensivity,
            _ => _standingMouseSensivity,
        };
        return sensitivity * (isScopeOn ? _scopeOnMouseSensivityMultiplier : 1) * fovMultiplier;
    }
}
