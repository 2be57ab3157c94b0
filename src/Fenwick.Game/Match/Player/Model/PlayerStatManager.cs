/*
 * Registers the players of a match and answers questions about them and their teams. Players enter
 * through Create, or through Find when an unknown id turns up, and Add puts them in
 * PlayerStatList, on which the counts, team lists and rankings rest. A leaver is disabled but
 * stays listed, so each query decides whether he counts. OnCreate subscribes to the match's
 * events, and ListenToStates adds kills and round ends once their settings are loaded. ClearDatas
 * empties the register between matches.
 */
namespace Fenwick.Game.Match.Player.Model;

/// <summary>Knows every player of the match and keeps the books that involve more than one of them. It outlives the scenes.</summary>
public sealed partial class PlayerStatManager : SingletonMonoBehaviour<PlayerStatManager>
{
    /// <summary>
    /// The limit itself still counts as critical.
    /// </summary>
    public const float CRITICAL_HEALTH_ARMOR_THRESHOLD = 0.5f;
    private const int LongestNickname = 20;

    /// <summary>
    /// Null until he is created, set or first asked for through LocalPlayerStats, and again after
    /// ClearDatas.
    /// </summary>
    private PlayerStats? _localPlayerStats;
    private readonly List<PlayerStats> _playerStatsList = [];
    /// <summary>
    /// Held apart from the other subscriptions because it lasts only while the component is
    /// enabled; they last as long as the object.
    /// </summary>
    private IDisposable? _leavers;

    /// <summary>Names in use since the match began, which bots avoid.</summary>
    public readonly List<string> PlayerStatNamesOnlyList = [];

    /// <summary>Accounts met since the game started, which bots do not imitate.</summary>
    public readonly List<string> PlayerPlayfabIdOnlyList = [];

    /// <summary>Every player of the match, in the order they were met.</summary>
    public List<PlayerStats> PlayerStatList => _playerStatsList;

    /// <summary>Registers the local player when first read; null outside a room.</summary>
    public PlayerStats LocalPlayerStats => _localPlayerStats ??= Find(RunningMatch.LocalPlayerId);
    /// <summary>
    /// Asks without registering him, which reading LocalPlayerStats would do.
    /// </summary>
    public bool IsLocalPlayerNull => _localPlayerStats is null;
    public int TotalPlayerCount => PlayerStatList.Count;
    /// <summary>
    /// His place in his team by id, from 0: with ids 3, 7 and 9 and himself as 7, it is 1. Leavers
    /// keep their place in the count.
    /// </summary>
    public int PlayerTeamIndex => GetTeamPlayers(LocalPlayerStats.PlayerTeamValue).Count(IsBeforeLocalPlayer);
    public int PlayerGlobalIndex => PlayerStatList.Count(IsBeforeLocalPlayer);

    public static PlayerStatManager Build() => Template.Of<PlayerStatManager>();

    /// <summary>
    /// For an id already registered, the existing player comes back unchanged and the other
    /// arguments are ignored. NoPlayer gives null.
    /// </summary>
    public PlayerStats? Create(int playerId, PlayerPlayfabData? data, string nickname, bool isAI, bool isClone)
    {
        if (playerId == PlayerStats.NoPlayer)
            return null;
        if (TryFind(playerId) is { } known)
            return known;
        // The smaller length is taken because a range past the end of a short name would throw: 25
        // characters are cut to 20, and 8 stay whole.
        var player = new PlayerStats(
            playerId,
            data,
            nickname[..Math.Min(nickname.Length, LongestNickname)],
            isAI,
            isClone
        );
        if (player.IsLocal)
            _localPlayerStats = player;
        Add(player);
        return player;
    }

    /// <summary>Registers a player who is not known yet from his lobby record. Only <see cref="PlayerStats.NoPlayer"/> gives null.</summary>
    public PlayerStats Find(int playerId) =>
        playerId == PlayerStats.NoPlayer
            ? null!
            : TryFind(playerId) ?? Create(playerId, RunningMatch.RecordOf(playerId), "", isAI: false, isClone: false)!;

    /// <summary>
    /// Never registers anyone, so unlike Find it leaves PlayerStatList unchanged and can be called
    /// while that list is being walked.
    /// </summary>
    public PlayerStats? TryFind(int playerId)
    {
        foreach (var player in PlayerStatList)
            if (player.PlayerId == playerId)
                return player;
        return null;
    }

    public bool IsExist(int playerId) => TryFind(playerId) is not null;

    public void Add(PlayerStats? player)
    {
        if (player is null)
            return;
        // Keeps ids unique: a player added under a known id replaces the old entry and moves to
        // the end.
        Remove(player.PlayerId);
        // Shares the list, so the player added next is in it too. Any arms-race order is dropped
        // until the next sort.
        OrderedPlayerListByWeaponLevel = PlayerStatList;
        PlayerStatList.Add(player);
    }

    public void Remove(PlayerStats player) => PlayerStatList.Remove(player);

    public void Remove(int playerId) => PlayerStatList.RemoveAll(player => player.PlayerId == playerId);

    public void SetLocalPlayerStats(PlayerStats? player) => _localPlayerStats = player;

    /// <summary>Forgets the last match.</summary>
    public void ClearDatas()
    {
        _localPlayerStats = null;
        // Inventories are emptied while the list still leads to them. PlayerPlayfabIdOnlyList is
        // left alone, as it covers more than one match.
        foreach (var player in PlayerStatList)
            player.Inventory.ClearInventory();
        PlayerStatList.Clear();
        PlayerStatNamesOnlyList.Clear();
        ClearScores();
        PlayerWeaponItem.UniqueIdInstanceIdDic.Clear();
    }

    public void ClearThrowable()
    {
        // Walks a copy, so a change to the list on the way cannot break the loop.
        foreach (var player in PlayerStatList.ToArray())
            player.Inventory.ClearThrowable();
    }

    /// <summary>
    /// Includes leavers, whose kills still belong to the team's total. GetNotDisabledStatsForTeam
    /// gives those still present.
    /// </summary>
    public List<PlayerStats> GetTeamPlayers(PlayerTeam team) =>
        PlayerStatList.FindAll(player => player.PlayerTeamValue == team);

    public List<PlayerStats> GetNotDisabledStatsForTeam(PlayerTeam team) =>
        PlayerStatList.FindAll(player => player.PlayerTeamValue == team && !player.Disabled);

    public int GetSelectedTeamPlayerCount(PlayerTeam team) => GetNotDisabledStatsForTeam(team).Count;

    public List<PlayerStats> GetAliveTeamPlayers(PlayerTeam team) =>
        GetNotDisabledStatsForTeam(team).FindAll(player => player.HealthAndArmor > 0);

    /// <summary>
    /// Also true for a team without players, since TrueForAll holds for an empty list.
    /// </summary>
    public bool IsTeamKilled(PlayerTeam team) => GetTeamPlayers(team).TrueForAll(player => player.IsDead);

    /// <summary>
    /// In the order of PlayerStatList, one entry for each player. A leaver is reported without his
    /// team, whether he was alive or dead.
    /// </summary>
    public PlayerStateData[] GetPlayerStates() =>
        [
            .. PlayerStatList.Select(player =>
                player.Disabled
                    ? new PlayerStateData(PlayerTeam.None, PlayerState.Disabled)
                    : new(player.PlayerTeamValue, player.IsDead ? PlayerState.Dead : PlayerState.Alive)
            ),
        ];

    /// <summary>Whether the medkit that the local player carries would be worth using now.</summary>
    public bool IsLocalPlayerInCriticalHealth() =>
        PlayfabLocalLayer.Instance.GetEquippedWeaponByType(SlotTypes.ConsumableMedkitSlot)?.DamageType switch
        {
            DamageTypes.HealAndArmorRestore
            or DamageTypes.InstantHeal
            or DamageTypes.AreaHealAndArmor
            or DamageTypes.HealAndArmorRestorePercentage => LocalPlayerStats.HealthAndArmorAmount
                <= CRITICAL_HEALTH_ARMOR_THRESHOLD,
            DamageTypes.Heal => LocalPlayerStats.HealthAmount <= CRITICAL_HEALTH_ARMOR_THRESHOLD,
            _ => false,
        };

    protected override void OnCreate()
    {
        InitSingleton(this, canPersistBetweenScenes: true);
        // A second instance stops here; if it subscribed as well, each kill and each round would
        // be booked twice.
        if (Instance != this)
            return;
        EventManager.Subscribe<EventPlayerSpawn>(OnPlayerSpawn).AddTo(this);
        EventManager.Subscribe<EventDamageGiven>(OnDamageGiven).AddTo(this);
        EventManager
            .Subscribe<EventPointOwnerChanged>(change =>
                change.Captors.ToList().ForEach(player => player.AddCapturedPoint())
            )
            .AddTo(this);
        // The scores swap when the flip state is announced, apart from the players' own change of
        // team.
        MessageBroker.Subscribe<GameModeTeamFlipState>(_ => FlipTeamScores()).AddTo(this);
        MessageBroker.Subscribe<EventGameModeStateStop>(_ => RememberSides()).AddTo(this);
        MessageBroker.Subscribe<GameModeFreezeState>(_ => ResetRoundKillCount()).AddTo(this);
        WindowSettings
            .OnInitializedMainMenuAdditive.Subscribe(_ => PlayerStatList.ForEach(player => player.ClearActiveEffects()))
            .AddTo(this);
        Routine.Start(ListenToStates(), owner: this);
    }

    protected override void OnEnable()
    {
        // Relies on OnCreate having settled Instance, so that a second instance does not handle
        // leavers.
        if (Instance == this)
            _leavers = EventManager.Subscribe<EventPlayerDisconnect>(OnPlayerDisconnect);
    }

    protected override void OnDisable() => _leavers?.Dispose();

    private IEnumerable<Wait> ListenToStates()
    {
        // Looks again each frame, because the two events below can be reached only through the
        // loaded settings.
        while (!ScriptableEventSettings.IsLoaded)
            yield return Wait.Frame;
        var events = ScriptableEventSettings.Instance;
        events.EventPlayerKilledForStats.Register(OnPlayerKilledForStats, this, null).AddTo(this);
        events.EventRoundEnd.Register(round => IncreaseRoundScore(round.WinnerTeam), this, null).AddTo(this);
    }

    /// <summary>
    /// Strictly smaller, so the local player does not count himself.
    /// </summary>
    private bool IsBeforeLocalPlayer(PlayerStats player) => player.PlayerId < LocalPlayerStats.PlayerId;

    /// <summary>
    /// An id not registered is ignored here, not added.
    /// </summary>
    private void OnPlayerSpawn(EventPlayerSpawn spawn) =>
        TryFind(spawn.PlayerSpawnData.PlayerID)?.ReadyForAIDisconnectReplacement = true;

    private void OnPlayerDisconnect(EventPlayerDisconnect notice)
    {
        if (TryFind(notice.PlayerDisconnectedData.PlayerId) is not { } leaver)
            return;
        // Disabled and not removed, so that the full scoreboard and the kill totals keep him while
        // the lists of present players pass him over.
        leaver.Disable();
        leaver.Inventory.ClearThrowable();
    }
}
