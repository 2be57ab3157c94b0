namespace Fenwick.Game.Progression.Missions;

public sealed partial class UIOverlayMissionProgress
{
    private const int WindowPageItems = 3;

    /// <param name="inWindow">The reward window's pages, which keep their cells; otherwise the overlay over the menu.</param>
    public static UIOverlayMissionProgress Build(bool inWindow = false) =>
        inWindow
            ? Ui.Build<UIOverlayMissionProgress>(overlay =>
            {
                (overlay._destroyOnFinish, overlay._pagedView, overlay._pageItemCount) = (false, true, WindowPageItems);
                return Ui.Column(
                        overlay._missionPanel = Ui.Column().Gap(8),
                        overlay._empty = Ui.Caption("FW_AfterMatch/NoMissions"),
                        Ui.Row(
                                Ui.Caption("FW_AfterMatch/MissionsMoved"),
                                overlay._missionsProgressedCountText = Ui.Number("", TextSize.Body),
                                Ui.Caption("FW_AfterMatch/MissionsDone"),
                                overlay._missionsCompletedCountText = Ui.Number("", TextSize.Body, Palette.Good),
                                Ui.Spacer(),
                                (
                                    overlay._prevPageButton = Ui.IconButton(
                                        Icons.ChevronLeft,
                                        null,
                                        ButtonStyle.Quiet,
                                        44
                                    )
                                ).Named("Previous missions"),
                                overlay._currentPageText = Ui.Number("", TextSize.Body),
                                (
                                    overlay._nextPageButton = Ui.IconButton(
                                        Icons.ChevronRight,
                                        null,
                                        ButtonStyle.Quiet,
                                        44
                                    )
                                ).Named("Next missions")
                            )
                            .Gap(10)
                            .AsObject(out overlay._missionInfoParent)
                    )
                    .Gap(8);
            })
            : Ui.Build<UIOverlayMissionProgress>(overlay =>
                Ui.Screen(
                    (int)CanvasTypes.Popup,
                    Ui.Panel(
                            Ui.Section("FW_Missions/Progress").AsObject(out overlay._missionProgressHeaderPanel),
                            overlay._missionPanel = Ui.Column().Gap(8)
                        )
                        .Width(560)
                        .At(Anchor.TopRight, Ui.Margin, 140)
                        .Appears()
                )
            );
}
