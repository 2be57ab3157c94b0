namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>A place where players enter the map. One without a team is shared.</summary>
public sealed class SpawnPoint : Component
{
    public const float SPAWN_DELAY = 2;
    public const int Unassigned = -1;

    /// <summary>How far above the point the ground is looked for, so that a point sunk into the floor still finds it.</summary>
    private const float GroundSearchHeight = 3;

    public PlayerTeam Team;

    /// <summary>The mode in which a team's point is used.</summary>
    public GameModeIdConverting GameMode;

    /// <summary>The side of a player who has just been sent here and may not have arrived yet.</summary>
    public PlayerTeam TeamWillSpawn;
    public byte ID;

    /// <summary>Seconds that the point stays reserved for <see cref="TeamWillSpawn"/>.</summary>
    public float SpawnTimer;
    public float DistanceToClosestEnemy;
    public float DistanceToClosestFriend;
    public int AssignedPlayerIdForTeam = Unassigned;

    /// <summary>The ground that <see cref="PutToGround"/> stands the point on.</summary>
    public LayerMask layerMask;
    public float offSet;

    public Transform PointTransform => Transform;

    public void StartTimer(PlayerTeam team) => (TeamWillSpawn, SpawnTimer) = (team, SPAWN_DELAY);

    public Transform GetTransform(PlayerTeam team)
    {
        StartTimer(team);
        return Transform;
    }

    /// <summary>Stands the point on whatever ground lies under it, <see cref="offSet"/> above it.</summary>
    public void PutToGround()
    {
        Transform.Position += Vector3.Up * GroundSearchHeight;
        if (Physics.Raycast(Transform.Position, Vector3.Down, out var ground, float.PositiveInfinity, layerMask))
            Transform.Position = ground.Point + Vector3.Up * offSet;
    }

    protected override void OnUpdate()
    {
        if (SpawnTimer > 0)
            SpawnTimer -= Clock.Delta;
        if (SpawnTimer <= 0)
            (SpawnTimer, TeamWillSpawn) = (0, PlayerTeam.None);
    }
}
