/*
 * Checks the far-away form that BlockMesher stores beside its triangles: FarCorners gives each
 * vertex its replacement and FarMiddles the point by which a whole block changes at once. One
 * block thick enough to simplify and one too thin are meshed together and told apart by x.
 */
namespace Fenwick.Art.Tests.Maps;

public sealed class BlockMesherTests
{
    [Fact]
    public void Far_away_a_bevelled_block_is_a_plain_box_that_changes_as_one_and_a_thin_block_keeps_its_form()
    {
        var finish = new Finish(Color.Hex("#C9CBD0"), Pattern.Plain, Surface.Concrete);
        var plan = new MapBuilder(new Scenery());
        plan.Box(new(0, 1, 0), new(2, 1, 0.5f), finish);
        plan.Box(new(5, 1, 0), new(2, 1, 0.2f), finish);
        var mesh = BlockMesher.Build(new LightAtlas(plan), new Texture(1, 1)).Single().Item1;

        var near = mesh.Indices.Chunk(3).ToArray();
        // A negative far corner means that the triangle is not drawn far away.
        var far = near.Select(t => t.Select(i => mesh.FarCorners![i]).ToArray()).Where(t => t.All(i => i >= 0));
        var (bevelled, thin) = (far.Where(t => mesh.Positions[t[0]].X < 2), far.Where(t => mesh.Positions[t[0]].X > 2));
        // Each face one quad out to the block's edges, so the far triangles cover all of its surface.
        Assert.Equal(12, bevelled.Count());
        // Three pairs of faces: 2 × (2 + 1 + 0.5) = 7.
        Assert.Equal(2 * (2 * 1 + 2 * 0.5f + 1 * 0.5f), bevelled.Sum(Area), 3);
        Assert.All(bevelled.SelectMany(t => t), i => Assert.Equal(finish.Color, mesh.Colors![i]));
        Assert.Equal(near.Where(t => mesh.Positions[t[0]].X > 2).Select(t => t.ToArray()), thin);

        // The block stands on y = 1 and is one high, hence 1.5.
        Assert.All(
            near.SelectMany(t => t).Where(i => mesh.Positions[i].X < 2),
            i => Assert.Equal(new Vector3(0, 1.5f, 0), mesh.FarMiddles![i])
        );
        // NaN marks a vertex whose block has no far form.
        Assert.All(
            near.SelectMany(t => t).Where(i => mesh.Positions[i].X > 2),
            i => Assert.True(float.IsNaN(mesh.FarMiddles![i].X))
        );

        float Area(int[] t) =>
            Vector3
                .Cross(mesh.Positions[t[1]] - mesh.Positions[t[0]], mesh.Positions[t[2]] - mesh.Positions[t[0]])
                .Length() / 2;
    }
}
