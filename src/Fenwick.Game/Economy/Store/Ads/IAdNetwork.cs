namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>What an ad network reports about one shown ad's earnings.</summary>
public sealed record AdImpression(string UnitId, string NetworkName, string Placement, double Revenue);

/// <summary>
/// The ad network as the game sees it: units that load one ad at a time and show it. Every event carries the unit's id
/// and arrives on the main thread.
/// </summary>
public interface IAdNetwork
{
    event Action<string>? AdLoaded;
    event Action<string>? AdLoadFailed;
    event Action<string>? AdDisplayed;
    event Action<string>? AdDisplayFailed;
    event Action<string>? AdHidden;
    event Action<string>? RewardReceived;
    event Action<AdImpression>? RevenuePaid;

    void Initialize(string sdkKey, string userId, bool hasUserConsent, Action onInitialized);

    bool IsAdReady(string unitId);

    void LoadAd(string unitId);

    void ShowAd(string unitId, string placement);

    void SetMuted(bool muted);
}

/// <summary>Asks the player whether ads may use what is known about him.</summary>
public interface IConsentService
{
    /// <summary>Hands on an error text, or null.</summary>
    void RequestInfoUpdate(Action<string?> onUpdated);

    /// <summary>Shows the form when one is needed, and hands on an error text or null once it is gone.</summary>
    void LoadAndShowFormIfRequired(Action<string?> onDismissed);

    /// <summary>The player's answer; false while he has given none.</summary>
    bool HasConsented { get; }
}
