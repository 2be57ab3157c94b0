/*
 * Checks that equal full-screen shades lying directly on each other are merged into one, and that
 * anything differing or lying between them prevents it. Both tests count six vertices to a plain
 * rectangle and compare corner alpha with that of Palette.Dim.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class StackedShadeTests
{
    public StackedShadeTests()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
    }

    /// <summary>A popup's shade over the shade of the popups' window is blended once, as opaque as the two together.</summary>
    [Fact]
    public void A_shade_laid_over_the_same_shade_is_painted_once_as_dark_as_both()
    {
        var canvas = Ui.Screen(0, Ui.Box(Palette.Bad).Size(200, 100), Ui.Backdrop(), Ui.Backdrop(), Ui.Backdrop());

        var list = InterfacePainter.Paint();
        // Four rectangles go in and two come out: the small box and one shade, which begins at
        // vertex 6.
        Assert.Equal(2 * 6, list.Vertices.Length);
        var shade = list.Vertices[6..];
        var alone = Byte(Palette.Dim.A);
        var clear = 1 - alone / 255.0;
        // Light passes through all three layers, so the clear parts multiply. Were one shade 51 of
        // 255, each would let 0.8 through, three 0.512, and the joined alpha would be about 124.
        // The margin of 1 allows for rounding to a byte.
        var together = 255 * (1 - clear * clear * clear);
        Assert.All(shade.ToArray(), corner => Assert.InRange(corner.A, together - 1, together + 1));
        Assert.Equal(list.Vertices.Length, list.Batches.ToArray().Sum(batch => batch.Count));
        GC.KeepAlive(canvas);
    }

    public static TheoryData<string> Apart =>
        new() { "another colour", "another size", "a shape", "something between", "a picture" };

    /// <summary>Only the same plain colour over the very same rectangle, straight after it, is joined with it.</summary>
    [Theory]
    [MemberData(nameof(Apart))]
    public void Shades_that_differ_are_each_painted(string difference)
    {
        // "something between" and "a picture" take the last arm, the same shade as below, and get
        // their difference afterwards.
        var upper = difference switch
        {
            "another colour" => Ui.Box(Palette.Ground.WithAlpha(0.5f)).Fill(),
            "another size" => Ui.Box(Palette.Dim).Size(1280, 719),
            "a shape" => Ui.Box(Palette.Dim, Shapes.Cut).Fill(),
            _ => Ui.Box(Palette.Dim).Fill(),
        };
        if (difference == "a picture")
            upper.Get<Image>()!.Texture = new RenderTexture(64, 36);
        Node[] between = difference == "something between" ? [Ui.Box(Palette.Good).Size(100, 50)] : [];
        var canvas = Ui.Screen(0, [Ui.Box(Palette.Dim).Fill(), .. between, upper]);

        var list = InterfacePainter.Paint();
        // A corner with the single shade's alpha shows that the lower one was not darkened by
        // joining. The count is a lower bound because a shape may take more than one rectangle.
        Assert.Contains(list.Vertices.ToArray(), corner => corner.A == Byte(Palette.Dim.A));
        Assert.True(list.Vertices.Length >= (2 + between.Length) * 6);
        GC.KeepAlive(canvas);
    }

    private static int Byte(float channel) => (int)MathF.Round(channel * 255);
}
