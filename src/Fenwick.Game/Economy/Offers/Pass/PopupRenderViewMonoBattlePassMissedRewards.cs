/*
 * Fills and runs the popup that sets a free pass reward beside the premium rewards up to the
 * current level. Init takes the pressed road cell from the popup data, draws its reward, then
 * gathers the premium rewards and gives each a panel and a cell. The button collects the free step
 * in the current season, reports it, marks the road cell as collected and closes the popup.
 */
namespace Fenwick.Game.Economy.Offers.Pass;

/// <summary>
/// Shown as a free step of the pass is collected: that step's reward, and every premium reward that the player would
/// have had up to his level. Its button collects the free reward.
/// </summary>
public sealed partial class PopupRenderViewMonoBattlePassMissedRewards : PopupRenderViewMono
{
    private Func<UiRect> _panelTemplate = null!;
    private UiRect _earnedRewardParent = null!;
    private UiRect _rewardsContentParent = null!;
    private Button _collectFreeRewardButton = null!;
    private AbstractPlayfabUIItem? _earnedRewardPlayfabUIItem;
    /// <summary>
    /// Panels are kept and reused when Init runs again, while the cells in them are destroyed and
    /// made anew. A cell's index is also its panel's index.
    /// </summary>
    private readonly List<UiRect> _instantiatedItemPanels = [];
    private readonly List<AbstractPlayfabUIItem> _instantiatePlayfabUIItems = [];
    private MilestoneUIItem? _milestoneUIItem;

    /// <summary>
    /// The same list is emptied and refilled by each Init, so a caller that holds it sees the
    /// contents change.
    /// </summary>
    public IReadOnlyList<AbstractPlayfabUIItem> MissedRewards => _instantiatePlayfabUIItems;

    public override void Init(PopupData data)
    {
        base.Init(data);
        // Null when the popup was opened with other item data; the earned reward is then left out
        // and the button collects nothing.
        _milestoneUIItem = data.ItemData as MilestoneUIItem;
        var milestones = MilestoneSettings.Instance;
        if (_milestoneUIItem?.ConvertedContent is { } earned)
        {
            // Init can run again on the same view, so the former cell is switched off before
            // another is put under the same parent.
            _earnedRewardPlayfabUIItem?.Object.SetActive(false);
            _earnedRewardPlayfabUIItem = CellUnder(_earnedRewardParent, earned);
        }

        List<PlayfabItemContent> missed = [];
        // Both ends count: at level 3 the levels 0, 1, 2 and 3 are asked. A level without a
        // premium reward adds nothing, so the list can be shorter than the range.
        for (var level = 0; level <= milestones.GetCurrentBattlePassLevel(); level++)
            if (milestones.GetBattlePassRewardContent(level, isPremiumPass: true) is { } reward)
                missed.Add(reward);

        _instantiatePlayfabUIItems.ForEach(cell => cell.Object.Destroy());
        _instantiatePlayfabUIItems.Clear();
        // All panels go dark first and only those needed are lit again. With five panels from
        // before and three rewards now, the last two stay hidden.
        _instantiatedItemPanels.ForEach(panel => panel.Object.SetActive(false));
        while (_instantiatedItemPanels.Count < missed.Count)
            _instantiatedItemPanels.Add(Template.Under(_rewardsContentParent.Transform, _panelTemplate));
        foreach (var (index, reward) in missed.Index())
        {
            _instantiatedItemPanels[index].Object.SetActive(true);
            _instantiatePlayfabUIItems.Add(CellUnder(_instantiatedItemPanels[index], reward));
        }
    }

    public void OnCollectFreeRewardButtonClicked()
    {
        var season = MonetizationSettings.Instance.LiveEventData.CurrentEventId;
        var steps = MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(season)?.ItemArray ?? [];
        // The step is looked up by id in the current season's own list, so that record, not the
        // cell's, is collected and reported. Without a match neither happens.
        if (
            _milestoneUIItem?.MilestoneItem is { } shown
            && Array.Find(steps, step => step.MilestoneId == shown.MilestoneId) is { } step
        )
        {
            MilestoneSettings.Instance.CollectMilestoneItem(season, step, isPremium: false);
            EventManager.Send(
                EventMilestoneCollected.Create(step, MilestoneType.BattlePass, false, MilestoneCollectSource.Popup)
            );
        }
        _milestoneUIItem?.UpdateStateGlobal(MilestoneItemState.Collected);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _collectFreeRewardButton.Clicked.Add(OnCollectFreeRewardButtonClicked);
    }

    protected override void OnDestroy()
    {
        // Takes off the handler that OnCreate added; the two must stay paired.
        _collectFreeRewardButton.Clicked.Remove(OnCollectFreeRewardButtonClicked);
        base.OnDestroy();
    }

    /// <summary>
    /// Draws the earned reward and the missed ones alike: the catalog item's class picks the
    /// template, and the cell is centred on its parent before it is filled.
    /// </summary>
    private static AbstractPlayfabUIItem CellUnder(UiRect parent, PlayfabItemContent reward)
    {
        var itemClass = reward.CatalogItem?.ItemClass ?? "";
        var cell = Template.Under(
            parent.Transform,
            () => MilestoneSettings.Instance.GetMilestonePlayfabUIITemTemplate(itemClass, isMainItem: true)
        );
        cell.Rect.AnchoredPosition = Vector2.Zero;
        cell.Init(reward, visibleAtStart: true);
        return cell;
    }
}
