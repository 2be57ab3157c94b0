/*
 * Checks how friend requests are sent, accepted and removed, and that each step keeps the lists of
 * both players in line. The tests act through the game's calls and then compare both lists as
 * short texts. Where a state has to exist without a request, they edit an account directly on the
 * host, which writes one side only. The server is shared by the tests of the class, so each makes
 * new players of its own.
 */
namespace Fenwick.Server.Tests.Backend;

public sealed class FriendTests(TestBackend server) : IClassFixture<TestBackend>
{
    /// <summary>
    /// The first tag holds the state of the entry. Two friends give "id1:Approve id2:Request", and
    /// an empty list gives an empty string.
    /// </summary>
    private static string States(TestPlayer player) =>
        string.Join(
            " ",
            player.Get(Routes.Friends, new()).Friends.Select(entry => $"{entry.FriendPlayFabId}:{entry.Tags[0]}")
        );

    [Fact]
    public void A_request_accepted_and_removed_edits_both_lists()
    {
        var (a, b) = (server.NewPlayer(), server.NewPlayer());
        var send = new { FriendPlayFabId = b.Id, AddFriendLocal = true };

        Assert.Equal(CloudAnswers.Success, a.Call("SendFriendRequestToRemote", send));
        // One call writes two entries that mirror each other: the sender's says SendedRequest, the
        // receiver's says Request.
        Assert.Equal(($"{b.Id}:SendedRequest", $"{a.Id}:Request"), (States(a), States(b)));
        var tags = b.Get(Routes.Friends, new()).Friends.Single().Tags;
        // The second tag carries the other player's title account id behind the prefix T_.
        Assert.Equal("T_" + a.Info.AccountInfo.TitleInfo.TitlePlayerAccount.Id, tags[1]);

        // Only the receiver may accept; otherwise a sender could approve its own request.
        Assert.Equal(CloudAnswers.NotAllowed, a.Call("AcceptFriendRequest", new { FriendPlayFabId = b.Id }));
        Assert.Equal(CloudAnswers.Success, b.Call("AcceptFriendRequest", new { FriendPlayFabId = a.Id }));
        Assert.Equal(($"{b.Id}:Approve", $"{a.Id}:Approve"), (States(a), States(b)));
        Assert.Equal(CloudAnswers.NotAllowed, a.Call("SendFriendRequestToRemote", send));

        // Either side may end the friendship: here it is the one who accepted, and the entry goes
        // from both lists.
        Assert.Equal(CloudAnswers.Success, b.Call("RequestRemoveFriend", new { FriendPlayFabId = a.Id }));
        Assert.Equal(("", ""), (States(a), States(b)));
    }

    [Fact]
    public void A_strangers_forged_calls_change_nothing()
    {
        var (a, b, stranger) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        a.Call("SendFriendRequestToRemote", new { FriendPlayFabId = b.Id, AddFriendLocal = true });
        // A request is left pending, so that there is a state which a forged accept or remove
        // could damage.
        var before = (States(a), States(b));

        // The stranger has no entry with either player, so nothing can be accepted or removed. The
        // last call is a player befriending itself.
        Assert.All(
            [
                stranger.Call("AcceptFriendRequest", new { FriendPlayFabId = a.Id }),
                stranger.Call("AcceptFriendRequest", new { FriendPlayFabId = b.Id }),
                stranger.Call("RequestRemoveFriend", new { FriendPlayFabId = a.Id }),
                stranger.Call("RequestRemoveFriend", new { FriendPlayFabId = b.Id }),
                a.Call("SendFriendRequestToRemote", new { FriendPlayFabId = a.Id, AddFriendLocal = true }),
            ],
            answer => Assert.Equal(CloudAnswers.NotAllowed, answer)
        );
        Assert.Equal(
            CloudAnswers.UnknownAccount,
            stranger.Call(
                "SendFriendRequestToRemote",
                new { FriendPlayFabId = "NOBODY0000000000", AddFriendLocal = true }
            )
        );
        Assert.Equal(before, (States(a), States(b)));
        Assert.Empty(States(stranger));
    }

    [Fact]
    public async Task Clan_entries_are_no_friendships()
    {
        var (clan, player) = (server.NewPlayer(), server.NewPlayer());
        // This writes the clan's list only; the player's own list stays empty.
        await server.Host.Edit(clan.Id, account => account.SetFriend(player.Id, "Member"));

        Assert.Equal(CloudAnswers.NotAllowed, player.Call("RequestRemoveFriend", new { FriendPlayFabId = clan.Id }));
        Assert.Equal(
            CloudAnswers.NotAllowed,
            player.Call("SendFriendRequestToRemote", new { FriendPlayFabId = clan.Id, AddFriendLocal = true })
        );
        // The Member entry must survive both calls; a request that got through would have replaced
        // or removed it.
        Assert.Equal(["Member"], clan.Get(Routes.Friends, new()).Friends.Single().Tags);
    }

    [Fact]
    public async Task A_full_list_takes_no_more_requests()
    {
        var player = server.NewPlayer();
        var others = Enumerable.Range(0, 26).Select(_ => server.NewPlayer()).ToList();
        // The list is filled to its limit of 25 by direct edits, which leaves the 26th player for
        // the request.
        foreach (var other in others.Take(25))
            await server.Host.Edit(player.Id, account => account.SetFriend(other.Id, "Approve"));

        Assert.Equal(
            CloudAnswers.NotAllowed,
            player.Call("SendFriendRequestToRemote", new { FriendPlayFabId = others[25].Id, AddFriendLocal = true })
        );
        // The refusal must come before either list is written, or the receiver would hold a
        // request that the sender's list lacks.
        Assert.Empty(States(others[25]));
    }
}
