/*
 * Builds a floor with piles of boxes on it, then measures sphere casts and path searches there.
 * Casts puts the same boxes into a bare Jitter2 world and compares the engine's casts with the
 * library's own sweep, so that the limit is a ratio and depends less on the machine. Paths bakes a
 * navigation mesh from the boxes and searches it from one side of the field to the other. Both
 * draw their random input before timing starts and take their figures from Measure.
 */
using System.Diagnostics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>Casts and paths on a map-sized field of boxes.</summary>
internal sealed class SpatialBenchmark : IBenchmark
{
    private const int Boxes = 600;
    private const int Samples = 200;
    private const float Radius = 0.05f;
    private const float Range = 120;

    public string Name => "engine";

    public void Run(BenchReport report)
    {
        Runtime.Reset();
        // The floor is 1 thick and centred at -0.5, so its top lies at height 0, where the piles
        // stand. It counts as one of the 600 boxes, which leaves 599: 149 full piles and a last
        // one of three.
        var map = new List<BoxCollider> { Box(new(0, -0.5f, 0), new(66, 1, 48), 0) };
        while (map.Count < Boxes)
        {
            // Piles of four, like a wall with its trim.
            var (x, z, yaw) = (Rng.Range(-28f, 28), Rng.Range(-22f, 22), Rng.Chance(0.3f) ? Rng.Range(0f, 90) : 0);
            for (var level = 0; level < 4 && map.Count < Boxes; level++)
                map.Add(Box(new(x, level + 0.5f, z), new(Rng.Range(0.5f, 2), 1, Rng.Range(0.5f, 2)), yaw));
        }
        Casts(map, report);
        Paths(map, report);
    }

    private static BoxCollider Box(Vector3 centre, Vector3 size, float yaw)
    {
        var box = new SceneObject("box");
        box.Transform.SetPose(centre, Quaternion.Euler(0, yaw, 0));
        return box.Add<BoxCollider>(collider => collider.Size = size);
    }

    private static void Casts(List<BoxCollider> map, BenchReport report)
    {
        using var bare = new World();
        foreach (var box in map)
        {
            var body = bare.CreateRigidBody();
            (body.Position, body.Orientation, body.MotionType) = (
                box.Transform.Position,
                box.Transform.Rotation,
                MotionType.Static
            );
            body.AddShape(new BoxShape(box.Size));
        }
        // Cutting the vertical part to a tenth sends the rays along the field rather than into the
        // floor or the sky.
        var rays = Enumerable
            .Range(0, Samples)
            .Select(_ => new Ray(
                new(Rng.Range(-30f, 30), 1.6f, Rng.Range(-22f, 22)),
                Rng.OnUnitSphere * new Vector3(1, 0.1f, 1)
            ))
            .ToArray();
        // Made once outside the timed calls, so that the buffer does not count towards the bytes
        // allocated.
        var hits = new RaycastHit[100];

        var library = Measure(i =>
            bare.DynamicTree.SweepCastSphere(
                Radius,
                rays[i].Origin,
                rays[i].Direction,
                Range,
                null,
                null,
                out _,
                out _,
                out _,
                out _,
                out _
            )
        );
        var nearest = Measure(i => Physics.SphereCast(rays[i].Origin, Radius, rays[i].Direction, out _, Range));
        var all = Measure(i => Physics.SphereCastAll(rays[i].Origin, Radius, rays[i].Direction, hits, Range));
        report.Note("sphereCastMicroseconds", nearest.Milliseconds * 1000);
        report.Note("sphereCastAllMicroseconds", all.Milliseconds * 1000);
        report.AtMost("sphereCastOverBare", nearest.Milliseconds / library.Milliseconds, 2);
        report.AtMost("sphereCastBytes", nearest.Bytes + all.Bytes, 0);
    }

    private static void Paths(List<BoxCollider> map, BenchReport report)
    {
        var started = Stopwatch.GetTimestamp();
        // The seed lies on the open rim: piles reach to about x = -29.4 at the farthest, and the
        // floor ends at -33.
        var mesh = NavMesh.Bake(map, new() { ReachableFrom = [new(-31, 0, 0)] });
        report.Note("navBakeMs", Stopwatch.GetElapsedTime(started).TotalMilliseconds);

        var ends = Enumerable
            .Range(0, Samples)
            .Select(_ => (From: new Vector3(-30, 0, Rng.Range(-20f, 20)), To: new Vector3(30, 0, Rng.Range(-20f, 20))))
            .ToArray();
        var path = new NavPath();
        // The ends are 60 m apart along x alone, so a complete path is at least that long. A
        // failed search counts as 0 and pulls the mean down.
        report.AtLeast("pathMetres", ends.Average(end => mesh.FindPath(end.From, end.To, path) ? path.Length : 0), 60);
        report.AtMost("pathMs", Measure(i => mesh.FindPath(ends[i].From, ends[i].To, path)).Milliseconds, 0.2);
    }

    /// <summary>The cost of one call in the best round, which leaves out warming up and other work on the machine.</summary>
    private static (double Milliseconds, long Bytes) Measure(Action<int> call)
    {
        var (best, bytes) = (double.MaxValue, 0L);
        // The clock is read before each round, so a round that has begun is finished even if it
        // runs past 1.5 s.
        for (var since = Stopwatch.GetTimestamp(); Stopwatch.GetElapsedTime(since).TotalSeconds < 1.5; )
        {
            var (allocated, started) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
            for (var i = 0; i < Samples; i++)
                call(i);
            best = Math.Min(best, Stopwatch.GetElapsedTime(started).TotalMilliseconds / Samples);
            // Overwritten every round, so the last one counts, after one-time allocations of the
            // earlier rounds. It is the sum over 200 calls on this thread, not the bytes of one
            // call.
            bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return (best, bytes);
    }
}
