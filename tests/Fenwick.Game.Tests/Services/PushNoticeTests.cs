/*
 * Hands encoded notices to PushNotices.Arrived and reads the labels of the toasts on the stage.
 * The constructor brings up the main menu first; Arrive builds and delivers a notice, and Toasts
 * lets two frames pass before it collects the texts. Notification permission is shared state, so
 * Dispose sets the answer back to granted.
 */
using System.Text;
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Services;

/// <summary>What another player's notice shows when the server hands it to the running game.</summary>
public sealed class PushNoticeTests : BackendGameTest
{
    public PushNoticeTests()
    {
        // The canvas prefab has to be in the template before InitializeMainMenu builds the menu
        // from the settings.
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
    }

    public override void Dispose()
    {
        DeviceNotifications.AnswerToRequest = NotificationPermission.Granted;
        base.Dispose();
    }

    private static void Arrive(long id, string message, string kind = "NotificationFriendOnline") =>
        PushNotices.Arrived(
            Encoding.UTF8.GetBytes(
                WireJson.Write(new PushNotice(id, kind, "FEDCBA9876543210", "", message, "", 0, Clock.UtcNow))
            )
        );

    private static List<string> Toasts()
    {
        Step(2);
        return
        [
            .. Stage
                .FindAll<ToastFrame>()
                .SelectMany(toast => toast.Object.GetAllInChildren<Label>())
                .Select(label => label.PlainText),
        ];
    }

    [Fact]
    public void A_notice_shows_once_unless_chat_told_of_it_and_none_shows_once_notifications_are_refused()
    {
        Arrive(1, "Ann is online");
        Arrive(1, "Ann is online");
        // This kind is left out of the toasts although its id is new, while the repeated id 1
        // above shows once.
        Arrive(2, "Ann asks to be friends", "NotificationYouHaveFriendRequest");
        var shown = Toasts();
        Assert.Single(shown, text => text == "Ann is online");
        Assert.Contains(NotificationScriptableObject.DefaultTitle, shown);
        Assert.DoesNotContain("Ann asks to be friends", shown);

        DeviceNotifications.AnswerToRequest = NotificationPermission.Refused;
        DeviceNotifications.RequestPermission(_ => { });
        Arrive(3, "Bob is online");
        Assert.DoesNotContain("Bob is online", Toasts());

        DeviceNotifications.AnswerToRequest = NotificationPermission.Granted;
        DeviceNotifications.RequestPermission(_ => { });
        // Id 3 already arrived while notifications were refused. It stays hidden after permission
        // returns, so a refused notice counts as received and is not made up for later.
        Arrive(3, "Bob is online");
        Assert.DoesNotContain("Bob is online", Toasts());
    }
}
