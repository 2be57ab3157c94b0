using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Social;

/// <summary>The leaderboard window over a real server, whose answers come after the player has moved on.</summary>
public sealed class LeaderboardAnswerTests : BackendGameTest
{
    public LeaderboardAnswerTests()
    {
        LoadPlayer();
        SetUpAccount(account => account.Statistics.Set("KillDaily", 31));
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
    }

    /// <summary>
    /// A player without a clan leaves the day's kills for the clans' board before his own row has come: the clans'
    /// board has no row of his to pin, and his kills are no clan's points.
    /// </summary>
    [Fact]
    public void An_own_row_that_comes_after_its_tab_was_left_is_pinned_under_no_other_board()
    {
        WindowButton._OpenWindow(WindowTypes.LeaderboardWindow);
        Step(3);
        var board = LeaderboardUIController.Instance!;
        board.Init(Statistics.KillDaily, 0);
        board.Init(Statistics.ClanPoint, 100);
        Settle();

        Assert.Equal(Statistics.ClanPoint, board.CurrentStatistic);
        Assert.False(board.IsOwnRowPinned);
    }
}
