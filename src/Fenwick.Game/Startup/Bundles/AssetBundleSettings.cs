namespace Fenwick.Game.Startup.Bundles;

/// <summary>Fetches bundles from the server into the cache, checked by their hash, and loads them from there.</summary>
public sealed class AssetBundleSettings : AbstractScriptableManager<AssetBundleSettings>
{
    public List<BRAssetBundleData> AllBundles { get; init; } = [];

    /// <summary>By bundle name.</summary>
    public Dictionary<string, AssetBundleRequest> Requests { get; } = [];
    public bool IsBusy => Requests.Count > 0;

    /// <summary>The game's own maps are built in, so it ships with no bundles.</summary>
    public static AssetBundleSettings CreateAsset() => new();

    /// <summary>Asks the server for the address and hash of a stored file; with no server there is none to ask.</summary>
    public static void GetFirebaseURL(string path, Action<BundleAddress> onResult, Action<string> onError)
    {
        if (!BackendClient.HasCurrent)
        {
            onError("there is no server to ask");
            return;
        }
        BackendClient.Current.Send(Routes.Bundle, new(path), onResult, error => onError(error.Report));
    }

    /// <summary>Every caller hears of the result, but only the last of an error.</summary>
    public void AddBundleRequest(
        BRAssetBundleData bundle,
        BundleRequestTypes requestType,
        Action<BundleStatus>? resultCallback,
        Action? errorCallback
    )
    {
        if (bundle.BundleStatu == BundleStatus.Loaded)
        {
            resultCallback?.Invoke(BundleStatus.Loaded);
            return;
        }
        var isNew = Requests.TryAdd(bundle.BundleName, new(bundle));
        var request = Requests[bundle.BundleName];
        request.ResultCallbackToOutside += resultCallback;
        request.ErrorCallbackToOutside = errorCallback;
        if (requestType > request.RequestType)
            request.RequestType = requestType;
        if (!isNew)
            return;
        if (bundle.BundleStatu == BundleStatus.Downloaded)
            Load(request);
        else
            Download(request);
    }

    public void ClearRequest(BRAssetBundleData bundle)
    {
        if (Requests.Remove(bundle.BundleName, out var request))
            request.Abandon();
    }

    public void Unload(BRAssetBundleData bundle)
    {
        if (bundle.BundleStatu == BundleStatus.Loaded)
            (bundle.Bundle, bundle.BundleStatu) = (null, BundleStatus.Downloaded);
        MemoryManagerMono.UnloadUnusedAssets();
    }

    public void RefreshDownloadedBundles()
    {
        foreach (
            var bundle in AllBundles.Where(bundle =>
                bundle.BundleStatu < BundleStatus.Downloaded && File.Exists(bundle.CacheFile)
            )
        )
            bundle.BundleStatu = BundleStatus.Downloaded;
    }

    protected override void OnInitilaztionComplete()
    {
        RefreshDownloadedBundles();
        Handle<EventMatchMakingCancel>(_ => AbandonAll());
    }

    protected override void OnDestroyComplete()
    {
        AbandonAll();
        foreach (var bundle in AllBundles)
            (bundle.Bundle, bundle.BundleStatu) = (null, BundleStatus.None);
    }

    private void AbandonAll()
    {
        foreach (var request in Requests.Values)
            request.Abandon();
    }

    private void Download(AssetBundleRequest request)
    {
        request.AssetBundleData.BundleStatu = BundleStatus.Downloading;
        GetFirebaseURL(
            request.AssetBundleData.StorageLocationFirebase,
            address =>
                BackendClient.Current.Download(
                    address,
                    share => request.DownloadProgress = share,
                    bytes => Store(request, bytes),
                    error => Fail(request, "Downloading URL", error.Report)
                ),
            error => Fail(request, "Get URL", error)
        );
    }

    private void Store(AssetBundleRequest request, byte[] bytes)
    {
        var bundle = request.AssetBundleData;
        try
        {
            DataFolder.WriteAtomic(bundle.CacheFile, bytes);
            for (var older = 0; older < bundle.Version; older++)
                File.Delete(bundle.CacheFileOf(older));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail(request, "File write", error.Message);
            return;
        }

        bundle.BundleStatu = BundleStatus.Downloaded;
        if (request.RequestType == BundleRequestTypes.Load)
            Load(request);
        else
            Succeed(request);
    }

    private void Load(AssetBundleRequest request)
    {
        var bundle = request.AssetBundleData;
        try
        {
            (bundle.Bundle, bundle.BundleStatu) = (File.ReadAllBytes(bundle.CacheFile), BundleStatus.Loaded);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Fail(request, "File load from", error.Message);
            return;
        }
        Succeed(request);
    }

    private void Succeed(AssetBundleRequest request)
    {
        Log.Info("BUNDLE SYSTEM - Bundle Dowloaded succesfully : " + request.AssetBundleData.BundleName);
        Forget(request);
        request.ResultCallbackToOutside?.Invoke(request.AssetBundleData.BundleStatu);
    }

    private void Fail(AssetBundleRequest request, string stage, string error)
    {
        request.AssetBundleData.BundleStatu = BundleStatus.Failed;
        CrashlyticsEventSettings.LogException(
            new IOException(
                $"BUNDLE SYSTEM - Firebase {stage} Error : {error}. Bundle name : {request.AssetBundleData.BundleName}"
            )
        );
        Forget(request);
        request.ErrorCallbackToOutside?.Invoke();
    }

    /// <summary>A request that was cleared may end after another has taken its place.</summary>
    private void Forget(AssetBundleRequest request)
    {
        if (Requests.GetValueOrDefault(request.AssetBundleData.BundleName) == request)
            Requests.Remove(request.AssetBundleData.BundleName);
    }
}
