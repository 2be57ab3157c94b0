/*
 * Maps an offer's popup type to the card that presents it; the weapon, character and armor
 * upgrades share one card, and unlisted types get the plain popup card.
 */
namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>The card that each kind of offer has in the showroom.</summary>
public static class ShowroomCards
{
    /// <summary>
    /// Returns the Build method itself, so no card exists until the caller invokes it.
    /// </summary>
    public static Func<AbstractShowroomScrollViewUIItem> For(MonetizationOfferPopupTypes type) =>
        type switch
        {
            MonetizationOfferPopupTypes.Classic_Bundle_League_Up => ShowroomScrollViewUIItem_Popup_League.Build,
            MonetizationOfferPopupTypes.Classic_UpgradeWeapon
            or MonetizationOfferPopupTypes.Classic_UpgradeCharacter
            or MonetizationOfferPopupTypes.Classic_UpgradeArmor => ShowroomScrollViewUIItem_Popup_UpgradeOffer.Build,
            MonetizationOfferPopupTypes.Classic_UnlockOrUpgradeItem =>
                ShowroomScrollViewUIItem_Popup_UnlockOrUpgradeItemOffer.Build,
            _ => ShowroomScrollViewUIItem_Popup.Build,
        };
}
