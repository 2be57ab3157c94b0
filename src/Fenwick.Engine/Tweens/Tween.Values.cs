/*
 * Factories that turn accessors and a goal into a Tween. The typed To overloads choose a blend for
 * their type and meet in the generic To, which reads its start value in the begin callback, while
 * Value fixes its start at the call. Punch and Spin move relative to the start they read. A tween
 * made here is already in the playing list, so chain its settings at once, before the next pass of
 * Tween.Run.
 */
namespace Fenwick.Engine.Tweens;

public partial class Tween
{
    public static Sequence Sequence(object? target = null) => new(target);

    /// <summary>
    /// There is nothing to apply: the tween only lets time pass, and the action runs through
    /// OnComplete. Killing it early without completing therefore drops the action.
    /// </summary>
    public static Tween Delay(float seconds, Action action, object? target = null) =>
        new Tween(target, seconds, null).OnComplete(action);

    public static Tween Value(object? target, float from, float to, float seconds, Action<float> set) =>
        new(target, seconds, t => set(Num.LerpUnclamped(from, to, t)));

    public static Tween To(object? target, Func<float> get, Action<float> set, float to, float seconds) =>
        To(target, get, set, to, seconds, Num.LerpUnclamped);

    public static Tween To(object? target, Func<Vector2> get, Action<Vector2> set, Vector2 to, float seconds) =>
        To(target, get, set, to, seconds, Vector2.Lerp);

    public static Tween To(object? target, Func<Vector3> get, Action<Vector3> set, Vector3 to, float seconds) =>
        To(target, get, set, to, seconds, Vector3.Lerp);

    public static Tween To(object? target, Func<Color> get, Action<Color> set, Color to, float seconds) =>
        To(target, get, set, to, seconds, Color.Lerp);

    /// <summary>
    /// The progress given to blend can leave the range 0 to 1 with the Back and Elastic eases, so
    /// blend and set must cope with values past either end.
    /// </summary>
    public static Tween To<T>(
        object? target,
        Func<T> get,
        Action<T> set,
        T to,
        float seconds,
        Func<T, T, float, T> blend
    )
    {
        // Both lambdas share this variable. The goal only fills it until begin replaces it, which
        // Seek does once, before the first apply, so later loops start from the same value.
        var from = to;
        return new(target, seconds, t => set(blend(from, to, t)), () => from = get());
    }

    public static Tween Move(Transform target, Vector3 to, float seconds) =>
        To(target, () => target.Position, value => target.Position = value, to, seconds);

    public static Tween LocalMove(Transform target, Vector3 to, float seconds) =>
        To(target, () => target.LocalPosition, value => target.LocalPosition = value, to, seconds);

    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        To(target, () => target.LocalScale, value => target.LocalScale = value, to, seconds);

    public static Tween Scale(Transform target, float to, float seconds) => Scale(target, new Vector3(to), seconds);

    public static Tween Rotate(Transform target, Quaternion to, float seconds) =>
        To(target, () => target.Rotation, value => target.Rotation = value, to, seconds, Quaternion.Slerp);

    public static Tween LocalRotate(Transform target, Quaternion to, float seconds) =>
        To(target, () => target.LocalRotation, value => target.LocalRotation = value, to, seconds, Quaternion.Slerp);

    /// <summary>Turns by Euler angles that may be more than half a circle.</summary>
    public static Tween Spin(Transform target, Vector3 by, float seconds)
    {
        // Turning the start by a growing angle keeps whole circles: 720 degrees on one axis has
        // gone 360 at eased progress 0.5, where a blend between the two end rotations would see no
        // turn at all.
        var from = Quaternion.Identity;
        return new(
            target,
            seconds,
            t => target.LocalRotation = from * Quaternion.Euler(by * t),
            () => from = target.LocalRotation
        );
    }

    /// <summary>Swings out by <paramref name="by"/> and settles back where it began.</summary>
    public static Tween Punch(
        object? target,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 by,
        float seconds,
        int swings = 2
    ) =>
        To(target, get, set, by, seconds, (from, _, t) => from + by * (MathF.Sin(t * swings * MathF.PI) * (1 - t)))
            .SetEase(Ease.Linear);

    /// <summary>
    /// By the formula in Punch, two swings reach 0.75 of by at a quarter of the time and -0.25 at
    /// three quarters, and come to zero at the end.
    /// </summary>
    public static Tween PunchScale(Transform target, float by, float seconds, int swings = 2) =>
        Punch(target, () => target.LocalScale, value => target.LocalScale = value, new(by), seconds, swings);

    public static Tween PunchPosition(Transform target, Vector3 by, float seconds, int swings = 2) =>
        Punch(target, () => target.LocalPosition, value => target.LocalPosition = value, by, seconds, swings);

    /// <summary>
    /// Adds the swing to the three Euler angles as plain numbers instead of composing rotations.
    /// </summary>
    public static Tween PunchRotation(Transform target, Vector3 by, float seconds, int swings = 2) =>
        Punch(target, () => target.LocalEulerAngles, value => target.LocalEulerAngles = value, by, seconds, swings);
}
