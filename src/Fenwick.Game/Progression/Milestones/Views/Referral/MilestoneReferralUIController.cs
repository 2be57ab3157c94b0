namespace Fenwick.Game.Progression.Milestones.Views.Referral;

/// <summary>
/// The friends' road: a fixed row of rewards, one for each number of friends brought who have reached the league at
/// which a referral counts. Nothing scrolls and nothing is chosen.
/// </summary>
public sealed class MilestoneReferralUIController : MilestoneUIController
{
    public Func<MilestoneUIItem> _milestoneReferralUIItemTemplate = MilestoneReferralUIItem.Build;
    public UiRect? _itemParent;
    private readonly List<MilestoneUIItem> _createdUIItems = [];

    public IReadOnlyList<MilestoneUIItem> CreatedUIItems => _createdUIItems;

    public override void Init(string season)
    {
        base.Init(season);
        if (MilestoneItemContentArray.Length > 0)
            InstantiateReferralItems();
    }

    /// <summary>A cell for each step. A panel shown again makes its row afresh rather than adding a second one.</summary>
    public void InstantiateReferralItems()
    {
        foreach (var cell in _createdUIItems)
            cell.Object.Destroy();
        _createdUIItems.Clear();
        var state = MilestoneSettings.Instance.GetUserMilestoneData(_season);
        var (contents, _) = BuildContents(_season, MilestoneItemContentArray, state.Index, state.IndexPass);
        foreach (var content in contents)
        {
            var cell = _milestoneReferralUIItemTemplate();
            (_itemParent ?? Object.Rect).Holding(cell);
            cell.UpdateContent(content);
            _createdUIItems.Add(cell);
        }
    }

    public override void InstantiateItems(
        string season,
        MilestoneItem[] steps,
        List<int> collected,
        List<int> collectedPass,
        bool deactivateSelectingCell
    )
    {
        var (contents, _) = BuildContents(season, steps, collected, collectedPass);
        foreach (var cell in _createdUIItems)
            if (
                contents.Find(content => content.MilestoneItem.MilestoneId == cell.MilestoneItem?.MilestoneId) is
                { } content
            )
                cell.UpdateContent(content);
        MilestoneItemContentArray = steps;
    }
}
