/*
 * Checks when a batch is marked Sharp, by painting one large graphic at a time and reading the
 * flag of the single batch that results.
 */
namespace Fenwick.Game.Tests.Kit;

public sealed class SharpPaintTests
{
    public SharpPaintTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
    }

    /// <summary>Only what looks the same from the nearest texel may be drawn from it.</summary>
    [Theory]
    [InlineData("fill", true)]
    [InlineData("turned fill", true)]
    [InlineData("panel", true)]
    [InlineData("scaled panel", false)]
    [InlineData("stretched picture", false)]
    [InlineData("text alone", false)]
    [InlineData("text on a panel", true)]
    public void A_large_graphic_is_drawn_unfiltered_when_filtering_would_change_nothing(string what, bool sharp)
    {
        // The panel is shared by three of the cases, and only the chosen arm of the switch puts it
        // on the screen.
        var panel = Ui.Box(Palette.Panel, Shapes.Cut).Size(400, 300);
        Ui.Screen(
            0,
            what switch
            {
                "fill" => Ui.Box(Palette.Ground).Size(400, 300),
                "turned fill" => Ui.Box(Palette.Ground)
                    .Size(400, 300)
                    .With(box => box.Transform.LocalEulerAngles = new(0, 0, 30)),
                "panel" => panel,
                "scaled panel" => panel.With(box => box.Transform.LocalScale = new(1.1f, 1.1f, 1)),
                "stretched picture" => Ui.Picture(Sprite.FromTexture(Stripes()), 640, 320),
                "text alone" => Ui.Text("Left"),
                _ => Ui.Stack(panel, Ui.Text("Left")),
            }
        );
        // Text over the panel must share the panel's batch. That batch is sharp, although the same
        // text alone is not.
        var batch = Assert.Single(InterfacePainter.Paint().Batches.ToArray());
        Assert.Equal(sharp, batch.Paint.Sharp);
    }

    /// <summary>
    /// Neighbouring columns alternate between white and black, so at ten times the size (640 by
    /// 320) filtering would visibly blend their edges.
    /// </summary>
    private static Texture Stripes() =>
        Texture.Paint(64, 32, (u, _) => (int)(u * 64) % 2 == 0 ? Color.White : Color.Black);
}
