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

    /// <summary>
    /// A call that fails while the notice reconnects gives the player his buttons back three seconds later, rather than
    /// once the chat's own wait has run out; with the chat down that wait would hold them back three seconds more.
    /// </summary>
    [Fact]
    public void A_call_that_fails_during_the_reconnection_brings_the_buttons_back()
    {
        Prefs.Plain.SetString(Marrow_Library.PlayerPrefs.UserCreatedVersion, "1");
        MainMenuFlowSettings.Instance.ShowNoConnectionPopup(forceToOpen: true);
        Wires.Step(2);
        var notice = Stage.FindAll<PopupRenderViewMonoInternetConnection>().Single();
        int ShownButtons() => notice.Object.GetAllInChildren<Button>().Count(button => button.Object.ActiveInHierarchy);
        var shown = ShownButtons();
        try
        {
            Server.ChatOpen = false;
            notice._ResetGame();
            Wires.StepUntil(() => PopupRenderViewMonoInternetConnection.Reconnecting == notice);
            Assert.True(ShownButtons() < shown);

            // The call may wait in the queue behind what the reconnection sent, so the three seconds count from its
            // failure. The answer is made while the frames stand still between two steps.
            float? failed = null;
            Wire.Answer = (path, answer) =>
            {
                if (path != Routes.Function.Path)
                    return answer;
                failed ??= Clock.Time;
                return new(System.Net.HttpStatusCode.ServiceUnavailable)
                {
                    Content = new StringContent(
                        WireJson.Write(new BackendError { Error = BackendErrorCode.ServiceUnavailable })
                    ),
                };
            };
            var sent = Clock.Time;
            PlayfabDataManager.RequestUpdatePlayerCustomData(
                new Dictionary<string, string?> { ["Note"] = "x" },
                _ => { }
            );
            Wires.StepUntil(() => ShownButtons() == shown);
            Assert.NotNull(failed);
            // The chat's wait would have held the buttons back until six seconds after the reconnection began.
            Assert.InRange(Clock.Time - failed.Value, 2.9f, 3.5f);
            Assert.InRange(Clock.Time - sent, 2.9f, 5.5f);
        }
        finally
        {
            Server.ChatOpen = true;
            Wire.Answer = (_, answer) => answer;
        }
        TakeErrors();
    }
}
