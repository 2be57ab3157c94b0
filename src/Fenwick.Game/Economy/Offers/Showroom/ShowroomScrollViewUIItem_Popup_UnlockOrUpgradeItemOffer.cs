/*
 * Chooses the item that the card is about and shows its picture. The base Init runs first, then
 * the item comes either from the id that the handler's record already has or, without one, from
 * the item class in the record's extra data. The item and its id are written to the handler's
 * record, and a card that ends up with no item hides itself.
 */
using System.Globalization;

namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>
/// The card of an offer that unlocks or upgrades one item. The item is picked as the card is made and written into the
/// offer itself, so that the popup that a tap opens is about the item the card showed.
/// </summary>
public sealed class ShowroomScrollViewUIItem_Popup_UnlockOrUpgradeItemOffer : ShowroomScrollViewUIItem_Popup
{
    private const string Unlock = "Unlock";

    public static new ShowroomScrollViewUIItem_Popup_UnlockOrUpgradeItemOffer Build() =>
        Build<ShowroomScrollViewUIItem_Popup_UnlockOrUpgradeItemOffer>();

    public override void Init(IShowroomData data)
    {
        base.Init(data);
        if (CurrentData is null || Handler is null)
            return;
        var record = Handler.PopupData;
        IUpgradableItem? item;
        string id;
        // Without an id, the extra data must name an item class in its first entry; if that is
        // missing or empty there is nothing to search for and the card hides.
        if (string.IsNullOrEmpty(record.RuntimeIAPItemId))
        {
            if (record.OfferExtraDataArray?.ElementAtOrDefault(0) is not { Length: > 0 } itemClass)
            {
                Hide();
                return;
            }
            var offers = MonetizationSettings.Instance;
            // Extra data of a class and "Unlock" asks for the next item to unlock; any other
            // second entry, or none, asks for the next to upgrade. If that finds nothing, the
            // equipped item of the class stands in.
            item =
                (
                    record.OfferExtraDataArray.ElementAtOrDefault(1) == Unlock
                        ? offers.GetNextItemForUnlockOffer(itemClass)
                        : offers.GetNextItemForUpgradeOffer(itemClass)
                ) ?? EquippedOf(itemClass);
            // The invariant culture keeps the id's text the same in every player's language, as
            // ids are compared as strings.
            id = item?.GlobalID.ToString(CultureInfo.InvariantCulture) ?? "";
        }
        else
        {
            id = record.RuntimeIAPItemId;
            var itemClass = StoreSettings.Instance.GetCatalogItemById(id)?.ItemClass ?? "";
            // These four classes are looked up by id, and an id that is not in the dictionary
            // gives null. Any other class, or an id unknown to the catalogue, falls back to the
            // default weapon.
            item = itemClass
                is Keys.ItemClass.ConsumableWeapon
                    or Keys.ItemClass.Weapon
                    or Keys.ItemClass.Character
                    or Keys.ItemClass.Armor
                ? InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(id)
                : DefaultWeapon();
        }
        (record.ItemData, record.NonSerializedIAPItemId, record.IAPItemId) = (item, id, id);
        if (item is null)
            Hide();
        else
            LoadIcon(item.AdressableRender);
    }

    /// <summary>Without an item to recommend, what the player has on.</summary>
    private static IUpgradableItem? EquippedOf(string itemClass)
    {
        var layer = PlayfabLocalLayer.Instance;
        // An empty slot gives null, which hides the card, while a class not listed here gives the
        // default weapon.
        return itemClass switch
        {
            Keys.ItemClass.ConsumableWeapon => layer
                .GetEquippedWeaponByType(SlotTypes.ConsumableGrenadeSlot)
                ?.PlayerItem,
            Keys.ItemClass.Weapon => layer.GetEquippedWeaponByType(SlotTypes.Primary)?.PlayerItem,
            Keys.ItemClass.Character => layer.GetEquippedCharacter(inMatch: false),
            Keys.ItemClass.Armor => layer.GetEquippedArmor(ArmorTypes.Body),
            _ => DefaultWeapon(),
        };
    }

    private static IUpgradableItem? DefaultWeapon() => InventorySettings.Instance.DefaultSelectedWeapon.PlayerItem;
}
