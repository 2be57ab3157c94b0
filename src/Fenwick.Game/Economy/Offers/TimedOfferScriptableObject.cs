namespace Fenwick.Game.Economy.Offers;

// TODO(Economy/Offers): everything beyond its timer.
/// <summary>An offer that lasts as long as its countdown.</summary>
public class TimedOfferScriptableObject : Asset
{
    public TimerHandler TimerHandler { get; set; } = new();
}
