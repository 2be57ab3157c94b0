namespace Fenwick.Engine.Particles;

/// <summary>How particles are born, move and look. One style can serve any number of systems. Emission is along local +z.</summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; init; } = 1;
    public bool Loop { get; init; }
    public float Delay { get; init; }

    /// <summary>Particles at the start of each cycle.</summary>
    public int Burst { get; init; }

    /// <summary>Particles per second.</summary>
    public float Rate { get; init; }
    public float RatePerMetre { get; init; }
    public int MaxParticles { get; init; } = 256;

    public EmitterShape Shape { get; init; }
    public float Radius { get; init; }

    /// <summary>Half the opening of a cone, in degrees.</summary>
    public float Angle { get; init; }
    public Vector3 BoxSize { get; init; }

    /// <summary>Particles move with their object instead of staying behind in the world.</summary>
    public bool Local { get; init; }

    public Spread Life { get; init; } = 1;
    public Spread Speed { get; init; }
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Degrees at birth, and degrees per second.</summary>
    public Spread Roll { get; init; }
    public Spread Spin { get; init; }

    /// <summary>Metres per second squared, downwards; smoke rises with a negative value.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate, per second, at which speed dies away.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees per second round the emitter's axis.</summary>
    public float Orbit { get; init; }

    public Color Color { get; init; } = Color.White;

    /// <summary>Each particle takes a colour between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; init; }

    /// <summary>Multipliers over a particle's life, from 0 to 1. Without a colour track, particles fade out.</summary>
    public Func<float, Color>? ColorOverLife { get; init; }
    public Func<float, float>? SizeOverLife { get; init; }

    public Material? Material { get; init; }
    public ParticleFacing Facing { get; init; }

    /// <summary>A streak's length: this many sizes, plus the way it covers in <see cref="StreakSeconds"/>.</summary>
    public float StreakSizes { get; init; } = 1;
    public float StreakSeconds { get; init; } = 0.03f;

    /// <summary>Draws a tumbling mesh, scaled by the size, in place of a quad.</summary>
    public Mesh? Mesh { get; init; }

    /// <summary>The texture as a sheet of cells: played over the life, or else one at random.</summary>
    public (int Columns, int Rows) Sheet { get; init; } = (1, 1);
    public bool PlaySheet { get; init; }
}

/// <summary>A value drawn evenly from a range: write a number or a pair.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);
}

public enum EmitterShape
{
    /// <summary>From a disc of the radius, within the angle of +z.</summary>
    Cone,
    Sphere,
    Hemisphere,

    /// <summary>From the rim of a circle round +z, outwards.</summary>
    Ring,
    Box,
}

public enum ParticleFacing
{
    Camera,

    /// <summary>Stretched along its motion, as a spark is.</summary>
    Streak,

    /// <summary>Flat in the emitter's x-y plane, as a shock wave is.</summary>
    Emitter,
}
