namespace Fenwick.Game.Match.Rules.States;

/// <summary>A state with a countdown, which every client runs on its own clock.</summary>
public class GameModeTimedState : AbstractGameModeState
{
    private const int MusicStartsAt = 45;

    private AudioComponent? _last45SecondsMusic;
    protected bool _isLast45SecondMusicPlaying;

    /// <summary>Whole seconds. With 0 the state never ends on time.</summary>
    public int Duration;

    /// <summary>With fewer seconds left the clock is shown as urgent.</summary>
    public float ImportantDuration;
    private RoutineHandle _durationCounterCoroutine;

    public AudioComponent? Last45SecondsMusic
    {
        get => _last45SecondsMusic;
        set => _last45SecondsMusic = value;
    }

    public override void OnStartGameMode()
    {
        base.OnStartGameMode();
        SetLast45SecondsMusicPlaying(false);
    }

    public void SetLast45SecondsMusicPlaying(bool playing)
    {
        if (playing)
            SoundSettings.Instance?.PlaySound(_last45SecondsMusic);
        else
            SoundSettings.Instance?.StopSound(_last45SecondsMusic);
        AnnounceMusic(playing);
    }

    protected override void OnStateStart()
    {
        if (RunningMatch.IsMaster)
        {
            FenwickNetworkManager.Instance?.ClearSync();
            FenwickNetworkManager.Instance?.StartSync();
        }
        if (Duration > 0)
            _durationCounterCoroutine = Run(DurationCounterCoroutine(), RunningMatch.RoutineTag);
        MatchLoading.Close();
    }

    protected override void OnStateStop()
    {
        _durationCounterCoroutine.Stop();
        if (_last45SecondsMusic is not null)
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

    /// <summary>Once the music has played out, the spawn music may play again.</summary>
    protected void NoteIfMusicHasEnded()
    {
        if (SoundSettings.Instance?.IsAvailableToPlay(_last45SecondsMusic) != false)
            AnnounceMusic(false);
    }

    private void AnnounceMusic(bool playing)
    {
        _isLast45SecondMusicPlaying = playing;
        EventManager.Send(EventLast45SecondsMusicControl.Create(playing));
    }

    public IEnumerable<Wait> DurationCounterCoroutine()
    {
        AnalyticsSettings.IsTimeoutMatchEnd = false;
        var end = Clock.Time + Duration;
        for (var remaining = Duration - 1; remaining >= 0; remaining--)
        {
            TDMGameModeDataNetworkBehaviour.Instance?.L_RemainingTime = remaining;
            ScriptableEventSettings.Instance.EventOnTimeTickInGameTimedState.Invoke(
                new(remaining, remaining < ImportantDuration)
            );
            if (remaining == MusicStartsAt && _last45SecondsMusic is not null && !_isLast45SecondMusicPlaying)
                SetLast45SecondsMusicPlaying(true);
            if (remaining < MusicStartsAt)
                NoteIfMusicHasEnded();
            // Measured from the end, so that clients with different frame rates do not drift apart.
            yield return Wait.Seconds(end - remaining - Clock.Time);
        }
        AnalyticsSettings.IsTimeoutMatchEnd = true;
        OnDurationEnd();
    }
}
