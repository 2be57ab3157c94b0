namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>
/// Paints the colour words of a translated text in the game's own colours: a translator writes
/// <c>&lt;color=gold&gt;</c>, and the player sees the action amber whatever the language.
/// </summary>
public sealed class TextColourReplacer : Component
{
    private Label _text = null!;
    private ColourAndText[] _colourAndTexts = [];

    // The term that the label showed, which each language gives anew.
    private string? _term;

    public static Label On(Label label, params ColourAndText[] colours)
    {
        label.Object.Add(
            new TextColourReplacer
            {
                _text = label,
                _colourAndTexts = colours,
                _term = label.Term,
            }
        );
        return label;
    }

    /// <summary>Every occurrence of each entry's text becomes "#" and its colour as RRGGBB.</summary>
    public static string Replace(string text, IEnumerable<ColourAndText> colours) =>
        colours.Aggregate(
            text,
            (current, entry) =>
                string.IsNullOrEmpty(entry.TextMeshProUGUI)
                    ? current
                    : current.Replace(entry.TextMeshProUGUI, "#" + entry.Color.ToHex())
        );

    protected override void OnEnable()
    {
        Apply();
        Routine.Start(AtEndOfFrame(), owner: this);
        Loc.Changed += Apply;
    }

    protected override void OnDisable() => Loc.Changed -= Apply;

    private IEnumerable<Wait> AtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Apply();
    }

    private void Apply() => _text.Text = Replace(_term is null ? _text.Text : Loc.Text(_term), _colourAndTexts);

    /// <summary>A text to find, and the colour that stands in its place.</summary>
    public readonly record struct ColourAndText(string TextMeshProUGUI, Color Color);
}
