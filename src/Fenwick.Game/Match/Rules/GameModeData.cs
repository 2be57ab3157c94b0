namespace Fenwick.Game.Match.Rules;

/// <summary>One game mode: the states that a match runs through, the rules it is played by, and what the menus say of it.</summary>
public sealed partial class GameModeData : Asset
{
    public GameModeIdConverting Id { get; set; }

    /// <summary>The networked match data, which the master spawns when the match is set up.</summary>
    public NetTemplate? GameModeDataNetworkBehaviourPrefab { get; set; }
    public AbstractGameModeState[] States { get; set; } = [];
    public MapSettings[] Maps { get; set; } = [];
    public bool ProcessELO { get; set; }
    public bool EloRangeSearch { get; set; } = true;
    public int TargetAIEloWhenNoEloRangeSearch { get; set; } = 2000;
    public GameModeEndGameRewardVisual[] EndGameRewardVisuals { get; set; } = [];
    public bool CanShowAfterMatchOffering { get; set; }

    /// <summary>Without teams everybody is on the blue side, and everybody's enemy.</summary>
    public bool IsTeamGame { get; set; }
    public bool IsTeamGameVisuals { get; set; } = true;
    public bool CanCreateAiInPrivateRoom { get; set; }
    public bool AIHaveObjectives { get; set; }

    /// <summary>In public rooms, bots take the places of those who leave.</summary>
    public bool CoopActive { get; set; }
    public bool HasConsumable { get; set; } = true;
    public FPSControllerSettings FPSControllerSettings
    {
        get => field ?? FPSControllerSettings.Standard;
        set;
    }
    public KillcamOptions KillCamOptions { get; set; } = new();
    public RoundInfoOptions RoundInfoOptions { get; set; } = new();
    public SpawnSettings GameModeSpawnSettings { get; set; } = new();
    public DamageManager DamageManager { get; set; } = new();
    public GameModeDataInventory GamemodeDataInventory { get; set; } = new();

    /// <summary>A player who has not finished the tutorials plays offline, whatever the mode.</summary>
    public bool IsOfflineGame => !TutorialSettings.Finished;

    public T? GetState<T>()
        where T : AbstractGameModeState => States.OfType<T>().FirstOrDefault();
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
