/*
 * Turns gear upgrades into changes of the local player's rating. WatchGear restores the pending
 * changes and subscribes one handler for each kind of gear. A handler pays an ordinary upgrade at
 * once from the current bracket, while gear that counts as new goes through AddForNewGear, which
 * pays one part now and queues another for a later match count. ApplyMatchBeforeEloChanges pays
 * what has fallen due. The queue is shared state and is written to the preferences after it
 * changes, so WatchGear has to run before anything adds to it.
 */
using static Fenwick.Game.Matchmaking.EloChangeTypes;

namespace Fenwick.Game.Matchmaking.Rating;

public sealed partial class EloSettings
{
    /// <summary>
    /// WatchGear reads and SavePending writes under this one key, so a different key would strand
    /// the changes that players already have waiting.
    /// </summary>
    private const string PendingKey = Marrow_Library.PlayerPrefs.EloSettingsPurchaseBrackets;

    /// <summary>The changes for new gear that are not due yet.</summary>
    public List<NewWeaponTierEloChangeBracket> EloNewWeaponTierEloChangeData { get; private set; } = [];

    /// <summary>
    /// Pays the changes whose match count has been reached and drops them from the queue. A change
    /// due at 13 stays while the total is 12 and is paid at 13 or at any later total, so a skipped
    /// call only delays it.
    /// </summary>
    public void ApplyMatchBeforeEloChanges()
    {
        // FindAll builds a separate list, which lets the loop remove entries from the queue while
        // it runs.
        foreach (
            var due in EloNewWeaponTierEloChangeData.FindAll(change =>
                change.MatchCountForEloChange <= Local.TotalRoundCount
            )
        )
        {
            EloNewWeaponTierEloChangeData.Remove(due);
            AddEloForLocalPlayer(due.EloChangeAfterMatches, due.EloChangeTypeAfterMatch);
        }
        SavePending();
    }

    /// <summary>
    /// An item may enter the inventory above level 1, so its start level also counts as new. With a
    /// start level of 5, reaching 5 is new and reaching 6 is an ordinary upgrade.
    /// </summary>
    private static bool IsNew(IUpgradableItem item, int level) => level == 1 || level == item.StartLevel;

    /// <summary>
    /// True when no other item above level 0 has the same tier or a better one. A tie therefore
    /// fails, and a player with nothing else to compare passes. The item is left out by its
    /// GlobalID, or it would tie with itself.
    /// </summary>
    private static bool IsBest<T>(T item, IEnumerable<T> owned, Func<T, ItemTiers> tierOf)
        where T : IUpgradableItem =>
        !owned.Any(other => other.GlobalID != item.GlobalID && other.Level > 0 && tierOf(other) >= tierOf(item));

    /// <summary>
    /// The stored queue is loaded before the handlers are registered, because an upgrade handled
    /// earlier would add to a list that this assignment then replaces. A missing key or a JSON null
    /// gives an empty queue.
    /// </summary>
    private void WatchGear()
    {
        EloNewWeaponTierEloChangeData = Prefs.Plain.HasKey(PendingKey)
            ? JsonHelper.Deserialize<List<NewWeaponTierEloChangeBracket>>(Prefs.Plain.GetString(PendingKey)) ?? []
            : [];
        Handle<EventWeaponUpgradeComplete>(OnWeaponUpgrade);
        Handle<EventArmorUpgradeComplete>(OnArmorUpgrade);
        Handle<EventBootUpgradeComplete>(OnBootUpgrade);
        Handle<EventHelmetUpgradeComplete>(OnHelmetUpgrade);
        Handle<EventCharacterUpgradeComplete>(OnCharacterUpgrade);
    }

    private void OnWeaponUpgrade(EventWeaponUpgradeComplete upgrade)
    {
        // The tutorial is checked here as well as in AddEloForLocalPlayer, because AddForNewGear
        // queues its second part without asking.
        if (!TutorialSettings.Finished || Local.GetPlayerWeaponData(upgrade.WeaponId) is not { } weapon)
            return;
        var isNew = IsNew(weapon, upgrade.Level);
        var isSpecial = weapon.CatalogItemData.SpecialItemUpgradePointCatalogProps.IsSpecialWeapon;
        // A new weapon never counts as having a new star, which keeps the two cases apart in the
        // branches below.
        var hasNewStar = !isNew && weapon.CatalogItemData.Levels[upgrade.Level].IsNewStarLevel;
        // This is a lazy query, run only if the last branch is reached. Consumable, subscription
        // and melee weapons do not stop another weapon from being the best.
        var rivals = Local.Weapons.Values.Where(other =>
            other.WeaponData is { IsConsumable: false, IsSubscriptionOnly: false, WeaponType: not WeaponTypes.Melee }
        );

        // Past this first test the weapon is either new or has a new star. Special weapons are
        // then rewarded without a comparison of tiers, while other weapons must be the best among
        // the rivals, and earn nothing if they are not.
        if (!isNew && !hasNewStar)
            AddEloForLocalPlayer(
                isSpecial ? CurrentBracket.SpecialWeaponUpgradeEloChange : CurrentBracket.WeaponUpgradeEloChange,
                isSpecial ? SpecialWeaponUpgrade : WeaponUpgrade
            );
        else if (isSpecial && hasNewStar)
            AddForNewGear(
                Data.NewSpecialWeaponRarityEloChangeBracket,
                NewSpecialWeaponRarityEloChangeBeforeMatches,
                NewSpecialWeaponRarityEloChangesAfterMatches
            );
        else if (isSpecial)
            AddForNewGear(
                Data.NewSpecialWeaponEloChangeBracket,
                NewSpecialWeaponEloChangeBeforeMatches,
                NewSpecialWeaponEloChangesAfterMatches
            );
        else if (IsBest(weapon, rivals, other => other.WeaponData.ItemTier))
            AddForNewGear(
                hasNewStar ? Data.NewSpecialWeaponRarityEloChangeBracket : Data.NewWeaponEloChangeBracket,
                NewWeaponEloChangeBeforeMatches,
                NewWeaponEloChangesAfterMatches
            );
    }

    private void OnArmorUpgrade(EventArmorUpgradeComplete upgrade)
    {
        if (Local.GetPlayerArmorData(upgrade.ArmorId) is not { } armor)
            return;
        // Ordinary upgrades are paid whatever the tier, but new armour earns nothing unless it
        // beats all the other armour owned.
        if (!IsNew(armor, upgrade.Level))
            AddEloForLocalPlayer(CurrentBracket.ArmorUpgradeEloChange, ArmorUpgrade);
        else if (IsBest(armor, Local.Armors.Values, other => other.CatalogItemData.ItemData.ItemTier))
            AddForNewGear(
                Data.NewArmorEloChangeBracket,
                NewArmorEloChangeBeforeMatches,
                NewArmorEloChangesAfterMatches
            );
    }

    private void OnBootUpgrade(EventBootUpgradeComplete upgrade)
    {
        if (Local.GetPlayerBootData(upgrade.BootId) is not { } boots)
            return;
        // The tier test is needed beside IsBest, since a first pair of boots has no rival and
        // would pass. New boots of Tier1 thus earn nothing.
        if (!IsNew(boots, upgrade.Level))
            AddEloForLocalPlayer(CurrentBracket.BootUpgradeEloChange, BootUpgrade);
        else if (TierOf(boots) != ItemTiers.Tier1 && IsBest(boots, Local.Boots.Values, TierOf))
            AddForNewGear(Data.NewBootEloChangeBracket, NewBootEloChangeBeforeMatches, NewBootEloChangesAfterMatches);

        static ItemTiers TierOf(PlayerBootItem item) => item.CatalogItemData.BootData.ItemTier;
    }

    private void OnHelmetUpgrade(EventHelmetUpgradeComplete upgrade)
    {
        // The event carries the helmet's id in ArmorId.
        if (Local.GetPlayerHelmetData(upgrade.ArmorId) is not { } helmet)
            return;
        if (!IsNew(helmet, upgrade.Level))
            AddEloForLocalPlayer(CurrentBracket.HelmetUpgradeEloChange, HelmetUpgrade);
        else if (TierOf(helmet) != ItemTiers.Tier1 && IsBest(helmet, Local.Helmets.Values, TierOf))
            AddForNewGear(
                Data.NewHelmetEloChangeBracket,
                NewHelmetEloChangeBeforeMatches,
                NewHelmetEloChangesAfterMatches
            );

        static ItemTiers TierOf(PlayerHelmetItem item) => item.CatalogItemData.HelmetData.ItemTier;
    }

    private void OnCharacterUpgrade(EventCharacterUpgradeComplete upgrade)
    {
        if (Local.GetPlayerCharacterData(upgrade.CharacterId) is not { } character)
            return;
        var hasNewStar = character.CatalogItemData.Levels[upgrade.Level].IsNewStarLevel;
        // Only a level that is neither new nor starred is an ordinary upgrade. Characters are not
        // compared by tier, so both other branches always pay.
        if (!IsNew(character, upgrade.Level) && !hasNewStar)
            AddEloForLocalPlayer(CurrentBracket.CharacterUpgradeEloChange, CharacterUpgrade);
        else if (hasNewStar && upgrade.Level == 1 && character.StartLevel == 1)
            AddForNewGear(
                Data.NewCharacterRarityEloChangeBracket,
                NewCharacterRarityEloChangeBeforeMatches,
                NewCharacterRarityEloChangesAfterMatches
            );
        else
            AddForNewGear(
                Data.NewCharacterEloChangeBracket,
                NewCharacterEloChangeBeforeMatches,
                NewCharacterEloChangesAfterMatches
            );
    }

    /// <summary>
    /// Pays the first part under one change type and queues the second under another. With the
    /// bracket's default values that is 200 now and 300 three matches later.
    /// </summary>
    private void AddForNewGear(NewWeaponTierEloChangeBracket bracket, EloChangeTypes now, EloChangeTypes later)
    {
        AddEloForLocalPlayer(bracket.EloChangeBeforeMatches, now);
        // The configured count is relative, but the queued one is an absolute total: after 10
        // rounds, a count of 3 is stored as 13. The with expression makes a copy, so the bracket
        // in Data keeps its relative count.
        EloNewWeaponTierEloChangeData.Add(
            bracket with
            {
                MatchCountForEloChange = Local.TotalRoundCount + bracket.MatchCountForEloChange,
                EloChangeTypeAfterMatch = later,
            }
        );
        SavePending();
    }

    /// <summary>
    /// Writes the whole queue, not just the difference, so call it after the list has changed.
    /// </summary>
    private void SavePending() =>
        Prefs.Plain.SetString(PendingKey, JsonHelper.Serialize(EloNewWeaponTierEloChangeData));
}
