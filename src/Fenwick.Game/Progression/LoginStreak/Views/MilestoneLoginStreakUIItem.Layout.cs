/*
 * Builds the two forms of a login reward cell: a day, used by the daily pages and the streak, and
 * a month's tab. Each lays out its pictures first and then hands the parts that change to the
 * cell's fields, through which the cell shows its state later. Both get their own animator from
 * Bounce, which rests while h_isIdle is set and pulses when it is cleared. BuildTab makes no
 * Collect button, count or loss overlay, so code shared by both forms must not count on them.
 */
namespace Fenwick.Game.Progression.LoginStreak.Views;

public sealed partial class MilestoneLoginStreakUIItem
{
    /// <summary>
    /// Six of these make a row of 900 before spacing, which has to fit beside the tabs in the
    /// view's width.
    /// </summary>
    public const float DayWidth = 150;

    /// <summary>A day of the daily pages, three rows of which are in sight, and a day of the streak.</summary>
    public const float DayHeight = 140;
    /// <summary>
    /// 24 more than a cell of the daily pages, whose reward is drawn at 0.66 of its size and not at
    /// 0.88.
    /// </summary>
    public const float StreakDayHeight = 164;
    private const float DayRewardScale = 0.66f;
    private const float StreakRewardScale = 0.88f;
    /// <summary>
    /// The view sizes the scroll around the tabs from this, adding 16, so a wider tab widens the
    /// column and narrows the room for the days.
    /// </summary>
    public const float TabWidth = 232;
    public const float TabHeight = 112;
    private const float TabRewardScale = 0.8f;
    /// <summary>
    /// Also sets the tick's size, 34 + 6 = 40, and the space kept free below the reward, 6 + 34 =
    /// 40. Changing it moves all three together.
    /// </summary>
    private const float CollectHeight = 34;
    /// <summary>
    /// One full swing. The scale peaks at 1.06 after a quarter of it, 0.225 seconds, and is lowest
    /// at 0.94 after 0.675 seconds.
    /// </summary>
    private const float PulseSeconds = 0.9f;
    private const float Pulse = 0.06f;

    /// <summary>How strongly a day's card takes the colour of its reward's rarity.</summary>
    private const float RarityWashAlpha = 0.2f;

    /// <summary>A day of the daily pages or of the streak: its day, its reward, and Collect once it is reached.</summary>
    public static MilestoneLoginStreakUIItem BuildDay(LoginStreakRewardType track) =>
        Ui.Build<MilestoneLoginStreakUIItem>(cell =>
        {
            // Stored on the cell as well as used here, because the same layout serves two tracks
            // that differ only in scale and height.
            cell._loginStreakRewardType = track;
            var daily = track == LoginStreakRewardType.DailyLogin;
            var scale = daily ? DayRewardScale : StreakRewardScale;
            var collect = cell.CollectButton = Ui.Button("FW_LoginStreak/Collect", cell._Collect, ButtonStyle.Action)
                .Height(CollectHeight)
                .Pad(6, 0)
                .Along(Anchor.Bottom, 6, 6);
            // The tick of a day taken stands where Collect stood, clear of the reward and its count.
            var taken = Ui.Stack(
                    Ui.Box(Palette.Ground.WithAlpha(0.55f), Shapes.Cut).Fill(),
                    Ui.Icon(Icons.Check, CollectHeight + 6, Palette.Good).At(Anchor.Bottom, 0, 4)
                )
                .Fill();
            // Covers the whole cell but starts at alpha 0, so it is present and unseen until the
            // group's alpha is raised.
            var lost = Ui.Stack(
                    Ui.Box(Palette.Bad.WithAlpha(0.55f), Shapes.Cut).Fill(),
                    Ui.Icon(Icons.Close, 72, Palette.Text)
                )
                .Fill()
                .With(stack => cell._lostStreakGroup = stack.Object.Add<UiGroup>(group => group.Alpha = 0));
            // Made ahead of the stack because its object is needed again below, in the list of
            // shadow objects.
            var shadow = Ui.Box(Palette.Ground.WithAlpha(0.25f), Shapes.Cut).Fill().Object;
            // Children run from back to front: the glow reaches 20 past each edge, the card and
            // its colours come next, then the reward. Shadow and tick lie over the reward, Collect
            // over them, and the loss over everything.
            var root = Ui.Stack(
                    Ui.Box(Palette.Action.WithAlpha(0.35f), Shapes.Glow).Fill(new(-20, -20)).AsObject(out var glow),
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill().Edge(),
                    Ui.Box(Palette.Rarity(0).WithAlpha(RarityWashAlpha), Shapes.Cut).Fill().As(out var rarityWash),
                    Ui.Box(Palette.Action, Shapes.Cut).Fill().Faded(0.18f).AsObject(out var reachedBack),
                    // The count stands on the foot of the reward's picture, above the band that Collect takes.
                    Ui.Column(
                            cell._dayText = Ui.Caption("").Centred(),
                            Ui.Stack(
                                    (cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size))
                                        .At(Anchor.Centre)
                                        .With(parent => parent.Transform.LocalScale = new(scale)),
                                    (cell._countText = Ui.Number("", TextSize.Small).Outlined()).At(Anchor.Bottom)
                                )
                                .Size(MilestoneRewardCell.Size * scale)
                        )
                        .Gap(0)
                        .Align(Anchor.Centre)
                        .Fill(new(6, 6, 6, 6 + CollectHeight)),
                    shadow,
                    taken,
                    collect,
                    lost
                )
                .Size(DayWidth, daily ? DayHeight : StreakDayHeight)
                .Named("Login day");
            cell._glowObject = glow;
            glow.SetActive(false);
            // Only the wash takes the rarity's colour. keepAlpha preserves its 0.2; without that a
            // rarity's own alpha could hide the card beneath.
            cell._uiRarityBackground = UIRarityBackground.OnImages(root.Object, [], [rarityWash], [], keepAlpha: true);
            (cell._shadowObjects, cell._collectedItemViewArray) = ([shadow], [taken.Object]);
            // The button and the coloured back belong together: both mark a day that is reached
            // and not yet taken.
            cell._finishedItemViewArray = [collect.Object, reachedBack];
            // The tick's layer fills the cell, so it must let input through to what lies under it.
            cell._canvasGroup = taken.Object.Add<UiGroup>(group => group.BlocksInput = false);
            cell._rewardsAnimator = root.Object.Add<Animator>(animator => animator.Controller = Bounce());
            cell._animator = null;
            return root;
        });

    /// <summary>A month's tab: it switches the daily pages and marks a month with days still to take.</summary>
    public static MilestoneLoginStreakUIItem BuildTab() =>
        Ui.Build<MilestoneLoginStreakUIItem>(cell =>
        {
            cell._loginStreakRewardType = LoginStreakRewardType.MonthlyLogin;
            // The selected layer lies between the card and its content, so marking a tab tints the
            // back without covering the reward or the text.
            var root = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill(),
                    Ui.Box(Palette.Action, Shapes.Cut)
                        .Fill()
                        .Edge(Palette.Action)
                        .Faded(0.25f)
                        .AsObject(out var selected),
                    Ui.Row(
                            Ui.Stack(
                                    (cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size))
                                        .At(Anchor.Centre)
                                        .With(parent => parent.Transform.LocalScale = new(TabRewardScale))
                                )
                                .Size(MilestoneRewardCell.Size * TabRewardScale),
                            cell._dayText = Ui.Heading("", TextSize.Body).Grow()
                        )
                        .Gap(12)
                        .Pad(12, 8)
                        .Fill(),
                    Ui.Dot().At(Anchor.TopRight, 10, 10).AsObject(out var dot)
                )
                .Size(TabWidth, TabHeight)
                .Named("Login month");
            (cell._selected, cell._redDot) = (selected, dot);
            // No tab is marked at first; UpdateSelection marks one when the daily controller shows
            // a page.
            selected.SetActive(false);
            // The whole tab is the button. The page it leads to is not known here: the monthly
            // controller sets PageIndex and OnClickButton after the tab is built.
            root.Clickable(cell._OnClickAction);
            cell._rewardsAnimator = root.Object.Add<Animator>(animator => animator.Controller = Bounce());
            return root;
        });

    /// <summary>At rest, or bouncing gently while there is something to take.</summary>
    private static AnimatorGraph Bounce() =>
        new AnimatorGraph(nameof(MilestoneLoginStreakUIItem))
            .Default(h_isIdle, 1)
            .Layer(layer =>
                layer
                    .State(new AnimationClip("Idle", 1).Scale("", _ => 1f))
                    .State(
                        new AnimationClip("Bounce", PulseSeconds, loop: true).Scale(
                            "",
                            time => 1 + Pulse * MathF.Sin(time / PulseSeconds * MathF.Tau)
                        )
                    )
                    .Any("Bounce", 0.1f, When.False(h_isIdle))
                    .Any("Idle", 0.1f, When.True(h_isIdle))
            );
}
