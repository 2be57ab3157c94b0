/*
 * Ends start-up by switching on the main menu tree and choosing what the player sees first.
 * InitializeSystems asks ChooseFirstMatch for a match to open with; if there is one,
 * StartWhenLoaded holds it until the menu and the sounds are ready, otherwise the main menu is
 * activated. Afterwards the start-up panels and this component are destroyed.
 */
namespace Fenwick.Game.Startup.Boot;

public sealed partial class AppInitializer
{
    private static GameModeSettings Modes => GameModeSettings.Instance;

    /// <summary>
    /// Static and started without an owner, so it doesn't lean on the component that
    /// InitializeSystems destroys in the same call.
    /// </summary>
    private static IEnumerable<Wait> StartWhenLoaded(MainMenuSceneAllMono menu, Action start)
    {
        yield return Wait.Until(() => menu.MenuLoaded);
        yield return Wait.Until(() =>
            InitialSceneMono.MAIN_MENU_SOUNDS_READY
            && InitialSceneMono.IN_GAME_SOUNDS_READY
            && InitialSceneMono.SPLASH_READY
        );
        start();
    }

    private static void StartRecording()
    {
        // A scenario other than these two leaves the selected mode as it was.
        var debug = DebugSettings.Instance;
        if (debug.RecordModeScenario == RecordModeScenarioTypes.BombPlantedDefuse)
            Modes.ChangeSelectedGameMode(GameModeIdConverting.Defuse);
        else if (debug.RecordModeScenario == RecordModeScenarioTypes.DefaultTDM)
            Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
        // The mode's own copy of the map keeps the mode's player limit; a map that the mode lacks is filmed all the same.
        if (debug.RecordMode_Map is { } map)
            Modes.SelectedMapSettings = Array.Find(Modes.SelectedGameMode.Maps, own => own.Scene == map.Scene) ?? map;
        Modes.CreateGameWithSelectedProperties(isPrivate: true);
    }

    private static void StartBotMatch()
    {
        Modes.ChangeSelectedGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI);
        var mode = Modes.SelectedGameMode;
        // Goes through the maps by the number of games played: a count of 0 gives the first map,
        // and 7 with 3 maps gives index 1.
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
        // The order is the priority: recording comes before a campaign's bot match, and that
        // before the tutorial. The bot match also needs its mode to exist and never to have been
        // played.
        if (DebugSettings.Instance is { RecordModeActive: true, RecordMode_StartMapDirectly: true })
            return StartRecording;
        if (
            RemoteConfigSettings.Instance.CurrentCampaing is { TutorialSkipAndPlayGame: true }
            && Modes.GetGameMode(GameModeIdConverting.TutorialTeamDeatchMatchAI) is { GameModePlayedCount: 0 }
        )
            return StartBotMatch;
        return _tutorialMapOpen is { Show: true } ? StartTutorialMap : null;
    }

    private void InitializeSystems()
    {
        InitializingLoadingBar.EditLoadingAmount(1);
        MonetizationSettings.Instance.GenerateRuntimeOffers();
        _mainMenuSceneAll.Object.SetActive(true);
        EventManager.Send(EventGameReadyToStart.Create());
        // The flag stays set after OnSettingsInitializationCompleted has shown the popup, so this
        // covers earlier errors as well as those raised since.
        if (InternetError)
            ShowNoConnection();

        if (ChooseFirstMatch() is { } start)
            Routine.Start(StartWhenLoaded(_mainMenuSceneAll, start));
        else
            MainMenuSceneAllMono.ActivateMainMenu();

        BrambleNotificationManager.RunAutoNotifications();
        _forceUpdatePanelAsset.Destroy();
        // This object may already be gone by now, hence the check.
        if (_gdprAsset.Exists())
            _gdprAsset.Destroy();
        Object.Destroy();
    }
}
