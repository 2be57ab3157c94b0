namespace Fenwick.Game.Match.Bots.Population;

/// <summary>Builds bots on this client and takes them away again.</summary>
public sealed partial class AIInstantiateManager : Component
{
    /// <summary>In place of a spawn point's id, leaves the choice to the mode.</summary>
    public const byte AnySpawnPoint = 255;

    private const string DuplicateBot = "AI already exist in the dictionary";

    /// <summary>Null outside a room.</summary>
    public static AIInstantiateManager Instance = null!;

    /// <summary>The bodies that have arrived, by player id, whether or not their bots have been built.</summary>
    public readonly Dictionary<int, AIMind> AINetworkedDictionary = [];

    private readonly List<PlayerStats> _aiStatList = [];
    private IDisposable? _disconnectHandler;

    /// <summary>Where the next body is put.</summary>
    private Transform _spawnPoint = null!;

    /// <summary>Whether the player whom the next body replaces has died on this client and not come back.</summary>
    private bool _replacesDeadPlayer;

    static AIInstantiateManager() => Runtime.Resetting += () => Instance = null!;

    /// <summary>Every bot built here, and every player who left after having spawned.</summary>
    public List<PlayerStats> AIStatsList => _aiStatList;

    public static AIInventoryGeneratorData InventoryGenerator => InventorySettings.Instance.AIInventoryGeneratorData;
    private static PlayerStatManager Players => PlayerStatManager.Instance;
    private static GameModeData Mode => RunningMatch.Mode;

    /// <summary>On the master. A player who already has stats keeps them: his name, score, loadout and modifiers.</summary>
    public AIMind CreateAI(
        AIGenerationData data,
        AIModifiers modifiers,
        ref byte spawnPointId,
        out GeneratedAINetworkData loadout
    )
    {
        var known = Players.TryFind(data.PlayerId);
        var record = known?.PlayfabData;
        if (record is null)
            record = InventoryGenerator.GenerateAIPlayerPlayfabData(data, out loadout);
        else
            loadout = GeneratedAINetworkData.Of(record);
        var stats = Enlist(data, record);
        if (known is null)
            modifiers.ApplyTo(stats);
        return Deploy(stats, data, ref spawnPointId);
    }

    /// <summary>Builds a bot whose loadout has been decided elsewhere.</summary>
    public AIMind CreateAIRemote(
        AIGenerationData data,
        AIModifiers modifiers,
        ref byte spawnPointId,
        GeneratedAINetworkData loadout
    )
    {
        var stats = Enlist(
            data,
            Players.TryFind(data.PlayerId)?.PlayfabData
                ?? InventoryGenerator.GenerateAIPlayerPlayfabDataRemote(data, loadout)
        );
        modifiers.ApplyTo(stats);
        return Deploy(stats, data, ref spawnPointId);
    }

    /// <summary>Begins with the match's bot manager.</summary>
    public void Init()
    {
        _disconnectHandler = EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnect);
        Instance = this;
    }

    public void Destroy()
    {
        _disconnectHandler?.Dispose();
        _disconnectHandler = null;
        if (Instance == this)
            Instance = null!;
    }

    public void ClearAI(int playerId)
    {
        if (AIManager.Instance.FindAI(playerId) is not { } bot)
            return;
        ClearAI(bot);
        AINetworkedDictionary.Remove(playerId);
    }

    /// <summary>On the master this despawns the body everywhere.</summary>
    public void ClearAI(AIMind bot)
    {
        Forget(bot);
        bot.Dismantle();
        bot.Net.Despawn();
    }

    /// <summary>On the master: brings every bot back on the other side, and gives a bot to each leaver who has none yet.</summary>
    public void InstantiateAISAfterTeamFlip()
    {
        if (!RunningMatch.IsMaster || !RoomTakesBots)
            return;
        // A leaver noted twice is moved once.
        var copy = AIStatsList.Distinct().ToArray();
        AIStatsList.Clear();
        var bodiless = new List<PlayerStats>();
        foreach (var stats in copy)
        {
            if (AIManager.Instance.FindAI(stats.PlayerId) is { } bot)
                Routine.Start(SwitchSides(bot, Moved(stats)), owner: this);
            else
            {
                stats.ChangeTeam(OtherSide(stats), true);
                bodiless.Add(stats);
            }
        }
        foreach (var stats in bodiless)
        {
            var record = stats.PlayfabData!;
            AIManager.Instance.CreateAI(
                Moved(stats) with
                {
                    PlayerTeam = stats.PlayerTeamValue,
                    LeaguePoint = record.TotalLeaguePoint,
                    Elo = record.Elo,
                    InventoryElo = record.InventoryElo,
                }
            );
        }

        static PlayerTeam OtherSide(PlayerStats stats) =>
            stats.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;

        static AIGenerationData Moved(PlayerStats stats) =>
            new(
                (short)stats.PlayerId,
                stats.PlayfabData!.PlayFabId,
                0,
                stats.PlayfabData.CustomFlagCode,
                stats.Name,
                stats.AIPlayerDataIndex,
                OtherSide(stats)
            );
    }

    internal void Register(AIMind bot)
    {
        if (AINetworkedDictionary.GetValueOrDefault(bot.Id) is { } older && older != bot)
        {
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(DuplicateBot, new InvalidOperationException($"AI ID : {bot.Id}"))
            );
            ClearAI(older);
        }
        AINetworkedDictionary[bot.Id] = bot;
    }

    /// <summary>By the body and not by the id, which the bot's next body may have taken already.</summary>
    internal void Forget(AIMind bot)
    {
        AIManager.Instance.AIList.Remove(bot);
        if (AINetworkedDictionary.GetValueOrDefault(bot.Id) == bot)
            AINetworkedDictionary.Remove(bot.Id);
    }

    protected override void OnDestroy() => Destroy();

    // A leaver is part of the game, so the two refusals are warnings rather than errors.
    private void OnPlayerDisconnect(EventPlayerDisconnect notice)
    {
        var leaver = Players.TryFind(notice.PlayerDisconnectedData.PlayerId);
        if (FenwickNetworkManager.Instance is not { LocalPlayerReady: true })
        {
            Log.Warning($"local player isnt ready so ignore ai spawning:{leaver?.Name}");
            return;
        }
        if (RunningMatch.IsPrivateRoom)
        {
            Log.Warning("private room doesnt add ai");
            return;
        }
        if (leaver is { ReadyForAIDisconnectReplacement: true })
            AIStatsList.Add(leaver);
    }

    private PlayerStats Enlist(AIGenerationData data, PlayerPlayfabData record)
    {
        var stats = Players.Create(data.PlayerId, record, data.Name, isAI: true, isClone: false)!;
        (stats.IsAI, stats.Disabled, stats.IsCompetitiveAI, stats.AIPlayerDataIndex) = (
            true,
            false,
            data.IsCompetitive,
            data.PlayerDataIndex
        );
        if (stats.Name == "")
            stats.UpdateName(data.Name);
        if (stats.PlayfabData is null)
        {
            stats.SetPlayfabData(record);
            stats.Inventory.InitializeStats(stats);
            stats.InitializeBoosters();
        }
        if (!AIStatsList.Contains(stats))
            AIStatsList.Add(stats);
        return stats;
    }

    private AIMind Deploy(PlayerStats stats, AIGenerationData data, ref byte spawnPointId)
    {
        // The change of sides forgets the death, which the bot must still know of.
        _replacesDeadPlayer = stats.IsDeadCompleted.Value && stats.IsDead;
        stats.ChangeTeam(data.PlayerTeam, true);
        EventManager.Send(EventPlayerJoinRoom.Create(new(data.PlayerId)));
        if (spawnPointId == AnySpawnPoint)
            spawnPointId = Mode.GameModeSpawnSettings.GetSpawnPoint(stats).ID;
        return InstantiateAI(data, spawnPointId);
    }

    public AIMind InstantiateAI(AIGenerationData data, byte spawnPointId)
    {
        var hub = FenwickNetworkManager.Instance;
        var stats = Players.Find(data.PlayerId);
        var point = Mode.GameModeSpawnSettings.GetSpawnPointByID(spawnPointId);
        _spawnPoint = point.PointTransform;
        var leaver =
            hub.GetTransform(data.PlayerId) is { } body
            && Mode.CurrentGameModeState is not GameModeFreezeState
            && !stats.IsDead
            && body.Exists()
                ? body
                : null;
        if (leaver is not null)
            _spawnPoint = leaver;
        // A filmed bot starts at the driver, and its script then puts it in its place.
        if (RecorderMono.Instance is { } recorder)
            _spawnPoint = recorder.Transform;
        if (!AINetworkedDictionary.TryGetValue(data.PlayerId, out var bot))
            bot = AINetworkedDictionary[data.PlayerId] = hub.TargetRunner.Spawn<AIMind>(
                AIMind.Prefab,
                _spawnPoint.Position,
                _spawnPoint.Rotation
            );
        else if (bot.Stats is not null)
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(DuplicateBot, new InvalidOperationException("caught from instantiate ai"))
            );

        if (!bot.CharacterInstantiated)
            stats.ResetStatDeserializerList();
        bot.NotDeadRealPlayer = leaver;
        (bot.ReplacesDeadPlayer, _replacesDeadPlayer) = (_replacesDeadPlayer, false);
        bot.Init(
            InventoryGenerator.GetEloBasedBehaviourController(data.Elo, data.LeaguePoint, data.IsCompetitive),
            data.Name,
            data.PlayerId,
            point.ID
        );
        MessageBroker.Publish(new EventAIInstantiated(bot));
        return bot;
    }

    private IEnumerable<Wait> SwitchSides(AIMind bot, AIGenerationData data)
    {
        const int FramesToDespawn = 5;
        ClearAI(bot);
        for (var frame = 0; frame < FramesToDespawn; frame++)
            yield return Wait.Frame;
        Players.Find(data.PlayerId).ChangeTeam(data.PlayerTeam, true);
        AIManager.Instance.CreateAI(data);
    }
}
