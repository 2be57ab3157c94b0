namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>One reward of a mission: its picture and how many.</summary>
public sealed class MissionItemReward : Component
{
    private Image _rewardImg = null!;
    private Label _rewardCount = null!;

    public static MissionItemReward Build() => Build(56, 96);

    /// <summary>The small form that a mission's row holds, the picture beside its count.</summary>
    public static MissionItemReward BuildInline() =>
        Ui.Build<MissionItemReward>(item =>
            Ui.Row(item._rewardImg = Ui.Icon(null, 32), item._rewardCount = Ui.Number("", TextSize.Body)).Gap(6)
        );

    private static MissionItemReward Build(float icon, float width) =>
        Ui.Build<MissionItemReward>(item =>
            Ui.Column(item._rewardImg = Ui.Icon(null, icon), item._rewardCount = Ui.Number("", TextSize.Body))
                .Gap(4)
                .Align(Anchor.Centre)
                .Width(width)
        );

    /// <summary>A reward by its id: the picture of its kind, or the coin's where the kind has none.</summary>
    public void Init(string rewardId, int amount) => Init(Of(rewardId.ItemToRewardTypes()), amount);

    public void Init(Sprite? sprite, int amount)
    {
        (_rewardImg.Sprite, _rewardCount.Text) = (sprite ?? Icons.Gift, amount.ToCurrencyFormatString());
        _rewardImg.Object.SetActive(_rewardImg.Sprite is not null);
    }

    /// <summary>The picture of a kind of reward; a kind without one shows the coin's.</summary>
    public static Sprite Of(RewardTypes type) =>
        MissionSettings.IsLoaded
            ? MissionSettings.Instance.GetMissionRewardSprite(type)
                ?? MissionSettings.Instance.GetMissionRewardSprite(RewardTypes.SoftCurrency)
                ?? Icons.Coin
            : Icons.Coin;
}
