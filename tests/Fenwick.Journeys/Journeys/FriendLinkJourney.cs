using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// The first player shares his friend link from the friends window, without a picture; the second pastes it into his
/// settings' link box, which sends the first a friend request that reaches him.
/// </summary>
internal sealed class FriendLinkJourney : LinkJourney
{
    public override string Name => "friend-link";
    public override int Players => 2;

    private static PlayfabSocializeSettings Friends => PlayfabSocializeSettings.Instance;

    protected internal override async Task Play()
    {
        await ReachHome();
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", PlayfabDataManager.LocalPlayerPlayfabID);
        var other = ids[1 - Me];
        if (Me == 0)
        {
            await Click("Friends");
            await Click("Share my link");
            await Until(() => BrambleDynamicLinkManager.IsLink(LinkIn(Input.Clipboard)));
            await See("Your link is on the clipboard");
            // Once the loading window that the share opened has gone.
            await Until(() => !WindowSettings.Instance.IsWindowExist(WindowTypes.LoadingWindow));
            await Seconds(0.5f);
            CheckLayout();
            Shot("shared");
            Assert.Empty(
                Directory.Exists(ScreenshotSharing.Directory) ? Directory.GetFiles(ScreenshotSharing.Directory) : []
            );
            await Exchange("link", LinkIn(Input.Clipboard));
        }
        else
        {
            var link = (await Exchange("link", ""))[0];
            // A new player's friends have not come yet: the link waits for them.
            Assert.False(Friends.ReadyForSendingRequest);
            await OpenInSettings(link);
            await Until(() => Friends.FindFriend(other)?.RequestStatu == FriendRequestStatus.SendedRequest);
        }
        await Meet("asked");

        if (Me == 0)
        {
            await Until(() => Friends.FindFriend(other)?.RequestStatu == FriendRequestStatus.Request, within: 20);
            await GoHome();
            await Click("Friends");
            await See("Friend requests");
            await Seconds(0.5f);
            CheckLayout();
            Shot("asked");
        }
    }
}
