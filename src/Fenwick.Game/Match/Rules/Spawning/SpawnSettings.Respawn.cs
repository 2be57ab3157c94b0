namespace Fenwick.Game.Match.Rules.Spawning;

public partial class SpawnSettings
{
    private const float RetrySeconds = 2;

    private bool _isFirstSpawn = true;

    /// <summary>The tutorial brings its player back without the countdown.</summary>
    private bool _isSpawnTimerCanvasActive = true;

    /// <summary>Seconds to the automatic spawn; negative once he has spawned.</summary>
    private float _currentRespawnTime;
    private bool _isGameEnd;
    private RoutineHandle _prepareRespawnCoroutine;
    private RoutineHandle _spawnSafeCheckRoutine;

    public float RemainingRespawnTime => _currentRespawnTime;
    public PlayerTeam LocalPlayerTeam => RunningMatch.LocalPlayer.PlayerTeamValue;

    private SpawnTimerCanvas? TimerCanvas => _isSpawnTimerCanvasActive ? SpawnTimerCanvas.Instance : null;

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
        _prepareRespawnCoroutine = Routine.Start(WaitToRespawn(), RunningMatch.RoutineTag);
    }

    public void OnSpawnButtonClicked()
    {
        if (_isGameEnd)
            return;
        _prepareRespawnCoroutine.Stop();
        SendSpawnRequest();
    }

    public void SendSpawnRequest()
    {
        if (_isGameEnd)
            return;
        _isFirstSpawn = false;
        TimerCanvas?.SetCanvasActive(false);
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
        if (IsOnASide && (IsLocalPlayerOut || _canSpawnWithoutDying))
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
        _currentRespawnTime = -1;
        KillcamCanvas.Instance?.ResetCamera();
    }

    /// <summary>Nobody comes back until the next <see cref="Init"/>, and a countdown under the result stops where it stands.</summary>
    public void OnGameModeEndingState(GameModeEndingState state)
    {
        _isGameEnd = true;
        _prepareRespawnCoroutine.Stop();
        _spawnSafeCheckRoutine.Stop();
    }

    /// <summary>The mode has left its map: nobody comes back, and the points go.</summary>
    public void StopSpawning()
    {
        _isGameEnd = true;
        _prepareRespawnCoroutine.Stop();
        _spawnSafeCheckRoutine.Stop();
        // The mode outlives its map, and the points would keep the whole of that map alive through the menu.
        (_sharedSpawnPoints, _teamASpawnPoints, _teamBSpawnPoints) = ([], [], []);
    }

    private IEnumerable<Wait> WaitToRespawn()
    {
        _spawnSafeCheckRoutine.Stop();
        if (!_isFirstSpawn)
            yield return Wait.For(CountDown());
        yield return Wait.Frame;
        SendSpawnRequest();
    }

    /// <summary>The button comes after its own time and the spawn after the longest wait, whichever the player takes.</summary>
    private IEnumerable<Wait> CountDown()
    {
        var color =
            LocalPlayerTeam == PlayerTeam.BlueTeam
                ? VFXSettings.Instance.BlueTeamColor
                : VFXSettings.Instance.RedTeamColor;
        TimerCanvas?.ActivateSpawnTimer(color, _spawnButtonActivateTime);
        TimerCanvas?.SetCanvasActive(true);
        yield return Wait.Frame;
        RunningMatch.Mode.GamemodeDataInventory.HandleBuyMenu(isFirstSpawn: false);
        var elapsed = 0f;
        _currentRespawnTime = _maxWaitTimeBeforeSpawn;
        TimerCanvas?.StartAutoSpawnUI(_maxWaitTimeBeforeSpawn);
        while (_currentRespawnTime > 0)
        {
            if (_isSpawnTimerCanvasActive && elapsed > 0)
                TimerCanvas?.SetSpawnTimerText((int)(_spawnButtonActivateTime - elapsed));
            yield return Wait.Seconds(1);
            if (_isSpawnTimerCanvasActive)
            {
                elapsed++;
                if (elapsed >= _spawnButtonActivateTime)
                    TimerCanvas?.ActivateSpawnButton(color);
            }
            _currentRespawnTime--;
        }
    }
}
