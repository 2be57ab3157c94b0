namespace Fenwick.Game.Startup.Boot;

/// <summary>Chooses the build flavour, before anything else starts.</summary>
public sealed class SkinnableGameSystem : AbstractScriptableManager<SkinnableGameSystem>
{
    /// <summary>The identifier this executable is installed under, on every platform.</summary>
    public const string RunningAppId = "game.fenwick";
    private static readonly SkinnableGameData Standard = new();
    private static string? _defaultNetworkVersion;

    public SkinnableGameData?[] AllSkinnables = [];
    public SkinnableGameData? CurrentSkin;

    static SkinnableGameSystem() => Runtime.Resetting += () => _defaultNetworkVersion = null;

    /// <summary>The chosen flavour, or the standard one while none is.</summary>
    public static SkinnableGameData Flavour => Instance?.CurrentSkin ?? Standard;

    public static SkinnableGameSystem CreateAsset() => new() { AllSkinnables = [Standard] };

    protected override void OnInitilaztionComplete()
    {
        CurrentSkin = Array.Find(
            AllSkinnables,
            skin => skin is not null && (skin.AndroidBundle == RunningAppId || skin.iOSBundleId == RunningAppId)
        );
        _defaultNetworkVersion ??= GameConfig.PhotonNetworkVersion;
        // Without a flavour of this build the version stays unprefixed rather than failing the boot.
        GameConfig.PhotonNetworkVersion = (CurrentSkin?.NetworkVersionPrefix ?? "") + _defaultNetworkVersion;
    }
}
