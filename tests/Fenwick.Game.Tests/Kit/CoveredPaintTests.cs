/*
 * Checks how much geometry the painter sends for pictures with clear parts and for graphics too
 * faint to show. The tests paint small textures in code, put them on a screen and read the
 * vertices and batches that come back. On a screen 1080 high one interface unit is one pixel, so a
 * picture shown at its texture's size maps texel to pixel.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class CoveredPaintTests
{
    public CoveredPaintTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    /// <summary>
    /// A picture with clear margins is drawn only over what it covers and a texel around it, and each corner of what is
    /// drawn takes the texel that the whole picture put there.
    /// </summary>
    [Fact]
    public void A_picture_with_clear_margins_is_drawn_over_its_covered_part_with_the_same_texels()
    {
        var block = Texture.Paint(
            64,
            32,
            (u, v) => u * 64 is >= 16 and < 40 && v * 32 is >= 6 and < 20 ? Color.White : default
        );
        var picture = Ui.Picture(Sprite.FromTexture(block), 64, 32);
        Ui.Screen(0, picture);
        var list = InterfacePainter.Paint();
        var page = Assert.Single(list.Batches.ToArray()).Paint.Page!;
        // The picture's 64 by 32 texels are stored with a border of one texel on each side, which
        // makes 66 by 34.
        var cell = Drained(page).Last(patch => (patch.Width, patch.Height) == (66, 34));
        var vertices = list.Vertices.ToArray();
        var box = picture.Rect.OnScreen;
        // Vertices count Y down from the top of the screen, while OnScreen counts up from the
        // bottom.
        var topLeft = new Vector2(box.Min.X, Screen.Height - box.Max.Y);

        Assert.Equal(6, vertices.Length);
        foreach (var vertex in vertices)
        {
            var texel = new Vector2(vertex.X, vertex.Y) - topLeft;
            // The block fills columns 16 to 39 and rows 6 to 19. One texel more on each side gives
            // edges at 15 and 41, and at 5 and 21.
            Assert.Contains(texel.X, new[] { 15f, 41f });
            Assert.Contains(texel.Y, new[] { 5f, 21f });
            Assert.Equal((cell.X + 1 + texel.X) / AtlasPage.Side, vertex.U, 1e-6f);
            Assert.Equal((cell.Y + 1 + texel.Y) / AtlasPage.Side, vertex.V, 1e-6f);
        }
    }

    public static TheoryData<string, float, int> Clear =>
        new()
        {
            { "solid", 1, 2 },
            // Opacities that multiply to under half a step of eight bits.
            { "solid", 0.003f, 0 },
            { "solid", 0.01f, 2 },
            { "clear picture", 1, 0 },
        };

    /// <summary>
    /// The box is half opaque: a group at 0.003 leaves 0.5 × 0.003 × 255, about 0.4 of a step, and
    /// one at 0.01 about 1.3, which still shows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Clear))]
    public void A_graphic_that_would_paint_nothing_sends_no_triangles(string what, float groupAlpha, int triangles)
    {
        var sprite = what == "solid" ? Shapes.Solid : Sprite.FromTexture(Texture.Paint(16, 16, (_, _) => default));
        Ui.Screen(0, Ui.Box(Palette.Text.WithAlpha(0.5f), sprite).Size(40).Faded(groupAlpha));
        Assert.Equal(triangles, InterfacePainter.Paint().Vertices.Length / 3);
    }

    /// <summary>
    /// Takes the patches out of the page until none is left, so a second call would not return them
    /// again.
    /// </summary>
    private static List<AtlasPatch> Drained(AtlasPage page)
    {
        var patches = new List<AtlasPatch>();
        while (page.TryTakeAdded(out var patch))
            patches.Add(patch);
        return patches;
    }
}
