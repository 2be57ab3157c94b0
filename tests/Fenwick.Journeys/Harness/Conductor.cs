/*
 * Drives a journey in lockstep: one process steps the server itself and tells each player's
 * process when to run its next frame. Each step moves the shared clock on, ticks the server, has
 * the players run a frame, lets their messages settle, and only then handles what the scripts
 * asked for. Requests come in through each seat's queue, and replies go back through its answers,
 * matched by id. Meetings and reads wait between steps until they can be answered. The loop ends
 * once every script has finished, or at the first exception, which becomes the result's failure
 * text.
 */
using System.Diagnostics;
using System.Globalization;

namespace Fenwick.Journeys.Harness;

/// <summary>
/// Ends a run with a message that explains itself: Run reports that message alone, but any other
/// exception with its type and stack trace.
/// </summary>
internal sealed class JourneyFailure(string message) : Exception(message);

/// <summary>How a run ended. <paramref name="Shared"/> holds, as JSON, what the scripts shared.</summary>
internal sealed record JourneyResult(
    string? Failure,
    List<string> Notes,
    Dictionary<string, string> Shared,
    double GameSeconds,
    double WallSeconds
);

/// <summary>Runs one journey: hosts the server, starts a process for each player, and steps them all on one clock.</summary>
internal sealed class Conductor
{
    public const float FrameSeconds = 1 / 60f;

    private const int LogLinesShown = 25;
    /// <summary>
    /// Two seconds of game time, at 60 frames a second.
    /// </summary>
    private const int LoneFlushFrames = 120;
    private static readonly TimeSpan Frame = TimeSpan.FromSeconds(FrameSeconds);

    private readonly Journey _journey;
    private readonly JourneyOptions _options;
    private readonly string _folder = Directory.CreateTempSubdirectory("fenwick-journey-").FullName;
    private readonly SteppedClock _clock;
    private readonly ServerSide _server;
    private readonly List<PlayerSeat> _seats;
    private readonly List<(PlayerSeat Seat, Request Request)> _pending = [];
    private readonly Dictionary<string, string> _shared = [];
    /// <summary>
    /// Filled only when the run keeps going past errors. As a set, it counts a text that is logged
    /// every frame once.
    /// </summary>
    private readonly HashSet<string> _errors = [];
    private readonly List<string> _notes = [];
    /// <summary>
    /// Runs from construction, so starting the server and launching the players count towards the
    /// wall clock limit.
    /// </summary>
    private readonly Stopwatch _wall = Stopwatch.StartNew();
    /// <summary>
    /// Measured on the wall stopwatch, not on the stepped clock.
    /// </summary>
    private TimeSpan _nextFrameDue;
    private long _frames;

    private Conductor(Journey journey, JourneyOptions options)
    {
        (_journey, _options, _clock) = (journey, options, new SteppedClock(journey.StartTime));
        _server = new ServerSide(journey, Path.Combine(_folder, "server"), _clock);
        _seats =
        [
            .. Enumerable
                .Range(0, journey.Players)
                .Select(index => new PlayerSeat(index, Path.Combine(_folder, $"player-{index}.log"))),
        ];
    }

    /// <summary>
    /// Counts stepped frames only, so time that a script skips on the clock does not show here.
    /// </summary>
    private double GameSeconds => _frames * (double)FrameSeconds;

    public static JourneyResult Run(Journey journey, JourneyOptions options) => new Conductor(journey, options).Run();

    private JourneyResult Run()
    {
        string? failure = null;
        try
        {
            _server.Start();
            _seats.ForEach(Launch);
            while (!_seats.TrueForAll(seat => seat.IsFinished))
                Step();
            // Thrown inside the try, so that errors passed over during the run still make it fail
            // at the end.
            if (_errors.Count > 0)
                throw new JourneyFailure($"{_errors.Count} different errors were logged.");
        }
        catch (Exception exception)
        {
            failure = exception is JourneyFailure ? exception.Message : exception.ToString();
        }
        // Players and server end first on either path, since their logs and data lie in the folder
        // that may be deleted next. After a failure the folder stays for inspection.
        _seats.ForEach(seat => seat.Dispose());
        _server.Dispose();
        if (failure is null)
            Directory.Delete(_folder, recursive: true);
        else
            _seats.ForEach(PrintLog);
        return new(failure, _notes, _shared, GameSeconds, _wall.Elapsed.TotalSeconds);
    }

    private static void PrintLog(PlayerSeat seat)
    {
        Console.WriteLine($"--- the end of {seat.LogPath}");
        foreach (var line in File.ReadLines(seat.LogPath).TakeLast(LogLinesShown))
            Console.WriteLine(line);
    }

    /// <summary>
    /// The launches so far help to choose the server instance, so a relaunch can reach another one.
    /// The player's folder depends on the index alone, so he finds his profile again.
    /// </summary>
    private void Launch(PlayerSeat seat) =>
        seat.Launch(
            new(
                _journey.Name,
                0,
                0,
                0,
                _server.AddressOf(_journey.InstanceOf(seat.Index, seat.Launches)),
                Path.Combine(_folder, $"player-{seat.Index}"),
                _clock.Now,
                _options
            )
        );

    private void Step()
    {
        if (_wall.Elapsed > _journey.WallClockLimit && !_options.Window)
            throw new JourneyFailure($"The journey was still running after {_journey.WallClockLimit.TotalSeconds} s.");
        if (_journey.RealTime || _options is { Window: true, Uncapped: false })
            KeepPace();
        // Time moves before anyone works, so the server's tick and the players' frames see the
        // same new moment.
        _frames++;
        _clock.Now += Frame;
        _server.Tick();
        // Goes by the process, not the script: a player whose script has returned is still stepped
        // while his game runs.
        var running = _seats.FindAll(seat => seat.IsRunning);
        if (TakeTurns(running))
            foreach (var seat in running)
            {
                Tell([seat], Order.Step);
                WaitForChat();
            }
        else
            Tell(running, Order.Step);
        _server.AwaitCut();
        if (!_journey.RealTime)
            WaitForQuiet(running);
        if (_server.Error is { } error)
            throw new JourneyFailure($"The server logged an error: {error}");
        // Seats are served in order, after all have stepped. Waits are answered last, so a value
        // shared in this frame reaches a read made in the same frame, whichever player asked
        // first.
        foreach (var seat in running)
            while (seat.Requests.TryDequeue(out var request))
                Handle(seat, request);
        AnswerPending();
    }

    private void KeepPace()
    {
        var early = _nextFrameDue - _wall.Elapsed;
        if (early > TimeSpan.Zero)
            Thread.Sleep(early);
        // A small delay is caught up, a large one forgotten. At about 167 ms for ten frames, being
        // 100 ms late keeps the old schedule and skips sleeps until it is met, while 500 ms late
        // starts a new schedule from now.
        _nextFrameDue = (early < -10 * Frame ? _wall.Elapsed : _nextFrameDue) + Frame;
    }

    private void Tell(List<PlayerSeat> seats, Order order)
    {
        // All get the order before any report is awaited, so the processes work side by side. A
        // list of one makes a player work alone.
        seats.ForEach(seat => seat.Give(order, _clock.Now));
        seats.ForEach(seat => seat.AwaitReport());
    }

    /// <summary>The players reach the relay in turn, so that every run sees one order. Then they collect what it passed on.</summary>
    private void WaitForQuiet(List<PlayerSeat> running)
    {
        // A lone player sends as he goes, and must not run so far ahead of the relay that it takes him for a flood.
        if (_seats.Count == 1 && _frames % LoneFlushFrames == 0)
            Tell(running, Order.Flush);
        var senders = running.FindAll(seat => seat.HasUnsent);
        senders.ForEach(sender => Tell([sender], Order.Flush));
        // With players 0 to 2, of whom 0 and 1 have something to send, 0 flushes, then 1, then 0
        // and 2 collect. The last sender flushed after all the others had sent, so he needs no
        // second turn. With no senders nothing is collected.
        if (senders is [.., var last])
            Tell(running.FindAll(seat => seat != last), Order.Flush);
        WaitForChat();
    }

    /// <summary>
    /// Outside a room, players meet through the backend and the chat, where whoever comes first wins: so they step in turn. In a room
    /// their messages are held back anyway, and they step side by side.
    /// </summary>
    private bool TakeTurns(List<PlayerSeat> running) =>
        !_journey.RealTime && running.Count > 1 && !running.TrueForAll(seat => seat.IsInRoom);

    private void WaitForChat()
    {
        // This is wall time, and the journey's own limit is not checked during the wait.
        if (!SpinWait.SpinUntil(() => _server.IsQuiet, TimeSpan.FromMinutes(3)))
            throw new JourneyFailure("A chat message was never delivered.");
    }

    private void Handle(PlayerSeat seat, Request request)
    {
        var stamp = $"{GameSeconds, 7:F2} s, player {seat.Index}:";
        var answer = "";
        // Cases that break are answered at once, below. Those that return send no answer, or leave
        // it to AnswerPending.
        switch (request.Kind)
        {
            case RequestKind.Note:
                _notes.Add($"{stamp} {request.Key}");
                Console.WriteLine(_notes[^1]);
                return;
            // Must stand before the general error case, which would end the run. A Failed request
            // ends it even when errors are passed over.
            case RequestKind.Error when _options.KeepGoing:
                if (_errors.Add(request.Key))
                    Console.WriteLine($"{stamp} {request.Key}");
                return;
            case RequestKind.Error or RequestKind.Failed:
                throw new JourneyFailure($"{stamp.Trim()} {request.Key}");
            case RequestKind.Finished:
                seat.IsFinished = true;
                return;
            case RequestKind.Share:
                _shared[request.Key] = request.Value;
                return;
            case RequestKind.Meet or RequestKind.Read:
                _pending.Add((seat, request));
                return;
            case RequestKind.Relaunch or RequestKind.Leave:
                if (bool.Parse(request.Key))
                    seat.Kill();
                else
                    seat.Quit(_clock.Now);
                // The old process can no longer take an answer, and its wait would otherwise still
                // count towards a meeting.
                _pending.RemoveAll(waiting => waiting.Seat == seat);
                // Someone who has left is no longer waited for at meetings.
                seat.IsFinished = request.Kind == RequestKind.Leave;
                if (!seat.IsFinished)
                    Launch(seat);
                return;
            case RequestKind.OnServer:
                answer = _server.Run(request.Key, request.Value);
                break;
            case RequestKind.SkipTime:
                // Only the clock jumps; no frames are stepped for the time between.
                _clock.Now += TimeSpan.Parse(request.Key, CultureInfo.InvariantCulture);
                break;
            case RequestKind.StopServer:
                // An empty key stands for every instance.
                _server.Stop(request.Key.Length == 0 ? null : int.Parse(request.Key, CultureInfo.InvariantCulture));
                break;
            case RequestKind.StartServer:
                _server.Start();
                break;
            case RequestKind.CutServer:
                _server.CutWhileWriting(int.Parse(request.Key, CultureInfo.InvariantCulture), request.Value);
                break;
        }
        seat.Answers.Add(new(request.Id, answer));
    }

    private void AnswerPending()
    {
        if (_pending.Count == 0)
            return;
        // The list is a snapshot, which lets the loop remove entries from the pending ones.
        foreach (var group in _pending.GroupBy(waiting => (waiting.Request.Kind, waiting.Request.Key)).ToList())
        {
            // A read waits while its key is missing; a shared null is the text "null", and so does
            // answer. A meeting waits for as many as have unfinished scripts: with three players,
            // one of them finished, two are enough. If player 1 brings 9 before player 0 brings 7,
            // both get [7,9].
            var answer =
                group.Key.Kind == RequestKind.Read ? _shared.GetValueOrDefault(group.Key.Key)
                : group.Count() < _seats.Count(seat => !seat.IsFinished) ? null
                : $"[{string.Join(',', group.OrderBy(waiting => waiting.Seat.Index).Select(waiting => waiting.Request.Value))}]";
            if (answer is null)
                continue;
            foreach (var waiting in group)
            {
                waiting.Seat.Answers.Add(new(waiting.Request.Id, answer));
                _pending.Remove(waiting);
            }
        }
    }
}
