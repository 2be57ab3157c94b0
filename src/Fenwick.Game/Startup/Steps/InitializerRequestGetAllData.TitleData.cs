/*
 * Distributes the documents of one title data answer to the settings managers, key by key. The
 * step's own Apply calls OnResultTitleData first, then gives the data manager the catalog, then
 * calls OnResultTitleDataAfterCatalog, and drops _documents only after both. The generic Apply
 * helpers ask Document for a typed object, which comes from _documents if that was read for this
 * same answer and is otherwise deserialized on the spot. A callback then stores the object in its
 * manager. The order counts where one manager reads what another was given, as the milestones do
 * with the monetization settings.
 */
namespace Fenwick.Game.Startup.Steps;

// Keep each type here equal to the type argument with which the document is asked for, as
// ClanSettings goes with ClanSettingsData. ABTestSystem is the one taken in StartTests, before the
// others are applied, because a variant can change the catalog version.
[ReadsTitleDocument(Keys.TitleData.ABTestSystem, typeof(ABTestSystem))]
[ReadsTitleDocument(Keys.TitleData.NetworkLobbySettings, typeof(NetworkLobbySettingsForJson[]))]
[ReadsTitleDocument("v0.310_EloSettings_{n}", typeof(EloSettingsForJson))]
[ReadsTitleDocument(Keys.TitleData.SubscriberBenefits, typeof(SubscriberBenefits))]
[ReadsTitleDocument(Keys.TitleData.RentingSettings, typeof(RentingSettings))]
[ReadsTitleDocument(Keys.TitleData.MatchEndRewards, typeof(MatchEndRewardsForJson))]
[ReadsTitleDocument("v0.6_GameModeSettings_{n}", typeof(GameModeSettingsRemoteData))]
[ReadsTitleDocument("v0.2_TutorialAIData_{n}", typeof(TutorialMatchRemoteData))]
[ReadsTitleDocument("v0.4_MatchmakingAIData_{n}", typeof(MatchmakingAIRemoteData))]
[ReadsTitleDocument("v0.310_SpecialMatchmakingAIData_{n}", typeof(SpecialMatchmakingAIRemoteData))]
[ReadsTitleDocument("v0.300_ControllingData_{n}", typeof(ControllingData))]
[ReadsTitleDocument(Keys.TitleData.CampaingBaseData, typeof(Dictionary<string, CampaingBaseData>))]
[ReadsTitleDocument(Keys.TitleData.DebugSettingsData, typeof(DebugSettingsData))]
[ReadsTitleDocument("v0.700_MonetizationSettings_{n}", typeof(MonetizationSettingsData))]
[ReadsTitleDocument("v0.350_ItemUpgradePointSettings_{n}", typeof(UpgradeSettingsData))]
[ReadsTitleDocument("v0.510_LeagueSettings_{n}", typeof(LeagueDictionary))]
[ReadsTitleDocument("v0.500_ContainerContentSettings_{n}", typeof(ContainerContentSettings))]
[ReadsTitleDocument(Keys.TitleData.LevelBaseContent, typeof(Dictionary<string, LevelBaseContentData[]>))]
[ReadsTitleDocument(Keys.TitleData.MilestoneSettings, typeof(Dictionary<string, MilestoneData>))]
[ReadsTitleDocument(Keys.TitleData.DailyLoginStreakSettings, typeof(DailyLoginStreakData))]
[ReadsTitleDocument(Keys.TitleData.ClanSettings, typeof(ClanSettingsData))]
public sealed partial class InitializerRequestGetAllData
{
    /// <summary>Hands each document to the manager that it configures. One that is missing or broken leaves its manager as it is.</summary>
    public static void OnResultTitleData(TitleDataResult title)
    {
        PlayfabDataManager.Instance.OnResultTitleData(title);

        Apply<NetworkLobbySettingsForJson[]>(
            title,
            Keys.TitleData.NetworkLobbySettings,
            groups => NetworkLobbySettings.Instance.DataArray = groups
        );

        Apply<EloSettingsForJson>(title, Keys.TitleData.EloSettings, data => EloSettings.Instance.Data = data);

        Apply<SubscriberBenefits>(
            title,
            Keys.TitleData.SubscriberBenefits,
            benefits => SubscriptionSettings.Instance.SubscriberBenefits = benefits
        );

        Apply<MatchEndRewardsForJson>(
            title,
            Keys.TitleData.MatchEndRewards,
            data => MatchRewardSettings.Instance.MatchEndRewards = data
        );

        // Passes on the raw value without going through Apply, so this manager is called even when
        // the key is absent and then receives null.
        WeaponSkinSettings.Instance.Apply(title.Data.GetValueOrDefault(Keys.TitleData.SkinFragmentData));

        // The same key is applied again in OnResultTitleDataAfterCatalog; what is set here stands
        // until then.
        Apply<ContainerContentSettings>(
            title,
            Keys.TitleData.ContainerContentSettings,
            data => ChestContentSettings.Instance.Data = data
        );

        // A method group reads its receiver while the argument is built, so
        // GameModeSettings.Instance is needed here even if the document is absent. The lambdas in
        // the other calls touch their manager only once there is a document.
        Apply<GameModeSettingsRemoteData>(title, Keys.TitleData.GameModeSettings, GameModeSettings.Instance.Initialize);

        ApplyBotTuning(title);

        Apply<RentingSettings>(title, Keys.TitleData.RentingSettings, RentingSystem.Instance.CompleteInitialization);

        Apply<ControllingData>(
            title,
            Keys.TitleData.ControllingData,
            data =>
            {
                RemoteConfigSettings.Instance.ControllingData = data;
                // Both parts are optional: a document without patterns, or a game without
                // VibrationSettings, still gets its ControllingData from the line above.
                if (data.VibrationDataContainer is { } patterns)
                    VibrationSettings.Instance?.LoadRemoteValues(patterns);
            }
        );
        Apply<Dictionary<string, CampaingBaseData>>(
            title,
            Keys.TitleData.CampaingBaseData,
            table => RemoteConfigSettings.Instance.CampaingBaseDataDictionary = table
        );
        Apply<DebugSettingsData>(
            title,
            Keys.TitleData.DebugSettingsData,
            data =>
            {
                DebugSettings.Instance.InitializeDebugData(data);
                // A document without this section leaves the present AnalyticConfig in force
                // instead of clearing it.
                if (data.AnalyticConfig is { } config)
                    AnalyticsSettings.AnalyticConfig = config;
            }
        );

        // Must stay ahead of ApplyMilestones, which reads MonetizationSettingsData from this
        // manager. The last argument is a lambda so that the current data is serialized only when
        // the document is absent.
        Apply<MonetizationSettingsData>(
            title,
            Keys.TitleData.MonetizationSettings,
            MonetizationSettings.Instance.SetMonetizationSettings,
            () => PleaseInsert(MonetizationSettings.Instance.LiveEventData, Keys.TitleData.MonetizationSettings)
        );

        Apply<UpgradeSettingsData>(
            title,
            Keys.TitleData.ItemUpgradePointSettings,
            data => ItemUpgradePointSettings.Instance.UpgradeSettingsData = data
        );

        Apply<LeagueDictionary>(
            title,
            Keys.TitleData.LeagueSettings,
            leagues =>
            {
                MonetizationSettings.Instance.LeagueData = leagues;
                // Takes no argument, so the new leagues have to be stored first for it to see
                // them.
                MonetizationSettings.Instance.LoadLMaxLevelLeagueDictionary();
            },
            () => PleaseInsert(MonetizationSettings.Instance.LeagueData, Keys.TitleData.LeagueSettings)
        );

        ApplyMilestones(title);

        Apply<MissionRewardSettings>(title, Keys.TitleData.MissionRewards, MissionSettings.Instance.Initialize);

        Apply<ClanSettingsData>(
            title,
            Keys.TitleData.ClanSettings,
            data => PlayfabClanSettings.Instance.ClanSettingsData = data
        );

        // Being required only means that absence is logged: the remaining documents are still
        // applied and the step does not fail because of it.
        Apply<Dictionary<string, LevelBaseContentData[]>>(
            title,
            Keys.TitleData.LevelBaseContent,
            table => LevelBaseContentSettings.Instance.LevelBaseContent = table,
            required: true
        );

        Apply<DailyOfferData>(
            title,
            Keys.TitleData.DailyOfferSettings,
            data => DailyOfferSettings.Instance.DailyOfferData = data,
            required: true
        );

        Apply<DailyLoginStreakData>(
            title,
            Keys.TitleData.DailyLoginStreakSettings,
            tracks =>
            {
                // Numbered before it is stored, so that the manager does not hold tracks without
                // numbers, and keeps its earlier ones if the numbering throws.
                tracks.NumberSteps();
                DailyLoginStreakSettings.Instance.DailyLoginStreakData = tracks;
            },
            required: true
        );

        // Says that the answer has been gone through, not that each document was in it. The
        // catalog and the player's data are applied only after this.
        PlayfabDataManager.TitleDataReceived = true;
    }

    /// <summary>The documents that name catalog items.</summary>
    public static void OnResultTitleDataAfterCatalog(TitleDataResult title)
    {
        // Its prizes name catalog items, which only now can be looked up.
        Apply<ContainerContentSettings>(
            title,
            Keys.TitleData.ContainerContentSettings,
            data => ChestContentSettings.Instance.Data = data
        );
        Apply<LuckyLoonsContentSettings>(
            title,
            Keys.TitleData.LuckyLoonsContentSettings,
            board => ChestContentSettings.Instance.LuckyLoonsContentSettings = board
        );
        Apply<CardGameSettings>(title, Keys.TitleData.CardGameSettings, CardGameSystem.Instance.Initialize);
    }

    // All or nothing: the three documents are handed over in one call, so if one is absent the
    // bots keep their present tuning altogether.
    private static void ApplyBotTuning(TitleDataResult title)
    {
        // The checks stop at the first document that is absent, and the later ones are then not
        // even asked for. The message is the same whichever it was, so it does not tell which key
        // to look at.
        if (
            Document<TutorialMatchRemoteData>(title, Keys.TitleData.TutorialAIData) is { } tutorial
            && Document<MatchmakingAIRemoteData>(title, Keys.TitleData.MatchmakingAIData) is { } matchmaking
            && Document<SpecialMatchmakingAIRemoteData>(title, Keys.TitleData.SpecialMatchmakingAIData) is { } special
        )
            Log.Guard(() =>
                AIRemoteConfigSettings.Instance.InitializeAIRemoteTitleData(tutorial, matchmaking, special)
            );
        else
            Log.Error("critical tutorial and matchmaking data doesnt exist");
    }

    /// <summary>The tracks, each step numbered, priced and paired with its premium twin. Without the document the asset's stand.</summary>
    private static void ApplyMilestones(TitleDataResult title)
    {
        var milestones = MilestoneSettings.Instance;
        if (Document<Dictionary<string, MilestoneData>>(title, Keys.TitleData.MilestoneSettings) is { } tracks)
            Log.Guard(() => milestones.SetMilestoneData(tracks));
        else
            PleaseInsert(milestones.MilestoneData, Keys.TitleData.MilestoneSettings);
        // Runs after either branch, so tracks that were already there are completed just like
        // those from the server. It needs the live milestones, which is why the monetization
        // settings are applied earlier.
        milestones.CompleteItems(MonetizationSettings.Instance.MonetizationSettingsData.LiveMilestoneArray);
        // Created only when the tracks include playtime rewards, and only once: a later answer
        // finds the existing track and keeps it.
        if (milestones.MilestoneData.ContainsKey(Keys.MilestoneKeys.PlaytimeRewards))
            MonetizationSettings.Instance.PlaytimeTrack ??= new MilestonePlaytimeTrack();
    }

    // Calls with three arguments land here, as the other overload has no default for its last one.
    // With required false the action is null and an absent document passes silently; with true it
    // logs "missing data:" followed by the key.
    private static void Apply<T>(TitleDataResult title, string key, Action<T> use, bool required = false)
        where T : class => Apply(title, key, use, required ? () => Log.Error("missing data:" + key) : null);

    private static void Apply<T>(TitleDataResult title, string key, Action<T> use, Action? whenMissing)
        where T : class
    {
        // An absent key and a text that yields null both count as missing. A failure inside the
        // callback does not: whenMissing is then not called, since that branch was not taken.
        if (Document<T>(title, key) is { } document)
            Log.Guard(() => use(document));
        else
            whenMissing?.Invoke();
    }

    /// <summary>Says what the document would hold, so that whoever runs the server can paste it in.</summary>
    private static void PleaseInsert(object current, string key) =>
        Log.Error("Please insert : " + JsonHelper.Serialize(current) + " into " + key);

    /// <summary>The document read ahead for this answer, or read now.</summary>
    private static T? Document<T>(TitleDataResult title, string key)
        where T : class =>
        _documents is { } read && read.Title == title ? read.Take<T>(key)
        : title.Data.TryGetValue(key, out var text) ? JsonHelper.Deserialize<T>(text)
        : null;
}
