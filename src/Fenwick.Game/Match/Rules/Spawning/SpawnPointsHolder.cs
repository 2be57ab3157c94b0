namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>Every spawn point of the map, in the order that numbers them on all clients.</summary>
public sealed class SpawnPointsHolder : SingletonMonoBehaviour<SpawnPointsHolder>
{
    public List<SpawnPoint> SpawnPoints { get; } = [];

    protected override void OnCreate() => Instance = this;
}
