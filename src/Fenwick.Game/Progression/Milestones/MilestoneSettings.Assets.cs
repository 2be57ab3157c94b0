namespace Fenwick.Game.Progression.Milestones;

public sealed partial class MilestoneSettings
{
    /// <summary>The tracks come from the title document; every step pays through the store's catalog cell.</summary>
    public static MilestoneSettings CreateAsset() =>
        new()
        {
            Name = nameof(MilestoneSettings),
            _milestonePlayfabUIItemList = [MilestoneRewardCell.Build],
            _milestoneCollectSound = AudioComponent.Of("ui/reward"),
            _missedRewardsPopup = PopupRenderViewMonoBattlePassMissedRewards.Handler(),
            _buyProgressPopup = PopupRenderViewMonoBuyPassProgress.Handler(),
        };
}
