namespace Fenwick.Engine.Controls;

/// <summary>A finger on a touch screen, in screen pixels from the bottom left, and how far it moved since the last frame.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta);

public static partial class Input
{
    private static readonly List<Vector2> NextTouches = [];
    private static readonly List<Touch> CurrentTouches = [];

    /// <summary>The fingers on the screen this frame, in the screen's order; none where nothing touches it.</summary>
    public static IReadOnlyList<Touch> Touches => CurrentTouches;

    /// <summary>Where each finger is now. The window feeds them every frame, none once they are lifted.</summary>
    public static void FeedTouches(ReadOnlySpan<Vector2> positions)
    {
        NextTouches.Clear();
        foreach (var position in positions)
            NextTouches.Add(position);
    }

    /// <summary>A finger keeps its place in the order while the same fingers stay down; one just put down has not moved.</summary>
    private static void BeginTouches()
    {
        var same = NextTouches.Count == CurrentTouches.Count;
        for (var i = 0; i < NextTouches.Count; i++)
        {
            var delta = same ? NextTouches[i] - CurrentTouches[i].Position : Vector2.Zero;
            if (i < CurrentTouches.Count)
                CurrentTouches[i] = new(NextTouches[i], delta);
            else
                CurrentTouches.Add(new(NextTouches[i], delta));
        }
        CurrentTouches.RemoveRange(NextTouches.Count, CurrentTouches.Count - NextTouches.Count);
    }

    private static void ClearTouches()
    {
        NextTouches.Clear();
        CurrentTouches.Clear();
    }
}
