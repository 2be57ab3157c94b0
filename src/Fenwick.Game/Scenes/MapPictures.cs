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
            Register(MapCatalog.PreviewOf(name), name, 1280, 720, FromWelcomeCamera);
            Register(MapCatalog.MinimapOf(name), name, 512, 512, FromAbove);
        }
    }

    private static void Register(string address, string map, int width, int height, Action<GameMap, Camera> aim)
    {
        Texture? picture = null;
        AssetLibrary.Register(
            address,
            () =>
                Sprite.FromTexture(
                    address,
                    new(width, height),
                    () => picture ??= Kept(address, map, width, height, aim)
                )
        );
    }

    /// <summary>
    /// The picture that an earlier photograph of the same map by the same code left in the cache, or one taken now and
    /// kept there: a later start shows it without building the map, and once shown it lets go of its pixels.
    /// </summary>
    private static Texture? Kept(string address, string map, int width, int height, Action<GameMap, Camera> aim)
    {
        if (Display.Device is null)
            return null;
        using var key = IconCache.NewKey();
        Span<byte> build = stackalloc byte[16];
        typeof(MapPictures).Assembly.ManifestModule.ModuleVersionId.TryWriteBytes(build);
        key.AppendData(build);
        key.AppendData(Encoding.UTF8.GetBytes(FormattableString.Invariant($"{address}\n{map}\n{width}x{height}")));
        var path = IconCache.PathOf(key);
        if (IconCache.Read(path) is { } kept)
        {
            // As the photograph was: a picture for the screen, shown near its own size.
            kept.Mipmaps = false;
            return kept;
        }
        // Two samples a pixel smooth its edges at half the memory of the usual four, which the first match on a map
        // would otherwise take on top of its load.
        return Photograph(map, new(width, height) { MostSamples = 2 }, aim) is { } taken
            ? IconCache.Keep(path, taken)
            : null;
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

    /// <summary>The map stands for one picture only, on a layer of its own, so whatever else is loaded neither shows nor changes.</summary>
    private static Texture? Photograph(string name, RenderTexture target, Action<GameMap, Camera> aim)
    {
        // Without a window there is nothing to take it with, and no reason to load the map.
        if (Display.Device is null)
            return null;
        // The first match on a map takes its picture for the loading screen, before the map's own load: what the way
        // there left goes first, or the picture's samples come on top of it.
        MemoryManagerMono.SettleBeforeLoading();
        var map = GameMap.Load(name);
        MemoryManagerMono.SettleBetweenLoadingSteps();
        var before = (Scenery.Current, NavMesh.Current);
        var set = map.Build();
        (Scenery.Current, NavMesh.Current) = before;
        foreach (var surface in set.GetAllInChildren<MeshRenderer>())
            surface.Object.Layer = StudioLayer;
        var camera = set.Child("Camera")
            .Add<Camera>(lens =>
                (lens.Enabled, lens.Target, lens.Mask, lens.Scenery) = (
                    false,
                    target,
                    LayerMask.Of(StudioLayer),
                    map.Scenery
                )
            );
        aim(map, camera);
        camera.RenderOnce();
        var picture = target.Read();
        target.Free();
        set.DestroyNow();
        // The next photograph, or the match that follows, would otherwise be drawn over this one's leavings.
        MemoryManagerMono.SettleBetweenLoadingSteps();
        return picture;
    }
}
