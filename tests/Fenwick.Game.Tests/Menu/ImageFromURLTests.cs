/*
 * Checks how pictures named by an address are fetched, shared and kept in the cache folder. The
 * constructor replaces the static Download with one that notes each address and returns a painted
 * 4 by 4 picture, so tests can count fetches without a network. Dispose puts back one that returns
 * null, since the delegate outlives the test.
 */
namespace Fenwick.Game.Tests.Menu;

public sealed class ImageFromURLTests : GameTest
{
    private readonly List<string> _downloads = [];

    public ImageFromURLTests() =>
        ImageFromURL.Download = address =>
        {
            _downloads.Add(address);
            return Texture.Paint(4, 4, (_, _) => Color.White).ToPng();
        };

    public override void Dispose()
    {
        ImageFromURL.Download = _ => null;
        base.Dispose();
    }

    [Fact]
    public void Addresses_that_end_alike_are_kept_in_files_of_their_own() =>
        Assert.NotEqual(ImageFromURL.CacheFileOf("summer/banner.png"), ImageFromURL.CacheFileOf("winter/banner.png"));

    [Fact]
    public void A_picture_shown_twice_at_once_is_fetched_once()
    {
        var (first, second) = (Picture("news/banner.png"), Picture("news/banner.png"));
        Step(3);
        Assert.Equal(["news/banner.png"], _downloads);
        // Both components end up with the very same sprite object, not two equal ones.
        Assert.Same(first._targetImage.Sprite, second._targetImage.Sprite);
        Assert.True(first._targetImage.Object.ActiveSelf);
    }

    /// <summary>A width kept for a file that has gone is fetched again, rather than shown as nothing.</summary>
    [Theory]
    [InlineData(true, 6, new string[0])]
    [InlineData(false, 4, new[] { "news/kept.png" })]
    public void A_picture_kept_from_an_earlier_launch_is_read_from_its_file_without_fetching(
        bool fileKept,
        int width,
        string[] fetched
    )
    {
        const string Address = "news/kept.png";
        var file = Path.Combine(DataFolder.Cache, ImageFromURL.CacheFileOf(Address));
        if (fileKept)
            DataFolder.WriteAtomic(file, Texture.Paint(6, 6, (_, _) => Color.White).ToPng());
        else
            File.Delete(file);
        // The width is kept under the address in both rows, so only the file's presence differs.
        // The kept file is 6 wide and a download 4, so the width shown tells which source was
        // used.
        Prefs.Plain.SetInt(Address, 6);
        var picture = Picture(Address);
        Step(3);
        Assert.Equal(fetched, _downloads);
        Assert.Equal(width, picture._targetImage.Sprite?.Texture?.Width);
    }

    private static ImageFromURL Picture(string address) =>
        Template.Of<ImageFromURL>(picture =>
        {
            (picture._url, picture._targetImage) = (address, new SceneObject("Image").Add<Image>());
            // The image has an object of its own below the component, so its active state can be
            // read apart from the component's.
            picture._targetImage.Transform.SetParent(picture.Transform, keepWorldPose: false);
        });
}
