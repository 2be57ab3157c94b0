namespace Fenwick.Game.Progression.Pass;

public sealed partial class BattlePassWindow
{
    private const float RewardsHeight = 300;

    public static new BattlePassWindow Build() =>
        Ui.Build<BattlePassWindow>(window =>
        {
            window.WindowType = WindowTypes.BattlePassWindow;
            window._chestAllItemsTemplate = ChestControllerSettings.Instance._chestItemViewPrefabs;
            var rewards = Ui.Row(
                    Ui.Column(
                            Ui.Heading("FW_EventPass/PassRewards", TextSize.Body),
                            Ui.Caption("FW_EventPass/PassRewardsText")
                        )
                        .Gap(4)
                        .Width(320),
                    Ui.ScrollRow(window._rewardsParent = Ui.Row().Gap(12)).Grow(),
                    Ui.Button(
                            "FW_EventPass/EventMatch",
                            () => WindowButton._OpenWindow(WindowTypes.EventWindow),
                            ButtonStyle.Good,
                            Icons.EventTicket
                        )
                        .Width(300)
                        .Named("To the event match")
                )
                .Gap(16)
                .Pad(24, 12)
                .Height(RewardsHeight)
                .Back(Palette.Glass)
                .Edge()
                .Named("Pass rewards");
            return Compose(window, withEvent: false, rewards);
        });
}
