/*
 * Checks that a hidden window's graphics can be built a few per frame before it shows, so that its
 * first visible frame builds nothing. Each test starts the painter's routine, advances it with
 * runtime steps and reads the graphics' build counts. The steps only move the routine on; a shown
 * window is painted by an explicit call to the painter.
 */
using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Tests.Interface;

public sealed class PaintAheadTests : IDisposable
{
    private readonly SceneObject _window;
    /// <summary>
    /// Three images and then the label, the order in which they are built ahead and in which the
    /// expected counts are listed.
    /// </summary>
    private readonly List<Graphic> _graphics = [];

    /// <summary>A hidden window at 1280x720, which the canvas scales down from 1920x1080: three pictures and a line of text.</summary>
    public PaintAheadTests()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
        Display.Device = new Window();
        var canvas = new SceneObject("Screen").Add<Canvas>();
        _window = new SceneObject("Window");
        _window.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        _window.Rect.SizeDelta = new(900, 600);
        for (var i = 0; i < 3; i++)
            _graphics.Add(Under(_window).Add<Image>(image => image.Sprite = Sprite.Solid));
        _graphics.Add(Under(_window).Add<Label>(label => (label.Text, label.FontSize) = ("Store", 40)));
        foreach (var graphic in _graphics)
            graphic.Rect.SizeDelta = new(200, 60);
        _window.SetActive(false);
    }

    public void Dispose() => Display.Device = null;

    [Fact]
    public void A_window_painted_ahead_shows_its_first_frame_without_building_anything_again()
    {
        // Four graphics at two a frame take two steps: the first builds two images, the second the
        // last image and the label.
        Routine.Start(InterfacePainter.PaintAhead(_window.Rect, perFrame: 2));
        Runtime.Step();
        Assert.Equal([1, 1, 0, 0], _graphics.Select(graphic => graphic.Builds));
        Runtime.Step();
        Assert.All(_graphics, graphic => Assert.Equal(1, graphic.Builds));

        _window.SetActive(true);
        InterfacePainter.Paint();
        Assert.All(_graphics, graphic => Assert.Equal(1, graphic.Builds));
    }

    [Fact]
    public void Painting_ahead_stops_once_the_window_shows_and_does_nothing_without_a_window()
    {
        Routine.Start(InterfacePainter.PaintAhead(_window.Rect, perFrame: 1));
        Runtime.Step();
        _window.SetActive(true);
        // The routine had three graphics left, but finds the window showing and builds none of
        // them.
        Runtime.Step();
        Assert.Equal([1, 0, 0, 0], _graphics.Select(graphic => graphic.Builds));

        _window.SetActive(false);
        // Hidden again with three graphics unbuilt, the window would have work left; only the
        // missing device keeps the counts as they are.
        Display.Device = null;
        Routine.Start(InterfacePainter.PaintAhead(_window.Rect, perFrame: 1));
        Runtime.StepFor(1);
        Assert.Equal([1, 0, 0, 0], _graphics.Select(graphic => graphic.Builds));
    }

    [Fact]
    public void A_window_painted_ahead_holds_its_pictures_until_the_atlas_starts_afresh_but_not_one_still_being_painted()
    {
        // Its painting never finishes, as both sources give null, so it must not be among the
        // pictures held.
        var painting = Sprite.FromPainting("painting", new(64), () => null, () => null, () => { });
        var waiting = Under(_window).Add<Image>(image => image.Sprite = painting);
        waiting.Rect.SizeDelta = new(64, 64);
        // Eight a frame is more than the five graphics here, so one step gets through them all.
        Routine.Start(InterfacePainter.PaintAhead(_window.Rect, perFrame: 8));
        Runtime.Step();
        // The three images share one sprite, which is listed once.
        Assert.Equal([Sprite.Solid], InterfacePainter.PicturesHeldBy(_window.Rect));

        // More pages than the atlas keeps: it starts afresh at a trim.
        var generation = Atlas.Generation;
        // Each filler has its own name and so takes up room of its own. The loop ends as soon as
        // the generation changes; the limit of 48 keeps it from running forever, and the check
        // after it fails if that was reached first.
        for (var filler = 0; filler < 48 && Atlas.Generation == generation; filler++)
        {
            Atlas.Picture(Sprite.FromDrawing($"filler {filler}", new(1024), _ => { }), 1024, 1024);
            Atlas.Trim();
        }
        Assert.NotEqual(generation, Atlas.Generation);
        Assert.Empty(InterfacePainter.PicturesHeldBy(_window.Rect));
    }

    [Fact]
    public void A_screen_of_its_own_painted_ahead_is_laid_out_at_the_window_size_it_shows_at()
    {
        var screen = new SceneObject("Own screen");
        // Switched off before its canvas is added, so the screen has never shown when it is
        // painted ahead.
        screen.SetActive(false);
        screen.Add<Canvas>().Rect.Cover();
        var column = Under(screen);
        column.Rect.Cover();
        column.Add<LineLayout>(layout => (layout.Vertical, layout.Stretch) = (true, true));
        var heading = Under(column).Add<Label>(label => label.Text = "Chests");

        Routine.Start(InterfacePainter.PaintAhead(screen.Rect, perFrame: 8));
        Runtime.Step();
        // The window is 1280 wide, but sizes are in canvas units: 1280 / (2/3) = 1920. The column
        // covers the screen and stretches the heading to that width.
        Assert.Equal(1920, heading.Rect.Size.X, 0.5f);

        screen.SetActive(true);
        InterfacePainter.Paint();
        // Still the one build made ahead: a layout that came out differently on showing would have
        // had the label built again.
        Assert.Equal(1, heading.Builds);
    }

    private static SceneObject Under(SceneObject parent)
    {
        var child = new SceneObject("Part");
        child.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return child;
    }

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
