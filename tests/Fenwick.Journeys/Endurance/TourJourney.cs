using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>
/// A new player goes through every door of home in a window of 1280x720, and after a restart in one of 1920x1080, and
/// each window and popup that a door opens is checked for cut-off text and controls off screen, with a picture of each.
/// </summary>
internal sealed class TourJourney : Journey
{
    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public override string Name => "tour";

    // Monkey goes through the same doors in the list that CI runs; this one is for looking at them.
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        var (width, height) = Sizes[Launch];
        await ReachHome();
        Screen.Resize(width, height);
        // The highlight and the side panels fit themselves to the safe area, which is sampled once a second.
        await Seconds(1.2f);
        var size = $"{width}x{height}";
        Shot($"{size}-home");
        List<string> problems = [];
        await VisitEveryWindow(
            (door, _) =>
            {
                Shot($"{size}-{door.Replace(' ', '-')}");
                problems.AddRange(LayoutCheck.Problems().Select(problem => $"{size}, {door}: {problem}"));
            }
        );
        Assert.True(problems.Count == 0, string.Join('\n', problems));
        if (Launch + 1 < Sizes.Length)
            await Relaunch();
    }
}
