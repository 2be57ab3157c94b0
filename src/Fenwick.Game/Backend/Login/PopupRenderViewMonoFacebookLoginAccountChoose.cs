/*
 * Offers the two accounts as cards and, once one is clicked, shows a third card with the
 * consequence and a confirm button. Both accounts come from FacebookLoginSettings, which has the
 * second one only after a sign-in ended in DoubleAccount. OnClick records the choice in
 * TargetAccountUsageIsServer; _FinalizeOption reads it and starts ReplaceAccounts, which reads it
 * again.
 */
namespace Fenwick.Game.Backend.Login;

/// <summary>Lets the player keep either this device's account or the one that his sign-in belongs to.</summary>
public sealed class PopupRenderViewMonoFacebookLoginAccountChoose : PopupRenderViewMono
{
    private PlayerAccountDetailsUIItem _serverAccount = null!;
    private PlayerAccountDetailsUIItem _localAccount = null!;
    private PlayerAccountDetailsUIItem _accountToUse = null!;
    private SceneObject _areYouSure = null!;
    private Label _consequence = null!;

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;

    public static PopupRenderViewMonoFacebookLoginAccountChoose Build() =>
        Ui.Build<PopupRenderViewMonoFacebookLoginAccountChoose>(popup =>
            Ui.Dialog(
                    "FW_Account/Choose",
                    popup.ClosePopup,
                    Ui.Paragraph("FW_Account/ChooseText", color: Palette.Quiet),
                    Ui.Row(
                        popup._serverAccount = PlayerAccountDetailsUIItem.Build("FW_Account/OfSignIn"),
                        popup._localAccount = PlayerAccountDetailsUIItem.Build("FW_Account/OfDevice")
                    ),
                    Ui.Row(
                            popup._accountToUse = PlayerAccountDetailsUIItem.Build("FW_Account/Chosen"),
                            Ui.Column(
                                    popup._consequence = Ui.Paragraph(),
                                    Ui.Actions(
                                        Ui.Button("FW_Account/Confirm", popup._FinalizeOption, ButtonStyle.Action)
                                    )
                                )
                                .Grow()
                        )
                        .Hidden()
                        .AsObject(out popup._areYouSure)
                )
                .Width(976)
        );

    public override void Init(PopupData data)
    {
        base.Init(data);
        // ServerPlayerPlayfabData must be set by now, since the card reads its members at once.
        _serverAccount.Init(Settings.ServerPlayerPlayfabData!, isServer: true, OnClick);
        _localAccount.Init(Settings.LocalPlayerPlayfabData, isServer: false, OnClick);
        // Hidden until a card is clicked, so a choice left in the settings by an earlier sign-in
        // cannot be confirmed unseen.
        _areYouSure.SetActive(false);
    }

    public void OnClick(PlayerAccountDetailsUIItem row)
    {
        _serverAccount.SetSelected(row.IsServer);
        _localAccount.SetSelected(!row.IsServer);
        // The third card gets OnClickFinal, which is empty, so clicking it leaves the choice
        // alone.
        _accountToUse.Init(Chosen(row.IsServer), row.IsServer, OnClickFinal);
        Settings.TargetAccountUsageIsServer = row.IsServer;
        _consequence.Says(row.IsServer ? "FW_Account/SureOfSignIn" : "FW_Account/SureOfDevice");
        _areYouSure.SetActive(true);
    }

    /// <summary>The chosen account's row only shows the choice.</summary>
    public void OnClickFinal(PlayerAccountDetailsUIItem row) { }

    public void _FinalizeOption()
    {
        NetworkChatHandler.ClosedConnection = true;
        NetworkChatHandler.Disconnect();
        PlayfabDataManager.LocalPlayerPlayfabID = Chosen(Settings.TargetAccountUsageIsServer).PlayFabId;
        // Both accounts are passed, whichever was chosen, because the cooldown check of a later
        // sign-in looks at the link time of the account entered and then at that of the one left.
        PlayfabDataManager.Instance.UpdateFacebookLinkTime(_serverAccount.PlayfabId);
        PlayfabDataManager.Instance.UpdateFacebookLinkTime(_localAccount.PlayfabId);
        FacebookLoginPanel.ShowProcessing();
        // The outcome goes to the callback that LoginFacebook was given, not to this popup.
        Settings.ReplaceAccounts();
    }

    private static PlayerPlayfabData Chosen(bool isServer) =>
        isServer ? Settings.ServerPlayerPlayfabData! : Settings.LocalPlayerPlayfabData;
}
