namespace Fenwick.Game.Match.Player.Views;

// Lets an animator walk a model about by hand.
public sealed partial class ThirdPersonAnimatorControllerVadedu
{
private const float KeyboardSpeed = 4;

public bool MoveWithKeyBoard { get; set; }

private void FollowKeyboard()
{
var way = Transform.Forward * Input.GetAxis("Vertical") + Transform.Right * Input.GetAxis("Horizontal");
Transform.Position += way * (KeyboardSpeed / (int)_currentMovementState * Clock.Delta);
_currentMovementState = Input.GetKey(Key.LeftControl) ? PlayerMovementState.Crouch : Input.GetKey(Key.Space) ? PlayerMovementState.InAir : PlayerMovementState.Standing;
if (Input.GetKeyDown(Key.MouseLeft)) Shoot();
if (Input.GetKeyDown(Key.R)) ReloadStart();
if (Input.GetKeyDown(Key.T)) Reload();
if (Input.GetKeyDown(Key.Y)) ReloadLoop();
if (Input.GetKeyDown(Key.U)) ReloadCompleted();
if (Input.GetKeyDown(Key.K)) Hit();
}
}
