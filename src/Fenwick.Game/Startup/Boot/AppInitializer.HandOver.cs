namespace Fenwick.Game.Startup.Boot;

public sealed partial class AppInitializer
{
    private void InitializeSystems()
    {
        InitializingLoadingBar.EditLoadingAmount(1);
        // TODO(Economy/Offers): MonetizationSettings.Instance.GenerateRuntimeOffers().
        MainMenuSceneAll.Object.SetActive(true);
        EventManager.Send(EventGameReadyToStart.Create());
        if (InternetError)
            ShowNoConnection();

        // TODO(Matchmaking): start the record-mode match, a campaign's first match or the tutorial map in place of the menu.
        MainMenuSceneAllMono.ActivateMainMenu();

        // TODO(Services): BrambleNotificationManager.Instance.RunAutoNotifications().
        ForceUpdatePanel.Destroy();
        if (GdprCanvas.Exists())
            GdprCanvas.Destroy();
        Object.Destroy();
    }
}
