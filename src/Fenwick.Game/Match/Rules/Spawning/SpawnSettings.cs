namespace Fenwick.Game.Match.Rules.Spawning;

/// <summary>A mode's spawn rules: on the master they choose the points, and on every client they bring the local player back.</summary>
public partial class SpawnSettings : Asset
{
    private float _minDistanceToClosestEnemy = 10;

    /// <summary>The least distance from a friend, and from an enemy when the map is crowded.</summary>
    private float _minMemberDistance = 2;

    /// <summary>The choice is random among this many of the best points.</summary>
    private int _maxRandomize = 3;
    private bool _canSpawnWithoutDying;

    /// <summary>Seconds from a death until the player may ask to spawn.</summary>
    private float _spawnButtonActivateTime;

    /// <summary>Seconds from a death until he spawns unasked.</summary>
    private float _maxWaitTimeBeforeSpawn;
    private float _invulnerabilityTime = 3;
    private List<SpawnPoint> _sharedSpawnPoints = [];
    private List<SpawnPoint> _teamASpawnPoints = [];
    private List<SpawnPoint> _teamBSpawnPoints = [];

    // The choice of a point is made again at every spawn of a fight, in these, which hold nothing between two choices.
    private readonly List<SpawnPoint> _safe = [];
    private readonly List<SpawnPoint> _spaced = [];
    private readonly List<SpawnPoint> _ranked = [];

    public float MinDistanceToClosestEnemy
    {
        get => _minDistanceToClosestEnemy;
        set => _minDistanceToClosestEnemy = value;
    }

    public int MaxRandomize
    {
        get => _maxRandomize;
        set => _maxRandomize = value;
    }

    public bool CanSpawnWithoutDying
    {
        get => _canSpawnWithoutDying;
        set => _canSpawnWithoutDying = value;
    }

    public float SpawnButtonActivateTime
    {
        get => _spawnButtonActivateTime;
        set => _spawnButtonActivateTime = value;
    }

    public float MaxWaitTimeBeforeSpawn
    {
        get => _maxWaitTimeBeforeSpawn;
        set => _maxWaitTimeBeforeSpawn = value;
    }

    public float InvulnerabilityTime
    {
        get => _invulnerabilityTime;
        set => _invulnerabilityTime = value;
    }

    public List<SpawnPoint> SharedSpawnPoints => _sharedSpawnPoints;

    private IEnumerable<SpawnPoint> AllPoints => SharedSpawnPoints.Concat(_teamASpawnPoints).Concat(_teamBSpawnPoints);

    public void Init()
    {
        (_isGameEnd, _isFirstSpawn) = (false, true);
        SortPoints();
        _isSpawnTimerCanvasActive = !GameConfig.IsTutorialGameMode;
        if (_isSpawnTimerCanvasActive && SpawnTimerCanvas.Instance is { } canvas)
        {
            canvas.InitCanvas();
            BindSpawnButton(canvas.SpawnButton);
        }
    }

    /// <summary>The button asks these rules alone, once, however often the canvas and the rules are set up.</summary>
    public void BindSpawnButton(Button button)
    {
        button.Clicked.Clear();
        button.Clicked.Add(OnSpawnButtonClicked);
    }

    public virtual SpawnPoint GetSpawnPoint(PlayerStats stats)
    {
        EnsureSorted();
        return GetCalculatedSpawnPoint(stats.PlayerTeamValue, SharedSpawnPoints);
    }

    /// <summary>A point far from enemies and not on top of a friend, as far as the map allows. It is then reserved for the team.</summary>
    public SpawnPoint GetCalculatedSpawnPoint(PlayerTeam team, List<SpawnPoint> points)
    {
        if (points is [var only])
            return only;
        CalculateDistancesForSpawnPoints(team, points);
        var safe =
            Those(_safe, points, FarFromEnemies, _minDistanceToClosestEnemy)
            ?? Those(_safe, points, FarFromEnemies, _minMemberDistance);
        var candidates = safe is null ? points : Those(_spaced, safe, FarFromFriends, _minMemberDistance) ?? safe;
        // Farthest from the enemies first, and points as far in the order that they came in.
        _ranked.AddRange(candidates);
        for (var i = 1; i < _ranked.Count; i++)
        {
            var point = _ranked[i];
            var at = i;
            for (; at > 0 && IsNearerToEnemies(_ranked[at - 1], point); at--)
                _ranked[at] = _ranked[at - 1];
            _ranked[at] = point;
        }
        var chosen = _ranked[Rng.Range(0, Math.Min(candidates.Count, _maxRandomize))];
        // The points go with their map, which these rules outlive.
        _safe.Clear();
        _spaced.Clear();
        _ranked.Clear();
        chosen.StartTimer(team);
        return chosen;

        static bool FarFromEnemies(SpawnPoint point, float distance) => point.DistanceToClosestEnemy >= distance;
        static bool FarFromFriends(SpawnPoint point, float distance) => point.DistanceToClosestFriend >= distance;
        static bool IsNearerToEnemies(SpawnPoint point, SpawnPoint other) =>
            Comparer<float>.Default.Compare(point.DistanceToClosestEnemy, other.DistanceToClosestEnemy) < 0;
    }

    public void CalculateDistancesForSpawnPoints(PlayerTeam team, List<SpawnPoint> points)
    {
        var other = team switch
        {
            PlayerTeam.BlueTeam => PlayerTeam.RedTeam,
            PlayerTeam.RedTeam => PlayerTeam.BlueTeam,
            _ => PlayerTeam.None,
        };
        var (friends, enemies) = RunningMatch.Mode.IsTeamGame ? (team, other) : (PlayerTeam.None, team);
        foreach (var point in points)
        {
            point.DistanceToClosestFriend = GetDistanceToClosestMember(point.Transform.Position, friends);
            point.DistanceToClosestEnemy = GetDistanceToClosestMember(point.Transform.Position, enemies);
        }
    }

    /// <summary>A player who is about to spawn counts as standing on his point.</summary>
    public float GetDistanceToClosestMember(Vector3 position, PlayerTeam team)
    {
        if (team == PlayerTeam.None)
            return float.PositiveInfinity;
        // Asked for each point at every spawn, so it walks the lists where it could query them.
        var closest = float.PositiveInfinity;
        var hub = FenwickNetworkManager.Instance;
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            if (
                player is { Disabled: false, HealthAndArmor: > 0 }
                && player.PlayerTeamValue == team
                && hub?.GetTransform(player.PlayerId) is { } member
            )
                closest = MathF.Min(closest, Vector3.Distance(position, member.Position));
        foreach (var point in SharedSpawnPoints)
            if (point.TeamWillSpawn == team)
                closest = MathF.Min(closest, Vector3.Distance(position, point.Transform.Position));
        return closest;
    }

    public SpawnPoint GetTeamSpawnPoint(PlayerStats stats)
    {
        if (stats.PlayerTeamValue == PlayerTeam.None)
            Log.Error("Player team spawn point is none");
        return GetSpawnPointByID(GetAssignedSpawnPointId(stats));
    }

    /// <summary>The player keeps the first free point of his side until the assignments are cleared.</summary>
    public int GetAssignedSpawnPointId(PlayerStats stats)
    {
        if (stats.PlayerTeamValue == PlayerTeam.None)
            return SpawnPoint.Unassigned;
        EnsureSorted();
        var side = stats.PlayerTeamValue == PlayerTeam.BlueTeam ? _teamASpawnPoints : _teamBSpawnPoints;
        if (
            stats.SpawnPointIdTeamGame == SpawnPoint.Unassigned
            && side.Find(point => point.AssignedPlayerIdForTeam == SpawnPoint.Unassigned) is { } free
        )
            (free.AssignedPlayerIdForTeam, stats.SpawnPointIdTeamGame) = (stats.PlayerId, free.ID);
        return stats.SpawnPointIdTeamGame;
    }

    public void ClearAssignedSpawnPoints()
    {
        foreach (var point in AllPoints)
            point.AssignedPlayerIdForTeam = SpawnPoint.Unassigned;
        foreach (var player in PlayerStatManager.Instance.PlayerStatList)
            player.SpawnPointIdTeamGame = SpawnPoint.Unassigned;
    }

    /// <summary>An id that no point carries gives the first shared point.</summary>
    public SpawnPoint GetSpawnPointByID(int id)
    {
        EnsureSorted();
        return Find(SharedSpawnPoints, id)
            ?? Find(_teamASpawnPoints, id)
            ?? Find(_teamBSpawnPoints, id)
            ?? SharedSpawnPoints[0];

        static SpawnPoint? Find(List<SpawnPoint> points, int id)
        {
            foreach (var point in points)
                if (point.ID == id)
                    return point;
            return null;
        }
    }

    /// <summary>Gathers the points that pass into <paramref name="found"/>, and answers it, or null if none does.</summary>
    private static List<SpawnPoint>? Those(
        List<SpawnPoint> found,
        List<SpawnPoint> points,
        Func<SpawnPoint, float, bool> test,
        float distance
    )
    {
        found.Clear();
        foreach (var point in points)
            if (test(point, distance))
                found.Add(point);
        return found.Count > 0 ? found : null;
    }

    /// <summary>A quicker client may ask for a point before the master has reached <see cref="Init"/>.</summary>
    private void EnsureSorted()
    {
        if (!SharedSpawnPoints.FirstOrDefault().Exists())
            SortPoints();
    }

    private void SortPoints()
    {
        (_sharedSpawnPoints, _teamASpawnPoints, _teamBSpawnPoints) = ([], [], []);
        foreach (var (index, point) in SpawnPointsHolder.Instance.SpawnPoints.Index())
        {
            point.ID = (byte)index;
            if (point.Team is not (PlayerTeam.BlueTeam or PlayerTeam.RedTeam))
                SharedSpawnPoints.Add(point);
            else if (point.GameMode == RunningMatch.Mode.Id)
                (point.Team == PlayerTeam.BlueTeam ? _teamASpawnPoints : _teamBSpawnPoints).Add(point);
        }
    }
}
