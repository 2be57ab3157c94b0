using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Menu;

public sealed class StoredPictureTests : BackendGameTest
{
    [Fact]
    public void A_stored_picture_is_fetched_from_where_the_server_names_and_kept_for_the_next_launch()
    {
        var location = $"promotions/{PlayerId}.png";
        var served = DataFolder.PathOf("served.png");
        DataFolder.WriteAtomic(served, Texture.Paint(6, 4, (_, _) => Color.White).ToPng());
        Server.Content.Bundles[location] = new(served);

        var picture = Picture();
        picture.GetTextureWithFirebase(location);
        Play(1);

        Assert.Equal((6, true), (picture._targetImage.Sprite?.Texture?.Width, picture._targetImage.Object.ActiveSelf));
        Assert.Equal(location, picture.FireBaseStorageLocation);
        Assert.Equal(6, Prefs.Plain.GetInt(location, -1));
        Assert.True(File.Exists(Path.Combine(DataFolder.Cache, ImageFromURL.CacheFileOf(location))));
    }

    [Fact]
    public void A_picture_that_the_server_does_not_hold_leaves_the_placeholder()
    {
        var picture = Picture();
        var placeholder = picture._targetImage.Sprite;
        picture.GetTextureWithFirebase("promotions/none.png");
        Play(1);
        Assert.Same(placeholder, picture._targetImage.Sprite);
        Assert.True(picture._loadingImage!.ActiveSelf);
    }

    private static ImageFromURL Picture() =>
        Template.Of<ImageFromURL>(picture =>
        {
            picture._renderAtAwake = false;
            picture._targetImage = new SceneObject("Image").Add<Image>();
            picture._loadingImage = new SceneObject("Loading");
            picture._targetImage.Transform.SetParent(picture.Transform, keepWorldPose: false);
            picture._loadingImage.Transform.SetParent(picture.Transform, keepWorldPose: false);
        });
}
