using System.Runtime.CompilerServices;

namespace Fenwick.Desktop.Rendering;

/// <summary>
/// Eases models between sun and shade, since a map answers for one point and would make them flick. A map's answer for
/// a point never changes, so a model that stands still asks it once.
/// </summary>
internal sealed class SunShares
{
    private const float SecondsToChange = 0.25f;

    private readonly ConditionalWeakTable<Component, StrongBox<Eased>> _last = [];

    public float Of(Component owner, Vector3 point, Scenery scenery)
    {
        if (scenery.SunAt is not { } sunAt)
            return 1;
        var last = _last.GetValue(owner, _ => new(new(0, double.NegativeInfinity, null, default, 0)));
        var (share, time, askedOf, asked, sun) = last.Value;
        if (time == Clock.PreciseTime)
            return share;
        if (askedOf != sunAt || asked != point)
            (askedOf, asked, sun) = (sunAt, point, sunAt(point));
        last.Value = new(
            Num.MoveTowards(share, sun, (float)Math.Min(1, (Clock.PreciseTime - time) / SecondsToChange)),
            Clock.PreciseTime,
            askedOf,
            asked,
            sun
        );
        return last.Value.Share;
    }

    /// <summary>The share of a model's sun at a time, and the map's answer for the point it was last asked of.</summary>
    private readonly record struct Eased(
        float Share,
        double Time,
        Func<Vector3, float>? AskedOf,
        Vector3 Asked,
        float Sun
    );
}
