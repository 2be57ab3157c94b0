/*
 * Picks the ad unit for a placement, shows it through the ad network and turns the network's
 * events into at most one result for the caller. ShowPlacement and ShowUltraExpensiveAds store the
 * callback and mark an ad as active before they hand over to the network. The event handlers then
 * sort by unit id into CallVideoResult or SendInstertialVideoResult, which empty the stored
 * callback, run it and start AfterAd. Rewarded and interstitial ads have one callback slot each,
 * so a later request replaces the callback of an earlier one. Network and Consent must be set by
 * the time OnInitilaztionComplete ends, since the other methods use Network unchecked.
 */
namespace Fenwick.Game.Economy.Store.Ads;

/// <summary>
/// Every ad the game shows. Screens call <see cref="ShowPlacement"/> and grant their reward only on
/// <see cref="AdResultTypes.Finished"/>; when no ad is loaded the callback is never called.
/// </summary>
public sealed partial class AdSettings : AbstractScriptableManager<AdSettings>
{
    private const string AdWatchCountInD0 = "AdWatchCountInD0";
    private const string RewardedWatchCountInD0 = "RewardedWatchCountInD0";
    private const string RewardedVideoWatchCount = "RewardedVideoWatchCount";
    private const float LoadingCloseDelay = 2;
    private const float LoadingCloseDelayOnHidden = 1;
    private const float ChatReconnectBudget = 10;

    /// <summary>How long a rewarded-ad button waits for a ready ad before it starts the network itself.</summary>
    public const float FORCE_ADS_INITIALIATION_WAIT_TIME_IN_SECONDS = 5;

    private OnBoardCheckBase? _expensiveAds;
    private OnBoardCheckBase? _showInstersial;
    public string CurrentCampaign = "";
    public AttributionData CurrentAttribution = new();
    public bool AgentsInitialized { get; private set; }
    public bool AdsLoading { get; private set; }
    private Action<AdResultTypes>? _rewardedVideoResult;
    private Action<AdResultTypes>? _instertialVideoResult;
    /// <summary>
    /// Raised just before an ad is shown and lowered at the end of AfterAd, so it stays true for a
    /// while after the player has been given his result.
    /// </summary>
    public bool IsAdActive { get; private set; }
    public string AttributionAppToken = "";
    public string rewardedAdUnitId = "";
    public string EXPENSIVE_rewardedAdUnitId = "";
    public string interstitialAdUnitId = "";
    public string ULTRA_EXPENSIVE_ADS = "";
    private readonly Dictionary<string, bool> _failedEventsDictionary = [];
    private bool _interstitialInitialized;
    public string SdkKey = "";

    /// <summary>An ad is on screen, or its after-effects are still running; loading and chat wait meanwhile.</summary>
    private bool _afterAdPending;

    /// <summary>The network that serves the ads, and the form that asks for consent.</summary>
    public IAdNetwork Network { get; set; } = null!;
    public IConsentService Consent { get; set; } = null!;

    public bool IsPlacementReady(Placements placement) => IsTargetAdReady(GetAdType(placement));

    /// <summary>
    /// Placements not named here fall to the last arm and count as rewarded, so a new interstitial
    /// placement must be added to the first arm or it will be served from the rewarded units.
    /// </summary>
    public static AdTypes GetAdType(Placements placement) =>
        placement switch
        {
            Placements.GameEndFullScreen or Placements.CampaingInterstialsAfterChest => AdTypes.Interstitial,
            Placements.ExpensiveAdsConsumable => AdTypes.ExpensiveRewardedVideo,
            _ => AdTypes.RewardedVideo,
        };

    /// <summary>
    /// A plain rewarded placement is ready when either rewarded unit has an ad, which matches the
    /// choice that ShowPlacement makes. The expensive type looks at its own unit alone.
    /// </summary>
    public bool IsTargetAdReady(AdTypes type) =>
        type switch
        {
            AdTypes.Interstitial => Network.IsAdReady(interstitialAdUnitId),
            AdTypes.ExpensiveRewardedVideo => Network.IsAdReady(EXPENSIVE_rewardedAdUnitId),
            _ => Network.IsAdReady(rewardedAdUnitId) || Network.IsAdReady(EXPENSIVE_rewardedAdUnitId),
        };

    /// <summary>Never throws. Nothing shown means no callback.</summary>
    public void ShowPlacement(Placements placementType, Action<AdResultTypes>? result)
    {
        if (!AgentsInitialized)
        {
            Log.Error("Not Initialized");
            return;
        }
        // Counted before readiness is checked, so on the install day a request that finds no ad
        // loaded still moves the counter.
        CountInstallDayRequest();
        Network.SetMuted(false);
        var name = placementType.ToString();
        if (GetAdType(placementType) == AdTypes.Interstitial)
        {
            EventManager.Send(EventShowInterstitial.Create());
            _instertialVideoResult = result;
            if (Network.IsAdReady(interstitialAdUnitId))
            {
                // Must come before ShowAd, because a network may raise its events inside that
                // call, as TestAdNetwork does with AdDisplayed. If the flags were set afterwards,
                // an early event would find nothing pending and would not start AfterAd.
                PrepareShow(name);
                Network.ShowAd(interstitialAdUnitId, name);
            }
            return;
        }
        if (placementType == Placements.ExpensiveAdsConsumable)
            return;
        EventManager.Send(EventRewardedVideoClick.Create(placementType));
        _rewardedVideoResult = result;
        // The expensive unit goes first and the ordinary one is the fallback: with both loaded the
        // expensive ad is shown, and the ordinary one stays loaded for a later request.
        var unit =
            Network.IsAdReady(EXPENSIVE_rewardedAdUnitId) ? EXPENSIVE_rewardedAdUnitId
            : Network.IsAdReady(rewardedAdUnitId) ? rewardedAdUnitId
            : null;
        if (unit == null)
            return;
        PrepareShow(name);
        CountInstallDayRewarded();
        Network.ShowAd(unit, name);
    }

    /// <summary>Starts looking for a top-price ad; <paramref name="onLoaded"/> runs once one is there.</summary>
    public void LoadUltraExpensiveAds(Action onLoaded)
    {
        // The wait has no time limit: it looks once a second until the unit is ready, and only
        // then runs the callback.
        Run(WaitForUltraExpensive(onLoaded));
        Network.LoadAd(ULTRA_EXPENSIVE_ADS);
    }

    public void ShowUltraExpensiveAds(Action<AdResultTypes> result)
    {
        if (!Network.IsAdReady(ULTRA_EXPENSIVE_ADS))
            return;
        EventManager.Send(EventRewardedVideoClick.Create(Placements.MostExpensiveUltraAds));
        _rewardedVideoResult = result;
        // Sets the same two flags as PrepareShow but sends none of its analytics, and this path
        // does not touch the install-day counters either.
        IsAdActive = true;
        _afterAdPending = true;
        OpenLoadingWindow();
        Network.ShowAd(ULTRA_EXPENSIVE_ADS, "");
    }

    protected override void OnInitilaztionComplete()
    {
        // A network or consent service assigned before this point is kept; the test versions fill
        // only an empty property.
        Network ??= new TestAdNetwork();
        Consent ??= new TestConsentService();
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => InitAgents(false)).AddTo(Compositedisposable);
        // Written through the indexer, so two units that share an id end up as one entry, where
        // Add would throw.
        foreach (var unit in new[] { rewardedAdUnitId, EXPENSIVE_rewardedAdUnitId, interstitialAdUnitId })
            _failedEventsDictionary[unit] = false;
        ApplyTestingCampaign();
    }

    protected override void OnDestroyComplete()
    {
        _rewardedVideoResult = null;
        Network.AdLoadFailed -= OnLoadFailed;
        Network.AdDisplayFailed -= OnDisplayFailed;
        Network.AdHidden -= OnHidden;
        Network.RewardReceived -= OnRewardReceived;
        Network.RevenuePaid -= OnAdRevenuePaidEvent;
        Network.AdLoaded -= OnLoaded;
        // OnDisplayed has a flag of its own because it belongs to interstitials alone. Taking off
        // a handler that was never added does nothing, so the lines above need no such check.
        if (_interstitialInitialized)
            Network.AdDisplayed -= OnDisplayed;
    }

    private IEnumerable<Wait> WaitForUltraExpensive(Action onLoaded)
    {
        while (!Network.IsAdReady(ULTRA_EXPENSIVE_ADS))
            yield return Wait.Seconds(1);
        Network.SetMuted(false);
        onLoaded();
    }

    private void PrepareShow(string placementName)
    {
        OpenLoadingWindow();
        IsAdActive = true;
        _afterAdPending = true;
        DeviceServices.Analytics.Track("analytics", "ad_" + placementName);
        DeviceServices.Analytics.Track("social", "ad_" + placementName);
    }

    private static void OpenLoadingWindow()
    {
        if (!WindowSettings.IsReadyStatic)
            return;
        WindowSettings.Instance.GetWindow<LoadingWindow>();
        // The closing is asked for together with the opening, so the window does not depend on a
        // network event to go away. OnHidden asks again with the shorter delay.
        WindowSettings.Instance.CloseWindow<LoadingWindow>(LoadingCloseDelay);
    }

    private static void CloseLoadingWindow(float delay)
    {
        if (WindowSettings.IsReadyStatic)
            WindowSettings.Instance.CloseWindow<LoadingWindow>(delay);
    }

    private void OnRewardReceived(string unitId)
    {
        if (!IsInterstitial(unitId))
            CallVideoResult(AdResultTypes.Finished);
    }

    private void OnDisplayFailed(string unitId)
    {
        if (IsInterstitial(unitId))
            SendInstertialVideoResult();
        else
            CallVideoResult(AdResultTypes.Failed);
    }

    /// <summary>
    /// For a watched ad the reward has to arrive before this event. Finished has then already
    /// emptied the callback slot, and the Skipped sent here reaches nobody; without a reward,
    /// Skipped is the answer.
    /// </summary>
    private void OnHidden(string unitId)
    {
        CloseLoadingWindow(LoadingCloseDelayOnHidden);
        if (IsInterstitial(unitId))
            SendInstertialVideoResult();
        else
            CallVideoResult(AdResultTypes.Skipped);
    }

    private void OnDisplayed(string unitId)
    {
        if (IsInterstitial(unitId))
            SendInstertialVideoResult();
    }

    /// <summary>
    /// Any other id takes the rewarded path, and that includes ULTRA_EXPENSIVE_ADS, whose callback
    /// sits in the same slot.
    /// </summary>
    private bool IsInterstitial(string unitId) => unitId == interstitialAdUnitId;

    private void CallVideoResult(AdResultTypes resultType)
    {
        if (_rewardedVideoResult is not { } callback)
        {
            // An ad asked for without a callback still has to end its after-effects.
            StartAfterAdOnce();
            return;
        }
        if (resultType == AdResultTypes.Finished)
            Prefs.Plain.SetInt(RewardedVideoWatchCount, Prefs.Plain.GetInt(RewardedVideoWatchCount) + 1);
        EventManager.Send(EventRewardedVideoWatch.Create(resultType));
        // Emptied before the call, so that a callback which asks for another ad does not have its
        // new callback wiped out on return.
        _rewardedVideoResult = null;
        callback(resultType);
        StartAfterAdOnce();
    }

    /// <summary>
    /// Displayed, hidden and failed all lead here and all answer Finished, so the caller learns
    /// that the interstitial is over with, not whether it was seen. The first event takes the
    /// callback, and later ones find the slot empty.
    /// </summary>
    private void SendInstertialVideoResult()
    {
        if (_instertialVideoResult is { } callback)
        {
            _instertialVideoResult = null;
            callback(AdResultTypes.Finished);
        }
        StartAfterAdOnce();
    }

    private void StartAfterAdOnce()
    {
        // One ad can bring several events: reward and then hidden calls this twice, and the second
        // call finds the flag down and does not start AfterAd again.
        if (!_afterAdPending)
            return;
        _afterAdPending = false;
        Run(AfterAd());
    }

    private IEnumerable<Wait> AfterAd()
    {
        NetworkChatHandler.Connect();
        var budget = ChatReconnectBudget;
        while (NetworkChatHandler.IsConnected && budget > 0)
        {
            yield return Wait.Frame;
            budget -= Clock.Delta;
        }
        IsAdActive = false;
    }

    private void CountInstallDayRequest()
    {
        if (PlayfabDataManager.Instance is not { IsLocalDataReady: true } || !PlayfabLocalLayer.Instance.IsD0)
            return;
        var count = Prefs.Plain.GetInt(AdWatchCountInD0);
        Prefs.Plain.SetInt(AdWatchCountInD0, count + 1);
        // The value read is the one before this request, so 4 means the fifth request and 2 the
        // third. Each step passes such a value once, which keeps the event from being sent again.
        if (count == 4)
            SendAttributionEvent(AttributionEvents.ad_imp_5_in_d0);
        if (count != 2)
            return;
        SendAttributionEvent(AttributionEvents.ad_imp_3_in_d0);
        if (Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.LaunchNumber) >= 3)
            SendAttributionEvent(AttributionEvents.ads_sessionscompleted_3_d0);
    }

    /// <summary>
    /// Reached only when a rewarded unit is ready, unlike the request counter. The stored value is
    /// again the one before this ad: 2 stands for the third, 4 for the fifth and 6 for the seventh.
    /// </summary>
    private void CountInstallDayRewarded()
    {
        if (PlayfabDataManager.Instance is not { IsLocalDataReady: true } || !PlayfabLocalLayer.Instance.IsD0)
            return;
        var count = Prefs.Plain.GetInt(RewardedWatchCountInD0);
        Prefs.Plain.SetInt(RewardedWatchCountInD0, count + 1);
        var name = count switch
        {
            2 => AttributionEvents.rewarded_3_in_d0,
            4 => AttributionEvents.rewarded_5_in_d0,
            6 => AttributionEvents.rewarded_7_in_d0,
            _ => null,
        };
        if (name != null)
            SendAttributionEvent(name);
    }
}
