/*
 * Builds the whole catalogue of missions in memory and hands it out through CreateAsset. The field
 * initializers create the mission objects first, with Main and Season stamping the type on the
 * lists they wrap; CreateAsset then fills the private fields and runs over all the lists to attach
 * the red dots and the course check. The other half of the class works on these same objects: it
 * loads rewards and saved counts into them, registers their handlers and picks which are offered.
 * MissionID ties the halves together, since reward configs and saved entries are both found by it,
 * so changing an ID cuts a mission off from its config and from what a player has stored.
 */
namespace Fenwick.Game.Progression;

// The missions of the game. Their targets and rewards come from the missions' document; here is what each counts.
public sealed partial class MissionSettings
{
    /// <summary>
    /// One container is active at a time, and the position in this array decides which.
    /// ResetDailyMissions takes (next - 1) % Length: after a record whose DayNumber is 3, next is
    /// 4, 3 % 3 is 0, and the first set comes round again while the record is named Daily_4.
    /// Adding, removing or reordering containers therefore changes which set a stored day opens. A
    /// player without a record starts on index 0. The part of the Id up to its first underscore is
    /// kept as the prefix of later record names, so the underscore must stay.
    /// </summary>
    public DailyMissionContainer[] DailyMissionContainer =
    [
        new(
            "Daily_1",
            new KillMissions { MissionID = "dm_01", Localization = "FW_Missions/Kill" },
            new FightXBattle { MissionID = "dm_02", Localization = "FW_Missions/Play" },
            new WinXBattleMission
            {
                MissionID = "dm_03",
                Localization = "FW_Missions/Win",
                _inRow = false,
                _acceptableGameModes = WonModes,
            },
            new GetHeadshot { MissionID = "dm_04", Localization = "FW_Missions/Headshot" },
            new DefendPointForXSeconds
            {
                MissionID = "dm_15",
                Localization = "FW_Missions/Defend",
                _seconds = 30,
                _defendPointAmount = 2,
                _targetGameMode = GameModeIdConverting.ControlPoint,
            },
            new DefuseMVPMission
            {
                MissionID = "dm_16",
                Localization = "FW_Missions/RoundMvp",
                _targetGameMode = GameModeIdConverting.Defuse,
            },
            News("dm_17")
        ),
        new(
            "Daily_2",
            new LoginIntoGameMission { MissionID = "dm_06", Localization = "FW_Missions/Login" },
            new KillMissions { MissionID = "dm_07", Localization = "FW_Missions/Kill" },
            new FightXBattle { MissionID = "dm_08", Localization = "FW_Missions/Play" },
            new BecomeMVPXTimes { MissionID = "dm_09", Localization = "FW_Missions/Mvp" },
            new PlayWithFriendsMission
            {
                MissionID = "dm_05",
                Localization = "FW_Missions/Friends",
                MissionActionType = MissionActionTypes.Open,
            },
            News("dm_18")
        ),
        new(
            "Daily_3",
            new KillMissions { MissionID = "dm_10", Localization = "FW_Missions/Kill" },
            new WinXBattleMission
            {
                MissionID = "dm_11",
                Localization = "FW_Missions/Win",
                _inRow = false,
                _acceptableGameModes = WonModes,
            },
            new GetHeadshot { MissionID = "dm_12", Localization = "FW_Missions/Headshot" },
            new KillInOneGameMissions { MissionID = "dm_13", Localization = "FW_Missions/KillInOneMatch" },
            new UseConsumableMission
            {
                MissionID = "dm_14",
                Localization = "FW_Missions/Grenades",
                _consumableType = WeaponTypes.Grenade,
            },
            News("dm_19")
        ),
    ];

    /// <summary>
    /// Main missions in a container of the daily kind, because they travel with the day's record:
    /// SaveDailyMissions writes their counts beside the day's, ApplyDaily reads them back against
    /// CollectedMainMissions, and RefreshDaily registers them. A new day does not clear them, as
    /// ResetDailyMissions goes through DailyMissionContainer alone. They also take no place among
    /// the offered main missions, so all that are unfinished can count at once. MissionType is
    /// written out here since these do not pass through Main; without it DotOf could not be relied
    /// on to pick the main tab.
    /// </summary>
    public DailyMissionContainer OneTimeMainMissions = new(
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

    /// <summary>
    /// The order is the order of offering. RefreshMain walks this array and adds missions that are
    /// available and not collected until MaxOfferedMainMissions, 5, are listed. For a new player
    /// with all of them available that is mm_10, mm_13, mm_11, mm_15 and mm_12, and mm_14 waits.
    /// When a target of mm_10 is paid, FinishTarget takes it off the list; if it has further
    /// targets, the next walk meets it first and adds it again, so mm_14 comes in only after one of
    /// the five is collected to its last target.
    /// </summary>
    public MissionDataBase[] MainMissionFromSettings =
    [
        Main(new KillMissions { MissionID = "mm_10", Localization = "FW_Missions/Kill" }),
        Main(new BuyWeaponMission { MissionID = "mm_13", Localization = "FW_Missions/BuyWeapon" }),
        Main(
            new WinXBattleMission
            {
                MissionID = "mm_11",
                Localization = "FW_Missions/Win",
                _inRow = false,
                _acceptableGameModes = WonModes,
            }
        ),
        Main(
            new UpgradeSpecificTypeWeapon
            {
                MissionID = "mm_15",
                Localization = "FW_Missions/UpgradeRifles",
                TargetWeaponType = WeaponTypes.Rifle,
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            // Its own collection is no day's mission done.
            new CompleteDailyMissionsMission
            {
                MissionID = "mm_12",
                Localization = "FW_Missions/Dailies",
                CanIncreaseDailyMissionProgress = false,
            }
        ),
        Main(
            new CollectXWeapon
            {
                MissionID = "mm_14",
                Localization = "FW_Missions/CollectWeapons",
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            new UpgradeSpecificWeapon
            {
                MissionID = "mm_16",
                Localization = "FW_Missions/UpgradeHarrier",
                TargetWeapon = Keys.ItemId.Vortex,
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            new BuySpecificTypeWeapon
            {
                MissionID = "mm_17",
                Localization = "FW_Missions/BuyPistol",
                TargetWeaponType = WeaponTypes.Pistol,
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            new BuySpecificWeaponMission
            {
                MissionID = "mm_18",
                Localization = "FW_Missions/BuyKestrel",
                TargetWeapon = Kestrel,
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            new EquipANewSkin
            {
                MissionID = "mm_19",
                Localization = "FW_Missions/Skin",
                MissionActionType = MissionActionTypes.Weapon,
            }
        ),
        Main(
            new UpgradeArmor
            {
                MissionID = "mm_20",
                Localization = "FW_Missions/UpgradeArmor",
                MissionActionType = MissionActionTypes.Armor,
            }
        ),
        Main(
            new UpgradeCharacter
            {
                MissionID = "mm_21",
                Localization = "FW_Missions/UpgradeCharacter",
                MissionActionType = MissionActionTypes.Character,
            }
        ),
        Main(
            new ClaimFreeRewardsMission
            {
                MissionID = "mm_22",
                Localization = "FW_Missions/DailyDeals",
                MissionActionType = MissionActionTypes.Store,
                StoreCategory = StoreCategory.Chests,
            }
        ),
        Main(
            new LikeFacebookPage
            {
                MissionID = "mm_05",
                Localization = "FW_Missions/VisitPage",
                MissionActionType = MissionActionTypes.Open,
            }
        ),
        Main(
            new LikeFacebookPage
            {
                MissionID = "mm_35",
                Localization = "FW_Missions/SharePage",
                MissionActionType = MissionActionTypes.Open,
            }
        ),
        Main(
            new LikeFacebookPage
            {
                MissionID = "mm_36",
                Localization = "FW_Missions/JoinCommunity",
                MissionActionType = MissionActionTypes.Open,
            }
        ),
        Main(
            new KillMissionsWithSpecificWeapon
            {
                MissionID = "mm_23",
                Localization = "FW_Missions/HarrierKills",
                TargetWeapon = Keys.ItemId.Vortex,
                MissionActionType = MissionActionTypes.Play,
            }
        ),
        Main(
            new PurchaseMission
            {
                MissionID = "mm_24",
                Localization = "FW_Missions/Purchase",
                MissionActionType = MissionActionTypes.Store,
                StoreCategory = StoreCategory.HardCurrency,
            }
        ),
    ];

    /// <summary>
    /// The stock from which the server picks a season. OnSeasonalUpdate keeps those whose MissionID
    /// appears in the answer's MI, in the order of this array and not of the answer: an answer
    /// naming sm_05 and then sm_02 gives a list of sm_02, sm_05. An ID in the answer without an
    /// entry here is passed over silently. The kept missions are set to zero and registered, and
    /// the Missions event sent afterwards lets ApplySeasonal put the saved counts back.
    /// </summary>
    public MissionDataBase[] AllSeasonalMissionData =
    [
        Season(new KillMissions { MissionID = "sm_01", Localization = "FW_Missions/Kill" }),
        Season(new FightXBattle { MissionID = "sm_02", Localization = "FW_Missions/Play" }),
        Season(new DealXTotalDamageMission { MissionID = "sm_03", Localization = "FW_Missions/Damage" }),
        Season(new UseAbilityMission { MissionID = "sm_04", Localization = "FW_Missions/Ability" }),
        Season(
            new KillMissionWithSpecificType
            {
                MissionID = "sm_05",
                Localization = "FW_Missions/SniperKills",
                CheckWeaponType = true,
                TargetWeaponType = WeaponTypes.SniperRifle,
            }
        ),
        Season(
            new CaptureXPoint
            {
                MissionID = "sm_06",
                Localization = "FW_Missions/Capture",
                _targetGameMode = GameModeIdConverting.ControlPoint,
            }
        ),
        Season(
            new DefuseOrPlantBombMission
            {
                MissionID = "sm_07",
                Localization = "FW_Missions/Bomb",
                _targetGameMode = GameModeIdConverting.Defuse,
            }
        ),
        Season(new PlayWithFriendsMission { MissionID = "sm_08", Localization = "FW_Missions/Party" }),
        Season(
            new UseEventTicketMission
            {
                MissionID = "sm_09",
                Localization = "FW_Missions/Tickets",
                MissionActionType = MissionActionTypes.Event,
            }
        ),
    ];

    /// <summary>
    /// Serves as TargetWeapon of mm_18, where mm_16 and mm_23 take theirs from Keys.ItemId.
    /// </summary>
    private const int Kestrel = 2;

    /// <summary>The modes whose wins the win missions count: every match against others, the first one included.</summary>
    private static readonly GameModeIdConverting[] WonModes =
    [
        GameModeIdConverting.TeamDeathMatch,
        GameModeIdConverting.DeathMatch,
        GameModeIdConverting.Defuse,
        GameModeIdConverting.TutorialTeamDeatchMatchAI,
        GameModeIdConverting.ArmsRace,
        GameModeIdConverting.ControlPoint,
        GameModeIdConverting.TournamentTDM,
    ];

    /// <summary>The day's link: the game's page, looked at through the mission's own button.</summary>
    private static TimeBasedMission News(string id) =>
        new()
        {
            MissionID = id,
            Localization = "FW_Missions/News",
            CustomMission = true,
        };

    /// <summary>
    /// Returns the very object it was given, typed as it came, so it can wrap an initializer inside
    /// the array. It runs while the fields are being initialized, which is before CreateAsset reads
    /// MissionType to choose the dot.
    /// </summary>
    private static T Main<T>(T mission)
        where T : MissionDataBase
    {
        // Overwrites a type set in the wrapped initializer. FinishTarget depends on this value to
        // take a paid mission off the offered list.
        mission.MissionType = MissionTypes.Main;
        return mission;
    }

    /// <summary>
    /// The seasonal counterpart of Main, with the same timing: the type must be in place before the
    /// dots are chosen and before rewards are looked up.
    /// </summary>
    private static T Season<T>(T mission)
        where T : MissionDataBase
    {
        // This value sends GetMissionSettingsData to SeasonalMissionRewards instead of
        // MissionRewards, and SaveMissionProgress to the season's record instead of the day's. A
        // seasonal mission without it would be looked up by its ID in the wrong table.
        mission.MissionType = MissionTypes.Seasonal;
        return mission;
    }

    /// <summary>
    /// Makes a new settings object with its own set of mission objects on each call, so counts held
    /// by one result are not seen in another. The steps are ordered: the fields must be filled
    /// before the loop, which reads the account mission and the shared course check.
    /// </summary>
    public static MissionSettings CreateAsset()
    {
        // The account mission stands in none of the lists, so its type is set by hand and the loop
        // has to append it. The picture array is indexed by the number of the reward type: 2 gives
        // the second chest, while 7 or a negative number is out of range and
        // GetMissionRewardSprite returns null. A new reward type needs its picture at the matching
        // position. The notification and the overlay are given as functions, so they are looked up
        // when used and need not exist yet when the settings are made.
        var settings = new MissionSettings
        {
            _facebookLoginMission = new FacebookLoginMission
            {
                MissionID = "mm_30",
                MissionType = MissionTypes.Main,
                Localization = "FW_Missions/LinkAccount",
            },
            // By the values of RewardTypes.
            _rewardImages =
            [
                Icons.Gem,
                Icons.Chest,
                Icons.Chest,
                Icons.Coin,
                Icons.Crown,
                Icons.GoldKey,
                Icons.PassTicket,
            ],
            _notificationScriptableObject = () => BrambleNotificationManager.Instance?.DailyMissionsReset,
            _uiOverlayMissionProgress = () => UIOverlayMissionProgress.Build(),
            // Missions are there from a player's very first start.
            _missionLevelCheck = new OnBoardLevelCheck { _limit = 0 },
        };
        // Covers the sets of all days and the full seasonal stock, not just what is active,
        // because the later steps that switch days or hand out a season set neither dots nor the
        // course check. A new list of missions must be chained in here or its missions will lack
        // both. The ID doubles as the dot's unique id: mm_06 gets the main category with the id
        // mm_06.
        foreach (
            var mission in settings
                .DailyMissionContainer.SelectMany(day => day.DailyMissionList)
                .Concat(settings.OneTimeMainMissions.DailyMissionList)
                .Concat(settings.MainMissionFromSettings)
                .Concat(settings.AllSeasonalMissionData)
                .Append(settings._facebookLoginMission!)
        )
        {
            (mission.RedDotCategories, mission.RedDotUniqueId) = ([DotOf(mission.MissionType)], mission.MissionID);
            // The gated missions all hold the one _outsideCourse object, whose game mode is still
            // unset here. OnInitilaztionComplete fills it in later on that same object, and so
            // reaches them all at once; giving a mission its own check would leave that one
            // without its mode. The test goes by type, so a class derived from a listed one is
            // gated too. Missions that do not match keep whatever check their class gives them.
            if (CountsInPlay(mission))
                mission._canCountProgress = settings._outsideCourse;
        }
        // The missions now have type, dot and check, but no reward data and no handlers.
        // Initialize supplies the rewards from the document, and listening begins in RefreshDaily,
        // RefreshMain or, for the season, OnSeasonalUpdate.
        return settings;
    }

    /// <summary>
    /// The goals that count what happens in play. The new player's course is practice, not a match: it never ends as one
    /// does, so what it counted would show and then be lost, and its dummies are no enemies beaten.
    /// </summary>
    private static bool CountsInPlay(MissionDataBase mission) =>
        mission
            is KillMissions
                or UseAbilityMission
                or UseConsumableMission
                or CaptureXPoint
                or DefendPointForXSeconds
                or DefuseMVPMission
                or DefuseOrPlantBombMission
                or DealXTotalDamageMission;

    /// <summary>A waiting reward dots the tab that lists its mission.</summary>
    private static RedDotMainCategory DotOf(MissionTypes type) =>
        type switch
        {
            MissionTypes.Main => RedDotMainCategory.MainMission,
            MissionTypes.Seasonal => RedDotMainCategory.SeaonalMissions,
            _ => RedDotMainCategory.DailyMission,
        };
}
