/*
 * Checks which block faces the light atlas keeps: a face goes only when a drawn, opaque solid
 * covers all of it. Box positions give the middle of a block's underside, so a block at y = 2
 * stands on the floor that spans 1 to 2.
 */
namespace Fenwick.Art.Tests.Maps;

public sealed class LightAtlasTests
{
    private static readonly Finish Concrete = new(Color.Hex("#C9CBD0"), Pattern.Plain, Surface.Concrete),
        Glass = new("#9FD3E8", Pattern.Plain, Surface.Glass, thin: true);

    [Fact]
    public void Faces_that_a_drawn_solid_covers_whole_are_left_out_and_all_others_stay()
    {
        var plan = new MapBuilder(new Scenery());
        plan.Box(new(0, 1, 0), new(6, 1, 6), Concrete);
        plan.Box(new(0, 2, 0), new(1, 2, 1), Concrete);
        plan.Box(new(2, 1.2f, 2), new(0.5f, 0.5f, 0.5f), Concrete);
        plan.Box(new(-2, 2, 0), new(1, 2, 1), Glass);
        // The hull takes a place in Blocks too, so the two small boxes after it are numbers 5 and
        // 6.
        plan.Hull(new(2, 2, 0), new(1, 2, 1), Surface.Metal);
        plan.Box(new(-2, 2.5f, 0), new(0.5f, 0.5f, 0.5f), Concrete);
        plan.Box(new(2, 2.5f, 0), new(0.5f, 0.5f, 0.5f), Concrete);
        var faces = new LightAtlas(plan).Faces;

        // The floor's top is only partly covered, and glass and unseen hulls hide nothing.
        Assert.Equal(6, faces.Count(face => face.Block == plan.Blocks[0]));
        Assert.DoesNotContain(faces, face => face.Block == plan.Blocks[1] && face.Normal == Vector3.Down);
        Assert.Equal(5, faces.Count(face => face.Block == plan.Blocks[1]));
        // This box spans 1.2 to 1.7, wholly within the floor.
        Assert.DoesNotContain(faces, face => face.Block == plan.Blocks[2]);
        Assert.Equal(5, faces.Count(face => face.Block == plan.Blocks[3]));
        Assert.Equal(6, faces.Count(face => face.Block == plan.Blocks[5]));
        Assert.Equal(6, faces.Count(face => face.Block == plan.Blocks[6]));
    }

    [Fact]
    public void Two_blocks_alike_in_one_place_keep_each_others_faces()
    {
        var plan = new MapBuilder(new Scenery());
        plan.Box(new(0, 1, 0), new(1, 0.2f, 1), Concrete);
        plan.Box(new(0, 1, 0), new(1, 0.2f, 1), Concrete);
        // Of twelve faces one of each matching pair stays; if each block hid the other, none
        // would.
        Assert.Equal(6, new LightAtlas(plan).Faces.Count);
    }
}
