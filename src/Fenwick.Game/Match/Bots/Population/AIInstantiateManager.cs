namespace Fenwick.Game.Match.Bots.Population;

/// <summary>Builds bots on this client and takes them away again.</summary>
public sealed partial class AIInstantiateManager : Component
{
    /// <summary>In place of a spawn point's id, leaves the choice to the mode.</summary>
    public const byte AnySpawnPoint = 255;

    private const string DuplicateBot = "AI already exist in the dictionary";

    /// <summary>Null outside a room.</summary>
    public static AIInstantiateManager Instance => AIManager.Instance?.InstantiateManager!;

    /// <summary>Every bot built here, and every player who left after having spawned.</summary>
    public List<PlayerStats> AIStatsList { get; } = [];

    /// <summary>The bodies that have arrived, by player id, whether or not their bots have been built.</summary>
    public Dictionary<int, AIMind> AINetworkedDictionary { get; } = [];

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

    public void ClearAI(int playerId)
    {
        if (AINetworkedDictionary.GetValueOrDefault(playerId) is { } bot)
            ClearAI(bot);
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
        var moving = AIStatsList.Distinct().ToArray();
        AIStatsList.Clear();
        foreach (var stats in moving)
        {
            var record = stats.PlayfabData!;
            var side = stats.PlayerTeamValue == PlayerTeam.BlueTeam ? PlayerTeam.RedTeam : PlayerTeam.BlueTeam;
            var data = new AIGenerationData(
                (short)stats.PlayerId,
                record.PlayFabId,
                0,
                record.CustomFlagCode,
                stats.Name,
                stats.AIPlayerDataIndex,
                side
            );
            if (AINetworkedDictionary.GetValueOrDefault(stats.PlayerId) is { } bot)
                Routine.Start(SwitchSides(bot, data), owner: this);
            else
            {
                stats.ChangeTeam(side, true);
                AIManager.Instance.CreateAI(
                    data with
                    {
                        LeaguePoint = record.TotalLeaguePoint,
                        Elo = record.Elo,
                        InventoryElo = record.InventoryElo,
                    }
                );
            }
        }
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

    protected override void OnCreate() => EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnect).AddTo(this);

    private void OnPlayerDisconnect(EventPlayerDisconnect notice)
    {
        if (
            FenwickNetworkManager.Instance is { LocalPlayerReady: true }
            && !RunningMatch.IsPrivateRoom
            && Players.TryFind(notice.PlayerDisconnectedData.PlayerId)
                is { ReadyForAIDisconnectReplacement: true } leaver
        )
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
        stats.ChangeTeam(data.PlayerTeam, true);
        EventManager.Send(EventPlayerJoinRoom.Create(new(data.PlayerId)));
        if (spawnPointId == AnySpawnPoint)
            spawnPointId = Mode.GameModeSpawnSettings.GetSpawnPoint(stats).ID;
        return InstantiateAI(stats, data, spawnPointId);
    }

    private AIMind InstantiateAI(PlayerStats stats, AIGenerationData data, byte spawnPointId)
    {
        var hub = FenwickNetworkManager.Instance;
        var point = Mode.GameModeSpawnSettings.GetSpawnPointByID(spawnPointId);
        var leaver =
            hub.GetTransform(data.PlayerId) is { } body
            && body.Exists()
            && !stats.IsDead
            && Mode.CurrentGameModeState is not GameModeFreezeState
                ? body
                : null;
        // A filmed bot starts at the driver, and its script then puts it in its place.
        var place = RecorderMono.Instance?.Transform ?? leaver ?? point.PointTransform;
        if (!AINetworkedDictionary.TryGetValue(data.PlayerId, out var bot))
            bot = AINetworkedDictionary[data.PlayerId] = hub.TargetRunner.Spawn<AIMind>(
                AIMind.Prefab,
                place.Position,
                place.Rotation
            );
        else if (bot.Stats is not null)
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(DuplicateBot, new InvalidOperationException("caught from instantiate ai"))
            );

        if (!bot.CharacterInstantiated)
            stats.ResetStatDeserializerList();
        bot.NotDeadRealPlayer = leaver;
        bot.Init(
            InventoryGenerator.GetEloBasedBehaviourController(data.Elo, data.LeaguePoint, data.IsCompetitive),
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
