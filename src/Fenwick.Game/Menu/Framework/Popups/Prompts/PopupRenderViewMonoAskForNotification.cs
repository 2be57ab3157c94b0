/*
 * Stamps the time when the popup is shown and again when the player accepts, under a key that
 * other code can read through LastShownKey. Build creates the dialog and its hidden spinner,
 * OnCreate then binds the accept button, and Init runs at each showing. Accepting starts the
 * notification set-up, swaps the button for the spinner and closes the popup after a fixed wait,
 * while the other button closes it at once.
 */
namespace Fenwick.Game.Menu.Framework.Popups.Prompts;

/// <summary>Asks the player to allow notifications, and stamps when it asked, so that the asking is spaced out.</summary>
public sealed class PopupRenderViewMonoAskForNotification : PopupRenderViewMono
{
    public const string LastShownKey = "NotificationsPopupLastShown";
    private const float ClosingSeconds = 4;

    private Button _okButton = null!;
    private SceneObject _loadingButtonObject = null!;
    private IDisposable? _okListener;

    public static PopupRenderViewMonoAskForNotification Build() =>
        Ui.Build<PopupRenderViewMonoAskForNotification>(view =>
        {
            // Made without a click action, unlike the button beside it: OnCreate adds the handler
            // and keeps the handle that OnDestroy disposes. OnCreate therefore needs this field
            // filled first.
            view._okButton = Ui.Button("FW_Notifications/Allow", style: ButtonStyle.Action, icon: Icons.Bell);
            var dialog = Ui.Dialog(
                "FW_Notifications/Title",
                null,
                Ui.Row(Ui.Icon(Icons.Bell, 96, Palette.Action).Pulses(), Ui.Paragraph("FW_Notifications/Text").Grow())
                    .Gap(32),
                Ui.Actions(Ui.Button("FW_Notifications/Later", view.ClosePopup), view._okButton)
                    .Holding(
                        Ui.Row(Ui.Spinner(40))
                            .Align(Anchor.Centre)
                            .Grow()
                            .Hidden()
                            .AsObject(out view._loadingButtonObject)
                    )
            );
            view._closeButton = dialog.CloseButton.Hidden(false);
            return dialog;
        });

    public override void Init(PopupData data)
    {
        base.Init(data);
        Stamp();
    }

    public void OnOkButtonClicked()
    {
        Stamp();
        NotificationSettings.Instance.InitializeNotifications(giveReward: true);
        // With the button gone, the request and its reward cannot be started again during the
        // wait.
        _okButton.Object.SetActive(false);
        _loadingButtonObject.SetActive(true);
        Routine.Start(LoadingCoroutine(), owner: this);
    }

    public IEnumerable<Wait> LoadingCoroutine()
    {
        // The wait is a fixed time and does not depend on the outcome of InitializeNotifications,
        // which is not read here.
        yield return Wait.Seconds(ClosingSeconds);
        ClosePopup();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _okListener = _okButton.Clicked.Add(OnOkButtonClicked);
    }

    protected override void OnDestroy() => _okListener?.Dispose();

    private static void Stamp() => Prefs.Plain.SetString(LastShownKey, $"{Clock.Now}");
}
