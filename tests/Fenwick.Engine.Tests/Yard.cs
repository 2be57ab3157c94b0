/*
 * Places box colliders and bare objects for the physics tests and compares vectors within a
 * tolerance. Floor and Ramp only work out a pose and a size and leave the building to Box.
 */
namespace Fenwick.Engine.Tests;

/// <summary>Builds small solid worlds.</summary>
internal static class Yard
{
    public static BoxCollider Box(Vector3 centre, Vector3 size, Vector3 angles = default)
    {
        var box = new SceneObject("box");
        box.Transform.SetPose(centre, Quaternion.Euler(angles));
        return box.Add<BoxCollider>(collider => collider.Size = size);
    }

    /// <summary>
    /// A thickness of 1 around a centre at -0.5 puts the top at height 0.
    /// </summary>
    public static BoxCollider Floor(float side = 40) => Box(new(0, -0.5f, 0), new(side, 1, side));

    /// <summary>A plank whose top rises along z from one point to another.</summary>
    public static BoxCollider Ramp(Vector3 foot, Vector3 head, float width = 3)
    {
        // The angle is negated because a positive turn about x tips the z axis downwards.
        var angles = new Vector3(-MathF.Atan2(head.Y - foot.Y, head.Z - foot.Z) * Num.Rad2Deg, 0, 0);
        // Moves the plank down by half its thickness, along its own tilted axis, so that its top
        // and not its middle runs from foot to head.
        return Box(
            (foot + head) / 2 + Quaternion.Euler(angles) * new Vector3(0, -0.1f, 0),
            new(width, 0.2f, Vector3.Distance(foot, head)),
            angles
        );
    }

    public static SceneObject At(float x, float y, float z) => new("thing") { Transform = { Position = new(x, y, z) } };

    public static void Near(Vector3 expected, Vector3 actual, float within) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, got {actual}");
}
