/*
 * Scalar maths that the vector, quaternion and colour types here build on. The functions keep no
 * state: SmoothDamp hands its velocity back to the caller, and Noise is worked out from Hash
 * alone. Repeat underlies the wrapping helpers, and Clamp01 the interpolations that stop at their
 * ends.
 */
namespace Fenwick.Engine.Maths;

/// <summary>Scalar helpers. Angles are degrees, and rounding is half to even.</summary>
public static class Num
{
    public const float Deg2Rad = MathF.PI / 180;
    public const float Rad2Deg = 180 / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float,float,float)"/>, never throws on reversed bounds.</summary>
    public static float Clamp(float value, float min, float max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static int Clamp(int value, int min, int max) =>
        value < min ? min
        : value > max ? max
        : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Falling ends work too: from 10 to 0, the
    /// value 7.5 gives 0.25.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) =>
        from == to ? 0 : Clamp01((value - from) / (to - from));

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return from + (to - from) * t * t * (3 - 2 * t);
    }

    public static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + Sign(to - from) * step;

    /// <summary>-1 below zero and 1 otherwise.</summary>
    public static float Sign(float value) => value >= 0 ? 1 : -1;

    /// <summary>
    /// Floor rather than a remainder brings negatives into range: -30 over 360 gives 330. The clamp
    /// catches rounding that lands just outside.
    /// </summary>
    public static float Repeat(float value, float length) =>
        Clamp(value - MathF.Floor(value / length) * length, 0, length);

    /// <summary>
    /// With length 3, the value 4 has turned back by one and gives 2.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2) - length);

    public static float DeltaAngle(float from, float to)
    {
        // Takes the short way round: 350 to 10 gives 20, and 10 to 350 gives 340, which becomes
        // -20. A half turn stays 180.
        var delta = Repeat(to - from, 360);
        return delta > 180 ? delta - 360 : delta;
    }

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    public static float MoveTowardsAngle(float from, float to, float step) =>
        MoveTowards(from, from + DeltaAngle(from, to), step);

    /// <summary>
    /// The tolerance grows with the larger value, about 0.001 at 1000, and stops shrinking at 1e-9
    /// near zero.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= 1e-6f * MathF.Max(1e-3f, MathF.Max(MathF.Abs(a), MathF.Abs(b)));

    public static int RoundToInt(float value) => ToInt(MathF.Round(value));

    public static int FloorToInt(float value) => ToInt(MathF.Floor(value));

    public static int CeilToInt(float value) => ToInt(MathF.Ceiling(value));

    /// <summary>Truncates; what no int can hold gives <see cref="int.MinValue"/> where a cast would saturate.</summary>
    public static int ToInt(double value) =>
        value is > int.MinValue and < int.MaxValue + 1.0 ? (int)value : int.MinValue;

    /// <summary>A critically damped spring that reaches the target in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float from, float to, ref float velocity, float smoothTime, float delta)
    {
        // The floor keeps a smooth time of zero from dividing by zero.
        var omega = 2 / MathF.Max(smoothTime, 1e-4f);
        var decay = MathF.Exp(-omega * delta);
        var offset = from - to;
        // This is the spring's exact solution, so two half steps end where one whole step does,
        // apart from rounding. The push must be taken from the old velocity, before the next line
        // replaces it.
        var push = (velocity + omega * offset) * delta;
        velocity = (velocity - omega * push) * decay;
        return to + (offset + push) * decay;
    }

    /// <summary>Smooth noise in 0..1 that is the same for the same point.</summary>
    public static float Noise(float x, float y)
    {
        // Floor, not a cast, so that -0.5 falls in cell -1 and the fraction stays in 0..1.
        int ix = (int)MathF.Floor(x),
            iy = (int)MathF.Floor(y);
        return SmoothStep(
            SmoothStep(Hash(ix, iy), Hash(ix + 1, iy), x - ix),
            SmoothStep(Hash(ix, iy + 1), Hash(ix + 1, iy + 1), x - ix),
            y - iy
        );
    }

    /// <summary>A value in 0..1 that looks unrelated to its neighbours'.</summary>
    public static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        // A float holds 24 bits exactly, so the largest masked value gives exactly 1.
        return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
