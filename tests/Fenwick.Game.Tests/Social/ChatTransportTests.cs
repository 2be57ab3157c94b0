/*
 * Feeds the chat handler raw deliveries and live server traffic, and checks what reaches its
 * channels, the announcement strip and the listeners of the message broker. Some tests call
 * OnGetMessages or OnPrivateMessage directly with serialized records, which needs no real sender;
 * others connect first and let the server answer. Line builds the records for the global channel,
 * and PlayUntil alternates between waiting for pending traffic and playing game time until a
 * condition holds.
 */
using Fenwick.Game.Tests.Backend;

namespace Fenwick.Game.Tests.Social;

public sealed class ChatTransportTests : BackendGameTest
{
    private const string Global = NetworkChatHandler.GlobalChatChannel + "_en";

    private static NetworkChatHandler Chat => NetworkChatHandler.Instance;

    [Fact]
    public void A_bad_line_does_not_take_the_rest_of_a_delivery_with_it()
    {
        // Added as "Rude" while the line below says "RUDE", so the match has to ignore case.
        DebugSettings.Instance.DebugSettingsData.BannedWords.Add("Rude");
        Chat.BlockUser("blocked");
        var announced = 0;
        using var listening = MessageBroker.Subscribe<EventAnnoucementNetworkChatData>(_ => announced++);
        (string Sender, byte[] Payload)[] delivery =
        [
            ("ann", Line("so RUDE")),
            ("ann", Line("~~~")),
            ("ann", [0, 9, 1]),
            ("ann", []),
            (
                "ann",
                new NetworkChatData(Global, MessageCommandTypes.DefaultMessage, false, "no text").SerializedMessage
            ),
            ("blocked", Line("hidden")),
            (PlayerId, Line("own")),
            ("ann", Line("sale", MessageCommandTypes.Annoucement)),
            .. Enumerable.Repeat(("ann", Line("hi")), 4),
            ("bob", Line("last")),
        ];

        // Senders and payloads are parallel arrays, paired by index. Of the whole delivery, five
        // lines stay: "sale", three of the four equal "hi" lines, and "last". The banned word, the
        // tildes, the two payloads that do not parse, the record with one text where two are
        // needed, the blocked sender and the player's own line all drop out without stopping the
        // loop.
        Chat.OnGetMessages(Global, [.. delivery.Select(m => m.Sender)], [.. delivery.Select(m => m.Payload)]);

        Assert.Equal(
            ["sale", "hi", "hi", "hi", "last"],
            Chat.GetChannel(Global).NetworkChatDataList.Select(line => line.StringMessages[1])
        );
        Assert.Equal(1, announced);
    }

    [Fact]
    public async Task An_announcement_shows_the_name_of_the_account_that_sent_it_and_not_the_one_it_gives()
    {
        var sender = Fenwick.Server.Accounts.Account.NewId();
        // The account must exist before the announcement arrives, because the popup takes the name
        // from it. Line writes "Name" into the record, and that text must not appear.
        await Server.Backend.Write(
            null,
            "test",
            call => Fenwick.Server.Accounts.Account.Create(call, sender, default).Row.DisplayName = "Wren"
        );
        var popup = TopBarPopup.Build();

        Chat.OnGetMessages(Global, [sender], [Line("sale", MessageCommandTypes.Annoucement)]);
        // The sender's name is not there as soon as the message is handed over, so the test plays
        // on until the popup has one.
        PlayUntil(() => popup.AnnouncedSender != "");

        Assert.Equal(
            ["Wren", "sale"],
            popup
                .Object.GetAllInChildren<Label>()
                .Where(label => label.Object.ActiveInHierarchy && label.PlainText != "")
                .Select(label => label.PlainText)
        );
    }

    [Fact]
    public void Announcements_that_come_together_take_the_strip_in_turn_for_five_seconds_each_and_then_it_goes()
    {
        var popup = TopBarPopup.Build();
        Step();
        List<string> shown = [];

        // All three are announced before any time passes, so the second and third have to queue
        // behind the first.
        foreach (var text in (string[])["first", "second", "third"])
            popup.Announce("Ann", text);
        // Halfway between the seconds, where no turn changes.
        Runtime.StepFor(0.5f);
        // Samples fall at 0.5, 1.5 and so on up to 15.5 seconds. The first text holds the strip
        // for the samples from 0.5 to 4.5, the second from 5.5 to 9.5, the third from 10.5 to
        // 14.5, and at 15.5 the strip is empty.
        for (var second = 0; second < 16; second++)
        {
            shown.Add(popup.IsAnnouncing ? Shown(popup) : "-");
            Runtime.StepFor(1);
        }

        Assert.Equal(
            [
                .. Enumerable.Repeat("first", 5),
                .. Enumerable.Repeat("second", 5),
                .. Enumerable.Repeat("third", 5),
                "-",
            ],
            shown
        );

        static string Shown(TopBarPopup popup) =>
            popup.GetInChildren<NetworkChatUIItem_Announcement>()!.CurrentNetworkChatData.StringMessages[1];
    }

    [Fact]
    public void An_announcement_shows_its_markup_as_written_and_is_styled_by_none_of_it()
    {
        var popup = TopBarPopup.Build();

        popup.Announce("<i>Ann</i>", "Double coins in <b>Kiln</b>");
        PlayUntil(() => popup.IsAnnouncing);

        // PlainText is what the player would read, so finding the tags in it shows that they were
        // escaped and not applied as styling.
        var shown = popup
            .Object.GetAllInChildren<Label>()
            .Where(label => label.Object.ActiveInHierarchy && label.Text != "");
        Assert.Contains(shown, label => label.PlainText == "<i>Ann</i>");
        Assert.Contains(shown, label => label.PlainText == "Double coins in <b>Kiln</b>");
    }

    /// <summary>
    /// A null reason means the line may be sent. A plus sign followed by digits is refused even
    /// with a space between them, while a plus sign between words passes.
    /// </summary>
    [Theory]
    [InlineData("call + 49 now", false)]
    [InlineData("a + b", true)]
    public void Telephone_numbers_are_not_sent(string text, bool isSent) =>
        Assert.Equal(
            isSent,
            ChatModeration.ReasonNotToSend(new("party", MessageCommandTypes.DefaultMessage, false, "Ann", text)) == null
        );

    /// <summary>
    /// A line and a command about a clan member carry the sender's flag, also when they were built the wrong way, so that
    /// what follows the flag reads back; the other commands carry none.
    /// </summary>
    [Theory]
    [InlineData(MessageCommandTypes.DefaultMessage, false, CountryCode.DE, null)]
    [InlineData(MessageCommandTypes.DefaultMessage, true, CountryCode.BR, "Use other constructor")]
    [InlineData(MessageCommandTypes.Clan_AddMember, true, CountryCode.BR, null)]
    [InlineData(MessageCommandTypes.Clan_AddMember, false, CountryCode.DE, "USE OTHER CONSTRUCTOR")]
    [InlineData(MessageCommandTypes.MM_TryToCreateRoom, false, CountryCode.AF, null)]
    [InlineData(MessageCommandTypes.MM_TryToCreateRoom, true, CountryCode.AF, "Use other constructor")]
    public void A_record_carries_a_flag_only_for_the_commands_whose_receivers_read_one(
        MessageCommandTypes command,
        bool givesFlag,
        CountryCode flag,
        string? error
    )
    {
        // The constructor without a flag falls back on this one, so DE in the table means the
        // player's own flag was used and BR the one passed in.
        PlayfabLocalLayer.Instance.FlagCode = CountryCode.DE;
        string[] strings = ["C1", PlayerId, "Ann", "2", "OWL"];
        var sent = givesFlag
            ? new NetworkChatData(PlayerId, CountryCode.BR, command, true, strings)
            : new NetworkChatData(PlayerId, command, true, strings);

        // Goes through the bytes as a receiver would. If writer and reader disagreed on whether a
        // flag is present, every field after it would shift and the texts would not match.
        var read = new NetworkChatData("ann", "pair", sent.SerializedMessage, true);

        Assert.Equal((command, (byte)flag, sent.SentTime), (read.MessageCommandType, read.FlagId, read.SentTime));
        Assert.Equal(strings, read.StringMessages);
        // Choosing the wrong constructor is reported as an error but still gives a record that
        // reads back whole.
        Assert.Equal(error == null ? [] : [error], TakeErrors());
    }

    [Fact]
    public void A_room_order_reads_back_and_a_stale_command_is_dropped()
    {
        Chat.AdjustChatClientLogics();
        PlayUntil(() => NetworkChatHandler.IsConnected);
        List<NetworkChatData> commands = [];
        using var listening = MessageBroker.Subscribe<EventPrivateNetworkChatDataCommand>(message =>
            commands.Add(message.NetworkChatData)
        );
        var room = new RoomCreationProperties
        {
            RoomName = "r",
            MapName = "Kiln",
            MaxPlayers = 10,
            Region = "eu",
        };

        // Dated one minute back, which is old enough to be dropped. The room order that follows
        // carries the current time, so it is the single command the listener receives.
        Chat.OnPrivateMessage(
            "ann",
            new NetworkChatData(
                PlayerId,
                MessageCommandTypes.FriendRequest,
                true,
                Clock.UtcNow.AddMinutes(-1),
                "Ann"
            ).SerializedMessage,
            "pair"
        );
        Chat.OnPrivateMessage("ann", new NetworkChatData(PlayerId, true, room).SerializedMessage, "pair");

        Assert.Equal("ann", Assert.Single(commands).SenderId);
        Assert.Equivalent(room, commands[0].RoomCreationProperties, strict: true);
    }

    [Fact]
    public void After_a_loss_it_rejoins_its_channels_and_sends_what_waited()
    {
        Chat.AdjustChatClientLogics();
        var (kept, left) = (Chat.GetChannel("kept"), Chat.GetChannel("left"));
        // The player has to be in the channel before leaving it, or its absence after the
        // reconnect would prove nothing.
        PlayUntil(() => left.GetSubscribers().Contains(PlayerId));
        NetworkChatHandler.UnsubscribeFromChannel(left);
        NetworkChatHandler.Disconnect();
        PlayUntil(() => !NetworkChatHandler.IsConnected);

        // Published while the connection is down, so it has to wait in the handler. The private
        // channel appears once the connection is back and the message has gone through.
        NetworkChatHandler.PublishMessage(new(PlayerId, MessageCommandTypes.FriendRequest, true, "Me"));
        PlayUntil(() => Chat.PrivateChannels.Count > 0);

        // SubscribersOf gives null for a channel the client is not in, so the channel left before
        // the loss must not be rejoined with the others.
        Assert.NotNull(Chat.ChatClient!.SubscribersOf(kept.ChannelName));
        Assert.Null(Chat.ChatClient.SubscribersOf(left.ChannelName));
    }

    /// <summary>
    /// The texts are stored as "Name" and then the line, which is why the tests read index 1 of
    /// StringMessages.
    /// </summary>
    private static byte[] Line(string text, MessageCommandTypes type = MessageCommandTypes.DefaultMessage) =>
        new NetworkChatData(Global, type, false, "Name", text).SerializedMessage;

    private void PlayUntil(Func<bool> condition)
    {
        // Each round plays 0.1 seconds, so a condition gets at most 200 rounds, about 20 seconds
        // of game time, before the final assertion fails.
        for (var round = 0; round < 200 && !condition(); round++)
        {
            // Replies travel in real time while the game clock stands still. Waiting until nothing
            // is in flight keeps game time from running ahead of an answer and makes the number of
            // rounds repeatable.
            Assert.True(
                SpinWait.SpinUntil(() => ChatClient.InFlight == 0 && Server.MessagesInFlight == 0, Wires.Patience)
            );
            Play(0.1f);
        }
        Assert.True(condition());
    }
}
