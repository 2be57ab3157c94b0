/*
 * Checks the text, fill and ready mark of the chest progress bar. Fill builds a bar, runs it for
 * 400 frames and returns the successive texts, and the tests compare these with the end state.
 */
namespace Fenwick.Game.Tests.Economy.Chests;

public sealed class ChestProgressBarTests : GameTest
{
    public ChestProgressBarTests() => Load(SoundSettings.CreateAsset());

    private static List<string> Fill(float addition, float current, float max, out ChestProgressBarMono bar)
    {
        bar = ChestProgressBarMono.Build();
        bar.Init(Icons.UpgradeCard, addition, current, max, fillProgressBar: true);
        List<string> shown = [bar.ProgressText];
        for (var frame = 0; frame < 400; frame++)
        {
            Step();
            // Keeps a text only when it changes, so the list holds the steps and not one entry per
            // frame.
            if (shown[^1] != bar.ProgressText)
                shown.Add(bar.ProgressText);
        }
        return shown;
    }

    [Fact]
    public void An_addition_that_fills_the_bar_steps_up_to_it_and_says_it_is_ready()
    {
        Assert.Equal(["8/10", "9/10", "10/10"], Fill(2, 8, 10, out var bar));
        Assert.True(bar.ShowsReady);
        Assert.Equal(1, bar.Fill, 0.01f);
    }

    [Fact]
    public void A_bar_that_was_full_already_never_says_it_has_become_ready()
    {
        Fill(2, 10, 10, out var bar);
        Assert.False(bar.ShowsReady);
    }

    [Fact]
    public void Large_additions_step_by_a_fifth_and_a_skip_writes_the_whole_addition()
    {
        // The steps leave the text at 12; Skip then writes 0 + 13.
        Assert.Equal("12/40", Fill(13, 0, 40, out var bar)[^1]);
        bar.Skip();
        Assert.Equal("13/40", bar.ProgressText);
    }
}
