/*
 * Checks the rules that a game mode is put together from: its texts and maps, the choice of spawn
 * points, and the states that a match runs through. Spawn tests lay out points along one axis with
 * Points and ask the settings for one, player by player. State tests put a short list of states
 * into the running mode with Play, let time pass and read CurrentStateIndex, which goes one past
 * the last state when the match is over. The local player is on the blue side, so red players are
 * his enemies.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class ModeRuleTests : RosterTest
{
    private static GameModeData Mode => RunningMatch.Mode;

    [Fact]
    public void Every_mode_has_its_texts_its_spawn_state_and_maps_that_it_can_be_played_on()
    {
        foreach (var mode in GameModeSettings.Instance.AllGameModeDetails)
        {
            Assert.NotNull(mode.GetState<GameModeSpawnInitializationState>());
            string[] texts =
            [
                mode.LocalizedName,
                mode.LocalizedDescription,
                mode.ModeInstruction,
                mode.ModeInfoDescription,
                .. mode.GetModeDescription().Values,
                Utility.Translate($"FW_RoomConnection/Tip{mode.Tips.Last}"),
            ];
            Assert.All(texts, text => Assert.NotEmpty(text));
            Assert.DoesNotContain('[', mode.ModeInfoDescription);
            // The first tip tells of the shield after a spawn.
            Assert.True(mode.GameModeSpawnSettings.InvulnerabilityTime > 0 || mode.Tips.First > 1, mode.Name);
            // A map has to name a scene that can be built, or the mode would offer a map that
            // cannot be played.
            Assert.All(
                mode.Maps,
                map =>
                {
                    Assert.Contains(map.Scene, MapScene.Names);
                    Assert.NotNull(Loc.Get($"FW_RoomConnection/Tip{map.Tips.Last}"));
                }
            );
        }
    }

    [Fact]
    public void Every_map_has_solid_walls_and_spawn_points_with_ground_under_them()
    {
        foreach (var name in MapScene.Names)
        {
            // The order matters: the ground has to stand and the physics has to know its
            // transforms before a ray can hit it, and Init comes after the build so that it finds
            // this map's points.
            MapScene.BuildGround(name);
            Physics.SyncTransforms();
            Mode.GameModeSpawnSettings.Init();
            Assert.NotEmpty(Mode.GameModeSpawnSettings.SharedSpawnPoints);
            Assert.All(
                SpawnPointsHolder.Instance.SpawnPoints,
                point =>
                {
                    // The ray reaches half a unit down on layer 0, so a point that floats higher,
                    // or has its ground on another layer, fails with the map's name and the
                    // point's ID.
                    Assert.True(
                        Physics.Raycast(point.Transform.Position, Vector3.Down, out var ground, 0.5f, LayerMask.Of(0)),
                        $"{name} {point.ID}"
                    );
                    Assert.NotNull(RaycastTriggerMono.GetRaycastTrigger(ground.Transform.InstanceId));
                }
            );
            // The map goes at once, or the next one would be tested with this one's ground and
            // points still in the scene.
            Stage.FindNamed(name)!.DestroyNow();
        }
    }

    [Fact]
    public void A_point_just_given_to_an_enemy_is_avoided_for_two_seconds()
    {
        var points = Points((0, PlayerTeam.None), (5, PlayerTeam.None), (40, PlayerTeam.None));
        var (rules, enemy) = (Mode.GameModeSpawnSettings, Join(2, PlayerTeam.RedTeam));
        // With a choice of one, the best point is taken without chance, so the expected points can
        // be named.
        rules.MaxRandomize = 1;
        // The local player takes the point at 0, so the enemy is sent to 40 and not to 5, which is
        // free but too near. After 2.1 seconds the mark has lapsed and 0 is open to him again.
        Assert.Equal([points[0], points[2]], [rules.GetSpawnPoint(Me), rules.GetSpawnPoint(enemy)]);
        Pass(2.1f);
        Assert.Equal(points[0], rules.GetSpawnPoint(enemy));
    }

    [Fact]
    public void The_point_farthest_from_the_enemies_comes_first_in_its_order_on_a_tie_and_choosing_it_makes_little_garbage()
    {
        var points = Points((0, PlayerTeam.None), (40, PlayerTeam.None), (40, PlayerTeam.None), (20, PlayerTeam.None));
        var (rules, enemy) = (Mode.GameModeSpawnSettings, Join(2, PlayerTeam.RedTeam));
        rules.MaxRandomize = 1;
        // Once the local player has the point at 0, two points lie equally far away at 40, and the
        // one earlier in the list wins.
        Assert.Equal([points[0], points[1]], [rules.GetSpawnPoint(Me), rules.GetSpawnPoint(enemy)]);
        // His friend is about to stand at 40, so the next goes to 20.
        Assert.Equal(points[3], rules.GetSpawnPoint(enemy));
        Pass(2.1f);
        // This call comes before the measurement so that one-time allocations are not counted. The
        // wait after it lets its own mark on the point lapse, and the measured call can give the
        // same answer.
        var first = rules.GetSpawnPoint(enemy);
        Pass(2.1f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Equal(first, rules.GetSpawnPoint(enemy));
        // Walking the players and points for each point took kilobytes; what is left is the match's own lookups.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 512);
    }

    [Fact]
    public void In_rounds_each_keeps_a_point_of_his_side_and_one_too_many_gets_a_shared_one()
    {
        // Both players are blue and there is one blue point. The first to ask keeps it even when
        // he asks again, and the second gets the point without a side. After the clearing, whoever
        // asks first has the blue one.
        var points = Points((0, PlayerTeam.RedTeam), (1, PlayerTeam.BlueTeam), (2, PlayerTeam.None));
        var (rules, friend) = (new SpawnSettingsRound(), Join(2, PlayerTeam.BlueTeam));
        Assert.Equal(
            [points[1], points[2], points[1]],
            [rules.GetSpawnPoint(Me), rules.GetSpawnPoint(friend), rules.GetSpawnPoint(Me)]
        );
        rules.ClearAssignedSpawnPoints();
        Assert.Equal(points[1], rules.GetSpawnPoint(friend));
    }

    [Fact]
    public void The_clock_ticks_down_to_nought_and_level_scores_are_a_draw()
    {
        List<float> ticks = [];
        ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Register(
            tick => ticks.Add(tick.Duration),
            null,
            null
        );
        Play(new GameModeTimedState { Duration = 3 }, new GameModeTeamDeatchMatchResultCalculateState());
        Pass(2.9f);
        // The tick for 0 has come before 2.9 seconds are over, yet the state is still running: it
        // ends with the full duration, not with the last tick.
        Assert.Equal([2, 1, 0], ticks);
        Assert.Equal(0, Mode.CurrentStateIndex);
        Pass(0.2f);
        // Index 2 is past both states, so the result state has done its work and handed on without
        // a wait of its own.
        Assert.Equal(
            (2, MatchResult.Draw, 1),
            (Mode.CurrentStateIndex, Players.LocalMatchResult, Prefs.Plain.GetInt("MatchFinishCountTeamDeathMatch"))
        );
    }

    /// <summary>
    /// The local player has no kills. With two rivals ahead he is third and wins; with three he is
    /// fourth and loses.
    /// </summary>
    [Theory]
    [InlineData(2, MatchResult.Victory)]
    [InlineData(3, MatchResult.Defeat)]
    public void Without_teams_one_players_kills_end_the_match_and_the_top_three_win(int ahead, MatchResult result)
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.DeathMatch);
        Play(new GameModeTimedKillBaseState { KillLimit = 2 }, new GameModeDeatchMatchResultCalculateState());
        var victim = Join(9, PlayerTeam.BlueTeam);
        for (var rival = 0; rival < ahead; rival++)
            Kill(Join(2 + rival, PlayerTeam.BlueTeam), victim);
        // Two or three kills have been made by now, but one by each rival: the limit of 2 holds
        // for a single player and not for the sum.
        Assert.Equal(0, Mode.CurrentStateIndex);
        Kill(Players.Find(2), victim);
        Assert.Equal(result, Players.LocalMatchResult);
    }

    [Fact]
    public void A_locked_state_holds_the_masters_word_and_an_unlocked_one_waits_for_it()
    {
        Play(
            new GameModeTimedState
            {
                Duration = 2,
                OnlyMoveToNextStateFromMaster = true,
                IsDefaultNetworkStateChangeLocked = true,
            },
            new GameModeTimedState { Duration = 1, OnlyMoveToNextStateFromMaster = true }
        );
        // The word comes while the state is locked, so it is kept and takes effect when the 2
        // seconds are over.
        Mode.MoveToTargetState(1);
        Pass(1.9f);
        Assert.Equal(0, Mode.CurrentStateIndex);
        Pass(10);
        // The second state's single second is long over, but no word has come for it, so the index
        // stays at 1.
        Assert.Equal(1, Mode.CurrentStateIndex);
    }

    [Fact]
    public void Away_from_the_master_a_master_only_state_waits_for_his_word_and_the_last_state_ends_the_match()
    {
        // The count is kept in the preferences, so the test compares with what was there before.
        var finished = Prefs.Plain.GetInt("MatchFinishCountTeamDeathMatch");
        var waiting = new GameModeTimedState { Duration = 1, OnlyMoveToNextStateFromMaster = true };
        Play(waiting, new GameModeTimedState { Duration = 1 });
        Pass(10);
        // The time ran out long ago, but the state stays active and the match does not move on by
        // itself.
        Assert.Equal((0, true), (Mode.CurrentStateIndex, waiting.IsStateActive));
        // This state is not locked, so the word stops it at once. The next one is not bound to the
        // master and ends by its own clock.
        Mode.MoveToTargetState(1);
        Assert.False(waiting.IsStateActive);
        Pass(1.1f);
        Assert.Equal((2, finished + 1), (Mode.CurrentStateIndex, Prefs.Plain.GetInt("MatchFinishCountTeamDeathMatch")));
    }

    /// <summary>
    /// The states are put in before the start so that the match runs through these, and the indexes
    /// in the tests count along the arguments.
    /// </summary>
    private static void Play(params AbstractGameModeState[] states)
    {
        Mode.States = states;
        Mode.StartGameMode();
    }

    /// <summary>
    /// Returns the holder's own list in the order of the arguments, so points[1] is the second
    /// place given. X is the distance along the right axis, which is what the distance tests reckon
    /// with.
    /// </summary>
    private static List<SpawnPoint> Points(params (float X, PlayerTeam Team)[] places) =>
        Template
            .Of<SpawnPointsHolder>(holder =>
                holder.SpawnPoints.AddRange(
                    places.Select(place =>
                        Template.Of<SpawnPoint>(point =>
                            (point.Team, point.Transform.Position) = (place.Team, Vector3.Right * place.X)
                        )
                    )
                )
            )
            .SpawnPoints;
}
