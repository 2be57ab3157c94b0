/*
 * Turns a list of points into a strip that faces the camera. Fill moves the points into world
 * space, blends width and colour from the first to the last, and hands them to QuadBatch.Ribbon.
 * Bounds measures the same list afresh at each call, so edits to Points need no further notice.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>A ribbon through a list of points: a laser, a healing beam, a throw's arc.</summary>
public sealed class LineRenderer : BatchRenderer
{
    private RibbonPoint[] _ribbon = [];

    public List<Vector3> Points { get; } = [];

    /// <summary>When false, the points move with the object.</summary>
    public bool WorldSpace { get; set; } = true;
    public float StartWidth { get; set; } = 0.05f;
    public float EndWidth { get; set; } = 0.05f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    public override bool IsEmpty => Points.Count < 2;

    public override Bounds Bounds
    {
        get
        {
            var box = Bounds.Around(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Points));
            box = WorldSpace ? box : box.Transformed(Transform.LocalToWorld);
            // Widened after the transform, since widths are not scaled with the object; the strip
            // reaches half a width to either side.
            return new Bounds(box.Centre, box.Size + new Vector3(Math.Max(StartWidth, EndWidth)));
        }
    }

    public void SetPoints(params ReadOnlySpan<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }

    /// <summary>Sets one point, lengthening the line if it has fewer.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        // Setting index 4 of a line of two points adds three copies of the new point.
        while (Points.Count <= index)
            Points.Add(point);
        Points[index] = point;
    }

    public override void Fill(QuadBatch batch)
    {
        // Kept between calls and only ever grown, so the span below cuts off stale entries.
        if (_ribbon.Length < Points.Count)
            _ribbon = new RibbonPoint[Points.Capacity];
        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        for (var i = 0; i < Points.Count; i++)
        {
            // Shares go by index, not distance: three points get 0, 0.5 and 1 however they are
            // spaced.
            var along = i / (Points.Count - 1f);
            _ribbon[i] = new RibbonPoint(
                Vector3.Transform(Points[i], toWorld),
                Num.Lerp(StartWidth, EndWidth, along),
                Color.Lerp(StartColor, EndColor, along),
                along
            );
        }
        batch.Ribbon(_ribbon.AsSpan(0, Points.Count));
    }
}
