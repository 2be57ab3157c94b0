namespace Fenwick.Game.Startup.Bundles;

/// <summary>Brings bundles into the cache and out of it.</summary>
public interface IBundleController
{
    void Download(AssetBundleRequest request);

    void Load(AssetBundleRequest request);

    void RefreshDownloadedBundles(List<BRAssetBundleData> bundles);

    IEnumerable<Wait> DownloadBundle(AssetBundleRequest request);
}
