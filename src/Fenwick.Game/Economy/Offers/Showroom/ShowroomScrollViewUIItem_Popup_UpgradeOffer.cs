/*
 * Shows on the card the picture of the item that the offer's RuntimeIAPItemId names. An offer
 * without an id hides its card, while an id that the item dictionary lacks leaves the card up with
 * the picture that the base Init chose.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>The card of an upgrade offer, which shows the item that the offer upgrades.</summary>
public sealed class ShowroomScrollViewUIItem_Popup_UpgradeOffer : ShowroomScrollViewUIItem_Popup
{
    public static new ShowroomScrollViewUIItem_Popup_UpgradeOffer Build() =>
        Build<ShowroomScrollViewUIItem_Popup_UpgradeOffer>();

    public override void Init(IShowroomData data)
    {
        base.Init(data);
        if (CurrentData is null)
            return;
        if (string.IsNullOrEmpty(CurrentData.RuntimeIAPItemId))
        {
            Hide();
            return;
        }
        if (
            InventorySettings.Instance.UpgradableItemDictionary.GetValueOrDefault(CurrentData.RuntimeIAPItemId) is
            { } item
        )
            LoadIcon(item.AdressableRender);
    }
}
