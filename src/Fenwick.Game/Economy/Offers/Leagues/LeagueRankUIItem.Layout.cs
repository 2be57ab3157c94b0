/*
 * Lays out one line of the league table: a colour bar, the badge, the name, the reward bonus and
 * the starting points. Colour and badge are set here from the league, while the three texts start
 * empty and OnCreate fills them from the league's data.
 */
namespace Fenwick.Game.Economy.Offers.Leagues;

public sealed partial class LeagueRankUIItem
{
    public const float Height = 56;
    /// <summary>
    /// The bonus and point columns have fixed widths and the name grows into the rest, so the
    /// numbers line up from row to row.
    /// </summary>
    private const float BonusWidth = 116;
    private const float PointWidth = 112;

    public static LeagueRankUIItem Build(LeagueTypes league) =>
        Ui.Build<LeagueRankUIItem>(row =>
        {
            // OnCreate looks up the league's data by this field, which would otherwise stay at
            // League_0.
            row._leagueType = league;
            var leagues = MonetizationSettings.Instance;
            return Ui.Row(
                    Ui.Box(leagues.GetLeagueColor(league), Shapes.Chip).Size(6, 36),
                    Ui.Icon(leagues.GetLeagueIcon(league), 40),
                    (row._leagueName = Ui.Name("", TextSize.Body)).Named(NameChild).Grow(),
                    Ui.Row(
                            Ui.Icon(Icons.Chest, 24, Palette.Quiet),
                            (row._targetRewardIncrease = Ui.Number("", TextSize.Body, Palette.Good)).Named(BonusChild)
                        )
                        .Gap(6)
                        .Width(BonusWidth)
                        .Named(BonusPanel),
                    Ui.Row(
                            Ui.Icon(Icons.Trophy, 24, Palette.Gold),
                            (row._leaguePoint = Ui.Number("", TextSize.Body)).Named(PointChild)
                        )
                        .Gap(6)
                        .Width(PointWidth)
                        .Named(PointPanel)
                )
                .Gap(10)
                .Pad(12, 8)
                .Height(Height)
                .Back(Palette.Raised, Shapes.Cut)
                .Named("League line");
        });
}
