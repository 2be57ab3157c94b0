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

    /// <summary>
    /// A vignette reads no picture: its corners carry its fade, which between them comes out within a shade of the
    /// gradient that it is drawn from, clear at half its radius and solid at the whole.
    /// </summary>
    [Fact]
    public void A_vignette_shades_its_fade_in_its_corners_as_its_gradient_runs()
    {
        Ui.Screen(0, Ui.Box(Palette.Bad, Shapes.Vignette).Fill());
        var list = InterfacePainter.Paint();
        var vertices = list.Vertices.ToArray();
        Assert.All(list.Batches.ToArray(), batch => Assert.Equal(new InterfacePaint(null), batch.Paint));
        var size = Shapes.Vignette.Size;
        float Gradient(Vector2 point)
        {
            var fromMiddle = ((point / new Vector2(Width, Height) - new Vector2(0.5f)) * size).Length();
            return 255 * Math.Clamp((fromMiddle / (0.72f * size.X) - 0.5f) / 0.5f, 0, 1);
        }
        foreach (var v in vertices)
            Assert.Equal(Gradient(new(v.X, Height - v.Y)), v.A, 0.51f);

        for (float y = 0.37f; y < Height; y += 7)
        for (float x = 0.61f; x < Width; x += 7)
        {
            var point = new Vector2(x, Height - y);
            for (int i = 0; i < vertices.Length; i += 3)
                if (Inside(point, vertices[i], vertices[i + 1], vertices[i + 2]))
                    Assert.Equal(
                        Gradient(new(x, y)),
                        Interpolated(point, vertices[i], vertices[i + 1], vertices[i + 2]),
                        1f
                    );
        }
    }

    /// <summary>
    /// A sunburst sends only its rays, shaded in their corners with no picture to read: each pixel at most once but
    /// right at the middle, where the rays meet, every ray covered out to its smoothed edges, and solid only at the
    /// middle.
    /// </summary>
    [Fact]
    public void A_sunburst_covers_its_rays_once_each_and_leaves_out_what_lies_between_them()
    {
        const float Side = 900 * Height / 1080f;
        Ui.Screen(0, Ui.Box(Palette.Action, Shapes.Rays).Size(900).At(Anchor.Centre));
        var list = InterfacePainter.Paint();
        Assert.All(list.Batches.ToArray(), batch => Assert.Equal(new InterfacePaint(null, null), batch.Paint));
        var vertices = list.Vertices.ToArray();
        var corner = new Vector2(Width - Side, Height - Side) / 2;
        Assert.Equal(byte.MaxValue, vertices.Max(v => v.A));
        Assert.All(
            vertices.Where(v => v.A == byte.MaxValue),
            v => Assert.InRange(Vector2.Distance(new(v.X, v.Y), new Vector2(Width, Height) / 2), 0, 3.5f)
        );

        int covered = 0,
            samples = 0;
        var perUnit = Side / Shapes.Rays.Size.X;
        for (float y = corner.Y + 0.37f; y < corner.Y + Side; y += 3)
        for (float x = corner.X + 0.61f; x < corner.X + Side; x += 3)
        {
            var point = new Vector2(x, y);
            int covering = 0;
            for (int i = 0; i < vertices.Length; i += 3)
                covering += Inside(point, vertices[i], vertices[i + 1], vertices[i + 2]) ? 1 : 0;
            // In the picture's own units from its middle.
            var fromMiddle = (point - new Vector2(Width, Height) / 2) / perUnit;
            if (fromMiddle.Length() > 3)
                Assert.InRange(covering, 0, 1);
            var turn = MathF.Atan2(fromMiddle.X, -fromMiddle.Y);
            var nearest = MathF.Round(turn / (MathF.Tau / 12)) * (MathF.Tau / 12) - turn;
            var (along, across) = (
                fromMiddle.Length() * MathF.Cos(nearest),
                Math.Abs(fromMiddle.Length() * MathF.Sin(nearest))
            );
            if (along is > 2 and < 62 && across <= along / 8)
                Assert.NotEqual(0, covering);
            (covered, samples) = (covered + Math.Min(covering, 1), samples + 1);
        }
        Assert.InRange(covered, 0.3f * samples, 0.5f * samples);
    }

    /// <summary>A round glow sends nothing for the corners outside its circle, and covers the circle once.</summary>
    [Fact]
    public void A_glow_leaves_out_its_corners()
    {
        const float Side = 600;
        Ui.Screen(0, Ui.Box(Palette.Action, Shapes.Glow).Size(Side * 1080 / Height).At(Anchor.Centre));
        var vertices = InterfacePainter.Paint().Vertices.ToArray();
        int covered = 0,
            samples = 0;
        for (float y = (Height - Side) / 2 + 0.37f; y < (Height + Side) / 2; y += 4)
        for (float x = (Width - Side) / 2 + 0.61f; x < (Width + Side) / 2; x += 4)
        {
            var point = new Vector2(x, y);
            int covering = 0;
            for (int i = 0; i < vertices.Length; i += 3)
                covering += Inside(point, vertices[i], vertices[i + 1], vertices[i + 2]) ? 1 : 0;
            var fromMiddle = (point - new Vector2(Width, Height) / 2).Length() / Side * Shapes.Glow.Size.X;
            Assert.Equal(fromMiddle < 64.5f ? 1 : covering, covering);
            Assert.InRange(covering, 0, 1);
            (covered, samples) = (covered + covering, samples + 1);
        }
        Assert.InRange(covered, 0.8f * samples, 0.86f * samples);
    }

    /// <summary>The opacity that a renderer gives the point, between the opacities of the triangle's corners.</summary>
    private static float Interpolated(Vector2 point, InterfaceVertex a, InterfaceVertex b, InterfaceVertex c)
    {
        float Area(Vector2 p, InterfaceVertex q, InterfaceVertex r) =>
            (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        var whole = Area(new(a.X, a.Y), b, c);
        var (wa, wb) = (Area(point, b, c) / whole, Area(point, c, a) / whole);
        return wa * a.A + wb * b.A + (1 - wa - wb) * c.A;
    }

    private static bool Inside(Vector2 point, InterfaceVertex a, InterfaceVertex b, InterfaceVertex c)
    {
        float Side(InterfaceVertex from, InterfaceVertex to) =>
            (to.X - from.X) * (point.Y - from.Y) - (to.Y - from.Y) * (point.X - from.X);
        var (ab, bc, ca) = (Side(a, b), Side(b, c), Side(c, a));
        return ab > 0 && bc > 0 && ca > 0 || ab < 0 && bc < 0 && ca < 0;
    }
}
