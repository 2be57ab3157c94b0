/*
 * Runs callbacks later through a component's routines, and sets the anchors and pivot of interface
 * rectangles from named presets. Both Invoke overloads hand After a different wait and start the
 * result on the host. SetAnchor asks Corners for a pair of anchors and then makes up for the shift
 * they cause, while SetPivot maps its preset straight to a point. Points are fractions of a
 * rectangle, from (0, 0) at the bottom left to (1, 1) at the top right.
 */
namespace Fenwick.Game.Core.Helpers;

/// <summary>Helpers for components and the rectangles of the interface.</summary>
public static class MonoBehaviourExtensions
{
    /// <summary>Calls back after a delay in game time, unless the component is gone by then.</summary>
    public static RoutineHandle Invoke(this Component host, Action action, float seconds) =>
        host.StartRoutine(After(Wait.Seconds(seconds), action));

    /// <summary>Calls back at the end of this frame.</summary>
    public static RoutineHandle Invoke(this Component host, Action action) =>
        host.StartRoutine(After(Wait.EndOfFrame, action));

    /// <summary>Anchors a rectangle anew without moving it. <see cref="AnchorPresets.BottomStretch"/> and <see cref="AnchorPresets.None"/> leave it as it is.</summary>
    public static void SetAnchor(this UiRect rect, AnchorPresets preset)
    {
        // Corners gives null for a preset without a pair, and the method leaves before anything is
        // written.
        if (Corners(preset) is not var (min, max))
            return;
        // Must be read before the anchors change, since they may move the rectangle and the old
        // place would be lost.
        var position = rect.Transform.Position;
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        // The old place in the parent's space, less the local place after the change, is the shift
        // to undo. If the rectangle stood at x 10 and the new anchors took it to 60, -50 is added.
        // Without a parent there is no such space, and nothing is added.
        rect.AnchoredPosition += rect.Transform.Parent is { } parent
            ? (parent.InverseTransformPoint(position) - rect.Transform.LocalPosition).AsVector2()
            : default;
    }

    /// <summary>
    /// Writes only the pivot and, unlike SetAnchor, makes up for no shift. An unlisted preset
    /// assigns the pivot its own value.
    /// </summary>
    public static void SetPivot(this UiRect rect, PivotPresets preset) =>
        rect.Pivot = preset switch
        {
            PivotPresets.TopLeft => new(0, 1),
            PivotPresets.TopCenter => new(0.5f, 1),
            PivotPresets.TopRight => new(1, 1),
            PivotPresets.MiddleLeft => new(0, 0.5f),
            PivotPresets.MiddleCenter => new(0.5f, 0.5f),
            PivotPresets.MiddleRight => new(1, 0.5f),
            PivotPresets.BottomLeft => new(0, 0),
            PivotPresets.BottomCenter => new(0.5f, 0),
            PivotPresets.BottomRight => new(1, 0),
            _ => rect.Pivot,
        };

    /// <summary>
    /// Equal points pin the rectangle to one spot; points that differ along an axis stretch it
    /// there. VertStretchLeft, (0, 0) to (0, 1), holds the left edge over the full height.
    /// </summary>
    private static (Vector2 Min, Vector2 Max)? Corners(AnchorPresets preset) =>
        preset switch
        {
            AnchorPresets.TopLeft => (new(0, 1), new(0, 1)),
            AnchorPresets.TopCenter => (new(0.5f, 1), new(0.5f, 1)),
            AnchorPresets.TopRight => (new(1, 1), new(1, 1)),
            AnchorPresets.MiddleLeft => (new(0, 0.5f), new(0, 0.5f)),
            AnchorPresets.MiddleCenter => (new(0.5f, 0.5f), new(0.5f, 0.5f)),
            AnchorPresets.MiddleRight => (new(1, 0.5f), new(1, 0.5f)),
            AnchorPresets.BottomLeft => (new(0, 0), new(0, 0)),
            AnchorPresets.BottonCenter => (new(0.5f, 0), new(0.5f, 0)),
            AnchorPresets.BottomRight => (new(1, 0), new(1, 0)),
            AnchorPresets.VertStretchLeft => (new(0, 0), new(0, 1)),
            AnchorPresets.VertStretchRight => (new(1, 0), new(1, 1)),
            AnchorPresets.VertStretchCenter => (new(0.5f, 0), new(0.5f, 1)),
            AnchorPresets.HorStretchTop => (new(0, 1), new(1, 1)),
            AnchorPresets.HorStretchMiddle => (new(0, 0.5f), new(1, 0.5f)),
            AnchorPresets.HorStretchBottom => (new(0, 0), new(1, 0)),
            AnchorPresets.StretchAll => (new(0, 0), new(1, 1)),
            _ => null,
        };

    /// <summary>
    /// An iterator, so nothing here runs until the routine is stepped. A null action still waits
    /// and then does nothing.
    /// </summary>
    private static IEnumerable<Wait> After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}

/// <summary>Where a rectangle's anchors go: a corner, the middle of an edge, or stretched along one.</summary>
public enum AnchorPresets
{
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottonCenter = 7,
    BottomRight = 8,
    BottomStretch = 9,
    VertStretchLeft = 10,
    VertStretchRight = 11,
    VertStretchCenter = 12,
    HorStretchTop = 13,
    HorStretchMiddle = 14,
    HorStretchBottom = 15,
    StretchAll = 16,
    None = 17,
}

/// <summary>Where a rectangle's pivot goes.</summary>
public enum PivotPresets
{
    /// <summary>
    /// These nine carry the same numbers as the first nine of AnchorPresets, in the same order.
    /// </summary>
    TopLeft = 0,
    TopCenter = 1,
    TopRight = 2,
    MiddleLeft = 3,
    MiddleCenter = 4,
    MiddleRight = 5,
    BottomLeft = 6,
    BottomCenter = 7,
    BottomRight = 8,
}
