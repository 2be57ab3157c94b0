/*
 * Holds the countdowns that several screens read, each built in CreateAsset under a fixed name.
 * Once initialization completes, the settings listen for validated purchases and compare each one
 * with the handlers in IapControlTimedItemArray: those whose text occurs in the product id are
 * terminated, which also cancels their end notifications. Handlers outside that array are not
 * touched by a purchase.
 */
namespace Fenwick.Game.Economy.Offers;

/// <summary>The countdowns that several screens share. A purchase ends the one that was selling it.</summary>
public sealed class TimerHandlerSettings : AbstractScriptableManager<TimerHandlerSettings>
{
    private TimerHandler[] _iapControlTimedItemArray = [];
    private TimerHandler _offer = null!;
    private TimerHandler _xmasEvent = null!;
    private TimerHandler _rewardedVideoCooldown = null!;

    public TimerHandler[] IapControlTimedItemArray
    {
        get => _iapControlTimedItemArray;
        init => _iapControlTimedItemArray = value;
    }

    /// <summary>The starter pack's.</summary>
    public TimerHandler Offer
    {
        get => _offer;
        init => _offer = value;
    }
    public TimerHandler XMasEvent
    {
        get => _xmasEvent;
        init => _xmasEvent = value;
    }
    public TimerHandler RewardedVideoCooldown
    {
        get => _rewardedVideoCooldown;
        init => _rewardedVideoCooldown = value;
    }

    public static TimerHandlerSettings CreateAsset()
    {
        var offer = new TimerHandler
        {
            // The starter pack's offer in the document counts down under this name, so the two show one time.
            _name = MonetizationSettings.OfferTimerPrefix + "StarterPack" + Keys.ItemId.StarterPack,
            Hours = 48,
            IAPItemContainsForTerminate = Keys.ItemId.StarterPack,
        };
        // Offer and the array share one handler object, so a purchase that ends it through the
        // array is at once seen by whoever reads Offer. The hours 168 and 0.25 make seven days and
        // 15 minutes.
        return new()
        {
            Offer = offer,
            XMasEvent = new() { _name = "winter_event", Hours = 168 },
            RewardedVideoCooldown = new() { _name = "rewarded_video_cooldown", Hours = 0.25f },
            IapControlTimedItemArray = [offer],
        };
    }

    protected override void OnInitilaztionComplete() => Handle<EventPurchaseValidate>(OnPurchaseValidate);

    public void OnPurchaseValidate(EventPurchaseValidate purchase)
    {
        foreach (
            var handler in IapControlTimedItemArray.Where(handler =>
                purchase.Product.Id.Contains(handler.IAPItemContainsForTerminate)
            )
        )
            handler.Terminate();
    }
}
