/*
 * Describes the items held in the hand that aren't guns, as a list of designs with an id, a key
 * and a body to draw. Thrown, Device and Injector set how an item is carried, and Device also
 * moves its body between the two hands. The bodies are actions that run only when a model is
 * built; similar items share Canister, Beacon, Tablet, Case and Fuse, and differ by the colours
 * passed in. Outlines for Lathe are (radius, height) pairs turned about the y axis.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>The bomb, grenades, medical items, and what a player holds to use a gadget.</summary>
internal static class HandItems
{
    private static readonly Color Blue = Color.Hex("#3F8CF0");

    /// <summary>
    /// Each read makes a new array with new designs, so a caller that compares designs by reference
    /// or reads them often should keep the result. The ids are neither consecutive nor in order.
    /// </summary>
    public static WeaponDesign[] All =>
        [
            Device(21, "bomb", Bomb),
            Thrown(
                22,
                "frag",
                m =>
                {
                    // An egg shape, 0.044 in radius and 0.055 from centre to top. The blocks reach
                    // out to 0.045, so even the middle row, where the egg is widest, stands proud.
                    m.Ball(default, new Vector3(0.044f, 0.055f, 0.044f), Olive);
                    m.Around(
                        8,
                        Vector3.UnitY,
                        () =>
                            m.Repeat(
                                3,
                                new(0, 0.024f, 0),
                                () =>
                                    m.Box(
                                        new(0, -0.024f, 0.037f),
                                        new(0.024f, 0.02f, 0.016f),
                                        Olive.Shade(1.15f),
                                        0.004f
                                    )
                            )
                    );
                    // The height is 0.005 below the top of the egg, which sinks the collar into
                    // it.
                    Fuse(m, 0.05f);
                }
            ),
            Thrown(
                25,
                "sticky",
                m =>
                {
                    // The studs start at 0.03, inside the ball, and end at 0.062, so 0.016 of each
                    // shows.
                    m.Ball(default, 0.046f, Gunmetal)
                        .Around(
                            5,
                            Vector3.UnitY,
                            () => m.Cylinder(new(0, 0.005f, 0.03f), new(0, 0.01f, 0.062f), 0.01f, Lime, 8, 0.02f)
                        );
                    Fuse(m, 0.042f);
                }
            ),
            Thrown(
                26,
                "impact",
                m =>
                {
                    // The cap starts at 0.06, below the body's upper end at 0.062, and is slightly
                    // wider there, so it closes over it.
                    m.Lathe([(0.012f, -0.06f), (0.04f, -0.015f), (0.044f, 0.035f), (0.034f, 0.062f)], Chalk)
                        .Lathe([(0.035f, 0.06f), (0.014f, 0.095f)], Signal);
                    m.Lathe([(0.046f, 0.012f), (0.046f, 0.026f)], Signal)
                        .Around(
                            4,
                            Vector3.UnitY,
                            () => m.Box(new(0, -0.06f, 0.022f), new(0.004f, 0.045f, 0.03f), Gunmetal)
                        );
                }
            ),
            Thrown(
                27,
                "fire-bottle",
                m =>
                {
                    // The label is a second surface 0.001 outside the glass.
                    m.Lathe(
                            [
                                (0.03f, -0.07f),
                                (0.036f, -0.06f),
                                (0.036f, 0.05f),
                                (0.014f, 0.09f),
                                (0.013f, 0.135f),
                                (0.017f, 0.14f),
                            ],
                            Color.Hex("#3E8A55")
                        )
                        .Lathe([(0.037f, -0.03f), (0.037f, 0.035f)], Color.Hex("#EBD9A8"));
                    m.Beam(new(0, 0.15f, 0), new(0.012f, 0.085f, 0.038f), 0.028f, 0.006f, Chalk);
                    // The glow lasts only to the end of the using, so the cloth and the bottle
                    // keep their plain finish. The flame starts at the bottle's lip, 0.14, and
                    // closes to a point at radius 0.
                    using (m.With(glow: 1))
                        m.Lathe([(0.008f, 0.14f), (0.02f, 0.16f), (0, 0.215f)], Amber, 6);
                }
            ),
            Thrown(28, "flash", m => Canister(m, Steel, Blue)),
            Thrown(29, "smoke", m => Canister(m, Color.Hex("#5A6B62"), Chalk)),
            Thrown(
                30,
                "laser-mine",
                m =>
                {
                    m.Box(new(0, 0.015f, 0), new(0.075f, 0.14f, 0.05f), Gunmetal, 0.012f)
                        .Box(new(0, -0.03f, 0), new(0.079f, 0.022f, 0.054f), Amber, 0.003f)
                        .Rod(0.05f, -0.032f, 0.04f, 0.022f, Steel);
                    // Longer than the steel barrel around it by 0.002 at each end, so the light
                    // shows in front and behind.
                    m.Lamp(new(0, 0.05f, 0.004f), new(0.018f, 0.018f, 0.076f), Signal);
                }
            ),
            Device(
                57,
                "medkit",
                m =>
                {
                    Case(m, Chalk);
                    // Must stay deeper than the case, 0.07 against 0.064, to show on both faces.
                    Cross(m, Color.Hex("#2FBF71"));
                }
            ),
            Device(
                63,
                "armour-kit",
                m =>
                {
                    Case(m, Color.Hex("#35507A"));
                    // Extrude gives its thickness along x, so the quarter turn brings the shield's
                    // outline round to the case's face. At 0.072 thick it stands 0.004 out of the
                    // case, front and back.
                    using (m.At(default, new(0, 90, 0)))
                        m.Extrude(
                            [
                                (-0.04f, 0.045f),
                                (0, 0.055f),
                                (0.04f, 0.045f),
                                (0.036f, -0.015f),
                                (0, -0.052f),
                                (-0.036f, -0.015f),
                            ],
                            0.072f,
                            Cyan,
                            0.004f
                        );
                }
            ),
            Injector(58, "damage-boost", Amber),
            Injector(59, "speed-boost", Cyan),
            Device(100, "air-strike", m => Tablet(m, Signal)),
            Device(101, "bomb-car", m => Tablet(m, Amber)),
            Device(102, "bomb-drone", m => Tablet(m, Lime)),
            Thrown(103, "clone", m => Beacon(m, Cyan)),
            Device(104, "rocket", m => Tablet(m, Violet)),
            Thrown(105, "drone-turret", m => Beacon(m, Blue)),
            Thrown(106, "gas-mine", m => Canister(m, Color.Hex("#C9C23A"), Soot)),
            Injector(107, "invisibility", Violet),
            Injector(108, "rage", Signal),
            Thrown(109, "shield", m => Beacon(m, Lime)),
            Thrown(110, "turret", m => Beacon(m, Amber)),
            Injector(111, "shift", Lime),
        ];

    /// <summary>
    /// The body isn't moved, so the design's origin is the item's own.
    /// </summary>
    private static WeaponDesign Thrown(byte id, string key, Action<MeshBuilder> body) =>
        new(id, key, Carry.Thrown) { Body = body };

    /// <summary>Modelled about its own centre with its face towards the holder, who has it by both edges.</summary>
    private static WeaponDesign Device(byte id, string key, Action<MeshBuilder> body) =>
        new(id, key, Carry.Device)
        {
            Support = new(-0.23f, 0, 0),
            UprightSupport = true,
            Body = m =>
            {
                // Puts the model's centre halfway between the origin and the support point at x =
                // -0.23. A tablet 0.22 wide then runs from -0.225 to -0.005, with an edge at each
                // hand. A change to Support needs half that change here.
                using (m.At(new(-0.115f, 0.02f, 0)))
                    body(m);
            },
        };

    private static WeaponDesign Injector(byte id, string key, Color dose) =>
        new(id, key, Carry.Injector)
        {
            Body = m =>
            {
                // From the bottom up: the body, the collar that holds the glass, and the cap above
                // it. The glass between them is drawn last.
                m.Lathe([(0.02f, -0.07f), (0.026f, -0.06f), (0.026f, 0.055f)], Chalk)
                    .Lathe([(0.028f, 0.05f), (0.028f, 0.065f)], Gunmetal)
                    .Lathe([(0.028f, 0.12f), (0.028f, 0.135f), (0.01f, 0.15f)], Gunmetal);
                // The needle, then the plunger and a band, both in the dose's colour so that the
                // kind can be told from below too.
                m.Lathe([(0.004f, 0.15f), (0.001f, 0.195f)], Silver, 5)
                    .Lathe([(0.016f, -0.09f), (0.016f, -0.07f)], dose)
                    .Lathe([(0.027f, -0.01f), (0.027f, 0.012f)], dose);
                // Three bars cage the glass. They span 0.062 to 0.122 in height, from collar to
                // cap, and their outer faces lie beyond the glass's radius of 0.022.
                m.Around(3, Vector3.UnitY, () => m.Box(new(0, 0.092f, 0.024f), new(0.008f, 0.06f, 0.005f), Gunmetal));
                // Of the three pieces in the dose's colour, only the glass glows. Its ends are
                // hidden in the collar and the cap, which overlap it by 0.005.
                using (m.With(glow: 1))
                    m.Lathe([(0.022f, 0.06f), (0.022f, 0.125f)], dose);
            },
        };

    /// <summary>
    /// Here y is the lower end of the collar, so callers pass a height just under the top of their
    /// body. The pull ring is turned upright, and its edge at x = -0.015 meets the collar, whose
    /// radius is 0.016.
    /// </summary>
    private static void Fuse(MeshBuilder m, float y)
    {
        m.Lathe([(0.016f, y), (0.016f, y + 0.028f)], Steel, 8)
            .Ring(new(-0.03f, y + 0.016f, 0), 0.015f, 0.004f, Brass, 10, new(90, 0, 0));
        // The safety lever is one bent strip: over the collar, whose top it overlaps by 0.002,
        // then down the front of the body. On the frag, where y is 0.05, it ends at -0.025 in
        // height and 0.05 in depth, just clear of the blocks at 0.045.
        m.Extrude(
            [
                (-0.014f, y + 0.035f),
                (0.022f, y + 0.035f),
                (0.052f, y - 0.01f),
                (0.055f, y - 0.075f),
                (0.05f, y - 0.075f),
                (0.046f, y - 0.012f),
                (0.018f, y + 0.026f),
                (-0.014f, y + 0.026f),
            ],
            0.018f,
            Gunmetal
        );
    }

    private static void Canister(MeshBuilder m, Color shell, Color band)
    {
        // The band is 0.0015 wider in radius than the shell, so it isn't buried in it.
        m.Lathe([(0.033f, -0.06f), (0.033f, 0.07f)], shell).Lathe([(0.0345f, 0.035f), (0.0345f, 0.055f)], band);
        m.Lathe([(0.037f, -0.07f), (0.037f, -0.055f)], Gunmetal)
            .Lathe([(0.037f, 0.064f), (0.037f, 0.074f), (0.025f, 0.082f)], Gunmetal);
        // Five columns of three slots, at heights -0.035, -0.01 and 0.015, which keeps them below
        // the coloured band.
        m.Around(
            5,
            Vector3.UnitY,
            () => m.Repeat(3, new(0, 0.025f, 0), () => m.Box(new(0, -0.035f, 0.031f), new(0.01f, 0.012f, 0.003f), Soot))
        );
        // The cap's top is at 0.082, so the collar starts 0.002 inside it.
        Fuse(m, 0.08f);
    }

    private static void Beacon(MeshBuilder m, Color light)
    {
        // Base and lid leave a gap from 0.07 to 0.085 that the light fills below. All three have
        // six sides, so their corners line up.
        m.Lathe([(0.03f, -0.06f), (0.036f, -0.05f), (0.036f, 0.04f), (0.05f, 0.058f), (0.05f, 0.07f)], Gunmetal, 6)
            .Lathe([(0.05f, 0.085f), (0.044f, 0.1f), (0.02f, 0.108f)], Chalk, 6);
        m.Cylinder(new(0.02f, 0.1f, 0), new(0.024f, 0.16f, 0), 0.003f, Steel, 5);
        // The light ring is 0.006 smaller in radius than the base and so looks set in. The tip of
        // the aerial glows with it.
        using (m.With(glow: 1))
            m.Lathe([(0.044f, 0.07f), (0.044f, 0.085f)], light, 6).Ball(new(0.024f, 0.162f, 0), 0.007f, light, 6);
    }

    private static void Case(MeshBuilder m, Color color)
    {
        // The second box is larger in outline but only 0.008 deep, so it shows as a seam 0.002
        // proud around the case's edge.
        m.Box(default, new(0.22f, 0.15f, 0.064f), color, 0.016f)
            .Box(default, new(0.224f, 0.154f, 0.008f), Gunmetal, 0.003f)
            .Box(new(0, 0.098f, 0), new(0.1f, 0.012f, 0.02f), Gunmetal, 0.004f);
        // The handle's posts go from 0.07, inside the case, up to 0.1, where they meet the bar.
        m.Mirror(() =>
            m.Box(new(0.045f, 0.085f, 0), new(0.012f, 0.03f, 0.018f), Gunmetal)
                .Box(new(0.078f, 0.066f, 0), new(0.018f, 0.026f, 0.068f), Steel, 0.003f)
        );
    }

    /// <summary>
    /// The bars differ in depth by 0.001, so their faces don't share a plane where they cross.
    /// </summary>
    private static void Cross(MeshBuilder m, Color color) =>
        m.Box(default, new(0.09f, 0.03f, 0.069f), color).Box(default, new(0.03f, 0.09f, 0.07f), color);

    private static void Tablet(MeshBuilder m, Color light)
    {
        m.Box(default, new(0.22f, 0.15f, 0.026f), Gunmetal, 0.009f)
            .Cylinder(new(-0.07f, 0.07f, 0), new(-0.08f, 0.16f, 0), 0.005f, Soot, 6);
        // The side grips reach 0.122 from the centre, enough to cover both hand points once Device
        // has moved the model.
        m.Mirror(() => m.Box(new(0.105f, 0, 0), new(0.034f, 0.158f, 0.036f), Soot, 0.011f));
        // The screen is built up in layers towards the holder, who is on the negative z side: the
        // dim panel's face is at -0.014, the cross lines' at -0.015 and the pale dot's at -0.0155.
        // A layer put at a lesser depth would vanish behind the one before it.
        m.Lamp(new(0, 0.005f, -0.013f), new(0.155f, 0.11f, 0.002f), light.Shade(0.2f));
        m.Lamp(new(0, 0.005f, -0.0145f), new(0.15f, 0.0015f, 0.001f), light.Shade(0.7f));
        m.Lamp(new(0, 0.005f, -0.0145f), new(0.0015f, 0.105f, 0.001f), light.Shade(0.7f));
        m.Lamp(new(0.018f, 0.02f, -0.015f), new(0.008f, 0.008f, 0.001f), Chalk);
        // The ring is turned so that it lies flat against the screen, and gets its glow from With.
        using (m.With(glow: 1))
            m.Ring(new(0, 0.005f, -0.014f), 0.04f, 0.003f, light, 16, new(90, 0, 0));
    }

    private static void Bomb(MeshBuilder m)
    {
        // The sticks are centred at -0.05, 0 and 0.05. Each is 0.056 thick, so neighbours press
        // 0.006 into each other and no light shows between them.
        m.Repeat(
            3,
            new(0, 0.05f, 0),
            () =>
                m.Cylinder(
                    new(-0.115f, -0.05f, 0.01f),
                    new(0.115f, -0.05f, 0.01f),
                    0.028f,
                    Color.Hex("#C8452F"),
                    bevel: 0.005f
                )
        );
        // The straps are 0.062 deep around sticks of 0.056, and so stand out 0.003 in front and
        // behind.
        m.Mirror(() => m.Box(new(0.075f, 0, 0.01f), new(0.022f, 0.16f, 0.062f), Soot, 0.012f));
        // The back of this plate is sunk 0.004 into the sticks; display, digits and keys are
        // placed from its front face at -0.038.
        m.Box(new(0, 0, -0.026f), new(0.1f, 0.125f, 0.024f), Gunmetal, 0.006f);
        m.Lamp(new(0, 0.036f, -0.038f), new(0.078f, 0.028f, 0.002f), Color.Hex("#4A0F0F"));
        // Four digits from x = -0.026 to 0.025, set in front of the display, whose own face is at
        // -0.039.
        m.Repeat(4, new(0.017f, 0, 0), () => m.Lamp(new(-0.026f, 0.036f, -0.04f), new(0.01f, 0.018f, 0.001f), Signal));
        // The outer repeat makes the columns and the inner one the rows, nine keys in all. The top
        // row ends at 0.005, clear of the display, which starts at 0.022.
        m.Repeat(
            3,
            new(0.026f, 0, 0),
            () =>
                m.Repeat(
                    3,
                    new(0, 0.02f, 0),
                    () => m.Box(new(-0.026f, -0.042f, -0.04f), new(0.019f, 0.014f, 0.006f), Chalk, 0.002f)
                )
        );
        // Two loops of wire, turned upright, join the plate to the top stick.
        m.Ring(new(0.025f, 0.07f, -0.015f), 0.02f, 0.005f, Amber, 8, new(90, 0, 0))
            .Ring(new(-0.02f, 0.068f, -0.015f), 0.016f, 0.005f, Blue, 8, new(90, 0, 0));
    }
}
