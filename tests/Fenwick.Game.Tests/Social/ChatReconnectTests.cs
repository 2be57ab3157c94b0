/*
 * Drives the chat handler through lost and restored connections against the test server, stepping
 * time until the handler reports the state each test needs. One test measures when the popup
 * appears after a loss, the other looks into the handler's private waiting list. Both start with
 * AdjustChatClientLogics and wait for the connection, since nothing can be lost before that.
 */
using System.Reflection;

namespace Fenwick.Game.Tests.Social;

public sealed class ChatReconnectTests : SocialMenuTest
{
    private static NetworkChatHandler Chat => NetworkChatHandler.Instance;

    /// <summary>
    /// The popup answers how the chat stands ten seconds after it was lost: a connection that came back and went again in
    /// between does not push it further off.
    /// </summary>
    [Fact]
    public void The_no_connection_popup_comes_ten_seconds_after_a_loss_that_a_short_return_did_not_heal()
    {
        Chat.AdjustChatClientLogics();
        Wires.StepUntil(() => NetworkChatHandler.IsConnected);
        NetworkChatHandler.Disconnect();
        Wires.StepUntil(() => !NetworkChatHandler.IsConnected);
        var lost = Clock.UtcNow;
        Wires.StepUntil(() => NetworkChatHandler.IsConnected);
        try
        {
            // With the server shut, the handler cannot come back a second time, so the popup's
            // wait can run out.
            Server.ChatOpen = false;
            Wires.StepUntil(() => !NetworkChatHandler.IsConnected);
            // The return and the second loss must both fall inside the ten seconds, or this case
            // is not being tested. A wait restarted by a second loss at 4 seconds, for example,
            // would end at 14 and miss the range below.
            Assert.True(Clock.UtcNow - lost < TimeSpan.FromSeconds(8));

            Wires.StepUntil(() => Stage.FindAll<PopupRenderViewMonoInternetConnection>().Any());
            Assert.InRange((Clock.UtcNow - lost).TotalSeconds, 10, 11);
        }
        finally
        {
            Server.ChatOpen = true;
        }
    }

    [Fact]
    public void A_player_added_while_the_chat_is_up_is_watched_at_once_and_one_added_while_it_is_down_waits_once()
    {
        // The field's value is the handler's own list and not a copy, so players added later show
        // up in it without reading the field again.
        var waiting =
            (List<string>)
                typeof(NetworkChatHandler)
                    .GetField("_addedFriendsForOfflineAdding", BindingFlags.Instance | BindingFlags.NonPublic)!
                    .GetValue(Chat)!;
        Chat.AdjustChatClientLogics();
        Wires.StepUntil(() => NetworkChatHandler.IsConnected);

        NetworkChatHandler.AddFriend("AAAAAAAAAAAAAAAA");
        Assert.Empty(waiting);

        // Set before disconnecting so that the handler stays down; in the test above, a Disconnect
        // without it is followed by a new connection.
        NetworkChatHandler.ClosedConnection = true;
        NetworkChatHandler.Disconnect();
        Wires.StepUntil(() => !NetworkChatHandler.IsConnected);
        NetworkChatHandler.AddFriend("BBBBBBBBBBBBBBBB");
        NetworkChatHandler.AddFriend("BBBBBBBBBBBBBBBB");
        Assert.Equal(["BBBBBBBBBBBBBBBB"], waiting);
    }
}
