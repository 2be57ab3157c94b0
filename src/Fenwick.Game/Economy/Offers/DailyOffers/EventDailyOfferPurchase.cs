namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>A daily deal was taken, bought or for nothing.</summary>
public sealed class EventDailyOfferPurchase : CustomEvent
{
    public PlayfabItemContent Content = null!;

    public static EventDailyOfferPurchase Create(PlayfabItemContent content)
    {
        var created = EventPool<EventDailyOfferPurchase>.Create();
        created.Content = content;
        return created;
    }
}
