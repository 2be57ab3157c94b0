/*
 * Hangs every map's preview above its minimap on one canvas and takes a single picture, after
 * registering the pictures that the addresses refer to.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>The pictures that the menus show of each map.</summary>
internal sealed class MapPictureGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries => [new("art/map-pictures", Show)];

    private static void Show(Studio studio)
    {
        MapPictures.Register();
        var canvas = Template.Of<Canvas>();
        foreach (var (column, name) in MapScene.Names.Index())
        {
            Hang(MapCatalog.PreviewOf(name), column, 100, 208);
            Hang(MapCatalog.MinimapOf(name), column, 340, 370);
        }
        studio.Shoot();

        // Columns start 380 apart, at 12, 392 and so on, which leaves 10 between pictures 370
        // wide. Previews span 100 to 308 and minimaps 340 to 710.
        void Hang(string address, int column, float top, float height) =>
            Ui.Picture(AssetLibrary.Get<Sprite>(address), 370, height)
                .At(Anchor.TopLeft, 12 + column * 380, top)
                .Transform.SetParent(canvas.Transform, keepWorldPose: false);
    }
}
