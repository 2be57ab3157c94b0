namespace Fenwick.Game.Match.Combat.Network;

// A player asks, the master picks the point, everyone hears the answer, and the player makes or moves his character.
public sealed partial class FenwickNetworkManager
{
    private const int RequestsBeforeTakeOver = 4;
    private const float PoolingSeconds = 1;

    private PlayerTeam _latestSpawnedTeam;
    private int _requestSpawnCount;
    private byte _latestSpawnPointId;

    public byte LatestSpawnPointId => _latestSpawnPointId;

    private static SpawnSettings Spawns => Mode.GameModeSpawnSettings;

    public void RequestSpawn(PlayerTeam team)
    {
        NetworkEventManager.Trace($"Request Spawn: {team}");
        var stats = LocalStats;
        var character = stats.EquippedCharacterItem!;

        // A master who never answers has to be replaced, or nobody could enter the map.
        if (++_requestSpawnCount >= RequestsBeforeTakeOver)
            FenwickMasterOnlyNetworkObject.RequestAllOwnerships();

        if (LocalPlayer?.ShownCharacterId is not { } shown || shown == character.ID)
        {
            RPC_RequestSpawnPoint(character.GetNetworkStructure(), team, LocalPlayerID);
            return;
        }

        var boosted = InventoryUtility.GetBoostedVersionIfAvailable(character);
        ChangeTeamAndClearObjects(stats.PlayerTeamValue, boosted);
        CharacterInstantiateSettings.Instance.DestroyPlayerObjects(LocalPlayerID);
        stats.PlayfabData?.EquippedCharacter = boosted;
        GameModeInitializationState.CreatePoolForEquippedCharacters();
        Routine.Start(WaitPoolingCoroutine(team), owner: this);
        BuyMenuCanvas.Instance?.CloseWeaponSelectMenu();
    }

    public void ChangeTeamAndClearObjects(PlayerTeam team, PlayerCharacterItem character) =>
        RPC_ChangeTeamAndClearObjects((byte)team, character.GetNetworkStructure(), LocalPlayerID);

    private static void Dress(PlayerStats stats, PlayerTeam team, PlayerCharacterItem character)
    {
        stats.ChangeTeam(team, true);
        // A character on loan stays out of the record, which outlasts the trial.
        if (ItemTrialSettings.ItemOnLoan is not PlayerCharacterItem)
            stats.PlayfabData?.EquippedCharacter = character;
    }

    private IEnumerable<Wait> WaitPoolingCoroutine(PlayerTeam team)
    {
        yield return Wait.Seconds(PoolingSeconds);
        RPC_RequestSpawnPoint(LocalStats.EquippedCharacterItem!.GetNetworkStructure(), team, LocalPlayerID);
    }

    private void CompleteRequestSpawnPoint(PlayerStats stats) =>
        Rpc_ResultSpawn(stats.PlayerId, Spawns.GetSpawnPoint(stats).ID);

    private void TryRespawnLocalPlayer(byte spawnPointId)
    {
        // An answer that nobody asked for may come while there is no map.
        if (!SpawnPointsHolder.IsLoaded)
            return;
        if (Spawns.GetSpawnPointByID(spawnPointId)?.PointTransform is not { } point)
            return;
        _latestSpawnPointId = spawnPointId;
        var team = LocalStats.PlayerTeamValue;
        if (LocalPlayer is { } character && _latestSpawnedTeam == team)
        {
            character.MoveTo(point);
            character.SendSerializeSpawn(spawnPointId);
            return;
        }

        _latestSpawnedTeam = team;
        InventoryUtility.BuyWeaponsForLocalPlayer();
        InstantiatePlayerInNetwork(spawnPointId, point);
    }

    private void InstantiatePlayerInNetwork(byte spawnPointId, Transform point)
    {
        // One player never has two bodies, whichever way he came to change sides.
        CharacterInstantiateSettings.Instance.DestroyPlayerObjects(LocalPlayerID);
        Runner
            .Spawn<CharacterNetwork>(CharacterNetwork.Prefab, point.Position, point.Rotation)
            .Initialize(spawnPointId);
    }
}
