namespace Fenwick.Art.Effects;

/// <summary>What plays in one part of an effect's life, and the path of the sound that goes with it.</summary>
public sealed class EffectPhase
{
    public List<ParticleSystem> Particles { get; } = [];
    public List<TrailRenderer> Trails { get; } = [];
    public float Seconds { get; internal set; }
    public string? Sound { get; internal set; }
}

/// <summary>The parts of an effect. Nothing plays by itself; shots and impacts point along +z, and all else stands on +y.</summary>
public sealed class EffectModel : Component
{
    public EffectPhase Start { get; } = new();
    public EffectPhase Loop { get; } = new();
    public EffectPhase End { get; } = new();
    public EffectPhase Kill { get; } = new();

    /// <summary>The metres that an area effect covers at scale 1.</summary>
    public float Radius { get; internal set; } = 1;

    /// <summary>The mark that it leaves on what lies behind it, along -z.</summary>
    public Decal? Mark { get; internal set; }

    internal EffectModel Starts(string? sound, params ParticleStyle[] styles) => Fill(Start, sound, styles);

    internal EffectModel Loops(string? sound, params ParticleStyle[] styles)
    {
        Start.Seconds = MathF.Min(Start.Seconds, 0.3f);
        Fill(Loop, sound, [.. styles.Select(style => style with { Loop = true })]);
        End.Seconds = Kill.Seconds = styles.Max(style => style.Life.Max);
        return this;
    }

    internal EffectModel Ends(string? sound, params ParticleStyle[] styles) =>
        Fill(End, sound, styles).Fill(Kill, sound, styles);

    internal EffectModel Covers(float radius)
    {
        Radius = radius;
        return this;
    }

    /// <summary>Turns the emitters to point up, from a height.</summary>
    internal EffectModel Upright(float height = 0)
    {
        foreach (var system in Object.GetAllInChildren<ParticleSystem>())
            (system.Transform.LocalEulerAngles, system.Transform.LocalPosition) = (new(-90, 0, 0), Vector3.Up * height);
        return this;
    }

    internal EffectModel Leaves(Texture texture, float size, Color color)
    {
        Mark = Object
            .Child("Mark")
            .Add<Decal>(decal =>
                (decal.Material, decal.Size, decal.Color) = (
                    EffectTextures.MarkOf(texture),
                    new(size, size, 0.6f),
                    color
                )
            );
        Mark.Transform.LocalEulerAngles = new(0, 180, 0);
        return this;
    }

    internal EffectModel Trails(float width, float seconds, Color color)
    {
        var trail = Object
            .Child("Trail")
            .Add<TrailRenderer>(line =>
                (line.Material, line.StartWidth, line.Seconds, line.StartColor, line.EndColor) = (
                    EffectTextures.Beam,
                    width,
                    seconds,
                    color,
                    color.WithAlpha(0)
                )
            );
        Start.Trails.Add(trail);
        Loop.Trails.Add(trail);
        return this;
    }

    private EffectModel Fill(EffectPhase phase, string? sound, ParticleStyle[] styles)
    {
        phase.Sound = sound is null ? null : $"event:/{sound}";
        foreach (var style in styles)
        {
            phase.Particles.Add(ParticleSystem.Create(style, Transform));
            phase.Seconds = MathF.Max(
                phase.Seconds,
                style.Delay + style.Life.Max + (style.Rate > 0 ? style.Duration : 0)
            );
        }
        return this;
    }
}
