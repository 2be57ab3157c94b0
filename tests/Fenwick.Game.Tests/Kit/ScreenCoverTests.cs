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

        var list = InterfacePainter.Paint();
        Assert.Equal(hides, list.HidesScreen(Screen.Width, Screen.Height));
        // A picture is no plain colour to clear to.
        Assert.Null(list.PlainCover(Screen.Width, Screen.Height));
        GC.KeepAlive(canvas);
    }

    public static TheoryData<string, bool> Backdrops =>
        new()
        {
            { "plain", true },
            { "see-through", false },
            { "cut", false },
            { "soft", false },
        };

    /// <summary>A plain opaque colour over the whole screen hides it as an opaque picture does; a shape or a see-through colour does not.</summary>
    [Theory]
    [MemberData(nameof(Backdrops))]
    public void A_plain_opaque_backdrop_over_the_whole_screen_hides_it(string backdrop, bool hides)
    {
        var box = backdrop switch
        {
            "see-through" => Ui.Box(Palette.Ground.WithAlpha(0.96f)),
            "cut" => Ui.Box(Palette.Ground, Shapes.Cut),
            "soft" => Ui.Box(Palette.Ground, Shapes.Glow),
            _ => Ui.Box(Palette.Ground),
        };
        var canvas = Ui.Screen(0, Ui.Box(Palette.Bad).Size(200, 100), box.Fill(), Ui.Box(Palette.Good).Size(100, 50));

        var list = InterfacePainter.Paint();
        Assert.Equal(hides, list.HidesScreen(Screen.Width, Screen.Height));
        // What lies under the backdrop is left out, and the renderer may clear the screen to its colour in its place.
        Assert.Equal(hides, list.Vertices.Length == 12);
        var ground = Palette.Ground;
        var plain = (
            (byte)MathF.Round(ground.R * 255),
            (byte)MathF.Round(ground.G * 255),
            (byte)MathF.Round(ground.B * 255)
        );
        Assert.Equal(hides ? plain : null, list.PlainCover(Screen.Width, Screen.Height));
        GC.KeepAlive(canvas);
    }

    /// <summary>What lies under an opaque picture over the whole screen is not sent; what lies over it still is.</summary>
    [Theory]
    [InlineData(1f, 2)]
    [InlineData(0.98f, 3)]
    public void Only_what_lies_over_a_picture_that_hides_the_screen_is_sent(float alpha, int graphics)
    {
        var cover = Ui.Box(Color.White).Fill();
        cover.Get<Image>()!.Texture = new RenderTexture(64, 36) { Opaque = true };
        var canvas = Ui.Screen(0, Ui.Box(Palette.Bad).Size(200, 100), cover, Ui.Box(Palette.Good).Size(100, 50));
        cover.Group.Alpha = alpha;

        var list = InterfacePainter.Paint();
        var batches = list.Batches.ToArray();
        Assert.Equal(graphics * 6, list.Vertices.Length);
        Assert.Equal(alpha == 1, batches[0].Paint.Texture is RenderTexture);
        Assert.Equal(
            batches.Select(batch => batch.First),
            batches.Select((batch, i) => batches[..i].Sum(before => before.Count))
        );
        Assert.Equal(list.Vertices.Length, batches.Sum(batch => batch.Count));
        GC.KeepAlive(canvas);
    }
}
