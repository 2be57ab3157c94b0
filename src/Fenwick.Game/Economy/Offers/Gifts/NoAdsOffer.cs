namespace Fenwick.Game.Economy.Offers.Gifts;

/// <summary>
/// The pack that ends the adverts: a player who has paid this much is shown prices where adverts stood, and is never
/// shown an advert again. Which pack it sells depends on the player's level, through the level content.
/// </summary>
public static class NoAdsOffer
{
    public const string Name = "NoAdsOffer";

    /// <summary>The pack sold when the level content names none.</summary>
    public const string DefaultPack = "no_ads_pack";

    public static PopupDataHandler Handler() =>
        new()
        {
            Name = Name,
            PopupData = new()
            {
                PopupName = Name,
                AnalyticName = Name,
                Type = PopupType.Offer,
                MonetizationOfferPopupType = MonetizationOfferPopupTypes.Classic_Bundle,
                PlacementArray = [MonetizationPlacements.Showroom],
                MonetizationOfferPopupOrder = 13,
                IAPItemId = DefaultPack,
                Title = "FW_Offers/NoAds/Title",
                Description = "FW_Offers/NoAds/Text",
                ValueOfPack = 3,
                ShowroomSprite = Icons.NoAdverts,
                // Offered for as long as the player still sees adverts.
                OnBoardCheckBases = [new OnBoardPurchaserCheck { Name = "sees_adverts", _onlyVTDNotVerified = true }],
                Prefab = PopupMonetizationOfferRenderViewMono.Build,
                ShowroomPrefab = ShowroomScrollViewUIItem_Popup.Build,
            },
        };
}
