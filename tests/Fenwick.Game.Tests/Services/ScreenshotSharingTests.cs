/*
 * Replaces Display.Capture with a small texture, shares the screen twice in a row and once with no
 * capture set, and checks the paths the callback collected in call order and the files behind
 * them.
 */
namespace Fenwick.Game.Tests.Services;

public sealed class ScreenshotSharingTests : GameTest
{
    [Fact]
    public void A_shared_screen_is_saved_as_a_picture_named_by_its_moment_in_its_own_folder_and_nothing_is_saved_without_a_screen()
    {
        List<string?> saved = [];
        try
        {
            Display.Capture = () => new Texture(4, 2);
            ScreenshotSharing.Share(saved.Add);
            // No step runs between these two shares, so the names must differ without help from
            // passing time; the optional second number in the pattern below leaves room for that.
            ScreenshotSharing.Share(saved.Add);
            Step(2);
            Display.Capture = null;
            ScreenshotSharing.Share(saved.Add);
            Step(2);
        }
        finally
        {
            Display.Capture = null;
        }

        Assert.Equal(3, saved.Count);
        Assert.NotEqual(saved[0], saved[1]);
        foreach (var path in saved[..2])
        {
            Assert.Equal(ScreenshotSharing.Directory, Path.GetDirectoryName(path));
            Assert.Matches(@"^ScreenShot_\d+(_\d+)?\.png$", Path.GetFileName(path));
            Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], File.ReadAllBytes(path!)[..4]);
        }
        Assert.Null(saved[2]);
    }
}
