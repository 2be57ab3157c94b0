/*
 * Follows a volume from the setters of QualityManager through Prefs to the controls and buses of
 * the Sounds mixer. The setters store a value at once, but the mixer takes it up when the banks
 * are in, which hangs on the loaded bank, the static IN_GAME_SOUNDS_READY and the frames stepped
 * since. The constructor loads everything and readies the manager before a test begins.
 */
using Fenwick.Art.Sound;

namespace Fenwick.Game.Tests.Startup;

public sealed class SoundLevelTests : GameTest
{
    public SoundLevelTests()
    {
        LoadAll();
        QualityManager.Instance.Init();
        Step(2);
    }

    private static QualityManager Quality => QualityManager.Instance;

    [Fact]
    public void Each_volume_reaches_its_control_or_its_buses()
    {
        Sounds.LoadBank(SoundLibrary.MenuBank);
        Step();
        Quality.ChangeMasterVolume(0.9f, save: true);
        Quality.ChangeMenuMusicVolume(0.7f);
        Quality.ChangeSFXVolume(0.5f);
        Quality.ChangeUIVolume(0.3f);
        // ChangeSFXVolume drives both the world and the voice bus, hence 0.5 twice.
        Assert.Equal(
            (0.9f, 0.7f, 0.5f, 0.5f, 0.3f),
            (
                Sounds.GetVcaVolume(SoundLibrary.MasterVca),
                Sounds.GetVcaVolume(SoundLibrary.MusicVca),
                Sounds.GetBusVolume(SoundLibrary.WorldBus),
                Sounds.GetBusVolume(SoundLibrary.VoiceBus),
                Sounds.GetBusVolume(SoundLibrary.InterfaceBus)
            )
        );
        // The master level sits on its control. Were the master bus lowered as well, the 0.9 would
        // count twice.
        Assert.Equal(1, Sounds.GetBusVolume(Sounds.MasterBus));
    }

    [Fact]
    public void Volumes_set_while_the_match_sounds_load_are_kept_unheard_and_reach_the_mixer_once_the_menu_finds_the_banks_in()
    {
        InitialSceneMono.IN_GAME_SOUNDS_READY = false;
        Sounds.LoadBank(SoundLibrary.MenuBank);
        Step();
        // Both values are out of range: 1.7 is stored as 1 and -0.2 as 0.
        Quality.ChangeMasterVolume(1.7f, save: true);
        Quality.ChangeMenuMusicVolume(-0.2f);
        Assert.Equal((1f, 0f), (Prefs.Plain.GetFloat("MasterVolume"), Prefs.Plain.GetFloat("MusicVolume")));

        // The menu comes up on the first group of banks alone.
        MessageBroker.Publish(new EventVictoryPoseStart());
        Step(3);
        // Still 1 although 0 is stored, because the match sounds are not in yet.
        Assert.Equal(1, Sounds.GetVcaVolume(SoundLibrary.MusicVca));

        InitialSceneMono.IN_GAME_SOUNDS_READY = true;
        Step(2);
        Assert.Equal(
            (1f, 0f),
            (Sounds.GetVcaVolume(SoundLibrary.MasterVca), Sounds.GetVcaVolume(SoundLibrary.MusicVca))
        );
    }

    [Fact]
    public void A_launch_that_goes_straight_into_a_match_hears_the_saved_levels_once_the_match_sounds_are_in()
    {
        var splash = InitialSceneMono.Build();
        BundleDownloader.Build([], splash.DownloadingFill, splash.LoadingBar.LoadingInfoText);
        Quality.ChangeMasterVolume(0, save: true);
        Quality.ChangeMenuMusicVolume(0.25f);
        // The bound on the clock ends the loop if the sounds do not come in, so the test cannot
        // hang.
        while (!InitialSceneMono.IN_GAME_SOUNDS_READY && Clock.Time < 5)
            Step();
        Step();
        Assert.Equal(
            (0f, 0.25f),
            (Sounds.GetVcaVolume(SoundLibrary.MasterVca), Sounds.GetVcaVolume(SoundLibrary.MusicVca))
        );
    }

    [Fact]
    public void A_mixer_without_the_players_controls_is_reported_and_the_stored_volumes_stay()
    {
        // The bank's one control has another name, so the music control is not found. The failure
        // is reported as an error line and does not reach the caller.
        Sounds.LoadBank(new("Elsewhere", []) { Controls = [new("vca:/Other", [SoundLibrary.MusicBus])] });
        Step();
        Quality.ChangeMenuMusicVolume(0.4f);
        Assert.Contains(
            TakeErrors(),
            line =>
                line.StartsWith("Exception while setting sound levels: ", StringComparison.Ordinal)
                && line.Contains(".AT:", StringComparison.Ordinal)
        );
        // The value is kept in Prefs and in the settings although the mixer refused it.
        Assert.Equal(0.4f, Prefs.Plain.GetFloat("MusicVolume"));
        Assert.Equal(0.4f, Quality.GameplaySettings.MusicVolume);
    }
}
