using System.Text.RegularExpressions;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Two players in a mode with an objective. The bots stand still, so that it is the players who decide it.</summary>
internal abstract class ObjectiveJourney : Journey
{
    public override int Players => 2;
    public override bool Embedded => false;

    protected static PlayerStatManager Roster => PlayerStatManager.Instance;
    protected static PlayerStats Own => RunningMatch.LocalPlayer;
    protected static PlayerStats Rival =>
        Roster.PlayerStatList.Single(player => player is { IsLocal: false, IsAI: false, IsClone: false });
    protected static AbstractGameModeState? State => RunningMatch.Mode.CurrentGameModeState;

    protected IDisposable HoldBotsStill() =>
        EveryFrame(() =>
        {
            foreach (var bot in AIManager.Instance?.AIList ?? [])
            {
                (bot.Stats.AIControlsActive, bot.IsEvaluationDisabled) = (false, true);
                bot.StopMovementSystem();
                bot.AIMovement.Stop();
            }
        });

    protected async Task WalkTo(Vector3 goal, float near = 1)
    {
        var path = new NavPath();
        using (EveryFrame(Step))
            await Until(() => (goal - Feet).WithY(0).Length() < near, within: 60);
        Release(Key.W);

        void Step()
        {
            NavMesh.Current!.FindPath(Feet, goal, path);
            var next = path.Corners.FirstOrDefault(corner => (corner - Feet).WithY(0).Length() > 0.4f, goal);
            Input.FeedKey(Key.W, AimAt(next.WithY(Feet.Y + 1.5f)) < 40);
        }
    }

    /// <summary>Whether a marker on screen says how far its site, bomb or point is.</summary>
    protected static bool ShowsADistance =>
        LayoutCheck.VisibleLabels().Any(label => Regex.IsMatch(label.PlainText, @"^\d+ m$"));

    /// <summary>A picture of a moment whose layout must be sound.</summary>
    protected void Look(string name)
    {
        Shot(name);
        CheckLayout();
    }

    protected async Task Finish(bool wins)
    {
        await Until(() => IsMatchOver);
        Assert.Equal(wins ? MatchResult.Victory : MatchResult.Defeat, Roster.LocalMatchResult);
        await Until(() => CanClick("Continue"), within: 60);
        await Seconds(1);
        await Until(() => PodiumStands);
        Shot("result");
        await ReturnFromMatch();
    }
}
