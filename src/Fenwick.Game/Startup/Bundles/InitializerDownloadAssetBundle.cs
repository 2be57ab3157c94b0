/*
 * Asks AssetBundleSettings for its bundles and completes from OnResult, or at once when there is
 * nothing to ask for.
 */
namespace Fenwick.Game.Startup.Bundles;

/// <summary>Waits until its bundles are in the cache, or loaded.</summary>
public sealed class InitializerDownloadAssetBundle : ContentInitializer
{
    public BRAssetBundleData[] _assetBundleData = [];
    public BundleRequestTypes _requestType;

    [RunTime]
    private List<BRAssetBundleData> _assetBundleDataListToDowload = [];

    protected override void BringIn()
    {
        foreach (var bundle in _assetBundleData)
        {
            if (_requestType == BundleRequestTypes.Download && bundle.BundleStatu > BundleStatus.Downloading)
                continue;
            // Listed before the request is made, because a bundle that is already loaded is
            // answered inside the call and OnResult reads this list.
            _assetBundleDataListToDowload.Add(bundle);
            AssetBundleSettings.Instance.AddBundleRequest(bundle, _requestType, OnResult, OnError);
        }
        if (_assetBundleDataListToDowload.Count == 0)
            OnInializationCompleted();
    }

    protected override void OnErrorTestsEnded()
    {
        // Clearing drops the callbacks, so a late answer no longer reaches this object.
        Array.ForEach(_assetBundleData, AssetBundleSettings.Instance.ClearRequest);
        base.OnErrorTestsEnded();
    }

    protected override void OnProcessesEnded()
    {
        _assetBundleDataListToDowload.Clear();
        base.OnProcessesEnded();
    }

    private void OnResult(BundleStatus status)
    {
        // Statuses are compared by order: for Download both Downloaded (6) and Loaded (7) are
        // enough, for Load only 7 is.
        var wanted = _requestType == BundleRequestTypes.Load ? BundleStatus.Loaded : BundleStatus.Downloaded;
        if (_assetBundleData.Length == 1 || _assetBundleDataListToDowload.All(bundle => bundle.BundleStatu >= wanted))
            OnInializationCompleted();
    }
}
