/*
 * Builds the badge meshes that stand in for a weapon design with no gadget of its own. Each entry
 * pairs a key with a shape, which ItemArt registers as the template "emblem/" plus that key and
 * ItemIcons.Weapon then looks up by the design's key. Every symbol goes through Badge, which puts
 * a plate and a coloured rim behind it in the same builder. Reading the list draws nothing, since
 * the shapes run only when they are handed a MeshBuilder.
 */
using static Fenwick.Art.Weapons.Paints;

namespace Fenwick.Art.Icons;

/// <summary>Badges for the abilities whose effect has no object to show.</summary>
internal static class Emblems
{
    /// <summary>
    /// Each read makes a new array. A key is seen in an icon only if a design with a single skin
    /// has the same key and no gadget has taken it, because a gadget is preferred.
    /// </summary>
    public static (string Key, Action<MeshBuilder> Shape)[] All =>
        [
            (
                "clone",
                Badge(
                    Cyan,
                    m =>
                    {
                        Bust(m, -0.09f, 0.07f, Cyan);
                        // This bust overlaps the first between z -0.05 and 0.04. Its greater
                        // depth, 0.11 against 0.07, brings its faces out to x 0.055 over 0.035, so
                        // it covers the other there instead of sharing a plane with it.
                        Bust(m, 0.08f, 0.11f, Chalk);
                    }
                )
            ),
            (
                "invisibility",
                Badge(
                    Violet,
                    m =>
                        m.Extrude(
                                [
                                    (-0.26f, 0),
                                    (-0.12f, 0.13f),
                                    (0.12f, 0.13f),
                                    (0.26f, 0),
                                    (0.12f, -0.13f),
                                    (-0.12f, -0.13f),
                                ],
                                0.08f,
                                Chalk,
                                0.012f
                            )
                            .Cylinder(new(-0.055f, 0, 0), new(0.055f, 0, 0), 0.085f, Soot)
                            .Box(default, new(0.14f, 0.55f, 0.05f), Violet, 0.012f, new(45, 0, 0))
                )
            ),
            (
                "rage",
                Badge(
                    Signal,
                    m =>
                        m.Extrude(
                                [
                                    (-0.09f, -0.23f),
                                    (0.09f, -0.23f),
                                    (0.19f, -0.09f),
                                    (0.16f, 0.13f),
                                    (0.08f, 0.04f),
                                    (0, 0.29f),
                                    (-0.09f, 0.09f),
                                    (-0.14f, 0.15f),
                                    (-0.19f, -0.09f),
                                ],
                                0.09f,
                                Signal,
                                0.014f
                            )
                            .Extrude(
                                [(-0.05f, -0.2f), (0.05f, -0.2f), (0.09f, -0.11f), (0, 0.05f), (-0.09f, -0.11f)],
                                0.12f,
                                Amber,
                                0.01f
                            )
                )
            ),
            (
                "shift",
                Badge(
                    Lime,
                    m =>
                        m.Repeat(
                            3,
                            new(0, 0, 0.14f),
                            () =>
                                m.Extrude(
                                    [
                                        (-0.25f, 0.16f),
                                        (-0.16f, 0.16f),
                                        (-0.02f, 0),
                                        (-0.16f, -0.16f),
                                        (-0.25f, -0.16f),
                                        (-0.11f, 0),
                                    ],
                                    0.1f,
                                    Lime,
                                    0.012f
                                )
                        )
                )
            ),
        ];

    private static Action<MeshBuilder> Badge(Color rim, Action<MeshBuilder> symbol) =>
        m =>
        {
            // The plate's axis is x, so a badge faces sideways and the icon's yaw of 102 turns it
            // to the viewer.
            m.Cylinder(new(-0.015f, 0, 0), new(0.015f, 0, 0), 0.4f, Gunmetal, 6)
                .Ring(default, 0.35f, 0.05f, rim, 6, new(0, 0, 90));
            // The plate fills x from -0.015 to 0.015, so a symbol must be deeper than 0.03 to
            // stand out of it.
            symbol(m);
        };

    /// <summary>
    /// The head spans y 0.02 to 0.18 and the shoulders -0.19 to 0.01, which leaves a thin gap
    /// between them.
    /// </summary>
    private static void Bust(MeshBuilder m, float z, float depth, Color color) =>
        m.Box(new(0, 0.1f, z), new(depth, 0.16f, 0.14f), color, 0.03f)
            .Box(new(0, -0.09f, z), new(depth, 0.2f, 0.26f), color, 0.03f, top: new(1, 0.8f));
}
