/*
 * On attaches the changer to a label, with the label's present size as the fallback and a list of
 * sizes by language. Apply looks up the current language through SizeFor, once at creation and
 * again at each Loc.Changed while the component is enabled.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Gives a text another size in the languages whose words run longer or whose letters need more room.</summary>
public sealed class LocalizationFontSizeChanger : Component
{
    /// <summary>
    /// Filled at the first read and kept, so languages added to Loc afterwards don't appear in it.
    /// </summary>
    private static List<string>? _listOfLanguages;

    private PropertyData _defaultProperty = new("", 0);
    private PropertyData[] _changeProperties = [];
    private Label? _text;

    /// <summary>Every language there are texts for.</summary>
    public static List<string> ListOfLanguages => _listOfLanguages ??= [.. Loc.Languages];

    public static Label On(Label label, params PropertyData[] sizes)
    {
        label.Object.Add(
            new LocalizationFontSizeChanger
            {
                _defaultProperty = new("", (int)label.FontSize),
                _changeProperties = sizes,
            }
        );
        return label;
    }

    /// <summary>
    /// The first entry for the language wins over later ones, and the match is exact, case
    /// included. Only the fallback's size is read.
    /// </summary>
    public static int SizeFor(string language, PropertyData fallback, IEnumerable<PropertyData> sizes) =>
        sizes.FirstOrDefault(size => size.Language == language)?.FontSize ?? fallback.FontSize;

    protected override void OnCreate()
    {
        _text = Get<Label>();
        Apply();
    }

    protected override void OnEnable() => Loc.Changed += Apply;

    protected override void OnDisable() => Loc.Changed -= Apply;

    private void Apply() => _text?.FontSize = SizeFor(Loc.Language, _defaultProperty, _changeProperties);

    public sealed record PropertyData(string Language, int FontSize);
}
