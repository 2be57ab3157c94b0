using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The daily spin: the first wheel spun for free comes to rest with its prize under the marker, the carousel moves on
/// to the next wheel once the prize has been shown, and the end of the server's day refreshes the track without taking
/// a wheel that was never spun.
/// </summary>
internal sealed class DailySpinJourney : Journey
{
    private const string Track = Keys.MilestoneKeys.DailySpin;

    public override string Name => "daily-spin";

    private static MilestoneUserData State => MilestoneSettings.Instance.GetUserMilestoneData(Track);

    protected internal override async Task Play()
    {
        await ReachHome();
        await GoHome();
        await Click("Daily spin");
        var window = await Get(() => WindowSettings.Instance.GetCurrentWindow() as SpinWindow);
        var spin = window.Controller;
        var carousel = spin._spinScrollUIScrollViewController;
        await Until(() => spin.CurrentCell is not null && carousel.SelectedIndex == 0);
        await Look("wheels");

        var wheel = spin.CurrentCell!.DailyMilestoneSpinViewMono;
        // Once the prize has been shown, the carousel takes 1.2 s to bring the next wheel to the middle.
        var closedAt = 0f;
        var arrivedAt = 0f;
        using var watch = EveryFrame(() =>
        {
            if (closedAt == 0 && carousel.SelectedIndex == 1)
                closedAt = Clock.Time;
            if (closedAt > 0 && arrivedAt == 0 && carousel.Scroller.Position >= 1 - 1e-6f)
                arrivedAt = Clock.Time;
        });
        await Click("Free spin");
        await Until(() => wheel.SpinStartedActivated);
        await Until(() => wheel.SpinCompleted, within: 10);
        var prize = wheel.GainedReward!;
        // The won slot's seat and the rim's turn cancel: it stands at the top, under the marker.
        var resting =
            (prize.Transform.Parent!.LocalEulerAngles.Z + wheel._itemsParent.Transform.LocalEulerAngles.Z) % 360;
        Assert.True(resting < 0.5f || resting > 359.5f, $"The prize rests at {resting} degrees.");
        Assert.Equal(0, wheel._spinner.Transform.LocalEulerAngles.Z % 360, 1);
        Assert.Contains(0, State.Index);
        Shot("prize");

        // An item won comes as its reward line with the unlock display over it, and a chest opens over the wheel:
        // each has a button of its own. The carousel moves on once the first of them closes, and the player closes
        // whatever is still up before he touches the wheels again.
        for (
            var waited = 0;
            (
                carousel.SelectedIndex == 0
                || UITranscationSettings.Instance.IsShowingRewardBusy
                || Shows("Click to continue")
            )
                && waited < 100;
            waited++
        )
        {
            if (CanClick("Continue"))
                await Click("Continue");
            else if (Shows("Click to continue"))
                await Click("Tap to continue");
            await Seconds(0.2f);
        }
        await Until(() => arrivedAt > 0, within: 5);
        Assert.True(arrivedAt - closedAt is > 1.1f and < 1.35f, $"The next wheel took {arrivedAt - closedAt} s.");
        watch.Dispose();
        await Look("next");

        // A few seconds before the server's day ends, the spun wheel counts down; the next one is chosen meanwhile.
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        await SkipTime(now.Date.AddDays(1) - now - TimeSpan.FromSeconds(8));
        await PointAt(carousel.Rect.WorldPoint(Anchor.Centre));
        await Wheel(1);
        await Until(() => carousel.SelectedIndex == 0 && spin.IsCountingDown);
        await Look("countdown");
        await Wheel(-1);
        await Until(() => carousel.SelectedIndex == 1);
        await Until(() => !spin.IsCountingDown, within: 12);
        Assert.Equal([0], State.Index);
        Assert.Equal(MilestoneItemState.Finished, spin.Contents[1].State);
        await Seconds(1);
        await GoHome();
    }

    /// <summary>Checks the screen at 1280x720 and again at 2560x1080, and keeps a picture of each.</summary>
    private async Task Look(string name)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        await Seconds(0.4f);
        Shot(name);
        CheckLayout();
        Screen.Resize(2560, 1080);
        await Frames(2);
        Shot(name + "-wide");
        CheckLayout();
        Screen.Resize(width, height);
        await Seconds(0.5f);
    }
}
