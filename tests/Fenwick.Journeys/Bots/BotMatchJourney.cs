using Fenwick.Journeys.Harness;
using Newtonsoft.Json;

namespace Fenwick.Journeys.Bots;

/// <summary>A lone player's room fills with bots, who play a whole match with him.</summary>
internal sealed class BotMatchJourney : Journey
{
    /// <summary>Enough for a room with competitive bots, who are the ones that throw grenades.</summary>
    private const int LeaguePoints = 1200;

    /// <summary>Bots leave his air strike alone.</summary>
    private const int Marshal = 66;

    public override string Name => "bot-match";

    protected internal override async Task Play()
    {
        await ReachHome();
        PlayfabLocalLayer.Instance.TotalLeaguePoint = LeaguePoints;
        await EnterMatch(GameModeIdConverting.TeamDeathMatch, "Kiln");
        var watch = new BotWatch();
        using var watching = EveryFrame(watch.Look);
        var players = PlayerStatManager.Instance;
        await Until(() => AIManager.Instance.AIList.Count == 9);
        Assert.Equal(
            (5, 5),
            (players.GetTeamPlayers(PlayerTeam.BlueTeam).Count, players.GetTeamPlayers(PlayerTeam.RedTeam).Count)
        );
        Assert.Equal(10, players.PlayerStatList.DistinctBy(player => player.Name).Count());

        // Charged at once, so that it does not hang on their kills whether they get to use a gadget.
        var gadgeteers = AIManager.Instance.AIList.FindAll(bot =>
            bot.Stats is { IsCompetitiveAI: true, EquippedCharacterItem.ID: not Marshal }
        );
        gadgeteers.ForEach(bot => bot.AbilityProgress = float.MaxValue);

        var me = RunningMatch.LocalPlayer;
        await Fight(() => me.HealthAndArmorAmount < 0.9f);
        Shot("under-fire");
        await Fight(() => watch.Tally.Deaths >= 15 && !me.IsDead);
        Hold(Key.Tab);
        await Seconds(0.5f);
        Shot("scores");
        Release(Key.Tab);
        await Fight(() => IsMatchOver, within: 320);

        var seen = watch.Tally;
        Note($"{players.LocalMatchResult}, {me.KillCount}:{me.DeathCount}. {JsonConvert.SerializeObject(seen)}");
        Assert.NotEqual(0, me.DeathCount);
        Assert.Equal(gadgeteers.Count > 0, seen.Gadgets > 0);
        Assert.Empty(seen.Stuck);
        Assert.Empty(seen.Strayed);
        Assert.InRange(seen.HotSpotsVisited.Count, AIHotSpot.HotSpots.Count * 3 / 4, int.MaxValue);
        Assert.All(
            [
                seen.FramesUpstairs,
                seen.FramesDownstairs,
                seen.Hits,
                seen.Reloads,
                seen.Throws,
                seen.Blasts,
                seen.Heals,
                seen.Respawns,
            ],
            count => Assert.NotEqual(0, count)
        );
    }
}
