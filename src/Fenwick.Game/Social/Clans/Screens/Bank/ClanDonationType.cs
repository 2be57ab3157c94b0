namespace Fenwick.Game.Social.Clans.Screens.Bank;

/// <summary>How a donation button pays: by a timed gift, by an advert, or from the player's own purse.</summary>
public enum ClanDonationType
{
    TimedItem = 0,
    WatchAds = 1,
    Direct = 2,
}
