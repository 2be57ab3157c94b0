/*
 * Turns a label's shaped text into coloured quads, and answers where a caret stands and which
 * index a point hits. Build, CaretAt and IndexAt start with Place, which picks the font size,
 * drops lines that do not fit, aligns the rest and leaves the glyphs in the static Placed list.
 * Build then runs AddCoat over that list for shadow, outline and face. The face pass notes where
 * shimmering quads begin, so that Recolour can later change their colours without a new layout.
 * Placed and Order are shared by all labels, so their contents hold only until the next call to
 * Place.
 */
namespace Fenwick.Engine.Text;

public sealed partial class Label
{
    /// <summary>Half the height of a capital, in ems. Centring on it makes labels sit right in buttons.</summary>
    private const float HalfCapital = 0.364f;
    /// <summary>
    /// How far an italic corner moves sideways for each unit of height.
    /// </summary>
    private const float Slant = 0.2f;
    /// <summary>
    /// The largest size in pixels asked of the atlas; AddCoat stretches the quad for anything
    /// larger.
    /// </summary>
    private const int LargestGlyph = 400;
    private static readonly Vector4 ShimmerLow = new(1, 0.68f, 0.13f, 1);
    private static readonly Vector4 ShimmerHigh = new(1, 0.96f, 0.72f, 1);
    private static readonly List<int> Order = [];
    private static readonly List<(ShapedGlyph Glyph, Vector2 Origin)> Placed = [];

    private bool _shimmers;

    /// <summary>The first corner of each shimmering face, and where along the text it lies.</summary>
    private readonly List<(int First, float Phase)> _shimmering = [];

    /// <summary>
    /// The passes over the same placed glyphs. Shadow and Outline use one colour for the whole
    /// label; Face takes colours from the tags.
    /// </summary>
    private enum Coat
    {
        Shadow,
        Outline,
        Face,
    }

    /// <summary>
    /// AddCoat sets _shimmers during Build, so this answers for the text as it was last built.
    /// </summary>
    private protected override bool ChangesEveryFrame => _shimmers && Animates;

    /// <summary>Where the caret stands before the character at an index: on the middle of its line, in local space.</summary>
    internal Vector2 CaretAt(int index)
    {
        float size = Place(Rect.Local, out var empty);
        (ShapedGlyph Glyph, Vector2 Origin)? before = null;
        foreach (var placed in Placed)
        {
            // A right-to-left character begins at its right edge, so an odd level adds the advance
            // and an even one adds nothing.
            if (placed.Glyph.Rune == index)
                return placed.Origin + new Vector2(placed.Glyph.Level % 2 * placed.Glyph.Advance, HalfCapital) * size;
            // No glyph may start at the index, as at the end of the text or inside a ligature. The
            // glyph with the highest rune below it then serves, and the caret stands on that
            // glyph's far side.
            if (placed.Glyph.Rune < index && placed.Glyph.Rune >= (before?.Glyph.Rune ?? -1))
                before = placed;
        }
        return before is var (glyph, origin)
            ? origin + new Vector2((1 - glyph.Level % 2) * glyph.Advance, HalfCapital) * size
            : empty;
    }

    /// <summary>The caret index nearest to a local point.</summary>
    internal int IndexAt(Vector2 point)
    {
        float size = Place(Rect.Local, out _),
            nearest = float.MaxValue;
        int index = 0;
        foreach (var (glyph, origin) in Placed)
        {
            var away = point - origin - new Vector2(glyph.Advance / 2, HalfCapital) * size;
            // Each line of vertical distance costs 10000, so the nearest line wins before the
            // nearest glyph. At size 20 and spacing 1.25 a line is 25 high: 10 off rounds to no
            // lines, 30 off to one.
            float distance = Math.Abs(away.X) + MathF.Round(Math.Abs(away.Y) / (size * LineSpacing)) * 1e4f;
            // Past the middle of a glyph in its reading direction the caret goes after it: the
            // right half for even levels, the left half for odd ones. With nothing placed the
            // index stays 0.
            if (distance < nearest)
                (nearest, index) = (distance, glyph.Rune + (away.X > 0 != (glyph.Level % 2 == 1) ? 1 : 0));
        }
        return index;
    }

    private protected override void Build(Shapework shape, Rect area, float density)
    {
        float size = Place(area, out _);
        // The noted corner indices belong to the previous shape, so they must go before new quads
        // are added.
        _shimmers = false;
        _shimmering.Clear();
        if (ShadowOffset != Vector2.Zero)
            AddCoat(shape, Coat.Shadow, size, density);
        if (OutlineWidth > 0)
            AddCoat(shape, Coat.Outline, size, density);
        AddCoat(shape, Coat.Face, size, density);
    }

    /// <summary>Fills <see cref="Placed"/> with the glyphs that show, and gives their font size.</summary>
    private float Place(Rect area, out Vector2 lastLineStart)
    {
        float size = FittedSize(),
            height = 0;
        Placed.Clear();
        lastLineStart = default;
        int shown = 0;
        for (; shown < _shaped.Lines.Count; shown++)
        {
            float next = height + _shaped.Lines[shown].Scale * size * LineSpacing;
            // The first line shows however small the area is. The gap under the last line may
            // stick out, as in FitsAt: two lines at size 20 and spacing 1.25 are 50 high but need
            // only 45.
            if (shown > 0 && next - size * (LineSpacing - 1) > area.Height + Slack)
                break;
            height = next;
        }
        // The enum's 0, 1 or 2, halved, gives the share of spare height left above: 60 of text in
        // 100, set to Middle, starts 20 below the top.
        float y = area.Max.Y - (area.Height - height) * (int)VerticalAlign / 2;
        for (int i = 0; i < shown; i++)
        {
            var line = _shaped.Lines[i];
            ShapedGlyph? ellipsis = null;
            // The last line shown also gets an ellipsis when lines after it were dropped, even if
            // it fits by itself. Shorten changes the line before its width is used for alignment.
            if (line.Width * size > area.Width + 2 * Slack || (i == shown - 1 && shown < _shaped.Lines.Count))
                ellipsis = Shorten(ref line, area.Width / size);
            // The style of the line's first glyph in reading order decides for the whole line;
            // without an align tag there, or on an empty line, the label's own setting counts.
            var align =
                (line.End > line.Start ? _shaped.Runes[_shaped.Glyphs[line.Start].Rune].Style.Align : null) ?? Align;
            float lineHeight = line.Scale * size * LineSpacing;
            lastLineStart = new(area.Min.X + (area.Width - line.Width * size) * (int)align / 2, y - lineHeight / 2);
            var pen = lastLineStart - new Vector2(0, HalfCapital * line.Scale * size);
            _shaped.InVisualOrder(line, Order);
            // Right-to-left text ends on the left, so its ellipsis goes before the other glyphs;
            // for levels 0 and 2 it goes after them.
            if (ellipsis is { Level: 1 } leading)
                Put(leading);
            foreach (int index in Order)
                Put(_shaped.Glyphs[index]);
            if (ellipsis is { Level: not 1 } trailing)
                Put(trailing);
            y -= lineHeight;

            void Put(ShapedGlyph glyph)
            {
                Placed.Add((glyph, pen));
                pen.X += glyph.Advance * size;
            }
        }
        return size;
    }

    /// <summary>
    /// Drops glyphs from the reading end until the rest and the ellipsis fit the room, given in
    /// ems. The ellipsis borrows the rune index and level of the last glyph kept, so it takes that
    /// character's style and appears together with it under VisibleCharacters.
    /// </summary>
    private ShapedGlyph Shorten(ref TextLine line, float room)
    {
        var face = Typeface.Of(Weight);
        face.Shaper.TryGetGlyph('…', out uint id);
        float advance = face.Shaper.GetHorizontalGlyphAdvance(id) / (float)Typeface.UnitsPerEm;
        var (end, width) = (line.End, line.Width + advance);
        while (end > line.Start && width > room)
            width -= _shaped.Glyphs[--end].Advance;
        line = line with { End = end, Width = width };
        var last = _shaped.Glyphs[Math.Max(0, end - 1)];
        return new(face, (ushort)id, last.Rune, advance, default, last.Level);
    }

    private void AddCoat(Shapework shape, Coat coat, float size, float density)
    {
        // Up to a quarter of a pixel is forgiven before rounding up: 1.2 gives 1, 1.5 gives 2. The
        // shadow is widened too, so that it matches an outlined face.
        int outline = coat == Coat.Face ? 0 : (int)MathF.Ceiling(OutlineWidth * density - 0.25f);
        // A shift by whole pixels keeps the shadow at the same subpixel step as the face.
        var shift = coat == Coat.Shadow ? Vector2.Round(ShadowOffset * density) : Vector2.Zero;
        Span<Corner> corners = stackalloc Corner[4];
        foreach (var (glyph, origin) in Placed)
        {
            // Hidden glyphs were still placed, so text that types itself out does not move as it
            // grows.
            if (glyph.Rune >= VisibleCharacters)
                continue;
            var style = _shaped.Runes[glyph.Rune].Style;
            var pixel = (origin + (glyph.Offset + new Vector2(0, style.Rise)) * size) * density + shift;
            // X keeps its fraction for the atlas's subpixel steps, while Y snaps to a whole pixel.
            var whole = new Vector2(MathF.Floor(pixel.X), MathF.Round(pixel.Y));
            float wanted = size * style.Scale * density;
            int raster = Math.Clamp((int)MathF.Round(wanted), 1, LargestGlyph);
            var entry = Atlas.Glyph(
                glyph.Face,
                glyph.Id,
                raster,
                (int)((pixel.X - whole.X) * Atlas.SubpixelSteps),
                outline
            );
            if (entry.Page is null)
                continue;

            _shimmers |= style.Shimmer;
            // Null means the face has no colour of its own: its corners are white and the quad is
            // added as tinted.
            Vector4? own = coat switch
            {
                Coat.Shadow => Shapework.Channels(ShadowColor),
                Coat.Outline => Shapework.Channels(OutlineColor),
                _ when style.Shimmer => ShimmerAt(origin.X / size * 0.8f),
                _ => style.Color is { } color ? Shapework.Channels(color) : null,
            };
            // A wanted size of 600 is rasterised at 400 and stretched by 1.5; up to 400 the
            // stretch stays 1.
            float stretch = Math.Max(1, wanted / LargestGlyph);
            var min = (whole + new Vector2(entry.Left, -entry.Top - entry.Height) * stretch) / density;
            Shapework.Quad(
                corners,
                min,
                min + new Vector2(entry.Width, entry.Height) * stretch / density,
                entry.UvMin,
                entry.UvMax,
                own ?? Vector4.One
            );
            // Leans each corner about the middle of the capitals, so the text does not drift
            // sideways. A corner 10 above that height moves 2 to the right, one 10 below moves 2
            // to the left.
            if (Italic || style.Italic)
            {
                foreach (ref var corner in corners)
                    corner = corner with
                    {
                        Position =
                            corner.Position
                            + new Vector2((corner.Position.Y - origin.Y - HalfCapital * size) * Slant, 0),
                    };
            }
            // CornerCount must be read before the quad is added, as it is then the index of the
            // quad's first corner.
            if (coat == Coat.Face && style.Shimmer)
                _shimmering.Add((shape.CornerCount, origin.X / size * 0.8f));
            shape.Add(new(entry.Page), corners, tinted: own is null);
        }
    }

    /// <summary>A shimmer only moves its colours, so its glyphs stay where they were placed.</summary>
    private protected override bool Recolour(Shapework shape)
    {
        // The indices fit only the shape that the last Build filled, with four corners to each
        // quad.
        var corners = shape.Corners.AsSpan();
        foreach (var (first, phase) in _shimmering)
        {
            var color = ShimmerAt(phase);
            foreach (ref var corner in corners.Slice(first, 4))
                corner = corner with { Color = color };
        }
        return true;
    }

    /// <summary>
    /// Cubing keeps the bright part short: halfway through the wave the blend is only 0.125.
    /// Subtracting the time sends the band towards larger phases, to the right.
    /// </summary>
    private static Vector4 ShimmerAt(float phase) =>
        Vector4.Lerp(ShimmerLow, ShimmerHigh, MathF.Pow(0.5f + 0.5f * MathF.Sin(phase - Clock.Time * 4), 3));
}
