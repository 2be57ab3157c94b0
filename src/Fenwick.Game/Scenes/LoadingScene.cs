namespace Fenwick.Game.Scenes;

/// <summary>The splash, and behind it everything that gets the game ready. The menu then opens in this same scene.</summary>
public static class LoadingScene
{
    public static void Build()
    {
        var splash = InitialSceneMono.Build();
        BundleDownloader.Build(SettingsManagers.Start(), splash.DownloadingFill, splash.LoadingBar.LoadingInfoText);
        InitialLoadingVisuals.Attach(splash);
        Template.Of<AppInitializer>(app =>
        {
            app.ForceUpdatePanel = StartupScreens.ForceUpdate().Hidden().Object;
            app.GdprCanvas = GDPRCanvas.Build().Hidden().Object;
            app.SettingsInitter = new(SettingsManagers.Main());
            app.ActiveAfterSettings = [];
            app.AppInitialization = StartupTrees.App();
            app.RuntimeDataInitialization = StartupTrees.RuntimeData();
            app.MainMenuSceneAll = MainMenuSceneAllMono.Build();
            app.MainMenuSceneAll.Object.SetActive(false);
            // A new player's course, while it runs, is where the game opens.
            app.TutorialMapOpen = new OnBoardTutorialDataStateCheck
            {
                _tutorialDataScriptableObjects = [new() { TutorialIndex = TutorialSettings.CourseIndex }],
                _targetState = TutorialState.Active,
            };
        });
    }
}
