/*
 * Shows the gold amount from the title's values and pays it out once the ad has finished. Init
 * writes the amount, OnClaimWithAd starts the ad, and OnAdWatched does the payout: the event, the
 * local balance, the server request and the day's mark, after which the popup closes. Any other ad
 * result leaves all of this undone and the popup open.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Consumables;

/// <summary>For one ad, the gold that the title's values name; once a day, by the day's own key on the device.</summary>
public sealed partial class PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime : AbstractAdOfferPopup
{
    public const string ShownTodayKey = "LimitedTimeOfferPurchase_onceInADayshowCount";

    private Label _goldToGiveText = null!;

    /// <summary>The ad that the popup shows before it closes.</summary>
    private ShowAdAndClosePopup _ad = null!;

    /// <summary>
    /// Looked up anew at each read; a missing value counts as 0.
    /// </summary>
    private static int Amount =>
        PlayfabDataManager.Instance.TitleCustomValues.GetValueOrDefault(Keys.CustomValues.LimitedTimeOfferHC)?.Value
        ?? 0;

    public override void Init(PopupData data)
    {
        base.Init(data);
        _goldToGiveText.Text = Amount.ToString(CultureInfo.InvariantCulture);
    }

    public override void OnClaimWithAd() => AdSettings.Instance.ShowPlacement(_ad._placement, OnAdWatched);

    private void OnAdWatched(AdResultTypes result)
    {
        if (result != AdResultTypes.Finished)
            return;
        // Read once, so that the event, the local balance and the server request carry the same
        // number.
        var amount = Amount;
        EventManager.Send(
            EventSourceChange.Create("LimitedTimeOffer", "HardCurrency", amount, ResourceEventItemTypes.RewardedVideo)
        );
        PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.HardCurrency, amount, sendEvent: true);
        PlayfabDataManager.Instance.RequestCollectRewards(
            "LimitedTimeOffer",
            [new PlayfabItemContent("Currency_HC", amount)],
            _ => { }
        );
        OnBoardNotClaimedToday.MarkClaimed(ShownTodayKey);
        if (DebugSettings.LogsActive)
            Log.Info("playerPrefsNam:" + OnBoardNotClaimedToday.Today(ShownTodayKey));
        ClosePopup();
    }
}
