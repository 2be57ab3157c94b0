/*
 * Builds the parts of one kill-feed line and keeps the references that the rest of the class works
 * with. Build stacks a background, two name labels and two icon holders, all but the background
 * anchored to the right edge, because LayOut places them by negative offsets from there. Their
 * positions and the line's real width are not settled here but once a kill arrives.
 */
namespace Fenwick.Game.Match.Hud.Feedback;

public sealed partial class KillInfo
{
    /// <summary>A name longer than this is cut short.</summary>
    private const float NameWidthLimit = 260;

    /// <summary>
    /// Null when the line is built without a feed: the default times and line height then apply,
    /// and nothing is told when the line comes free.
    /// </summary>
    private KillFeedCanvas? _killFeedCanvas;
    private UiRect _killerName = null!;
    private UiRect _weaponIcon = null!;
    private UiRect _headshotIcon = null!;
    private UiRect _victimName = null!;
    /// <summary>
    /// The same label as _killerText, while _killerName is its rect, so text, size and shimmer all
    /// act on one object.
    /// </summary>
    private Label _killerNameAnimator = null!;
    private Label _victimNameAnimator = null!;

    private Image _backgroundImage = null!;
    private Label _killerText = null!;
    private Image _weaponIconImage = null!;
    private Image _headshotIconImage = null!;
    private Label _victimText = null!;
    private UiGroup _canvasGroup = null!;

    /// <summary>Free and see-through: it reports itself free at once and waits for its first kill.</summary>
    public static KillInfo Build(KillFeedCanvas? feed) =>
        Ui.Build<KillInfo>(line =>
        {
            line._killFeedCanvas = feed;
            var panel = Ui.Stack(
                    line._backgroundImage = Ui.Box(Palette.HudGlass, Shapes.Rounded).Fill(),
                    line._killerText = NameLabel(),
                    // The feed's guns are drawn pale, so they sit in a dark well that keeps them apart from the names.
                    line._weaponIcon = Ui.Stack(line._weaponIconImage = Ui.Picture(Icons.Rifle, 72, 31))
                        .Size(DEFAULT_WEAPON_ICON_WIDTH, 31)
                        .Back(Palette.Well, Shapes.Rounded)
                        .Named("Weapon icon")
                        .At(Anchor.Right),
                    line._headshotIcon = Ui.Stack(line._headshotIconImage = Ui.Icon(Icons.Headshot, 26))
                        .Size(DEFAULT_HEADSHOT_ICON_WIDTH, 31)
                        .Named("Head-shot icon")
                        .At(Anchor.Right),
                    line._victimText = NameLabel()
                )
                .Size(2 * Margin, KillFeedCanvas.LineSpacing - 4);
            (line._killerName, line._killerNameAnimator) = (line._killerText.Rect, line._killerText);
            (line._victimName, line._victimNameAnimator) = (line._victimText.Rect, line._victimText);
            line._canvasGroup = panel.Object.Group;
            // Stays at 0 until LayOut or KilledInAction sets it to 1, since OnUpdate leaves a free
            // line alone.
            line._canvasGroup.Alpha = 0;
            return panel;
        });

    private static Label NameLabel() =>
        Ui.Text(size: TextSize.Small).Bold().Outlined().With(label => label.MayTruncate = true).At(Anchor.Right);
}
