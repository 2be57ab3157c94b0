namespace Fenwick.Engine.Audio;

/// <summary>One playback of an event. Its state follows the game's clock, so it reads the same with and without speakers.</summary>
public sealed class SoundInstance
{
    /// <summary>A source this close has no direction worth hearing, such as the player's own steps.</summary>
    private const float CentredWithin = 1.5f;
    private const float WidestPan = 0.85f;
    private const float BehindVolume = 0.8f;

    // Apart from the game's random source, so that what is heard never changes what happens.
    private static readonly Random Variation = new(1);

    private Dictionary<string, float>? _parameters;
    private Transform? _attachedTo;
    private Voice? _voice;
    private float _remaining;
    private bool _released;

    internal SoundInstance(SoundEvent description) => Event = description;

    public SoundEvent Event { get; }
    public PlaybackState State { get; private set; }
    public SoundClip? Clip { get; private set; }
    public Vector3 Position { get; set; }
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;

    /// <summary>False once the instance is released and has fallen silent.</summary>
    public bool IsValid => !_released || State != PlaybackState.Stopped;

    /// <summary>Metres from the listener, for events that sound different from afar.</summary>
    public float Distance => Event.Is3D && Sounds.Ear is { } ear ? Vector3.Distance(ear.Position, Position) : 0;

    internal float Level { get; private set; }

    public void SetParameter(string name, float value) => (_parameters ??= [])[name] = value;

    public float GetParameter(string name) => _parameters?.GetValueOrDefault(name) ?? 0;

    /// <summary>One of the clips, at random.</summary>
    public SoundClip? Pick(IReadOnlyList<SoundClip> clips) =>
        clips.Count == 0 ? null : clips[Variation.Next(clips.Count)];

    /// <summary>Follows the target until it is destroyed or switched off, and then stays where it was, also if the target comes back.</summary>
    public void AttachTo(Transform? target)
    {
        _attachedTo = target;
        Follow();
    }

    /// <summary>Starts, or restarts. The clip is chosen at the end of the frame, so parameters may still be set.</summary>
    public void Start()
    {
        if (!IsValid)
            return;
        Silence();
        State = PlaybackState.Starting;
        Sounds.Track(this);
    }

    public void Stop(bool fadeOut = true)
    {
        if (fadeOut && Event.FadeOut > 0 && State is PlaybackState.Playing or PlaybackState.Stopping)
        {
            State = PlaybackState.Stopping;
            return;
        }
        Silence();
        State = PlaybackState.Stopped;
    }

    /// <summary>Gives the instance up; it plays to its end.</summary>
    public void Release() => _released = true;

    internal void Advance(float seconds)
    {
        Follow();
        if (State == PlaybackState.Starting)
            Begin();
        else if (State != PlaybackState.Stopped)
            Continue(seconds);
    }

    /// <summary>Hands the present volume and direction to the mixer.</summary>
    internal void Voice(SoundMixer mixer)
    {
        if (Clip is null)
            return;
        float volume = Event.Volume * Volume * Level * Sounds.LevelOf(Event.Bus);
        float pan = 0;
        if (Event.Is3D && Sounds.Ear is { } ear)
        {
            var offset = Position - ear.Position;
            float distance = offset.Length();
            var direction = offset / Math.Max(distance, CentredWithin);
            pan = Vector3.Dot(direction, ear.Right) * WidestPan;
            volume *=
                Event.FallOff(distance)
                * float.Lerp(1, BehindVolume, Math.Max(0, -Vector3.Dot(direction, ear.Forward)));
        }
        var gain = volume * new Vector2(MathF.Sqrt(1 - pan), MathF.Sqrt(1 + pan));
        _voice ??= mixer.Add(Clip, Event.Loop, gain, Pitch * Detune);
        (_voice.Gain, _voice.Pitch) = (gain, Pitch * Detune);
    }

    private float Detune { get; set; } = 1;

    private void Begin()
    {
        // Set first, so that a recipe that throws is not asked again every frame.
        (State, Clip, _remaining) = (PlaybackState.Playing, null, 0);
        Clip = Event.Choose is { } choose ? choose(this) : Pick(Event.Clips);
        Detune = 1 + Event.PitchSpread * (Variation.NextSingle() * 2 - 1);
        Level = Event.FadeIn > 0 ? 0 : 1;
        _remaining = Event.Loop || Event.Snapshot.Count > 0 ? float.PositiveInfinity : Clip?.Length ?? 0;
    }

    private void Continue(float seconds)
    {
        _remaining -= seconds * Pitch * Detune;
        if (State == PlaybackState.Stopping)
            Level -= seconds / Event.FadeOut;
        else if (Level < 1)
            Level = Math.Min(1, Level + seconds / Event.FadeIn);

        if (State == PlaybackState.Stopping && Level <= 0)
            Stop(fadeOut: false);
        // The speakers run a little behind the game, so the voice is left to finish by itself.
        else if (_remaining <= 0)
            (State, _voice) = (PlaybackState.Stopped, null);
    }

    private void Follow()
    {
        if (_attachedTo is not { } target)
            return;
        if (target.Object.Exists() && target.Object.ActiveInHierarchy)
            Position = target.Position;
        else
            _attachedTo = null;
    }

    private void Silence()
    {
        _voice?.Ending = true;
        _voice = null;
    }
}

public enum PlaybackState
{
    Stopped,
    Starting,
    Playing,
    Stopping,
}
