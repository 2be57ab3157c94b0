using System.Net;

namespace Fenwick.Online.Transport;

/// <summary>Knows what this process has on its way to and from relays, so that whoever steps the clock can wait for quiet between frames.</summary>
public static class Traffic
{
    private static readonly Lock Gate = new();
    private static readonly List<RelayConnection> Connections = [];
    private static int _inFlight;

    /// <summary>Match messages wait for <see cref="RelayConnection.Flush"/>, so that players reach the relay in a fixed order.</summary>
    public static bool Stepped { get; set; }

    /// <summary>Seconds of game time for which arrived match messages are withheld.</summary>
    public static float Delay { get; set; }

    /// <summary>Where packets for a relay are really sent.</summary>
    public static Func<IPEndPoint, IPEndPoint> Route { get; set; } = relay => relay;

    /// <summary>Call when a request leaves; dispose, on any thread, once its answer or failure is queued for the main thread.</summary>
    internal static IDisposable Begin()
    {
        Interlocked.Increment(ref _inFlight);
        return new Once(() => Interlocked.Decrement(ref _inFlight));
    }

    /// <summary>Lists a connection until the result is disposed.</summary>
    internal static IDisposable Register(RelayConnection connection)
    {
        lock (Gate)
            Connections.Add(connection);
        return new Once(() => Connections.Remove(connection));
    }

    public static RelayConnection[] OpenConnections()
    {
        lock (Gate)
            return [.. Connections];
    }

    /// <summary>Whether no connection is being opened or closed.</summary>
    public static bool IsIdle => Volatile.Read(ref _inFlight) == 0;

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
