/*
 * Sends one agent on up to 200 trips between random points among 14 random boxes, and fails if a
 * path is still unfinished when its time is up.
 */
namespace Fenwick.Engine.Tests.Navigation;

public sealed class CornerTests
{
    [Theory]
    [InlineData(3.5f)]
    [InlineData(7f)]
    public void An_agent_never_catches_on_the_corner_of_a_box(float speed)
    {
        Runtime.Reset();
        var random = new Random(5);
        // Points lie on a half-unit grid from -14 to 13.5, inside the floor's edges at 16.
        Vector3 Anywhere() => new(random.Next(-28, 28) / 2f, 0, random.Next(-28, 28) / 2f);
        Collider Box(Vector3 centre, Vector3 size) =>
            new SceneObject("Box") { Transform = { Position = centre } }.Add<BoxCollider>(box => box.Size = size);
        NavMesh.Current = NavMesh.Bake([
            Box(-Vector3.UnitY / 2, new(32, 1, 32)),
            .. Enumerable.Range(0, 14).Select(_ => Box(Anywhere(), new(random.Next(1, 8), 20, random.Next(1, 8)))),
        ]);
        var agent = new SceneObject("Agent").Add<NavAgent>(walker => walker.Speed = speed);
        for (var trip = 0; trip < 200; trip++)
        {
            if (!agent.Warp(Anywhere()) || !agent.SetDestination(Anywhere()))
                continue;
            // Allows the path's time at full speed plus 30 percent and a second: 14 units at speed
            // 7 get 3.6 seconds.
            Runtime.StepFor(agent.RemainingDistance / speed * 1.3f + 1);
            Assert.False(
                agent.HasPath,
                $"Trip {trip} is stuck at {agent.Transform.Position}, heading for {agent.SteeringTarget}."
            );
        }
    }
}
