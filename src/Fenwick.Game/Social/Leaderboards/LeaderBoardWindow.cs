namespace Fenwick.Game.Social.Leaderboards;

/// <summary>The boards of the best players: kills of the day, the week and all time, league points, and clans.</summary>
public sealed class LeaderBoardWindow : WindowBase
{
    public static LeaderBoardWindow Build() =>
        Ui.Build<LeaderBoardWindow>(window =>
        {
            window.MenuHeader = "FW_Leaderboard/Title";
            window.WindowType = WindowTypes.LeaderboardWindow;
            return Page(LeaderboardUIController.Build());
        });
}
