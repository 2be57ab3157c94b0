/*
 * Defines four weapon models as data plus drawing callbacks: a WeaponDesign carries anchor points,
 * and its Magazine, Slide, Barrels and Body lambdas add shapes to a builder m once something
 * invokes them. Reading All runs the four private properties, which build their objects afresh and
 * share no state. Across the designs x runs sideways, y up and z toward the muzzle, and Extrude
 * takes (z, y) outline points followed by a width in x. Anchors and shapes are separate literals,
 * so Muzzle, Rail, Support and Butt must be edited together with the geometry they match.
 */
using static Fenwick.Art.Weapons.GunParts;
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Weapons;

/// <summary>The machine gun, the minigun, the launcher and the flame cannon.</summary>
internal static class HeavyGuns
{
    /// <summary>
    /// Creates a new array of newly built designs on each read, so keep one result instead of
    /// reading it repeatedly.
    /// </summary>
    public static WeaponDesign[] All => [Drayhorse, Cyclone, Comet, Ember];

    /// <summary>
    /// The width 0.074 is given to ChargingHandle, the receiver outline and Controls; change the
    /// three together, or the side parts sink into the receiver or float beside it.
    /// </summary>
    private static WeaponDesign Drayhorse =>
        new(14, "drayhorse", Carry.Rifle)
        {
            Skin = new("Standard", "#5B6472", "#D9A441", "#55603A"),
            ViewShift = new(0.015f, -0.02f, 0.02f),
            Muzzle = new(0, 0.105f, 0.74f),
            Rail = new(0, 0.178f, 0.02f),
            FrontSight = new(0, 0.135f, 0.55f),
            Kick = 1.2f,
            Support = new(0, 0.056f, 0.3f),
            MagazineFoot = new(-0.02f, -0.09f, 0.175f),
            Butt = new(0, 0.065f, -0.34f),
            Slide = ChargingHandle(0.074f, 0.1f, 0.07f),
            Magazine = m =>
            {
                m.Box(new(-0.015f, -0.025f, 0.175f), new(0.125f, 0.135f, 0.115f), Grip, 0.012f)
                    .Box(new(-0.015f, 0.012f, 0.175f), new(0.13f, 0.016f, 0.12f), Accent, 0.003f);
                // The angle runs from 0 to 1.4 radians, nearly a quarter turn. The six rounds
                // therefore climb from x -0.075, y 0.045, just above the box top at 0.0425, to
                // about x -0.038, y 0.129, where they meet the receiver side at x -0.037.
                for (int i = 0; i < 6; i++)
                    m.Rod(
                        0.045f + 0.085f * MathF.Sin(i * 0.28f),
                        0.14f,
                        0.215f,
                        0.008f,
                        Brass,
                        -0.03f - 0.045f * MathF.Cos(i * 0.28f),
                        0.005f
                    );
            },
            Body = m =>
            {
                m.Extrude([(-0.1f, 0.052f), (0.26f, 0.045f), (0.26f, 0.145f), (-0.1f, 0.145f)], 0.074f, Body, 0.008f);
                m.Extrude(
                    [(-0.06f, 0.14f), (0.24f, 0.14f), (0.22f, 0.168f), (-0.04f, 0.168f)],
                    0.064f,
                    Body.Shade(0.8f),
                    Bevel
                );
                // Neighbouring solids overlap so that no gap shows: this block starts at z 0.255,
                // inside the receiver that ends at 0.26, and the shroud runs to 0.58 while the
                // barrel already starts at 0.56.
                m.Box(new(0, 0.07f, 0.345f), new(0.066f, 0.058f, 0.18f), Grip, 0.013f)
                    .Rod(0.112f, 0.26f, 0.58f, 0.028f, Body);
                m.Vents(8, 0.114f, 0.29f, 0.055f, 0.036f);
                m.Barrel(0.105f, 0.56f, 0.74f, 0.015f);
                // The strut ends inside the grip rod at x 0.062, which keeps the handle to one
                // side and leaves the line above the rail at x 0 open.
                m.Beam(new(0.02f, 0.13f, 0.36f), new(0.06f, 0.185f, 0.34f), 0.01f, 0.014f, Steel)
                    .Rod(0.188f, 0.24f, 0.35f, 0.013f, Grip, 0.062f);
                m.Extrude(
                    [
                        (-0.1f, 0.135f),
                        (-0.17f, 0.115f),
                        (-0.33f, 0.135f),
                        (-0.33f, -0.01f),
                        (-0.26f, -0.01f),
                        (-0.22f, 0.05f),
                        (-0.1f, 0.06f),
                    ],
                    0.054f,
                    Grip,
                    0.012f
                );
                m.Bipod(0.068f, 0.5f);
                m.TopRail(0.178f, -0.03f, 0.14f);
                m.ButtPad(-0.335f, -0.014f, 0.14f);
                m.Controls(0.074f, 0.1f, 0.04f);
                m.PistolGrip();
            },
        };

    private static WeaponDesign Cyclone =>
        new(15, "cyclone", Carry.Heavy)
        {
            Skin = new("Standard", "#4D586B", "#FF8A2B", "#272B33"),
            Muzzle = new(0, 0.115f, 0.76f),
            Rail = new(0, 0.2f, 0.02f),
            FrontSight = new(0, 0.185f, 0.24f),
            Kick = 0.5f,
            Support = new(0, -0.01f, 0.27f),
            UprightSupport = true,
            MagazineFoot = new(0, -0.1f, 0.15f),
            Magazine = m =>
                m.Cylinder(new(-0.07f, -0.03f, 0.16f), new(0.07f, -0.03f, 0.16f), 0.072f, Grip, 12, bevel: 0.012f)
                    .Cylinder(new(-0.076f, -0.03f, 0.16f), new(0.076f, -0.03f, 0.16f), 0.034f, Accent),
            Barrels = m =>
            {
                // The copies turn about the z axis through the origin, so this part is modelled
                // round y 0, while the housing in Body and the Muzzle anchor sit at y 0.115. The
                // soot plugs end at 0.761, 0.001 past the steel, so the two end faces do not
                // coincide.
                m.Around(
                    6,
                    Vector3.UnitZ,
                    () => m.Rod(0.038f, 0.3f, 0.76f, 0.013f, Steel).Rod(0.038f, 0.75f, 0.761f, 0.008f, Soot)
                );
                // The clamp discs must exceed 0.051, the barrel offset 0.038 plus radius 0.013, to
                // enclose the barrels; the dark core at radius 0.02 stays inside their inner edge
                // at 0.025.
                m.Rod(0, 0.48f, 0.5f, 0.058f, Gunmetal)
                    .Rod(0, 0.66f, 0.72f, 0.06f, Body)
                    .Rod(0, 0.68f, 0.7f, 0.063f, Accent)
                    .Rod(0, 0.3f, 0.7f, 0.02f, Soot);
            },
            Body = m =>
            {
                m.Box(new(0, 0.118f, 0.05f), new(0.12f, 0.135f, 0.3f), Body, 0.024f)
                    .Rod(0.115f, 0.18f, 0.34f, 0.072f, Body)
                    .Rod(0.115f, 0.29f, 0.315f, 0.077f, Accent);
                m.Rod(0.115f, -0.17f, -0.09f, 0.05f, Gunmetal)
                    .Rod(0.1f, -0.04f, 0.13f, 0.028f, Steel, -0.066f)
                    .Rod(0.1f, 0.02f, 0.06f, 0.031f, Accent, -0.066f);
                m.Vents(5, 0.148f, -0.04f, 0.12f, 0.04f, 0.014f);
                m.TopRail(0.2f, -0.05f, 0.16f);
                // The second argument matches the z of Support, and UprightSupport is set because
                // the hand holds this vertical grip. Move the grip and the anchor together.
                m.ForeGrip(0.046f, 0.27f);
                m.PistolGrip();
            },
        };

    /// <summary>
    /// The loaded round is drawn as the Magazine, so it can be handled apart from the tube. Its
    /// nose tapers to z 0.7, which is 0.1 beyond the Muzzle anchor.
    /// </summary>
    private static WeaponDesign Comet =>
        new(16, "comet", Carry.Heavy)
        {
            Skin = new("Standard", "#6E8050", "#F2C230", "#2C3128"),
            ViewShift = new(0.03f, 0, 0),
            Muzzle = new(0, 0.118f, 0.6f),
            Rail = new(0, 0.192f, 0.06f),
            FrontSight = new(0, 0.175f, 0.4f),
            Kick = 3.4f,
            Support = new(0, 0.003f, 0.26f),
            UprightSupport = true,
            MagazineFoot = new(0, 0.05f, 0.52f),
            Magazine = m =>
                m.Rod(0.118f, 0.4f, 0.6f, 0.048f, Chalk).Rod(0.118f, 0.595f, 0.7f, 0.048f, Signal, endRadius: 0.01f),
            Body = m =>
            {
                m.Rod(0.118f, -0.3f, 0.46f, 0.06f, Body)
                    .Rod(0.118f, -0.4f, -0.29f, 0.082f, Gunmetal, endRadius: 0.058f)
                    .Rod(0.118f, -0.402f, -0.39f, 0.066f, Soot);
                m.Rod(0.118f, 0.44f, 0.54f, 0.074f, Gunmetal)
                    .Rod(0.118f, 0.4f, 0.425f, 0.064f, Accent)
                    .Rod(0.118f, -0.25f, -0.225f, 0.064f, Accent)
                    .Rod(0.118f, -0.18f, -0.04f, 0.067f, Grip);
                m.Box(new(0, 0.064f, 0.13f), new(0.05f, 0.03f, 0.36f), Gunmetal, Bevel)
                    .Box(new(-0.066f, 0.13f, 0.17f), new(0.034f, 0.06f, 0.1f), Gunmetal, 0.008f);
                // The sight box spans z 0.12 to 0.22, so a lamp centred at 0.119 with depth 0.003
                // stands slightly proud of its rear face.
                m.Lamp(new(-0.068f, 0.135f, 0.119f), new(0.02f, 0.03f, 0.003f), Lime);
                m.TopRail(0.192f, 0, 0.2f);
                m.ForeGrip(0.058f, 0.26f);
                m.PistolGrip();
            },
        };

    private static WeaponDesign Ember =>
        new(199, "ember", Carry.Rifle)
        {
            Skin = new("Standard", "#3A3138", "#E5622A", "#211D22", Gloss: 0.6f),
            ViewShift = new(0.01f, -0.015f, 0.02f),
            Muzzle = new(0, 0.105f, 0.58f),
            Rail = new(0, 0.172f, 0.02f),
            FrontSight = new(0, 0.155f, 0.44f),
            Kick = 1.6f,
            Support = new(0, 0.056f, 0.3f),
            MagazineFoot = new(0, -0.09f, 0.16f),
            Butt = new(0, 0.07f, -0.29f),
            Slide = ChargingHandle(0.072f),
            Magazine = m =>
            {
                // The using has no braces, so the glow covers just the next statement and ends
                // before the caps are drawn. The caps hide the ends of the canister and leave it
                // visible from y -0.06 to 0.01.
                using (m.With(glow: 1))
                    m.Cylinder(new(0, -0.07f, 0.16f), new(0, 0.05f, 0.16f), 0.03f, Amber);
                m.Cylinder(new(0, -0.095f, 0.16f), new(0, -0.06f, 0.16f), 0.04f, Accent, bevel: 0.006f)
                    .Cylinder(new(0, 0.01f, 0.16f), new(0, 0.05f, 0.16f), 0.04f, Gunmetal);
            },
            Body = m =>
            {
                m.Extrude(
                    [
                        (-0.28f, 0),
                        (-0.2f, 0.02f),
                        (-0.12f, 0.06f),
                        (0.22f, 0.045f),
                        (0.25f, 0.1f),
                        (0.21f, 0.16f),
                        (-0.06f, 0.16f),
                        (-0.12f, 0.125f),
                        (-0.28f, 0.14f),
                    ],
                    0.072f,
                    Body,
                    0.014f
                );
                // This colour is a literal, so editing Skin leaves the glowing core unchanged.
                using (m.With(glow: 1))
                    m.Rod(0.105f, 0.22f, 0.54f, 0.022f, Color.Hex("#FF8A2B"));
                // Rings 0.016 long at a step of 0.036 leave gaps of 0.02 through which the core
                // shows; the sixth ends at z 0.456, short of the core's end at 0.54.
                m.Repeat(6, new(0, 0, 0.036f), () => m.Rod(0.105f, 0.26f, 0.276f, 0.034f, Gunmetal));
                m.Extrude(
                    [(0.2f, 0.135f), (0.5f, 0.135f), (0.61f, 0.118f), (0.52f, 0.165f), (0.2f, 0.158f)],
                    0.05f,
                    Accent,
                    0.008f
                );
                m.Extrude(
                    [(0.2f, 0.075f), (0.5f, 0.075f), (0.59f, 0.09f), (0.5f, 0.045f), (0.2f, 0.042f)],
                    0.056f,
                    Body,
                    0.008f
                );
                // The lamps are 0.074 wide against a 0.072 body, so 0.001 shows on either side. A
                // wider body would swallow them.
                m.Repeat(
                    3,
                    new(0, 0, 0.035f),
                    () => m.Lamp(new(0, 0.085f, -0.22f), new(0.074f, 0.045f, 0.01f), Amber, new(25, 0, 0))
                );
                m.TopRail(0.172f, -0.04f, 0.18f);
                m.ButtPad(-0.285f, -0.004f, 0.144f);
                m.Controls(0.072f);
                m.PistolGrip();
            },
        };
}
