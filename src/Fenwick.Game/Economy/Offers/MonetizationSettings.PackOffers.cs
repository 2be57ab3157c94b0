using System.Globalization;

namespace Fenwick.Game.Economy.Offers;

// The packs that follow the player's progress, in the showroom at home: each league may name a pack of its own, offered
// while the player stands in that league, and the level content names a pack for the player's level. Both last a
// while, and each is sold once.
public sealed partial class MonetizationSettings
{
    public const string LeagueOfferPrefix = "LEAGUE_OFFER_";
    public const string LevelOfferName = "LEVEL_OFFER";
    public const string LevelPackContent = "LevelPack";
    private const float PackOfferHours = 48;

    /// <summary>From the second level on, when a player has found his way around.</summary>
    private const int LevelPackFirstLevel = 2;

    public PopupDataHandler _leagueOfferTemplate = new();
    public PopupDataHandler _levelOfferTemplate = new();

    private void GenerateLeagueOffers()
    {
        foreach (var (league, data) in LeagueData)
        {
            if (string.IsNullOrEmpty(data.offer))
                continue;
            var offer = PackOffer(
                LeagueOfferPrefix + league,
                data.offer,
                data.offerValue,
                "FW_Offers/Bundles/LeagueTitle"
            );
            offer.PlacementArray = [MonetizationPlacements.Showroom];
            if (MakeOffer(offer, _leagueOfferTemplate.RuntimeCopy(offer.PopupName)) is not { } handler)
                continue;
            handler.PopupData.TextsToFill = [((int)league).ToString(CultureInfo.InvariantCulture)];
            handler.PopupData.OnBoardCheckBases =
            [
                .. handler.PopupData.OnBoardCheckBases ?? [],
                new InLeagueRule(league),
            ];
            AvailableRuntimeLeagueOffers.Add(Placed(handler, offer));
        }
    }

    private void GenerateLevelOffer()
    {
        var player = PlayfabLocalLayer.Instance;
        var content = LevelBaseContentSettings.Instance;
        if (player.Level < LevelPackFirstLevel || !content.LevelBaseContent.ContainsKey(LevelPackContent))
            return;
        var bundle = content.GetPlayerCurrentLevelContentData(LevelPackContent).CatalogItemId;
        var offer = PackOffer(LevelOfferName, bundle, 3, "FW_Offers/Bundles/LevelTitle");
        offer.PlacementArray = [MonetizationPlacements.Showroom];
        if (MakeOffer(offer, _levelOfferTemplate.RuntimeCopy(offer.PopupName)) is not { } handler)
            return;
        handler.PopupData.TextsToFill = [player.Level.ToString(CultureInfo.InvariantCulture)];
        AvailableRuntimeOffers.Add(Placed(handler, offer));
    }

    public const string GoldRushBundle = "offer_gold_rush";

    /// <summary>
    /// Gold for real money in place of the missing-gold popup, at most once a day: for prices above 280 gold, such as the
    /// vault's, that its 500 would cover. Once a shortfall has brought it, it comes back by itself, at the next start or
    /// visit to the store after its day is over.
    /// </summary>
    public static TimedOfferScriptableObject GoldRushOffer()
    {
        var timer = new TimerHandler
        {
            Name = "GoldRushTimer",
            _name = "GoldRushOffer",
            Hours = 24,
        };
        return new()
        {
            Name = "GoldRushOffer",
            CurrencyType = CurrencyTypes.HardCurrency,
            Amount = 500,
            MinAmount = 280,
            TimerHandler = timer,
            OnBoardData = new CountdownOverRule(timer),
            PopupDataHandler = new()
            {
                Name = "GoldRush",
                PopupData = new()
                {
                    MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle_Timed,
                    Type = PopupType.Offer,
                    PopupName = "GoldRush",
                    AnalyticName = "GoldRush",
                    PlacementArray = [MonetizationPlacements.GameStart, MonetizationPlacements.StoreEnter],
                    IAPItemId = GoldRushBundle,
                    Title = "FW_Offers/GoldRush/Title",
                    ValueOfPack = 4,
                    Prefab = PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySell.Build,
                },
            },
        };
    }

    private static OfferData PackOffer(string name, string bundle, float value, string title) =>
        new()
        {
            PopupName = name,
            AnalyticName = name,
            BundleId = bundle,
            ValueOfPack = value,
            ValueTagType = ValueTagTypes.XValue,
            LocalizeTitle = title,
            TimeInHours = PackOfferHours,
            PopupOrder = 15,
            MonetizationOfferPopupOrder = 15,
            OnboardArray = [new() { OnboardName = CanBuyItemRule, StringValue = bundle }],
        };

    /// <summary>Holds while a countdown is not running, so that what restarts it shows once in each.</summary>
    private sealed class CountdownOverRule(TimerHandler timer) : OnBoardCheckBase
    {
        public override bool Show
        {
            get
            {
                timer.Initialize(createNewOne: false);
                return !timer.IsInitialized || timer.IsOver;
            }
        }
    }

    /// <summary>Holds while the player stands in one league.</summary>
    private sealed class InLeagueRule(LeagueTypes league) : OnBoardCheckBase
    {
        public override bool Show => Instance.CurrentLeague == league;
    }
}
