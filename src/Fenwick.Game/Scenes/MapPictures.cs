using System.Text;
using Fenwick.Art.Icons;
using Fenwick.Art.Maps;

namespace Fenwick.Game.Scenes;

/// <summary>The menus' pictures of the maps, taken from the maps themselves when first shown.</summary>
public static class MapPictures
{
    private const int StudioLayer = 29;
    private const float MinimapAltitude = 40;

    public static void Register()
    {
        foreach (var name in MapScene.Names)
        {
            Shot[] shots =
            [
                new(MapCatalog.PreviewOf(name), 1280, 720, FromWelcomeCamera),
                new(MapCatalog.MinimapOf(name), 512, 512, FromAbove),
            ];
            foreach (var shot in shots)
                AssetLibrary.Register(
                    shot.Address,
                    () =>
                        Sprite.FromTexture(
                            shot.Address,
                            new(shot.Width, shot.Height),
                            () => shot.Picture ??= Kept(name, shot, shots)
                        )
                );
        }
    }

    /// <summary>One of a map's pictures, and what was taken of it and not yet handed to its sprite.</summary>
    private sealed class Shot(string address, int width, int height, Action<GameMap, Camera> aim)
    {
        public string Address { get; } = address;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public Action<GameMap, Camera> Aim { get; } = aim;
        public Texture? Picture { get; set; }
    }

    /// <summary>How many times a map has been stood up for its pictures since the start.</summary>
    internal static int Sittings { get; private set; }

    /// <summary>
    /// The picture that an earlier photograph of the same map by the same code left in the cache, or one taken now and
    /// kept there: a later start shows it without building the map, and once shown it lets go of its pixels. A map that
    /// must be stood up for one of its pictures is photographed for all of those still missing in the same sitting, so
    /// that the loading screen's picture and minimap cost one build of it, not one each.
    /// </summary>
    private static Texture? Kept(string map, Shot wanted, IReadOnlyList<Shot> shots)
    {
        if (Display.Device is null)
            return null;
        if (IconCache.Read(PathOf(wanted, map)) is { } kept)
            return Shown(kept);
        var missing = shots.Where(shot => shot == wanted || shot.Picture is null).ToList();
        var taken = Photograph(map, missing);
        foreach (var (shot, picture) in missing.Zip(taken))
        {
            if (picture is null || shot == wanted)
                continue;
            shot.Picture = IconCache.Keep(PathOf(shot, map), picture);
        }
        return taken[missing.IndexOf(wanted)] is { } mine ? IconCache.Keep(PathOf(wanted, map), mine) : null;
    }

    /// <summary>As the photograph was: a picture for the screen, shown near its own size.</summary>
    private static Texture Shown(Texture kept)
    {
        kept.Mipmaps = false;
        return kept;
    }

    private static string PathOf(Shot shot, string map)
    {
        using var key = IconCache.NewKey();
        Span<byte> build = stackalloc byte[16];
        typeof(MapPictures).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(build);
        key.AppendData(build);
        key.AppendData(
            Encoding.UTF8.GetBytes(FormattableString.Invariant($"{shot.Address}\n{map}\n{shot.Width}x{shot.Height}"))
        );
        return IconCache.PathOf(key);
    }

    private static void FromWelcomeCamera(GameMap map, Camera camera)
    {
        var view = map.One(MarkerKind.WelcomeCamera);
        camera.Transform.SetPose(view.Position, view.Rotation);
    }

    private static void FromAbove(GameMap map, Camera camera)
    {
        camera.Transform.SetPose(map.Area.Centre.WithY(MinimapAltitude), Quaternion.Euler(90, 0, 0));
        camera.OrthographicSize = MathF.Max(map.Area.Size.X, map.Area.Size.Z) / 2;
    }

    /// <summary>
    /// The map stands for its pictures only, on a layer of its own, so whatever else is loaded neither shows nor changes;
    /// each is taken in turn from the one build. Two samples a pixel smooth their edges at half the memory of the usual
    /// four, which the first match on a map would otherwise take on top of its load.
    /// </summary>
    private static Texture?[] Photograph(string name, IReadOnlyList<Shot> shots)
    {
        // Without a window there is nothing to take it with, and no reason to load the map.
        if (Display.Device is null)
            return new Texture?[shots.Count];
        // The first match on a map takes its pictures for the loading screen, before the map's own load: what the way
        // there left goes first, or the pictures' samples come on top of it.
        MemoryManagerMono.SettleBeforeLoading();
        var map = GameMap.Load(name);
        MemoryManagerMono.SettleBetweenLoadingSteps();
        var before = (Scenery.Current, NavMesh.Current);
        var set = map.Build();
        Sittings++;
        (Scenery.Current, NavMesh.Current) = before;
        foreach (var surface in set.GetAllInChildren<MeshRenderer>())
            surface.Object.Layer = StudioLayer;
        var pictures = new Texture?[shots.Count];
        for (var i = 0; i < shots.Count; i++)
        {
            var target = new RenderTexture(shots[i].Width, shots[i].Height) { MostSamples = 2 };
            var camera = set.Child("Camera")
                .Add<Camera>(lens =>
                    (lens.Enabled, lens.Target, lens.Mask, lens.Scenery) = (
                        false,
                        target,
                        LayerMask.Of(StudioLayer),
                        map.Scenery
                    )
                );
            shots[i].Aim(map, camera);
            camera.RenderOnce();
            pictures[i] = target.Read();
            target.Free();
            camera.Object.DestroyNow();
        }
        set.DestroyNow();
        // The next photograph, or the match that follows, would otherwise be drawn over this one's leavings.
        MemoryManagerMono.SettleBetweenLoadingSteps();
        return pictures;
    }
}
