namespace Fenwick.Game.Economy.Chests.Timed;

// The charge clock, always on the server's time.
public partial class TimedItemData
{
    private const float DailyChargeHours = 24;

    /// <summary>
    /// Charges waiting now. Never below 0: a shared currency can stand above the maximum, and a record written by the
    /// server can lie a few seconds ahead of the game's view of its clock.
    /// </summary>
    public int AvaibleCollectCount
    {
        get
        {
            if (!PlayfabDataManager.Instance.Exists() || TitleData is not { } title || PlayerData is not { } player)
                return 0;
            var (owned, max) = (CurrentItemCount, MaximumCharge);
            if (owned >= max && !_sharedCatalogItem)
                return 0;
            var now = Now;
            var hours = (now - player.LastCollectedTime).TotalHours;
            var steps = (int)MathF.Floor((float)(hours / title.ChargeTimeInHours));
            if (steps == 0 && title.ChargeTimeInHours == DailyChargeHours)
                steps = now.DayOfYear != player.LastCollectedTime.DayOfYear ? 1 : 0;
            var count = Math.Min((int)MathF.Floor(title.ChargeAmount * steps), max - owned);
            return count + owned > max ? 0 : Math.Max(0, count);
        }
    }

    public int TotalCount => CurrentItemCount + AvaibleCollectCount;

    /// <summary>Until the next charge; a daily item charges at the start of the server's next day.</summary>
    public TimeSpan RemainingTimeTillNextFill
    {
        get
        {
            if (PlayerData is not { } player)
                return TimeSpan.Zero;
            var last = player.LastCollectedTime;
            return ChargeTimeInHours != DailyChargeHours
                ? last.AddHours(ChargeTimeInHours * (AvaibleCollectCount + 1)) - Now
                : last.Date.AddDays(1) - Now;
        }
    }

    public string TimeNextFillTimeString => RemainingTimeTillNextFill.GetHHMMSSTimeFormat();

    public bool RewardedVideoAvaible =>
        TitleData is { RewardedVideoActive: true }
        && PlayerData is not null
        && LocalData is { RewardedVideoCollected: false }
        && !AdsToBuyButton.VTDVerified;

    private static DateTime Now => PlayfabDataManager.Instance.CurrentPlayfabServerTime;

    public void RewardedVideoClaimed() => TimedItemsSettings.Instance.UpdateTimedItemDataLocal(this, true);

    /// <summary>At most one item holds the reminder that it lies full: the first that asks.</summary>
    public void TryScheduleYouForgotNotification()
    {
        if (TargetNotificationDataForYouForgot?.Invoke() is not { } reminder)
            return;
        // The item's own maximum, which neither a pass nor a lower cap changes.
        var full = TitleData is { } title && CurrentItemCount + AvaibleCollectCount >= title.MaximumCharge;
        if (
            _sendFullForgotNotification
            && full
            && (RegisteredYouForgotNotificationId == "" || RegisteredYouForgotNotificationId == ID)
        )
        {
            BrambleNotificationManager.ScheduleNotification(
                reminder,
                Clock.Now.AddSeconds(YouForgotNotificationReminderTimeInSeconds)
            );
            RegisteredYouForgotNotificationId = ID;
            return;
        }
        BrambleNotificationManager.CancelScheduledNotification(reminder);
        if (RegisteredYouForgotNotificationId == ID)
            RegisteredYouForgotNotificationId = "";
    }

    public void TryScheduleWhenAvaibleNotification()
    {
        var assets = TargetNotificationDataForWhenAvaibleArray.Select(asset => asset()).ToList();
        if (assets.Count == 0)
            return;
        var charging = CurrentItemCount + AvaibleCollectCount < MaximumCharge;
        foreach (var asset in assets)
            if (charging)
                BrambleNotificationManager.ScheduleNotification(asset, Clock.Now + RemainingTimeTillNextFill);
            else
                BrambleNotificationManager.CancelScheduledNotification(asset);
    }
}
