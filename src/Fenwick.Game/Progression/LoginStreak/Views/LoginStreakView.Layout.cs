/*
 * Builds the login panel and wires its three controllers together. Pages, the tab column and the
 * streak cells are made first, then the controllers are added to the root and given those parts.
 * Daily pages and the tab column start empty and are filled by their controllers through
 * _cellTemplate, while the streak's cells are made here and only updated later. The blocker, boost
 * and lost popup start hidden and are switched on by the streak's controller.
 */
namespace Fenwick.Game.Progression.LoginStreak.Views;

public sealed partial class LoginStreakView
{
    /// <summary>
    /// The tab column takes 232 + 16 = 248 of this and the gap beside it 24, which leaves 1148 for
    /// the days and the streak.
    /// </summary>
    public const float Width = 1420;

    /// <summary>Three rows of days, as the scroll to a day's row expects.</summary>
    private const float PageHeight = 3 * MilestoneLoginStreakUIItem.DayHeight + 2 * Ui.Spacing;
    private const float TabsHeight = 650;
    private const float Gap = 12;

    public static LoginStreakView Build() =>
        Ui.Build<LoginStreakView>(view =>
        {
            // One page for each monthly reward, and at least one, so the daily controller has a
            // parent even when no months are defined. The list's order is the page number that the
            // tabs send.
            var pages = Enumerable
                .Range(
                    0,
                    Math.Max(1, DailyLoginStreakSettings.Instance.DailyLoginStreakData.MonthlyLoginRewards.Length)
                )
                .Select(_ => Page())
                .ToList();
            // Only the chosen month's page is shown; the others collapse.
            var pageScroll = Ui.Scroll([.. pages]).Height(PageHeight).Named("Daily page");
            // Left empty here; the monthly controller puts its tabs under it.
            var tabs = Ui.Column().Gap(Gap);
            var tabScroll = Ui.Scroll(tabs)
                .Height(TabsHeight)
                .Width(MilestoneLoginStreakUIItem.TabWidth + 16)
                .Named("Months")
                .StaysInSight();
            // One cell for each defined streak reward. The controller fills them by position, so
            // their order in the row is the order of the steps.
            var streakCells = Enumerable
                .Range(0, DailyLoginStreakSettings.Instance.DailyLoginStreakData.DailyLoginStreakRewards.Length)
                .Select(_ => MilestoneLoginStreakUIItem.BuildDay(LoginStreakRewardType.DailyLoginStreak))
                .ToList();
            // Nearly transparent, so the tracks remain visible while it covers them. It stands
            // after them in the stack and before the popup, whose buttons therefore stay within
            // reach.
            var blocker = Ui.Box(Color.Black.WithAlpha(0.01f)).Fill().Solid().Hidden().Named("Blocker");
            var boost = Boost(out var boostName).Hidden();
            // Built before the controllers exist, so nothing in it may read view.Streak until a
            // button is clicked.
            var lostPopup = LostPopup(view).Hidden();

            var root = Ui.Stack(
                Ui.Row(
                        Ui.Column(Ui.Section("FW_LoginStreak/Months"), tabScroll).Gap(Gap),
                        Ui.Column(
                                Ui.Section("FW_LoginStreak/Daily"),
                                pageScroll,
                                Ui.Section("FW_LoginStreak/Streak"),
                                Ui.Row([.. streakCells]).Gap(Gap)
                            )
                            .Gap(Gap)
                            .Grow()
                    )
                    .Gap(24)
                    .Align(Anchor.Top)
                    .Width(Width),
                blocker,
                boost,
                lostPopup
            );

            // The months come first, so that the daily pages find their tabs when they open on theirs.
            var monthly = root.Object.Add<DailyLoginStreakMilestoneUIController>(Track);
            var daily = root.Object.Add<DailyLoginStreakMilestoneUIController>(Track);
            // Only this controller gets the popup, the blocker and the boost; on the other two
            // these stay null and the calls on them do nothing.
            var streak = root.Object.Add<DailyLoginStreakMilestoneUIController>(Track);
            (daily._loginStreakRewardType, daily._itemParentList) = (LoginStreakRewardType.DailyLogin, pages);
            (daily._dailyRewardsScrollRect, daily._leftPanelScrollRect) = (pageScroll, tabScroll);
            // A factory rather than a cell, because a fresh cell is needed for each day and pages
            // are built only when first shown.
            daily._cellTemplate = () => MilestoneLoginStreakUIItem.BuildDay(LoginStreakRewardType.DailyLogin);
            (daily._monthlyLoginMilestoneController, daily._dailyLoginMilestoneController) = (monthly, daily);
            (streak._loginStreakRewardType, streak._predefineItems, streak._predefinedItemList) = (
                LoginStreakRewardType.DailyLoginStreak,
                true,
                streakCells
            );
            (streak._breakStreakPopup, streak._blockerObject) = (lostPopup.Object, blocker.Object);
            (streak._buffAnimationObject, streak._boostDisplayName) = (boost.Object, boostName);
            (monthly._loginStreakRewardType, monthly._itemParentList) = (LoginStreakRewardType.MonthlyLogin, [tabs]);
            // All tabs share one parent, unlike the daily pages, which have one each.
            monthly._cellTemplate = MilestoneLoginStreakUIItem.BuildTab;
            (monthly._dailyLoginMilestoneController, monthly._monthlyLoginMilestoneController) = (daily, monthly);
            (view.Daily, view.Streak, view.Monthly) = (daily, streak, monthly);
            // Set last, since the popup was built before the streak's controller was added.
            view.RecoverPopup._dailyLoginStreakMilestoneUIController = streak;
            return root;
        });

    /// <summary>Thirty days, six to a row, lined up under their heading like the streak under its own.</summary>
    private static UiRect Page() =>
        Ui.Grid(new Vector2(MilestoneLoginStreakUIItem.DayWidth, MilestoneLoginStreakUIItem.DayHeight))
            .With(grid => grid.Get<GridLayout>()!.Columns = DailyLoginStreakMilestoneUIController.DAILY_REWARD_COLUMN)
            .Align(Anchor.TopLeft)
            .Hidden();

    /// <summary>
    /// Gives the three controllers the same start, including the same season name; what tells them
    /// apart is the reward type set after they are added.
    /// </summary>
    private static void Track(DailyLoginStreakMilestoneUIController track) =>
        (track._autoInitialize, track._season) = (true, DailyLoginStreakMilestoneUIController.TrackName);

    /// <summary>The streak's boost, shown once it has been taken.</summary>
    private static UiRect Boost(out Label name) =>
        Ui.Row(
                Ui.Icon(Icons.Damage, 56, Palette.Action),
                Ui.Column(
                    Ui.Heading("FW_LoginStreak/BoostActive", TextSize.Body),
                    name = Ui.Text("", TextSize.Body, Palette.Quiet)
                )
            )
            .Gap(16)
            .Pad(24, 12)
            .Back(Palette.Panel, Shapes.Cut)
            .Edge(Palette.Action)
            .At(Anchor.BottomRight, 0, -8)
            .Pulses()
            .Named("Boost");

    /// <summary>The lost streak's offer: restore it for gold or an ad, or start again.</summary>
    private static UiRect LostPopup(LoginStreakView view)
    {
        var popup = Ui.Build<DailyLoginStreakRecoverPopup>(recover =>
        {
            recover._recoverStreakWithGold = BuyWithCurrencyButton.Build("FW_LoginStreak/Restore");
            // Made without an action, since the popup adds the ad's handler whenever it is
            // enabled.
            recover._recoverStreakWithAd = Ui.Button(
                "FW_LoginStreak/RestoreWithAd",
                null,
                ButtonStyle.Info,
                Icons.Video
            );
            // The lambda looks up view.Streak at the click; at this point in the build it is still
            // null.
            view.AcceptLossButton = Ui.Button(
                "FW_LoginStreak/StartAgain",
                () => view.Streak.BreakStreak(),
                ButtonStyle.Quiet
            );
            return Ui.Panel(
                    Ui.Title("FW_LoginStreak/Lost", TextSize.Title).Centred().StaysInSight(),
                    Ui.Text("FW_LoginStreak/LostHint", TextSize.Body, Palette.Quiet).Centred(),
                    Ui.Row(
                            recover._rewardIcon = Ui.Picture(null, 96, 96),
                            Ui.Column(
                                    recover._dayNumber = Ui.Heading("", TextSize.Heading),
                                    recover._rewardName = Ui.Text("", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(4)
                        )
                        .Gap(24)
                        .Align(Anchor.Centre),
                    Ui.Column(recover._recoverStreakWithGold, recover._recoverStreakWithAd, view.AcceptLossButton)
                        .Gap(Gap)
                )
                .Gap(24)
                .Width(640);
        });
        // Kept on the view so that Build can hand the popup its controller afterwards.
        view.RecoverPopup = popup;
        // The dark layer fills the view behind the panel, so it covers the tracks even after the
        // blocker is lifted, as when an ad is not finished.
        return Ui.Stack(Ui.Box(Palette.Ground.WithAlpha(0.8f)).Fill().Solid(), popup.Rect.At(Anchor.Centre))
            .Fill()
            .Named("Streak lost");
    }
}
