/*
 * Builds the account panel and hands its parts to the fields that the rest of the class works
 * with. Each message popup is prepared once as a handler whose title and note are fixed here,
 * while its two lines are written by Enqueue when it is queued. Each sign-in service gets two
 * rows, one for the linked and one for the unlinked state, and EditPanels shows one of the two.
 * Both rows of a pair call the same method, which decides between signing in and signing out.
 */
namespace Fenwick.Game.Backend.Login;

public sealed partial class FacebookLoginPanel
{
    /// <summary>
    /// Shared by the name and password fields, so changing it moves both limits.
    /// </summary>
    private const int FieldLimit = 40;

    public static FacebookLoginPanel Build() =>
        Ui.Build<FacebookLoginPanel>(panel =>
        {
            panel._loginSuccessPopup = Message("LoginSuccess", "FW_Account/Linked");
            panel._loginSuccessPopupWithReward = Message("LoginSuccessWithReward", "FW_Account/Linked");
            // The only message here with a note: the restart warning stays fixed below whichever
            // line AccountReplacement fills in.
            panel._loginSuccessWillGoLoading = Message(
                "LoginWillRestart",
                "FW_Account/Linked",
                "FW_Account/WillRestart"
            );
            panel._unlinkSuccessPopup = Message("UnlinkSuccess", "FW_Account/SignedOut");
            panel._unlinkErrorPopup = Message("UnlinkError", "FW_Account/NotSignedOut");
            panel._loginErrorPopup = Message("LoginError", "FW_Account/Failed");
            // Not made by Message, because its prefab is the account choice view rather than
            // AccountMessageView; it is also queued without texts.
            panel._accountChoosePopup = new()
            {
                Name = "AccountChoose",
                PopupData = new()
                {
                    PopupName = "AccountChoose",
                    AnalyticName = "AccountChoose",
                    Type = PopupType.SystemMessage,
                    Prefab = PopupRenderViewMonoFacebookLoginAccountChoose.Build,
                },
            };
            return Ui.Column(
                    Ui.Paragraph("FW_Account/Intro", color: Palette.Quiet),
                    panel._name = Ui.Field("FW_Account/Name", FieldLimit),
                    panel._password = Ui.Field("FW_Account/Password", FieldLimit)
                        .With(field => field.Content = TextContent.Password),
                    Ui.Divider(),
                    Unlinked("FW_Account/Social", "FW_Account/SignIn", ButtonStyle.Action, panel.LoginOrLogout)
                        .AsObject(out panel._unlinkedFacebookPanel),
                    Linked("FW_Account/Social", "FW_Account/SignOut", panel.LoginOrLogout)
                        .AsObject(out panel._linkedFacebookPanel),
                    Unlinked("FW_Account/Platform", "FW_Account/Link", ButtonStyle.Plain, panel.LoginOrLogoutApple)
                        .AsObject(out panel._unlinkedApplePanel),
                    Linked("FW_Account/Platform", "FW_Account/Unlink", panel.LoginOrLogoutApple)
                        .AsObject(out panel._linkedApplePanel)
                )
                .Stretch();
        });

    /// <summary>A message whose title is its own, and whose two lines the panel fills: a greeting or a headline, then the detail.</summary>
    private static PopupDataHandler Message(string name, string title, string? note = null) =>
        new()
        {
            Name = name,
            PopupData = new()
            {
                PopupName = name,
                AnalyticName = name,
                Type = PopupType.SystemMessage,
                Prefab = () => AccountMessageView.Build(title, note),
            },
        };

    /// <summary>
    /// The press action is shared with the linked row, so the label is only text: the method checks
    /// the sign-in state itself when pressed.
    /// </summary>
    private static UiRect Unlinked(string kind, string action, ButtonStyle style, Action onClick) =>
        Ui.Setting(
            kind,
            Ui.Badge("FW_Account/NotLinked", Palette.Raised),
            Ui.Button(action, onClick, style).Width(220)
        );

    private static UiRect Linked(string kind, string action, Action onClick) =>
        Ui.Setting(kind, Ui.Badge("FW_Account/Linked", Palette.Good), Ui.Button(action, onClick).Width(220));
}
