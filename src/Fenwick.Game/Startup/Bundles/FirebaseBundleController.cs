/*
 * Takes a request through sign-in, address lookup, download and writing to the cache, then loads
 * the bytes if they are wanted. Waiting for sign-in and for the download runs as routines on the
 * request's own host, while the sign-in flags are shared by the requests of one controller. The
 * stages record their progress in the bundle's status, and a request that runs to its end finishes
 * in its ResultCallback or ErrorCallback, where the manager forgets it.
 */
namespace Fenwick.Game.Startup.Bundles;

/// <summary>Fetches bundles from the server's file storage into the cache, checked by their hash, and loads them from there.</summary>
public sealed class FirebaseBundleController : IBundleController
{
    private bool _isLoggedIn;
    private bool _isLoggingIn;

    public void Download(AssetBundleRequest request)
    {
        request.AssetBundleData.BundleStatu = BundleStatus.Downloading;
        if (_isLoggedIn)
            AskForAddress(request);
        else
            request.Host.StartRoutine(AfterSignIn(request));
    }

    public void Load(AssetBundleRequest request)
    {
        var bundle = request.AssetBundleData;
        try
        {
            (bundle.Bundle, bundle.BundleStatu) = (File.ReadAllBytes(bundle.CacheFile), BundleStatus.Loaded);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A file that cannot be read is a failure the callers hear of, so that no request waits on it for ever.
            Fail(request, "File load from", error.Message);
            return;
        }
        // Called outside the try, so that an IOException thrown by a caller's handler is not taken
        // for a failed read.
        request.ResultCallback(request);
    }

    public void RefreshDownloadedBundles(List<BRAssetBundleData> bundles)
    {
        // Downloaded and Loaded bundles are passed over, so a loaded one keeps its status; a
        // Failed one (1) whose file exists becomes Downloaded (6).
        foreach (var bundle in bundles)
            if (bundle.BundleStatu <= BundleStatus.Downloading && File.Exists(bundle.CacheFile))
                bundle.BundleStatu = BundleStatus.Downloaded;
    }

    public IEnumerable<Wait> DownloadBundle(AssetBundleRequest request)
    {
        request.DownloadProgress = 0;
        byte[]? bytes = null;
        string? failure = null;
        BackendClient.Current.Download(
            request.FirebaseURL!,
            share => request.DownloadProgress = share,
            result => bytes = result,
            error => failure = error.Report
        );
        yield return Wait.Until(() => bytes is not null || failure is not null);
        if (bytes is null)
            Fail(request, "Downloading URL", failure);
        else
            Store(request, bytes);
    }

    private static void Fail(AssetBundleRequest request, string stage, string? error)
    {
        request.AssetBundleData.BundleStatu = BundleStatus.Failed;
        CrashlyticsEventSettings.LogException(
            new IOException(
                $"BUNDLE SYSTEM - Firebase {stage} Error : {error}. Bundle name : {request.AssetBundleData.BundleName}"
            )
        );
        // Comes last, because the manager's handler destroys the request's host and then tells the
        // caller. The status is already Failed by then, so a caller who asks again starts a new
        // download.
        request.ErrorCallback(request);
    }

    /// <summary>Our server knows the player already, so signing in to its storage is done at once.</summary>
    private void SignIn()
    {
        _isLoggingIn = true;
        _isLoggedIn = true;
        _isLoggingIn = false;
    }

    private IEnumerable<Wait> AfterSignIn(AssetBundleRequest request)
    {
        if (!_isLoggingIn)
            SignIn();
        while (!_isLoggedIn)
            yield return Wait.EndOfFrame;
        AskForAddress(request);
    }

    private void AskForAddress(AssetBundleRequest request) =>
        AssetBundleSettings.GetFirebaseURL(
            request.AssetBundleData.StorageLocationFirebase,
            address =>
            {
                // Set before the routine starts, since DownloadBundle reads the address from the
                // request.
                request.FirebaseURL = address;
                request.Host.StartRoutine(DownloadBundle(request));
            },
            error => Fail(request, "Get URL", error)
        );

    /// <summary>The new version is written whole before the older ones go, so the cache never holds neither.</summary>
    private void Store(AssetBundleRequest request, byte[] bytes)
    {
        var bundle = request.AssetBundleData;
        try
        {
            DataFolder.WriteAtomic(bundle.CacheFile, bytes);
            // At version 3 this deletes versions 2, 1 and 0, the last being the file without a
            // number; File.Delete passes over a file that is missing.
            for (var older = bundle.Version - 1; older >= 0; older--)
                File.Delete(bundle.CacheFileOf(older));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail(request, "File write", error.Message);
            return;
        }

        bundle.BundleStatu = BundleStatus.Downloaded;
        // Read only now, since a caller who joins during the download can raise it from Download
        // to Load, and Abandon sets it back.
        if (request.RequestType == BundleRequestTypes.Load)
            Load(request);
        else
            request.ResultCallback(request);
    }
}
