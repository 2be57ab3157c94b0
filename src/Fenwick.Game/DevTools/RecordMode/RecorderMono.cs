namespace Fenwick.Game.DevTools.RecordMode;

/// <summary>
/// Plays a filmed scene out in an offline match. The scene starts on the local player's first spawn; from then on the
/// recording clock runs, and every actor, the local player and each bot, runs his tracks against it, so that the scene
/// replays the same way each time. With the scene's recording switch on, the players' real moves are keyed into the
/// scene's steps instead.
/// </summary>
public sealed partial class RecorderMono : Component
{
    public const float CURRENT_TIME_CLAMP_MODE = 0.05f;
    public const float RECORD_TIME_MULTIPLIER = 1.0f;

    /// <summary>So that a recording keeps every moment of what was played.</summary>
    private const int RecordingFrameRate = 300;

    public int FontSize = 30;
    public RecorderMonoData Data = new();
    public bool DisableGameEnd = true;
    public readonly List<SceneObject> CreatedObjectList = [];

    public static RecorderMono? Instance;

    /// <summary>Engine time of the current frame.</summary>
    public static float CurrentTime;

    /// <summary>Frames since the scene started.</summary>
    public static int CurrentFrame;
    private static float _startTime;
    private static int _startFrame;

    /// <summary>The recording time rounded down to a step of the clamp.</summary>
    public static float CurrentTimeClamped
    {
        get
        {
            var time = GetCurveKey();
            return time - time % CURRENT_TIME_CLAMP_MODE;
        }
    }

    static RecorderMono() =>
        Runtime.Resetting += () => (Instance, CurrentTime, CurrentFrame, _startTime, _startFrame) = (null, 0, 0, 0, 0);

    /// <summary>The side the filmed scene gives the local player, while a scene is being filmed.</summary>
    public static PlayerTeam? LocalActorTeam =>
        Instance?.Data.AllSequencers.Find(actor => actor.IsLocalPlayerSequence)?.PlayerTeam;

    /// <summary>Seconds since the scene started: every step keys and reads its curves and times at this.</summary>
    public static float GetCurveKey() => CurrentTime - _startTime;

    protected override void OnCreate()
    {
        Instance = this;
        // Nothing outside the game clears the mark between runs, so the driver does: each run films the scene anew.
        Data.IsCreated = false;
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        Routine.Start(ApplyOnceThereIsALocalPlayer(), owner: this);
    }

    // The map can be built before the room has named the local player.
    private IEnumerable<Wait> ApplyOnceThereIsALocalPlayer()
    {
        while (PlayerStatManager.Instance?.TryFind(RunningMatch.LocalPlayerId) is null)
            yield return Wait.Frame;
        foreach (var actor in Data.AllSequencers)
            if (actor.IsLocalPlayerSequence)
                ApplyToLocalPlayer(actor);
    }

    protected override void OnUpdate()
    {
        CurrentTime = Clock.Time;
        CurrentFrame = Clock.Frame - _startFrame;
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    private static void ApplyToLocalPlayer(SequencerParent actor)
    {
        var local = PlayerStatManager.Instance.LocalPlayerStats;
        actor.ApplySettings();
        local.EquippedHelmetItem = actor.Helmet is { } helmet ? new(helmet.ID, 1) : null;
        if (actor.Glove is { } glove)
            local.SetEquippedGloveItem(glove.GloveData.ID, glove.ID);
        local.EquippedArmorItem = ArmourOf(actor);
        if (actor.TargetCharacter is { } character && local.PlayfabData is { } record)
            record.EquippedCharacter = new(character.ID, 1, 0);
        local.SpeedModifier = actor.SpeedMultiplier;
        if (local.EquippedCharacterItem is { } worn)
            FenwickNetworkManager.Instance?.ChangeTeamAndClearObjects(actor.PlayerTeam, worn);
        actor.ApplySettings();
    }

    /// <summary>Only a piece that fits its place is worn.</summary>
    internal static Dictionary<ArmorTypes, PlayerArmorItem> ArmourOf(SequencerParent actor)
    {
        var worn = new Dictionary<ArmorTypes, PlayerArmorItem>();
        foreach (
            var (piece, place) in new[]
            {
                (actor.BodyArmor, ArmorTypes.Body),
                (actor.HeadArmor, ArmorTypes.Head),
                (actor.LegArmor, ArmorTypes.Leg),
            }
        )
            if (piece is not null && piece.ArmorType == place)
                worn[place] = new(piece.ID, 1);
        return worn;
    }

    private void OnPlayerSpawn(EventPlayerSpawn spawn)
    {
        if (Data.IsCreated)
            return;
        Clock.TargetFrameRate = RecordingFrameRate;
        if (spawn.PlayerSpawnData.PlayerID != RunningMatch.LocalPlayerId)
            return;

        foreach (var made in CreatedObjectList)
            if (made.Exists())
                made.Destroy();
        CreatedObjectList.Clear();
        foreach (var template in Data.InstantiateTargetList)
            CreatedObjectList.Add(Template.Build(template));
        BuyMenuCanvas.Instance?.CloseWeaponSelectMenu();
        if (DebugSettings.Instance.RecordModeScenario == RecordModeScenarioTypes.BombPlantedDefuse)
            PlantTheBomb();

        Data.IsCreated = true;
        (_startTime, _startFrame) = (Clock.Time, Clock.Frame);
        (CurrentTime, CurrentFrame) = (Clock.Time, 0);
        foreach (var actor in Data.AllSequencers)
        {
            if (actor.IsLocalPlayerSequence)
            {
                StartLocalActor(actor);
                Time(LocalStart(actor));
            }
            else
                Time(BotStart(actor, actor.PlayerId));
        }
        ControllerCanvas.Instance?.FireButton.SetActive(false);
    }

    private static void StartLocalActor(SequencerParent actor)
    {
        var local = PlayerStatManager.Instance.LocalPlayerStats;
        if (actor.StartHealth != -1)
            local.Health = actor.StartHealth;
        if (actor.StartArmor != -1)
            local.Armor = actor.StartArmor;
        HealthCanvas.Instance?.UpdateHealthAndArmorBar();
    }

    private void PlantTheBomb()
    {
        var mode = RunningMatch.Mode;
        if (mode.GetState<GameModeRoundKillState>() is { } round)
            mode.MoveToTargetState(round.IndexInGameModeData);
        Time(PlantAfterDelay());
    }

    private IEnumerable<Wait> PlantAfterDelay()
    {
        yield return Wait.Seconds(Data.BombPlantDelay);
        EventManager.Send(EventBombPlanted.Create(new(Data.PlanterId, Data.BombPosition)));
    }

    private static void Time(IEnumerable<Wait> routine) =>
        Routine.Start(routine, RecordMode_AbstractSequenceBase.RECORDER_TIMING_COROUTINE_TAG);

    private static IEnumerable<Wait> LocalStart(SequencerParent actor)
    {
        yield return Wait.Frame;
        yield return Wait.Seconds(actor.LocalPlayerSequenceStartDelay);
        actor.StartSequences();
    }
}
