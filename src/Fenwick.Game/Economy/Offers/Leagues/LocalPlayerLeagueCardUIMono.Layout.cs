/*
 * Lays out the player's league badge with an empty rank and an empty points label, which OnEnable
 * fills from the player's progress on the league track whenever the card is enabled.
 */
namespace Fenwick.Game.Economy.Offers.Leagues;

public sealed partial class LocalPlayerLeagueCardUIMono
{
    /// <summary>
    /// The assignments inside the tree hand over the icon and both labels; OnEnable writes to all
    /// three and would fail on one left null.
    /// </summary>
    public static LocalPlayerLeagueCardUIMono Build() =>
        Ui.Build<LocalPlayerLeagueCardUIMono>(card =>
            Ui.Row(
                    card._rankIcon = Ui.Icon(Icons.League, 64),
                    Ui.Column(
                            Ui.Caption("FW_League/YourLeague"),
                            card._leagueRankText = Ui.Heading("", TextSize.Body),
                            Ui.Row(
                                    Ui.Icon(Icons.Trophy, 24, Palette.Gold),
                                    card._leaguePointAmountText = Ui.Number("", TextSize.Body)
                                )
                                .Gap(6)
                        )
                        .Gap(2)
                        .Grow()
                )
                .Gap(12)
                .Pad(12, 10)
                .Back(Palette.Raised, Shapes.Cut)
                .Named("Your league")
        );
}
