/*
 * Drives the HUD editor across two launches, with Launch choosing the half that runs. The first
 * half moves and widens the fire button, shares its authored and saved places, and relaunches. The
 * second reads those places back, so it needs the first to have run. Both measure through Place,
 * which reads the button as it stands on screen at that moment.
 */
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>A player moves and scales a button, finds it so in a match after a relaunch, and puts it back.</summary>
internal sealed class HudLayoutJourney : Journey
{
    public override string Name => "hud-layout";

    private static UiRect Fire =>
        LayoutCheck.Visible<CustomHudItem>().Single(item => item.Id == (int)HudItem.Fire).Rect;

    protected internal override async Task Play()
    {
        await ReachHome();
        if (Launch == 0)
            await Edit();
        else
            await FindAndReset();
    }

    private static float[] Place() => [Fire.OnScreen.Centre.X, Fire.OnScreen.Centre.Y, Fire.OnScreen.Width];

    private static void IsAt(float[] place) => Assert.Equal(place, Place(), (a, b) => Math.Abs(a - b) < 1);

    private async Task Edit()
    {
        await Click("Settings");
        await Click("Controls");
        await Click("Arrange");
        await Until(() => CanClick("Save"));
        await Seconds(0.5f);
        var authored = Place();
        var move = new Vector2(-300, 150);
        await Drag(Fire.OnScreen.Centre, Fire.OnScreen.Centre + move);
        // The button may land up to 30 from its authored centre plus (-300, 150), so a small snap
        // or offset passes.
        Assert.InRange(Vector2.Distance(Fire.OnScreen.Centre, new Vector2(authored[0], authored[1]) + move), 0, 30);
        await ClickAt(
            LayoutCheck
                .Visible<Slider>()
                .Single(slider => Pointer.CanReach(slider.Rect))
                .Rect.WorldPoint(new(0.7f, 0.5f))
        );
        Assert.True(Fire.OnScreen.Width > 2 * authored[2]);
        await Click("Save");
        await See("Saved");
        // The toast fades in over what lies beneath it: the picture shows it once it stands.
        await Until(() => Stage.FindAll<ToastFrame>().Single().Object.Group.Alpha >= 1);
        CheckLayout();
        Shot("editor");
        Share("authored", authored);
        Share("saved", Place());

        // A change that is not saved is dropped.
        await Drag(Fire.OnScreen.Centre, Fire.OnScreen.Centre - move / 2);
        await Click("Back");
        await Relaunch();
    }

    private async Task FindAndReset()
    {
        await EnterMatch(map: "Kiln", seats: 2);
        // The unsaved drag would have left the button about 150 across and 75 in height from here,
        // far outside the tolerance of 1, so this also shows that it was dropped.
        IsAt(await Shared<float[]>("saved"));
        await Press(Key.Escape);
        await Click("Options");
        await Click("Controls");
        await Click("Arrange");
        await Until(() => CanClick("Reset"));
        Shot("match-editor");
        await Click("Reset");
        await Click("Back");
        IsAt(await Shared<float[]>("authored"));
        // Reset needs no click on Save, and it leaves no stored layout at all, not a stored copy
        // of the authored one.
        Assert.Null(JsonHelper.ReadFromDiskNonSecure<CustomHudSaveData>(Marrow_Library.HudSystem.HUD_DATA_NAME));
    }
}
