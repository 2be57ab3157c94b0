namespace Fenwick.Game.Economy.Offers;

// Dated offers and milestone tracks of the live event, and its tickets.
public sealed partial class MonetizationSettings
{
    public List<PopupDataHandler> AvailableRuntimeLiveOffers { get; } = [];
    public List<PopupDataHandler> AvailableRuntimeLiveMilestoneDataPopups { get; } = [];

    /// <summary>The track of each live track popup, at the same index.</summary>
    public List<LiveMilestoneData> AvailableRuntimeLiveMilestoneDataList { get; } = [];

    // TODO(Economy/Offers): the live offers and tracks of the document, the pass offer and the event tickets.
    private void GenerateLiveOffers() { }

    private void GenerateLiveMilestoneData() { }

    private void SetBattlePassOfferData() { }

    // TODO(Economy/Offers): the first entry whose rules all show, and "Counter_Check" once one is chosen by them.
    /// <summary>The pass offer on sale; until one is chosen by its rules, the first of the live event.</summary>
    public BattlePassOfferData? BattlePassOfferData { get; private set; }

    public void UpdateBattlePassOfferData() =>
        BattlePassOfferData = LiveEventData.BattlePassOfferDataArray.FirstOrDefault();

    private bool IsLiveTrackCollected(int index) => false;

    private void OnPlayerSpawn(EventPlayerSpawn spawn) { }
}
