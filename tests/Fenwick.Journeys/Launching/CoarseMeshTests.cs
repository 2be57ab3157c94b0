using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class CoarseMeshTests
{
    /// <summary>Four vertices, of which the first two are welded into one, with what stands in for each far away.</summary>
    [Theory]
    [InlineData(new[] { 2, 2, 3, 3 }, new[] { 1, 2, 2 })]
    [InlineData(new[] { 2, -1, 3, 3 }, new[] { 0, 2, 2 })]
    [InlineData(new[] { -1, -1, 3, 3 }, new[] { -1, 2, 2 })]
    public void A_far_form_follows_its_vertices_when_they_are_welded_and_keeps_near_where_they_disagree(
        int[] far,
        int[] welded
    )
    {
        var mesh = new Mesh
        {
            Positions = new Vector3[4],
            FarCorners = far,
            FarMiddles = [Vector3.One, Vector3.One, Vector3.UnitX, Vector3.UnitX],
        };
        var (corners, middles) = CoarseMeshes.WeldFarForm(mesh, firstOf: [0, 2, 3], weldedOf: [0, 0, 1, 2]);
        Assert.Equal(welded, corners);
        Assert.Equal([Vector3.One, Vector3.UnitX, Vector3.UnitX], middles!);
    }
}
