namespace Fenwick.Game.Tests.Startup;

public sealed class LoadingSceneTests : GameTest
{
    [Fact]
    public void The_splash_is_ready_only_once_its_animation_has_had_its_time_and_the_menu_sounds_are_in()
    {
        LoadAll();
        var splash = InitialSceneMono.Build();
        BundleDownloader.Build([], splash.DownloadingFill, splash.LoadingBar.LoadingInfoText);
        Assert.False(InitialSceneMono.MAIN_MENU_SOUNDS_READY || InitialSceneMono.IN_GAME_SOUNDS_READY);

        float? ready = null;
        while (Clock.Time < 3.5f)
        {
            Step();
            ready ??= InitialSceneMono.SPLASH_READY ? Clock.Time : null;
        }

        // The logo's tenth of a second, then the animation's 0.6 s, counted from when it began to play.
        Assert.InRange(ready ?? 0, 0.7f, 0.8f);
        Assert.True(InitialSceneMono.MAIN_MENU_SOUNDS_READY && InitialSceneMono.IN_GAME_SOUNDS_READY);
        Assert.Equal("Loading...", splash.LoadingBar.LoadingInfoText.Text);
        Assert.False(splash.DownloadingFill.Object.ActiveSelf);
        // Gone, and no longer held.
        Assert.Null(BundleDownloader.Instance);
    }

    [Fact]
    public void The_loading_visuals_cover_the_splash_before_taking_it_with_its_cover_and_go_once_the_music_has_faded()
    {
        LoadAll();
        var splash = InitialSceneMono.Build();
        InitialLoadingVisuals.Attach(splash);
        BundleDownloader.Build([]);
        Step(5);

        WindowSettings.OnInitializedMainMenuAdditive.OnNext(R3.Unit.Default);
        Runtime.StepFor(0.3f);
        Assert.Equal((1f, true), (splash.BlackOverlay.Group.Alpha, splash.SplashContent.Object.Exists()));
        Runtime.StepFor(0.3f);
        // Nothing covers the menu any more while the music fades on.
        Assert.False(splash.SplashContent.Object.Exists() || splash.BlackOverlay.Object.Exists());
        Assert.True(splash.Object.Exists());
        Runtime.StepFor(0.5f);
        Assert.False(splash.Object.Exists());
        Assert.True(GameConfig.HighlightCanBeActivated);
    }

    [Fact]
    public void A_splash_whose_animation_has_had_its_time_is_ready_in_the_frame_that_its_waits_end()
    {
        LoadAll();
        BundleDownloader.ASSETS_READY = false;
        InitialSceneMono.Build();
        Runtime.StepFor(1.5f);
        Assert.False(InitialSceneMono.SPLASH_READY);

        BundleDownloader.ASSETS_READY = true;
        var frames = 0;
        while (!InitialSceneMono.MAIN_MENU_SOUNDS_READY && frames < 100)
        {
            Step();
            frames++;
        }
        // The animation's time ran out long ago: nothing is left to wait for once the assets and the menu's sounds are in.
        Assert.True(InitialSceneMono.SPLASH_READY, $"not ready {frames} frames after the assets");
    }
}
