namespace Fenwick.Engine.Audio;

/// <summary>
/// Samples at <see cref="SoundMixer.SampleRate"/>, interleaved when stereo. The length is known up front and the samples
/// are only made when something is to be heard, so a game without speakers never pays for them.
/// </summary>
public sealed class SoundClip
{
    private readonly Lazy<float[]> _samples;
    private Task? _preparing;

    public SoundClip(float length, Func<float[]> render, int channels = 1)
    {
        (Length, Channels) = (length, channels);
        _samples = new Lazy<float[]>(render);
    }

    public SoundClip(float[] samples, int channels = 1)
    {
        (Length, Channels) = ((float)samples.Length / channels / SoundMixer.SampleRate, channels);
        _samples = new Lazy<float[]>(samples);
    }

    public float Length { get; }
    public int Channels { get; }
    public bool IsReady => _samples.IsValueCreated;
    public float[] Samples => _samples.Value;

    internal bool HasFailed => _preparing is { IsFaulted: true };

    /// <summary>Makes the samples off the main thread.</summary>
    public Task Prepare() => _preparing ??= IsReady ? Task.CompletedTask : Task.Run(() => _samples.Value);
}
