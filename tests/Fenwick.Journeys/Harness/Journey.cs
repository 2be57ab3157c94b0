using System.Runtime.CompilerServices;
using Fenwick.Server.Hosting;

namespace Fenwick.Journeys.Harness;

/// <summary>
/// A test that plays the real game against a real server. <see cref="Play"/> is a straight-line script that runs once in each
/// player's own process, on the main thread between frames: it may read any state of the game, and time passes only where it
/// awaits. An exception, or an error line that was not expected, fails the journey.
/// </summary>
internal abstract partial class Journey
{
    private const float DefaultPatience = 30;

    /// <summary>In real time the frames do not wait for the network, so a busy machine needs more of them.</summary>
    private const float RealTimeGrace = 5;

    /// <summary>What the command line calls it.</summary>
    public abstract string Name { get; }

    public virtual int Players => 1;

    /// <summary>Instances of the server, which share a PostgreSQL database and a Redis when there are several.</summary>
    public virtual int Instances => 1;

    /// <summary>Which instance a player logs in to, at each launch.</summary>
    public virtual int InstanceOf(int player, int launch) => 0;

    /// <summary>Whether the server is set up as one inside a game, where nobody else is waited for.</summary>
    public virtual bool Embedded => Players == 1;

    /// <summary>Seconds that a match message takes from one player to another.</summary>
    public virtual float Delay => 0;

    /// <summary>The share of match packets lost on each leg.</summary>
    public virtual float Loss => 0;

    /// <summary>Keeps to the wall clock and never waits for quiet, as lost packets, killed processes and outages need.</summary>
    public virtual bool RealTime => Loss > 0;

    /// <summary>Runs twice, and fails unless both runs <see cref="Note"/> the same.</summary>
    public virtual bool Repeatable => false;

    /// <summary>False for a journey that only a benchmark runs.</summary>
    public virtual bool IsListed => true;

    /// <summary>Ends a run that hangs. Waits are limited in game time, so this need not be tight, and a busy machine must not meet it.</summary>
    public virtual TimeSpan WallClockLimit => TimeSpan.FromMinutes(20);

    public virtual DateTimeOffset StartTime => new(2026, 1, 5, 12, 0, 0, TimeSpan.Zero);

    internal PlayerProcess Host { get; set; } = null!;

    /// <summary>Which player this process is, from 0.</summary>
    protected int Me => Host.Setup.Player;

    /// <summary>How often this player has been relaunched. The script starts from the top each time.</summary>
    protected int Launch => Host.Setup.Launch;

    /// <summary>What followed <c>--with</c> on the command line.</summary>
    protected string Argument => Host.Setup.Options.Argument;

    /// <summary>The run's seed, for a journey's own chance.</summary>
    protected int Seed => Host.Setup.Options.Seed;

    /// <summary>Runs in the server's process before any player starts, and again after an outage.</summary>
    public virtual void Arrange(ServerHost server) { }

    protected internal abstract Task Play();

    /// <summary>Starts the game as the executable does, on this player's own profile. Until then the world is empty.</summary>
    protected void StartGame() => GameApp.Start(new GameOptions(Host.Setup.Server, Host.Setup.Folder));

    /// <summary>The same, with developer switches on, as <c>--dev</c> turns them on.</summary>
    protected void StartGame(params string[] switches) =>
        GameApp.Start(new GameOptions(Task.FromResult(Host.Setup.Server), Host.Setup.Folder, Switches: switches));

    /// <summary>Waits until the condition holds, for at most that many seconds of game time.</summary>
    protected Task Until(
        Func<bool> condition,
        float within = DefaultPatience,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    ) => Until(condition, within, () => what.StartsWith("() =>", StringComparison.Ordinal) ? what[5..].Trim() : what);

    /// <summary>Waits until there is something, and returns it.</summary>
    protected async Task<T> Get<T>(
        Func<T?> find,
        float within = DefaultPatience,
        [CallerArgumentExpression(nameof(find))] string what = ""
    )
        where T : class
    {
        T? found = null;
        await Until(() => (found = find()) is not null, within, what);
        return found!;
    }

    /// <summary>Waits for an active component of that type.</summary>
    protected Task<T> Find<T>(float within = DefaultPatience)
        where T : Component => Get(() => Stage.Find<T>(), within, $"an active {typeof(T).Name}");

    protected Task Frames(int count = 1)
    {
        var end = Clock.Frame + count;
        return Host.When(() => Clock.Frame >= end);
    }

    /// <summary>Lets game time pass: for holding a key or watching that nothing happens. To wait for something, use <c>Until</c>.</summary>
    protected Task Seconds(float seconds) => Frames(Num.RoundToInt(seconds / Conductor.FrameSeconds));

    /// <summary>Runs an action after every frame, beside the script, until the result is disposed.</summary>
    protected IDisposable EveryFrame(Action action) => Host.AfterFrame.Add(action);

    /// <summary>From now on, error lines that contain the text do not fail the journey.</summary>
    protected void ExpectError(string text) => Host.ExpectedErrors.Add(text);

    /// <summary>Prints a line in the journey's output.</summary>
    protected void Note(string text) => Host.Ask(RequestKind.Note, text);

    protected async Task Until(Func<bool> condition, float within, Func<string> describe)
    {
        if (RealTime)
            within *= RealTimeGrace;
        var deadline = Clock.PreciseUnscaledTime + within;
        var holds = false;
        await Host.When(() => (holds = condition()) || Clock.PreciseUnscaledTime > deadline);
        if (!holds)
            throw new TimeoutException($"Waited {within} s of game time for: {describe()}");
    }
}
