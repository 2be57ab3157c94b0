/*
 * Builds the scene objects of gadgets in code. All pairs each key with a method that fills a
 * GadgetModel, and Build runs that method on a new object named after the key. The fill methods
 * shape meshes through MeshBuilder callbacks and, where the gadget needs them, set the model's
 * Swivel, Muzzle, WheelParts and Animator. Animation clips reach their joints by name, so
 * "Swivel", "Pitch", "Gun" and "Rotor 0" onwards must read the same in the part and in the clip.
 * Models face +z, and those that stand on the ground have it at y = 0.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Gadgets;

/// <summary>The gadgets that have a shape of their own once they are used.</summary>
internal static class GadgetDesigns
{
    /// <summary>
    /// The radius out to the treads, and also the height of the axles, so that the wheels just
    /// touch the ground.
    /// </summary>
    public const float WheelRadius = 0.11f;

    /// <summary>
    /// Shared by the arms, the rotor parts and the spin clip. Airframe places the rotor parts in
    /// fixed steps of 90 degrees, which suits four only, and Spinning needs an even number for
    /// neighbours to turn in opposite ways.
    /// </summary>
    private const int Rotors = 4;

    private static readonly Color Hull = Color.Hex("#8E9BAD");

    /// <summary>
    /// Each read makes a new array. The rocket and the air strike are the same missile in another
    /// colour and scale.
    /// </summary>
    public static (string Key, Action<GadgetModel> Fill)[] All =>
        [
            ("turret", Turret),
            ("drone-turret", DroneTurret),
            ("bomb-drone", BombDrone),
            ("bomb-car", BombCar),
            ("rocket", model => Missile(model, Chalk, 0.7f)),
            ("air-strike", model => Missile(model, Olive, 1.8f)),
            ("gas-mine", model => model.Part(model.Object, "Mine", default, GasMine)),
            ("shield", model => model.Part(model.Object, "Emitter", default, ShieldEmitter)),
        ];

    public static SceneObject Build(string key, Action<GadgetModel> fill) => new SceneObject(key).Add(fill).Object;

    /// <summary>
    /// Stacks three joints, Swivel, Pitch and Gun, so that yaw, pitch and recoil each move a joint
    /// of their own and the animator's layers don't overwrite one another.
    /// </summary>
    private static void Turret(GadgetModel model)
    {
        model.Part(
            model.Object,
            "Tripod",
            default,
            m =>
            {
                m.Lathe([(0.12f, 0.22f), (0.14f, 0.34f), (0.07f, 0.4f), (0.06f, 0.62f)], Gunmetal, 8);
                // The second beam of a leg starts inside the end of the first, which hides the
                // joint. The foot is 0.04 high and centred at 0.02, so it rests on y = 0.
                m.Around(
                    3,
                    Vector3.UnitY,
                    () =>
                        m.Beam(new(0, 0.32f, -0.08f), new(0, 0.24f, -0.34f), 0.08f, 0.07f, Hull, 0.015f)
                            .Beam(new(0, 0.26f, -0.33f), new(0, 0.02f, -0.44f), 0.06f, 0.05f, Gunmetal, 0.012f)
                            .Box(new(0, 0.02f, -0.45f), new(0.13f, 0.04f, 0.14f), Amber, 0.012f)
                );
            }
        );
        // Sits on the tripod's top at 0.62 and sinks 0.02 into it. The two cheeks leave a gap of
        // 0.295 between them, and the widest part of the gun is 0.29, so little room is left for a
        // wider one.
        var swivel = model.Part(
            model.Object,
            "Swivel",
            new(0, 0.62f, 0),
            m =>
                m.Lathe([(0.15f, -0.02f), (0.15f, 0.03f)], Soot)
                    .Mirror(() => m.Box(new(0.165f, 0.11f, 0), new(0.035f, 0.24f, 0.13f), Gunmetal, 0.012f))
        );
        Gun(model, swivel.Child("Pitch", new(0, 0.18f, 0)), 1);
        model.Swivel = swivel.Transform;

        // The angles are those of a look from the target back at the muzzle.
        Motion Turning(string parameter, string joint, int from, int to, Func<float, Vector3> angles) =>
            new Blend(
                parameter,
                [
                    .. Enumerable
                        .Range(0, (to - from) / 30 + 1)
                        .Select(i => from + i * 30f)
                        .Select(at =>
                            (at, (Motion)new AnimationClip($"{joint} {at}", 1).Euler(joint, _ => angles(at)))
                        ),
                ]
            );
        // Yaw blends 13 poses, from 0 to 360, and pitch 7, from -90 to 90. Turning steps by 30
        // degrees, so a range that is no multiple of 30 would lose its end. An aim_horizontal of
        // 180 gives a turn of 360, which is straight ahead; that is why it is the default. Pitch
        // is negated, as a look down at the muzzle means that the gun has to point up.
        Animate(
            model,
            Firing()
                .Layer(layer =>
                    layer.State("Yaw", Turning("aim_horizontal", "Swivel", 0, 360, yaw => new(0, yaw + 180, 0)))
                )
                .Layer(layer =>
                    layer.State("Pitch", Turning("aim_vertical", "Pitch", -90, 90, pitch => new(-pitch, 0, 0)))
                )
                .Default("aim_horizontal", 180)
        );
    }

    /// <summary>
    /// The gun hangs straight from the swivel, without a Pitch joint. No clip in this graph turns
    /// the Swivel, unlike in Turret; the layers here move only the gun and the rotors.
    /// </summary>
    private static void DroneTurret(GadgetModel model)
    {
        Airframe(model, Hull);
        var swivel = model.Object.Child("Swivel", new(0, -0.17f, 0));
        Gun(model, swivel, 0.6f);
        model.Swivel = swivel.Transform;
        Animate(model, Firing().Layer(Spinning));
    }

    private static void BombDrone(GadgetModel model)
    {
        Airframe(model, Amber);
        // The charge's top, at -0.15 + 0.085 = -0.065, just meets the underside of the airframe.
        // The nose starts 0.005 inside the body, so that no gap shows between them.
        model.Part(
            model.Object,
            "Charge",
            new(0, -0.15f, 0),
            m =>
                m.Rod(0, -0.14f, 0.12f, 0.085f, Signal.Shade(0.8f))
                    .Rod(0, 0.115f, 0.22f, 0.085f, Gunmetal, endRadius: 0.02f)
                    .Rod(0, -0.03f, 0.01f, 0.09f, Chalk)
        );
        Animate(model, new AnimatorGraph().Layer(Spinning));
    }

    /// <summary>
    /// The body is one mesh, but each wheel is a part of its own, so that it can turn. This model
    /// gets no Animator.
    /// </summary>
    private static void BombCar(GadgetModel model)
    {
        model.Part(
            model.Object,
            "Chassis",
            default,
            m =>
            {
                // The outline is given as (z, y) pairs and is drawn out along x, here to a width
                // of 0.28.
                m.Extrude(
                    [
                        (-0.32f, 0.08f),
                        (0.3f, 0.08f),
                        (0.37f, 0.14f),
                        (0.14f, 0.2f),
                        (0.05f, 0.27f),
                        (-0.08f, 0.27f),
                        (-0.1f, 0.19f),
                        (-0.32f, 0.19f),
                    ],
                    0.28f,
                    Amber,
                    0.025f
                );
                // The windscreen lies on the slope from (0.14, 0.2) to (0.05, 0.27): it is centred
                // on the midpoint, and the slope is about 38 degrees.
                m.Box(new(0, 0.235f, 0.095f), new(0.2f, 0.012f, 0.09f), Soot, turn: new(38, 0, 0))
                    .Box(new(0, 0.1f, 0.37f), new(0.34f, 0.045f, 0.04f), Gunmetal, 0.012f);
                // The first stick is at x = -0.07, so steps of 0.07 put the three at -0.07, 0 and
                // 0.07, under one strap.
                m.Repeat(3, new(0.07f, 0, 0), () => m.Rod(0.225f, -0.3f, -0.1f, 0.035f, Signal.Shade(0.8f), -0.07f))
                    .Box(new(0, 0.225f, -0.2f), new(0.22f, 0.08f, 0.04f), Soot, 0.015f);
                m.Mirror(() =>
                    m.Box(new(0.12f, 0.26f, -0.32f), new(0.014f, 0.15f, 0.04f), Gunmetal)
                        .Lamp(new(0.08f, 0.15f, 0.335f), new(0.05f, 0.024f, 0.03f), Chalk)
                );
                m.Cylinder(new(0.1f, 0.26f, -0.05f), new(0.11f, 0.56f, -0.1f), 0.005f, Soot, 5)
                    .Lamp(new(0.11f, 0.57f, -0.1f), new(0.024f), Signal);
                // The settings last until they are disposed, and a using without braces covers
                // only the next statement, so just the spoiler glows. It rests on the struts,
                // whose tops are at 0.335.
                using (m.With(team: 1, glow: 0.35f))
                    m.Box(new(0, 0.34f, -0.33f), new(0.38f, 0.018f, 0.11f), Color.White, 0.006f, new(12, 0, 0));
            }
        );
        // The front pair comes first, then the rear. Each wheel is modelled round its own origin
        // with the axle along x, so turning the part about x rolls it. The tyre's inner face is at
        // 0.15 and the body's side at 0.14, which keeps them apart. The treads fill the last 0.008
        // up to WheelRadius.
        foreach (
            var at in new Vector3[]
            {
                new(-0.2f, WheelRadius, 0.21f),
                new(0.2f, WheelRadius, 0.21f),
                new(-0.2f, WheelRadius, -0.21f),
                new(0.2f, WheelRadius, -0.21f),
            }
        )
            model.WheelParts.Add(
                model
                    .Part(
                        model.Object,
                        "Wheel",
                        at,
                        m =>
                            m.Cylinder(
                                    new(-0.05f, 0, 0),
                                    new(0.05f, 0, 0),
                                    WheelRadius - 0.008f,
                                    Soot,
                                    12,
                                    bevel: 0.018f
                                )
                                .Cylinder(new(-0.054f, 0, 0), new(0.054f, 0, 0), 0.05f, Steel, 5)
                                .Around(
                                    10,
                                    Vector3.UnitX,
                                    () => m.Box(new(0, WheelRadius - 0.01f, 0), new(0.08f, 0.02f, 0.028f), Gunmetal)
                                )
                    )
                    .Transform
            );
    }

    /// <summary>
    /// The missile is drawn about one unit long and scaled as a whole, so length is close to its
    /// real length: 0.7 gives about 0.7 from end to end.
    /// </summary>
    private static void Missile(GadgetModel model, Color color, float length) =>
        model.Part(
            model.Object,
            "Missile",
            default,
            m =>
            {
                // Must come before the shapes, since it scales what is added until the callback
                // ends.
                using var sized = m.At(default, default, new Vector3(length));
                m.Rod(0, -0.42f, 0.25f, 0.08f, color)
                    .Rod(0, 0.245f, 0.4f, 0.08f, Signal, endRadius: 0.055f)
                    .Rod(0, 0.395f, 0.5f, 0.055f, Signal, endRadius: 0.006f)
                    .Rod(0, -0.5f, -0.4f, 0.07f, Gunmetal, endRadius: 0.05f);
                // The fins start at 0.07 from the axis, inside the body's radius of 0.08, so their
                // roots are buried.
                m.Around(
                    4,
                    Vector3.UnitZ,
                    () =>
                        m.Extrude(
                                [(-0.2f, 0.07f), (-0.38f, 0.2f), (-0.48f, 0.2f), (-0.42f, 0.07f)],
                                0.016f,
                                Gunmetal,
                                0.005f
                            )
                            .Extrude([(0.18f, 0.07f), (0.08f, 0.13f), (0.06f, 0.07f)], 0.012f, Gunmetal)
                );
                // The band is 0.003 wider than the body, and the glowing nozzle below reaches
                // 0.005 behind the tail; on the same surface they would flicker.
                using (m.With(team: 1, glow: 0.35f))
                    m.Rod(0, -0.08f, 0, 0.083f, Color.White);
                using (m.With(glow: 1))
                    m.Rod(0, -0.505f, -0.49f, 0.05f, Amber);
            }
        );

    private static void GasMine(MeshBuilder m)
    {
        m.Lathe([(0.2f, 0), (0.21f, 0.04f), (0.17f, 0.08f)], Gunmetal)
            .Lathe([(0.09f, 0.08f), (0.09f, 0.15f), (0.05f, 0.18f)], Color.Hex("#C9C23A"));
        // Five canisters lean outwards round the middle. The glow is set inside the callback and
        // ends with it, so the base and the dome stay unlit.
        m.Around(
            5,
            Vector3.UnitY,
            () =>
            {
                using (m.With(glow: 0.6f))
                    m.Cylinder(new(0, 0.06f, 0.13f), new(0, 0.15f, 0.15f), 0.032f, Lime, bevel: 0.01f);
            }
        );
        using (m.With(team: 1, glow: 1))
            m.Ball(new(0, 0.185f, 0), 0.028f, Color.White, 6);
    }

    private static void ShieldEmitter(MeshBuilder m)
    {
        m.Lathe([(0.2f, 0), (0.2f, 0.04f), (0.11f, 0.09f), (0.07f, 0.16f)], Gunmetal, 6);
        // The crest is drawn in z and y, so it is turned by 90 degrees to show its face along z.
        // Its lowest point, at 0.4 - 0.25 = 0.15, sinks 0.01 into the base.
        using (m.At(new(0, 0.4f, 0), new(0, 90, 0)))
        {
            (float, float)[] crest =
            [
                (-0.19f, 0.17f),
                (0, 0.23f),
                (0.19f, 0.17f),
                (0.17f, -0.08f),
                (0, -0.25f),
                (-0.17f, -0.08f),
            ];
            m.Extrude(crest, 0.05f, Hull, 0.015f);
            // Shrinks the outline to 75% but leaves the thickness alone. At 0.066 against 0.05,
            // the inner crest stands out by 0.008 on both faces.
            using (m.At(default, default, new(1, 0.75f, 0.75f)))
            using (m.With(team: 1, glow: 0.8f))
                m.Extrude(crest, 0.066f, Color.White, 0.008f);
        }
    }

    /// <summary>
    /// Adds a twin-barrelled gun under the mount and sets the model's Muzzle. The part has to stay
    /// at the mount's origin, because the recoil clip in Firing moves it back to (0, 0, 0).
    /// </summary>
    private static void Gun(GadgetModel model, SceneObject mount, float size)
    {
        var gun = model.Part(
            mount,
            "Gun",
            default,
            m =>
            {
                using var sized = m.At(default, default, new Vector3(size));
                m.Extrude(
                        [(-0.24f, -0.08f), (0.14f, -0.11f), (0.22f, -0.02f), (0.14f, 0.11f), (-0.2f, 0.12f)],
                        0.28f,
                        Hull,
                        0.03f
                    )
                    .Box(new(0, -0.01f, -0.27f), new(0.2f, 0.17f, 0.12f), Olive, 0.02f);
                m.Mirror(() =>
                    m.Rod(-0.02f, 0.18f, 0.52f, 0.022f, Gunmetal, 0.065f)
                        .Rod(-0.02f, 0.18f, 0.32f, 0.036f, Soot, 0.065f)
                        .Rod(-0.02f, 0.47f, 0.54f, 0.032f, Steel, 0.065f)
                );
                using (m.With(team: 1, glow: 0.5f))
                    m.Box(new(0, 0.03f, -0.04f), new(0.29f, 0.19f, 0.07f), Color.White, 0.025f)
                        .Rod(0.065f, 0.13f, 0.2f, 0.032f, Color.White);
            }
        );
        // The scale above applies to the mesh alone, so this offset is multiplied by size itself.
        // At 0.6 the muzzle is at z = 0.33 and the barrels end at 0.324. It lies midway between
        // them and, as a child of the gun, moves with the recoil.
        model.Muzzle = gun.Child("Muzzle", new Vector3(0, -0.02f, 0.55f) * size).Transform;
    }

    private static void Airframe(GadgetModel model, Color color)
    {
        model.Part(
            model.Object,
            "Airframe",
            default,
            m =>
            {
                m.Extrude(
                    [(-0.2f, -0.05f), (0.15f, -0.08f), (0.24f, -0.01f), (0.1f, 0.08f), (-0.17f, 0.07f)],
                    0.24f,
                    color,
                    0.035f
                );
                // One arm is drawn towards the corner at (0.27, 0.27) and repeated round the y
                // axis, together with its motor and guard ring.
                m.Around(
                    Rotors,
                    Vector3.UnitY,
                    () =>
                    {
                        m.Beam(default, new(0.27f, 0.02f, 0.27f), 0.05f, 0.03f, Gunmetal, 0.008f)
                            .Cylinder(new(0.27f, -0.02f, 0.27f), new(0.27f, 0.055f, 0.27f), 0.035f, Soot);
                        using (m.With(team: 1, glow: 0.35f))
                            m.Ring(new(0.27f, 0.05f, 0.27f), 0.16f, 0.024f, Color.White);
                    }
                );
                m.Lamp(new(0, 0, 0.22f), new(0.1f, 0.025f, 0.04f), Signal);
            }
        );
        // Rotors are separate parts because each one spins. Their centres match the arms' ends,
        // just above the motors' tops at 0.055, and the blades reach 0.14, inside the guard ring's
        // 0.16.
        for (int i = 0; i < Rotors; i++)
            model.Part(
                model.Object,
                $"Rotor {i}",
                Quaternion.Euler(0, 90 * i, 0) * new Vector3(0.27f, 0.062f, 0.27f),
                m =>
                    m.Around(
                        3,
                        Vector3.UnitY,
                        () => m.Box(new(0, 0, 0.07f), new(0.04f, 0.005f, 0.14f), Soot, turn: new(0, 0, 15))
                    )
            );
    }

    /// <summary>
    /// Each rotor makes one full turn in the clip's 0.13 seconds, so the loop closes without a
    /// jump: halfway, at 0.065, it stands at 180 degrees. Even rotors turn one way and odd ones the
    /// other.
    /// </summary>
    private static void Spinning(AnimatorLayer layer)
    {
        var spin = new AnimationClip("Spin", 0.13f, loop: true);
        // The lambda captures i. A foreach gives each pass its own variable, while a for loop
        // would share one among all the lambdas.
        foreach (int i in Enumerable.Range(0, Rotors))
            spin.Euler($"Rotor {i}", t => new Vector3(0, t / spin.Length * (i % 2 == 0 ? 360 : -360), 0));
        layer.State(spin);
    }

    /// <summary>
    /// Makes a new graph on each call, so callers can add layers of their own. The "fire" trigger
    /// throws the gun back by 0.05 at once, and it slides home within 0.12 seconds, after which
    /// Idle follows. The kick is the same for every gun size.
    /// </summary>
    private static AnimatorGraph Firing() =>
        new AnimatorGraph().Layer(layer =>
            layer
                .State("Idle")
                .State(
                    new AnimationClip("Fire", 0.12f).Position("Gun", KeyFrames.Of((0, 0, 0, -0.05f), (0.12f, 0, 0, 0)))
                )
                .Any("Fire", 0, When.Trigger("fire"))
                .Then("Fire", "Idle")
        );

    /// <summary>
    /// Puts the Animator on the root object, above the joints that the clips name. The fill methods
    /// call it last, when those joints exist.
    /// </summary>
    private static void Animate(GadgetModel model, AnimatorGraph graph) =>
        model.Animator = model.Object.Add<Animator>(animator => animator.Controller = graph);
}
