/*
 * Checks the joystick picture and the canvas loader of the video overlay. The first test sets the
 * movement input and steps fixed frames to follow the knob. The second lets a loader run and looks
 * at what it leaves under its target, with CountedCanvas recording the starts.
 */
namespace Fenwick.Game.Tests.DevTools;

public sealed class VideoHudTests : GameTest
{
    /// <summary>
    /// The reach is 150, so half input gives 75. A full diagonal is held to the circle: 150 divided
    /// by the root of two is 106.066 on each axis.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 106.066f, 106.066f)]
    [InlineData(0.5f, 0f, 75f, 0f)]
    public void The_stick_picture_eases_a_fifth_of_the_way_to_the_input_each_frame(
        float x,
        float y,
        float toX,
        float toY
    )
    {
        var knob = new SceneObject("Knob").Add<UiRect>();
        var stick = new SceneObject("Stick").Add<VideoMode_Joystick>(made => made.Knob = knob);
        GameConfig.MovementJoystickInput = new(x, y);

        Runtime.Step(0.02f);
        Assert.Equal(toX / 5, knob.AnchoredPosition.X, 2);
        Assert.Equal(toY / 5, knob.AnchoredPosition.Y, 2);
        // Each frame leaves four fifths of the gap, so after 61 frames it is far below the one
        // decimal compared.
        for (var frame = 0; frame < 60; frame++)
            Runtime.Step(0.02f);
        Assert.Equal(new Vector2(toX, toY).Length(), knob.AnchoredPosition.Length(), 1);
        Assert.Equal(150, stick.MaxSize);
    }

    [Fact]
    public void The_loader_puts_its_pieces_up_starts_its_canvases_and_then_takes_itself_away()
    {
        var target = new SceneObject("Target");
        var canvas = new SceneObject("Canvas").Add<CountedCanvas>();
        var loader = new SceneObject("Loader").Add<VideoMode_Canvas>(made =>
        {
            made.Target = target.Transform;
            made.ObjectsToInstantiate =
            [
                () => new SceneObject("Piece"),
                () => new SceneObject("Hud").Add<CountedCanvas>().Object,
            ];
            made.CanvasToInitialize = [canvas];
        });
        Step(2);

        Assert.False(loader.Exists());
        Assert.Equal(["Piece", "Hud"], target.Transform.Children.Select(child => child.Object.Name));
        // Piece is made without a UiGroup, so finding one shows that the loader adds it and leaves
        // it at full alpha.
        Assert.All(target.Transform.Children, child => Assert.Equal(1, child.Object.Get<UiGroup>()!.Alpha));
        Assert.Equal(1, target.Transform.Children[1].Object.Get<CountedCanvas>()!.Starts);
        Assert.Equal(1, canvas.Starts);
    }

    private sealed class CountedCanvas : InGameCanvasBase
    {
        public int Starts { get; private set; }

        public override void InitCanvas() => Starts++;
    }
}
