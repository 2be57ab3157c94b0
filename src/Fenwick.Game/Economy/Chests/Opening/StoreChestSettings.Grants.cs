/*
 * Applies granted reward lines to the local copy of the player's data and shows them.
 * AdjustPlayfabLocalLayerWithChestResult sorts the lines and walks them once to credit them:
 * currencies are added directly, other lines raise their stack and then go through Apply, which
 * hands each item class to its own Grant or Unlock helper. A second walk over the same sorted
 * array queues the reward overlays, leaving out what the first walk has shown. BundleLines turns a
 * bundle into such lines, which callers need because lines with bundled contents are skipped here.
 */
namespace Fenwick.Game.Economy.Chests.Opening;

// Every grant, whatever its source, reaches the local player through here.
public sealed partial class StoreChestSettings
{
    private const string SubscriptionDayId = "Subscription_1";
    private const string SubscriptionWeekId = "subscription_weekly_2";
    private const string SubscriptionWeekRenewId = "subscription_weekly_2_renew";
    private const int DaysInWeek = 7;

    /// <summary>What a catalog bundle holds, as reward lines, for <paramref name="times"/> of it.</summary>
    public static IEnumerable<PlayfabItemContent> BundleLines(string bundleId, int times)
    {
        // An unknown bundle gives no lines. Each amount is multiplied, so a bundle with 3 of an
        // item, taken twice, gives a line of 6.
        if (PlayfabDataManager.Instance.BundleDatas.GetValueOrDefault(bundleId) is not { } bundle)
            yield break;
        foreach (var (currency, amount) in bundle.CurrencyValues)
            yield return new("Currency_" + PlayerInventoryHelper.ToKey(currency), amount * times);
        foreach (var line in bundle.ItemDictionary.Values)
            yield return new(line.ItemId, line.Count * times);
    }

    /// <summary>
    /// Credits lines that the server has granted already. Currencies go first, then other items, characters, weapons and
    /// chests last, so that a chest opens once its fellow lines are in. Bundles must have been unpacked before.
    /// </summary>
    /// <param name="showRewardOnlyCurrency">Shows overlays for the currencies only.</param>
    /// <param name="showUnlockItem">Shows a new weapon, character or piece of gear on the stage of its own.</param>
    public void AdjustPlayfabLocalLayerWithChestResult(
        PlayfabItemContent[] content,
        bool addReddot,
        bool includeCharacterUpgrade,
        bool includeSpeicalWeaponUpgrade,
        bool showReward,
        bool showRewardOnlyCurrency,
        bool showUnlockItem
    )
    {
        var layer = PlayfabLocalLayer.Instance;
        // OrderBy is stable, so lines of equal rank keep the order they came in.
        var ordered = content.OrderBy(ApplyOrder).ToArray();
        // Holds positions in the sorted array, not item ids, so two lines of the same item are
        // told apart. Both loops must therefore walk the same array.
        var shownAlready = new HashSet<int>();
        for (var index = 0; index < ordered.Length; index++)
        {
            var line = ordered[index];
            // Its contents are expected as lines of their own; crediting the bundle too would
            // count it twice.
            if (line.CatalogItem?.Bundle is { BundledItems.Count: > 0 } or { BundledVirtualCurrencies.Count: > 0 })
                continue;
            if (line.Currency != CurrencyTypes.None)
            {
                // The change event is held back when overlays will show the reward, and the top
                // bar is then not written at once either.
                layer.ModifyCurrency(line.Currency, line.Count, sendEvent: !showReward);
                if (
                    !showReward
                    && TopBar.Instance.Exists()
                    && !MainMenuFlowSettings.Instance.IsChestOpenningFlowFromPopups
                )
                    TopBar.Instance!.HardWrite();
                continue;
            }
            // A stack with a null use count is not counted and stays so; otherwise 2 held and 3
            // granted make 5. This comes before Apply, so the chest's update event goes out with
            // the new count in place.
            var stack = layer.GetItem(line.ItemId);
            if (stack.RemainingUses is { } uses)
                stack.RemainingUses = uses + line.Count;
            // Apply stands first because it does the granting: behind showUnlockItem it would be
            // skipped whenever the stage is off.
            if (Apply(layer, line, addReddot) && showUnlockItem)
            {
                shownAlready.Add(index);
                UITranscationSettings.Instance.ShowUnlockedItem(line, true);
            }
        }
        layer.CheckAndConvertTokensToItems();
        if (showReward)
        {
            // Counts the lines really queued, so skipped ones leave no gap: if the first of three
            // was shown already, the others get 0 and 1.
            var queued = 0;
            for (var index = 0; index < ordered.Length; index++)
            {
                var line = ordered[index];
                // Chests are left out because Apply queues their overlay itself.
                if (
                    shownAlready.Contains(index)
                    || line.CatalogItem?.ItemClass == Keys.ItemClass.Chest
                    || (showRewardOnlyCurrency && line.Currency == CurrencyTypes.None)
                )
                    continue;
                UITranscationSettings.Instance.EnqueueClassicReward(
                    line,
                    showRewardOnlyCurrency || ordered.Length == 1,
                    queued
                );
                queued++;
            }
        }
        PlayfabLocalLayer.RegisterUpgradableItems();
    }

    /// <summary>
    /// A line without a catalog item gets -2, below the -1 that IndexOf gives for a class missing
    /// from the list, so it sorts ahead of all others.
    /// </summary>
    private int ApplyOrder(PlayfabItemContent line) =>
        line.CatalogItem is { } item ? ItemClassOpenIndexArray.IndexOf(item.ItemClass) : -2;

    /// <summary>What a line changes beyond its stack. True when it gave an item that the player did not have.</summary>
    private static bool Apply(PlayfabLocalLayer layer, PlayfabItemContent line, bool addReddot)
    {
        var id = line.ItemId;
        switch (line.CatalogItem?.ItemClass)
        {
            case Keys.ItemClass.Chest:
                layer.SendUpdateEvent(PlayfabLocalLayerUpdateTypes.Chest);
                // With the inbox open, neither the flow's chest count nor an overlay is set.
                // Comparing with true makes a missing WindowSettings count as no inbox. Only ids
                // that parse as a ChestTypes value get the overlay.
                if (WindowSettings.Instance?.IsWindowExist(WindowTypes.InboxWindow) != true)
                {
                    MainMenuFlowSettings.Instance.ReceivedChestCountFromFlow = line.Count;
                    if (Enum.TryParse<ChestTypes>(id, out _))
                        UITranscationSettings.Instance.EnqueueClassicReward(line, false, 0);
                }
                return false;
            case Keys.ItemClass.WeaponPoint:
                if (ItemUpgradePointSettings.Instance.GetItemUpgradePointById(id) is { } point)
                    layer.ModifyWeaponPoints(point.itemUpgradeCardType, line.Count);
                return false;
            case Keys.ItemClass.Subscription:
                GrantSubscription(layer, line);
                return false;
            case Keys.ItemClass.WeaponSkin:
                GrantSkin(layer, id, line.Count, addReddot);
                return false;
            case Keys.ItemClass.Attachment:
                GrantAttachment(layer, id);
                return false;
            case Keys.ItemClass.Weapon:
                if (
                    !int.TryParse(id, out var weaponId)
                    || InventorySettings.Instance.GetWeapon(weaponId) is not { } weapon
                )
                    return false;
                var owned = weapon.PlayerItem;
                // Level 0 means not owned. A weapon held already keeps its level and skin; only
                // its stack has grown.
                if (owned.Level != 0)
                    return false;
                layer.Weapons[weaponId] = new PlayerWeaponItem(owned, skinId: 0, level: 1);
                return true;
            case Keys.ItemClass.Character:
                if (!int.TryParse(id, out var characterId) || !layer.Characters.TryGetValue(characterId, out var hero))
                    return false;
                if (hero.Level != 0)
                    return false;
                layer.Characters[characterId] = new PlayerCharacterItem(characterId, 1, 0);
                return true;
            case Keys.ItemClass.Armor:
                return Unlock(layer.Armors, id, armorId => new PlayerArmorItem(armorId, 1));
            case Keys.ItemClass.Helmet:
                return Unlock(layer.Helmets, id, helmetId => new PlayerHelmetItem(helmetId, 1));
            case Keys.ItemClass.BootArmor:
                return Unlock(layer.Boots, id, bootId => new PlayerBootItem(bootId, 1));
            case Keys.ItemClass.Spray:
                GrantSpray(layer, line);
                return false;
            case Keys.ItemClass.Key:
                if (id == Keys.ItemId.EventTicket && TopBar.Instance.Exists())
                    TopBar.Instance!.ShowTopBarEventTicketAnimation(line.Count);
                return false;
            // The caller has skipped bundles whose catalog entry lists contents, so only the
            // others come here.
            case Keys.ItemClass.Bundle or Keys.ItemClass.WeaponBundle or Keys.ItemClass.HelmetBundle:
                if (PlayfabDataManager.Instance.BundleDatas.TryGetValue(id, out var bundle))
                    bundle.ProcessBundle();
                return false;
            default:
                return false;
        }
    }

    /// <summary>
    /// Replaces a locked entry, one at level 0, with a fresh one from make and returns true. An
    /// entry at level 2 is left alone and gives false, so a duplicate can't throw a player back to
    /// level 1. An id that is not a number changes nothing.
    /// </summary>
    private static bool Unlock<T>(Dictionary<int, T> items, string id, Func<int, T> make)
        where T : IUpgradableItem
    {
        if (!int.TryParse(id, out var itemId) || items.GetValueOrDefault(itemId) is not { Level: 0 })
            return false;
        items[itemId] = make(itemId);
        return true;
    }

    private static void GrantSubscription(PlayfabLocalLayer layer, PlayfabItemContent line)
    {
        // The arms are tried in order: the fixed ids first, then a first tag that is a number, so
        // a tag of 30 gives 30 days, and only then the line's count.
        var days = line.ItemId switch
        {
            SubscriptionDayId => 1,
            SubscriptionWeekId or SubscriptionWeekRenewId => DaysInWeek,
            _ when line.CatalogItem?.Tags is [var first, ..] && int.TryParse(first, out var tagged) => tagged,
            _ => line.Count,
        };
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        // A running subscription is extended from its end, so buying early loses nothing: 3 days
        // left plus 7 make 10. A lapsed one starts from the current server time.
        layer.SubscriptionExpireDate =
            layer.SubscriptionExpireDate > PlayfabDataManager.LatestPlayfabServerTime
                ? layer.SubscriptionExpireDate.AddDays(days)
                : now.AddDays(days);
        layer.UpdateSubscriberTime(false);
    }

    private static void GrantSkin(PlayfabLocalLayer layer, string id, int count, bool addReddot)
    {
        var (weaponId, skinIndex) = PlayerInventoryHelper.SplitPair(id);
        var skins = layer.WeaponSkins.TableOf(weaponId);
        if (skins.TryGetValue(skinIndex, out var skin))
        {
            // Read before CheckLevel, which may raise the level once the new fragments are in. The
            // dot is added only for a changed level, so fragments that fall short of one stay
            // quiet.
            var before = skin.Level;
            skin.CurrentFragmentCount += count;
            skin.CheckLevel();
            if (skin.Level != before && addReddot)
                AddSkinDot(skin);
            return;
        }
        skins[skinIndex] = skin = new PlayerWeaponSkinItem(weaponId, skinIndex, count);
        // A new skin starts with the granted fragments and may still be at level 0, which earns no
        // dot.
        if (skin.Level != 0 && addReddot)
            AddSkinDot(skin);
    }

    private static void AddSkinDot(PlayerWeaponSkinItem skin)
    {
        var data = skin.CatalogSkin.WeaponSkinData;
        RedDotSettings.Instance.Add(data.RedDotCategories, data.RedDotUniqueId);
    }

    /// <summary>
    /// Puts a new entry in place of one already there, then equips it at once if the inventory
    /// knows its definition.
    /// </summary>
    private static void GrantAttachment(PlayfabLocalLayer layer, string id)
    {
        var attachment = new PlayerAttachmentItem(id, customData: null);
        var (weaponId, attachmentId) = PlayerInventoryHelper.SplitAttachmentId(id);
        layer.Attachments.TableOf(weaponId)[attachmentId] = attachment;
        if (InventorySettings.Instance.GetAttachment(weaponId, attachmentId) is { } definition)
            layer.EquipAttachment(definition);
    }

    private static void GrantSpray(PlayfabLocalLayer layer, PlayfabItemContent line)
    {
        // Takes the number after the first underscore, so an id ending in _12 gives 12. Without an
        // underscore IndexOf gives -1 and the whole id is parsed. Anything that is not a number
        // from 0 to 255 grants no spray.
        if (!byte.TryParse(line.ItemId[(line.ItemId.IndexOf('_') + 1)..], out var sprayId))
            return;
        // Adds to a spray already held; a new one starts at the line's count.
        if (layer.PlayerSprays.TryGetValue(sprayId, out var spray))
            spray.EditCount(spray.Count + line.Count);
        else
            layer.PlayerSprays[sprayId] = new PlayerSprayItem(
                new ConsumableItemBase(line.ItemId, line.InstanceId ?? "", line.Count),
                CatalogSprayData.GetCatalogSprayData(sprayId)
            );
    }
}
