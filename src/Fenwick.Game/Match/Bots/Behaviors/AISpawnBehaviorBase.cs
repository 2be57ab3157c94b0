namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Brings a dead bot back. Every client waits, so that the bot returns whoever is the master by then.</summary>
public sealed class AISpawnBehaviorBase : AIBehaviorBase, IStatListener
{
    private const float RetrySeconds = 0.5f;

    private float _minSpawnDelay = 2;
    private float _maxSpawnDelay = 4;
    private RoutineHandle _spawnWaiting;

    /// <summary>The least extra wait after the mode's own respawn time, in seconds.</summary>
    public float MinSpawnDelay
    {
        get => _minSpawnDelay;
        set => _minSpawnDelay = value;
    }

    /// <summary>The most extra wait after the mode's own respawn time, in seconds.</summary>
    public float MaxSpawnDelay
    {
        get => _maxSpawnDelay;
        set => _maxSpawnDelay = value;
    }

    public override void Init(AIMind mind)
    {
        base.Init(mind);
        Enabled = true;
    }

    public void OnAISpawn() => _spawnWaiting.Stop();

    public void OnDeath(PlayerStats? killer)
    {
        _spawnWaiting.Stop();
        _spawnWaiting = Routine.Start(SpawnWaiting(), RunningMatch.RoutineTag, owner: this);
    }

    public IEnumerable<Wait> SpawnWaiting()
    {
        yield return Wait.Seconds(
            RunningMatch.Mode.GameModeSpawnSettings.SpawnButtonActivateTime + Rng.Range(_minSpawnDelay, _maxSpawnDelay)
        );
        do yield return Wait.Seconds(RetrySeconds);
        while (!RunningMatch.IsMaster || !Enabled);
        Mind.Spawn();
    }

    /// <summary>Spawns the bot as soon as this client is the master.</summary>
    public IEnumerable<Wait> InstantSpawn()
    {
        while (!RunningMatch.IsMaster)
            yield return Wait.Seconds(RetrySeconds);
        Mind.Spawn();
    }
}
