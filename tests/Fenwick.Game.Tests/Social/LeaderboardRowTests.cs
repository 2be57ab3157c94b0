/*
 * Checks what leaderboard rows show and when the board pins, loads and drops them. The answers are
 * made up: a test opens the board with OpenBoard, or builds a compact one, and hands it entries
 * through OnResultLeaderboard and OnResultLeaderboardAroundUser, or fills a single row with
 * UpdateContent. The list and the player's own place come as two separate answers, and several
 * tests turn on their order or on how they overlap. Positions in entries count from 0, while prize
 * bands and the rivals' names count from 1.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Social;

public sealed class LeaderboardRowTests : MenuTest
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the bands are laid down before every one.
    /// Ranks 1 to 3 pay two currencies, ranks 4 to 20 pay one, and from rank 21 on there is no
    /// band; the prize tests count on exactly these numbers.
    /// </summary>
    public LeaderboardRowTests()
    {
        Band("Top3", 1, 3, new() { ["SC"] = 2000, ["HC"] = 25 });
        Band("Top20", 4, 20, new() { ["SC"] = 600 });
    }

    /// <summary>
    /// Stores the band under its id, so a second one with the same id would replace the first. Both
    /// end ranks belong to the band, and it counts for KillDaily alone.
    /// </summary>
    private static void Band(string id, int from, int to, Dictionary<string, uint> currencies) =>
        PlayfabDataManager.Instance.LeaderboardPrizeBundleDatas[id] = new(
            id,
            null,
            currencies,
            new()
            {
                ["Statistic"] = "KillDaily",
                ["RankFrom"] = from,
                ["RankTo"] = to,
            }
        );

    /// <summary>
    /// The window has to be opened and stepped before Instance is read: the exclamation mark only
    /// quiets the compiler, and a missing board would throw at Init.
    /// </summary>
    private static LeaderboardUIController OpenBoard(Statistics statistic)
    {
        WindowButton._OpenWindow(WindowTypes.LeaderboardWindow);
        Step(3);
        var board = LeaderboardUIController.Instance!;
        board.Init(statistic, 0);
        return board;
    }

    /// <summary>
    /// Entry(0) is Rival 1 with the id A1B2C3D4E5F60700 and 100 points, Entry(40) is Rival 41 with
    /// 60. The two-digit position keeps the ids 16 characters long up to position 99.
    /// </summary>
    private static LeaderboardEntry Entry(int position, PlayerProfile? profile = null) =>
        new()
        {
            PlayFabId = $"A1B2C3D4E5F607{position:D2}",
            DisplayName = $"Rival {position + 1}",
            Position = position,
            StatValue = 100 - position,
            Profile = profile ?? new(),
        };

    private static PlayerLeaderboardEntryNew Row(int position, Statistics statistic, PlayerProfile? profile = null) =>
        new(Entry(position, profile), statistic);

    /// <summary>
    /// Position 0 is rank 1 and gets two prizes with a line between them. Position 5 is rank 6 and
    /// gets one, so no line. Position 30 is rank 31, outside both bands, and gets nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 1)]
    [InlineData(5, 1, 0)]
    [InlineData(30, 0, 0)]
    public void A_row_shows_its_bands_prizes_with_a_line_only_between_two_and_reuses_its_icons(
        int position,
        int icons,
        int lines
    )
    {
        OpenBoard(Statistics.KillDaily);
        var row = LeaderboardUIItem.Build(localPlayerOnly: false);
        // The first band pays two currencies, so the row has made two icons by the time it shows another.
        row.UpdateContent(Row(0, Statistics.KillDaily));
        row.UpdateContent(Row(position, Statistics.KillDaily));

        // The total stays 2 in each case because spare icons are switched off and kept, so the
        // next two checks count active objects alone.
        Assert.Equal(2, row.PrizeIcons.Count);
        Assert.Equal(icons, row.PrizeIcons.Count(icon => icon.Object.ActiveSelf));
        Assert.Equal(lines, row.PrizeSeparators.Count(line => line.Object.ActiveSelf));
    }

    [Fact]
    public void A_clans_row_says_who_may_join_and_how_full_it_is_and_a_disbanded_clan_opens_nothing()
    {
        OpenBoard(Statistics.ClanPoint);
        var row = LeaderboardClanUIItem.Build(localPlayerOnly: false);
        // The clan's facts travel in the entry's profile: its tag inside a prefixed profile tag,
        // the rest as statistics. Here 12 and 20 become 12/20, visibility 1 becomes the
        // invite-only text, and WOLF goes in brackets before the entry's own name.
        var profile = new PlayerProfile
        {
            Tags = [new(ProfileTags.Prefix + "C_WOLF_3")],
            Statistics = [new("ClanMemberCount", 12), new("ClanMemberLimit", 20), new("ClanVisibility", 1)],
        };
        row.UpdateContent(Row(0, Statistics.ClanPoint, profile));

        Assert.Contains(Loc.Text("FW_Clan/Visibility/InviteOnly"), row.ClanTypeText, StringComparison.Ordinal);
        Assert.Equal("12/20", row.MembersText);
        Assert.Equal("WOLF", row.ClanDataBasic!.Tag);
        Assert.Equal("[WOLF]Rival 1", row.NameText);
        Assert.Same(row.ClanDataBasic.Icon, row.FlagSprite);

        // The id is the one that Entry(0) gave the row, so the clan marked as deleted is the row's
        // own.
        PlayfabClanSettings.CreateClan("WOLF", "A1B2C3D4E5F60700").DELETED_CLAN = true;
        row._OnClick();
        Step(2);
        Assert.Null(PopupWindow.Current?.CurrentPopupData);
    }

    [Fact]
    public void The_days_best_beside_the_search_show_whole_names_beside_their_prizes()
    {
        var board = LeaderboardUIController.BuildCompact(3);
        Ui.Screen(0, board.Rect.At(Anchor.BottomRight, Ui.Margin, Ui.Margin));
        board.Init(Statistics.KillDaily, 0);
        List<LeaderboardEntry> rows = [Entry(0), Entry(1), Entry(2)];
        foreach (var (row, name) in rows.Zip(["Marta Quill", "Okonkwo", "Sunniva"]))
            row.DisplayName = name;
        board.OnResultLeaderboard(new("KillDaily", rows, null));
        Step(2);

        // Ranks 1 to 3 all lie in the first band, so its 2,000 has to show once in each of the
        // three rows.
        Assert.Equal(3, LayoutCheck.VisibleLabels().Count(label => label.Text is "2,000"));
        Assert.Empty(LayoutCheck.Problems());
    }

    [Fact]
    public void The_own_row_is_pinned_until_a_row_of_the_list_shows_his_place()
    {
        var board = OpenBoard(Statistics.KillDaily);
        board.OnResultLeaderboard(new("KillDaily", [.. Enumerable.Range(0, 3).Select(index => Entry(index))], null));
        Step(2);
        // The list holds positions 0 to 2. Position 40 is not among them, so the own row is
        // pinned; position 1 is, so the second answer has to take the pin away.
        board.OnResultLeaderboardAroundUser([Entry(40)]);
        Assert.True(board.IsOwnRowPinned);
        Assert.NotEmpty(board.InstantiatedLeaderBoardUIItemList);

        board.OnResultLeaderboardAroundUser([Entry(1)]);
        Assert.False(board.IsOwnRowPinned);
    }

    [Fact]
    public void The_pinned_row_is_as_wide_as_the_lists_rows_so_that_its_score_stands_under_theirs()
    {
        var board = OpenBoard(Statistics.KillDaily);
        board.OnResultLeaderboard(new("KillDaily", [.. Enumerable.Range(0, 3).Select(index => Entry(index))], null));
        board.OnResultLeaderboardAroundUser([Entry(40)]);
        Step(2);
        var (listed, pinned) = (
            board.InstantiatedLeaderBoardUIItemList.First(row => row.Object.ActiveInHierarchy),
            board.LocalPlayerRow
        );

        Assert.True(board.IsOwnRowPinned);
        // World points make the two rows comparable whatever their parents are. Both edges have to
        // agree to two decimals, since one alone would let the widths differ.
        foreach (var side in new[] { Anchor.Left, Anchor.Right })
            Assert.Equal(listed.Rect.WorldPoint(side).X, pinned.Rect.WorldPoint(side).X, 2);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_mark_goes_once_both_answers_are_in_even_when_the_own_row_is_empty(bool boardFirst)
    {
        // With the board first, the empty own answer is the second one and ends the loading. With
        // the own answer first, the mark has to stay until the board's rows come.
        var board = OpenBoard(Statistics.KillWeekly);
        Assert.True(board.IsLoading);
        if (boardFirst)
            board.OnResultLeaderboard(new("KillWeekly", [Entry(0)], null));
        board.OnResultLeaderboardAroundUser([]);
        Assert.Equal(!boardFirst, board.IsLoading);
        if (!boardFirst)
            board.OnResultLeaderboard(new("KillWeekly", [Entry(0)], null));
        Assert.False(board.IsLoading);
    }

    [Fact]
    public void The_own_row_shows_the_name_and_flag_that_the_player_chose_and_opens_his_own_profile()
    {
        OpenBoard(Statistics.KillDaily);
        var local = PlayfabLocalLayer.Instance;
        (local.FlagCode, local.DisplayName) = (CountryCode.DE, "Wren");
        // The local player's id makes this entry his own. The entry says FR and Rival 8 while the
        // local data says DE and Wren, so the checks tell which source won; the score still comes
        // from the entry.
        var own = Entry(7, new() { Locations = [new(CountryCode.FR)] });
        (own.PlayFabId, own.StatValue) = (PlayfabDataManager.LocalPlayerPlayfabID, 12345);
        var row = LeaderboardUIItem.Build(localPlayerOnly: false);
        row.UpdateContent(new(own, Statistics.KillDaily));

        Assert.Equal("Wren", row.NameText);
        Assert.Same(FlagSettings.Instance.GetCountryFlag(CountryCode.DE), row.FlagSprite);
        Assert.Equal("12345", row.ScoreText);
        // A player still without a name keeps the one that the board gives him.
        local.DisplayName = "";
        row.UpdateContent(new(own, Statistics.KillDaily));
        Assert.Equal("Rival 8", row.NameText);

        row._OnClick();
        Assert.Equal(WindowTypes.PlayerProfileWindow, Top);
    }

    /// <summary>Once the board has reset, the rows that it showed are last period's: it reads itself again.</summary>
    [Fact]
    public void A_board_whose_reset_has_come_reads_itself_again()
    {
        var board = OpenBoard(Statistics.KillWeekly);
        // The reset lies 2 seconds ahead, and the loop below plays 40 frames of 0.1 seconds, 4
        // seconds in all, so it falls well inside the loop.
        var reset = GameConfig.CurrentPlayfabServerTime.AddSeconds(2);
        board.OnResultLeaderboard(new("KillWeekly", [Entry(0), Entry(1)], reset));
        Assert.Equal(2, board.Rows.Count);

        for (var frame = 0; frame < 40; frame++)
            Runtime.Step(0.1f);
        // The player's data is read again too, from a server that these tests have none of.
        TakeErrors();
        Assert.Empty(board.Rows);
        Assert.Equal(Statistics.KillWeekly, board.CurrentStatistic);
    }
}
