namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>A league at a glance: its name, its large badge and a number of points.</summary>
public sealed class LeagueCardUIItem : Component
{
    private Image _icon = null!;
    private Label? _nameText;
    private Label _amountText = null!;

    /// <param name="compact">The badge beside the name and the points, for a card in a line of other things.</param>
    public static LeagueCardUIItem Build(bool withName = true, bool compact = false) =>
        Ui.Build<LeagueCardUIItem>(card =>
        {
            var points = Ui.Row(
                    Ui.Icon(Icons.Trophy, 24, Palette.Gold),
                    card._amountText = Ui.Number("", TextSize.Body)
                )
                .Gap(6);
            if (compact)
                return Ui.Row(
                        card._icon = Ui.Icon(Icons.League, 72),
                        Ui.Column(withName ? card._nameText = Ui.Heading("", TextSize.Body) : null, points).Gap(2)
                    )
                    .Gap(12);
            return Ui.Column(
                    card._icon = Ui.Icon(Icons.League, 96),
                    withName ? card._nameText = Ui.Heading("", TextSize.Body).Centred() : null,
                    points.Align(Anchor.Centre)
                )
                .Gap(6)
                .Align(Anchor.Centre);
        });

    public void Initialize(int leaguePoints)
    {
        var leagues = MonetizationSettings.Instance;
        var league = leagues.GetLeagueTypeFromPoint(leaguePoints);
        _nameText?.Text = league.ToLocalizedName();
        _icon.Sprite = leagues.GetLeagueIcon512(league);
        _amountText.Text = $"{leaguePoints}";
    }
}
