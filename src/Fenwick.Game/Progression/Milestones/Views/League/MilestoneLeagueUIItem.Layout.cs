/*
 * Builds the node tree of a league step and the animator graph that changes its look. Build
 * creates the nodes and stores in the cell's fields those that UpdateLeagueContent and ShowLeague
 * later fill with points, sprites and text. Looks makes two independent layers, driven by the
 * h_type and h_position values that ShowLeague sets. The clips reach their nodes by the names
 * given through Named, so a node and its clip must be renamed together.
 */
namespace Fenwick.Game.Progression.Milestones.Views.League;

public sealed partial class MilestoneLeagueUIItem
{
    public const float Width = 250;
    public const float Height = 400;
    private const float RewardHeight = 190;
    private const float IconSize = 96;
    /// <summary>
    /// Serves both as the length of the clips and as the blend time between the two badge looks.
    /// </summary>
    private const float LookSeconds = 0.2f;
    private const float TickSize = 40;
    private const float MarkerRowHeight = 32;
    private const float BarHeight = 32;

    /// <summary>
    /// A threshold: the league's badge on top, the bar across, the reward below. Between the chip and the bar a row is
    /// kept clear for the window's marker, so that it never covers the chip of this step or of the next.
    /// </summary>
    public static MilestoneLeagueUIItem Build() =>
        Ui.Build<MilestoneLeagueUIItem>(cell =>
        {
            // The glow is 96 × 1.5 = 144 across inside a stack held at 96, so it spills around the
            // badge without taking more room in the column.
            var badge = Ui.Stack(
                    Ui.Box(Palette.Action.WithAlpha(0.25f), Shapes.Glow)
                        .Size(IconSize * 1.5f)
                        .Named("League glow")
                        .AsObject(out var glow),
                    Ui.Box(Palette.Raised, Shapes.Hexagon).Size(IconSize).Edge(),
                    cell._rankIcon = Ui.Icon(Icons.League, IconSize - 20)
                )
                .Size(IconSize)
                .Named("League badge");
            // The number stays blank until UpdateLeagueContent writes the step's needed points,
            // which it does only where a league begins. The "New league" clips show the pill at
            // those same steps.
            var newLeague = Ui.Row(
                    Ui.Icon(Icons.Trophy, 20, Palette.Ground),
                    cell._newRankLeaguePointBottom = Ui.Number("", TextSize.Small, Palette.Ground)
                )
                .Gap(6)
                .Pad(12, 2)
                .Back(Palette.Action, Shapes.Pill)
                .Named("New league");
            // The bar only displays points, so input is off. The 0 to 1 range lasts until
            // UpdateLeagueContent sets it to this step's and the next step's needed progress.
            var bar = (cell._progress = Ui.Slider(0, 1, 0)).With(slider => slider.Interactable = false);
            cell._progress.Handle?.Named("Points");
            // Both caps are built for every cell, because a recycled cell may become the first, a
            // middle or the last step. The second animator layer decides which one shows.
            var startCap = Ui.Box(Palette.Action, Shapes.Disc).Size(20).At(Anchor.Left, -4, 0).Named("Road start");
            var endCap = Ui.Box(Palette.Premium, Shapes.Disc).Size(20).At(Anchor.Right, -4, 0).Named("Road end");
            var track = Ui.Stack(bar.Along(Anchor.Centre), startCap, endCap).Size(Width, BarHeight).Named("League bar");
            var reward = Reward(cell);
            // The rows take 96 + 28 + 32 + 32 + 190 = 378, and four gaps of 4 bring that to 394 of
            // the 400 in Height. Badge and pill sit in wrappers of fixed height, so shrinking one
            // or hiding the other does not move the bar.
            var root = Ui.Column(
                    Ui.Stack(badge).Height(IconSize),
                    Ui.Stack(newLeague).Height(28),
                    cell._markerRow = Ui.Stack().Size(Width, MarkerRowHeight).Named("Marker row"),
                    track,
                    reward
                )
                .Gap(4)
                .Size(Width, Height)
                .Named("League step");
            // The on-screen checks and AnchoredX measure from this rect; without it they have no
            // position to work with.
            cell._rectTransform = root;
            // UpdateLeagueContent lights the glow once the bar has any fill or the points reach
            // the step's need.
            cell._progressionActiveObjectArray = [glow];
            // The animator sits on the root so that the named nodes its clips change all lie
            // beneath it.
            cell._leagueAnimator = root.Object.Add<Animator>(animator => animator.Controller = Looks());
            return root;
        });

    /// <summary>The reward, with Collect once the points reach it and a check once it is taken.</summary>
    private static UiRect Reward(MilestoneLeagueUIItem cell)
    {
        var collect = (cell.CollectButton = Ui.Button("FW_League/Collect", cell._Collect, ButtonStyle.Action))
            .Height(40)
            .Along(Anchor.Bottom, 8, 8);
        // The check sits in the corner, clear of the reward and its amount, which stay readable under a light veil.
        var taken = Ui.Stack(
                Ui.Box(Palette.Ground.WithAlpha(0.35f), Shapes.Cut).Fill(),
                Ui.Stack(
                        Ui.Box(Palette.Good, Shapes.Disc).Size(TickSize),
                        Ui.Icon(Icons.Check, TickSize - 12, Palette.Ground)
                    )
                    .Size(TickSize)
                    .At(Anchor.TopRight, 8, 8)
                    .Named("Taken")
            )
            .Fill();
        // Order matters here: the veil and check come after the reward so that they lie over it,
        // and the button comes last so that nothing covers it.
        var root = Ui.Stack(
                Ui.Box(Palette.Info.WithAlpha(0.14f), Shapes.Cut).Fill().Edge(Palette.Info.WithAlpha(0.5f)),
                Ui.Column(
                        cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size),
                        (cell._typeNameText = Ui.Caption("", Palette.Quiet)).Centred(),
                        cell._neededProgress = Ui.Caption("").Centred()
                    )
                    .Gap(2)
                    .Align(Anchor.Top)
                    .Fill(new(6, 8, 6, 8)),
                taken,
                collect
            )
            .Size(Width - 16, RewardHeight)
            .Named("League reward");
        (cell._collectedItemViewArray, cell._finishedItemViewArray) = ([taken.Object], [collect.Object]);
        return root;
    }

    /// <summary>
    /// "type" lifts the thresholds where a league begins; "position" caps the road at its first and last steps.
    /// </summary>
    private static AnimatorGraph Looks()
    {
        var graph = new AnimatorGraph(nameof(MilestoneLeagueUIItem));
        // A step that starts a league has type 1 and shows its badge at full size with the pill;
        // any other has type 0 and shows it at 0.72 without.
        graph.Layer(layer =>
            layer
                .State(Look("Step", badge: 0.72f, mark: false))
                .State(Look("League start", badge: 1, mark: true))
                .Go("Step", "League start", LookSeconds, When.Is(h_type, 1))
                .Go("League start", "Step", LookSeconds, When.Is(h_type, 0))
        );
        // Position has its own layer because it is independent of type: the last step, for
        // example, may or may not begin a league. These moves take no time, so a cap never lingers
        // on a recycled cell.
        graph.Layer(layer =>
        {
            layer
                .State(Caps("Middle", start: false, end: false))
                .State(Caps("First", start: true, end: false))
                .State(Caps("Last", start: false, end: true));
            foreach (var (from, to, value) in Moves())
                layer.Go(from, to, 0, When.Is(h_position, value));
        });
        return graph;

        // The curves ignore the time passed to them, so each clip holds a constant value however
        // long it loops.
        static AnimationClip Look(string name, float badge, bool mark) =>
            new AnimationClip(name, LookSeconds, loop: true)
                .Scale("League badge", _ => badge)
                .Active("New league", _ => mark);

        // Each clip sets both caps, so entering a state also switches off the cap that the state
        // before it had on.
        static AnimationClip Caps(string name, bool start, bool end) =>
            new AnimationClip(name, LookSeconds, loop: true)
                .Active("Road start", _ => start)
                .Active("Road end", _ => end);

        static IEnumerable<(string From, string To, int Value)> Moves()
        {
            (string Name, int Value)[] places = [("Middle", 0), ("First", -1), ("Last", 1)];
            // Pairs each place with the two others, giving six moves, since recycling can take a
            // cell from any place to any other. First to Last, for example, fires at position 1. A
            // road with a single step gets -1 from ShowLeague and so shows only the start cap.
            foreach (var from in places)
            foreach (var to in places)
                if (from != to)
                    yield return (from.Name, to.Name, to.Value);
        }
    }
}
