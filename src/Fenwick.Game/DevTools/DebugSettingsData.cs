namespace Fenwick.Game.DevTools;

/// <summary>The operator's switches, delivered as title data. A key that the document lacks keeps its value here.</summary>
public sealed class DebugSettingsData
{
    // Carried for the document's writers; the game reads none of these.
    public int SmartlookMinDeviceQuality { get; set; }
    public float SmartlookEnableVersion { get; set; } = 9.596f;
    public float AlphaVersion { get; set; } = 100;
    public int PlayStreamEnableEventsCloudVersion { get; set; } = 1045;
    public List<string> PlayStreamEnableEventsNames { get; set; } = [];
    public float UDPConnectionEnabled { get; set; }
    public bool HideSplashIOS { get; set; }

    public bool EnableAllPlayStreamEvents { get; set; }
    public List<string> PlayStreamEnablePlayerIdArray { get; set; } = [];
    public List<string> BannedWords { get; set; } = [];
    public string GlobalChatRegex { get; set; } = @"^[a-zA-Z0-9 @=_*?!.,:;%&[\]()/\-]+$";
    public float SubscriptionAgressiveVersion { get; set; }
    public bool ClanSkillsActiveForAll { get; set; }
    public string DiscordLink { get; set; } = "https://community.example/fenwick";
    public bool MoveDataFromUserToReadOnly { get; set; }

    /// <summary>Clans read per country; with 0 the country lists are not used.</summary>
    public int FirebaseClanDataBaseLimit { get; set; }
    public int FirebaseClanDataReadInverval { get; set; } = 60;
    public float CampaingMaxWaitTime { get; set; } = 3;
    public bool CardGameActive { get; set; } = true;
    public bool PlayfabSyncLoadingEnabled { get; set; }
    public bool HideSplashAndroid { get; set; }
    public AnalyticConfig? AnalyticConfig { get; set; }
}

/// <summary>Which of the two remote sources wants the splash hidden; kept in the preferences for the next launch.</summary>
public sealed class HideSplashData
{
    public bool HideSplashFirebase { get; set; }
    public bool HideSplashPlayFab { get; set; }
}
