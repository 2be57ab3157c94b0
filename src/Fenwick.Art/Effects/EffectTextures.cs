/*
 * Paints once, and keeps, the materials and textures that particles, trails and decals are drawn
 * with. Each painted picture is a function from (u, v) to a colour with alpha, often built on a
 * value that is positive inside the shape and negative outside, which Edge turns into a soft rim.
 * Round hands its function polar coordinates, and Stencil adds grain and an outline. Particle
 * styles take the materials as they are; a bare texture becomes a decal material through MarkOf,
 * which EffectModel.Leaves calls.
 */
namespace Fenwick.Art.Effects;

/// <summary>The shapes that particles and marks are cut from.</summary>
internal static class EffectTextures
{
    private static readonly Dictionary<Texture, Material> Marks = [];

    public static readonly Material Glow = Material.Effect(Texture.SoftDot, Blending.Additive);
    public static readonly Material Dot = Material.Effect(Round(32, (r, _) => Edge(0.9f - r)));
    public static readonly Material Beam = Material.Effect(null, Blending.Additive);
    public static readonly Material Solid = Material.Effect();

    /// <summary>A jagged burst. It is painted rather than added, since added light turns plain white on the bright maps.</summary>
    public static readonly Material Star = Material.Effect(
        Texture.Paint(
            128,
            128,
            (u, v) =>
            {
                const int Spikes = 9;
                var p = new Vector2(u, v) * 2 - Vector2.One;
                // Runs from 0 to 9 round the circle: the whole part numbers the spike, and the
                // fraction is the place within it.
                float turn = (MathF.Atan2(p.Y, p.X) / MathF.Tau + 0.5f) * Spikes;
                float point = 1 - MathF.Abs(turn % 1 * 2 - 1);
                // Between spikes point is 0, which cancels the hash, so neighbours of unlike
                // length meet at 0.34 without a step. At a tip the reach is 0.59 plus 0.4 times
                // the hash.
                float reach = 0.34f + point * point * (0.25f + 0.4f * Num.Hash((int)turn, 3));
                return Color
                    .Lerp(Color.White, Color.Hex("#FFB866"), p.Length() / reach * 2 - 0.9f)
                    .WithAlpha(Edge(reach - p.Length()));
            }
        )
    );
    /// <summary>
    /// The cube pushes the light to the rim: r = 0.75 gives 0.5³ = 0.125, and the peak lies near r
    /// = 0.91, just before Edge cuts it off at 0.97.
    /// </summary>
    public static readonly Material Ring = Material.Effect(
        Round(128, (r, _) => Edge(0.97f - r) * MathF.Pow(Num.InverseLerp(0.55f, 0.95f, r), 3)),
        Blending.Additive
    );
    public static readonly Material Cross = Material.Effect(
        Texture.Paint(
            32,
            32,
            (u, v) => Color.White.WithAlpha(MathF.Min(MathF.Abs(u - 0.5f), MathF.Abs(v - 0.5f)) < 0.15f ? 1 : 0)
        )
    );

    /// <summary>A lumpy cloud, lit from above.</summary>
    public static readonly Material Puff = Material.Effect(
        Texture.Paint(
            96,
            96,
            (u, v) =>
            {
                var p = new Vector2(u, v) * 2 - Vector2.One;
                // The unsigned sine makes seven equal lobes and has the same value at both ends of
                // Atan2's range, so no seam shows.
                var rim = 0.8f + 0.16f * MathF.Abs(MathF.Sin(MathF.Atan2(p.Y, p.X) * 3.5f));
                return Color
                    .White.Shade(Num.Lerp(1, 0.74f, (p + new Vector2(0.25f, 0.4f)).Length() - 0.45f))
                    .WithAlpha(Num.Clamp01((rim - p.Length()) * 6));
            }
        )
    );
    public static readonly Material Flame = Material.Effect(
        Texture.Paint(
            64,
            64,
            (u, v) =>
            {
                // Half the flame's width at v, with the tip at v = 0. It is about 0.27 at v = 0.5,
                // and the root rounds off the base from v = 0.55 on.
                var width = 0.62f * MathF.Pow(v, 1.2f) * MathF.Sqrt(Num.Clamp01((1 - v) * 2.2f));
                var inside = width - MathF.Abs(u - 0.5f - 0.07f * MathF.Sin(v * 7) * (1 - v));
                return Color
                    .Lerp(Color.Hex("#FF6A2B"), Color.Hex("#FFE98A"), inside * 4.5f)
                    .WithAlpha(Edge(inside * 2));
            }
        )
    );
    /// <summary>
    /// A solid core inside a ragged, fainter rim. The angle is multiplied by whole numbers only, so
    /// the rim closes where it jumps from π to -π.
    /// </summary>
    public static readonly Texture Hole = Round(
        64,
        (r, a) => MathF.Max(Edge(0.34f - r), 0.45f * Edge(0.62f + 0.3f * MathF.Sin(a * 5) * MathF.Cos(a * 3) - r))
    );
    public static readonly Texture Scorch = Round(
        64,
        (r, a) => Num.Clamp01((0.78f + 0.2f * MathF.Sin(a * 9) * MathF.Cos(a * 4) - r) * 2)
    );
    /// <summary>
    /// The first difference measures across the diagonal and the second along it, so the cut is
    /// widest in the middle and tapers to nothing just short of the corners.
    /// </summary>
    public static readonly Texture Gash = Texture.Paint(
        64,
        64,
        (u, v) => Color.White.WithAlpha(Edge(0.09f - MathF.Abs(u - v) - MathF.Abs(u + v - 1) * 0.1f))
    );

    /// <summary>Stencils: a target, a bird, and a grin.</summary>
    public static readonly Texture[] Sprays =
    [
        Stencil(
            "#FFB627",
            p =>
                MathF.Max(
                    0.07f - MathF.Abs(p.Length() - 0.62f),
                    MathF.Max(
                        0.16f - p.Length(),
                        p.Length() is > 0.38f and < 0.9f ? 0.05f - MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) : -1
                    )
                )
        ),
        Stencil(
            "#3FA9FF",
            p =>
                MathF.Min(
                    0.85f - MathF.Abs(p.X),
                    Enumerable
                        .Range(0, 3)
                        .Max(i =>
                            0.13f
                            - i * 0.02f
                            - MathF.Abs(p.Y + MathF.Abs(p.X) * 0.7f - i * 0.33f)
                            - MathF.Abs(p.X) * i * 0.06f
                        )
                )
        ),
        Stencil(
            "#4CD98A",
            p =>
                MathF.Min(
                    MathF.Min(
                        0.8f - p.Length(),
                        new Vector2(MathF.Abs(p.X) - 0.3f, (p.Y + 0.25f) * 0.6f).Length() - 0.12f
                    ),
                    p.Y > 0.1f ? p.Length() - 0.55f : 1
                )
        ),
    ];

    /// <summary>
    /// Decals with the same texture share one material, so a tint belongs on the Decal, as in
    /// EffectModel.Leaves, and not on the material.
    /// </summary>
    public static Material MarkOf(Texture texture) =>
        Marks.TryGetValue(texture, out var material) ? material : Marks[texture] = Material.Mark(texture);

    /// <summary>
    /// Fades over 1/16 of a unit: 0 at the border, 0.5 at 0.03125, and 1 from 0.0625 inwards.
    /// </summary>
    private static float Edge(float inside) => Num.Clamp01(inside * 16);

    /// <summary>
    /// Calls alpha with r, which is 1 at the middle of each side and about 1.41 in the corners, and
    /// with the angle from -π to π.
    /// </summary>
    private static Texture Round(int size, Func<float, float, float> alpha) =>
        Texture.Paint(
            size,
            size,
            (u, v) =>
                Color.White.WithAlpha(
                    alpha(new Vector2(u - 0.5f, v - 0.5f).Length() * 2, MathF.Atan2(v - 0.5f, u - 0.5f))
                )
        );

    private static Texture Stencil(string color, Func<Vector2, float> inside) =>
        Texture.Paint(
            128,
            128,
            (u, v) =>
            {
                var depth =
                    inside(new Vector2(u, v) * 2 - Vector2.One)
                    + (Num.Hash((int)(u * 128), (int)(v * 128)) - 0.5f) * 0.025f;
                // The colour sets in at depth 0 and is full at 0.02, while the alpha starts at
                // -0.07, which leaves a dark outline round the shape.
                return Color.Lerp(Color.Hex("#1A2436"), Color.Hex(color), depth * 50).WithAlpha(Edge(depth + 0.07f));
            }
        );
}
