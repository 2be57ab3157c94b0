using Fenwick.Game.Tests.Matchmaking;

namespace Fenwick.Game.Tests.Match.Rules;

public sealed class WholeMatchTests : RoomTest
{
    [Fact]
    public void A_match_in_a_room_runs_from_the_map_load_through_a_spawn_to_victory()
    {
        var race = EnterKiln();
        var (mode, players) = (RunningMatch.Mode, PlayerStatManager.Instance);
        var me = RunningMatch.LocalPlayer;
        Assert.Equal(
            (PlayerTeam.BlueTeam, false, true),
            (me.PlayerTeamValue, me.IsDead, me.Inventory.HasSlot(SlotTypes.Primary))
        );
        Assert.Contains(
            mode.GameModeSpawnSettings.SharedSpawnPoints,
            point => Vector3.Distance(point.Transform.Position, Hub.LocalPlayer!.Transform.Position) < 0.5f
        );

        var enemy = players.Create(31, null, "Enemy", isAI: true, isClone: false)!;
        WinAgainst(enemy, race);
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

    /// <summary>
    /// The map comes in under a cover of its own for two frames, over everything that the map draws but under the
    /// loading screen, which stays whole over it instead of giving way to a bare screen.
    /// </summary>
    [Fact]
    public void A_map_comes_in_under_its_cover_and_the_loading_screen_stays_over_both()
    {
        MapScene.RegisterAll();
        (Room.MapName, Room.GameMode) = ("Kiln", GameModeIdConverting.TeamDeathMatch);
        Connection.JoinOrCreateRoom(Room);
        Canvas? Cover() => Stage.FindAll<Canvas>().FirstOrDefault(canvas => canvas.Object.Name == "Cover");
        Until(() => Cover() is not null);
        var (cover, loading) = (Cover()!, RoomLoadingCanvas.Instance!.Get<Canvas>()!);
        Assert.True(loading.Object.ActiveInHierarchy);
        Assert.True(loading.SortOrder > cover.SortOrder);
        var drawn = Stage.FindAll<Canvas>().Where(canvas => canvas != cover && canvas != loading).ToList();
        Assert.NotEmpty(drawn);
        Assert.All(drawn, canvas => Assert.True(canvas.SortOrder < cover.SortOrder, canvas.Object.Name));
        Exchange(2);
        Assert.False(cover.Exists());
    }

    /// <summary>
    /// What the menu left is handed back on the way to a match and as the loading screen comes up, before the map is
    /// made, so that the load's making of the map does not come on top of it; and what the load left, as it ends.
    /// </summary>
    [Fact]
    public void A_match_load_hands_back_what_the_menu_left_before_the_map_is_made_and_again_as_it_ends()
    {
        var releases = 0;
        Platforms.ReleaseCompilerCode = () => releases++;
        List<(bool Loading, bool MapMade, int Releases)> settles = [];
        void Settled() =>
            settles.Add((RoomLoadingCanvas.Instance is not null, Stage.FindAll<MapInitializer>().Any(), releases));
        Runtime.Settled += Settled;
        try
        {
            EnterKiln();
        }
        finally
        {
            Runtime.Settled -= Settled;
            Platforms.ReleaseCompilerCode = null;
        }
        Assert.True(settles.Count >= 2, $"{settles.Count} settles");
        Assert.Equal((false, 1), (settles[0].MapMade, settles[0].Releases));
        Assert.Contains(settles, settle => settle is { Loading: true, MapMade: false });
        Assert.True(settles[^1].MapMade);
        Assert.True(settles[^1].Releases > settles[0].Releases);
    }

    /// <summary>
    /// What play will draw has its shaders compiled once the map and the local player stand, while the loading screen
    /// still covers them, and the compiler is handed back at once, before play shows anything.
    /// </summary>
    [Fact]
    public void A_match_load_compiles_what_play_draws_under_its_screen_and_hands_the_compiler_back_at_once()
    {
        List<string> steps = [];
        Display.CompileShaders = () =>
            steps.Add(
                $"compiled: screen {RoomLoadingCanvas.Instance is not null}, player {Hub.LocalPlayer is not null}"
            );
        Platforms.ReleaseCompilerCode = () => steps.Add("released");
        try
        {
            EnterKiln();
        }
        finally
        {
            (Display.CompileShaders, Platforms.ReleaseCompilerCode) = (null, null);
        }
        var compiled = steps.FindIndex(step => step.StartsWith("compiled", StringComparison.Ordinal));
        Assert.Equal(
            "compiled: screen True, player True",
            Assert.Single(steps, step => step.StartsWith("compiled", StringComparison.Ordinal))
        );
        Assert.Equal("released", steps.ElementAtOrDefault(compiled + 1));
    }

    [Fact]
    public void A_hit_that_the_local_player_takes_sounds_through_his_own_view()
    {
        EnterKiln();
        var me = Hub.LocalPlayer!;
        var hurt = me.FirstPersonViewHolderMono!.FPSController.FpHitSound;
        bool Hurts() => Sounds.Playing.Any(sound => sound.Event == hurt.EventDescription);
        Assert.False(Hurts());
        me.Deserialize_Damage(CharacterNetwork.GetLocalDamageCalculation(me.PlayerID));
        Assert.True(Hurts());
    }

    [Fact]
    public void A_death_in_the_frame_that_ends_the_match_is_counted_when_the_match_is_settled()
    {
        var race = EnterKiln();
        var (me, local) = (RunningMatch.LocalPlayer, PlayfabLocalLayer.Instance);
        var enemy = PlayerStatManager.Instance.Create(31, null, "Enemy", isAI: true, isClone: false)!;
        enemy.ChangeTeam(PlayerTeam.RedTeam, resetData: false);
        var (rounds, deaths) = (local.TotalRoundCount, local.TotalDeathCount);

        // The enemy's last shot lands in the frame in which the master ends the match, just before the end.
        using var trade = EventManager.Subscribe<EventGameStateSync>(_ =>
            Hub.Serialize_Kill(
                new()
                {
                    TargetPlayerId = Host,
                    BodyPart = BodyParts.Torso,
                    ShootData = new(enemy.PlayerId, PlayerTeam.RedTeam, me.Inventory.EquippedWeapon),
                }
            )
        );
        WinAgainst(enemy, race);
        Until(() => local.TotalRoundCount > rounds);
        Assert.Equal((rounds + 1, deaths + 1), (local.TotalRoundCount, local.TotalDeathCount));
    }

    /// <summary>The local player kills the enemy until the kill limit is reached.</summary>
    private static void WinAgainst(PlayerStats enemy, GameModeTimedKillBaseState race)
    {
        for (var kill = 0; kill < race.KillLimit; kill++)
            EventManager.Send(
                EventPlayerKilled.Create(
                    new(Host, PlayerTeam.BlueTeam, enemy.PlayerId, PlayerTeam.RedTeam, null, 0, 0, 1, AbilityTypes.None)
                )
            );
    }
}
