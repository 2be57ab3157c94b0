/*
 * Moves the model from the keyboard and sets off its action animations from single keys. OnUpdate
 * calls FollowKeyboard while _moveWithKeyBoard is set, and the state chosen here then takes the
 * place of the one in the player's stats.
 */
namespace Fenwick.Game.Match.Player.Views;

// Lets an animator walk a model about by hand.
public sealed partial class ThirdPersonAnimatorControllerVadedu
{
    private readonly float _keyboardSpeedMultiplier = 4;
    private bool _moveWithKeyBoard;

    public bool MoveWithKeyBoard
    {
        get => _moveWithKeyBoard;
        set => _moveWithKeyBoard = value;
    }

    private void FollowKeyboard()
    {
        var way = Transform.Forward * Input.GetAxis("Vertical") + Transform.Right * Input.GetAxis("Horizontal");
        // Uses the state left by the frame before, since its keys are read only afterwards. A
        // state with a higher number walks slower.
        Transform.Position += way * (_keyboardSpeedMultiplier / (int)_currentMovementState * Clock.Delta);
        _currentMovementState =
            Input.IsHeld(Key.LeftControl) ? PlayerMovementState.Crouch
            : Input.IsHeld(Key.Space) ? PlayerMovementState.InAir
            : PlayerMovementState.Standing;
        if (Input.WasPressed(Key.MouseLeft))
            Shoot();
        if (Input.WasPressed(Key.R))
            ReloadStart();
        if (Input.WasPressed(Key.T))
            Reload();
        if (Input.WasPressed(Key.Y))
            ReloadLoop();
        if (Input.WasPressed(Key.U))
            ReloadCompleted();
        if (Input.WasPressed(Key.K))
            Hit();
    }
}
