namespace Fenwick.Engine.Tests.Interface;

public sealed class AtlasPageTests
{
    [Fact]
    public void A_page_holds_large_pictures_and_many_glyphs_of_mixed_heights_without_overlap()
    {
        var page = new AtlasPage();
        var rng = new Random(7);
        (int Width, int Height)[] pictures =
        [
            (640, 640),
            (448, 448),
            (288, 288),
            (224, 224),
            (224, 224),
            (192, 192),
            (192, 192),
            (160, 160),
            (138, 138),
            (120, 120),
            (116, 116),
            .. Enumerable.Range(0, 900).Select(_ => (rng.Next(6, 64), rng.Next(8, 70))),
        ];
        var taken = new bool[AtlasPage.Side, AtlasPage.Side];
        foreach (var (width, height) in pictures)
        {
            var pixels = new byte[width * height * 4];
            Array.Fill(pixels, (byte)200);
            Assert.True(page.TryAdd(pixels, width, height, out var x, out var y), $"{width}x{height} found no room");
            Assert.True(page.TryTakeAdded(out var patch));
            Assert.Equal((x - 1, y - 1, width + 2, height + 2), (patch.X, patch.Y, patch.Width, patch.Height));
            Assert.InRange(patch.X, 0, AtlasPage.Side - patch.Width);
            Assert.InRange(patch.Y, 0, AtlasPage.Side - patch.Height);
            for (var row = patch.Y; row < patch.Y + patch.Height; row++)
            for (var column = patch.X; column < patch.X + patch.Width; column++)
            {
                Assert.False(taken[row, column], $"{width}x{height} at {x},{y} covers another picture");
                taken[row, column] = true;
            }
        }
    }

    /// <summary>A picture reduced for a smaller rectangle averages what each pixel covers, premultiplied, on one core or several.</summary>
    [Theory]
    [InlineData(64, 8)]
    [InlineData(1024, 256)]
    public void A_reduced_picture_averages_what_each_pixel_covers(int width, int height)
    {
        var picture = Texture.Paint(width, height, (u, _) => u < 0.25f ? Color.White : new Color(1, 0, 0, 0));
        var entry = Atlas.Reduced(picture, 4, 2);
        var at = entry.UvMin * AtlasPage.Side;
        AtlasPatch patch;
        do Assert.True(entry.Page.TryTakeAdded(out patch));
        while (patch.X > at.X || patch.Y > at.Y || patch.X + patch.Width <= at.X || patch.Y + patch.Height <= at.Y);
        var corner = at - new Vector2(patch.X, patch.Y);
        byte[] Pixel(int x) => patch.Pixels.AsSpan(((int)corner.Y * patch.Width + (int)corner.X + x) * 4, 4).ToArray();
        Assert.Equal([255, 255, 255, 255], Pixel(0));
        Assert.Equal(0, Pixel(1)[3]);
        Assert.Equal(0, Pixel(3)[3]);
    }

    [Fact]
    public void A_full_page_refuses_a_picture_until_it_is_cleared()
    {
        var page = new AtlasPage();
        var whole = new byte[(AtlasPage.Side - 2) * (AtlasPage.Side - 2) * 4];
        Assert.True(page.TryAdd(whole, AtlasPage.Side - 2, AtlasPage.Side - 2, out _, out _));
        Assert.False(page.TryAdd(new byte[4], 1, 1, out _, out _));
        page.Clear();
        Assert.True(page.TryAdd(new byte[4], 1, 1, out var x, out var y));
        Assert.Equal((1, 1), (x, y));
    }
}
