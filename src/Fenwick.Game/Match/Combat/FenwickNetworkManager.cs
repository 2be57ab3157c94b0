/*
 * Gives the match one shared network object with fixed answers: lookups return null, the local
 * player's id is -1 and is not ready, and the serialize and spray calls have no effect.
 */
namespace Fenwick.Game.Match.Combat;

// TODO(Match/Combat): everything beyond what other areas already name.
/// <summary>The match's remote calls.</summary>
public class FenwickNetworkManager : NetBehaviour, IStatsNetworkSerializer
{
    /// <summary>
    /// Nothing in this class assigns it, so callers must allow for null.
    /// </summary>
    public static FenwickNetworkManager? Instance { get; set; }
    public int LocalPlayerID => -1;
    public bool LocalPlayerReady => false;

    public Transform? GetTransform(int playerId) => null;

    public PlayerPlayfabData? FindPlayerPlayfabData(int playerId) => null;

    /// <summary>
    /// The result is an untyped object that may be null, so test it before casting.
    /// </summary>
    public object? GetSyncValue(string key) => null;

    public void Serialize_Reload(PlayerStats stats) { }

    public void Serialize_ReloadCompleted(PlayerStats stats) { }

    public void Serialize_Shoot(PlayerStats stats) { }

    public void Serialize_EquipWeapon(PlayerStats stats, PlayerWeaponItem weapon) { }

    public void Serialize_RemoveWeapon(PlayerStats stats, PlayerWeaponItem weapon) { }

    public void Serialize_Damage(DamageCalculationStruct damage) { }

    public void Serialize_Kill(DamageCalculationStruct damage) { }

    public void Serialize_Spawn(PlayerStats stats, byte spawnPointId) { }

    public void DoSpray(byte sprayId, short playerId, Vector3 position, Vector3 rotation, byte colorIndex) { }
}
