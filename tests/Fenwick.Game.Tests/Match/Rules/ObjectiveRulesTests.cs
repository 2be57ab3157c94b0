/*
 * Checks the rules of the modes with an objective: rounds with a bomb, control points, and the
 * arms race with its ladder of weapons. Select changes the running mode, and the tests then take
 * single states out of it and drive them by hand instead of playing a whole match. For the race,
 * the weapon and skin arrays are filled first, FinalizeOverrides turns them into the ladder, and
 * after that the timed state is started and kills are counted. The last tests follow the toasts
 * that states show, which come from a pool and have to go back to it.
 */
namespace Fenwick.Game.Tests.Match.Rules;

public sealed class ObjectiveRulesTests : RosterTest
{
    private const PlayerTeam Blue = PlayerTeam.BlueTeam,
        Red = PlayerTeam.RedTeam,
        Nobody = PlayerTeam.None;

    /// <summary>
    /// With 8 rounds the sides change after 4, 5 wins end the match early and 4 to 4 is a draw.
    /// With 7 rounds the half counts as 4: the sides change at 2 to 2, 4 to 4 plays on, and the
    /// fifth win decides.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 0, "flip", Nobody)]
    [InlineData(8, 4, 3, "next", Nobody)]
    [InlineData(8, 5, 1, "end", Blue)]
    [InlineData(8, 4, 4, "end", Nobody)]
    [InlineData(7, 2, 2, "flip", Nobody)]
    [InlineData(7, 4, 4, "next", Nobody)]
    [InlineData(7, 4, 5, "end", Red)]
    public void A_bomb_match_needs_more_than_half_of_its_rounds(
        int rounds,
        int blue,
        int red,
        string next,
        PlayerTeam winner
    )
    {
        var result = Select(GameModeIdConverting.Defuse).GetState<GameModeDefuseMatchResultCalculateState>()!;
        result.RoundCount = rounds;
        // The rows name the next state in words because an attribute cannot hold a state object.
        var expected = next switch
        {
            "flip" => result.TeamFlipState,
            "end" => result.GameEndState,
            _ => result.NextRoundState,
        };
        Assert.Equal((expected, winner), result.Judge(blue, red));
    }

    /// <summary>
    /// Of 8 rounds a half has 4, and there are 3 attackers: rounds 0 to 3 give 0, 1, 2, 0, and
    /// round 4 begins again at 0 rather than going on to 1.
    /// </summary>
    [Fact]
    public void The_bomb_passes_along_the_attackers_and_starts_over_each_half() =>
        Assert.Equal(
            [0, 1, 2, 0, 0, 1, 2, 0],
            Enumerable.Range(0, 8).Select(played => GameModeDecideC4OwnerState.CarrierPlace(played, 8, 3))
        );

    [Theory]
    [InlineData(Blue, Red)]
    [InlineData(Red, Blue)]
    public void Two_against_one_take_a_point_whichever_side_is_the_local_one(PlayerTeam many, PlayerTeam few)
    {
        var point = Point(Body(2, many), Body(3, few), Body(4, many));
        // The cast relies on both enums having the same numbers for the two sides.
        Assert.Equal((ControlPointStatus)many, point.ControlPointStatus);
        Pass(4.5f);
        // Two bodies bring 10 in this time, where one alone brings 5 in the next test: the lone
        // opponent neither stops them nor slows them down. The amount is there before the
        // ownership, which follows within the next second.
        Assert.Equal((Nobody, 10), (point.PointOwner, point.ControlPointProcessData.ControlAmount));
        Pass(1);
        Assert.Equal(many, point.PointOwner);
    }

    [Fact]
    public void A_point_stands_still_while_contested_and_drifts_back_once_left()
    {
        var (blue, red) = (Body(2, Blue), Body(3, Red));
        var point = Point(blue);
        Pass(4.5f);
        // One body on each side stops the progress, so the 5 gained so far are still there after 6
        // seconds.
        point.Survey([blue, red]);
        Pass(6);
        Assert.Equal(5, point.ControlPointProcessData.ControlAmount);

        point.Survey([blue]);
        Pass(1);
        // The lone blue body has added 1 by now. The empty point holds its 6 for the first 3
        // seconds, then loses 1 a second and is at 4 after 2 more.
        point.Survey([]);
        Pass(3);
        Assert.Equal(6, point.ControlPointProcessData.ControlAmount);
        Pass(2);
        Assert.Equal(4, point.ControlPointProcessData.ControlAmount);
    }

    [Theory]
    [InlineData(120, 80, Blue, MatchResult.Victory)]
    [InlineData(80, 120, Red, MatchResult.Defeat)]
    [InlineData(90, 90, Nobody, MatchResult.Draw)]
    public void The_side_with_more_progress_on_the_points_wins(
        short blue,
        short red,
        PlayerTeam winner,
        MatchResult local
    )
    {
        var result = Select(GameModeIdConverting.ControlPoint).GetState<GameModeControlPointResultCalculateState>()!;
        // The result reads the progress from this state, so a fresh one with just the two scores
        // stands for a played match.
        result.ControlPointTimedState = new() { BlueTeamProgress = blue, RedTeamProgress = red };
        result.CalculateMatchResult();
        Assert.Equal((winner, local), (result.WinnerTeam, result.LocalMatchResult));
    }

    [Fact]
    public void The_ladder_runs_through_the_kinds_within_the_tiers_and_ends_in_the_knife()
    {
        var mode = Select(GameModeIdConverting.ArmsRace);
        var (ladder, rules) = (
            mode.GetState<GameModeDecideWeaponsListState>()!,
            (GameModeDataInventoryArmsRace)mode.GamemodeDataInventory
        );
        WeaponTypes[] kinds =
        [
            WeaponTypes.Submachine,
            WeaponTypes.Submachine,
            WeaponTypes.Rifle,
            WeaponTypes.Rifle,
            WeaponTypes.Shotgun,
            WeaponTypes.SniperRifle,
            WeaponTypes.Pistol,
            WeaponTypes.Melee,
        ];
        foreach (var row in rules.EloBasedMinMax)
        {
            // A rating just above a row's own Elo has to find that row, so rows that overlap or
            // stand in the wrong order would fail here.
            Assert.Same(row, rules.GetEloBasedMinMax(row.Elo + 1));
            Assert.Equal(kinds, ladder.DrawLadder(row).Select(weapon => weapon.SubWeaponType));
            // Both ends of the knife range go into the lookup, and the skin that comes back must
            // not be the plain one.
            Assert.False(Registry.GetSkin(row.DefaultKnife, row.EndKnife).IsDefault);
        }
        // The changed tier is set on a copy, so the mode's shared row stays as it is. Held to the
        // first tier, the ladder has six rungs instead of eight and still ends in the knife.
        Assert.Equal(
            [10, 9, 8, 12, 19, 1],
            ladder
                .DrawLadder(rules.EloBasedMinMax[0] with { MaxItemTier = ItemTiers.Tier1 })
                .Select(weapon => (int)weapon.ID)
        );
    }

    [Fact]
    public void The_race_values_become_the_ladder_and_its_overrides_and_its_guns_wait_in_the_pools()
    {
        var mode = Select(GameModeIdConverting.ArmsRace);
        var (ladder, rules) = (
            mode.GetState<GameModeDecideWeaponsListState>()!,
            (GameModeDataInventoryArmsRace)mode.GamemodeDataInventory
        );
        // A weapon that this build does not know is no rung, and a rung without a skin has the plain one.
        (ladder.ArmsRaceWeaponsIDArray, ladder.ArmsRaceskinsIndexArray) = ([10, 250, 199, 1], [2, 0]);
        ladder.FinalizeOverrides();
        // The unknown 250 is dropped and the rungs after it move up, so a place in the ladder need
        // not be the same as the place in the array.
        Assert.Equal([10, 199, 1], ladder.Weapons.Select(weapon => (int)weapon.ID));
        Assert.Equal(
            [(10, 2, 15), (199, 0, 50), (1, 0, 15)],
            rules.InventoryOverrideList.Select(rung =>
                ((int)rung.WeaponSkin.WeaponData.ID, (int)rung.WeaponSkin.Index, (int)rung.WeaponLevel)
            )
        );

        // The guns are made over time, so they are counted after a wait. Inactive objects are
        // included because a pooled gun may be switched off.
        Pass(3);
        var views = Stage.FindAll<PlayerInGameInventoryWeaponView>(includeInactive: true);
        Assert.All(views, view => Assert.True(view.Pooled));
        // Each of the three known rungs has five guns for other players' hands.
        Assert.Equal(
            [(1, 5), (10, 5), (199, 5)],
            views
                .Where(view => view.RenderParentType == RenderParentType.ThirdPerson)
                .GroupBy(view => (int)((WeaponSkinData)view.RenderViewData!).WeaponData.ID)
                .Select(looks => (looks.Key, looks.Count()))
                .Order()
        );
    }

    [Fact]
    public void Races_that_end_while_their_guns_are_still_being_made_leave_none_of_them_behind()
    {
        var mode = Select(GameModeIdConverting.ArmsRace);
        var ladder = mode.GetState<GameModeDecideWeaponsListState>()!;
        (ladder.ArmsRaceWeaponsIDArray, ladder.ArmsRaceskinsIndexArray) = ([10, 9, 19, 1], [0, 0, 0, 0]);

        // Each race ends halfway through the guns in others' hands, which are held out of the pool until the last.
        for (var race = 0; race < 4; race++)
        {
            ladder.OnStartGameMode();
            ladder.FinalizeOverrides();
            Step(12);
            ladder.OnStopGameMode();
            var views = Stage.FindAll<PlayerInGameInventoryWeaponView>(includeInactive: true);
            // A gun that was half handled when its race stopped would still be marked as out of
            // the pool here.
            Assert.All(views, view => Assert.True(view.Pooled));
            // At least one shows that the race did get as far as these guns. The upper bound is
            // the need of a single race of four weapons, so four races that each left some behind
            // would exceed it.
            Assert.InRange(
                views.Count(view => view.RenderParentType == RenderParentType.ThirdPerson),
                1,
                4 * GameModeDecideWeaponsListState.THIRD_PERSON_WEAPON_POOLING_COUT
            );
        }
    }

    /// <summary>
    /// The ladder is 10, 9, 19 and the knife, 1. A kill gives half a step, the second half makes a
    /// rung, and a victim on a higher rung gives a whole one. A knife kill also lifts the killer a
    /// whole rung and costs the victim one, though not below 0. On the last rung a gun brings
    /// nothing and the knife leads to 4, past the end.
    /// </summary>
    [Theory]
    // killer's rung and half step, weapon, victim's rung => the same three afterwards
    [InlineData(0, 0, 9, 0, 0, 1, 0)]
    [InlineData(0, 1, 9, 0, 1, 0, 0)]
    [InlineData(0, 0, 9, 2, 1, 0, 2)]
    [InlineData(2, 0, 1, 1, 3, 0, 0)]
    [InlineData(3, 0, 9, 1, 3, 0, 1)]
    [InlineData(3, 0, 1, 0, 4, 0, 0)]
    public void Kills_move_players_along_the_ladder(
        byte rung,
        byte half,
        int weapon,
        byte victimRung,
        int rungAfter,
        int halfAfter,
        int victimAfter
    )
    {
        var (killer, victim) = StartRace();
        (killer.PlayerWeaponLevel, killer.PlayerWeaponSubLevel, victim.PlayerWeaponLevel) = (rung, half, victimRung);
        Kill(killer, victim, weapon);
        Step(3);
        Assert.Equal(
            (rungAfter, halfAfter, victimAfter),
            (killer.PlayerWeaponLevel, killer.PlayerWeaponSubLevel, victim.PlayerWeaponLevel)
        );
    }

    [Fact]
    public void A_suicide_costs_a_rung_and_the_half_step()
    {
        // From rung 2 with a half step the player falls to rung 1 with none, so the half is lost
        // and not used up in place of the rung.
        var (player, _) = StartRace();
        (player.PlayerWeaponLevel, player.PlayerWeaponSubLevel) = (2, 1);
        Kill(player, player);
        Step(3);
        Assert.Equal((1, 0), (player.PlayerWeaponLevel, player.PlayerWeaponSubLevel));
    }

    [Fact]
    public void The_race_greets_the_local_player_at_his_first_spawn_and_only_then()
    {
        var toasts = GameInfoCanvas.Build();
        toasts.InitCanvas();
        var race = Select(GameModeIdConverting.ArmsRace).GetState<GameModeTimedStateArmsRace>()!;
        race.OnStartGameMode();
        StartRace();
        // Counts the toasts that are switched on, because those waiting in the pool are children
        // of the canvas as well.
        int Shown() => toasts.Object.GetAllInChildren<GameInfoCanvasItemBase>().Count(item => item.Object.ActiveSelf);
        Assert.Equal(0, Shown());
        EventManager.Send(EventPlayerSpawn.Create(new(RunningMatch.LocalPlayerId + 1)));
        Assert.Equal(0, Shown());
        EventManager.Send(EventPlayerSpawn.Create(new(RunningMatch.LocalPlayerId)));
        // The second spawn of the same player must not add another greeting.
        EventManager.Send(EventPlayerSpawn.Create(new(RunningMatch.LocalPlayerId)));
        Assert.Equal(1, Shown());
    }

    [Theory]
    [InlineData(typeof(GameModeWarmupState), "_warmupInfoInstance")]
    [InlineData(typeof(GameModeTeamFlipState), "_teamFlipInfoInstance")]
    public void A_bomb_match_state_that_ends_lets_go_of_the_toast_that_it_showed(Type kind, string field)
    {
        GameInfoCanvas.Build().InitCanvas();
        var state = Select(GameModeIdConverting.Defuse).States.First(kind.IsInstanceOfType);
        // The field is private and found by its name, so renaming it in the state breaks this test
        // and not the build.
        var toast = kind.GetField(
            field,
            System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance
        )!;
        state.StartState();
        Step(2);
        Assert.NotNull(toast.GetValue(state));

        state.StopState();
        Assert.Null(toast.GetValue(state));
    }

    [Theory]
    [InlineData(typeof(GameModeWarmupState), 0f)]
    [InlineData(typeof(GameModeWarmupState), 2f)]
    [InlineData(typeof(GameModeTeamFlipState), 0f)]
    public void A_state_s_toast_goes_back_to_the_pool_when_the_state_ends_and_serves_the_next_toasts(
        Type kind,
        float lifeSpan
    )
    {
        var toasts = GameInfoCanvas.Build();
        toasts.InitCanvas();
        // The list is copied before anything is shown, so that the toasts handed out later can be
        // compared with these very objects.
        List<GameInfoCanvasItemBase> made = [.. toasts.Pool];
        var state = Select(GameModeIdConverting.Defuse).States.First(kind.IsInstanceOfType);
        var own = new GameModeDataInformationData
        {
            _localizedString = "FW_InGame/Info/StartingIn",
            _lifeSpan = lifeSpan,
        };
        // Each kind of state keeps its toast's text and life span in a property of its own.
        if (state is GameModeWarmupState warmup)
            warmup.DefuseWarmUpStartInfo = own;
        else
            ((GameModeTeamFlipState)state).TeamFlipInfo = own;
        state.StartState();
        Step(2);
        // A toast with a life of its own is back in the pool before its state ends.
        Pass(lifeSpan + 0.1f);

        // With a life span of 0 the toast is still up and the state has to give it back. With 2 it
        // went back by itself, and the state must not return it a second time or hide it from its
        // next user.
        state.StopState();
        // The next state shows its toasts in the same frame.
        var lasting = new GameModeDataInformationData { _localizedString = "FW_InGame/Info/StartingIn", _lifeSpan = 0 };
        // As many toasts are asked for as the pool held at first. Equal sets then mean that none
        // is missing, none was handed out twice and none had to be made anew.
        List<GameInfoCanvasItemBase> shown = [.. made.Select(_ => toasts.AddInformation(lasting)!)];
        // A hiding that was merely put off by the ended state would strike in this step and show
        // as an inactive toast.
        Step();
        Assert.All(shown, item => Assert.True(item.Exists() && item.Object.ActiveSelf));
        Assert.Equal(made.ToHashSet(), shown.ToHashSet());
    }

    private static GameModeData Select(GameModeIdConverting id)
    {
        GameModeSettings.Instance.ChangeSelectedGameMode(id);
        return RunningMatch.Mode;
    }

    /// <summary>
    /// Both players are blue, so the ladder tests also show that kills count in the race whatever
    /// the side. The ladder has four rungs, 0 to 3, and is final before the timed state starts.
    /// </summary>
    private static (PlayerStats, PlayerStats) StartRace()
    {
        var mode = Select(GameModeIdConverting.ArmsRace);
        var ladder = mode.GetState<GameModeDecideWeaponsListState>()!;
        (ladder.ArmsRaceWeaponsIDArray, ladder.ArmsRaceskinsIndexArray) = ([10, 9, 19, 1], [0, 0, 0, 0]);
        ladder.FinalizeOverrides();
        mode.GetState<GameModeTimedStateArmsRace>()!.StartState();
        return (Join(2, Blue), Join(3, Blue));
    }

    private static AimAssistTarget Body(int id, PlayerTeam team) =>
        Template.Of<AimAssistTarget>(body => body.Stats = Join(id, team));

    private static ControlPointMono Point(params AimAssistTarget[] inside)
    {
        var point = Template.Of<ControlPointMono>(point => point.PointRadius = 4);
        // The bodies are surveyed before Init, so the point knows who stands in it from its first
        // moment. Later changes need another Survey call from the test.
        point.Survey(inside);
        point.Init(10);
        return point;
    }
}
