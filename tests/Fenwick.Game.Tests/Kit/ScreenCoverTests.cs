namespace Fenwick.Game.Tests.Kit;

public sealed class ScreenCoverTests
{
    public ScreenCoverTests()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
    }

    public static TheoryData<string, bool> Pictures =>
        new()
        {
            { "opaque", true },
            { "not known to be opaque", false },
            { "faded", false },
            { "short of the edge", false },
            { "added", false },
        };

    /// <summary>Only an unfaded, opaque picture over every pixel hides the world, which is then not drawn.</summary>
    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_an_opaque_picture_over_the_whole_screen_hides_it(string picture, bool hides)
    {
        var box = picture == "short of the edge" ? Ui.Box(Color.White).Size(1279, 720) : Ui.Box(Color.White).Fill();
        var image = box.Get<Image>()!;
        image.Texture = new RenderTexture(64, 36) { Opaque = picture != "not known to be opaque" };
        image.Additive = picture == "added";
        var canvas = Ui.Screen(0, box);
        if (picture == "faded")
            box.Group.Alpha = 0.98f;

        Assert.Equal(hides, InterfacePainter.Paint().HidesScreen(Screen.Width, Screen.Height));
        GC.KeepAlive(canvas);
    }
}
