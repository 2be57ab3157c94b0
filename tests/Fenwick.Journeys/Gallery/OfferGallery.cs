using Fenwick.Server.Content;

namespace Fenwick.Journeys.Gallery;

/// <summary>Each offer popup with an offer of the shipped document, and the store's page of offers.</summary>
internal sealed class OfferGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry("menu/offers/bundle", () => ShowOffer("StarterPack"), 0.6f),
            Entry("menu/offers/bundle-for-gold", () => ShowOffer("FieldKit"), 0.6f),
            Entry(
                "menu/offers/store-page",
                () => StoreSettings.Instance.OpenStoreWindow(StoreCategory.Promotion),
                0.8f
            ),
        ];

    /// <summary>The offers of the shipped document, made as the game makes them at its start.</summary>
    internal static void MakeOffers()
    {
        var content = new GameContent(Path.Combine(AppContext.BaseDirectory, "content"), embedded: false);
        var offers = MonetizationSettings.Instance;
        offers.SetMonetizationSettings(
            JsonHelper.Deserialize<MonetizationSettingsData>(content.TitleData["v0.700_MonetizationSettings_1"])
        );
        offers.AvailableRuntimeOffers.Clear();
        foreach (var offer in offers.MonetizationSettingsData.OfferArray)
            if (offers.CreateOffer(offer) is { Show: true } made)
            {
                (made.PopupData.PlacementArray, made.Name) = (offer.PlacementArray, offer.PopupName);
                offers.AvailableRuntimeOffers.Add(made);
            }
    }

    private static void ShowOffer(string name) =>
        PopupWindow.Show(
            MonetizationSettings.Instance.AvailableRuntimeOffers.Find(offer => offer.Name == name)!.PopupData
        );

    private static GalleryEntry Entry(string name, Action show, float seconds) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                // A countdown starts the first time its offer is made, and the offer shows from the next time on.
                MakeOffers();
                MakeOffers();
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
