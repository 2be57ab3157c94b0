/*
 * Builds sale popups that need no entry in the document: five for the moment before a match, and
 * two that their own view classes define. The five go through one helper, which gives each a name,
 * a view factory, a turn and its rules. GetOffers filters predefined offers by placement and by
 * Show, and the document's overrides find them by popup name.
 */
namespace Fenwick.Game.Economy.Offers;

// The offers that come with the game. Before a match one of them shows in turn, by its place in the rotation.
public sealed partial class MonetizationSettings
{
    /// <summary>
    /// These values become each offer's PopupName, which an override in the document must match
    /// exactly, so changing one cuts off overrides that use the old value.
    /// </summary>
    public const string BuyConsumablesMatchBefore = "BuyConsumablesMatchBefore";
    public const string ExpensiveAdConsumableOffer = "ExpensiveAdConsumableOffer";
    public const string LimitedTimeGoldOffer = "LimitedTimeGoldOffer";
    public const string UpgradeOffer = "UpgradeOffer";
    public const string RentOffer = "RentOffer";

    private static IEnumerable<PopupDataHandler> PredefinedSales() =>
        [
            BeforeMatch(
                BuyConsumablesMatchBefore,
                () => PopupRenderViewMonoConsumableWeaponBuy.Build(beforeMatch: true),
                0
            ),
            BeforeMatch(
                ExpensiveAdConsumableOffer,
                PopupRenderViewMonoExpensiveAdConsumableOffer.Build,
                1,
                new OnBoardNotClaimedToday
                {
                    Name = "not_claimed_today",
                    Key = PopupRenderViewMonoExpensiveAdConsumableOffer.ClaimedTodayKey,
                }
            ),
            BeforeMatch(
                LimitedTimeGoldOffer,
                PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime.Build,
                2,
                new OnBoardNotClaimedToday
                {
                    Name = "not_claimed_today",
                    Key = PopupRenderViewMonoExpensiveAdGoldOfferLimitedTime.ShownTodayKey,
                }
            ),
            // The flow fills it with the upgrade popup and the item that the red dots recommend.
            BeforeMatch(UpgradeOffer, PopupRenderViewMonoUpgrade.Build, 3),
            BeforeMatch(RentOffer, PopupRenderViewMonoRentOffer.Build, 4),
            PopupRenderViewMonoFirstPurchaseGift.Offer(),
            PopupRenderViewMonoDailyOffer.OnceADay(),
        ];

    /// <summary>
    /// The turn goes into OfferIndex only. GetOffers sorts by MonetizationOfferPopupOrder, which is
    /// not set here, so the turn has no effect on that sort. With no rules passed, the params array
    /// is empty rather than null. The view is a delegate, so no popup is built yet.
    /// </summary>
    private static PopupDataHandler BeforeMatch(
        string name,
        Func<PopupRenderViewMono> view,
        int turn,
        params OnBoardCheckBase[] rules
    ) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.Offer,
                PlacementArray = [MonetizationPlacements.MatchBefore],
                OfferIndex = turn,
                OnBoardCheckBases = rules,
                Prefab = view,
            },
        };
}
