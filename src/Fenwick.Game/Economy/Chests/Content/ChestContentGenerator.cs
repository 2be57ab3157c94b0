/*
 * Turns a chest's row into a list of item ids with counts. GenerateRandomChestContent adds
 * currency, then guaranteed cards, then random ones, and the order matters: the first two steps
 * count the slots they use in _generatedSlotCount, and AddRemainingItems fills only what is left.
 * That counter is not reset, so each chest needs a new generator. The tutorial methods return set
 * lines without reading the row. The remaining public methods report what could drop, and share
 * their candidate rules with the real draw through GetEveryPossibleItem.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Fenwick.Game.Economy.Chests.Content;

/// <summary>
/// Rolls one chest from its row: currency, then the guaranteed cards, then the rest spread over the free slots. Cards
/// come from the player's arsenal, among what his league allows.
/// </summary>
public sealed class ChestContentGenerator(ChestContentData chestContentData, ChestTypes chestType)
{
    /// <summary>
    /// Turns fractional weights into whole tickets: a weight of 0.25 becomes 2500. A weight below
    /// 0.00005 rounds to no tickets and cannot be drawn.
    /// </summary>
    private const int TicketsPerWeight = 10000;

    private readonly ChestInfo _chestInfo = chestContentData.ChestContentDictionary[chestType];

    [SuppressMessage("Style", "IDE0052", Justification = "The cards placed so far, which nothing asks for yet.")]
    private int _generatedCardCount;
    /// <summary>
    /// Slots used so far, currency lines included; AddRemainingItems subtracts it from the row's
    /// ItemSlotCount.
    /// </summary>
    private int _generatedSlotCount;

    public List<PlayfabItemContent> GenerateRandomChestContent()
    {
        List<PlayfabItemContent> lines = [];
        AddCurrency(
            lines,
            StoreChestSettings.DropTableIdHelper.Content.SoftCurrency,
            _chestInfo.MinSCAmount,
            _chestInfo.MaxSCAmount
        );
        AddCurrency(
            lines,
            StoreChestSettings.DropTableIdHelper.Content.HardCurrency,
            _chestInfo.MinHCAmount,
            _chestInfo.MaxHCAmount
        );
        foreach (var rule in _chestInfo.GuarenteedItemInfoArray ?? [])
        {
            if (DrawDownFrom(rule.ItemRarity) is { } item)
                lines.Add(Line(item, rule.ItemCount));
            // Counted even when no item was found, so an unfilled guaranteed slot is not passed on
            // to the random cards.
            _generatedSlotCount++;
            _generatedCardCount += rule.ItemCount;
        }
        AddRemainingItems(lines);
        return lines;
    }

    /// <summary>The first chest of the tutorial: an attachment's worth of money, the Harrier's next level and a character.</summary>
    public List<PlayfabItemContent> GenerateTutorialWinnerChestContent()
    {
        var weapon = TutorialWeapon();
        List<PlayfabItemContent> lines = [];
        var magazines = (InventorySettings.Instance.AttachmentDictionary.GetValueOrDefault(weapon.GlobalID) ?? [])
            .Select(attachment => new PlayerAttachmentItem((byte)weapon.GlobalID, attachment.ID, 0))
            .OrderBy(attachment => attachment.CatalogItemData.WeaponLevelRequirement)
            .Where(attachment => attachment.SlotType == AttachmentSlotTypes.Mag)
            .ToList();
        // The list is sorted by required weapon level, so index 1 is the second magazine to
        // unlock, and its price becomes the money line. With fewer than two magazines the chest
        // goes without that line.
        if (magazines.Count > 1)
        {
            var price = magazines[1].GetPrice();
            lines.Add(
                new(
                    price.CurrencyType == CurrencyTypes.SoftCurrency
                        ? StoreChestSettings.DropTableIdHelper.Content.SoftCurrency
                        : StoreChestSettings.DropTableIdHelper.Content.HardCurrency,
                    price.Value,
                    ""
                )
            );
            _generatedSlotCount++;
        }
        lines.Add(new(StoreChestSettings.DropTableIdHelper.Content.Vortex, weapon.UpgradeCardPrice, ""));
        lines.Add(new(StoreChestSettings.DropTableIdHelper.Content.TutorialChestCharacter, 1, ""));
        lines.Add(UpgradeMoney(weapon));
        _generatedSlotCount += 3;
        return lines;
    }

    /// <summary>The free chest of the tutorial: the Harrier's next level, and the money to take it.</summary>
    public List<PlayfabItemContent> GenerateTutorialFreeChestContent()
    {
        var weapon = TutorialWeapon();
        _generatedSlotCount += 2;
        return
        [
            new(StoreChestSettings.DropTableIdHelper.Content.Vortex, weapon.UpgradeCardPrice, ""),
            UpgradeMoney(weapon),
        ];
    }

    /// <summary>One line for each item that a guaranteed slot can hold, best first.</summary>
    public List<PlayfabItemContent> GenerateEveryPossibilityGuaranteedChestCards()
    {
        var rules = _chestInfo.GuarenteedItemInfoArray ?? [];
        List<IUpgradableItem> items =
        [
            .. rules.SelectMany(rule => GetEveryPossibleItem(rule.ItemRarity, rule.ItemRarity)),
        ];
        // The lowest guaranteed rarity is where the fallback below starts from; without rules the
        // fallback looks only at Common.
        var lowest = rules.Length == 0 ? ItemRarity.Mythic : rules.Min(rule => rule.ItemRarity);
        if (items.Count == 0)
        {
            // The rules' own rarities have just come up empty, so the search starts one step below
            // the lowest of them, and stops at the first rarity that has candidates.
            var from = rules.Length == 0 || lowest == ItemRarity.Common ? ItemRarity.Common : lowest - 1;
            for (var rarity = from; rarity >= ItemRarity.Common && items.Count == 0; rarity--)
                items.AddRange(GetEveryPossibleItem(rarity, rarity));
        }
        if (items.Count <= 4)
            items.AddRange(GetEveryPossibleItem(ItemRarity.Common, ItemRarity.Common));
        Utility.SortByRarity(items);
        return items.ConvertAll(item => Line(item, 1));
    }

    /// <summary>The cards of each guaranteed slot, under the rarity that the player can really get.</summary>
    public Dictionary<ItemRarity, int> GetGuaranteedItemsInfoAccordingToPlayerLeague()
    {
        Dictionary<ItemRarity, int> counts = [];
        // GenerateRandomItem serves as a test here: the item it draws is dropped, and only whether
        // there was one counts. Each rule is booked under the first rarity, going down from its
        // own, that yields something.
        foreach (var rule in _chestInfo.GuarenteedItemInfoArray ?? [])
            for (var rarity = rule.ItemRarity; rarity >= ItemRarity.Common; rarity--)
                if (GenerateRandomItem(rarity, rarity) is not null)
                {
                    // Rules that end at the same rarity add up: one of 3 cards and one of 5 give
                    // 8.
                    counts[rarity] = counts.GetValueOrDefault(rarity) + rule.ItemCount;
                    break;
                }
        return counts;
    }

    /// <summary>A rarity is drawn by its weight among the rarities that have candidates, then an item of it evenly.</summary>
    public IUpgradableItem? GenerateRandomItem(ItemRarity minRarity, ItemRarity maxRarity)
    {
        var groups = GetEveryPossibleItem(minRarity, maxRarity)
            .GroupBy(item => item.RaritySettings.ItemRarity)
            .ToList();
        var tickets = groups
            .Select(group =>
                (int)
                    Math.Round(
                        chestContentData.ItemRarityDropRateDictionary[group.Key] * TicketsPerWeight,
                        MidpointRounding.ToEven
                    )
            )
            .ToList();
        var total = tickets.Sum();
        // Zero means no candidates, or only rarities whose weight rounds to no tickets; callers
        // take null as nothing to be had.
        if (total == 0)
            return null;
        var ticket = Rng.Range(0, total);
        for (var index = 0; index < groups.Count; index++)
        {
            // With tickets of 7000 and 3000, a draw of 6999 falls to -1 at the first group and
            // picks it; a draw of 7500 leaves 500 there, then falls to -2500 and picks the second.
            if ((ticket -= tickets[index]) >= 0)
                continue;
            var among = groups[index].ToList();
            return among[Rng.Range(0, among.Count)];
        }
        return null;
    }

    /// <summary>
    /// Both bounds are included. Items come from the player's local layer, where an id without an
    /// entry gives null, and OfType drops those. Weapons must also be shown in the weapons window.
    /// </summary>
    public List<IUpgradableItem> GetEveryPossibleItem(ItemRarity minRarity, ItemRarity maxRarity)
    {
        var inventory = InventorySettings.Instance;
        var layer = PlayfabLocalLayer.Instance;
        IEnumerable<IUpgradableItem?> weapons = inventory
            .AllWeaponData.Where(weapon => weapon.ShowInWeaponsWindow)
            .Select(weapon => layer.Weapons.GetValueOrDefault(weapon.ID));
        IEnumerable<IUpgradableItem?> characters = inventory.AllCharacterData.Select(character =>
            layer.Characters.GetValueOrDefault(character.ID)
        );
        IEnumerable<IUpgradableItem?> armours = inventory.AllArmorData.Select(armor =>
            layer.Armors.GetValueOrDefault(armor.ID)
        );
        return
        [
            .. weapons
                .Concat(characters)
                .Concat(armours)
                .OfType<IUpgradableItem>()
                .Where(item => IsItemAvailableInChest(minRarity, maxRarity, item)),
        ];
    }

    /// <summary>
    /// Level 0 is treated as not owned throughout. An item above the current league is refused only
    /// at level 0, so one the player already has keeps dropping.
    /// </summary>
    public bool IsItemAvailableInChest(ItemRarity minRarity, ItemRarity maxRarity, IUpgradableItem item)
    {
        var rarity = item.RaritySettings.ItemRarity;
        if (rarity < minRarity || rarity > maxRarity)
            return false;
        if (item.RequiredLeague > MonetizationSettings.Instance.CurrentLeague && item.Level == 0)
            return false;
        if (item.DisableChestDrop)
            return false;
        // Items flagged this way drop only as further cards for an owner.
        return !item.DisableChestDropWhenNotOwned || item.Level > 0;
    }

    private void AddCurrency(List<PlayfabItemContent> lines, string id, int min, int max)
    {
        // The upper bound of Range is exclusive, so the 1 makes max reachable. A roll of 0 adds no
        // line and uses no slot, which leaves that slot to the random cards.
        var amount = Rng.Range(min, max + 1);
        if (amount <= 0)
            return;
        lines.Add(new(id, amount, ""));
        _generatedSlotCount++;
    }

    /// <summary>
    /// Twenty cards over four slots give perSlot 5. An item whose rarity has the value 0 takes 5,
    /// one with the value 1 takes 5 / 2 = 2, and another 0 takes 5, leaving 8 cards and one slot.
    /// That last slot takes all 8 as a single common item.
    /// </summary>
    private void AddRemainingItems(List<PlayfabItemContent> lines)
    {
        var cards = _chestInfo.RandomItemCount;
        var slots = _chestInfo.ItemSlotCount - _generatedSlotCount;
        if (cards < 1 || slots < 1)
            return;
        // Worked out once, before the loop: cards held back by rarer items pile up for the last
        // slot and do not raise later shares.
        var perSlot = cards / slots;
        while (true)
        {
            var spread = cards == 1 || slots >= 2;
            var item = spread
                ? GenerateRandomItem(ItemRarity.Common, ItemRarity.Mythic)
                : GenerateRandomItem(ItemRarity.Common, ItemRarity.Common);
            // Without a candidate the chest keeps the lines it has, and its remaining slots stay
            // empty.
            if (item is null)
            {
                Log.Error("random item is null:");
                return;
            }
            // The division makes rarer items come in smaller numbers.
            var count = spread ? perSlot / ((int)item.RaritySettings.ItemRarity + 1) : cards;
            lines.Add(Line(item, count));
            _generatedCardCount += count;
            _generatedSlotCount++;
            cards -= count;
            if (cards < 1 || --slots < 1)
                return;
        }
    }

    /// <summary>A guaranteed card falls to a lower rarity when none of its own can be had.</summary>
    private IUpgradableItem? DrawDownFrom(ItemRarity rarity)
    {
        // The search ends at Common, except that a rule asking for Common itself goes on to
        // Default. The upper bound stays at the rule's rarity, so the result never exceeds it.
        var lowest = rarity == ItemRarity.Common ? ItemRarity.Default : ItemRarity.Common;
        for (var min = rarity; min >= lowest; min--)
            if (GenerateRandomItem(min, rarity) is { } item)
                return item;
        return null;
    }

    /// <summary>
    /// The line's id is the numeric GlobalID as text, written culture-free; TutorialWeapon parses
    /// such an id back the same way.
    /// </summary>
    private static PlayfabItemContent Line(IUpgradableItem item, int count) =>
        new(item.GlobalID.ToString(CultureInfo.InvariantCulture), count, "");

    /// <summary>
    /// Built from the catalogue id and not read from the player's items, so it is there to be
    /// priced even if the player does not have it.
    /// </summary>
    private static PlayerWeaponItem TutorialWeapon() =>
        new(
            int.Parse(StoreChestSettings.DropTableIdHelper.Content.Vortex, CultureInfo.InvariantCulture),
            0,
            1,
            [],
            new OwnerProfile(OwnerProfile.NoPlayer)
        );

    /// <summary>
    /// Price and currency are read from the same weapon whose UpgradeCardPrice sets the card line,
    /// so the two lines belong to one upgrade. Any currency other than soft is paid out as hard.
    /// </summary>
    private static PlayfabItemContent UpgradeMoney(IUpgradableItem weapon) =>
        new(
            weapon.UpgradeCurrencyType == CurrencyTypes.SoftCurrency
                ? StoreChestSettings.DropTableIdHelper.Content.SoftCurrency
                : StoreChestSettings.DropTableIdHelper.Content.HardCurrency,
            weapon.UpgradeCurrencyPrice,
            ""
        );
}
