/*
 * Packs layers into one int, a bit for each, so that joining, intersecting and inverting sets are
 * single bit operations.
 */
namespace Fenwick.Engine.Objects;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static readonly LayerMask All = new(~0);
    public static readonly LayerMask None = new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    /// <summary>
    /// Layers run from 0 to 31; Of(0, 3) has the bits 9, and 9 &gt;&gt; 3 &amp; 1 is 1.
    /// </summary>
    public bool Contains(int layer) => (Bits >> layer & 1) != 0;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}
