/*
 * Times frames in a window while one street scene is built up step by step, then times each match
 * map in a scene of its own. The street's steps add up: texture, spheres and lit shading stay for
 * the later figures, while the lightmap, render scale and anti-aliasing are put back after their
 * turn. MedianFrame supplies the times, which are noted without a limit; allocation and the maps'
 * draw calls are what can miss a target.
 */
using System.Diagnostics;
using Fenwick.Art.Maps;
using Fenwick.Desktop.Windowing;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>What each way of drawing a street of boxes, and each map, costs, in milliseconds a frame, beside an empty window.</summary>
internal sealed class DrawingBenchmark : IBenchmark
{
    private const int Frames = 60;

    public string Name => "drawing";

    public void Run(BenchReport report)
    {
        Runtime.Reset();
        using var window = GameWindow.Open(1280, 720);
        var start = Stopwatch.GetTimestamp();
        window.WarmUp();
        report.Note("warmUpMs", Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        var empty = MedianFrame(window);
        report.Note("emptyMs", empty);

        new SceneObject("Camera") { Transform = { Position = new Vector3(0, 1.7f, -20) } }.Add<Camera>();
        var street = Material.Baked();
        // The floor goes in first, because boxes[0] later supplies the bounds for the live
        // shadows.
        var boxes = new List<MeshRenderer> { Box(new(0, -0.5f, 0), new(80, 1, 80), street) };
        // Odd and even boxes stand on opposite sides, 5 to 17 units out, and each pair moves one
        // unit along the street: box 3 lands at x = 1 * (5 + 3 * 2) = 11 and z = 1 - 16 = -15.
        for (var i = 0; i < 80; i++)
            boxes.Add(Box(new((i % 2 * 2 - 1) * (5 + i % 7 * 2), 3, i / 2 - 16), new(4, 6, 3), street));
        report.Note("vertexColoursMs", MedianFrame(window));

        street.Texture = Texture.Paint(
            128,
            128,
            (u, v) => Color.White.Shade(u < 0.1f || v < 0.1f ? 0.7f : 1),
            tiling: true
        );
        street.UvScale = new Vector2(8);
        var patterned = MedianFrame(window);
        report.Note("patternMs", patterned);
        report.Note("patternOverEmpty", patterned / empty);
        // Counts this thread's allocations over a single draw. The timed frames above have already
        // drawn the same scene, so first-time setup is not charged to it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        window.Draw();
        report.AtMost("bytesPerFrame", GC.GetAllocatedBytesForCurrentThread() - before, 0);

        street.Lightmap = Texture.Paint(512, 512, (u, _) => Color.White.Shade(u));
        report.Note("patternAndLightmapMs", MedianFrame(window));
        street.Lightmap = null;

        Display.RenderScale = 0.75f;
        report.Note("patternAtThreeQuarterScaleMs", MedianFrame(window));
        Display.RenderScale = 1;
        window.AlwaysAntiAlias = true;
        report.Note("patternAntiAliasedMs", MedianFrame(window));
        window.AlwaysAntiAlias = false;

        for (var i = 0; i < 100; i++)
            boxes.Add(Box(new(i % 10 - 5, 1, i / 10 * 2 - 8), Vector3.One / 2, Material.Default, Primitives.Sphere));
        report.Note("patternAndModelsMs", MedianFrame(window));
        report.Note("triangles", window.Triangles);

        street.Shading = Shading.Lit;
        Scenery.Current = new Scenery { LiveShadows = boxes[0].Bounds };
        report.Note("liveShadowsMs", MedianFrame(window));

        foreach (var name in GameMap.MatchMaps)
        {
            // Resets the world so that one map's cost does not include the last one's, which is
            // why a camera is made anew for each map.
            Runtime.Reset();
            var map = GameMap.Load(name);
            map.Build();
            var spawn = map.All(MarkerKind.BlueSpawn).First();
            new SceneObject("Camera")
                .Add<Camera>()
                .Transform.SetPose(spawn.Position + Vector3.Up * 1.7f, spawn.Rotation);
            report.Note($"{name}Ms", MedianFrame(window));

            report.Note($"{name}Triangles", window.Triangles);
            report.AtMost($"{name}DrawCalls", window.DrawCalls, 100);
        }
    }

    private static MeshRenderer Box(Vector3 centre, Vector3 size, Material material, Mesh? shape = null)
    {
        var box = MeshRenderer.Create(shape ?? Primitives.Cube, material);
        (box.Transform.Position, box.Transform.LocalScale) = (centre, size);
        return box;
    }

    private static double MedianFrame(GameWindow window)
    {
        var times = new double[Frames];
        for (var frame = 0; frame < Frames; frame++)
        {
            var start = Stopwatch.GetTimestamp();
            window.PumpWindow();
            window.Draw();
            times[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // Picks index 30 of the 60 sorted times, the upper of the two middle ones, so a few slow
        // frames do not shift the figure as they would an average.
        return times.Order().ElementAt(Frames / 2);
    }
}
