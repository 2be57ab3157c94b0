/*
 * Checks the polygon that SpriteOutline.Of fits around the visible part of a texture, and what
 * QuadBatch.Billboard makes of it. Three kinds of result are told apart: a polygon of 3 to 8
 * corners, an empty array when nothing shows, and null when the sprite stays a plain square. The
 * main theory picks a sprite by name, builds it through its factory, and tests each showing texel
 * with Inside and the saving with Area. Outlines and texels are compared in UV space, from 0 to 1
 * on both axes.
 */
namespace Fenwick.Engine.Tests.Particles;

public sealed class SpriteOutlineTests
{
    /// <summary>
    /// Factories keep the theory data down to plain strings, and a sprite is built only when its
    /// own case runs.
    /// </summary>
    private static readonly Dictionary<string, Func<Texture>> Sprites = new()
    {
        ["soft dot"] = () => Texture.SoftDot,
        ["thin ring"] = () => Round(48, r => r is > 0.8f and < 0.95f ? 1 : 0),
        ["blob off to the top right"] = () =>
            Texture.Paint(
                32,
                32,
                (u, v) => Color.White.WithAlpha(Vector2.Distance(new(u, v), new(0.7f, 0.3f)) < 0.2f ? 1 : 0)
            ),
        ["small disc shown texel by texel"] = () => Sharp(Round(16, r => r < 0.5f ? 1 : 0)),
        ["added light with no alpha"] = Glint,
    };

    public static TheoryData<string> Names => [.. Sprites.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void An_outline_holds_every_texel_that_shows_and_all_that_smoothing_spreads_it_over(string name)
    {
        var texture = Sprites[name]();
        var outline = SpriteOutline.Of(texture, (1, 1));

        Assert.NotNull(outline);
        Assert.InRange(outline.Length, 3, 8);
        // A smoothed texel blends out to one texel from its centre, a sharp one ends half a texel
        // away. For the sharp 16-texel disc the reach is 0.5 / 16 = 0.03125.
        var reach = new Vector2(1f / texture.Width, 1f / texture.Height) * (texture.Smooth ? 1 : 0.5f);
        for (var y = 0; y < texture.Height; y++)
        for (var x = 0; x < texture.Width; x++)
        {
            // Premultiplied colour with zero alpha still adds light, so there only a wholly clear
            // texel is skipped. Glint's single texel has alpha 0 and must still be enclosed.
            if (texture[x, y] == Color.Clear || (!texture.Premultiplied && texture[x, y].A == 0))
                continue;
            var centre = new Vector2((x + 0.5f) / texture.Width, (y + 0.5f) / texture.Height);
            // Holding four corners is enough for a convex outline to hold the whole square between
            // them. They are clamped because a texel at the edge would otherwise reach past the
            // texture.
            foreach (var corner in new[] { new Vector2(-1, -1), new(1, -1), new(1, 1), new(-1, 1) })
                Assert.True(
                    Inside(outline, Vector2.Clamp(centre + corner * reach, Vector2.Zero, Vector2.One)),
                    $"texel {x}, {y}"
                );
        }
        // The whole square has area 1 and would pass the containment checks, so this demands that
        // at least a tenth is cut away.
        Assert.True(Area(outline) < 0.9f, $"spares only {1 - Area(outline):P0}");
    }

    [Fact]
    public void A_clear_sprite_has_nothing_to_draw_and_a_full_one_is_left_square()
    {
        Assert.Empty(SpriteOutline.Of(new Texture(4, 4), (1, 1))!);
        Assert.Null(SpriteOutline.Of(Texture.Paint(4, 4, (_, _) => Color.White), (1, 1)));
        // The same dot gets an outline with (1, 1), so here it is the second argument alone that
        // leads to null.
        Assert.Null(SpriteOutline.Of(Texture.SoftDot, (2, 2)));
    }

    /// <summary>
    /// A fan over n corners has n - 2 triangles, so 6 triangles fit an eight-cornered outline and 2
    /// are the plain quad.
    /// </summary>
    [Theory]
    [InlineData(2, 6)]
    [InlineData(400, 2)]
    public void A_fitted_billboard_keeps_the_quads_mapping_and_is_cut_only_when_near(float distance, int triangles)
    {
        var (centre, size) = (new Vector3(0.3f, -0.2f, distance), 1.6f);
        var outline = SpriteOutline.Of(Texture.SoftDot, (1, 1))!;
        var batch = new QuadBatch();
        batch.Begin(Vector3.Zero, Quaternion.Identity);

        batch.Billboard(centre, new Vector2(size), Color.White, outline: outline);

        Assert.Equal(triangles * 3, batch.Vertices.Length);
        foreach (var vertex in batch.Vertices)
        {
            // U grows with X while V falls as Y grows. A vertex 0.8 left of the centre, half of
            // the size 1.6, must have U = 0.5 - 0.5 = 0, just as on an uncut quad.
            var expected = new Vector2(
                0.5f + (vertex.Position.X - centre.X) / size,
                0.5f - (vertex.Position.Y - centre.Y) / size
            );
            Assert.True(Vector2.Distance(expected, vertex.Uv) < 1e-4f, $"{vertex.Uv} for {expected}");
            Assert.Equal(centre.Z, vertex.Position.Z, 4);
        }
    }

    /// <summary>
    /// The distance is doubled so that r is 1 at the middle of each side and about 1.41 in the
    /// corners.
    /// </summary>
    private static Texture Round(int size, Func<float, float> alpha) =>
        Texture.Paint(size, size, (u, v) => Color.White.WithAlpha(alpha(new Vector2(u - 0.5f, v - 0.5f).Length() * 2)));

    private static Texture Glint()
    {
        var texture = new Texture(8, 8) { Premultiplied = true };
        texture[1, 6] = new Color(0.2f, 0.1f, 0, 0);
        return texture;
    }

    private static Texture Sharp(Texture texture)
    {
        texture.Smooth = false;
        return texture;
    }

    /// <summary>
    /// Takes the cross product of each edge with the point; a negative one means outside. This
    /// holds only for a convex polygon wound like (0,0), (1,0), (1,1), so an outline wound the
    /// other way fails too. The small tolerance lets points on an edge count as inside.
    /// </summary>
    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        for (var i = 0; i < polygon.Length; i++)
        {
            var (a, b) = (polygon[i], polygon[(i + 1) % polygon.Length]);
            var side = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (side < -1e-5f)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Shoelace formula: the cross products of neighbouring corners add up to twice the area. The
    /// unit square gives 2 / 2 = 1, and the absolute value makes the winding irrelevant.
    /// </summary>
    private static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
            twice +=
                polygon[i].X * polygon[(i + 1) % polygon.Length].Y - polygon[(i + 1) % polygon.Length].X * polygon[i].Y;
        return MathF.Abs(twice) / 2;
    }
}
