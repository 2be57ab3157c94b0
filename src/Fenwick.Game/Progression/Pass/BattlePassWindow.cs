namespace Fenwick.Game.Progression.Pass;

/// <summary>
/// The pass on its own: the season's road, its levels to collect and buy, and the pass to get, with what the pass
/// adds laid out under the road. The event's match is played from the event's own window.
/// </summary>
public sealed partial class BattlePassWindow : EventPassWindow
{
    public ChestItemViewTemplate[] _chestAllItemsTemplate = [];

    /// <summary>Where the pass's rewards are laid out.</summary>
    public UiRect? _rewardsParent;

    /// <summary>The view of the line's kind of item, placed under the parent and shown; none for a kind without one.</summary>
    public AbstractChestItemView? GetChestItemIntoParent(PlayfabItemContent line, UiRect parent)
    {
        var itemClass = line.CatalogItem?.ItemClass;
        if (Array.Find(_chestAllItemsTemplate, template => template.ItemClass == itemClass) is not { } template)
            return null;
        var view = Template.Under(parent.Transform, template.Build);
        view.Init(line, null);
        view.Object.SetActive(true);
        return view;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowPassRewards();
    }

    /// <summary>All that the pass's levels add, one view for each item, its counts summed over the road.</summary>
    private void ShowPassRewards()
    {
        if (_rewardsParent is not { } parent)
            return;
        parent.Emptied();
        var steps = MilestoneSettings.Instance.MilestoneData.GetValueOrDefault(MilestoneSettings.CurrentEventId);
        var lines = (steps?.ItemArray ?? [])
            .Select(step => step.PassItem)
            .OfType<MilestoneItem>()
            .Where(item => !item.IsEmpty)
            .GroupBy(item => item.ItemId)
            .Select(group => new PlayfabItemContent(group.Key, group.Sum(item => item.ItemCount)));
        foreach (var line in lines)
            GetChestItemIntoParent(line, parent);
    }
}
