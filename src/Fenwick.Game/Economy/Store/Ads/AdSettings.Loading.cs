/*
 * Starts the ad network after the tutorial and the consent step, then runs an endless loop that
 * keeps ads loaded outside matches. InitAgents leads through the consent callbacks to
 * InitializeMediation, and the network's callback attaches the handlers before it starts the loop.
 * The loop requests ads and polls for them once a second, while OnLoadFailed reports failures to
 * it through _failedEventsDictionary, keyed by unit id. AgentsInitialized guards the start and
 * AdsLoading the loop, so neither runs twice.
 */
namespace Fenwick.Game.Economy.Store.Ads;

// Starting the network, and keeping one ad of each kind loaded.
public sealed partial class AdSettings
{
    /// <summary>
    /// The limits count one-second waits: 3 means that a load is watched for about three seconds
    /// before the loop moves on.
    /// </summary>
    private const float RewardedLoadLimit = 3;
    private const float ExpensiveLoadLimit = 5;
    private const float InterstitialLoadLimit = 3;

    /// <summary>
    /// Starts the network once. A paying player gets no ads until a rewarded-ad button insists with
    /// <paramref name="ignoreVTD"/>; he sees prices in their place.
    /// </summary>
    public void InitAgents(bool ignoreVTD)
    {
        if (AgentsInitialized)
            return;
        // Returns without setting AgentsInitialized, so a later call with ignoreVTD set to true
        // can still start the network.
        if (!AdsLoading && AdsToBuyButton.VTDVerified && !ignoreVTD)
        {
            Log.Info("VTD verified we dont init agents for ads");
            return;
        }
        // Set before the waiting begins, so calls made during the tutorial or the consent form
        // start no second run.
        AgentsInitialized = true;
        Run(WaitForTutorialThenAskConsent());
    }

    private IEnumerable<Wait> WaitForTutorialThenAskConsent()
    {
        // IsLoaded is tested first, so Instance is not read before the settings are there.
        while (!TutorialSettings.IsLoaded || TutorialSettings.Instance.CurrentTutorial != null)
            yield return Wait.Frame;
        Consent.RequestInfoUpdate(error =>
        {
            // A failed update skips the form but still starts the network, with whatever
            // HasConsented then says.
            if (error != null)
            {
                Log.Info($"Consent update failed: {error}");
                InitializeMediation();
                return;
            }
            Consent.LoadAndShowFormIfRequired(formError =>
            {
                if (formError != null)
                {
                    Log.Info($"Consent form failed: {formError}");
                    CrashlyticsEventSettings.LogException(
                        new InvalidOperationException($"CONSENT FORM EXCEPTION:{formError}")
                    );
                }
                // Reached with or without a form error; an error is only logged and reported.
                InitializeMediation();
            });
        });
    }

    /// <summary>The network is told what the player answered, and nothing more.</summary>
    private void InitializeMediation() =>
        Network.Initialize(SdkKey, PlayfabDataManager.LocalPlayerPlayfabID, Consent.HasConsented, OnSDKInitialized);

    private void OnSDKInitialized()
    {
        // The handlers must be attached before loading starts, or the first results would be
        // missed. Attaching them twice would handle each event twice.
        Network.AdLoaded += OnLoaded;
        Network.AdLoadFailed += OnLoadFailed;
        Network.AdDisplayFailed += OnDisplayFailed;
        Network.AdHidden += OnHidden;
        Network.RewardReceived += OnRewardReceived;
        Network.RevenuePaid += OnAdRevenuePaidEvent;
        Network.AdDisplayed += OnDisplayed;
        _interstitialInitialized = true;
        StartLoadingAds();
    }

    private void StartLoadingAds()
    {
        if (AdsLoading)
            return;
        AdsLoading = true;
        Run(LoadingLoop());
    }

    private IEnumerable<Wait> LoadingLoop()
    {
        // Each path through the body yields at least once, so the endless loop gives the frame
        // back.
        while (true)
        {
            // No new load begins while an ad is showing, during a match or before the player's
            // data is ready; the state is checked again after a second.
            if (
                IsAdActive
                || SceneChangeHelper.IsInGame
                || PlayfabDataManager.Instance is not { IsLocalDataReady: true }
            )
            {
                yield return Wait.Seconds(1);
                continue;
            }
            var expensiveAllowed = _expensiveAds?.Show ?? false;
            if (expensiveAllowed && !Network.IsAdReady(EXPENSIVE_rewardedAdUnitId))
                yield return Wait.For(LoadRewarded(EXPENSIVE_rewardedAdUnitId, ExpensiveLoadLimit));
            // The ordinary rewarded ad is the fallback. If the expensive one is ready, this is
            // skipped; if it is not allowed or did not arrive within its limit, the ordinary one
            // is loaded.
            if (!expensiveAllowed || !Network.IsAdReady(EXPENSIVE_rewardedAdUnitId))
                yield return Wait.For(LoadRewarded(rewardedAdUnitId, RewardedLoadLimit));
            if (_showInstersial?.Show ?? false)
                yield return Wait.For(LoadInterstitial());
            yield return Wait.Frame;
        }
    }

    private IEnumerable<Wait> LoadRewarded(string unitId, float limit)
    {
        // An ad may have started since the loop made its own check, for instance during the load
        // before this one.
        while (IsAdActive)
            yield return Wait.Seconds(1);
        if (Network.IsAdReady(unitId))
        {
            yield return Wait.Frame;
            yield break;
        }
        // Clears an old failure and also creates the entry, without which OnLoadFailed would
        // ignore this unit.
        _failedEventsDictionary[unitId] = false;
        Network.LoadAd(unitId);
        // With a limit of 3 and a failure noticed after every wait, LoadAd is called four times:
        // once above and once after each of the three waits. Running out of time raises no error;
        // the loop simply tries again later.
        for (var remaining = limit; !Network.IsAdReady(unitId) && remaining > 0; remaining--)
        {
            yield return Wait.Seconds(1);
            if (_failedEventsDictionary.GetValueOrDefault(unitId))
            {
                // Cleared before the new request, so that a flag seen later belongs to that
                // request.
                _failedEventsDictionary[unitId] = false;
                Network.LoadAd(unitId);
            }
        }
        yield return Wait.Frame;
    }

    private IEnumerable<Wait> LoadInterstitial()
    {
        while (IsAdActive)
            yield return Wait.Seconds(1);
        // Can end without a wait, since LoadingLoop yields a frame of its own afterwards.
        if (Network.IsAdReady(interstitialAdUnitId))
            yield break;
        _failedEventsDictionary[interstitialAdUnitId] = false;
        Network.LoadAd(interstitialAdUnitId);
        for (
            var remaining = InterstitialLoadLimit;
            !Network.IsAdReady(interstitialAdUnitId) && remaining > 0;
            remaining--
        )
        {
            yield return Wait.Seconds(1);
            if (_failedEventsDictionary.GetValueOrDefault(interstitialAdUnitId))
            {
                _failedEventsDictionary[interstitialAdUnitId] = false;
                Network.LoadAd(interstitialAdUnitId);
            }
        }
    }

    private void OnLoaded(string unitId)
    {
        // Any unit but the interstitial counts as rewarded here, so both rewarded units announce
        // themselves.
        if (unitId != interstitialAdUnitId)
            EventManager.Send(EventRewardedVideoLoaded.Create());
    }

    private void OnLoadFailed(string unitId)
    {
        // Only marks the failure; the retry is made by the load method when its current wait ends.
        if (_failedEventsDictionary.ContainsKey(unitId))
            _failedEventsDictionary[unitId] = true;
    }

    /// <summary>
    /// Reports one impression to two channels under different keys, so the same revenue appears as
    /// "value" in one and "revenue" in the other. Adding the two up would count it twice.
    /// </summary>
    private void OnAdRevenuePaidEvent(AdImpression impression)
    {
        DeviceServices.Analytics.Track(
            "analytics",
            "custom_ad_impression",
            new Dictionary<string, object?>
            {
                ["ad_platform"] = TestAdNetwork.PlatformName,
                ["ad_source"] = impression.NetworkName,
                ["ad_unit_name"] = impression.UnitId,
                ["ad_format"] = impression.Placement,
                ["value"] = impression.Revenue,
                ["currency"] = "USD",
            }
        );
        DeviceServices.Analytics.Track(
            "attribution",
            "ad_revenue",
            new Dictionary<string, object?>
            {
                ["source"] = TestAdNetwork.PlatformName,
                ["revenue"] = impression.Revenue,
                ["currency"] = "USD",
                ["network"] = impression.NetworkName,
                ["unit"] = impression.UnitId,
                ["placement"] = impression.Placement,
            }
        );
    }
}
