namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>Every spawn point of the map, in the order that numbers them on all clients.</summary>
public sealed class SpawnPointsHolder : SingletonMonoBehaviour<SpawnPointsHolder>
{
    private readonly List<SpawnPoint> _spawnPoints = [];

    public List<SpawnPoint> SpawnPoints => _spawnPoints;

    protected override void OnCreate()
    {
        Instance = this;
        Forgotten.WhenDestroyed(this, () => Instance ??= null!);
    }
}
