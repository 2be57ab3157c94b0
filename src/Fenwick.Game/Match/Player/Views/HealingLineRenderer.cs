/*
 * Draws a beam as a row of points along a straight way, each pushed up and sideways by two curves.
 * OnCreate sizes the point array, OnEnable picks the curves, and RenderLine, which needs both,
 * recomputes the points from the ends it is given. Depending on how Build was called, it draws the
 * whole way or a piece of limited length.
 */
namespace Fenwick.Game.Match.Player.Views;

/// <summary>A wavy beam from one player to another.</summary>
public sealed class HealingLineRenderer : Component
{
    /// <summary>
    /// Ends closer together than Touching count as one point, which keeps the direction from being
    /// divided by a distance of zero.
    /// </summary>
    private const float Width = 0.06f,
        Touching = 1e-5f;

    private LineRenderer _lineRenderer = null!;
    private int _maxPosition = 16;
    private Curve[] _lineCurveYAxisArray =
    [
        Curve.Smooth((0, 0), (0.5f, 0.35f), (1, 0)),
        Curve.Smooth((0, 0), (0.3f, 0.3f), (0.7f, -0.1f), (1, 0)),
    ];
    private Curve[] _lineCurveXAxisArray =
    [
        Curve.Smooth((0, 0), (0.3f, 0.2f), (0.7f, -0.2f), (1, 0)),
        Curve.Smooth((0, 0), (0.3f, -0.2f), (0.7f, 0.2f), (1, 0)),
    ];
    private float _strengthY = 1,
        _strengthX = 1;

    /// <summary>When set, only a piece of the line's size is drawn, which follows the curves of the whole way.</summary>
    private bool _useStaticSize;
    private float _lineSize;
    private Curve _currentYAxisCurve = null!,
        _currentXAxisCurve = null!;

    public int MaxPosition => _maxPosition;
    public Vector3[] PositionArray { get; private set; } = [];

    /// <param name="lineSize">The length of a beam that is drawn as a piece of the way; none draws it whole.</param>
    public static HealingLineRenderer Build(Transform parent, Color color, float? lineSize = null) =>
        Template.Of<HealingLineRenderer>(
            beam =>
            {
                (beam._useStaticSize, beam._lineSize) = (lineSize is not null, lineSize ?? 0);
                beam._lineRenderer = beam.Object.Add<LineRenderer>(line =>
                {
                    line.Material = Material.Effect(blending: Blending.Additive);
                    (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (Width, Width, color, color);
                });
            },
            parent
        );

    protected override void OnCreate()
    {
        // RenderLine writes _maxPosition entries, so the array must have that length before the
        // first call.
        PositionArray = new Vector3[_maxPosition];
        _lineRenderer.SetPoints(PositionArray);
    }

    /// <summary>
    /// The axes are picked separately, so two curves each make four shapes, and a beam may change
    /// shape whenever it is enabled again.
    /// </summary>
    protected override void OnEnable() =>
        (_currentXAxisCurve, _currentYAxisCurve) = (Rng.Pick(_lineCurveXAxisArray), Rng.Pick(_lineCurveYAxisArray));

    public void RenderLine(Vector3 start, Vector3 end, Transform startTransform, Transform targetTransform)
    {
        // With 16 points last is 15, so t runs from 0 at the first to 1 at the last. The lower
        // limit of 1 avoids dividing zero by zero for a single point.
        var last = Math.Max(_maxPosition - 1, 1);
        if (!_useStaticSize)
            for (var i = 0; i < _maxPosition; i++)
            {
                var t = Num.Clamp01((float)i / last);
                // The offsets follow the world's up and right axes, not the beam's own direction.
                PositionArray[i] =
                    start
                    + (end - start) * t
                    + Vector3.Up * _strengthY * _currentYAxisCurve.Evaluate(t)
                    + Vector3.Right * _strengthX * _currentXAxisCurve.Evaluate(t);
            }
        else
        {
            var distance = Vector3.Distance(start, end);
            var direction = distance > Touching ? (end - start) / distance : Vector3.Zero;
            // The piece never goes past end: with a line size of 5, a distance of 3 draws 3 and a
            // distance of 10 draws 5.
            var drawnEnd = start + direction * (distance < _lineSize ? distance : _lineSize);
            var whole = Vector3.Distance(startTransform.Position, targetTransform.Position);
            for (var i = 0; i < _maxPosition; i++)
            {
                var point = start + (drawnEnd - start) * Num.Clamp01((float)i / last);
                // The curves are read by the point's place on the whole way, not on the piece: 2.5
                // from the start transform on a way of 10 gives 0.25. A moving piece thus slides
                // along one fixed wave. When both transforms coincide, 1 is used, where the curves
                // are back at 0.
                var s = whole > 0 ? Vector3.Distance(point, startTransform.Position) / whole : 1;
                PositionArray[i] =
                    point
                    + Vector3.Right * _strengthX * _currentXAxisCurve.Evaluate(s)
                    + Vector3.Up * _strengthY * _currentYAxisCurve.Evaluate(s);
            }
        }
        _lineRenderer.SetPoints(PositionArray);
    }
}
