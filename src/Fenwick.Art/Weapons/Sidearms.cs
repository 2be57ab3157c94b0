/*
 * Builds the designs of three pistols and two blades, whose shapes are recipes that run later,
 * when a mesh is made. Each pistol hands its measures and its slide's outline to Pistol, which
 * supplies the shared parts and anchor points, and then sets its skin, and in two cases its kick,
 * in a with expression. The blades state their own points and begin their Body recipe with Handle.
 * Body, Accent and Grip mark zones that a skin colours, while Steel, Silver and the like belong to
 * no zone. Outline points pair z with height.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>Pistols and blades.</summary>
internal static class Sidearms
{
    /// <summary>
    /// Makes new designs at each read; WeaponDesign.All takes them into a list that it keeps. A key
    /// has to be unique among all designs, since meshes are cached and skin materials looked up
    /// under it.
    /// </summary>
    public static WeaponDesign[] All => [Wren, Magpie, Sovereign, Thorn, Billhook];

    /// <summary>
    /// Sets no Kick, so Pistol's 1.5 stands. Its line of sight lies at 0.114 + 0.042 * 0.7 =
    /// 0.1434.
    /// </summary>
    private static WeaponDesign Wren =>
        Pistol(
            19,
            "wren",
            0.175f,
            0.114f,
            -0.075f,
            m =>
            {
                m.Extrude(
                    [(-0.05f, 0.072f), (0.17f, 0.072f), (0.172f, 0.1f), (0.16f, 0.114f), (-0.042f, 0.114f)],
                    0.038f,
                    Body,
                    0.006f
                );
                // At 0.04 wide against the slide's 0.038, the strip stands 1 mm proud on each
                // side. Narrower than the slide, it would be left out as enclosed.
                m.Box(new(0, 0.088f, 0.115f), new(0.04f, 0.007f, 0.08f), Accent);
            }
        ) with
        {
            Skin = new("Standard", "#8794A8", "#FFB627", "#2E343F"),
        };

    private static WeaponDesign Magpie =>
        Pistol(
            4,
            "magpie",
            0.215f,
            0.116f,
            -0.125f,
            m =>
            {
                m.Extrude(
                    [(-0.055f, 0.072f), (0.16f, 0.072f), (0.15f, 0.116f), (-0.048f, 0.116f)],
                    0.04f,
                    Body,
                    0.005f
                );
                m.Extrude(
                    [(0.165f, 0.05f), (0.2f, 0.05f), (0.212f, 0.08f), (0.208f, 0.116f), (0.155f, 0.116f)],
                    0.044f,
                    Accent,
                    0.005f
                );
                m.Vents(3, 0.1f, 0.09f, 0.04f, 0.022f, 0.01f);
            }
        ) with
        {
            Skin = new("Standard", "#ECEFF3", "#27408B", "#1F232B"),
            Kick = 1,
        };

    private static WeaponDesign Sovereign =>
        Pistol(
            5,
            "sovereign",
            0.25f,
            0.126f,
            -0.08f,
            m =>
            {
                m.Extrude(
                    [
                        (-0.06f, 0.072f),
                        (0.11f, 0.072f),
                        (0.13f, 0.045f),
                        (0.225f, 0.045f),
                        (0.248f, 0.085f),
                        (0.243f, 0.126f),
                        (-0.045f, 0.126f),
                    ],
                    0.046f,
                    Body,
                    0.009f
                );
                m.Extrude(
                    [(0.08f, 0.098f), (0.11f, 0.11f), (0.225f, 0.11f), (0.21f, 0.07f), (0.195f, 0.094f)],
                    0.049f,
                    Accent,
                    0.001f
                );
                m.Lamp(new(0, 0.073f, 0.16f), new(0.05f, 0.012f, 0.012f), Violet, new(45, 0, 0));
            }
        ) with
        {
            Skin = new("Standard", "#F0BC42", "#3B2F63", "#2A2036", Gloss: 0.9f),
            Kick = 2.8f,
        };

    private static WeaponDesign Thorn =>
        new(1, "thorn", Carry.Blade)
        {
            Skin = new("Standard", "#B7C2D0", "#FFB627", "#2E343F", Gloss: 0.8f),
            Muzzle = new(0, 0.28f, 0),
            Body = m =>
            {
                Handle(m, 0.065f);
                m.Box(new(0, 0.068f, 0.004f), new(0.032f, 0.016f, 0.092f), Accent, 0.005f);
                m.Extrude(
                    [(-0.022f, 0.07f), (0.016f, 0.07f), (0.019f, 0.21f), (-0.014f, 0.288f), (-0.022f, 0.22f)],
                    0.011f,
                    Body,
                    0.002f
                );
                // Thinner than the blade's body (0.007 against 0.011), this shows only where its
                // outline runs past the body's: along the front, where z reaches 0.034 against
                // 0.019, and at the tip, up to y 0.31.
                m.Extrude(
                    [(0, 0.085f), (0.03f, 0.085f), (0.034f, 0.215f), (-0.016f, 0.31f), (-0.016f, 0.22f)],
                    0.007f,
                    Silver,
                    0.003f
                );
                m.Box(new(0, 0.15f, -0.007f), new(0.012f, 0.11f, 0.006f), Gunmetal);
                // Teeth 17 mm apart, from y 0.1 to 0.168. Centred on the back edge and turned 45
                // degrees, each box leaves a point sticking out about 8 mm.
                m.Repeat(
                    5,
                    new(0, 0.017f, 0),
                    () => m.Box(new(0, 0.1f, -0.022f), new(0.008f, 0.011f, 0.011f), Body, turn: new(45, 0, 0))
                );
            },
        };

    private static WeaponDesign Billhook =>
        new(6, "billhook", Carry.Blade)
        {
            Skin = new("Standard", "#6B7686", "#D6452F", "#8A5A34", Gloss: 0.6f),
            Muzzle = new(0, 0.38f, 0.05f),
            ViewShift = new(0.02f, -0.03f, 0.08f),
            Body = m =>
            {
                Handle(m, 0.085f);
                m.Box(new(0, 0.088f, 0), new(0.04f, 0.024f, 0.06f), Accent, 0.007f);
                m.Extrude(
                    [
                        (-0.024f, 0.09f),
                        (0.02f, 0.09f),
                        (0.034f, 0.29f),
                        (0.06f, 0.345f),
                        (0.115f, 0.35f),
                        (0.07f, 0.4f),
                        (0.01f, 0.405f),
                        (-0.032f, 0.355f),
                        (-0.06f, 0.3f),
                        (-0.03f, 0.29f),
                    ],
                    0.013f,
                    Body,
                    0.003f
                );
                m.Extrude(
                    [
                        (0, 0.11f),
                        (0.036f, 0.11f),
                        (0.05f, 0.28f),
                        (0.07f, 0.325f),
                        (0.145f, 0.33f),
                        (0.085f, 0.39f),
                        (0, 0.36f),
                    ],
                    0.007f,
                    Silver,
                    0.003f
                );
                // 16 mm long through a blade 13 mm thick, the dark pin shows 1.5 mm proud on
                // either face.
                m.Cylinder(new(-0.008f, 0.362f, 0.012f), new(0.008f, 0.362f, 0.012f), 0.012f, Soot);
            },
        };

    /// <summary>
    /// The muzzle lies at z = length, the rail and front sight at y = top, and magazineFoot is
    /// negative because the magazine ends below the middle of the fist. The bore is fixed at y
    /// 0.093 for the muzzle and both barrel rods, so a slide's outline has to enclose that height.
    /// </summary>
    private static WeaponDesign Pistol(
        byte id,
        string key,
        float length,
        float top,
        float magazineFoot,
        Action<MeshBuilder> slide
    ) =>
        new(id, key, Carry.Pistol)
        {
            Muzzle = new(0, 0.093f, length),
            Rail = new(0, top, -0.02f),
            FrontSight = new(0, top, length - 0.025f),
            Kick = 1.5f,
            Support = new(-0.016f, -0.022f, 0.016f),
            UprightSupport = true,
            MagazineFoot = new(0, magazineFoot, -0.016f),
            Magazine = m =>
                m.Beam(new(0, 0.04f, 0.002f), new(0, magazineFoot, -0.016f), 0.026f, 0.036f, Steel, 0.003f)
                    .Box(new(0, magazineFoot, -0.016f), new(0.042f, 0.014f, 0.062f), Accent, 0.004f),
            Slide = m =>
            {
                slide(m);
                m.Vents(4, 0.092f, -0.028f, top - 0.075f, 0.011f, 0.022f, 10);
            },
            Body = m =>
            {
                m.PistolGrip();
                m.Extrude(
                    [(-0.062f, 0.06f), (-0.03f, 0.048f), (0.15f, 0.05f), (0.158f, 0.073f), (-0.05f, 0.073f)],
                    0.036f,
                    Grip.Shade(1.25f),
                    0.004f
                );
                // The barrel is part of Body, so it stays put when the slide moves. The dark rod
                // ends 1 mm beyond the steel one (0.179 against 0.178 for a length of 0.175); any
                // shorter and the steel would hide it.
                m.Rod(0.093f, 0, length + 0.003f, 0.011f, Steel).Rod(0.093f, length, length + 0.004f, 0.007f, Soot);
                m.Box(new(0, 0.09f, -0.056f), new(0.01f, 0.024f, 0.01f), Gunmetal, 0.002f, new(-35, 0, 0))
                    .Box(new(0, 0.064f, 0.02f), new(0.043f, 0.006f, 0.03f), Steel);
            },
        };

    private static void Handle(MeshBuilder m, float half)
    {
        m.Box(default, new(0.032f, half * 2, 0.044f), Grip, 0.01f)
            .Box(new(0, -half - 0.006f, 0), new(0.038f, 0.02f, 0.054f), Accent, 0.007f);
        // The rings lie at y -0.039, -0.013, 0.013 and 0.039, evenly about the fist whatever half
        // is. At 0.034 by 0.04 on a grip of 0.032 by 0.044, they show on the sides and stay sunk
        // at front and back.
        m.Repeat(4, new(0, 0.026f, 0), () => m.Box(new(0, -0.039f, 0), new(0.034f, 0.004f, 0.04f), Soot));
    }
}
