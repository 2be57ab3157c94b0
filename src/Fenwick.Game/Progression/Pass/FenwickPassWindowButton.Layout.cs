namespace Fenwick.Game.Progression.Pass;

public sealed partial class FenwickPassWindowButton
{
    private const float EntryBarWidth = 56;

    /// <summary>
    /// Makes a home entry the pass's: the new season's badge, then the next level with the way to it, a reward to
    /// collect, or the pass completed. Its red dot is the entry's own.
    /// </summary>
    public static void On(Button entry)
    {
        var badge = Pill(Ui.Caption("FW_EventPass/NewSeason", Palette.Ground), Palette.Action).Named("New season");
        // A reward that waits is a gift on the corner of the entry's medal, beside the way to the next level.
        var claim = Ui.Icon(Icons.Gift, 22, Palette.Good).Named("Pass reward waits");
        var done = Pill(Ui.Icon(Icons.Check, 24, Palette.Ground), Palette.Premium).Named("Pass completed");
        var bar = Ui.Bar(Palette.Info, 0, 8).Width(EntryBarWidth);
        Label next = null!;
        // The number is the level that the bar leads to, named as the road names its levels, so that it does not read
        // as the season's own number beside the entry's name.
        var progress = Ui.Column(
                Ui.Row(Ui.Caption("FW_EventPass/LevelShort"), next = Ui.Number("", TextSize.Small)).Gap(4),
                bar
            )
            .Gap(2)
            .Align(Anchor.Centre)
            .Named("Pass progress");
        var looks = Ui.Stack(badge, done, progress).At(Anchor.Right, 44, 0);
        foreach (var look in new[] { badge, done, progress })
            look.At(Anchor.Right);
        entry.Rect.Holding(looks, claim.At(Anchor.BottomLeft, 36, 2));
        entry.Object.Add<FenwickPassWindowButton>(button =>
        {
            // The entry's own icon is its logo; the whole entry pulses when it has none.
            button._logoTransform =
                entry
                    .Transform.Children.Select(child => child.Object.Get<Image>())
                    .FirstOrDefault(image => image?.Sprite == Icons.Medal)
                    ?.Transform
                ?? entry.Transform;
            button._newSeasonPanelsArray = [badge.Object];
            button._claimablePanelsArray = [claim.Object];
            button._completedPanelsArray = [done.Object];
            button._progressPanelsArray = [progress.Object];
            (button._milestoneNextLevelText, button._progressSlider) = (next, bar);
        });
    }

    /// <summary>
    /// The copy in the reward window: hidden until the season's points fly into its medal, then counting them up. It
    /// brings the room above it, so it goes last in a column that leaves no gap of its own before it.
    /// </summary>
    public static FenwickPassWindowButton BuildAnimated() =>
        Ui.Build<FenwickPassWindowButton>(button =>
        {
            var medal = Ui.Icon(Icons.Medal, 48, Palette.Premium);
            button.XPIcon = medal.Rect;
            button._logoTransform = medal.Transform;
            var bar = Ui.Bar(Palette.Info, 0, 14);
            button._progressSlider = bar;
            UiRect progress = null!;
            var root = Ui.Row(
                    medal,
                    progress = Ui.Column(
                            Ui.Row(
                                    Ui.Caption("FW_EventPass/NextLevel"),
                                    button._milestoneNextLevelText = Ui.Number("", TextSize.Body),
                                    Ui.Spacer(),
                                    button._currentProgressText = Ui.Number("", TextSize.Small),
                                    Ui.Caption("/"),
                                    button._neededProgressText = Ui.Number("", TextSize.Small)
                                )
                                .Gap(6),
                            bar
                        )
                        .Gap(4)
                        .Grow()
                )
                .Gap(16)
                .Pad(new Edges(0, Ui.Spacing, 0, 0))
                .Named("Pass progress");
            // The strip folds over the copy, which keeps its height and stands at the top; the room above the copy is
            // its own, so that folded it leaves no gap under what stands before it.
            root.Along(Anchor.Top);
            button._strip = root;
            // The medal that the points fly into stays; the way to the next level is the look that comes and goes.
            button._progressPanelsArray = [progress.Object];
            var strip = Ui.Stack(root).Named("Pass progress strip");
            button._canvasGroup = strip.Object.Add<UiGroup>();
            return strip;
        });

    private static UiRect Pill(Node content, Color color) => Ui.Row(content).Pad(10, 2).Back(color, Shapes.Pill);
}
