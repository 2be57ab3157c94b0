namespace Fenwick.Game.Social.Clans.Widgets;

/// <summary>
/// The player's clan wherever the menu names it: a term followed by the clan's name, and its icon. After he leaves, it
/// shows the last clan until something else changes it.
/// </summary>
public sealed class MyClanInfoMono : Component
{
    private Label? _clanName;
    private Image? _clanIcon;
    private string _term = "";
    private bool _created;

    /// <summary>Puts the widget on a label and an icon; the label's text is the term before the name.</summary>
    public static MyClanInfoMono On(Label? label, string term, Image? icon)
    {
        var host = (label?.Object ?? icon?.Object)!;
        return host.Add<MyClanInfoMono>(widget =>
            (widget._clanName, widget._term, widget._clanIcon) = (label, term, icon)
        );
    }

    public void UpdateText()
    {
        if (!PlayfabClanSettings.IsLoaded || PlayfabClanSettings.Instance.LocalPlayerClan is not { } clan)
            return;
        if (_clanIcon is not null)
            (_clanIcon.Sprite, _clanIcon.Color) = (clan.Icon, Color.White);
        _clanName?.Text = Loc.Text(_term) + " " + RichText.Escape(clan.Name);
    }

    protected override void OnCreate()
    {
        _created = true;
        MessageBroker.Subscribe<EventLocalPlayerClanSet>(_ => UpdateText()).AddTo(this);
    }

    protected override void OnEnable()
    {
        if (_created)
            UpdateText();
    }
}
