/*
 * A small yard is built in code and used for three trials: a first-person walker on stairs, ramp
 * and fence, a fast ball against a thin wall, and a figure that finds its way to the deck and
 * falls limp. BuildYard must run first, since it sets the scenery, the colliders and the
 * navigation mesh the rest depends on. The expected positions follow from the sizes given there,
 * so moving a solid means working out the checks again. The picture checks return early when there
 * is no display or window, while the movement checks run regardless.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Input, physics, navigation, animation and drawing together, in a yard with stairs and a ramp up to a deck.</summary>
internal sealed class EngineYardJourney : Journey
{
    private const float DeckHeight = 2;
    private const float FenceX = -8;
    private const float ThinWallX = 9;

    private static readonly Color Stone = Color.Hex("#C9BFA8"),
        Brick = Color.Hex("#C8775A"),
        Steel = Color.Hex("#7F93B5"),
        Amber = Color.Hex("#FFB627");

    public override string Name => "engine-yard";

    protected internal override async Task Play()
    {
        BuildYard();
        var walker = new SceneObject("Walker") { Transform = { Position = new Vector3(-4, 0.1f, -6) } }.Add<Walker>();
        await Walk(walker.Transform);
        // Gone at once, together with the camera at its eye, before the yard's own camera is made.
        walker.Object.DestroyNow();

        var camera = new SceneObject("Camera") { Transform = { Position = new Vector3(-3, 7, -9) } }.Add<Camera>();
        camera.Transform.LookAt(new Vector3(1, 1, 4));
        await ThrowBall();
        await WalkAndFall(camera);
    }

    private static void BuildYard()
    {
        Scenery.Current = new Scenery { LiveShadows = new Bounds(new Vector3(0, 2, 2), new Vector3(24, 8, 24)) };
        // The ground's top is at 0 and the deck's at 2, with the deck's near edge at z 6. The
        // ramp, 6.33 long at 18.44 degrees, rises 6.33 × 0.316 = 2.0 over a run of 6.0, so its
        // upper face goes from the ground at z 0 to the deck's edge.
        List<Collider> solids =
        [
            Solid(new(0, -0.5f, 2), new(24, 1, 24), Stone),
            Solid(new(0, DeckHeight / 2, 9), new(12, DeckHeight, 6), Steel),
            Solid(new(FenceX, 1.5f, 2), new(0.4f, 3, 20), Brick),
            Solid(new(ThinWallX, 1.5f, -4), new(0.1f, 3, 6), Brick),
            Solid(new(4, 0.75f, -3), new(3, 1.5f, 1), Amber),
            Solid(new(4, 0.86f, 3.05f), new(3, 0.3f, 6.33f), Steel, pitch: -18.44f),
        ];
        // Each step stands on the ground and is 0.25 higher than the last. Step 1 covers z 2 to
        // 2.5 with its top at 0.25, and step 8 covers z 5.5 to 6 with its top at 2, level with the
        // deck.
        for (var step = 1; step <= 8; step++)
            solids.Add(Solid(new(-4, step * 0.125f, 1.75f + step * 0.5f), new(3, step * 0.25f, 0.5f), Brick));
        // Baked last, because only solids already in the list become part of the mesh.
        NavMesh.Current = NavMesh.Bake(solids);
    }

    private static Collider Solid(Vector3 centre, Vector3 size, Color color, float pitch = 0)
    {
        var solid = new SceneObject("Solid");
        solid.Transform.SetPose(centre, Quaternion.Euler(pitch, 0, 0));
        Show(solid.Transform, Primitives.Cube, default, size, color);
        return solid.Add<BoxCollider>(box => box.Size = size);
    }

    /// <summary>
    /// The scale goes on a child model and not on the parent, so colliders and limbs on the parent
    /// keep the sizes they were given.
    /// </summary>
    private static void Show(Transform parent, Mesh shape, Vector3 at, Vector3 size, Color color)
    {
        var model = MeshRenderer.Create(shape, Material.Lit(color), parent).Transform;
        (model.LocalPosition, model.LocalScale) = (at, size);
    }

    private async Task Walk(Transform walker)
    {
        await Frames(2);
        Shot("start");
        CheckPicture();
        CheckWorkedOutAhead(walker);
        // Turns add up. He climbs the stairs facing 0, crosses the deck at 90, comes down the ramp
        // at 180, and after a half turn goes up it again at 360, which is 0.
        await WalkUntil(() => walker.Position is { Z: > 8, Y: > DeckHeight - 0.1f }, turn: 0);
        await WalkUntil(() => walker.Position.X > 4, turn: 90);
        await WalkUntil(() => walker.Position.Z < -1, turn: 90);
        Assert.InRange(walker.Position.Y, -0.1f, 0.1f);
        await WalkUntil(() => walker.Position is { Z: > 7, Y: > DeckHeight - 0.1f }, turn: 180);

        walker.Position = new Vector3(FenceX + 1, 0.1f, -6);
        // Pushes at 45 degrees into the fence, and must slide along it. The fence's face is at -8
        // + 0.2 = -7.8 and the capsule's radius is 0.4, so he should be near x -7.4, within the
        // range of -7.5 to -7.25.
        await WalkUntil(() => walker.Position.Z > 0, turn: -45);
        Assert.InRange(walker.Position.X, FenceX + 0.5f, FenceX + 0.75f);
    }

    private async Task WalkUntil(Func<bool> arrived, float turn)
    {
        // The turn is relative to where he already faces. 90 degrees take 90 / 0.2 = 450 pixels.
        MoveMouse(turn / Walker.DegreesPerPixel);
        Hold(Key.W);
        await Until(arrived);
        Release(Key.W);
        await Frames(2);
    }

    /// <summary>With a window: the amber crate is drawn where the camera says it is, and the fence casts a shadow.</summary>
    private static void CheckPicture()
    {
        if (Display.Device is null)
            return;
        var camera = new SceneObject("Overhead").Add<Camera>(overhead => overhead.Target = new RenderTexture(512, 512));
        camera.Transform.SetPose(new Vector3(0, 25, 0), Quaternion.Euler(90, 0, 0));
        camera.RenderOnce();
        var picture = camera.Target!.Read();
        // Screen points count from the bottom and picture rows from the top, hence the flip. It
        // reads the variable picture, so after the second render the same function looks at the
        // new one.
        Color Seen(Vector3 point) =>
            camera.WorldToScreen(point) is var pixel ? picture[(int)pixel.X, picture.Height - (int)pixel.Y] : default;
        Assert.True(Seen(new(4, 1.5f, -3)) is { R: > 0.8f, B: < 0.3f });
        // The first point is just beside the fence, the second on open ground of the same colour,
        // so only the shadow can make the difference.
        Assert.True(Seen(new(FenceX + 1, 0, -2)).R < Seen(new(0, 0, -2)).R - 0.15f);
        // Lit by its vertices, the same camera sees the ground behind the fence as bright as the open ground.
        camera.RenderingPath = RenderingPath.VertexLit;
        camera.RenderOnce();
        picture = camera.Target!.Read();
        Assert.True(MathF.Abs(Seen(new(FenceX + 1, 0, -2)).R - Seen(new(0, 0, -2)).R) < 0.05f);
        camera.Object.DestroyNow();
    }

    /// <summary>
    /// With a window: a frame worked out before the last one is shown and sent only then is the frame drawn at once, also
    /// when a camera comes in between.
    /// </summary>
    private void CheckWorkedOutAhead(Transform walker)
    {
        if (Host.Screen.Window is not { } window)
            return;
        window.Prepare();
        // The first capture may use the prepared frame, and the second has to draw anew. With
        // nothing changed between them, they must match to the pixel.
        Assert.True(window.Capture().Pixels.AsSpan().SequenceEqual(window.Capture().Pixels));
        window.Prepare();
        // Added after Prepare, so the prepared frame is out of date and must not be what the
        // capture returns.
        var above = new SceneObject("Above").Add<Camera>(lens => lens.Depth = 1);
        above.Transform.SetPose(walker.Position + new Vector3(0, 6, -6), Quaternion.Euler(40, 0, 0));
        var sent = window.Capture();
        Assert.True(sent.Pixels.AsSpan().SequenceEqual(window.Capture().Pixels));
        above.Object.DestroyNow();
        // Shows that the added camera did change the picture; otherwise the equality above would
        // prove nothing.
        Assert.False(sent.Pixels.AsSpan().SequenceEqual(window.Capture().Pixels));
    }

    private async Task ThrowBall()
    {
        // The ball's front starts 2.15 from the wall's near face. At 30 a second it crosses the
        // wall's thickness of 0.1 in about 0.003 seconds, so a test of its position once a step
        // could miss the wall.
        var ball = new SceneObject("Ball") { Transform = { Position = new Vector3(ThinWallX - 2.3f, 1.5f, -5) } };
        Show(ball.Transform, Primitives.Sphere, default, new Vector3(0.2f), Color.White);
        ball.Add<SphereCollider>(sphere => sphere.Radius = 0.1f);
        var body = ball.Add<PhysicsBody>(thrown =>
            (thrown.Bounciness, thrown.Velocity) = (0.5f, new Vector3(30, 0, 0))
        );
        // A negative speed along x means that it bounced. Being still on the near side then rules
        // out a pass through the wall.
        await Until(() => body.Velocity.X < -1, within: 1);
        Assert.True(ball.Transform.Position.X < ThinWallX);
        ball.Destroy();
    }

    private async Task WalkAndFall(Camera camera)
    {
        var figure = new SceneObject("Figure") { Transform = { Position = new Vector3(4, 0, -6) } };
        var hips = Limb(figure, "Hips", new(0, 0.9f, 0), 0.55f, 0.2f, Color.Hex("#3FA9FF"));
        // The hips are made first, because the other three are their children and join to their
        // body. The names form the paths, such as Hips/Left, that the clip animates.
        PhysicsBody[] bodies =
        [
            hips,
            Limb(hips.Object, "Head", new(0, 0.62f, 0), 0.3f, 0.14f, Stone),
            Limb(hips.Object, "Left", new(-0.12f, -0.05f, 0), -0.8f, 0.09f, Steel),
            Limb(hips.Object, "Right", new(0.12f, -0.05f, 0), -0.8f, 0.09f, Steel),
        ];
        var steps = 0;
        // The legs swing 30 degrees in opposite phase. The event comes once per 0.6 second loop,
        // so more than four steps need at least five loops.
        var stride = new AnimationClip("Walk", 0.6f, loop: true)
            .Euler("Hips/Left", time => new Vector3(30 * MathF.Sin(time / 0.6f * MathF.Tau), 0, 0))
            .Euler("Hips/Right", time => new Vector3(-30 * MathF.Sin(time / 0.6f * MathF.Tau), 0, 0))
            .Event("Step", 0.3f, () => steps++);
        var animator = figure.Add<Animator>(walk => walk.Controller = AnimatorGraph.Playing(stride));
        var agent = figure.Add<NavAgent>();
        var goal = new Vector3(1, DeckHeight, 9);
        Assert.True(agent.SetDestination(goal));
        // The amber crate stands between the start and the ramp, both at x 4. The watch fails if
        // the figure enters the crate's outline, and lasts only for this block.
        using (
            EveryFrame(() =>
                Assert.False(figure.Transform.Position is { X: > 2.5f and < 5.5f, Z: > -3.5f and < -2.5f })
            )
        )
        {
            await Seconds(2.6f);
            Shot("climbing");
            await Until(() => Vector3.Distance(figure.Transform.Position, goal) < 0.3f);
        }
        Assert.True(steps > 4);

        (agent.Enabled, animator.Enabled) = (false, false);
        // The agent and the animator are switched off first, since both would go on moving the
        // parts that physics now has to move.
        Ragdoll.SetLimp(figure, limp: true);
        hips.AddForce(new Vector3(-3, 0, 0), ForceMode.VelocityChange);
        // The bodies need time to start falling, or the wait for rest could be met before anything
        // has moved.
        await Seconds(1);
        await Until(() => bodies.All(body => body.Velocity.Length() < 0.05f));
        Assert.All(bodies, body => Assert.InRange(body.Transform.Position.Y, DeckHeight, DeckHeight + 0.5f));
        camera.Transform.Position = new Vector3(3, 5, 4);
        camera.Transform.LookAt(hips.Transform.Position);
        Shot("fallen");
    }

    private static PhysicsBody Limb(
        SceneObject parent,
        string name,
        Vector3 at,
        float length,
        float radius,
        Color color
    )
    {
        var bone = parent.Child(name, at).Transform;
        // A negative length makes the limb hang from its joint: the legs start at 0.9 - 0.05 =
        // 0.85 and reach down 0.8, to 0.05 above the ground. The cube's size needs the absolute
        // value.
        Show(
            bone,
            Primitives.Cube,
            Vector3.Up * length / 2,
            new Vector3(radius * 2, Math.Abs(length), radius * 2),
            color
        );
        return Ragdoll.AddLimb(bone, Vector3.Up * length, radius, mass: 10, parent.Get<PhysicsBody>());
    }

    /// <summary>A first-person capsule: the mouse turns it and W moves it.</summary>
    private sealed class Walker : Component
    {
        public const float DegreesPerPixel = 0.2f;
        private const float Speed = 4,
            FallSpeed = 5;

        private CapsuleController _capsule = null!;

        protected override void OnCreate()
        {
            // The centre is half the height, which puts the object's position at the soles of the
            // feet.
            _capsule = Object.Add<CapsuleController>(capsule =>
                (capsule.Radius, capsule.Height, capsule.Center) = (0.4f, 1.8f, Vector3.Up * 0.9f)
            );
            Object.Child("Eye", Vector3.Up * 1.65f).Add<Camera>();
        }

        protected override void OnUpdate()
        {
            // Turns before it moves, so that this frame's step already goes the new way.
            Transform.Rotate(0, Input.MouseDelta.X * DegreesPerPixel, 0);
            // The fall is a constant speed and does not build up. Going down the ramp at 4 needs a
            // drop of about 1.3 a second, so 5 keeps him on it.
            _capsule.Move(
                (Transform.Forward * (Input.IsHeld(Key.W) ? Speed : 0) - Vector3.Up * FallSpeed) * Clock.Delta
            );
        }
    }
}
