namespace Fenwick.Game.Economy.Offers;

/// <summary>The countdowns that several screens share. A purchase ends the one that was selling it.</summary>
public sealed class TimerHandlerSettings : AbstractScriptableManager<TimerHandlerSettings>
{
    public TimerHandler[] IapControlTimedItemArray { get; init; } = [];

    /// <summary>The starter pack's.</summary>
    public TimerHandler Offer { get; init; } = null!;
    public TimerHandler XMasEvent { get; init; } = null!;
    public TimerHandler RewardedVideoCooldown { get; init; } = null!;

    public static TimerHandlerSettings CreateAsset()
    {
        var offer = new TimerHandler
        {
            // The starter pack's offer in the document counts down under this name, so the two show one time.
            TimerName = MonetizationSettings.OfferTimerPrefix + "StarterPack" + Keys.ItemId.StarterPack,
            Hours = 48,
            IAPItemContainsForTerminate = Keys.ItemId.StarterPack,
        };
        return new()
        {
            Offer = offer,
            XMasEvent = new() { TimerName = "winter_event", Hours = 168 },
            RewardedVideoCooldown = new() { TimerName = "rewarded_video_cooldown", Hours = 0.25f },
            IapControlTimedItemArray = [offer],
        };
    }

    protected override void OnInitilaztionComplete() => Handle<EventPurchaseValidate>(OnPurchaseValidate);

    private void OnPurchaseValidate(EventPurchaseValidate purchase)
    {
        foreach (
            var handler in IapControlTimedItemArray.Where(handler =>
                purchase.Product.Id.Contains(handler.IAPItemContainsForTerminate)
            )
        )
            handler.Terminate();
    }
}
