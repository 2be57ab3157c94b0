namespace Fenwick.Engine.Tests.Interface;

public sealed class ImageTests
{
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
