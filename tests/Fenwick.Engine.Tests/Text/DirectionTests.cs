using Fenwick.Engine.Text;

namespace Fenwick.Engine.Tests.Text;

public sealed class DirectionTests
{
    // A paragraph read right to left keeps its words in their own order but puts the mark that ends it on the left.
    [Theory]
    [InlineData(false, "Go now!")]
    [InlineData(true, "!Go now")]
    public void A_paragraph_read_right_to_left_runs_from_the_right_whatever_script_it_starts_with(
        bool rightToLeft,
        string onScreen
    )
    {
        var text = new ShapedText();
        text.Shape("Go now!", false, false, 32, FontWeight.Regular, 0, rightToLeft);
        text.Break(float.PositiveInfinity);
        List<int> order = [];
        text.InVisualOrder(text.Lines[0], order);
        Assert.Equal(onScreen, string.Concat(order.Select(glyph => (char)text.CharacterAt(glyph))));
    }
}
