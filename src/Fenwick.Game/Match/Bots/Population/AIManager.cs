/*
 * Creates, announces, removes and rebalances the bots of a match over the network. On the master,
 * CreateAI has the AIInstantiateManager build the bot, then packs its modifiers, loadout and spawn
 * point into a record sent through RPC_CreateAI. A receiving client checks the record, waits for
 * the networked body to turn up, and completes it with the same values. Balancing runs on a
 * delayed routine after the start and again when a player leaves. Instance is set in OnCreate and
 * cleared in OnDestroy.
 */
namespace Fenwick.Game.Match.Bots.Population;

/// <summary>The bots of one match. The master makes each and describes it to the other clients, who build the same one.</summary>
public sealed partial class AIManager : NetBehaviour
{
    public static readonly NetTemplate Prefab = new("bots", Build, Ownership.Master);

    private const float SettleSeconds = 1;
    private const float MeasureMastersSeconds = 10;
    private const float FillSeconds = 3;

    /// <summary>
    /// Static state outlives a match object, so a runtime reset has to drop the instance and the
    /// objective registry explicitly.
    /// </summary>
    static AIManager() =>
        Runtime.Resetting += () =>
        {
            Instance = null!;
            ClearObjectives();
        };

    /// <summary>Null outside a room.</summary>
    public static AIManager Instance = null!;

    /// <summary>The bots that live on this client, by ascending player id.</summary>
    public readonly List<AIMind> AIList = [];
    public List<AICover> AICoverList { get; } = [];

    private AIInstantiateManager _instantiateManager = null!;

    public AIInstantiateManager InstantiateManager => _instantiateManager;

    /// <summary>
    /// The authority is read at the time of the check, so after a change of master the former one
    /// no longer passes.
    /// </summary>
    private bool IsFromMaster => Sender == LobbyHandler.Instance?.Net.Authority;

    public AIMind? FindAI(int playerId) => AIList.Find(bot => bot.Stats.PlayerId == playerId);

    /// <summary>A bot already listed is only sorted again. The sort is stable.</summary>
    public void AddAIToList(AIMind bot)
    {
        // The list object stays the same and is refilled, so code that holds a reference to AIList
        // sees the new order.
        if (!AIList.Contains(bot))
            AIList.Add(bot);
        // ToArray must come before Clear: OrderBy is lazy and would otherwise read the emptied
        // list.
        var sorted = AIList.OrderBy(other => other.Stats.PlayerId).ToArray();
        AIList.Clear();
        AIList.AddRange(sorted);
    }

    public void AddCover(AICover cover) => AICoverList.Add(cover);

    /// <summary>On the master: makes a bot with a loadout drawn for its rating.</summary>
    public AIMind CreateAI(AIGenerationData data)
    {
        // Competitive bots share the modifiers of the room's match data, while others get theirs
        // from their own league points.
        var modifiers = data.IsCompetitive
            ? AIModifiers.Competitive(EloSettings.Instance.RoomCompetitiveAIMatchData)
            : AIModifiers.ForLeaguePoints(data.LeaguePoint);
        // Passed by ref: whatever value the call leaves here goes into the record, so the other
        // clients work from the same spawn point.
        var spawnPointId = AIInstantiateManager.AnySpawnPoint;
        var bot = InstantiateManager.CreateAI(data, modifiers, ref spawnPointId, out var loadout);
        Announce(data, new(bot.Id, spawnPointId, modifiers, loadout));
        return bot;
    }

    /// <summary>On the master: makes a bot with a given loadout.</summary>
    public AIMind CreateAI(AIGenerationData data, GeneratedAINetworkData loadout)
    {
        // Trial mode uses the bot without modifiers, whatever league points its data carries.
        var modifiers = GameConfig.IsTrialGameMode ? AIModifiers.None : AIModifiers.ForLeaguePoints(data.LeaguePoint);
        var spawnPointId = AIInstantiateManager.AnySpawnPoint;
        var bot = InstantiateManager.CreateAIRemote(data, modifiers, ref spawnPointId, loadout);
        Announce(data, new(bot.Id, spawnPointId, modifiers, loadout));
        return bot;
    }

    /// <summary>On the master: removes a bot and its stats everywhere.</summary>
    public void ClearAI(int playerId) => Rpc_ClearAI(playerId);

    /// <summary>Starts filling the room, after giving its players time to find their best master.</summary>
    public void EnableBalancingSystemForAI()
    {
        // A filmed scene holds its own bots, under ids of their own: others would take their places and their ids.
        if (AIInstantiateManager.RoomTakesBots && RecorderMono.Instance is null)
            Routine.Start(LateEnableBalancingSystemForAI(), RunningMatch.RoutineTag, owner: this);
    }

    [Rpc]
    public void RPC_CreateAI(
        int playerDataIndex,
        int profileIndex,
        int countryCode,
        string aiName,
        string playfabId,
        byte playerTeam,
        byte[] receivedByteArray
    )
    {
        // Dispatch comes first, and a true result ends the call here. The master stops as well,
        // because CreateAI has already built its bot before announcing it.
        if (
            Dispatch(playerDataIndex, profileIndex, countryCode, aiName, playfabId, playerTeam, receivedByteArray)
            || !IsFromMaster
            || RunningMatch.IsMaster
        )
            return;
        // The player id travels inside the packed record, not as an argument of its own.
        var record = AICreationRecord.Unpack(receivedByteArray);
        var data = new AIGenerationData(
            (short)record.PlayerId,
            playfabId,
            profileIndex,
            (CountryCode)countryCode,
            aiName,
            playerDataIndex,
            (PlayerTeam)playerTeam
        );
        // PlayerDataIndex must point into this table: with 40 entries, 0 to 39 pass, while -1 and
        // 40 drop the record.
        var tableSize = InventorySettings.Instance.AIInventoryGeneratorData.GeneratedAIInventoryDataList.Count;
        // Casting a number to an enum checks nothing, so team and country are tested here, before
        // the bot is built from them.
        if (
            playerDataIndex < 0
            || playerDataIndex >= tableSize
            || !Enum.IsDefined(data.PlayerTeam)
            || !Enum.IsDefined(data.CountryCode)
            || !record.Modifiers.IsSound
            || !record.Loadout.IsKnown
        )
        {
            Log.Warning($"Dropped a malformed record of bot {record.PlayerId}");
            return;
        }
        Routine.Start(WaitToCompleteCreatingAI(data, record), RunningMatch.RoutineTag, owner: this);
    }

    [Rpc]
    public void Rpc_ClearAI(int playerId)
    {
        if (Dispatch(playerId) || !IsFromMaster)
            return;
        // The bot itself is cleared by the master alone, while its stats are removed on each
        // client that accepts the call.
        if (LobbyHandler.Instance?.IsMaster == true)
            InstantiateManager.ClearAI(playerId);
        PlayerStatManager.Instance.Remove(playerId);
    }

    protected override void OnCreate()
    {
        // AddTo ties each subscription to this object.
        EventManager.Subscribe<EventPlayerKilled>(OnPlayerKilled).AddTo(this);
        EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnect).AddTo(this);
        EventManager.Subscribe<EventMasterChange>(OnMasterChange).AddTo(this);
        Instance = this;
        LoadLastPlayedPlayers();
    }

    /// <summary>
    /// OnCreate has already set Instance by now, so code reached from Init can use it.
    /// </summary>
    protected override void OnSpawned() => InstantiateManager.Init();

    protected override void OnDestroy()
    {
        InstantiateManager.Destroy();
        ClearObjectives();
        Routine.StopOwnedBy(this);
        // The recent players are saved from the stats of the match that is ending, so
        // PlayerStatManager must still be loaded at this point. Otherwise the method returns
        // without saving.
        EditLastPlayedPlayers();
        // Cleared only if it still points here, so a manager that has already taken over keeps its
        // place.
        if (Instance == this)
            Instance = null!;
    }

    private static AIManager Build() =>
        Template.Of<AIManager>(manager =>
        {
            manager.Object.Add<FenwickMasterOnlyNetworkObject>();
            manager._instantiateManager = manager.Object.Add<AIInstantiateManager>();
        });

    private void Announce(AIGenerationData data, AICreationRecord record) =>
        RPC_CreateAI(
            data.PlayerDataIndex,
            data.ProfileIndex,
            (int)data.CountryCode,
            data.Name,
            data.PlayfabId,
            (byte)data.PlayerTeam,
            record.Pack()
        );

    /// <summary>The record and the body arrive in either order, and after a change of sides the old body may still be there.</summary>
    private IEnumerable<Wait> WaitToCompleteCreatingAI(AIGenerationData data, AICreationRecord record)
    {
        // Goes on only when the local player is ready and the dictionary holds a body whose Stats
        // are null. No entry means the body has not arrived, and a body with stats is one that was
        // completed earlier; both mean another frame of waiting.
        while (
            FenwickNetworkManager.Instance is not { LocalPlayerReady: true }
            || InstantiateManager.AINetworkedDictionary.GetValueOrDefault(data.PlayerId) is not { Stats: null }
        )
            yield return Wait.Frame;
        CompleteCreatingAI(data, record);
    }

    private void CompleteCreatingAI(AIGenerationData data, AICreationRecord record)
    {
        // The ref parameter needs a local variable. What the call leaves in it is not sent on,
        // since the master has already announced the spawn point.
        var spawnPointId = record.SpawnPointId;
        InstantiateManager.CreateAIRemote(data, record.Modifiers, ref spawnPointId, record.Loadout);
    }

    /// <summary>
    /// Online with more than one player the first fill comes after about 11 seconds, 10 for
    /// measuring and 1 to settle. Otherwise it comes after about 1 second. The second pass follows
    /// 3 seconds later.
    /// </summary>
    private IEnumerable<Wait> LateEnableBalancingSystemForAI()
    {
        yield return Wait.Frame;
        if (!RunningMatch.Mode.IsOfflineGame && LobbyHandler.Instance.LobbyPlayers.Count > 1)
        {
            yield return Wait.Seconds(MeasureMastersSeconds);
            // The master is chosen before the first fill because the master is the one that makes
            // the bots.
            PhotonMasterSwitcher.EvaluateAndChooseNewMaster();
        }
        yield return Wait.Seconds(SettleSeconds);
        InstantiateManager.BalanceGameWithInstantiatingAIAndCalculateElo();
        yield return Wait.Seconds(FillSeconds);
        InstantiateManager.BalanceGameWithInstantiatingAI(PlayerTeam.None, true);
    }

    private void OnPlayerKilled(EventPlayerKilled notice)
    {
        // AIList holds just the bots of this client, so a kill charges the ability where the
        // killer lives and other clients skip it.
        var killerId = notice.PlayerKillData.KillerID;
        if (
            PlayerStatManager.Instance.TryFind(killerId) is not { IsAI: true }
            || AIList.Find(bot => bot.Stats.PlayerId == killerId) is not { } killer
        )
            return;
        var charge = RemoteConfigSettings.Instance.ControllingData;
        // A headshot adds its own percentage in place of the kill percentage, not on top of it.
        killer.AbilityProgress += notice.PlayerKillData.IsHeadShot
            ? charge.ActiveAbilityHeadshotFillPercentage
            : charge.ActiveAbilityKillFillPercentage;
    }

    // Leaving is part of the game: the line is information, not an error.
    private void OnPlayerDisconnect(EventPlayerDisconnect notice)
    {
        var isReady = FenwickNetworkManager.Instance is { LocalPlayerReady: true };
        var leaver = PlayerStatManager.Instance?.TryFind(notice.PlayerDisconnectedData.PlayerId);
        Log.Info($"on player  disconnect:{leaver?.Name}==>{(isReady ? "True" : "False")}");
        if (!isReady)
            return;
        foreach (var bot in AIList)
            bot.Stats.Inventory.EquipLastEquippedWeaponSlot();
        // Balances again straight away, since the leaver has changed the number of players.
        InstantiateManager.BalanceGameWithInstantiatingAI(PlayerTeam.None, true);
    }

    private void OnMasterChange(EventMasterChange notice)
    {
        foreach (var bot in AIList)
            bot.FollowMaster();
    }
}
