namespace Fenwick.Game.Presentation.Audio;

/// <summary>A sound at a frame of a clip.</summary>
public sealed record AnimationSoundWithFrame(AnimationClip Animation, AudioComponent Audio, int Frame);

/// <summary>Replaces the events of some clips with sounds, which are heard where the animated object is.</summary>
public sealed class AnimationFrameSound : Component
{
    public bool _ignore;
    public AnimationSoundWithFrame[] _animationSounds = [];
    private Transform _soundPlayTransform = null!;

    public void PlayClip(int index)
    {
        if (!_ignore)
            SoundSettings.Instance.PlaySound(
                _animationSounds.ElementAtOrDefault(index)?.Audio,
                _soundPlayTransform.Position
            );
    }

    protected override void OnCreate()
    {
        if (_ignore)
            return;
        _soundPlayTransform = Transform;
        foreach (var entry in _animationSounds)
            entry.Animation.ClearEvents();
        foreach (var (index, entry) in _animationSounds.Index())
            entry.Animation.Event<AnimationFrameSound>(
                nameof(PlayClip),
                entry.Frame / entry.Animation.FrameRate,
                player => player.PlayClip(index)
            );
    }
}

/// <summary>Lets the events of a clip start and stop sounds.</summary>
public sealed class AnimationSoundHelper : Component
{
    public void _PlaySound(AudioComponent component) => SoundSettings.Instance.PlaySound(component);

    public void _StopSound(AudioComponent component) => SoundSettings.Instance.StopSound(component);

    public void _PlaySoundDirectly(string eventPath) => Sounds.PlayOneShot(eventPath);
}

/// <summary>Lets the events of a clip start a sound that follows this object and ends with it.</summary>
public sealed class AnimationSoundPlayer : Component
{
    private AudioComponent? _audioComponent;

    /// <summary>A 3D sound follows this object; a sound not yet loaded counts as 2D.</summary>
    public void _PlaySound(AudioComponent component)
    {
        _audioComponent = component;
        if (component.EventDescription?.Is3D == true)
            SoundSettings.Instance.PlaySound(component, Transform);
        else
            SoundSettings.Instance.PlaySound(component);
    }

    public void _StopSound(AudioComponent component) => SoundSettings.Instance.StopSound(_audioComponent = component);

    protected override void OnDisable() => SoundSettings.Instance?.StopSound(_audioComponent);
}
