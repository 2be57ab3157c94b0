namespace Fenwick.Game.Economy.Chests.Menu;

/// <summary>
/// The daily login's popup over the home screen: it collects the day as it opens, and shows the login's tracks. It
/// waits its turn behind any popup already on screen.
/// </summary>
public sealed class DailyLoginPanel : PopupRenderViewMono
{
    private bool _closing;

    /// <summary>A lost streak whose question was on screen when the popup went, for another or by its close button.</summary>
    private static bool _lossUnanswered;

    static DailyLoginPanel() => Runtime.Resetting += () => _lossUnanswered = false;

    public TimedUIItem_DailyLoginStreak Streak { get; private set; } = null!;

    /// <summary>Shows the popup, unless it is on screen or waiting already.</summary>
    public static void Open()
    {
        if (PopupSettings.Instance.DailyLoginRewardPopup?.PopupData is not { } popup)
            return;
        if (
            PopupWindow.Current is { } window
            && (
                ReferenceEquals(window.CurrentPopupData, popup)
                || window.CurrentPopupDataList.Exists(queued => ReferenceEquals(queued, popup))
            )
        )
            return;
        PopupWindow.Show(popup, increaseCounter: false);
    }

    public static DailyLoginPanel Build() =>
        Ui.Build<DailyLoginPanel>(panel =>
            Ui.Modal(
                Ui.Dialog(
                        "FW_Chests/DailyLogin",
                        panel.ClosePopup,
                        panel.Streak = TimedUIItem_DailyLoginStreak.BuildPanel(panel.ClosePopup)
                    )
                    .Width(LoginStreakView.Width + 64),
                panel.ClosePopup
            )
        );

    /// <summary>The tile on the home screen then shows the day that the popup has counted.</summary>
    public override void ClosePopup()
    {
        if (_closing)
            return;
        _closing = true;
        _lossUnanswered = Streak.Tracks?.Streak.IsBlocked == true;
        base.ClosePopup();
        foreach (var tile in Stage.FindAll<TimedUIItem_DailyLoginStreak>().Where(tile => tile != Streak))
            tile.RefreshUI();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Streak.CloseButton is { } close)
            BackButton.On(close);
        // The missing-gold popup of a recovery comes before this one, which comes back after it with its question.
        if (_lossUnanswered && Streak.Tracks is { } tracks)
        {
            _lossUnanswered = false;
            tracks.Streak.AskAboutTheLossAgain();
        }
    }
}
