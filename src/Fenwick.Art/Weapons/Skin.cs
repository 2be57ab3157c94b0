/*
 * Turns a palette and an optional pattern into a material's texture, and gives meshes the texture
 * coordinates that read it. Up to v = 0.9 the texture holds the body colours as seen from the
 * side; the remaining strip holds four flat colours, one for each zone. Unwrap sorts vertices into
 * zones by their alpha and Paint puts the colours in the matching places. Both rely on Side,
 * PatternRows and Zones, so a mesh unwrapped once can wear any skin.
 */
namespace Fenwick.Art.Weapons;

/// <summary>A palette and a pattern. The pattern maps a point on the item's side, in metres, to a mix of the body colours.</summary>
public sealed record Skin(
    string Name,
    string Body,
    string Accent,
    string Grip,
    string? Second = null,
    Func<float, float, float>? Pattern = null,
    float Gloss = 0.3f
)
{
    private const int Width = 512;
    private const int Height = 256;

    /// <summary>The share of the texture's height that holds the pattern; the plain zones lie below it.</summary>
    private const float PatternRows = 0.9f;
    private const int Zones = 4;

    /// <summary>
    /// Covers z from -0.45 to 1.05 and height from -0.33 to 0.33. That gives a pattern about 341
    /// texels to the metre along z and 349 in height, so its shapes are hardly stretched.
    /// </summary>
    private static readonly Rect Side = new(-0.45f, -0.33f, 1.5f, 0.66f);

    /// <summary>The skins from number 1 on; number 0 is each weapon's own.</summary>
    public static IReadOnlyList<Skin> ForWeapons { get; } =
    [
        new(
            "Regal",
            "#F1EEE6",
            "#F2B632",
            "#2A2440",
            "#F2B632",
            (z, y) => Band(z * 7 + Math.Abs(y - 0.1f) * 9, 0.12f),
            0.8f
        ),
        new("Dune", "#D9BC86", "#8A5A33", "#5C4630", "#9C7546", Camouflage),
        new("Glacier", "#EEF6FF", "#3FA9FF", "#39506E", "#7DB5E3", Shards),
        new("Woodland", "#7C9150", "#C9B27A", "#33301F", "#2F4428", Camouflage),
        new("Hazard", "#FFC426", "#E9EDF2", "#22252C", "#22252C", (z, y) => Band((z + y) * 11, 0.42f)),
        new(
            "Magma",
            "#2A2226",
            "#FF7A1F",
            "#4A1F1C",
            "#FF6A1A",
            (z, y) => Num.Clamp01(1.5f - Math.Abs(Blots(z, y, 20) - 0.5f) * 20),
            0.5f
        ),
        new(
            "Tiger",
            "#FF9326",
            "#FFF1D6",
            "#26201E",
            "#26201E",
            (z, y) => Band(z * 17 + y * 6 + Blots(z, y, 18) * 1.2f, 0.36f)
        ),
        new(
            "Circuit",
            "#14283A",
            "#3DF5D0",
            "#0E1620",
            "#3DF5D0",
            (z, y) =>
                Num.Hash((int)(z * 28 + 40), (int)(y * 28 + 40)) > 0.5f ? Band(z * 28, 0.18f) : Band(y * 28, 0.18f),
            0.6f
        ),
        new(
            "Bubblegum",
            "#FF8AC4",
            "#69E6F2",
            "#5B3A8C",
            "#FFF4FA",
            (z, y) => Math.Clamp((MathF.Sin(z * 110) * MathF.Sin(y * 110) - 0.55f) * 8, 0, 1),
            0.6f
        ),
        new(
            "Carbon",
            "#23262D",
            "#FF3D4D",
            "#15171B",
            "#4B515E",
            (z, y) => Math.Abs(Band(z * 40, 0.5f) - Band(y * 40, 0.5f)),
            0.8f
        ),
        new(
            "Tide",
            "#1B5FB8",
            "#F5F0DC",
            "#12284A",
            "#7FE0F0",
            (z, y) => Band(y * 26 + MathF.Sin(z * 55) * 0.35f, 0.3f),
            0.5f
        ),
        new(
            "Aurora",
            "#7B3DF0",
            "#FFE27A",
            "#1C1538",
            "#2FF0C0",
            (z, y) => 0.5f + 0.5f * MathF.Sin(z * 14 + MathF.Sin(y * 30) * 1.2f),
            0.9f
        ),
    ];

    /// <summary>
    /// Doubling z and y before Camouflage or Shards halves the size of their shapes.
    /// </summary>
    public static IReadOnlyList<Skin> ForGloves { get; } =
    [
        new("Field", "#C2904E", "#3A4250", "#94683A"),
        new("Woodland", "#7C9150", "#C9B27A", "#33301F", "#2F4428", (z, y) => Camouflage(z * 2, y * 2)),
        new("Glacier", "#EEF6FF", "#3FA9FF", "#48607E", "#9CC8EC", (z, y) => Shards(z * 2, y * 2)),
        new("Hazard", "#FFC426", "#E9EDF2", "#22252C", "#22252C", (z, y) => Band((z + y) * 24, 0.42f)),
        new("Crimson", "#C8323C", "#1E2026", "#5A1A20"),
        new("Regal", "#F1EEE6", "#F2B632", "#2A2440", Gloss: 0.8f),
    ];

    /// <summary>
    /// Builds a mesh whose zones take their colour from a skin's material, without what lies inside another of its solids
    /// on the same bone (see <see cref="SharedMeshes.Plain"/>).
    /// </summary>
    internal static Mesh Unwrap(string name, Action<MeshBuilder> recipe)
    {
        var mesh = MeshBuilder.Make(
            name,
            m =>
            {
                (m.LeavesOutEnclosed, m.AllOpaque, m.LooksOnlyUntilDrawn) = (true, true, true);
                recipe(m);
            }
        );
        mesh.Uvs = new Vector2[mesh.Positions.Length];
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var at = mesh.Positions[i];
            // Body's alpha gives 0.125 * 4 = 0.5 and so zone 0, Accent's gives 1 and Grip's 2. An
            // alpha of 1 gives 4, which Min brings back to 3, the white zone.
            int zone = Math.Min(Zones - 1, (int)(mesh.Colors![i].A * Zones));
            // Leaning the projection carries the pattern over the top and bottom faces too.
            var onSide = Vector2.Clamp(
                (new Vector2(at.Z, at.Y + at.X * 0.7f) - Side.Min) / Side.Size,
                new(0.01f),
                new(0.99f)
            );
            // A body vertex at the origin gets u = 0.45 / 1.5 = 0.3 and v = 0.5 * 0.9 = 0.45.
            // Vertices of another zone share one point in the middle of its patch, (0.375, 0.95)
            // for Accent, away from neighbouring colours.
            mesh.Uvs[i] =
                zone == 0 ? onSide * new Vector2(1, PatternRows) : new((zone + 0.5f) / Zones, (1 + PatternRows) / 2);
            // Has to come after the zone is read: with its alpha at 1, any vertex would count as
            // zone 3.
            mesh.Colors[i] = mesh.Colors[i].WithAlpha(1);
        }
        return mesh;
    }

    internal Material Paint()
    {
        var second = Color.Hex(Second ?? Body);
        Color[] zones = [Color.Hex(Body), Color.Hex(Accent), Color.Hex(Grip), Color.White];
        // Without a pattern there is no fine detail to hold, so 64 by 32 texels are enough.
        int reduced = Pattern is null ? 8 : 1;
        var texture = Texture.Paint(
            Width / reduced,
            Height / reduced,
            (u, v) =>
                v > PatternRows
                    ? zones[(int)(u * Zones)]
                    : Color.Lerp(
                        zones[0],
                        second,
                        Pattern?.Invoke(Side.X + u * Side.Width, Side.Y + v / PatternRows * Side.Height) ?? 0
                    )
        );
        var material = new Material { Name = Name, Texture = texture };
        material.SetFloat(ShaderKeys.Gloss, Gloss);
        return material;
    }

    private static float Blots(float z, float y, float perMetre) => Num.Noise(z * perMetre + 50, y * perMetre + 50);

    /// <summary>
    /// Draws one stripe for each whole step of along, centred on the half. With a width of 0.42 the
    /// result is 1 at the centre, 0.5 at a distance of 0.21 and 0 from about 0.246; the factor 14
    /// sets how soft that edge is.
    /// </summary>
    private static float Band(float along, float width) =>
        Num.Clamp01((width / 2 - Math.Abs(Num.Repeat(along, 1) - 0.5f)) * 14 + 0.5f);

    /// <summary>
    /// The first field wins where both pass their limits; the second, shifted by 3 m, adds
    /// half-mixed patches around it. Scaling y by 1.5 makes the patches longer than they are high.
    /// </summary>
    private static float Camouflage(float z, float y) =>
        Blots(z, y * 1.5f, 17) > 0.6f ? 1
        : Blots(z + 3, y * 1.5f, 22) > 0.56f ? 0.5f
        : 0;

    /// <summary>
    /// Gives each slanted cell one of three mixes: a hash of 0.4 becomes 1.2, then 1, then 0.5.
    /// Adding 40 keeps the cell numbers positive across Side, since the cast rounds towards zero
    /// and would merge the two cells around it.
    /// </summary>
    private static float Shards(float z, float y) =>
        MathF.Floor(Num.Hash((int)((z + y) * 20 + 40), (int)((z * 0.6f - y) * 24 + 40)) * 3) / 2;
}
