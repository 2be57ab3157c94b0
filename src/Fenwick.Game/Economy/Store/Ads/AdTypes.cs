namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>The kinds of ad unit.</summary>
public enum AdTypes
{
    RewardedVideo = 0,
    Interstitial = 1,
    ExpensiveRewardedVideo = 2,
}
