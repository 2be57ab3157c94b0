/*
 * Turns the voices in one shared list into limited stereo. Add puts a voice in the list and
 * returns it; its holder then steers it through Gain, Pitch and Ending, while rendering moves
 * Cursor and Heard. Each Mix adds every voice to a cleared buffer, drops those that are done and
 * limits the sum last. The lock guards the list, since Add and Mix can run on different threads.
 */
namespace Fenwick.Engine.Audio;

/// <summary>Sums the sounding voices into interleaved stereo. <see cref="Mix"/> may be called from the audio thread.</summary>
public sealed class SoundMixer
{
    public const int SampleRate = 44100;

    private const int MaxVoices = 64;
    private const float Ceiling = 0.98f;

    /// <summary>Per sample: volume changes take a few milliseconds, which keeps them from clicking.</summary>
    private const float GainGlide = 0.005f;
    /// <summary>
    /// Per frame, so a limiter at 0.5 needs 10,000 frames, about 0.23 seconds, to return to 1.
    /// </summary>
    private const float LimiterRecovery = 0.00005f;
    private const float Inaudible = 0.0005f;

    private readonly List<Voice> _voices = [];
    private readonly Lock _gate = new();
    private float _limiter = 1;

    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (_gate)
        {
            // Backwards, so that a removal does not shift voices still to be rendered.
            for (int i = _voices.Count - 1; i >= 0; i--)
                if (!Render(_voices[i], stereo))
                    _voices.RemoveAt(i);
        }
        Limit(stereo);
    }

    internal Voice Add(SoundClip clip, bool loop, Vector2 gain, float pitch)
    {
        _ = clip.Prepare();
        var voice = new Voice(clip, loop)
        {
            Gain = gain,
            Heard = gain,
            Pitch = pitch,
        };
        lock (_gate)
        {
            // At the cap the quietest voice makes way. Loops that are not ending rank last, and if
            // all are such loops the oldest goes.
            if (_voices.Count >= MaxVoices)
                _voices.Remove(
                    _voices.MinBy(old => old.Loop && !old.Ending ? float.MaxValue : old.Gain.LengthSquared())!
                );
            _voices.Add(voice);
        }
        return voice;
    }

    /// <summary>Adds one voice to the buffer and tells whether it goes on.</summary>
    private static bool Render(Voice voice, Span<float> stereo)
    {
        // Until its samples are made, a voice waits with its cursor unmoved, so its start is not
        // cut off.
        if (!voice.Clip.IsReady)
            return !voice.Ending && !voice.Clip.HasFailed;
        short[] samples = voice.Clip.Samples;
        int channels = voice.Clip.Channels;
        int frames = samples.Length / channels;
        var target = voice.Ending ? Vector2.Zero : voice.Gain;
        const float Level = 1 / SoundClip.FullScale;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (voice.Cursor >= frames)
            {
                if (!voice.Loop || frames == 0)
                    return false;
                // The remainder keeps the overshoot: 100.5 in 100 frames becomes 0.5, so the loop
                // stays in time.
                voice.Cursor %= frames;
            }
            int frame = (int)voice.Cursor;
            int at = frame * channels;
            int next =
                frame + 1 < frames ? at + channels
                : voice.Loop ? 0
                : at;
            float between = (float)(voice.Cursor - frame);
            voice.Heard += (target - voice.Heard) * GainGlide;
            stereo[i] += float.Lerp(samples[at], samples[next], between) * Level * voice.Heard.X;
            stereo[i + 1] +=
                float.Lerp(samples[at + channels - 1], samples[next + channels - 1], between) * Level * voice.Heard.Y;
            voice.Cursor += Math.Max(0, voice.Pitch);
        }
        // From a gain of length 1, an ending voice takes about 1,500 frames, or 34 milliseconds,
        // to get here.
        return !voice.Ending || voice.Heard.Length() > Inaudible;
    }

    /// <summary>Turns a firefight down at once and back up slowly, where plain clipping would crackle.</summary>
    private void Limit(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1]));
            _limiter = Math.Min(1, _limiter + LimiterRecovery);
            // A peak of 1.96 gives 0.5; both sides share the factor, which keeps the panning.
            if (peak * _limiter > Ceiling)
                _limiter = Ceiling / peak;
            stereo[i] *= _limiter;
            stereo[i + 1] *= _limiter;
        }
    }
}

internal sealed class Voice(SoundClip clip, bool loop)
{
    public readonly SoundClip Clip = clip;
    public readonly bool Loop = loop;
    public Vector2 Gain;
    public Vector2 Heard;
    public float Pitch;
    public double Cursor;
    public bool Ending;
}
