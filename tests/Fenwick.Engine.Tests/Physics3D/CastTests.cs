/*
 * Checks rays, sphere casts, overlaps and trigger events against colliders placed at known spots.
 * Distances are worked out by hand from positions and sizes, so a wrong scale, rotation or filter
 * shows up as a wrong number. The constructor resets the runtime, since colliders, the layer
 * matrix and the scene are shared through static members. Casts run straight after the set-up,
 * while trigger events are gathered over calls to Runtime.Step.
 */
using static Fenwick.Engine.Tests.Yard;

namespace Fenwick.Engine.Tests.Physics3D;

public sealed class CastTests
{
    public CastTests() => Runtime.Reset();

    /// <summary>
    /// The distance is how far the sphere's centre travels. The box has half size 1 after scaling,
    /// so its face is at 9 and a radius of 0.5 stops at 8.5. Turned by 45 degrees, its edge comes
    /// forward to 10 - 1.414 = 8.586, which leaves 8.086.
    /// </summary>
    [Theory]
    [InlineData("box", 0, 9)]
    [InlineData("box", 0.5f, 8.5f)]
    [InlineData("turned box", 0.5f, 8.086f)]
    [InlineData("sphere", 0, 9)]
    [InlineData("capsule", 0.25f, 7.75f)]
    [InlineData("hull", 0, 9)]
    [InlineData("hull", 0.5f, 8.5f)]
    public void A_cast_meets_the_surface_of_each_scaled_shape(string shape, float radius, float distance)
    {
        var target = At(0, 0, 10);
        target.Transform.LocalScale = new Vector3(2);
        if (shape == "turned box")
            target.Transform.EulerAngles = new(0, 45, 0);
        Collider collider = shape switch
        {
            "sphere" => target.Add<SphereCollider>(),
            "capsule" => target.Add<CapsuleCollider>(c => c.Axis = Vector3.UnitZ),
            "hull" => target.Add<ConvexCollider>(c =>
                c.Points = [new(-1, -1, -0.5f), new(1, -1, -0.5f), new(0, 1, -0.5f), new(0, 0, 1)]
            ),
            _ => target.Add<BoxCollider>(),
        };

        // The direction has length 3 on purpose: it must not change where the hit is found.
        Assert.True(Physics.SphereCast(Vector3.Zero, radius, Vector3.UnitZ * 3, out var hit));
        Assert.Same(collider, hit.Collider);
        Near(new(0, 0, distance + radius), hit.Point, 0.01f);
        Near(-Vector3.UnitZ, hit.Normal, 0.01f);
        Near(hit.Point, collider.ClosestPoint(Vector3.Zero), 0.01f);
        // A point inside the collider is its own closest point.
        Assert.Equal(new(0, 0, 10), collider.ClosestPoint(new(0, 0, 10)));
        // A limit 0.02 short of the surface must miss, which checks the travelled distance itself
        // and not just the point.
        Assert.False(Physics.SphereCast(Vector3.Zero, radius, Vector3.UnitZ, out _, distance - 0.02f));
        // A ray that starts inside a collider does not report it.
        Assert.False(Physics.Raycast(new Vector3(0, 0, 10), Vector3.UnitZ, out _));
    }

    [Fact]
    public void All_hits_obey_the_mask_include_triggers_and_keep_the_nearest_when_the_buffer_is_short()
    {
        // The front faces lie at 1.5, 3.5, 5.5, 7.5, 9.5 and 11.5. The mask drops the first and
        // the third is disabled, which leaves four hits for a buffer of two.
        var boxes = Enumerable.Range(1, 6).Select(i => Box(new(0, 0, i * 2), Vector3.One)).ToArray();
        boxes[0].Object.Layer = 3;
        boxes[1].IsTrigger = true;
        boxes[2].Enabled = false;

        var hits = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, hits, mask: ~LayerMask.Of(3)));
        // The distances are sorted first, so the test does not depend on the order in the buffer.
        Assert.Equal([3.5f, 7.5f], hits.Select(hit => hit.Distance).Order());
        // Without a mask the first box counts again, and the trigger and the disabled box fall
        // out: 6 - 2 = 4.
        Assert.Equal(
            4,
            Physics.RaycastAll(Vector3.Zero, Vector3.UnitZ, new RaycastHit[9], triggers: TriggerQuery.Ignore)
        );
    }

    [Fact]
    public void A_wide_sphere_hits_what_it_starts_on_at_distance_zero()
    {
        Box(new(3, 0, 0), Vector3.One);
        // The nearest corner of this box is (3, 0, 3), about 4.24 away. It overlaps the box around
        // the sphere but not the sphere, so a test of bounds alone would wrongly count it.
        Box(new(3.5f, 0, 3.5f), Vector3.One);
        var hits = new RaycastHit[4];
        Assert.Equal(1, Physics.SphereCastAll(Vector3.Zero, 4, Vector3.Zero, hits));
        Assert.Equal((0, new Vector3(2.5f, 0, 0)), (hits[0].Distance, hits[0].Point));
        Assert.Equal(1, Physics.OverlapSphere(Vector3.Zero, 4, new Collider[4]));
    }

    [Fact]
    public void Casts_follow_a_collider_whose_parent_moves()
    {
        var root = At(0, 0, 5);
        root.Child("head").Add<SphereCollider>();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        root.Transform.Position = new(5, 0, 0);
        Runtime.Step();
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        root.Transform.Position = new(0, 5, 0);
        // No step runs after this second move, so the cast itself has to pick up the parent's new
        // position.
        Assert.False(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out _));
        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitY, out _));
    }

    [Fact]
    public void Triggers_report_teleports_once_and_obey_the_layer_matrix()
    {
        Box(Vector3.Zero, new Vector3(2)).IsTrigger = true;
        // This second trigger covers the same space, but its layer ignores layer 0. If it were
        // heard, each entry and exit would appear twice.
        var ignored = Box(Vector3.Zero, new Vector3(2));
        (ignored.IsTrigger, ignored.Object.Layer) = (true, 4);
        Physics.IgnoreLayerCollision(4, 0);
        var visitor = At(9, 0, 0);
        visitor.Add<BoxCollider>();
        var heard = "";
        var sensor = visitor.Add<ContactSensor>();
        sensor.TriggerEntered += _ => heard += "in ";
        sensor.TriggerExited += _ => heard += "out ";

        // The visitor starts outside, enters at 0, stays inside at 1 without a new event, leaves
        // at -9 and enters again at 0.
        foreach (var x in new[] { 9, 0, 1, -9, 0 })
        {
            visitor.Transform.Position = new(x, 0, 0);
            Runtime.Step();
        }
        Assert.Equal("in out in ", heard);
    }
}
