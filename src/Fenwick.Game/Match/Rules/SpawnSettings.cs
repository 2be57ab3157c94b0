namespace Fenwick.Game.Match.Rules;

// TODO(Match/Rules): everything beyond what other areas already name.
/// <summary>A mode's spawn rules.</summary>
public class SpawnSettings : Asset
{
    public float InvulnerabilityTime { get; set; } = 3;

    public SpawnPoint GetSpawnPoint(PlayerStats stats) => Stage.Find<SpawnPoint>()!;

    public SpawnPoint? GetSpawnPointByID(byte id) => Stage.FindAll<SpawnPoint>().Find(point => point.ID == id);

    public void PlayerSpawnOperations(bool isFirstSpawn) { }
}
