/*
 * Each entry is a name and an action that brings one piece of interface up over the menu. The
 * Entry helper wraps that action in a fixed routine: open the stage, run the action, let game time
 * pass, then shoot at every window size. The actions therefore run on a stage that is already open
 * and take no pictures themselves. Where an action must press a button or fill a field, it first
 * waits for the window to come up. The popup entries put their popup up and then call Remind,
 * which schedules three notices together.
 */
namespace Fenwick.Journeys.Gallery;

/// <summary>
/// The help centre with an answer open, the settings' link box, the test ad, the splash, a referral's welcome, the developer's overlay, the
/// filmed HUD, a reminder's toast, and reminders beside a popup and a wide one.
/// </summary>
internal sealed class ServicesGallery : IGallery
{
    /// <summary>
    /// Reading the property builds a new list but stages nothing; an action runs only when its
    /// entry is shown.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            Entry(
                "menu/services/help",
                () =>
                {
                    Prefs.Plain.SetInt("IsPurchaser", 1);
                    BRHelpshiftManager.Instance.ShowFAQ();
                    // The answer's button is searched for by name after this wait, and First
                    // throws if no such button is there yet.
                    MenuStage.Wait(0.3f);
                    Stage.FindAll<Button>().First(button => button.Object.Name == "Question 2").Click();
                }
            ),
            Entry("menu/services/link-box", () => WindowButton._OpenWindow(WindowTypes.SettingsWindow)),
            Entry("menu/services/test-ad", () => TestAdPanel.Show("FreeChest", _ => { })),
            Entry("menu/services/splash", () => InitialSceneMono.Build()),
            Entry(
                "menu/services/referred",
                () =>
                {
                    // The stage has no server to note whose link it was, and the call would wait on one.
                    PlayfabFunctionHandler.STOP_FUNCTONS = true;
                    // The link is opened by way of the settings window, as a player would do it:
                    // the text field is found by its placeholder and the button by its object
                    // name, so renaming either makes First throw.
                    WindowButton._OpenWindow(WindowTypes.SettingsWindow);
                    MenuStage.Wait(0.5f);
                    var box = Stage.FindAll<TextField>().First(found => found.Placeholder?.PlainText == "Paste a link");
                    // The query is percent-encoded, so %20 stands for a space in the display name.
                    box.Text = "fenwick://link?UniqueId=3&PlayfabId=00027C3E5B900009&DisplayName=Marta%20Quill";
                    Stage.FindAll<Button>().First(button => button.Object.Name == "Open link").Click();
                }
            ),
            Entry(
                "dev/overlay",
                () =>
                {
                    DebugSettings.Instance.ShowFPSPanel = true;
                    // The overlay is filled by hand with sample text, since no match or
                    // matchmaking runs here to report any.
                    var overlay = DebugCanvas.Build();
                    overlay.SetFPSText("FPS: 60_RAM: 412..Fenwick 1.0");
                    overlay.SetMatchmakingDebugPanel(true);
                    overlay.SetEloRangeText("Elo range: 900 - 1300");
                    overlay.SetRoomPropsText("Room: tdm / Harbour / 3 of 10");
                    foreach (
                        var line in new[] { "Joined channel EU_tdm_2", "Proposal from 0A1B2C3D", "Room finalised" }
                    )
                        overlay.AddStateText(line);
                    overlay.OpenStatePanel();
                    overlay.AddStateToInGame("Warm-up started", Palette.Good);
                    overlay.AddButton("Match", "Win now", () => { });
                }
            ),
            Entry(
                "dev/video-hud",
                () =>
                {
                    // A stick pushed right of centre and forward, written to static configuration;
                    // nothing in this entry sets it back.
                    GameConfig.MovementJoystickInput = new(0.6f, 0.4f);
                    // In a match it lies over the read-outs; here it is brought over the menu to be seen.
                    VideoMode_Canvas.Build().SortOrder = 1000;
                    MenuStage.Wait(0.3f);
                    // The weapon switch is handed straight to the panel as an event made here. The
                    // ammunition texts are written after it, so the switch cannot overwrite them.
                    var panel = Stage.Find<VideoMode_CurrentWeapon>()!;
                    panel.OnWeaponSwitch(
                        EventStartWeaponSwitch.Create(new PlayerWeaponItem(9, 0, 1, null, new OwnerProfile(0)))
                    );
                    (panel._ownWeaponAmmoText.Text, panel._currentWeaponAmmoText.Text) = ("24", "/ 120");
                }
            ),
            Entry(
                "menu/services/toast",
                () =>
                {
                    // Scheduling for the present moment makes the notice due at once, so the toast
                    // can appear during the wait that Entry adds.
                    BrambleNotificationManager.ScheduleNotification(
                        BrambleNotificationManager.Instance.TimedRewardFull,
                        Clock.Now
                    );
                }
            ),
            Entry(
                "menu/services/toasts-over-popup",
                () =>
                {
                    // The popup goes up before the reminders, so they have something to stand
                    // beside when they arrive.
                    PopupWindow.Show(PopupSettings.Instance.RateUsPopup!.PopupData);
                    Remind();
                }
            ),
            Entry(
                "menu/services/toasts-over-wide-popup",
                () =>
                {
                    StoreSettings.Instance.OpenInsufficientCurrencyPopup(new(CurrencyTypes.SoftCurrency, 5050));
                    Remind();
                }
            ),
            Entry(
                "menu/services/toasts-over-daily-login",
                () =>
                {
                    ChestGallery.ShowDailyLogin();
                    Remind();
                }
            ),
            Entry(
                "menu/services/toasts-over-chest-info",
                () =>
                {
                    // Empties the data list of any popup that is up, and closes its window, before
                    // the chest's details are shown. The null check covers a stage with no popup
                    // open.
                    PopupWindow.Current?.CurrentPopupDataList.Clear();
                    PopupWindow._CloseWindowDirectly();
                    DealsGallery.ShowChestInfo();
                    Remind();
                }
            ),
        ];

    /// <summary>Three reminders at once, which stand in a column beside whatever popup is up.</summary>
    private static void Remind()
    {
        // All three notices share the present time, so none waits for another's hour. Callers show
        // their popup first.
        var notices = BrambleNotificationManager.Instance;
        foreach (var notice in new[] { notices.TimedRewardFull, notices.DailyMissionsReset, notices.OfferEnds })
            BrambleNotificationManager.ScheduleNotification(notice, Clock.Now);
    }

    /// <summary>
    /// Wraps an action in the common routine. The wait of 0.6 s comes on top of the 0.1 s that
    /// passes at each size, so the first picture is taken about 0.7 s after the action returns and
    /// the fourth about 1 s after.
    /// </summary>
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
