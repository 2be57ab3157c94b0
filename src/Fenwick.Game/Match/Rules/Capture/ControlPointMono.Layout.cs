/*
 * Builds a control point's ring and bot objective in code and colours the ring by owner. AddTo
 * keeps the material in the point, and ShowOwner recolours it when UpdateControlPoint brings new
 * values.
 */
using Fenwick.Art.Kit;

namespace Fenwick.Game.Match.Rules.Capture;

public sealed partial class ControlPointMono
{
    private const int Dashes = 24,
        Posts = 4;
    /// <summary>
    /// Null on a point that AddTo did not build, and ShowOwner then does nothing.
    /// </summary>
    private Material? _paint;

    /// <summary>A dashed circle with four lamps on the ground, in the colour of the owner.</summary>
    public static ControlPointMono AddTo(SceneObject place, PointName name, float radius)
    {
        var circle = MeshBuilder.Make(
            "Control point",
            mesh =>
            {
                mesh.Glow = 0.7f;
                // A dash takes 4.6 / 24 of the radius, while its share of the circle is about 6.28
                // / 24, so roughly a quarter of the ring stays open as gaps.
                mesh.Around(
                    Dashes,
                    Vector3.Up,
                    () => mesh.Box(new(0, 0.03f, radius), new(radius * 4.6f / Dashes, 0.06f, 0.2f), Color.White)
                );
                mesh.Around(
                    Posts,
                    Vector3.Up,
                    () => mesh.Box(new(0, 0.3f, radius), new(0.14f, 0.6f, 0.14f), Color.White, bevel: 0.03f)
                );
            }
        );
        var paint = Material.Lit(Palette.Silver);
        MeshRenderer.Create(circle, paint, place.Transform);
        place.Add<AIObjective>(point => point.ObjectiveTypeArray = [ObjectiveTypes.ControlPoint]);
        return place.Add<ControlPointMono>(point =>
            (point.PointName, point.PointRadius, point._paint) = (name, radius, paint)
        );
    }

    private void ShowOwner() => _paint?.Color = PointColors.Icon(PointOwner);
}
