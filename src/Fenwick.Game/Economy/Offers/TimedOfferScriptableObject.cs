namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond its timer.
/// <summary>An offer that lasts as long as its countdown.</summary>
public class TimedOfferScriptableObject : Asset
{
    public TimerHandler TimerHandler { get; set; } = new();

    // TODO(Economy/Offers): the offer popup and the shortfalls it answers; until then it offers nothing.
    public PopupData? OfferPopup => null;

    public PopupData? GetOffer(PriceAndCurrency price) => null;
}
