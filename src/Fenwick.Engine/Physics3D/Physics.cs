namespace Fenwick.Engine.Physics3D;

/// <summary>The physical world: its settings and its steps. Casts and overlaps are in the other part.</summary>
public static partial class Physics
{
    private const int LayerCount = 32;
    private static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);
    private static readonly int[] IgnoredLayers = new int[LayerCount];

    static Physics()
    {
        Runtime.Always(
            FramePhase.Animation,
            () =>
            {
                if (AutoSimulation)
                    Simulate(Clock.Delta);
            }
        );
        Runtime.Resetting += Reset;
    }

    public static Vector3 Gravity { get; set; } = DefaultGravity;

    /// <summary>Whether the world takes one step a frame by itself. Switch it off to call <see cref="Simulate"/> by hand.</summary>
    public static bool AutoSimulation { get; set; } = true;

    /// <summary>
    /// Casts see bodies, and anything that has moved before, where they are now. Scenery that moves for the
    /// first time is noticed in the next frame, or at <see cref="SyncTransforms"/>.
    /// </summary>
    public static bool AutoSyncTransforms => false;

    internal static ColliderIndex Index { get; private set; } = new();
    internal static Dynamics Dynamics { get; private set; } = new();
    internal static List<ContactSensor> Sensors { get; } = [];

    public static void SyncTransforms() => Index.Sync();

    /// <summary>Moves the bodies, then reports the contacts and triggers that began or ended.</summary>
    public static void Simulate(float seconds)
    {
        if (!(seconds > 0))
            return;
        Index.Sync();
        Dynamics.Step(seconds);
        // A listener may switch sensors off; one that is skipped for that catches up in the next step.
        for (var i = 0; i < Sensors.Count; i++)
            Sensors[i].Report();
    }

    /// <summary>Far below any map, where the rehearsal's ball meets nothing of the scene's.</summary>
    private static readonly Vector3 RehearsalPlace = new(0, -10_000, 0);

    private const int RehearsalSteps = 6;
    private const float RehearsalStep = 1 / 60f;

    /// <summary>
    /// Takes the scenery that stands now into the solver, and drops a fast ball onto a floor of its own far below it,
    /// so that the first body to fall free in a match, a grenade or a ragdoll, neither takes the whole map in nor runs
    /// the solver's sweeps and contacts for the first time in the frame of the throw. Call while the screen is
    /// covered: the ball and its floor are gone when it returns, and no sensor hears of them.
    /// </summary>
    public static void Rehearse()
    {
        var yard = new SceneObject("physics rehearsal") { Transform = { Position = RehearsalPlace } };
        new SceneObject("floor", yard.Transform) { Transform = { LocalPosition = new(0, -0.5f, 0) } }.Add<BoxCollider>(
            floor => floor.Size = new(10, 1, 10)
        );
        var ball = new SceneObject("ball", yard.Transform) { Transform = { LocalPosition = new(0, 0.5f, 0) } };
        ball.Add<SphereCollider>(sphere => sphere.Radius = 0.1f);
        ball.Add<PhysicsBody>().Velocity = new(0, -30, 0);
        Index.Sync();
        for (var step = 0; step < RehearsalSteps; step++)
            Dynamics.Step(RehearsalStep);
        Dynamics.Touches.Clear();
        yard.DestroyNow();
    }

    /// <summary>Layers that ignore each other neither collide nor trigger. Casts go by their own mask.</summary>
    public static void IgnoreLayerCollision(int first, int second, bool ignore = true)
    {
        IgnoredLayers[first] = ignore ? IgnoredLayers[first] | 1 << second : IgnoredLayers[first] & ~(1 << second);
        IgnoredLayers[second] = ignore ? IgnoredLayers[second] | 1 << first : IgnoredLayers[second] & ~(1 << first);
    }

    /// <summary>The layers that a layer collides with.</summary>
    public static LayerMask CollisionMask(int layer) => new(~IgnoredLayers[layer]);

    private static void Reset()
    {
        Dynamics.Dispose();
        Dynamics = new();
        (Index, Gravity, AutoSimulation) = (new(), DefaultGravity, true);
        Sensors.Clear();
        Array.Clear(IgnoredLayers);
    }
}
