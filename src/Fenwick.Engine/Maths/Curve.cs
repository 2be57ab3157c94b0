namespace Fenwick.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/> with the slopes on either side of it.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>
/// A function through keys in rising time. Outside them it holds the nearest key's value, unless it loops. Keys can be
/// added while it is in use, as a recording does frame by frame.
/// </summary>
public sealed class Curve(params CurveKey[] keys)
{
    private readonly List<CurveKey> _keys = [.. keys];

    public IReadOnlyList<CurveKey> Keys => _keys;
    public bool Loops { get; init; }
    public float Duration => _keys.Count == 0 ? 0 : _keys[^1].Time;

    /// <summary>Puts a key in its place by time; a key at the same time as an earlier one takes its place.</summary>
    public void AddKey(float time, float value)
    {
        var key = new CurveKey(time, value);
        var at = IndexAfter(time);
        if (at > 0 && _keys[at - 1].Time == time)
            _keys[at - 1] = key;
        else
            _keys.Insert(at, key);
    }

    public void Clear() => _keys.Clear();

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
        if (_keys.Count == 0)
            return 0;
        if (Loops && Duration > _keys[0].Time)
            time = _keys[0].Time + Num.Repeat(time - _keys[0].Time, Duration - _keys[0].Time);
        if (!(time > _keys[0].Time))
            return _keys[0].Value;
        if (time >= Duration)
            return _keys[^1].Value;
        var next = IndexAfter(time);
        CurveKey a = _keys[next - 1],
            b = _keys[next];
        float span = b.Time - a.Time,
            t = (time - a.Time) / span,
            u = 1 - t;
        return a.Value + (b.Value - a.Value) * t * t * (3 - 2 * t) + span * t * u * (a.OutSlope * u - b.InSlope * t);
    }

    /// <summary>The first key later than the time; a recording has thousands, so this halves rather than walks.</summary>
    private int IndexAfter(float time)
    {
        int low = 0,
            high = _keys.Count;
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (_keys[middle].Time <= time)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private static float Slope((float Time, float Value)[] points, int from, int to)
    {
        var (a, b) = (points[Math.Max(from, 0)], points[Math.Min(to, points.Length - 1)]);
        return a.Time == b.Time ? 0 : (b.Value - a.Value) / (b.Time - a.Time);
    }
}
