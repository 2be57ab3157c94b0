using System.Runtime.CompilerServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>Eases models between sun and shade, since a map answers for one point and would make them flick.</summary>
internal sealed class SunShares
{
    private const float SecondsToChange = 0.25f;

    private readonly ConditionalWeakTable<Component, StrongBox<(float Share, double Time)>> _last = [];

    public float Of(Component owner, Vector3 point, Scenery scenery)
    {
        if (scenery.SunAt is not { } sunAt)
            return 1;
        var last = _last.GetValue(owner, _ => new((0, double.NegativeInfinity)));
        var (share, time) = last.Value;
        if (time != Clock.PreciseTime)
            last.Value = (
                Num.MoveTowards(share, sunAt(point), (float)Math.Min(1, (Clock.PreciseTime - time) / SecondsToChange)),
                Clock.PreciseTime
            );
        return last.Value.Share;
    }
}
