/*
 * Checks how players are drawn on the end-of-match scoreboard and result lines. RosterTest
 * supplies the local player Me and Join, which adds others to a team; Row then builds a fresh
 * scoreboard row for one of them, and Name and Report pick out the parts to inspect. The game mode
 * is selected before the rows or lines are built, because their colours depend on it.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Progression;

public sealed class MatchRewardRowsTests : RosterTest
{
    /// <summary>Local player, a mate, an enemy: the name's colour on the reward window's scoreboard.</summary>
    [Theory]
    [InlineData(GameModeIdConverting.TeamDeathMatch, "own own enemy")]
    [InlineData(GameModeIdConverting.DeathMatch, "none none none")]
    public void A_scoreboard_row_takes_the_colour_of_its_side_in_a_team_mode_and_one_colour_otherwise(
        GameModeIdConverting mode,
        string colours
    )
    {
        var (mate, enemy) = (Join(2, PlayerTeam.BlueTeam), Join(3, PlayerTeam.RedTeam));
        GameModeSettings.Instance.ChangeSelectedGameMode(mode);
        // The query is lazy, so the rows are built while string.Join reads them. A colour outside
        // the three known ones becomes "?", which fails the comparison with a readable string.
        var shown = new[] { Me, mate, enemy }.Select(player =>
            Name(Row(player)).Color switch
            {
                var color when color == Palette.OwnTeam => "own",
                var color when color == Palette.EnemyTeam => "enemy",
                var color when color == Palette.Text => "none",
                _ => "?",
            }
        );
        Assert.Equal(colours, string.Join(' ', shown));
    }

    [Fact]
    public void Only_another_players_row_offers_a_report_and_it_goes_once_he_is_reported()
    {
        var enemy = Join(3, PlayerTeam.RedTeam);
        var (mine, his) = (Row(Me), Row(enemy));
        Assert.Equal((false, true), (Report(mine).ActiveSelf, Report(his).ActiveSelf));

        // Init runs again for the same player, as when a row is refreshed, and must not bring the
        // icon back.
        his.HideReportIcon();
        his.Init(enemy);
        Assert.Equal((true, false), (his.IsReported, Report(his).ActiveSelf));
    }

    [Fact]
    public void A_result_line_outside_a_team_mode_shows_the_local_player_in_the_own_colour_and_the_rest_in_the_other()
    {
        var other = Join(2, PlayerTeam.RedTeam);
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.DeathMatch);
        var (mine, his) = (MatchResultScreenItem.Build(), MatchResultScreenItem.Build());
        mine.Init(Me);
        his.Init(other);
        Assert.Equal(
            (VFXSettings.Instance.BlueTeamColor, VFXSettings.Instance.RedTeamColor),
            (mine.GetInChildren<Label>()!.Color, his.GetInChildren<Label>()!.Color)
        );
    }

    private static MatchRewardScoreboardItem Row(PlayerStats player)
    {
        var row = MatchRewardScoreboardItem.Build();
        row.Init(player);
        return row;
    }

    private static Label Name(MatchRewardScoreboardItem row) => row.GetInChildren<Label>()!;

    /// <summary>
    /// Single throws unless exactly one direct child has this name, so a renamed or doubled icon
    /// fails here.
    /// </summary>
    private static SceneObject Report(MatchRewardScoreboardItem row) =>
        row.Object.Transform.Children.Select(child => child.Object).Single(child => child.Name == "Report");
}
