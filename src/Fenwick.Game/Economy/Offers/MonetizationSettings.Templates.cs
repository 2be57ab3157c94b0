/*
 * Pairs kinds of offer with the factories for their popup and store view and with their showroom
 * card. OfferPopupTemplates lists the pairs, OfferTemplate turns each into a handler, and
 * RoadTemplate adapts such a handler for the two live milestone kinds. A template holds only what
 * offers of one kind share: it sets no placement, order or rules, and Placed writes placement and
 * order to the handler made for a particular offer.
 */
namespace Fenwick.Game.Economy.Offers;

// One popup per kind of offer. An offer of a kind that has none here is left out, with a note in the developer log.
public sealed partial class MonetizationSettings
{
    /// <summary>
    /// Each call creates new handlers, so a change to one call's result does not reach another's.
    /// Some kinds share a view: the three upgrade kinds use one, and Classic_Bundle_Currency and
    /// the two Classic_UnlockItem_Currency kinds use another, so an edit to such a view class
    /// touches all three. GoldRushOffer has the kind Classic_Bundle_Timed but sets its own Prefab,
    /// so a new view for that kind here does not change it.
    /// </summary>
    private static IEnumerable<PopupDataHandler> OfferPopupTemplates() =>
        [
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle,
                PopupMonetizationOfferRenderViewMono.Build,
                PopupMonetizationOfferRenderViewMono.BuildForStore
            ),
            OfferTemplate(MonetizationOfferPopupTypes.Classic_BattlePass, PopupRenderViewMonoPremiumPass.Build),
            OfferTemplate(MonetizationOfferPopupTypes.Classic_FreeRewards, FreeRewardPopup.Build),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UpgradeWeapon,
                PopupMonetizationOfferUpgradeRenderViewMono.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UpgradeCharacter,
                PopupMonetizationOfferUpgradeRenderViewMono.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UpgradeArmor,
                PopupMonetizationOfferUpgradeRenderViewMono.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_League_Up,
                PopupMonetizationOfferLeagueUpRenderViewMono.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UnlockMask,
                PopupMonetizationOfferUnlockRenderViewMono.Build,
                PopupMonetizationOfferUnlockRenderViewMono.BuildForStore
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Rewarded,
                PopupMonetizationOfferRewardedRenderViewMono.Build
            ),
            OfferTemplate(MonetizationOfferPopupTypes.Classic_RentItem, PopupMonetizationOfferRentRenderViewMono.Build),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Currency,
                PopupMonetizationOfferCurrencyRenderViewMono.Build,
                PopupMonetizationOfferCurrencyRenderViewMono.BuildForStore
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UnlockItem_Currency,
                PopupMonetizationOfferCurrencyRenderViewMono.Build,
                PopupMonetizationOfferCurrencyRenderViewMono.BuildForStore
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UnlockItem_Currency_Weapon,
                PopupMonetizationOfferCurrencyRenderViewMono.Build,
                PopupMonetizationOfferCurrencyRenderViewMono.BuildForStore
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_UnlockOrUpgradeItem,
                PopupMonetizationOfferUnlockOrUpgradeItemRenderViewMono.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Single,
                PopupRenderViewMonoPlayfabIAPBundleOffer.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Timed,
                PopupRenderViewMonoPlayfabIAPBundleOfferTimed.Build
            ),
            OfferTemplate(
                MonetizationOfferPopupTypes.Classic_Bundle_Currency_Single,
                PopupRenderViewMonoPlayfabIAPBundleOfferTimed_CurrencySpend.Build
            ),
            RoadTemplate(MonetizationOfferPopupTypes.LiveMilestone_Road, PopupRenderViewMonoLiveMilestone.Build),
            RoadTemplate(MonetizationOfferPopupTypes.LiveMilestone_Playtime, PopupRenderViewMonoPlaytimeRewards.Build),
        ];

    /// <summary>A live track's popup is no offer: home gives it a button of its own rather than a place in the queue.</summary>
    private static PopupDataHandler RoadTemplate(MonetizationOfferPopupTypes type, Func<PopupRenderViewMono> view)
    {
        // The common template must come first, because it sets the popup type and showroom card
        // that the next step overwrites. No store view is passed, so StorePrefab stays null. The
        // names keep the offer prefix, as in Offer_LiveMilestone_Road.
        var template = OfferTemplate(type, view);
        (template.PopupData.Type, template.PopupData.ShowroomPrefab) = (PopupType.LiveMilestoneUI, null);
        return template;
    }

    /// <summary>
    /// All three names derive from the enum member, so Classic_Bundle gives Offer_Classic_Bundle,
    /// and renaming the member also changes the analytic name. A kind listed without a store view
    /// gets a null StorePrefab, which whoever reads it must allow for.
    /// </summary>
    private static PopupDataHandler OfferTemplate(
        MonetizationOfferPopupTypes type,
        Func<PopupRenderViewMono> view,
        Func<PopupRenderViewMono>? storeView = null
    ) =>
        new()
        {
            Name = "Offer_" + type,
            PopupData = new()
            {
                MonetizationOfferPopupType = type,
                Type = PopupType.Offer,
                PopupName = "Offer_" + type,
                AnalyticName = "Offer_" + type,
                Prefab = view,
                StorePrefab = storeView,
                ShowroomPrefab = ShowroomCards.For(type),
            },
        };
}
