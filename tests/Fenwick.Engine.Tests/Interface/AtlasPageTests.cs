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
