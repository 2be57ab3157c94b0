namespace Fenwick.Game.Startup;

/// <summary>Values that A/B tests and campaigns change.</summary>
public sealed class RemoteConfigSettings : AbstractScriptableManager<RemoteConfigSettings>
{
    // TODO(Startup): the value of the applied variants, and the default while the manager is not loaded.
    public static string GetVersion(string key, string defaultValue) => defaultValue;

    public OfferConfigData OfferConfigData { get; set; } = new();

    public static RemoteConfigSettings CreateAsset() => new();
}
