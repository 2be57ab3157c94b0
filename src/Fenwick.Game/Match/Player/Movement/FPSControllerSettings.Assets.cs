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
            MovementInputLerpSpeed = 30,
            CrouchSpeed = 3.6f,
            InAirSpeed = 7,
            LadderSpeed = 4.5f,
            OnGroundJumpMovementSpeedMaxReduce = 0.65f,
            OnGroundJumpMovementSpeedReduceFactor = 0.15f,
            OnGroundJumpMovementSpeedRegainSpeed = 4,
            ActivateJumpMovementSpeedReduceDistance = 2,
            JumpDelay = 0.06f,
            JumpForce = 6.3f,
            IsGroundedGravity = 1,
            CrouchControllerHeight = 1.25f,
            CameraDefaultPosition = new(0, 1.6f, 0),
            CameraCrouchPosition = new(0, 1.05f, 0),
            CameraPositionLerpSpeed = 14,
            // The narrower view and the scope setting slow the look enough.
            ScopeOnMouseSensivityMultiplier = 1.3f,
        }
    );
}
