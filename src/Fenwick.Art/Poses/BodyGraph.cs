/*
 * Builds the animator graph for one weapon design out of clips written as functions of time. For
 * assembles everything: Gait lays down hips, feet and spine, Holding adds chest and fists, and
 * Bobbing, Stride and Wave supply the curves. States are found by clip name, so a name passed to a
 * clip must match the one in its transitions. The game steers the graph through named parameters
 * such as "Stance", "Horizontal", "VerAimAngle" and "IsDead", and these strings must match their
 * senders too. Curves given to Gait run from 0 to 1 over the clip, while those given to Holding or
 * Place run in seconds.
 */
namespace Fenwick.Art.Poses;

/// <summary>
/// The controller of a soldier in a match. Layers: 0 legs and hold, 1 sprint and bomb work, 2 aim pitch, 3 actions with the
/// weapon, 4 flinch, 5 death. Clips place the fists and the feet; the rig bends the limbs to them.
/// </summary>
internal static class BodyGraph
{
    public const float StandingHips = 0.865f;

    private const float CrouchingHips = 0.52f;
    /// <summary>
    /// Height of the foot joint when the sole is on the ground. Stride only ever adds to it, so
    /// feet do not sink below the floor.
    /// </summary>
    private const float Ankle = 0.11f;

    /// <summary>Gestures are made for first person, where they have more room than arms can reach.</summary>
    private const float GestureReach = 0.8f;

    /// <summary>
    /// Where the left fist rests whenever Holds.During gives it no place on the weapon.
    /// </summary>
    private static readonly Placing FreeHand = new(-0.26f, -0.26f, 0.24f, -15, 20, -10);

    /// <summary>
    /// The design is built into nearly every clip through its ready pose, holds and gestures, so
    /// each design needs a graph of its own, named by its key.
    /// </summary>
    public static AnimatorGraph For(WeaponDesign design)
    {
        // A leg clip also holds the weapon ready, so the arms have a pose whenever no higher layer
        // moves them.
        AnimationClip Legs(
            string name,
            float length,
            Func<float, Placing> hips,
            Func<float, float, Placing> foot,
            float lean
        ) => Gait(name, length, hips, foot, lean).Holding(design, _ => Ready(design));
        // The gesture is an offset from the ready pose, so one gesture serves every kind of
        // weapon. The overarm lift hangs on the name "Shoot"; renaming that clip would drop it
        // without an error.
        AnimationClip Action(string name, Gesture gesture) =>
            new AnimationClip(name, gesture.Length).Holding(
                design,
                t =>
                    Ready(design)
                        .Then(gesture.Offset(t / gesture.Length), GestureReach)
                        .Moved(name == "Shoot" ? Overarm(design, t / gesture.Length) : default),
                gesture
            );
        // Blends a resting clip at zero with four runs placed at RunningSpeed, so "Horizontal" and
        // "Vertical" have to be given in the same unit as that speed. Slower or diagonal movement
        // mixes the neighbours. The rest lasts three times as long as a run loop, which makes its
        // sway slow. The lean follows the direction: standing has 2, giving 7 forwards, -3
        // backwards and 2 sideways.
        Motion Moving(string name, float height, float stride, float length, float lean) =>
            new PlaneBlend(
                "Horizontal",
                "Vertical",
                [
                    (
                        Vector2.Zero,
                        Legs(
                            name,
                            length * 3,
                            at => new Placing(0, height + 0.006f * Wave(at), 0, 0, 14),
                            (_, side) => Planted(side),
                            lean
                        )
                    ),
                    .. new[] { Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX }.Select(way =>
                        (
                            way * CharacterRig.RunningSpeed,
                            (Motion)Legs(
                                $"{name} {way}",
                                length,
                                at => Bobbing(at, height, way),
                                (at, side) => Stride(at, side, way, stride),
                                lean + 5 * way.Y
                            )
                        )
                    ),
                ]
            );

        var standing = Moving("Stand", StandingHips, 0.36f, 0.58f, 2);
        // The air is a state of its own. Leaving it, "Stance" falls from 3 through the crouch, which makes the landing.
        var stances = new Blend(
            "Stance",
            (1, standing),
            (2, Moving("Crouch", CrouchingHips, 0.3f, 0.55f, 14)),
            (3, standing),
            (4, Climb(design))
        );
        // There is one sprint clip, forwards only, with longer strides and slightly lower hips
        // than the run. It does not read the movement parameters.
        var sprint = Legs(
            "Sprint",
            0.5f,
            at => Bobbing(at, StandingHips - 0.02f, Vector2.UnitY),
            (at, side) => Stride(at, side, Vector2.UnitY, 0.44f),
            14
        );
        // The pose is constant: the left foot is held ahead at 0.41 and the right behind at 0.31.
        var air = Legs(
            "Air",
            1,
            _ => new Placing(0, StandingHips, 0),
            (_, side) => new Placing(side * 0.15f, 0.36f - side * 0.05f, side * -0.2f, 25),
            6
        );
        // The right fist during a sprint. Guns are turned off the line of fire, a pistol mostly by
        // pitch and longer guns mostly by yaw; everything else stays at the ready.
        var carried = design.IsGun
            ? new Placing(
                0.17f,
                -0.22f,
                0.27f,
                design.Carry == Carry.Pistol ? -45 : 14,
                design.Carry == Carry.Pistol ? -15 : -52,
                10
            )
            : Ready(design);
        // The left foot stands flat in front, the right is behind on its toes. The clip lasts 0.5
        // seconds, so t * 2 makes one whole wave per loop; another length needs another factor, or
        // the fist jumps where the loop closes. The sprint hold below depends on the same match.
        var kneeling = Gait(
                "Bomb",
                0.5f,
                _ => new Placing(0, 0.44f, -0.08f),
                (_, side) => side > 0 ? new Placing(0.15f, 0.17f, -0.34f, 60) : new Placing(-0.17f, Ankle, 0.24f),
                36
            )
            .Holding(design, t => new Placing(0.13f, -0.14f + 0.012f * Wave(t * 2), 0.4f, 20, design.IsGun ? -40 : 0));

        // Layers are numbered in the order they are added here. The defaults give a standing
        // soldier who looks level before any value arrives; an aim angle of 0 would mean the clip
        // pitched by 90. Either bomb flag starts "Bomb", but leaving it needs both to be off.
        // Deploy, hit and the return from death cut or start at once, with a blend time of 0.
        return new AnimatorGraph(design.Key)
            .Default("Stance", 1)
            .Default("VerAimAngle", 90)
            .Layer(layer =>
                layer
                    .State("Move", stances)
                    .State(sprint)
                    .State(air)
                    .Any("Air", 0.12f, When.True("IsInAir"))
                    .Go("Air", "Move", 0.08f, When.False("IsInAir"))
                    .Go("Move", "Sprint", 0.15f, When.True("IsSprinting"))
                    .Go("Sprint", "Move", 0.15f, When.False("IsSprinting"))
            )
            .Layer(layer =>
                layer
                    .State("Default")
                    .State(kneeling)
                    .State(
                        new AnimationClip("Sprint", 0.5f, loop: true).Holding(
                            design,
                            t => carried.Moved(Vector3.UnitX * 0.03f * Wave(t * 2))
                        )
                    )
                    .Any("Bomb", 0.2f, When.True("BombPlant"))
                    .Any("Bomb", 0.2f, When.True("BombDiffuse"))
                    .Go("Bomb", "Default", 0.2f, When.False("BombPlant"), When.False("BombDiffuse"))
                    .Go("Default", "Sprint", 0.15f, When.True("IsSprinting"))
                    .Go("Sprint", "Default", 0.1f, When.False("IsSprinting"))
            )
            .Layer(
                layer =>
                    layer.State(
                        "Aim",
                        new Blend(
                            "VerAimAngle",
                            (0, Pitched(90)),
                            (45, Pitched(45)),
                            (90, Pitched(0)),
                            (135, Pitched(-45)),
                            (180, Pitched(-90))
                        )
                    ),
                additive: true
            )
            .Layer(layer =>
                layer
                    .State("Default")
                    .State(Action("Deploy", Gestures.Deploy))
                    .State(Action("Shoot", Gestures.Fire(design)))
                    .State(Action("Reload", Gestures.Reload(design)))
                    .State(Action("Shotgun Reload Start", Gestures.LoadStart))
                    .State(Action("Shotgun Reload Insert", Gestures.LoadOne))
                    .Any("Deploy", 0, When.Trigger("Deploy"))
                    .Any("Shoot", 0.02f, When.Trigger("Shoot"))
                    .Any("Reload", 0.1f, When.Trigger("Reload"))
                    .Any("Shotgun Reload Start", 0.1f, When.Trigger("Reload_Start"))
                    .Any("Default", 0.2f, When.Trigger("Reload_Completed"))
                    .Then("Deploy", "Default", 0.1f)
                    .Then("Shoot", "Default", 0.15f)
                    .Then("Reload", "Default", 0.1f)
                    // A reload can be broken off without a word, so these too end by themselves.
                    .Then("Shotgun Reload Start", "Default", 0.6f)
                    .Then("Shotgun Reload Insert", "Default", 0.6f)
            )
            .Layer(
                layer =>
                    layer
                        .State("Default")
                        .State(
                            new AnimationClip("Hit", 0.28f)
                                .Euler(Joints.Spine, KeyFrames.Of((0, 0, 0, 0), (0.05f, -8, 4, 3), (0.28f, 0, 0, 0)))
                                .Euler(Joints.Head, KeyFrames.Of((0, 0, 0, 0), (0.08f, -12, 0, 5), (0.28f, 0, 0, 0)))
                        )
                        .Any("Hit", 0, When.Trigger("Hit"))
                        .Then("Hit", "Default"),
                additive: true
            )
            .Layer(layer =>
                layer
                    .State("Default")
                    .State(Death())
                    .Go("Default", "Death", 0.12f, When.True("IsDead"))
                    .Go("Death", "Default", 0, When.False("IsDead"))
            );
    }

    /// <summary>The right fist when ready to fire, from the point between the shoulders.</summary>
    public static Placing Ready(WeaponDesign design) =>
        design.Carry switch
        {
            Carry.Rifle => new(0.17f, -0.13f, 0.29f),
            Carry.Heavy => new(0.24f, -0.2f, 0.24f),
            Carry.Pistol => new(0.06f, -0.04f, 0.54f),
            Carry.Blade => new(0.3f, -0.2f, 0.36f, 30, -15),
            Carry.Device => new(0.14f, -0.17f, 0.42f, 35),
            _ => new(0.32f, -0.08f, 0.32f, -10, -10),
        };

    /// <summary>
    /// Takes whole turns, not radians: 0.25 gives 1 and 0.75 gives -1. A curve closes its loop only
    /// if it covers a whole number of turns.
    /// </summary>
    public static float Wave(float at) => MathF.Sin(at * MathF.Tau);

    /// <summary>
    /// A foot at rest for side -1 or 1: the left is set 0.11 ahead and nearly straight, the right
    /// 0.11 behind and turned out by 28 degrees.
    /// </summary>
    public static Placing Planted(float side) => new(side * 0.18f, Ankle, side * -0.11f, 0, side > 0 ? 28 : -4);

    /// <summary>Hips, spine and feet over one loop. The feet are asked for by side: -1 left, 1 right.</summary>
    public static AnimationClip Gait(
        string name,
        float length,
        Func<float, Placing> hips,
        Func<float, float, Placing> foot,
        float lean,
        bool loop = true
    ) =>
        new AnimationClip(name, length, loop)
            .Place(Joints.Hips, t => hips(t / length))
            .Place(Joints.LeftStep, t => foot(t / length, -1))
            .Place(Joints.RightStep, t => foot(t / length, 1))
            // Whatever the hips do, the weapon and the eyes stay on the line of fire.
            .Rotation(Joints.Spine, t => hips(t / length).Rotation.Inverted * Quaternion.Euler(lean, 0, 0))
            .Euler(Joints.Aim, _ => new Vector3(-lean, 0, 0))
            .Euler(Joints.Head, _ => new Vector3(-lean, 0, 0));

    /// <summary>
    /// Adds chest and both fists to a clip. The right fist follows the weapon curve, and the left
    /// is worked out from that same curve, so it stays on the weapon however it moves. The curve
    /// gets seconds, but the hold is looked up by the share of the clip that has passed. Without a
    /// gesture the idle hold applies.
    /// </summary>
    public static AnimationClip Holding(
        this AnimationClip clip,
        WeaponDesign design,
        Func<float, Placing> weapon,
        Gesture? gesture = null,
        float? twist = null
    )
    {
        // Two-handed carries turn the chest by 34 degrees; a twist from the caller overrides this,
        // and 0 counts as a given value.
        var chest = new Vector3(0, twist ?? (design.Carry is Carry.Rifle or Carry.Heavy ? 34 : 0), 0);
        return clip.Euler(Joints.Chest, _ => chest)
            .Place(Joints.RightFist, weapon)
            .Place(
                Joints.LeftFist,
                t =>
                    Holds.During(design, gesture ?? Gestures.Idle, t / clip.Length) is { } fist
                        ? weapon(t).Then(fist, CharacterRig.HandScale)
                        : FreeHand
            );
    }

    /// <summary>The left hand takes the rungs while the right keeps the weapon on the line of fire.</summary>
    private static AnimationClip Climb(WeaponDesign design)
    {
        const float Length = 0.7f;
        // Feet move in opposite phase, and the left hand rises with the right foot: a quarter into
        // the loop the hand is at 0.41, the right foot at 0.54 and the left at 0.14. The hand's
        // curve gets seconds, so it divides by Length to keep step with the feet.
        return Gait(
                "Climb",
                Length,
                _ => new Placing(0, StandingHips, -0.08f),
                (at, side) => new Placing(side * 0.14f, 0.34f + 0.2f * side * Wave(at), 0.17f),
                4
            )
            .Euler(Joints.Chest, _ => default)
            .Place(Joints.RightFist, _ => Ready(design))
            .Place(Joints.LeftFist, t => new Placing(-0.24f, 0.24f + 0.17f * Wave(t / Length), 0.38f, -30, 0, -90));
    }

    /// <summary>A throw or a cut has to be seen from across the map, so the hand starts it above the shoulder.</summary>
    private static Vector3 Overarm(WeaponDesign design, float at) =>
        design.Carry is Carry.Thrown or Carry.Blade
            ? new Vector3(0.08f, 0.36f, -0.08f) * MathF.Sin(MathF.PI * Math.Min(1, at * 1.7f))
            : default;

    /// <summary>
    /// The hips dip twice per loop, once for each step. They are lowest at 0, when Stride has the
    /// feet furthest apart, and highest at 0.25, when the feet pass: for a height of 0.865 that is
    /// 0.805 and 0.855. The yaw swings once per loop and vanishes when moving sideways.
    /// </summary>
    private static Placing Bobbing(float at, float height, Vector2 way) =>
        new(
            0,
            height - 0.035f - 0.025f * MathF.Cos(at * 2 * MathF.Tau),
            0,
            0,
            7 * MathF.Cos(at * MathF.Tau) * -way.Y,
            2 * Wave(at)
        );

    private static Placing Stride(float at, float side, Vector2 way, float stride)
    {
        // The left foot runs half a loop behind the right. Cosine carries the foot along the way
        // of movement, from 1 in front to -1 behind.
        var (sin, cos) = MathF.SinCos((at + (side > 0 ? 0 : 0.5f)) * MathF.Tau);
        // Only the second half of the cycle lifts the foot, while it swings forward again; in the
        // first half it stays low and pushes back.
        float lift = Math.Max(0, -sin);
        // Above 0 only while the foot is behind the body, whether running forwards or backwards,
        // and 0 for steps to the side.
        float heel = Math.Max(0, -cos * way.Y);
        // With a forward stride of 0.36, half way through its cycle the foot is 0.36 behind, 0.20
        // high and pitched by 38. At three quarters it passes under the body at 0.29, pitched by
        // 12.
        return new Placing(
            side * (0.12f + 0.07f * Math.Abs(way.X)) + way.X * stride * 0.62f * cos,
            Ankle + stride * (0.5f * lift + 0.25f * heel),
            way.Y * stride * cos,
            38 * heel + 12 * lift
        );
    }

    /// <summary>
    /// A still pose for the additive aim layer. Spine and aim share the angle as 0.4 and 0.6, so
    /// together they turn the weapon by all of it: 36 and 54 for 90 degrees. The shares must keep
    /// adding up to 1, or shots and weapon would point apart. The head adds 0.45 to the spine's 0.4
    /// and stops a little short.
    /// </summary>
    private static AnimationClip Pitched(float degrees) =>
        new AnimationClip($"Pitch {degrees}", 1)
            .Euler(Joints.Spine, _ => new Vector3(degrees * 0.4f, 0, 0))
            .Euler(Joints.Aim, _ => new Vector3(degrees * 0.6f, 0, 0))
            .Euler(Joints.Head, _ => new Vector3(degrees * 0.45f, 0, 0));

    private static AnimationClip Death()
    {
        // The knees give way first, then the hips return almost to full height, because by then
        // the whole figure is tipping over and the body has to lie stretched out.
        var sag = KeyFrames.Of((0, StandingHips), (0.35f, 0.66f), (0.8f, 0.82f));
        // Does not loop, so the body stays down until "IsDead" is cleared. The figure reaches -90
        // degrees at 0.68, bounces to -85 and settles at -89. Fists are flung to fixed places, so
        // no weapon design is needed.
        return Gait(
                "Death",
                1,
                at => new Placing(0, sag(at), 0),
                (_, side) => new Placing(side * 0.22f, Ankle, 0.04f, 20, side * 25),
                0,
                loop: false
            )
            .Euler(Joints.Chest, _ => default)
            .Euler(
                Joints.Figure,
                KeyFrames.Of((0, 0, 0, 0), (0.3f, -14, 0, 3), (0.68f, -90, 0, 0), (0.78f, -85, 0, 0), (0.9f, -89, 0, 0))
            )
            .Position(Joints.Figure, KeyFrames.Of((0.3f, 0, 0, 0), (0.68f, 0, 0.19f, 0.5f)))
            .Place(Joints.RightFist, _ => new Placing(0.72f, -0.2f, -0.05f, 40, 90))
            .Place(Joints.LeftFist, _ => new Placing(-0.66f, 0.22f, -0.05f, -40, -90));
    }
}
