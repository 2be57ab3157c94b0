/*
 * Checks the control point display: the score panel at the top, and the element that shows the
 * state of one point. Both are built directly and fed values through their update methods, with no
 * match being played, and are then read through their labels, bars and images.
 */
using Fenwick.Game.Tests.Match.Rules;

namespace Fenwick.Game.Tests.Match.Hud;

public sealed class ControlPointHudTests : RosterTest
{
    public ControlPointHudTests() =>
        GameModeSettings.Instance.ChangeSelectedGameMode(GameModeIdConverting.ControlPoint);

    [Fact]
    public void The_top_panel_names_the_winning_score_in_capitals_and_fills_a_teams_bar_by_its_share()
    {
        var canvas = ControlPointScoreInfoCanvas.Build();
        canvas.InitCanvas();
        // The last argument is the score that fills a bar: 150 of 300 gives 0.5, and 0 gives an
        // empty bar.
        canvas.UpdateTeamScores(150, 0, 300);
        var labels = canvas.Object.GetAllInChildren<Label>(includeInactive: true).Select(label => label.Text).ToList();
        var limit = RunningMatch.Mode.GetState<GameModeTimedControlPointState>()!.MaxControlPointGameScore;
        Assert.Contains($"FIRST TO {limit}", labels);
        Assert.Contains("150", labels);
        Assert.Equal(
            [0.5f, 0],
            canvas.Object.GetAllInChildren<ProgressBar>(includeInactive: true).Select(bar => bar.Value)
        );
    }

    [Fact]
    public void A_point_being_lost_pulses_once_however_often_it_is_told_and_its_ring_takes_the_takers_colour_at_once()
    {
        var element = PointTopInfoElement.Build(PointName.A);
        void Taken(int amount) =>
            element.UpdateInfo(
                PlayerTeam.RedTeam,
                PlayerTeam.BlueTeam,
                PlayerTeam.RedTeam,
                ControlPointInfo.LOSING,
                amount,
                100
            );
        // The first report starts the pulse, and ten steps let it fade part of the way.
        Taken(40);
        var circle = element.Object.GetAllInChildren<Image>(includeInactive: true)[0];
        Assert.True(circle.Object.ActiveSelf);
        Step(10);
        var alpha = circle.Alpha;
        // A second report with a higher amount must leave the running fade alone; a restart would
        // lift the alpha back above the value just read.
        Taken(50);
        Step();
        Assert.True(circle.Alpha < alpha, "the pulse went on fading rather than starting over");
        Assert.Equal(PointColors.Filler(PlayerTeam.RedTeam), element.Object.GetAllInChildren<Image>()[2].Color);
    }
}
