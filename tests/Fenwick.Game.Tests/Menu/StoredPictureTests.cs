/*
 * Checks how pictures are fetched from the test backend by their stored location, shown in place
 * of a placeholder, and cached. Tests that need a picture write a small PNG, register it with the
 * server under a location, ask for that location and then play for a second so the fetch can
 * finish. The first three drive a bare image component made by Picture, and the last two go
 * through a whole store entry made by Entry. Sharing is proved by comparing sprite instances, not
 * by looking at the pixels.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Menu;

public sealed class StoredPictureTests : BackendGameTest
{
    [Fact]
    public void A_stored_picture_is_fetched_from_where_the_server_names_and_kept_for_the_next_launch()
    {
        // The player's id is part of the location, which is also the key of the preference and the
        // source of the cache file's name checked below.
        var location = $"promotions/{PlayerId}.png";
        var served = DataFolder.PathOf("served.png");
        DataFolder.WriteAtomic(served, Texture.Paint(6, 4, (_, _) => Color.White).ToPng());
        Server.Content.Bundles[location] = new(served);

        var picture = Picture();
        picture.GetTextureWithFirebase(location);
        Play(1);

        Assert.Equal((6, true), (picture._targetImage.Sprite?.Texture?.Width, picture._targetImage.Object.ActiveSelf));
        Assert.Equal(location, picture.FireBaseStorageLocation);
        // The preference holds 6, the width of the painted picture. The default of -1 would show
        // that nothing had been written.
        Assert.Equal(6, Prefs.Plain.GetInt(location, -1));
        Assert.True(File.Exists(Path.Combine(DataFolder.Cache, ImageFromURL.CacheFileOf(location))));
    }

    [Fact]
    public void Two_pictures_of_one_stored_file_asked_for_at_once_share_one_fetch()
    {
        var location = $"promotions/{PlayerId}-twice.png";
        var served = DataFolder.PathOf("served-twice.png");
        DataFolder.WriteAtomic(served, Texture.Paint(6, 4, (_, _) => Color.White).ToPng());
        Server.Content.Bundles[location] = new(served);

        // Both pictures ask before any time is played, so the second request is made while the
        // first has had no chance to finish.
        var (first, second) = (Picture(), Picture());
        first.GetTextureWithFirebase(location);
        second.GetTextureWithFirebase(location);
        Play(1);

        Assert.NotNull(first._targetImage.Sprite);
        Assert.Same(first._targetImage.Sprite, second._targetImage.Sprite);
        Assert.True(second._targetImage.Object.ActiveSelf);
    }

    [Fact]
    public void A_picture_that_the_server_does_not_hold_leaves_the_placeholder()
    {
        var picture = Picture();
        // The sprite is remembered before the request, so the test can tell that a failed fetch
        // left the same instance in place.
        var placeholder = picture._targetImage.Sprite;
        picture.GetTextureWithFirebase("promotions/none.png");
        Play(1);
        Assert.Same(placeholder, picture._targetImage.Sprite);
        Assert.True(picture._loadingImage!.ActiveSelf);
    }

    [Fact]
    public void The_featured_store_entry_shows_the_picture_of_its_catalog_link_and_a_second_one_reuses_it()
    {
        LoadPlayer();
        var first = Entry(StoreBlocks.FeaturedItem);
        Play(1);
        Assert.Equal(
            (400, true, false),
            (first.ItemImage.Sprite?.Texture?.Width, first.ItemImage.Object.ActiveSelf, Placeholder(first).ActiveSelf)
        );

        // The second entry is built only after the first has its picture, so this covers reuse of
        // a finished fetch, unlike the simultaneous requests above.
        var second = Entry(StoreBlocks.FeaturedItem);
        Play(1);
        Assert.Same(first.ItemImage.Sprite, second.ItemImage.Sprite);
    }

    [Fact]
    public void A_store_entry_whose_picture_the_server_lacks_keeps_its_placeholder_and_its_buy_button()
    {
        LoadPlayer();
        // The item is put in the store list after the player is loaded and before the entry is
        // built from its id. No file is registered for its picture, so the fetch finds nothing.
        StoreSettings.Instance.PlayfabStoreItems["spray_1"] = new()
        {
            ItemId = "spray_1",
            ItemClass = "Spray",
            ItemImageUrl = "pictures/gone.png",
            VirtualCurrencyPrices = { ["SC"] = 50 },
        };
        var entry = Entry("spray_1");
        Play(1);
        // The placeholder is checked through the hierarchy, so it must be active together with its
        // parents. The item image only has to be switched off itself.
        Assert.Equal((false, true), (entry.ItemImage.Object.ActiveSelf, Placeholder(entry).ActiveInHierarchy));
        Assert.True(entry.GetInChildren<Button>()!.Interactable);
    }

    private static PlayfabStoreItemUI Entry(string item) =>
        PlayfabStoreItemUI.Build(item, CurrencyTypes.SoftCurrency, Icons.Spray, 2);

    private static SceneObject Placeholder(PlayfabStoreItemUI entry) =>
        entry.GetInChildren<ImageFromURL>()!._loadingImage!;

    private static ImageFromURL Picture() =>
        Template.Of<ImageFromURL>(picture =>
        {
            // Rendering on awake is turned off so that the test's own call is what starts the
            // fetch.
            picture._renderAtAwake = false;
            picture._targetImage = new SceneObject("Image").Add<Image>();
            picture._loadingImage = new SceneObject("Loading");
            picture._targetImage.Transform.SetParent(picture.Transform, keepWorldPose: false);
            picture._loadingImage.Transform.SetParent(picture.Transform, keepWorldPose: false);
        });
}
