/*
 * Checks in what order a DrawList hands out its solid items and which of two lists an item lands
 * in. Each test resets the runtime, places small named cubes straight ahead of an eye at the
 * origin with Put, gathers them through the frustum of Lens, and compares object names. Gather is
 * handed no renderers, so it depends on what Put left in the shared runtime, and the reset has to
 * come first.
 */
using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class DrawOrderTests
{
    private const int HeldLayer = 3;
    private const int HiddenLayer = 5;

    private static readonly Material Wall = Material.Baked();
    private static readonly Material Weapon = Material.Lit(Color.White, new Texture(1, 1));
    private static readonly Material Helmet = Material.Lit(Color.White);
    private static readonly Material Line = Material.Outline(Color.Black);
    private static readonly Material Mark = new() { Shading = Shading.Unlit, Overlay = true };

    /// <summary>
    /// Models at much the same distance go by kind, so that one program draws each kind; walls keep to their distances
    /// among themselves, nearer steps come first, marks after the rest, and outlines after everything that is not one.
    /// </summary>
    [Fact]
    public void Solid_things_go_near_to_far_by_steps_with_like_models_together_and_outlines_last()
    {
        Runtime.Reset();
        Put("outline", Line, 2);
        Put("far wall", Wall, 10.4f);
        Put("near wall", Wall, 10.1f);
        Put("rifle", Weapon, 10);
        Put("helmet", Helmet, 10.2f);
        Put("pistol", Weapon, 10.3f);
        Put("mark", Mark, 1);
        Put("far helmet", Helmet, 40);
        Put("near helmet", Helmet, 3);

        var list = new DrawList();
        list.Gather(LayerMask.All, LayerMask.None, new Frustum(Lens), Vector3.Zero);

        // Distances 10 to 10.4 fall in one step, so the helmet at 10.2 precedes the rifle at 10.
        // The mark at 1 and the outline at 2 come last although they are nearest.
        Assert.Equal(
            ["near helmet", "near wall", "far wall", "helmet", "rifle", "pistol", "far helmet", "mark", "outline"],
            list.Solid.Select(item => item.Renderer.Object.Name)
        );
    }

    [Fact]
    public void One_walk_sends_the_first_person_layer_to_its_own_list_and_the_rest_to_the_world()
    {
        Runtime.Reset();
        Put("wall", Wall, 5);
        Put("fist", Helmet, 0.5f).Object.Layer = HeldLayer;
        Put("hidden", Helmet, 4).Object.Layer = HiddenLayer;
        var (world, held) = (new DrawList(), new DrawList());

        // The world's mask leaves out layer 5 alone and so still admits the fist's layer 3; the
        // fist must nevertheless be missing from the world's list.
        DrawList.Gather(
            world,
            ~LayerMask.Of(HiddenLayer),
            LayerMask.Of(HeldLayer),
            new Frustum(Lens),
            held,
            new Frustum(Lens),
            Vector3.Zero
        );

        Assert.Equal(["wall"], world.Solid.Select(item => item.Renderer.Object.Name));
        Assert.Equal(["fist"], held.Solid.Select(item => item.Renderer.Object.Name));
    }

    private static readonly Matrix4x4 Lens =
        Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, Vector3.Forward, Vector3.Up)
        * Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(60 * Num.Deg2Rad, 16 / 9f, 0.1f, 600);

    private static MeshRenderer Put(string name, Material material, float distance)
    {
        var renderer = MeshRenderer.Create(Primitives.Cube, material, name: name);
        renderer.Transform.Position = Vector3.Forward * distance;
        // Shrunk so that the fist, half a metre away, stays beyond the near plane at 0.1.
        renderer.Transform.LocalScale = Vector3.One * 0.1f;
        return renderer;
    }
}
