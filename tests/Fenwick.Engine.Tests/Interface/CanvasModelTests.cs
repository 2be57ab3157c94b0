/*
 * Runs a model's picture through being shown, hidden by its canvas, shown again and switched off,
 * checking at each stage which render texture its camera draws into. The fake device renders
 * nothing and only lists the textures handed back, so the test can tell a released target from one
 * still held. Runtime, screen and device are static, so the constructor sets them up before the
 * canvas exists.
 */
using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Tests.Interface;

/// <summary>A model's picture in a canvas at 1280x720, which the canvas scales down from 1920x1080.</summary>
public sealed class CanvasModelTests : IDisposable
{
    private readonly Window _window = new();
    private readonly Canvas _canvas;
    private readonly CanvasModel _model;

    public CanvasModelTests()
    {
        Runtime.Reset();
        Screen.Resize(1280, 720);
        Display.Device = _window;
        _canvas = new SceneObject("Screen").Add<Canvas>();
        var booth = new SceneObject("Booth");
        booth.Transform.SetParent(_canvas.Transform, keepWorldPose: false);
        booth.Rect.SizeDelta = new(600, 300);
        _model = booth.Add<CanvasModel>();
    }

    public void Dispose() => Display.Device = null;

    [Fact]
    public void The_picture_is_held_only_while_it_can_be_seen_and_made_anew_as_it_shows()
    {
        Runtime.Step();
        var shown = _model.Camera.Target;
        Assert.NotNull(shown);
        // The canvas scales by 1280 / 1920 = 2/3, so the 600x300 rect needs a target of 400x200
        // real pixels.
        Assert.Equal((400, 200), (shown.Width, shown.Height));
        Assert.True(_model.Camera.Enabled);

        _canvas.Enabled = false;
        Runtime.Step();
        Assert.Null(_model.Camera.Target);
        Assert.False(_model.Camera.Enabled);
        Assert.Equal([shown], _window.Released);
        Assert.Null(_model.Object.Get<Image>()!.Texture);

        _canvas.Enabled = true;
        Runtime.Step();
        Assert.NotNull(_model.Camera.Target);
        // The first target went back to the device, so showing it again must make another and hand
        // that to the image.
        Assert.NotSame(shown, _model.Camera.Target);
        Assert.Same(_model.Camera.Target, _model.Object.Get<Image>()!.Texture);
        Assert.True(_model.Camera.Enabled);

        var again = _model.Camera.Target;
        _model.Object.SetActive(false);
        // No step runs in between: switching the object off releases the target at once.
        Assert.Null(_model.Camera.Target);
        Assert.Equal([shown, again], _window.Released);
    }

    private sealed class Window : IDrawingDevice
    {
        public List<RenderTexture> Released { get; } = [];

        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) => Released.Add(texture);
    }
}
