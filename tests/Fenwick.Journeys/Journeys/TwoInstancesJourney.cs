using Fenwick.Journeys.Harness;

namespace Fenwick.Journeys.Journeys;

/// <summary>
/// Two players, each logged in to another instance of the server over one PostgreSQL and one Redis, become friends,
/// make a party, play a match together and talk in the party's chat. The second instance runs in a process of its own,
/// and is killed while the second player spends, with the spend's transaction under way in the database. The first
/// player's instance then counts that player as gone, tells his friend so, and hands the match's room to its own
/// relay; the second player
/// starts his game again on the first instance, finds all that the server had acknowledged and his spend made once,
/// and his party takes him back.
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

    /// <summary>Each instance listens for matches on the port of its address.</summary>
    private int OwnRelay => Host.Setup.Server.Port;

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
        var room = await PlayTogether(other);
        await Talk();

        // What the server has acknowledged is what the second player must find again.
        await Until(() => PlayfabFunctionHandler.IsIdle);
        var relays = await Exchange("relays", OwnRelay);
        if (Me == 1)
        {
            Share("before", await Holdings(Own));
            Share("friend", other);
        }
        // The room went to the relay of whoever asked first, and stays there while that instance runs.
        Assert.Equal(relays[1], await RelayOf(room));
        await Meet("acknowledged");

        if (Me == 1)
        {
            await CutServer(1, Own);
            PlayfabLocalLayer.Instance.ModifyCurrency(CurrencyTypes.SoftCurrency, -Price, sendEvent: true);
            PlayfabDataManager.Instance.RequestSpendCurrency(CurrencyTypes.SoftCurrency, Price);
            await See("No connection");
            await Frames(30);
            Shot("killed");
        }
        await Meet("killed");
        if (Me == 0)
            await SeeGone(other, room, await Shared<Dictionary<string, int>>("before"));
        await Meet("gone");
        if (Me == 1)
            await Relaunch(kill: true);
        await Meet("carried on");
        await Until(() => PartyLobby is { PlayersInGroup.Count: 2 });
    }

    /// <summary>
    /// What the killed instance left in Redis counts for nothing once its mark has lapsed: the first instance tells
    /// its player that his friend went offline, and gives the room that the other held to the next who asks for it.
    /// </summary>
    private async Task SeeGone(string other, string room, Dictionary<string, int> before)
    {
        // The spend died with its transaction, so nothing of it was stored.
        Assert.Equal(before, await Holdings(other));
        await Until(() => Social.FindFriend(other)!.Statu.Value == FriendStatu.Offline);
        await Frames(30);
        Shot("gone");
        Assert.Equal(OwnRelay, await RelayOf(room));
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
        // His party is still there, on the other instance's chat, asks him back, and is his to lead again.
        var other = await Shared<string>("friend");
        await See("asks you to join the party", within: 30);
        await Click("Join");
        await Until(() =>
            PartyLobby?.GetPlayer(Own)?.RoomInvitationStatus == RoomInvitationStatus.Leader
            && PartyLobby.GetPlayer(other)?.RoomInvitationStatus == RoomInvitationStatus.InLobby
        );
        Assert.Equal(FriendRequestStatus.Approve, Social.FindFriend(other)?.RequestStatu);
        await Frames(30);
        Shot("carried-on");
        await Meet("carried on");
    }

    /// <summary>The port of the relay that holds the room, as the game asks for it before it joins.</summary>
    private async Task<int> RelayOf(string room)
    {
        int? port = null;
        BackendClient.Current.FindRelay(room, relay => port = relay?.Port ?? 0);
        await Until(() => port is not null);
        return port!.Value;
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

    /// <summary>Returns the name of the match's room.</summary>
    private async Task<string> PlayTogether(string other)
    {
        // Home holds an invitation back while it runs its own flow of popups.
        await Click("Friends");
        await Meet("in friends");
        // The second player leads, so that the room goes to his instance's relay.
        if (Me == 1)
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
        // Short enough to play through to its end.
        Shorten(GameModeSettings.Instance.GetGameMode(GameModeIdConverting.TeamDeathMatch)!, 20);
        if (Me == 1)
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
        // The match runs to its podium; a private room's players go back to the party from there.
        await Until(() => CanClick("Continue"), within: 60);
        Shot("match-played");
        await Click("Continue");
        await Until(() => WindowSettings.Instance.IsWindowExist(WindowTypes.LobbyWindow), within: 60);
        // A new level, when the match brought one, is celebrated over the party once it has settled.
        await Seconds(3);
        if (WindowSettings.Instance.IsWindowExist(WindowTypes.LevelUpWindow))
            await PassLevelUp();
        await Meet("back in the party");
        return runner.RoomName;
    }
}
