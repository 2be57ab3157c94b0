namespace Fenwick.Game.Match.Hud.Tags;

/// <summary>
/// Keeps open tags readable: none covers another, none reaches past the top of the screen, and none hides under a panel
/// of the HUD. The nearer player keeps his place and the farther tag makes way, above if it can.
/// </summary>
public static class TagSpacing
{
    public const float Gap = 4;

    /// <summary>How many times one tag may make way before it stays where it is.</summary>
    private const int MostMoves = 8;

    /// <param name="tags">Each tag's box in window pixels (y up) where its player would put it, nearest player first.</param>
    /// <param name="keepClear">Boxes of the HUD that no tag goes under.</param>
    /// <param name="top">The highest that a tag's top may reach.</param>
    /// <param name="lifts">Filled with how far to raise each tag; a negative lift lowers it.</param>
    public static void Spread(ReadOnlySpan<Rect> tags, ReadOnlySpan<Rect> keepClear, float top, Span<float> lifts)
    {
        for (var i = 0; i < tags.Length; i++)
        {
            var box = tags[i];
            var lift = Math.Min(0, top - box.YMax);
            for (var move = 0; move < MostMoves; move++)
            {
                var shifted = box with { Y = box.Y + lift };
                if (!FirstOverlap(shifted, keepClear, tags[..i], lifts, out var other))
                    break;
                var above = other.YMax + Gap - box.Y;
                lift = box.YMax + above <= top ? above : other.Y - Gap - box.YMax;
            }
            lifts[i] = lift;
        }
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
