using System.Net;

namespace Fenwick.Online.Transport;

/// <summary>A connection on which the server sends things unasked.</summary>
public interface IPushConnection
{
    /// <summary>Whether it holds back messages that <see cref="Flush"/> would send.</summary>
    bool HasUnsent => false;

    /// <summary>
    /// Completes, without help from the main thread, once the server has handled everything sent so far and everything
    /// it sent before that has been queued for the main thread. Completes at once when the connection is down.
    /// </summary>
    Task Flush();
}

/// <summary>Knows what this process has on the wire, so that whoever steps the clock can wait for quiet between frames.</summary>
public static class Traffic
{
    private static readonly Lock Gate = new();
    private static readonly List<IPushConnection> Connections = [];
    private static readonly ManualResetEventSlim Idle = new(true);
    private static int _inFlight;
    private static long _started;

    /// <summary>Match messages wait for <see cref="IPushConnection.Flush"/>, so that players reach the relay in a fixed order.</summary>
    public static bool Stepped { get; set; }

    /// <summary>Seconds of game time for which arrived match messages are withheld.</summary>
    public static float Delay { get; set; }

    /// <summary>Where packets for a relay are really sent.</summary>
    public static Func<IPEndPoint, IPEndPoint> Route { get; set; } = relay => relay;

    /// <summary>How many requests have ever been begun.</summary>
    public static long Started => Interlocked.Read(ref _started);

    /// <summary>Call when a request leaves; dispose, on any thread, once its answer or failure is queued for the main thread.</summary>
    public static IDisposable Begin()
    {
        lock (Gate)
        {
            _inFlight++;
            _started++;
            Idle.Reset();
        }
        return new Once(() =>
        {
            if (--_inFlight == 0)
                Idle.Set();
        });
    }

    /// <summary>Lists a connection until the result is disposed.</summary>
    public static IDisposable Register(IPushConnection connection)
    {
        lock (Gate)
            Connections.Add(connection);
        return new Once(() => Connections.Remove(connection));
    }

    public static IPushConnection[] OpenConnections()
    {
        lock (Gate)
            return [.. Connections];
    }

    public static bool WaitUntilIdle(TimeSpan limit) => Idle.Wait(limit);

    private sealed class Once(Action end) : IDisposable
    {
        private Action? _end = end;

        public void Dispose()
        {
            lock (Gate)
            {
                _end?.Invoke();
                _end = null;
            }
        }
    }
}
