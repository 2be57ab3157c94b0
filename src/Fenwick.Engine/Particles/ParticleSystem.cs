/*
 * Simulates and draws the particles of one style for one object. OnEnable puts the system on a
 * shared list that is stepped in the effects phase; Simulate first ages and moves the living
 * particles, then lets RunEmitter spawn new ones. Play and Stop set the emission state that
 * RunEmitter reads, while Emit spawns directly. Fill and Bounds read the particle list for
 * drawing. Particles of a local style are kept in the emitter's space and scaled when drawn;
 * others are turned into world space, scale included, at birth.
 */
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Particles;

/// <summary>Emits and draws particles of one style. Sizes, speeds and the emitter grow with the object's scale.</summary>
public sealed class ParticleSystem : BatchRenderer
{
    /// <summary>A longer move in one frame is a jump to a new place, which leaves no trail.</summary>
    private const float TeleportDistance = 10;

    /// <summary>
    /// Half of one step in an 8-bit channel, about 0.002.
    /// </summary>
    private const float ClearAlpha = 0.5f / 255;

    private static readonly List<ParticleSystem> Running = [];

    // Apart from the game's random source, so that graphics quality never changes what happens.
    private static readonly Random Chance = new(1);
    private static readonly Vector3 TumbleAxis = Vector3.Normalize(new Vector3(1, 0.6f, 0.3f));

    private readonly List<Particle> _particles = [];
    private Vector3 _lastPosition;
    /// <summary>
    /// Seconds into the present cycle, already multiplied by Speed; negative while the delay runs.
    /// </summary>
    private float _time;
    /// <summary>
    /// The fraction of a particle that is carried over to the next step.
    /// </summary>
    private float _owed;
    private bool _burstDue;

    /// <summary>
    /// Runs once, ahead of the first instance, so a single callback steps the whole list.
    /// List.ForEach throws if the list changes under it, so a step must not enable or disable a
    /// system.
    /// </summary>
    static ParticleSystem()
    {
        Runtime.Always(FramePhase.Effects, () => Running.ForEach(system => system.Simulate(Clock.Delta)));
        Runtime.Resetting += Running.Clear;
    }

    public ParticleStyle Style
    {
        get;
        set
        {
            (field, Material) = (value, value.Material ?? Dots.Material);
            // Room for what one cycle keeps alive is made with the system: its first play often falls in a fight, where a
            // list that grew would be left for the collector to move.
            var living = value.Burst + (int)MathF.Ceiling(value.Rate * Math.Min(value.Duration, value.Life.Max));
            // A burst of 10, a rate of 20, a cycle of 1 s and lives up to 0.5 s ask for 10 + 10 =
            // 20 places. Spawn refuses to go past MaxParticles, so room beyond that would never be
            // used.
            _particles.EnsureCapacity(Math.Min(value.MaxParticles, living));
        }
    } = new();

    /// <summary>
    /// Read in OnEnable, so setting it on an enabled system takes effect when it is next enabled.
    /// </summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Multiplies the style's colours, for a team or a rarity.</summary>
    public Color Tint { get; set; } = Color.White;
    public float Speed { get; set; } = 1;
    public bool IsLooping => Style.Loop;
    public float Duration
    {
        get => Style.Duration;
        // Makes a changed copy, since other systems may share the style.
        set => Style = Style with { Duration = value };
    }
    public bool IsEmitting { get; private set; }

    /// <summary>False from a stop on, even while the last particles live.</summary>
    public bool IsPlaying { get; private set; }
    public bool IsAlive => IsEmitting || Count > 0;
    public int Count => _particles.Count;
    public override bool IsEmpty => Count == 0;

    public override Bounds Bounds
    {
        get
        {
            var toWorld = ToWorld;
            // Starting from the emitter keeps it inside the box, and gives an empty system a box
            // of no size there.
            Vector3 min = Transform.Position,
                max = min;
            float largest = 0;
            foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
            {
                var at = Vector3.Transform(particle.Position, toWorld);
                (min, max, largest) = (Vector3.Min(min, at), Vector3.Max(max, at), Math.Max(largest, SizeOf(particle)));
            }
            // Twice the largest size on the whole extent leaves one such size free on each side of
            // the outermost centres.
            return new Bounds((min + max) / 2, max - min + new Vector3(2 * largest * DrawScale));
        }
    }

    private Matrix4x4 ToWorld => Style.Local ? Transform.LocalToWorld : Matrix4x4.Identity;
    /// <summary>
    /// The length of the transformed x axis stands for the whole scale: an object without a parent
    /// scaled (2, 5, 5) counts as 2.
    /// </summary>
    private float WorldScale => Vector3.TransformNormal(Vector3.UnitX, Transform.LocalToWorld).Length();
    /// <summary>
    /// World particles took the scale into their size at birth, so applying it again would count it
    /// twice. A later change of scale therefore resizes local particles alone.
    /// </summary>
    private float DrawScale => Style.Local ? WorldScale : 1;

    public static ParticleSystem Create(
        ParticleStyle style,
        Transform? parent = null,
        string name = "Particles",
        bool playOnEnable = false
    ) =>
        new SceneObject(name, parent).Add<ParticleSystem>(system =>
            (system.Style, system.PlayOnEnable) = (style, playOnEnable)
        );

    /// <summary>Starts a cycle, unless one is running. Living particles stay.</summary>
    public void Play(bool withChildren = false)
    {
        // The clock starts below zero to wait out the delay. The position is taken afresh, so
        // ground covered while stopped leaves no trail.
        if (!IsEmitting)
            (IsEmitting, IsPlaying, _burstDue, _time, _owed, _lastPosition) = (
                true,
                true,
                true,
                -Style.Delay,
                0,
                Transform.Position
            );
        if (withChildren)
            Below(Transform, system => system.Play());
    }

    /// <summary>Ends the emission; living particles see out their lives unless cleared.</summary>
    public void Stop(bool withChildren = false, bool clear = false)
    {
        IsEmitting = IsPlaying = false;
        if (clear)
            Clear();
        // The flag for children is not passed on, because Below reaches the deeper levels itself.
        if (withChildren)
            Below(Transform, system => system.Stop(clear: clear));
    }

    public void Clear() => _particles.Clear();

    /// <summary>
    /// Works whether or not a cycle is running; particles beyond the style's maximum are dropped.
    /// </summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count; i++)
            Spawn(Vector3.Zero);
    }

    /// <summary>Advances by hand. Particles born in a step are shown at age zero, so the briefest flash is seen for a frame.</summary>
    public void Simulate(float seconds)
    {
        if (Count > 0)
            Move(seconds * Speed);
        if (IsEmitting)
            RunEmitter(seconds * Speed);
        // This can end playing but not start it: the flag falls once emission is over and the last
        // particle is gone.
        IsPlaying &= IsAlive;
    }

    public override void Fill(QuadBatch batch)
    {
        var (style, toWorld, scale) = (Style, ToWorld, DrawScale);
        int cells = style.Sheet.Columns * style.Sheet.Rows;
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            // Stays below 1, since Move removes particles that reach their life, and Spawn makes
            // each life greater than zero.
            float age = particle.Age / particle.Life;
            var color = particle.Color * Tint * (style.ColorOverLife?.Invoke(age) ?? new Color(1, 1, 1, 1 - age * age));
            // Blended at this alpha, a particle changes no pixel by as much as half a step.
            if (color.A < ClearAlpha)
                continue;
            var at = Vector3.Transform(particle.Position, toWorld);
            float size = SizeOf(particle) * scale;
            float turn = float.DegreesToRadians(particle.Roll);
            // Age and seed are both below 1, so the index stays below the number of cells: with 8
            // cells, 0.5 gives cell 4.
            var cell = UvRegion.Cell(
                (int)((style.PlaySheet ? age : particle.Seed) * cells),
                style.Sheet.Columns,
                style.Sheet.Rows
            );
            if (style.Mesh is { } mesh)
            {
                batch.Add(
                    mesh,
                    Matrix4x4.CreateScale(size)
                        * Matrix4x4.CreateFromAxisAngle(TumbleAxis, turn)
                        * Matrix4x4.CreateTranslation(at),
                    color
                );
            }
            else if (style.Facing == ParticleFacing.Streak)
            {
                var velocity = Vector3.TransformNormal(particle.Velocity, toWorld);
                // With the default streak settings, size 0.1 and a speed of 10 put the far end 0.1
                // + 0.3 = 0.4 ahead of the particle.
                batch.Streak(
                    at,
                    at + velocity.Normalized * size * style.StreakSizes + velocity * style.StreakSeconds,
                    size,
                    color,
                    cell
                );
            }
            else if (style.Facing == ParticleFacing.Emitter)
            {
                var facing = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
                batch.Quad(at, facing * Vector3.UnitX * (size / 2), facing * Vector3.UnitY * (size / 2), color, cell);
            }
            else
            {
                batch.Billboard(at, new Vector2(size), color, particle.Roll, cell);
            }
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Running.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Running.Remove(this);
        // Particles are dropped too, so none reappear half-way through their lives when the system
        // is enabled again.
        Stop(clear: true);
    }

    /// <summary>
    /// Goes on through objects that have no system of their own. The action must not add or remove
    /// children of the parent being walked, or the enumerator throws.
    /// </summary>
    private static void Below(Transform parent, Action<ParticleSystem> act)
    {
        foreach (var child in parent.Children)
        {
            if (child.Object.Get<ParticleSystem>() is { } system)
                act(system);
            Below(child, act);
        }
    }

    private static float Draw(Spread spread) => float.Lerp(spread.Min, spread.Max, Chance.NextSingle());

    private float SizeOf(in Particle particle) =>
        particle.Size * (Style.SizeOverLife?.Invoke(particle.Age / particle.Life) ?? 1);

    private void RunEmitter(float seconds)
    {
        // Measured before the delay is checked, so movement during the delay is not made up for in
        // one step afterwards.
        var moved = Transform.Position - _lastPosition;
        _lastPosition = Transform.Position;
        if (moved.Length() > TeleportDistance)
            moved = Vector3.Zero;
        _time += seconds;
        if (_time < 0)
            return;

        if (_burstDue)
            Emit(Style.Burst);
        _burstDue = false;
        // At a rate of 50, a step of 0.03 s adds 1.5: one particle is born and 0.5 stays owed.
        // Capping the step at one cycle keeps a long frame from releasing several cycles' worth.
        _owed += Style.Rate * Math.Min(seconds, Style.Duration) + Style.RatePerMetre * moved.Length();
        int count = (int)_owed;
        _owed -= count;
        // Spreads the births back along the path of this step: four over a move of 2 m lie 0, 0.5,
        // 1 and 1.5 m behind the emitter.
        for (int i = 0; i < count; i++)
            Spawn(-moved * i / count);

        if (_time < Style.Duration)
            return;
        // The remainder carries over, so 1.1 s into a 1 s cycle becomes 0.1 and loops do not
        // drift. A duration of zero would make the remainder NaN, hence the test. The next burst
        // comes with the next step.
        if (Style.Loop)
            (_time, _burstDue) = (Style.Duration > 0 ? _time % Style.Duration : 0, true);
        else
            IsEmitting = false;
    }

    private void Move(float seconds)
    {
        var fall = -Vector3.UnitY * (Style.Gravity * seconds);
        // Gravity points down in the world, so it is turned into the emitter's space, where local
        // velocities are kept.
        if (Style.Local)
            fall = Quaternion.Conjugate(Transform.Rotation) * fall;
        // An exponential gives the same slowing however the time is cut up: a drag of 2 over 0.5 s
        // leaves 37 % of the speed, in one step or in two.
        float slowing = MathF.Exp(-Style.Drag * seconds);
        var (centre, axis) = Style.Local ? (Vector3.Zero, Vector3.UnitZ) : (Transform.Position, Transform.Forward);
        var orbit = Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(Style.Orbit * seconds));
        // Particles are structs, so they are changed by reference in the list's own storage. The
        // list must not grow or shrink during the loop, which is why the dead are removed after
        // it.
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + fall) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Roll += particle.Spin * seconds;
            if (Style.Orbit != 0)
                particle.Position = centre + orbit * (particle.Position - centre);
        }
        _particles.RemoveAll(particle => particle.Age >= particle.Life);
    }

    private void Spawn(Vector3 shift)
    {
        // A birth refused here is lost, not postponed, as RunEmitter has already taken it off what
        // is owed.
        if (Count >= Style.MaxParticles)
            return;
        var (position, direction) = Birthplace();
        var (velocity, size) = (direction * Draw(Style.Speed), Draw(Style.Size));
        if (!Style.Local)
        {
            // The matrix scales the speed along with the position; the size needs its own factor.
            // The shift is a world distance and is left out for local particles, which move with
            // the emitter.
            var toWorld = Transform.LocalToWorld;
            (position, velocity, size) = (
                Vector3.Transform(position, toWorld) + shift,
                Vector3.TransformNormal(velocity, toWorld),
                size * WorldScale
            );
        }
        // The lower limit on life keeps age divided by life from becoming 0 / 0 for a newborn
        // particle.
        _particles.Add(
            new Particle
            {
                Position = position,
                Velocity = velocity,
                Size = size,
                Life = Math.Max(float.Epsilon, Draw(Style.Life)),
                Roll = Draw(Style.Roll),
                Spin = Draw(Style.Spin),
                Seed = Chance.NextSingle(),
                Color = Style.OtherColor is { } other
                    ? Color.Lerp(Style.Color, other, Chance.NextSingle())
                    : Style.Color,
            }
        );
    }

    private (Vector3 Position, Vector3 Direction) Birthplace()
    {
        var (sin, cos) = MathF.SinCos(Chance.NextSingle() * MathF.Tau);
        var outwards = new Vector3(cos, sin, 0);
        float lowest = Style.Shape switch
        {
            EmitterShape.Sphere => -1,
            EmitterShape.Hemisphere => 0,
            _ => MathF.Cos(float.DegreesToRadians(Style.Angle)),
        };
        // Drawing the height evenly, rather than the angle, spreads directions evenly over the
        // sphere. A cone of 60 degrees draws from 0.5 to 1, and one of 0 degrees points straight
        // along +z.
        float height = Draw((lowest, 1));
        var direction = outwards * MathF.Sqrt(1 - height * height) + Vector3.UnitZ * height;
        // The square root spreads births evenly over a disc and the cube root over a ball; a plain
        // random radius would crowd them at the centre. A cone reuses the outward vector, so its
        // particles lean away from the axis.
        return Style.Shape switch
        {
            EmitterShape.Cone => (outwards * Style.Radius * MathF.Sqrt(Chance.NextSingle()), direction),
            EmitterShape.Ring => (outwards * Style.Radius, outwards),
            EmitterShape.Box => (
                Style.BoxSize * new Vector3(Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f)), Draw((-0.5f, 0.5f))),
                direction
            ),
            _ => (direction * Style.Radius * MathF.Cbrt(Chance.NextSingle()), direction),
        };
    }

    private static class Dots
    {
        public static readonly Material Material = Material.Effect(Texture.SoftDot);
    }

    private struct Particle
    {
        /// <summary>
        /// In the emitter's space for a local style and in the world otherwise, as is the velocity.
        /// </summary>
        public Vector3 Position;
        public Vector3 Velocity;
        public Color Color;
        public float Age;
        public float Life;
        public float Size;
        public float Roll;
        public float Spin;
        /// <summary>
        /// Drawn once at birth, so a particle that does not play the sheet keeps the same cell for
        /// life.
        /// </summary>
        public float Seed;
    }
}
