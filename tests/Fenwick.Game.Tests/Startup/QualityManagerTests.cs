/*
 * Checks how QualityManager picks a quality level from the device's figures, keeps the player's
 * settings in Prefs and applies the frame rate. Most tests go through Restart, which destroys the
 * living manager and builds a new one, so a setting that outlasts it was stored outside the
 * manager. Device figures are written to SystemInfo and AppInitializer before Restart, because the
 * level is worked out there.
 */
using Fenwick.Art.Sound;

namespace Fenwick.Game.Tests.Startup;

public sealed class QualityManagerTests : GameTest
{
    /// <summary>Stands a new manager, as the first scene does after a full restart, and readies the level as the loading scene does.</summary>
    private static QualityManager Restart()
    {
        // The null check covers a test's first call, when no manager need exist yet.
        QualityManager.Instance?.Object.DestroyNow();
        var quality = QualityManager.Build();
        Step();
        quality.CalculateAutoQuality();
        Step(2);
        return quality;
    }

    /// <summary>
    /// The rows stand at the limits: 2000 gives Low and 2001 Medium, 4000 High and 4001 Ultra. For
    /// an ARM device 30 compute inputs still reach Ultra where 29 give High. With 0 inputs a load
    /// time of 8 lowers 4001 to Medium and 9 to Low, while 100 inputs keep Ultra at 9.
    /// </summary>
    [Theory]
    [InlineData(2000, true, 0, "", 0, Qualities.Low, 30)]
    [InlineData(2001, true, 0, "", 0, Qualities.Medium, 60)]
    [InlineData(3001, false, 0, "", 0, Qualities.Medium, 60)]
    [InlineData(4000, true, 0, "", 0, Qualities.High, 60)]
    [InlineData(4001, true, 100, "", 9, Qualities.Ultra, 60)]
    [InlineData(4001, false, 30, "ARM", 9, Qualities.Ultra, 60)]
    [InlineData(4001, false, 29, "ARM", 6, Qualities.High, 60)]
    [InlineData(4001, true, 0, "", 8, Qualities.Medium, 60)]
    [InlineData(4001, true, 0, "", 9, Qualities.Low, 30)]
    public void Automatic_quality_follows_the_device_once_and_sets_the_frame_rate(
        int memory,
        bool hdr,
        int computeInputs,
        string vendor,
        float loadTime,
        Qualities level,
        int rate
    )
    {
        (SystemInfo.GraphicsMemorySize, SystemInfo.SupportsHdrRenderTexture) = (memory, hdr);
        (SystemInfo.MaxComputeBufferInputsCompute, SystemInfo.GraphicsDeviceVendor) = (computeInputs, vendor);
        AppInitializer.MainMenuLoadTime = loadTime;
        var quality = Restart();
        // The level is settled by now, so neither the new memory figure nor a rate and level
        // picked by hand may move it while automatic quality is on.
        SystemInfo.GraphicsMemorySize = 2500;
        quality.ChangeFrameRate(120);
        quality.ChangeQualityLevel(Qualities.Hyper);
        Step();
        // Outside a match, models are seen close up.
        Assert.Equal((level, rate, 2f), (GameConfig.CurrentQuality, Clock.TargetFrameRate, Display.DetailBias));
    }

    [Fact]
    public void Asking_for_the_level_readies_the_manager_and_only_a_readied_one_applies_the_frame_rate()
    {
        // No frame is stepped after Build, so the manager is not readied yet and has to leave the
        // 77 alone.
        var quality = QualityManager.Build();
        Clock.TargetFrameRate = 77;
        quality.UpdateFrameRateAndScale();
        Assert.Equal((77, false), (Clock.TargetFrameRate, quality.GameplaySettings is not null));

        // Reading CurrentQuality is what readies the manager: GameplaySettings is null before it
        // and set after it.
        Assert.Equal(Qualities.VeryLow, quality.CurrentQuality);
        Assert.NotNull(quality.GameplaySettings);
        quality.UpdateFrameRateAndScale();
        Assert.Equal(30, Clock.TargetFrameRate);
    }

    [Fact]
    public void The_first_start_of_an_installation_puts_the_settings_back_and_later_starts_keep_them()
    {
        Prefs.Plain.SetFloat("MusicVolume", 0.3f);
        Prefs.Plain.SetInt("v11_AutoQuality", 0);
        var quality = Restart();
        Assert.Equal((1f, true), (quality.GameplaySettings.MusicVolume, quality.IsAutoQualityActive));
        // The revert leaves this mark, and with it in place the next start keeps the 0.4 set
        // below.
        Assert.Equal(1, Prefs.Plain.GetInt("RevertQualitySettingsVersion9.31"));

        quality.ChangeMenuMusicVolume(0.4f);
        Assert.Equal(0.4f, Restart().GameplaySettings.MusicVolume);
    }

    [Fact]
    public void Settings_outlast_a_restart_until_they_are_reverted()
    {
        Sounds.LoadBank(SoundLibrary.MenuBank);
        var quality = Restart();
        // Has to come first, as a level picked by hand does not count while automatic quality is
        // on.
        quality.SetAutoQuality(false);
        quality.ChangeQualityLevel(Qualities.Low);
        // The saved level of a player who chose his own comes a frame later.
        Assert.NotEqual(Qualities.Low, quality.CurrentQuality);
        Step();
        Assert.Equal(Qualities.Low, quality.CurrentQuality);
        quality.ChangeFrameRate(120);
        // Out of range on purpose: -0.2 comes back as 0 in State().
        quality.ChangeMasterVolume(-0.2f, save: true);
        quality.ChangeAutoFireEnable(true);
        // Goes into the captured variable, so State() reads the new manager.
        quality = Restart();
        Assert.Equal((Qualities.Low, 120, 0f, true), State());
        quality.RevertGamePlaySettings();
        Assert.Equal((Qualities.High, 60, 1f, false), State());

        (Qualities, int, float, bool) State() =>
            (
                quality.CurrentQuality,
                Clock.TargetFrameRate,
                Sounds.GetVcaVolume(SoundLibrary.MasterVca),
                quality.GameplaySettings.AutoFireEnabled
            );
    }
}
