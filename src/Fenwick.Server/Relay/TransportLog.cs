using System.Globalization;
using LiteNetLib;
using Microsoft.Extensions.Logging;

namespace Fenwick.Server.Relay;

/// <summary>
/// Takes the transport library's own messages, which it would write to the console: a stranger's garbage makes it say
/// something about each datagram. They go to the log of every relay in the process at debug level, and at most
/// <see cref="LinesPerWindow"/> in each window. The library has one logger for the whole process, which the game's own
/// transport shares while the game hosts its server.
/// </summary>
internal sealed class TransportLog : INetLogger
{
    public const int LinesPerWindow = 20;
    private static readonly TimeSpan Window = TimeSpan.FromSeconds(10);
    private static readonly Lock Gate = new();
    private static readonly List<Sink> Sinks = [];
    private static readonly TransportLog Shared = new();

    private TransportLog() { }

    /// <summary>Until it is disposed, the relay's log hears the transport.</summary>
    public static IDisposable Attach(ILogger log, TimeProvider time)
    {
        var sink = new Sink(log, time);
        lock (Gate)
        {
            Sinks.Add(sink);
            // Left in place when the last relay goes, so that the library never writes to the console again.
            NetDebug.Logger = Shared;
        }
        return sink;
    }

    public void WriteNet(NetLogLevel level, string text, params object[] arguments)
    {
        string line;
        try
        {
            line = arguments.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, arguments);
        }
        catch (FormatException)
        {
            line = text;
        }
        lock (Gate)
            foreach (var sink in Sinks)
                sink.Write(level, line);
    }

    private sealed class Sink(ILogger log, TimeProvider time) : IDisposable
    {
        private DateTimeOffset _windowEnd;
        private int _written;
        private int _leftOut;

        /// <summary>Called under the gate.</summary>
        public void Write(NetLogLevel level, string line)
        {
            var now = time.GetUtcNow();
            if (now >= _windowEnd)
            {
                if (_leftOut > 0)
                    log.LogDebug("The transport said {Count} more things that were left out", _leftOut);
                (_windowEnd, _written, _leftOut) = (now + Window, 0, 0);
            }
            if (_written++ < LinesPerWindow)
                log.LogDebug("The transport says ({Level}): {Line}", level, line);
            else
                _leftOut++;
        }

        public void Dispose()
        {
            lock (Gate)
                Sinks.Remove(this);
        }
    }
}
