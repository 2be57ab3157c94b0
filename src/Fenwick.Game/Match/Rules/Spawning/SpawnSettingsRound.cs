namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>In round modes each player starts on his own fixed point of his side.</summary>
public sealed class SpawnSettingsRound : SpawnSettings
{
    public override SpawnPoint GetSpawnPoint(PlayerStats stats) => GetTeamSpawnPoint(stats);
}
