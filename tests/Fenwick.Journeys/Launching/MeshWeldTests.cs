using CsCheck;
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class MeshWeldTests
{
    [Fact]
    public void A_flat_quad_of_two_triangles_shares_the_corners_of_its_diagonal()
    {
        // Six corners in the order two triangles name them; the last is a corner of the first at the same place but in
        // another colour, as on the edge between two faces.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)];
        byte[] colours = [10, 20, 30, 20, 40, 31];
        var welded = new int[positions.Length];

        var firstOf = GpuMesh.Weld(positions, colours, stride: 1, welded);

        Assert.Equal([0, 1, 2, 1, 3, 4], welded);
        Assert.Equal([0, 1, 2, 4, 5], firstOf!);
        Assert.Equal([10, 20, 30, 40, 31], colours[..5]);
    }

    [Fact]
    public void Welding_keeps_every_vertex_as_it_was_and_only_alike_ones_meet()
    {
        // Few places and few values, so that many vertices are alike and many differ in one thing only.
        var vertex = Gen.Select(Gen.Int[0, 3], Gen.Int[0, 2], Gen.Byte[0, 2], Gen.Byte[0, 1]);
        vertex
            .Array[0, 60]
            .Sample(vertices =>
            {
                Vector3[] positions = [.. vertices.Select(v => new Vector3(v.Item1, v.Item2, 0))];
                var packed = vertices.SelectMany(v => new[] { v.Item3, v.Item4 }).ToArray();
                var original = packed.ToArray();
                var welded = new int[vertices.Length];

                var firstOf = GpuMesh.Weld(positions, packed, stride: 2, welded) ?? [.. welded];

                for (var i = 0; i < vertices.Length; i++)
                {
                    var kept = welded[i];
                    Assert.Equal(positions[i], positions[firstOf[kept]]);
                    Assert.Equal(original.AsSpan(i * 2, 2), packed.AsSpan(kept * 2, 2));
                    Assert.True(firstOf[kept] <= i);
                }
                var distinct = firstOf.Select(i => (positions[i], original[i * 2], original[i * 2 + 1])).Distinct();
                Assert.Equal(firstOf.Length, distinct.Count());
                Assert.Equal(firstOf.Order(), firstOf);
            });
    }
}
