namespace Fenwick.Game.Startup.Boot;

/// <summary>Chooses the build flavour, before anything else starts.</summary>
public sealed class SkinnableGameSystem : AbstractScriptableManager<SkinnableGameSystem>
{
    public const string RunningAppId = "game.fenwick";
    private static readonly SkinnableGameData Standard = new();
    private static string? _defaultNetworkVersion;

    static SkinnableGameSystem() => Runtime.Resetting += () => _defaultNetworkVersion = null;

    /// <summary>The chosen flavour, or the standard one while none is.</summary>
    public static SkinnableGameData Flavour => Instance?.CurrentSkin ?? Standard;
    public SkinnableGameData[] AllSkinnables { get; init; } = [];
    public SkinnableGameData? CurrentSkin { get; private set; }

    public static SkinnableGameSystem CreateAsset() => new() { AllSkinnables = [Standard] };

    protected override void OnInitilaztionComplete()
    {
        CurrentSkin = Array.Find(AllSkinnables, skin => skin.AppId == RunningAppId);
        _defaultNetworkVersion ??= GameConfig.PhotonNetworkVersion;
        GameConfig.PhotonNetworkVersion = Flavour.NetworkVersionPrefix + _defaultNetworkVersion;
    }
}
