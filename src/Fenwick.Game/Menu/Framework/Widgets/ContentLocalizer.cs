namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A text put together from terms: each key of the main term gives way to another term, with what goes around it.</summary>
public sealed class ContentLocalizer : Component
{
    private Label _localizedTextMesh = null!;
    private string _localizedContent = "";
    private ParameterLocalize[] _parameters = [];

    public static Label On(Label label, string term, params ParameterLocalize[] parameters)
    {
        label.Object.Add(
            new ContentLocalizer
            {
                _localizedTextMesh = label,
                _localizedContent = term,
                _parameters = parameters,
            }
        );
        return label;
    }

    public static string Compose(string term, IEnumerable<ParameterLocalize> parameters) =>
        parameters.Aggregate(
            Loc.Text(term),
            (text, parameter) =>
                string.IsNullOrEmpty(parameter.ParameterKey)
                    ? text
                    : text.Replace(
                        parameter.ParameterKey,
                        parameter.Prefix + Loc.Text(parameter.ChangeWithParameter) + parameter.Suffix
                    )
        );

    protected override void OnStart() => _localizedTextMesh.Text = Compose(_localizedContent, _parameters);

    /// <summary>Where <see cref="ParameterKey"/> stands, the term <see cref="ChangeWithParameter"/> goes between the two.</summary>
    public sealed record ParameterLocalize(
        string ParameterKey,
        string ChangeWithParameter,
        string Prefix = "",
        string Suffix = ""
    );
}
