namespace Fenwick.Game.Startup.Bundles;

/// <summary>One bundle on its way, shared by everyone who has asked for it.</summary>
public sealed class AssetBundleRequest
{
    /// <summary>Runs the request's routines, on an object of its own named after the bundle.</summary>
    public readonly BundleRequestHost Host;
    public readonly BRAssetBundleData AssetBundleData;

    /// <summary>The manager's own handlers, which pass the end on to the callers.</summary>
    public readonly Action<AssetBundleRequest> ResultCallback;
    public readonly Action<AssetBundleRequest> ErrorCallback;

    /// <summary>Every caller hears of the result, but only the last of an error.</summary>
    public Action<BundleStatus>? ResultCallbackToOutside;
    public Action? ErrorCallbackToOutside;
    public BundleRequestTypes RequestType;
    public float DownloadProgress;
    public BundleAddress? FirebaseURL;

    public AssetBundleRequest(
        BRAssetBundleData assetBundleData,
        Action<BundleStatus>? resultCallbackToOutside,
        Action? errorCallbackToOutside,
        Action<AssetBundleRequest> resultCallback,
        Action<AssetBundleRequest> errorCallback,
        BundleRequestTypes requestType
    )
    {
        AssetBundleData = assetBundleData;
        (ResultCallbackToOutside, ErrorCallbackToOutside) = (resultCallbackToOutside, errorCallbackToOutside);
        (ResultCallback, ErrorCallback, RequestType) = (resultCallback, errorCallback, requestType);
        Host = new SceneObject(assetBundleData.BundleName + "_Dowloader").Add<BundleRequestHost>();
    }

    /// <summary>The work goes on, but nobody hears of it.</summary>
    public void Abandon() =>
        (ResultCallbackToOutside, ErrorCallbackToOutside, RequestType) = (null, null, BundleRequestTypes.Download);
}
