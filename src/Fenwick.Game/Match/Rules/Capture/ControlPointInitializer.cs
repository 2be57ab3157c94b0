namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>Enters a map's control points into the match.</summary>
public sealed class ControlPointInitializer : Component
{
    public ControlPointMono[] ControlPoints { get; set; } = [];

    protected override void OnEnable()
    {
        foreach (var point in ControlPoints)
            point.Object.SetActive(true);
        ControlPointMono.AllControlPoints.AddRange(ControlPoints);
    }

    protected override void OnDisable() => ControlPointMono.AllControlPoints.RemoveAll(ControlPoints.Contains);
}
