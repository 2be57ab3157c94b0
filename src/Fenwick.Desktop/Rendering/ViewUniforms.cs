namespace Fenwick.Desktop.Rendering;

/// <summary>What is the same for everything in one pass, in the order of <c>view</c> in uniforms.glsl.</summary>
internal readonly record struct ViewUniforms(
    Vector4 EyeAndTime,
    Vector4 ToSun,
    Color Sun,
    Color SkyLight,
    Color GroundLight,
    Color Haze,
    Vector4 HazeRange,
    Vector4 Aspect
)
{
    /// <summary>Shader time starts over this often, which keeps it precise.</summary>
    private const float TimePeriod = 600;

    public static ViewUniforms Of(Camera camera, Scenery scenery) =>
        new(
            new Vector4(camera.Transform.Position, Clock.Time % TimePeriod),
            new Vector4(scenery.ToSun, 0),
            scenery.SunColor,
            scenery.SkyLight,
            scenery.GroundLight,
            scenery.Horizon,
            new Vector4(
                scenery.HazeStart,
                scenery.HazeAmount / Math.Max(0.01f, scenery.HazeEnd - scenery.HazeStart),
                scenery.HazeAmount,
                0
            ),
            new Vector4(camera.Aspect)
        );
}
