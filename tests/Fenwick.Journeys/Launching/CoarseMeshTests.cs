using Fenwick.Art;
using Fenwick.Art.Weapons;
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

    /// <summary>A triangle a metre wide and one of five millimetres, which a grain of ten centimetres flattens.</summary>
    [Theory]
    [InlineData(false, new[] { 0, 1, 2 })]
    [InlineData(true, new[] { 0, 1, 2, 3, 4, 5 })]
    public void A_part_smaller_than_the_grain_is_left_out_unless_the_mesh_keeps_its_form(bool kept, int[] left)
    {
        Vector3 small = new(0.5f, 0.5f, 0);
        var keeps = new Vector3(float.NaN);
        var mesh = new Mesh
        {
            Positions =
            [
                default,
                Vector3.UnitX,
                Vector3.UnitY,
                small,
                small + new Vector3(0.005f, 0, 0),
                small + new Vector3(0, 0.005f, 0),
            ],
            Indices = [0, 1, 2, 3, 4, 5],
            FarMiddles = kept ? [small, small, small, keeps, keeps, keeps] : null,
        };
        var coarse = new CoarseMeshes();
        coarse.Coarsen(mesh, 0.1f);
        Assert.Equal(left, coarse.CoarseIndices.ToArray());
    }

    /// <summary>At this grain the body is a few lumps, as a rifle is drawn across the map.</summary>
    [Fact]
    public void A_rifle_in_a_characters_hands_keeps_the_knob_of_its_charging_handle_however_coarse_it_is_drawn()
    {
        Runtime.Reset();
        ItemArt.Register();
        var receiver = (
            (MeshRenderer)AssetLibrary.Instantiate("weapon/harrier").Get<WeaponModel>()!.Renderers[0]
        ).Mesh!;
        var coarse = new CoarseMeshes();
        coarse.Coarsen(receiver, 0.128f);
        // Nothing else stands out so far to the left of the body.
        Assert.Contains(
            coarse.CoarseIndices.ToArray().Chunk(3),
            corners => corners.All(i => receiver.Positions[i].X < -0.04f)
        );
        Runtime.Reset();
    }
}
