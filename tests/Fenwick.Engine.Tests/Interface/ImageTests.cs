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

        Assert.Empty(image.ShapeAt(1).Corners);
        Assert.Equal(0, waits);

        InterfacePainter.WaitsForPictures = true;
        try
        {
            Assert.NotEmpty(image.ShapeAt(1).Corners);
        }
        finally
        {
            InterfacePainter.WaitsForPictures = false;
        }
        Assert.Equal(1, waits);
        Assert.NotEmpty(image.ShapeAt(1).Corners);
        Assert.Equal(1, waits);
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
}
