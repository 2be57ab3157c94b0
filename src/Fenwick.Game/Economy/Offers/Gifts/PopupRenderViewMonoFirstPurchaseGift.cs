/*
 * Builds the popup for the first purchase gift and describes the offer that opens it. Offer names
 * Build as its prefab, and carries one check on the one-time purchase and one on whether the
 * player is a purchaser. Build looks up the character and the armor in the inventory settings,
 * enlarges their cards through Larger, and sets them beside a column with the description, the
 * contents and the purchase button.
 */
namespace Fenwick.Game.Economy.Offers.Gifts;

/// <summary>
/// The gift for a player's first purchase: a soldier and a vest, shown on their arsenal cards as the player would have
/// them, with the pack's gold and its real-money button.
/// </summary>
public sealed class PopupRenderViewMonoFirstPurchaseGift : AbstractPopupMonetizationOfferRenderViewMono
{
    /// <summary>
    /// Offer uses this one id as the store item, as the one-time purchase id and in the check that
    /// the item can still be bought, so the three stay in agreement.
    /// </summary>
    public const string GiftBundle = "first_purchase_gift";
    private const int GiftCharacter = 66,
        GiftArmor = 75;

    /// <summary>The gift is the popup's subject: its cards stand larger than the arsenal's small ones.</summary>
    private const float GiftCardScale = 1.5f;

    public static PopupRenderViewMonoFirstPurchaseGift Build() =>
        Ui.Build<PopupRenderViewMonoFirstPurchaseGift>(view =>
        {
            var inventory = InventorySettings.Instance;
            (view._instantiateUpgradableItemUI, view._use3D) = (false, false);
            // A character or armor that the inventory does not know leaves an empty node in its
            // place, so the dialog is still built with the other card and the purchase column.
            return OfferDialog(
                view,
                1120,
                Ui.Row(
                        inventory.GetCharacter(GiftCharacter) is { } character
                            ? Larger(ArsenalCardAutoInitializerCharacter.Build(character))
                            : default(Node),
                        inventory.GetArmor(GiftArmor) is { } armor
                            ? Larger(ArsenalCardAutoInitializerArmor.Build(armor))
                            : default(Node),
                        Ui.Column(
                                view._offerDescriptionText = Ui.Paragraph().AtMost(420),
                                Contents(view),
                                Ui.Spacer(),
                                RealMoneyPurchase(view, 400)
                            )
                            .Gap(20)
                            .Grow()
                    )
                    .Gap(24)
            );
        });

    /// <summary>
    /// Scales a card about the centre of a stack and gives the stack an explicit size from the same
    /// factor, so changing GiftCardScale changes both. The size is half the card's declared width
    /// and height times the scale: a width of 400 would reserve 400 / 2 * 1.5 = 300. The armor card
    /// gets the same room, as the character card's measures serve for both.
    /// </summary>
    private static UiRect Larger(UiRect card) =>
        Ui.Stack(card.At(Anchor.Centre).With(rect => rect.Transform.LocalScale = new(GiftCardScale)))
            .Size(
                AbstractArsenalCard<PlayerCharacterItem>.Width / 2 * GiftCardScale,
                AbstractArsenalCard<PlayerCharacterItem>.Height / 2 * GiftCardScale
            );

    /// <summary>The offer of the gift, for as long as the player has bought nothing.</summary>
    public static PopupDataHandler Offer() =>
        new()
        {
            Name = "FirstPurchaseGift",
            PopupData = new()
            {
                PopupName = "FirstPurchaseGift",
                AnalyticName = "FirstPurchaseGift",
                Type = PopupType.Offer,
                MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle,
                PlacementArray = [MonetizationPlacements.Showroom],
                MonetizationOfferPopupOrder = 12,
                IAPItemId = GiftBundle,
                LiveEventOneTimePurchaseId = GiftBundle,
                Title = "FW_Offers/FirstPurchaseGift/Title",
                Description = "FW_Offers/FirstPurchaseGift/Text",
                ValueOfPack = 5,
                ShowroomSprite = Icons.GiftBox,
                OnBoardCheckBases =
                [
                    new OnBoardOneTimePurhcaseCheck { Name = "can_buy_item", _itemId = GiftBundle },
                    new OnBoardPurchaserCheck
                    {
                        Name = "not_a_purchaser",
                        _purchaserHide = true,
                        _reversePurchaser = true,
                    },
                ],
                Prefab = Build,
                ShowroomPrefab = ShowroomScrollViewUIItem_Popup.Build,
            },
        };
}
