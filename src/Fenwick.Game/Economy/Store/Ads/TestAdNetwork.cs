namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>
/// Stands in for an ad network: every unit has an ad as soon as it is asked for one, and showing it puts up the
/// <see cref="TestAdPanel"/>, which answers as a network would: reward received, then hidden; or hidden alone.
/// </summary>
public sealed class TestAdNetwork : IAdNetwork
{
    public const string PlatformName = "TestAds";
    private readonly HashSet<string> _loaded = [];

    public event Action<string>? AdLoaded;
    public event Action<string>? AdLoadFailed;
    public event Action<string>? AdDisplayed;
    public event Action<string>? AdDisplayFailed;
    public event Action<string>? AdHidden;
    public event Action<string>? RewardReceived;
    public event Action<AdImpression>? RevenuePaid;

    public bool HasUserConsent { get; private set; }
    public bool IsMuted { get; private set; }

    public void Initialize(string sdkKey, string userId, bool hasUserConsent, Action onInitialized)
    {
        HasUserConsent = hasUserConsent;
        Log.Info($"Test ads ({sdkKey}) for {userId}, consent {hasUserConsent}");
        onInitialized();
    }

    public bool IsAdReady(string unitId) => _loaded.Contains(unitId);

    public void LoadAd(string unitId)
    {
        if (_loaded.Add(unitId))
            AdLoaded?.Invoke(unitId);
    }

    public void ShowAd(string unitId, string placement)
    {
        if (!_loaded.Remove(unitId))
        {
            AdDisplayFailed?.Invoke(unitId);
            return;
        }
        AdDisplayed?.Invoke(unitId);
        RevenuePaid?.Invoke(new(unitId, PlatformName, placement, 0));
        TestAdPanel.Show(
            placement,
            finished =>
            {
                if (finished)
                    RewardReceived?.Invoke(unitId);
                AdHidden?.Invoke(unitId);
            }
        );
    }

    public void SetMuted(bool muted) => IsMuted = muted;

    /// <summary>For tests: the next load of the unit fails.</summary>
    internal void FailLoad(string unitId) => AdLoadFailed?.Invoke(unitId);
}
