/*
 * Lays out one cell of the board and defines how it moves. Build creates the nodes, fills the
 * private fields that the rest of the class works through, and attaches an animator running the
 * shared graph. The graph's clips drive the node named "Light", so that name has to match in both
 * places. The constants for the trigger and flag names are declared with the cell's behaviour,
 * which sets them.
 */
namespace Fenwick.Game.Economy.Chests.LuckyLoons;

public sealed partial class LuckyLoonsUIItem
{
    public const float Size = 188;
    /// <summary>
    /// The tick's light falls in a straight line from 1 to 0 over this time, while the swell peaks
    /// at 1.05 halfway, at 0.09 seconds.
    /// </summary>
    private const float FlashSeconds = 0.18f;
    /// <summary>
    /// The win's swell peaks at 1.12 after 0.3 seconds and is back to 1 at the end, with the light
    /// held at 1 throughout.
    /// </summary>
    private const float WinSeconds = 0.6f;
    /// <summary>
    /// One full cosine turn, so the loop has no jump: the light starts at 1, where the win left it,
    /// dips to 0.6 at 0.8 seconds and returns.
    /// </summary>
    private const float WonPulseSeconds = 1.6f;

    /// <summary>How fast a won cell's light breathes.</summary>
    private const float WonPulseSpeed = 1;

    /// <summary>
    /// Made on first use and then shared by the cells; each has its own animator to hold its
    /// progress.
    /// </summary>
    private static AnimatorGraph? _graph;

    public static LuckyLoonsUIItem Build() =>
        Ui.Build<LuckyLoonsUIItem>(cell =>
        {
            // The light starts transparent, and the claimed and selected layers start hidden. The
            // button gets no handler here because OnCreate subscribes to its click.
            var root = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Action.WithAlpha(0), Shapes.Glow).Fill().Named("Light"),
                    cell._render = Ui.Icon(Icons.Gift, 104).At(Anchor.Centre, 0, 12),
                    cell._countText = Ui.Number("", TextSize.Body).At(Anchor.Bottom, 0, 14),
                    Ui.Stack(
                            Ui.Box(Palette.Ground.WithAlpha(0.72f), Shapes.Cut).Fill(),
                            Ui.Icon(Icons.Check, 72, Palette.Good)
                        )
                        .Fill()
                        .Named("Claimed")
                        .Hidden()
                        .AsObject(out cell._claimed),
                    Ui.Box(Palette.Action, Shapes.CutEdge)
                        .Fill()
                        .Named("Selected")
                        .Hidden()
                        .AsObject(out cell._selected)
                )
                .Size(Size)
                .Named("Cell")
                .Clickable(null)
                .As(out cell._selectButton);
            cell._animator = root.Object.Add<Animator>(animator => animator.Controller = Graph);
            // Of the states in the graph, just "Won" takes the speed parameter, so changing the
            // speed leaves the tick and the win at their set lengths.
            root.Object.Add(new AnimatorSpeed { target = cell._animator, speed = WonPulseSpeed });
            return root;
        });

    /// <summary>A tick lights the cell for a moment; a win lights it and swells it, and it stays lit, breathing.</summary>
    private static AnimatorGraph Graph =>
        _graph ??= new AnimatorGraph(nameof(LuckyLoonsUIItem)).Layer(layer =>
            layer
                .State("Rest")
                .State(
                    new AnimationClip("Tick", FlashSeconds)
                        .Float<Image>("Light", Light, time => 1 - time / FlashSeconds)
                        .Scale("", time => 1 + 0.05f * MathF.Sin(MathF.PI * time / FlashSeconds))
                )
                .State(
                    new AnimationClip("Win", WinSeconds)
                        .Float<Image>("Light", Light, _ => 1)
                        .Scale("", time => 1 + 0.12f * MathF.Sin(MathF.PI * Num.Clamp01(time / WinSeconds)))
                )
                .State(
                    new AnimationClip("Won", WonPulseSeconds, loop: true).Float<Image>(
                        "Light",
                        Light,
                        time => 0.8f + 0.2f * MathF.Cos(2 * MathF.PI * time / WonPulseSeconds)
                    ),
                    AnimatorSpeed.SpeedParameter
                )
                .Any("Tick", 0, When.Trigger(Tick))
                .Any("Win", 0, When.Trigger(Win))
                .Then("Tick", "Rest")
                .Then("Win", "Won")
                .Then("Won", "Rest", 0, When.False(Win))
        );

    /// <summary>
    /// Replaces the alpha alone, so the light keeps the colour given in the layout.
    /// </summary>
    private static void Light(Image light, float alpha) => light.Color = light.Color.WithAlpha(alpha);
}
