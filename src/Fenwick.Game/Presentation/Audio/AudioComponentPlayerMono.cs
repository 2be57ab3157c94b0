namespace Fenwick.Game.Presentation.Audio;

/// <summary>A sound that plays while its object is up, unless another such sound is playing close by.</summary>
public sealed class AudioComponentPlayerMono : Component
{
    public AudioComponent? audioComponent;
    private bool _audioControl;
    public float _rangeToCheckForOtherSounds = 5;

    /// <summary>When the last player of this sound goes, the mixing snapshot goes with it.</summary>
    public bool _play2DWeaponMusic;

    /// <summary>Starts again every <see cref="_musicTime"/> seconds, so that one held back by a neighbour tries again.</summary>
    public bool IsLoop;
    public float _musicTime;
    private bool _isPlaying;
    private PoolableAudioSource? _soundPlayable;
    private RoutineHandle _coroutineForWeaponMusic;
    private RoutineHandle _coroutineForWeaponLateOnEnableMusic;

    /// <summary>Every enabled player of a sound.</summary>
    public static readonly List<AudioComponentPlayerMono> AudioComponentMonoList = [];

    public void StartSound()
    {
        if (!_audioControl)
            return;
        StopSound();
        if (
            !AudioComponentMonoList.Exists(other =>
                other._isPlaying
                && Vector3.Distance(other.Transform.Position, Transform.Position) < _rangeToCheckForOtherSounds
            )
        )
        {
            _isPlaying = true;
            _soundPlayable = SoundSettings.Instance?.PlaySound(audioComponent, Transform);
        }
        if (IsLoop)
            _coroutineForWeaponMusic = Routine.After(_musicTime, StartSound, owner: this);
    }

    public void StopSound()
    {
        SoundSettings.Instance?.StopSound(_soundPlayable);
        (_soundPlayable, _isPlaying) = (null, false);
        _coroutineForWeaponMusic.Stop();
        _coroutineForWeaponLateOnEnableMusic.Stop();
    }

    protected override void OnCreate() => _audioControl = audioComponent is not null;

    protected override void OnEnable()
    {
        _coroutineForWeaponLateOnEnableMusic = Routine.Start(StartNextFrame(), owner: this);
        AudioComponentMonoList.Add(this);
    }

    protected override void OnDisable()
    {
        _isPlaying = false;
        StopSound();
        if (
            _play2DWeaponMusic
            && !AudioComponentMonoList.Exists(other => other._isPlaying && other.audioComponent == audioComponent)
        )
            SoundSettings.Instance?.ChangeSnapshot(null);
        AudioComponentMonoList.Remove(this);
    }

    private IEnumerable<Wait> StartNextFrame()
    {
        yield return Wait.Frame;
        StartSound();
    }
}
