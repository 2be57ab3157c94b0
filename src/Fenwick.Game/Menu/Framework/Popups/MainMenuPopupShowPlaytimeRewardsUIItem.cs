/*
 * Adds a countdown to a main menu button, showing the time left to the next playtime goal.
 * UpdateTimer is the centre: Init and main menu window changes call it, and so does the countdown
 * itself when it ends, which moves the label on to the next goal. It hides the label once the
 * milestone is no longer in progress.
 */
namespace Fenwick.Game.Menu.Framework.Popups;

/// <summary>The home button of the rewards for minutes played: it also counts down to the next one.</summary>
public sealed class MainMenuPopupShowPlaytimeRewardsUIItem : MainMenuPopupShowUIItem
{
    private Label _timerText = null!;
    private readonly string _milestoneName = Keys.MilestoneKeys.PlaytimeRewards;
    private RoutineHandle _countdownCoroutine;

    public bool IsTimerShown => _timerText.Object.ActiveSelf;

    public static new MainMenuPopupShowPlaytimeRewardsUIItem Build() =>
        Ui.Build<MainMenuPopupShowPlaytimeRewardsUIItem>(item =>
        {
            // The label is created while the arguments are evaluated, so _timerText is already set
            // when Tile runs.
            var tile = Tile(item, item._timerText = Ui.Number("", TextSize.Small, Palette.Action));
            item._image?.Sprite = Icons.Clock;
            return tile;
        });

    public override void Init(PopupData data)
    {
        base.Init(data);
        UpdateTimer();
    }

    public void UpdateTimer()
    {
        if (!IsMilestoneInProgress())
        {
            _timerText.Object.SetActive(false);
            return;
        }
        _timerText.Object.SetActive(true);
        // Stopped first because UpdateTimer can be called mid-countdown, and two routines would
        // then write to one label.
        _countdownCoroutine.Stop();
        _countdownCoroutine = PlaytimeGoals.CountDown(
            this,
            GetNextPlaytimeGoalInSeconds(),
            _timerText,
            () =>
            {
                // Asks for the seconds afresh, so each goal starts its own countdown.
                UpdateTimer();
                UpdateReddot();
            }
        );
    }

    public bool IsMilestoneInProgress() => PlaytimeGoals.IsInProgress(_milestoneName);

    public int GetNextPlaytimeGoalInSeconds() => PlaytimeGoals.NextGoalInSeconds(_milestoneName);

    protected override void OnMainMenuWindowChange(EventMainMenuWindowChange change)
    {
        base.OnMainMenuWindowChange(change);
        // The window event can come before Init has supplied any data.
        if (Data is not null)
            UpdateTimer();
    }

    protected override void OnDisable() => _countdownCoroutine.Stop();
}
