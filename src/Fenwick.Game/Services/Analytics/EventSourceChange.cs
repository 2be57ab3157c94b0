/*
 * Carries one gain or spend over the event bus to ResourceAnalytics, which queues it as a record,
 * and defines the source kinds used to label such records.
 */
namespace Fenwick.Game.Services.Analytics;

/// <summary>Tells the resource analytics of a gain, or with a negative amount of a spend.</summary>
public sealed class EventSourceChange : CustomEvent
{
    public string SourceId { get; set; } = "";
    public string CurrencyId { get; set; } = "";
    /// <summary>
    /// Below zero is a spend. Zero or more is a gain, and zero for a store item marks its contents
    /// as FreePlayfabPurchase.
    /// </summary>
    public int Amount { get; set; }
    public ResourceEventItemTypes ItemType { get; set; }

    public static EventSourceChange Create(
        string sourceId,
        string currencyId,
        int amount,
        ResourceEventItemTypes itemType
    )
    {
        // All four properties are assigned, so nothing a pooled instance might still hold gets
        // into this change. A new property needs its line here too.
        var created = EventPool<EventSourceChange>.Create();
        created.SourceId = sourceId;
        created.CurrencyId = currencyId;
        created.Amount = amount;
        created.ItemType = itemType;
        return created;
    }
}

/// <summary>What kind of thing a gain or a spend came from.</summary>
[Flags]
public enum ResourceEventItemTypes
{
    /// <summary>
    /// Has a bit of its own, not 0. Combined kinds print as a list: IAP | Mission is 4 + 64 = 68,
    /// "IAP, Mission".
    /// </summary>
    UNKNOWN = 1 << 0,
    RewardedVideo = 1 << 1,
    IAP = 1 << 2,
    PlayfabPurchase = 1 << 3,
    FreePlayfabPurchase = 1 << 4,
    GamePlay = 1 << 5,
    Mission = 1 << 6,
    SkinFragment = 1 << 7,
    Subscription = 1 << 8,
    FreeChests = 1 << 9,
    Upgrade = 1 << 10,
    CardGame = 1 << 11,
    Tutorial = 1 << 12,
    Milestone = 1 << 13,
    DailyRewards = 1 << 14,
    PurchaseEquipment = 1 << 15,
    ClanDonation = 1 << 16,
    ClanSkillTime = 1 << 17,
    ClanSkillUpgrade = 1 << 18,
    DailyDeal = 1 << 19,
    Rent = 1 << 20,
    DailySpin = 1 << 21,
    Compensation = 1 << 22,
    DailySupply = 1 << 23,
    Clan = 1 << 24,
    UpgradeOffer = 1 << 25,
    UnlockOrUpgradeItemOffer = 1 << 26,
}
