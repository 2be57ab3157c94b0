namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>The daily login's panel over the home screen.</summary>
public sealed class DailyLoginPanel : Component
{
    private static DailyLoginPanel? _open;

    public TimedUIItem_DailyLoginStreak Streak { get; private set; } = null!;

    public static void Open()
    {
        if (_open.Exists())
            return;
        _open = Ui.Build<DailyLoginPanel>(panel =>
            Ui.Screen(
                (int)CanvasTypes.Popup,
                Ui.Modal(
                    Ui.Dialog(
                            "FW_Chests/DailyLogin",
                            panel.Close,
                            panel.Streak = TimedUIItem_DailyLoginStreak.BuildPanel(panel.Close)
                        )
                        .Width(LoginStreakView.Width + 64),
                    panel.Close
                )
            )
        );
        if (_open.Streak.CloseButton is { } close)
            BackButton.On(close);
    }

    /// <summary>The tile on the home screen then shows the day that the panel has counted.</summary>
    public void Close()
    {
        Object.Destroy();
        foreach (var tile in Stage.FindAll<TimedUIItem_DailyLoginStreak>().Where(tile => tile != Streak))
            tile.RefreshUI();
    }
}
