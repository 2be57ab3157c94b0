/*
 * Checks that asking for a map's preview and its minimap builds the map's pictures once, and that
 * a second start finds them on disk. The constructor points DataFolder.Cache at a fresh temporary
 * folder; the test registers the pictures, resets the runtime and registers again over the same
 * folder, with MapPictures.Sittings counting the builds.
 */
namespace Fenwick.Game.Tests.Matchmaking;

public sealed class MapPictureTests : GameTest
{
    // Pictures that an earlier run left in the shared cache would be read back and build nothing.
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("fenwick-map-pictures-");

    public MapPictureTests() => DataFolder.Cache = _cache.FullName;

    public override void Dispose()
    {
        Display.Device = null;
        DataFolder.Cache = null!;
        _cache.Delete(recursive: true);
        base.Dispose();
    }

    [Fact]
    public void The_loading_screens_picture_and_minimap_of_a_map_cost_one_build_of_it_and_a_later_start_reads_both_back()
    {
        Display.Device = new Window();
        MapPictures.Register();
        // Runtime.Reset leaves this static counter standing, so the baseline serves both starts,
        // and a rebuild after the reset would show as sittings + 2.
        var sittings = MapPictures.Sittings;

        var preview = AssetLibrary.Get<Sprite>(MapCatalog.PreviewOf("Range")).Texture;
        var minimap = AssetLibrary.Get<Sprite>(MapCatalog.MinimapOf("Range")).Texture;

        Assert.Equal((1280, 512), (preview?.Width, minimap?.Width));
        Assert.Equal(sittings + 1, MapPictures.Sittings);

        Runtime.Reset();
        Display.Device = new Window();
        MapPictures.Register();
        var again = AssetLibrary.Get<Sprite>(MapCatalog.MinimapOf("Range")).Texture;
        Assert.Equal(512, again?.Width);
        Assert.Equal(sittings + 1, MapPictures.Sittings);
    }

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
