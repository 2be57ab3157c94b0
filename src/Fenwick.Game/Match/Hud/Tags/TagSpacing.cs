namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>
/// Keeps open tags readable: none covers another, none reaches past the top of the screen, and none hides under a panel
/// of the HUD. The nearer player keeps his place and the farther tag makes way, above if it can, and below no further than
/// a floor, since a tag far from its player names nobody.
/// </summary>
public static class TagSpacing
{
    public const float Gap = 4;

    /// <summary>How much of the picture, from the foot, lies below the lowest that a tag goes down to.</summary>
    private const float FloorShare = 0.55f;

    /// <summary>A tag taken down past the lines at the top of the picture stays in its upper part.</summary>
    public static float FloorOf(Rect picture) => picture.Y + picture.Height * FloorShare;

    /// <param name="tags">Each tag's box in window pixels (y up) where its player would put it, nearest player first.</param>
    /// <param name="keepClear">Boxes of the HUD that no tag goes under.</param>
    /// <param name="top">The highest that a tag's top may reach.</param>
    /// <param name="floor">The lowest that a tag's foot may be taken down to; one that would go lower stays where it is.</param>
    /// <param name="lifts">Filled with how far to raise each tag; a negative lift lowers it.</param>
    public static void Spread(
        ReadOnlySpan<Rect> tags,
        ReadOnlySpan<Rect> keepClear,
        float top,
        float floor,
        Span<float> lifts
    )
    {
        for (var i = 0; i < tags.Length; i++)
        {
            var box = tags[i];
            var placed = tags[..i];
            var start = Math.Min(0, top - box.YMax);
            // A tag goes one way only, so that it cannot swing between two boxes stacked one on the other: up past each
            // box in its way, or, once that would take it past the top, down past each from where it started.
            var up = Clear(box, start, up: true, top, floor, keepClear, placed, lifts);
            var down = Clear(box, start, up: false, top, floor, keepClear, placed, lifts);
            // A tag that sits on the lower edge of a panel, such as a player's under a notice at the top, goes below it
            // when that is the shorter way, rather than over the panel and away from its player.
            lifts[i] =
                up is { } above
                && down is { } below
                && start - below < above - start
                && Meets(box with { Y = box.Y + start }, keepClear)
                    ? below
                    : up ?? down ?? start;
        }
    }

    /// <summary>Where the tag first lies clear going one way, or null if it would pass the top or the floor first.</summary>
    private static float? Clear(
        Rect box,
        float lift,
        bool up,
        float top,
        float floor,
        ReadOnlySpan<Rect> keepClear,
        ReadOnlySpan<Rect> placed,
        ReadOnlySpan<float> lifts
    )
    {
        // Each move takes the tag wholly past one box, which it never meets again.
        for (var move = 0; move <= keepClear.Length + placed.Length; move++)
        {
            if (!FirstOverlap(box with { Y = box.Y + lift }, keepClear, placed, lifts, out var other))
                return lift;
            lift = up ? other.YMax + Gap - box.Y : other.Y - Gap - box.YMax;
            if (up ? box.YMax + lift > top : box.Y + lift < floor)
                return null;
        }
        return null;
    }

    /// <summary>Whether the box lies over any of the panels.</summary>
    public static bool Meets(Rect box, ReadOnlySpan<Rect> panels)
    {
        foreach (var panel in panels)
        {
            if (box.Overlaps(panel))
                return true;
        }
        return false;
    }

    private static bool FirstOverlap(
        Rect box,
        ReadOnlySpan<Rect> keepClear,
        ReadOnlySpan<Rect> placed,
        ReadOnlySpan<float> lifts,
        out Rect other
    )
    {
        foreach (var panel in keepClear)
        {
            if (box.Overlaps(panel))
                return Found(panel, out other);
        }
        for (var i = 0; i < placed.Length; i++)
        {
            var tag = placed[i] with { Y = placed[i].Y + lifts[i] };
            if (box.Overlaps(tag))
                return Found(tag, out other);
        }
        other = default;
        return false;

        static bool Found(Rect found, out Rect other)
        {
            other = found;
            return true;
        }
    }
}
