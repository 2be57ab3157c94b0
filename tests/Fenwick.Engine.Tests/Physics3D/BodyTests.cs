/*
 * Runs rigid bodies, a ragdoll and a wheeled car in small worlds built with Yard, and checks where
 * they end up after a stretch of simulated time. The constructor resets the runtime before each
 * test, since the physics and the scene are reached through static members. Tests that switch
 * AutoSimulation off call Physics.Simulate themselves and so choose the step; the others let
 * Runtime.Step or StepFor carry the physics along. Expected values are mostly worked out from
 * sizes and masses, with a tolerance for the solver.
 */
using static Fenwick.Engine.Tests.Yard;

namespace Fenwick.Engine.Tests.Physics3D;

public sealed class BodyTests
{
    public BodyTests() => Runtime.Reset();

    /// <summary>
    /// At a speed of 30 the ball covers 0.5 in a step of 1/60 and 0.9 in one of 0.03, while wall
    /// and ball together are only 0.26 deep. Looking for overlap at the end of each step could miss
    /// the wall, and the different starts shift where those steps end.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 0)]
    [InlineData(1 / 60f, 0.2f)]
    [InlineData(0.03f, 0.37f)]
    public void A_fast_ball_bounces_off_a_thin_wall_and_reports_it(float step, float start)
    {
        Physics.AutoSimulation = false;
        var wall = Box(new(0, 0, 5), new(10, 10, 0.1f));
        var ball = At(0, 0, start);
        ball.Add<SphereCollider>(c => c.Radius = 0.08f);
        var body = ball.Add<PhysicsBody>(b => (b.Bounciness, b.UseGravity) = (0.5f, false));
        var collisions = new List<Collision>();
        ball.Add<ContactSensor>().CollisionEntered += collisions.Add;
        body.AddForce(new(0, 0, 30), ForceMode.Impulse);

        for (var i = 0; i < 30; i++)
            Physics.Simulate(step);

        // The range brackets -15, which is 30 turned round and halved by the bounciness of 0.5.
        Assert.InRange(body.Velocity.Z, -18, -10);
        var collision = Assert.Single(collisions);
        Assert.Same(wall, collision.Other);
        // The wall is centred on 5 and 0.1 thick, so its near face lies at 4.95. The normal points
        // from the wall back towards the ball.
        Near(new(0, 0, 4.95f), collision.Point, 0.02f);
        Near(-Vector3.UnitZ, collision.Normal, 0.01f);
    }

    [Fact]
    public void Forces_add_up_until_the_step_and_a_kinematic_body_ignores_them()
    {
        Physics.AutoSimulation = false;
        var body = At(0, 0, 0).Add<PhysicsBody>(b => (b.Mass, b.UseGravity) = (2, false));
        body.AddForce(new(100, 0, 0));
        body.AddForce(new(100, 0, 0));
        Physics.Simulate(0.03f);
        Physics.Simulate(0.03f);
        // Both forces count in the first step: 200 / 2 * 0.03 = 3. The second step must add
        // nothing, as forces that were kept would give 6.
        Near(new(3, 0, 0), body.Velocity, 0.01f);

        body.IsKinematic = true;
        body.AddForce(Vector3.One, ForceMode.Impulse);
        Physics.Simulate(0.03f);
        // Two steps at speed 3 make 2 * 3 * 0.03 = 0.18. The third step, now kinematic, must add
        // neither the old velocity nor the new impulse.
        Near(new(0.18f, 0, 0), body.Transform.Position, 0.01f);
    }

    [Fact]
    public void Bodies_land_as_before_once_everything_of_the_last_map_has_gone()
    {
        // The second round repeats the landing in a world whose bodies have all been destroyed, so
        // state left over from the first would show there.
        for (var map = 0; map < 2; map++)
        {
            var floor = Floor();
            var body = Box(new(map, 1, 0), Vector3.One).Object.Add<PhysicsBody>();
            Runtime.StepFor(2);
            Near(new(map, 0.5f, 0), body.Transform.Position, 0.03f);
            floor.Object.Destroy();
            body.Object.Destroy();
            Runtime.Step();
            Runtime.Step();
        }
    }

    [Fact]
    public void A_rehearsal_leaves_nothing_behind_and_the_next_body_lands_as_before()
    {
        Physics.AutoSimulation = false;
        var floor = Floor();
        var heard = new List<Collision>();
        // The sensor sits on the floor that stays, so a contact between the rehearsal and this
        // floor would be heard.
        floor.Object.Add<ContactSensor>().CollisionEntered += heard.Add;
        // Inactive objects are counted as well, or leftovers that were merely switched off would
        // go unnoticed.
        var objects = Stage.FindAll<Transform>(includeInactive: true).Count;

        Physics.Rehearse();
        Physics.Simulate(1 / 60f);

        Assert.Equal(objects, Stage.FindAll<Transform>(includeInactive: true).Count);
        Assert.Empty(heard);
        var body = Box(new(0, 1, 0), Vector3.One).Object.Add<PhysicsBody>();
        for (var i = 0; i < 120; i++)
            Physics.Simulate(1 / 60f);
        Near(new(0, 0.5f, 0), body.Transform.Position, 0.03f);
        // Assert.Single shows that the floor heard one contact in all, and that it came from the
        // new box.
        Assert.Same(body.Object, Assert.Single(heard).Other.Object);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_it_is_pushed_or_loses_its_floor()
    {
        var floor = Floor();
        var body = Box(new(0, 1, 0), Vector3.One).Object.Add<PhysicsBody>();
        Runtime.StepFor(4);
        Near(new(0, 0.5f, 0), body.Transform.Position, 0.03f);
        // The box has had four seconds to land and go still, so the push has to wake it before it
        // can slide.
        body.AddForce(new(4, 0, 0), ForceMode.Impulse);
        Runtime.StepFor(4);
        Assert.InRange(body.Transform.Position.X, 0.8f, 2);
        // Nothing touches the body itself here; losing its support is the only thing that can set
        // it moving. The floor filled the heights from -1 to 0, so ending below -2 means it fell
        // right through that space.
        floor.Object.Destroy();
        Runtime.StepFor(1);
        Assert.True(body.Transform.Position.Y < -2);
    }

    [Fact]
    public void A_ragdoll_falls_in_one_piece_and_comes_to_rest()
    {
        Floor();
        var root = At(0, 0, 0);
        var hips = Ragdoll.AddLimb(root.Child("hips", new(0, 0.95f, 0)).Transform, new(0, 0.5f, 0), 0.18f, 20);
        var head = Limb(hips, new(0, 0.55f, 0), new(0, 0.25f, 0));
        // Each shin hangs from a thigh, which hangs from the hips 0.12 to its side. The inner Limb
        // call makes the thigh and only the shin is kept.
        var shins = new[] { -1, 1 }
            .Select(side =>
                Limb(Limb(hips, new(side * 0.12f, 0, 0), new(0, -0.45f, 0)), new(0, -0.45f, 0), new(0, -0.42f, 0))
            )
            .ToArray();
        Runtime.StepFor(0.2f);
        // Until SetLimp is called the limbs must hold their pose: hips at 0.95 plus head offset
        // 0.55 is 1.5.
        Near(new(0, 1.5f, 0), head.Transform.Position, 0.001f);

        Ragdoll.SetLimp(root, true);
        head.AddForce(new(10, 0, 40), ForceMode.Impulse);
        Runtime.StepFor(3);

        Assert.InRange(head.Transform.Position.Y, 0, 0.4f);
        // A shin's local position is its offset from the thigh, so a value still near -0.45 after
        // the fall shows that the joint has not pulled apart.
        Assert.All(shins, shin => Near(new(0, -0.45f, 0), shin.Transform.LocalPosition, 0.03f));
        Assert.All(root.GetAllInChildren<PhysicsBody>(), limb => Near(Vector3.Zero, limb.Velocity, 0.15f));

        // Makes the limb's object a child of its parent's object and also passes the parent body,
        // so the hierarchy and the joints follow the same tree.
        static PhysicsBody Limb(PhysicsBody parent, Vector3 at, Vector3 tip) =>
            Ragdoll.AddLimb(parent.Object.Child("limb", at).Transform, tip, 0.09f, 6, parent);
    }

    [Fact]
    public void The_car_drives_steers_and_rolls_out_inside_the_dead_zone()
    {
        Floor(200);
        var car = WheeledCar.AddTo(At(0, 0.1f, 0));
        (car.Throttle, car.Steering) = (1, 0.2f);
        Runtime.StepFor(2);
        Assert.InRange(car.Transform.Position.Z, 12, 20);
        // A steering value of 0.2 falls in the dead zone, so the car has to run almost straight
        // for the whole 12 to 20 units.
        Assert.InRange(car.Transform.Position.X, -0.3f, 0.3f);

        car.Steering = 45;
        Runtime.StepFor(0.75f);
        Assert.InRange(car.Transform.EulerAngles.Y, 60, 120);

        (car.Throttle, car.Steering) = (0.2f, 0);
        Runtime.StepFor(3);
        // Throttle 0.2 is in the dead zone too and counts as none, so the car must roll to a stop,
        // still upright after the sharp turn.
        Near(Vector3.Zero, car.Body.Velocity, 0.1f);
        Near(Vector3.UnitY, car.Transform.Up, 0.05f);
    }
}
