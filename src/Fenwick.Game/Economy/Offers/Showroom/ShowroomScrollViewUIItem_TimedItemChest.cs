namespace Fenwick.Game.Economy.Offers.Showroom;

/// <summary>A mission chest's card in the chest carousel.</summary>
public sealed class ShowroomScrollViewUIItem_TimedItemChest : AbstractShowroomScrollViewUIItem
{
    private AbstractTimedItemDataMissionChest? _timedItemData;

    /// <summary>Its goal is met and the chest has not gone.</summary>
    public bool IsChestReady => _timedItemData is { IsEnded: false, IsGoalCompleted: true };

    public override void Init(IShowroomData data) => _timedItemData = data as AbstractTimedItemDataMissionChest;
}
