namespace Fenwick.Game.Presentation.Audio;

/// <summary>A sound at a frame of a clip.</summary>
public sealed record AnimationSoundWithFrame(AnimationClip Animation, AudioComponent Audio, int Frame);

/// <summary>Replaces the events of some clips with sounds, which are heard where the animated object is.</summary>
public sealed class AnimationFrameSound : Component
{
    public bool Ignore { get; set; }
    public AnimationSoundWithFrame[] AnimationSounds { get; set; } = [];

    public void PlayClip(int index)
    {
        if (!Ignore)
            SoundSettings.Instance.PlaySound(AnimationSounds.ElementAtOrDefault(index)?.Audio, Transform.Position);
    }

    protected override void OnCreate()
    {
        if (Ignore)
            return;
        foreach (var entry in AnimationSounds)
            entry.Animation.ClearEvents();
        foreach (var (index, entry) in AnimationSounds.Index())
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

    public void _PlaySound(AudioComponent component) =>
        SoundSettings.Instance.PlaySound(_audioComponent = component, Transform);

    public void _StopSound(AudioComponent component) => SoundSettings.Instance.StopSound(_audioComponent = component);

    protected override void OnDisable() => SoundSettings.Instance?.StopSound(_audioComponent);
}
