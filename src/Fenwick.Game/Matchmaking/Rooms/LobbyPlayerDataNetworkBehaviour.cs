namespace Fenwick.Game.Matchmaking.Rooms;

/// <summary>What each client publishes about its own player: name, party, loadout, rating, readiness and a heartbeat.</summary>
public sealed class LobbyPlayerDataNetworkBehaviour : NetBehaviour
{
    public static readonly NetTemplate Prefab = new(
        "lobby-player",
        () => Template.Of<LobbyPlayerDataNetworkBehaviour>(),
        Ownership.LeavesWithSpawner
    );

    private const int NoHelmet = -1;
    private const int NameCapacity = 20;
    private const int LeaderIdCapacity = 16;

    [Synced(OnChanged = nameof(OnReadyChanged))]
    public bool IsReady { get; private set; }

    /// <summary>The owner's wall clock at his last tick, as a file time.</summary>
    [Synced]
    public long LastUpdatedTime { get; internal set; }

    [Synced]
    public bool MapLoadedLocal { get; internal set; }

    [Synced]
    public bool HasLoginStreakBoost { get; private set; }

    [Synced(Capacity = NameCapacity)]
    public string DisplayName { get; internal set; } = "";

    [Synced]
    public CountryCode Country { get; private set; }

    [Synced]
    public Qualities Quality { get; internal set; }

    /// <summary>The relay's round trip for the owner, as the runner reports it; nothing in a match reads it.</summary>
    [Synced]
    public int Ping { get; private set; }

    [Synced]
    public bool IsSquadMatchmaking { get; internal set; }

    [Synced(Capacity = GameConfig.MAX_PLAYER_COUNT)]
    public List<string> SquadPlayerList { get; } = [];

    [Synced(Capacity = LeaderIdCapacity)]
    public string SquadLeaderId { get; internal set; } = "";

    [Synced(Capacity = GameConfig.MAX_WEAPON_COUNT)]
    public List<PlayerWeaponItemNetworkStructure> PlayerWeaponItemNetworkStructures { get; } = [];

    [Synced]
    public PlayerCharacterItemNetworkStructure PlayerCharacterItemNetworkStructure { get; private set; }

    [Synced(Capacity = GameConfig.MAX_ARMOR_COUNT)]
    public List<PlayerArmorItemNetworkSturcture> PlayerArmorItemNetworkStructure { get; } = [];

    [Synced]
    public int EquippedHelmetId { get; private set; } = NoHelmet;

    [Synced]
    public int LeaguePoint { get; internal set; }

    [Synced]
    public int InventoryElo { get; internal set; }

    [Synced]
    public PlayerTeam PlayerTeam { get; private set; }

    /// <summary>On the relay's word, like <see cref="PlayfabId"/>, so that nobody can pass for another.</summary>
    public int PlayerId { get; internal set; }

    public string PlayfabId { get; internal set; } = "";

    /// <summary>The owner's own copy of his party.</summary>
    public readonly List<string> SquadPlayerListLocal = [];

    private bool _generatedPlayfabData;

    /// <summary>Set on the local player's own record once the map is ready.</summary>
    public bool L_MapLoaded;

    /// <summary>The player as the match sees him; null until the record is ready.</summary>
    public PlayerPlayfabData? PlayfabData;

    [Rpc]
    public void Rpc_SetPlayerTeam(PlayerTeam team)
    {
        if (Dispatch(team))
            return;
        if (Sender == LobbyHandler.Instance?.Net.Authority && Enum.IsDefined(team))
            PlayerTeam = team;
    }

    protected override void OnSpawned()
    {
        PlayerId = Net.Authority;
        // The relay may not have named the room's newest player yet; his own client knows who he is.
        PlayfabId = Runner.AccountOf(PlayerId) ?? (HasAuthority ? PlayfabDataManager.LocalPlayerPlayfabID : null) ?? "";
        if (HasAuthority)
            WriteLocalPlayer();
        GeneratePlayfabData();
    }

    protected override void OnTick()
    {
        if (HasAuthority)
            (MapLoadedLocal, LastUpdatedTime) = (L_MapLoaded, Clock.UtcNow.ToFileTimeUtc());
    }

    protected override void OnDespawned()
    {
        NetworkEventManager.Trace($"{Name} despawned at frame {Clock.Frame}");
        if (PlayerId != Runner.LocalPlayer)
            LobbyHandler.Instance?.RemovePlayer(this);
    }

    protected override void OnDestroy() => NetworkEventManager.Trace($"{Name} destroyed at frame {Clock.Frame}");

    /// <summary>Cut to whole units as they come, with no change of unit; a round trip that never ended is the least int.</summary>
    public static int TruncatePing(double roundTrip) =>
        double.IsInfinity(roundTrip) ? int.MinValue
        : double.IsNaN(roundTrip) ? 0
        : (int)roundTrip;

    private void WriteLocalPlayer()
    {
        var local = PlayfabLocalLayer.Instance;
        var matchmaking = MatchMakingSettings.Instance;
        HasLoginStreakBoost =
            DailyLoginStreakSettings.IsLoaded && DailyLoginStreakSettings.Instance.HasLoginStreakBoost;
        (Country, DisplayName, Quality) = (local.FlagCode, local.DisplayName, GameConfig.CurrentQuality);
        Ping = TruncatePing(Runner.RoundTripSeconds);
        IsSquadMatchmaking = !string.IsNullOrEmpty(matchmaking.LeaderId);
        if (IsSquadMatchmaking)
        {
            SquadPlayerListLocal.Clear();
            SquadPlayerList.Clear();
            SquadPlayerListLocal.AddRange(matchmaking.FriendsToPlay ?? []);
            SquadPlayerList.AddRange(matchmaking.FriendsToPlay ?? []);
            SquadLeaderId = matchmaking.LeaderId!;
        }
        PlayerWeaponItemNetworkStructures.AddRange(
            local
                .EquippedWeapons.Values.Where(local.Weapons.ContainsKey)
                .Select(id => local.Weapons[id])
                .Select(weapon => weapon.GetNetworkStructure())
        );
        PlayerCharacterItemNetworkStructure = local.GetEquippedCharacter(inMatch: true).GetNetworkStructure();
        PlayerArmorItemNetworkStructure.AddRange(
            local
                .EquippedArmorIdDic.Values.Where(local.Armors.ContainsKey)
                .Select(id => local.Armors[id].GetNetworkStructure())
        );
        (EquippedHelmetId, LeaguePoint, InventoryElo) = (
            local.EquippedHelmetId,
            local.TotalLeaguePoint,
            local.InventoryElo
        );
        IsReady = true;
    }

    private void OnReadyChanged() => GeneratePlayfabData();

    /// <summary>Once for each player. Items that the catalog does not know are left out, and a record without a character is never listed.</summary>
    private void GeneratePlayfabData()
    {
        if (
            !IsReady
            || _generatedPlayfabData
            || LobbyHandler.Instance is not { } lobby
            || lobby.GetPlayerNetworkBehaviourWithId(PlayerId) is not null
        )
            return;
        if (PlayerCharacterItemNetworkStructure.GetPlayerCharacterItem() is not { } character)
            return;

        _generatedPlayfabData = true;
        var data = new PlayerPlayfabData(PlayfabId, null)
        {
            DisplayName = DisplayName,
            HasLoginStreakBuff = HasLoginStreakBoost,
        };
        if (Enum.IsDefined(Country))
            data.CustomFlagCode = data.CountryCode = Country;
        // No match message carries clan skills, and each client works out its own player's damage and health.
        if (PlayfabId == PlayfabDataManager.LocalPlayerPlayfabID && PlayfabClanSettings.IsLoaded)
        {
            data.ClanInfo = PlayfabClanSettings.Instance.LocalPlayerClan;
            data.ClanActiveSkillListInGame = PlayfabClanSettings.Instance.LocalPlayerSkillTable();
        }
        foreach (var form in PlayerWeaponItemNetworkStructures)
            if ((form with { OwnerId = PlayerId }).GetPlayerWeaponItem() is { } weapon)
                data.AddWeaponToInventory(HasAuthority ? InOwnSkin(weapon) : weapon);
        foreach (var form in PlayerArmorItemNetworkStructure)
        {
            if (form.GetPlayerArmorItem() is not { } armor)
                continue;
            data.AddArmorToInventory(armor);
            data.SetEquippedArmor(armor.ID);
        }
        data.EquippedCharacter = character;
        if (PlayfabDataManager.Instance.HelmetCatalogItemDataDic.ContainsKey(EquippedHelmetId))
            data.EquippedHelmet = new PlayerHelmetItem(EquippedHelmetId, 1);

        // Gloves do not travel, and each client dresses the others as the mode says; one's own are one's own.
        if (HasAuthority && PlayfabLocalLayer.Instance.EquippedGlove is { } glove)
            data.AddGloveToInventory(glove.CatalogGloveData.ItemId, glove);

        // The local player's full record stays; this one holds only what he takes into the match.
        if (!HasAuthority)
            PlayfabDataManager.Instance.PlayfabDataDictionary[PlayfabId] = data;
        PlayfabData = data;
        lobby.AddPlayer(this);
    }

    /// <summary>Skins do not travel, but a player sees his own weapons as he has finished them.</summary>
    private static PlayerWeaponItem InOwnSkin(PlayerWeaponItem weapon) =>
        PlayfabLocalLayer.Instance.Weapons.GetValueOrDefault(weapon.WeaponId) is { SkinId: not 0 } own
            ? new(weapon, own.SkinId, weapon.Level) { UniqueID = weapon.UniqueID }
            : weapon;
}
