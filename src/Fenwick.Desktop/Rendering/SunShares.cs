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

    /// <summary>
    /// A token for each map's answer, which a model remembers in its place: the answer holds the whole map, and a model
    /// that outlives its match, as a pooled weapon does, would keep that map for as long as the menu runs.
    /// </summary>
    private readonly ConditionalWeakTable<Func<Vector3, float>, object> _tokens = [];

    public float Of(Component owner, Vector3 point, Scenery scenery)
    {
        if (scenery.SunAt is not { } sunAt)
            return 1;
        var last = _last.GetValue(owner, _ => new(new(0, double.NegativeInfinity, null, default, 0)));
        var (share, time, askedOf, asked, sun) = last.Value;
        if (time == Clock.PreciseTime)
            return share;
        var token = _tokens.GetValue(sunAt, static _ => new object());
        if (askedOf != token || asked != point)
            (askedOf, asked, sun) = (token, point, sunAt(point));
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
    private readonly record struct Eased(float Share, double Time, object? AskedOf, Vector3 Asked, float Sun);
}
