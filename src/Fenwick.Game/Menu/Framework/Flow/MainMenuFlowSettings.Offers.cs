/*
 * Turns offer handlers into queued popups by two routes. OrderedOfferShowing sorts them with
 * BuildOfferLists, reads the rotation from Prefs.Plain, lets TakeOffers choose and then moves the
 * rotation on; ShowOffers and ShowAfterChestOffers go through Queue, which neither fills nor
 * rotates. The lists and counters are fields that passes within one frame share. Filling an offer
 * has a side effect: Convert ends the before-match flow when it finds nothing to sell, and
 * TryToShowOffers checks CurrentFlow after each fill for that reason.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>
/// How the offers of a place in the menu become popups: which of them show this time, by a rotation kept on the
/// device, and what a generic offer sells once it is filled with an item of the player's.
/// </summary>
public sealed partial class MainMenuFlowSettings
{
    /// <summary>
    /// These names are compared with PopupData.PopupName, so they must match the popup data
    /// exactly; a popup with another name passes through unfilled.
    /// </summary>
    private const string BuyConsumablesMatchBefore = "BuyConsumablesMatchBefore";
    private const string UpgradeOffer = "UpgradeOffer";
    private const string UpgradeOfferArmsRace = "UpgradeOfferArmsRace";
    private const string RewardedUpgradeOffer = "RewardedUpgradeOffer";
    private const string RentOffer = "RentOffer";

    /// <summary>
    /// Frame in which the lists below were built. It starts at -1 so that the first showing builds
    /// them.
    /// </summary>
    private int _offerCheckingFrame = -1;
    private int _checkedOfferCount;
    private int _avaibleOfferCount;
    /// <summary>
    /// Rotation indexes of the offers that may show, including those found to have nothing to sell,
    /// so it can be longer than _avaiblePopups.
    /// </summary>
    private readonly List<int> _avaibleOfferIndexList = [];
    private readonly List<PopupDataHandler> _avaiblePopups = [];
    private readonly List<PopupDataHandler> _avaibleNonOfferPopups = [];

    /// <summary>
    /// Queues the offers of one place. With ordering, one position of the rotation shows, with the offers outside it;
    /// without, every offer does. At most one event offer shows at a time, and every other popup always does.
    /// </summary>
    public bool OrderedOfferShowing(PopupDataHandler[] targetPopups, bool dontIncludeOrdering)
    {
        // Each turn tries one position of the rotation. A position whose offer has nothing to sell
        // yields no popups, so the rotation moves on and the loop tries again.
        while (true)
        {
            HideUIWithABTestingComponentActive = false;
            if (Clock.Frame != _offerCheckingFrame)
            {
                BuildOfferLists(targetPopups);
                if (_avaibleOfferIndexList.Count == 0)
                    return QueueNonOffers(adjust: true);
            }
            else if (++_checkedOfferCount > _avaibleOfferCount)
                return QueueNonOffers(adjust: false);

            AnyOfferOpen();
            var position = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.OffersOrderIndex);
            var expected = Prefs.Plain.GetInt(Marrow_Library.PlayerPrefs.OffersOrderIndexValue);
            // The saved index value outranks the saved position, as the list can change between
            // showings: with [3, 5, 8], position 1 and value 8, position becomes 2. The last match
            // wins, so in [3, 3, 5] the value 3 gives position 1 and the next step reaches 5.
            for (var index = 0; index < _avaibleOfferIndexList.Count; index++)
                if (_avaibleOfferIndexList[index] == expected)
                    position = index;
            // Reached when an empty list is used again in its own frame: the count goes from -1 to
            // 0, which is not above 0. The first call has already queued the other popups.
            if (_avaibleOfferIndexList.Count == 0)
                return false;
            // The saved position can lie past the end, since AdvanceRotation stores it without
            // wrapping and the list may have shrunk.
            if (position < 0 || position >= _avaibleOfferIndexList.Count)
                position = 0;
            var target = _avaibleOfferIndexList[position];

            var taken = TakeOffers(target, dontIncludeOrdering);
            if (taken.Count == 0)
            {
                AdvanceRotation(position);
                continue;
            }

            // Read before the window is fetched. If a popup window already stood, the new popups
            // only join its queue and NextPopup is not called.
            var wasOpen = PopupWindow.Current is not null;
            var popups = Windows.GetWindow<PopupWindow>();
            foreach (var handler in _avaibleNonOfferPopups)
                popups.EnqueuePopup(CheckPopupTypesAndAdjustAccordingly(handler.PopupData));
            // These were filled in BuildOfferLists, so they are queued as they are.
            foreach (var handler in taken)
                popups.EnqueuePopup(handler.PopupData);
            if (!wasOpen)
                popups.NextPopup();
            // The rotation moves on after a showing without ordering as well.
            AdvanceRotation(position);
            return true;
        }
    }

    /// <summary>Fills a generic offer with the item it sells; null when it has nothing to sell now.</summary>
    public PopupData? CheckPopupTypesAndAdjustAccordingly(PopupData targetPopupData)
    {
        switch (targetPopupData.PopupName)
        {
            // With no consumable to sell this returns null but leaves the before-match flow
            // running, unlike the cases that go through Convert.
            case BuyConsumablesMatchBefore:
                if (CheapestConsumableFirst() is not { } consumable)
                    return null;
                targetPopupData.ItemData = consumable;
                return targetPopupData;
            case UpgradeOffer or UpgradeOfferArmsRace or RewardedUpgradeOffer:
                // The generic upgrade offer is not filled itself: the record of the shared
                // UpgradePopup is filled and returned in its place. The offer's own name only
                // decides whether it counts as rewarded.
                return Convert(
                    RedDotSettings.Instance.GetAvaibleItemId(REDDOT_BUY_UPGRADE_OFFER_CATEGORY),
                    PopupSettings.Instance.UpgradePopup?.PopupData,
                    targetPopupData.PopupName == RewardedUpgradeOffer,
                    true
                );
            case RentOffer:
                // A rent offer is filled in its own record and keeps the texts it already has.
                return Convert(
                    RedDotSettings.Instance.GetAvaibleItemId(REDDOT_RENT_OFFER_CATEGORY),
                    targetPopupData,
                    false,
                    fillTexts: false
                );
            default:
                return targetPopupData;
        }
    }

    public void PopupDataConversionFromGlobalId(
        byte globalId,
        PopupData targetPopupData,
        bool isRewarded,
        CatalogItem CatalogItem,
        bool fillTexts
    )
    {
        var player = PlayfabLocalLayer.Instance;
        (object? item, string? term) = CatalogItem.ItemClass switch
        {
            Keys.ItemClass.Armor => ((object?)player.GetPlayerArmorData(globalId), "FW_PopupWindow/UpgradeYourArmor"),
            Keys.ItemClass.Weapon => (player.GetPlayerWeaponData(globalId), "FW_PopupWindow/UpgradeYourWeapon"),
            Keys.ItemClass.Helmet => (player.GetPlayerHelmetData(globalId), "FW_PopupWindow/UpgradeYourHelmet"),
            Keys.ItemClass.BootArmor => (player.GetPlayerBootData(globalId), "FW_PopupWindow/UpgradeYourBoot"),
            Keys.ItemClass.Character => (
                player.GetPlayerCharacterData(globalId),
                "FW_PopupWindow/UpgradeYourCharacter"
            ),
            _ => ((object?)null, (string?)null),
        };
        // The term tells whether the item class was known; the player's item is not tested.
        if (term is null)
        {
            // Ended before the throw, so an action waiting for the end of the flow, such as
            // starting matchmaking, still runs.
            EndMatchBeforeFlow();
            throw new InvalidOperationException($"UNDEFINED ITEM ID - CLASS FROM REDDOT : {globalId}");
        }
        targetPopupData.ItemData = item;
        if (fillTexts)
            targetPopupData.TextsToFill = [Utility.Translate(term)];
        targetPopupData.Booleans = [isRewarded];
    }

    /// <summary>Shows every offer of a place of the store, without rotation.</summary>
    public void ShowMonetizationOffer(MonetizationPlacements placement)
    {
        if (!TutorialSettings.Finished)
            return;
        AnyOfferOpen();
        OrderedOfferShowing([.. MonetizationSettings.Instance.GetOffers(placement)], dontIncludeOrdering: true);
    }

    /// <summary>Queues every offer of a place as it is, leaving the popups' rules to the queue.</summary>
    public void ShowOffers(MonetizationPlacements placement)
    {
        if (!TutorialSettings.Finished)
            return;
        var offers = MonetizationSettings.Instance.GetOffers(placement);
        if (DebugSettings.LogsActive)
            Log.Info($"#Monetization#ShowOffers {placement} count:{offers.Count}");
        // Queue fetches the popup window even for an empty sequence, so an empty place has to stop
        // here.
        if (offers.Count == 0)
            return;
        Queue(offers.Select(handler => handler.PopupData));
    }

    /// <summary>After a chest, its offers up to the first real offer.</summary>
    public bool ShowAfterChestOffers()
    {
        AnyOfferOpen();
        var offers = MonetizationSettings.Instance.GetOffers(MonetizationPlacements.AfterChest);
        if (offers.Count == 0)
            return false;
        var firstOffer = offers.FindIndex(handler => handler.PopupData.IsOffer);
        // FindIndex gives -1 when there is no offer, and then the whole list is queued. With two
        // plain popups before the first offer the index is 2, and Take(3) queues both and that
        // offer.
        Queue(offers.Take(firstOffer < 0 ? offers.Count : firstOffer + 1).Select(handler => handler.PopupData));
        return true;
    }

    public void OpenEventPassPopup() => OpenAlone(MonetizationSettings.Instance.CurrentEventPassPopup);

    public void OpenEventPassInfoPopup() => OpenAlone(MonetizationSettings.Instance.CurrentEventPassInfoPopup);

    private void BuildOfferLists(PopupDataHandler[] targetPopups)
    {
        (_offerCheckingFrame, _checkedOfferCount, _avaibleOfferCount) = (Clock.Frame, -1, 0);
        _avaibleOfferIndexList.Clear();
        _avaiblePopups.Clear();
        _avaibleNonOfferPopups.Clear();
        foreach (var handler in targetPopups)
        {
            if (!handler.Show)
                continue;
            // An event offer is one of the offers: only so can a showing hold back all but the first of them.
            if (!handler.PopupData.IsOffer && !handler.PopupData.IsEventOffer)
            {
                _avaibleNonOfferPopups.Add(handler);
                continue;
            }
            // Added before the offer is filled, so one with nothing to sell keeps its turn;
            // OrderedOfferShowing steps past it.
            _avaibleOfferIndexList.Add(handler.PopupData.OfferIndex);
            // An offer with nothing to sell now is left out. The asset keeps its own record: a filled copy goes on.
            if (CheckPopupTypesAndAdjustAccordingly(handler.PopupData) is { } adjusted)
            {
                _avaiblePopups.Add(new() { Name = handler.Name, PopupData = adjusted });
                _avaibleOfferCount++;
            }
        }
    }

    /// <summary>
    /// Picks from the filled offers in their given order. With target 5, offers with index 5 or -1
    /// are taken and one with index 3 is not, unless everyOffer is set. A popup that is not marked
    /// IsOffer is taken at any index, but after one event offer each further one is dropped, even
    /// with everyOffer.
    /// </summary>
    private List<PopupDataHandler> TakeOffers(int target, bool everyOffer)
    {
        List<PopupDataHandler> taken = [];
        var eventTaken = false;
        foreach (var handler in _avaiblePopups)
        {
            var popup = handler.PopupData;
            if (eventTaken && popup.IsEventOffer)
                continue;
            if (everyOffer || popup.OfferIndex == target || !popup.IsOffer || popup.OfferIndex == -1)
            {
                taken.Add(handler);
                eventTaken |= popup.IsEventOffer;
            }
        }
        return taken;
    }

    /// <summary>
    /// Saves the next position and the index expected there, so the rotation survives changes to
    /// the list. From position 2 of [3, 5, 8] it stores position 3 and value 3, which the next
    /// showing finds at 0. The list must not be empty, as the wrap reads its first entry.
    /// </summary>
    private void AdvanceRotation(int position)
    {
        Prefs.Plain.SetInt(Marrow_Library.PlayerPrefs.OffersOrderIndex, position + 1);
        Prefs.Plain.SetInt(
            Marrow_Library.PlayerPrefs.OffersOrderIndexValue,
            position + 1 < _avaibleOfferIndexList.Count
                ? _avaibleOfferIndexList[position + 1]
                : _avaibleOfferIndexList[0]
        );
    }

    /// <summary>
    /// Returns whether there was anything to queue. With adjust off the popups are queued just as
    /// BuildOfferLists stored them.
    /// </summary>
    private bool QueueNonOffers(bool adjust)
    {
        if (_avaibleNonOfferPopups.Count == 0)
            return false;
        var wasOpen = PopupWindow.Current is not null;
        var popups = Windows.GetWindow<PopupWindow>();
        foreach (var handler in _avaibleNonOfferPopups)
            popups.EnqueuePopup(adjust ? CheckPopupTypesAndAdjustAccordingly(handler.PopupData) : handler.PopupData);
        if (!wasOpen)
            popups.NextPopup();
        return true;
    }

    /// <summary>
    /// Fills the popup with the item behind the id. The id must be in the catalog and parse as a
    /// byte, so "255" can pass and "256" cannot.
    /// </summary>
    private PopupData? Convert(string itemId, PopupData? popup, bool isRewarded, bool fillTexts)
    {
        if (
            itemId == RedDotSettings.NoItem
            || popup is null
            || StoreSettings.Instance.GetCatalogItemById(itemId) is not { } catalogItem
            || !byte.TryParse(itemId, out var globalId)
        )
        {
            // Ending the flow runs the waiting action at once, even when the call came from
            // BuildOfferLists merely sorting the offers.
            EndMatchBeforeFlow();
            return null;
        }
        PopupDataConversionFromGlobalId(globalId, popup, isRewarded, catalogItem, fillTexts);
        return popup;
    }

    /// <summary>A purchaser is offered his best consumable; anyone else the cheapest.</summary>
    private static PlayerWeaponItem? CheapestConsumableFirst()
    {
        var player = PlayfabLocalLayer.Instance;
        // Only equipped consumables that the weapons window shows and that have no requirement
        // left in the list qualify.
        var candidates = player
            .EquippedWeapons.Values.Select(InventorySettings.Instance.GetWeapon)
            .OfType<WeaponData>()
            .Where(weapon =>
                weapon.IsConsumable
                && weapon.ShowInWeaponsWindow
                && RequirementHepler.GetAllRequirementList(weapon.PlayerItem.LevelData.RequirementsList).Count == 0
            )
            .ToList();
        // Prices are not compared: tier decides and rarity breaks ties. Of tiers 1 and 2, a
        // purchaser gets 2 and anyone else 1.
        var ordered = player.IsPurchaser
            ? candidates
                .OrderByDescending(weapon => weapon.ItemTier)
                .ThenByDescending(weapon => weapon.RaritySettings.ItemRarity)
            : candidates.OrderBy(weapon => weapon.ItemTier).ThenBy(weapon => weapon.RaritySettings.ItemRarity);
        // Null without a candidate, which makes the caller leave the offer out.
        return ordered.FirstOrDefault()?.PlayerItem;
    }

    private static List<PopupDataHandler> Offers(MonetizationPlacements placement) =>
        MonetizationSettings.Instance.GetOffers(placement);

    /// <summary>
    /// The filter runs as the loop does, so each popup is checked against the queue as it stands at
    /// that moment.
    /// </summary>
    private static void Queue(IEnumerable<PopupData> popups)
    {
        var wasOpen = PopupWindow.Current is not null;
        var window = Windows.GetWindow<PopupWindow>();
        // An offer still waiting from an earlier moment keeps its place rather than coming twice.
        foreach (
            var popup in popups.Where(popup =>
                !window.CurrentPopupDataList.Exists(queued => ReferenceEquals(queued, popup))
            )
        )
            window.EnqueuePopup(popup);
        if (!wasOpen)
            window.NextPopup();
    }

    /// <summary>
    /// Does nothing while a popup window stands, so the request is dropped rather than queued for
    /// later. Past that test no popup is on screen, and NextPopup can be called without a further
    /// check.
    /// </summary>
    private static void OpenAlone(PopupDataHandler? handler)
    {
        if (PopupWindow.Current is not null || handler is null)
            return;
        var window = Windows.GetWindow<PopupWindow>();
        window.EnqueuePopup(handler.PopupData);
        window.NextPopup();
    }
}
