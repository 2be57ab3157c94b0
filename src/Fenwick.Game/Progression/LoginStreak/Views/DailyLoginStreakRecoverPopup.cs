/*
 * Fills the offer to restore a lost streak each time it is enabled, and passes the player's choice
 * to the streak's controller, which does the paying and restoring. OnEnable wires the buttons,
 * reads the current price and then shows the lost day. The controller must be assigned before
 * either button is used.
 */
namespace Fenwick.Game.Progression.LoginStreak.Views;

/// <summary>
/// Offers to restore a lost streak: for hard currency, or for an ad when the day's price allows one and the player
/// has never paid. It shows the day that was lost and what it would have paid.
/// </summary>
public sealed partial class DailyLoginStreakRecoverPopup : Component
{
    public DailyLoginStreakMilestoneUIController _dailyLoginStreakMilestoneUIController = null!;
    public Button _recoverStreakWithAd = null!;
    public BuyWithCurrencyButton _recoverStreakWithGold = null!;
    public Label _dayNumber = null!;
    public Label _rewardName = null!;
    public Image _rewardIcon = null!;

    private static DailyLoginStreakSettings Streaks => DailyLoginStreakSettings.Instance;

    public void RecoverStreakWithGold() => _dailyLoginStreakMilestoneUIController.RecoverStreakWithHC();

    public void RecoverStreakWithAd() => _dailyLoginStreakMilestoneUIController.RecoverStreakWithAd();

    protected override void OnEnable()
    {
        // Cleared first, because OnEnable runs at each opening and a second handler would ask for
        // the ad twice on one click.
        _recoverStreakWithAd.Clicked.Clear();
        _recoverStreakWithAd.Clicked.Add(RecoverStreakWithAd);
        _recoverStreakWithAd.Object.SetActive(Streaks.HasRecoverWithAdOption() && !AdsToBuyButton.VTDVerified);
        _recoverStreakWithGold.Init(
            new(CurrencyTypes.HardCurrency, Streaks.GetRecoverPrice()),
            RecoverStreakWithGold,
            showSubscriberBenefits: true,
            activateInsufficientColor: true
        );
        ShowLostReward();
    }

    private void ShowLostReward()
    {
        // The lost day is the one after the last completed: progress 4 gives day 5, and no saved
        // streak gives day 1.
        var day = (Streaks.LastStreakData?.CP ?? 0) + 1;
        _dayNumber.Text = Loc.Text("FW_LoginStreak/Day", ("day", day));
        // With no step for that day, only the day number is updated.
        if (Streaks.GetMilestoneItemByDay(LoginStreakRewardType.DailyLoginStreak, day) is not { } step)
            return;
        // The window's last day marks the boost. If it is day 7, day 5 shows its count and name
        // while day 7 shows the boost's name; an empty window gives 0 and so the boost's name.
        var boostDay = Streaks.GetStreakRewards().LastOrDefault()?.NeededProgress ?? 0;
        var reward = new PlayfabItemContent(step.ItemId, step.ItemCount);
        _rewardName.Text =
            day < boostDay
                ? "x"
                    + step.ItemCount.ToCurrencyFormatString()
                    + " "
                    + (
                        reward.Currency != CurrencyTypes.None
                            ? reward.Currency.GetLocalizedCurrencyName()
                            : reward.CatalogItem?.DisplayName ?? ""
                    )
                : Streaks.LoginStreakBoostRewardDisplayName;
        if (reward.Currency != CurrencyTypes.None)
            _rewardIcon.Sprite = StoreSettings.Instance.GetCurrencyBigIcon(reward.Currency);
        else
            ContentIcons.Show(_rewardIcon, reward, step.ItemCount);
    }
}
