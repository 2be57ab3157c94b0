/*
 * Opens a board when its tab is clicked, by handing the tab's statistic and row limit to a
 * leaderboard controller. The click does not move the mark; that waits for a call to SetActivity.
 */
namespace Fenwick.Game.Social.Leaderboards;

/// <summary>One board of the window, marked while it is the one shown.</summary>
public sealed class LeaderboardUITabButton : Component
{
    private Image _activeObject = null!;
    private Button _button = null!;
    private int _maxPlayerShownLimit;
    private LeaderboardUIController? _leaderboardUIControllerTarget;

    private Statistics _targetStatistic;

    public Statistics TargetStatistics => _targetStatistic;

    public static LeaderboardUITabButton Build(string text, Statistics statistic, int maxPlayerShownLimit = 0) =>
        Ui.Build<LeaderboardUITabButton>(tab =>
        {
            (tab._targetStatistic, tab._maxPlayerShownLimit) = (statistic, maxPlayerShownLimit);
            return Ui.Column(
                    tab._button = Ui.Button(text, tab._OnClick, ButtonStyle.Quiet).Named("Board " + statistic),
                    tab._activeObject = Ui.Box(Palette.Action).Height(4)
                )
                .Gap(4)
                .Grow();
        });

    public void Target(LeaderboardUIController controller) => _leaderboardUIControllerTarget = controller;

    /// <summary>
    /// A controller set through Target goes before the shared instance; with neither, the click
    /// does nothing.
    /// </summary>
    public void _OnClick() =>
        (_leaderboardUIControllerTarget ?? LeaderboardUIController.Instance)?.Init(
            TargetStatistics,
            _maxPlayerShownLimit
        );

    /// <summary>
    /// A tab only compares the given statistic with its own, so the tab that was marked before
    /// needs this call too, or it stays marked.
    /// </summary>
    public void SetActivity(Statistics statistic)
    {
        _activeObject.Object.SetActive(statistic == TargetStatistics);
        _button.Get<Label>()?.Color = statistic == TargetStatistics ? Palette.Text : Palette.Quiet;
    }
}
