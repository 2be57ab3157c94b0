/*
 * Tests path finding and agents on one small map that the constructor bakes anew for each test and
 * also makes the current mesh. Some tests query _mesh directly through FindPath, TryGetNearest and
 * IsStraightWalk; the others place a NavAgent and step the runtime, so that it moves over
 * NavMesh.Current. Expected positions and lengths follow from the sizes of the map's boxes.
 */
using static Fenwick.Engine.Tests.Yard;

namespace Fenwick.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    /// <summary>
    /// UnderDeck and OnDeck differ only in height, so a test that ends near one of them also proves
    /// which floor was chosen.
    /// </summary>
    private static readonly Vector3 UnderDeck = new(0, 0, 10),
        OnDeck = new(0, 3, 10),
        OnTower = new(-12, 5, -12);

    private readonly NavMesh _mesh;

    public NavigationTests()
    {
        Runtime.Reset();
        // The deck's top is at 3, where the ramp ends at the deck's edge, z = 7. The tower's top
        // is at 5 and no ramp leads to it.
        Collider[] map =
        [
            Floor(),
            Box(new(0, 2.9f, 10), new(16, 0.2f, 6)),
            Ramp(new(6, 0, 1), new(6, 3, 7)),
            Box(new(2, 1, -4), new(12, 2, 0.05f), new(0, 25, 0)),
            Box(new(-12, 2.5f, -12), new(5, 5, 5)),
        ];
        NavMesh.Current = _mesh = NavMesh.Bake(map);
    }

    [Fact]
    public void A_warp_puts_a_walking_agent_on_the_floor_it_is_sent_to_at_rest_and_with_no_path()
    {
        var agent = new SceneObject("agent", null) { Transform = { Position = new(-15, 0, 3) } }.Add<NavAgent>();
        Runtime.Step();
        Assert.True(agent.SetDestination(UnderDeck));
        for (var frame = 0; frame < 10; frame++)
            Runtime.Step();
        // The agent must be moving before the warp, or the check for zero velocity after it would
        // prove nothing.
        Assert.NotEqual(Vector3.Zero, agent.Velocity);

        Assert.True(agent.Warp(OnDeck));
        Assert.False(agent.HasPath);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // One more step shows that nothing left of the old walk pulls the agent off the deck.
        Runtime.Step();
        Near(OnDeck, agent.Transform.Position, 0.2f);
        Assert.True(agent.IsOnNavMesh);
    }

    [Fact]
    public void Open_ground_gives_a_straight_line_even_under_another_floor()
    {
        var path = new NavPath();
        Assert.True(_mesh.FindPath(new(-15, 0, 3), UnderDeck, path));
        // Two corners are just the start and the end, so the deck overhead added no detour.
        Assert.Equal(2, path.Corners.Count);
        Near(UnderDeck, path.Corners[1], 0.01f);
    }

    [Fact]
    public void A_stored_mesh_leads_to_the_floor_above_by_the_ramp_and_a_damaged_one_is_refused()
    {
        var bytes = _mesh.ToBytes();
        var path = new NavPath();
        NavMesh.FromBytes(bytes)!.FindPath(UnderDeck, OnDeck, path);
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // The ends are only 3 apart, straight up, so a length of 19 to 24 means the path went out
        // and round by the ramp.
        Assert.InRange(path.Length, 19, 24);

        Assert.Null(NavMesh.FromBytes(bytes[..^200]));
        // XOR with 0xFF changes the byte whatever it held, so the length stays right and only the
        // content is wrong.
        bytes[bytes.Length / 2] ^= 0xFF;
        Assert.Null(NavMesh.FromBytes(bytes));
    }

    [Fact]
    public void No_path_passes_through_anything_solid()
    {
        var path = new NavPath();
        for (var i = 0; i < 300; i++)
        {
            Assert.True(_mesh.FindPath(Anywhere(), Anywhere(), path));
            // Only level legs are swept. A sphere of radius 0.3 centred 0.7 up covers heights 0.4
            // to 1.0, which clears the floor but meets walls.
            foreach (var (from, to) in path.Corners.Zip(path.Corners.Skip(1)))
                if (from.Y == to.Y)
                    Assert.False(
                        Physics.SphereCast(
                            from + Vector3.UnitY * 0.7f,
                            0.3f,
                            to - from,
                            out _,
                            Vector3.Distance(from, to)
                        ),
                        $"{from} to {to}"
                    );
        }
        // The line crosses the middle of the thin turned wall at (2, -4), which is only 0.05 thick
        // and easy to miss.
        Assert.False(_mesh.IsStraightWalk(new(2, 0, -6), new(2, 0, -2)));

        // The integer range leaves out its upper bound, so the height is 0 or 3: floor or deck
        // level.
        static Vector3 Anywhere() => new(Rng.Range(-9f, 12), Rng.Range(0, 2) * 3, Rng.Range(-9f, 14));
    }

    [Fact]
    public void What_cannot_be_reached_gives_a_partial_path_and_far_points_have_no_nearest()
    {
        var path = new NavPath();
        Assert.True(_mesh.FindPath(Vector3.Zero, OnTower, path));
        Assert.Equal(NavPathStatus.Partial, path.Status);
        // The tower reaches 2.5 from its centre, so a path ending within 3.3 of that centre on the
        // floor has come right up to its side.
        Near(OnTower with { Y = 0 }, path.Corners[^1], 3.3f);

        Assert.False(_mesh.TryGetNearest(new(30, 0, 0), 5, out _));
        Assert.True(_mesh.TryGetNearest(new(30, 0, 0), 15, out var edge));
        // The edge at 19.6 is 10.4 away from x = 30, which is why a reach of 5 fails and 15
        // succeeds.
        Near(new(19.6f, 0, 0), edge, 0.1f);
    }

    [Fact]
    public void An_agent_walks_round_the_wall_and_up_the_ramp_and_waits_while_stopped()
    {
        var agent = At(2, 0.3f, -8).Add<NavAgent>(a => (a.Speed, a.StoppingDistance) = (6, 1));
        Assert.False(agent.SetDestination(new(-999, -999, -999)));
        Assert.True(agent.SetDestination(OnDeck));
        agent.IsStopped = true;
        Runtime.StepFor(1);
        // Stopped, the agent keeps its place but is still set down on the floor, from 0.3 to 0.
        Near(new(2, 0, -8), agent.Transform.Position, 0.01f);

        agent.IsStopped = false;
        for (var frame = 0; frame < 330; frame++)
        {
            Runtime.Step();
            Assert.False(Physics.CheckSphere(agent.Transform.Position + Vector3.UnitY, 0.25f));
        }
        // It halts its StoppingDistance of 1 short of the goal.
        Assert.Equal(1, Vector3.Distance(OnDeck, agent.Transform.Position), 0.1f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Agents_that_meet_head_on_pass_each_other()
    {
        var (a, b) = (At(-15, 0, -4).Add<NavAgent>(), At(-15, 0, 4).Add<NavAgent>());
        a.SetDestination(b.Transform.Position);
        // No frame has run yet, so each agent is sent to the other's starting point.
        b.SetDestination(a.Transform.Position);
        for (var frame = 0; frame < 200; frame++)
        {
            Runtime.Step();
            Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) > 0.6f);
        }
        Near(new(-15, 0, 4), a.Transform.Position, 0.1f);
        Assert.False(a.HasPath || b.HasPath);
    }

    [Fact]
    public void An_agent_that_avoids_nobody_keeps_its_straight_line_through_another()
    {
        // The second agent stands halfway along the first one's line and is given no destination.
        var (a, b) = (At(-15, 0, -4).Add<NavAgent>(), At(-15, 0, 0).Add<NavAgent>());
        a.AvoidsOthers = false;
        a.SetDestination(new(-15, 0, 4));
        var widest = 0f;
        for (var frame = 0; frame < 200; frame++)
        {
            Runtime.Step();
            // The line runs along x = -15, so adding 15 gives the distance swerved to either side.
            widest = MathF.Max(widest, MathF.Abs(a.Transform.Position.X + 15));
        }
        Near(new(-15, 0, 4), a.Transform.Position, 0.1f);
        Assert.True(widest < 0.01f, $"It swerved {widest} m.");
    }
}
