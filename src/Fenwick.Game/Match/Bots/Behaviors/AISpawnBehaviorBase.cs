namespace Fenwick.Game.Match.Bots.Behaviors;

/// <summary>Brings a dead bot back. Every client waits, so that the bot returns whoever is the master by then.</summary>
public sealed class AISpawnBehaviorBase : AIBehaviorBase, IStatListener
{
    private const float RetrySeconds = 0.5f;

    private RoutineHandle _spawnWaiting;

    public float MinSpawnDelay { get; set; } = 2;
    public float MaxSpawnDelay { get; set; } = 4;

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

    private IEnumerable<Wait> SpawnWaiting()
    {
        yield return Wait.Seconds(
            RunningMatch.Mode.GameModeSpawnSettings.SpawnButtonActivateTime + Rng.Range(MinSpawnDelay, MaxSpawnDelay)
        );
        do yield return Wait.Seconds(RetrySeconds);
        while (!RunningMatch.IsMaster || !Enabled);
        Mind.Spawn();
    }
}
