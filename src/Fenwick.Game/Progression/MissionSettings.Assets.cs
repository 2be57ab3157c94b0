namespace Fenwick.Game.Progression;

// The missions of the game. Their targets and rewards come from the missions' document; here is what each counts.
public sealed partial class MissionSettings
{
    public DailyMissionContainer[] DailyMissionContainer { get; init; } =
    [
        new(
            "Daily_1",
            new KillMissions { MissionID = "dm_01", Localization = "FW_Missions/Kill" },
            new FightXBattle { MissionID = "dm_02", Localization = "FW_Missions/Play" },
            new WinXBattleMission
            {
                MissionID = "dm_03",
                Localization = "FW_Missions/Win",
                InRow = false,
            },
            new GetHeadshot { MissionID = "dm_04", Localization = "FW_Missions/Headshot" }
        ),
        new(
            "Daily_2",
            new LoginIntoGameMission { MissionID = "dm_06", Localization = "FW_Missions/Login" },
            new KillMissions { MissionID = "dm_07", Localization = "FW_Missions/Kill" },
            new FightXBattle { MissionID = "dm_08", Localization = "FW_Missions/Play" },
            new BecomeMVPXTimes { MissionID = "dm_09", Localization = "FW_Missions/Mvp" }
        ),
        new(
            "Daily_3",
            new KillMissions { MissionID = "dm_10", Localization = "FW_Missions/Kill" },
            new WinXBattleMission
            {
                MissionID = "dm_11",
                Localization = "FW_Missions/Win",
                InRow = false,
            },
            new GetHeadshot { MissionID = "dm_12", Localization = "FW_Missions/Headshot" },
            new KillInOneGameMissions { MissionID = "dm_13", Localization = "FW_Missions/KillInOneMatch" }
        ),
    ];

    public DailyMissionContainer OneTimeMainMissions { get; init; } =
        new(
            "Main_1",
            new LevelMissions
            {
                MissionID = "mm_03",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/Level",
            },
            new UpgradeWeaponMission
            {
                MissionID = "mm_06",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/Upgrade",
                MissionActionType = MissionActionTypes.Weapon,
            },
            new OpenChestMission
            {
                MissionID = "mm_07",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/Chest",
                MissionActionType = MissionActionTypes.Store,
                ContainerIds =
                [
                    ChestTypes.CommonChest,
                    ChestTypes.UncommonChest,
                    ChestTypes.RareChest,
                    ChestTypes.EpicChest,
                    ChestTypes.LegendaryChest,
                ],
            },
            new BattleAgainMission
            {
                MissionID = "mm_08",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/PlayAgain",
            }
        );

    public MissionDataBase[] MainMissionFromSettings { get; init; } =
    [
        new KillMissions
        {
            MissionID = "mm_10",
            MissionType = MissionTypes.Main,
            Localization = "FW_Missions/Kill",
        },
        new WinXBattleMission
        {
            MissionID = "mm_11",
            MissionType = MissionTypes.Main,
            Localization = "FW_Missions/Win",
            InRow = false,
        },
        new CompleteDailyMissionsMission
        {
            MissionID = "mm_12",
            MissionType = MissionTypes.Main,
            Localization = "FW_Missions/Dailies",
        },
    ];

    public MissionDataBase[] AllSeasonalMissionData { get; init; } =
    [
        new KillMissions
        {
            MissionID = "sm_01",
            MissionType = MissionTypes.Seasonal,
            Localization = "FW_Missions/Kill",
        },
        new FightXBattle
        {
            MissionID = "sm_02",
            MissionType = MissionTypes.Seasonal,
            Localization = "FW_Missions/Play",
        },
    ];

    public static MissionSettings CreateAsset() =>
        new()
        {
            FacebookLoginMission = new FacebookLoginMission
            {
                MissionID = "mm_30",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/LinkAccount",
            },
        };
}
