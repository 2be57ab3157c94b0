/*
 * Draws a track whose progress is playtime, always from the saved user state rather than from what
 * is on screen. Init chooses the track and draws it, while Rebuild reads the state again after
 * each EventPlaytimeUpdate and each collection. Both go through InstantiateItems, which turns
 * steps into contents with BuildContents and hands them to ShowContents. The subscription lasts
 * from OnCreate to OnDestroy, so updates are heard whether or not Init has run.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

/// <summary>
/// The road of the minutes played. Time moves it on, not the player: it neither adds progress nor scrolls, and it is
/// shown afresh whenever another minute has counted.
/// </summary>
public sealed class MilestonePlaytimeUIController : MilestoneLiveUIController
{
    private IDisposable? _playtime;

    public override void Init(string season)
    {
        if (!MilestoneSettings.Instance.MilestoneData.TryGetValue(season, out var track))
            return;
        ActiveLiveMilestone = this;
        _season = season;
        // BuildContents looks for a step to show only while this is -1, so a new track has to
        // start from it.
        _firstFinishedButNotCollectedItem = -1;
        var state = MilestoneSettings.Instance.GetUserMilestoneData(season);
        InstantiateItems(season, track.ItemArray, state.Index, state.IndexPass, false);
        BusinessAnalytics.SetCardTypeAndItemType(CardTypes.LiveMilestoneUI, ItemType.None);
    }

    public override void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    )
    {
        MilestoneItemContentArray = steps;
        ShowContents(BuildContents(season, steps, collected, collectedPass).Contents);
    }

    public override void OnCollectButtonClicked(MilestoneUIItem cell)
    {
        if (cell.MilestoneItem is not { } step)
            return;
        MilestoneSettings.Instance.CollectMilestoneItem(_season, step, isPremium: false);
        // The rebuild keeps an index that is already chosen, and only then does it move on: with
        // step 2 collected, the road is redrawn at 2 and the index becomes 3.
        Rebuild();
        _firstFinishedButNotCollectedItem++;
        EventManager.Send(EventLiveMilestonedCollected.Create());
    }

    public void OnPlaytimeUpdate(EventPlaytimeUpdate update) => Rebuild();

    protected override void OnCreate() => _playtime = EventManager.Subscribe<EventPlaytimeUpdate>(OnPlaytimeUpdate);

    protected override void OnDestroy() => _playtime?.Dispose();

    private void Rebuild()
    {
        if (!MilestoneSettings.Instance.MilestoneData.TryGetValue(_season, out var track))
            return;
        var state = MilestoneSettings.Instance.GetUserMilestoneData(_season);
        InstantiateItems(_season, track.ItemArray, state.Index, state.IndexPass, false);
    }
}
