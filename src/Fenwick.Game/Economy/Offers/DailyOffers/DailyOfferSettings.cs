namespace Fenwick.Game.Economy.Offers.DailyOffers;

/// <summary>
/// The daily deals and the player's place in them. The server keeps his record; between loads the game keeps its own
/// copy current, so that a deal taken now shows as taken at once.
/// </summary>
[ReadsTitleDocument(Keys.TitleData.DailyOfferSettings, typeof(DailyOfferData))]
public sealed class DailyOfferSettings : AbstractScriptableManager<DailyOfferSettings>
{
    public DailyOfferData? DailyOfferData;
    public DailyOfferUserData? DailyOfferUserData;

    public static DailyOfferSettings CreateAsset() => new();

    /// <summary>Today's row, or nothing without the document.</summary>
    public DayData? CurrentDay => DailyOfferData?.GetDay(DailyOfferUserData?.Day ?? 0);

    /// <summary>The first deal of the day waits while it has not been taken, also before the player has a record.</summary>
    public bool IsFirstDealWaiting => DailyOfferUserData?.CollectedItemIndex.Contains(0) != true;

    public bool IsCollected(int itemIndex) => DailyOfferUserData?.CollectedItemIndex.Contains(itemIndex) == true;

    public void MarkCollected(int itemIndex)
    {
        DailyOfferUserData ??= new();
        if (!DailyOfferUserData.CollectedItemIndex.Contains(itemIndex))
            DailyOfferUserData.CollectedItemIndex.Add(itemIndex);
    }

    protected override void OnInitilaztionComplete()
    {
        Handle<EventLocalLayerDataUpdate>(OnLocalLayerUpdate);
        Handle<EventMissionReset>(OnMissionReset);
    }

    private void OnLocalLayerUpdate(EventLocalLayerDataUpdate update)
    {
        if (update.UpdateType != PlayfabLocalLayerUpdateTypes.LocalPlayerData)
            return;
        if (PlayfabLocalLayer.Instance.GetCustomData(Keys.PlayerCustomData.DailyOfferData) is { } text)
            DailyOfferUserData = JsonHelper.Deserialize<DailyOfferUserData>(text);
    }

    /// <summary>The deals move on with the day of the daily missions, as the server's do, not with the device's calendar.</summary>
    private void OnMissionReset(EventMissionReset reset)
    {
        if (DailyOfferUserData is null)
            DailyOfferUserData = new();
        else if (reset.FullReset)
            DailyOfferUserData = new() { Day = DailyOfferUserData.Day + 1 };
    }
}
