namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Shows a term with the player's own values in place of its keys, such as his name or his id.</summary>
public sealed class LocalizationReplaceAllAvailableKeysMono : Component
{
    private Label _text = null!;
    private string _localizedString = "";

    private bool _forceNameSubscription = true;

    public static Label On(Label label, string term)
    {
        label.Object.Add(new LocalizationReplaceAllAvailableKeysMono { _text = label, _localizedString = term });
        return label;
    }

    protected override void OnEnable() =>
        _text.Text = Loc.Text(_localizedString).ReplaceAllAvaibleKeys(_forceNameSubscription);
}
