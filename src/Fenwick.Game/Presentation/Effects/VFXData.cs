using Fenwick.Art.Effects;

namespace Fenwick.Game.Presentation.Effects;

/// <summary>What plays in one phase of an effect.</summary>
public sealed class VFXData
{
    private const string EventPrefix = "event:/";

    public float Duration;
    public bool IsAnimationActive;
    public ParticleSystem[] ParticleSystemArray = [];
    public TrailRenderer[] TrailRendererArray = [];
    public AudioComponent? Sound;
    public bool DontStopSound;

    /// <summary>The sound is skipped while it is already heard anywhere.</summary>
    public bool LoopEventIsActive;

    /// <summary>Which parts the phase has, as of its last <see cref="OnValidate"/>; only those play.</summary>
    public bool SoundReference,
        ParticleReference,
        TrailRendererReference;
    public PoolableAudioSource? PoolableAudioSource;

    /// <param name="lasting">The sound ends with the phase; any other rings out.</param>
    public static VFXData From(EffectPhase phase, bool lasting = false)
    {
        var data = new VFXData
        {
            Duration = phase.Seconds,
            ParticleSystemArray = [.. phase.Particles],
            TrailRendererArray = [.. phase.Trails],
            Sound = phase.Sound is { } path ? AudioComponent.Of(path[EventPrefix.Length..]) : null,
            DontStopSound = !lasting,
        };
        data.OnValidate();
        return data;
    }

    /// <summary>Notes which parts the phase has. A view runs it once it is made, after its template has had its say.</summary>
    public void OnValidate() =>
        (SoundReference, ParticleReference, TrailRendererReference) = (
            Sound is not null,
            ParticleSystemArray.Length > 0,
            TrailRendererArray.Length > 0
        );

    /// <summary>Particles and trails. A looping system that is already going is left to go on.</summary>
    internal void Show()
    {
        if (ParticleReference)
            foreach (var particles in ParticleSystemArray)
            {
                var playing = particles.IsPlaying;
                if (!particles.IsLooping)
                {
                    particles.Stop();
                    playing = false;
                }
                if (!playing)
                    particles.Play();
            }
        if (TrailRendererReference)
            foreach (var trail in TrailRendererArray)
            {
                trail.Clear();
                trail.Enabled = true;
            }
    }

    internal void PlaySound(Transform at)
    {
        if (Sound is null || SoundSettings.Instance is not { } sounds)
            return;
        if (!LoopEventIsActive)
            StopSound();
        else if (!sounds.IsAvailableToPlay(Sound))
            return;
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
        if (!DontStopSound)
            StopSound();
    }

    private void StopSound()
    {
        SoundSettings.Instance?.StopSound(PoolableAudioSource);
        PoolableAudioSource = null;
    }
}
