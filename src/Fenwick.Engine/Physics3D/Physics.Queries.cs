/*
 * Answers casts and overlap tests from the collider index, without involving the solver. Rays,
 * lines and spheres all end in Cast, a ray being a sphere of radius 0; the index sweeps and hands
 * candidates to a HitCollector, which does the exact test and keeps the nearest hits. Overlaps end
 * in Overlap, which gathers candidates by bounding box and tests each one exactly. Nothing here
 * calls Index.Sync, so answers are as current as the index is.
 */
namespace Fenwick.Engine.Physics3D;

// No query allocates. A missing mask means every layer, and directions need not be of unit length.
public static partial class Physics
{
    /// <summary>Stands in for an infinite ray.</summary>
    private const float LongestCast = 1e6f;

    /// <summary>
    /// Shared by all overlap queries and refilled by each, so two of them must not run at the same
    /// time.
    /// </summary>
    private static readonly List<Collider> Nearby = [];

    /// <summary>The nearest hit. A ray does not hit a collider that it starts inside.</summary>
    public static bool Raycast(
        Vector3 origin,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => SphereCast(origin, 0, direction, out hit, maxDistance, mask, triggers);

    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => SphereCast(ray.Origin, 0, ray.Direction, out hit, maxDistance, mask, triggers);

    /// <summary>
    /// The distance is passed separately because Cast brings the direction to unit length. If both
    /// points coincide the cast has no length, and since hits at distance 0 are skipped, the answer
    /// is false.
    /// </summary>
    public static bool Linecast(
        Vector3 from,
        Vector3 to,
        out RaycastHit hit,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => SphereCast(from, 0, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    /// <summary>The nearest hit, passing over colliders that the sphere touches from the start.</summary>
    public static bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    )
    {
        // A miss leaves the default. The span makes this one variable a buffer of length 1, in
        // which the collector keeps the nearest hit.
        hit = default;
        return Cast(
                origin,
                radius,
                direction,
                new Span<RaycastHit>(ref hit),
                maxDistance,
                mask,
                triggers,
                skipTouching: true
            ) > 0;
    }

    /// <summary>Fills the buffer with every hit, unsorted, and returns their number. If they do not fit, the nearest are kept.</summary>
    public static int RaycastAll(
        Vector3 origin,
        Vector3 direction,
        Span<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => SphereCastAll(origin, 0, direction, hits, maxDistance, mask, triggers);

    /// <summary>As <see cref="RaycastAll"/>. Colliders that the sphere touches from the start are hit at distance 0, at their closest point.</summary>
    public static int SphereCastAll(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> hits,
        float maxDistance = float.PositiveInfinity,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => Cast(origin, radius, direction, hits, maxDistance, mask, triggers, skipTouching: false);

    /// <summary>Fills the buffer with colliders that touch the sphere and returns their number.</summary>
    public static int OverlapSphere(
        Vector3 centre,
        float radius,
        Span<Collider> found,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => Overlap(Volume.Round(centre, Quaternion.Identity, 0, radius), found, mask, triggers);

    /// <summary>
    /// Takes the full edge lengths and halves them for the volume: a size of (2, 1, 4) reaches 1,
    /// 0.5 and 2 from the centre.
    /// </summary>
    public static int OverlapBox(
        Vector3 centre,
        Vector3 size,
        Quaternion rotation,
        Span<Collider> found,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    ) => Overlap(Volume.Box(centre, rotation, size / 2), found, mask, triggers);

    public static bool CheckSphere(
        Vector3 centre,
        float radius,
        LayerMask? mask = null,
        TriggerQuery triggers = TriggerQuery.Include
    )
    {
        // One slot is enough to answer yes or no; once it is filled, Overlap makes no further
        // exact tests.
        Collider any = null!;
        return OverlapSphere(centre, radius, new Span<Collider>(ref any), mask, triggers) > 0;
    }

    private static int Overlap(in Volume volume, Span<Collider> found, LayerMask? mask, TriggerQuery triggers)
    {
        Index.Gather(volume.Min, volume.Max, mask ?? LayerMask.All, Nearby);
        var count = 0;
        // Boxes can meet where the shapes do not, as at the corners around a sphere, hence the
        // exact test. If the buffer is too small, the first ones gathered are kept, not the
        // nearest; an empty buffer gives 0.
        foreach (var collider in Nearby)
            if (
                count < found.Length
                && (triggers == TriggerQuery.Include || !collider.IsTrigger)
                && collider.Volume.Overlaps(volume)
            )
                found[count++] = collider;
        return count;
    }

    private static int Cast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> hits,
        float maxDistance,
        LayerMask? mask,
        TriggerQuery triggers,
        bool skipTouching
    )
    {
        var length = direction.Length();
        // The negated comparison also turns away NaN, which a plain test for less than 0 would let
        // through. Below, only the direction is scaled: (0, 0, 5) with a limit of 10 becomes (0,
        // 0, 1), still with a limit of 10.
        if (hits.IsEmpty || !(maxDistance >= 0) || !float.IsFinite(length))
            return 0;
        // Without a direction a sphere still meets what it touches.
        (direction, maxDistance) =
            length > 1e-5f ? (direction / length, MathF.Min(maxDistance, LongestCast)) : (Vector3.UnitY, 0);
        // A negative radius is treated as a ray.
        radius = MathF.Max(radius, 0);
        var collector = new HitCollector(origin, radius, direction, hits, triggers, skipTouching)
        {
            Reach = maxDistance,
        };
        // Passed by reference, so that the count gathered during the sweep can be read from this
        // same collector afterwards.
        Index.Sweep(origin, new Vector3(radius), direction, mask ?? LayerMask.All, ref collector);
        return collector.Count;
    }

    /// <summary>
    /// Keeps the nearest hits that fit. With two slots and hits at 3, 8 and 5, the first two fill
    /// the buffer and Reach drops to 8; the hit at 5 then replaces the one at 8, and Reach becomes
    /// 5.
    /// </summary>
    private ref struct HitCollector(
        Vector3 origin,
        float radius,
        Vector3 direction,
        Span<RaycastHit> hits,
        TriggerQuery triggers,
        bool skipTouching
    ) : IColliderVisitor
    {
        private readonly Span<RaycastHit> _hits = hits;
        /// <summary>
        /// Index of the hit to be replaced next; it has a meaning only once the buffer is full.
        /// </summary>
        private int _farthest;

        /// <summary>
        /// Starts at the longest distance allowed and shrinks once the buffer is full, so that
        /// farther colliders fail the cast.
        /// </summary>
        public float Reach { get; set; }
        public int Count { get; private set; }

        public void Visit(Collider collider, in Volume volume)
        {
            if (
                triggers == TriggerQuery.Ignore && collider.IsTrigger
                || !volume.Cast(origin, radius, direction, Reach, out var distance, out var normal)
                || skipTouching && distance == 0
            )
                return;
            // The sphere's centre at impact, moved back by the radius along the normal. A radius
            // of 0.5 dropped from height 10 to a floor at 0 travels 9.5, and the point lies at
            // height 0. At distance 0 the sphere may already be sunk in, so the collider is asked
            // instead.
            var point = distance > 0 ? origin + direction * distance - normal * radius : collider.ClosestPoint(origin);
            _hits[Count < _hits.Length ? Count++ : _farthest] = new RaycastHit(collider, point, normal, distance);
            // While there is room Reach must stay as it is, or farther hits that still fit would
            // be lost.
            if (Count < _hits.Length)
                return;
            // The slot just overwritten may no longer hold the farthest hit, so the search runs
            // again over the whole buffer.
            for (var i = 0; i < Count; i++)
                if (_hits[i].Distance > _hits[_farthest].Distance)
                    _farthest = i;
            Reach = _hits[_farthest].Distance;
        }
    }
}
