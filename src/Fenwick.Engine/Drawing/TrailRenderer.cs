/*
 * Drops a point whenever the object has moved far enough, and draws the points as one ribbon that
 * goes from the start's width and colour to the end's as they age. OnLateUpdate expires and adds
 * points, Fill turns those left into ribbon points through Aged, and disabling forgets them. The
 * list runs oldest first, which expiry from the front relies on.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>A fading ribbon behind a moving object. "Start" is the end at the object.</summary>
public sealed class TrailRenderer : BatchRenderer
{
    private const int MaxPoints = 128;

    private readonly List<(Vector3 Position, float Time)> _points = [];

    /// <summary>How long each point stays.</summary>
    public float Seconds { get; set; } = 0.5f;
    public float MinDistance { get; set; } = 0.1f;
    public bool Emitting { get; set; } = true;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = new(1, 1, 1, 0);

    public override bool IsEmpty => _points.Count == 0;

    public override Bounds Bounds
    {
        get
        {
            Vector3 min = Transform.Position,
                max = min;
            foreach (var (position, _) in _points)
                (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
            var margin = new Vector3(Math.Max(StartWidth, EndWidth));
            return Bounds.FromCorners(min - margin, max + margin);
        }
    }

    /// <summary>Forgets the path so far; call it after a teleport.</summary>
    public void Clear() => _points.Clear();

    public override void Fill(QuadBatch batch)
    {
        Span<RibbonPoint> ribbon = stackalloc RibbonPoint[_points.Count + 1];
        var count = 0;
        foreach (var (position, time) in _points)
            ribbon[count++] = Aged(position, Num.Clamp01((Clock.Time - time) / Seconds));
        // Points come only every MinDistance, so the live position closes the gap to the object.
        // It is left out where it equals the newest point, as it would add a segment of no length.
        if (Emitting && _points.Count > 0 && _points[^1].Position != Transform.Position)
            ribbon[count++] = Aged(Transform.Position, 0);
        batch.Ribbon(ribbon[..count]);
    }

    protected override void OnLateUpdate()
    {
        // Trimming at MaxPoints before the add leaves at most 127, so the list never passes 128
        // and Fill's stack buffer never passes 129.
        while (_points.Count >= MaxPoints || (_points.Count > 0 && Clock.Time - _points[0].Time > Seconds))
            _points.RemoveAt(0);
        if (
            Emitting
            && (_points.Count == 0 || Vector3.Distance(_points[^1].Position, Transform.Position) >= MinDistance)
        )
            _points.Add((Transform.Position, Clock.Time));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    /// <summary>
    /// With the defaults, a point 0.25 seconds old has age 0.5, so width 0.05 and alpha 0.5.
    /// </summary>
    private RibbonPoint Aged(Vector3 position, float age) =>
        new(position, Num.Lerp(StartWidth, EndWidth, age), Color.Lerp(StartColor, EndColor, age), age);
}
