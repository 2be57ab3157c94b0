using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>The conductor's hold on an instance of the server that runs in a process of its own.</summary>
internal sealed class ServerApart : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan StopLimit = TimeSpan.FromSeconds(30);

    private readonly Lock _lock = new();
    private readonly Process _process;
    private readonly Socket _socket;
    private readonly NetworkStream _stream;
    private readonly BinaryReader _reader;
    private readonly BinaryWriter _writer;
    private bool _isGone;

    private ServerApart(Process process, Socket socket)
    {
        (_process, _socket) = (process, socket);
        _stream = new NetworkStream(socket);
        _reader = new BinaryReader(_stream);
        _writer = new BinaryWriter(_stream);
        (Url, RelayPort, Instance) = (_reader.ReadString(), _reader.ReadInt32(), _reader.ReadString());
    }

    /// <summary>Where it listens, as it took it.</summary>
    public string Url { get; }
    public int RelayPort { get; }

    /// <summary>How it names itself to the other instances.</summary>
    public string Instance { get; }

    /// <summary>The first error that it logged.</summary>
    public string? Error { get; private set; }

    /// <exception cref="JourneyFailure">It did not come up.</exception>
    public static ServerApart Start(ServerSetup setup)
    {
        using var door = new TcpListener(IPAddress.Loopback, 0);
        door.Start();
        setup = setup with { Port = ((IPEndPoint)door.LocalEndpoint).Port };
        var output = new List<string>();
        var process = Subprocess.Start(
            ["journey", JourneyCommand.ServerSwitch, JsonConvert.SerializeObject(setup)],
            line =>
            {
                lock (output)
                    output.Add(line);
                Console.WriteLine($"server {setup.Instance}: {line}");
            }
        );
        var waited = Stopwatch.StartNew();
        while (!door.Server.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead))
            if (process.HasExited || waited.Elapsed > StartLimit)
            {
                process.Kill();
                process.WaitForExit();
                process.Dispose();
                lock (output)
                    throw new JourneyFailure(
                        $"Instance {setup.Instance} of the server did not start:\n{string.Join('\n', output)}"
                    );
            }
        var socket = door.AcceptSocket();
        (socket.NoDelay, socket.ReceiveTimeout) = (true, (int)StartLimit.TotalMilliseconds);
        return new ServerApart(process, socket);
    }

    /// <summary>Gives it the time, and returns how many chat messages it has still to deliver; nothing once it is gone.</summary>
    public long Sync(DateTimeOffset now)
    {
        lock (_lock)
        {
            if (_isGone)
                return 0;
            try
            {
                _writer.Write(now.UtcTicks);
                _writer.Flush();
                var inFlight = _reader.ReadInt64();
                Error ??= _reader.ReadString() is { Length: > 0 } error ? error : null;
                return inFlight;
            }
            catch (IOException)
            {
                _isGone = true;
                Error ??= $"Instance {Instance} of the server died.";
                return 0;
            }
        }
    }

    /// <summary>Ends it at once, as a crash or a kill -9 would: it finishes nothing and tells nobody.</summary>
    public void Kill()
    {
        lock (_lock)
        {
            _isGone = true;
            _process.Kill();
            _process.WaitForExit();
        }
    }

    /// <summary>Lets it finish what it is doing and stop.</summary>
    public void Dispose()
    {
        lock (_lock)
        {
            _isGone = true;
            try
            {
                _socket.Shutdown(SocketShutdown.Send);
            }
            catch (SocketException)
            {
                // It has gone already.
            }
            if (!_process.WaitForExit(StopLimit))
                _process.Kill();
            _process.WaitForExit();
            _reader.Dispose();
            _writer.Dispose();
            _stream.Dispose();
            _socket.Dispose();
            _process.Dispose();
        }
    }
}
