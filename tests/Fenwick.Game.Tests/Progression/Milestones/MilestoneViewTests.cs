/*
 * Checks what the milestone views show for a small table of steps held in the shared
 * MilestoneSettings. A road test calls Define first, may then add progress or collected indices,
 * and only afterwards calls Init, so the view reads a finished state. Controller wires a
 * MilestoneUIController by hand to a list, labels and a slider, while the live road and the live
 * cell come from their own Build methods. The assertions read back texts, scroll offsets, the
 * selected index and cell states, with frames stepped in between where the view needs time.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Milestones;

public sealed class MilestoneViewTests : MenuTest
{
    private const string Track = "M_Road";
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;

    /// <summary>
    /// Fills the controller's fields directly and leaves Init to the caller, who can still prepare
    /// the widgets first. With _setProgressTextsWithPrevDifference on, the header texts count from
    /// the step before rather than from zero.
    /// </summary>
    private static MilestoneUIController Controller(out MilestoneScrollViewUIController list, int indexAddition = 0)
    {
        var canvas = Ui.Screen(0).Object;
        list = Template.Under(
            canvas.Transform,
            () => MilestoneScrollViewUIController.Build(Cell, 200, indexAddition: indexAddition)
        );
        list.Rect.SizeDelta = new(1000, 300);
        var controller = canvas.Add<MilestoneUIController>();
        (controller._milestoneScrollViewUIController, controller._setProgressTextsWithPrevDifference) = (list, true);
        (controller._currentProgress, controller._neededProgress, controller._milestoneNextLevel) = (
            Ui.Text(),
            Ui.Text(),
            Ui.Text()
        );
        controller._progressSlider = Ui.Bar(Palette.Good);
        controller._progressEndObjects = [new SceneObject("End")];
        // Hidden at the start, so a test that finds it active knows that Init switched it on.
        controller._progressEndObjects[0].SetActive(false);
        return controller;
    }

    private static MilestoneUIItem Cell() => Ui.Build<MilestoneUIItem>(cell => cell._itemParent = Ui.Stack().Size(160));

    /// <summary>
    /// Passes a table that holds only this track. The order of the pairs gives each step its index,
    /// the number that the user's data lists once the step is collected.
    /// </summary>
    private static void Define(params (string Item, int Need)[] steps)
    {
        Milestones.SetMilestoneData(
            new()
            {
                [Track] = new()
                {
                    ItemArray = [.. steps.Select(step => new MilestoneItem(0, step.Item, 1, step.Need))],
                },
            }
        );
        Milestones.CompleteItems([]);
    }

    /// <summary>
    /// A live road that is sent elsewhere while it scrolls first ends the scroll under way, then goes to the new
    /// target, and stays there.
    /// </summary>
    [Fact]
    public void A_live_road_sent_elsewhere_mid_scroll_settles_on_the_new_target()
    {
        Define([.. Enumerable.Range(0, 8).Select(step => ("Currency_SC", step))]);
        var road = Template.Under(
            Ui.Screen(0).Object.Transform,
            MilestoneLiveUIController.Build<MilestoneLiveUIController>
        );
        road.Init(Track);
        Step(2);
        var view = road.Get<ScrollView>()!;
        var start = view.Offset.X;

        road.Test();
        // A single step leaves the scroll begun by Test still under way when TestReset arrives.
        Step();
        var cell = road.Cells[0].Rect.Width + road._layoutSpacing;
        road.TestReset();
        // No frame passes between TestReset and this check, so the first scroll has to reach its
        // end, one cell and its spacing from the start, within that call.
        Assert.Equal(start + cell, view.Offset.X, 0.5f);
        Runtime.StepFor(2);

        Assert.Equal(0, road.FirstFinishedButNotCollectedItem);
        Assert.Equal(0, view.Offset.X, 0.5f);
    }

    /// <summary>
    /// The steps lie at 0, 100 and 250. Progress 130 is 30 past the step at 100, and the next is
    /// 150 further on, so the bar stands at 30 / 150 = 0.2. At 300 no step is left: the texts still
    /// count from 100, giving 200 of 150, while the bar stops at 1.
    /// </summary>
    [Theory]
    [InlineData(130, "30", "150", 0.2f, false)]
    [InlineData(300, "200", "150", 1f, true)]
    public void The_header_counts_from_the_previous_step_and_shows_the_end_once_every_step_is_reached(
        int progress,
        string current,
        string needed,
        float filled,
        bool ended
    )
    {
        Define(("Currency_SC", 0), ("Currency_SC", 100), ("Currency_SC", 250));
        Milestones.IncreaseProgress(Track, progress);
        var controller = Controller(out _);
        // Starting from a full bar, the 0.2 row can pass only if Init writes the slider.
        controller._progressSlider!.Value = 1;
        controller.Init(Track);
        Assert.Equal((current, needed), (controller._currentProgress!.Text, controller._neededProgress!.Text));
        Assert.Equal(filled, controller._progressSlider.Value, 3);
        Assert.Equal(ended, controller._progressEndObjects[0].ActiveSelf);
        Assert.Equal(!ended, controller._milestoneNextLevel!.Object.ActiveSelf);
        if (!ended)
            Assert.Equal("2", controller._milestoneNextLevel.Text);
    }

    /// <summary>
    /// Progress 40 reaches steps 0 to 4 of those at 0, 10, up to 50. With none collected the road
    /// opens on 0; with 0 to 3 collected, on 4, which still waits. With 0 to 4 collected nothing
    /// waits, and step 5 needs 50, so it stays on 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 4)]
    [InlineData(5, 4)]
    public void The_road_opens_on_the_first_step_reached_and_not_collected_or_else_the_last_collected(
        int collected,
        int selected
    )
    {
        Define([.. Enumerable.Range(0, 6).Select(step => ("Currency_SC", step * 10))]);
        Milestones.IncreaseProgress(Track, 40);
        Milestones.GetUserMilestoneData(Track).Index.AddRange(Enumerable.Range(0, collected));
        var controller = Controller(out var list);
        controller.Init(Track);
        Assert.Equal(selected, list.SelectedIndex);
    }

    [Fact]
    public void Cells_show_their_content_a_frame_later_hide_empty_steps_and_a_premium_cell_ignores_the_free_step()
    {
        // Both steps need 0 and are therefore reached, so the second cell can only be hidden
        // because of its empty item.
        Define(("Currency_SC", 0), (Keys.ItemId.EMPTY_ITEM, 0));
        var controller = Controller(out var list);
        controller.Init(Track);
        Step(2);
        var cells = list.Cells.OrderBy(cell => cell.MilestoneItem!.MilestoneId).ToList();
        Assert.Equal((true, false), (cells[0].Object.ActiveSelf, cells[1].Object.ActiveSelf));
        Assert.Equal(MilestoneItemState.Finished, cells[0].ShownState);

        // From here the cell stands for the premium side. The three events differ in one argument
        // at a time: a free collection leaves it Finished, a premium one sent from the road does
        // too, and only a premium one from the popup turns it Collected.
        cells[0]._isPass = true;
        var step = cells[0].MilestoneItem!;
        EventManager.Send(
            EventMilestoneCollected.Create(step, MilestoneType.BattlePass, false, MilestoneCollectSource.Popup)
        );
        Assert.Equal(MilestoneItemState.Finished, cells[0].ShownState);
        EventManager.Send(
            EventMilestoneCollected.Create(step, MilestoneType.BattlePass, true, MilestoneCollectSource.Road)
        );
        Assert.Equal(MilestoneItemState.Finished, cells[0].ShownState);
        EventManager.Send(
            EventMilestoneCollected.Create(step, MilestoneType.BattlePass, true, MilestoneCollectSource.Popup)
        );
        Assert.Equal(MilestoneItemState.Collected, cells[0].ShownState);
    }

    /// <summary>
    /// Five steps give indices 0 to 4. Asking for 7 with an offset of 1 ends on 4, and asking for
    /// -3 afterwards leaves the selection at 4 as well.
    /// </summary>
    [Fact]
    public void A_choice_past_the_end_goes_to_the_last_cell_after_the_lists_offset()
    {
        Define([.. Enumerable.Range(0, 5).Select(step => ("Currency_SC", step))]);
        var controller = Controller(out var list, indexAddition: 1);
        controller.Init(Track);
        list.SelectCell(7);
        Assert.Equal(4, list.SelectedIndex);
        list.SelectCell(-3);
        Assert.Equal(4, list.SelectedIndex);
    }

    /// <summary>A live step of a kind the game does not know keeps the look of taking that the cell had.</summary>
    [Theory]
    [InlineData(LiveMilestoneProgressionTypes.Free, 1f)]
    [InlineData(LiveMilestoneProgressionTypes.Rewarded, 0f)]
    [InlineData(LiveMilestoneProgressionTypes.NONE, 99f)]
    public void A_live_step_of_an_unknown_kind_keeps_the_look_the_cell_had(
        LiveMilestoneProgressionTypes known,
        float look
    )
    {
        var cell = Template.Under(Ui.Screen(0).Object.Transform, MilestoneLiveUIItem.Build);
        // Uses the same step as previous, current and next, so two calls differ in nothing but the
        // kind.
        void Show(LiveMilestoneProgressionTypes kind)
        {
            var step = new MilestoneItem(0, "Currency_SC", 10, 0) { LiveEventProgressionType = kind };
            cell.UpdateContent(
                new()
                {
                    MilestoneItem = step,
                    PreviousMilestoneItem = step,
                    NextMilestoneItem = step,
                    State = MilestoneItemState.Finished,
                }
            );
        }

        // The known kind must come first, on the same cell: it sets the animator value that the
        // unknown kind 42 then has to leave alone.
        Show(known);
        Show((LiveMilestoneProgressionTypes)42);
        Assert.Equal(look, cell._animator!.GetFloat(MilestoneLiveUIItem.h_progressionType));
    }
}
