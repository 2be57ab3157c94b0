using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class OcclusionTests
{
    [Theory]
    [InlineData(-4, 10, true)]
    [InlineData(4, 10, true)]
    [InlineData(0, 10, false)] // Through the slit.
    [InlineData(-2, 4, false)]
    [InlineData(-2, 5.5f, false)] // Touching the wall, as a mark on it does.
    [InlineData(0, 0, false)]
    public void A_wall_with_a_slit_hides_only_what_is_wholly_behind_it(float x, float z, bool hidden) =>
        Assert.Equal(hidden, Slit().Hides(Box(x, z)));

    [Fact]
    public void Boxes_hidden_beside_the_slit_do_not_close_it_for_a_box_behind_it()
    {
        // Each of the first two is answered from samples that lie next to the slit's, which a later question reads again.
        var map = Slit();
        Assert.Equal(
            [true, true, false],
            new[] { Box(-0.73f, 10), Box(0.73f, 10), Box(0, 10) }.Select(box => map.Hides(box))
        );
    }

    /// <summary>A wall 5 m ahead that fills the view but for an upright slit 6 cm wide in the middle.</summary>
    private static OcclusionMap Slit()
    {
        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);
        Vector4 Corner(float across, float up) => Vector4.Transform(new Vector3(across, up, 5), toClip);
        var map = new OcclusionMap();
        map.Begin(toClip, near: 0.1f);
        foreach (var (left, right) in new[] { (-9f, -0.03f), (0.03f, 9f) })
        {
            map.AddWall(Corner(left, -9), Corner(left, 9), Corner(right, 9));
            map.AddWall(Corner(left, -9), Corner(right, 9), Corner(right, -9));
        }
        return map;
    }

    /// <summary>A metre cube at the height of the eye.</summary>
    private static Bounds Box(float x, float z) =>
        Bounds.Around([new Vector3(x, 0, z) - Vector3.One / 2, new Vector3(x, 0, z) + Vector3.One / 2]);

    [Fact]
    public void The_sky_is_drawn_only_round_what_no_wall_covers()
    {
        var toClip = Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(1, 16 / 9f, 0.1f, 100);
        var map = new OcclusionMap();
        map.Begin(toClip, near: 0.1f);
        void Cover(float bottom, float top)
        {
            Vector4 Corner(float across, float up) => Vector4.Transform(new Vector3(across, up, 5), toClip);
            map.AddWall(Corner(-9, bottom), Corner(-9, top), Corner(9, top));
            map.AddWall(Corner(-9, bottom), Corner(9, top), Corner(9, bottom));
        }

        Cover(-9, 0);
        var (min, max) = map.Open();
        Assert.Equal((0f, 1f, 1f), (min.X, max.X, max.Y));
        // Open from the middle up, and a little below it for the margin.
        Assert.InRange(min.Y, 0.47f, 0.5f);

        Cover(0, 9);
        (min, max) = map.Open();
        Assert.True(max.X <= min.X && max.Y <= min.Y);
    }
}
