namespace Fenwick.Game.Presentation.Audio;

/// <summary>One reusable playback of one sound. Only <see cref="SoundSettings"/> makes them.</summary>
public sealed class PoolableAudioSource
{
    private SoundInstance? _eventInstance;

    internal PoolableAudioSource(AudioComponent component) => AudioComponent = component;

    public AudioComponent AudioComponent { get; }
    public bool IsInGameSound { get; private set; }

    /// <summary>A sound that was started in this same frame counts as available, so that it restarts instead of doubling.</summary>
    public bool IsAvailableToReplay => _eventInstance?.State != PlaybackState.Playing;

    internal bool IsStarting => _eventInstance?.State == PlaybackState.Starting;

    public void SetParameterToInstanceByName(string name, float value) => _eventInstance?.SetParameter(name, value);

    public float GetActiveParameter(string name) => _eventInstance?.GetParameter(name) ?? 0;

    public void AttachTransform(Transform target) => _eventInstance?.AttachTo(target);

    public void StopSound()
    {
        if (DebugSettings.SoundLogsActive)
            Log.Info($"#sound# stop sound:{AudioComponent.Name}");
        _eventInstance?.AttachTo(null);
        _eventInstance?.Stop();
        Release();
        _eventInstance = null;
    }

    /// <summary>Lets the sound play out, and gives its instance up.</summary>
    internal void Release() => _eventInstance?.Release();

    internal void PlaySound(bool inGame, Vector3? position, ReadOnlySpan<(string Name, float Value)> parameters)
    {
        IsInGameSound = inGame;
        AudioComponent.Load();
        if (_eventInstance is not { IsValid: true })
            _eventInstance = AudioComponent.EventDescription?.CreateInstance();
        if (_eventInstance is not { } instance)
            return;
        instance.AttachTo(null);
        instance.Position = position ?? instance.Position;
        foreach (var (name, value) in parameters)
            instance.SetParameter(name, value);
        if (DebugSettings.SoundLogsActive)
            Log.Info($"#sound# play sound:{AudioComponent.Name}");
        instance.Start();
    }
}
