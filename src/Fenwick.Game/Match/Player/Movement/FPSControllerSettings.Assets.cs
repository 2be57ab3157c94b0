namespace Fenwick.Game.Match.Player.Movement;

public sealed partial class FPSControllerSettings
{
    /// <summary>The movement of every mode: a jump clears a metre, and a long run forwards becomes a sprint.</summary>
    public static readonly AssetRef<FPSControllerSettings> Standard = new(() =>
        new()
        {
            IsSprintActive = true,
            // Wide enough for two keys held together, so that both diagonals behave alike.
            SprintThreshold_X = 0.8f,
            SprintStartDelay = 0.8f,
            SprintShootBusyPenalty = 0.4f,
            _movementInputLerpSpeed = 30,
            _crouchSpeed = 3.6f,
            _inAirSpeed = 7,
            _ladderSpeed = 4.5f,
            _onGroundJumpMovementSpeedMaxReduce = 0.65f,
            _onGroundJumpMovementSpeedReduceFactor = 0.15f,
            _onGroundJumpMovementSpeedRegainSpeed = 4,
            _activateJumpMovementSpeedReduceDistance = 2,
            _jumpDelay = 0.06f,
            _jumpForce = 6.3f,
            _isGroundedGravity = 1,
            _crouchControllerHeight = 1.25f,
            _cameraDefaultPosition = new(0, 1.6f, 0),
            _cameraCrouchPosition = new(0, 1.05f, 0),
            _cameraPositionLerpSpeed = 14,
            // The narrower view and the scope setting slow the look enough.
            _scopeOnMouseSensivityMultiplier = 1.3f,
        }
    );
}
