namespace Fenwick.Journeys.Gallery;

/// <summary>The help centre with an answer open, the settings' link box, and a reminder's toast under the top bar.</summary>
internal sealed class ServicesGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry(
                "menu/services/help",
                () =>
                {
                    Prefs.Plain.SetInt("IsPurchaser", 1);
                    HelpCentreSettings.Instance.ShowFAQ();
                    MenuStage.Wait(0.3f);
                    Stage.FindAll<Button>().First(button => button.Object.Name == "Question 2").Click();
                }
            ),
            Entry("menu/services/link-box", () => WindowButton._OpenWindow(WindowTypes.SettingsWindow)),
            Entry(
                "menu/services/toast",
                () =>
                {
                    BrambleNotificationManager.ScheduleNotification(
                        BrambleNotificationManager.Instance.TimedRewardFull,
                        Clock.Now
                    );
                }
            ),
        ];

    private static GalleryEntry Entry(string name, Action show) =>
        new(
            name,
            studio =>
            {
                MenuStage.Open(studio);
                show();
                MenuStage.Wait(0.6f);
                studio.ShootScreen(allSizes: true, settle: 0.1f);
            }
        );
}
