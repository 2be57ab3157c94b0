using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Progression;

public sealed class MissionGoalTests : RosterTest
{
    private const int Rifle = 9,
        Sniper = 12;

    private readonly PlayerStats _enemy;

    public MissionGoalTests() => _enemy = Join(2, PlayerTeam.RedTeam);

    /// <summary>A goal as the manager would hold it, with a target too high to finish and no saving.</summary>
    private static T Listening<T>(T goal)
        where T : MissionDataBase
    {
        goal.Targets = [100];
        goal.RegisterHandlers();
        return goal;
    }

    public static TheoryData<string, int, int> TypeKills =>
        new()
        {
            { "neither", Sniper, 0 },
            { "type", Sniper, 1 },
            { "type", Rifle, 0 },
            { "slot", Sniper, 1 },
            { "slot", Rifle, 0 },
            { "both", Sniper, 1 },
            { "both", Rifle, 0 },
        };

    /// <summary>Only a kill of someone else counts, and one by weapon type and slot only when something is asked.</summary>
    [Theory]
    [MemberData(nameof(TypeKills))]
    public void A_kill_counts_by_the_weapons_type_or_slot_as_asked(string asked, int weaponId, int counted)
    {
        var goal = Listening(
            new KillMissionWithSpecificType
            {
                CheckWeaponType = asked is "type" or "both",
                TargetWeaponType = WeaponTypes.SniperRifle,
                CheckWeaponSlot = asked is "slot" or "both",
                TargetWeaponSlot = SlotTypes.Ranged,
            }
        );
        Kill(Me, _enemy, weaponId);
        Kill(Me, Me, weaponId);
        Kill(_enemy, Me, weaponId);
        Assert.Equal(counted, goal.CurrentProgress);
    }

    /// <summary>
    /// The game's goals that count play count nothing on the new player's course, which never ends as a match does and so
    /// could not keep it, and count again in the next match.
    /// </summary>
    [Fact]
    public void The_new_players_course_counts_for_no_goal_of_play()
    {
        var missions = MissionSettings.Instance;
        var kills = Listening(missions.ActiveDay.DailyMissionList.OfType<KillMissions>().First());
        var grenades = Listening(
            missions
                .DailyMissionContainer.SelectMany(day => day.DailyMissionList)
                .OfType<UseConsumableMission>()
                .First()
        );
        void Play()
        {
            Kill(Me, _enemy);
            EventManager.Send(EventConsumableUse.Create(Me, WeaponTypes.Grenade));
        }

        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TutorialMap);
        Play();
        Assert.Equal((0, 0), (kills.CurrentProgress, grenades.CurrentProgress));

        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.TeamDeathMatch);
        Play();
        Assert.Equal((1, 1), (kills.CurrentProgress, grenades.CurrentProgress));
    }

    /// <summary>A kill counts for the weapon goal only with that weapon; every kind of goal is one of the game's missions.</summary>
    [Fact]
    public void A_kill_counts_for_its_weapon_and_every_kind_of_goal_is_in_the_game()
    {
        var goal = Listening(new KillMissionsWithSpecificWeapon { TargetWeapon = Rifle });
        Kill(Me, _enemy, Rifle);
        Kill(Me, _enemy, Sniper);
        Assert.Equal(1, goal.CurrentProgress);

        var missions = MissionSettings.Instance;
        var kinds = missions
            .DailyMissionContainer.SelectMany(day => day.DailyMissionList)
            .Concat(missions.OneTimeMainMissions.DailyMissionList)
            .Concat(missions.MainMissionFromSettings)
            .Concat(missions.AllSeasonalMissionData)
            .Append(missions.FacebookLoginMission!)
            .Select(mission => mission.GetType())
            .ToHashSet();
        var goals = typeof(MissionDataBase)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(MissionDataBase)) && !type.IsAbstract);
        Assert.Empty(goals.Where(type => !kinds.Contains(type)).Select(type => type.Name));
    }

    /// <summary>
    /// A match counts when it ends, and an own room's match only for the goals that ask nothing of the room: playing,
    /// winning and kills in one match, but not being the best.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_finished_match_counts_at_its_end_and_an_own_room_only_where_the_room_does_not_matter(
        bool ownRoom,
        int best
    )
    {
        var (fought, won, kills, mvp) = (
            Listening(new FightXBattle()),
            Listening(new WinXBattleMission { _acceptableGameModes = [RunningMatch.Mode.Id] }),
            Listening(new KillInOneGameMissions()),
            Listening(new BecomeMVPXTimes())
        );
        kills.Targets = [2];
        if (ownRoom)
            PlayfabSocializeSettings.Instance.CurrentNetworkLobbyGroup = new("L_1")
            {
                LobbyGroupType = LobbyGroupType.PrivateRoom,
            };
        Assert.Equal(ownRoom, RunningMatch.IsPrivateRoom);
        Me.KillCount = 3;
        Players.LocalMatchResult = MatchResult.Victory;

        ScriptableEventSettings.Instance.EventDistributeAllRewardsForGameEnd.Invoke(Unit.Default);

        Assert.Equal(
            (1, 1, 2, best),
            (fought.CurrentProgress, won.CurrentProgress, kills.CurrentProgress, mvp.CurrentProgress)
        );
    }

    /// <summary>A win counts only in a mode the goal accepts, none when it lists none; in a row, anything else starts it again.</summary>
    [Theory]
    [InlineData(MatchResult.Victory, true, false, 3)]
    [InlineData(MatchResult.Victory, false, true, 0)]
    [InlineData(MatchResult.Victory, false, false, 2)]
    [InlineData(MatchResult.Draw, true, true, 0)]
    [InlineData(MatchResult.Defeat, true, false, 2)]
    public void A_win_counts_in_the_accepted_modes_and_anything_else_breaks_a_row(
        MatchResult result,
        bool accepted,
        bool inRow,
        int progress
    )
    {
        var mode = RunningMatch.Mode.Id;
        var goal = Listening(
            new WinXBattleMission
            {
                _inRow = inRow,
                _acceptableGameModes = accepted ? [mode] : [],
                _saveMissionWhenProgressIncreased = false,
            }
        );
        goal.CurrentProgress = 2;
        Players.LocalMatchResult = result;

        ScriptableEventSettings.Instance.EventDistributeAllRewardsForGameEnd.Invoke(Unit.Default);

        Assert.Equal(progress, goal.CurrentProgress);
    }

    /// <summary>
    /// The dailies goal counts, a frame later, each collection of a mission that counts for it: not a season's, and not
    /// one that says it does not, as the goal itself does.
    /// </summary>
    [Fact]
    public void Collections_count_for_the_dailies_goal_unless_seasonal_or_held_out()
    {
        var goal = Listening(new CompleteDailyMissionsMission { CanIncreaseDailyMissionProgress = false });
        void Collected(MissionDataBase mission)
        {
            EventManager.Send(EventMissionRewardCollect.Create(mission));
            Step(2);
        }

        Collected(new KillMissions());
        Collected(new KillMissions { MissionType = MissionTypes.Seasonal });
        Collected(goal);
        Assert.Equal(1, goal.CurrentProgress);
        Assert.DoesNotContain(
            MissionSettings.Instance.MainMissionFromSettings,
            mission => mission is CompleteDailyMissionsMission { CanIncreaseDailyMissionProgress: true }
        );
    }

    /// <summary>The level goal takes the level at every change of window, so a level it already shows is no news.</summary>
    [Fact]
    public void The_level_goal_rewrites_the_level_at_every_change_of_window()
    {
        PlayfabLocalLayer.Instance.Level = 5;
        var goal = Listening(new LevelMissions());
        goal.PreviousProgress = 0;
        EventManager.Send(EventMainMenuWindowChange.Create(null, WindowStates.Opened));
        Assert.Equal(
            (PlayfabLocalLayer.Instance.Level, PlayfabLocalLayer.Instance.Level),
            (goal.CurrentProgress, goal.PreviousProgress)
        );
    }

    /// <summary>Holding counts only while enough points are held at once; a point lost drops out until held again.</summary>
    [Fact]
    public void Holding_points_counts_once_enough_are_held_and_a_lost_one_stops_it()
    {
        var goal = Listening(new DefendPointForXSeconds { _seconds = 30, _defendPointAmount = 2 });
        void Hold(PointName point, int seconds = 30) =>
            EventManager.Send(EventHoldingPointForSeconds.Create(PlayerTeam.BlueTeam, seconds, point));

        Hold(PointName.A);
        Hold(PointName.A);
        Assert.Equal(0, goal.CurrentProgress);
        Hold(PointName.B, seconds: 29);
        Hold(PointName.B);
        Hold(PointName.A);
        Assert.Equal(2, goal.CurrentProgress);

        EventManager.Send(EventPointOwnerChanged.Create(PlayerTeam.RedTeam, PointName.B, []));
        Hold(PointName.A);
        EventManager.Send(EventHoldingPointForSeconds.Create(PlayerTeam.RedTeam, 30, PointName.B));
        Assert.Equal(2, goal.CurrentProgress);
        Assert.Equal([PointName.A], goal._capturedPoints);
    }

    /// <summary>Unlocks are no upgrades, and only what the goal names counts.</summary>
    [Fact]
    public void Upgrades_count_levels_after_the_first_for_what_the_goal_names()
    {
        var armour = Listening(new UpgradeArmor { _saveMissionWhenProgressIncreased = false });
        var character = Listening(new UpgradeCharacter { _saveMissionWhenProgressIncreased = false });
        var harrier = Listening(new UpgradeSpecificWeapon { TargetWeapon = Rifle });
        var bought = Listening(new BuySpecificWeaponMission { TargetWeapon = Rifle });
        foreach (var level in new[] { 1, 2, 3 })
        {
            EventManager.Send(EventArmorUpgradeComplete.Create(24, level, CurrencyTypes.SoftCurrency, 0, default, 0));
            EventManager.Send(
                EventWeaponUpgradeComplete.Create(Rifle, level, CurrencyTypes.SoftCurrency, 0, default, 0)
            );
            EventManager.Send(
                EventWeaponUpgradeComplete.Create(Sniper, level, CurrencyTypes.SoftCurrency, 0, default, 0)
            );
        }
        Assert.Equal(
            (2, 0, 2, 1),
            (armour.CurrentProgress, character.CurrentProgress, harrier.CurrentProgress, bought.CurrentProgress)
        );
    }

    /// <summary>
    /// The type's upgrade goal counts the levels left up to the fifteenth, so a player who is short of the target starts
    /// part of the way; a sniper rifle raised past the fifteenth has none left, and takes none from the other.
    /// </summary>
    [Theory]
    [InlineData(15, 5, 2)]
    [InlineData(40, 5, 2)]
    [InlineData(12, 5, 0)]
    public void The_type_upgrade_goal_starts_where_the_rifles_levels_up_to_the_fifteenth_leave_it(
        byte heron,
        int target,
        int progress
    )
    {
        var layer = PlayfabLocalLayer.Instance;
        (layer.Weapons[Sniper], layer.Weapons[13]) = (
            new PlayerWeaponItem(layer.Weapons[Sniper], 0, heron),
            new PlayerWeaponItem(layer.Weapons[13], 0, 12)
        );
        var goal = new UpgradeSpecificTypeWeapon { TargetWeaponType = WeaponTypes.SniperRifle, Targets = [target] };

        goal.RegisterHandlers();

        Assert.Equal(progress, goal.CurrentProgress);
    }

    /// <summary>Nothing counts once the goal stops listening, nor for a goal whose rule is not showing.</summary>
    [Fact]
    public void A_goal_counts_only_while_it_listens_and_its_rule_shows()
    {
        var goal = Listening(new ClaimFreeRewardsMission());
        var ruled = Listening(new ClaimFreeRewardsMission { _canCountProgress = new Never() });
        EventManager.Send(EventDailyOfferPurchase.Create(new PlayfabItemContent("Currency_SC", 10, "")));
        goal.UnRegisterHandlers();
        EventManager.Send(EventDailyOfferPurchase.Create(new PlayfabItemContent("Currency_SC", 10, "")));
        Assert.Equal((1, 0), (goal.CurrentProgress, ruled.CurrentProgress));
    }

    [Theory]
    [InlineData("FW_Missions/Damage", "Deal 2K damage")]
    [InlineData("FW_Missions/Nowhere", "NON LOCALIZED-sm_03")]
    public void The_description_fills_in_the_current_target(string term, string shown)
    {
        var goal = new DealXTotalDamageMission { MissionID = "sm_03", Localization = term };
        goal.Targets = [2000];
        Assert.Equal(shown, goal.Description);
    }

    private sealed class Never : OnBoardCheckBase;
}
