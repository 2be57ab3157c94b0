/*
 * Wraps one sound instance so that it can be played repeatedly. Each PlaySound takes the same
 * path: Load finds the component's event, Create reuses or makes an instance, any parameters are
 * set, and Begin starts it. Without an instance, the calls on it are skipped rather than throwing.
 * StopSound ends playback and drops the instance, so the next play makes a new one, while Release
 * lets the sound finish.
 */
namespace Fenwick.Game.Presentation.Audio;

/// <summary>One reusable playback of one sound. Only <see cref="SoundSettings"/> makes them.</summary>
public sealed class PoolableAudioSource
{
    /// <summary>Where a 3D sound plays when nothing carries it; the manager writes it before each placed play.</summary>
    internal Vector3 _position;
    private SoundEvent? _eventDescription;
    private SoundInstance? _eventInstance;
    private PlaybackState _playbackState;
    private bool _is3D;

    internal PoolableAudioSource(AudioComponent component) => AudioComponent = component;

    public AudioComponent AudioComponent;
    public bool IsInGameSound;

    /// <summary>What <see cref="GetActiveParameter"/> read last.</summary>
    public float ActiveParameter;

    /// <summary>A sound that was started in this same frame counts as available, so that it restarts instead of doubling.</summary>
    public bool IsAvailableToReplay()
    {
        // No instance reads as Stopped, so a source that has not played yet, or was ended by
        // StopSound, is available.
        _playbackState = _eventInstance?.State ?? PlaybackState.Stopped;
        return _playbackState != PlaybackState.Playing;
    }

    internal bool IsStarting => _eventInstance?.State == PlaybackState.Starting;

    public void PlaySound(AudioComponent component, bool inGame)
    {
        Load(component, inGame);
        Create();
        Begin();
    }

    public void PlaySound(AudioComponent component, bool inGame, string name, float value)
    {
        Load(component, inGame);
        Create();
        // Set between Create and Begin: earlier there may be no instance to take the value, and
        // later the sound would already have started without it.
        SetParameterToInstanceByName(name, value);
        Begin();
    }

    public void PlaySound(
        AudioComponent component,
        bool inGame,
        string name,
        float value,
        string secondName,
        float secondValue
    )
    {
        Load(component, inGame);
        Create();
        SetParameterToInstanceByName(name, value);
        SetParameterToInstanceByName(secondName, secondValue);
        Begin();
    }

    public void PlaySound(
        AudioComponent component,
        bool inGame,
        string name,
        float value,
        string secondName,
        float secondValue,
        string thirdName,
        float thirdValue
    )
    {
        Load(component, inGame);
        Create();
        SetParameterToInstanceByName(name, value);
        SetParameterToInstanceByName(secondName, secondValue);
        SetParameterToInstanceByName(thirdName, thirdValue);
        Begin();
    }

    public void PlaySound(AudioComponent component, bool inGame, Transform target)
    {
        PlaySound(component, inGame);
        // Attaching comes last because Create detaches the instance, which would undo an earlier
        // attachment.
        AttachTransform(target);
    }

    public void SetParameterToInstanceByName(string name, float value) => _eventInstance?.SetParameter(name, value);

    public float GetActiveParameter(string name) => ActiveParameter = _eventInstance?.GetParameter(name) ?? 0;

    /// <summary>
    /// Only stores the place. Create copies it to a 3D instance, so a sound already playing does
    /// not move until its next play.
    /// </summary>
    public void SetPosition(Vector3 position) => _position = position;

    public void UpdateVolume(float volume) => _eventInstance?.Volume = volume;

    /// <summary>The sound follows the target until it is destroyed or switched off, and plays on where it was.</summary>
    public void AttachTransform(Transform target) => _eventInstance?.AttachTo(target);

    public void StopSound()
    {
        if (DebugSettings.SoundLogsActive)
            Log.Info($"#sound# stop sound:{AudioComponent.Name}");
        if (_eventInstance is not { IsValid: true } instance)
            return;
        // Detached, stopped and released while the instance is still valid; clearing the field
        // then makes a second StopSound return early.
        instance.AttachTo(null);
        instance.Stop();
        instance.Release();
        _eventInstance = null;
    }

    /// <summary>Lets the sound play out, and gives its instance up.</summary>
    internal void Release() => _eventInstance?.Release();

    private void Load(AudioComponent component, bool inGame)
    {
        IsInGameSound = inGame;
        // The same sound needs no second lookup once its description is known; only the in-game
        // flag above is refreshed.
        if (component == AudioComponent && _eventDescription is not null)
            return;
        AudioComponent = component;
        component.Load();
        _eventDescription = component.EventDescription;
        _is3D = _eventDescription?.Is3D == true;
    }

    private void Create()
    {
        if (_eventInstance is not { IsValid: true })
            _eventInstance = _eventDescription?.CreateInstance();
        if (_eventInstance is not { } instance)
            return;
        // A reused instance may still follow the target of its last play, which would override the
        // position set below.
        instance.AttachTo(null);
        if (_is3D)
            instance.Position = _position;
    }

    private void Begin()
    {
        if (DebugSettings.SoundLogsActive)
            Log.Info($"#sound# play sound:{AudioComponent.Name}");
        _eventInstance?.Start();
    }
}
