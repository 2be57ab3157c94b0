/*
 * Synthesises sound clips from recipes that add layers to one mono buffer. Clip wraps a recipe in
 * a function that makes a Synth, runs the recipe on it and passes the buffer through Finish. Tone
 * and Noise are the basic voices and go through Layer, which shapes them in time, and Add, which
 * wraps or drops samples past the end; most other sounds are mixes of those two. Echo and Muffle
 * rework the buffer as it stands, so they must follow the layers they are meant to affect.
 */
using NWaves.Filters.BiQuad;

namespace Fenwick.Art.Sound;

internal enum Wave
{
    Sine,
    Triangle,
    Saw,
    Square,
}

/// <summary>A mono buffer to which layers are added. Times are seconds, and a decay is the time to fall by 40 dB.</summary>
internal sealed class Synth(float length, bool loop)
{
    private const int Rate = SoundMixer.SampleRate;
    /// <summary>
    /// After one decay time the level is e to the power of -4.6, about 0.01, which is the 40 dB of
    /// the class's summary.
    /// </summary>
    private const float DecayRate = 4.6f,
        Ceiling = 0.92f,
        LoudnessWindow = 0.05f;

    private readonly float[] _samples = new float[(int)(length * Rate)];
    /// <summary>
    /// Seeding from the length makes a clip come out the same every time. Noise and Vary draw from
    /// this one generator, so a layer added or lengthened early in a recipe changes the random
    /// values of those after it.
    /// </summary>
    private readonly Random _noise = new((int)(length * 1000));

    public float Length => length;

    /// <summary>What runs past the end of a loop wraps round to its start, so that the seam cannot be heard.</summary>
    public static SoundClip Clip(float length, Action<Synth> recipe, float loudness = 0.2f, bool loop = false) =>
        new(
            length,
            () =>
            {
                var synth = new Synth(length, loop);
                recipe(synth);
                return synth.Finish(loudness);
            }
        );

    /// <summary>
    /// Notes count semitones, with 69 at 440 Hz; 81 gives 880, and fractions are allowed.
    /// </summary>
    public static float Pitch(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>The level of the loudest twentieth of a second.</summary>
    public static float Loudness(float[] samples) =>
        samples
            .Chunk((int)(Rate * LoudnessWindow))
            .Max(window => MathF.Sqrt(window.Sum(sample => sample * sample) / (Rate * LoudnessWindow)));

    public float Vary(float from, float to) => Num.Lerp(from, to, _noise.NextSingle());

    /// <summary>An oscillator that may glide to <paramref name="to"/>; bright waves are rounded off above <paramref name="cutoff"/>.</summary>
    public Synth Tone(
        float at,
        float hertz,
        float decay,
        float gain = 1,
        float? to = null,
        Wave wave = Wave.Sine,
        float attack = 0.002f,
        float hold = 0,
        float cutoff = 5000
    )
    {
        var filter = new LowPassFilter(cutoff / Rate, 0.7);
        // The ratio applied per sample, chosen so that the pitch arrives at its target after the
        // attack, the hold and 0.6 of the decay. Without a target it is 1. Both pitches must be
        // above zero.
        var glide = MathF.Pow((to ?? hertz) / hertz, 1 / ((attack + hold + decay * 0.6f) * Rate));
        var phase = 0f;
        return Layer(
            at,
            attack,
            hold,
            decay,
            gain,
            _ =>
            {
                // Phase is accumulated rather than worked out from i, so a glide bends the wave
                // without a jump. The cap keeps at least four samples to a cycle.
                phase = (phase + (hertz = MathF.Min(hertz * glide, Rate / 4f)) / Rate) % 1;
                return wave switch
                {
                    Wave.Sine => MathF.Sin(phase * MathF.Tau),
                    Wave.Triangle => MathF.Abs(phase * 4 - 2) - 1,
                    Wave.Saw => filter.Process(phase * 2 - 1),
                    _ => filter.Process(phase < 0.5f ? 0.7f : -0.7f),
                };
            }
        );
    }

    /// <summary>A band of noise about a frequency that may sweep.</summary>
    public Synth Noise(
        float at,
        float hertz,
        float decay,
        float gain = 1,
        float? to = null,
        float sharpness = 0.7f,
        float attack = 0.001f,
        float hold = 0
    )
    {
        const int SweepStep = 64;
        var filter = new BandPassFilter(hertz / Rate, sharpness);
        var total = (attack + hold + decay) * Rate;

        // A narrow or low band lets less through, so it is turned up to match.
        return Layer(
            at,
            attack,
            hold,
            decay,
            gain * MathF.Sqrt(sharpness * 8000 / hertz),
            i =>
            {
                // The sweep moves by equal ratios, so halfway from 400 to 1600 Hz it stands at
                // 800. Retuning only every 64th sample saves work.
                if (to is { } end && i % SweepStep == 0)
                    filter.Change(hertz * MathF.Pow(end / hertz, i / total) / Rate, sharpness);
                return filter.Process(_noise.NextSingle() * 2 - 1);
            }
        );
    }

    /// <summary>A steady band of noise that fills a loop.</summary>
    public Synth Bed(float hertz, float gain = 1, float sharpness = 0.7f) =>
        Noise(0, hertz, 0.5f, gain, sharpness: sharpness, attack: 0.12f, hold: length - 0.1f);

    /// <summary>A steady tone that fills a loop, tuned to meet itself at the seam.</summary>
    public Synth Hum(float hertz, float gain = 1, int overtones = 1)
    {
        // Rounding to a whole number of cycles per buffer makes the wave and its overtones end
        // where they began: 420.4 Hz over one second becomes 420.
        for (var n = 1; n <= overtones; n++)
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] +=
                gain / n * MathF.Sin(MathF.Tau * (MathF.Round(hertz * length) * n * i / _samples.Length % 1));
        return this;
    }

    /// <summary>Metal on metal.</summary>
    public Synth Clack(float at, float hertz, float gain = 1, float ring = 0.06f) =>
        Noise(at, hertz * 1.6f, 0.03f, gain)
            .Tone(at, hertz, ring, gain * 0.4f)
            .Tone(at, hertz * 2.76f, ring * 0.7f, gain * 0.25f)
            .Tone(at, 190, 0.05f, gain * 0.4f, 110);

    public Synth Thump(float at, float hertz = 130, float decay = 0.2f, float gain = 1) =>
        Tone(at, hertz, decay, gain, hertz * 0.35f);

    /// <summary>
    /// The swell peaks at 0.45 of the given time and sounds on for about 1.29 times it.
    /// </summary>
    public Synth Whoosh(float at, float seconds, float from, float to, float gain = 1) =>
        Noise(at, from, seconds * 0.7f, gain, to, 1.4f, seconds * 0.45f);

    public Synth Bell(float at, float note, float decay = 0.5f, float gain = 1) =>
        Tone(at, Pitch(note), decay, gain)
            .Tone(at, Pitch(note) * 2, decay * 0.6f, gain * 0.3f)
            .Tone(at, Pitch(note) * 4.02f, decay * 0.25f, gain * 0.12f);

    /// <summary>
    /// Two saws 0.12 of a semitone apart beat slowly against each other, about three times a second
    /// at note 69.
    /// </summary>
    public Synth Brass(float at, float note, float hold, float gain = 1, float attack = 0.015f, float cutoff = 2400) =>
        Tone(at, Pitch(note + 0.06f), 0.35f, gain / 2, wave: Wave.Saw, attack: attack, hold: hold, cutoff: cutoff)
            .Tone(at, Pitch(note - 0.06f), 0.35f, gain / 2, wave: Wave.Saw, attack: attack, hold: hold, cutoff: cutoff);

    /// <summary>Many small grains at random: gravel, embers, debris.</summary>
    public Synth Crackle(float at, float seconds, int grains, float hertz, float gain = 1)
    {
        for (var i = 0; i < grains; i++)
            Noise(at + Vary(0, seconds), hertz * Vary(0.6f, 1.5f), 0.025f, gain * Vary(0.3f, 1), sharpness: 2);
        return this;
    }

    public Synth Echo(float delay, float feedback)
    {
        var step = (int)(delay * Rate);
        var dry = (float[])_samples.Clone();
        // Repeats are taken from the dry copy, so they do not echo one another. A feedback of 0.35
        // gives levels 0.35, 0.12 and 0.04, then stops; it must be below 1 for the level to sink
        // to the limit.
        for (var (offset, level) = (step, feedback); level > 0.02f; offset += step, level *= feedback)
        for (var i = 0; i < dry.Length; i++)
            Add(i + offset, dry[i] * level);
        return this;
    }

    /// <summary>Takes the top off, as distance or a suppressor does.</summary>
    public Synth Muffle(float hertz)
    {
        var filter = new LowPassFilter(hertz / Rate, 0.7);
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] = filter.Process(_samples[i]);
        return this;
    }

    private Synth Layer(float at, float attack, float hold, float decay, float gain, Func<int, float> source)
    {
        // The extra sample in the rise avoids a division by zero when the attack is 0. The fall
        // runs for 1.2 decay times, to about -48 dB, before it is cut.
        int start = (int)(at * Rate),
            rise = (int)(attack * Rate) + 1,
            top = rise + (int)(hold * Rate),
            end = top + (int)(decay * Rate * 1.2f);
        var fall = MathF.Exp(-DecayRate / (decay * Rate));
        // Samples must be visited in order, even those Add drops: the source carries phase and
        // filter state, and gain shrinks at each step of the fall.
        for (var i = 0; i < end; i++)
            Add(
                start + i,
                source(i)
                    * (
                        i < rise ? gain * i / rise
                        : i < top ? gain
                        : gain *= fall
                    )
            );
        return this;
    }

    private void Add(int index, float value)
    {
        if (loop || index < _samples.Length)
            _samples[index % _samples.Length] += value;
    }

    private float[] Finish(float loudness)
    {
        const int FadeSamples = Rate / 50;
        // The loudest window is brought to the target, with a floor that keeps a silent buffer
        // from dividing by zero. Tanh then bends peaks to stay within the ceiling. One-shots fade
        // to zero over the last 20 ms; a loop does not, as that would leave a dip at the seam.
        var gain = loudness / MathF.Max(Loudness(_samples), 1e-6f) / Ceiling;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] =
                Ceiling
                * MathF.Tanh(_samples[i] * gain)
                * (loop ? 1 : MathF.Min(1, (_samples.Length - 1f - i) / FadeSamples));
        return _samples;
    }
}
