using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Social;

public sealed class ClanServiceTests : BackendGameTest
{
    private static PlayfabClanSettings Clans => PlayfabClanSettings.Instance;

    public ClanServiceTests()
    {
        LoadPlayer();
        SetUpAccount(account => account.Wallet.Add("HC", 200));
    }

    private (ClanData? Clan, string? Error) Found(string name, string tag)
    {
        (ClanData? Clan, string? Error) outcome = default;
        PlayfabClanSettings.CreateNewClan(
            name,
            tag,
            "We fly at night",
            2,
            0,
            ClanVisiblityTypes.Open,
            clan => outcome.Clan = clan,
            error => outcome.Error = error
        );
        Settle();
        return outcome;
    }

    [Fact]
    public void A_founder_stays_himself_and_leads_the_clan_that_the_server_lists()
    {
        var before = OnServer(account => account.Wallet["HC"]);
        var name = Unique("Owls");
        var (clan, error) = Found(name, "OWL");

        Assert.Null(error);
        Assert.NotNull(clan);
        Assert.Equal(PlayerId, BackendClient.Current.AccountId);
        Assert.Equal(before - 100, OnServer(account => account.Wallet["HC"]));
        Assert.Contains("title.7A3E2." + clan.GetPlayerTitleTag, PlayfabLocalLayer.Instance.Tags);
        Assert.Same(clan, PlayfabClanSettings.GetClan(clan.Id));
        Assert.Equal((int)ClanRoles.Leader, clan.RoleOf(PlayerId));
        Assert.Equal(
            ["Leader"],
            Server.Inspect(
                clan.Id,
                account => account.Friends().Single(friend => friend.FriendPlayFabId == PlayerId).Tags
            )
        );

        // Loaded afresh, the clan reads back as the founder set it up.
        clan.SharedGroupData.Clear();
        (clan.Name, clan.Description) = ("", "");
        ClanData? loaded = null;
        Assert.True(PlayfabClanSettings.UpdateClanData(clan, result => loaded = result, null));
        Settle();
        Assert.Same(clan, loaded);
        Assert.Equal((name, "We fly at night", 2, 20), (clan.Name, clan.Description, clan.IconIndex, clan.MemberLimit));
        Assert.True(clan.UserInventoryReceived);
        Assert.Equal(0, clan.ClanBank[CurrencyTypes.SoftCurrency]);
    }

    [Theory]
    [InlineData("Dot.Owls", "FW_Info/Playfab/Errors/InvalidParams")]
    [InlineData("taken", "FW_Info/Playfab/Errors/NameNotAvailable")]
    public void A_refused_founding_says_why_and_costs_nothing(string name, string term)
    {
        if (name == "taken")
            TakeName(name = Unique("Taken"));
        var before = OnServer(account => account.Wallet["HC"]);

        var (clan, error) = Found(name, "OWL");

        Assert.Null(clan);
        Assert.Equal(Loc.Get(term), error);
        Assert.Equal(before, OnServer(account => account.Wallet["HC"]));
    }

    [Fact]
    public void A_clan_that_the_server_no_longer_has_is_taken_from_the_local_player()
    {
        var (clan, _) = Found(Unique("Parliament"), "OWP");
        Clans.LocalPlayerClan = clan;
        Settle();
        Manager.DeletePlayer(clan!.Id);
        Settle();

        clan.SharedGroupData.Clear();
        PlayfabClanSettings.UpdateClanData(clan, null, null);
        Settle();

        Assert.Null(Clans.LocalPlayerClan);
        Assert.DoesNotContain(PlayfabLocalLayer.Instance.Tags, tag => tag.Contains(clan.Id, StringComparison.Ordinal));
    }

    private static string Unique(string name) => name + " " + Fenwick.Server.Accounts.Account.NewId()[..6];

    /// <summary>Another account takes a name, as a second player would.</summary>
    private static void TakeName(string name) =>
        Server
            .Backend.Write(
                null,
                "test",
                call =>
                {
                    var row = Fenwick
                        .Server.Accounts.Account.Create(call, Fenwick.Server.Accounts.Account.NewId(), default)
                        .Row;
                    (row.DisplayName, row.NameKey) = (name, Fenwick.Server.Accounts.DisplayNames.KeyOf(name));
                    return row.Id;
                }
            )
            .GetAwaiter()
            .GetResult();
}
