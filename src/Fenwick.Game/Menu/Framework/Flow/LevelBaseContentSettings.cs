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

    public Dictionary<string, LevelBaseContentData[]> LevelBaseContent { get; set; } = [];

    // TODO(Economy/Offers): list the no-ads popups in the asset.
    public PopupDataHandler[] NonPurchaserPopupDataArray { get; init; } = [];

    public static LevelBaseContentSettings CreateAsset() => new();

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

    public void InitializeData()
    {
        if (_isInitialized)
            return;
        _isInitialized = true;
        foreach (var popup in NonPurchaserPopupDataArray)
            popup.PopupData.NonSerializedIAPItemId = GetPlayerCurrentLevelContentData(
                NonpurchaserNoAdsKey
            ).CatalogItemId;
    }
}
