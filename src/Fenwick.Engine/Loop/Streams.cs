/*
 * Install points R3's default frame and time providers at the game's Clock, so stream operators
 * that use the defaults follow it. Frame callbacks and timers both end up in the one Work list,
 * and Run steps what it finds there. An item stays in the list as long as its MoveNext returns
 * true.
 */
using R3;

namespace Fenwick.Engine.Loop;

/// <summary>Puts the timed and per-frame operators of reactive streams on game time and the main thread.</summary>
internal static class Streams
{
    private static readonly List<IFrameRunnerWorkItem> Work = [];

    public static void Install()
    {
        ObservableSystem.DefaultFrameProvider = new Frames();
        ObservableSystem.DefaultTimeProvider = new GameTime();
        ObservableSystem.RegisterUnhandledExceptionHandler(exception => Log.Exception(exception));
    }

    public static void Clear() => Work.Clear();

    public static void Run()
    {
        // The count is fixed before the loop, so an item registered by a running callback waits
        // for the next Run.
        int count = Work.Count,
            kept = 0;
        for (var i = 0; i < count; i++)
        {
            try
            {
                // Survivors slide down over finished items: with A, B, C and B done, the list
                // reads A, C, C and the last is cut off. An item that throws is not counted as
                // kept, so it is dropped after logging.
                if (Work[i].MoveNext(Clock.Frame))
                    Work[kept++] = Work[i];
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
        Work.RemoveRange(kept, count - kept);
    }

    private sealed class Frames : FrameProvider
    {
        public override long GetFrameCount() => Clock.Frame;

        public override void Register(IFrameRunnerWorkItem callback) => Work.Add(callback);
    }

    private sealed class GameTime : TimeProvider
    {
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override long GetTimestamp() => (long)(Clock.PreciseTime * TimeSpan.TicksPerSecond);

        public override DateTimeOffset GetUtcNow() => Clock.Provider.GetUtcNow();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
        {
            var timer = new GameTimer(callback, state);
            timer.Change(dueTime, period);
            Work.Add(timer);
            return timer;
        }
    }

    private sealed class GameTimer(TimerCallback callback, object? state) : ITimer, IFrameRunnerWorkItem
    {
        private double _due,
            _period;
        private bool _disposed;

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            _due = dueTime == Timeout.InfiniteTimeSpan ? double.MaxValue : Clock.PreciseTime + dueTime.TotalSeconds;
            // An infinite period is minus one millisecond, so like zero it makes the timer fire
            // once.
            _period = period.TotalSeconds;
            return !_disposed;
        }

        public bool MoveNext(long frameCount)
        {
            if (!_disposed && Clock.PreciseTime >= _due)
            {
                // The next due time is set before the callback, so a Change made inside it holds.
                // Adding to the old due time keeps the rhythm when a frame comes late.
                _due = _period > 0 ? _due + _period : double.MaxValue;
                callback(state);
            }
            return !_disposed;
        }

        public void Dispose() => _disposed = true;

        public ValueTask DisposeAsync()
        {
            Dispose();
            return default;
        }
    }
}
