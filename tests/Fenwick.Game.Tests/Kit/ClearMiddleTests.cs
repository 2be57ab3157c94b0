namespace Fenwick.Game.Tests.Kit;

public sealed class ClearMiddleTests
{
    private const int Width = 1280,
        Height = 720;

    public ClearMiddleTests()
    {
        Runtime.Reset();
        Screen.Resize(Width, Height);
    }

    /// <summary>
    /// A vignette over the screen sends nothing for most of its clear middle, and everywhere else it covers each pixel
    /// once with the same part of the picture as one rectangle over the screen would.
    /// </summary>
    [Fact]
    public void A_vignette_leaves_out_its_clear_middle_and_shows_the_rest_unchanged()
    {
        Ui.Screen(0, Ui.Box(Palette.Bad, Shapes.Vignette).Fill());
        var vertices = InterfacePainter.Paint().Vertices.ToArray();
        var size = Shapes.Vignette.Size;
        var (uvMin, uvMax) = (
            new Vector2(vertices.Min(v => v.U), vertices.Min(v => v.V)),
            new Vector2(vertices.Max(v => v.U), vertices.Max(v => v.V))
        );
        foreach (var v in vertices)
        {
            var share = new Vector2(v.X / Width, v.Y / Height);
            Assert.Equal(uvMin.X + share.X * (uvMax.X - uvMin.X), v.U, 1e-4f);
            Assert.Equal(uvMin.Y + share.Y * (uvMax.Y - uvMin.Y), v.V, 1e-4f);
        }

        int leftOut = 0,
            inCircle = 0;
        for (float y = 0.37f; y < Height; y += 8)
        for (float x = 0.61f; x < Width; x += 8)
        {
            var point = new Vector2(x, y);
            int covering = 0;
            for (int i = 0; i < vertices.Length; i += 3)
                covering += Inside(point, vertices[i], vertices[i + 1], vertices[i + 2]) ? 1 : 0;
            float fromMiddle = ((point / new Vector2(Width, Height) - new Vector2(0.5f)) * size).Length();
            Assert.Equal(fromMiddle > Shapes.Vignette.ClearRadius ? 1 : covering, covering);
            Assert.InRange(covering, 0, 1);
            leftOut += 1 - covering;
            inCircle += fromMiddle <= Shapes.Vignette.ClearRadius ? 1 : 0;
        }
        Assert.InRange(leftOut, 0.85f * inCircle, inCircle);
    }

    private static bool Inside(Vector2 point, InterfaceVertex a, InterfaceVertex b, InterfaceVertex c)
    {
        float Side(InterfaceVertex from, InterfaceVertex to) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        var (ab, bc, ca) = (Side(a, b), Side(b, c), Side(c, a));
        return ab > 0 && bc > 0 && ca > 0 || ab < 0 && bc < 0 && ca < 0;
    }
}
