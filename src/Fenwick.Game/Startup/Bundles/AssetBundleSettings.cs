namespace Fenwick.Game.Startup.Bundles;

/// <summary>Fetches bundles from the server into the cache, checked by their hash, and loads them from there.</summary>
public sealed class AssetBundleSettings : AbstractScriptableManager<AssetBundleSettings>
{
    public List<BRAssetBundleData> AllBundles = [];
    public Dictionary<BRAssetBundleData, AssetBundleRequest> Requests = [];
    private IBundleController _bundleController = null!;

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
        if (Requests.TryGetValue(bundle, out var request))
        {
            request.ResultCallbackToOutside += resultCallback;
            request.ErrorCallbackToOutside = errorCallback;
            if (requestType > request.RequestType)
                request.RequestType = requestType;
            return;
        }
        request = new(bundle, resultCallback, errorCallback, OnResult, OnError, requestType);
        Requests.Add(bundle, request);
        if (bundle.BundleStatu == BundleStatus.Downloaded)
            _bundleController.Load(request);
        else
            _bundleController.Download(request);
    }

    /// <summary>Its work may go on, but nobody hears of it.</summary>
    public void ClearRequest(BRAssetBundleData bundle)
    {
        if (Requests.Remove(bundle, out var request))
            request.Abandon();
    }

    public void Unload(BRAssetBundleData bundle)
    {
        if (bundle.BundleStatu == BundleStatus.Loaded)
            (bundle.Bundle, bundle.BundleStatu) = (null, BundleStatus.Downloaded);
        MemoryManagerMono.UnloadUnusedAssets();
    }

    public void RefreshDownloadedBundles() => _bundleController.RefreshDownloadedBundles(AllBundles);

    protected override void OnInitilaztionComplete()
    {
        _bundleController = new FirebaseBundleController();
        RefreshDownloadedBundles();
        Handle<EventMatchMakingCancel>(_ => AbandonAll());
    }

    protected override void OnDestroyComplete()
    {
        foreach (var bundle in AllBundles)
            (bundle.Bundle, bundle.BundleStatu) = (null, BundleStatus.None);
        foreach (var request in Requests.Values)
            request.Host.StopRoutines();
    }

    private void AbandonAll()
    {
        foreach (var request in Requests.Values)
            request.Abandon();
    }

    private void OnResult(AssetBundleRequest request)
    {
        if (DebugSettings.LogsActive)
            Log.Info("BUNDLE SYSTEM - Bundle Dowloaded succesfully : " + request.AssetBundleData.BundleName);
        Forget(request);
        request.ResultCallbackToOutside?.Invoke(request.AssetBundleData.BundleStatu);
    }

    private void OnError(AssetBundleRequest request)
    {
        Forget(request);
        request.ErrorCallbackToOutside?.Invoke();
    }

    /// <summary>
    /// Forgotten before its callers hear, so that one who asks again from his callback starts afresh. A request that
    /// was cleared may end after another has taken its place.
    /// </summary>
    private void Forget(AssetBundleRequest request)
    {
        if (Requests.GetValueOrDefault(request.AssetBundleData) == request)
            Requests.Remove(request.AssetBundleData);
        request.Host.Object.Destroy();
    }
}
