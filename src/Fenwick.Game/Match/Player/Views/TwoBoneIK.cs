namespace Fenwick.Game.Match.Player.Views;

/// <summary>After each pose, bends the two bones above a joint so that the joint meets a target.</summary>
public sealed class TwoBoneIK : Component
{
    private const float Tiny = 0.00001f;

    public Transform? endJoint;
    public Transform? target;
    public float weight = 1;
    private Transform? topJoint,
        midJoint;

    protected override void OnStart()
    {
        if (!endJoint.Exists())
            return;
        midJoint = endJoint.Parent;
        topJoint = midJoint?.Parent;
    }

    protected override void OnLateUpdate()
    {
        if (topJoint.Exists() && midJoint.Exists() && endJoint.Exists() && target.Exists())
            Solve(topJoint, midJoint, endJoint, target, weight);
    }

    /// <summary>
    /// Opens or closes the middle joint until the limb is as long as the way to the target, then turns the whole limb
    /// onto it. A target out of reach leaves the limb straight, pointing at it.
    /// </summary>
    internal static void Solve(Transform top, Transform mid, Transform end, Transform target, float weight)
    {
        var (topRotation, midRotation) = (top.Rotation, mid.Rotation);
        var a = top.Position;
        var upper = mid.Position - a;
        var lower = end.Position - mid.Position;
        var toTarget = target.Position - a;

        var current = TriangleAngle((end.Position - a).Length(), upper, lower);
        var wanted = TriangleAngle(toTarget.Length(), upper, lower);
        var axis = Vector3.Cross(upper, lower);
        axis = axis.Length() > Tiny ? Vector3.Normalize(axis) : Vector3.Zero;

        mid.Rotation = Quaternion.LerpClamped(
            midRotation,
            Quaternion.AngleAxis((current - wanted) * Num.Rad2Deg, axis) * midRotation,
            weight
        );
        top.Rotation = Quaternion.LerpClamped(
            topRotation,
            Quaternion.FromTo(end.Position - a, toTarget) * topRotation,
            weight
        );
        if (weight > 0 && end != target)
            end.Rotation = Quaternion.SlerpClamped(end.Rotation, target.Rotation, weight);
    }

    /// <summary>The angle at the middle joint of a triangle whose sides are the two bones and <paramref name="length"/>.</summary>
    private static float TriangleAngle(float length, Vector3 upper, Vector3 lower)
    {
        var (u, l) = (upper.Length(), lower.Length());
        return MathF.Acos(Math.Clamp((u * u + l * l - length * length) / (u * l) * 0.5f, -1, 1));
    }
}
