using Fenwick.Art.Maps;
using Fenwick.Journeys.Bots;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>The objective modes among bots on every map: they plant, defuse and capture, and every match ends. Part of the bots' benchmark too.</summary>
internal sealed class BotObjectivesBenchmark : IBenchmark
{
    private static readonly GameModeIdConverting[] Modes =
    [
        GameModeIdConverting.Defuse,
        GameModeIdConverting.ControlPoint,
        GameModeIdConverting.ArmsRace,
    ];

    public string Name => "bot-objectives";

    public static void Measure(BenchReport report)
    {
        var outcomes = Modes
            .SelectMany(
                _ => GameMap.MatchMaps,
                (mode, map) => new BotFixture(map, BotBenchmark.Middling, BotBenchmark.Middling, mode)
            )
            // Most bomb rounds are decided by the guns, so the bomb's own work is also watched without them.
            .Concat(
                GameMap.MatchMaps.Select(map => new BotFixture(
                    map,
                    BotBenchmark.Middling,
                    BotBenchmark.Middling,
                    GameModeIdConverting.Defuse,
                    IsPeaceful: true
                ))
            )
            .Index()
            .AsParallel()
            .AsOrdered()
            .WithDegreeOfParallelism(BotBenchmark.Lanes)
            .Select(match => BotBenchmark.Play(match.Item, seed: match.Index + 1))
            .ToList();
        var played = outcomes.OfType<BotOutcome>().ToList();
        report.AtMost("failedObjectiveMatches", outcomes.Count - played.Count, 0);
        report.AtLeast("plants", played.Sum(match => match.Deeds.Plants), GameMap.MatchMaps.Count());
        report.AtLeast("defuses", played.Sum(match => match.Deeds.Defuses), 1);
        report.AtLeast("bombPickups", played.Sum(match => match.Deeds.BombPickups), 1);
        report.AtLeast("captures", played.Sum(match => match.Deeds.Captures), 3 * GameMap.MatchMaps.Count());
        report.Note("bombRounds", played.Sum(match => match.Deeds.Rounds.Count));
    }

    public void Run(BenchReport report) => Measure(report);
}
