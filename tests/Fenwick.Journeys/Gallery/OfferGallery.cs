namespace Fenwick.Journeys.Gallery;

/// <summary>The showroom at home, and the cells and popups that sell and give things away.</summary>
internal sealed class OfferGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [Entry("menu/offers/showroom", ShowShowroom, 1.2f), Entry("menu/offers/daily-deals", ShowDailyDeals, 0.6f)];

    private static GalleryEntry Entry(string name, Action show, float seconds) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(seconds);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );

    /// <summary>Three offers for the showroom: a pack of gold, a league's pack and a weapon's.</summary>
    public static PopupDataHandler[] ShowroomOffers() =>
        [
            Offer("Gold", "FW_Showroom/Sample/Gold", "icon/weapon/comet", ShowroomScrollViewUIItem_Popup.Build, 4),
            Offer(
                "League",
                "FW_Showroom/Sample/League",
                "icon/character/marshal",
                ShowroomScrollViewUIItem_Popup_League.Build,
                3,
                extra: ["League_2"]
            ),
            Offer(
                "Kestrel",
                "FW_Showroom/Sample/Weapon",
                "icon/weapon/kestrel",
                ShowroomScrollViewUIItem_Popup.Build,
                0
            ),
        ];

    private static PopupDataHandler Offer(
        string name,
        string title,
        string picture,
        Func<AbstractShowroomScrollViewUIItem> card,
        float value,
        string[]? extra = null
    ) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Title = title,
                PlacementArray = [MonetizationPlacements.Showroom],
                ShowroomPrefab = card,
                ShowroomSpriteAdressable = picture,
                ValueOfPack = value,
                OfferExtraDataArray = extra,
                OpenStoreWindowFromShowroom = false,
                Prefab = PopupRenderViewMono.BuildOneButton,
            },
        };

    private static void ShowShowroom()
    {
        MonetizationSettings.Instance.PredefinedOffers.AddRange(ShowroomOffers());
        EventManager.Send(EventUpdatePopupCreator.Create());
    }

    /// <summary>A day's row in each state a cell can be in: free, priced, taken and locked.</summary>
    private static void ShowDailyDeals()
    {
        DailyOfferUIItem[] cells = [.. Enumerable.Range(0, 5).Select(_ => DailyOfferUIItem.Build())];
        Ui.Screen(40, Ui.Backdrop(), Ui.Row([.. cells]).Gap(24).At(Anchor.Centre));
        DailyOfferItem Deal(string item, string currency, int price, int count) =>
            new()
            {
                ItemId = item,
                currencyType = currency,
                Price = price,
                ItemCount = count,
            };
        cells[0].Initialize(0, false, Deal("Currency_SC", "", 0, 250), 0);
        cells[1].Initialize(0, false, Deal("RiflePoint", "SC", 400, 10), 1);
        cells[2].Initialize(0, true, Deal("22", "HC", 8, 10), 2);
        cells[3].Initialize(0, false, Deal("RareChest", "HC", 60, 1), 3);
        cells[4].Initialize(30, false, Deal("EpicChest", "HC", 120, 1), 4);
    }
}
