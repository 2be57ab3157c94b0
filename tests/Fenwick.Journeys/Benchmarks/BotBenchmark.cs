/*
 * Plays seeded matches among bots, and between a newcomer and bots, and judges whether they
 * finish, whether the sides are balanced and whether the higher rating wins. Run measures the
 * newcomers first, then the objective modes, then a large set of evenly rated fixtures and a
 * smaller lopsided one, all into one report. Matches run in parallel: Play hands a fixture to the
 * conductor as JSON and reads the outcome back as JSON. A failed match becomes null there and is
 * counted, so it does not end the bench.
 */
using Fenwick.Art.Maps;
using Fenwick.Journeys.Bots;
using Fenwick.Journeys.Harness;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>Seeded matches among bots on every map: nobody sticks or strays, neither side is favoured, and rating tells.</summary>
internal sealed class BotBenchmark : IBenchmark
{
    private static readonly BotRating Lowest = new(Elo: 1000, LeaguePoints: 0);
    internal static readonly BotRating Middling = new(Elo: 1500, LeaguePoints: 350);
    private static readonly BotRating Top = new(Elo: 2600, LeaguePoints: 3000);

    public string Name => "bots";

    /// <summary>The modes in which a new player has a side, and so bots beside him.</summary>
    private static readonly GameModeIdConverting[] TeamModes =
    [
        GameModeIdConverting.TeamDeathMatch,
        GameModeIdConverting.Defuse,
        GameModeIdConverting.ControlPoint,
    ];

    /// <summary>FENWICK_BOT_MATCHES shortens a run while tuning.</summary>
    private static int MatchesPerMap =>
        int.TryParse(Environment.GetEnvironmentVariable("FENWICK_BOT_MATCHES"), out var count) ? count : 20;

    /// <summary>FENWICK_BOT_NEWCOMER_ONLY leaves out the matches among bots alone, while tuning the first league.</summary>
    private static bool NewcomerOnly =>
        Environment.GetEnvironmentVariable("FENWICK_BOT_NEWCOMER_ONLY") is { Length: > 0 };

    public void Run(BenchReport report)
    {
        foreach (var (mode, share) in NewcomerWinShares())
        {
            // Both checks write the same figure under one name, so the share is reported once,
            // while either bound can add a miss.
            report.AtLeast($"newcomerWinShare.{mode}", share, 0.5);
            report.AtMost($"newcomerWinShare.{mode}", share, 0.95);
        }
        if (NewcomerOnly)
            return;
        BotObjectivesBenchmark.Measure(report);
        var even = Fixtures(MatchesPerMap, (map, _) => new(map, Middling, Middling));
        // A fifth of the even rounds, but at least one: 20 gives 4 per map. Top plays blue in
        // rounds 0 and 2 and red in 1 and 3, so a map that favours one side does not pass for
        // skill.
        var uneven = Fixtures(
            Math.Max(MatchesPerMap / 5, 1),
            (map, round) => round % 2 == 0 ? new(map, Top, Lowest) : new(map, Lowest, Top)
        );
        // Index comes before AsParallel, so a fixture keeps its seed however the lanes are
        // scheduled. Results may come back in another order, which is why the fixture travels with
        // its outcome.
        var all = even.Concat(uneven)
            .Index()
            .AsParallel()
            .WithDegreeOfParallelism(Lanes)
            .Select(match => (Fixture: match.Item, Outcome: Play(match.Item, seed: match.Index + 1)))
            .ToList();
        var played = all.Where(match => match.Outcome is not null)
            .Select(match => (match.Fixture, Outcome: match.Outcome!))
            .ToList();
        report.AtMost("failedMatches", all.Count - played.Count, 0);
        // Average further down throws on an empty list, so the run ends here if no match finished.
        // The failure count above has recorded the miss by then.
        if (played.Count == 0)
            return;
        report.AtMost("stuckBots", played.Sum(match => match.Outcome.Tally.Stuck.Count), 0);
        report.AtMost("strayedBots", played.Sum(match => match.Outcome.Tally.Strayed.Count), 0);

        // Uneven fixtures pair Top with Lowest, so a middling blue side marks a fixture of the
        // even set.
        var fair = played.Where(match => match.Fixture.Blue == Middling).Select(match => match.Outcome).ToList();
        foreach (
            var (name, team) in new[] { ("blueWinShare", PlayerTeam.BlueTeam), ("redWinShare", PlayerTeam.RedTeam) }
        )
        {
            // Divides by the fixtures planned, not those finished, so a failed match counts as a
            // win for neither side: 8 blue wins of 20 give 0.4 even if 4 failed.
            var share = fair.Count(outcome => outcome.Winner == team) / (double)even.Count;
            report.AtLeast(name, share, 0.3);
            report.AtMost(name, share, 0.7);
        }
        var topWins = played.Count(match =>
            (match.Fixture.Blue == Top && match.Outcome.Winner == PlayerTeam.BlueTeam)
            || (match.Fixture.Red == Top && match.Outcome.Winner == PlayerTeam.RedTeam)
        );
        report.AtLeast("topRatingWinShare", topWins / (double)uneven.Count, 0.8);
        report.Note("matchSeconds", played.Average(match => match.Outcome.Seconds));
        report.Note(
            "hitsPerShot",
            played.Sum(match => match.Outcome.Tally.Hits) / (double)played.Sum(match => match.Outcome.Tally.Shots)
        );
    }

    internal static int Lanes => Math.Max(Environment.ProcessorCount / 2, 1);

    /// <summary>A new player's share of wins in each team mode, over every map.</summary>
    private static IEnumerable<(GameModeIdConverting Mode, double Share)> NewcomerWinShares()
    {
        var maps = GameMap.MatchMaps.ToList();
        // With 20 matches per map this makes 4 runs for each map, dealt out evenly by the seed
        // modulo the map count. The modes share the same seeds.
        var runs = Math.Max(MatchesPerMap / 5, 1) * maps.Count;
        var won = TeamModes
            .SelectMany(mode => Enumerable.Range(0, runs).Select(seed => (Mode: mode, Seed: seed)))
            .AsParallel()
            .WithDegreeOfParallelism(Lanes)
            .Select(run =>
            {
                var argument = NewcomerJourney.ArgumentFor(run.Mode, maps[run.Seed % maps.Count]);
                var result = Conductor.Run(new NewcomerJourney(), new(Seed: run.Seed + 1, Argument: argument));
                Console.WriteLine($"newcomer {run.Seed + 1}: {result.Failure ?? result.Notes[^1]}");
                // A run that ends without setting the key yields null here, so it counts as a loss
                // and not as a missing sample.
                return (run.Mode, Won: result.Shared.GetValueOrDefault(NewcomerJourney.WonKey) == "true");
            })
            .ToList();
        return TeamModes.Select(mode => (mode, won.Where(run => run.Mode == mode).Average(run => run.Won ? 1.0 : 0)));
    }

    private static List<BotFixture> Fixtures(int rounds, Func<string, int, BotFixture> fixture) =>
        [.. GameMap.MatchMaps.SelectMany(map => Enumerable.Range(0, rounds).Select(round => fixture(map, round)))];

    internal static BotOutcome? Play(BotFixture fixture, int seed)
    {
        var result = Conductor.Run(
            new BotsAloneJourney(),
            new(Seed: seed, Argument: JsonConvert.SerializeObject(fixture))
        );
        var title = $"seed {seed}, {fixture.Mode}, {fixture.Map}, {fixture.Blue.Elo} against {fixture.Red.Elo}";
        if (result.Failure is { } failure)
        {
            Console.WriteLine($"{title}: {failure}");
            return null;
        }
        var outcome = JsonConvert.DeserializeObject<BotOutcome>(result.Shared[BotsAloneJourney.OutcomeKey])!;
        var seen = outcome.Tally;
        Console.WriteLine(
            $"{title}: {outcome.BlueKills}:{outcome.RedKills} in {outcome.Seconds:0} s, {seen.Hits} hits of {seen.Shots} shots, {seen.FramesUpstairs / (float)seen.FramesDownstairs:P0} upstairs. {string.Join("; ", seen.Stuck.Concat(seen.Strayed).Concat(outcome.Deeds.Rounds))}"
        );
        return outcome;
    }
}
