namespace Fenwick.Game.Economy.Store.Ads;

public sealed partial class AdSettings
{
    public static AdSettings CreateAsset() =>
        new()
        {
            RewardedAdUnitId = "3f1a9c07d2b84e61",
            ExpensiveRewardedAdUnitId = "8b27e4d0a9c35f12",
            InterstitialAdUnitId = "c94d1e7b60a2f835",
            ULTRA_EXPENSIVE_ADS = "5e08b3a1f7c26d94",
            SdkKey = "fenwick-desktop-test-ads",
            AttributionAppToken = "fw7desk2test",
        };
}
