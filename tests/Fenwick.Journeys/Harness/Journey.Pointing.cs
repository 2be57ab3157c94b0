using System.Runtime.CompilerServices;

namespace Fenwick.Journeys.Harness;

// Reading the screen and clicking what a player could click.
internal abstract partial class Journey
{
    private const float ClickPatience = 15;

    /// <summary>How far, in pixels a frame, something may still drift and count as having arrived.</summary>
    private const float SettledDrift = 1.5f;

    /// <summary>Whether some label on screen contains the text, in any case.</summary>
    protected static bool Shows(string text) =>
        LayoutCheck.VisibleLabels().Any(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether <see cref="Click(string, float)"/> would find something now.</summary>
    protected static bool CanClick(string text) => Named(text).Any(IsClickable);

    /// <summary>The frontmost control with that text that <see cref="Click(string, float)"/> would find now, if any.</summary>
    protected static UiRect? Clickable(string text) => Named(text).FirstOrDefault(IsClickable);

    /// <summary>Whether a player could click that piece of the interface now: shown, enabled and uncovered.</summary>
    protected static bool CanClick(Component target) => Shown(target) is [var rect] && IsClickable(rect);

    /// <summary>Fails on cut-off text, missing terms or sprites, and controls off screen.</summary>
    protected static void CheckLayout()
    {
        var problems = LayoutCheck.Problems();
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    protected Task See(string text, float within = DefaultPatience) =>
        Until(() => Shows(text), within, () => $"\"{text}\" to show. {DescribeScreen()}");

    /// <summary>Clicks the control with that text, or else that object name, once it is visible, enabled, uncovered and at rest.</summary>
    protected Task Click(string text, float within = ClickPatience) =>
        ClickOneOf(() => Named(text), within, $"\"{text}\"");

    /// <summary>Clicks the middle of a piece of the interface, scrolling to it if need be.</summary>
    protected Task Click(
        Component target,
        float within = ClickPatience,
        [CallerArgumentExpression(nameof(target))] string what = ""
    ) => ClickOneOf(() => Shown(target), within, what);

    /// <summary>Clicks a visible component of that type that meets the condition.</summary>
    protected Task Click<T>(
        Func<T, bool>? which = null,
        float within = ClickPatience,
        [CallerArgumentExpression(nameof(which))] string what = ""
    )
        where T : Component =>
        ClickOneOf(
            () => LayoutCheck.Visible<T>().Where(which ?? (_ => true)).Select(found => found.Rect),
            within,
            $"a {typeof(T).Name} {what}"
        );

    private static IEnumerable<UiRect> Named(string text)
    {
        bool IsIt(string shown) => shown.Trim().Equals(text, StringComparison.OrdinalIgnoreCase);

        // The frontmost comes first, and a whole match before a partial one.
        var labels = LayoutCheck.VisibleLabels().Reverse().ToList();
        var whole = labels.Where(label => IsIt(label.PlainText)).Select(PressableAround);
        var byName = LayoutCheck
            .Visible<Control>()
            .Reverse()
            .Where(control => IsIt(control.Name))
            .Select(control => control.Rect);
        var partial = labels
            .Where(label => label.PlainText.Contains(text, StringComparison.OrdinalIgnoreCase))
            .Select(PressableAround);
        var exact = whole.Concat(byName).OfType<UiRect>().ToList();
        return exact.Count > 0 ? exact : partial.OfType<UiRect>();
    }

    private static UiRect? PressableAround(Label label) =>
        label.GetInParent<IPressHandler>() is Component handler and not ScrollView ? handler.Rect : null;

    private static bool IsClickable(UiRect rect) =>
        Pointer.CanReach(rect) && rect.Get<Control>() is null or { IsInteractable: true };

    private static string DescribeScreen() =>
        $"The screen shows: {string.Join(" | ", LayoutCheck.VisibleLabels().Select(label => label.PlainText))}";

    /// <summary>Clicks the control with that text, unless <paramref name="giveWay"/> comes true first; answers whether it clicked.</summary>
    private Task<bool> ClickUnless(string text, Func<bool> giveWay) =>
        ClickOneOf(() => Named(text), ClickPatience, $"\"{text}\"", giveWay);

    protected Task<bool> ClickUnless(Component target, string what, Func<bool> giveWay) =>
        ClickOneOf(() => Shown(target), ClickPatience, what, giveWay);

    private static UiRect[] Shown(Component target) =>
        target.Exists() && target.Object.ActiveInHierarchy ? [target.Rect] : [];

    private async Task<bool> ClickOneOf(
        Func<IEnumerable<UiRect>> candidates,
        float within,
        string what,
        Func<bool>? giveWay = null
    )
    {
        Vector2? point = null;
        UiRect? aimedAt = null;
        var obstacle = "";
        var gaveWay = false;
        // What was last found clickable, and when, so that a wait that outlives it says so.
        (string Name, float Time)? seen = null;
        await Until(
            () => IsUnderPointer() || (gaveWay = giveWay?.Invoke() == true),
            within,
            () => $"{what} to be clickable{obstacle}. {DescribeScreen()}"
        );
        if (gaveWay)
            return false;
        var target = aimedAt!;
        Hold(Key.MouseLeft);
        await Seconds(Conductor.FrameSeconds);
        var pressedOn = Pointer.Over;
        Release(Key.MouseLeft);
        await Frames();
        if (WhyLost(target, pressedOn, Pointer.Over) is not { } why)
            return true;
        Note($"Warning: the click on {what} was lost: {why}. {DescribeScreen()}");
        // What came in front is the caller's to clear before it tries again.
        return giveWay?.Invoke() != true;

        bool IsUnderPointer()
        {
            var all = candidates().ToList();
            var last = point;
            var found = all.Find(IsClickable);
            point = found?.WorldPoint(Anchor.Centre);
            aimedAt = found;
            if (found is not null && point is { } now)
            {
                seen = (found.Object.ToString(), Clock.UnscaledTime);
                obstacle =
                    Input.PointerCaptured ? " (the pointer is captured)"
                    : last is { } from
                        ? $" (it keeps moving: {seen.Value.Name} went {Vector2.Distance(now, from):0.#} px in a frame)"
                    : " (it has only just come)";
                Input.FeedPointer(now);
                return !Input.PointerCaptured && last is { } before && Vector2.Distance(now, before) < SettledDrift;
            }
            if (all is [var hidden, ..])
            {
                obstacle = $" (it is disabled, or under {Pointer.HitTest(hidden.WorldPoint(Anchor.Centre))?.Object})";
                ScrollTowards(hidden);
            }
            else
                obstacle = seen is var (name, time)
                    ? $" ({name} was clickable {Clock.UnscaledTime - time:0.##} s before, and has gone)"
                    : " (there is none)";
            return false;
        }
    }

    /// <summary>
    /// Why a press and release on the target made no click, as the pointer decides it: the press went elsewhere, or
    /// something came over the pressed control before the button was let go. Null when the click arrived.
    /// </summary>
    private static string? WhyLost(UiRect target, SceneObject? pressedOn, SceneObject? releasedOn)
    {
        if (pressedOn is null || !pressedOn.Transform.IsChildOf(target.Transform))
            return $"the press went to {pressedOn?.ToString() ?? "nothing"}";
        var pressed = pressedOn.GetInParent<IPressHandler>() as Component;
        // The on-screen controls act while they are held, and what they open may come over them.
        if (pressed is VirtualButton or VirtualPad or VirtualStick)
            return null;
        if (pressed is not null && releasedOn?.Transform.IsChildOf(pressed.Transform) != true)
            return $"{releasedOn?.ToString() ?? "nothing"} came over {pressed.Object} before the release";
        return null;
    }

    private static void ScrollTowards(UiRect target)
    {
        var middle = target.WorldPoint(Anchor.Centre);
        if (target.GetInParent<ScrollView>() is not { } view || view.Rect.ContainsScreenPoint(middle))
            return;
        var centre = view.Rect.WorldPoint(Anchor.Centre);
        // Towards the target's end of the view, where a list nested in the view's middle does not take the wheel.
        var (corner, across) = (view.Rect.WorldPoint(Anchor.BottomLeft), view.Rect.WorldPoint(Anchor.TopRight));
        var inset = Vector2.Abs(across - corner) * 0.05f;
        Input.FeedPointer(
            Vector2.Clamp(middle, Vector2.Min(corner, across) + inset, Vector2.Max(corner, across) - inset)
        );
        Input.FeedWheel(0.25f * MathF.Sign(view.Vertical ? middle.Y - centre.Y : centre.X - middle.X));
    }
}
