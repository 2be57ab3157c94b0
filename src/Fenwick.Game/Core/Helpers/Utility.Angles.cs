namespace Fenwick.Game.Core.Helpers;

public static partial class Utility
{
    /// <summary>Degrees between a forward direction and the way to a target; positive when the target is to the right.</summary>
    public static float LookAtAngle(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition)
    {
        var direction = (toPosition - fromPosition).Normalized;
        var angle = Vector3.Angle(fromForward, direction);
        return fromForward.Z * direction.X - fromForward.X * direction.Z < 0 ? -angle : angle;
    }

    public static float LookAtAngleHorizontal(Vector3 fromPosition, Vector3 fromForward, Vector3 toPosition) =>
        LookAtAngle(fromPosition.WithY(0), fromForward.WithY(0), toPosition.WithY(0));

    /// <summary>Degrees by which the pitch must grow (downwards) to face a target. A target at the eye counts as level.</summary>
    public static float LookAtAngleTop(Vector3 from, Vector3 to, float currentPitch)
    {
        var distance = Vector3.Distance(from, to);
        var pitch =
            distance > 0 ? float.RadiansToDegrees(MathF.Asin(Math.Clamp((from.Y - to.Y) / distance, -1, 1))) : 0;
        return pitch
            - currentPitch switch
            {
                > 180 => currentPitch - 360,
                < -180 => currentPitch + 360,
                _ => currentPitch,
            };
    }
}
