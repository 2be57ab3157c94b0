/*
 * Paints one greyscale texture for each pattern on first use and keeps it for later calls.
 * TextureOf runs Shade for every pixel, and Shade combines Cells, Mottle or plain stripes into a
 * brightness factor. Each formula has to meet itself at the edges, since the texture repeats every
 * Span metres.
 */
namespace Fenwick.Art.Maps.Building;

/// <summary>Tiling light-and-dark textures that are multiplied with a block's colour.</summary>
internal static class Patterns
{
    private const int Pixels = 128;
    private static readonly Dictionary<Pattern, Texture> Made = [];

    /// <summary>The metres after which the pattern repeats.</summary>
    public static float Span(Pattern pattern) =>
        pattern switch
        {
            Pattern.Slabs => 6,
            Pattern.Grain => 9,
            Pattern.Panels or Pattern.Tiles => 3,
            Pattern.Hazard or Pattern.Tread => 1,
            _ => 2,
        };

    /// <summary>
    /// Plain gives null, so such a block has no texture at all.
    /// </summary>
    public static Texture? TextureOf(Pattern pattern) =>
        pattern == Pattern.Plain ? null
        : Made.TryGetValue(pattern, out var made) ? made
        : Made[pattern] = Texture.Paint(
            Pixels,
            Pixels,
            (u, v) => Color.White.Shade(Shade(pattern, u, v)),
            tiling: true
        );

    /// <summary>
    /// Tread has no arm of its own and falls to the last. Hazard's stripes turn dark where the
    /// doubled sum's fraction reaches 0.5: u + v = 0.3 gives 0.6, so 0.2.
    /// </summary>
    private static float Shade(Pattern pattern, float u, float v) =>
        pattern switch
        {
            Pattern.Slabs => Cells(u, v, 3, 3, 0, 0.07f, 0.8f) * Mottle(u, v, 12, 0.04f),
            Pattern.Tiles => Cells(u, v, 5, 5, 0, 0.12f, 0.8f),
            Pattern.Planks => Cells(u, v, 1, 8, 0.37f, 0.15f, 0.68f),
            Pattern.Panels => Cells(u, v, 2, 2, 0, 0.04f, 0.8f),
            Pattern.Bricks => Cells(u, v, 3, 6, 0.5f, 0.13f, 0.82f),
            Pattern.Ribs => (u * 6 % 1) switch
            {
                < 0.4f => 1,
                < 0.52f => 0.72f,
                < 0.88f => 0.88f,
                _ => 0.97f,
            },
            Pattern.Grain => Mottle(u, v, 6, 0.07f) * Mottle(u, v, 32, 0.05f),
            Pattern.Hazard => (u + v) * 2 % 1 < 0.5f ? 1 : 0.2f,
            _ => Cells(u, v, 4, 8, 0.5f, 0.03f, 0.8f),
        };

    private static float Cells(float u, float v, int columns, int rows, float stagger, float variety, float seam)
    {
        var row = (int)(v * rows);
        // Wrapping gives a brick cut by the edge one shade on both sides: in row 1 of Bricks, u =
        // 0.9 gives 3.2, wrapped to 0.2, and u = 0 gives 0.5, both column 0.
        var across = (u * columns + row * stagger) % columns;
        // Scaled to pixels, so a seam is one pixel wide whatever the cell's size.
        return across % 1 * Pixels / columns < 1 || v * rows % 1 * Pixels / rows < 1
            ? seam
            : 1 - variety * Num.Hash((int)across, row);
    }

    private static float Mottle(float u, float v, int cells, float depth)
    {
        int x = (int)(u * cells),
            y = (int)(v * cells);
        float s = u * cells - x,
            t = v * cells - y;
        return 1
            - depth * Num.Lerp(Num.Lerp(At(x, y), At(x + 1, y), s), Num.Lerp(At(x, y + 1), At(x + 1, y + 1), s), t);

        // Past the last cell it reads the first, so the blend joins up across the edge.
        float At(int i, int j) => Num.Hash(i % cells, j % cells);
    }
}
