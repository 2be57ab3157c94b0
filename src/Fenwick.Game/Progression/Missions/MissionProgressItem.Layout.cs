/*
 * Lays out one progress cell: the description, gain and count above a bar, and the first reward
 * beside them. Build assigns the controls and attaches the Animator that drives the cell; Init
 * must then supply a mission before the opening clip starts the bar, as that step reads it.
 */
namespace Fenwick.Game.Progression.Missions;

public sealed partial class MissionProgressItem
{
    /// <summary>Every cell is as tall, so that the menu's overlay can show exactly one.</summary>
    public const float Height = 88;

    public static MissionProgressItem Build() =>
        Ui.Build<MissionProgressItem>(cell =>
        {
            var row = Ui.Row(
                    Ui.Column(
                            Ui.Row(
                                    cell._missionDetailsText = Ui.Text("", TextSize.Body).Grow(),
                                    cell._progressDifferenceCounterText = Ui.Number("", TextSize.Body, Palette.Good),
                                    cell._progressionValueText = Ui.Number("0", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(10),
                            cell._progressionSlider = Ui.Bar(Palette.Good, 0, 14)
                        )
                        .Gap(6)
                        .Grow(),
                    Ui.Column(
                            cell._rewardImage = Ui.Icon(null, 32),
                            cell._rewardValueText = Ui.Number("", TextSize.Small)
                        )
                        .Gap(2)
                        .Align(Anchor.Centre)
                        .Pad(10, 4)
                        .Back(Palette.Raised, Shapes.Cut)
                        .With(reward => cell._rewardBackgroundImage = reward.Get<Image>())
                        .Width(90)
                )
                .Gap(12)
                .Pad(14, 8)
                .Height(Height)
                .Back(Palette.Glass, Shapes.Cut)
                .With(back => cell._backgroundImage = back.Get<Image>());
            // SetMissionColors recolours the labels in this array. The gain, count and reward
            // labels are left out, so they keep the colours given above.
            cell._textsToColorArray = [cell._missionDetailsText];
            // The clips made by Looks fade the Alpha of this group, so it has to be on the
            // Animator's object.
            row.Object.Add<UiGroup>();
            // Kept in a field because the cell sets the flags and triggers that move it from state
            // to state.
            cell._animator = row.Object.Add<Animator>(animator => animator.Controller = Graph);
            return row;
        });
}
