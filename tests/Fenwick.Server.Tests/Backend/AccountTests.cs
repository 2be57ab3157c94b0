/*
 * Exercises accounts through a running test server: logins by device secret and by identity, bans,
 * session expiry, access rules, storage limits and display names. One backend fixture serves the
 * whole class, so its clock, title data and accounts carry over from test to test, and each test
 * makes new players to stay independent. Most tests act through a player's client and compare the
 * error or cloud answer, then read the state back. The last test builds an older SQLite database
 * by hand and checks what opening it does to the stored names.
 */
using Fenwick.Server.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Fenwick.Server.Tests.Backend;

public sealed class AccountTests(TestBackend server) : IClassFixture<TestBackend>
{
    [Fact]
    public void A_device_makes_its_account_once_and_only_its_secret_opens_it()
    {
        // Both players use this one secret, so the second login must find the account that the
        // first one made. A player with another secret gets another id.
        var secret = DeviceSecret.New();
        var first = new TestPlayer(server.Host.Address, secret).Login().Result!;
        var player = new TestPlayer(server.Host.Address, secret);
        var again = player.Login().Result!;

        Assert.Matches("^[0-9A-F]{16}$", first.PlayFabId);
        Assert.Equal((true, false, first.PlayFabId), (first.NewlyCreated, again.NewlyCreated, again.PlayFabId));
        Assert.NotEqual(first.PlayFabId, server.NewPlayer().Id);
        // A new account starts with 50 HC and 5000 SC among seven currencies, and with an empty
        // inventory.
        Assert.Equal(
            (50, 5000, 7),
            (player.Balance("HC"), player.Balance("SC"), player.Info.UserVirtualCurrency.Count)
        );
        Assert.Empty(player.Info.UserInventory);
    }

    [Fact]
    public void An_identity_carries_an_account_to_another_device_and_no_secret_is_stored()
    {
        var secret = DeviceSecret.New();
        var (first, second) = (server.NewPlayer(), new TestPlayer(server.Host.Address, secret).LoggedIn());
        // Taken before the identity login moves this client to the first account, so that the
        // later call can still name the account being left.
        var left = second.Id;
        var identity = new IdentityLogin(IdentityProvider.Social, "Marta", "correct horse");
        var guess = identity with { Password = "wrong horse" };

        // This has to run before the link below, as only an identity that no account holds answers
        // AccountNotFound.
        Assert.Equal(BackendErrorCode.AccountNotFound, first.Failure(Routes.LoginWithIdentity, identity));
        first.Get(Routes.LinkIdentity, new(identity, ForceLink: true));
        // The password is checked before the force flag counts: a wrong one is refused even with
        // ForceLink set, while the right one without it is told AlreadyLinked.
        Assert.Equal(BackendErrorCode.WrongPassword, second.Failure(Routes.LoginWithIdentity, guess));
        Assert.Equal(BackendErrorCode.WrongPassword, second.Failure(Routes.LinkIdentity, new(guess, ForceLink: true)));
        Assert.Equal(
            BackendErrorCode.AlreadyLinked,
            second.Failure(Routes.LinkIdentity, new(identity, ForceLink: false))
        );

        // The name was linked as "Marta", so this login also shows that case does not matter in
        // identity names.
        second.Get(Routes.LoginWithIdentity, identity with { Name = "marta" });
        Assert.Equal(CloudAnswers.Success, second.Call("RequestUpdatePlayerDataLinkFacebook", new { PlayerId = left }));
        // Binds this device's secret to the account now logged in. A fresh client with the same
        // secret must then land in the first account, not in the one the secret made.
        second.Await<BackendResult>((ok, fail) => second.Client.LinkDevice("shown-id", forceLink: true, ok, fail));
        Assert.Equal(first.Id, new TestPlayer(server.Host.Address, secret).LoggedIn().Id);

        // Turns the device, identity and session rows into one text, so that a single search per
        // secret covers every column of the three tables.
        var stored = server.Host.Backend.Database.Read(db =>
            WireJson.Write(new object[] { db.Devices.ToList(), db.Identities.ToList(), db.Sessions.ToList() })
        );
        Assert.All(
            [secret, identity.Password, second.Client.SessionToken!],
            text => Assert.DoesNotContain(text, stored)
        );
    }

    [Fact]
    public async Task A_ban_ends_the_session_and_tells_its_reason_until_it_runs_out()
    {
        var player = server.NewPlayer();
        await server.Host.Ban(player.Id, "Cheating", server.Clock.Now.UtcDateTime.AddDays(1));

        // The ban takes effect on the session already open; the next login then carries the reason
        // as the only key of the error details.
        Assert.Equal(BackendErrorCode.NotAuthenticated, player.Failure(Routes.Time, new()));
        var error = player.Login().Error!;
        Assert.Equal((BackendErrorCode.AccountBanned, "Cheating"), (error.Error, error.ErrorDetails!.Single().Key));
        // Moves the clock exactly to the end of the ban, which shows that the end itself is no
        // longer banned. The clock belongs to the fixture, so it stays moved for later tests.
        server.Clock.Now += TimeSpan.FromDays(1);
        player.LoggedIn();
    }

    [Fact]
    public void The_last_request_before_a_long_absence_still_counts_once()
    {
        var player = server.NewPlayer();
        // The same request object is sent before and after the absence, so the second call is a
        // repeat and not a new purchase.
        var spend = new CloudRequest
        {
            FunctionName = "RequestSpendCurrency",
            FunctionParameter = new { CurrencyType = "HC", CurrencyAmount = 10 },
        };
        player.Call(spend);

        server.Clock.Now += TimeSpan.FromDays(60);
        player.LoggedIn().Call(spend);

        // 50 - 10 = 40. Had the repeat been charged too, 30 would be left.
        Assert.Equal(40, player.Balance("HC"));
    }

    [Fact]
    public void A_session_expires()
    {
        var player = server.NewPlayer();
        // Exactly the configured number of days, so a session has already ended at its limit and
        // not only after it.
        server.Clock.Now += TimeSpan.FromDays(server.Options.SessionDays);
        Assert.Equal(BackendErrorCode.NotAuthenticated, player.Failure(Routes.Time, new()));
    }

    [Fact]
    public void Nobody_writes_to_another_account_or_reads_its_private_keys()
    {
        var (owner, other) = (server.NewPlayer(), server.NewPlayer());
        // Diary is written without a permission and Motto with Permission 1; the reads below show
        // that only the second is visible to another player.
        owner.Call("UpdatePlayerData", new { Data = new { Diary = "private" } });
        owner.Call("UpdatePlayerData", new { Data = new { Motto = "2030-01-01T00:00:00+02:00" }, Permission = 1 });
        owner.Call("AddTagHandler", new { Tag = "Sub" });
        // A snapshot of all the owner's info, compared after the attempts, so that a call which
        // answers NotAllowed but still changes something is caught.
        var before = WireJson.Write(owner.Info);

        // One parameter object holds the fields for all the functions below, with the owner named
        // both as player and as clan, so that each call is refused for its target.
        var attempt = new
        {
            PlayerId = owner.Id,
            ClanId = owner.Id,
            Data = new { Diary = "mine" },
            Tag = "Sub",
            CurrencyType = "SC",
            CurrencyAmount = 1,
            ContentData = new[] { new { ItemId = "Gem", Count = 1 } },
            Statistics = new StatisticUpdate[] { new("Elo", 1) },
        };
        string[] functions =
        [
            "UpdatePlayerData",
            "AddTagHandler",
            "RemoveTag",
            "RequestCollectRewards",
            "BuyItemWithCurrency",
            "UpdateClanStatistics",
            "RequestUpdatePlayerDataLinkFacebook",
        ];
        Assert.All(functions, function => Assert.Equal(CloudAnswers.NotAllowed, other.Call(function, attempt)));

        Assert.Equal(before, WireJson.Write(owner.Info));
        // Single proves that Diary is withheld, and the value shows that text which looks like a
        // date comes back unchanged, offset included.
        var (key, record) = Assert.Single(other.Get(Routes.ReadData, new(owner.Id, DataStore.ReadOnly)).Data);
        Assert.Equal(("Motto", "2030-01-01T00:00:00+02:00"), (key, record.Value));
        Assert.Equal("title.7A3E2.Sub", other.Get(Routes.Profile, new(owner.Id)).PlayerProfile.Tags.Single().TagValue);
    }

    [Fact]
    public void Stored_data_is_bounded_for_each_value_and_for_the_account()
    {
        var player = server.NewPlayer();
        // Writes one value of the given length under the key and returns the server's answer.
        string Write(string key, int length) =>
            player.Call("UpdatePlayerData", new { Data = new Dictionary<string, string> { [key] = new('x', length) } });

        Assert.Equal(CloudAnswers.DataTooLarge, Write("whole", 100_001));
        // Each part is at the limit for one value. Ten of them make 1,000,000 characters, which
        // fills the account, so the eleventh is refused.
        var answers = Enumerable.Range(0, 11).Select(key => Write($"part{key}", 100_000)).ToList();
        Assert.Equal([.. Enumerable.Repeat(CloudAnswers.Success, 10), CloudAnswers.DataTooLarge], answers);
        // Rewriting a key in a full account succeeds because the new value replaces the old one in
        // the sum: 1,000,000 - 100,000 + 100,000.
        Assert.Equal(CloudAnswers.Success, Write("part3", 100_000));
        Assert.Equal(1_000_000, player.Info.UserReadOnlyData.Values.Sum(record => record.Value.Length));
    }

    [Theory]
    [InlineData("Applicant", false, false)]
    [InlineData("Member", true, false)]
    [InlineData("Leader", true, true)]
    public async Task A_clan_is_written_by_role(string role, bool statistics, bool data)
    {
        var (clan, player) = (server.NewPlayer(), server.NewPlayer());
        // A clan is an account whose friend entry for a player carries the role as its tag.
        // Neither write may change that tag, as the last assertion checks.
        await server.Host.Edit(clan.Id, account => account.SetFriend(player.Id, role));

        Assert.Equal(
            statistics,
            player.Call(
                "UpdateClanStatistics",
                new { ClanId = clan.Id, Statistics = new StatisticUpdate[] { new("ClanMemberCount", 3) } }
            ) == CloudAnswers.Success
        );
        Assert.Equal(
            data,
            player.Call("UpdatePlayerData", new { PlayerId = clan.Id, Data = new { ClanPublicSettings = "{}" } })
                == CloudAnswers.Success
        );
        Assert.Equal([role], clan.Get(Routes.Friends, new()).Friends.Single().Tags);
    }

    /// <summary>
    /// A null expectation means the name is accepted. The escaped cases cover invisible characters,
    /// which are refused, and lookalikes of "Taken" in full-width, mathematical and Cyrillic
    /// letters, which count as the same name.
    /// </summary>
    [Theory]
    [InlineData("TAKEN", BackendErrorCode.NameNotAvailable)]
    [InlineData("ab", BackendErrorCode.InvalidParams)]
    [InlineData("<size=900%>Big", BackendErrorCode.InvalidParams)]
    [InlineData("xDarnx", BackendErrorCode.ProfaneDisplayName)]
    [InlineData(" Marta ", null)]
    [InlineData("Tak\u200Ben", BackendErrorCode.InvalidParams)]
    [InlineData("\u200B\u200E\u200F\u2066\u202E", BackendErrorCode.InvalidParams)]
    [InlineData("\u3164\u3164\u3164", BackendErrorCode.InvalidParams)]
    [InlineData("\uFF34\uFF41\uFF4B\uFF45\uFF4E", BackendErrorCode.NameNotAvailable)]
    [InlineData("\U0001D413aken", BackendErrorCode.NameNotAvailable)]
    [InlineData("\u0422\u0430ken", BackendErrorCode.NameNotAvailable)]
    [InlineData("\uFF44\uFF41\uFF52\uFF4E it", BackendErrorCode.ProfaneDisplayName)]
    public void Display_names_are_plain_and_unique(string name, BackendErrorCode? expected)
    {
        // The word is matched without regard to case and inside longer words: "xDarnx" is refused
        // for "darn".
        server.Host.Content.TitleData["v0.2_DebugSettingsData"] = """{ "BannedWords": ["darn"] }""";
        // Makes sure somebody holds "Taken". The answer is ignored, since an earlier case on the
        // shared backend may have given the name away already.
        server.NewPlayer().Failure(Routes.DisplayName, new("Taken"));
        Assert.Equal(expected, server.NewPlayer().Failure(Routes.DisplayName, new(name)));
    }

    [Fact]
    public async Task Names_kept_before_the_rules_were_tightened_get_their_keys_and_the_later_lookalike_gives_way()
    {
        var path = Path.Combine(server.Folder, "old-names", "fenwick.db");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new DbContextOptionsBuilder<GameDb>().UseSqlite($"Data Source={path}").Options;
        await using (var db = new GameDb(options))
        {
            // Stops at this migration, so that the rows below are stored before the later ones
            // run.
            await db.GetService<IMigrator>().MigrateAsync("20261226121632_Accounts");
            var created = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
            // By index: a plain name, the same with a zero-width space, the same with a full-width
            // Z, only invisible characters, and "Marta" with a zero-width space inside.
            string[] names = ["Zed33749C", "Zed337\u200B49C", "\uFF3Aed33749c", "\u200B\u200E\u200F", "Mar\u200Bta"];
            // The old keys are merely upper-cased, so the lookalikes still have distinct ones.
            // Each row is a day younger than the one before, which makes index 0 the earliest
            // holder.
            for (var i = 0; i < names.Length; i++)
                db.Add(
                    new AccountRow
                    {
                        Id = $"{i}",
                        EntityId = $"{i}",
                        DisplayName = names[i],
                        NameKey = names[i].ToUpperInvariant(),
                        Created = created.AddDays(i),
                    }
                );
            await db.SaveChangesAsync();
        }
        // Pooled connections outlive the context and keep the file open, so they are closed before
        // the database is opened again.
        SqliteConnection.ClearAllPools();

        using var database = Database.Open(path);
        // Rows 0, 1 and 2 all reduce to "zed33749c": the earliest keeps it and the others lose
        // name and key. Row 3 has nothing visible left, and row 4 is cleaned to "Marta".
        Assert.Equal(
            [("Zed33749C", "zed33749c"), (null, null), (null, null), (null, null), ("Marta", "marta")],
            database.Read(db =>
                db.Accounts.OrderBy(row => row.Id)
                    .Select(row => ValueTuple.Create(row.DisplayName, row.NameKey))
                    .ToList()
            )
        );
    }
}
