using System.Runtime.CompilerServices;

namespace Fenwick.Game.Kit;

/// <summary>White backgrounds, frames and lights, to be tinted. Those with a rim stretch to any size.</summary>
public static class Shapes
{
    public static readonly Sprite Solid = Sprite.Solid;

    /// <summary>A panel with one cut corner.</summary>
    public static readonly Sprite Cut = Svg(60, "<path d='M0 0H60V38L38 60H0Z'/>", 24);
    public static readonly Sprite CutEdge = Svg(
        60,
        "<path fill-rule='evenodd' d='M0 0H60V38L38 60H0ZM1.5 1.5V58.5H37.4L58.5 37.4V1.5Z'/>",
        24
    );

    /// <summary>The same for buttons, rows and cards.</summary>
    public static readonly Sprite Chip = Svg(36, "<path d='M0 0H36V24L24 36H0Z'/>", 15);
    public static readonly Sprite ChipEdge = Svg(
        36,
        "<path fill-rule='evenodd' d='M0 0H36V24L24 36H0ZM1.5 1.5V34.5H23.4L34.5 23.4V1.5Z'/>",
        15
    );

    /// <summary>A thick frame that marks a selection.</summary>
    public static readonly Sprite ChipFrame = Svg(
        36,
        "<path fill-rule='evenodd' d='M0 0H36V24L24 36H0ZM3 3V33H22.8L33 22.8V3Z'/>",
        15
    );
    public static readonly Sprite Rounded = Svg(24, "<rect width='24' height='24' rx='6'/>", 9);
    public static readonly Sprite RoundedEdge = Svg(
        24,
        "<rect x='.75' y='.75' width='22.5' height='22.5' rx='5.3' fill='none' stroke='#fff' stroke-width='1.5'/>",
        9
    );
    public static readonly Sprite Pill = Svg(48, "<rect width='48' height='48' rx='22'/>", 22);

    /// <summary>A banner with leaning ends.</summary>
    public static readonly Sprite Slant = Svg(60, "<path d='M14 0H60L46 60H0Z'/>", new(15, 0));
    public static readonly Sprite Disc = Svg(128, "<circle cx='64' cy='64' r='63'/>");
    public static readonly Sprite Ring = Svg(
        128,
        "<circle cx='64' cy='64' r='57' fill='none' stroke='#fff' stroke-width='12'/>"
    );
    public static readonly Sprite ThinRing = Svg(
        128,
        "<circle cx='64' cy='64' r='61.5' fill='none' stroke='#fff' stroke-width='3'/>"
    );
    public static readonly Sprite Diamond = Svg(128, "<path d='M64 1L127 64L64 127L1 64Z'/>");
    public static readonly Sprite Hexagon = Svg(128, "<path d='M64 1L119 32V96L64 127L9 96V32Z'/>");
    public static readonly Sprite Triangle = Svg(128, "<path d='M64 16L124 112H4Z'/>");
    public static readonly Sprite Glow = Svg(
            128,
            "<radialGradient id='g'><stop stop-color='#fff'/><stop offset='.35' stop-color='#fff' stop-opacity='.5'/><stop offset='.7' stop-color='#fff' stop-opacity='.12'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient><rect width='128' height='128' fill='url(#g)'/>"
        )
        .Soft()
        .ShownWithin(RoundCorners(128, 65));

    /// <summary>Clear in the middle and solid in the corners.</summary>
    public static readonly Sprite Vignette = Svg(
            128,
            "<radialGradient id='g' r='.72'><stop offset='.5' stop-color='#fff' stop-opacity='0'/><stop offset='1' stop-color='#fff'/></radialGradient><rect width='128' height='128' fill='url(#g)'/>"
        )
        .Soft()
        .ClearWithin(VignetteSolid / 2, VignetteSolid);

    /// <summary>The gradient's radius, .72 of the side, at which it turns solid; it is clear out to half of that.</summary>
    private const float VignetteSolid = 0.72f * 128;

    /// <summary>A band that fades out at both ends, to lie behind an announcement.</summary>
    public static readonly Sprite Band = Svg(
            128,
            "<linearGradient id='g'><stop stop-color='#fff' stop-opacity='0'/><stop offset='.3' stop-color='#fff'/><stop offset='.7' stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></linearGradient><rect width='128' height='128' fill='url(#g)'/>"
        )
        .Soft();

    /// <summary>The band in the defenders' colour, behind the news that they won a round.</summary>
    public static readonly Sprite DefendersBand = SideBand(nameof(DefendersBand), Palette.OwnTeam);

    /// <summary>The band in the attackers' colour.</summary>
    public static readonly Sprite AttackersBand = SideBand(nameof(AttackersBand), Palette.EnemyTeam);

    private static Sprite SideBand(string name, Color color) =>
        Sprite
            .FromSvg(
                name,
                new(128),
                $"<linearGradient id='g'><stop stop-color='#{color.ToHex()}' stop-opacity='0'/><stop offset='.3' stop-color='#{color.ToHex()}' stop-opacity='.3'/><stop offset='.7' stop-color='#{color.ToHex()}' stop-opacity='.3'/><stop offset='1' stop-color='#{color.ToHex()}' stop-opacity='0'/></linearGradient><rect width='128' height='128' fill='url(#g)'/>"
            )
            .Soft();

    /// <summary>A soft shadow, to reach 32 units past what casts it.</summary>
    public static readonly Sprite Shadow = Svg(
        144,
        "<filter id='b' x='-1' y='-1' width='3' height='3'><feGaussianBlur stdDeviation='12'/></filter><rect x='32' y='32' width='80' height='80' filter='url(#b)'/>",
        66
    );

    /// <summary>
    /// A sunburst, to turn slowly behind a reward. Its light runs evenly from the middle out to its length, so each ray
    /// is shaded in its corners: solid in the middle and clear at its tip.
    /// </summary>
    public static readonly Sprite Rays = Svg(
            128,
            "<radialGradient id='g' gradientUnits='userSpaceOnUse' cx='64' cy='64' r='64'><stop stop-color='#fff'/><stop offset='1' stop-color='#fff' stop-opacity='0'/></radialGradient>"
                + string.Concat(
                    Enumerable
                        .Range(0, RayCount)
                        .Select(ray =>
                            $"<path d='M64 64L56 0H72Z' fill='url(#g)' transform='rotate({ray * 360 / RayCount} 64 64)'/>"
                        )
                )
        )
        .ShadedAs(ShadedRays());

    private const int RayCount = 12;

    /// <summary>
    /// Each of the sunburst's rays, as its picture draws it: from the middle, where it is solid, to the two corners of
    /// its tip, where its light has faded. Across a ray the light fades with the distance along it rather than from
    /// the middle, which at the tip's corners, the farthest apart, parts by less than a hundredth of full light.
    /// </summary>
    private static (Vector2 At, float Opacity)[][] ShadedRays()
    {
        const float Middle = 64,
            Length = 64,
            HalfWidth = 8;
        return
        [
            .. Enumerable
                .Range(0, RayCount)
                .Select(ray =>
                {
                    var angle = ray * MathF.Tau / RayCount;
                    var (along, across) = (
                        new Vector2(MathF.Sin(angle), MathF.Cos(angle)),
                        new Vector2(MathF.Cos(angle), -MathF.Sin(angle))
                    );
                    var tip = new Vector2(Middle) + along * Length;
                    return new (Vector2, float)[]
                    {
                        (new Vector2(Middle), 1),
                        (tip + across * HalfWidth, 0),
                        (tip - across * HalfWidth, 0),
                    };
                }),
        ];
    }

    /// <summary>
    /// A square less the corners that lie wholly outside a circle in its middle, where a round light has faded out: two
    /// halves of an octagon that share the corners of the diagonal between them.
    /// </summary>
    private static Vector2[][] RoundCorners(float side, float radius)
    {
        // The lines that touch the circle at half a right angle meet the square's edges this near to its corners.
        var (near, far) = (side - radius * MathF.Sqrt(2), radius * MathF.Sqrt(2));
        Vector2[] octagon =
        [
            new(near, 0),
            new(far, 0),
            new(side, near),
            new(side, far),
            new(far, side),
            new(near, side),
            new(0, far),
            new(0, near),
        ];
        return [octagon[..5], [octagon[4], octagon[5], octagon[6], octagon[7], octagon[0]]];
    }

    /// <summary>Diagonal stripes, to give a card or a banner some grain.</summary>
    public static readonly Sprite Stripes = Svg(
        128,
        string.Concat(Enumerable.Range(0, 12).Select(stripe => $"<path d='M{stripe * 22} 0h9l-128 128h-9Z'/>"))
    );

    private static Sprite Svg(
        float side,
        string elements,
        Edges border = default,
        [CallerMemberName] string name = ""
    ) => Sprite.FromSvg(name, new(side), $"<g fill='#fff'>{elements}</g>", border);
}
