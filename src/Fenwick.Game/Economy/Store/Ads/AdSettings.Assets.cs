namespace Fenwick.Game.Economy.Store.Ads;

public sealed partial class AdSettings
{
    public static AdSettings CreateAsset() =>
        new()
        {
            // Neither the dearer rewarded ads nor interstitials are offered on the desktop.
            _expensiveAds = null,
            _showInstersial = null,
            rewardedAdUnitId = "3f1a9c07d2b84e61",
            EXPENSIVE_rewardedAdUnitId = "8b27e4d0a9c35f12",
            interstitialAdUnitId = "c94d1e7b60a2f835",
            ULTRA_EXPENSIVE_ADS = "5e08b3a1f7c26d94",
            SdkKey = "fenwick-desktop-test-ads",
            AttributionAppToken = "fw7desk2test",
        };
}
