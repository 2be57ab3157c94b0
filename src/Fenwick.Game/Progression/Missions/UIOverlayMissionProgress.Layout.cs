/*
 * Builds the mission list in one of two shapes and hands its controls to the rest of the class
 * through private fields. The reward window gets a column with pages, counts and arrows; the menu
 * gets a canvas of its own with a scrolling line one cell high and an animator. Each shape sets
 * the flags that Init and Filling branch on and leaves the other's controls null, so Build has to
 * come before Init and the shared methods must keep their null checks.
 */
namespace Fenwick.Game.Progression.Missions;

public sealed partial class UIOverlayMissionProgress
{
    /// <summary>
    /// Goes into _pageItemCount, by which the missions are divided: seven of them make pages of 3,
    /// 3 and 1.
    /// </summary>
    private const int WindowPageItems = 3;

    private const float OverlayWidth = 600;

    /// <summary>Level with the top bar's row of title and balances.</summary>
    private const float OverlayTop = 16;

    /// <summary>
    /// Both the length of the opening clip and the divisor that turns its time into 0 to 1, so the
    /// curve still ends at 1 when this changes.
    /// </summary>
    private const float OpenSeconds = 0.18f;
    private const float CloseSeconds = 0.12f;
    /// <summary>
    /// The scale grows from here to 1. Halfway, at 0.09 s, the cubic ease-out stands at 0.875,
    /// which gives 0.94 + 0.06 × 0.875 = 0.9925.
    /// </summary>
    private const float OpenScale = 0.94f;

    /// <summary>
    /// Made on first use and then shared by later overlays, so its clips must not capture anything
    /// of a single overlay; the group to fade is passed in to them.
    /// </summary>
    private static AnimatorGraph? _backgroundGraph;

    /// <summary>The overlay over the menu fades and grows in when it opens, and fades when it closes.</summary>
    private static AnimatorGraph BackgroundGraph =>
        _backgroundGraph ??= new AnimatorGraph(nameof(UIOverlayMissionProgress)).Layer(layer =>
            layer
                .State(Looks("Idle", OpenSeconds, _ => 1))
                .State(
                    Looks(Open, OpenSeconds, time => Ease.OutCubic.Evaluate(time / OpenSeconds))
                        .Scale("", time => Num.Lerp(OpenScale, 1, Ease.OutCubic.Evaluate(time / OpenSeconds)))
                )
                .State(Looks(Close, CloseSeconds, time => 1 - time / CloseSeconds))
                .Any(Open, 0, When.Trigger(Open))
                .Any(Close, 0, When.Trigger(Close))
        );

    /// <summary>
    /// The curve gets the clip's time in seconds, not a fraction, so callers divide by the length
    /// themselves. Closing at 0.06 s of 0.12 gives an alpha of 0.5.
    /// </summary>
    private static AnimationClip Looks(string name, float seconds, Func<float, float> alpha) =>
        new AnimationClip(name, seconds).Float<UiGroup>("", (group, shown) => group.Alpha = shown, alpha);

    /// <param name="inWindow">The reward window's pages, which keep their cells; otherwise the overlay over the menu.</param>
    public static UIOverlayMissionProgress Build(bool inWindow = false) =>
        inWindow
            ? Ui.Build<UIOverlayMissionProgress>(overlay =>
            {
                (overlay._destroyOnFinish, overlay._pagedView, overlay._pageItemCount) = (false, true, WindowPageItems);
                // Needs no scroll view, since ShowPage switches whole pages on and off. The bottom
                // row stays hidden until Filling finds more than one page, so up to three missions
                // show neither counts nor arrows. UpdatePageButtons gives the arrows their clicks.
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
                // The view is one cell high, so Filling has to scroll after each new cell to bring
                // it into sight. The defaults of the other flags hold here: no pages, and cells
                // that go once played.
                overlay._moveScrollEachTime = true;
                // Over the menu it is one line in the top bar, between the window's title and the balances, where it
                // covers nothing that a window shows: each mission that moved slides in over the one before.
                return overlay._canvas = Ui.Screen(
                    (int)CanvasTypes.Popup,
                    Ui.Row(
                            // Beside the cells rather than among them, so that they keep their width as it comes in.
                            Ui.Stack(Ui.Icon(Icons.Missions, 40, Palette.Action))
                                .Size(MissionProgressItem.Height, MissionProgressItem.Height)
                                .Back(Palette.Glass, Shapes.Cut)
                                .At(Anchor.Left, -(MissionProgressItem.Height + 8), 0)
                                .AsObject(out overlay._missionProgressHeaderPanel),
                            (overlay._scrollRect = Ui.Scroll(overlay._missionPanel = Ui.Column().Gap(8)))
                                .Height(0)
                                .Grow()
                                .With(scroll =>
                                    overlay._scrollViewPortRectSizeHandler = scroll.Object.Add(
                                        new UIRectSizeHandler
                                        {
                                            _targetRectTransform = scroll.Content,
                                            _resizeHeight = true,
                                            _maxHeight = MissionProgressItem.Height,
                                        }
                                    )
                                )
                        )
                        .Width(OverlayWidth)
                        .At(Anchor.Top, 0, OverlayTop)
                        .With(background =>
                        {
                            // The graph's clips write alpha to a UiGroup, so the animated object
                            // must carry one.
                            background.Object.Add<UiGroup>();
                            overlay._backgroundAnimator = background.Object.Add<Animator>(animator =>
                                animator.Controller = BackgroundGraph
                            );
                        })
                );
            });
}
