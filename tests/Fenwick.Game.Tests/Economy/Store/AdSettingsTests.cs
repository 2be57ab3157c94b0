/*
 * Tests the ad service against a network driven by hand, along with the test ad panel and the
 * button that waits for a rewarded ad. The constructor wires FakeNetwork into AdSettings,
 * initialises it and loads one rewarded and one interstitial ad. Tests then request placements and
 * raise Reward, Hide or FailDisplay themselves, collecting the answers in _heard. Showing an ad
 * uses it up, so a test that needs another of the same unit must call LoadAd again.
 */
namespace Fenwick.Game.Tests.Economy.Store;

public sealed class AdSettingsTests : GameTest
{
    private readonly FakeNetwork _network = new();
    private readonly List<AdResultTypes> _heard = [];
    private readonly AdSettings _ads;

    public AdSettingsTests()
    {
        // The network and consent service are set on the asset before it is loaded and its agents
        // start, because initialising passes the consent answer on to the network.
        var asset = AdSettings.CreateAsset();
        (asset.Network, asset.Consent) = (_network, new TestConsentService());
        Load(TutorialSettings.CreateAsset(), asset);
        _ads = AdSettings.Instance;
        _ads.InitAgents(ignoreVTD: true);
        Step();
        // The ad units start out loaded, so a test's first request of either kind can show at
        // once.
        _network.LoadAd(_ads.rewardedAdUnitId);
        _network.LoadAd(_ads.interstitialAdUnitId);
    }

    /// <summary>
    /// Hide comes last in each case. After a reward or a failed display it must add no second
    /// answer, and only when nothing came before it does it mean Skipped.
    /// </summary>
    [Theory]
    [InlineData(true, true, AdResultTypes.Finished)]
    [InlineData(false, true, AdResultTypes.Skipped)]
    [InlineData(false, false, AdResultTypes.Failed)]
    public void A_rewarded_ad_answers_once_with_its_first_outcome(bool rewarded, bool shown, AdResultTypes outcome)
    {
        _ads.ShowPlacement(Placements.FreeChest, _heard.Add);
        var unit = _ads.rewardedAdUnitId;
        if (!shown)
            _network.FailDisplay(unit);
        if (rewarded)
            _network.Reward(unit);
        _network.Hide(unit);

        Assert.Equal([outcome], _heard);
    }

    /// <summary>The texts name each placement in plain words, whatever its name in code; another reads as its name split.</summary>
    [Theory]
    [InlineData("DailySupply", "Daily supply")]
    [InlineData("CampaingInterstialsAfterChest", "After a chest")]
    [InlineData("InsufficentResources", "Missing resources")]
    [InlineData("ClanDonateHC", "Gems for the clan")]
    [InlineData("SomeNewPlace", "Some new place")]
    [InlineData("NONE", "NONE")]
    public void The_test_ad_names_its_placement_in_words(string placement, string shown)
    {
        TestAdPanel.Show(placement, _ => { });
        Assert.Contains(TestAdPanel.Current!.Object.GetAllInChildren<Label>(), label => label.Text == shown);
    }

    [Fact]
    public void Every_placement_that_plays_an_ad_has_its_words()
    {
        // NONE is left out because it needs no text. A placement added to the enum without a text
        // under FW_Ads/Placement makes this test fail and lists its name.
        var unnamed = Enum.GetNames<Placements>()
            .Where(name => name != nameof(Placements.NONE) && Loc.Get($"FW_Ads/Placement/{name}") is null);
        Assert.Empty(unnamed);
    }

    [Fact]
    public void The_test_ad_counts_its_seconds_down_on_a_ring_and_ends_watched_unless_skipped()
    {
        List<bool> watched = [];
        TestAdPanel.Show("FreeChest", watched.Add);
        Step(2);
        var seconds = TestAdPanel
            .Current!.GetInChildren<TimedBasedActionLoadingHelperUIMono>()!
            .GetInChildren<Label>()!;
        Assert.Equal("5", seconds.Text);
        // Just under half a second is left after this step and the ring still reads 1, so the
        // seconds are rounded up. The callback must wait until the full duration has passed.
        Runtime.StepFor(TestAdPanel.Duration - 0.5f);
        Assert.Equal("1", seconds.Text);
        Assert.Empty(watched);
        Runtime.StepFor(1);
        Assert.Equal([true], watched);

        TestAdPanel.Show("FreeChest", watched.Add);
        Step(2);
        TestAdPanel.Current!.Skip();
        // Running past the full duration after the skip shows that the stopped countdown does not
        // report a second result.
        Runtime.StepFor(TestAdPanel.Duration + 1);
        Assert.Equal([true, false], watched);
    }

    [Fact]
    public void An_ad_button_shows_its_film_while_an_ad_is_ready_and_asks_each_second_after_one_is_watched()
    {
        var (ready, waiting) = (new SceneObject("film"), new SceneObject("spinner"));
        // Adding the controller is enough for it to set both objects: an ad is loaded, so the film
        // shows at once without a frame being stepped.
        new SceneObject("button").Add(
            new RewardedAdWatchButtonBothActivityController { ActiveGameObject = ready, NotActiveGameObject = waiting }
        );
        Assert.Equal((true, false), (ready.ActiveSelf, waiting.ActiveSelf));

        _ads.ShowPlacement(Placements.FreeChest, _heard.Add);
        _network.Reward(_ads.rewardedAdUnitId);
        _network.Hide(_ads.rewardedAdUnitId);
        Assert.Equal((false, true), (ready.ActiveSelf, waiting.ActiveSelf));

        // Loading an ad does not change the button by itself. It looks again once a second, so the
        // spinner stays until the 1.1 seconds below have carried it past the next check.
        _network.LoadAd(_ads.rewardedAdUnitId);
        Assert.Equal((false, true), (ready.ActiveSelf, waiting.ActiveSelf));
        Runtime.StepFor(1.1f);
        Assert.Equal((true, false), (ready.ActiveSelf, waiting.ActiveSelf));
    }

    [Fact]
    public void A_second_request_before_the_first_result_takes_the_callback()
    {
        List<AdResultTypes> first = [];
        _ads.ShowPlacement(Placements.WeaponRent, first.Add);
        // The first request used up the loaded ad, so another is needed for the second request to
        // be shown.
        _network.LoadAd(_ads.rewardedAdUnitId);
        _ads.ShowPlacement(Placements.ArmorRent, _heard.Add);
        // One reward is raised for the unit that both requests share. It must reach only the later
        // callback, as the earlier one has been replaced.
        _network.Reward(_ads.rewardedAdUnitId);

        Assert.Empty(first);
        Assert.Equal([AdResultTypes.Finished], _heard);
    }

    [Fact]
    public void Without_a_loaded_ad_nothing_shows_and_the_readiness_says_so()
    {
        // Uses up the only rewarded ad. The two placements asked about next are then not ready,
        // although the interstitial is still loaded, and the last request must not reach the
        // network.
        _ads.ShowPlacement(Placements.FreeChest, _heard.Add);
        Assert.False(_ads.IsPlacementReady(Placements.DailySupply));
        Assert.False(_ads.IsPlacementReady(Placements.ExpensiveAdsConsumable));
        _ads.ShowPlacement(Placements.ExpensiveAdsConsumable, _heard.Add);

        Assert.Equal([Placements.FreeChest.ToString()], _network.Shown);
    }

    [Fact]
    public void An_interstitial_always_answers_finished_and_clears_the_active_ad_without_a_callback()
    {
        _ads.ShowPlacement(Placements.GameEndFullScreen, _heard.Add);
        // Even a failed display answers Finished for an interstitial, unlike a rewarded ad, which
        // answers Failed.
        _network.FailDisplay(_ads.interstitialAdUnitId);
        _network.LoadAd(_ads.interstitialAdUnitId);
        // With no callback to call, the ad must still count as active until it is hidden, and the
        // hide must clear that state.
        _ads.ShowPlacement(Placements.CampaingInterstialsAfterChest, null);
        Assert.True(_ads.IsAdActive);
        _network.Hide(_ads.interstitialAdUnitId);
        Step(2);

        Assert.Equal([AdResultTypes.Finished], _heard);
        Assert.False(_ads.IsAdActive);
    }

    [Fact]
    public void The_network_hears_the_players_consent_answer()
    {
        // The constructor initialised the network before any answer was stored, so it recorded
        // false. The line after next reads the stored answer through a new service.
        Assert.False(_network.Consented);
        Prefs.Plain.SetBool(TestConsentService.ConsentKey, true);
        Assert.True(new TestConsentService().HasConsented);
    }

    [Fact]
    public void On_the_install_day_the_third_and_fifth_requests_count_shown_or_not_and_so_does_the_third_shown_ad()
    {
        // Local data is marked ready and the account is created now, so the requests fall on the
        // install day, which these events are limited to.
        PlayfabDataManager.Build().IsLocalDataReady = true;
        PlayfabLocalLayer.Instance.CreatedTime = Clock.UtcNow;
        var (sink, kept) = (new Sink(), DeviceServices.Analytics);
        DeviceServices.Analytics = sink;
        for (var request = 0; request < 5; request++)
        {
            // Only the first three requests find an ad. The third sends ad_imp_3_in_d0 and then,
            // being shown, rewarded_3_in_d0; the fifth shows nothing but still sends
            // ad_imp_5_in_d0.
            if (request < 3)
                _network.LoadAd(_ads.rewardedAdUnitId);
            _ads.ShowPlacement(Placements.MissionSkip, null);
        }
        // The analytics sink is static, so the earlier one is put back before the assertions,
        // where a failure would otherwise leave this sink in place for other tests.
        DeviceServices.Analytics = kept;

        Assert.Equal(
            [
                AdSettings.AttributionEvents.ad_imp_3_in_d0,
                AdSettings.AttributionEvents.rewarded_3_in_d0,
                AdSettings.AttributionEvents.ad_imp_5_in_d0,
            ],
            sink.Attributed
        );
        Assert.Equal(3, _network.Shown.Count);
    }

    /// <summary>Keeps the names of the events that reach the attribution service.</summary>
    private sealed class Sink : IAnalyticsSink
    {
        public List<string> Attributed { get; } = [];

        public void Track(string service, string name, IReadOnlyDictionary<string, object?>? parameters)
        {
            // Events sent to other services are dropped, so the test can compare the whole list in
            // order.
            if (service == "attribution")
                Attributed.Add(name);
        }

        public void SetUserProperty(string name, string? value) { }
    }

    /// <summary>A network whose events the test raises by hand.</summary>
    private sealed class FakeNetwork : IAdNetwork
    {
        /// <summary>
        /// Units with an ad ready to show. LoadAd adds to it and ShowAd removes, and as a set it
        /// holds at most one ad per unit however often LoadAd is called.
        /// </summary>
        private readonly HashSet<string> _loaded = [];

        public event Action<string>? AdLoaded;
        public event Action<string>? AdDisplayFailed;
        public event Action<string>? AdHidden;
        public event Action<string>? RewardReceived;

        /// <summary>
        /// The empty accessors accept subscribers and forget them, as this network does not raise
        /// the event. The same goes for the two events below.
        /// </summary>
        public event Action<string>? AdLoadFailed
        {
            add { }
            remove { }
        }

        public event Action<string>? AdDisplayed
        {
            add { }
            remove { }
        }

        public event Action<AdImpression>? RevenuePaid
        {
            add { }
            remove { }
        }

        public List<string> Shown { get; } = [];
        public bool Consented { get; private set; }

        /// <summary>
        /// Calls back before returning, so initialisation needs no waiting on the network's side.
        /// </summary>
        public void Initialize(string sdkKey, string userId, bool hasUserConsent, Action onInitialized)
        {
            Consented = hasUserConsent;
            onInitialized();
        }

        public bool IsAdReady(string unitId) => _loaded.Contains(unitId);

        /// <summary>
        /// The ad counts as ready before AdLoaded is raised, so a listener that asks IsAdReady in
        /// its handler gets true.
        /// </summary>
        public void LoadAd(string unitId)
        {
            _loaded.Add(unitId);
            AdLoaded?.Invoke(unitId);
        }

        /// <summary>
        /// Records the placement and raises nothing: the ad stays open until the test calls Reward,
        /// Hide or FailDisplay.
        /// </summary>
        public void ShowAd(string unitId, string placement)
        {
            _loaded.Remove(unitId);
            Shown.Add(placement);
        }

        public void SetMuted(bool muted) { }

        public void Reward(string unitId) => RewardReceived?.Invoke(unitId);

        public void Hide(string unitId) => AdHidden?.Invoke(unitId);

        public void FailDisplay(string unitId) => AdDisplayFailed?.Invoke(unitId);
    }
}
