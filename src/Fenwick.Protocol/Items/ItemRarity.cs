namespace Fenwick.Protocol.Items;

/// <summary>How rare an item is, which decides its colour and what its upgrades cost.</summary>
public enum ItemRarity
{
    Default = -1,
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Epic = 3,
    Legendary = 4,
    Mythic = 5,
    Exotic = 6,
    Immortal = 7,
    Relic = 8,
    Scourge = 9,
    Ancient = 10,
    Subscription = 99,
    Events = 100,
}
