using System.Runtime;
using Fenwick.Desktop.Windowing;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>A part of the menu measured while it rests, beside the empty window taken just before it.</summary>
/// <param name="EmptyPartsMs">The empty window shown in parts, as a menu in which little changes is shown.</param>
/// <param name="StepMs">The median of the game's own work in a frame; the rest is sending it to the driver and waiting for it to show.</param>
internal sealed record MenuPart(
    double EmptyWindowMs,
    double EmptyPartsMs,
    double MedianMs,
    double StepMs,
    double SlowestMs,
    int Frames
);

/// <param name="OpeningEmptyWindowMs">For each opening, the empty window taken at home just before it.</param>
internal sealed record MenuFigures(
    Dictionary<string, MenuPart> Parts,
    Dictionary<string, double> OpeningMs,
    Dictionary<string, double> OpeningEmptyWindowMs
);

/// <summary>
/// Home, the arsenal with its model, the daily spin's wheels and a chest opening, each while it plays on, and the wait
/// for the server before that chest's screen; then every window and popup that home opens, for the first time.
/// </summary>
internal sealed class MeasuredMenuJourney : Journey
{
    private const int RestingFrames = 300;

    private readonly Dictionary<string, MenuPart> _parts = [];
    private readonly Dictionary<string, double> _openings = [];
    private readonly Dictionary<string, double> _openingReferences = [];

    /// <summary>Frames after an empty window's, for home to be shown whole again before a door is pressed.</summary>
    private const int AfterReferenceFrames = 5;

    private double _reference = double.NaN;

    public override string Name => "measured-menu";
    public override bool IsListed => false;

    private GameWindow? Window => Host.Screen.Window;

    protected internal override async Task Play()
    {
        Window?.WarmUp();
        await ReachHome();
        // As the executable does. Without a window there is no spare core to do it on.
        if (Window is not null)
            Desktop.Launch.CodeWarmUp.AtHome();
        await Seconds(2);
        await Rest("home");

        await TakeReference();
        Opened("Arsenal", await Opening("Arsenal"));
        await Find<ArsenalCardController_Weapon>();
        await Seconds(1);
        await Rest("arsenal");
        await GoHome();

        await Click("Daily spin");
        await Get(() => WindowSettings.Instance.GetCurrentWindow() as SpinWindow);
        await Seconds(2);
        await Rest("spin");
        await GoHome();

        await OpenAChest();
        await VisitEveryWindow((door, opening) => Opened(door, opening), TakeReference);
        Share(nameof(MenuFigures), new MenuFigures(_parts, _openings, _openingReferences));
    }

    /// <summary>Only the first opening of each counts, which is the one that builds what it shows.</summary>
    private void Opened(string door, DoorOpening? opening)
    {
        if (opening is not { } first || !_openings.TryAdd(door, first.SlowestMs))
            return;
        _openingReferences[door] = _reference;
        Note(
            $"{door}: its slowest frame {first.SlowestMs:F1} ms, of which {first.StepMs:F1} stepping and {first.CompilingMs:F1} compiling, beside an empty window of {_reference:F1} ms"
        );
    }

    /// <summary>The machine as it is just before a door is pressed, for the opening to be set beside.</summary>
    private async Task TakeReference()
    {
        _reference = EmptyWindow.MedianMs(Window);
        await Frames(AfterReferenceFrames);
    }

    private async Task Rest(string part)
    {
        var reference = EmptyWindow.MedianMs(Window);
        var inParts = EmptyWindow.MedianMs(Window, inParts: true);
        var frames = new List<FrameCost>(RestingFrames);
        using (EveryFrame(() => frames.Add(Host.LastFrame)))
            await Frames(RestingFrames);
        _parts[part] = Part(reference, inParts, frames);
    }

    private static MenuPart Part(double reference, double inParts, List<FrameCost> frames) =>
        new(
            reference,
            inParts,
            EmptyWindow.Median([.. frames.Select(frame => frame.Milliseconds)]),
            EmptyWindow.Median([.. frames.Select(frame => frame.StepMilliseconds)]),
            frames.Count == 0 ? double.NaN : frames.Max(frame => frame.Milliseconds),
            frames.Count
        );

    /// <summary>
    /// The free chest: its screen from the first frame that shows it until the last card of its content has come to
    /// rest. The frames before it, from the press, are home under the cover that waits for the server to credit the
    /// chest, which may be held up behind calls sent earlier; they are a part of their own, to be watched beside it.
    /// </summary>
    private async Task OpenAChest()
    {
        var tile = await Find<TimedUIItem_StoreFreeChest>();
        await Until(() => tile.IsAvaible, what: "a free chest to open");
        var reference = EmptyWindow.MedianMs(Window);
        var inParts = EmptyWindow.MedianMs(Window, inParts: true);
        var (waiting, frames) = (new List<FrameCost>(), new List<FrameCost>());
        List<double> compiled = [];
        var compiling = JitInfo.GetCompilationTime(currentThread: true);
        // A frame shows what the step before it left.
        var shown = false;
        ChestRenderViewMono? chest = null;
        using (
            EveryFrame(() =>
            {
                (shown ? frames : waiting).Add(Host.LastFrame);
                var now = JitInfo.GetCompilationTime(currentThread: true);
                compiled.Add((now - compiling).TotalMilliseconds);
                compiling = now;
                shown = (chest ??= Stage.Find<ChestRenderViewMono>()) is not null;
            })
        )
        {
            await Click(tile.OpenButton);
            await Until(() => frames.Count > 0, what: "the chest's first frame");
            _openings["Free chest"] = waiting.Concat(frames).Max(frame => frame.Milliseconds);
            _openingReferences["Free chest"] = reference;
            var (slowest, at) = waiting
                .Concat(frames)
                .Select((frame, index) => (frame, index))
                .MaxBy(f => f.frame.Milliseconds);
            Note(
                $"Free chest: its slowest frame {slowest.Milliseconds:F1} ms, frame {at - waiting.Count} from the first shown (below 0 while waiting), of which "
                    + $"{slowest.StepMilliseconds:F1} stepping, {slowest.SubmitMilliseconds:F1} sending and {compiled[at]:F1} compiling, after {waiting.Count} frames of waiting, beside an empty window of {reference:F1} ms"
            );
            await Until(() => chest!.ChestState == ChestStates.EndResult);
            await Until(() => AtRest(chest!), what: "the chest's content at rest");
        }
        _parts["chestWait"] = Part(reference, inParts, waiting);
        _parts["chest"] = Part(reference, inParts, frames);
        await GoHome();
    }

    private Vector3? _contentsScale;

    /// <summary>Whether the chest's content lies out, each card grown in, and the row has held its size since the frame before.</summary>
    private bool AtRest(ChestRenderViewMono chest)
    {
        var scale = chest.ResultItems is [var first, ..] ? first.Transform.Parent?.LocalScale : null;
        var still =
            scale is { } now
            && now == _contentsScale
            && chest.ResultItems.All(card => card.Transform.LocalScale == Vector3.One);
        _contentsScale = scale;
        return still;
    }
}
