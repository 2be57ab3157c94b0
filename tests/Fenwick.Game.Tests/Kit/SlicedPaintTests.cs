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
}
