/*
 * Walks the rectangles of the canvas layers and reports layout faults as lines of text, or lists
 * the components on show. Both paths lay out the canvases first, then descend from a layer's root,
 * skipping hidden branches by the same rules. The fault check carries two things down the tree:
 * the area that content must stay within, and whether an ancestor lets its content lie outside
 * that area. Nothing is kept between calls.
 */
namespace Fenwick.Engine.Interface;

/// <summary>Looks over what is on screen for the faults that a player would see.</summary>
public static class LayoutCheck
{
    private const float TolerancePixels = 2;
    private const float Faint = 0.05f;

    /// <summary>One line for each text that is cut off, each missing term or sprite, and each control off screen.</summary>
    public static List<string> Problems()
    {
        Canvas.LayOutAll();
        List<string> problems = [.. Loc.MissingTerms.Select(term => $"The term {term} has no text")];
        foreach (var canvas in Canvas.Layers)
            Check(canvas.Rect, Screen.SafeArea, scrolls: false, problems);
        return problems;
    }

    /// <summary>Every label that can be read on screen, back to front.</summary>
    public static IEnumerable<Label> VisibleLabels() =>
        Visible<Label>().Where(label => label.Alpha > Faint && label.Text != "");

    /// <summary>Every enabled component of a kind that is shown, whether or not something lies over it.</summary>
    public static IEnumerable<T> Visible<T>()
        where T : Component
    {
        // This is no iterator, so layout and search both run at the call, and the caller gets a
        // finished list that later changes to the tree don't disturb.
        Canvas.LayOutAll();
        return
        [
            .. Canvas
                .Layers.SelectMany(canvas => Shown(canvas.Rect))
                .Select(rect => rect.Get<T>())
                .OfType<T>()
                .Where(found => found.Enabled),
        ];
    }

    /// <summary>
    /// Hides the whole branch, since callers stop here without visiting children.
    /// </summary>
    private static bool IsHidden(UiRect rect) =>
        rect.Get<UiGroup>() is { Enabled: true, Alpha: < Faint } || rect.Transform.WorldScale.X == 0;

    private static IEnumerable<UiRect> Inside(UiRect rect) =>
        rect.Children.Where(child => child.Get<Canvas>() is null or { Enabled: true, OverrideSorting: false });

    /// <summary>
    /// A parent comes before its children, which gives the back-to-front order.
    /// </summary>
    private static IEnumerable<UiRect> Shown(UiRect rect) =>
        IsHidden(rect) ? [] : Inside(rect).SelectMany(Shown).Prepend(rect);

    private static void Check(UiRect rect, Rect room, bool scrolls, List<string> problems)
    {
        if (IsHidden(rect))
            return;
        var box = rect.OnScreen;
        bool sticksOut = !scrolls && !Holds(room, box);
        if (rect.Get<Label>() is { Enabled: true, Alpha: > Faint, Text: not "" } label)
        {
            // A label yields at most one line: a missing term outranks truncation, which outranks
            // sticking out.
            if (label.Term is { } term && Loc.Get(term) is null)
                problems.Add($"The term {term} has no text ({rect.Object})");
            else if (label.IsTruncated && !label.MayTruncate)
                problems.Add($"\"{label.PlainText}\" does not fit ({rect.Object})");
            else if (sticksOut)
                problems.Add($"\"{label.PlainText}\" is clipped or off screen ({rect.Object})");
        }
        if (rect.Get<Image>() is { Enabled: true, Alpha: > Faint, Sprite: null })
            problems.Add($"An image has no sprite ({rect.Object})");
        if (rect.Get<Control>() is { Enabled: true } && (sticksOut || box.Width < 1 || box.Height < 1))
            problems.Add($"A control is off screen or has no size ({rect.Object})");
        if (
            rect.Get<LayoutGroup>() is { Enabled: true }
            && rect.Children.Find(child => !child.IgnoreLayout && Overflows(rect, child)) is { } large
        )
            problems.Add($"{large.Name} overflows its layout ({rect.Object})");

        // Set only after this rectangle's own checks, so a scroll view must itself fit while
        // everything beneath it may lie outside. Descendants' controls are still reported when
        // smaller than one pixel.
        scrolls |=
            rect.Get<ScrollView>() is not null
            || rect.Get<Carousel>() is not null
            || rect.Get<TextField>() is not null
            || rect.Get<WorldMarker>() is not null;
        foreach (var child in Inside(rect))
            Check(child, rect.ClipsChildren ? box : room, scrolls, problems);
    }

    /// <summary>Compares sizes as they were laid out, so that a child's animation does not count.</summary>
    private static bool Overflows(UiRect parent, UiRect child)
    {
        // Measures from the parent's bottom left, taking the child as anchored to the top left. In
        // a parent 100 high, a child at Y -90 whose local minimum is -20 starts at 100 - 90 - 20 =
        // -10, beyond the tolerance of 2, so it overflows.
        var min = new Vector2(child.AnchoredPosition.X, parent.Height + child.AnchoredPosition.Y) + child.Local.Min;
        return !Holds(new(0, 0, parent.Width, parent.Height), new(min.X, min.Y, child.Width, child.Height));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        Vector2.LessThanOrEqualAll(outer.Min - new Vector2(TolerancePixels), inner.Min)
        && Vector2.LessThanOrEqualAll(inner.Max, outer.Max + new Vector2(TolerancePixels));
}
