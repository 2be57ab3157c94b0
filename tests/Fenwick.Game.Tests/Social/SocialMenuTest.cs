using Fenwick.Game.Tests.Backend;
using Account = Fenwick.Server.Accounts.Account;

namespace Fenwick.Game.Tests.Social;

/// <summary>Base of a test on the home screen, logged in to a real server where other players can be made.</summary>
public abstract class SocialMenuTest : BackendGameTest
{
    protected SocialMenuTest()
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
    }

    protected static string NewAccount()
    {
        var id = Account.NewId();
        Server.Backend.Write(null, "test", call => Account.Create(call, id, default)).GetAwaiter().GetResult();
        return id;
    }

    /// <summary>The texts of the toasts on screen.</summary>
    protected static List<string> Toasts() =>
        [
            .. Stage
                .FindAll<ToastFrame>()
                .SelectMany(toast => toast.Object.GetAllInChildren<Label>())
                .Select(label => label.Text),
        ];
}
