namespace Fenwick.Game.Match.Rules;

/// <summary>One game mode: the states that a match runs through, the rules it is played by, and what the menus say of it.</summary>
public sealed partial class GameModeData : Asset
{
    private GameModeIdConverting _id;

    /// <summary>The networked match data, which the master spawns when the match is set up.</summary>
    public NetTemplate? GameModeDataNetworkBehaviourPrefab;
    private AbstractGameModeState[] _states = [];
    public LocalizedStringMarrow LocalizedName;
    public LocalizedStringMarrow LocalizedDescription;
    public LocalizedStringMarrow LocalizedDescriptionWinCountText;
    public LocalizedStringMarrow LocalizedDescriptionTimeLimitText;
    public LocalizedStringMarrow LocalizedDescriptionPlayerCountText;
    public LocalizedStringMarrow LocalizedDescriptionRoundCountText;
    public LocalizedStringMarrow ModeInstruction;
    private LocalizedStringMarrow _modeInfoDescription;
    public bool SingleLinedDescription;
    public OnBoardCheckBase? GameModeAvability;
    public GameModeSettings.GameModeUnlockDetail UnlockDetail = new();
    public Color GameModeColor;

    /// <summary>The numbers of the first and the last loading tip.</summary>
    public (int First, int Last) Tips;
    public Sprite? NormalGameModeIcon;
    public string GameModeMapsSprite = "";
    public MapSettings[] Maps = [];
    public bool ProcessELO;
    public bool EloRangeSearch = true;
    public int TargetAIEloWhenNoEloRangeSearch = 2000;

    /// <summary>Not offered, and so locked for everybody.</summary>
    public bool Hidden;
    public GameModeEndGameRewardVisual[] EndGameRewardVisuals = [];
    public bool CanShowAfterMatchOffering;

    /// <summary>Without teams everybody is on the blue side, and everybody's enemy.</summary>
    public bool IsTeamGame;
    public bool IsTeamGameVisuals = true;
    public bool CanCreateAiInPrivateRoom;
    public bool AIHaveObjectives;

    /// <summary>In public rooms, bots take the places of those who leave.</summary>
    public bool CoopActive;
    public bool HasConsumable = true;
    private FPSControllerSettings? _movementControllerSettings;
    private readonly KillcamOptions _killCamOptions = new();
    private readonly RoundInfoOptions _roundInfoOptions = new();
    private SpawnSettings _gameModeSpawnSettings = new();
    private DamageManager _damageManager = new();
    private GameModeDataInventory _gameModeDataInventory = new();

    /// <summary>Equals the number of states once the match is over.</summary>
    public int CurrentStateIndex = NotStarted;

    /// <summary>The mode catalogue names each mode; everybody else reads it.</summary>
    public GameModeIdConverting Id
    {
        get => _id;
        set => _id = value;
    }

    /// <summary>The id as rooms, chat lobbies and title data carry it.</summary>
    public int ConvertedId => (int)_id;

    /// <summary>The states in the order the match runs them, as the mode catalogue lays them out.</summary>
    public AbstractGameModeState[] States
    {
        get => _states;
        set => _states = value;
    }

    /// <summary>The term of the mode's rules in the mode window, before its figures are filled in.</summary>
    public LocalizedStringMarrow ModeInfoDescriptionText
    {
        get => _modeInfoDescription;
        set => _modeInfoDescription = value;
    }

    public DamageManager DamageManager
    {
        get => _damageManager;
        set => _damageManager = value;
    }

    public KillcamOptions KillCamOptions => _killCamOptions;

    public RoundInfoOptions RoundInfoOptions => _roundInfoOptions;

    public FPSControllerSettings FPSControllerSettings => _movementControllerSettings ?? FPSControllerSettings.Standard;

    /// <summary>The loadout rules; the catalogue gives a mode its own kind of them.</summary>
    public GameModeDataInventory GamemodeDataInventory
    {
        get => _gameModeDataInventory;
        set => _gameModeDataInventory = value;
    }

    public SpawnSettings GameModeSpawnSettings
    {
        get => _gameModeSpawnSettings;
        set => _gameModeSpawnSettings = value;
    }

    /// <summary>A player who has not finished the tutorials plays offline, whatever the mode.</summary>
    public bool IsOfflineGame => !TutorialSettings.Finished;

    public void SetMovementControllerSettings(FPSControllerSettings settings) => _movementControllerSettings = settings;

    public T? GetState<T>()
        where T : AbstractGameModeState => _states.OfType<T>().FirstOrDefault();
}

/// <summary>A line of the reward screen.</summary>
public enum GameModeEndGameRewardVisual
{
    Participation = 0,
    Win = 1,
    Kill = 2,
    Experience = 3,
    SubscriptionMultiplier = 4,
    EventPoint = 5,
    LeaguePoint = 6,
}
