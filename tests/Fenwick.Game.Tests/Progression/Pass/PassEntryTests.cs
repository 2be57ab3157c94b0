using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Progression.Pass;

public sealed class PassEntryTests : MenuTest
{
    private static MilestoneSettings Milestones => MilestoneSettings.Instance;
    private static string Season => MilestoneSettings.CurrentEventId;

    /// <summary>Ten levels a hundred points apart, the first needing none.</summary>
    private static void DefineSeason(int points, params int[] collected)
    {
        Milestones.SetMilestoneData(
            new()
            {
                [Season] = new()
                {
                    ItemArray =
                    [
                        .. Enumerable
                            .Range(0, 10)
                            .Select(level => new MilestoneItem(0, "Currency_SC", 10, level * 100)),
                    ],
                },
            }
        );
        Milestones.CompleteItems([]);
        var state = Milestones.GetUserMilestoneData(Season);
        PlayfabLocalLayer.Instance.TotalBattlePassPoint = points;
        state.Index.AddRange(collected);
        state.IndexPass.AddRange(collected);
    }

    private static FenwickPassWindowButton Entry()
    {
        Prefs.Plain.SetInt(FenwickPassWindowButton.SeenKey, 1);
        var entry = Ui.Button("FW_EventPass/Title", null);
        Ui.Screen(0).Holding(entry);
        FenwickPassWindowButton.On(entry);
        return entry.Object.Get<FenwickPassWindowButton>()!;
    }

    /// <summary>Points exactly at a level's need stand at its start; at the last level's the pass is completed.</summary>
    [Theory]
    [InlineData(400, "5", 0f, false)]
    [InlineData(450, "5", 0.5f, false)]
    [InlineData(900, "9", 1f, true)]
    public void The_entry_shows_the_way_to_the_next_level_or_the_pass_completed(
        int points,
        string next,
        float bar,
        bool completed
    )
    {
        DefineSeason(points, collected: [.. Enumerable.Range(0, 10)]);
        var entry = Entry();
        Assert.Equal(next, entry._milestoneNextLevelText!.Text);
        Assert.Equal(bar, entry._progressSlider!.Value, 3);
        Assert.Equal(completed, entry._completedPanelsArray[0].ActiveSelf);
        Assert.Equal(!completed, entry._progressPanelsArray[0].ActiveSelf);
    }

    /// <summary>A reward waiting shows until the player has opened the pass; a new one shows again.</summary>
    [Fact]
    public void A_waiting_reward_shows_until_the_pass_is_opened_with_it()
    {
        DefineSeason(250, collected: [0]);
        var entry = Entry();
        Assert.True(entry._claimablePanelsArray[0].ActiveSelf);
        entry.OnPointerClick();
        entry.UpdateMilestoneUI();
        Assert.False(entry._claimablePanelsArray[0].ActiveSelf);
        entry.DecreaseBattlePassPoint(-100);
        Assert.True(entry._claimablePanelsArray[0].ActiveSelf);
    }

    /// <summary>
    /// A reward that waits shows beside the way to the next level, on the home's entry and on the reward window's copy,
    /// whose count-up stays in sight.
    /// </summary>
    [Fact]
    public void A_waiting_reward_shows_beside_the_way_to_the_next_level()
    {
        DefineSeason(250, collected: [0]);
        var entry = Entry();
        Assert.True(entry._claimablePanelsArray[0].ActiveSelf);
        Assert.True(entry._progressPanelsArray[0].ActiveSelf);
        Assert.Equal("3", entry._milestoneNextLevelText!.Text);

        var copy = Template.Under(Ui.Screen(0).Object.Transform, FenwickPassWindowButton.BuildAnimated);
        Assert.True(copy.UpdateMilestoneUI());
        Assert.True(copy._progressPanelsArray[0].ActiveSelf);
        Assert.Equal(("50", "100"), (copy._currentProgressText!.Text, copy._neededProgressText!.Text));
    }

    /// <summary>
    /// The reward window's copy takes no room, and leaves no gap, until the points fly into it; it then opens smoothly
    /// with its medal already where the points land, and after the count-up fades out and closes up again.
    /// </summary>
    [Fact]
    public void The_reward_windows_copy_opens_smoothly_in_place_for_the_count_up_and_closes_up_after_it()
    {
        DefineSeason(250, collected: [0]);
        var copy = FenwickPassWindowButton.BuildAnimated();
        var total = Ui.Box(Palette.Raised).Height(40);
        var column = Ui.Column(total, copy).Gap(0);
        Ui.Screen(0, Ui.Panel(column).Width(600).At(Anchor.Top));
        var strip = copy._canvasGroup!;
        Step();
        Assert.True(copy.IsFolded);
        Assert.Equal((0f, 0f), (strip.Rect.Height, column.Height - total.Rect.Height));

        copy.ActivateBattlePassPointCanvas();
        var medal = copy.XPIcon!.OnScreen;
        var heights = new List<float>();
        for (var frame = 0; frame < 30 && !copy.IsOpen; frame++)
        {
            Step();
            heights.Add(strip.Rect.Height);
            Assert.Equal(medal.Y, copy.XPIcon.OnScreen.Y, 0.5f);
        }
        Assert.True(copy.IsOpen);
        var open = strip.Rect.Height;
        Assert.True(open >= copy.XPIcon.Height + Ui.Spacing, $"the strip is {open} high");
        Assert.True(heights.Count >= 5, $"the strip opened in {heights.Count} frames");
        Assert.All(heights.Zip(heights.Skip(1)), pair => Assert.True(pair.Second >= pair.First));
        copy.AnimatedBattlePassPoint(1, 30);
        Step(3);
        Assert.Equal((1f, false), (strip.Alpha, copy.IsFolded));

        Step(300);
        Assert.False(copy.AnimationActive);
        Assert.Equal("80", copy._currentProgressText!.Text);
        Assert.Equal((0f, true), (strip.Alpha, copy.IsFolded));
        Assert.Equal((0f, 0f), (strip.Rect.Height, column.Height - total.Rect.Height));
    }

    /// <summary>Halfway from one level to the next reads as half a bar; past the last, the bar gives way to its end.</summary>
    [Theory]
    [InlineData(150, "150", "200", 0.5f)]
    [InlineData(950, "900", "900", -1f)]
    public void The_event_pass_button_counts_from_the_level_below(int progress, string held, string need, float bar)
    {
        DefineSeason(progress, collected: [.. Enumerable.Range(0, 10)]);
        var button = Template.Under(Ui.Screen(0).Object.Transform, EventPassButton.Build);
        button._onBoardEventPassShowCountCheck = new OnBoardEventPassShowCount
        {
            _checkType = PlayerPrefsCheckTypes.Smaller,
            _showCount = 0,
        };
        button.HideAndShowObjects();
        Assert.Equal((held, need), (button._currentProgress.Text, button._neededProgress.Text));
        if (bar < 0)
            Assert.False(button._progressBarSlider.Object.ActiveSelf);
        else
            Assert.Equal(bar, button._progressBarSlider.Value, 3);
    }
}
