using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Harness;

/// <summary>A frame's time, and the parts of it spent sending the last frame to the driver and stepping the game.</summary>
internal readonly record struct FrameCost(
    double Milliseconds,
    double SubmitMilliseconds,
    double StepMilliseconds,
    long Bytes
);

/// <summary>One player's side of a journey: runs the game a frame at a time on the conductor's orders, and the script in between.</summary>
internal sealed class PlayerProcess(PlayerSetup setup)
{
    private static readonly TimeSpan QuietLimit = TimeSpan.FromMinutes(3);
    private const string NeverQuiet =
        "A request to the server was neither answered nor failed, or a write to the disk never ended.";

    private readonly Journey _journey = JourneyCatalog.Create(setup.Journey);
    private readonly SteppedClock _clock = new(setup.Now);
    private readonly List<(Func<bool> Condition, TaskCompletionSource Done)> _waits = [];
    private readonly List<Request> _requests = [];
    private PlayerScreen _screen = null!;
    private Task? _script;
    private bool _hasEnded;
    private int _lastRequest;

    /// <summary>Names a server of its own for the executable to play on, rather than the one inside it.</summary>
    public const string ServerApartVariable = "FENWICK_BENCH_SERVER";

    public PlayerSetup Setup => setup;
    public Dictionary<int, string> Answers { get; } = [];
    public List<string> ExpectedErrors { get; } = [];
    public Listeners AfterFrame { get; } = new();

    /// <summary>What stepping and drawing the last frame took, without the script's share.</summary>
    public FrameCost LastFrame { get; private set; }
    public PlayerScreen Screen => _screen;

    /// <summary>The executable's own window, for a script that runs in its loop.</summary>
    public GameWindow? ExecutableWindow { get; private set; }

    /// <summary>The way to the relay, in a journey that runs in real time.</summary>
    public LossyLink? Link { get; private set; }

    /// <summary>Runs the script inside the executable's own loop, with its window and its server, and prints what it shares.</summary>
    public int RunInExecutable()
    {
        _journey.Host = this;
        Benchmarks.Match.TypeCensus.StartFromSetting();
        Benchmarks.Match.AllocationCensus.StartFromSetting();
        string[] server = Environment.GetEnvironmentVariable(ServerApartVariable) is { Length: > 0 } address
            ? ["--server", address]
            : [];
        var exitCode = Desktop.Program.Run(
            ["--data", setup.Folder, "--size", "1280x720", .. server],
            window =>
            {
                ExecutableWindow = window;
                window.PumpWindow();
                _script ??= StartScript();
                ResumeScript();
                if (_script.IsCompleted)
                    Runtime.Quit();
            }
        );
        foreach (var request in _requests)
            Console.WriteLine($"{request.Kind} {request.Key} {request.Value}");
        return _script is { IsCompletedSuccessfully: true } ? exitCode : 1;
    }

    public int Run()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp)
        {
            NoDelay = true,
        };
        socket.Connect(IPAddress.Loopback, setup.Port);
        using var line = new Line(socket);
        Prepare();
        using var screen = _screen = new PlayerScreen(setup.Options);
        while (true)
        {
            (var order, _clock.Now, var answers) = line.ReadOrder();
            foreach (var answer in answers)
                Answers[answer.Id] = answer.Value;
            switch (order)
            {
                case Order.Step:
                    Step();
                    break;
                case Order.Flush:
                    foreach (var connection in Traffic.OpenConnections())
                        if (!connection.Flush().Wait(QuietLimit))
                            Ask(RequestKind.Failed, $"The relay did not answer: {connection}.");
                    break;
                case Order.Quit:
                    if (BackendClient.HasCurrent)
                        GameApp.Shutdown();
                    else
                        Runtime.NotifyQuitting();
                    if (WaitForQuiet())
                        return 0;
                    // Nobody reads a request after the last frame, so a quit that never came to rest says so itself.
                    Console.WriteLine(NeverQuiet);
                    return 1;
            }
            line.SendReport(
                Traffic.OpenConnections().Length > 0,
                Traffic.Stepped && Traffic.OpenConnections().Any(connection => connection.HasUnsent),
                _requests
            );
        }
    }

    public int Ask(RequestKind kind, string key = "", string value = "")
    {
        _requests.Add(new(++_lastRequest, kind, key, value));
        return _lastRequest;
    }

    /// <summary>Completes between two frames, on the main thread.</summary>
    public Task When(Func<bool> condition)
    {
        if (condition())
            return Task.CompletedTask;
        var done = new TaskCompletionSource();
        _waits.Add((condition, done));
        return done.Task;
    }

    public void Shoot(string name) => _screen?.Shoot(name);

    private void Prepare()
    {
        Runtime.Reset(HashSeed());
        Clock.Provider = _clock;
        Log.Written += OnLog;
        if (_journey.RealTime && (_journey.Loss > 0 || _journey.Delay > 0))
            Traffic.Route = relay =>
                (
                    Link = new LossyLink(relay, TimeSpan.FromSeconds(_journey.Delay / 2), _journey.Loss, HashSeed())
                ).Address;
        else
            Traffic.Delay = _journey.Delay;

        // A lone player has nobody to keep in step with.
        Traffic.Stepped = !_journey.RealTime && _journey.Players > 1;
        _journey.Host = this;
    }

    private int HashSeed() => setup.Options.Seed * 10_000 + setup.Launch * 100 + setup.Player;

    private void OnLog(LogEntry entry)
    {
        var text = entry.ToString();
        Console.WriteLine($"{Clock.UnscaledTime, 8:F2} {text}");
        if (entry.Kind == LogKind.Error && !ExpectedErrors.Exists(text.Contains))
            Ask(RequestKind.Error, text);
    }

    private void Step()
    {
        _script ??= StartScript();
        var (start, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
        _screen.Submit();
        var stepping = Stopwatch.GetTimestamp();
        var submitted = Stopwatch.GetElapsedTime(start, stepping);
        Runtime.Step(Conductor.FrameSeconds);
        var stepped = Stopwatch.GetElapsedTime(stepping);
        _screen.Present();
        LastFrame = new(
            Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            submitted.TotalMilliseconds,
            stepped.TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated
        );
        ResumeScript();
        if (!_journey.RealTime)
            WaitForQuiet();
    }

    private async Task StartScript() => await _journey.Play();

    private void ResumeScript()
    {
        AfterFrame.Invoke();
        foreach (var wait in _waits.ToArray())
            Resume(wait);
        if (_script!.IsCompleted && !_hasEnded)
        {
            _hasEnded = true;
            if (_script.Exception?.InnerException is { } failure)
            {
                Shoot($"{setup.Journey}-failed-{setup.Player}");
                Ask(RequestKind.Failed, Describe(failure));
            }
            else
                Ask(RequestKind.Finished);
        }
    }

    private void Resume((Func<bool> Condition, TaskCompletionSource Done) wait)
    {
        try
        {
            if (!wait.Condition())
                return;
        }
        catch (Exception exception)
        {
            _waits.Remove(wait);
            wait.Done.SetException(exception);
            return;
        }
        _waits.Remove(wait);
        wait.Done.SetResult();
    }

    private static string Describe(Exception failure) =>
        string.Join(
            '\n',
            failure
                .ToString()
                .Split('\n')
                .Where(line => !line.Contains($" at {typeof(Journey).Namespace}.") && !line.Contains(" at Xunit."))
        );

    /// <summary>
    /// Nothing sent is waiting for its answer, and nothing is on its way to the disk: a backend change goes out only once
    /// the device keeps it, and a frame that went on meanwhile would send it a frame later on a busier disk.
    /// </summary>
    internal static bool IsQuiet() =>
        Traffic.IsIdle
        && ChatClient.InFlight == 0
        && (!BackendClient.HasCurrent || BackendClient.Current.InFlight == 0)
        && !Prefs.IsAnyWriting;

    private bool WaitForQuiet()
    {
        if (SpinWait.SpinUntil(IsQuiet, QuietLimit))
            return true;
        Ask(RequestKind.Failed, NeverQuiet);
        return false;
    }
}
