/*
 * Draws numbers, picks, points and ids from one shared Random. Seed replaces it, after which the
 * same calls in the same order give the same results, so adding or reordering a draw changes those
 * that follow.
 */
namespace Fenwick.Engine.Maths;

/// <summary>The game's one source of chance. Not for secrets.</summary>
public static class Rng
{
    private static Random _source = new(Guid.NewGuid().GetHashCode());

    public static void Seed(int seed) => _source = new(seed);

    /// <summary>In 0..1, both ends included.</summary>
    public static float Value => _source.Next(0x1000000) / (float)0xFFFFFF;

    /// <summary>Never gives <paramref name="to"/>, also when the bounds are reversed; equal bounds give that value.</summary>
    public static int Range(int from, int to) =>
        from <= to ? _source.Next(from, to) : (int)(from - _source.NextInt64((long)from - to));

    /// <summary>Both ends included.</summary>
    public static float Range(float from, float to) => from + (to - from) * Value;

    public static bool Chance(float probability) => _source.NextDouble() < probability;

    /// <summary>
    /// The upper bound is left out, so the index fits; an empty list throws.
    /// </summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            // An item may be swapped with itself; leaving that out would make some orders
            // impossible.
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            // The root spreads points evenly by area: a quarter of them fall within half the
            // radius.
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }
    public static Vector3 OnUnitSphere
    {
        get
        {
            // Bands of equal height on a sphere have equal area, so an even height gives an even
            // spread.
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var ring = MathF.Sqrt(1 - y * y);
            return new(cos * ring, y, sin * ring);
        }
    }
    /// <summary>
    /// Volume grows with the cube, so a draw of 0.125 lands at half the radius.
    /// </summary>
    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static Guid NewGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        _source.NextBytes(bytes);
        return new(bytes);
    }
}
