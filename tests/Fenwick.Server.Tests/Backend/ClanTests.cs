/*
 * Drives the clan functions of a running server through the calls of test players and reads the
 * outcome back the same way. Found sets up a clan with its founder as leader, Act sends the
 * functions that deal with one member, and ClanData, Roles and Statistic take apart the one answer
 * that describes a clan. The tests are inherited by two nested classes, which differ only in the
 * backend they are given. Tests of one class share its database and clock, so each makes new
 * players and clans of its own and asserts only on those.
 */
using Newtonsoft.Json.Linq;

namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs over both kinds of database.</summary>
public abstract class ClanTests(TestBackend server)
{
    /// <summary>
    /// xUnit does not run an abstract class, so the inherited tests run only through the nested
    /// classes, here with a backend that lives for the whole class. A test added to ClanTests
    /// therefore has to pass on both databases.
    /// </summary>
    public sealed class OverSqlite(TestBackend server) : ClanTests(server), IClassFixture<TestBackend>;

    public sealed class OverPostgres(PostgresBackend server) : ClanTests(server), IClassFixture<PostgresBackend>;

    /// <summary>
    /// The skill has to be in the server's catalog. The tests below rely on its prices there: 500
    /// SC for a week and 60 SC for a day.
    /// </summary>
    private const string Skill = "clan_skill_dmg_rifle";

    /// <summary>Sets a clan up as its founder's game does, and answers its id.</summary>
    private string Found(TestPlayer founder, string name, int visibility = 0)
    {
        // Founding costs more than a new player owns: without these 100 HC the answer is
        // NotEnoughCurrency, as the test of refused names shows.
        server.Host.Edit(founder.Id, account => account.Wallet.Add("HC", 100)).GetAwaiter().GetResult();
        var id = founder.Call("RegisterClan", new { DisplayName = name });
        // A refusal comes back as text in the same place as the id, so the pattern stops the test
        // here and not in some later call with a useless id.
        Assert.Matches("^[0-9A-F]{16}$", id);
        StatisticUpdate[] statistics =
        [
            new("ClanMemberCount", 1),
            new("ClanMemberLimit", 20),
            new("ClanPoint", 1),
            new("ClanLeagueIndex", 0),
            new("ClanVisibility", visibility),
        ];
        // Needs a name of at least three characters, or the range throws. "Kestrel Crew" gives
        // KES, from which the clan's tag C_KES_0 is made.
        var tag = name[..3].ToUpperInvariant();
        // The elements are evaluated from top to bottom, so all five calls have been made before
        // the first answer is checked. The founder joins as Leader last, which means that the four
        // calls before it have to pass while the clan does not list him yet.
        string[] answers =
        [
            founder.Call("UpdateClanStatistics", new { ClanId = id, Statistics = statistics }),
            founder.Call("AddTagHandler", new { Tag = $"C_{tag}_0", PlayerId = id }),
            founder.Call("AddTagHandler", new { Tag = MemberTag(id, tag, name), PlayerId = founder.Id }),
            founder.Call("UpdatePlayerData", new { PlayerId = id, Data = new { ClanPublicSettings = "{}" } }),
            founder.Call(
                "ClanAddMember",
                new
                {
                    TargetPlayer = founder.Id,
                    ClanId = id,
                    Role = "Leader",
                }
            ),
        ];
        Assert.All(answers, answer => Assert.Equal(CloudAnswers.Success, answer));
        return id;
    }

    /// <summary>
    /// The tag that a member carries in his own profile, made of the clan's id, short tag and name.
    /// Tests that look for leftovers of a clan search the tags for the id, which this form and the
    /// one in Act both contain.
    /// </summary>
    private static string MemberTag(string id, string tag, string name) => $"C_{id}_{tag}_0_{name}";

    /// <summary>
    /// The answer is a JSON array of strings that are mostly JSON themselves, so callers parse the
    /// element they need a second time. For a clan that does not exist the answer is plain text, on
    /// which the parser throws.
    /// </summary>
    private static string[] ClanData(TestPlayer reader, string id) =>
        JArray.Parse(reader.Call("GetAllClanData", new { ClanId = id })).Values<string>().ToArray()!;

    /// <summary>
    /// Maps each player in the clan's list to the first of his tags, which holds his role.
    /// ToDictionary throws on a repeated key, so a player listed twice fails the test as well.
    /// </summary>
    private static Dictionary<string, string> Roles(TestPlayer reader, string id) =>
        JObject.Parse(ClanData(reader, id)[1])["Friends"]!.ToDictionary(
            friend => (string)friend["FriendPlayFabId"]!,
            friend => (string)friend["Tags"]![0]!
        );

    /// <summary>
    /// A statistic that is absent reads as 0, so a test cannot tell a missing value from a stored
    /// zero by this method.
    /// </summary>
    private static int Statistic(TestPlayer reader, string id, string name) =>
        (int?)
            JObject.Parse(ClanData(reader, id)[0])["Statistics"]!
                .FirstOrDefault(stat => (string)stat["StatisticName"]! == name)
                ?["Value"]
        ?? 0;

    /// <summary>
    /// Sends one set of arguments to all functions about a member, whether they use them or not.
    /// Role stays null for those that need none, and the X parts of the tag are mere filler around
    /// the clan's id.
    /// </summary>
    private static string Act(TestPlayer actor, string function, string clanId, string target, string? role = null) =>
        actor.Call(
            function,
            new
            {
                TargetPlayer = target,
                ClanId = clanId,
                Role = role,
                Tag = "C_" + clanId + "_X_0_X",
                ClanPlayerTag = "",
            }
        );

    /// <summary>
    /// The reader belongs to no clan, so this also shows that a clan's texts are open to outsiders.
    /// </summary>
    [Fact]
    public void A_founded_clan_reads_as_six_texts_and_an_unknown_one_is_not_found()
    {
        var founder = server.NewPlayer();
        var id = Found(founder, "Kestrel Crew");
        var reader = server.NewPlayer();

        var parts = ClanData(reader, id);
        Assert.Equal(6, parts.Length);
        Assert.Equal(new() { [founder.Id] = "Leader" }, Roles(reader, id));
        // Found sent the tag as C_KES_0; it reads back with the title's prefix in front.
        Assert.Equal("title.7A3E2.C_KES_0", JArray.Parse(parts[2]).Single().ToString());
        Assert.Contains("ClanPublicSettings", parts[3]);
        Assert.DoesNotContain(founder.Id, parts[4]);
        Assert.Equal((1, 20), (Statistic(reader, id, "ClanMemberCount"), Statistic(reader, id, "ClanMemberLimit")));
        // A player's id belongs to an existing profile but to no clan, and has to get the same
        // answer as an id that nobody has.
        Assert.Equal("CLAN NOT FOUND", reader.Call("GetAllClanData", new { ClanId = reader.Id }));
        Assert.Equal("CLAN NOT FOUND", reader.Call("GetAllClanData", new { ClanId = "NOBODY0000000000" }));
        // The board is asked on behalf of another id and still has to list this clan. Contains is
        // used because clans of other tests in the same database may be listed too.
        Assert.Contains(
            id,
            reader.Call("GetClanCountryLeaderBoard", new { ClanId = "0000000000000001", StartPosition = 0 })
        );
    }

    /// <summary>
    /// The path of a record repeats the country and the clan's id from its body. The test covers
    /// who may write a record, that path and body must agree, and how a query sorts and limits the
    /// list.
    /// </summary>
    [Fact]
    public void Members_keep_their_clans_record_in_a_country_list_that_reads_back_by_index_up_to_a_value()
    {
        var (first, second, stranger) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        var (a, b) = (Found(first, "Nightjars"), Found(second, "Swift Wings"));
        // Path, id and country are separate parameters so that the refused writes below can make
        // them contradict each other.
        static RealtimeWrite Record(string path, string id, int index, string country = "NZ") =>
            new(
                path,
                new JObject
                {
                    ["a1"] = "Anyone",
                    ["a3"] = id,
                    ["a8"] = country,
                    ["JoinableClanLeagueIndex"] = index,
                }.ToString()
            );
        // Answers the names of the children in the order the server sent them, which is what the
        // assertions on sorting compare. A stranger does the reading, so no membership is needed
        // for it.
        string[] Read(double endAt, int last) =>
            [
                .. JObject
                    .Parse(
                        stranger
                            .Get(
                                Routes.RealtimeRead,
                                new RealtimeQuery("clansNZ", "JoinableClanLeagueIndex", endAt, last)
                            )
                            .Json
                    )
                    .Properties()
                    .Select(child => child.Name),
            ];

        // Failure answers null when the call succeeds. The second write has to replace the first:
        // had the index stayed at 255, the queries up to 2 would leave this clan out.
        Assert.Null(first.Failure(Routes.RealtimeWrite, Record("clansNZ/" + a, a, 255)));
        Assert.Null(first.Failure(Routes.RealtimeWrite, Record("clansNZ/" + a, a, 2)));
        Assert.Null(second.Failure(Routes.RealtimeWrite, Record("clansNZ/" + b, b, 1)));
        // A stranger and the leader of another clan are not authorized; a body whose id or country
        // contradicts the path is invalid. The third write is wrong in both ways, as its sender is
        // not in the clan of the path either, and is answered as invalid.
        Assert.Equal(
            [
                BackendErrorCode.NotAuthorized,
                BackendErrorCode.NotAuthorized,
                BackendErrorCode.InvalidParams,
                BackendErrorCode.InvalidParams,
            ],
            new[]
            {
                stranger.Failure(Routes.RealtimeWrite, Record("clansNZ/" + a, a, 0)),
                first.Failure(Routes.RealtimeWrite, Record("clansNZ/" + b, b, 0)),
                first.Failure(Routes.RealtimeWrite, Record("clansNZ/" + b, a, 0)),
                first.Failure(Routes.RealtimeWrite, Record("clansNZ/" + a, a, 0, "US")),
            }
        );

        // The indexes are 1 for b and 2 for a. Up to 2 gives both in rising order, a limit of one
        // keeps the highest, and up to 1 drops a. These are exact lists, so another test of this
        // class that writes records under NZ would break them.
        Assert.Equal([b, a], Read(2, 10));
        Assert.Equal([a], Read(2, 1));
        Assert.Equal([b], Read(1, 10));
        // Neither a path without a country nor this sort key is accepted, even for mere reading.
        Assert.Equal(
            BackendErrorCode.InvalidParams,
            stranger.Failure(Routes.RealtimeRead, new RealtimeQuery("clans", "a2", 0, 10))
        );
    }

    /// <summary>
    /// The first two names fail on a character and on length: two letters are fewer than the three
    /// that Found cuts its tag from. The third is a good name and gets as far as the price, which a
    /// new player cannot pay.
    /// </summary>
    [Theory]
    [InlineData("Dot.Clan", "BAD NAME")]
    [InlineData("ab", "BAD NAME")]
    [InlineData("Plenty Of Gold", CloudAnswers.NotEnoughCurrency)]
    public void A_clan_name_that_would_break_its_tags_is_refused(string name, string answer) =>
        Assert.Equal(answer, server.NewPlayer().Call("RegisterClan", new { DisplayName = name }));

    /// <summary>
    /// Every refused call is sent by a plain member and by a stranger, and both get the same
    /// answer. Calls that a plain member may make are tried by the stranger alone.
    /// </summary>
    [Fact]
    public void Members_below_co_leader_cannot_run_the_clan_and_strangers_change_nothing()
    {
        var (leader, member, other, stranger) = (
            server.NewPlayer(),
            server.NewPlayer(),
            server.NewPlayer(),
            server.NewPlayer()
        );
        var id = Found(leader, "Magpie Gang");
        Assert.Equal(CloudAnswers.Success, Act(member, "ClanAddMember", id, member.Id, "Member"));
        Assert.Equal(CloudAnswers.Success, Act(other, "ClanAddMember", id, other.Id, "Member"));
        string State() =>
            WireJson.Write(
                (Roles(leader, id), ClanData(leader, id)[0], leader.Get(Routes.Profile, new(id)).PlayerProfile)
            );
        // Taken once both members have joined, so that only the refused calls lie between this
        // reading and the one at the end.
        var before = State();

        foreach (var actor in new[] { member, stranger })
        {
            Assert.All(
                [
                    Act(actor, "ClanRemoveMember", id, other.Id),
                    Act(actor, "ClanChangeMemberRole", id, other.Id, "Elder"),
                    Act(actor, "ClanChangeMemberRole", id, actor.Id, "Elder"),
                    Act(actor, "ClanAcceptMember", id, other.Id),
                    actor.Call("DeleteClan", new { ClanId = id }),
                    actor.Call(
                        "UpdateClanStatistics",
                        new { ClanId = id, Statistics = new StatisticUpdate[] { new("ClanVisibility", 2) } }
                    ),
                    actor.Call(
                        "UpdateClanStatistics",
                        new { ClanId = id, Statistics = new StatisticUpdate[] { new("ClanMemberLimit", 100) } }
                    ),
                    actor.Call("UpdatePlayerData", new { PlayerId = id, Data = new { ClanPublicSettings = "{}" } }),
                    actor.Call("AddTagHandler", new { Tag = "C_BAD_1", PlayerId = id }),
                    actor.Call(
                        "ClanUpgradeSkill",
                        new
                        {
                            SkillId = Skill,
                            ClanId = id,
                            CurrencyType = "HC",
                        }
                    ),
                    actor.Call(
                        "ClanExpirationTimeAddSkill",
                        new
                        {
                            SkillId = Skill,
                            WeekOrDay = "Weekly",
                            ClanId = id,
                        }
                    ),
                ],
                answer => Assert.Equal(CloudAnswers.NotAllowed, answer)
            );
        }
        // Other tests here let a plain member read the bank, donate and invite, so these calls are
        // not in the loop above. The last one names the true leader with his true role and is
        // refused because of who sends it.
        Assert.All(
            [
                stranger.Call("ClanGetInventory", new { ClanId = id }),
                stranger.Call(
                    "ClanGrantItem",
                    new
                    {
                        ItemId = "CL",
                        ClanId = id,
                        CustomData = new { LoT = "1" },
                    }
                ),
                stranger.Call(
                    "ClanDonate",
                    new
                    {
                        CurrencyType = "SC",
                        CurrencyAmount = 500,
                        ClanId = id,
                        IsAdWatching = true,
                    }
                ),
                Act(stranger, "ClanAddMember", id, member.Id, "InvitedPlayer"),
                Act(stranger, "ClanAddMember", id, leader.Id, "Leader"),
            ],
            answer => Assert.Equal(CloudAnswers.NotAllowed, answer)
        );
        Assert.Equal(before, State());
    }

    /// <summary>
    /// Follows a from Member to Leader and b up to Elder and back. The calls build on each other:
    /// each expected answer depends on the roles that the calls before it left.
    /// </summary>
    [Fact]
    public void Roles_move_one_step_by_the_table_and_a_leaving_leader_hands_over_first()
    {
        var (leader, a, b) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        var id = Found(leader, "Heron Watch");
        Act(a, "ClanAddMember", id, a.Id, "Member");
        Act(b, "ClanAddMember", id, b.Id, "Member");

        // Member to CoLeader would skip Elder. The same promotion passes below in two calls.
        Assert.Equal(CloudAnswers.NotAllowed, Act(leader, "ClanChangeMemberRole", id, a.Id, "CoLeader"));
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanChangeMemberRole", id, a.Id, "Elder"));
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanChangeMemberRole", id, a.Id, "CoLeader"));
        // A co-leader promotes a member, but cannot touch another co-leader.
        Assert.Equal(CloudAnswers.Success, Act(a, "ClanChangeMemberRole", id, b.Id, "Elder"));
        // b is an Elder here. A co-leader may lower him to Member again but not raise him to his
        // own rank.
        Assert.Equal(CloudAnswers.NotAllowed, Act(a, "ClanChangeMemberRole", id, b.Id, "CoLeader"));
        Assert.Equal(CloudAnswers.Success, Act(a, "ClanChangeMemberRole", id, b.Id, "Member"));

        // A leader cannot leave while he leads. Once he has made a the Leader, the very same call
        // succeeds, and Roles then shows a as the only Leader.
        Assert.Equal(CloudAnswers.NotAllowed, Act(leader, "ClanRemoveMember", id, leader.Id));
        Assert.Equal(CloudAnswers.NotAllowed, Act(a, "ClanChangeMemberRole", id, b.Id, "Leader"));
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanChangeMemberRole", id, a.Id, "Leader"));
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanRemoveMember", id, leader.Id));

        Assert.Equal(new() { [a.Id] = "Leader", [b.Id] = "Member" }, Roles(b, id));
        // The founder and two who joined make three, less the one who left.
        Assert.Equal(2, Statistic(b, id, "ClanMemberCount"));
        // Leaving has to clear the player's own profile too, not only the clan's list. The id is
        // searched for inside the tags because the stored tag carries more text around it.
        Assert.DoesNotContain(
            leader.Get(Routes.Profile, new(leader.Id)).PlayerProfile.Tags,
            tag => tag.TagValue.Contains(id, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The clan is founded with visibility 1, where nobody can join directly as a Member, unlike
    /// the clans of the other tests with 0. A player gets in by applying and being accepted, or by
    /// accepting an invitation.
    /// </summary>
    [Fact]
    public void What_a_player_does_for_himself_passes_and_ends_his_own_entry()
    {
        var (leader, applicant, invited) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        var id = Found(leader, "Wren Nest", visibility: 1);
        // Joins the first tags of the player's own friend list, so an empty text means that he has
        // no entry left.
        string OwnEntry(TestPlayer player) =>
            string.Join(",", player.Get(Routes.Friends, new()).Friends.Select(friend => friend.Tags[0]));

        Assert.Equal(CloudAnswers.NotAllowed, Act(applicant, "ClanAddMember", id, applicant.Id, "Member"));
        Assert.Equal(CloudAnswers.Success, Act(applicant, "ClanAddMember", id, applicant.Id, "Applicant"));
        Assert.Equal("Applicant", OwnEntry(applicant));
        Assert.Equal(CloudAnswers.Success, Act(applicant, "ClanDeclineMember", id, applicant.Id));
        Assert.Equal("", OwnEntry(applicant));
        // Applying again after withdrawing has to work. The leader's acceptance then ends the
        // entry in the applicant's list, while the clan's list shows him as Member.
        Act(applicant, "ClanAddMember", id, applicant.Id, "Applicant");
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanAcceptMember", id, applicant.Id));
        Assert.Equal("", OwnEntry(applicant));

        // The applicant is a Member by now, which is enough to invite. The invited player accepts
        // for himself, with no leader involved.
        Assert.Equal(CloudAnswers.Success, Act(applicant, "ClanAddMember", id, invited.Id, "InvitedPlayer"));
        Assert.Equal("InvitedPlayer", OwnEntry(invited));
        Assert.Equal(CloudAnswers.Success, Act(invited, "ClanAcceptMember", id, invited.Id));
        Assert.Equal(CloudAnswers.Success, Act(invited, "ClanRemoveMember", id, invited.Id));

        Assert.Equal(new() { [leader.Id] = "Leader", [applicant.Id] = "Member" }, Roles(leader, id));
        // The count starts at 1, rises with the applicant and the invited player to 3, and falls
        // to 2 when the latter leaves.
        Assert.Equal(2, Statistic(leader, id, "ClanMemberCount"));
    }

    /// <summary>
    /// Players still hold an entry or a tag of the clan when it is gone, and these calls are how
    /// they get rid of them. If they failed with the clan's absence, the leftovers would stay.
    /// </summary>
    [Fact]
    public void A_deleted_clan_still_takes_the_declines_and_removals_that_follow_it()
    {
        var (leader, invited) = (server.NewPlayer(), server.NewPlayer());
        var id = Found(leader, "Bulwark Line");
        Act(leader, "ClanAddMember", id, invited.Id, "InvitedPlayer");

        Assert.Equal(CloudAnswers.Success, leader.Call("DeleteClan", new { ClanId = id }));
        Assert.Equal(CloudAnswers.Success, Act(invited, "ClanDeclineMember", id, invited.Id));
        // In a living clan a leader is refused this call; after the deletion it succeeds and takes
        // the clan's tag off his profile.
        Assert.Equal(CloudAnswers.Success, Act(leader, "ClanRemoveMember", id, leader.Id));
        Assert.Equal("CLAN NOT FOUND", leader.Call("GetAllClanData", new { ClanId = id }));
        Assert.Empty(invited.Get(Routes.Friends, new()).Friends);
        Assert.DoesNotContain(
            leader.Get(Routes.Profile, new(leader.Id)).PlayerProfile.Tags,
            tag => tag.TagValue.Contains(id, StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// Free gifts are limited per donor and currency: SC used up does not block HC, and a second SC
    /// gift passes six hours later. Paid gifts come out of the donor's wallet. The totals are then
    /// checked in the statistics, the bank and the donor's own record.
    /// </summary>
    [Fact]
    public async Task Free_donations_come_once_for_each_button_and_paid_ones_are_summed_on_the_server()
    {
        var (leader, member) = (server.NewPlayer(), server.NewPlayer());
        var id = Found(leader, "Osprey Nine");
        Act(member, "ClanAddMember", id, member.Id, "Member");
        string Donate(TestPlayer donor, string currency, int amount, bool free) =>
            donor.Call(
                "ClanDonate",
                new
                {
                    CurrencyType = currency,
                    CurrencyAmount = amount,
                    ClanId = id,
                    IsAdWatching = free,
                }
            );

        Assert.Equal(CloudAnswers.Success, Donate(member, "SC", 500, free: true));
        Assert.Equal(CloudAnswers.NotAllowed, Donate(member, "SC", 500, free: true));
        Assert.Equal(CloudAnswers.NotAllowed, Donate(member, "SC", 400, free: true));
        Assert.Equal(CloudAnswers.Success, Donate(member, "HC", 10, free: true));
        Assert.Equal(CloudAnswers.Success, Donate(leader, "SC", 100, free: false));
        // The clock belongs to the shared backend and is not put back, so tests that run later
        // start from the advanced time.
        server.Clock.Now += TimeSpan.FromHours(6);
        Assert.Equal(CloudAnswers.Success, Donate(member, "SC", 500, free: true));
        Assert.Equal(CloudAnswers.NotEnoughCurrency, Donate(member, "SC", 100_000, free: false));
        // The clan's gift of a timed reward goes to the bank only once it has been collected.
        Assert.Equal(CloudAnswers.NotAllowed, Donate(member, "SC", 100, free: true));
        // Writes the collected time straight into the account's data in place of a real
        // collection. It opens the gift of 100 for one donation only, as the second try shows.
        await server.Host.Edit(
            member.Id,
            account => account.Data.Set("TimedItemData", """{"FreeClanGold":{"LastCollectedTimeLong":5}}""")
        );
        Assert.Equal(CloudAnswers.Success, Donate(member, "SC", 100, free: true));
        Assert.Equal(CloudAnswers.NotAllowed, Donate(member, "SC", 100, free: true));

        // SC adds up to 500 + 100 + 500 + 100 = 1200, the second 100 being the timed gift. HC had
        // one gift of 10. The refused donations must leave no trace in either.
        Assert.Equal((1200, 10), (Statistic(member, id, "ClanSCDonation"), Statistic(member, id, "ClanHCDonation")));
        var inventory = JObject.Parse(member.Call("ClanGetInventory", new { ClanId = id }));
        Assert.Equal(
            ((int)inventory["VirtualCurrency"]!["SC"]!, (int)inventory["VirtualCurrency"]!["HC"]!),
            (1200, 10)
        );
        // Single also proves that a donor's gifts gather in one record. The member's share is 500
        // + 500 + 100 = 1100, without the 100 that the leader paid.
        var record = inventory["Inventory"]!.Single(item =>
            (string)item["ItemId"]! == "ClanDonation" && (string)item["CustomData"]!["SouP"]! == member.Id
        );
        Assert.Equal("1100", (string)record["CustomData"]!["DonatedSC"]!);
        // Asking for a donation record that exists answers the id of that record instead of adding
        // another. An ordinary item is refused to a member.
        Assert.Equal(
            (string)record["ItemInstanceId"]!,
            member.Call("ClanGrantItem", new { ItemId = "ClanDonation", ClanId = id })
        );
        Assert.Equal(
            CloudAnswers.NotAllowed,
            member.Call("ClanGrantItem", new { ItemId = "CommonChest", ClanId = id })
        );
    }

    /// <summary>
    /// No call here carries a price. The bank gets 500 SC; the upgrade in HC leaves them alone, the
    /// week uses them up, and the upgrade in SC then finds nothing to pay with.
    /// </summary>
    [Fact]
    public void Skills_are_priced_from_the_catalog_whatever_the_game_sends()
    {
        var leader = server.NewPlayer();
        var id = Found(leader, "Thresher Pack");
        leader.Call(
            "ClanDonate",
            new
            {
                CurrencyType = "SC",
                CurrencyAmount = 500,
                ClanId = id,
                IsAdWatching = true,
            }
        );

        Assert.Equal(
            "2",
            leader.Call(
                "ClanUpgradeSkill",
                new
                {
                    SkillId = Skill,
                    ClanId = id,
                    CurrencyType = "HC",
                }
            )
        );
        var end = leader.Call(
            "ClanExpirationTimeAddSkill",
            new
            {
                SkillId = Skill,
                WeekOrDay = "Weekly",
                ClanId = id,
            }
        );
        // DateTime.Parse turns a time with an offset into local time, so it is brought back to UTC
        // before comparing. The comparison is exact, which works because the server counts the
        // week from the test's clock and that clock stands still.
        Assert.Equal(
            server.Clock.Now.UtcDateTime.AddDays(7),
            DateTime.Parse(end, System.Globalization.CultureInfo.InvariantCulture).ToUniversalTime()
        );
        Assert.Equal(
            CloudAnswers.NotEnoughCurrency,
            leader.Call(
                "ClanUpgradeSkill",
                new
                {
                    SkillId = Skill,
                    ClanId = id,
                    CurrencyType = "SC",
                }
            )
        );
        // The bank is empty at this point, yet an unknown skill is reported as unknown and not as
        // too expensive.
        Assert.Equal(
            CloudAnswers.UnknownItem,
            leader.Call(
                "ClanUpgradeSkill",
                new
                {
                    SkillId = "9",
                    ClanId = id,
                    CurrencyType = "SC",
                }
            )
        );
        var inventory = JObject.Parse(leader.Call("ClanGetInventory", new { ClanId = id }));
        Assert.Equal(0, (int)inventory["VirtualCurrency"]!["SC"]!);
        Assert.Equal(2, Statistic(leader, id, "ClanTotalSkillPoint"));
    }

    /// <summary>
    /// Purchases and donations hit the same bank in parallel, so how many purchases succeed differs
    /// from run to run. The assertions therefore check sums that hold for any order.
    /// </summary>
    [Fact]
    public async Task A_clans_bank_never_goes_below_zero_under_donations_and_purchases_at_once()
    {
        var (leader, member) = (server.NewPlayer(), server.NewPlayer());
        var id = Found(leader, "Comet Riders");
        Act(member, "ClanAddMember", id, member.Id, "Member");
        // Enough for all sixteen gifts, so a NotEnoughCurrency among the answers can only come
        // from a purchase.
        await server.Host.Edit(member.Id, account => account.Wallet.Add("SC", 10_000));

        // Call waits for its answer, which would put the requests in a row. This sends the same
        // kind of request over a connection of its own with the player's session token, so that
        // many can be under way at once.
        async Task<string> Send(TestPlayer player, string function, object arguments)
        {
            using var http = new HttpClient { BaseAddress = server.Host.Address };
            http.DefaultRequestHeaders.Authorization = new("Bearer", player.Client.SessionToken);
            var request = new CloudRequest { FunctionName = function, FunctionParameter = arguments };
            using var response = await http.PostAsync(Routes.Function.Path, new StringContent(WireJson.Write(request)));
            return WireJson.Read<CloudResult>(await response.Content.ReadAsStringAsync()).Text;
        }

        // Sixteen days of a skill cost 960 credits; sixteen gifts of 50 bring 800.
        var answers = await Task.WhenAll(
            Enumerable
                .Range(0, 16)
                .SelectMany(_ =>
                    new[]
                    {
                        Send(
                            leader,
                            "ClanExpirationTimeAddSkill",
                            new
                            {
                                SkillId = Skill,
                                WeekOrDay = "Daily",
                                ClanId = id,
                            }
                        ),
                        Send(
                            member,
                            "ClanDonate",
                            new
                            {
                                CurrencyType = "SC",
                                CurrencyAmount = 50,
                                ClanId = id,
                                IsAdWatching = false,
                            }
                        ),
                    }
                )
        );

        // A successful purchase answers with the new end time, whose year starts with 20; this
        // tells it from the texts of refusals. At most 13 can succeed, as 13 * 60 = 780 fits into
        // 800 and 14 * 60 = 840 does not.
        var bought = answers.Count(answer => answer.StartsWith("20", StringComparison.Ordinal));
        Assert.Equal(16, answers.Count(answer => answer == CloudAnswers.Success));
        // Accounts for all 32 answers, so an answer of any other kind fails the test. With 13
        // purchases there are 3 refusals, and the bank keeps 20.
        Assert.Equal(32 - 16 - bought, answers.Count(answer => answer == CloudAnswers.NotEnoughCurrency));
        var bank = (int)JObject.Parse(member.Call("ClanGetInventory", new { ClanId = id }))["VirtualCurrency"]!["SC"]!;
        Assert.Equal(800 - bought * 60, bank);
        Assert.True(bank >= 0);
        // Each gift has to be charged exactly once: 5000 held before, plus 10,000, less 800,
        // leaves 14,200.
        Assert.Equal(10_000 - 800, member.Balance("SC") - 5000);
    }
}
