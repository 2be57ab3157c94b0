namespace Fenwick.Game.Economy.Offers.Leagues;

/// <summary>A league at a glance: its name, its large badge and a number of points.</summary>
public sealed class LeagueCardUIItem : Component
{
    private Image _icon = null!;
    private Label? _nameText;
    private Label _amountText = null!;

    public static LeagueCardUIItem Build(bool withName = true) =>
        Ui.Build<LeagueCardUIItem>(card =>
            Ui.Column(
                    card._icon = Ui.Icon(Icons.League, 96),
                    withName ? card._nameText = Ui.Heading("", TextSize.Body).Centred() : null,
                    Ui.Row(Ui.Icon(Icons.Trophy, 24, Palette.Gold), card._amountText = Ui.Number("", TextSize.Body))
                        .Gap(6)
                        .Align(Anchor.Centre)
                )
                .Gap(6)
                .Align(Anchor.Centre)
        );

    public void Initialize(int leaguePoints)
    {
        var leagues = MonetizationSettings.Instance;
        var league = leagues.GetLeagueTypeFromPoint(leaguePoints);
        _nameText?.Text = league.ToLocalizedName();
        _icon.Sprite = leagues.GetLeagueIcon512(league);
        _amountText.Text = $"{leaguePoints}";
    }
}
