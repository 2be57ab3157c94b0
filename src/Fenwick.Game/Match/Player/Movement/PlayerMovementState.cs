/*
 * Tells movement states apart; zero, the enum's default, matches none.
 */
namespace Fenwick.Game.Match.Player.Movement;

public enum PlayerMovementState
{
    Standing = 1,
    Crouch = 2,
    InAir = 3,
    OnLadder = 4,
    Sprinting = 5,
}
