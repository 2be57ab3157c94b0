namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Breaks a long name onto a second line at a word, once it is long enough for the rest to be worth a line.</summary>
public sealed class TextShortener : Component
{
    private Label _text = null!;
    private string _currentText = "";

    public int WordCount = 12;
    public int LineBreakIfMoreThan = 6;

    public static TextShortener On(Label label, int wordCount, int lineBreakIfMoreThan) =>
        label.Object.Add(
            new TextShortener
            {
                _text = label,
                WordCount = wordCount,
                LineBreakIfMoreThan = lineBreakIfMoreThan,
            }
        );

    /// <summary>The text broken as it would be shown.</summary>
    public static string Shorten(string text, int wordCount, int lineBreakIfMoreThan)
    {
        if (text.Length < wordCount)
            return text;
        var words = text.Split(' ');
        var (length, breakAt) = (0, -1);
        for (var i = 0; i < words.Length && breakAt < 0; i++)
            if ((length += words[i].Length) >= wordCount)
                breakAt = i;
        if (breakAt < 0 || words.Skip(breakAt + 1).Sum(word => word.Length) < lineBreakIfMoreThan)
            return text;
        // The word that reaches the count starts the second line, unless it is the first, which then has one alone.
        breakAt = Math.Max(breakAt, 1);
        return string.Concat(words.Select((word, i) => (i == breakAt ? "\n" : "") + word + " "));
    }

    protected override void OnUpdate()
    {
        if (_text.Text == _currentText)
            return;
        _currentText = Shorten(_text.Text, WordCount, LineBreakIfMoreThan);
        _text.Text = _currentText;
    }
}
