/*
 * Checks that painting skips building pictures that lie wholly outside a clipped view, while a
 * label out there is built straight away. The constructor makes the view, the helpers hang parts
 * under it, and each graphic's build count shows whether a paint made its shape.
 */
using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Tests.Interface;

public sealed class OutOfViewTests : IDisposable
{
    private readonly SceneObject _view;
    private int _prepared;

    /// <summary>A clipped view 400 wide at 1280x720, with pictures and a label laid along it, some beyond its edge.</summary>
    public OutOfViewTests()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
        Display.Device = new Window();
        var canvas = new SceneObject("Screen").Add<Canvas>();
        _view = Under(canvas.Object);
        _view.Rect.SizeDelta = new(400, 200);
        _view.Rect.ClipsChildren = true;
    }

    public void Dispose() => Display.Device = null;

    [Fact]
    public void A_picture_wholly_outside_what_shows_is_made_only_once_it_comes_into_view_and_a_label_is_made_at_once()
    {
        // The view reaches from -200 to 200 and each picture is 200 wide. At 0 it spans -100 to
        // 100, at 250 it spans 150 to 350 and still shows, while at 600 and 900 it starts at 500
        // and 800, past the edge.
        var inside = Picture(0);
        var across = Picture(250);
        var beyond = Picture(600);
        var painted = Picture(900, Sprite.FromTexture("icon", new(64), () => null, () => _prepared++));
        var label = Under(_view).Add<Label>(made => (made.Text, made.FontSize) = ("Later", 40));
        label.Rect.AnchoredPosition = new(600, 0);
        label.Rect.SizeDelta = new(200, 60);

        // Counted just before the paint, so that calls made while the picture was set up don't
        // pass for the paint's own: out of view it is not built, yet it is prepared.
        var prepared = _prepared;
        InterfacePainter.Paint();
        Assert.Equal([1, 1, 0, 0], new[] { inside, across, beyond, painted }.Select(image => image.Builds));
        Assert.NotEqual(0, label.Builds);
        Assert.True(_prepared > prepared);

        beyond.Rect.AnchoredPosition = new(100, 0);
        InterfacePainter.Paint();
        // A second paint with nothing moved must leave the counts alone, so the picture that came
        // into view is built once.
        InterfacePainter.Paint();
        Assert.Equal([1, 1, 1, 0], new[] { inside, across, beyond, painted }.Select(image => image.Builds));
    }

    private Image Picture(float x, Sprite? sprite = null)
    {
        var image = Under(_view).Add<Image>(made => made.Sprite = sprite ?? Sprite.Solid);
        image.Rect.AnchoredPosition = new(x, 0);
        image.Rect.SizeDelta = new(200, 100);
        return image;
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
