namespace Fenwick.Game.Backend.Login;

public sealed partial class FacebookLoginPanel
{
    private const int FieldLimit = 40;

    public static FacebookLoginPanel Build() =>
        Ui.Build<FacebookLoginPanel>(panel =>
            Ui.Column(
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
                .Stretch()
        );

    private static UiRect Unlinked(string kind, string action, ButtonStyle style, Action onClick) =>
        Ui.Setting(
            kind,
            Ui.Badge("FW_Account/NotLinked", Palette.Raised),
            Ui.Button(action, onClick, style).Width(220)
        );

    private static UiRect Linked(string kind, string action, Action onClick) =>
        Ui.Setting(kind, Ui.Badge("FW_Account/Linked", Palette.Good), Ui.Button(action, onClick).Width(220));
}
