namespace Fenwick.Game.Match.Player.Views;

/// <summary>A wavy beam from one player to another.</summary>
public sealed class HealingLineRenderer : Component
{
    private const int PointCount = 16;
    private const float Width = 0.06f;

    private static readonly Curve[] Arches =
    [
        Curve.Smooth((0, 0), (0.5f, 0.35f), (1, 0)),
        Curve.Smooth((0, 0), (0.3f, 0.3f), (0.7f, -0.1f), (1, 0)),
    ];
    private static readonly Curve[] Bends =
    [
        Curve.Smooth((0, 0), (0.3f, 0.2f), (0.7f, -0.2f), (1, 0)),
        Curve.Smooth((0, 0), (0.3f, -0.2f), (0.7f, 0.2f), (1, 0)),
    ];

    private LineRenderer _lineRenderer = null!;
    private Curve _currentYAxisCurve = Arches[0];
    private Curve _currentXAxisCurve = Bends[0];

    /// <summary>When set, only a piece of this length is drawn, which follows the curves of the whole way.</summary>
    public float? LineSize { get; set; }

    public static HealingLineRenderer Build(Transform parent, Color color) =>
        Template.Of<HealingLineRenderer>(
            beam =>
                beam._lineRenderer = beam.Object.Add<LineRenderer>(line =>
                {
                    line.Material = Material.Effect(blending: Blending.Additive);
                    (line.StartWidth, line.EndWidth, line.StartColor, line.EndColor) = (Width, Width, color, color);
                }),
            parent
        );

    public void RenderLine(Vector3 start, Vector3 end, Transform source, Transform target)
    {
        if (LineSize is { } size)
            end = Vector3.MoveTowards(start, end, size);
        var whole = Vector3.Distance(source.Position, target.Position);
        for (var i = 0; i < PointCount; i++)
        {
            var along = i / (PointCount - 1f);
            var point = Vector3.Lerp(start, end, along);
            if (LineSize is not null)
                along = whole > 0 ? Vector3.Distance(point, source.Position) / whole : 1;
            _lineRenderer.SetPoint(
                i,
                point + new Vector3(_currentXAxisCurve.Evaluate(along), _currentYAxisCurve.Evaluate(along), 0)
            );
        }
    }

    protected override void OnEnable() =>
        (_currentYAxisCurve, _currentXAxisCurve) = (Rng.Pick(Arches), Rng.Pick(Bends));
}
