namespace Fenwick.Game.Menu.Framework.Popups.Rewards;

/// <summary>One reward of a mission: its picture and how many.</summary>
public sealed class MissionItemReward : Component
{
    private Image _icon = null!;
    private Label _amount = null!;

    public static MissionItemReward Build() =>
        Ui.Build<MissionItemReward>(item =>
            Ui.Column(item._icon = Ui.Icon(null, 56), item._amount = Ui.Number("", TextSize.Body))
                .Gap(4)
                .Align(Anchor.Centre)
                .Width(96)
        );

    public void Init(Sprite? sprite, int amount)
    {
        (_icon.Sprite, _amount.Text) = (sprite ?? Icons.Gift, amount.ToCurrencyFormatString());
        _icon.Object.SetActive(_icon.Sprite is not null);
    }

    /// <summary>The picture of a kind of reward.</summary>
    public static Sprite Of(RewardTypes type) =>
        type switch
        {
            RewardTypes.HardCurrency => Icons.Gem,
            RewardTypes.SoftCurrency => Icons.Coin,
            RewardTypes.StandardChest or RewardTypes.EpicChest => Icons.Chest,
            RewardTypes.Subscription => Icons.Crown,
            RewardTypes.UnlimitedKey => Icons.GoldKey,
            RewardTypes.BattlePassPoint => Icons.PassTicket,
            _ => Icons.Gift,
        };
}
