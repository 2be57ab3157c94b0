/*
 * Lays out a fixed-size card for one referral step and fills it with the step's need, reward and
 * state. Build assigns the parts to the fields of MilestoneUIItem, whose UpdateContent calls Init
 * a frame later. From then on UpdateState there switches the button and the check through the two
 * state lists.
 */
using System.Globalization;

namespace Fenwick.Game.Progression.Milestones.Views.Referral;

/// <summary>A step of the friends' road: how many friends it needs, its reward, and Collect once they are there.</summary>
public sealed class MilestoneReferralUIItem : MilestoneUIItem
{
    public const float Width = 220;
    public const float Height = 300;

    public Button? CollectButton { get; set; }

    /// <summary>
    /// Unlike the base version, this reads the step it is given and does not hide the card when the
    /// step is empty.
    /// </summary>
    public override void Init(MilestoneItem step, MilestoneItemState state, Action<MilestoneUIItem>? collect)
    {
        _collectAction = collect;
        _neededProgress?.Text = step.NeededProgress.ToString(CultureInfo.InvariantCulture);
        ShowReward(step, state);
        // Has to follow ShowReward, which creates and fills the reward's cell; a
        // MilestoneRewardCell hides a count of 1 when filled, and this brings it back.
        _abstractPlayfabUIItem?.SetCount(step.ItemCount);
    }

    /// <summary>The friends needed over the reward; Collect once they are reached, a check once taken.</summary>
    public static MilestoneReferralUIItem Build() =>
        Ui.Build<MilestoneReferralUIItem>(cell =>
        {
            var collect = (cell.CollectButton = Ui.Button("FW_Referral/Collect", cell._Collect, ButtonStyle.Action))
                .Height(44)
                .Along(Anchor.Bottom, 10, 10);
            // Stacked after the column, so its shade covers the reward.
            var taken = Ui.Stack(
                    Ui.Box(Palette.Ground.WithAlpha(0.55f), Shapes.Cut).Fill(),
                    Ui.Icon(Icons.Check, 56, Palette.Good)
                )
                .Fill();
            var root = Ui.Stack(
                    Ui.Box(Palette.Raised, Shapes.Cut).Fill().Edge(),
                    Ui.Column(
                            Ui.Row(
                                    Ui.Icon(Icons.Friends, 28, Palette.Action),
                                    cell._neededProgress = Ui.Number("", TextSize.Heading, Palette.Action)
                                )
                                .Gap(8),
                            cell._itemParent = Ui.Stack().Size(MilestoneRewardCell.Size),
                            Ui.Row(cell._typeNameText = Ui.Caption("", Palette.Quiet))
                        )
                        .Gap(6)
                        .Align(Anchor.Top)
                        .Fill(new(8, 12, 8, 12)),
                    taken,
                    collect
                )
                .Size(Width, Height)
                .Named("Friends' step");
            (cell._collectedItemViewArray, cell._finishedItemViewArray) = ([taken.Object], [collect.Object]);
            // A step in progress is in neither state list, so it shows neither the button nor the
            // check.
            return root;
        });
}
