namespace Fenwick.Game.Progression.Missions;

public sealed partial class UIOverlayMissionProgress
{
    private const int WindowPageItems = 3;

    /// <summary>About four cells; a longer list scrolls, so that the overlay stays clear of the play button.</summary>
    private const float OverlayListHeight = 520;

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
            {
                overlay._moveScrollEachTime = true;
                return Ui.Screen(
                    (int)CanvasTypes.Popup,
                    Ui.Panel(
                            Ui.Section("FW_Missions/Progress").AsObject(out overlay._missionProgressHeaderPanel),
                            (overlay._scrollRect = Ui.Scroll(overlay._missionPanel = Ui.Column().Gap(8)))
                                .Height(0)
                                .With(scroll =>
                                    overlay._scrollViewPortRectSizeHandler = scroll.Object.Add(
                                        new UIRectSizeHandler
                                        {
                                            _targetRectTransform = scroll.Content,
                                            _resizeHeight = true,
                                            _maxHeight = OverlayListHeight,
                                        }
                                    )
                                )
                        )
                        .Width(560)
                        .At(Anchor.TopRight, Ui.Margin, 140)
                        .Appears()
                );
            });
}
