using System.Runtime.CompilerServices;
using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Tests.Interface;

/// <summary>
/// What a graphic that first shows in a fight allocates stays until the life ends, while the collector is held off: it
/// should be what the graphic keeps, and no lists that it outgrew on the way.
/// </summary>
public sealed class FirstPaintTests : IDisposable
{
    private const string Line = "Harrier headshot double kill revenge";
    private readonly SceneObject _screen;

    public FirstPaintTests()
    {
        Runtime.Reset();
        Screen.Resize(1920, 1080);
        Display.Device = new Window();
        _screen = new SceneObject("Screen").Add<Canvas>().Object;
    }

    public void Dispose() => Display.Device = null;

    [Fact]
    public void A_label_first_painted_allocates_little_more_than_the_corners_and_triangles_it_keeps()
    {
        // The same line in the same place before it, so that its glyphs are in the atlas and the shared lists have room.
        var (allocated, vertices, label) = (0L, 0, (Label?)null);
        for (var line = 0; line < 3; line++)
        {
            label?.Object.SetActive(false);
            label = Text(Line + " " + Line);
            // Shaped already, as a label that fits its text is when it is laid out.
            _ = label.PreferredWidth;
            Canvas.LayOutAll();
            var before = GC.GetAllocatedBytesForCurrentThread();
            vertices = InterfacePainter.Paint().Vertices.Length;
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Six vertices of the draw list for each quad of a glyph, each with its four corners, its polygon and its run.
        var quads = vertices / 6;
        var kept =
            quads
                * (
                    4 * Unsafe.SizeOf<Corner>()
                    + Unsafe.SizeOf<Shapework.Polygon>()
                    + Unsafe.SizeOf<(InterfacePaint, int)>()
                )
            + vertices * Unsafe.SizeOf<InterfaceVertex>();
        Assert.True(quads > 50, $"the line came out as {quads} quads");
        Assert.NotEqual(0, label!.Builds);
        Assert.InRange(allocated, kept / 2, kept * 5 / 4 + 1024);
    }

    private Label Text(string text)
    {
        var part = new SceneObject("Line");
        part.Transform.SetParent(_screen.Transform, keepWorldPose: false);
        var label = part.Add<Label>(made => (made.Text, made.FontSize, made.OutlineWidth) = (text, 30, 2));
        label.Rect.SizeDelta = new(1800, 60);
        return label;
    }

    private sealed class Window : IDrawingDevice
    {
        public void Render(Camera camera) { }

        public void Read(RenderTexture texture, Span<byte> pixels) { }

        public void Release(RenderTexture texture) { }
    }
}
