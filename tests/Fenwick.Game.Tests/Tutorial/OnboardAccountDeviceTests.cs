/*
 * Checks what single onboarding rules answer for a given account and device. One table maps names
 * to rule factories and another maps names to actions that set up player data, preferences, remote
 * values or settings; a theory row pairs one of each with the expected answer. The action must run
 * first, because it changes static state that the rule reads. Further tests cover time zones, the
 * language rule's stored count and rules made from an offer's data. The constructor and Dispose
 * reset shared values so that one case does not leak into the next.
 */
using Fenwick.Game.Tutorial.Onboarding;

namespace Fenwick.Game.Tests.Tutorial;

public sealed class OnboardAccountDeviceTests : GameTest
{
    /// <summary>
    /// Holds factories, not rules, because the table is static: each case builds its own rule after
    /// its state is in place. A key may also occur in the state table with another meaning; "made
    /// in 1.2" is a rule here and a stored version there. The rule of that name compares 1.20005
    /// with the stored 1.2 for equality and passes, so a difference of 0.00005 counts as equal.
    /// Members left unset keep their defaults, which is why several rules come in pairs that differ
    /// by one flag.
    /// </summary>
    private static readonly Dictionary<string, Func<OnBoardCheckBase>> Rules = new()
    {
        ["made in 1.2"] = () =>
            new OnBoardAccountCreatedVersionCheck
            {
                _versionNumber = 1.20005f,
                _checkType = PlayerPrefsCheckTypes.Equal,
                _returnTrueIfDoesntHave = true,
            },
        ["made before 1"] = () =>
            new OnBoardAccountCreatedVersionCheck { _versionNumber = 1, _checkType = PlayerPrefsCheckTypes.Smaller },
        ["a day old"] = () =>
            new OnBoardAccountLifeTimeCheck { _dayCount = 1, _checkType = PlayerPrefsCheckTypes.BiggerEqual },
        ["no day old"] = () => new OnBoardAccountLifeTimeCheck { _checkType = PlayerPrefsCheckTypes.Equal },
        ["two days since made"] = () =>
            new OnBoardLoginCheck
            {
                _dayPassed = 2,
                _fromCreatedTime = true,
                _checkType = PlayerPrefsCheckTypes.BiggerEqual,
            },
        ["German"] = () =>
            new OnBoardCountryCheck { _countriesToCheck = [CountryCode.DE], _countryStringArray = ["TR"] },
        ["not DE or FR"] = () =>
            new OnBoardCountryCheck { _countryStringArray = ["DE", " TR"], _stringDoesntContains = true },
        ["linked"] = () => new OnBoardFacebookLinkedCheck(),
        ["unlinked"] = () => new OnBoardFacebookLinkedCheck { _returnTrueIfNotLinked = true },
        ["in a clan"] = () => new OnBoardLocalPlayerClanCheck { _returnIfHasClan = true },
        ["no clan"] = () => new OnBoardLocalPlayerClanCheck(),
        ["rated five"] = () => new OnBoardPlayerCustomDataCheck { _key = "Rated", _value = "5" },
        ["never rated"] = () => new OnBoardPlayerCustomDataCheck { _key = "Rated", _returnTrueifContains = false },
        ["speaks Deutsch"] = () =>
            new OnBoardNewLanguageCheck
            {
                _popupName = "Lang",
                _ingameCheckLanguages = ["Deutsch"],
                _systemCheckLanguages = ["German"],
                _countriesToCheck = [CountryCode.DE],
            },
        ["ask again"] = () => new OnBoardNotificationPopupLastShownCheck { _notificationTimeThreshold = 1 },
        ["remote promo"] = () => new OnBoardFirebaseBool { BooleanKey = "Promo" },
        ["no remote promo"] = () => new OnBoardFirebaseBool { BooleanKey = "Promo", ReturnReverse = true },
        ["splash hidden"] = () => new OnBoardHideSplash { _dateTime = "2026-01-01" },
        ["splash shown"] = () => new OnBoardHideSplash { _dateTime = "2026-01-01", _reversed = true },
        ["own hud"] = () => new OnBoadHudChangedBefore(),
        ["low quality"] = () =>
            new OnBoardQualityCheck
            {
                _qualities = [Qualities.VeryLow, Qualities.Low],
                _returnTrueForTheseQualities = true,
            },
        ["fps panel"] = () => new OnboardFPSCheck(),
        ["card game"] = () => new OnBoardCardGameActiveCheck(),
        ["network state"] = () => new OnBoardNetworkStateCheck { _returnTrueIfOffline = true },
        ["bundles ready"] = () => new OnBoardAssetBundleReadyCheck(),
        ["desktop"] = () =>
            new OnBoardPlatformCheck
            {
                _platformsToReturnTrue = [RuntimePlatform.Windows, RuntimePlatform.Linux, RuntimePlatform.MacOS],
            },
        ["agressive"] = () => new OnBoardSubscriptionAgressiveCheck { _showAgressive = true },
        ["calm"] = () => new OnBoardSubscriptionAgressiveCheck(),
        ["phone from 34"] = () =>
            new OnBoardPlatformCheck { _platformsToReturnTrue = [RuntimePlatform.Android], MinSDKLevel = 34 },
        ["phone from 33"] = () =>
            new OnBoardPlatformCheck { _platformsToReturnTrue = [RuntimePlatform.Android], MinSDKLevel = 33 },
        ["phone from 30"] = () =>
            new OnBoardPlatformCheck { _platformsToReturnTrue = [RuntimePlatform.Android], MinSDKLevel = 30 },
        ["online"] = () => new OnBoardNetworkStatusCheck { _states = [CurrentNetworkStates.Online] },
        ["disconnected"] = () => new OnBoardNetworkStatusCheck { _states = [CurrentNetworkStates.Disconnected] },
        ["in lobby"] = () => new OnBoardInLobbyCheck(),
        ["in room"] = () => new OnBoardInRoomCheck { SetActiveIfInRoom = true },
    };

    /// <summary>
    /// Each action writes to static state, and "fresh" leaves everything as the constructor set it.
    /// The times are worked out inside the lambdas, so "23 h ago" counts from the moment the case
    /// runs, not from when the table was built. The version 0.5 goes into the player's custom data
    /// instead of the local preferences, which makes the version rule find it there when no local
    /// value is set.
    /// </summary>
    private static readonly Dictionary<string, Action> States = new()
    {
        ["fresh"] = () => { },
        ["made in 1.2"] = () => Prefs.Plain.SetString("UserCreatedVersion", "1.2"),
        ["made in a word"] = () => Prefs.Plain.SetString("UserCreatedVersion", "soon"),
        ["made in 0.5 elsewhere"] = () =>
            PlayfabLocalLayer.Instance.PlayerCustomData["UserCreatedVersion"] = new() { Value = "0.5" },
        ["made 23 h ago"] = () => PlayfabLocalLayer.Instance.CreatedTime = Clock.Now.AddHours(-23),
        ["made 3 days ago"] = () => PlayfabLocalLayer.Instance.CreatedTime = Clock.Now.AddDays(-3),
        ["in DE"] = () => PlayfabLocalLayer.Instance.Country = CountryCode.DE,
        ["in FR"] = () => PlayfabLocalLayer.Instance.Country = CountryCode.FR,
        ["clan"] = () =>
        {
            // The clan settings are created and initialized before the clan is built. The braces
            // after SharedGroupData add an entry to the dictionary that the clan already holds;
            // they do not assign a new one.
            PlayfabClanSettings.Init(PlayfabClanSettings.CreateAsset());
            PlayfabLocalLayer.Instance.LocalPlayerClan = new ClanData("Owls", "OWL", 0)
            {
                SharedGroupData = { ["ClanPublicSettings"] = "{}" },
                ClanTotalLeaguePoint = 1,
                UserInventoryReceived = true,
            };
        },
        ["rated"] = () => PlayfabLocalLayer.Instance.PlayerCustomData["Rated"] = new() { Value = "5" },
        ["rated four"] = () => PlayfabLocalLayer.Instance.PlayerCustomData["Rated"] = new() { Value = "4" },
        ["German device"] = () => PopupRenderViewMonoNewLanguage.DeviceLanguage = () => "German (Austria)",
        ["notifications on"] = () => Prefs.Plain.SetInt("onboard_showcount_NotificationsEnabled", 1),
        ["promo on"] = () => RemoteValues.All["Promo"] = "true",
        ["promo 1"] = () => RemoteValues.All["Promo"] = "1",
        ["splash known"] = () => Prefs.Plain.SetString("HideSplash", "{\"HideSplashPlayFab\":true}"),
        ["default hud"] = () => Prefs.Plain.SetString("CurrentHudId", "DefaultHud_0"),
        ["other hud"] = () => Prefs.Plain.SetString("CurrentHudId", "DefaultHud_2"),
        ["low set"] = () => QualityManager.Instance.AssignChangedQuality(Qualities.Low),
        ["high set"] = () => QualityManager.Instance.AssignChangedQuality(Qualities.High),
        ["fps on"] = () => DebugSettings.Instance.ShowFPSPanel = true,
        ["agressive until 99"] = () =>
            DebugSettings.Instance.InitializeDebugData(new() { SubscriptionAgressiveVersion = 99 }),
        ["card game off"] = () => DebugSettings.Instance.InitializeDebugData(new() { CardGameActive = false }),
    };

    /// <summary>
    /// A field initializer runs before the constructor body, so this keeps the delegate as it was
    /// before the case replaced it.
    /// </summary>
    private readonly Func<string> _deviceLanguage = PopupRenderViewMonoNewLanguage.DeviceLanguage;

    public OnboardAccountDeviceTests()
    {
        StandQualityManager();
        Load([.. SettingsManagers.Start(), MonetizationSettings.CreateAsset()]);
        // Starts with no remote values, so a rule that looks for a key finds it only if the case's
        // own state added it.
        RemoteValues.All = [];
    }

    /// <summary>
    /// xUnit calls this after each case, even a failed one. The language delegate and the remote
    /// values are static and would otherwise carry over into later tests; the base class cleans up
    /// last.
    /// </summary>
    public override void Dispose()
    {
        PopupRenderViewMonoNewLanguage.DeviceLanguage = _deviceLanguage;
        RemoteValues.All = [];
        base.Dispose();
    }

    /// <summary>
    /// Rows with "fresh" fix the answer when nothing is stored. For the version rule, a missing
    /// value passes because of its flag, but a stored word that is no number fails. An age of 23
    /// hours fails both "at least 1 day" and the equality check with no day count set, while 3 days
    /// passes both lower limits. "German (Austria)" satisfies a rule that lists "German", so the
    /// device language need not match in full. Any stored rating, even 4, defeats "never rated". On
    /// the Android rule, a minimum level of 33 passes and 34 does not.
    /// </summary>
    [Theory]
    [InlineData("made in 1.2", "made in 1.2", true)]
    [InlineData("made in 1.2", "fresh", true)]
    [InlineData("made in 1.2", "made in a word", false)]
    [InlineData("made before 1", "made in 0.5 elsewhere", true)]
    [InlineData("made before 1", "made in 1.2", false)]
    [InlineData("a day old", "made 23 h ago", false)]
    [InlineData("a day old", "made 3 days ago", true)]
    [InlineData("no day old", "made 23 h ago", false)]
    [InlineData("two days since made", "made 3 days ago", true)]
    [InlineData("two days since made", "made 23 h ago", false)]
    [InlineData("German", "in DE", true)]
    [InlineData("German", "fresh", false)]
    [InlineData("not DE or FR", "in DE", false)]
    [InlineData("not DE or FR", "fresh", true)]
    [InlineData("not DE or FR", "in FR", true)]
    [InlineData("linked", "fresh", false)]
    [InlineData("unlinked", "fresh", true)]
    [InlineData("in a clan", "clan", true)]
    [InlineData("in a clan", "fresh", false)]
    [InlineData("no clan", "fresh", true)]
    [InlineData("rated five", "rated", true)]
    [InlineData("rated five", "rated four", false)]
    [InlineData("never rated", "rated four", false)]
    [InlineData("never rated", "fresh", true)]
    [InlineData("speaks Deutsch", "German device", true)]
    [InlineData("speaks Deutsch", "fresh", false)]
    [InlineData("ask again", "fresh", true)]
    [InlineData("ask again", "notifications on", false)]
    [InlineData("remote promo", "promo on", true)]
    [InlineData("remote promo", "promo 1", true)]
    [InlineData("remote promo", "fresh", false)]
    [InlineData("no remote promo", "fresh", true)]
    [InlineData("splash hidden", "fresh", false)]
    [InlineData("splash shown", "fresh", true)]
    [InlineData("splash hidden", "splash known", true)]
    [InlineData("own hud", "fresh", false)]
    [InlineData("own hud", "default hud", false)]
    [InlineData("own hud", "other hud", true)]
    [InlineData("low quality", "low set", true)]
    [InlineData("low quality", "high set", false)]
    [InlineData("fps panel", "fresh", false)]
    [InlineData("fps panel", "fps on", true)]
    [InlineData("card game", "fresh", true)]
    [InlineData("card game", "card game off", false)]
    [InlineData("network state", "fresh", false)]
    [InlineData("bundles ready", "fresh", false)]
    [InlineData("in lobby", "fresh", false)]
    [InlineData("desktop", "fresh", true)]
    [InlineData("phone from 34", "fresh", false)]
    [InlineData("phone from 33", "fresh", true)]
    [InlineData("agressive", "fresh", false)]
    [InlineData("calm", "fresh", true)]
    [InlineData("agressive", "agressive until 99", true)]
    [InlineData("calm", "agressive until 99", false)]
    [InlineData("phone from 30", "fresh", true)]
    [InlineData("online", "fresh", true)]
    [InlineData("disconnected", "fresh", false)]
    [InlineData("in room", "fresh", true)]
    public void A_rule_answers_from_the_account_and_the_device(string rule, string state, bool shows)
    {
        // An unknown name in either table throws here or on the next line, so a misspelled row
        // fails instead of passing unnoticed.
        States[state]();
        Assert.Equal(shows, Rules[rule]().Show);
    }

    /// <summary>
    /// The zone is ten hours ahead of universal time. If a creation time in universal time were
    /// compared with local time, an age of 20 hours would look like 30 and pass the one-day rule. A
    /// shift the other way would make 25 hours look like 15 and fail it. The two checks together
    /// catch both mistakes.
    /// </summary>
    [Fact]
    public void An_account_ages_by_universal_time_whatever_the_devices_zone()
    {
        var clock = Clock.Provider;
        // The provider is static, so it is swapped only for this test and put back in the finally
        // block even when an assertion fails. It must be in place before the creation times are
        // computed, since they count back from its clock.
        Clock.Provider = new EastOfGreenwich();
        try
        {
            PlayfabLocalLayer.Instance.CreatedTime = Clock.UtcNow.AddHours(-20);
            Assert.False(Rules["a day old"]().Show);
            PlayfabLocalLayer.Instance.CreatedTime = Clock.UtcNow.AddHours(-25);
            Assert.True(Rules["a day old"]().Show);
        }
        finally
        {
            Clock.Provider = clock;
        }
    }

    private sealed class EastOfGreenwich : TimeProvider
    {
        /// <summary>
        /// A fixed instant: no time passes between setting the creation time and reading the rule,
        /// so the ages are exactly 20 and 25 hours.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(2026, 3, 1, 12, 0, 0, TimeSpan.Zero);

        /// <summary>
        /// Built once, when the provider is created. The zone has no daylight saving rules, so the
        /// offset is ten hours all year.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("Far east", TimeSpan.FromHours(10), "Far east", "Far east");
    }

    /// <summary>
    /// The device and the game both speak a language that the rule lists, so there is nothing to
    /// offer. The rule answers false and also stores a count under its popup name, which keeps
    /// later rules for that popup quiet.
    /// </summary>
    [Fact]
    public void A_game_already_in_the_language_stops_asking_for_good()
    {
        PopupRenderViewMonoNewLanguage.DeviceLanguage = () => "German";
        var rule = new OnBoardNewLanguageCheck
        {
            _popupName = "Lang",
            _ingameCheckLanguages = [Loc.LanguageName],
            _systemCheckLanguages = ["German"],
        };
        Assert.False(rule.Show);
        // Reading Show wrote this value, so the check has to come after it. The key is a fixed
        // prefix followed by the popup name.
        Assert.Equal(1, Prefs.Plain.GetInt("onboard_showcount_Lang"));
        // This rule has no list of game languages, so that ground for refusing is gone. What it
        // shares with the first is the popup name, and with it the stored count.
        Assert.False(new OnBoardNewLanguageCheck { _popupName = "Lang", _systemCheckLanguages = ["German"] }.Show);
    }

    /// <summary>
    /// The same number, text and flag mean different things to each rule. For login_check the
    /// number is a count of days: an account 3 days old passes 2 and fails 4. For country_check the
    /// text is split at commas without trimming, so "FR, DE" does not match DE, and the flag turns
    /// the answer round. For remote_bool the text is the key to look up, and a key with no value
    /// answers false.
    /// </summary>
    [Theory]
    [InlineData("login_check", 2, null, true, "made 3 days ago", true)]
    [InlineData("login_check", 4, null, true, "made 3 days ago", false)]
    [InlineData("campaign_check", 0, "", false, "fresh", true)]
    [InlineData("campaign_check", 0, "spring", false, "fresh", false)]
    [InlineData("campaign_check", 0, "spring", true, "fresh", true)]
    [InlineData("country_check", 0, "FR,DE", false, "in DE", true)]
    [InlineData("country_check", 0, "FR, DE", false, "in DE", false)]
    [InlineData("country_check", 0, "FR,DE", true, "fresh", true)]
    [InlineData("remote_bool", 0, "Promo", false, "promo on", true)]
    [InlineData("remote_bool", 0, "Other", false, "promo on", false)]
    public void An_offer_sets_up_its_copy_of_a_rule(
        string name,
        float number,
        string? text,
        bool flag,
        string state,
        bool shows
    )
    {
        States[state]();
        // No offer is passed, so the helper supplies a plain one. It also asserts that the rule
        // carries the requested name, so an unknown name fails there, before Show is read.
        Assert.Equal(shows, OfferRule.Copy(name, number, text, flag).Show);
    }
}
