namespace Fenwick.Game.Startup.Boot;

public sealed partial class AppInitializer
{
    private static GameModeSettings Modes => GameModeSettings.Instance;

    private static IEnumerable<Wait> StartWhenLoaded(MainMenuSceneAllMono menu, Action start)
    {
        var filming = start == (Action)StartRecording;
        yield return Wait.Until(() =>
            menu.MenuLoaded
            && InitialSceneMono.IN_GAME_SOUNDS_READY
            && (!filming || (InitialSceneMono.MAIN_MENU_SOUNDS_READY && InitialSceneMono.SPLASH_READY))
        );
        start();
    }

    private static void StartRecording()
    {
        var debug = DebugSettings.Instance;
        Modes.ChangeSelectedGameMode(
            debug.RecordModeScenario == RecordModeScenarioTypes.BombPlantedDefuse
                ? GameModeIdConverting.Defuse
                : GameModeIdConverting.TutorialTeamDeatchMatchAI
        );
        // The scene is filmed on the map asked for, also where the mode's own list lacks it.
        if (debug.RecordMode_Map is { } map)
            Modes.SelectedMapSettings =
                Array.Find(MapCatalog.MatchMaps(Modes.SelectedMapSettings.MaxLimit), made => made.Scene == map)
                ?? Modes.SelectedMapSettings;
        Modes.CreateGameWithSelectedProperties(isPrivate: true);
    }

    private static void StartBotMatch()
    {
        Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
        var mode = Modes.SelectedGameMode;
        Modes.SelectedMapSettings = mode.Maps[mode.GameModePlayedCount % mode.Maps.Length];
        Modes.CreateGameWithSelectedProperties(isPrivate: false);
    }

    private static void StartTutorialMap()
    {
        Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialMap);
        Modes.CreateGameWithSelectedProperties(isPrivate: true);
    }

    /// <summary>Null when the game opens on the menu.</summary>
    private Action? ChooseFirstMatch()
    {
        if (DebugSettings.Instance is { RecordModeActive: true, RecordMode_StartMapDirectly: true })
            return StartRecording;
        if (
            RemoteConfigSettings.Instance.CurrentCampaing is { TutorialSkipAndPlayGame: true }
            && Modes.GetGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI) is { GameModePlayedCount: 0 }
        )
            return StartBotMatch;
        return TutorialMapOpen is { Show: true } ? StartTutorialMap : null;
    }

    private void InitializeSystems()
    {
        InitializingLoadingBar.EditLoadingAmount(1);
        MonetizationSettings.Instance.GenerateRuntimeOffers();
        MainMenuSceneAll.Object.SetActive(true);
        EventManager.Send(EventGameReadyToStart.Create());
        if (InternetError)
            ShowNoConnection();

        if (ChooseFirstMatch() is { } start)
            Routine.Start(StartWhenLoaded(MainMenuSceneAll, start));
        else
            MainMenuSceneAllMono.ActivateMainMenu();

        BrambleNotificationManager.RunAutoNotifications();
        ForceUpdatePanel.Destroy();
        if (GdprCanvas.Exists())
            GdprCanvas.Destroy();
        Object.Destroy();
    }
}
