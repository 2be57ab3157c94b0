/*
 * Checks that sprites drawn on the test's thread while Sprite.ParseAhead runs on a pool thread
 * give the same pixels as a sprite that is parsed by being drawn. Drawn renders each one to raw
 * bytes, so the comparison is exact.
 */
using SkiaSharp;

namespace Fenwick.Engine.Tests.Interface;

public sealed class SpriteTests
{
    [Fact]
    public async Task Pictures_parsed_ahead_while_a_frame_draws_them_come_out_as_those_parsed_on_drawing()
    {
        const string Elements =
            "<path d='M2 2H22L12 22Z' fill='#fc8'/><circle cx='12' cy='9' r='4' fill='#38f' fill-opacity='0.6'/>";
        var ahead = Enumerable.Range(0, 40).Select(i => Sprite.FromSvg($"ahead {i}", new(24), Elements)).ToArray();

        var parsing = Task.Run(Sprite.ParseAhead);
        var drawnMeanwhile = ahead.Select(Drawn).ToArray();
        await parsing;

        var expected = Drawn(Sprite.FromSvg("parsed on drawing", new(24), Elements));
        // A channel strictly between 0 and 255 shows that something was painted, so two blank
        // bitmaps cannot pass as equal.
        Assert.Contains(expected, value => value is > 0 and < 255);
        Assert.All(drawnMeanwhile, pixels => Assert.Equal(expected, pixels));
        // Parsed once, a picture draws the same again.
        Assert.Equal(expected, Drawn(ahead[0]));
    }

    private static byte[] Drawn(Sprite sprite)
    {
        using var bitmap = new SKBitmap(48, 48, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        {
            // Doubling a 24-unit sprite fills the 48-pixel bitmap.
            canvas.Scale(2);
            sprite.Draw(canvas);
        }
        return bitmap.Bytes;
    }
}
