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

    /// <summary>FENWICK_BOT_MATCHES shortens a run while tuning.</summary>
    private static int MatchesPerMap =>
        int.TryParse(Environment.GetEnvironmentVariable("FENWICK_BOT_MATCHES"), out var count) ? count : 20;

    public void Run(BenchReport report)
    {
        BotObjectivesBenchmark.Measure(report);
        var even = Fixtures(MatchesPerMap, (map, _) => new(map, Middling, Middling));
        var uneven = Fixtures(
            Math.Max(MatchesPerMap / 5, 1),
            (map, round) => round % 2 == 0 ? new(map, Top, Lowest) : new(map, Lowest, Top)
        );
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
        if (played.Count == 0)
            return;
        report.AtMost("stuckBots", played.Sum(match => match.Outcome.Tally.Stuck.Count), 0);
        report.AtMost("strayedBots", played.Sum(match => match.Outcome.Tally.Strayed.Count), 0);

        var fair = played.Where(match => match.Fixture.Blue == Middling).Select(match => match.Outcome).ToList();
        foreach (
            var (name, team) in new[] { ("blueWinShare", PlayerTeam.BlueTeam), ("redWinShare", PlayerTeam.RedTeam) }
        )
        {
            var share = fair.Count(outcome => outcome.Winner == team) / (double)even.Count;
            report.AtLeast(name, share, 0.3);
            report.AtMost(name, share, 0.7);
        }
        var topWins = played.Count(match =>
            (match.Fixture.Blue == Top && match.Outcome.Winner == PlayerTeam.BlueTeam)
            || (match.Fixture.Red == Top && match.Outcome.Winner == PlayerTeam.RedTeam)
        );
        report.AtLeast("topRatingWinShare", topWins / (double)uneven.Count, 0.8);
        var newcomerWins = NewcomerWinShare();
        report.AtLeast("newcomerWinShare", newcomerWins, 0.51);
        report.AtMost("newcomerWinShare", newcomerWins, 0.95);
        report.Note("matchSeconds", played.Average(match => match.Outcome.Seconds));
        report.Note(
            "hitsPerShot",
            played.Sum(match => match.Outcome.Tally.Hits) / (double)played.Sum(match => match.Outcome.Tally.Shots)
        );
    }

    internal static int Lanes => Math.Max(Environment.ProcessorCount / 2, 1);

    private static double NewcomerWinShare() =>
        Enumerable
            .Range(0, GameMap.MatchMaps.Count() * Math.Max(MatchesPerMap / 5, 1))
            .AsParallel()
            .WithDegreeOfParallelism(Lanes)
            .Average(seed =>
            {
                var result = Conductor.Run(
                    new NewcomerJourney(),
                    new(Seed: seed + 1, Argument: GameMap.MatchMaps.ElementAt(seed % GameMap.MatchMaps.Count()))
                );
                Console.WriteLine($"newcomer {seed + 1}: {result.Failure ?? result.Notes[^1]}");
                return result.Shared.GetValueOrDefault(NewcomerJourney.WonKey) == "true" ? 1 : 0;
            });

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
