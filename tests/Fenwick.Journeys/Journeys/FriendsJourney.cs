using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// One player asks the other by id and is accepted; both see the friendship and each other online. The first reports
/// the second, which blocks him too, and the second ends the friendship, which both lists then agree on.
/// </summary>
internal sealed class FriendsJourney : Journey
{
    public override string Name => "friends";
    public override int Players => 2;

    private static PlayfabSocializeSettings Friends => PlayfabSocializeSettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", PlayfabDataManager.LocalPlayerPlayfabID);
        var other = ids[1 - Me];
        await Talk();
        await Click("Friends");
        await See("Your id");
        // The id beside it goes to the clipboard, for a friend to paste.
        await Click("Copy id");
        Assert.Equal(PlayfabDataManager.LocalPlayerPlayfabID, Input.Clipboard);
        await See("Copied");
        if (Me == 0)
        {
            await Click<TextField>();
            await Type(other.ToLowerInvariant());
            await Click("Add friend");
            await Until(() => Friends.FindFriend(other)?.RequestStatu == FriendRequestStatus.SendedRequest);
            await See("Waiting for an answer");
        }
        await Meet("asked");

        if (Me == 1)
        {
            await Until(() => Friends.FindFriend(other)?.RequestStatu == FriendRequestStatus.Request);
            // Above the friends, the request waits with its own answer; under Requests, in its row.
            await See("Friend requests");
            var window = await Find<SocializeWindow>();
            Assert.Equal(other, Assert.Single(window.RequestRows).Details!.PlayfabId);
            Shot("request-above");
            await Click("Requests");
            Assert.Equal(SocializeWindowPanelTypes.Requests, Friends.SocializeWindowPanelType);
            Assert.False(Shows("Friend requests"));
            await See("Wants to be your friend");
            CheckLayout();
            Shot("request");
            await Click("Accept");
            await Click("Friends");
        }
        await Until(() => Friends.FindFriend(other)?.RequestStatu == FriendRequestStatus.Approve);
        await See("1/25");
        await See("Online");
        CheckLayout();
        Shot("friends");
        await Meet("friends");

        if (Me == 0)
        {
            await Click("Player actions");
            // The actions open beside the button that asked for them, and the click that opened them leaves them open.
            await Until(() => FriendDataPopupUI.Instance is { IsShowing: true });
            await See("Report");
            CheckLayout();
            Shot("report");
            await Click("Report");
            await Until(() => NetworkChatHandler.Instance.IsUserBlocked(other));
            await See("has been reported");
            Assert.False(FriendDataPopupUI.Instance!.IsShowing);
        }
        await Meet("reported");

        if (Me == 1)
        {
            await Click("Player actions");
            await Click("Remove");
            await See("from your friends?");
            Shot("remove");
            CheckLayout();
            await Click("Yes, remove");
        }
        await Until(() => Friends.FindFriend(other) == null);
        await See("0/25");
        await Agree("lists", Friends.Friends.Count);
    }

    /// <summary>A line in the global chat reaches the other player under the name that the server knows him by.</summary>
    private async Task Talk()
    {
        await Click("Chat");
        await See("Chat rules");
        await Click("I agree");
        await See("Say hello");
        await Meet("in chat");
        await Seconds(1);
        if (Me == 0)
        {
            // The chat opens with the cursor in its box.
            Assert.IsType<TextField>(Focus.Current);
            await Type("Hello from the yard");
            await Click("Send");
        }
        await See("Hello from the yard");
        var shown = await Exchange("names", PlayfabLocalLayer.Instance.DisplayName);
        await See(shown[0]);
        CheckLayout();
        Shot("chat");
        // The first Escape leaves the box that the chat opened in, the second the chat.
        await Press(Key.Escape);
        Assert.Null(Focus.Current);
        await Press(Key.Escape);
        await See("Friends");
    }
}
