namespace Fenwick.Engine.Animation;

/// <summary>Bends a limb of two bones so that its end reaches a point.</summary>
public static class InverseKinematics
{
    private const float Tiny = 0.00001f;

    /// <summary>
    /// Turns <paramref name="top"/> and <paramref name="mid"/>. The middle joint moves towards <paramref name="bendTowards"/>,
    /// a world direction, or stays in its present plane without one. A target out of reach straightens the limb towards it.
    /// </summary>
    public static void Solve(
        Transform top,
        Transform mid,
        Transform end,
        Vector3 target,
        Vector3? bendTowards = null,
        float weight = 1
    )
    {
        var (root, joint) = (top.Position, mid.Position);
        float upper = Vector3.Distance(root, joint);
        float lower = Vector3.Distance(joint, end.Position);
        float distance = Vector3.Distance(root, target);
        if (weight <= 0 || upper < Tiny || lower < Tiny || distance < Tiny)
            return;

        var along = (target - root) / distance;
        var hint = bendTowards ?? joint - (root + end.Position) / 2;
        var side = hint - along * Vector3.Dot(hint, along);
        if (side.LengthSquared() < Tiny * Tiny)
            side = Vector3.Cross(along, Math.Abs(along.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY);
        float cosine = Math.Clamp(
            (upper * upper + distance * distance - lower * lower) / (2 * upper * distance),
            -1,
            1
        );
        var wanted = along * cosine + Vector3.Normalize(side) * MathF.Sqrt(1 - cosine * cosine);

        var (topBefore, midBefore) = (top.LocalRotation, mid.LocalRotation);
        top.Rotation = Quaternion.Normalize(Quaternion.FromTo(joint - root, wanted) * top.Rotation);
        joint = mid.Position;
        mid.Rotation = Quaternion.Normalize(Quaternion.FromTo(end.Position - joint, target - joint) * mid.Rotation);
        if (weight >= 1)
            return;
        top.LocalRotation = Quaternion.Lerp(topBefore, top.LocalRotation, weight);
        mid.LocalRotation = Quaternion.Lerp(midBefore, mid.LocalRotation, weight);
    }
}
