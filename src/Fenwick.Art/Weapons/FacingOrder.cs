namespace Fenwick.Art.Weapons;

/// <summary>
/// Lists a model's triangles bone by bone and, on each bone, by the way they face, so that a renderer can pass over the
/// ones turned from the eye a run at a time.
/// </summary>
internal static class FacingOrder
{
    /// <summary>
    /// Normals that round to the same steps of this fraction on each axis lie together. Finer steps leave out more of a
    /// model, in more runs.
    /// </summary>
    private const float Steps = 2;

    private const int StepsPerAxis = 2 * (int)Steps + 1;

    public static Mesh Sorted(Mesh mesh)
    {
        var indices = mesh.Indices;
        var count = indices.Length / 3;
        var keys = new long[count];
        for (var triangle = 0; triangle < count; triangle++)
            keys[triangle] = (long)KeyOf(mesh, indices.AsSpan(3 * triangle, 3)) << 32 | (uint)triangle;
        // The triangle's place breaks ties, so that the order is the same on every run.
        Array.Sort(keys);
        var sorted = indices[..(3 * count)];
        for (var i = 0; i < count; i++)
            indices.AsSpan(3 * (int)(uint)keys[i], 3).CopyTo(sorted.AsSpan(3 * i));
        sorted.CopyTo(indices, 0);
        return mesh;
    }

    private static int KeyOf(Mesh mesh, ReadOnlySpan<int> triangle)
    {
        var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        var step = length > 0 ? Vector3.Round(normal / length * Steps) + new Vector3(Steps) : default;
        var facing = ((int)step.X * StepsPerAxis + (int)step.Y) * StepsPerAxis + (int)step.Z;
        return (mesh.Bones?[triangle[0]] ?? 0) * StepsPerAxis * StepsPerAxis * StepsPerAxis + facing;
    }
}
