namespace Fenwick.Game.Startup.Config;

/// <summary>The title document that gives the remote values and the tests that vary them.</summary>
public sealed class ABTestSystem
{
    public VersionData DefaultData { get; set; } = new();
    public ABTestData[] ABTestDataArray { get; set; } = [];
}

/// <summary>Remote values by key. Players meet only within one matchmaking version.</summary>
public sealed class VersionData
{
    public int MatchmakingVersion { get; set; }
    public Dictionary<string, string> VersionDictionary { get; set; } = [];
}

/// <summary>One test: who takes part, and its variants.</summary>
public sealed class ABTestData
{
    public string UniqueTestName { get; set; } = "";
    public string? Description { get; set; }
    public string VersionFilter { get; set; } = "";
    public PlayerPrefsCheckTypes VersionFilterType { get; set; }
    public ABTestTriggerType ABTestTriggerType { get; set; }
    public OfferOnboardData[]? OnboardArray { get; set; }
    public ABTestVariant[] ABTestVariantArray { get; set; } = [];
}

/// <summary>The values that a share of the players gets; the weight is in percent.</summary>
public sealed class ABTestVariant
{
    public string VariantName { get; set; } = "";
    public float Weight { get; set; }
    public VersionData VersionData { get; set; } = new();
}

/// <summary>When a player enters a test.</summary>
public enum ABTestTriggerType
{
    GameStart = 0,
    NewAccount = 1,
    LeagueUp = 2,
    PurchaseCompleted = 3,
    MatchEnd = 4,
}

/// <summary>The variants that a player has drawn, by test.</summary>
public sealed class UserABTestSystemData
{
    public Dictionary<string, UserABTestSystemDataVariant> AppliedABTestVariantDictionary { get; set; } = [];
}

/// <summary>One drawn variant.</summary>
public sealed record UserABTestSystemDataVariant(string Variant, DateTime AppliedTime);
