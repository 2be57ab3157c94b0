/*
 * Changes the settings on the first launch, checks them, and relaunches; the next launch checks
 * the same values again, then tries them in a match. There the turn of the view and the pull of
 * the aim are measured, the defaults restored from the options over the match, and both measured
 * again. CheckChanged serves both launches, so it must agree with what ChangeEverything clicks.
 * The developer controls come last, because the restored options are first checked to be without
 * them.
 */
using Fenwick.Art.Sound;
using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>Sensitivity, volume, quality and aim assist take effect, outlast a relaunch, and can be put back.</summary>
internal sealed class SettingsJourney : Journey
{
    public override string Name => "settings";

    private static BRPlayerSettings Saved => QualityManager.Instance.GameplaySettings;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Click("Settings");
        await See(BackendClient.Current.AccountId!);
        if (Launch == 0)
        {
            // The game's page is a setting of the server, which this one leaves empty, and says so.
            await Click("Get the link");
            await See("This server has no address for that yet.");
            await ChangeEverything();
            CheckChanged();
            await Relaunch();
            return;
        }

        CheckChanged();
        await Press(Key.Escape);
        await EnterMatch();
        // Set again on each frame until disposed, so that it covers both measurements and both
        // fights.
        var shelter = EveryFrame(() => RunningMatch.LocalPlayer.IlvulOn = true);
        var chosenTurn = await MeasureTurn();
        Assert.True(await IsAimPulledInAFight());

        await OpenOverMatch();
        await Look("in-match");
        await Click("Controls");
        await Click("Restore defaults");
        await See("50%");

        Assert.True(QualityManager.Instance.IsAutoQualityActive);
        Assert.Equal((1f, 60), (Sounds.GetVcaVolume(SoundLibrary.MasterVca), Clock.TargetFrameRate));
        // These belong to the developer controls, which are switched on only in
        // DevelopersGetTheirControls.
        Assert.False(Shows("Next weapon") || Shows("Dev"));
        await Press(Key.Escape);
        await Until(() => !Shows("Restore defaults"));

        await Click("Resume");
        // Sensitivity falls from about 0.8 to 0.5, and 0.5 / 0.8 is 0.625. The slider's accepted
        // 0.75 to 0.87 gives 0.67 to 0.57, still within the range.
        Assert.InRange(await MeasureTurn() / chosenTurn, 0.55f, 0.7f);
        Assert.False(await IsAimPulledInAFight());

        shelter.Dispose();
        await Press(Key.Escape);
        await Click("Leave match");
        await Click("Leave");
        await Until(() => IsAtHome);
        await DevelopersGetTheirControls();
    }

    private async Task OpenOverMatch()
    {
        await Press(Key.Escape);
        await Click("Options");
        await Until(() => CanClick("Blood"));
    }

    /// <summary>The degrees that one and the same sweep of the mouse turns the view.</summary>
    private async Task<float> MeasureTurn()
    {
        // The pauses on both sides keep earlier motion out of the first reading and let this sweep
        // finish before the second. The difference is the short way round, so a sweep must stay
        // under 180 degrees: from 350 to 20 counts as 30.
        await Seconds(0.5f);
        var before = Camera.Main!.Transform.Rotation.EulerAngles.Y;
        using (EveryFrame(() => MoveMouse(10)))
            await Frames(20);
        await Seconds(0.3f);
        return Num.DeltaAngle(before, Camera.Main.Transform.Rotation.EulerAngles.Y);
    }

    private async Task<bool> IsAimPulledInAFight()
    {
        // The flag stays set once any frame shows a pull. The fight ends at the first pull or at
        // the next kill, so false means that a kill came without one.
        var (kills, pulled) = (RunningMatch.LocalPlayer.KillCount, false);
        using (EveryFrame(() => pulled |= GameConfig.CurrentAimAssistMagnitude > 0))
            await Fight(() => pulled || RunningMatch.LocalPlayer.KillCount > kills);
        return pulled;
    }

    private async Task DevelopersGetTheirControls()
    {
        // Switched on before the match is entered, and left on to the end of the journey.
        DebugSettings.Instance.DebugCanvasPro = true;
        await EnterMatch(seats: 2);
        await OpenOverMatch();
        var held = RunningMatch.LocalPlayer.Inventory.EquippedWeapon!.WeaponId;
        await PointAt(Screen.Size / 2);
        await Wheel(-20);
        await Look("test-controls");
        await Click("Previous weapon");
        await Until(() => RunningMatch.LocalPlayer.Inventory.EquippedWeapon?.WeaponId != held);
        await Click("Dev");
        await Look("development");
    }

    private static void CheckChanged()
    {
        // A range, because the value comes from a click at 0.8 of the slider's width and not from
        // a number typed in. The volume, clicked at 0.25, is treated alike.
        Assert.InRange(Saved.LookSensitivity, 0.75f, 0.87f);
        Assert.True(Saved.AutoAimEnabled);
        Assert.InRange(Sounds.GetVcaVolume(SoundLibrary.MasterVca), 0.2f, 0.3f);
        Assert.Equal((Qualities.Low, 1, 120), (GameConfig.CurrentQuality, Display.AntiAliasing, Clock.TargetFrameRate));
    }

    private async Task ChangeEverything()
    {
        await Look("account");
        Assert.False(Shows("Restore defaults"));
        await Click("Controls");
        await Until(() => Shows("Restore defaults"));
        await SlideFirstTo(0.8f);
        await Click("Aim assist");
        await Look("controls");

        await Click("Audio");
        await SlideFirstTo(0.25f);
        await Look("audio");

        await Click("Video");
        await Look("video-automatic");
        // A level cannot be picked while quality is automatic, so the switch has to be clicked
        // before Low.
        Assert.False(CanClick("Low"));
        await Click("Choose quality automatically");
        await Click("Low");
        await Click("120");
        await Look("video");

        await Click("Language");
        await Look("language");
        Assert.False(Shows("Restore defaults"));
    }

    private async Task SlideFirstTo(float share)
    {
        // Gives the page just opened two frames before its slider is looked up. The share runs
        // from 0 at the left edge to 1 at the right, at half the height.
        await Frames(2);
        var slider = await Find<Slider>();
        await ClickAt(slider.Rect.WorldPoint(new(share, 0.5f)));
    }

    private async Task Look(string name)
    {
        await Seconds(0.3f);
        CheckLayout();
        Shot(name);
    }
}
