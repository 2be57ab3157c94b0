namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>A place where players enter the map. One without a team is shared.</summary>
public sealed class SpawnPoint : Component
{
    public const float SPAWN_DELAY = 2;
    public const int Unassigned = -1;

    private PlayerTeam _reservedFor;
    private float _reservedUntil;

    public PlayerTeam Team { get; set; }

    /// <summary>The mode in which a team's point is used.</summary>
    public GameModeIdConverting GameMode { get; set; }
    public byte ID { get; set; }
    public float DistanceToClosestEnemy { get; set; }
    public float DistanceToClosestFriend { get; set; }
    public int AssignedPlayerIdForTeam { get; set; } = Unassigned;
    public Transform PointTransform => Transform;

    /// <summary>The side of a player who has just been sent here and may not have arrived yet.</summary>
    public PlayerTeam TeamWillSpawn => Clock.Time < _reservedUntil ? _reservedFor : PlayerTeam.None;

    public void StartTimer(PlayerTeam team) => (_reservedFor, _reservedUntil) = (team, Clock.Time + SPAWN_DELAY);

    public Transform GetTransform(PlayerTeam team)
    {
        StartTimer(team);
        return Transform;
    }
}
