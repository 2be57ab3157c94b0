/*
 * Writes a line of text into a mesh as flat strokes, centred on a point. Write finds each
 * character's place in Characters, takes the glyph at the same place in Glyphs and adds one quad
 * for each step between neighbouring points of a stroke. Sizes are fractions of the letter height.
 */
namespace Fenwick.Art.Maps.Building;

/// <summary>Block capitals and digits for signs, drawn as strokes on a grid three points wide and five high.</summary>
internal static class Lettering
{
    private const float Advance = 0.85f,
        GlyphWidth = 0.52f,
        Stroke = 0.16f;
    /// <summary>
    /// The order must match Glyphs entry for entry. J, Q and lower case are absent, and a character
    /// that is absent, other than a space, gives index -1 and throws in Write.
    /// </summary>
    private const string Characters = "ABCDEFGHIKLMNOPRSTUVWXYZ0123456789<>";

    // Each stroke is a run of (column, row) digit pairs, rows counted from the bottom.
    private static readonly string[] Glyphs =
    [
        "0003142320 0121",
        "0004142312211000 0212",
        "24040020",
        "00041423211000",
        "24040020 0212",
        "240400 0212",
        "240400202212",
        "0004 2024 0222",
        "0424 1410 0020",
        "0004 241220 0212",
        "040020",
        "0004122420",
        "00042024",
        "0004242000",
        "0004242202",
        "0004242202 1220",
        "240402222000",
        "0424 1410",
        "04002024",
        "041024",
        "0400122024",
        "0024 0420",
        "041224 1210",
        "04240020",
        "0004242000",
        "031410 0020",
        "042422020020",
        "04242000 1222",
        "040222 2420",
        "240402222000",
        "240400202202",
        "042410",
        "0004242000 0222",
        "002024040222",
        "240220",
        "042200",
    ];

    /// <summary>
    /// The last letter adds its own width but no gap after it: two letters at height 1 take 0.85 +
    /// 0.52 = 1.37.
    /// </summary>
    public static float Width(string text, float height) => ((text.Length - 1) * Advance + GlyphWidth) * height;

    public static void Write(MeshBuilder mesh, string text, Vector3 centre, float height, Color ink)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == ' ')
                continue;
            // The lower left of this letter's grid. A space draws nothing but still takes its
            // advance, since the place comes from i.
            var corner = centre + new Vector3(i * Advance * height - Width(text, height) / 2, -height / 2, 0);
            // For example "040020" runs from the top left down to the bottom left, then to the
            // bottom right: two quads.
            foreach (var stroke in Glyphs[Characters.IndexOf(text[i])].Split(' '))
                for (var p = 2; p < stroke.Length; p += 2)
                {
                    // Both offsets are half a stroke wide. Lengthening each quad by that much at
                    // its ends fills the notch where two strokes meet at a right angle.
                    Vector3 a = Point(p - 2),
                        b = Point(p),
                        along = (b - a).Normalized * (Stroke * height / 2),
                        across = new(-along.Y, along.X, 0);
                    mesh.Face(
                        ink,
                        Vector3.Back,
                        a - along - across,
                        a - along + across,
                        b + along + across,
                        b + along - across
                    );

                    Vector3 Point(int index) =>
                        corner
                        + new Vector3((stroke[index] - '0') * GlyphWidth / 2, (stroke[index + 1] - '0') / 4f, 0)
                            * height;
                }
        }
    }
}
