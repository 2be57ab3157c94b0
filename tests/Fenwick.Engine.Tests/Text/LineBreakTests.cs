/*
 * Checks how ShapedText.Break avoids leaving a single word alone on the last line of a paragraph.
 * Each case marks with a bar where plain breaking would fall; the test measures the text before
 * the bar, breaks the unmarked text in that room and joins the resulting lines with bars again.
 */
using Fenwick.Engine.Text;

namespace Fenwick.Engine.Tests.Text;

public sealed class LineBreakTests
{
    // The room is as wide as the text up to the marked point, so plain greedy breaking would end the line there.
    [Theory]
    [InlineData("here when you come | back.", "here when you | come back.")]
    [InlineData("one | two", "one | two")]
    [InlineData("wait for it | then\nwait for it then", "wait for | it then | wait for | it then")]
    [InlineData("a fairly long sentence | ends here", "a fairly long sentence | ends here")]
    public void A_last_word_takes_the_one_before_it_onto_its_line(string marked, string expected)
    {
        // The small surplus keeps rounding from pushing out a word that fits exactly.
        var room = Measure(marked[..marked.IndexOf('|')].TrimEnd()) + 0.01f;
        var text = new ShapedText();
        text.Shape(marked.Replace("| ", ""), false, false, 32, FontWeight.Regular, 0);
        text.Break(room);

        Assert.Equal(expected, string.Join(" | ", text.Lines.Select(line => Characters(text, line.Start, line.End))));
        Assert.All(text.Lines, line => Assert.True(line.Width <= room));
        // The extent is the widest line across and the number of lines down, not a height in
        // pixels.
        Assert.Equal(text.Lines.Max(line => line.Width), text.Extent.X);
        Assert.Equal(text.Lines.Count, text.Extent.Y);
    }

    /// <summary>
    /// Shapes with the same size and weight as the test, as otherwise the room would not match the
    /// text.
    /// </summary>
    private static float Measure(string words)
    {
        var text = new ShapedText();
        text.Shape(words, false, false, 32, FontWeight.Regular, 0);
        return text.Glyphs.Sum(glyph => glyph.Advance);
    }

    private static string Characters(ShapedText text, int start, int end) =>
        string.Concat(Enumerable.Range(start, end - start).Select(i => (char)text.CharacterAt(i)));
}
