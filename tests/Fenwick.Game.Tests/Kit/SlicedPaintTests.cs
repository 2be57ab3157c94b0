namespace Fenwick.Game.Tests.Kit;

public sealed class SlicedPaintTests
{
    private const float Width = 300,
        Height = 120;

    public SlicedPaintTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    public static TheoryData<string, string, int, float> Panels =>
        new()
        {
            // One cut corner: the rest of the panel is one colour, in two rectangles.
            { "chip", "plain", 6, 1 },
            // Round corners keep their pieces; the middle row is one rectangle.
            { "rounded", "plain", 14, 1 },
            // Under a shade nothing joins.
            { "rounded", "to the bottom", 18, 1 },
            // A frame's clear middle is left out.
            { "frame", "plain", 16, 1 - 270f * 90 / (Width * Height) },
        };

    /// <summary>
    /// A sliced panel leaves out its clear pieces and joins the plain ones, and what is left covers the rest of the
    /// panel once, with no gap and no overlap.
    /// </summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void A_sliced_panel_sends_fewer_triangles_that_cover_what_it_shows(
        string sprite,
        string shade,
        int triangles,
        float covered
    )
    {
        var box = Ui.Box(
                Palette.Text,
                sprite switch
                {
                    "chip" => Shapes.Chip,
                    "rounded" => Shapes.Rounded,
                    _ => Shapes.ChipEdge,
                }
            )
            .Size(Width, Height);
        var image = box.Get<Image>()!;
        if (shade != "plain")
            image.Shade = new(0.72f, 0.76f, 0.84f);
        Ui.Screen(0, box);

        var vertices = InterfacePainter.Paint().Vertices.ToArray();
        Assert.Equal(triangles, vertices.Length / 3);
        float area = 0;
        for (int i = 0; i < vertices.Length; i += 3)
        {
            var (a, b, c) = (vertices[i], vertices[i + 1], vertices[i + 2]);
            area += Math.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2;
        }
        Assert.Equal(covered * Width * Height, area, 0.5f);
    }

    /// <summary>
    /// A small sliced panel is laid out whole, which draws its corners with the very texels of its picture and its
    /// middle in the colour of the picture's, in two triangles.
    /// </summary>
    [Fact]
    public void A_small_sliced_panel_takes_two_triangles_with_the_texels_its_pieces_would_show()
    {
        // A picture of its own, so that it is rasterised afresh.
        var rounded = Sprite.FromSvg("key cap", new(24), "<rect width='24' height='24' rx='6' fill='#fff'/>", 9);
        var cap = Ui.Box(Palette.Text, rounded).Size(60, 30).With(box => box.Shade = new(0.72f, 0.76f, 0.84f));
        Ui.Screen(0, cap);

        var list = InterfacePainter.Paint();
        Assert.Equal(2, list.Vertices.Length / 3);
        var patches = Drained(Assert.Single(list.Batches.ToArray()).Paint.Page!);
        var (picture, whole) = (patches.Last(patch => patch.Width == 26), patches.Last(patch => patch.Width == 62));
        byte[] Texel(AtlasPatch patch, int x, int y) =>
            patch.Pixels.AsSpan(((y + 1) * patch.Width + x + 1) * 4, 4).ToArray();
        for (int y = 0; y < 9; y++)
        for (int x = 0; x < 9; x++)
        {
            Assert.Equal(Texel(picture, x, y), Texel(whole, x, y));
            Assert.Equal(Texel(picture, 23 - x, 23 - y), Texel(whole, 59 - x, 29 - y));
        }
        Assert.Equal(Texel(picture, 12, 12), Texel(whole, 30, 15));
    }

    [Fact]
    public void A_sliced_panel_that_keeps_changing_size_goes_back_to_its_pieces()
    {
        var bar = Ui.Box(Palette.Text, Shapes.Chip).Size(40, 40);
        Ui.Screen(0, bar);
        var triangles = new List<int>();
        for (int width = 40; width < 60; width += 2)
        {
            bar.Rect.Width = width;
            triangles.Add(InterfacePainter.Paint().Vertices.Length / 3);
        }
        Assert.Equal(2, triangles[0]);
        Assert.Equal(6, triangles[^1]);
    }

    private static List<AtlasPatch> Drained(AtlasPage page)
    {
        var patches = new List<AtlasPatch>();
        while (page.TryTakeAdded(out var patch))
            patches.Add(patch);
        return patches;
    }
}
