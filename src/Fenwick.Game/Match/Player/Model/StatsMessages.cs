namespace Fenwick.Game.Match.Player.Model;

/// <summary>Tells every client what a player does. Only the client that controls the player holds one.</summary>
public interface IStatsNetworkSerializer
{
    void Serialize_Reload(PlayerStats stats);
    void Serialize_ReloadCompleted(PlayerStats stats);
    void Serialize_Shoot(PlayerStats stats);
    void Serialize_EquipWeapon(PlayerStats stats, PlayerWeaponItem weapon);
    void Serialize_RemoveWeapon(PlayerStats stats, PlayerWeaponItem weapon);
    void Serialize_Damage(DamageCalculationStruct damage);
    void Serialize_Kill(DamageCalculationStruct damage);
    void Serialize_Spawn(PlayerStats stats, byte spawnPointId);
}

/// <summary>Hears the messages about one player. A receiver implements those that concern it.</summary>
public interface IStatsNetworkDeserializer
{
    void Deserialize_Reload() { }
    void Deserialize_ReloadCompleted() { }
    void Deserialize_Shoot() { }
    void Deserialize_EquipWeapon(PlayerWeaponItem weapon) { }
    void Deserialize_RemoveWeapon(PlayerWeaponItem weapon) { }
    void Deserialize_Damage(DamageCalculationStruct damage) { }
    void Deserialize_Kill(DamageCalculationStruct damage) { }
    void Deserialize_Spawn(byte spawnPointId, float timeStamp) { }
}
