namespace Fenwick.Engine.Audio;

/// <summary>
/// Samples at <see cref="SoundMixer.SampleRate"/>, interleaved when stereo. The length is known up front and the samples
/// are only made when something is to be heard, so a game without speakers never pays for them.
/// <para>
/// A clip keeps its samples as sixteen-bit levels, which is all that an ear can tell apart and half of what they took
/// as they were made: the banks are made at launch and held for as long as the game runs, the menu's music among them.
/// </para>
/// </summary>
public sealed class SoundClip
{
    /// <summary>The stored level of a sample at full scale, 1 or -1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<short[]> _samples;
    private Task? _preparing;

    /// <param name="render">Makes the samples, each from -1 to 1.</param>
    public SoundClip(float length, Func<float[]> render, int channels = 1)
    {
        (Length, Channels) = (length, channels);
        _samples = new Lazy<short[]>(() => Stored(render()));
    }

    /// <param name="samples">Each from -1 to 1.</param>
    public SoundClip(float[] samples, int channels = 1)
    {
        (Length, Channels) = ((float)samples.Length / channels / SoundMixer.SampleRate, channels);
        _samples = new Lazy<short[]>(Stored(samples));
    }

    public float Length { get; }
    public int Channels { get; }
    public bool IsReady => _samples.IsValueCreated;

    /// <summary>Each sample as a level of <see cref="FullScale"/>.</summary>
    public short[] Samples => _samples.Value;

    /// <summary>The samples from -1 to 1, made anew at each call: for measuring a clip, not for playing it.</summary>
    public float[] Levels() => [.. Samples.Select(sample => sample / FullScale)];

    internal bool HasFailed => _preparing is { IsFaulted: true };

    /// <summary>Makes the samples off the main thread.</summary>
    public Task Prepare() => _preparing ??= IsReady ? Task.CompletedTask : Task.Run(() => _samples.Value);

    /// <summary>Beyond full scale a sample is clipped, as the speakers would clip it.</summary>
    private static short[] Stored(float[] samples)
    {
        var stored = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            stored[i] = (short)MathF.Round(Math.Clamp(samples[i], -1, 1) * FullScale);
        return stored;
    }
}
