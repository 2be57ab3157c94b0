namespace Fenwick.Desktop.Rendering;

/// <summary>
/// A sky, to be drawn in order: one triangle over the whole screen, whose pixels work out the gradient from the direction
/// they show, then discs of coloured triangles (sun, clouds). The gradient covers every direction, below the horizon in
/// the horizon's colour, so that where the sky is drawn the screen needs no clearing first; of the discs, only those in
/// view are drawn.
/// </summary>
internal sealed class SkyDome
{
    private const int DiscSegments = 24;
    private const int CloudSeed = 11;
    private const float SunRadius = 0.04f;

    /// <summary>How far past its corners a disc is taken to reach, so that rounding never leaves out one that shows.</summary>
    private const float ReachSlack = 1.02f;

    /// <summary>In metres, how far off the discs are taken to be when walls may hide them.</summary>
    private const float Far = 10_000;

    private readonly Scenery _scenery;
    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];
    private readonly List<Disc> _discs = [];
    private readonly (int Start, int Count)[] _runs;

    private SkyDome(Scenery scenery)
    {
        _scenery = scenery;
        // The screen's corners, in its own coordinates and with no colour, which the shader takes for the gradient.
        foreach (var corner in (ReadOnlySpan<Vector3>)[new(-1, -1, 0), new(3, -1, 0), new(-1, 3, 0)])
            _indices.Add(Add(corner, Color.Clear));
        AddSun();
        var random = new Random(CloudSeed);
        for (var i = 0; i < scenery.Clouds; i++)
            AddCloud(
                (i + random.NextSingle() * 0.7f) / scenery.Clouds * MathF.Tau,
                0.1f + 0.45f * MathF.Pow(i * 0.618f % 1, 1.5f),
                random
            );
        Mesh = new Mesh
        {
            Name = "Sky",
            Positions = [.. _positions],
            Colors = [.. _colors],
            Indices = [.. _indices],
        };
        _runs = new (int, int)[1 + _discs.Count];
    }

    /// <summary>The triangle over the screen, then the sun and the clouds, a disc at a time in the order they are drawn.</summary>
    public Mesh Mesh { get; }

    public Color Zenith => _scenery.Zenith;
    public Color Horizon => _scenery.Horizon;

    public static SkyDome Build(Scenery scenery) => new(scenery);

    /// <summary>Every part of a disc lies within an angle of its middle, whose sine and tangent these are.</summary>
    private readonly record struct Disc(Vector3 Middle, float Reach, float Tangent, int Start, int Count);

    private static Vector3 Direction(float bearing, float height) =>
        new(MathF.Sin(bearing) * MathF.Cos(height), MathF.Sin(height), MathF.Cos(bearing) * MathF.Cos(height));

    /// <summary>The colour towards which the sky brightens around the sun.</summary>
    public Color SunTint =>
        Color.Lerp(
            Color.White,
            new Color(
                1,
                _scenery.SunColor.G / Math.Max(0.01f, _scenery.SunColor.R),
                _scenery.SunColor.B / Math.Max(0.01f, _scenery.SunColor.R),
                1
            ),
            0.6f
        );

    /// <summary>The gradient in one direction, as the sky's pixels work it out.</summary>
    public Color SkyAt(Vector3 direction)
    {
        var height = Num.Clamp01(direction.Y);
        var sky = Color.Lerp(_scenery.Horizon, _scenery.Zenith, 1 - MathF.Pow(1 - height, 3.2f));
        var glare = MathF.Pow(Math.Max(0, Vector3.Dot(direction, _scenery.ToSun)), 10);
        return Color.Lerp(sky, SunTint, glare * 0.55f * Num.Clamp01(height * 12));
    }

    /// <summary>
    /// For the shader, what turns a point of the screen (its x and y in clip coordinates, and 1) into the direction it
    /// shows, as a model's matrix turns a vertex.
    /// </summary>
    public static Matrix4x4 ScreenToSky(in Matrix4x4 worldToClip)
    {
        // A direction's clip x, y and w are its products with the first three columns of this.
        var toScreen = new Matrix4x4(
            worldToClip.M11,
            worldToClip.M12,
            worldToClip.M14,
            0,
            worldToClip.M21,
            worldToClip.M22,
            worldToClip.M24,
            0,
            worldToClip.M31,
            worldToClip.M32,
            worldToClip.M34,
            0,
            0,
            0,
            0,
            1
        );
        Matrix4x4.Invert(toScreen, out var toSky);
        return toSky;
    }

    /// <summary>
    /// The runs of the <see cref="Mesh"/>'s indices to draw, in order: the gradient, and the discs that reach into the
    /// part of the screen between two corners, from (0, 0) at the bottom left to (1, 1), and that no wall hides.
    /// </summary>
    public ReadOnlySpan<(int Start, int Count)> InView(
        in Matrix4x4 worldToClip,
        Vector2 min,
        Vector2 max,
        OcclusionMap? walls = null,
        Vector3 eye = default
    )
    {
        // A direction's clip coordinates are these rows times it, and the sides of that part of the screen are planes
        // through the eye.
        var x = new Vector3(worldToClip.M11, worldToClip.M21, worldToClip.M31);
        var y = new Vector3(worldToClip.M12, worldToClip.M22, worldToClip.M32);
        var w = new Vector3(worldToClip.M14, worldToClip.M24, worldToClip.M34);
        Span<Vector3> sides =
        [
            x - (2 * min.X - 1) * w,
            (2 * max.X - 1) * w - x,
            y - (2 * min.Y - 1) * w,
            (2 * max.Y - 1) * w - y,
            w,
        ];
        foreach (ref var side in sides)
            side = Vector3.Normalize(side);
        _runs[0] = (0, 3);
        var runs = 1;
        foreach (var disc in _discs)
        {
            var seen = true;
            foreach (var side in sides)
                seen &= Vector3.Dot(side, disc.Middle) >= -disc.Reach;
            // As far off as any wall is near, the box round a disc covers it on screen.
            if (!seen || walls?.Hides(new Bounds(eye + disc.Middle * Far, new Vector3(2 * Far * disc.Tangent))) == true)
                continue;
            if (_runs[runs - 1].Start + _runs[runs - 1].Count == disc.Start)
                _runs[runs - 1].Count += disc.Count;
            else
                _runs[runs++] = (disc.Start, disc.Count);
        }
        return _runs.AsSpan(0, runs);
    }

    private void AddSun()
    {
        var (bearing, height) = (MathF.Atan2(_scenery.ToSun.X, _scenery.ToSun.Z), MathF.Asin(_scenery.ToSun.Y));
        if (height <= 0)
            return;
        var glare = Color.Lerp(SunTint, Color.White, 0.3f);
        AddDisc(
            bearing,
            height,
            new Vector2(SunRadius * 4),
            -1,
            (direction, offset) => offset == Vector2.Zero ? glare : SkyAt(direction)
        );
        AddDisc(bearing, height, new Vector2(SunRadius), -1, (_, _) => Color.Lerp(SunTint, Color.White, 0.8f));
    }

    /// <summary>A row of puffs on one flat base, paler towards the horizon.</summary>
    private void AddCloud(float bearing, float height, Random random)
    {
        var puffs = random.Next(4, 8);
        var size = (0.028f + height * 0.07f) * (0.8f + random.NextSingle() * 0.5f);
        var solidity = Num.Lerp(0.6f, 0.95f, height * 2.5f);
        var underside = Color.Lerp(_scenery.CloudColor, SkyAt(Direction(bearing, height)), 0.45f);
        for (var i = 0; i < puffs; i++)
        {
            var radius = size * (0.3f + MathF.Sin((i + 0.5f) / puffs * MathF.PI) * (0.4f + random.NextSingle() * 0.6f));
            var across = (i - puffs / 2f) * size * 0.95f / MathF.Cos(height);
            AddDisc(
                bearing + across,
                height,
                new Vector2(radius * 1.35f, radius),
                0,
                (direction, offset) =>
                    Color.Lerp(SkyAt(direction), Color.Lerp(underside, _scenery.CloudColor, offset.Y / size), solidity)
            );
        }
    }

    /// <summary>An ellipse in the sky, cut off flat below <paramref name="floor"/>.</summary>
    private void AddDisc(float bearing, float height, Vector2 radii, float floor, Func<Vector3, Vector2, Color> colorAt)
    {
        var middle = Direction(bearing, height);
        var right = Direction(bearing + MathF.PI / 2, 0);
        var up = Vector3.Cross(middle, right);
        var start = _indices.Count;
        var centre = Add(middle, colorAt(middle, Vector2.Zero));
        for (var i = 0; i < DiscSegments; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / DiscSegments);
            var offset = new Vector2(cos * radii.X, Math.Max(floor, sin * radii.Y));
            var direction = Vector3.Normalize(middle + right * offset.X + up * offset.Y);
            _indices.AddRange([
                centre,
                Add(direction, colorAt(direction, offset)),
                centre + 1 + (i + 1) % DiscSegments,
            ]);
        }
        // Every corner lies within this angle of the middle, and so does every triangle between them.
        var tangent = Math.Max(radii.X, radii.Y) * ReachSlack;
        _discs.Add(
            new Disc(middle, tangent / MathF.Sqrt(1 + tangent * tangent), tangent, start, _indices.Count - start)
        );
    }

    private int Add(Vector3 direction, Color color)
    {
        _positions.Add(direction);
        _colors.Add(color);
        return _positions.Count - 1;
    }
}
