/*
 * Builds a level of the season pass from two cells of the same class: the outer one holds the bar,
 * the level badge, the buy button and the free reward, and a nested one holds only the pass
 * reward. Reward runs once for each and fills that cell's own fields, so each track has its own
 * Collect button and state views. The outer cell reaches the nested one through _passItem.
 */
namespace Fenwick.Game.Progression.Milestones.Views;

public sealed partial class MilestoneEventUIItem
{
    public const float Width = 176;
    public const float Height = 500;
    private const float RewardHeight = 190;
    private const float LevelHeight = 48;
    private const float BuyHeight = 40;

    /// <summary>A level: its pass reward above, the bar and the level's number across, its free reward below.</summary>
    public static MilestoneEventUIItem Build() =>
        Ui.Build<MilestoneEventUIItem>(cell =>
        {
            // The nested cell gets only what Reward assigns. The bar, level text and buy button
            // belong to the outer cell, so code that runs on both must allow for their absence
            // here.
            var pass = Ui.Build<MilestoneEventUIItem>(passCell => Reward(passCell, premium: true));
            var passRow = Ui.Stack(pass.Rect.Fill()).Size(Width - 12, RewardHeight).Named("Pass row");
            cell._passItem = pass;
            var bar = Ui.Slider(0, 1, 0).Along(Anchor.Centre).With(slider => slider.Interactable = false);
            // The handle is hidden because the badge already marks the level at the middle of the
            // bar.
            bar.Handle?.Object.SetActive(false);
            cell._progress = bar;
            // A strip of 176 / 2 = 88 from the left edge to the centre, where the badge covers its
            // end.
            var start = Ui.Box(Palette.Action, Shapes.Pill).Size(Width / 2, 8).At(Anchor.Left).Object;
            cell._startSlider = start;
            // An empty node on the cell's right edge, where a separator to the next level can be
            // attached.
            var separatorAnchor = Ui.Stack().Size(2, LevelHeight).At(Anchor.Right).Named("Separator anchor");
            cell.SeperatorPanelParent = separatorAnchor;
            // The lit face lies over the raised one, so switching it off uncovers the unlit look.
            // The level number and the pass icon share the centre, so only one of them should be
            // active at a time.
            var badge = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Chip).Fill().Edge(),
                    Ui.Box(Palette.Action, Shapes.Chip).Fill().AsObject(out var lit),
                    (cell._levelText = Ui.Heading("", TextSize.Body, Palette.Ground)).At(Anchor.Centre),
                    Ui.Icon(Icons.Pass, 30, Palette.Ground).At(Anchor.Centre).AsObject(out var passIcon)
                )
                .Size(56, 44)
                .At(Anchor.Centre);
            cell._passIcon = passIcon;
            cell._progressionActiveObjectArray = [lit];
            // At 40 - 4 = 36 high and centred, the button leaves 2 clear above and below within
            // its row.
            var buy = Ui.Button(
                    ButtonStyle.Info,
                    cell._BuyProgress,
                    Ui.Icon(Icons.Gem, 22, Palette.Text),
                    cell._buyProgressPriceText = Ui.Number("", TextSize.Small)
                )
                .Height(BuyHeight - 4)
                .At(Anchor.Centre)
                .Named("Buy level");
            cell._buyProgressButton = buy;
            // The button's object is kept apart from its row: hiding it leaves the row's 40 in
            // place, so the free reward does not jump up.
            cell._buyProgressParentObj = buy.Object;
            var level = Ui.Stack(bar, start, separatorAnchor, badge).Size(Width, LevelHeight).Named("Level");
            var buyRow = Ui.Stack(buy).Size(Width, BuyHeight).Named("Buy row");
            var free = Ui.Stack(Reward(cell, premium: false)).Size(Width - 12, RewardHeight);
            // The rows take 190 + 48 + 40 + 190 = 468, and three gaps of 4 bring that to 480 of
            // the 500 in Height.
            var root = Ui.Column(passRow, level, buyRow, free).Gap(4).Size(Width, Height).Named("Pass level");
            cell._rectTransform = root;
            cell._eventProgressAnimator = root.Object.Add<Animator>();
            return root;
        });

    /// <summary>The reward of one track of a level, with Collect once reached, a check once taken, a lock on the pass's.</summary>
    private static UiRect Reward(MilestoneEventUIItem cell, bool premium)
    {
        // Marks which track this cell collects for, since both cells run the same _Collect.
        cell._isPass = premium;
        var tint = premium ? Palette.Premium : Palette.Info;
        var collect = Ui.Button("FW_EventPass/Collect", cell._Collect, ButtonStyle.Action)
            .Height(40)
            .Along(Anchor.Bottom, 8, 8);
        cell.CollectButton = collect;
        var taken = Ui.Stack(
                Ui.Box(Palette.Ground.WithAlpha(0.55f), Shapes.Cut).Fill(),
                Ui.Icon(Icons.Check, 56, Palette.Good)
            )
            .Fill();
        // The glow lies behind the reward, the veil and check over it, and the button over them
        // all.
        var root = Ui.Stack(
                Ui.Box(tint.WithAlpha(0.16f), Shapes.Cut).Fill().Edge(tint.WithAlpha(0.5f)),
                Ui.Box(Palette.Action.WithAlpha(0.2f), Shapes.Glow).Fill().AsObject(out var glow),
                Ui.Column(
                        cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size),
                        cell._neededProgress = Ui.Caption("").Centred()
                    )
                    .Gap(2)
                    .Align(Anchor.Top)
                    .Fill(new(6, 10, 6, 10)),
                taken,
                collect
            )
            .Fill()
            .Named(premium ? "Pass reward" : "Free reward");
        if (premium)
        {
            // Only the pass reward gets a lock; on the outer cell _passLocked is not set by this
            // layout.
            var locked = Ui.Stack(
                    Ui.Box(Palette.Ground.WithAlpha(0.5f), Shapes.Cut).Fill(),
                    Ui.Stack(Ui.Icon(Icons.Lock, 30, Palette.Text))
                        .Size(52)
                        .Back(Palette.Premium, Shapes.Chip)
                        .At(Anchor.TopRight, -8, -8)
                )
                .Fill();
            // Added after the other children, so the lock's veil covers the reward and its Collect
            // button as well.
            root.Holding(locked);
            cell._passLocked = locked.Object;
        }
        (cell._collectedItemViewArray, cell._finishedItemViewArray) = ([taken.Object], [collect.Object, glow]);
        // The glow is also among the finished views, so two lists act on the same object and a
        // change to either must take the other into account.
        cell._hideWhenClaimedObjectArray = [glow];
        cell._textToColorArray = [cell._neededProgress];
        return root;
    }
}
