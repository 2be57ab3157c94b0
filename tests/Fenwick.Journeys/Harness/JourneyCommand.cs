/*
 * Turns the program's arguments into a role to play and returns its exit code. Run first looks for
 * the switches by which other processes of a journey or benchmark are started, and only then
 * parses the options meant for people. A single journey goes to RunOne, which has the Conductor
 * play it from this process. With --all, RunAll starts a child process per journey through
 * RunApart and judges each by its exit code: 0 for a pass, anything else for a failure.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Harness;

/// <summary>The command line of <c>scripts/journey</c>.</summary>
internal static class JourneyCommand
{
    /// <summary>How the conductor starts a player.</summary>
    public const string PlayerSwitch = "--as-player";

    /// <summary>How the conductor starts an instance of the server in a process of its own.</summary>
    public const string ServerSwitch = "--as-server";

    /// <summary>How a benchmark starts a script inside the executable's own loop.</summary>
    public const string ExecutableSwitch = "--in-executable";

    public static int Run(string[] args)
    {
        // The three internal forms are matched by exact count and position ahead of the parser,
        // which is never told of these switches. Here no conductor takes part, so player, launch
        // and port are 0 and the server is null: RunInExecutable opens no line to a conductor and
        // reads only the script, folder and argument.
        if (args is [ExecutableSwitch, var script, var folder, var argument])
            return new PlayerProcess(
                new(script, 0, 0, 0, null!, folder, default, new(Argument: argument))
            ).RunInExecutable();
        if (args is [ServerSwitch, var server])
            return ServerProcess.Run(JsonConvert.DeserializeObject<ServerSetup>(server)!);
        if (args is [PlayerSwitch, var setup])
            return new PlayerProcess(JsonConvert.DeserializeObject<PlayerSetup>(setup)!).Run();

        var name = new Argument<string>("name")
        {
            Description = "The journey; with --all, a part of the names to run",
            DefaultValueFactory = _ => "",
        };
        var list = new Option<bool>("--list") { Description = "Name the journeys" };
        var all = new Option<bool>("--all") { Description = "Run every journey, several at a time" };
        // Half the processors, so 8 give 4 jobs. A single processor would give 0, which
        // ParallelOptions rejects, hence the floor of 1.
        var jobs = new Option<int>("--jobs")
        {
            Description = "How many at a time",
            DefaultValueFactory = _ => Math.Max(1, Environment.ProcessorCount / 2),
        };
        var window = new Option<bool>("--window") { Description = "Show it, in real time" };
        var uncapped = new Option<bool>("--uncapped")
        {
            Description = "With a window, draw each frame as soon as the one before is shown",
        };
        var shots = new Option<DirectoryInfo>("--shots") { Description = "Save its screenshots in this folder" };
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var keepGoing = new Option<bool>("--keep-going")
        {
            Description = "Print each error line once and play on; fail at the end",
        };
        var with = new Option<string>("--with")
        {
            Description = "A text for the script to read",
            DefaultValueFactory = _ => "",
        };
        var command = new RootCommand("Plays the game as a player would")
        {
            name,
            list,
            all,
            jobs,
            window,
            uncapped,
            shots,
            seed,
            keepGoing,
            with,
        };
        command.SetAction(line =>
        {
            var wanted = line.GetValue(name)!;
            var listed = JourneyCatalog.All().Where(journey => journey.IsListed).ToList();
            // Passed by position, and three of the values are bools, so a swapped pair would still
            // compile. Keep the order of the JourneyOptions record.
            var options = new JourneyOptions(
                line.GetValue(window),
                line.GetValue(shots)?.FullName,
                line.GetValue(seed),
                line.GetValue(keepGoing),
                line.GetValue(with)!,
                line.GetValue(uncapped)
            );
            if (line.GetValue(list))
            {
                listed.ForEach(journey => Console.WriteLine(journey.Name));
                return 0;
            }
            // The name is a case-sensitive part to look for here. Left out it is "", which every
            // name contains, so all listed journeys run.
            if (line.GetValue(all))
                return RunAll(listed.FindAll(journey => journey.Name.Contains(wanted)), line.GetValue(jobs), options);
            // Looks through the whole catalog, not just the listed ones, so a journey kept off the
            // list still runs when its exact name is given.
            if (JourneyCatalog.All().FirstOrDefault(journey => journey.Name == wanted) is { } one)
                return RunOne(one, options);
            Console.Error.WriteLine(
                $"Name a journey, one of: {string.Join(", ", listed.Select(journey => journey.Name))}"
            );
            return 2;
        });
        return command.Parse(args).Invoke();
    }

    /// <summary>Runs a journey in a process of its own, and collects what it prints.</summary>
    public static (bool Passed, string Output) RunApart(string name, JourneyOptions options)
    {
        var lines = new ConcurrentQueue<string>();
        string[] shots = options.Shots is null ? [] : ["--shots", options.Shots];
        string[] window =
        [
            .. options.Window ? ["--window"] : Array.Empty<string>(),
            .. options.Uncapped ? ["--uncapped"] : Array.Empty<string>(),
        ];
        using var process = Subprocess.Start(
            ["journey", name, "--seed", options.Seed.ToString(CultureInfo.InvariantCulture), .. window, .. shots],
            lines.Enqueue
        );
        process.WaitForExit();
        return (process.ExitCode == 0, string.Join('\n', lines));
    }

    private static int RunOne(Journey journey, JourneyOptions options)
    {
        var result = Conductor.Run(journey, options);
        // A repeatable journey is played again only if the first run passed. A failure of the
        // second run is reported as it stands; otherwise the notes of both must match in text,
        // order and number.
        var failure = result.Failure;
        if (failure is null && journey.Repeatable)
        {
            var again = Conductor.Run(journey, options);
            failure =
                again.Failure
                ?? (
                    again.Notes.SequenceEqual(result.Notes) ? null : "A second run with the same seed went differently."
                );
        }
        if (failure is not null)
            Console.WriteLine($"--- {failure}");
        // The times are those of the first run, even when a second was made. This verdict is
        // printed last because RunAll shows only the final line of a journey that passed.
        Console.WriteLine(
            $"{(failure is null ? "passed" : "FAILED")} {journey.Name}: {result.GameSeconds:F0} s of game time in {result.WallSeconds:F1} s"
        );
        return failure is null ? 0 : 1;
    }

    private static int RunAll(List<Journey> journeys, int jobs, JourneyOptions options)
    {
        var failed = 0;
        // Starts from the times kept earlier and is updated in place, so journeys left out of this
        // run keep their old entries when it is written back.
        var took = JourneyTimes.Read();

        // Players who keep to the wall clock together need an idle machine, so they go last and one journey at a time.
        // The others start longest first, by what they took the last time, so that no long one is left to run alone at the
        // end: one never timed goes first, as it may be long.
        var needsQuiet = journeys.ToLookup(journey => journey is { RealTime: true, Players: > 1 });
        // Without buffering, a worker takes one journey at a time as it becomes free, rather than
        // a batch that could hold several long ones back. Equal times, as when none was ever
        // timed, put real-time journeys first. The sort reads every time before it yields its
        // first journey, so it needs no lock against the writes in Play.
        var queue = Partitioner.Create(
            needsQuiet[false]
                .OrderByDescending(journey => took.GetValueOrDefault(journey.Name, double.PositiveInfinity))
                .ThenByDescending(journey => journey.RealTime),
            EnumerablePartitionerOptions.NoBuffering
        );
        Parallel.ForEach(queue, new ParallelOptions { MaxDegreeOfParallelism = jobs }, Play);
        // ForEach returns only once its last journey has ended, so from here on nothing else runs
        // beside these.
        foreach (var journey in needsQuiet[true])
            Play(journey);
        JourneyTimes.Write(took);
        Console.WriteLine($"{journeys.Count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;

        void Play(Journey journey)
        {
            var watch = Stopwatch.StartNew();
            var (passed, output) = RunApart(journey.Name, options);
            // Several workers finish at once and a Dictionary does not bear concurrent writes. The
            // count of failures is shared likewise, hence the interlocked increment below.
            lock (took)
                took[journey.Name] = watch.Elapsed.TotalSeconds;
            // One call prints the whole output, so journeys that end together do not mix their
            // lines.
            Console.WriteLine(passed ? output.Split('\n')[^1] : output);
            if (!passed)
                Interlocked.Increment(ref failed);
        }
    }
}
