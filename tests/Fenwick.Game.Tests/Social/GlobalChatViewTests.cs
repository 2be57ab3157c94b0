/*
 * Drives the global chat window, its small preview and the clan chat cells with lines made by
 * hand, and checks what is shown, counted, sent and charged. Most tests open the window through
 * Open and add lines to its current channel, from which the window and the preview both take their
 * content. The clan chat tests build a single cell and fill it without a window. Scrolling and
 * layout settle over frames, so those checks follow a number of steps.
 */
using Fenwick.Game.Tests.Menu;

namespace Fenwick.Game.Tests.Social;

public sealed class GlobalChatViewTests : MenuTest
{
    private const string Other = "A1B2C3D4E5F60711";

    /// <summary>
    /// The other player is vouched for before the window opens, and the rules are accepted straight
    /// after, so tests begin with a chat that is ready for use.
    /// </summary>
    private static GlobalChatUIController Open()
    {
        NetworkChatUIItem_GlobalChat.Vouch(Other, "Ostrander");
        WindowButton._OpenWindow(WindowTypes.GlobalChatWindow);
        Step(3);
        var chat = Assert.IsType<GlobalChatWindow>(Windows.GetCurrentWindow()).Chat;
        chat._AcceptRules();
        return chat;
    }

    /// <summary>
    /// The strings are the sender's name and then the text, which is why the tests read the text of
    /// a line from StringMessages[^1].
    /// </summary>
    private static NetworkChatData Line(
        NetworkChatChannelData channel,
        string sender,
        string text,
        MessageCommandTypes code = MessageCommandTypes.DefaultMessage
    ) => new(channel.ChannelName, sender, code, false, "Someone", text);

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    public void The_chip_that_says_the_chat_is_connecting_stands_clear_of_the_tabs_and_the_lines(int width, int height)
    {
        // The size is set before the window opens, so the layout is made for this screen.
        Screen.Resize(width, height);
        var chat = Open();
        var waiting = Stage.Find<NetworkChatConnectionWaitingUI>()!;
        Assert.True(waiting.Showing);
        var chip = waiting.Object.Rect.OnScreen;
        Assert.False(chip.Overlaps(chat.GetInChildren<NetworkChatRoomTypeUIController>()!.Object.Rect.OnScreen));
        Assert.False(chip.Overlaps(chat.Scroller.Object.Rect.OnScreen));
    }

    [Fact]
    public void Lines_from_others_wait_under_a_count_while_the_player_reads_further_up()
    {
        var chat = Open();
        var channel = chat.CurrentChatChannelData!;
        // Thirty lines give the view something to scroll. While it stands at the newest one, lines
        // from others are not counted as waiting.
        for (var i = 0; i < 30; i++)
            channel.AddChatData(Line(channel, Other, $"line {i}"));
        Step(30);
        Assert.Equal(0, chat.ReceivedNewMessages);

        // Offset zero is the top, away from the newest lines. Of the two lines added next, the
        // other player's raises the count to 1, the player's own does not, and neither moves the
        // view.
        chat.Scroller.ScrollTo(Vector2.Zero);
        Step(30);
        channel.AddChatData(Line(channel, Other, "while reading"));
        channel.AddChatData(Line(channel, PlayfabDataManager.LocalPlayerPlayfabID, "my own"));
        Assert.Equal(1, chat.ReceivedNewMessages);
        Assert.Equal(0, chat.Scroller.Offset.Y);
        var newest = chat.GetAllInChildren<Button>().Single(button => button.Object.Name == "Newest lines");
        var lines = chat.Scroller.Object.Rect.OnScreen;
        // The overlap of button and line area equals the button itself, so the button lies wholly
        // inside that area.
        Assert.Equal(newest.Object.Rect.OnScreen, lines.Intersect(newest.Object.Rect.OnScreen));

        chat.OnClickGoLastMessage();
        Step(30);
        Assert.Equal(0, chat.ReceivedNewMessages);
        // One unit of slack is allowed, as scrolling need not end exactly on the largest offset.
        Assert.True(chat.Scroller.Offset.Y >= chat.Scroller.MaxOffset.Y - 1);
    }

    [Fact]
    public void The_chat_shows_talk_and_announcements_while_the_preview_shows_every_kind_newest_last()
    {
        var chat = Open();
        var channel = chat.CurrentChatChannelData!;
        var preview = GlobalChatSmallUIController.Build();
        preview.Object.SetActive(true);
        Step();

        channel.AddChatData(Line(channel, Other, "first"));
        channel.AddChatData(Line(channel, Other, "paid", MessageCommandTypes.Annoucement));
        channel.AddChatData(Line(channel, "", "a note", MessageCommandTypes.LeaveLobby));

        // The LeaveLobby note is kept out of the chat's rows, yet the preview fed by the same
        // channel shows it.
        Assert.Equal(["first", "paid"], chat.Rows.Select(line => line.StringMessages[^1]));
        Assert.Equal(
            ["first", "paid", "a note"],
            preview.ShownCells.Select(cell => cell.CurrentNetworkChatData.StringMessages[^1])
        );
        // The preview holds three lines, so the fourth pushes out the oldest and the others keep
        // their order.
        channel.AddChatData(Line(channel, Other, "fourth"));
        Assert.Equal(
            ["paid", "a note", "fourth"],
            preview.ShownCells.Select(cell => cell.CurrentNetworkChatData.StringMessages[^1])
        );
    }

    [Fact]
    public void A_chosen_language_names_the_channel_and_is_kept_for_the_next_opening()
    {
        var chat = Open();
        // An empty choice falls back on the language of the game, so the channel name is never
        // left without one.
        chat.OnLanguageChanged("");
        Assert.Equal(NetworkChatHandler.GlobalChatChannel + Loc.Language + "General", chat.ChannelName);

        // The code goes between the channel prefix and General, giving deGeneral at the end. Name,
        // current channel and remembered choice must change together, or lines would go to a
        // channel other than the one shown.
        chat.OnLanguageChanged("de");
        Assert.Equal(NetworkChatHandler.GlobalChatChannel + "deGeneral", chat.ChannelName);
        Assert.Equal(chat.ChannelName, chat.CurrentChatChannelData!.ChannelName);
        Assert.Equal("de", GlobalChatUIController.ChosenLanguage);
    }

    [Fact]
    public void Nothing_is_sent_or_charged_for_an_empty_line_or_an_announcement_beyond_the_purse()
    {
        var chat = Open();
        var channel = chat.CurrentChatChannelData!;
        Assert.False(chat.SendText(MessageCommandTypes.DefaultMessage));

        // Three units of hard currency are too few for an announcement. The refusal must come
        // before anything is charged or added, so the purse stays at 3 and the channel empty.
        PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency] = 3;
        chat.InputField!.Text = "look at me";
        chat.SendAnnoucement();
        Assert.Empty(channel.NetworkChatDataList);
        Assert.Equal(3, PlayfabLocalLayer.Instance.PlayerCurrencies[CurrencyTypes.HardCurrency]);

        chat.InputField.Text = "hello all";
        Assert.True(chat.SendText(MessageCommandTypes.DefaultMessage));
        Assert.Equal("hello all", Assert.Single(channel.NetworkChatDataList).StringMessages[^1]);
        // The field is cleared by a successful send, which keeps the same text from going out
        // twice.
        Assert.Equal("", chat.InputField.Text);
    }

    [Theory]
    [InlineData("Wren", null, "Wren")]
    [InlineData("Wren", "FOX", "[FOX]Wren")]
    [InlineData("\u0646\u0633\u0631", null, "\u0646\u0633\u0631")]
    [InlineData("\u0646\u0633\u0631", "FOX", "[FOX]\u0646\u0633\u0631")]
    public void A_line_carries_the_clan_tag_and_then_the_name_in_the_order_it_was_typed(
        string name,
        string? clan,
        string sender
    )
    {
        var chat = Open();
        var local = PlayfabLocalLayer.Instance;
        (local.DisplayName, local.IsSubscriber) = (name, false);
        // Without a clan the name stands alone; with FOX it becomes [FOX]Wren.
        local.LocalPlayerClan = clan is null ? null : PlayfabClanSettings.CreateClan(clan, "C_" + clan);

        chat.InputField!.Text = "hello all";
        Assert.True(chat.SendText(MessageCommandTypes.DefaultMessage));
        var line = Assert.Single(chat.CurrentChatChannelData!.NetworkChatDataList);
        // The first string of a sent line is the sender's name with its tag. The tag comes first
        // in a right-to-left script too, and the letters are stored in the order typed.
        Assert.Equal(sender, line.StringMessages[0]);
    }

    /// <summary>
    /// No sender makes a log line, and so does LOG as the last string but one. The string after
    /// that mark gives the tone: 0 is bad news and 1 is good. In a marked line the text is the
    /// first string; in ordinary talk it is the last, so Bee and hi all show hi all.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "Bee joined the clan" }, true, true, "Bee joined the clan")]
    [InlineData(Other, new[] { "Bee took 50 gold", "LOG", "0" }, true, false, "Bee took 50 gold")]
    [InlineData(Other, new[] { "Bee gave 50 gold", "LOG", "1" }, true, true, "Bee gave 50 gold")]
    [InlineData(Other, new[] { "Bee", "hi all" }, false, true, "hi all")]
    public void A_clan_line_is_a_log_line_without_a_sender_or_when_marked_and_only_a_marked_one_is_bad_news(
        string sender,
        string[] strings,
        bool log,
        bool positive,
        string text
    )
    {
        var cell = NetworkChatUIItem_ClanChat.Build();
        cell.Object.SetActive(true);
        cell.UpdateContent(
            new NetworkChatData("ClanChannel", sender, MessageCommandTypes.DefaultMessage, false, strings)
        );
        Assert.Equal(log, cell.IsLogShown);
        Assert.Equal(text, cell.Text);
        // Tone and log text are compared for log lines alone; the value given for ordinary talk is
        // not checked.
        if (log)
        {
            Assert.Equal(positive, cell.IsPositiveLog);
            Assert.Equal(text, cell.LogText);
        }
    }

    [Fact]
    public void A_clan_line_by_someone_who_left_names_him_a_former_member()
    {
        // The role is set on the sender's shared record before the cell is filled, since the line
        // itself says nothing about his rank.
        PlayerFriendData.Find(Other).RoleInClan = (int)ClanRoles.None;
        var cell = NetworkChatUIItem_ClanChat.Build();
        cell.Object.SetActive(true);
        cell.UpdateContent(
            new NetworkChatData("ClanChannel", Other, MessageCommandTypes.DefaultMessage, false, "Bee", "bye")
        );
        Assert.Contains("Former member", cell.RoleText);
    }
}
