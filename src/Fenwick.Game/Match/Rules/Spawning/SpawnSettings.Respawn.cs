namespace Fenwick.Game.Match.Rules.Spawning;

public partial class SpawnSettings
{
    private const float RetrySeconds = 2;

    private bool _isFirstSpawn = true;
    private bool _isGameEnd;
    private RoutineHandle _prepareRespawnCoroutine;
    private RoutineHandle _spawnSafeCheckRoutine;

    public bool CanSpawnWithoutDying { get; set; }

    /// <summary>Seconds from a death until the player may ask to spawn.</summary>
    public float SpawnButtonActivateTime { get; set; }

    /// <summary>Seconds from a death until he spawns unasked.</summary>
    public float MaxWaitTimeBeforeSpawn { get; set; }

    /// <summary>Negative once he has spawned.</summary>
    public float RemainingRespawnTime { get; private set; }
    public PlayerTeam LocalPlayerTeam => RunningMatch.LocalPlayer.PlayerTeamValue;

    private bool IsOnASide => LocalPlayerTeam is PlayerTeam.BlueTeam or PlayerTeam.RedTeam;
    private static bool IsLocalPlayerOut =>
        FenwickNetworkManager.Instance is { } network
        && (!network.LocalPlayer.Exists() || RunningMatch.LocalPlayer.IsDead);

    /// <summary>Starts the wait after a death. The first spawn of a match has none.</summary>
    public void PrepareRespawn()
    {
        if (_isGameEnd)
            return;
        _prepareRespawnCoroutine.Stop();
        _spawnSafeCheckRoutine.Stop();
        _prepareRespawnCoroutine = Routine.Start(WaitToRespawn(), RunningMatch.RoutineTag);
    }

    public void OnSpawnButtonClicked()
    {
        _prepareRespawnCoroutine.Stop();
        SendSpawnRequest();
    }

    public void SendSpawnRequest()
    {
        if (_isGameEnd)
            return;
        _isFirstSpawn = false;
        SpawnTimerCanvas.Instance?.SetCanvasActive(false);
        if (IsOnASide)
            StartSpawning();
    }

    /// <summary>Asks the master for a point, and again every two seconds until the player lives.</summary>
    public void StartSpawning()
    {
        if (_isGameEnd)
            return;
        _spawnSafeCheckRoutine.Stop();
        _spawnSafeCheckRoutine = Routine.After(
            RetrySeconds,
            () =>
            {
                if (IsLocalPlayerOut)
                    StartSpawning();
            },
            RunningMatch.RoutineTag
        );
        if (IsOnASide && (IsLocalPlayerOut || CanSpawnWithoutDying))
            FenwickNetworkManager.Instance?.RequestSpawn(LocalPlayerTeam);
    }

    /// <summary>The local player has spawned, in a newly built character or in the one he had.</summary>
    public void PlayerSpawnOperations(bool withInstantiating)
    {
        _spawnSafeCheckRoutine.Stop();
        if (_isGameEnd)
            return;
        if (withInstantiating)
            RunningMatch.LocalPlayer.ResetHealth();
        else
            InventoryUtility.BuyWeaponsForLocalPlayer();
        RemainingRespawnTime = -1;
        KillcamCanvas.Instance?.ResetCamera();
    }

    /// <summary>Nobody comes back until the next <see cref="Init"/>.</summary>
    public void StopSpawning()
    {
        _isGameEnd = true;
        _prepareRespawnCoroutine.Stop();
        _spawnSafeCheckRoutine.Stop();
        // The mode outlives its map, and the points would keep the whole of that map alive through the menu.
        SharedSpawnPoints.Clear();
        _teamASpawnPoints.Clear();
        _teamBSpawnPoints.Clear();
    }

    private IEnumerable<Wait> WaitToRespawn()
    {
        if (!_isFirstSpawn)
            yield return Wait.For(CountDown());
        yield return Wait.Frame;
        SendSpawnRequest();
    }

    private IEnumerable<Wait> CountDown()
    {
        var canvas = SpawnTimerCanvas.Instance;
        canvas?.ActivateSpawnTimer(SpawnButtonActivateTime);
        canvas?.SetCanvasActive(true);
        yield return Wait.Frame;
        RunningMatch.Mode.GamemodeDataInventory.HandleBuyMenu(isFirstSpawn: false);
        canvas?.StartAutoSpawnUI(MaxWaitTimeBeforeSpawn);
        for (RemainingRespawnTime = MaxWaitTimeBeforeSpawn; RemainingRespawnTime > 0; RemainingRespawnTime--)
        {
            yield return Wait.Seconds(1);
            var untilButton = SpawnButtonActivateTime - (MaxWaitTimeBeforeSpawn - RemainingRespawnTime + 1);
            if (untilButton <= 0)
                canvas?.ActivateSpawnButton();
            canvas?.SetSpawnTimerText((int)untilButton);
        }
    }
}
