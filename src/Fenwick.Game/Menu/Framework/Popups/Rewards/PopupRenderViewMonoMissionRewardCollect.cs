/*
 * Fills the three reward rows that Build laid out. Init reads the ad and Premium multipliers from
 * the mission settings, writes them on the buttons, and places each reward once in each row with
 * its amount multiplied to match.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>A finished mission's rewards three times: as they are, doubled for an ad, and tripled with Premium.</summary>
public sealed partial class PopupRenderViewMonoMissionRewardCollect : PopupRenderViewMono
{
    private Func<MissionItemReward> _missionItemRewardPrefab = MissionItemReward.Build;
    private UiRect _collectWithoutRewardParent = null!;
    private UiRect _collectWithRewardParent = null!;
    private UiRect _collectWithPremiumParent = null!;
    private Label _videoRewardedMultiplierTxt = null!;
    private Label _premiumMultiplierTxt = null!;

    public override void Init(PopupData data)
    {
        base.Init(data);
        var missions = MissionSettings.Instance;
        var (video, premium) = (
            missions.GetMultiplier(MissionRewardBonusType.RewardedVideo),
            missions.GetMultiplier(MissionRewardBonusType.Premium)
        );
        _videoRewardedMultiplierTxt.Text = $"X{video} COLLECT";
        _premiumMultiplierTxt.Text = $"X{premium} COLLECT";
        // The button texts are already set here, so data without a list of rewards leaves only the
        // rows unfilled.
        if (data.ItemData is not IEnumerable<MissionReward> rewards)
            return;
        foreach (var reward in rewards)
        {
            // One sprite serves all three rows. With multipliers of 2 and 3, a reward of 50 shows
            // as 50, 100 and 150.
            var sprite = MissionItemReward.Of(reward.RewardId.ItemToRewardTypes());
            Place(_collectWithoutRewardParent, sprite, reward.Amount);
            Place(_collectWithRewardParent, sprite, video * reward.Amount);
            Place(_collectWithPremiumParent, sprite, premium * reward.Amount);
        }
    }

    private void Place(UiRect parent, Sprite sprite, int amount) =>
        Template.Under(parent.Transform, _missionItemRewardPrefab).Init(sprite, amount);
}
