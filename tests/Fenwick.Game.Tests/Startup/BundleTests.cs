/*
 * Checks how asset bundle requests are merged, answered, cancelled and cached, using a local
 * server and files in the data folder. Requests go through the shared AssetBundleSettings
 * instance, which keeps one entry per bundle name and reports back through callbacks. The tests
 * collect those callbacks in a list, so the order and number of answers can be compared along with
 * the bundle's status and cache files.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Startup;

public sealed class BundleTests : BackendGameTest
{
    /// <summary>
    /// Both callers hear a success, but only the later caller's error handler hears a failure,
    /// hence "second error" alone.
    /// </summary>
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
            _storageLocationInFirebaseAndroid = $"{PlayerId}.bin",
            Version = 2,
        };
        var served = DataFolder.PathOf("served");
        Server.Content.Bundles[bundle.StorageLocationFirebase] = new(served);
        DataFolder.WriteAtomic(served, [1, 2, 3]);
        // Version 1 is already in the cache when version 2 is requested, so the test can see when
        // the older file is removed.
        DataFolder.WriteAtomic(bundle.CacheFileOf(1), [0]);
        // The altered body has the same length as the served one and differs only in its last
        // byte, so a check of size alone would accept it.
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
        // Exactly one version remains: the new file after a good download, the old one after a bad
        // one.
        Assert.Equal((intact, !intact), (File.Exists(bundle.CacheFile), File.Exists(bundle.CacheFileOf(1))));
        Assert.False(AssetBundleSettings.Instance.IsBusy);
    }

    [Fact]
    public void A_request_is_known_by_the_bundles_name_and_a_cancelled_one_ends_unheard_while_a_loaded_one_answers_at_once()
    {
        var cached = new BRAssetBundleData { BundleName = "quay", Version = 3 };
        var bare = new BRAssetBundleData { BundleName = "yard" };
        // The version becomes part of the file name only when it is set: version 3 gives "quay_3",
        // while the default 0 gives plain "yard".
        Assert.Equal(("quay_3", "yard"), (Path.GetFileName(cached.CacheFile), Path.GetFileName(bare.CacheFile)));
        DataFolder.WriteAtomic(cached.CacheFile, [7]);
        var settings = AssetBundleSettings.Instance;
        settings.AllBundles = [cached, bare];
        settings.RefreshDownloadedBundles();
        Assert.Equal((BundleStatus.Downloaded, BundleStatus.None), (cached.BundleStatu, bare.BundleStatu));

        List<string> heard = [];
        settings.AddBundleRequest(bare, BundleRequestTypes.Download, status => heard.Add($"{status}"), null);
        // A different object with the same name joins the waiting request. The request rises from
        // Download to Load, and the status stays on the object that was asked for first.
        settings.AddBundleRequest(
            new BRAssetBundleData { BundleName = "yard" },
            BundleRequestTypes.Load,
            status => heard.Add($"again {status}"),
            () => heard.Add("error")
        );
        var request = Assert.Single(settings.Requests).Value;
        Assert.Equal(
            (BundleRequestTypes.Load, "yard_Dowloader", BundleStatus.Downloading),
            (request.RequestType, request.Host.Object.Name, bare.BundleStatu)
        );
        EventManager.Send(EventMatchMakingCancel.Create(default));
        Play(1);

        // Cancelling calls neither the result handlers nor the error handler of the merged
        // request.
        Assert.Empty(heard);
        settings.AddBundleRequest(cached, BundleRequestTypes.Load, status => heard.Add($"{status}"), null);
        settings.AddBundleRequest(cached, BundleRequestTypes.Load, status => heard.Add($"at once {status}"), null);
        // No frame runs between the two calls and this check, so a bundle already on disk is
        // loaded and answered within the call itself.
        Assert.Equal(["Loaded", "at once Loaded"], heard);
        Assert.Equal([7], cached.Bundle);
    }
}
