namespace Fenwick.Game.Tests.Progression;

public sealed class MissionProgressOverlayTests : GameTest
{
    private static List<MissionDataBase> Moved(int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(index =>
                {
                    var mission = new KillMissions { MissionID = $"m{index}", Targets = [10] };
                    mission.SetCurrentProgress(index % 2 == 0 ? 10 : 4, 0);
                    mission.PreviousProgress = 1;
                    return (MissionDataBase)mission;
                }),
        ];

    [Theory]
    [InlineData(7, new[] { 3, 3, 1 }, true)]
    [InlineData(3, new[] { 3 }, false)]
    public void The_reward_windows_pages_hold_three_and_turn_while_there_is_another(
        int missions,
        int[] pages,
        bool pageInfo
    )
    {
        var overlay = UIOverlayMissionProgress.Build(inWindow: true);
        var done = false;
        overlay.Init(Moved(missions), () => done = true);
        Step(3);
        Assert.True(done);
        Assert.Equal(pages.Length, overlay.MaxPageCount);
        var buttons = overlay.GetAllInChildren<Button>(includeInactive: true);
        var next = buttons.Single(button => button.Object.Name == "Next missions");
        for (var page = 1; page <= pages.Length; page++)
        {
            Assert.Equal(pages[page - 1], overlay.Cells.Count(cell => cell.Object.ActiveSelf));
            Assert.Equal(page < pages.Length, next.Interactable);
            if (page < pages.Length)
                overlay.NextPage();
        }
        Assert.Equal(pageInfo, next.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Alone_it_fills_each_bar_once_and_is_done_when_its_last_cell_has_gone()
    {
        var overlay = UIOverlayMissionProgress.Build();
        var moved = Moved(2);
        var done = false;
        overlay.Init(moved, () => done = true);
        Step(60);
        Assert.False(done);
        Step(300);
        Assert.True(done);
        Assert.All(moved, mission => Assert.Equal(mission.CurrentProgress, mission.PreviousProgress));
        Assert.False(overlay.Exists());
    }

    [Fact]
    public void Alone_its_list_is_as_tall_as_the_cells_it_holds_now()
    {
        var overlay = UIOverlayMissionProgress.Build();
        overlay.Init(Moved(2), null);
        var list = overlay.GetInChildren<ScrollView>()!;
        Step(3);
        var one = list.Rect.Height;
        Assert.True(one > 0);
        Assert.Equal(list.Content.Height, one);

        Runtime.StepFor(MissionProgressItem.FillSeconds);
        Assert.Equal(list.Content.Height, list.Rect.Height);
        Assert.True(list.Rect.Height > one);
    }
}
