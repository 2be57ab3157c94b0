namespace Fenwick.Game.Progression.Pass.Live;

/// <summary>The friends' road in a panel, laid out anew whenever the panel is shown.</summary>
public sealed class ReferralUIController : Component
{
    public MilestoneReferralUIController _milestoneUIController = null!;

    protected override void OnEnable() => _milestoneUIController.Init(Keys.MilestoneKeys.ReferralRewards);
}
