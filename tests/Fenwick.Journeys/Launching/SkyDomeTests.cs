using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class SkyDomeTests
{
    /// <summary>
    /// Without the gradient's triangle the screen would show an older frame, and a cloud left out while part of it is on
    /// screen would pop in at its edge.
    /// </summary>
    [Theory]
    [InlineData(60, 0, 0, 1, 1)]
    [InlineData(100, 0, 0, 1, 1)]
    [InlineData(60, 0.3f, 0.55f, 0.7f, 1)]
    [InlineData(75, 0, 0.7f, 0.25f, 0.9f)]
    public void The_gradient_and_every_part_of_the_sun_and_clouds_that_reaches_into_the_open_screen_are_drawn(
        float fieldOfView,
        float left,
        float bottom,
        float right,
        float top
    )
    {
        var sky = SkyDome.Build(new Scenery { Clouds = 22 });
        var (min, max) = (new Vector2(left, bottom), new Vector2(right, top));
        var mesh = sky.Mesh;
        for (var pitch = -90; pitch <= 90; pitch += 10)
        for (var yaw = 0; yaw < 360; yaw += 10)
        {
            var worldToClip = WorldToClip(yaw, pitch, fieldOfView);
            var drawn = new bool[mesh.Indices.Length / 3];
            foreach (var (start, count) in sky.InView(worldToClip, min, max))
                drawn.AsSpan(start / 3, count / 3).Fill(true);
            var sides = Sides(worldToClip, min, max);
            Assert.True(drawn[0], $"The gradient is left out at a pitch of {pitch} and a yaw of {yaw}.");
            for (var i = 1; i < drawn.Length; i++)
                Assert.False(
                    !drawn[i] && Reaches(sides, mesh, i),
                    $"Triangle {i} shows at a pitch of {pitch} and a yaw of {yaw} but is not drawn."
                );
            if (pitch == 90)
                Assert.DoesNotContain(true, drawn[1..]);
        }
    }

    /// <summary>A gradient turned or tilted against the map would put the sun's glare and the horizon out of place.</summary>
    [Fact]
    public void Each_point_of_the_screen_gets_the_direction_that_it_shows()
    {
        foreach (var (yaw, pitch) in (ReadOnlySpan<(float, float)>)[(0, 0), (130, -35), (250, 80), (40, -90)])
        {
            var worldToClip = WorldToClip(yaw, pitch, 70);
            var toSky = SkyDome.ScreenToSky(worldToClip);
            for (var x = 0f; x <= 1; x += 0.25f)
            for (var y = 0f; y <= 1; y += 0.25f)
            {
                var ray = Ray(worldToClip, new Vector2(x, y));
                var given = Vector3.Normalize(Vector3.TransformNormal(new Vector3(x * 2 - 1, y * 2 - 1, 1), toSky));
                Assert.True(
                    Vector3.Distance(ray, given) < 1e-4f,
                    $"At ({x}, {y}) with a yaw of {yaw} and a pitch of {pitch} the gradient looks along {given}, not {ray}."
                );
            }
        }
    }

    /// <summary>Looking along a yaw and a pitch (down is positive), y up, as a camera at the origin sees it.</summary>
    private static Matrix4x4 WorldToClip(float yaw, float pitch, float fieldOfView)
    {
        var (y, p) = (yaw * Num.Deg2Rad, pitch * Num.Deg2Rad);
        var forward = new Vector3(MathF.Sin(y) * MathF.Cos(p), -MathF.Sin(p), MathF.Cos(y) * MathF.Cos(p));
        var up = MathF.Abs(pitch) == 90 ? new Vector3(MathF.Sin(y), 0, MathF.Cos(y)) : Vector3.UnitY;
        return Matrix4x4.CreateLookAt(Vector3.Zero, forward, up)
            * Matrix4x4.CreatePerspectiveFieldOfView(fieldOfView * Num.Deg2Rad, 16 / 9f, 0.1f, 100);
    }

    /// <summary>The planes through the eye and the edges of the open part of the screen, facing in.</summary>
    private static Vector3[] Sides(Matrix4x4 worldToClip, Vector2 min, Vector2 max)
    {
        Vector2[] corners = [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        var rays = corners.Select(corner => Ray(worldToClip, corner)).ToArray();
        var middle = Ray(worldToClip, (min + max) / 2);
        return
        [
            .. rays.Select(
                (ray, i) =>
                {
                    var side = Vector3.Cross(ray, rays[(i + 1) % 4]);
                    return Vector3.Dot(side, middle) < 0 ? -side : side;
                }
            ),
        ];
    }

    /// <summary>The direction shown at a point of the screen, from (0, 0) at the bottom left to (1, 1).</summary>
    private static Vector3 Ray(in Matrix4x4 worldToClip, Vector2 point)
    {
        Matrix4x4.Invert(worldToClip, out var clipToWorld);
        var ndc = point * 2 - Vector2.One;
        var near = Vector4.Transform(new Vector4(ndc, 0, 1), clipToWorld);
        var far = Vector4.Transform(new Vector4(ndc, 1, 1), clipToWorld);
        return Vector3.Normalize(
            new Vector3(far.X, far.Y, far.Z) / far.W - new Vector3(near.X, near.Y, near.Z) / near.W
        );
    }

    /// <summary>Whether any of a triangle of directions is left once it is cut by each side in turn.</summary>
    private static bool Reaches(Vector3[] sides, Mesh mesh, int triangle)
    {
        List<Vector3> polygon =
        [
            mesh.Positions[mesh.Indices[triangle * 3]],
            mesh.Positions[mesh.Indices[triangle * 3 + 1]],
            mesh.Positions[mesh.Indices[triangle * 3 + 2]],
        ];
        foreach (var side in sides)
        {
            var kept = new List<Vector3>();
            for (var i = 0; i < polygon.Count; i++)
            {
                var (p, q) = (polygon[i], polygon[(i + 1) % polygon.Count]);
                var (inP, inQ) = (Vector3.Dot(side, p), Vector3.Dot(side, q));
                if (inP >= 0)
                    kept.Add(p);
                if (inP >= 0 != inQ >= 0)
                    kept.Add(p + (q - p) * (inP / (inP - inQ)));
            }
            if (kept.Count == 0)
                return false;
            polygon = kept;
        }
        return true;
    }
}
