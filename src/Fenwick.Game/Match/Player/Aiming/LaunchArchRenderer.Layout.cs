namespace Fenwick.Game.Match.Player.Aiming;

public sealed partial class LaunchArchRenderer
{
    /// <summary>Beside the eye, or the arc would be seen edge on; inside the capsule, so that it never starts behind a wall.</summary>
    private static readonly Vector3 Hand = new(0.2f, -0.15f, 0.1f);
    private static readonly Color Amber = Color.Hex("#FFB627");

    /// <summary>Up a little and then down, ending below the hand.</summary>
    private static readonly Curve Profile = Curve.Smooth(
        (0, 0),
        (0.4f, 0.13f),
        (0.7f, 0.07f),
        (0.9f, -0.09f),
        (1, -0.26f)
    );

    internal static LaunchArchRenderer Build(Transform view) =>
        Template.Of<LaunchArchRenderer>(
            arc =>
            {
                arc.Transform.LocalPosition = Hand;
                arc.Transform.LocalRotation = Quaternion.FromTo(Vector3.Right, Vector3.Forward);
                // A smooth line, a lower lob for a flick of the view, and a thin probe that slips past door frames.
                (arc._curve, arc._lineRendererPointCount, arc._angleMax, arc._angleMultiplier) = (
                    Profile,
                    24,
                    65,
                    0.5f
                );
                arc._raycastSphereRadious = 0.1f;
                arc._lr = arc.Object.Add<LineRenderer>(line =>
                {
                    (line.WorldSpace, line.Material) = (false, Material.Effect());
                    (line.StartWidth, line.EndWidth) = (0.01f, 0.12f);
                    (line.StartColor, line.EndColor) = (Amber.WithAlpha(0.35f), Amber);
                });
                arc._point = arc.Object.Child("Landing").Transform;
                Disc(arc._point, rim: 1, fill: 0.8f).LocalScale = new Vector3(0.45f);
                arc._scaleObject = Disc(arc._point, rim: 0.7f, fill: 0.08f);
            },
            view
        );

    /// <summary>A disc of diameter 1 that faces along z, just clear of the surface that it lies on.</summary>
    private static Transform Disc(Transform parent, float rim, float fill)
    {
        const int sides = 48;
        (float Radius, float Alpha)[] rings = [(0, fill), (0.485f, fill * 2), (0.488f, rim), (0.5f, rim)];
        var corners = (
            from ring in rings
            from side in Enumerable.Range(0, sides)
            select (ring, angle: MathF.Tau * side / sides)
        ).ToArray();
        var mesh = new Mesh
        {
            Positions =
            [
                .. corners.Select(corner =>
                    new Vector3(MathF.Cos(corner.angle), MathF.Sin(corner.angle), 0) * corner.ring.Radius
                ),
            ],
            Colors = [.. corners.Select(corner => Amber.WithAlpha(MathF.Min(1, corner.ring.Alpha)))],
            Indices =
            [
                .. Enumerable
                    .Range(0, corners.Length - sides)
                    .SelectMany(i =>
                    {
                        var next = i - i % sides + (i + 1) % sides;
                        return new[] { i, i + sides, next + sides, i, next + sides, next };
                    }),
            ],
        };
        var material = Material.Effect();
        material.TwoSided = true;
        var disc = MeshRenderer.Create(mesh, material, parent).Transform;
        disc.LocalPosition = new Vector3(0, 0, 0.04f);
        return disc;
    }
}
