namespace Fenwick.Engine.Audio;

/// <summary>Describes a sound: which clip plays for which parameters, on which bus, and how it carries. Found by its path.</summary>
public sealed class SoundEvent(string path)
{
    public string Path { get; } = path;

    /// <summary>Buses nest by path: "bus:/Sfx/Weapons" also obeys "bus:/Sfx" and "bus:/".</summary>
    public string Bus { get; init; } = Sounds.MasterBus;

    /// <summary>Every clip that the event can play. Without <see cref="Choose"/>, each start picks one at random.</summary>
    public IReadOnlyList<SoundClip> Clips { get; init; } = [];

    /// <summary>Picks the clip at each start, from the instance's parameters or distance; null is silence.</summary>
    public Func<SoundInstance, SoundClip?>? Choose { get; init; }

    public float Volume { get; init; } = 1;

    /// <summary>Each start is detuned at random by up to this share, so that repeats do not sound mechanical.</summary>
    public float PitchSpread { get; init; }
    public bool Loop { get; init; }
    public float FadeIn { get; init; }
    public float FadeOut { get; init; } = 0.08f;
    public bool Is3D { get; init; }

    /// <summary>Within this distance a 3D sound is at full volume.</summary>
    public float MinDistance { get; init; } = 3;
    public float MaxDistance { get; init; } = 50;

    /// <summary>Makes the event a snapshot: while an instance plays, these buses are scaled by these volumes.</summary>
    public IReadOnlyList<(string Bus, float Volume)> Snapshot { get; init; } = [];

    public SoundInstance CreateInstance() => new(this);

    internal float FallOff(float distance)
    {
        if (distance <= MinDistance)
            return 1;
        float share = Math.Min(1, (distance - MinDistance) / (MaxDistance - MinDistance));
        return MathF.Pow(MinDistance / distance, 0.8f) * (1 - share * share);
    }
}

/// <summary>Events that are made ready together, ahead of their first use.</summary>
public sealed record SoundBank(string Name, IReadOnlyList<SoundEvent> Events)
{
    /// <summary>The mixer's controls, which exist once their bank is in. A bank that carries them is a master bank.</summary>
    public IReadOnlyList<MixerControl> Controls { get; init; } = [];

    public bool IsMaster => Controls.Count > 0;
}

/// <summary>A control of the mixer, such as "vca:/Music": one level that scales each of its buses and what feeds them.</summary>
public sealed record MixerControl(string Path, IReadOnlyList<string> Buses);
