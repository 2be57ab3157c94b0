/*
 * Turns an item's catalog data into a list of requirements and answers questions about such lists.
 * One builder serves buying and the other upgrading, with the same parameters, so that they can be
 * called alike. The lists hold met and unmet requirements together; the query methods test them at
 * the moment of the call, so a stored list follows the player's progress without being rebuilt.
 */
using ItemClass = Fenwick.Game.Backend.Keys.ItemClass;
using Key = Fenwick.Game.Backend.Keys.CatalogCustomData.Requirements;

namespace Fenwick.Game.Data.Requirements;

/// <summary>Builds requirement lists and answers questions about them.</summary>
[ReadsCustomData(
    [
        ItemClass.Weapon,
        ItemClass.ConsumableWeapon,
        ItemClass.Armor,
        ItemClass.Helmet,
        ItemClass.BootArmor,
        ItemClass.Character,
        ItemClass.Attachment,
    ],
    Key.ATTRequiredWeaponLevel,
    Key.OnlyFromLuckyLoons,
    Key.OnlyFromCardGame,
    Key.OnlyFromEvent,
    Key.RequiredLeague,
    Key.RequiredSubscription
)]
public static class RequirementHepler
{
    /// <summary>What stands between the player and buying an item.</summary>
    /// <param name="customOffer">Whether the item also asks for experience with the tier below.</param>
    /// <param name="level">The level to be bought, which asks for no more than any other.</param>
    public static List<IRequirement> ConvertToNOTUnlockedRequirementList(
        Dictionary<string, object>? data,
        IOfferableItem offerableItem,
        int itemId,
        bool customOffer,
        int level
    )
    {
        // The order of the additions is the order of importance: GetFirstUncompletedRequirement
        // returns the earliest open entry, so moving a block changes which reason comes first when
        // several are open.
        var list = new List<IRequirement>();
        // On an item that is no attachment the cast gives null, and the requirement then counts as
        // met.
        if (data.Requires(Key.ATTRequiredWeaponLevel))
            list.Add(
                new AttachmentPlayerWeaoponLevelRequirementOfferLock(
                    data.Whole(Key.ATTRequiredWeaponLevel),
                    offerableItem as AttachmentData
                )
            );
        if (data.Requires(Key.OnlyFromLuckyLoons))
            list.Add(new PlayerCustomRequirement(CustomRequirementTypes.LuckyLoons, offerableItem, itemId));
        if (data.Requires(Key.OnlyFromCardGame))
            list.Add(new PlayerCustomRequirement(CustomRequirementTypes.CardGame, offerableItem, itemId));
        if (data.Requires(Key.OnlyFromEvent))
            list.Add(new PlayerCustomRequirement(CustomRequirementTypes.Event, offerableItem, itemId));
        // Added even when the category allows buying, because CanBuy is read at each check and not
        // here.
        if (offerableItem.OfferableItemCategory != null)
            list.Add(new PlayerOfferableItemCategoryLockRequirement(offerableItem));
        if (data.Requires(Key.RequiredLeague))
            list.Add(new PlayerLeaguePointRequirement(data.League(), UseUpgradeLocalizationKey: false));
        if (data.Requires(Key.RequiredSubscription))
            list.Add(new PlayerSubscriptionRequirement());
        // Whether a tier condition applies is left to the requirements themselves: each counts as
        // met when its threshold is switched off, at 0 for matches and kills or below 2 for the
        // level, or when there is no weapon one tier down. If several are open, the match count is
        // found first.
        if (customOffer)
        {
            list.Add(new PlayerPreviousTierWeaponMatchCountRequirement(offerableItem, itemId));
            list.Add(new PlayerPreviousTierWeaponLevelRequirement(offerableItem, itemId));
            list.Add(new PlayerPreviousTierWeaponKillCountRequirement(offerableItem, itemId));
        }
        // May be empty, which the methods below treat as nothing left to do.
        return list;
    }

    /// <summary>What stands between the player and upgrading any item to a level. Only the level counts.</summary>
    public static List<IRequirement> ConvertToUnlockedRequirementList(
        Dictionary<string, object>? data,
        IOfferableItem offerableItem,
        int itemId,
        bool customOffer,
        int level
    ) =>
        MonetizationSettings.Instance.ItemMaxLevelLeagueDictionary.TryGetValue(level, out var league)
            ? [new PlayerLeaguePointRequirement(league, UseUpgradeLocalizationKey: true)]
            : [];

    /// <summary>The requirements that are still open.</summary>
    public static List<IRequirement> GetAllRequirementList(List<IRequirement> list) =>
        list.FindAll(requirement => !requirement.IsRequirementCompleted());

    /// <summary>
    /// Null means that nothing is open, which includes an empty list. It stops at the first open
    /// entry, so later ones are not evaluated.
    /// </summary>
    public static IRequirement? GetFirstUncompletedRequirement(List<IRequirement> list) =>
        list.Find(requirement => !requirement.IsRequirementCompleted());

    public static bool IsAllRequirementsCompleted(List<IRequirement> list) =>
        GetFirstUncompletedRequirement(list) == null;
}
