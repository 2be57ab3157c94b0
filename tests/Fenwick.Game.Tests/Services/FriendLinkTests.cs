/*
 * Opens "add me" links against a test server and checks the outcome on both sides: the request
 * status the client holds and the tags the server stored for the other account. NewAccount writes
 * the other player straight into the backend, Open builds and opens the link, and Settle lets the
 * outstanding work finish before the final asserts. The tests differ in whether the friends list
 * was fetched before the link was opened.
 */
using Fenwick.Game.Tests.Backend;
using Account = Fenwick.Server.Accounts.Account;

namespace Fenwick.Game.Tests.Services;

/// <summary>What opening a friend's "add me" link sends, before and after the friends list has arrived.</summary>
public sealed class FriendLinkTests : BackendGameTest
{
    public FriendLinkTests() => TutorialSettings.Instance.IsTutorialsFinished = true;

    private static string NewAccount(string name)
    {
        var id = Account.NewId();
        Server
            .Backend.Write(null, "test", call => Account.Create(call, id, default).Row.DisplayName = name)
            .GetAwaiter()
            .GetResult();
        return id;
    }

    private static void Open(string id)
    {
        var kind = BrambleDynamicLinkManager.Instance.AllDynamicLinks.OfType<DynamicLinkAddMeAsFriend>().Single().ID;
        BrambleDynamicLinkManager.OpenLink($"fenwick://link?UniqueId={kind}&PlayfabId={id}&DisplayName=Linked");
    }

    [Fact]
    public void A_link_opened_before_the_friends_arrive_asks_for_them_and_sends_once_they_come()
    {
        var bee = NewAccount("Bee");
        Open(bee);
        Assert.False(PlayfabSocializeSettings.Instance.ReadyForSendingRequest);
        Assert.Equal(FriendRequestStatus.None, PlayerFriendData.Find(bee).RequestStatu);

        Settle();

        Assert.Equal(FriendRequestStatus.SendedRequest, PlayerFriendData.Find(bee).RequestStatu);
        // Single demands exactly one friend entry on the other account, while Take(1) compares its
        // first tag and ignores later ones.
        Assert.Equal(["Request"], Server.Inspect(bee, account => account.Friends().Single().Tags.Take(1).ToList()));
    }

    [Fact]
    public void Once_the_friends_are_ready_a_link_sends_at_once_and_takes_no_name_from_the_link()
    {
        PlayfabSocializeSettings.Instance.RefreshFriendList();
        Settle();
        var bee = NewAccount("Bee");

        Open(bee);
        // This is read before Settle, so a positive count shows that the call went out during Open
        // and was not put off.
        Assert.True(BackendClient.Current.InFlight > 0);
        Assert.NotEqual("Linked", PlayerFriendData.Find(bee).PlayerReferance.DisplayName);
        Settle();

        Assert.Equal(FriendRequestStatus.SendedRequest, PlayerFriendData.Find(bee).RequestStatu);
        Assert.Equal(["Request"], Server.Inspect(bee, account => account.Friends().Single().Tags.Take(1).ToList()));
    }
}
