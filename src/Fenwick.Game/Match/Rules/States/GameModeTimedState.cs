namespace Fenwick.Game.Match.Rules.States;

/// <summary>A state with a countdown, which every client runs on its own clock.</summary>
public class GameModeTimedState : AbstractGameModeState
{
    private const int MusicStartsAt = 45;

    private RoutineHandle _durationCounterCoroutine;

    /// <summary>Whole seconds. With 0 the state never ends on time.</summary>
    public int Duration { get; set; }

    /// <summary>With fewer seconds left the clock is shown as urgent.</summary>
    public float ImportantDuration { get; set; }
    public AudioComponent? Last45SecondsMusic { get; set; }
    protected bool IsLast45SecondMusicPlaying { get; private set; }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        SetLast45SecondsMusicPlaying(false);
    }

    public void SetLast45SecondsMusicPlaying(bool playing)
    {
        if (playing)
            SoundSettings.Instance?.PlaySound(Last45SecondsMusic);
        else
            SoundSettings.Instance?.StopSound(Last45SecondsMusic);
        AnnounceMusic(playing);
    }

    protected override void OnStateStart()
    {
        if (RunningMatch.IsMaster)
            FenwickNetworkManager.Instance?.StartSync();
        if (Duration > 0)
            _durationCounterCoroutine = Run(DurationCounterCoroutine(), RunningMatch.RoutineTag);
        MatchLoading.Close();
    }

    protected override void OnStateStop()
    {
        _durationCounterCoroutine.Stop();
        if (Last45SecondsMusic is not null)
            SetLast45SecondsMusicPlaying(false);
    }

    /// <summary>Nothing was listening if the local player fell before this state began.</summary>
    protected static void RespawnIfFallen()
    {
        if (
            FenwickNetworkManager.Instance?.LocalPlayer.Exists() == true
            && RunningMatch.LocalPlayer.IsDeadCompleted.Value
        )
            Mode.GameModeSpawnSettings.PrepareRespawn();
    }

    protected virtual void OnDurationEnd() => MoveToNextState();

    protected void NoteIfMusicHasEnded()
    {
        if (IsLast45SecondMusicPlaying && SoundSettings.Instance?.IsAvailableToPlay(Last45SecondsMusic) != false)
            AnnounceMusic(false);
    }

    private void AnnounceMusic(bool playing)
    {
        IsLast45SecondMusicPlaying = playing;
        EventManager.Send(EventLast45SecondsMusicControl.Create(playing));
    }

    private IEnumerable<Wait> DurationCounterCoroutine()
    {
        AnalyticsSettings.IsTimeoutMatchEnd = false;
        var end = Clock.Time + Duration;
        for (var remaining = Duration - 1; remaining >= 0; remaining--)
        {
            TDMGameModeDataNetworkBehaviour.Instance?.L_RemainingTime = remaining;
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(
                new(remaining, remaining < ImportantDuration)
            );
            if (remaining < MusicStartsAt)
                NoteIfMusicHasEnded();
            else if (remaining == MusicStartsAt && Last45SecondsMusic is not null && !IsLast45SecondMusicPlaying)
                SetLast45SecondsMusicPlaying(true);
            // Measured from the end, so that clients with different frame rates do not drift apart.
            yield return Wait.Seconds(end - remaining - Clock.Time);
        }
        AnalyticsSettings.IsTimeoutMatchEnd = true;
        OnDurationEnd();
    }
}
