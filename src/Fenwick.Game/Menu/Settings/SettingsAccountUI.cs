namespace Fenwick.Game.Menu.Settings;

/// <summary>Who is playing, on which version, and in the menu the link of the account to a sign-in.</summary>
public sealed class SettingsAccountUI : SettingsTab
{
    private Label _name = null!,
        _id = null!;

    // TODO(Services/Support): a help-centre button, which calls BRHelpshiftManager.ShowFAQ.
    /// <param name="withLink">Not over a match: a change of account restarts the game.</param>
    public static SettingsAccountUI Build(bool withLink) =>
        Ui.Build<SettingsAccountUI>(tab =>
            Rows(
                Ui.Setting("FW_Settings/PlayerName", tab._name = Ui.Name()),
                Ui.Setting(
                    "FW_Settings/PlayerId",
                    tab._id = Ui.Number("", TextSize.Body),
                    Ui.IconButton(Icons.Copy, tab.CopyId, size: 48)
                ),
                Ui.Setting("FW_Settings/Version", Ui.Number(GameConfig.AppVersion, TextSize.Body)),
                withLink ? Ui.Divider() : null,
                withLink ? FacebookLoginPanel.Build() : null
            )
        );

    public override void UpdateUI() =>
        (_name.Text, _id.Text) = (
            RichText.Escape(PlayfabLocalLayer.Instance.DisplayName),
            PlayfabDataManager.LocalPlayerPlayfabID ?? ""
        );

    private void CopyId()
    {
        Input.Clipboard = _id.Text;
        UITranscationSettings.Instance.ShowMessage(Loc.Text("FW_Settings/Copied"), _id.Text, isPositive: true);
    }
}
