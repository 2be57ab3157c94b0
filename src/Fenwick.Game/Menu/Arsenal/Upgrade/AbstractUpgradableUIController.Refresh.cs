/*
 * Recomputes from the selected item what the screen and its shared controls show. UpdateStats
 * reads level, rent, subscription and requirement state, derives a few flags from them, and sets
 * texts and buttons, with InitPoints for the card price, UpdateOffers for the offer buttons and
 * UpdateRent for the rent controls. Two routines outlive the call: OpenOfferLater opens an offer
 * after a wait, and RentCountdown runs the refresh again when the rent state changes. The order
 * matters, since later steps overwrite texts and visibility set by earlier ones.
 */
namespace Fenwick.Game.Menu.Arsenal.Upgrade;

// The one refresh of everything a screen shows.
public abstract partial class AbstractUpgradableUIController<ScrollableData, ScrollablePlayerItem, ScrollViewType>
{
    /// <summary>
    /// Counts only time in which the player is not inspecting the item; see OpenOfferLater.
    /// </summary>
    private const float OfferWaitSeconds = 10;

    /// <summary>
    /// With fillStatsUI false the stat rows keep their content while the rest is refreshed. With
    /// applyBoost true the stats and the level come from the boosted version; prices, limits and
    /// button states still come from the plain item.
    /// </summary>
    public virtual void UpdateStats(bool fillStatsUI, bool applyBoost)
    {
        var shared = _sharedUIController;
        var selected = SelectedData;
        IUpgradableItem item = selected.PlayerItem;
        var (level, max, cards) = (item.Level, item.MaxLevel, item.UpgradeCardType);
        // Must precede UpdateBoostArea, which leads to code that reads _targetData without a null
        // check.
        _targetData = selected;
        UpdateBoostArea(item, applyBoost);
        _itemName.Text = item.DisplayName.ToUpper(Utility.LanguageCulture);

        var shown = Boosted(item, applyBoost);
        // The equipped item is the yardstick for the stat rows. The caption naming it stays empty
        // when nothing is equipped or when the selected item is the equipped one.
        var equipped = GetEquippedScrollableData(selected);
        _comparedToText.Text =
            equipped is null || ReferenceEquals(equipped, selected)
                ? ""
                : $"{Utility.Translate("FW_General/ComparedTo")} {equipped.DisplayName}";
        if (fillStatsUI)
        {
            var stats = shown.CurrentStats.StatsArray;
            var others = equipped?.PlayerItem.CurrentStats.StatsArray;
            foreach (var (index, row) in _statsUIToFill.Index())
            {
                row.Object.SetActive(index < stats.Length);
                // An equipped item with fewer stats leaves the surplus rows without a comparison
                // value.
                if (index < stats.Length)
                    row.Init(stats[index], others is not null && index < others.Length ? others[index] : null);
            }
        }
        // With 5 items, index 4 turns the next button off and index 0 the previous one.
        shared.NextButton.Interactable = _scrollView.SelectedIndex < _scrollView.TotalItemCount - 1;
        shared.PreviousButton.Interactable = _scrollView.SelectedIndex > 0;

        var rent = RentingSystem.Instance.GetRentData($"{item.GlobalID}");
        var rented = rent.RentEnabled;
        var accessible = Layer.IsSubscriber || !selected.IsSubscriptionOnly;
        var unlocked = selected.IsUnlocked;
        var requirement = RequirementHepler.GetFirstUncompletedRequirement(item.CurrentStats.RequirementsList);
        // An unmet requirement locks an item only until it is unlocked; after that it no longer
        // counts here.
        var locked = requirement is not null && !unlocked;
        // Buying is for an item that is not yet unlocked, is open to this player's subscription
        // state and is not on rent. In other cases the same button upgrades or is hidden.
        var buyMode = !unlocked && accessible && !rented;
        var special = cards is ItemUpgradeCardTypes.CharacterPoint or ItemUpgradeCardTypes.SpecialItem;

        shared.UpgradeOrBuyText.Text = Utility
            .Translate(buyMode ? "FW_Button/Buy" : "FW_Button/SpecialUpgrade")
            .ToUpper(Utility.LanguageCulture);
        // A provisional choice: the line is hidden again further down for an item at its top
        // level, or when no text has been found for it by then.
        shared.RequirementsParent.SetActive(level == 0 || !accessible);
        shared.RequirementsText.Text = requirement?.GetRequirementString() ?? "";
        shared.Locked.SetActive(locked);
        InventorySettings.Instance.LatestViewedItemId = $"{item.GlobalID}";

        // The cards show only for an item that they buy or upgrade; an item at its top level, or one that cannot be
        // had yet, would otherwise show the last item's.
        _sharedUIController.RequiredWeaponPointPanel.Object.SetActive(false);
        var buy = BuyButton;
        if (buyMode)
        {
            InitPoints(item, cards);
            if (special)
                shared.UpgradeOrBuyText.Text = Utility
                    .Translate("FW_Button/SpecialUnlock")
                    .ToUpper(Utility.LanguageCulture);
            buy.Init(new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice), OnBuyButtonClicked, true, true);
            buy.Object.SetActive(true);
            buy.UpdateSprite(special);
        }
        else
        {
            buy.Object.SetActive(false);
            // Upgrading needs an accessible item that is owned, or at level 0 but rented. The
            // rented one gets past this test yet has no upgrade to buy, so its button stays hidden
            // and only the sprite is set.
            if ((level > 0 && accessible) || (level == 0 && accessible && rented))
            {
                if (level == max)
                {
                    buy.Object.SetActive(false);
                    shared.RequirementsParent.SetActive(false);
                }
                else if (level > 0)
                {
                    InitPoints(item, cards);
                    buy.Object.SetActive(true);
                    buy.Init(new(item.UpgradeCurrencyType, item.UpgradeCurrencyPrice), ShowUpgradePopup, true, true);
                    // The special sprite marks the step onto a multiple of ten: at level 9 the sum
                    // is 10 and the remainder 0, while at level 8 the remainder is 9 and the usual
                    // sprite is used.
                    buy.UpdateSprite(special && (level + 1) % 10 == 0);
                }
                else
                    buy.UpdateSprite(cards == ItemUpgradeCardTypes.SpecialItem);
            }
            // A remainder of 1 comes from levels 10, 20 and so on, and also from level 0, which
            // can reach this branch through a rent.
            if (special && (level + 1) % 10 == 1)
                shared.UpgradeOrBuyText.Text = Utility
                    .Translate("FW_Button/SpecialIncreaseRarity")
                    .ToUpper(Utility.LanguageCulture);
        }

        // Special kinds count the item's own cards, while other kinds draw on a pool shared by
        // card type, where a missing entry counts as 0.
        var pointsOwned = special ? item.OwnCardCount() : Layer.PlayerWeaponPoints.GetValueOrDefault(cards);
        if (
            cards == ItemUpgradeCardTypes.SpecialItem
            && InventorySettings.Instance.GetWeapon(item.GlobalID) is { } weapon
        )
            _itemName.Text =
                $"{item.DisplayName.ToUpper(Utility.LanguageCulture)}<voffset=0.22em><SIZE=50%> [{weapon.SubWeaponType.GetLocalizedWeaponType().ToUpper(Utility.LanguageCulture)}] </SIZE></align></voffset>";
        // The instant upgrade needs an owned item below its top level, a spending total strictly
        // above the configured threshold, and enough hard currency for the price.
        var instantReady =
            level > 0
            && Layer.TotalValueToDateInUSDRaw > PlayfabDataManager.Instance.VTDRawControlForInstantUpgrade
            && level < max
            && Layer.PlayerCurrencies.GetValueOrDefault(CurrencyTypes.HardCurrency)
                >= item.CalculateUpgradableItemInstantUpgradeHCPrice();
        // Either way of upgrading lights the dot, enough cards or a possible instant upgrade, but
        // never at the top level.
        shared.Reddot.SetActive(level < max && (pointsOwned >= item.UpgradeCardPrice || instantReady));
        _levelText.Text = $"{shown.CurrentLevelWithStartLevelClamped}";

        var usable = rented || (level > 0 && accessible);
        // A usable special item counts as active without being equipped, so it is not offered the
        // equip button.
        var activeLook = usable && (ReferenceEquals(equipped, selected) || cards == ItemUpgradeCardTypes.SpecialItem);
        shared.ActivateWeaponLabel.SetActive(activeLook && !rented);
        shared.ActivateRentWeaponLabel.SetActive(rented);
        shared.EquippedButton.Object.SetActive(usable && !activeLook);
        // The last part is the same as not locked. A usable item that is still locked, such as a
        // rented one, shows the comparison unless it already has the active look.
        _comparedToText.Object.SetActive(usable && locked ? !activeLook : requirement is null || unlocked);

        ClearRent();
        // The buttons start hidden on each refresh because UpdateOffers mostly switches on what
        // applies.
        shared.OfferButton.Object.SetActive(false);
        shared.LockFreeOfferButton.Object.SetActive(false);
        shared.CustomNavigationButton.Object.SetActive(false);
        var special0 = Utility.Translate("FW_Offers/SpecialOffer").ToUpperInvariant();
        (shared.OfferButtonText.Text, shared.LockFreeOfferButtonText.Text) = (special0, special0);
        // Runs before the check for an empty requirement text, since it may supply that text from
        // the offer category.
        UpdateOffers(selected, locked, rented, usable);
        UpdateRent(selected, item, locked, rented, rent);
        // A requirement line with nothing to say would be a bare lock beside a buy button.
        if (shared.RequirementsText.Text == "")
            shared.RequirementsParent.SetActive(false);
        shared.FullyUpgraded.SetActive(level == max && !(selected.IsSubscriptionOnly && !Layer.IsSubscriber));
        RedDotSettings.Instance.UpdateDots(forced: false);
        // Rows may have been switched on or off above, so the panel is laid out again.
        _statsPanel?.LayOutNow();
    }

    private void InitPoints(IUpgradableItem item, ItemUpgradeCardTypes cards)
    {
        var points = _sharedUIController.RequiredWeaponPointPanel;
        // An item that takes no cards shows no count of them, as in the item window.
        points.Object.SetActive(item.UpgradeCardPrice > 0);
        var inventory = InventorySettings.Instance;
        // The order of the special cases matters: the second one takes whatever is not a weapon,
        // so armor has to be caught before it, and the last one is left with weapons.
        switch (cards)
        {
            // Special items are upgraded with their own cards, whichever kind of item they are.
            case ItemUpgradeCardTypes.SpecialItem when item.ItemClass == Keys.ItemClass.Armor:
                points.InitSpecialArmor(
                    CatalogArmorData.GetCatalogArmorData(item.GlobalID).SpecialWeaponPoint,
                    item.UpgradeCardPrice,
                    inventory.GetArmor(item.GlobalID)!.PlayerItem
                );
                break;
            case ItemUpgradeCardTypes.SpecialItem when item.ItemClass != Keys.ItemClass.Weapon:
                points.InitSpecialArmor(null, item.UpgradeCardPrice, item);
                break;
            case ItemUpgradeCardTypes.SpecialItem:
                var weapon = CatalogWeaponData.GetCatalogWeaponData(item.GlobalID);
                points.InitSpecialWeapon(weapon.SpecialWeaponPoint, item.UpgradeCardPrice, weapon.ItemData.PlayerItem);
                break;
            case ItemUpgradeCardTypes.CharacterPoint:
                points.InitCharacer(
                    CatalogCharacterData.GetCatalogCharacterData(item.GlobalID).CharacterWeaponPoint,
                    item.UpgradeCardPrice,
                    inventory.GetCharacter(item.GlobalID)!.PlayerItem
                );
                break;
            default:
                // A card type without an entry in the settings skips the Init call.
                if (ItemUpgradePointSettings.Instance.GetItemUpgradePointByType(cards) is { } kind)
                    points.Init(kind, item.UpgradeCardPrice);
                break;
        }
    }

    private void UpdateOffers(ScrollableData selected, bool locked, bool rented, bool usable)
    {
        var shared = _sharedUIController;
        // A rented item is usable, so claimable comes down to not usable. Among items that cannot
        // be used, an unlocked one therefore gets the offer button and a locked one the lock-free
        // button.
        var (offerable, claimable, category) = (!locked && !rented, !rented && !usable, selected.OfferableItemCategory);
        if (!usable && category is not null)
        {
            // The category's text is only a fallback: a requirement string written by UpdateStats
            // takes precedence.
            if (category.LockedText.mTerm is { Length: > 0 } && !category.CanBuy && shared.RequirementsText.Text == "")
                shared.RequirementsText.Text = category.LockedText.ToString().ToUpper(Utility.LanguageCulture);
            if (offerable)
            {
                shared.OfferButton.Object.SetActive(true);
                if (category.ActionButtonText.mTerm is { Length: > 0 })
                    shared.OfferButtonText.Text = category.ActionButtonText.ToString().ToUpperInvariant();
            }
            else if (claimable)
            {
                shared.LockFreeOfferButton.Object.SetActive(true);
                if (category.ActionButtonText.mTerm is { Length: > 0 })
                    shared.LockFreeOfferButtonText.Text = category.ActionButtonText.ToString().ToUpperInvariant();
            }
        }
        else if (!usable)
        {
            if (offerable)
                shared.OfferButton.Object.SetActive(true);
            else if (claimable)
                shared.LockFreeOfferButton.Object.SetActive(true);
        }
        if (claimable)
            shared.LockFreeOfferButtonText.Text = category?.ActionButtonText.mTerm is { Length: > 0 }
                ? category.ActionButtonText.ToString().ToUpper(Utility.LanguageCulture)
                : Utility.Translate("FW_General/Claim").ToUpper(Utility.LanguageCulture);
        // Only an item that has an offer to show gets an offer button.
        if (selected.OfferForBuy is null)
            shared.OfferButton.Object.SetActive(false);
        // A category alone is enough to keep this button, unlike the offer button above, which
        // needs an actual offer.
        if (selected.LockFreeOfferForBuy is null && category is null)
            shared.LockFreeOfferButton.Object.SetActive(false);

        // Every refresh starts the wait afresh, so moving through the carousel does not let the
        // offer of a passed item open.
        StopOfferOpenCoroutine();
        if (offerable && !CanBuyCurrentItem)
            _openOfferCoroutine = Routine.Start(OpenOfferLater(), owner: this);
    }

    private void UpdateRent(ScrollableData selected, IUpgradableItem item, bool locked, bool rented, RentData rent)
    {
        var shared = _sharedUIController;
        var special = item.UpgradeCardType is ItemUpgradeCardTypes.CharacterPoint or ItemUpgradeCardTypes.SpecialItem;
        // Renting is for ordinary items at level 0 that are neither locked, tied to a subscription
        // nor sold through an offer category. For others the rent block is hidden and its
        // remaining controls are left untouched.
        var rentable =
            !selected.IsSubscriptionOnly
            && !locked
            && item.Level == 0
            && selected.OfferableItemCategory is null
            && !special;
        shared.RentButtonParent.SetActive(rentable && !rented);
        if (!rentable)
            return;
        var possible = rent.RentReady;
        shared.RentButton.Interactable = possible;
        shared.RentPurchaseButton.Interactable = possible;
        // Set before CheckActivation, so that the check works with the price of this item's tier.
        shared.RentPurchaseButton.PriceMultiplier = GetItemTier();
        shared.RentPurchaseButton.CheckActivation();
        // Neither ready nor running means that the next rent is still filling up, and only then is
        // the remaining time shown and counted.
        var waiting = !rent.RentReady && !rent.RentEnabled;
        shared.RentButtonRemainingTimeParent.SetActive(waiting);
        if (waiting)
            _rentTrialTimer = Routine.Start(RentCountdown(rent), owner: this);
    }

    private IEnumerable<Wait> RentCountdown(RentData rent)
    {
        // Polls the same RentData object once a second, so it depends on that object's properties
        // changing while the routine waits.
        while (!rent.RentEnabled && !rent.RentReady)
        {
            _sharedUIController.RentButtonRemainingTime.Text = rent.TimeNextFillTimeString;
            yield return Wait.Seconds(1);
        }
        yield return Wait.Frame;
        // Rebuilds the buttons for the new rent state. It passes false for the boost, so a boosted
        // view falls back to the plain stats.
        UpdateStats(true, false);
    }

    private IEnumerable<Wait> OpenOfferLater()
    {
        // The item is captured once, and both the checks and the offer at the end refer to it
        // rather than to a later selection.
        var first = SelectedData;
        var wait = OfferWaitSeconds;
        if (first.OfferForBuy is null)
            yield break;
        while (wait > 0)
        {
            // Inspecting pauses the wait without resetting it: after 4 counted seconds, 6 remain
            // however long the inspection lasts.
            if (_sharedUIController.IsInspecting)
                yield return Wait.Frame;
            else
            {
                yield return Wait.Seconds(1);
                wait -= 1;
            }
        }
        // Checked again because the item may have been obtained during the wait. An owned item
        // ends the routine here, except a subscription-only one, whose offer may still open.
        if ((first.PlayerItem.Level > 0 && !first.IsSubscriptionOnly) || first.OfferForBuy is null)
            yield break;
        // The player may have moved to another window meanwhile, and the offer must not open over
        // it.
        if (WindowSettings.Instance.GetCurrentWindow() is ArsenalWindow)
            OpenOffer(first);
    }
}
