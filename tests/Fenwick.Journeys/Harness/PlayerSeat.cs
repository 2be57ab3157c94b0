/*
 * Runs one player's process for each launch and talks to it over a loopback socket. Launch starts
 * listening and passes the port to the process in its setup; the first Give or AwaitReport accepts
 * the connection, and later ones reuse it. Kill ends the process and clears its answers and
 * requests, while the log and the launch count carry on. End each launch with Quit or Kill before
 * the next, since Launch overwrites the fields that hold the process and listener.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>The conductor's hold on one player, through all his launches.</summary>
internal sealed class PlayerSeat(int index, string logPath) : IDisposable
{
    private static readonly TimeSpan AnswerLimit = TimeSpan.FromMinutes(5);

    private readonly TextWriter _log = TextWriter.Synchronized(new StreamWriter(logPath) { AutoFlush = true });
    private Process? _process;
    private TcpListener? _door;
    private Line? _line;

    public int Index => index;
    public string LogPath => logPath;
    public int Launches { get; private set; }
    public bool IsRunning => _process is not null;
    public bool IsFinished { get; set; }
    public bool IsInRoom { get; private set; }
    public bool HasUnsent { get; private set; }
    public List<Answer> Answers { get; } = [];
    public Queue<Request> Requests { get; } = [];

    /// <summary>Returns at once, so that several players boot side by side.</summary>
    public void Launch(PlayerSetup setup)
    {
        // Port 0 lets the system pick a free port, and listening before the process starts means
        // that its connection can queue until Accept takes it.
        _door = new TcpListener(IPAddress.Loopback, 0);
        _door.Start();
        // The process gets the count from before the increment: the first launch is 0, and
        // Launches then reads 1.
        setup = setup with { Player = index, Launch = Launches++, Port = ((IPEndPoint)_door.LocalEndpoint).Port };
        _process = Subprocess.Start(
            ["journey", JourneyCommand.PlayerSwitch, JsonConvert.SerializeObject(setup)],
            _log.WriteLine
        );
    }

    public void Give(Order order, DateTimeOffset now) => Talk(line => line.SendOrder(order, now, Answers));

    public void AwaitReport() =>
        Talk(line =>
        {
            (IsInRoom, HasUnsent, var requests) = line.ReadReport();
            Array.ForEach(requests, Requests.Enqueue);
        });

    public void Quit(DateTimeOffset now)
    {
        Give(Order.Quit, now);
        // The exit code is read only if the process ended within the limit, as reading it earlier
        // would throw.
        var hasClosed = _process!.WaitForExit(AnswerLimit) && _process.ExitCode == 0;
        Kill();
        if (!hasClosed)
            throw new JourneyFailure($"Player {index} did not close cleanly.");
    }

    public void Kill()
    {
        _process?.Kill();
        _process?.WaitForExit();
        _process?.Dispose();
        _line?.Dispose();
        _door?.Dispose();
        (_process, _line, _door) = (null, null, null);
        IsInRoom = false;
        Answers.Clear();
        Requests.Clear();
    }

    public void Dispose()
    {
        Kill();
        _log.Dispose();
    }

    private void Talk(Action<Line> talk)
    {
        try
        {
            talk(_line ??= Accept());
        }
        catch (IOException)
        {
            // A broken connection and a receive timeout both end here; whether the process exits
            // within 20 s tells a crash from a stuck frame.
            throw new JourneyFailure(
                _process!.WaitForExit(TimeSpan.FromSeconds(20))
                    ? $"Player {index} crashed, with exit code {_process.ExitCode}."
                    : $"Player {index} has been in one frame for {AnswerLimit.TotalSeconds} s."
            );
        }
    }

    private Line Accept()
    {
        var waited = Stopwatch.StartNew();
        // Polling in short slices notices a process that dies before it connects, where a blocking
        // accept would wait on.
        while (!_door!.Server.Poll(TimeSpan.FromMilliseconds(100), SelectMode.SelectRead))
            if (_process!.HasExited || waited.Elapsed > AnswerLimit)
                throw new IOException();
        var socket = _door.AcceptSocket();
        (socket.NoDelay, socket.ReceiveTimeout) = (true, (int)AnswerLimit.TotalMilliseconds);
        return new Line(socket);
    }
}
