namespace Fenwick.Game.Tutorial.Actions;

/// <summary>Which stick a step waits on.</summary>
public enum PlayerJoystickBehavior
{
    MovementJoystick = 0,
    RotationJoystick = 1,
}
