using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// Two players, each logged in to another instance of the server over one PostgreSQL and one Redis, become friends,
/// make a party, play a match together and talk in the party's chat. Then the second one's instance stops while he
/// spends; he starts his game again on the first instance, finds all that the server had acknowledged and his spend
/// made once, and his party takes him back.
/// </summary>
internal sealed class TwoInstancesJourney : Journey
{
    private const int Price = 100;

    public override string Name => "two-instances";
    public override int Players => 2;
    public override int Instances => 2;

    public override int InstanceOf(int player, int launch) => launch == 0 ? player : 0;

    private static PlayfabSocializeSettings Social => PlayfabSocializeSettings.Instance;
    private static string Own => PlayfabDataManager.LocalPlayerPlayfabID;

    protected internal override async Task Play()
    {
        foreach (var line in new[] { "disconnect from chat handler", "OnPlayfabError", "had error while initializing" })
            ExpectError(line);
        if (Launch == 1)
        {
            await Carry();
            return;
        }
        await ReachHome();
        await Until(() => NetworkChatHandler.IsConnected);
        var ids = await Exchange("ids", Own);
        var other = ids[1 - Me];
        await Befriend(other);
        await PlayTogether(other);
        await Talk();

        // What the server has acknowledged is what the second player must find again.
        await Until(() => PlayfabFunctionHandler.IsIdle);
        if (Me == 1)
        {
            Share("before", await Holdings(Own));
            Share("friend", other);
        }
        await Meet("acknowledged");
        if (Me == 0)
            await StopServer(1);
        await Meet("stopped");

        if (Me == 1)
        {
            // A spend made while the server is away waits on the device for whichever instance comes next.
            PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, -Price, sendEvent: true);
            PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, Price);
            await See("No connection");
            await Relaunch(kill: true);
        }
        await Meet("carried on");
        await Until(() => PartyLobby is { PlayersInGroup.Count: 2 });
    }

    /// <summary>The second player, on the first instance now.</summary>
    private async Task Carry()
    {
        var before = await Shared<Dictionary<string, int>>("before");
        await ReachHome();
        await Until(() => PlayfabFunctionHandler.IsIdle && NetworkChatHandler.IsConnected);
        var after = await Holdings(Own);
        Assert.Equal(before["SC"] - Price, after["SC"]);
        Assert.Equal(before.Where(pair => pair.Key != "SC"), after.Where(pair => pair.Key != "SC"));
        await See($"{before["SC"] - Price:N0}");
        // His party is still there, on the other instance's chat, and asks him back.
        var other = await Shared<string>("friend");
        await See("asks you to join the party", within: 30);
        await Click("Join");
        await Until(() => PartyLobby?.GetPlayer(other)?.RoomInvitationStatus == RoomInvitationStatus.Leader);
        Assert.Equal(FriendRequestStatus.Approve, Social.FindFriend(other)?.RequestStatu);
        await Meet("carried on");
    }

    /// <summary>His balances, and his items by the uses left.</summary>
    private Task<Dictionary<string, int>> Holdings(string account) =>
        OnServer(
            account,
            static (server, id) =>
                server.Inspect(
                    id,
                    player =>
                        player
                            .Wallet.All()
                            .Concat(
                                player
                                    .Inventory.Instances()
                                    .Select(item => KeyValuePair.Create(item.ItemId, item.RemainingUses ?? 1))
                            )
                            .GroupBy(pair => pair.Key, pair => pair.Value)
                            .ToDictionary(group => group.Key, group => group.Sum())
                )
        );

    /// <summary>The first asks by id, and the second accepts, each on his own instance.</summary>
    private async Task Befriend(string other)
    {
        await Click("Friends");
        if (Me == 0)
        {
            await Click<TextField>();
            await Type(other);
            await Click("Add friend");
            await Until(() => Social.FindFriend(other)?.RequestStatu == FriendRequestStatus.SendedRequest);
        }
        await Meet("asked");
        if (Me == 1)
        {
            await Until(() => Social.FindFriend(other)?.RequestStatu == FriendRequestStatus.Request);
            await Click("Requests");
            await Click("Accept");
            await Click("Friends");
        }
        await Until(() => Social.FindFriend(other)?.RequestStatu == FriendRequestStatus.Approve);
        await Until(() => Social.FindFriend(other)!.Statu.Value == FriendStatu.Online);
        await See("Online");
        await Meet("friends");
        await GoHome();
    }

    /// <summary>A line in the party's chat crosses from one instance to the other.</summary>
    private async Task Talk()
    {
        if (Me == 0)
        {
            await Click<TextField>();
            await Type("Hello from the other instance");
            await Click("Send");
        }
        await See("Hello from the other instance");
        await Meet("heard");
    }

    private async Task PlayTogether(string other)
    {
        // Home holds an invitation back while it runs its own flow of popups.
        await Click("Friends");
        await Meet("in friends");
        if (Me == 0)
        {
            await Click("Party");
            await Until(() => PartyLobby is { PlayersInGroup.Count: 1 });
            await Click($"Invite {other}");
        }
        else
        {
            await See("asks you to join the party", within: 30);
            await Click("Join");
        }
        await Until(() => PartyLobby is { PlayersInGroup.Count: 2 });
        await Meet("together");
        if (Me == 0)
        {
            await ChoosePrivateRoom();
            await Until(() => PartyLobby!.GetPlayer(other)!.Statu.Value == FriendStatu.InLobby);
            await Click("Start");
        }
        await Until(() => IsPlaying, within: 60);
        // One room, on one relay, whichever instance each asked for it.
        var runner = NetworkConnectionHandler.Instance.Runner!;
        await Until(() => Enumerable.Range(1, RelayLimits.MaxPlayers).Any(player => runner.AccountOf(player) == other));
        await Meet("playing");
        await LeaveMatch();
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow), within: 60);
        await Meet("back in the party");
    }
}
