/*
 * Tracks when the subscription and the period of unlimited chest keys end, measured against
 * ServerTime. UpdateSubscriberTime has to run after either subscription date changes: it sets
 * IsSubscriber, tells the listeners, restarts the countdown and stores the dates.
 * SubscriptionTimeControl then checks once a second and withdraws the benefits when the end is
 * near. The key period needs no countdown, since its remaining time is computed at each read.
 */
using System.Globalization;
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;

namespace Fenwick.Game.Backend.Local;

public sealed partial class PlayfabLocalLayer
{
    public const int UnlimitedKeyDurationInMinutes = 30;

    /// <summary>An end further away than a key period and some slack cannot be a real one.</summary>
    private const int UnlimitedKeyLimitSeconds = 1831;

    /// <summary>The game ends a subscription this early, so that it never gives a benefit which the server refuses.</summary>
    private static readonly TimeSpan ExpiryMargin = TimeSpan.FromSeconds(10);

    private RoutineHandle _subscriptionCancelCoroutine;

    public DateTime SubscriptionExpireDate { get; set; }
    public DateTime SubscriptionExpireDatePurchaseOnly { get; set; }
    public DateTime RemainingUnlimitedEndTime;
    /// <summary>
    /// Part seconds are cut off, so the period already counts as over in its last second.
    /// </summary>
    public bool IsUnlimitedKey => RemainingUnlimitedTimeInSeconds > 0;

    /// <summary>Negative once the period of unlimited chest keys has ended.</summary>
    public int RemainingUnlimitedTimeInSeconds =>
        (int)(RemainingUnlimitedEndTime - ServerTime).TotalSeconds is < UnlimitedKeyLimitSeconds and var left
            ? left
            : 0;

    /// <summary>Works out from the two end dates whether the player is a subscriber, and stores them.</summary>
    public void UpdateSubscriberTime(bool updatePurchase)
    {
        // The later of the two dates decides, so a granted period cannot shorten a purchased one.
        var end =
            SubscriptionExpireDate > SubscriptionExpireDatePurchaseOnly
                ? SubscriptionExpireDate
                : SubscriptionExpireDatePurchaseOnly;
        IsSubscriber = end > ServerTime;
        MessageBroker.Publish(new EventSubscriptionUpdate());
        SubscriptionSettings.Instance?.HandleSubscriptionBenefits();
        // Without this, a countdown to the former end would keep running and end a subscription
        // that has just been extended.
        _subscriptionCancelCoroutine.Stop();
        if (IsSubscriber)
            _subscriptionCancelCoroutine = Routine.Start(SubscriptionTimeControl(end), owner: this);

        Store(DataKeys.SubscriptionExpirationDate, SubscriptionExpireDate);
        // The purchase date is written only for a purchase or when the key already exists, so a
        // granted period does not create the entry.
        if (updatePurchase || PlayerCustomData.ContainsKey(DataKeys.SubscriptionExpirationDatePurchaseOnly))
            Store(DataKeys.SubscriptionExpirationDatePurchaseOnly, SubscriptionExpireDatePurchaseOnly);
        SendCustomDataVeryInstant();
        PlayfabStoreSettings.Instance?.FinalizeSubscription();

        // The invariant culture keeps the date's text the same whatever the device's language.
        void Store(string key, DateTime date) =>
            UpdatePlayerCustomData(key, date.ToString(CultureInfo.InvariantCulture));
    }

    public void AddTimeToSubscription(TimeSpan time)
    {
        SubscriptionExpireDate += time;
        UpdateSubscriberTime(updatePurchase: false);
    }

    public void UnlimitedKeyClaim()
    {
        // Counts from now and does not add up: a claim with 20 minutes left gives 30, not 50. A
        // sum of 50 minutes, 3000 seconds, would pass UnlimitedKeyLimitSeconds and read as 0.
        RemainingUnlimitedEndTime = ServerTime.AddMinutes(UnlimitedKeyDurationInMinutes);
        UpdatePlayerCustomData(DataKeys.UnlimitedKeyEndTime, JsonHelper.Serialize(RemainingUnlimitedEndTime));
        SendCustomDataInstant();
    }

    private IEnumerable<Wait> SubscriptionTimeControl(DateTime end)
    {
        TimeSpan left;
        do
        {
            yield return Wait.Seconds(1);
            // For an end at 12:00:00 the loop finishes at the first check from 11:59:50 on.
            left = end - (ServerTime + ExpiryMargin);
            if (DebugSettings.LogsActive && DebugSettings.Instance.SubscriptonTimeLogging)
                Log.Info("Subscription timing remaining seconds:" + left.TotalSeconds);
        } while (left > TimeSpan.Zero);

        // The flag may have been cleared during the wait, and then there is nothing left to
        // withdraw or announce.
        if (!IsSubscriber)
            yield break;
        SendUpdateEvent(PlayfabLocalLayerUpdateTypes.LocalPlayerData);
        IsSubscriber = false;
        SubscriptionSettings.Instance?.HandleSubscriptionBenefits();
        MessageBroker.Publish(new EventSubscriptionUpdate());
    }
}
