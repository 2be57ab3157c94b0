using System.Diagnostics;

namespace Fenwick.Game.Backend;

public static partial class PlayfabFunctionHandler
{
    private const int MaxFailuresWhileClosing = 3;
    private static readonly TimeSpan DrainLimit = TimeSpan.FromSeconds(8);

    private static bool _closing;

    /// <summary>Sends all that waits, without the pauses, blocking for a few seconds at most. For the end of the process.</summary>
    public static void Drain()
    {
        var watch = Stopwatch.StartNew();
        var failures = 0;
        _closing = true;
        // What waits for the disk to keep it is written now, since no frame will come to tell it.
        Prefs.Settle();
        try
        {
            while (
                !IsIdle && !IsStopped && IsLoggedIn && failures < MaxFailuresWhileClosing && watch.Elapsed < DrainLimit
            )
            {
                if (_inFlight is PlayfabExecuteCloudScriptCustomData { Pending: not null } answered)
                {
                    Dispatch(answered);
                    continue;
                }
                // Closing has no frames to wait in: a failed call goes again at once.
                if (_retry.IsRunning)
                {
                    _retry.Stop();
                    _retry = default;
                    EndWait();
                }
                Prefs.Settle();
                ControlNextExecution();
                var before = _inFlight;
                BackendClient.Current.WaitForAnswers(DrainLimit - watch.Elapsed);
                BackendClient.Current.Service();

                // Either it is back at the head of the queue, or it waits for frames that will not come.
                var isStuck =
                    _inFlight == before
                    && BackendClient.Current.InFlight == 0
                    && before is not PlayfabExecuteCloudScriptCustomData { Pending: not null };
                if (before != null && (isStuck || _orderedExecutionQueue.First?.Value == before))
                    failures++;
            }
        }
        finally
        {
            _closing = false;
        }
        if (!IsIdle && !IsStopped)
            Log.Warning(
                $"{ExecutionQueueCount} backend calls could not be sent before closing, and wait for the next start."
            );
    }
}
