/*
 * Pairs the address of each wearable with the recipe that models it. Reading All builds no mesh; a
 * shape comes into being when a caller passes a MeshBuilder to its delegate. Headgear starts from
 * Shell and adds visors, lamps or horns, while Vest, Greaves and Boots model a whole item from
 * colours and a switch or two. An address doesn't tell the shape's kind: armour/78 and armour/80
 * are built on the helmet shell.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Characters;

/// <summary>Helmets, modelled about the middle of the head, and the armour and boots shown in the menus.</summary>
internal static class Gear
{
    private static readonly Color Navy = Color.Hex("#34507E");
    private static readonly Color Sand = Color.Hex("#BFA473");

    /// <summary>
    /// Each read makes a new array, so keep the result instead of reading the property in a loop.
    /// </summary>
    public static (string Address, Action<MeshBuilder> Shape)[] All =>
        [
            (
                "helmet/49",
                m =>
                    Shell(m, Color.Hex("#6B7A55"))
                        .Box(new(0, 0.145f, 0.192f), new(0.07f, 0.06f, 0.03f), Gunmetal, 0.01f)
            ),
            (
                "helmet/40",
                m =>
                {
                    // The lamp ends at z = 0.197 and the soot box round it at 0.195, so 0.002 of
                    // it shows. A lamp moved further back would vanish inside the box.
                    Shell(m, Sand)
                        .Box(new(0, 0.025f, 0.135f), new(0.32f, 0.1f, 0.12f), Soot, 0.03f)
                        .Lamp(new(0, 0.025f, 0.193f), new(0.24f, 0.05f, 0.008f), Amber);
                    m.Cylinder(new(0.19f, 0, -0.03f), new(0.21f, 0.34f, -0.1f), 0.007f, Soot, 5);
                }
            ),
            (
                "helmet/48",
                m =>
                {
                    Shell(m, Color.Hex("#30343E"))
                        .Box(new(0, -0.04f, 0.135f), new(0.29f, 0.27f, 0.13f), Chalk, 0.045f, top: new(1.1f, 1));
                    // Each layer stands a little ahead of the one below: the mask ends at z = 0.2,
                    // the eye box at 0.204 and the lamp at 0.207.
                    m.Mirror(() =>
                        m.Box(new(0.068f, 0.012f, 0.198f), new(0.09f, 0.06f, 0.012f), Soot, 0.005f, new(0, 0, 14))
                            .Lamp(new(0.064f, 0.012f, 0.205f), new(0.024f, 0.02f, 0.004f), Signal)
                    );
                    // Starting two steps left of the middle centres the five bars, at x = -0.064,
                    // -0.032, 0, 0.032 and 0.064.
                    m.Repeat(
                        5,
                        new(0.032f, 0, 0),
                        () => m.Box(new(-0.064f, -0.1f, 0.2f), new(0.012f, 0.06f, 0.006f), Soot)
                    );
                    // The horn's tip starts just short of where its base ends, with the same
                    // radius of 0.03, so the bend shows no gap. It then narrows to 0.002.
                    m.Mirror(() =>
                        m.Cylinder(new(0.14f, 0.15f, 0.03f), new(0.25f, 0.24f, 0.05f), 0.045f, Chalk, 6, 0.03f)
                            .Cylinder(new(0.245f, 0.225f, 0.05f), new(0.255f, 0.37f, 0.08f), 0.03f, Chalk, 6, 0.002f)
                    );
                }
            ),
            (
                "helmet/50",
                m =>
                {
                    Shell(m, Silver)
                        .Extrude(
                            [(0, 0.1f), (0.19f, 0.1f), (0.235f, -0.03f), (0.17f, -0.18f), (0, -0.15f)],
                            0.33f,
                            Steel,
                            0.04f
                        );
                    // At this height the sloping visor face lies near z = 0.216 and the lamp ends
                    // at 0.225, so only its front edge shows.
                    m.Lamp(new(0, 0.025f, 0.205f), new(0.25f, 0.024f, 0.04f), Cyan);
                    m.Extrude(
                        [(0.16f, 0.17f), (0.12f, 0.3f), (-0.08f, 0.33f), (-0.27f, 0.2f), (-0.18f, 0.08f)],
                        0.04f,
                        Brass,
                        0.012f
                    );
                }
            ),
            ("armour/24", m => Vest(m, Olive, 0)),
            ("armour/75", m => Vest(m, Navy, 1)),
            ("armour/76", m => Vest(m, Color.Hex("#3A3340"), 2)),
            ("armour/78", m => Shell(m, Navy)),
            (
                "armour/80",
                m =>
                    Shell(m, Gunmetal)
                        .Box(new(0, -0.02f, 0.18f), new(0.33f, 0.24f, 0.04f), Steel, 0.018f)
                        .Lamp(new(0, 0.03f, 0.2f), new(0.24f, 0.04f, 0.006f), Cyan)
            ),
            ("armour/79", m => Greaves(m, Olive, Sand)),
            ("armour/81", m => Greaves(m, Steel, Amber)),
            ("boots/85", m => Boots(m, Leather, Sand, winged: false)),
            ("boots/86", m => Boots(m, Navy, Steel, winged: false)),
            ("boots/87", m => Boots(m, Chalk, Amber, winged: true)),
        ];

    /// <summary>
    /// Returns the builder it was given, so that an entry can chain its own pieces straight on.
    /// </summary>
    private static MeshBuilder Shell(MeshBuilder m, Color color)
    {
        // Lathe takes pairs of radius and height, whereas the pairs of Extrude below are z and y,
        // with the 0.36 as the width along x.
        m.Lathe([(0.208f, 0.07f), (0.205f, 0.13f), (0.165f, 0.205f), (0.08f, 0.245f)], color, 12);
        m.Extrude(
            [(0.1f, 0.09f), (-0.175f, 0.09f), (-0.19f, -0.08f), (-0.04f, -0.09f), (0.06f, -0.03f)],
            0.36f,
            color.Shade(0.75f),
            0.03f
        );
        m.Box(new(0, 0.082f, 0.17f), new(0.3f, 0.024f, 0.085f), color.Shade(0.7f), 0.01f);
        m.Mirror(() =>
            m.Cylinder(new(0.15f, -0.015f, -0.015f), new(0.2f, -0.015f, -0.015f), 0.062f, Gunmetal, bevel: 0.012f)
                .Box(new(0.198f, 0.105f, 0), new(0.016f, 0.028f, 0.11f), Soot, 0.005f)
        );
        return m;
    }

    /// <summary>
    /// Plating of 0 gives the plain vest, 1 adds steel chest plates, and 2 makes them brass and
    /// adds a collar and shoulder plates. It is modelled about its own middle, not the chest bone
    /// that the body's torso uses.
    /// </summary>
    private static void Vest(MeshBuilder m, Color color, int plating)
    {
        m.Box(default, new(0.36f, 0.38f, 0.24f), color, 0.05f, top: new(1.12f, 1))
            .Box(new(0, -0.16f, 0), new(0.385f, 0.06f, 0.26f), Soot, 0.02f);
        m.Mirror(() =>
            m.Box(new(0.13f, 0.22f, 0), new(0.08f, 0.12f, 0.22f), color.Shade(0.75f), 0.03f)
                .Box(new(0.13f, 0.16f, 0.122f), new(0.06f, 0.035f, 0.016f), Steel, 0.005f)
        );
        m.Repeat(3, new(0.1f, 0, 0), () => m.Box(new(-0.1f, -0.08f, 0.135f), new(0.085f, 0.12f, 0.055f), Sand, 0.014f));
        if (plating == 0)
            return;
        var metal = plating == 1 ? Steel : Brass;
        m.Mirror(() => m.Box(new(0.08f, 0.07f, 0.125f), new(0.15f, 0.13f, 0.04f), metal, 0.016f, new(0, 10, 0)));
        // The whole chain hangs on this condition, so collar and shoulders come together.
        if (plating > 1)
            m.Ring(new(0, 0.25f, 0), 0.12f, 0.05f, metal, 8)
                .Mirror(() => m.Box(new(0.26f, 0.17f, 0), new(0.18f, 0.13f, 0.23f), metal, 0.04f, new(0, 0, -25)));
    }

    /// <summary>
    /// Modelled for the side at positive x, with Mirror supplying the other. The two straps sit at
    /// y = -0.15 and -0.01.
    /// </summary>
    private static void Greaves(MeshBuilder m, Color plate, Color knee) =>
        m.Mirror(() =>
            m.Box(new(0.11f, -0.06f, 0), new(0.13f, 0.32f, 0.1f), plate, 0.035f, top: new(1.2f))
                .Box(new(0.11f, 0.15f, 0.02f), new(0.17f, 0.16f, 0.12f), knee, 0.045f)
                .Repeat(
                    2,
                    new(0, 0.14f, 0),
                    () => m.Box(new(0.11f, -0.15f, -0.03f), new(0.165f, 0.03f, 0.14f), Soot, 0.012f)
                )
        );

    private static void Boots(MeshBuilder m, Color leather, Color cap, bool winged) =>
        m.Mirror(() =>
        {
            // Lasts to the end of the lambda, so everything below is measured from the ankle as
            // Foot expects. Mirror reflects the turn too, which keeps the pair symmetrical.
            using var foot = m.At(new(0.115f, -0.06f, -0.04f), new(0, 8, 0));
            // The same foot that the body wears, so a change to it shows on characters and in the
            // menus.
            Figures.Foot(m, leather, cap);
            m.Box(new(0, 0.12f, -0.01f), new(0.165f, 0.22f, 0.175f), leather, 0.035f)
                .Box(new(0, 0.22f, -0.01f), new(0.18f, 0.045f, 0.19f), cap, 0.018f);
            // The laces lie at y = 0.07, 0.115 and 0.16. They end at z = 0.086, ahead of the
            // shaft's front at 0.0775.
            m.Repeat(3, new(0, 0.045f, 0), () => m.Box(new(0, 0.07f, 0.08f), new(0.09f, 0.014f, 0.012f), Soot));
            if (winged)
                m.Extrude([(0, 0.06f), (0, 0.16f), (-0.22f, 0.27f), (-0.14f, 0.12f)], 0.02f, cap, 0.005f, 0.09f);
        });
}
