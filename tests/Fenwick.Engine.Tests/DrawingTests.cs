/*
 * Tests what reaches the screen: camera projection, which renderers are in view, bounds,
 * materials, sheets, decals and video. The constructor resets the runtime and puts a camera with a
 * 90 degree field of view at the origin, looking along +Z, and `IsOnScreen` is judged against the
 * cameras and renderers alive at that moment. `Cube` places a unit cube for that purpose, and
 * `Near` compares points to within 0.01. The expected places are worked out by hand from that
 * camera.
 */
using System.Runtime.CompilerServices;

namespace Fenwick.Engine.Tests;

public sealed class DrawingTests
{
    private readonly Camera _camera;

    public DrawingTests()
    {
        Runtime.Reset();
        _camera = new SceneObject("Camera").Add<Camera>(camera => camera.FieldOfView = 90);
    }

    /// <summary>
    /// The screen is 1280 by 720 with its origin at the bottom left, and 90 degrees make one unit
    /// at distance 10 cover 360 / 10 = 36 pixels. So (10, 5, 10) lands at 640 + 360 and 360 + 180.
    /// At x = 18.5 the centre is off screen at 1306, but the far left edge, 18 across at depth
    /// 10.5, comes to about 1257. Behind the camera the sign of the depth mirrors X, giving 460,
    /// and the cube is not seen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 640, 360, true)]
    [InlineData(10, 5, 10, 1000, 540, true)]
    [InlineData(18.5f, 0, 10, 1306, 360, true)] // Only its edge shows.
    [InlineData(-30, 0, 10, -440, 360, false)]
    [InlineData(5, 0, -10, 460, 360, false)]
    [InlineData(0, 0, 700, 640, 360, false)]
    public void Right_and_up_in_the_world_are_right_and_up_on_screen(
        float x,
        float y,
        float z,
        float screenX,
        float screenY,
        bool seen
    )
    {
        var cube = Cube(new Vector3(x, y, z));
        Near(new Vector3(screenX, screenY, z), _camera.WorldToScreen(cube.Transform.Position));
        Assert.Equal(seen, cube.IsOnScreen);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(4f)]
    public void A_screen_ray_passes_through_the_point_that_is_drawn_there(float? orthographicSize)
    {
        _camera.OrthographicSize = orthographicSize;
        _camera.Transform.SetPose(new Vector3(3, 2, 1), Quaternion.Euler(20, 70, 5));
        var point = new Vector3(9, 1, 2);
        var ray = _camera.ScreenRay(_camera.WorldToScreen(point).AsVector2());
        // The distance is taken from the ray's own origin, since an orthographic ray does not
        // start at the camera's position.
        Near(point, ray.GetPoint(Vector3.Distance(ray.Origin, point)));

        // The same point is taken through the matrices by hand: dividing by W gives -1 to 1, and
        // halving and adding 0.5 gives 0 to 1 across the viewport. Depth is left out because the
        // two sides do not measure it alike.
        var clip = Vector4.Transform(point, _camera.WorldToView * _camera.Projection);
        Near(
            _camera.WorldToViewport(point) with
            {
                Z = 0,
            },
            new Vector3(clip.AsVector2() / clip.W / 2 + new Vector2(0.5f), 0)
        );
    }

    [Fact]
    public void A_camera_rig_trails_its_target_and_stays_put_when_that_is_gone()
    {
        var target = new SceneObject("Target").Transform;
        _camera.Object.Add<CameraRig>(rig =>
            (rig.Follow, rig.LookAt, rig.FollowOffset, rig.FollowLag) = (target, target, new(0, 0, -4), 0.1f)
        );
        Runtime.Step();
        // The turn moves the place behind the target from (0, 0, -4) to (-4, 0, 0). With the lag,
        // one step covers only part of that way; the two seconds further down let the camera
        // arrive before the target is destroyed.
        target.Rotate(0, 90, 0);
        Runtime.Step();
        Assert.InRange(_camera.Transform.Position.X, -2, -0.1f);

        Runtime.StepFor(2);
        target.Object.DestroyNow();
        Runtime.Step();
        Assert.True(Vector3.Distance(new(-4, 0, 0), _camera.Transform.Position) < 0.01f);
        Assert.True(Vector3.Angle(Vector3.Right, _camera.Transform.Forward) < 1);
    }

    [Fact]
    public void Only_an_enabled_renderer_in_the_mask_of_a_screen_camera_is_on_screen()
    {
        var (first, second) = (Cube(new(0, 0, 5)), Cube(new(0, 0, 6)));
        first.Enabled = false;
        Assert.Equal((false, true), (first.IsOnScreen, second.IsOnScreen));
        Assert.Same(second, Assert.Single(Renderer.All));

        // The cubes are not on layer 3, so this mask hides them. The full mask is put back along
        // with the render target below, which leaves the target as the only reason for the last
        // result.
        _camera.Mask = LayerMask.Of(3);
        Assert.False(second.IsOnScreen);
        (_camera.Mask, _camera.Target) = (LayerMask.All, new RenderTexture(8, 8));
        Assert.False(second.IsOnScreen);
    }

    [Fact]
    public void A_ragdoll_is_seen_where_its_bones_are_and_not_where_its_object_stayed()
    {
        var root = new SceneObject("Figure") { Transform = { Position = new Vector3(0, 0, -20) } };
        var bone = root.Child("Hips").Transform;
        // The bones are written into a copy because `Primitives.Cube` is shared with other tests.
        var mesh = Primitives.Cube.Copy();
        // A new array holds zeros, so every vertex hangs on bone 0, the hips.
        mesh.Bones = new byte[mesh.Positions.Length];
        var figure = root.Add<SkinnedMeshRenderer>(renderer => (renderer.Mesh, renderer.Bones) = (mesh, [bone]));
        Assert.False(figure.IsOnScreen);
        // Only the bone moves in front of the camera, while the figure's own object stays behind
        // it at z = -20.
        bone.Position = new Vector3(0, 0, 5);
        Assert.True(figure.IsOnScreen);
    }

    [Fact]
    public void A_figure_is_measured_round_the_bones_that_carry_vertices()
    {
        var root = new SceneObject("Figure");
        Transform[] bones = [root.Child("Hips").Transform, root.Child("Empty").Transform, root.Child("Hand").Transform];
        (bones[1].Position, bones[2].Position) = (new(100, 0, 0), new(0, 3, 0));
        var cube = Primitives.Cube;
        // Two cubes in one mesh: the first hangs on bone 0 and the second on bone 2, its indices
        // shifted past the vertices of the first. No vertex names bone 1.
        var mesh = new Mesh
        {
            Positions = [.. cube.Positions, .. cube.Positions],
            Indices = [.. cube.Indices, .. cube.Indices.Select(index => index + cube.Positions.Length)],
            Bones = [.. cube.Positions.Select(_ => (byte)0), .. cube.Positions.Select(_ => (byte)2)],
        };
        var figure = root.Add<SkinnedMeshRenderer>(renderer => (renderer.Mesh, renderer.Bones) = (mesh, bones));
        // The hand at y = 3 lifts the top to 3.5. Bone 1 stands at x = 100, and would stretch the
        // box to there if bones without vertices counted.
        Near(new(-0.5f, -0.5f, -0.5f), figure.Bounds.Min);
        Near(new(0.5f, 3.5f, 0.5f), figure.Bounds.Max);
    }

    [Fact]
    public void A_copied_material_changes_alone()
    {
        var shared = Material.Lit(Color.Red, Texture.White);
        var copy = shared.Copy();
        copy.Color = Color.Blue;
        Assert.Equal((Color.Red, Color.Blue, Texture.White), (shared.Color, copy.Color, copy.Texture));
    }

    /// <summary>
    /// The value's whole part counts along the rows of four: 5 is column 1 of row 1, at (0.25,
    /// 0.5), and 7.4 is picture 7, the last. Values past either end are held to the first or last
    /// picture, and an unset property shows the first.
    /// </summary>
    [Theory]
    [InlineData(null, 0f, 0f)]
    [InlineData(5f, 0.25f, 0.5f)]
    [InlineData(7.4f, 0.75f, 0.5f)]
    [InlineData(99f, 0.75f, 0.5f)]
    [InlineData(-3f, 0f, 0f)]
    public void A_sheet_material_shows_the_picture_that_its_property_picks_and_stays_on_the_sheet(
        float? picked,
        float x,
        float y
    )
    {
        var sheet = new Material
        {
            TileColumns = 4,
            TileRows = 2,
            TileProperty = "_Pick",
        };
        if (picked is { } value)
            sheet.SetFloat("_Pick", value);
        Assert.Equal((new Vector2(x, y), new Vector2(0.25f, 0.5f)), sheet.Tile());
    }

    [Fact]
    public void A_renderer_own_value_picks_over_its_material_and_a_plain_material_shows_all_of_its_texture()
    {
        var sheet = new Material
        {
            TileColumns = 2,
            TileRows = 2,
            TileProperty = "_Pick",
        };
        sheet.SetFloat("_Pick", 1);
        var own = new PropertyBlock();
        own.SetFloat("_Pick", 2);
        // The renderer's 2 wins over the material's 1: in two columns that is column 0 of row 1.
        Assert.Equal(new Vector2(0, 0.5f), sheet.Tile(own).Offset);
        Assert.Equal((Vector2.Zero, Vector2.One), Material.Default.Tile(own));
    }

    [Fact]
    public void A_sheet_lays_its_pictures_along_rows_from_the_top_left()
    {
        Sprite Plain(string colour) => Sprite.FromSvg(colour, new(3, 2), $"<path fill='{colour}' d='M0 0h3v2h-3Z'/>");
        // Three pictures in two columns need two rows, so cells of 6 by 4 make 12 by 8. The points
        // read below are the middles of the cells, and the fourth, which has no picture, stays
        // clear.
        var sheet = Pictures.Sheet([Plain("#FF0000"), Plain("#00FF00"), Plain("#0000FF")], 2, 6, 4);
        Assert.Equal((12, 8), (sheet.Width, sheet.Height));
        Assert.Equal(
            [Color.Red, new Color(0, 1, 0), Color.Blue, default],
            new[] { sheet[3, 2], sheet[9, 2], sheet[3, 6], sheet[9, 6] }
        );
    }

    [Fact]
    public void A_decal_covers_only_the_part_of_a_wall_that_is_in_its_box_and_faces_it()
    {
        // The decal spans x from 0.1 to 0.9, but this cube ends at 0.5 and its neighbour does not
        // receive decals, so the cut stops at 0.5.
        Cube(new(0, 0, 5)).ReceivesDecals = true;
        Cube(new(1, 0, 5));
        var decal = new SceneObject("Spray") { Transform = { Position = new Vector3(0.5f, 0, 5) } }.Add<Decal>(spray =>
            spray.Size = new Vector3(0.8f, 0.5f, 3)
        );
        var batch = new QuadBatch();
        decal.Fill(batch);
        var covered = Bounds.Around([.. batch.Vertices.ToArray().Select(vertex => vertex.Position)]);
        // Both corners lie at z = 4.5, the front face. The box reaches from 3.5 to 6.5, so the
        // back and side faces are inside it too and are left out because they do not face the
        // decal.
        Near(new(0.1f, -0.25f, 4.5f), covered.Min);
        Near(new(0.5f, 0.25f, 4.5f), covered.Max);
    }

    [Fact]
    public void A_decal_cut_over_a_round_mesh_keeps_room_of_just_its_cut()
    {
        var ball = MeshRenderer.Create(Primitives.Sphere);
        (ball.ReceivesDecals, ball.Transform.Position, ball.Transform.LocalScale) = (true, new(0, 0, 5), new(4));
        // Another decal is filled first, so that what is allocated only once does not count in the
        // measurement.
        Mark().Fill(new QuadBatch());
        var decal = Mark();
        var batch = new QuadBatch();

        var before = GC.GetAllocatedBytesForCurrentThread();
        decal.Fill(batch);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var kept = batch.Vertices.Length * Unsafe.SizeOf<BatchVertex>();
        Assert.True(batch.Vertices.Length > 100, $"the cut has {batch.Vertices.Length} corners");
        // The memory taken has to be about the size of the cut itself. Room set aside for the
        // whole mesh, or left over from growing a buffer, would exceed the upper bound.
        Assert.InRange(allocated, kept / 2, kept * 5 / 4 + 256);

        static Decal Mark() =>
            new SceneObject("Scorch") { Transform = { Position = new Vector3(0, 0, 3) } }.Add<Decal>(scorch =>
                scorch.Size = new Vector3(2.5f, 2.5f, 2)
            );
    }

    [Fact]
    public void A_stored_video_plays_to_its_last_frame_and_a_cut_one_is_refused()
    {
        var file = Video
            .Of(10, new[] { Color.Red, Color.Green, Color.Blue }.Select(color => Texture.Paint(8, 8, (_, _) => color)))
            .ToBytes();
        var player = new SceneObject("Film").Add<VideoPlayer>(film => film.Video = Video.FromBytes(file));
        // The texture is fetched once and read again later, so the player must draw its frames
        // into this same one.
        var (screen, endings) = (player.Texture!, 0);
        player.Finished += () => endings++;
        player.Play();
        Assert.True(screen[4, 4].R > 0.9f);
        // Three frames at 10 a second last 0.3 s, so one second runs well past the end: the blue
        // frame must stay and `Finished` be raised only once.
        Runtime.StepFor(1);
        Assert.True(screen[4, 4].B > 0.9f);
        Assert.Equal(1, endings);
        Assert.Throws<InvalidDataException>(() => Video.FromBytes(file[..^5]));
    }

    private static MeshRenderer Cube(Vector3 position)
    {
        var cube = MeshRenderer.Create(Primitives.Cube);
        cube.Transform.Position = position;
        return cube;
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
