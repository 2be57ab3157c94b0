namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>Dresses a panel in a league's colour and badge, and names the league in its title.</summary>
public sealed class LeagueColorAdjuster : Component
{
    public const string KeyPlaceholder = "[KEY]";

    public Image[] _colorChangeArray = [];
    public Image[] _iconArray = [];
    public Image[] _lowQualityIconArray = [];
    public Label? _title;

    /// <summary>A text that may hold <see cref="KeyPlaceholder"/> where the league's name goes.</summary>
    public LocalizedStringMarrow _localizedString;

    public void Initialize(LeagueTypes league, bool isHighQuality)
    {
        var leagues = MonetizationSettings.Instance;
        var color = leagues.GetLeagueColor(league);
        foreach (var image in _colorChangeArray)
            image.Color = color.WithAlpha(Math.Clamp(image.Color.A, 0, 1));
        if (_title is not null)
        {
            var name = league.ToLocalizedName();
            _title.Text = Loc.Get(_localizedString.mTerm) is { } text ? text.Replace(KeyPlaceholder, name) : name;
        }
        foreach (var image in _iconArray)
            image.Sprite = isHighQuality ? leagues.GetLeagueIcon512(league) : leagues.GetLeagueIcon(league);
        foreach (var image in _lowQualityIconArray)
            image.Sprite = leagues.GetLeagueIcon(league);
    }
}
