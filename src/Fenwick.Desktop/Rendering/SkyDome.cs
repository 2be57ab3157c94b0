namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Builds a sky out of coloured triangles, to be drawn in order: gradient, sun, clouds. It covers every direction, below
/// the horizon in the horizon's colour, so that where it is drawn the screen needs no clearing first.
/// </summary>
internal sealed class SkyDome
{
    private const int Rings = 14;
    private const int Segments = 48;
    private const int DiscSegments = 24;
    private const int CloudSeed = 11;
    private const float SunRadius = 0.04f;

    private readonly Scenery _scenery;
    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private readonly List<int> _indices = [];

    private SkyDome(Scenery scenery) => _scenery = scenery;

    public static Mesh Build(Scenery scenery)
    {
        var dome = new SkyDome(scenery);
        dome.AddGradient();
        dome.AddUnderside();
        dome.AddSun();
        var random = new Random(CloudSeed);
        for (var i = 0; i < scenery.Clouds; i++)
            dome.AddCloud(
                (i + random.NextSingle() * 0.7f) / scenery.Clouds * MathF.Tau,
                0.1f + 0.45f * MathF.Pow(i * 0.618f % 1, 1.5f),
                random
            );
        return new Mesh
        {
            Name = "Sky",
            Positions = [.. dome._positions],
            Colors = [.. dome._colors],
            Indices = [.. dome._indices],
        };
    }

    private static Vector3 Direction(float bearing, float height) =>
        new(MathF.Sin(bearing) * MathF.Cos(height), MathF.Sin(height), MathF.Cos(bearing) * MathF.Cos(height));

    private Color SunTint =>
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

    private Color SkyAt(Vector3 direction)
    {
        var height = Num.Clamp01(direction.Y);
        var sky = Color.Lerp(_scenery.Horizon, _scenery.Zenith, 1 - MathF.Pow(1 - height, 3.2f));
        var glare = MathF.Pow(Math.Max(0, Vector3.Dot(direction, _scenery.ToSun)), 10);
        return Color.Lerp(sky, SunTint, glare * 0.55f * Num.Clamp01(height * 12));
    }

    private void AddGradient()
    {
        for (var ring = 0; ring <= Rings; ring++)
        for (var segment = 0; segment <= Segments; segment++)
        {
            var direction = Direction(
                segment * MathF.Tau / Segments,
                MathF.Pow((float)ring / Rings, 1.5f) * MathF.PI / 2
            );
            var here = Add(direction, SkyAt(direction));
            var above = here + Segments + 1;
            if (ring < Rings && segment < Segments)
                _indices.AddRange([here, above, above + 1, here, above + 1, here + 1]);
        }
    }

    /// <summary>What the map leaves open below the horizon, such as past its edge.</summary>
    private void AddUnderside()
    {
        var below = Add(-Vector3.UnitY, _scenery.Horizon);
        var first = _positions.Count;
        for (var segment = 0; segment <= Segments; segment++)
            Add(Direction(segment * MathF.Tau / Segments, 0), _scenery.Horizon);
        for (var segment = 0; segment < Segments; segment++)
            _indices.AddRange([below, first + segment + 1, first + segment]);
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
    }

    private int Add(Vector3 direction, Color color)
    {
        _positions.Add(direction);
        _colors.Add(color);
        return _positions.Count - 1;
    }
}
