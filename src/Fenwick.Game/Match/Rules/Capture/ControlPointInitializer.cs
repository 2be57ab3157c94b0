/*
 * Switches on a map's control points and adds them to the static list that the fight state works
 * on; when disabled, it takes out just its own, so other points in the list stay.
 */
namespace Fenwick.Game.Match.Rules.Capture;

/// <summary>Enters a map's control points into the match.</summary>
public sealed class ControlPointInitializer : Component
{
    private ControlPointMono[] _controlPoints = [];

    public ControlPointMono[] ControlPoints
    {
        get => _controlPoints;
        set => _controlPoints = value;
    }

    protected override void OnEnable()
    {
        foreach (var point in _controlPoints)
            point.Object.SetActive(true);
        ControlPointMono.AllControlPoints.AddRange(_controlPoints);
    }

    protected override void OnDisable() => ControlPointMono.AllControlPoints.RemoveAll(_controlPoints.Contains);
}
