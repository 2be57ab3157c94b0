using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fenwick.Engine.Loop;

/// <summary>The parts of a frame, in order.</summary>
public enum FramePhase
{
    Input,
    Network,
    Fixed,
    Update,
    Tweens,
    Animation,
    LateUpdate,
    Layout,
    AfterLayout,
    Effects,
    EndOfFrame,
    NetworkSend,
}

/// <summary>Runs the one world of this process, a frame at a time, with or without a window.</summary>
public static class Runtime
{
    private static readonly Listeners[] Phases = [.. Enum.GetValues<FramePhase>().Select(_ => new Listeners())];
    private static readonly ConcurrentQueue<Action> Posted = [];
    private static float _fixedDebt;

    static Runtime()
    {
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        Streams.Install();
    }

    /// <summary>Systems clear their state here; the objects are already destroyed.</summary>
    public static event Action? Resetting;

    /// <summary>Raised once as the process closes, while the world still stands.</summary>
    public static event Action? Quitting;

    /// <summary>
    /// Raised with true as the process goes to the background and with false as it is back. A process that was stopped
    /// unawares, as on a machine that slept, only hears that it is back, in the first frame after.
    /// </summary>
    public static event Action<bool>? Paused;

    /// <summary>
    /// Raised as a load begins and as it has finished, with the screen covered, and as the menu comes back to rest once
    /// its windows have closed: what only the way there, the load or those windows needed, such as the code that they
    /// alone ran, may be handed back before the next adds its own or play starts.
    /// </summary>
    public static event Action? Settled;

    /// <summary>The phase now running, or null between frames.</summary>
    public static FramePhase? Phase { get; private set; }
    public static bool QuitRequested { get; private set; }

    /// <summary>Counts the resets, so that a cache can tell that it belongs to an earlier world.</summary>
    public static int Generation { get; private set; }

    /// <summary>Joins every frame, after the components and routines of that phase. It outlasts a reset.</summary>
    public static IDisposable On(FramePhase phase, Action action) => Phases[(int)phase].Add(action);

    /// <summary>Joins every frame for the life of the process, as a system that is always there does.</summary>
    [SuppressMessage("Reliability", "CA2000", Justification = "What joins here is never to leave.")]
    public static void Always(FramePhase phase, Action action) => Phases[(int)phase].Add(action);

    /// <summary>From any thread: runs the action on the main thread in the next network phase.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    public static void Quit() => QuitRequested = true;

    /// <summary>Called by whoever owns the loop, between frames or inside one; see <see cref="Paused"/>.</summary>
    public static void NotifyPaused(bool paused)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(Paused))
            Log.Guard(() => handler(paused));
    }

    /// <summary>Says that a load begins or has finished, or that the menu has come to rest; see <see cref="Settled"/>.</summary>
    public static void Settle() => Settled?.Invoke();

    /// <summary>Called by whoever owns the loop, after the last frame.</summary>
    public static void NotifyQuitting()
    {
        var handlers = Quitting;
        Quitting = null;
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Log.Guard(handler);
        // The last frame's preferences are still on their way to the disk.
        Prefs.Settle();
    }

    public static void Step(float seconds = 1 / 60f)
    {
        Clock.Advance(seconds);
        Stage.FlushLoads();
        Input.BeginFrame();
        ComponentLoop.Run(Hook.Start);
        Run(FramePhase.Input);
        Run(FramePhase.Network);
        for (_fixedDebt += Clock.Delta; _fixedDebt >= Clock.FixedDelta; _fixedDebt -= Clock.FixedDelta)
            Run(FramePhase.Fixed);
        for (var phase = FramePhase.Update; phase <= FramePhase.NetworkSend; phase++)
            Run(phase);
        Phase = null;
    }

    /// <summary>Steps whole frames at 60 a second until that much time has passed.</summary>
    public static void StepFor(float seconds)
    {
        for (var frames = Num.CeilToInt(seconds * 60 - 1e-3f); frames > 0; frames--)
            Step();
    }

    /// <summary>An empty world with seeded chance, a stepped wall clock and a fresh temporary data folder.</summary>
    public static void Reset(int seed = 1)
    {
        Stage.Clear();
        ComponentLoop.Clear();
        Routine.Clear();
        Tween.Clear();
        Streams.Clear();
        MessageBroker.Clear();
        AssetLibrary.ClearPending();
        Input.Clear();
        Screen.Clear();
        SystemInfo.Clear();
        Posted.Clear();
        Clock.Reset();
        Log.Threshold = LogKind.Info;
        Rng.Seed(seed);
        DataFolder.UseTemporary();
        _fixedDebt = 0;
        QuitRequested = false;
        Quitting = null;
        Paused = null;
        Phase = null;
        Generation++;
        Resetting?.Invoke();
    }

    private static void Run(FramePhase phase)
    {
        Phase = phase;
        switch (phase)
        {
            case FramePhase.Network:
                for (var count = Posted.Count; count > 0 && Posted.TryDequeue(out var action); count--)
                    Log.Guard(action);
                AssetLibrary.Deliver();
                break;
            case FramePhase.Fixed:
                ComponentLoop.Run(Hook.FixedUpdate);
                Routine.Run(Segment.Fixed);
                break;
            case FramePhase.Update:
                ComponentLoop.Run(Hook.Start);
                ComponentLoop.Run(Hook.Update);
                Routine.Run(Segment.Update);
                Streams.Run();
                break;
            case FramePhase.Tweens:
                Tween.Run();
                break;
            case FramePhase.LateUpdate:
                ComponentLoop.Run(Hook.Start);
                ComponentLoop.Run(Hook.LateUpdate);
                Routine.Run(Segment.Late);
                break;
            case FramePhase.AfterLayout:
                ComponentLoop.Run(Hook.AfterLayout);
                break;
            case FramePhase.EndOfFrame:
                Routine.RunEndOfFrame();
                Stage.FlushDestroyed();
                Prefs.FlushAllBeside();
                break;
        }
        Phases[(int)phase].Invoke();
    }
}
