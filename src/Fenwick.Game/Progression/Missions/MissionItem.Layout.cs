/*
 * Lays out one mission cell in code and stores its controls in the fields that the rest of the
 * class fills and toggles. Build runs once per cell and leaves the texts empty and the state
 * panels hidden; Init must then be called with a mission to give them content. The go button,
 * collect button, collected caption, link slot and lock share one stack, and ShowState, Init and
 * Require decide which of them are active.
 */
namespace Fenwick.Game.Progression.Missions;

public sealed partial class MissionItem
{
    /// <summary>
    /// Fixed, as is the reward column's width, so that the columns line up from cell to cell while
    /// the text column takes up the rest.
    /// </summary>
    private const float ActionWidth = 200;

    /// <summary>
    /// The fields are assigned inside the nested expression, as the tree is made. A control that
    /// Init uses without a null check, such as the required league text or the link slot, has to be
    /// assigned here, or Init throws.
    /// </summary>
    public static MissionItem Build() =>
        Ui.Build<MissionItem>(cell =>
        {
            // InitRewards makes no reward cells while this is null, so it is set here, before the
            // finished cell can be given to Init.
            cell._missionItemRewardTemplate = MissionItemReward.BuildInline;
            var row = Ui.Row(
                    Ui.Column(
                            cell._missionDetails = Ui.Heading("", TextSize.Body),
                            Ui.Row(
                                    (cell._progressionSlider = Ui.Bar(Palette.Action, 0, 16)).Grow(),
                                    cell._progressionValue = Ui.Number("", TextSize.Body, Palette.Quiet)
                                )
                                .Gap(12)
                                .AsObject(out cell._progressionParent),
                            (cell._requiredLeagueText = Ui.Caption("", Palette.Bad)).Hidden()
                        )
                        .Gap(8)
                        .Grow(),
                    (cell._missionItemRewardParent = Ui.Row().Gap(14)).Width(220),
                    Ui.Stack(
                            (
                                cell._actionButton = Ui.Button(
                                    ButtonStyle.Quiet,
                                    null,
                                    cell._actionText = Ui.Heading(
                                            "",
                                            TextSize.Body,
                                            Palette.On(Ui.ColorOf(ButtonStyle.Quiet))
                                        )
                                        .Centred()
                                )
                            )
                                .Fill()
                                .Hidden(),
                            (
                                cell._collectButton = Ui.Button(
                                    "FW_Missions/Collect",
                                    cell._CollectReward,
                                    ButtonStyle.Good
                                )
                            )
                                .Fill()
                                .AsObject(out cell._finishedPanel)
                                .Hidden(),
                            Ui.Caption("FW_Missions/Collected", Palette.Good)
                                .Centred()
                                .At(Anchor.Centre)
                                .AsObject(out cell._rewardCollectedPanel)
                                .Hidden(),
                            (cell._linkSlot = Ui.Stack()).Fill(),
                            Ui.Row(
                                    Ui.Icon(Icons.Lock, 28, Palette.Quiet),
                                    cell._battlepassLockButton = Ui.Button(
                                        "FW_Missions/PassOnly",
                                        null,
                                        ButtonStyle.Quiet
                                    )
                                )
                                .Gap(8)
                                .Back(Palette.Glass)
                                .Fill()
                                .AsObject(out cell._lockObject)
                                .Hidden()
                        )
                        .Size(ActionWidth, Ui.ControlHeight)
                )
                .Gap(24)
                .Pad(24, 16)
                .Back(Palette.Glass)
                .Edge();
            // The clips made by Look animate the Alpha of a UiGroup, so the row carries one on the
            // same object as the Animator. Without it the dimming of a collected mission has
            // nothing to act on.
            row.Object.Add<UiGroup>();
            // The graph is shared between cells, but the Animator belongs to this row, so setting
            // the collected flag on it dims this mission alone.
            cell._animator = row.Object.Add<Animator>(animator => animator.Controller = Graph);
            return row;
        });
}
