using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>What plays in one phase of an effect.</summary>
public sealed class VFXData
{
    private const string EventPrefix = "event:/";

    public float Duration { get; set; }
    public bool IsAnimationActive { get; set; }
    public ParticleSystem[] ParticleSystemArray { get; set; } = [];
    public TrailRenderer[] TrailRendererArray { get; set; } = [];
    public AudioComponent? Sound { get; set; }
    public bool DontStopSound { get; set; }

    /// <summary>The sound is skipped while it is already heard anywhere.</summary>
    public bool LoopEventIsActive { get; set; }
    public PoolableAudioSource? PoolableAudioSource { get; private set; }

    /// <param name="lasting">The sound ends with the phase; any other rings out.</param>
    public static VFXData From(EffectPhase phase, bool lasting = false) =>
        new()
        {
            Duration = phase.Seconds,
            ParticleSystemArray = [.. phase.Particles],
            TrailRendererArray = [.. phase.Trails],
            Sound = phase.Sound is { } path ? AudioComponent.Of(path[EventPrefix.Length..]) : null,
            DontStopSound = !lasting,
        };

    internal void Show()
    {
        foreach (var particles in ParticleSystemArray)
        {
            if (!particles.IsLooping)
                particles.Stop();
            particles.Play();
        }
        foreach (var trail in TrailRendererArray)
        {
            trail.Clear();
            trail.Enabled = true;
        }
    }

    internal void PlaySound(Transform at)
    {
        if (
            Sound is null
            || SoundSettings.Instance is not { } sounds
            || (LoopEventIsActive && !sounds.IsAvailableToPlay(Sound))
        )
            return;
        StopSound();
        // A sound that rings out stays where it began: its view may be reused elsewhere, and its source by another view.
        if (DontStopSound)
            sounds.PlaySound(Sound, at.Position);
        else
            PoolableAudioSource = sounds.PlaySound(Sound, at);
    }

    internal void Stop()
    {
        foreach (var particles in ParticleSystemArray)
            particles.Stop();
        foreach (var trail in TrailRendererArray)
        {
            trail.Clear();
            trail.Enabled = false;
        }
        StopSound();
    }

    private void StopSound()
    {
        SoundSettings.Instance?.StopSound(PoolableAudioSource);
        PoolableAudioSource = null;
    }
}
