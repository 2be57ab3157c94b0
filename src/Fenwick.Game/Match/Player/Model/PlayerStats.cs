/*
 * Holds one participant's identity, team and live state, and decides which client speaks for him.
 * The constructor settles who he is first, because the serializer handed to the inventory depends
 * on IsControlledHere, which reads the id and the local, bot and clone flags. Messages go to the
 * receivers in StatDeserializerList, where StatsNetworkDeserializeHelper stands first, so the
 * model has changed by the time the others hear. After a change of master or of IsAI,
 * InitializeNetworkSerializer has to run again, since the serializer is chosen there.
 */
namespace Fenwick.Game.Match.Player.Model;

/// <summary>One participant of a match: a person, a bot or a clone. Every client keeps one for everybody and feeds it the same messages.</summary>
public sealed partial class PlayerStats
{
    public const int NoPlayer = -1;
    /// <summary>
    /// The ids of owner and clone add up to 200, so one subtraction turns either into the other:
    /// owner 3 has clone 197, and 200 - 197 leads back to 3.
    /// </summary>
    private const int CloneIdBase = 200;
    private const int TutorialPlayerId = 1;
    private const int LongestName = 22;
    private const int ShortenedName = 10;
    private const string BotAccountId = "AI";

    public PlayerStats(int playerId, PlayerPlayfabData? playfabData, string name, bool isAI, bool isClone)
    {
        PlayerId = playerId;
        // In the tutorial, id 1 counts as local even when RunningMatch.LocalPlayerId holds another
        // value.
        IsLocal =
            (GameConfig.IsTutorialGameMode && playerId == TutorialPlayerId) || playerId == RunningMatch.LocalPlayerId;
        Name = name.ToUpperInvariant();
        IsClone = isClone;
        IsAI = IsAIDefault = isAI;
        SetPlayfabData(playfabData);
        StatsNetworkDeserializeHelper.InitializeStats(this);
        // The last name present wins: the argument, then the lobby entry, then the profile's
        // display name. All three come before PlayerStatNamesOnlyList takes the string as it then
        // stands.
        if (!isAI)
            ReadLobbyEntry();
        if (playfabData is not null)
            UpdateName(playfabData.DisplayName);
        // For a clone this looks up the owner in PlayerStatManager, so an owner who is not yet
        // registered there leaves the clone without a serializer.
        InitializeNetworkSerializer();
        Inventory.InitializeStats(this);
        ResetStatDeserializerList();
        if (playfabData is not null)
        {
            // An item's trial spends none of the player's uses, as it spends no consumable.
            if (IsLocal && !isAI && !isClone && !GameConfig.IsTrialGameMode)
                UseEquippedPerks(playfabData);
            InitializeBoosters();
        }
        PlayerStatManager.Instance.PlayerStatNamesOnlyList.Add(Name);
        if (playfabData is not null)
            PlayerStatManager.Instance.PlayerPlayfabIdOnlyList.Add(playfabData.PlayFabId);
    }

    public int PlayerId { get; }
    public string Name { get; private set; }
    public bool IsLocal { get; }
    public bool IsAI { get; set; }

    /// <summary>Was a bot from the start, and does not stand in for somebody who left.</summary>
    public bool IsAIDefault { get; set; }
    public bool IsCompetitiveAI { get; set; }
    public bool CachedAI { get; set; }
    public bool IsClone { get; }
    public int AIPlayerDataIndex { get; set; }
    public bool AIControlsActive { get; set; } = true;
    public bool IsInGroup { get; private set; }
    public bool SameGroupWithLocalPlayer { get; private set; }

    /// <summary>Has left the match.</summary>
    public bool Disabled { get; set; }
    public bool ReadyForAIDisconnectReplacement { get; set; }
    private PlayerTeam _playerTeamValue;

    public PlayerTeam PlayerTeamValue
    {
        get => _playerTeamValue;
        private set => _playerTeamValue = value;
    }
    public PlayerTeam PlayerOldTeam { get; private set; }
    public bool WasAliveBeforeChangingTeam { get; private set; }
    public int SpawnPointIdTeamGame { get; set; } = SpawnPoint.Unassigned;
    public int CurrentConsumableUniqueId { get; set; } = 1;
    public int ConsumableUniqueIdCounter { get; set; }
    public PlayerMovementState MovementState { get; set; } = PlayerMovementState.Standing;
    public bool IsAiming { get; set; }
    public float CameraRotationX { get; set; }
    public float VeloityMagnituteClamped { get; set; }
    public bool IsLocalPlayerMoving { get; set; }
    public Vector3 LocalPlayerBobbingVelocity { get; set; }
    public float PreFireLerpTime { get; set; }
    public LodQualites LodQuality { get; set; }
    public bool HiglightActive { get; set; }
    public PlayerInGameInventory Inventory { get; } = new();
    public StatsNetworkDeserializeHelper StatsNetworkDeserializeHelper { get; } = new();

    /// <summary>Who hears this player's messages, in order: the model, the inventory, then his views.</summary>
    public List<IStatsNetworkDeserializer> StatDeserializerList { get; } = [];

    /// <summary>This client decides for him: he is the local player, a bot on the master, or the local player's clone.</summary>
    public bool IsControlledHere =>
        IsClone
            ? PlayerStatManager.Instance.TryFind(CloneIdBase - PlayerId) is { IsControlledHere: true }
            : IsLocal || (IsAI && RunningMatch.IsMaster);

    /// <summary>
    /// False while the local player is unknown. In a mode without teams the team values do not
    /// matter.
    /// </summary>
    public bool IsEnemyToLocalPlayer =>
        !IsLocal
        && PlayerStatManager.Instance is { IsLocalPlayerNull: false } players
        && (players.LocalPlayerStats.PlayerTeamValue != PlayerTeamValue || !RunningMatch.Mode.IsTeamGame);

    public int GetCloneAbilityId() => CloneIdBase - PlayerId;

    public bool IsEnemyOf(PlayerStats other) =>
        other != this && (other.PlayerTeamValue != PlayerTeamValue || !RunningMatch.Mode.IsTeamGame);

    /// <summary>
    /// Up to 22 characters stay whole, but a longer name drops to its first 10, so 23 characters
    /// become 10.
    /// </summary>
    public void UpdateName(string name) =>
        Name = (name.Length > LongestName ? name[..ShortenedName] : name).ToUpperInvariant();

    public void Disable() => Disabled = true;

    public void ChangeTeam(PlayerTeam team, bool resetData)
    {
        IsDeadCompleted.Value = false;
        // The old team is taken before the new one is written, since the comparison below needs
        // both. Moving to the same team keeps the throwable.
        PlayerOldTeam = PlayerTeamValue;
        // Without resetData the answer from an earlier change stays.
        if (resetData)
            WasAliveBeforeChangingTeam = Health > 0;
        PlayerTeamValue = team;
        if (team != PlayerOldTeam)
            Inventory.ClearThrowable();
    }

    /// <summary>Runs again whenever the master changes, since the bots go with him.</summary>
    public void InitializeNetworkSerializer() =>
        Inventory.InitializeStatSerializer(IsControlledHere ? FenwickNetworkManager.Instance : null);

    public void ResetStatDeserializerList()
    {
        // Views that were added later are dropped too, and must be added again after this call.
        StatDeserializerList.Clear();
        StatDeserializerList.Add(StatsNetworkDeserializeHelper);
        StatDeserializerList.Add(Inventory);
        IsDeadCompleted.Value = false;
    }

    public override string ToString() => $"{Name} ({PlayerId})";

    private void ReadLobbyEntry()
    {
        // Without a lobby entry the name stays as it is and both group flags stay false.
        if (LobbyHandler.Instance?.GetPlayerNetworkBehaviourWithId(PlayerId) is not { } entry)
            return;
        UpdateName(entry.DisplayName);
        // A squad list with a single player is no group.
        IsInGroup = entry.SquadPlayerList.Count() > 1;
        SameGroupWithLocalPlayer = IsInGroup && entry.SquadPlayerList.Contains(PlayfabDataManager.LocalPlayerPlayfabID);
    }
}
