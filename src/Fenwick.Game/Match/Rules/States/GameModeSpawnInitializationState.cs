/*
 * Plays the spawn sequence as one routine started with the state. It sets up the spawn rules,
 * waits SpawnDelay unless the game is offline, announces the local player's team and calls
 * PrepareRespawn, which comes after Init because Init resets the rules. After Duration,
 * OnDurationEnd moves on, and a subclass may replace that step.
 */
namespace Fenwick.Game.Match.Rules.States;

/// <summary>Brings the players into the map, once, at the start of the match.</summary>
public class GameModeSpawnInitializationState : AbstractGameModeState
{
    /// <summary>Time for the characters to be built before the loading screen goes.</summary>
    public float Duration = 1;
    public float SpawnDelay = 5;
    private RoutineHandle _routine;

    protected override void OnStateStart()
    {
        if (Duration < 0)
            throw new InvalidOperationException("you cant make the duration less than 0");
        _routine = Run(Spawn(), RunningMatch.RoutineTag);
    }

    protected override void OnStateStop()
    {
        MatchLoading.Close();
        AIManager.Instance?.EnableBalancingSystemForAI();
        GameConfig.ControlsActive.Value = true;
        GameConfig.AIBalanceLock = false;
        GameConfig.ReviveDeadAIPlayers = true;
        // The routine belongs to the match, not to the state, so one still waiting would otherwise
        // spawn the player after the state had ended.
        _routine.Stop();
    }

    protected virtual void OnDurationEnd() => MoveToNextState();

    private IEnumerable<Wait> Spawn()
    {
        Mode.GameModeSpawnSettings.Init();
        MatchLoading.Show(0.9f, "Spawning");
        if (!Mode.IsOfflineGame)
            yield return Wait.Seconds(SpawnDelay);
        var local = RunningMatch.LocalPlayer;
        EventManager.Send(EventPlayerJoinTeam.Create(new(local.PlayerId, local.PlayerTeamValue)));
        Mode.GameModeSpawnSettings.PrepareRespawn();
        SoundSettings.Instance?.StopSound(SoundSettings.Instance.LoadingSceneMusic);
        MatchLoading.Show(1, "Equipping Weapons");
        if (DebugSettings.Instance?.RecordModeActive != true)
            yield return Wait.Seconds(Duration);
        OnDurationEnd();
    }
}
