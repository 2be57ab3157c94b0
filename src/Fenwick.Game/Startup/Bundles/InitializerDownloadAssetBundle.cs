namespace Fenwick.Game.Startup.Bundles;

/// <summary>Waits until its bundles are in the cache, or loaded.</summary>
public sealed class InitializerDownloadAssetBundle : ContentInitializer
{
    public BRAssetBundleData[] AssetBundleData { get; init; } = [];
    public BundleRequestTypes RequestType { get; init; }

    protected override void BringIn()
    {
        foreach (var bundle in Array.FindAll(AssetBundleData, IsMissing))
            AssetBundleSettings.Instance.AddBundleRequest(bundle, RequestType, _ => CompleteIfReady(), OnError);
        CompleteIfReady();
    }

    protected override void OnErrorTestsEnded()
    {
        Array.ForEach(AssetBundleData, AssetBundleSettings.Instance.ClearRequest);
        base.OnErrorTestsEnded();
    }

    private bool IsMissing(BRAssetBundleData bundle) =>
        bundle.BundleStatu < (RequestType == BundleRequestTypes.Load ? BundleStatus.Loaded : BundleStatus.Downloaded);

    private void CompleteIfReady()
    {
        if (!AssetBundleData.Any(IsMissing))
            OnInializationCompleted();
    }
}
