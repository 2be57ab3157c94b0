/*
 * Checks the rules of the clan model without a server: which role may do what, how tags, ids and
 * log lines are parsed, how members are listed, and how skills, bank, red dots and waiting times
 * are worked out. Clan builds a registered clan with given members, and Hear and HearAbout pass it
 * commands as they would arrive over chat, so the role checks see the sender. Clans, players and
 * the local player's state live in shared registries, so a test that needs the local player's clan
 * sets it there before publishing the event that makes others look.
 */
using static Fenwick.Game.Social.Chat.MessageCommandTypes;

namespace Fenwick.Game.Tests.Social;

public sealed class ClanModelTests : ItemTest
{
    private const string ClanId = "C1A0000000000001";
    private const string Leader = "1EAD000000000001";
    private const string Member = "3E3B000000000001";
    private const string Stranger = "57A4000000000001";

    /// <summary>
    /// xUnit creates the class anew for each test, so the local player is known before any test
    /// body runs.
    /// </summary>
    public ClanModelTests() => PlayfabDataManager.LocalPlayerPlayfabID = PlayerId;

    private static ClanData Clan(params (string Id, ClanRoles Role)[] members)
    {
        // The id goes in as lower case on purpose: the registry turns it into upper case, and the
        // tests compare with the upper-case constant.
        var clan = PlayfabClanSettings.CreateClan("OWL", ClanId.ToLowerInvariant());
        foreach (var (id, role) in members)
            clan.AddClanMember(PlayerFriendData.Find(id), (int)role);
        return clan;
    }

    /// <summary>
    /// The command is serialized and read back, so the clan gets it in the form a chat delivery
    /// has. The sender is given apart from the texts, and the clan judges the command by that
    /// sender's role.
    /// </summary>
    private static void Hear(ClanData clan, string sender, MessageCommandTypes command, params string[] texts) =>
        clan.OnUpdateMessage(
            new(sender, clan.Id, new NetworkChatData(clan.Id, command, false, texts).SerializedMessage, false)
        );

    /// <summary>
    /// Commands about a member use the constructor that takes a flag, because the reader expects
    /// one for them. The texts follow a fixed order: player id, name, role as a number in invariant
    /// format, and a list that is empty here.
    /// </summary>
    private static void HearAbout(
        ClanData clan,
        string sender,
        MessageCommandTypes command,
        string target,
        ClanRoles role
    ) =>
        clan.OnUpdateMessage(
            new(
                sender,
                clan.Id,
                new NetworkChatData(
                    clan.Id,
                    CountryCode.DE,
                    command,
                    false,
                    target,
                    "Name",
                    ((int)role).ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "[]"
                ).SerializedMessage,
                false
            )
        );

    /// <summary>
    /// Stands for storage that holds no nulls: a missing value becomes an empty string, which the
    /// log item has to read back as null.
    /// </summary>
    private static Dictionary<string, string> Stored(Dictionary<string, string?> data) =>
        data.ToDictionary(pair => pair.Key, pair => pair.Value ?? "");

    /// <summary>
    /// A promotion has to end below the actor's own role: a co-leader can raise a member to elder
    /// but not an elder to co-leader, and a leader cannot make a second leader. A member cannot be
    /// demoted since there is no lower role, yet he can be kicked. Equal roles cannot touch each
    /// other.
    /// </summary>
    [Theory]
    [InlineData(ClanRoles.Leader, ClanRoles.Member, true, false, true)]
    [InlineData(ClanRoles.Leader, ClanRoles.Elder, true, true, true)]
    [InlineData(ClanRoles.Leader, ClanRoles.CoLeader, false, true, true)]
    [InlineData(ClanRoles.Leader, ClanRoles.Leader, false, false, false)]
    [InlineData(ClanRoles.CoLeader, ClanRoles.Member, true, false, true)]
    [InlineData(ClanRoles.CoLeader, ClanRoles.Elder, false, true, true)]
    [InlineData(ClanRoles.CoLeader, ClanRoles.CoLeader, false, false, false)]
    [InlineData(ClanRoles.Elder, ClanRoles.Member, false, false, false)]
    [InlineData(ClanRoles.ExMember, ClanRoles.Member, false, false, false)]
    public void Roles_act_on_lower_roles_by_the_table(
        ClanRoles actor,
        ClanRoles target,
        bool promotes,
        bool demotes,
        bool kicks
    ) =>
        Assert.Equal(
            (promotes, demotes, kicks),
            (
                ClanUtility.CanPromote((int)actor, (int)target),
                ClanUtility.CanDemote((int)actor, (int)target),
                ClanUtility.CanKickFromClan((int)actor, (int)target)
            )
        );

    [Fact]
    public void Roles_stop_at_their_ends()
    {
        Assert.Equal((int)ClanRoles.Member, ClanUtility.GetDemotedClanRole((int)ClanRoles.Member));
        Assert.Equal((int)ClanRoles.Leader, ClanUtility.GetPromotedClanRole((int)ClanRoles.Leader));
        // Answering applicants and spending on skills are separate rights: role number 4 has the
        // first and not the second.
        Assert.Equal(
            (true, false),
            (ClanUtility.CanAcceptOrDeclineMember(4), ClanUtility.CanUpgradeOrAddTimeToSkills(4))
        );
    }

    /// <summary>
    /// Whatever stands before "C_" is skipped, and the rest is split at underscores into id, tag,
    /// icon and name. The id is raised to upper case. A name with an underscore is cut there, so
    /// "Night_Owls" reads back as "Night", while a space is kept.
    /// </summary>
    [Theory]
    [InlineData("title.7A3E2.C_c1a0000000000001_OWL_3_Night Owls", "C1A0000000000001", "OWL", 3, "Night Owls")]
    [InlineData("C_C1A0000000000001_OWL_0_Night_Owls", "C1A0000000000001", "OWL", 0, "Night")]
    public void A_members_tag_reads_back_as_his_clan(string tag, string id, string short_, int icon, string name)
    {
        var clan = ClanUtility.GetClanDataBasicFromPlayer(["title.7A3E2.Sub", tag], PlayerId)!;
        Assert.Equal((id, short_, icon, name), (clan.Id, clan.Tag, clan.IconIndex, clan.Name));
    }

    [Fact]
    public void A_tag_that_does_not_read_names_no_clan()
    {
        // The icon "x" is not a number, so the first tag fails, and the second one, though its
        // fields are in order, does not take its place.
        Assert.Null(
            ClanUtility.GetClanDataBasicFromPlayer(["C_C1A0000000000001_OWL_x_Owls", "C_OTHER_B_1_B"], PlayerId)
        );
        // This tag ends after one field, so there is no icon or name to read, and the answer is
        // null and not an exception.
        Assert.Null(ClanUtility.GetClanDataFromClanPlayer(["title.7A3E2.C_OWL"], ClanId, "Owls", []));
        Assert.Null(ClanUtility.GetClanDataBasicFromPlayer(null, PlayerId));
    }

    /// <summary>
    /// The id is found with text on both sides or only in front of it. A text too short to hold an
    /// id gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("#CL" + ClanId + "#N", ClanId)]
    [InlineData("xyz" + ClanId, ClanId)]
    [InlineData("#C", "")]
    public void A_pasted_clan_id_loses_its_wrapping(string pasted, string id)
    {
        Assert.Equal(id, ClanUtility.ConvertCopiedToId(pasted));
        Assert.Equal(ClanId, ClanUtility.ConvertCopiedToId(ClanUtility.ConvertClanIdToCopy(ClanId)));
    }

    [Fact]
    public void The_registry_keeps_one_record_for_each_id_in_upper_case()
    {
        var clan = Clan();
        Assert.Equal(ClanId, clan.Id);
        Assert.Same(clan, PlayfabClanSettings.GetClan(ClanId.ToLowerInvariant()));
        // Creating a clan under an id that is already held returns the held record and ignores the
        // new tag, so references elsewhere stay valid.
        Assert.Same(clan, PlayfabClanSettings.CreateClan("NEW", ClanId));
        Assert.Equal("OWL", clan.Tag);
        Assert.Equal("C_" + ClanId + "_OWL_0_", clan.GetPlayerTitleTag);
    }

    [Fact]
    public void A_player_is_listed_once_and_invited_players_come_after_members()
    {
        // The invited player gets by far the most league points, so his last place in the list
        // cannot come from points.
        PlayerFriendData.Find("A000000000000001").LeaguePoint = 5000;
        PlayerFriendData.Find(Member).LeaguePoint = 10;
        PlayerFriendData.Find(Leader).LeaguePoint = 100;
        var clan = Clan(
            (Member, ClanRoles.Applicant),
            ("A000000000000001", ClanRoles.InvitedPlayer),
            (Leader, ClanRoles.Leader)
        );
        Assert.Equal([Member], clan.ClanApplicantList.Select(entry => entry.PlayfabId));

        // Adding a player who is already there changes his role. He moves from the applicants to
        // the members, and the total of three stays as it was.
        clan.AddClanMember(PlayerFriendData.Find(Member), (int)ClanRoles.Member);

        Assert.Empty(clan.ClanApplicantList);
        Assert.Equal(3, clan.AllMemberTypesList.Count);
        Assert.Equal([Leader, Member, "A000000000000001"], clan.ClanMemberList.Select(entry => entry.PlayfabId));
        // The count takes in the invited player, not just those who have joined.
        Assert.Equal(3, clan.MemberCount);
    }

    /// <summary>
    /// A joinable clan is listed with its own requirement index, here 2, and one that cannot be
    /// joined with 255. Twenty members make a clan full, so 19 still passes. An invite-only clan
    /// keeps its index.
    /// </summary>
    [Theory]
    [InlineData(ClanVisiblityTypes.Open, 19, 2)]
    [InlineData(ClanVisiblityTypes.InviteOnly, 19, 2)]
    [InlineData(ClanVisiblityTypes.Open, 20, 255)]
    [InlineData(ClanVisiblityTypes.Closed, 3, 255)]
    public void Full_and_closed_clans_are_listed_as_not_joinable(ClanVisiblityTypes visibility, int count, int index)
    {
        var clan = new ClanData("Owls", "OWL", 0)
        {
            ClanVisiblity = visibility,
            MemberCount = count,
            RequiredLeaguePointIndex = 2,
        };
        Assert.Equal(index, clan.GetClanFirebaseData().JoinableClanLeagueIndex);
    }

    /// <summary>
    /// An index below or above the list gives 0 points instead of throwing, so a bad stored index
    /// leaves the clan without a requirement.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(1, 500)]
    [InlineData(6, 0)]
    public void A_requirement_index_outside_the_list_asks_for_nothing(int index, int points) =>
        Assert.Equal(points, new ClanData("", "", 0) { RequiredLeaguePointIndex = index }.RequiredLeaguePoint);

    [Fact]
    public void Commands_are_taken_only_from_senders_whose_role_allows_them()
    {
        var clan = Clan((Leader, ClanRoles.Leader), (Member, ClanRoles.Member));

        // Seven commands that must change nothing: a member edits, removes the leader, promotes
        // himself and deletes the clan; a stranger sets the bank and adds himself as leader; and
        // the leader sends a donation.
        Hear(clan, Member, Clan_EditDescriptionChange, "taken over");
        Hear(clan, Stranger, Clan_BankUpdate, "1", "99999");
        Hear(clan, Leader, Clan_Donate, "1", "500");
        HearAbout(clan, Member, Clan_RemoveMember, Leader, ClanRoles.Leader);
        HearAbout(clan, Member, Clan_ChangeMemberRole, Member, ClanRoles.CoLeader);
        HearAbout(clan, Stranger, Clan_AddMember, Stranger, ClanRoles.Leader);
        Hear(clan, Member, Clan_DeleteClan);
        Assert.Equal(("", 0, false), (clan.Description, clan.ClanBank[CurrencyTypes.SoftCurrency], clan.DELETED_CLAN));
        Assert.Equal((int)ClanRoles.Leader, clan.RoleOf(Leader));
        Assert.Equal((int)ClanRoles.Member, clan.RoleOf(Member));
        Assert.Null(clan.GetMember(Stranger));

        // The same donation that was ignored from the leader is booked when it comes from the
        // member.
        Hear(clan, Member, Clan_Donate, "1", "500");
        Hear(clan, Leader, Clan_EditDescriptionChange, "ours");
        // A visibility that does not parse must not throw, and the type still reads 0 afterwards.
        Hear(clan, Leader, Clan_EditVisibilityChange, "not a number");
        HearAbout(clan, Leader, Clan_ChangeMemberRole, Member, ClanRoles.Elder);
        Assert.Equal(
            (500, "ours", 0),
            (clan.ClanBank[CurrencyTypes.SoftCurrency], clan.Description, clan.ClanVisibilityType)
        );
        Assert.Equal((int)ClanRoles.Elder, clan.RoleOf(Member));

        Hear(clan, Leader, Clan_DeleteClan);
        // Comes from the leader, who may add players, so the deleted state alone is what stops it.
        HearAbout(clan, Leader, Clan_AddMember, Stranger, ClanRoles.InvitedPlayer);
        Assert.True(clan.DELETED_CLAN);
        Assert.Null(clan.GetMember(Stranger));
    }

    [Fact]
    public void Spending_changes_the_bank_but_not_what_was_donated()
    {
        var clan = new ClanData("Owls", "OWL", 0);
        // The bank is 300 - 200 = 100. The donated total grows with the donation and ignores the
        // spending, so it stays at 300, and the total for the other currency stays at 0.
        clan.ModifyBank(CurrencyTypes.SoftCurrency, 300, ResourceEventItemTypes.ClanDonation, "free");
        clan.ModifyBank(
            CurrencyTypes.SoftCurrency,
            -200,
            ResourceEventItemTypes.ClanSkillUpgrade,
            "clan_skill_dmg_rifle"
        );
        Assert.Equal((100, 300, 0), (clan.ClanBank[CurrencyTypes.SoftCurrency], clan.DonatedSC, clan.DonatedHC));
    }

    [Fact]
    public void Log_lines_keep_their_fields_through_the_clan_account()
    {
        // The names are given as target and then source. For a member who left, both are the same
        // person, and reading the line back gives just the target, with no source and no role.
        var left = new ClanPlayerLogItem(ClanLogTypes.MemberLeft, "Bee", "Bee", ClanRoles.Member);
        var data = left.GenerateCustomData();
        // The four keys are written even where a value is null, which is why Stored has to deal
        // with nulls.
        Assert.Equal(["LoT", "SouP", "TarP", "CRol"], data.Keys);
        var read = new ClanPlayerLogItem(Stored(data), new DateTime(2030, 1, 2, 0, 0, 0, DateTimeKind.Utc));
        Assert.Equal(
            (ClanLogTypes.MemberLeft, "Bee", null, null),
            (read.LogType, read.TargetPlayer, read.SourcePlayer, read.TargetRole)
        );

        var promoted = new ClanPlayerLogItem(ClanLogTypes.MemberRolePromoted, "Bee", "Ann", ClanRoles.Elder);
        read = new(Stored(promoted.GenerateCustomData()), DateTime.UtcNow);
        Assert.Equal(("Ann", ClanRoles.Elder, true), (read.SourcePlayer, read.TargetRole, read.IsPositive));

        var time = new ClanPlayerLogItem(
            ClanLogTypes.AddTimeToSkill,
            "Ann",
            ClanSkillsTypes.dmg_rifle,
            new DateTime(2030, 5, 1, 0, 0, 0, DateTimeKind.Utc)
        );
        read = new(Stored(time.GenerateCustomData()), DateTime.UtcNow);
        // The date may come back in local time, so it is turned into UTC before the comparison;
        // otherwise the result would depend on the machine's time zone.
        Assert.Equal(time.SkillExpirationDate, read.SkillExpirationDate?.ToUniversalTime());
    }

    [Fact]
    public void A_skill_has_a_level_table_and_clamps_what_the_clan_account_holds()
    {
        var skill = CatalogClanSkillData.GetCatalogClanSkillData(ClanSkillsTypes.dmg_rifle)!;
        Assert.Equal([0, 1, 2, 3, 4, 5], skill.Levels.Keys.Order());
        // Level 0 has an entry of its own that repeats the value of level 1, so a lookup for a
        // skill not yet bought finds something.
        Assert.Equal(skill.Levels[1].SkillValueStats.Value, skill.Levels[0].SkillValueStats.Value);

        // The stored level 9 is cut to the highest level, 5, and with no expiration date stored
        // the skill is not active. At the top level there is no next one, hence the null further
        // down.
        var held = new ClanPlayerSkillItem(skill, new Dictionary<string, string> { ["Level"] = "9" });
        Assert.Equal((5, false), (held.Level, held.IsActive));
        var fresh = new ClanPlayerSkillItem(skill, 1);
        Assert.Equal((CurrencyTypes.SoftCurrency, 200), (fresh.UpgradeCurrencyType, fresh.UpgradeCurrencyPrice));
        Assert.Null(held.NextLevelData);

        // No sprite exists for this skill, so the entry stays not ready and logs an error. The
        // text is compared exactly, doubled word included.
        var iconless = new CatalogClanSkillData(
            "clan_skill_" + ClanSkillsTypes.boost_clip_smg,
            ["Boost"],
            new()
            {
                ["LVL"] = "1",
                ["Daily_SC"] = "1",
                ["Weekly_SC"] = "1",
            }
        );
        Assert.False(iconless.IsCatalogReady);
        Assert.Equal(["not not found sprite:ui_skill_boost_clip_smg"], TakeErrors());
    }

    [Fact]
    public void Bought_time_extends_a_running_skill_and_starts_an_expired_one_now()
    {
        var skill = CatalogClanSkillData.GetCatalogClanSkillData(ClanSkillsTypes.dmg_rifle)!;
        var now = PlayfabDataManager.Instance.CurrentPlayfabServerTime;
        var running = new ClanPlayerSkillItem(skill, 1);
        running.UpdateExpirationDate(now.AddDays(2));
        // A running skill is extended from its own end: 2 days left and 7 bought make 9.
        running.AddDaysToExpirationDate(7);
        var expired = new ClanPlayerSkillItem(skill, 1);
        expired.UpdateExpirationDate(now.AddDays(-1));
        // An expired skill counts from now, so one day bought gives one full day. Counted from the
        // old end, a day ago, nothing would be left.
        expired.AddDaysToExpirationDate(1);

        // Rounding to whole days takes up the moments that pass between reading the time and
        // checking it.
        Assert.Equal(9, Math.Round(running.RemainingTime.TotalDays));
        Assert.Equal(1, Math.Round(expired.RemainingTime.TotalDays));
    }

    /// <summary>
    /// The clip skill adds its value as it is, so 2 means 2 more, while the rate skill is a factor,
    /// so 10 becomes 1.1. Without the skill each gives what changes nothing in its kind of sum: 0
    /// when added, 1 when multiplied.
    /// </summary>
    [Theory]
    [InlineData(ClanSkillsTypes.boost_clip_smg, "2", 2f)]
    [InlineData(ClanSkillsTypes.boost_rpm_smg, "10", 1.1f)]
    [InlineData(ClanSkillsTypes.boost_clip_smg, null, 0f)]
    [InlineData(ClanSkillsTypes.boost_rpm_smg, null, 1f)]
    public void A_skill_acts_as_an_amount_or_a_percentage(ClanSkillsTypes type, string? value, float modifier)
    {
        var data = new PlayerPlayfabData(PlayerId, null);
        if (value != null)
        {
            var skill = new CatalogClanSkillData(
                "clan_skill_" + type,
                ["Boost"],
                new()
                {
                    ["LVL"] = "1",
                    ["Daily_SC"] = "1",
                    ["Weekly_SC"] = "1",
                    ["L1Value"] = value,
                }
            );
            data.ClanActiveSkillListInGame[type] = new ClanPlayerSkillItem(skill, 1);
            // Only the catalog's own skills have icons.
            TakeErrors();
        }
        Assert.Equal(modifier, PlayerStats.ClanSkillModifier(data, type), 3);
    }

    /// <summary>A line of the clan's chat, or a log line, is news; the player's own line and other commands are not.</summary>
    [Theory]
    [InlineData(Stranger, DefaultMessage, "Hello", 1)]
    [InlineData(PlayerId, DefaultMessage, "Hello", 0)]
    [InlineData(Stranger, Clan_BankUpdate, "Hello", 0)]
    [InlineData(Stranger, Clan_BankUpdate, "LOG", 1)]
    public void A_clan_chat_line_marks_the_clan_unless_the_player_wrote_it(
        string sender,
        MessageCommandTypes command,
        string second,
        int news
    )
    {
        Template.Of<WindowSettings>()._mainMenuCanvasViewPrefab = MainMenuCanvasView.Build();
        WindowSettings.Instance.InitializeMainMenu(WindowTypes.MainMenuWindow);
        Step(3);
        // When the sender is the player himself he is added twice, which still lists him once.
        var clan = Clan((PlayerId, ClanRoles.Member), (sender, ClanRoles.Member));
        clan.UserInventoryReceived = true;
        PlayfabClanSettings.Instance.LocalPlayerClan = clan;
        // Assigning the clan is followed by this event so that listeners can pick it up before the
        // chat line arrives.
        MessageBroker.Publish(new EventLocalPlayerClanSet());

        // The second text is what tells a log line from a plain command: with "LOG" there, a bank
        // update counts as news, and with any other text in the table it does not.
        clan.ChatChannel.AddChatData(
            new NetworkChatData(clan.ChatChannel.ChannelName, sender, command, false, "x", second)
        );
        Assert.Equal(
            news,
            RedDotSettings.Instance.DotDictionary[RedDotMainCategory.Clan_NewLog].GetUnseenReddotCount()
        );
    }

    /// <summary>
    /// Applicants are counted by name, for a player whose role lets him answer them, and only when his own clan is the
    /// one that changed; every clan that has invited him counts once, by its name, clan of his own or not.
    /// </summary>
    [Theory]
    [InlineData(ClanRoles.Leader, true, 1)]
    [InlineData(ClanRoles.Member, true, 0)]
    [InlineData(ClanRoles.Leader, false, 0)]
    public void Applicants_count_by_name_for_whoever_may_answer_and_inviting_clans_by_theirs(
        ClanRoles role,
        bool ownChanged,
        int applicants
    )
    {
        var own = Clan((PlayerId, role), (Stranger, ClanRoles.Applicant));
        PlayerFriendData.Find(Stranger).PlayerReferance.DisplayName = "Quill";
        PlayfabClanSettings.Instance.LocalPlayerClan = own;
        var inviting = PlayfabClanSettings.CreateClan("HRN", "C1A0000000000002");
        inviting.Name = "Herons";
        // The invitation is in place for all three rows, so its dot must be counted whatever the
        // player's role is and whichever clan the event names.
        PlayfabClanSettings.Instance.InvitationsFromClanList.Add(inviting);

        // The event's target decides about the applicants: when it is the inviting clan, the
        // applicant in the player's own clan is not counted, even for a leader.
        MessageBroker.Publish(new EventClanDataUpdate { Target = ownChanged ? own : inviting });
        var dots = RedDotSettings.Instance.DotDictionary;
        Assert.Equal(applicants, dots[RedDotMainCategory.Clan_NewRequestForClan].GetUnseenReddotCount("Quill"));
        // The total equals the count under the name "Quill", so no dot was added under another
        // name.
        Assert.Equal(applicants, dots[RedDotMainCategory.Clan_NewRequestForClan].GetUnseenReddotCount());
        Assert.Equal(1, dots[RedDotMainCategory.Clan_NewInvitesForPlayer].GetUnseenReddotCount("Herons"));
    }

    [Fact]
    public void Only_active_skills_of_the_local_players_clan_go_into_his_match()
    {
        var clan = Clan((PlayerId, ClanRoles.Member));
        clan.SharedGroupData["ClanPublicSettings"] = "{}";
        (clan.ClanTotalLeaguePoint, clan.UserInventoryReceived) = (1, true);
        PlayfabClanSettings.Instance.LocalPlayerClan = clan;
        DebugSettings.Instance.InitializeDebugData(new() { ClanSkillsActiveForAll = true });
        // Just this skill is given time. The others in the clan's list have none running, so they
        // must stay out of the match table even with the debug setting above switched on.
        clan.ClanSkillList.Find(skill => skill.SkillType == ClanSkillsTypes.dmg_rifle)!.AddDaysToExpirationDate(7);

        Assert.Equal([ClanSkillsTypes.dmg_rifle], PlayfabClanSettings.Instance.LocalPlayerSkillTable().Keys);
    }

    [Fact]
    public void Leaving_clans_blocks_joining_by_a_day_for_each_one_after_the_first_and_two_days_at_most()
    {
        var settings = PlayfabClanSettings.Instance;
        var shown = new List<int>();
        for (var leave = 0; leave < 4; leave++)
        {
            // Assigning 0 does not clear the wait but records one more leave, and the property
            // then reads back the seconds until joining is allowed. The four leaves give 0, 24, 48
            // and 48 hours.
            settings.RemainingTimeTillJoinClan = 0;
            shown.Add((int)Math.Round(settings.RemainingTimeTillJoinClan / 3600.0));
        }
        Assert.Equal([0, 24, 48, 48], shown);

        // The wait is kept for player and role together, so the same player asked about under
        // another role has none.
        settings.SetRemainingTimeForPromoteDemote(Member, nameof(ClanRoles.Member));
        Assert.True(settings.GetRemainingTimeForPromoteDemote(Member, nameof(ClanRoles.Member)) > 0);
        Assert.Equal(0, settings.GetRemainingTimeForPromoteDemote(Member, nameof(ClanRoles.Elder)));
    }
}
