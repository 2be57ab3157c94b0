namespace Fenwick.Game.Progression.Missions;

/// <summary>The player's missions: the day's, the main ones and the season's, each with its progress and its reward.</summary>
public sealed class MissionWindow : WindowBase
{
    public MissionPanel Panel { get; private set; } = null!;

    public static MissionWindow Build() =>
        Ui.Build<MissionWindow>(window =>
        {
            window.MenuHeader = "FW_Missions/Title";
            return Page(
                Ui.Row(
                        window.Panel = MissionPanel.Build(),
                        // The field road pays for play as missions do, so it has a door here too.
                        Ui.Column(
                                PopupOpenButtonMonetizationOffer.Build(
                                    MonetizationOfferPopupTypes.LiveMilestone_Road,
                                    "FW_LiveMilestone/FieldRoad",
                                    "FW_LiveMilestone/RoadText",
                                    Icons.Trophy
                                )
                            )
                            .Align(Anchor.Top)
                    )
                    .Gap(24)
                    .Align(Anchor.Centre)
                    .Stretch()
                    .Grow()
            );
        });

    /// <summary>A window opened on a new server day asks the server for the day's missions.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        if (MissionSettings.Instance.ControlDailyMissionDays())
            PlayfabDataManager.Instance.StartDailyProgressReset();
    }
}
