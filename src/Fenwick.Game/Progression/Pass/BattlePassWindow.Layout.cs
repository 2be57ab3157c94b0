/*
 * Builds the pass window whose second tab shows what the pass adds instead of the season's
 * missions. Build makes a rewards panel and a strip leading to the event window, then hands both
 * to the inherited Compose, which puts the header, road and tabs around them. The rewards row
 * stays empty here: ShowPassRewards fills it from OnCreate, using the row and the templates stored
 * on the window below.
 */
namespace Fenwick.Game.Progression.Pass;

public sealed partial class BattlePassWindow
{
    /// <summary>
    /// Hides the base's Build, which would make a plain EventPassWindow with the missions tab.
    /// </summary>
    public static new BattlePassWindow Build() =>
        Ui.Build<BattlePassWindow>(window =>
        {
            window.WindowType = WindowTypes.BattlePassWindow;
            window._chestAllItemsTemplate = ChestControllerSettings.Instance._chestItemViewPrefabs;
            var rewards = Ui.Panel(
                    Ui.Caption("FW_EventPass/PassRewardsText"),
                    Ui.ScrollRow(window._rewardsParent = Ui.Row().Gap(16).Pad(8).Align(Anchor.Top)).Grow()
                )
                .Height(RoadHeight)
                .Named("Pass rewards");
            var eventMatch = Ui.Row(
                    Ui.Column(
                            Ui.Heading("FW_EventPass/EventMatch", TextSize.Body),
                            Ui.Caption("FW_EventPass/EventMatchText")
                        )
                        .Gap(4)
                        .Grow(),
                    Ui.Button(
                            "FW_EventPass/ToEventMatch",
                            () => WindowButton._OpenWindow(WindowTypes.EventWindow),
                            ButtonStyle.Good,
                            Icons.EventTicket
                        )
                        .Width(320)
                        .Named("To the event match")
                )
                .Gap(16)
                .Pad(24, 12)
                .Back(Palette.Glass)
                .Edge()
                .Named("Event match");
            return Compose(window, "FW_EventPass/PassRewards", rewards, eventMatch);
        });
}
