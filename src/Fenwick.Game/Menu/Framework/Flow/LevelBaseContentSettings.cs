namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>One variant of a content id: for the levels below <see cref="MaxLevel"/>, or for a range of lifetime spend in dollars.</summary>
public sealed record LevelBaseContentData
{
    public int MaxLevel { get; init; }
    public LeagueTypes MinLeague { get; init; }
    public int MinVTD { get; init; }
    public int MaxVTD { get; init; }
    public bool VTDEnabled { get; init; }
    public string CatalogItemId { get; init; } = "";

    public bool AppliesTo(int level, double spend) => VTDEnabled ? spend >= MinVTD && spend < MaxVTD : level < MaxLevel;
}

/// <summary>Which catalog items, and which features of the menu, are meant for this player.</summary>
public sealed class LevelBaseContentSettings : AbstractScriptableManager<LevelBaseContentSettings>
{
    public const string GameFeaturesKey = "GameFeatures";
    public const string NonpurchaserNoAdsKey = "NonpurchaserNoAds";

    private bool _isInitialized;

    public Dictionary<string, LevelBaseContentData[]> LevelBaseContent = [];

    /// <summary>The offers to players who see adverts, each selling the pack that the level content names for them.</summary>
    public PopupDataHandler[] _nonPurchaserPopupDataArray = [];

    public static LevelBaseContentSettings CreateAsset() =>
        new() { _nonPurchaserPopupDataArray = [NoAdsOffer.Handler()] };

    /// <summary>The first variant that applies, or else the last.</summary>
    public LevelBaseContentData GetPlayerCurrentLevelContentData(string contentId)
    {
        var player = PlayfabLocalLayer.Instance;
        var variants = LevelBaseContent[contentId];
        return variants.FirstOrDefault(variant => variant.AppliesTo(player.Level, player.TotalValueToDateInUSD))
            ?? variants[^1];
    }

    public LeagueTypes GetGameFeatureLeague(GameFeatures feature) =>
        LevelBaseContent
            .GetValueOrDefault(GameFeaturesKey)
            ?.FirstOrDefault(variant => variant.CatalogItemId == $"{feature}")
            ?.MinLeague
        ?? LeagueTypes.League_1;

    /// <summary>Without the level content's entry, each offer keeps the pack that it names itself.</summary>
    public void InitializeData()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        if (!LevelBaseContent.ContainsKey(NonpurchaserNoAdsKey))
        {
            Log.Warning($"The level content has no {NonpurchaserNoAdsKey}; the no-ads offers sell their own packs.");
            return;
        }
        foreach (var popup in _nonPurchaserPopupDataArray)
            popup.PopupData.NonSerializedIAPItemId = GetPlayerCurrentLevelContentData(
                NonpurchaserNoAdsKey
            ).CatalogItemId;
    }
}
