/*
 * Builds the quad, cube and sphere once, when the class is first used, and hands the same
 * instances to all callers, so an edit to one shows wherever it is used. Faces makes the flat
 * shapes from a list of normals, and Ball makes the sphere from a grid of rings and segments.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>Shared white meshes one metre across, centred on the origin.</summary>
public static class Primitives
{
    /// <summary>Stands in the XY plane and faces -Z, so that it is seen by a camera that looks along +Z.</summary>
    public static Mesh Quad { get; } = Faces("Quad", 0, -Vector3.UnitZ);
    public static Mesh Cube { get; } =
        Faces(
            "Cube",
            0.5f,
            Vector3.UnitX,
            -Vector3.UnitX,
            Vector3.UnitY,
            -Vector3.UnitY,
            Vector3.UnitZ,
            -Vector3.UnitZ
        );
    public static Mesh Sphere { get; } = Ball(rings: 12, segments: 20);

    /// <summary>
    /// Each face gets four corners of its own, so that its normal and texture coordinates stay
    /// apart from its neighbours': the cube has 24 vertices and 36 indices.
    /// </summary>
    private static Mesh Faces(string name, float distance, params Vector3[] normals)
    {
        Vector2[] corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];
        int[] order = [0, 1, 2, 0, 2, 3];
        return new Mesh
        {
            Name = name,
            Positions = [.. normals.SelectMany(normal => corners.Select(uv => Corner(normal, uv)))],
            Normals = [.. normals.SelectMany(normal => Enumerable.Repeat(normal, 4))],
            Uvs = [.. normals.SelectMany(_ => corners)],
            Indices = [.. normals.SelectMany((_, face) => order.Select(i => face * 4 + i))],
        };

        Vector3 Corner(Vector3 normal, Vector2 uv)
        {
            // Up must not be parallel to the normal, or the cross product would be zero; faces
            // that look along Y take Z instead.
            var up = normal.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            return normal * distance + Vector3.Cross(normal, up) * (uv.X - 0.5f) + up * (0.5f - uv.Y);
        }
    }

    private static Mesh Ball(int rings, int segments)
    {
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var ring = 0; ring <= rings; ring++)
        for (var segment = 0; segment <= segments; segment++)
        {
            // Each ring holds segments + 1 vertices, since the seam needs one at u = 0 and another
            // at u = 1 in the same place. With 20 segments, the vertex below number 0 is number
            // 21.
            int here = uvs.Count,
                below = here + segments + 1;
            uvs.Add(new Vector2((float)segment / segments, (float)ring / rings));
            // The last ring and last column only close the cells before them, and start none.
            if (ring < rings && segment < segments)
                indices.AddRange([here, here + 1, below + 1, here, below + 1, below]);
        }
        var normals = uvs.Select(uv => new Vector3(
                MathF.Cos(uv.X * MathF.Tau) * MathF.Sin(uv.Y * MathF.PI),
                MathF.Cos(uv.Y * MathF.PI),
                MathF.Sin(uv.X * MathF.Tau) * MathF.Sin(uv.Y * MathF.PI)
            ))
            .ToArray();
        // The normals are points on a sphere of radius 1, so halving them gives a ball one metre
        // across.
        return new Mesh
        {
            Name = "Sphere",
            Positions = [.. normals.Select(n => n / 2)],
            Normals = normals,
            Uvs = [.. uvs],
            Indices = [.. indices],
        };
    }
}
