/*
 * Shapes text into glyphs with HarfBuzz and breaks them into lines, all in ems. Shape parses the
 * tags, resolves the direction of each paragraph, cuts the text into runs and lets ShapeRun append
 * their glyphs in reading order. Break must follow, as it fills Lines and Extent from those
 * glyphs, and it may be called again for other widths without shaping anew. InVisualOrder then
 * gives a line's order on screen. The static buffers are shared by all instances, so only one text
 * can be shaped at a time.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;

namespace Fenwick.Engine.Text;

/// <summary>A glyph, measured in ems of the label's font size. <c>Rune</c> is the index of the character it starts at.</summary>
internal readonly record struct ShapedGlyph(
    Typeface Face,
    ushort Id,
    int Rune,
    float Advance,
    Vector2 Offset,
    byte Level
);

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>, measured in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Scale);

/// <summary>A text turned into glyphs and broken into lines. It is measured in ems, so a change of size needs no new shaping.</summary>
internal sealed class ShapedText
{
    /// <summary>
    /// In ems; lets a line through when adding up its advances lands a hair above the width.
    /// </summary>
    private const float Tolerance = 0.002f;
    private static readonly HarfBuzzSharp.Buffer Scratch = new();
    private static readonly Feature[] EvenDigits = [Feature.Parse("tnum")];
    /// <summary>
    /// Working lists for Shape, with one entry for each rune of the text being shaped.
    /// </summary>
    private static readonly List<byte> Levels = [];
    private static readonly List<int> CodePoints = [];

    /// <summary>
    /// The width that Lines was made for. NaN equals nothing, so the next Break does its work.
    /// </summary>
    private float _brokenAt = float.NaN;

    public List<StyledRune> Runes { get; } = [];

    /// <summary>In reading order; <see cref="InVisualOrder"/> gives the order on screen.</summary>
    public List<ShapedGlyph> Glyphs { get; } = [];
    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line, and the sum of the lines' font sizes.</summary>
    public Vector2 Extent { get; private set; }

    /// <summary>
    /// Leaves Lines and Extent as they were, describing the old glyphs until Break is called.
    /// </summary>
    public void Shape(
        string text,
        bool readTags,
        bool upperCase,
        float fontSize,
        FontWeight weight,
        float tracking,
        bool rightToLeft = false
    )
    {
        RichText.Parse(text, readTags, upperCase, fontSize, Runes);
        Glyphs.Clear();
        CodePoints.Clear();
        _brokenAt = float.NaN;
        var runes = CollectionsMarshal.AsSpan(Runes);
        // A line break is shaped as a space but keeps its place, so clusters still match rune
        // indices. Break finds the real character through Runes.
        foreach (var styled in runes)
            CodePoints.Add(styled.Rune.Value == '\n' ? ' ' : styled.Rune.Value);
        CollectionsMarshal.SetCount(Levels, runes.Length);
        var levels = CollectionsMarshal.AsSpan(Levels);
        for (int start = 0, i = 0; i < runes.Length; i++)
        {
            // A paragraph includes the line break that ends it, and the last rune closes one in
            // any case: "ab\ncd" is resolved as 0 to 3 and 3 to 5.
            if (runes[i].Rune.Value != '\n' && i < runes.Length - 1)
                continue;
            TextDirection.Resolve(runes[start..(i + 1)], levels[start..(i + 1)], rightToLeft);
            start = i + 1;
        }
        // A run shares one face, one level and one answer to IsDigit, because each of them changes
        // how ShapeRun must shape it. "12:34" becomes three runs.
        for (int start = 0, end; start < runes.Length; start = end)
        {
            var face = FaceOf(runes[start], weight);
            bool digits = IsDigit(runes[start]);
            for (
                end = start + 1;
                end < runes.Length && levels[end] == levels[start] && IsDigit(runes[end]) == digits;
                end++
            )
            {
                // A mark stays in the run of the letter before it even if it would get another
                // face by itself, so that the two are shaped together.
                if (!Clings(runes[end].Rune) && FaceOf(runes[end], weight) != face)
                    break;
            }
            ShapeRun(start, end, face, levels[start], digits, tracking);
        }
    }

    /// <summary>
    /// Fills each line as far as it goes. A space may hang over the edge without starting a new
    /// line, and an infinite width breaks only at line breaks.
    /// </summary>
    public void Break(float width)
    {
        if (width == _brokenAt)
            return;
        _brokenAt = width;
        Lines.Clear();
        Extent = Vector2.Zero;
        int start = 0,
            afterSpace = 0;
        float x = 0;
        bool wrapped = false;
        for (int i = 0; i < Glyphs.Count; i++)
        {
            int character = CharacterAt(i);
            x += Glyphs[i].Advance;
            // The line break's own glyph belongs to no line.
            if (character == '\n')
            {
                EndParagraph(start, i, wrapped, width);
                (start, x, wrapped) = (i + 1, 0, false);
            }
            else if (character == ' ')
                afterSpace = i + 1;
            else if (x > width + Tolerance && i > start)
            {
                // Breaks after the line's last space, or inside the word when it has none. The
                // index steps back so that the loop measures the moved word again from 0.
                // Requiring i > start above keeps at least one glyph on each line, however narrow
                // the width.
                int next = afterSpace > start ? afterSpace : i;
                AddLine(start, next);
                (start, x, i, wrapped) = (next, 0, next - 1, true);
            }
        }
        // Runs for an empty text too, so there is at least one line.
        EndParagraph(start, Glyphs.Count, wrapped, width);
    }

    /// <summary>
    /// Adds a paragraph's last line. When wrapping has left a single word on it, the line above gives it its own last
    /// word where the two fit, so that no word stands alone.
    /// </summary>
    private void EndParagraph(int start, int end, bool wrapped, float width)
    {
        // A wrapped paragraph has already added a line, so Lines[^1] exists. Trimming first keeps
        // a trailing space from counting as a second word.
        if (wrapped && IndexOfSpace(start, Trimmed(start, end)) < 0)
        {
            var above = Lines[^1];
            int space = LastIndexOfSpace(above.Start, above.End);
            // With advances of 1 and a width of 7, "aaaa bb" over "ccc" becomes "aaaa" over "bb
            // ccc", which takes 6. The line above must keep something, so a space at its very
            // start does not count.
            if (space > above.Start && Advance(space + 1, Trimmed(start, end)) <= width + Tolerance)
            {
                Lines.RemoveAt(Lines.Count - 1);
                // A maximum cannot be taken back, so the extent is built up again from the lines
                // that remain.
                Extent = Vector2.Zero;
                foreach (var line in Lines)
                    Extent = new(Math.Max(Extent.X, line.Width), Extent.Y + line.Scale);
                AddLine(above.Start, space);
                start = space + 1;
            }
        }
        AddLine(start, end);
    }

    private int Trimmed(int start, int end)
    {
        while (end > start && CharacterAt(end - 1) == ' ')
            end--;
        return end;
    }

    private int IndexOfSpace(int start, int end)
    {
        for (int i = start; i < end; i++)
            if (CharacterAt(i) == ' ')
                return i;
        return -1;
    }

    private int LastIndexOfSpace(int start, int end)
    {
        for (int i = end - 1; i >= start; i--)
            if (CharacterAt(i) == ' ')
                return i;
        return -1;
    }

    private float Advance(int start, int end)
    {
        float sum = 0;
        for (int i = start; i < end; i++)
            sum += Glyphs[i].Advance;
        return sum;
    }

    /// <summary>
    /// For a ligature this is the first of its characters, as a glyph knows only where it starts.
    /// </summary>
    public int CharacterAt(int glyph) => Runes[Glyphs[glyph].Rune].Rune.Value;

    /// <summary>Fills <paramref name="order"/> with the indices of a line's glyphs from left to right.</summary>
    public void InVisualOrder(TextLine line, List<int> order)
    {
        order.Clear();
        for (int i = line.Start; i < line.End; i++)
            order.Add(i);
        // Reverses the stretches of level 2 first, then those of level 1 and up. Levels 0 1 2 2 1
        // go from 0 1 2 3 4 through 0 1 3 2 4 to 0 4 2 3 1, so the level 2 pair still reads left
        // to right.
        for (int level = 2; level >= 1; level--)
        {
            for (int start = 0; start < order.Count; start++)
            {
                int end = start;
                while (end < order.Count && Glyphs[order[end]].Level >= level)
                    end++;
                order.Reverse(start, end - start);
                start = end;
            }
        }
    }

    private static bool IsDigit(StyledRune styled) => styled.Rune.Value is >= '0' and <= '9';

    private static Typeface FaceOf(StyledRune styled, FontWeight weight) =>
        Typeface.For(styled.Rune.Value, styled.Style.Bold ? FontWeight.Bold : weight);

    /// <summary>
    /// The test against 0x300 spares ordinary Latin letters the category lookup.
    /// </summary>
    private static bool Clings(Rune rune) =>
        rune.Value >= 0x300
        && Rune.GetUnicodeCategory(rune) is UnicodeCategory.NonSpacingMark or UnicodeCategory.Format;

    /// <summary>
    /// Trailing spaces are cut unless the line reaches the end of the whole text. There they stay,
    /// so a caret moves on when a space is typed.
    /// </summary>
    private void AddLine(int start, int end)
    {
        while (end > start && CharacterAt(end - 1) == ' ' && end < Glyphs.Count)
            end--;
        // An empty line counts as scale 1 and so keeps its height. Otherwise the largest glyph
        // decides, and a line of only small text can be lower than 1.
        float width = 0,
            scale = end > start ? 0 : 1;
        for (int i = start; i < end; i++)
        {
            width += Glyphs[i].Advance;
            scale = Math.Max(scale, Runes[Glyphs[i].Rune].Style.Scale);
        }
        Lines.Add(new(start, end, width, scale));
        Extent = new(Math.Max(Extent.X, width), Extent.Y + scale);
    }

    /// <summary>
    /// Appends one run's glyphs, so runs must come in reading order. Glyphs without an advance,
    /// such as combining marks, get no tracking, which would push them off their letter.
    /// </summary>
    private void ShapeRun(int start, int end, Typeface face, byte level, bool digits, float tracking)
    {
        bool backwards = level % 2 == 1;
        Scratch.ClearContents();
        // The whole text is passed with a range, which gives HarfBuzz the neighbouring characters
        // as context and makes each cluster an index into Runes.
        Scratch.AddCodepoints(CollectionsMarshal.AsSpan(CodePoints), start, end - start);
        // Set before the guess, which fills in only what is still unset.
        Scratch.Direction = backwards ? Direction.RightToLeft : Direction.LeftToRight;
        Scratch.GuessSegmentProperties();
        // Digits of one width keep a running timer from jittering.
        face.Shaper.Shape(Scratch, digits ? EvenDigits : []);
        var infos = Scratch.GetGlyphInfoSpan();
        var positions = Scratch.GetGlyphPositionSpan();
        for (int n = 0; n < infos.Length; n++)
        {
            // HarfBuzz returns a right-to-left run from left to right, so it is read from the back
            // to restore reading order.
            int i = backwards ? infos.Length - 1 - n : n;
            int rune = (int)infos[i].Cluster;
            // Turns font units into ems of the label's size, with the character's own size tag
            // included.
            float scale = Runes[rune].Style.Scale / Typeface.UnitsPerEm;
            // Spacing out joined scripts would tear their letters apart.
            float spacing = backwards || positions[i].XAdvance == 0 ? 0 : tracking;
            Glyphs.Add(
                new(
                    face,
                    (ushort)infos[i].Codepoint,
                    rune,
                    positions[i].XAdvance * scale + spacing,
                    new Vector2(positions[i].XOffset, positions[i].YOffset) * scale,
                    level
                )
            );
        }
    }
}
