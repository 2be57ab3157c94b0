using System.Globalization;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Endurance;

/// <summary>Match after match in one process, through every mode and map, with a full restart halfway. Its argument is their number.</summary>
internal sealed class SoakJourney : Journey
{
    public const string CensusKey = "census";

    /// <summary>The match after which the game counts as warm.</summary>
    public const int WarmMatch = 3;

    private const int MatchSeconds = 40;
    private const int GrowthsShown = 25;

    public override string Name => "soak";
    public override bool IsListed => false;
    public override TimeSpan WallClockLimit => TimeSpan.FromHours(2);

    protected internal override async Task Play()
    {
        var matches = int.Parse(Argument, CultureInfo.InvariantCulture);
        var rota = Rota();
        List<Census> counts = [];
        Dictionary<string, int> warm = [],
            holdings = [];
        await ReachHome();
        for (var match = 1; match <= matches; match++)
        {
            // A map stands on behind the menu, so only like can be compared with like.
            var (mode, map) = rota[((match == matches ? WarmMatch : match) - 1) % rota.Count];
            await PlayMatch(mode, map);
            await Until(() => PlayfabFunctionHandler.IsIdle);
            await Seconds(5);
            counts.Add(Census.Take(out holdings));
            Note($"{match}. {mode} on {map}: {counts[^1]}");
            if (match == WarmMatch)
                warm = holdings;
            if (match != matches / 2)
                continue;
            SceneChangeHelper.ResetGame();
            await FinishLoading();
        }
        foreach (
            var (field, growth) in holdings
                .Select(held => (held.Key, Growth: held.Value - warm.GetValueOrDefault(held.Key)))
                .OrderByDescending(held => held.Growth)
                .Take(GrowthsShown)
        )
            Note($"{field} holds {growth} more");
        Share(CensusKey, counts);
    }

    /// <summary>Every mode on every map that it has, ordered so that both change from one match to the next.</summary>
    private static List<(GameModeIdConverting Mode, string Map)> Rota() =>
        [
            .. GameModeCatalog
                .CreateAll()
                .Where(mode => PlayableModes.Contains(mode.Id))
                .SelectMany(
                    (mode, place) =>
                        mode.Maps.Select(
                            (_, round) => (Round: round, mode.Id, mode.Maps[(place + round) % mode.Maps.Length].Scene)
                        )
                )
                .OrderBy(turn => turn.Round)
                .Select(turn => (turn.Id, turn.Scene)),
        ];

    private async Task PlayMatch(GameModeIdConverting modeId, string map)
    {
        var mode = RigDraw(modeId, map);
        Shorten(mode, MatchSeconds);
        await EnterMatch(modeId, map);
        var start = Clock.Time;
        using (EveryFrame(UseGear))
            await Fight(() => IsMatchOver || (!mode.CoopActive && Clock.Time > start + MatchSeconds), within: 600);
        Release(Gear);
        await (IsMatchOver ? ReturnFromMatch() : GoHome());
    }

    private static Key[] Gear => [Key.Q, Key.G, Key.T, Key.H, Key.X];

    /// <summary>Every three seconds another key of the gear is held for a moment.</summary>
    private static void UseGear()
    {
        const int Turn = 180,
            Held = 20;
        Input.FeedKey(Gear[Clock.Frame / Turn % Gear.Length], Clock.Frame % Turn < Held);
    }
}
