using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Startup;

public sealed class BundleTests : BackendGameTest
{
    [Theory]
    [InlineData(true, BundleStatus.Loaded, "result result")]
    [InlineData(false, BundleStatus.Failed, "second error")]
    public void Callers_share_one_download_which_replaces_the_older_version_only_if_it_is_intact(
        bool intact,
        BundleStatus status,
        string expected
    )
    {
        var bundle = new BRAssetBundleData
        {
            BundleName = "pier",
            StorageLocationFirebase = $"{PlayerId}.bin",
            Version = 2,
        };
        var served = DataFolder.PathOf("served");
        Server.Content.Bundles[bundle.StorageLocationFirebase] = new(served);
        DataFolder.WriteAtomic(served, [1, 2, 3]);
        DataFolder.WriteAtomic(bundle.CacheFileOf(1), [0]);
        if (!intact)
            Wire.Answer = (path, response) =>
                path.StartsWith(Routes.BundleFiles, StringComparison.Ordinal)
                    ? new() { Content = new ByteArrayContent([1, 2, 4]) }
                    : response;

        List<string> heard = [];
        AssetBundleSettings.Instance.AddBundleRequest(
            bundle,
            BundleRequestTypes.Download,
            _ => heard.Add("result"),
            () => heard.Add("first error")
        );
        AssetBundleSettings.Instance.AddBundleRequest(
            bundle,
            BundleRequestTypes.Load,
            _ => heard.Add("result"),
            () => heard.Add("second error")
        );
        Play(1);

        Assert.Equal((status, expected), (bundle.BundleStatu, string.Join(' ', heard)));
        Assert.Equal(intact ? [1, 2, 3] : null, bundle.Bundle);
        Assert.Equal((intact, !intact), (File.Exists(bundle.CacheFile), File.Exists(bundle.CacheFileOf(1))));
        Assert.False(AssetBundleSettings.Instance.IsBusy);
    }
}
