using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Loop;

/// <summary>
/// Refers to a started routine. The default handle refers to none, and stopping it does nothing. Once the routine has
/// ended, its handle refers to none either, also when the scheduler has started another routine in the same place.
/// </summary>
public readonly record struct RoutineHandle
{
    internal Routine? Target { get; init; }

    /// <summary>Which of the routines that have held <see cref="Target"/> this one is.</summary>
    internal int Lease { get; init; }

    private Routine? Current => Target is { } routine && routine.Lease == Lease ? routine : null;
    public bool IsRunning => Current?.IsAlive == true;
    public bool IsPaused
    {
        get => Current?.Paused == true;
        set => Current?.Paused = value;
    }

    public void Stop() => Current?.End();
}

/// <summary>
/// The shared scheduler. A routine runs to its first wait inside the call that starts it, runs on while its owner is
/// inactive, and ends when the owner is destroyed. A stopped routine runs no clean-up.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine>[] Segments =
    [
        [],
        [],
        [],
    ];

    /// <summary>
    /// Routines that have ended and left their list, to hold the next ones: effects, hits and bots start hundreds in a
    /// fight, and each would otherwise stay behind as garbage while the collector is held off.
    /// </summary>
    private static readonly Stack<Routine> Spare = new();

    private const int MostSpare = 256;

    private IEnumerator<Wait>? _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private string? _tag;
    private object? _owner;

    // Whether the owner is an entity is found once, since every frame asks whether the routine lives on.
    private bool _ownerIsEntity;
    private int? _hostInterruptions;
    private Wait _wait;
    private double _due;
    private int _lastFrame;

    private Routine() { }

    /// <summary>Counts the routines that this object has held, so that a handle to an ended one refers to none.</summary>
    internal int Lease { get; private set; }

    public static int Count => Segments.Sum(list => list.Count(routine => routine.IsAlive));
    internal bool Paused { get; set; }
    internal bool IsAlive =>
        _steps is not null
        && !(_ownerIsEntity && Unsafe.As<Entity>(_owner)!.IsDestroyed)
        && (_hostInterruptions is null || _hostInterruptions == Unsafe.As<Component>(_owner)!.Interruptions);

    public static RoutineHandle Start(
        IEnumerable<Wait> steps,
        string? tag = null,
        object? owner = null,
        Segment segment = Segment.Update
    ) => Begin(Take(steps.GetEnumerator(), tag, owner, owner is Entity, hostInterruptions: null), segment);

    /// <summary>Calls an action after some game time.</summary>
    public static RoutineHandle After(float seconds, Action action, string? tag = null, object? owner = null)
    {
        return Start(Steps(), tag, owner);
        IEnumerable<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public static void Stop(RoutineHandle handle) => handle.Stop();

    public static void Stop(string tag)
    {
        foreach (var list in Segments)
        foreach (var routine in list)
            if (routine._tag == tag)
                routine.End();
    }

    /// <summary>With a tag, stops only those of the owner's routines that carry it.</summary>
    public static void StopOwnedBy(object owner, string? tag = null)
    {
        foreach (var list in Segments)
        foreach (var routine in list)
            if (routine._owner == owner && (tag is null || routine._tag == tag))
                routine.End();
    }

    /// <summary>Stops everything but the routines that components host.</summary>
    public static void StopAll()
    {
        foreach (var list in Segments)
        foreach (var routine in list)
            if (routine._hostInterruptions is null)
                routine.End();
    }

    internal static RoutineHandle Host(Component host, IEnumerable<Wait> steps) =>
        host.Object.ActiveInHierarchy
            ? Begin(
                Take(steps.GetEnumerator(), tag: null, host, ownerIsEntity: true, host.Interruptions),
                Segment.Update
            )
            : default;

    internal static void Run(Segment segment)
    {
        var list = Segments[(int)segment];
        for (int i = 0, count = list.Count; i < count; i++)
        {
            var routine = list[i];
            if (routine.IsAlive && (segment == Segment.Fixed || routine._lastFrame != Clock.Frame))
                routine.Advance();
        }
        var kept = 0;
        var listed = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < listed.Length; i++)
            if (listed[i] is { IsAlive: true } routine)
            {
                if (kept != i)
                    listed[kept] = routine;
                kept++;
            }
            else
                listed[i].Recycle();
        list.RemoveRange(kept, list.Count - kept);
    }

    internal static void RunEndOfFrame()
    {
        foreach (var list in Segments)
            for (int i = 0, count = list.Count; i < count; i++)
                if (list[i] is { _wait.Kind: WaitKind.EndOfFrame, IsAlive: true, Paused: false })
                    list[i].Resume();
    }

    internal static void Clear()
    {
        foreach (var list in Segments)
        {
            foreach (var routine in list)
            {
                routine.End();
                routine.Recycle();
            }
            list.Clear();
        }
    }

    internal void End() => _steps = null;

    private static Routine Take(
        IEnumerator<Wait> steps,
        string? tag,
        object? owner,
        bool ownerIsEntity,
        int? hostInterruptions
    )
    {
        var routine = Spare.TryPop(out var spare) ? spare : new Routine();
        (routine._steps, routine._tag, routine._owner) = (steps, tag, owner);
        (routine._ownerIsEntity, routine._hostInterruptions) = (ownerIsEntity, hostInterruptions);
        return routine;
    }

    /// <summary>Lets go of everything that the ended routine refers to, and keeps it for the next start.</summary>
    private void Recycle()
    {
        _steps = null;
        _callers?.Clear();
        (_tag, _owner, _ownerIsEntity, _hostInterruptions) = (null, null, false, null);
        (_wait, _due, _lastFrame, Paused) = (default, 0, 0, false);
        // Any handle to the ended routine now refers to none.
        Lease++;
        if (Spare.Count < MostSpare)
            Spare.Push(this);
    }

    private static RoutineHandle Begin(Routine routine, Segment segment)
    {
        Segments[(int)segment].Add(routine);
        var handle = new RoutineHandle { Target = routine, Lease = routine.Lease };
        if (routine.IsAlive)
            routine.Resume();
        return handle;
    }

    private void Advance()
    {
        if (Paused)
        {
            _due += _wait.Kind == WaitKind.RealSeconds ? Clock.UnscaledDelta : Clock.Delta;
            return;
        }

        // Frame times are floats, so their sum can fall a hair short of a whole wait.
        const double Tolerance = 1e-6;
        try
        {
            var due = _wait.Kind switch
            {
                WaitKind.Seconds => Clock.PreciseTime + Tolerance >= _due,
                WaitKind.RealSeconds => Clock.PreciseUnscaledTime + Tolerance >= _due,
                WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
                WaitKind.EndOfFrame => false,
                _ => true,
            };
            if (due)
                Resume();
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    private void Resume()
    {
        _lastFrame = Clock.Frame;
        // A reset inside a step recycles the routine, and another may start in it before the step returns.
        var lease = Lease;
        try
        {
            while (_steps is { } steps)
            {
                var more = steps.MoveNext();
                if (!IsAlive || Lease != lease)
                    return;
                if (!more)
                    _steps = _callers is { Count: > 0 } ? _callers.Pop() : null;
                else if (steps.Current is { Kind: WaitKind.Nested, Subject: IEnumerable<Wait> inner })
                {
                    (_callers ??= []).Push(steps);
                    _steps = inner.GetEnumerator();
                }
                else
                {
                    _wait = steps.Current;
                    _due =
                        (_wait.Kind == WaitKind.RealSeconds ? Clock.PreciseUnscaledTime : Clock.PreciseTime)
                        + _wait.Duration;
                    return;
                }
            }
        }
        catch (Exception exception)
        {
            if (Lease == lease)
                End();
            Log.Exception(exception, "A routine failed");
        }
    }

    private void Fail(Exception exception)
    {
        End();
        Log.Exception(exception, "A routine failed");
    }
}
