/*
 * Assembles the game's modes in layers. Common fills in the id, texts, icon and maps; Ranked and
 * Practice lay the settings of matches and of solo play over it; TeamRace adds the states of a
 * kill race between teams; a mode's own method then changes what differs. A later layer either
 * edits an object made by an earlier one or replaces it, and a replaced object loses what had been
 * set in it.
 */
namespace Fenwick.Game.Match.Rules.Modes;

/// <summary>The modes of the game, with their tuning. Every call makes fresh assets. Title data may change the limits and the unlock rules.</summary>
public static partial class GameModeCatalog
{
    private const int Minute = 60;

    /// <summary>
    /// One array for all calls, which ArmsRace puts into its mode as it is, so writing to an
    /// element there would reach later modes too. Ranked makes a filtered copy.
    /// </summary>
    private static readonly GameModeEndGameRewardVisual[] AllRewards = Enum.GetValues<GameModeEndGameRewardVisual>();

    public static List<GameModeData> CreateAll() =>
        [
            TeamDeathMatch(),
            DeathMatch(),
            Defuse(),
            ControlPoint(),
            ArmsRace(),
            FirstMatch(),
            Tournament(),
            Training(),
            Tutorial(),
            ItemTrial(),
        ];

    private static GameModeData TeamDeathMatch() =>
        TeamRace(GameModeIdConverting.TeamDeathMatch, Icons.Swords, Palette.OwnTeam, killLimit: 40, 5 * Minute);

    /// <summary>
    /// Built on Ranked and not on TeamRace, since its toast and its result state differ from those
    /// of the team modes.
    /// </summary>
    private static GameModeData DeathMatch()
    {
        var mode = Ranked(GameModeIdConverting.DeathMatch, Icons.Skull, Palette.EnemyTeam);
        mode.IsTeamGame = mode.IsTeamGameVisuals = mode.RoundInfoOptions.ShowPlayerIndicatorsPanel = false;
        mode.Maps = MapCatalog.MatchMaps(players: 8);
        mode.LocalizedDescriptionWinCountText = "FW_GameModes/Rules/SoloKills";
        // Edited in place, so the 3 and 6 seconds from Ranked stay and only the distance drops
        // from 16 to 12.
        mode.GameModeSpawnSettings.MinDistanceToClosestEnemy = 12;
        mode.States =
        [
            .. Opening(),
            KillRace(killLimit: 20, 5 * Minute, "FW_GameModes/Toast/SoloKills"),
            new GameModeDeatchMatchResultCalculateState(),
            Ending(),
        ];
        return mode;
    }

    /// <summary>A newcomer's first match: short, against bots, on the brightest map, with nothing at stake.</summary>
    private static GameModeData FirstMatch()
    {
        var mode = TeamRace(
            GameModeIdConverting.TutorialTeamDeatchMatchAI,
            Icons.Bot,
            Palette.Good,
            killLimit: 15,
            3 * Minute
        );
        // Undoes two of the four flags that Ranked sets; CoopActive and CanCreateAiInPrivateRoom
        // stay on.
        mode.ProcessELO = mode.CanShowAfterMatchOffering = false;
        mode.Maps = [MapCatalog.Kiln(players: 8)];
        mode.GameModeSpawnSettings.InvulnerabilityTime = 4;
        mode.GamemodeDataInventory.UnlimitedAmmo = true;
        return mode;
    }

    private static GameModeData Tournament()
    {
        var mode = TeamRace(GameModeIdConverting.TournamentTDM, Icons.Trophy, Palette.Gold, killLimit: 50, 7 * Minute);
        mode.ProcessELO = mode.EloRangeSearch = false;
        mode.UnlockDetail.LeagueLimit = LeagueTypes.League_2;
        // A new inventory, so BuyFromEachWeaponType from Ranked is gone and falls back to the
        // class's own default.
        mode.GamemodeDataInventory = new GameModeDataInventoryTournament
        {
            ForceCharacterLevel = true,
            RandomCharacters = true,
        };
        return mode;
    }

    private static GameModeData Training() =>
        Practice(GameModeIdConverting.TrainingArea, Icons.Target, MapCatalog.Range());

    private static GameModeData ItemTrial()
    {
        var mode = Practice(GameModeIdConverting.TrialMap, Icons.Rifle, MapCatalog.Range());
        mode.CanCreateAiInPrivateRoom = true;
        return mode;
    }

    private static GameModeData Tutorial()
    {
        const int Rifle = 9,
            Pistol = 19,
            Knife = 1,
            Grenade = 22,
            Medkit = 57;
        var mode = Practice(GameModeIdConverting.TutorialMap, Icons.Flag, MapCatalog.Course());
        // Replaces the inventory that Practice made, which is why UnlimitedAmmo and WeaponsDrop
        // have to be given again. The rifle equipped at spawn is also among the weapons on offer.
        mode.GamemodeDataInventory = new GameModeDataInventoryCustomWeapons
        {
            WeaponsToBuy = [Grenade, Medkit, Knife, Pistol, Rifle],
            EquipWeaponAtSpawn = Rifle,
            UnlimitedAmmo = true,
            WeaponsDrop = false,
        };
        return mode;
    }

    /// <summary>
    /// Gives a mode with its states in place, so FirstMatch and Tournament change only settings
    /// afterwards. The length is in seconds: 5 * Minute is 300.
    /// </summary>
    private static GameModeData TeamRace(GameModeIdConverting id, Sprite icon, Color color, int killLimit, int seconds)
    {
        var mode = Ranked(id, icon, color);
        mode.States =
        [
            .. Opening(),
            KillRace(killLimit, seconds, "FW_GameModes/Toast/TeamKills"),
            new GameModeTeamDeatchMatchResultCalculateState(),
            Ending(),
        ];
        return mode;
    }

    /// <summary>One player alone, for as long as he likes.</summary>
    private static GameModeData Practice(GameModeIdConverting id, Sprite icon, MapSettings map)
    {
        // Starts from Common, so the rating, offering and bot flags of Ranked are not set here;
        // ItemTrial turns the bots on by itself.
        var mode = Common(id, icon, Palette.Quiet, [map]);
        mode.SingleLinedDescription = true;
        mode.RoundInfoOptions.ShowScorePanel = mode.RoundInfoOptions.ShowPlayerIndicatorsPanel = false;
        mode.GameModeSpawnSettings = new()
        {
            SpawnButtonActivateTime = 1,
            MaxWaitTimeBeforeSpawn = 3,
            InvulnerabilityTime = 2,
        };
        mode.GamemodeDataInventory = new()
        {
            BuyFromEachWeaponType = true,
            UnlimitedAmmo = true,
            WeaponsDrop = false,
        };
        // The list stops at the kill state, without a result or an ending. A limit of int.MaxValue
        // kills is out of reach in practice, and no Duration is set.
        mode.States =
        [
            .. Opening(spawnDelay: 0),
            new GameModeTimedKillBaseState { KillLimit = int.MaxValue, IsSoundSystemOn = false },
        ];
        return mode;
    }

    /// <summary>Five a side on the match maps, filled up with bots, for rating and rewards. The caller adds the states.</summary>
    private static GameModeData Ranked(GameModeIdConverting id, Sprite icon, Color color)
    {
        var mode = Common(id, icon, color, MapCatalog.MatchMaps(players: 10));
        mode.ProcessELO = mode.CanShowAfterMatchOffering = mode.CoopActive = mode.CanCreateAiInPrivateRoom = true;
        // Event points are left out here; ArmsRace puts the full list back.
        mode.EndGameRewardVisuals = [.. AllRewards.Where(line => line != GameModeEndGameRewardVisual.EventPoint)];
        mode.GameModeSpawnSettings = new()
        {
            MinDistanceToClosestEnemy = 16,
            SpawnButtonActivateTime = 3,
            MaxWaitTimeBeforeSpawn = 6,
        };
        mode.GamemodeDataInventory = new() { BuyFromEachWeaponType = true };
        return mode;
    }

    /// <summary>
    /// The enum member's name is part of the text keys, so renaming it changes them: Defuse gives
    /// FW_GameModes/Description/Defuse. The preview comes from the map at id modulo the number of
    /// maps: with three maps, an id of 7 takes index 1, Kiln. An empty array would make that a
    /// division by zero. The preview is chosen once, here, and does not change when a mode sets
    /// other Maps later.
    /// </summary>
    private static GameModeData Common(GameModeIdConverting id, Sprite icon, Color color, MapSettings[] maps) =>
        new()
        {
            Name = id.ToString(),
            Id = id,
            GameModeDataNetworkBehaviourPrefab = TDMGameModeDataNetworkBehaviour.Prefab,
            IsTeamGame = true,
            Maps = maps,
            LocalizedName = $"FW_GameModes/{id}",
            LocalizedDescription = $"FW_GameModes/Description/{id}",
            ModeInstruction = $"FW_GameModes/Instruction/{id}",
            ModeInfoDescriptionText = $"FW_GameModes/Info/{id}",
            LocalizedDescriptionWinCountText = "FW_GameModes/Rules/TeamKills",
            LocalizedDescriptionTimeLimitText = "FW_GameModes/Rules/Time",
            LocalizedDescriptionPlayerCountText = "FW_GameModes/Rules/Players",
            LocalizedDescriptionRoundCountText = "FW_GameModes/Rules/Rounds",
            NormalGameModeIcon = icon,
            GameModeColor = color,
            GameModeMapsSprite = maps[(int)id % maps.Length].AdressablePreviews[0],
            Tips = (1, 10),
        };

    /// <summary>Both are locked, so that a slow client still sets itself up before it follows the master.</summary>
    private static AbstractGameModeState[] Opening(float spawnDelay = 1) =>
        [
            new GameModeInitializationState { IsDefaultNetworkStateChangeLocked = true },
            new GameModeSpawnInitializationState
            {
                IsDefaultNetworkStateChangeLocked = true,
                OnlyMoveToNextStateFromMaster = true,
                SpawnDelay = spawnDelay,
                Duration = 0.5f,
            },
        ];

    /// <summary>
    /// Serves team and solo races alike; they differ only in limit, time and toast, whose text gets
    /// WIN_KILL_COUNT_KEY as its key.
    /// </summary>
    private static GameModeTimedKillBaseState KillRace(int killLimit, int seconds, string toast) =>
        new()
        {
            OnlyMoveToNextStateFromMaster = true,
            // Lets the last kill be seen, and reach everybody's scoreboard.
            DelayForNextState = 0.5f,
            KillLimit = killLimit,
            Duration = seconds,
            ImportantDuration = 30,
            KillLimitInformation = new()
            {
                _localizedString = toast,
                _localizeKeys = [GameModeData.WIN_KILL_COUNT_KEY],
                _lifeSpan = 4,
            },
            Last45SecondsMusic = MapCatalog.Sound("music/last-seconds"),
            SpawnTimerMusic = MapCatalog.Sound("music/spawn"),
            FiveKillsLeftSound = MapCatalog.Sound("match/five-left"),
            ThreeKillsLeftSound = MapCatalog.Sound("match/three-left"),
            OneKillsLeftSound = MapCatalog.Sound("match/one-left"),
        };

    /// <summary>
    /// Makes a new state per call, so a mode whose result state points to its ending, as Defuse
    /// does, has to keep one object for both uses.
    /// </summary>
    private static GameModeEndingState Ending() => new() { DelayForNextState = 1 };
}
