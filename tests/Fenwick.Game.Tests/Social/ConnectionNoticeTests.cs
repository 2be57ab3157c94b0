namespace Fenwick.Game.Tests.Social;

public sealed class ConnectionNoticeTests : SocialMenuTest
{
    /// <summary>
    /// Trying again asks for the chat before the login, so that the chat is on its way back within the second after the
    /// press; asked for only once the login is in and has settled, it would still be down half a second later.
    /// </summary>
    [Fact]
    public void Trying_again_connects_the_chat_before_it_logs_in_again()
    {
        NetworkChatHandler.Instance.AdjustChatClientLogics();
        Wires.StepUntil(() => NetworkChatHandler.IsConnected);
        // The chat drops, and stays down until something asks for it.
        NetworkChatHandler.ClosedConnection = true;
        NetworkChatHandler.Disconnect();
        Wires.StepUntil(() => !NetworkChatHandler.IsConnected);
        NetworkChatHandler.ClosedConnection = false;
        // A player who has played before gets the reconnection, not a restart.
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.UserCreatedVersion, "1");
        MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: true);
        Wires.Step(2);

        Stage.FindAll<PopupRenderViewMonoInternetConnection>().Single()._ResetGame();
        Wires.Step(90);
        Assert.NotEqual(ChatState.Disconnected, NetworkChatHandler.Instance.ChatClient!.State);
    }
}
