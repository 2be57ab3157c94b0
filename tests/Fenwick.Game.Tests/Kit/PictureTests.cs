/*
 * Checks when a picture is drawn from the shared atlas and what its pixels look like there. The
 * tests show one striped texture at half its size, paint the interface, and read either the
 * batches or the patches waiting on the atlas page.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class PictureTests
{
    public PictureTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    [Fact]
    public void A_still_picture_shares_the_atlas_with_text_and_one_that_changes_is_drawn_from_its_own_texture()
    {
        var texture = Stripes();
        Ui.Screen(0, Ui.Row(Ui.Text("Left"), Ui.Picture(Sprite.FromTexture(texture), 32, 16), Ui.Text("Right")));
        Assert.All(InterfacePainter.Paint().Batches.ToArray(), batch => Assert.NotNull(batch.Paint.Page));

        texture.Changed();
        Assert.Contains(InterfacePainter.Paint().Batches.ToArray(), batch => batch.Paint.Texture == texture);
        // A second change must not send the picture back to the atlas.
        texture.Changed();
        Assert.Contains(InterfacePainter.Paint().Batches.ToArray(), batch => batch.Paint.Texture == texture);
    }

    [Fact]
    public void A_picture_shown_smaller_is_averaged_down_and_keeps_the_colour_of_what_is_half_clear()
    {
        Ui.Screen(0, Ui.Picture(Sprite.FromTexture(Stripes()), 32, 16));
        var list = InterfacePainter.Paint();
        var page = Assert.Single(list.Batches.ToArray()).Paint.Page!;
        var corner = new Vector2(list.Vertices.ToArray().Min(v => v.U), list.Vertices.ToArray().Min(v => v.V));
        // Finds the picture's patch by its place: the smallest texture coordinates are its first
        // texel, one in from the patch's border.
        var patch = Drained(page).Last(patch => new Vector2(patch.X + 1, patch.Y + 1) == corner * AtlasPage.Side);

        Assert.Equal((34, 18), (patch.Width, patch.Height));
        // Skips the border row and column; each pixel is four bytes, with opacity last.
        byte[] Pixel(int x, int y) => patch.Pixels.AsSpan(((y + 1) * patch.Width + x + 1) * 4, 4).ToArray();
        // Each shown pixel averages a white and a black column, about 128.
        Assert.All(new[] { Pixel(0, 0), Pixel(15, 15) }, grey => Assert.InRange(grey[0], 120, 136));
        Assert.Equal(255, Pixel(7, 3)[3]);
        // Full blue shows that the colour is not darkened by its half opacity, which stands apart
        // in the fourth byte.
        Assert.Equal([0, 0, 255], Pixel(20, 8)[..3]);
        Assert.InRange(Pixel(31, 15)[3], 120, 136);
    }

    /// <summary>White and black stripes a pixel wide on the left, and half-clear blue on the right.</summary>
    private static Texture Stripes() =>
        Texture.Paint(
            64,
            32,
            (u, _) =>
                u >= 0.5f ? new Color(0, 0, 1, 0.5f)
                : (int)(u * 64) % 2 == 0 ? Color.White
                : Color.Black
        );

    /// <summary>
    /// Empties the page's queue of added patches, in the order they are handed out.
    /// </summary>
    private static List<AtlasPatch> Drained(AtlasPage page)
    {
        var patches = new List<AtlasPatch>();
        while (page.TryTakeAdded(out var patch))
            patches.Add(patch);
        return patches;
    }
}
