namespace Fenwick.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A function through keys in rising time. Outside them it holds the nearest key's value, unless it loops.</summary>
public sealed class Curve(params CurveKey[] keys)
{
    public IReadOnlyList<CurveKey> Keys => keys;
    public bool Loops { get; init; }
    public float Duration => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value), new CurveKey(1, value));

    public static Curve EaseInOut(float from, float to) => new(new CurveKey(0, from), new CurveKey(1, to));

    public static Curve Linear(float from, float to) => Linear((0, from), (1, to));

    /// <summary>Straight lines through the points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new([
            .. points.Select((p, i) => new CurveKey(p.Time, p.Value, Slope(points, i - 1, i), Slope(points, i, i + 1))),
        ]);

    /// <summary>A rounded line through the points, level at its peaks and troughs.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) =>
        new([
            .. points.Select(
                (p, i) =>
                {
                    var slope =
                        Slope(points, i - 1, i) * Slope(points, i, i + 1) <= 0 ? 0 : Slope(points, i - 1, i + 1);
                    return new CurveKey(p.Time, p.Value, slope, slope);
                }
            ),
        ]);

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (Loops && Duration > keys[0].Time)
            time = keys[0].Time + Num.Repeat(time - keys[0].Time, Duration - keys[0].Time);
        if (!(time > keys[0].Time))
            return keys[0].Value;
        if (time >= Duration)
            return keys[^1].Value;
        var next = 1;
        while (keys[next].Time <= time)
            next++;
        CurveKey a = keys[next - 1],
            b = keys[next];
        float span = b.Time - a.Time,
            t = (time - a.Time) / span,
            u = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * u * (a.OutSlope * u - b.InSlope * t);
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
