using Fenwick.Desktop.Rendering;

namespace Fenwick.Journeys.Launching;

public sealed class SkyDomeTests
{
    /// <summary>The world's screen is not cleared under the sky, so any gap in it would show an older frame.</summary>
    [Fact]
    public void The_sky_covers_every_direction_and_below_the_horizon_has_the_horizon_colour()
    {
        var scenery = new Scenery();
        var sky = SkyDome.Build(scenery);
        for (var height = -90; height <= 90; height += 5)
        for (var bearing = 0; bearing < 360; bearing += 7)
        {
            var (h, b) = (height * Num.Deg2Rad, bearing * Num.Deg2Rad);
            var direction = new Vector3(MathF.Sin(b) * MathF.Cos(h), MathF.Sin(h), MathF.Cos(b) * MathF.Cos(h));
            var colour = ColourSeen(sky, direction);
            Assert.True(colour is not null, $"Nothing covers {height} degrees up at a bearing of {bearing}.");
            if (height < 0)
                Assert.Equal(scenery.Horizon, colour);
        }
    }

    /// <summary>The colour of the first corner of a triangle that the direction passes through.</summary>
    private static Color? ColourSeen(Mesh sky, Vector3 direction)
    {
        for (var i = 0; i < sky.Indices.Length; i += 3)
        {
            var (a, b, c) = (
                sky.Positions[sky.Indices[i]],
                sky.Positions[sky.Indices[i + 1]],
                sky.Positions[sky.Indices[i + 2]]
            );
            var (ab, ac) = (b - a, c - a);
            var across = Vector3.Cross(direction, ac);
            var determinant = Vector3.Dot(ab, across);
            if (MathF.Abs(determinant) < 1e-9f)
                continue;
            var u = Vector3.Dot(-a, across) / determinant;
            var up = Vector3.Cross(-a, ab);
            var v = Vector3.Dot(direction, up) / determinant;
            const float Slack = -1e-4f;
            if (u >= Slack && v >= Slack && u + v <= 1 - Slack && Vector3.Dot(ac, up) / determinant > 0)
                return sky.Colors![sky.Indices[i]];
        }
        return null;
    }
}
