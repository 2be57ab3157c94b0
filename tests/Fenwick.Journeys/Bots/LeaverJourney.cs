using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Bots;

/// <summary>Of three players one quits, and then the master. A bot takes each one's name and score, and the bots play on.</summary>
internal sealed class LeaverJourney : Journey
{
    private const int Seats = 6;

    public override string Name => "leaver";
    public override int Players => 3;
    public override bool Embedded => false;

    private static List<AIMind> Bots => AIManager.Instance.AIList;

    protected internal override async Task Play()
    {
        await ReachHome();
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Harbour", Seats);
        await Until(() => Bots.Count == Seats - Players, within: 30);
        await Agree(
            "bots",
            string.Join(
                ", ",
                Bots.Select(bot =>
                    $"{bot.Stats} {bot.Stats.PlayerTeamValue} {bot.Stats.MaxHealthAndArmor} {bot.Stats.EquippedCharacterItem!.ID}"
                )
            )
        );
        await Until(() => Bots.TrueForAll(bot => bot.Stats.Inventory.EquippedWeapon is not null));

        var me = RunningMatch.LocalPlayer;
        // Waits for a kill or a death, so that the score a bot has to take over is not 0:0.
        await Fight(() => me.KillCount + me.DeathCount > 0);
        var seats = await Exchange("seats", new Seat(me.PlayerId, RunningMatch.IsMaster));
        // The master goes second, so the last departure also forces a change of master. The seats
        // must come in the same order for each player, or two could take themselves for the first
        // leaver.
        foreach (var seat in (Seat[])[seats.First(seat => !seat.IsMaster), seats.Single(seat => seat.IsMaster)])
        {
            if (seat.PlayerId == me.PlayerId)
            {
                await Leave();
                return;
            }
            await SeeReplaced(PlayerStatManager.Instance.Find(seat.PlayerId));
        }

        Assert.True(RunningMatch.IsMaster);
        var watch = new BotWatch();
        using var watching = EveryFrame(watch.Look);
        await Until(() => watch.Tally.Respawns >= Seats, within: 120);
        Assert.Empty(watch.Tally.Stuck);
        Assert.Equal(Seats - 1, Bots.Count);
    }

    private async Task SeeReplaced(PlayerStats leaver)
    {
        // Taken before the wait for the bot, which is found under the leaver's own id. The bot may
        // have scored since, so kills and deaths are only lower bounds.
        var (name, team, kills, deaths) = (leaver.Name, leaver.PlayerTeamValue, leaver.KillCount, leaver.DeathCount);
        var bot = await Get(() => AIManager.Instance.FindAI(leaver.PlayerId));
        Assert.Equal((name, team, false), (bot.Stats.Name, bot.Stats.PlayerTeamValue, bot.Stats.Disabled));
        Assert.True(bot.Stats.KillCount >= kills && bot.Stats.DeathCount >= deaths);
        Assert.Equal(Seats, PlayerStatManager.Instance.TotalPlayerCount);
        Assert.Null(FenwickNetworkManager.Instance.FindPlayerByActorID(leaver.PlayerId));
        var start = bot.Transform.Position;
        await Until(
            () => Vector3.Distance(bot.Transform.Position, start) > 3 && bot.Stats.Inventory.EquippedWeapon is not null,
            within: 20
        );
        await Meet($"replaced {leaver.PlayerId}");
    }

    private sealed record Seat(int PlayerId, bool IsMaster);
}
