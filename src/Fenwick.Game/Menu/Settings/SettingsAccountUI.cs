namespace Fenwick.Game.Menu.Settings;

/// <summary>Who is playing, on which version, and in the menu the link of the account to a sign-in.</summary>
public sealed class SettingsAccountUI : SettingsTab
{
    private Label _name = null!;
    private SceneObject? _notifications;
    private Button _helpCenter = null!,
        _rateUsButton = null!;

    /// <param name="withLink">Not over a match: a change of account restarts the game.</param>
    public static SettingsAccountUI Build(bool withLink) =>
        Ui.Build<SettingsAccountUI>(tab =>
            Rows(
                Ui.Setting("FW_Settings/PlayerName", tab._name = Ui.Name()),
                GameInfoPanel.Build(),
                Ui.Setting(
                    "FW_Support/Title",
                    tab._helpCenter = Ui.Button("FW_Support/Help", null, icon: Icons.Help).Named("Help centre")
                ),
                withLink ? Ui.Setting("FW_Links/Box", LinkBox.Build()) : null,
                withLink
                    ? Ui.Setting(
                            "FW_Notifications/Setting",
                            Ui.Button("FW_Notifications/Ask", AskForNotifications, icon: Icons.Bell)
                                .Named("Notifications")
                        )
                        .AsObject(out tab._notifications)
                    : null,
                Ui.Setting(
                    "FW_Settings/GamePage",
                    tab._rateUsButton = Ui.Button("FW_Settings/OpenGamePage", style: ButtonStyle.Info)
                ),
                withLink ? Ui.Divider() : null,
                withLink ? FacebookLoginPanel.Build() : null
            )
        );

    public override void UpdateUI()
    {
        _name.Text = RichText.Escape(PlayfabLocalLayer.Instance.DisplayName);
        _notifications?.SetActive(!Prefs.Plain.HasKey(Marrow_Library.PlayerPrefs.NotificationsEnabled));
    }

    /// <summary>The game's page in the store, where the player may rate it.</summary>
    public void RateUs() => OpenURLButton.OpenURL(PopupSettings.Instance.StorePageAddress);

    protected override void OnCreate()
    {
        base.OnCreate();
        _helpCenter.Clicked.Add(() => BRHelpshiftManager.Instance.ShowFAQ()).AddTo(this);
        _rateUsButton.Clicked.Add(RateUs).AddTo(this);
    }

    /// <summary>The same request as the one that the menu makes, with the gift for the first yes.</summary>
    private static void AskForNotifications()
    {
        if (PopupSettings.Instance.AskForNotificationPopup is { } popup)
            PopupWindow.Show(popup.PopupData);
    }
}
