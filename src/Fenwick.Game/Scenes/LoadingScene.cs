namespace Fenwick.Game.Scenes;

/// <summary>The splash, and behind it everything that gets the game ready. The menu then opens in this same scene.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var splash = InitialSceneMono.Build();
        BundleDownloader.Build(SettingsManagers.Start(), splash.DownloadingFill, splash.LoadingBar.LoadingInfoText);
        InitialLoadingVisuals.Attach(splash);
        var menu = MainMenuSceneAllMono.Build();
        menu.Object.SetActive(false);
        AppInitializer.Build(
            StartupScreens.ForceUpdate().Hidden().Object,
            GDPRCanvas.Build().Hidden().Object,
            new SettingsInitter { AllSettings = SettingsManagers.Main() },
            StartupTrees.App(splash.WaitsForSplash(new InitializerAnimationWait())),
            StartupTrees.RuntimeData(),
            menu,
            // A new player's course, while it runs, is where the game opens.
            new OnBoardTutorialDataStateCheck
            {
                _tutorialDataScriptableObjects = [new() { TutorialIndex = TutorialSettings.CourseIndex }],
                _targetState = TutorialState.Active,
            }
        );
    }
}
