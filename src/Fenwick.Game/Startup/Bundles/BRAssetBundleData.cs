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

/// <summary>A file of content that the server hands out and the game keeps. Two are the same bundle when their names are.</summary>
public sealed class BRAssetBundleData : IEquatable<BRAssetBundleData>
{
    private const string CacheFolder = "Bundles96";

    public string BundleName = "";

    /// <summary>Its path under the server's bundle folder, for this platform.</summary>
    public string _storageLocationInFirebaseAndroid = "";
    public string _storageLocationInFirebaseIos = "";
    public string _storageLocationInFirebasePc = "";
    public int Version;

    /// <summary>In KB.</summary>
    public float Size;

    /// <summary>Its bytes, while it is loaded.</summary>
    public byte[]? Bundle;
    public BundleStatus BundleStatu = BundleStatus.None;

    /// <summary>The game runs as a player's build, never inside an editor, so this platform's path is the one.</summary>
    public string StorageLocationFirebase => _storageLocationInFirebaseAndroid;
    public string CacheFile => CacheFileOf(Version);

    public string CacheFileOf(int version)
    {
        var folder = Path.Combine(DataFolder.Root, CacheFolder);
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, version > 0 ? $"{BundleName}_{version}" : BundleName);
    }

    public bool Equals(BRAssetBundleData? other) => other is not null && other.BundleName == BundleName;

    public override bool Equals(object? obj) => Equals(obj as BRAssetBundleData);

    public override int GetHashCode() => BundleName.GetHashCode(StringComparison.Ordinal);
}
