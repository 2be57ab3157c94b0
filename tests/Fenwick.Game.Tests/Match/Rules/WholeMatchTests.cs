using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Rules;

public sealed class WholeMatchTests : RoomTest
{
    [Fact]
    public void A_match_in_a_room_runs_from_the_map_load_through_a_spawn_to_victory()
    {
        MapScene.RegisterAll();
        (Room.MapName, Room.GameMode) = ("Kiln", GameModeIdConverting.TeamDeathMatch);
        Enter();
        var (mode, players) = (RunningMatch.Mode, PlayerStatManager.Instance);
        Until(() => mode.CurrentGameModeState is GameModeTimedKillBaseState);
        var me = RunningMatch.LocalPlayer;
        Assert.Equal(
            (PlayerTeam.BlueTeam, false, true),
            (me.PlayerTeamValue, me.IsDead, me.Inventory.HasSlot(SlotTypes.Primary))
        );
        Assert.Contains(
            mode.GameModeSpawnSettings.SharedSpawnPoints,
            point => Vector3.Distance(point.Transform.Position, Hub.LocalPlayer!.Transform.Position) < 0.5f
        );

        var race = mode.GetState<GameModeTimedKillBaseState>()!;
        var enemy = players.Create(31, null, "Enemy", isAI: true, isClone: false)!;
        for (var kill = 0; kill < race.KillLimit; kill++)
            EventManager.Send(
                EventPlayerKilled.Create(
                    new(Host, PlayerTeam.BlueTeam, enemy.PlayerId, PlayerTeam.RedTeam, null, 0, 0, 1, AbilityTypes.None)
                )
            );
        // The result screen recounts and clears the running totals, so they are read before it shows.
        var data = TDMGameModeDataNetworkBehaviour.Instance!;
        Until(() => data.BlueTeamScore == race.KillLimit);
        Until(() => mode.CurrentGameModeState is null);
        Assert.Equal(
            (MatchResult.Victory, DisconnectReason.GameEnd),
            (players.LocalMatchResult, GameConfig.CurrentDisconnectReason)
        );
        Assert.Equal(race.KillLimit, (int)Hub.GetSyncValue("BlueTeamKills")!);
        Assert.Contains(new(enemy.PlayerId, 0, 0, race.KillLimit), data.NetworkPlayerDataList);
    }
}
