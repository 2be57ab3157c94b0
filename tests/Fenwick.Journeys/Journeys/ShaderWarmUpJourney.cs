using System.Globalization;
using Fenwick.Desktop.Launch;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// With a window on a software renderer: once the shaders are compiled for what stands, wherever it stands, and the
/// compiler is handed back, a camera that turns to all of it, and a model that begins to shimmer, compile nothing.
/// </summary>
internal sealed class ShaderWarmUpJourney : Journey
{
    private const string Compiler = "libLLVM";

    /// <summary>A compile runs through megabytes of the compiler's code; drawing what it compiled runs through none.</summary>
    private const long MostKilobytesAfter = 1024;

    public override string Name => "shader-warm-up";

    /// <summary>It needs a window, and runs with one from <c>WindowTests</c>.</summary>
    public override bool IsListed => false;

    protected internal override async Task Play()
    {
        if (Host.Screen.Window is null || Display.CompileShaders is not { } compile || !HasCompiler())
        {
            Note("Only a software renderer compiles as it draws.");
            return;
        }
        var camera = new SceneObject("Camera").Add<Camera>();
        var models = Behind(camera.Transform);
        await Frames(2);

        compile();
        CompilerCode.Release(Compiler);
        var before = CompilerKilobytes();
        camera.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        await Frames(3);
        models[0].Overrides.SetFloat(ShaderKeys.InvulEnable, 1);
        await Frames(3);
        Shot("turned");
        var after = CompilerKilobytes();
        Assert.True(
            after - before <= MostKilobytesAfter,
            string.Create(
                CultureInfo.InvariantCulture,
                $"The compiler ran through {after - before} kB once the camera turned."
            )
        );
    }

    /// <summary>One model of each kind that a map and its players bring, behind the camera.</summary>
    private static MeshRenderer[] Behind(Transform camera)
    {
        var pattern = new Texture(64, 32);
        var skinned = Primitives.Cube.Copy();
        skinned.Bones = new byte[skinned.Positions.Length];
        Material[] kinds =
        [
            Material.Lit(Color.White, pattern),
            Material.Lit(Color.Hex("#3FA9FF")),
            Material.Baked(lightmap: new Texture(40, 24)),
            Material.Effect(new Texture(12, 12)),
        ];
        var models = kinds
            .Select((material, i) => MeshRenderer.Create(Primitives.Cube, material, name: $"Kind {i}"))
            .ToList();
        var body = new SceneObject("Body").Add<SkinnedMeshRenderer>(model =>
            (model.Mesh, model.Material, model.Bones) = (skinned, Material.Lit(Color.White, pattern), [model.Transform])
        );
        models.Add(body);
        foreach (var (model, i) in models.Select((model, i) => (model, i)))
            model.Transform.Position = camera.Position + new Vector3(i * 1.5f - 3, 0, -6);
        return [.. models];
    }

    private static bool HasCompiler() =>
        File.ReadLines("/proc/self/maps").Any(line => CompilerCode.CodeOf(line, Compiler) is not null);

    private static long CompilerKilobytes()
    {
        var (held, code) = (0L, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                code = CompilerCode.CodeOf(line, Compiler) is not null;
            else if (code && line.StartsWith("Rss:", StringComparison.Ordinal))
                held += long.Parse(line[4..].Trim().TrimEnd('B', 'k').Trim(), CultureInfo.InvariantCulture);
        return held;
    }
}
