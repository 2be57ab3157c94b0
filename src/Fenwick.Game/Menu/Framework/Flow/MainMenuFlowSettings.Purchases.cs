/*
 * Turns a paid or locally processed catalog id into items the player holds, and keeps the screen
 * in order meanwhile. Both event handlers lead into one coroutine, which equips a bundle's
 * contents through StartPlayfabItemFlow, applies them to the local player data, hides the offer
 * popup, waits for chest openings to end and then announces completion. Two shared flags,
 * IsPurchaseFlowActive and IsChestOpenningFlowFromPopups, are up for that whole span. The
 * remaining methods close popups after weapon and subscription purchases, equip subscription
 * weapons and open the store on its chests.
 */
namespace Fenwick.Game.Menu.Framework.Flow;

/// <summary>
/// What follows a purchase: its contents are granted to the player here, what they bring is equipped, and they are
/// shown through the reward overlays while the offer that sold them waits behind.
/// </summary>
public sealed partial class MainMenuFlowSettings
{
    /// <summary>
    /// Both numbers are weapon ids, handed to GetWeapon for the tier check and to
    /// SetAsEquippedWeapon for the equipping, so each must name the same weapon in both places.
    /// </summary>
    private const int SubscriptionRifle = 18,
        SubscriptionPistol = 5;

    /// <summary>Kinds of offer popup that stay open and in sight through a purchase.</summary>
    private readonly MonetizationOfferPopupTypes[] _dontCloseOnIAPPopupTypes = [];

    /// <summary>
    /// The product id doubles as the catalog key. Unlike the local event below, this route also
    /// shows the battle pass or subscription overlay.
    /// </summary>
    public void OnPurchaseValidate(EventPurchaseValidate purchase) =>
        Run(StartProcessBundleOnLocalCoroutine(purchase.Product.Id, showPurchaseCompleted: true));

    public void OnProcessBundleOnLocal(EventProcessBundleOnLocal bundle) =>
        Run(StartProcessBundleOnLocalCoroutine(bundle.ItemId, showPurchaseCompleted: false));

    /// <summary>Grants, equips and shows what was bought, and says when it is all done.</summary>
    public IEnumerable<Wait> StartProcessBundleOnLocalCoroutine(string itemId, bool showPurchaseCompleted)
    {
        (IsPurchaseFlowActive, IsChestOpenningFlowFromPopups) = (true, true);
        // Closed ahead of the overlays so that the loading window does not cover them, and again
        // once they have been asked for.
        CloseLoadingWindow();
        if (showPurchaseCompleted)
        {
            ShowPurchaseOverlays(itemId);
            CloseLoadingWindow();
        }
        // The flags would otherwise stay up and freeze the top bar for good.
        if (!StoreSettings.Instance.PlayfabStoreItems.TryGetValue(itemId, out var item))
        {
            Log.Error($"Nothing in the catalog answers to the purchase {itemId}.");
            (IsPurchaseFlowActive, IsChestOpenningFlowFromPopups) = (false, false);
            yield break;
        }

        // A catalog entry with no bundle is a single item. It is wrapped in a one-element array so
        // that both kinds go through the same granting call below.
        var isBundle = item.Bundle is not null;
        PlayfabItemContent[] contents = isBundle ? item.Bundle.ToPlayFabItemContentArray() : [new(itemId, 1, "")];
        if (isBundle)
            StartPlayfabItemFlow(itemId, openWindow: false, includeCharacter: true);
        StoreChestSettings.Instance.AdjustPlayfabLocalLayerWithChestResult(
            contents,
            addReddot: false,
            includeCharacterUpgrade: true,
            includeSpeicalWeaponUpgrade: false,
            showReward: false,
            showRewardOnlyCurrency: false,
            showUnlockItem: false
        );
        // Sent only after the contents have been applied, so that listeners which read the player
        // data find the new items there.
        EventManager.Send(EventUpdatePopupCreator.Create());
        PlayfabLocalLayer.RegisterUpgradableItems();

        var offer = PopupWindow.Current;
        // The answer is kept because the null check is part of it: when it is true, offer is known
        // to be set.
        var hidesOffer = offer is not null && !KeepsOffer(offer);
        if (hidesOffer)
        {
            // The offer is only hidden here, not closed. It stays the current popup until the
            // rewards have been shown, and is closed at the end.
            offer!.BackgroundImageObj.SetActive(false);
            offer.CurrentPopupPanel?.Object.SetActive(false);
        }
        yield return Wait.Frame;
        if (isBundle)
            UITranscationSettings.Instance.ShowBundleItemVisuals(itemId, isPurchase: false);
        // Holds the coroutine, with both flags still up, until no chest is opening. If none is, it
        // goes straight on to the offer.
        yield return Wait.Until(() => !ChestControllerSettings.Instance.IsChestOpenning);

        // Read afresh, because other code ran during the waits and the popup on screen may by now
        // be another one, or none.
        offer = PopupWindow.Current;
        if (offer is not null && !KeepsOffer(offer))
        {
            // The background was switched off above and is switched on again before closing, so
            // that the popup window is not left without it the next time it is used.
            offer.BackgroundImageObj.SetActive(true);
            offer._CloseCurrentPopup();
        }
        (IsPurchaseFlowActive, IsChestOpenningFlowFromPopups) = (false, false);
        // The flags come down a frame before the event goes out, so a listener to
        // EventPurchaseCompleted does not find this purchase still marked as active. An id missing
        // from the catalog ends earlier and sends no such event.
        yield return Wait.Frame;
        EventManager.Send(EventPurchaseCompleted.Create());
        CloseLoadingWindow();
    }

    /// <summary>Equips what a bundle brings. True when it brought a weapon or a piece of gear.</summary>
    public bool StartPlayfabItemFlow(string itemId, bool openWindow, bool includeCharacter)
    {
        var store = StoreSettings.Instance.PlayfabStoreItems;
        // An unknown id and an item that is no bundle both give false, with nothing equipped.
        if (!store.TryGetValue(itemId, out var bundle) || bundle.Bundle is null)
            return false;
        var (player, equipped, chestHandled) = (PlayfabLocalLayer.Instance, false, false);
        foreach (var id in bundle.Bundle.BundledItems)
        {
            // Bundled ids that the catalog does not know are passed over, and the rest of the
            // bundle is still handled.
            if (!store.TryGetValue(id, out var item))
                continue;
            // Ids are text, and only some are numbers: "12" gives 12, while "RareChest" gives -1.
            // The chest and glove cases do not use the number, but the equipping cases need a
            // numeric id.
            var number = int.TryParse(id, out var parsed) ? parsed : -1;
            switch (item.ItemClass)
            {
                // When the guard fails no other case takes the chest, so it is skipped. A bundle
                // with three chests therefore sends one update, and a bundle that arrives while a
                // current chest exists sends none.
                case Keys.ItemClass.Chest when !chestHandled && !ChestControllerSettings.Instance.CurrentChest.Exists():
                    chestHandled = true;
                    player.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Chest);
                    // The count covers the whole bundle, not just this chest, which is why one
                    // pass is enough: ids RareChest, EpicChest and 12 give 2. It replaces the
                    // earlier count rather than adding to it, and is left alone while the inbox is
                    // open.
                    if (!Windows.IsWindowExist(WindowTypes.InboxWindow))
                        ReceivedChestCountFromFlow = bundle.Bundle.BundledItems.Count(content =>
                            content is nameof(ChestTypes.RareChest) or nameof(ChestTypes.EpicChest)
                        );
                    break;
                case Keys.ItemClass.GloveSkin:
                    RedDotSettings.Instance.Add([RedDotMainCategory.GloveSkin], id);
                    // New glove skins are kept on the device, and are not to wait for another reason to be saved.
                    RedDotSettings.Instance.SaveReddotData();
                    break;
                // Each piece is equipped as it is met, so if a bundle holds two of the same class,
                // the later one in its list stays on.
                case Keys.ItemClass.Armor:
                    player.ChangeEquippedArmor(number);
                    equipped = true;
                    break;
                case Keys.ItemClass.BootArmor:
                    player.ChangeEquippedBoot(number);
                    equipped = true;
                    break;
                case Keys.ItemClass.Helmet:
                    player.ChangeEquippedHelmet(number);
                    equipped = true;
                    break;
                case Keys.ItemClass.Weapon:
                    InventorySettings.Instance.SelectedWeaponData = InventorySettings.Instance.GetWeapon(number);
                    InventorySettings.Instance.UpdateReddotLogicIndexWithSelectedWeapon();
                    player.SetAsEquippedWeapon(number);
                    equipped = true;
                    break;
                // A character does not count as gear: equipped is not set here, so a bundle with
                // nothing but a character returns false.
                case Keys.ItemClass.Character:
                    player.ChangeEquippedCharacter(number);
                    if (includeCharacter && player.GetPlayerCharacterData(number) is { Level: 0 } hero)
                        player.ChangeEquippedCharacter(hero.CharacterData.ID);
                    break;
            }
        }
        return equipped;
    }

    public void PurchaseCompletedWeapon()
    {
        if (WindowSettings.IsReadyStatic)
            Windows.GetWindow<PopupWindow>()._CloseCurrentPopup();
    }

    public void PurchaseCompletedSubscription()
    {
        // Only the window work depends on the windows being ready. The event and the equipping
        // below happen either way.
        if (WindowSettings.IsReadyStatic)
        {
            PopupWindow.Current?._CloseCurrentPopup();
            Windows.CloseWindow<LoadingWindow>(WindowSettings.Immediately);
        }
        EventManager.Send(EventSubscriptionBuy.Create());
        SubscriptionWeaponEquip();
    }

    /// <summary>A subscriber's rifle and pistol are equipped while they beat his own.</summary>
    public void SubscriptionWeaponEquip()
    {
        var (player, items) = (PlayfabLocalLayer.Instance, InventorySettings.Instance);
        // The comparison is strict: a tier 4 rifle replaces a best of tier 3, but at tier 4
        // against tier 4 the player keeps his choice. Rifle and pistol are judged separately, and
        // an id without a weapon is skipped.
        if (
            items.GetWeapon(SubscriptionRifle) is { } rifle
            && player.GetWeaponMaxTier(WeaponTypes.Rifle) < rifle.ItemTier
        )
            player.SetAsEquippedWeapon(SubscriptionRifle);
        if (
            items.GetWeapon(SubscriptionPistol) is { } pistol
            && player.GetWeaponMaxTier(WeaponTypes.Pistol) < pistol.ItemTier
        )
            player.SetAsEquippedWeapon(SubscriptionPistol);
    }

    public void OpenStoreWindow()
    {
        if (PopupWindow.Current is { } popups)
        {
            // The queue is emptied before the close so that no waiting offer follows the closed
            // one. This happens even when the check below then refuses to open the store.
            popups.CurrentPopupDataList.Clear();
            popups._CloseCurrentPopup();
        }
        if (!WindowSettings.IsReadyStatic || CurrentFlow != FlowTypes.None)
            return;
        // Asked before the store opens, since opening it can take the reward window away and
        // change the answer.
        var fromRewards = Windows.IsWindowExist(WindowTypes.MatchRewardWindow);
        CurrentFlow = FlowTypes.None;
        // Set before the window opens, so the category is in place when the store comes to read
        // it.
        StoreSettings.Instance.TargetStoreCategory = StoreCategory.Chests;
        Windows.ClearHistory();
        Windows.OpenWindow(WindowTypes.StoreWindow);
        // The reward window gives way for good to another window, so going back from the store after a match leads home,
        // where an empty history ends.
        if (!fromRewards)
            Windows.AddWindowToClosedHistory<MainMenuWindow>();
    }

    /// <summary>
    /// A popup window without current data counts as not kept. The list above is empty as declared,
    /// and an empty list keeps no offer, so offers are hidden and closed.
    /// </summary>
    private bool KeepsOffer(PopupWindow popups) =>
        popups.CurrentPopupData is { } shown && _dontCloseOnIAPPopupTypes.Contains(shown.MonetizationOfferPopupType);

    private static void ShowPurchaseOverlays(string itemId)
    {
        var overlays = UITranscationSettings.Instance;
        // The id's text decides the overlay, and case matters. An id with both "battle_pass" and
        // "elite" gets the elite overlay only, one with "subscription" gets the premium one, and
        // an id with none of these words shows nothing.
        if (itemId.Contains("battle_pass", StringComparison.Ordinal))
        {
            if (itemId.Contains("elite", StringComparison.Ordinal))
                overlays.ShowOverlayBattlePassElitePurchasedShow(itemId);
            else
                overlays.ShowOverlayBattlePassPurchasedShow(itemId);
        }
        if (itemId.Contains("subscription", StringComparison.Ordinal))
            overlays.ShowOverlayPremiumPurchasedShow(itemId);
    }
}
