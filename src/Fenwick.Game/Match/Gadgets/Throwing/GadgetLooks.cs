/*
 * Builds materials and shield meshes on first read and keeps each in its property, so all users
 * share one instance and a change made to it shows everywhere. The shield mesh is an arc of flat
 * panes, worked out from public constants that other code can read for the same measures.
 */
using Fenwick.Art.Kit;

namespace Fenwick.Game.Match.Gadgets.Throwing;

/// <summary>The materials and meshes that gadgets add to their models.</summary>
internal static class GadgetLooks
{
    public const float ShieldRadius = 1.25f,
        ShieldHeight = 2,
        ShieldPaneDegrees = 26;
    /// <summary>
    /// Steps of ShieldPaneDegrees: the panes stand at -52, -26, 0, 26 and 52 degrees, an arc of 130
    /// degrees about forward.
    /// </summary>
    public static readonly int[] ShieldPanes = [-2, -1, 0, 1, 2];

    public static Material Beam => field ??= Material.Effect();
    public static Material Cloak =>
        field ??= Skin(Palette.Silver.WithAlpha(0.1f), Palette.Info.WithAlpha(0.25f), Blending.Alpha);
    public static Material Rage =>
        field ??= Skin(Color.Lerp(Palette.Text, Palette.Bad, 0.75f), Palette.Action, Blending.Opaque);
    public static Mesh OwnShield => field ??= Shield(Palette.OwnTeam, 0.1f);
    public static Mesh EnemyShield => field ??= Shield(Palette.EnemyTeam, 0.3f);
    /// <summary>
    /// Neighbouring panes meet edge to edge at this width, as each half spans 13 degrees from the
    /// centre: 2 * 1.25 * tan(13°) is about 0.577.
    /// </summary>
    public static float ShieldPaneWidth => 2 * ShieldRadius * MathF.Tan(ShieldPaneDegrees / 2 * Num.Deg2Rad);

    private static Material Skin(Color color, Color rim, Blending blending)
    {
        var material = Material.Lit(color);
        material.Blending = blending;
        material.SetColor(ShaderKeys.RimColor, rim);
        return material;
    }

    /// <summary>An arc of panes with bright rims. Its owner must see through it.</summary>
    private static Mesh Shield(Color color, float opacity) =>
        MeshBuilder.Make(
            "Shield",
            mesh =>
            {
                const float Rim = 0.03f,
                    Foot = 0.1f;
                var half = ShieldPaneWidth / 2;
                foreach (var pane in ShieldPanes)
                {
                    // Sheet draws at ShieldRadius ahead of the centre, so this turn swings the
                    // pane round the arc. It is disposed before the next pane's turn.
                    using var turned = mesh.At(default, new(0, pane * ShieldPaneDegrees, 0));
                    Sheet(-half, half, Foot, ShieldHeight, opacity);
                    Sheet(-half, half, Foot - Rim, Foot, 0.9f);
                    Sheet(-half, half, ShieldHeight, ShieldHeight + Rim, 0.9f);
                    // The side strips double the opacity, to 0.2 or 0.6, so an opacity above 0.5
                    // would push alpha past 1.
                    Sheet(-half, -half + Rim / 4, Foot, ShieldHeight, opacity * 2);
                    Sheet(half - Rim / 4, half, Foot, ShieldHeight, opacity * 2);
                }

                void Sheet(float left, float right, float bottom, float top, float alpha) =>
                    mesh.Face(
                        color.WithAlpha(alpha),
                        Vector3.Forward,
                        new(left, bottom, ShieldRadius),
                        new(left, top, ShieldRadius),
                        new(right, top, ShieldRadius),
                        new(right, bottom, ShieldRadius)
                    );
            }
        );
}
