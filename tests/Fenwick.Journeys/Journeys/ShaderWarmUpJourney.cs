using System.Globalization;
using Fenwick.Desktop.Launch;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// With a window on a software renderer: once the shaders are compiled for what stands, wherever it stands, and the
/// compiler is handed back, a camera that turns to all of it, a model that begins to shimmer, and what a match brings
/// in after its load (soldiers and their weapons in the layouts of their own corners, a spark, a mark on a wall with
/// the interface drawn over it) compile nothing.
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
        if (Host.Screen.Window is not { } window || Display.CompileShaders is not { } compile || !HasCompiler())
        {
            Note("Only a software renderer compiles as it draws.");
            return;
        }
        // As the executable does at its launch, in an empty world.
        window.WarmUp();
        var camera = new SceneObject("Camera").Add<Camera>();
        var models = Behind(camera.Transform);
        Badge();
        await Frames(2);

        compile();
        CompilerCode.Release(Compiler);
        var before = CompilerKilobytes();
        camera.Transform.Rotation = Quaternion.Euler(0, 180, 0);
        await Frames(3);
        models[0].Overrides.SetFloat(ShaderKeys.InvulEnable, 1);
        await Frames(3);
        var sparks = Newcomers(camera.Transform);
        await Frames(3);
        // Onto the window, as a match draws its frames, which a journey without a window of its own shows only in its
        // shots; the shot draws into a picture of a kind of its own, as no match does, and so is taken after the count.
        window.Draw();
        // Then with the mark on the wall the last of the world, just before the interface.
        foreach (var renderer in sparks.Append(models[3]))
            renderer.Enabled = false;
        window.Draw();
        var after = CompilerKilobytes();
        Shot("turned");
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

    /// <summary>What comes into view after the load, in front of the turned camera: none of it stood at the warm-up.</summary>
    /// <returns>What is drawn over the world after the mark on a wall.</returns>
    private static Renderer[] Newcomers(Transform camera)
    {
        var pattern = new Texture(64, 32);
        Mesh Laid(bool coordinates, bool bright)
        {
            var mesh = Primitives.Cube.Copy();
            mesh.Bones = new byte[mesh.Positions.Length];
            if (!coordinates)
                mesh.Uvs = null;
            if (bright)
                mesh.Colors = [.. mesh.Positions.Select(_ => new Color(1.5f, 1.5f, 1.5f, 1))];
            return mesh;
        }
        (Mesh Mesh, Material Material)[] soldiers =
        [
            (Laid(coordinates: false, bright: false), Material.Lit(Color.Hex("#3FA9FF"))),
            (Laid(coordinates: false, bright: true), Material.Lit(Color.Hex("#3FA9FF"))),
            (Laid(coordinates: true, bright: true), Material.Lit(Color.White, pattern)),
        ];
        var place = 0;
        SceneObject Next(string name)
        {
            var made = new SceneObject(name);
            made.Transform.Position = camera.Position + new Vector3(place++ * 1.5f - 3, 1.5f, -6);
            return made;
        }
        foreach (var (mesh, material) in soldiers)
            Next("Soldier")
                .Add<SkinnedMeshRenderer>(model =>
                    (model.Mesh, model.Material, model.Bones) = (mesh, material, [model.Transform])
                );
        var spark = Next("Spark").Add<LineRenderer>(line => line.Material = Material.Effect());
        var mark = Next("Mark").Add<LineRenderer>(line => line.Material = Material.Mark(Texture.SoftDot));
        foreach (var line in (LineRenderer[])[spark, mark])
        {
            line.WorldSpace = false;
            line.SetPoints(Vector3.Zero, Vector3.UnitY);
        }
        return [spark];
    }

    /// <summary>The interface over the world, from the start: the launch has drawn the interface before any match.</summary>
    private static void Badge()
    {
        var canvas = new SceneObject("Interface").Add<Canvas>();
        var image = new SceneObject("Badge").Add<Fenwick.Engine.Interface.Drawing.Image>(badge =>
            badge.Sprite = Sprite.Solid
        );
        image.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        image.Rect.SizeDelta = new(64, 64);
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
