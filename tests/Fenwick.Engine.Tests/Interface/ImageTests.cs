using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Tests.Interface;

public sealed class ImageTests
{
    [Fact]
    public void A_picture_still_being_painted_is_left_out_until_it_is_done_and_a_frame_kept_as_a_picture_waits_for_it()
    {
        Texture? painted = null;
        var waits = 0;
        var sprite = Sprite.FromPainting(
            "icon",
            new(64),
            () =>
            {
                waits++;
                return painted ??= Texture.Paint(64, 64, (_, _) => Color.White);
            },
            () => painted,
            () => { }
        );
        var image = new SceneObject("Icon").Add<Image>(view => view.Sprite = sprite);
        image.Rect.SizeDelta = new(64, 64);

        Assert.Equal(0, image.ShapeAt(1).Corners.Count);
        Assert.Equal(0, waits);

        InterfacePainter.WaitsForPictures = true;
        try
        {
            Assert.NotEqual(0, image.ShapeAt(1).Corners.Count);
        }
        finally
        {
            InterfacePainter.WaitsForPictures = false;
        }
        Assert.Equal(1, waits);
        Assert.NotEqual(0, image.ShapeAt(1).Corners.Count);
        Assert.Equal(1, waits);
    }

    /// <summary>A line of a feed that shows a weapon again, once its picture has let go of its pixels.</summary>
    [Fact]
    public void A_picture_that_the_atlas_holds_as_the_image_shows_it_is_not_read_again_ahead()
    {
        Runtime.Reset();
        Display.Device = new Window();
        try
        {
            var canvas = new SceneObject("Screen").Add<Canvas>();
            Dictionary<string, int> prepared = [];
            var (rifle, pistol) = (Picture("rifle"), Picture("pistol"));
            var line = Icon(new(72, 31));
            line.Sprite = rifle;
            InterfacePainter.Paint();
            line.Sprite = pistol;
            InterfacePainter.Paint();
            line.Sprite = rifle;
            Assert.Equal(1, prepared["rifle"]);

            // Shown at a size of its own, it is not in the atlas yet.
            Icon(new(144, 62)).Sprite = rifle;
            Assert.Equal(2, prepared["rifle"]);

            Image Icon(Vector2 size)
            {
                var icon = new SceneObject("Icon").Add<Image>(image => image.PreserveAspect = true);
                icon.Transform.SetParent(canvas.Transform, keepWorldPose: false);
                icon.Rect.SizeDelta = size;
                return icon;
            }

            Sprite Picture(string name)
            {
                var texture = Texture.Paint(256, 128, (_, _) => Color.White);
                return Sprite.FromTexture(
                    name,
                    new(256, 128),
                    () => texture,
                    () => prepared[name] = prepared.GetValueOrDefault(name) + 1
                );
            }
        }
        finally
        {
            Display.Device = null;
        }
    }

    /// <summary>A picture as large as the screen, drawn from its own texture, keeps its size; the atlas's copy is capped.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_drawn_from_its_own_texture_is_not_copied_into_the_atlas(bool own)
    {
        var texture = Texture.Paint(1280, 720, (u, v) => new Color(u, v, 1, 1));
        var image = new SceneObject("Picture").Add<Image>(view =>
            (view.Texture, view.Covers, view.OwnTexture) = (texture, true, own)
        );
        image.Rect.SizeDelta = new(1920, 1080);

        var paint = Assert.Single(image.ShapeAt(1).Polygons.Select(polygon => polygon.Paint).Distinct());
        Assert.Equal(own ? texture : null, paint.Texture);
        Assert.Equal(own, paint.Page is null);
    }

    [Theory]
    [InlineData(400, 100, 100)]
    [InlineData(120, 100, 60)]
    public void Soft_sides_fade_a_view_to_nothing_at_its_left_and_right_edges_and_leave_its_middle_whole(
        float width,
        float fade,
        float reach
    )
    {
        var image = new SceneObject("View").Add<Image>(view =>
            (view.Texture, view.FadeSides) = (new RenderTexture(64, 16), fade)
        );
        image.Rect.SizeDelta = new(width, 100);

        var corners = image.ShapeAt(1).Corners;
        var (left, right) = (corners.Min(corner => corner.Position.X), corners.Max(corner => corner.Position.X));
        Assert.Equal(width, right - left);
        foreach (var corner in corners)
        {
            var inside = Math.Min(corner.Position.X - left, right - corner.Position.X);
            Assert.Equal(Math.Min(1, inside / fade), corner.Color.W, 3);
        }
        // The fade ends where the middle strip begins, so that nothing between is dimmed.
        Assert.Contains(corners, corner => corner.Position.X == left + reach);
    }

    /// <summary>
    /// A wedge from a solid middle to a clear tip, shaded in its corners: it is drawn with nothing to read, and its two
    /// lit sides fade out from within them to as far beyond, while the clear tip is left as it is.
    /// </summary>
    [Fact]
    public void A_picture_of_shaded_pieces_is_drawn_from_their_corners_and_smoothed_across_their_lit_sides()
    {
        const float Density = 2;
        var wedge = Sprite
            .FromSvg("wedge", new(100), "<path d='M50 50L40 0H60Z' fill='#fff'/>")
            .ShadedAs([
                [(new(50, 50), 1), (new(40, 100), 0), (new(60, 100), 0)],
            ]);
        var image = new SceneObject("Wedge").Add<Image>(view => view.Sprite = wedge);
        image.Rect.SizeDelta = new(100, 100);

        var shape = image.ShapeAt(Density);
        Assert.All(shape.Polygons, polygon => Assert.Equal(new InterfacePaint(null, null), polygon.Paint));
        // In pixels beyond the nearer lit side, which runs from the middle to a corner of the tip.
        static float Beyond(Vector2 point) =>
            Math.Max(Outside(new(-10, 50), point), Outside(new(10, 50), point)) * Density;
        static float Outside(Vector2 tip, Vector2 point)
        {
            var normal = Vector2.Normalize(new(tip.Y, -tip.X));
            return Vector2.Dot(point, Math.Sign(normal.X) == Math.Sign(tip.X) ? normal : -normal);
        }
        var corners = shape.Corners;
        // The sharp middle is drawn back only a little, as far as two smoothings.
        Assert.Contains(
            corners,
            corner => corner.Color.W == 1 && corner.Position.Length() <= 1.5f * Density / 2 + 0.001f
        );
        Assert.All(corners, corner => Assert.True(corner.Position.Y <= 50.001f, $"{corner.Position} is past the tip"));
        // Away from the middle, where the two strips overlap a little.
        Assert.All(
            corners.Where(corner => corner.Position.Y > 5),
            corner => Assert.InRange(Beyond(corner.Position), -0.751f, 0.751f)
        );
        Assert.Equal(
            [-0.75f, 0.75f],
            corners
                .Where(corner => corner.Position.Y > 5)
                .Select(corner => MathF.Round(Beyond(corner.Position), 2))
                .Where(beyond => Math.Abs(beyond) > 0.7f)
                .Distinct()
                .Order()
        );
        Assert.All(corners.Where(corner => Beyond(corner.Position) > 0.7f), corner => Assert.Equal(0, corner.Color.W));
    }

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
