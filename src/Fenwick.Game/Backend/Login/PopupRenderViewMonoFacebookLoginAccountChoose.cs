namespace Fenwick.Game.Backend.Login;

/// <summary>Lets the player keep either this device's account or the one that his sign-in belongs to.</summary>
public sealed class PopupRenderViewMonoFacebookLoginAccountChoose : PopupRenderViewMono
{
    private PlayerAccountDetailsUIItem _serverAccount = null!;
    private PlayerAccountDetailsUIItem _localAccount = null!;
    private SceneObject _areYouSure = null!;
    private Label _accountToUse = null!;

    private static FacebookLoginSettings Settings => FacebookLoginSettings.Instance;

    public static PopupRenderViewMonoFacebookLoginAccountChoose Build() =>
        Ui.Build<PopupRenderViewMonoFacebookLoginAccountChoose>(popup =>
            Ui.Dialog(
                    "FW_Account/Choose",
                    popup.ClosePopup,
                    Ui.Paragraph("FW_Account/ChooseText", color: Palette.Quiet),
                    Ui.Row(
                        popup._serverAccount = PlayerAccountDetailsUIItem.Build(
                            "FW_Account/OfSignIn",
                            () => popup.Choose(isServer: true)
                        ),
                        popup._localAccount = PlayerAccountDetailsUIItem.Build(
                            "FW_Account/OfDevice",
                            () => popup.Choose(isServer: false)
                        )
                    ),
                    Ui.Column(
                            popup._accountToUse = Ui.Paragraph(),
                            Ui.Actions(Ui.Button("FW_Account/Confirm", popup._FinalizeOption, ButtonStyle.Action))
                        )
                        .Stretch()
                        .Hidden()
                        .AsObject(out popup._areYouSure)
                )
                .Width(976)
        );

    public override void Init(PopupData data)
    {
        base.Init(data);
        _serverAccount.Init(Settings.ServerPlayerPlayfabData!);
        _localAccount.Init(Settings.LocalPlayerPlayfabData);
    }

    private void Choose(bool isServer)
    {
        Settings.TargetAccountUsageIsServer = isServer;
        _serverAccount.SetSelected(isServer);
        _localAccount.SetSelected(!isServer);
        _accountToUse.Says(isServer ? "FW_Account/SureOfSignIn" : "FW_Account/SureOfDevice");
        _areYouSure.SetActive(true);
    }

    private void _FinalizeOption()
    {
        _areYouSure.SetActive(false);
        FacebookLoginPanel.ShowProcessing();
        Settings.ReplaceAccounts();
    }
}
