namespace Fenwick.Game.Startup.Bundles;

/// <summary>Where a bundle is. Only from <see cref="Downloaded"/> on is it in the cache.</summary>
public enum BundleStatus
{
    InternalErrorFailed = 0,
    Failed = 1,
    None = 2,
    Unloaded = 3,
    Waiting = 4,
    Downloading = 5,
    Downloaded = 6,
    Loaded = 7,
}

/// <summary>What is wanted of a bundle; the higher wish includes the lower.</summary>
public enum BundleRequestTypes
{
    Download = 0,
    Load = 1,
}

/// <summary>A file of content that the server hands out and the game keeps.</summary>
public sealed class BRAssetBundleData
{
    private const string CacheFolder = "Bundles96";

    public required string BundleName { get; init; }

    /// <summary>Its path under the server's bundle folder.</summary>
    public required string StorageLocationFirebase { get; init; }
    public int Version { get; init; }

    /// <summary>Its bytes, while it is loaded.</summary>
    public byte[]? Bundle { get; set; }
    public BundleStatus BundleStatu { get; set; } = BundleStatus.None;
    public string CacheFile => CacheFileOf(Version);

    public string CacheFileOf(int version) =>
        Path.Combine(DataFolder.Root, CacheFolder, version > 0 ? $"{BundleName}_{version}" : BundleName);
}

/// <summary>One bundle on its way, shared by everyone who has asked for it.</summary>
public sealed class AssetBundleRequest(BRAssetBundleData bundle)
{
    public BRAssetBundleData AssetBundleData => bundle;
    public BundleRequestTypes RequestType { get; set; }
    public Action<BundleStatus>? ResultCallbackToOutside { get; set; }
    public Action? ErrorCallbackToOutside { get; set; }
    public float DownloadProgress { get; set; }

    /// <summary>The download goes on into the cache, but nobody hears of it.</summary>
    public void Abandon() =>
        (ResultCallbackToOutside, ErrorCallbackToOutside, RequestType) = (null, null, BundleRequestTypes.Download);
}
