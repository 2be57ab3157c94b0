/*
 * Keeps the player's consumables and the record of offers that are sold once. BuyConsumable
 * changes the local stack and currency first and then asks the server for the same change. Uses of
 * sprays and perks gather on the items until GetConsumableObjectJsonStringData reports and clears
 * them. Bought offers go into a list or, for live events, a map by event prefix; both are written
 * to the player's custom data, and CanPlayerBuyOneTimePurhcase checks both.
 */
using DataKeys = Fenwick.Game.Backend.Keys.PlayerCustomData;

namespace Fenwick.Game.Backend.Local;

// Consumables, and the offers that are sold only once.
public sealed partial class PlayfabLocalLayer
{
    private List<string> _oneTimeOfferPurhcases = [];

    /// <summary>The last offer bought of each live event, by the event's prefix.</summary>
    private Dictionary<string, string> _liveOfferOneTimePurchases = [];

    public List<ConsumableItemBase> ConsumableItems = [];
    public Dictionary<byte, PlayerSprayItem> PlayerSprays = [];
    public Dictionary<byte, PlayerPerkItem> PlayerPerks = [];
    public readonly List<PlayerPerkItem> PerksEquipped = [];
    public PlayerSprayItem? CurrentSpray;
    /// <summary>
    /// False when no spray is chosen as well as when the chosen one has run out.
    /// </summary>
    public bool IsSprayAvaible => CurrentSpray is { Count: > 0 };

    /// <summary>Does nothing when the player cannot pay.</summary>
    public void BuyConsumable(PlayerWeaponItem consumable, int count)
    {
        var (currency, total) = (consumable.UpgradeCurrencyType, consumable.UpgradeCurrencyPrice * count);
        // At a price of 50, three pieces need 150, and a player with 149 is refused. A negative
        // total is refused too, because subtracting it below would add currency.
        if (count <= 0 || total < 0 || PlayerCurrencies[currency] < total)
            return;
        var stack = GetItem(consumable.CatalogItemData.ItemId);
        stack.RemainingUses += count;
        ModifyCurrency(currency, -total, true);
        EventManager.Send(
            EventSourceChange.Create(
                stack.ItemId,
                currency.ToString(),
                -total,
                ResourceEventItemTypes.PurchaseEquipment
            )
        );
        // The server hears of the purchase in two requests, one that takes the total and one that
        // adds the pieces.
        Manager.RequestSpendCurrency(currency, total);
        Manager.RequestCollectRewards("PurchaseConsumable", [new() { ItemId = stack.ItemId, Count = count }]);
        MessageBroker.Publish(new EventConsumableBuy(consumable));
    }

    public void UseSpray() => CurrentSpray?.Consume();

    /// <summary>
    /// An id that the player has no perk for is ignored.
    /// </summary>
    public void UsePerk(byte perkId) => PlayerPerks.GetValueOrDefault(perkId)?.Consume();

    public void SendConsumedItemsToPlayfab() => Manager.RequestSendConsumedItemsToPlayfab();

    /// <summary>The sprays and perks used since the last call, as JSON; empty when there are none.</summary>
    public string GetConsumableObjectJsonStringData()
    {
        var used = ConsumableItems.FindAll(item => item.Consumed > 0);
        if (used.Count == 0)
            return "";
        var report = JsonHelper.Serialize(
            used.Select(item => new
                {
                    item.ItemId,
                    item.ItemInstanceId,
                    item.Count,
                    item.Consumed,
                })
                .ToArray()
        );
        // Clearing has to follow the serialization, which reads the Consumed counts. A second call
        // with no use in between then returns the empty text, so each use is reported once.
        used.ForEach(item => item.ClearConsumed());
        return report;
    }

    public bool CanPlayerBuyOneTimePurhcase(string offerId) =>
        !_oneTimeOfferPurhcases.Contains(offerId) && !_liveOfferOneTimePurchases.ContainsValue(offerId);

    /// <param name="dontSendData">For a purchase that the backend notes by itself.</param>
    public void AddOneTimeOfferPurchase(string offerId, bool forceInstantUpdate = false, bool dontSendData = false)
    {
        if (_oneTimeOfferPurhcases.Contains(offerId))
            return;
        // The list is stored as one text with commas between the ids, so an id must not contain a
        // comma itself.
        var list = string.Join(',', _oneTimeOfferPurhcases.Append(offerId));
        // An id that the stored list held twice is kept once.
        _oneTimeOfferPurhcases = [.. list.Split(',').Distinct()];
        // Here only the local copy of the custom data is updated and no send is asked for; the
        // other branch updates and sends.
        if (dontSendData)
        {
            UpdateLocalPlayerCustomData(DataKeys.OneTimeOfferPurhcases, list);
        }
        else
        {
            UpdatePlayerCustomData(DataKeys.OneTimeOfferPurhcases, list);
            SendCustomDataInstant();
            if (forceInstantUpdate)
                SendCustomDataVeryInstant();
        }
        EventManager.Send(EventUpdatePopupCreator.Create());
        EventManager.Send(EventOneTimePurchaseAdded.Create(offerId));
    }

    public void AddLiveOfferOneTimePurchase(string offerId)
    {
        // The prefix is the part before the first underscore: "event_1" is stored under "event",
        // and a later "event_2" takes its place there. An id without an underscore is its own key.
        _liveOfferOneTimePurchases[offerId.Split('_')[0]] = offerId;
        UpdatePlayerCustomData(
            DataKeys.LiveOfferOneTimeOfferPurhcases,
            JsonHelper.Serialize(_liveOfferOneTimePurchases)
        );
        SendCustomDataInstant();
    }
}
