namespace Fenwick.Game.DevTools.Tools;

/// <summary>
/// A free-flying camera for looking at a scene: the wheel sets the speed, the movement keys fly, Q and E rise and
/// sink, and the left button held turns it, with R and T to roll. Steps are per frame, as a developer tunes them by eye.
/// </summary>
public sealed class CameraController : Component
{
    public float movementSpeed = 1;
    public float _Rt_speed = 0.5f;
    public float _QE_speed = 0.5f;
    public float _mouseRotationSpeed = 1.5f;

    protected override void OnUpdate()
    {
        movementSpeed = Math.Max(0, movementSpeed + Input.Wheel);
        var rise =
            Input.IsHeld(Key.Q) ? _QE_speed
            : Input.IsHeld(Key.E) ? -_QE_speed
            : 0;
        Transform.Position +=
            movementSpeed
            * (
                Transform.Right * Input.GetAxis("Horizontal")
                + Transform.Forward * Input.GetAxis("Vertical")
                + Vector3.UnitY * rise
            );
        if (!Input.IsHeld(Key.MouseLeft))
            return;
        var roll =
            Input.IsHeld(Key.R) ? _Rt_speed
            : Input.IsHeld(Key.T) ? -_Rt_speed
            : 0;
        var angles = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new(
            angles.X - Input.MouseDelta.Y * _mouseRotationSpeed,
            angles.Y + Input.MouseDelta.X * _mouseRotationSpeed,
            angles.Z + roll
        );
    }
}
