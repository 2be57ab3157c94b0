namespace Fenwick.Game.Presentation.Audio;

/// <summary>A sound that plays while its object is up, unless another such sound is playing close by.</summary>
public sealed class AudioComponentPlayerMono : Component
{
    private bool _isPlaying;
    private PoolableAudioSource? _soundPlayable;
    private RoutineHandle _pendingStart;

    public static List<AudioComponentPlayerMono> AudioComponentMonoList { get; } = [];
    public AudioComponent? AudioComponent { get; set; }
    public float RangeToCheckForOtherSounds { get; set; } = 5;

    /// <summary>When the last player of this sound goes, the mixing snapshot goes with it.</summary>
    public bool Play2DWeaponMusic { get; set; }

    /// <summary>Starts again every <see cref="MusicTime"/> seconds.</summary>
    public bool IsLoop { get; set; }
    public float MusicTime { get; set; }

    public void StartSound()
    {
        if (AudioComponent is null)
            return;
        StopSound();
        if (
            !AudioComponentMonoList.Exists(other =>
                other._isPlaying
                && Vector3.Distance(other.Transform.Position, Transform.Position) < RangeToCheckForOtherSounds
            )
        )
        {
            _isPlaying = true;
            _soundPlayable = SoundSettings.Instance?.PlaySound(AudioComponent, Transform);
        }
        if (IsLoop)
            _pendingStart = Routine.After(MusicTime, StartSound, owner: this);
    }

    public void StopSound()
    {
        SoundSettings.Instance?.StopSound(_soundPlayable);
        (_soundPlayable, _isPlaying) = (null, false);
        _pendingStart.Stop();
    }

    protected override void OnEnable()
    {
        _pendingStart = Routine.After(0, StartSound, owner: this);
        AudioComponentMonoList.Add(this);
    }

    protected override void OnDisable()
    {
        StopSound();
        AudioComponentMonoList.Remove(this);
        if (
            Play2DWeaponMusic
            && !AudioComponentMonoList.Exists(other => other._isPlaying && other.AudioComponent == AudioComponent)
        )
            SoundSettings.Instance?.ChangeSnapshot(null);
    }
}
