using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.RegularExpressions;
using Fenwick.Journeys.Harness;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Benchmarks.Match;

/// <summary>What a five-a-side fight costs in time, memory and bandwidth, and how soon the game is ready.</summary>
internal sealed partial class MatchBenchmark : IBenchmark
{
    private const int Kilobyte = 1024;

    /// <summary>A frame is a hitch when the game's own work in it takes longer than two frames at 60 a second.</summary>
    private const double HitchMs = 33;

    /// <summary>A window or popup that opens may take up to three frames at 60 a second, the first time too.</summary>
    private const double OpeningMs = 50;

    /// <summary>A menu at rest costs at most this share of a fight's frame, each against the empty window beside it.</summary>
    private const double MenuShareOfFight = 0.25;

    private const double Megabyte = Kilobyte * Kilobyte;

    /// <summary>The parts of the menu held to their share of a fight; the others are measured beside them, to be watched.</summary>
    private static readonly string[] JudgedMenuParts = ["home", "arsenal", "chest"];

    public string Name => "match";

    public void Run(BenchReport report)
    {
        // FENWICK_BENCH_ONLY picks sections by name while tuning.
        var only = Environment.GetEnvironmentVariable("FENWICK_BENCH_ONLY");
        (string Name, Action<BenchReport> Run)[] sections =
        [
            ("headless", Headless),
            ("window", InWindow),
            ("menu", InMenu),
            ("launch", Launch),
            ("network", Network),
        ];
        foreach (var section in sections.Where(section => only?.Contains(section.Name) ?? true))
            section.Run(report);
    }

    private static void Headless(BenchReport report)
    {
        var fight = Play<FightFigures>(new MeasuredFightJourney(), new());
        report.AtLeast("headlessTimesRealTime", fight.GameSeconds / fight.CpuSeconds, 15);
        report.Note("headlessMedianMs", fight.MedianMs);
        report.AtMost("headlessKbPerFrame", fight.BytesPerFrame / Kilobyte, 16);
        report.AtMost("headlessLongestPauseMs", fight.LongestPauseMs, 4);
        report.AtMost("headlessLongestStepMs", fight.LongestStepMs, HitchMs);
    }

    private static void InWindow(BenchReport report)
    {
        var fight = Play<FightFigures>(new MeasuredFightJourney(), new(Window: true, Uncapped: true));
        _fight = fight;
        report.Note("emptyWindowMs", fight.EmptyWindowMs);
        foreach (var (index, reference) in fight.References.Index())
            report.Note($"emptyWindowMs{index + 1}", reference);
        report.Note("medianMs", fight.MedianMs);
        report.Note("p99Ms", fight.P99Ms);
        // Where the frame goes: sending the last one to the driver, stepping the game, then waiting for it to show.
        report.Note("submitMs", fight.MedianSubmitMs);
        report.Note("stepMs", fight.MedianStepMs);
        report.Note("showMs", fight.MedianShowMs);
        report.Note("cpuMsPerFrame", fight.CpuSeconds / fight.GameSeconds * Conductor.FrameSeconds * 1000);
        report.Note(
            "mainThreadCpuMsPerFrame",
            fight.MainThreadCpuSeconds / fight.GameSeconds * Conductor.FrameSeconds * 1000
        );
        report.Note("drawCalls", fight.DrawCalls);
        report.Note("triangles", fight.Triangles);
        report.AtMost("medianOverEmpty", fight.MedianMs / fight.EmptyWindowMs, 8);
        report.AtMost("p99OverMedian", fight.P99Ms / fight.MedianMs, 2.5);
        report.AtMost("kbPerFrame", fight.BytesPerFrame / Kilobyte, 16);
        report.AtMost("longestPauseMs", fight.LongestPauseMs, 4);
        report.AtLeast("firstUsesSeen", fight.FirstUseMs.Count, 3);
        foreach (var (what, ms) in fight.FirstUseMs)
            report.AtMost($"first{what}OverMedianMs", ms - fight.MedianMs, HitchMs);
    }

    /// <summary>The fight of this run, which the menu's frames are held against; measured again if its section did not run.</summary>
    private static FightFigures? _fight;

    /// <summary>Each part of the menu against the empty window taken just before it, as the fight is against its own.</summary>
    private static void InMenu(BenchReport report)
    {
        var fight = _fight ?? Play<FightFigures>(new MeasuredFightJourney(), new(Window: true, Uncapped: true));
        var menu = Play<MenuFigures>(new MeasuredMenuJourney(), new(Window: true, Uncapped: true));
        var fightOverEmpty = fight.MedianMs / fight.EmptyWindowMs;
        report.Note("fightEmptyWindowMs", fight.EmptyWindowMs);
        report.Note("fightMedianMs", fight.MedianMs);
        foreach (var (part, figures) in menu.Parts)
        {
            report.Note($"{part}EmptyWindowMs", figures.EmptyWindowMs);
            report.Note($"{part}EmptyPartsMs", figures.EmptyPartsMs);
            report.Note($"{part}MedianMs", figures.MedianMs);
            report.Note($"{part}StepMs", figures.StepMs);
            report.Note($"{part}SlowestMs", figures.SlowestMs);
            report.Note($"{part}Frames", figures.Frames);
            if (JudgedMenuParts.Contains(part))
                report.AtMost(
                    $"{part}OverFight",
                    figures.MedianMs / figures.EmptyWindowMs / fightOverEmpty,
                    MenuShareOfFight
                );
            else
                report.Note($"{part}OverFight", figures.MedianMs / figures.EmptyWindowMs / fightOverEmpty);
            // A menu in which little changes is shown in parts, which costs the window less than a whole frame: held
            // against an empty window shown in parts too, beside the figure that is judged.
            report.Note($"{part}OverFightInParts", figures.MedianMs / figures.EmptyPartsMs / fightOverEmpty);
        }
        foreach (var (door, ms) in menu.OpeningMs)
        {
            var name = $"opening{string.Concat(door.Split(' ').Select(Capitalised))}";
            report.Note($"{name}EmptyWindowMs", menu.OpeningEmptyWindowMs.GetValueOrDefault(door, double.NaN));
            report.AtMost($"{name}Ms", ms, OpeningMs);
        }
    }

    private static string Capitalised(string word) =>
        word.Length == 0 ? word : char.ToUpperInvariant(word[0]) + word[1..];

    private static void Launch(BenchReport report)
    {
        var folder = Directory.CreateTempSubdirectory("fenwick-bench-");
        try
        {
            var first = PlayExecutable(folder, "");
            report.Note("firstLaunchEmptyWindowMs", first.HomeEmptyWindowMs);
            report.Note("firstLaunchSeconds", first.HomeSeconds);
            // One launch is at the mercy of the machine: the figure is the median of three warm ones.
            LaunchFigures[] launches = [PlayExecutable(folder, ""), PlayExecutable(folder, "")];
            var warm = PlayExecutable(folder, MeasuredLaunchJourney.AndFight);
            launches = [.. launches, warm];
            report.Note(
                "launchEmptyWindowMs",
                EmptyWindow.Median([.. launches.Select(launch => launch.HomeEmptyWindowMs)])
            );
            report.AtMost("launchSeconds", EmptyWindow.Median([.. launches.Select(launch => launch.HomeSeconds)]), 3);
            // Each beside the median, so that a spread shows.
            for (var launch = 0; launch < launches.Length; launch++)
                report.Note($"launch{launch + 1}Seconds", launches[launch].HomeSeconds);
            report.Note("offersClosedSeconds", warm.OffersClosedSeconds);
            report.Note("launchCpuSeconds", warm.HomeCpuSeconds);
            report.Note("launchCompiledMethods", warm.HomeCompiled.All);
            report.Note("launchMainThreadCompiledMethods", warm.HomeCompiled.MainThread);
            report.Note("launchMainThreadCompilingSeconds", warm.HomeCompiled.MainThreadSeconds);
            // The fight's own peak is judged; the whole run's, which the menus before it may reach, is shown beside it.
            report.AtMost("peakMegabytes", warm.PeakBytes / Megabyte, 320);
            report.Note("runPeakMegabytes", warm.RunPeakBytes / Megabyte);
            report.Note("fightStartMegabytes", warm.FightStartBytes / Megabyte);
            report.AtMost("menuMegabytes", warm.MenuBytes / Megabyte, 360);
            foreach (var (share, megabytes) in warm.Shares.OrderByDescending(share => share.Value))
                report.Note($"{share}Megabytes", megabytes);
            foreach (var (share, megabytes) in warm.MenuShares.OrderByDescending(share => share.Value))
                report.Note($"menu{Capitalised(share)}Megabytes", megabytes);
            foreach (var (count, value) in warm.Counts)
                report.Note(count, value);
            // The server's share: the same fight with the server in a process of its own, which then carries a runtime
            // of its own too, so that its peak is the most that embedding it can cost.
            var (alone, server) = PlayBesideServer(folder);
            report.Note("withoutServerMegabytes", alone.PeakBytes / Megabyte);
            report.Note("withoutServerRunPeakMegabytes", alone.RunPeakBytes / Megabyte);
            report.Note("serverApartMegabytes", server / Megabyte);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void Network(BenchReport report)
    {
        var players = Play<LineFigures[]>(new MeasuredRoomJourney(), new());
        report.AtMost("upKbPerSecond", players.Max(player => player.Up) / Kilobyte, 15);
        report.AtMost("downKbPerSecond", players.Max(player => player.Down) / Kilobyte, 40);
    }

    private static T Play<T>(Journey journey, JourneyOptions options)
    {
        var result = Conductor.Run(journey, options);
        return result.Failure is { } failure
            ? throw new JourneyFailure(failure)
            : JsonConvert.DeserializeObject<T>(result.Shared[typeof(T).Name])!;
    }

    /// <summary>Fights with the server in a process of its own; answers the game's figures and the server's peak in bytes.</summary>
    private static (LaunchFigures Game, double ServerPeakBytes) PlayBesideServer(DirectoryInfo folder)
    {
        var program = Path.Combine(
            AppContext.BaseDirectory,
            "..",
            "..",
            "Fenwick.Server",
            "release",
            "Fenwick.Server.dll"
        );
        var data = Path.Combine(folder.FullName, "server-apart");
        var listening = new TaskCompletionSource<string>(TaskCreationOptions.RunContinuationsAsynchronously);
        var lines = new ConcurrentQueue<string>();
        using var server = Process.Start(
            new ProcessStartInfo(
                Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
                [
                    program,
                    "--Url",
                    "http://127.0.0.1:0",
                    "--RelayPort",
                    "0",
                    "--DataFolder",
                    data,
                    "--RequestsPerSecond",
                    "0",
                ]
            )
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }
        )!;
        server.OutputDataReceived += (_, line) =>
        {
            if (line.Data is not { } text)
                return;
            lines.Enqueue(text);
            if (ListeningLine().Match(text) is { Success: true } found)
                listening.TrySetResult(found.Groups[1].Value);
        };
        server.ErrorDataReceived += (_, line) => lines.Enqueue(line.Data ?? "");
        server.BeginOutputReadLine();
        server.BeginErrorReadLine();
        try
        {
            if (!listening.Task.Wait(TimeSpan.FromMinutes(1)))
                throw new JourneyFailure($"The server did not start: {string.Join('\n', lines)}");
            Environment.SetEnvironmentVariable(PlayerProcess.ServerApartVariable, listening.Task.Result);
            var game = PlayExecutable(folder, MeasuredLaunchJourney.AndFight);
            return (game, MemoryShares.PeakBytes($"/proc/{server.Id}/status"));
        }
        finally
        {
            Environment.SetEnvironmentVariable(PlayerProcess.ServerApartVariable, null);
            server.Kill(entireProcessTree: true);
            server.WaitForExit();
        }
    }

    [GeneratedRegex(@"listening on (\S+) with")]
    private static partial Regex ListeningLine();

    private static LaunchFigures PlayExecutable(DirectoryInfo folder, string argument)
    {
        var lines = new ConcurrentQueue<string>();
        using var process = Subprocess.Start(
            ["journey", JourneyCommand.ExecutableSwitch, new MeasuredLaunchJourney().Name, folder.FullName, argument],
            lines.Enqueue
        );
        if (!process.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            process.Kill(entireProcessTree: true);
            process.WaitForExit();
            throw new JourneyFailure($"The measured launch did not end within 5 minutes:\n{string.Join('\n', lines)}");
        }
        var heading = $"{RequestKind.Share} {nameof(LaunchFigures)} ";
        return lines.FirstOrDefault(line => line.StartsWith(heading, StringComparison.Ordinal)) is { } shared
            ? JsonConvert.DeserializeObject<LaunchFigures>(shared[heading.Length..])!
            : throw new JourneyFailure(string.Join('\n', lines));
    }
}
