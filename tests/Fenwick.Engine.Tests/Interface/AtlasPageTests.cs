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
        var deepest = 0;
        foreach (var (width, height) in pictures)
        {
            var pixels = new byte[width * height * 4];
            Array.Fill(pixels, (byte)200);
            Assert.True(page.TryAdd(pixels, width, height, out var x, out var y), $"{width}x{height} found no room");
            Assert.True(page.TryTakeAdded(out var patch));
            Assert.Equal((x - 1, y - 1, width + 2, height + 2), (patch.X, patch.Y, patch.Width, patch.Height));
            Assert.InRange(patch.X, 0, AtlasPage.Side - patch.Width);
            Assert.InRange(patch.Y, 0, AtlasPage.Side - patch.Height);
            // The renderer holds the page's rows down to there, and no further.
            deepest = Math.Max(deepest, patch.Y + patch.Height);
            Assert.Equal(deepest, page.Rows);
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
    [InlineData(48, 7)]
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

    /// <summary>
    /// An icon that a fight shows at a size of its own, on a kill or a pick-up, is reduced through a buffer that the
    /// next reduction takes again, and the page's copy goes into a buffer that the renderer handed back: neither is
    /// garbage, which the hold on the collector would keep until the life ends. What was reduced or sent before leaves
    /// nothing in them.
    /// </summary>
    [Fact]
    public void A_small_reduced_picture_makes_no_garbage_of_its_pixels()
    {
        var (white, clear) = (
            Texture.Paint(256, 256, (_, _) => Color.White),
            Texture.Paint(256, 256, (_, _) => new Color(1, 1, 1, 0))
        );
        var first = Atlas.Reduced(white, 90, 90);
        while (first.Page.TryTakeAdded(out var sent))
            AtlasPage.Sent(sent);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var entry = Atlas.Reduced(clear, 90, 90);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 24 * 1024);
        Assert.True(entry.Page.TryTakeAdded(out var patch));
        Assert.Equal((entry.UvMin * AtlasPage.Side).X, patch.X + 1);
        Assert.All(patch.Pixels.Take(patch.Width * patch.Height * 4).Chunk(4), pixel => Assert.Equal(0, pixel[3]));
    }

    /// <summary>
    /// A glyph at a new size or place costs no more than a few hundred bytes of garbage once its pixels are sent, and an
    /// outlined one before it leaves no stroke on a plain one after it.
    /// </summary>
    [Fact]
    public void A_new_glyph_makes_little_garbage_and_an_outline_before_it_leaves_no_mark_on_a_plain_one()
    {
        var face = Fenwick.Engine.Text.Typeface.Of(Fenwick.Engine.Text.FontWeight.Bold);
        const ushort Glyph = 52;
        // Sizes that no other test draws, so that each glyph is new here.
        var plain = Sent(Atlas.Glyph(face, Glyph, 161, 0, 0));
        var outlined = Sent(Atlas.Glyph(face, Glyph, 161, 0, 3));
        var after = Sent(Atlas.Glyph(face, Glyph, 161, 1, 0));
        Assert.Equal((plain.Width, plain.Height), (after.Width, after.Height));
        Assert.True(outlined.Covered > plain.Covered * 1.15f);
        Assert.InRange(after.Covered, plain.Covered * 0.97f, plain.Covered * 1.03f);

        // An outline of five pixels, which no label draws, at sizes whose pixels go in buffers lent by the pool; another
        // glyph at the same sizes first, so that the pool has them. The middle cost, past a growth of the entries' table.
        for (var size = 40; size < 60; size++)
            Sent(Atlas.Glyph(face, Glyph + 1, size, 0, 5));
        var costs = new List<long>();
        for (var size = 40; size < 60; size++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Sent(Atlas.Glyph(face, Glyph, size, 0, 5));
            costs.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.InRange(costs.Order().ElementAt(costs.Count / 2), 0, 420);

        static (int Width, int Height, float Covered) Sent(AtlasEntry entry)
        {
            var covered = 0f;
            var size = (0, 0);
            while (entry.Page.TryTakeAdded(out var patch))
            {
                if (
                    patch.X + 1 == (int)(entry.UvMin * AtlasPage.Side).X
                    && patch.Y + 1 == (int)(entry.UvMin * AtlasPage.Side).Y
                )
                {
                    for (var i = 3; i < patch.Width * patch.Height * 4; i += 4)
                        covered += patch.Pixels[i] / 255f;
                    size = (patch.Width, patch.Height);
                }
                AtlasPage.Sent(patch);
            }
            return (size.Item1, size.Item2, covered);
        }
    }

    /// <summary>
    /// A picture that can be read again keeps its pixels while it is reduced at size after size, as when a window grows
    /// in, and lets go of them once it has stood still a while; shown at another size, it is read again, once. One that
    /// cannot be read again keeps them, a painted one is painted again, and one whose reading fails shows blank.
    /// </summary>
    [Fact]
    public void A_reduced_picture_that_can_be_read_again_lets_go_of_its_pixels_once_it_stands_still()
    {
        Runtime.Reset();
        var kept = Texture.Paint(64, 32, (u, v) => new Color(u, v, 0.5f, 1)).Pixels;
        var reads = 0;
        var picture = new Texture(64, 32, [.. kept])
        {
            ReadAgain = () =>
            {
                reads++;
                return [.. kept];
            },
        };
        var alonePixels = Texture.Paint(8, 8, (_, _) => Color.White).Pixels;
        var alone = new Texture(8, 8, alonePixels);

        Atlas.Reduced(picture, 32, 16);
        Atlas.Reduced(alone, 4, 4);
        Clock.Advance(1);
        Atlas.Trim();
        Assert.Equal(kept, picture.Pixels);
        Assert.Equal(0, reads);

        Clock.Advance(3);
        Atlas.Trim();
        Assert.Same(alonePixels, alone.Pixels);
        Assert.False(alone.LetGoOfPixels());
        var smaller = Atlas.Reduced(picture, 16, 8);
        Assert.Equal((16, 8), (smaller.Width, smaller.Height));
        Assert.Equal(kept, picture.Pixels);
        Assert.Equal(1, reads);

        // A painted picture is painted again.
        var painted = Texture.Paint(64, 32, (u, v) => new Color(u, v, 0.5f, 1));
        Assert.True(painted.LetGoOfPixels());
        Assert.Equal(kept, painted.Pixels);

        picture.ReadAgain = () => null;
        Assert.True(picture.LetGoOfPixels());
        Assert.All(picture.Pixels, value => Assert.Equal(0, value));
    }

    /// <summary>
    /// Pixels read ahead of a screen, once however often it asks while they are read, go again once no screen has asked
    /// for them a while: those of a picture that the atlas had already or that never showed. One still asked for keeps
    /// them, and one that the atlas reduces meanwhile keeps them until it has stood still.
    /// </summary>
    [Fact]
    public void Pixels_read_ahead_of_a_screen_are_let_go_of_once_nobody_asks_for_them()
    {
        Runtime.Reset();
        var kept = Texture.Paint(64, 32, (u, v) => new Color(u, v, 0.5f, 1)).Pixels;
        using var reading = new ManualResetEventSlim();
        var reads = 0;
        Texture Picture() =>
            new(64, 32, [.. kept])
            {
                ReadAgain = () =>
                {
                    reading.Wait();
                    Interlocked.Increment(ref reads);
                    return [.. kept];
                },
            };
        Texture[] pictures = [Picture(), Picture(), Picture()];
        var (unasked, asked, reduced) = (pictures[0], pictures[1], pictures[2]);
        foreach (var picture in pictures)
        {
            picture.LetGoOfPixels();
            picture.ReadPixelsAhead();
            picture.ReadPixelsAhead();
        }
        reading.Set();
        ReadWithin(pictures, TimeSpan.FromMinutes(2));
        Assert.All(pictures, picture => Assert.True(picture.HoldsPixels));
        Assert.Equal(3, reads);

        Clock.Advance(1);
        asked.ReadPixelsAhead();
        Atlas.Reduced(reduced, 32, 16);
        Atlas.Trim();
        Clock.Advance(1.5f);
        asked.ReadPixelsAhead();
        Atlas.Trim();
        Assert.Equal((false, true, true), (unasked.HoldsPixels, asked.HoldsPixels, reduced.HoldsPixels));

        Clock.Advance(2.5f);
        Atlas.Trim();
        Assert.Equal((false, false, false), (unasked.HoldsPixels, asked.HoldsPixels, reduced.HoldsPixels));
        Assert.Equal(3, reads);
    }

    /// <summary>
    /// A large vector picture is rasterised and made straight in bands on several cores, to the pixels it has on one: but
    /// for a level of dithering, only a few pixels of a slanted edge, whose coverage the rasteriser works out a little
    /// differently in a band of its own, differ at all, and by little.
    /// </summary>
    [Theory]
    [InlineData(600, 420)]
    [InlineData(1000, 130)]
    public void A_large_vector_picture_comes_out_as_it_does_drawn_on_one_core(int width, int height)
    {
        var apart = Sprite.FromSvg(
            "rays",
            new(128),
            "<radialGradient id='g' cx='64' cy='64' r='64' gradientUnits='userSpaceOnUse'><stop stop-color='#fc8'/>"
                + "<stop offset='1' stop-color='#fc8' stop-opacity='0'/></radialGradient>"
                + "<path d='M64 64L56 0H72Z' fill='url(#g)'/><path d='M64 64L128 56V72Z' fill='url(#g)' transform='rotate(17 64 64)'/>"
        );
        const int Dither = 2;
        const int EdgeLevels = 24;
        var together = Sprite.FromDrawing("rays on one core", new(128), apart.Draw);
        var (expected, actual) = (
            Pixels(Atlas.Picture(together, width, height)),
            Pixels(Atlas.Picture(apart, width, height))
        );
        Assert.Equal(expected.Length, actual.Length);

        var (worst, astray) = (0, 0);
        for (var at = 0; at < expected.Length; at += 4)
        {
            var most = 0;
            for (var channel = 0; channel < 4; channel++)
                most = Math.Max(
                    most,
                    Math.Abs(Premultiplied(actual, at, channel) - Premultiplied(expected, at, channel))
                );
            (worst, astray) = (Math.Max(worst, most), astray + (most > Dither ? 1 : 0));
        }
        // A band drawn out of place or left out would differ by far more, along whole rows.
        Assert.InRange(worst, 0, EdgeLevels);
        Assert.InRange(astray, 0, expected.Length / 4 / 200);

        static int Premultiplied(byte[] pixels, int at, int channel) =>
            channel == 3 ? pixels[at + 3] : pixels[at + channel] * pixels[at + 3] / 255;

        static byte[] Pixels(AtlasEntry entry)
        {
            var at = entry.UvMin * AtlasPage.Side;
            AtlasPatch patch;
            do Assert.True(entry.Page.TryTakeAdded(out patch));
            while (patch.X + 1 != (int)at.X || patch.Y + 1 != (int)at.Y);
            Assert.Contains(patch.Pixels, value => value is > 0 and < 255);
            return patch.Pixels;
        }
    }

    /// <summary>Made straight on several cores, a clear pixel still takes the colour of the last one before it that is not.</summary>
    [Fact]
    public void A_large_picture_made_straight_on_several_cores_carries_colours_across_its_bands()
    {
        var rng = new Random(3);
        var pixels = new byte[700 * 700 * 4];
        // Long clear runs, so that many bands start clear.
        for (var at = 0; at < pixels.Length; at += 4)
            if (at / 4 % 90_000 < 600)
            {
                var alpha = (byte)rng.Next(1, 256);
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (
                    (byte)rng.Next(alpha + 1),
                    (byte)rng.Next(alpha + 1),
                    (byte)rng.Next(alpha + 1),
                    alpha
                );
            }
        var onOneCore = pixels.ToArray();
        Atlas.Unpremultiply(onOneCore, (255, 255, 255));
        Atlas.Unpremultiply(pixels);
        Assert.Equal(onOneCore, pixels);
    }

    /// <summary>
    /// Asked as screens close, the pages start afresh only once the renderer would hold a whole page more of them than
    /// just after their last fresh start: a few more pictures within the rows it holds, or a page's worth less, keep them.
    /// </summary>
    [Fact]
    public void The_pages_start_afresh_when_asked_only_once_they_have_grown_by_a_page_since_the_last_time()
    {
        Atlas.Trim();
        // However full the pages were, four pictures that each want a page of their own start them afresh.
        for (var i = 0; i < 4; i++)
            Atlas.Reduced(Texture.Paint(1024, 1024, (_, _) => Color.White), 1024, 1024);
        Atlas.StartAfreshIfGrown();
        Atlas.Trim();
        var fresh = Atlas.Generation;
        var shown = Atlas.Reduced(Texture.Paint(64, 64, (_, _) => Color.White), 64, 64);
        Assert.Equal((1, 1), ((int)(shown.UvMin.X * AtlasPage.Side), (int)(shown.UvMin.Y * AtlasPage.Side)));
        Atlas.Trim();

        Assert.False(Atlas.StartAfreshIfGrown());
        Atlas.Reduced(Texture.Paint(48, 48, (_, _) => Color.White), 48, 48);
        Atlas.Reduced(Texture.Paint(600, 600, (_, _) => Color.White), 600, 600);
        Assert.False(Atlas.StartAfreshIfGrown());
        Atlas.Trim();
        Assert.Equal(fresh, Atlas.Generation);

        Atlas.Reduced(Texture.Paint(1024, 1024, (_, _) => Color.White), 1024, 1024);
        Atlas.Reduced(Texture.Paint(1024, 1024, (_, _) => Color.White), 1024, 1024);
        Assert.True(Atlas.StartAfreshIfGrown());
        Atlas.Trim();
        Assert.Equal(fresh + 1, Atlas.Generation);
        var again = Atlas.Reduced(Texture.Paint(32, 32, (_, _) => Color.White), 32, 32);
        Assert.Equal(34, again.Page.Rows);
    }

    /// <summary>A match comes in by a scene that replaces the others: what the menu rasterised is not shown in it.</summary>
    [Fact]
    public void The_pages_start_afresh_after_a_scene_that_replaces_the_others_and_not_after_one_added()
    {
        Runtime.Reset();
        try
        {
            foreach (var name in (string[])["Menu", "Overlay", "Match"])
                Stage.Register(name, () => { });
            Stage.Load("Menu");
            Runtime.Step();
            Atlas.Trim();
            Atlas.Reduced(Texture.Paint(600, 600, (_, _) => Color.White), 600, 600);
            var menu = Atlas.Generation;

            Stage.Load("Overlay", additive: true);
            Runtime.Step();
            Atlas.Trim();
            Assert.Equal(menu, Atlas.Generation);

            Stage.Load("Match");
            Runtime.Step();
            Atlas.Trim();
            Assert.Equal(menu + 1, Atlas.Generation);
            var first = Atlas.Reduced(Texture.Paint(32, 32, (_, _) => Color.White), 32, 32);
            Assert.Equal(34, first.Page.Rows);
        }
        finally
        {
            Runtime.Reset();
        }
    }

    [Fact]
    public void A_full_page_refuses_a_picture_until_it_is_cleared()
    {
        var page = new AtlasPage();
        var whole = new byte[(AtlasPage.Side - 2) * (AtlasPage.Side - 2) * 4];
        Assert.True(page.TryAdd(whole, AtlasPage.Side - 2, AtlasPage.Side - 2, out _, out _));
        Assert.False(page.TryAdd(new byte[4], 1, 1, out _, out _));
        Assert.Equal(AtlasPage.Side, page.Rows);
        page.Clear();
        Assert.Equal(0, page.Rows);
        Assert.True(page.TryAdd(new byte[4], 1, 1, out var x, out var y));
        Assert.Equal((1, 1), (x, y));
        Assert.Equal(3, page.Rows);
    }

    private static void ReadWithin(Texture[] pictures, TimeSpan limit) =>
        Assert.True(
            Task.WaitAll([.. pictures.Select(picture => picture.ReadingAhead!)], limit),
            "The pixels read ahead of the screen were not read in time."
        );
}
