using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class MeshClusterTests
{
    [Fact]
    public void A_map_mesh_draws_only_the_walls_that_face_the_eye_and_the_nearest_first()
    {
        // Upright squares straight ahead: one far and one near that face the eye, and one between that is turned away.
        (float Depth, bool FacesEye)[] walls = [(30, true), (5, true), (15, false)];
        var positions = new List<Vector3>();
        var indices = new List<int>();
        foreach (var (depth, facesEye) in walls)
        {
            var first = positions.Count;
            positions.AddRange([new(-1, -1, depth), new(1, -1, depth), new(1, 1, depth), new(-1, 1, depth)]);
            int[] square = facesEye ? [0, 2, 1, 0, 3, 2] : [0, 1, 2, 0, 2, 3];
            indices.AddRange(square.Select(corner => first + corner));
        }
        var clusters = new MeshClusters(new Mesh { Positions = [.. positions], Indices = [.. indices] });

        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);
        var bandEnds = new int[MeshClusters.Bands.Length + 1];
        var seen = clusters.Select(toClip, Vector3.Zero, walls: null, bandEnds).ToArray();

        Assert.Equal([5f, 5, 5, 5, 5, 5, 30, 30, 30, 30, 30, 30], seen.Select(corner => positions[corner].Z));
        // The near wall is in the first band (up to 8 m) and the far one in the third (16 to 32 m).
        Assert.Equal([6, 6, 12, 12], bandEnds);
    }
}
