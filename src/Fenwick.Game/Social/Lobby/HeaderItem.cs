/*
 * Shows a translated caption above a list and rewrites it with the entry count whenever SetCount
 * is called.
 */
using System.Globalization;

namespace Fenwick.Game.Social.Lobby;

/// <summary>The caption over a list, with the number of entries that the list holds.</summary>
public sealed class HeaderItem : Component
{
    private UiRect _rectTransform = null!;
    private Label _countText = null!;
    /// <summary>
    /// The term is kept so that SetCount starts from the bare caption each time; appending to the
    /// shown text would pile up the counts.
    /// </summary>
    private string _localizedString = "";

    public string Text => _countText.Text;

    public static HeaderItem Build(string term, TextSize size = TextSize.Heading, Color? color = null) =>
        Ui.Build<HeaderItem>(header =>
        {
            header._localizedString = term;
            header._countText = Ui.Heading(Loc.Text(term), size, color);
            header._rectTransform = header._countText.Object.Rect;
            return header._countText;
        });

    /// <summary>
    /// A caption "Friends" with 3 entries becomes "Friends   (3)"; zero is shown too.
    /// </summary>
    public void SetCount(int count) =>
        _countText.Text = Loc.Text(_localizedString) + "   (" + count.ToString(CultureInfo.InvariantCulture) + ")";

    public void SetAsFirstSibling() => _rectTransform.Transform.SetAsFirstSibling();
}
