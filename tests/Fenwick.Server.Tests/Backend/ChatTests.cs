/*
 * Tests chat from end to end: channels, presence, private messages, push notices and limits, with
 * real clients against one or two server instances. Each test joins some chatters, acts, calls
 * Settle until messages have stopped moving, and compares the list of events each chatter heard.
 * Clients deliver only when serviced, which Settle does, so an assertion made without it would
 * miss events. The nested classes run the shared tests on their own backend, and the Redis one
 * adds tests for instances that die, pause or close their link.
 */
using System.Text;
using Fenwick.Online.Chat;
using Fenwick.Protocol.Chat;
using Fenwick.Server.Chat;
using Microsoft.AspNetCore.SignalR.Client;
using Npgsql;

namespace Fenwick.Server.Tests.Backend;

/// <summary>Runs on one instance, and on two that share a Redis with their players spread over both.</summary>
public abstract class ChatTests(TestBackend server) : IDisposable
{
    public sealed class Alone(TestBackend server) : ChatTests(server), IClassFixture<TestBackend>;

    /// <summary>
    /// Inherits every test of the abstract base, and adds those that need direct access to the
    /// shared Redis state.
    /// </summary>
    public sealed class OverRedis(RedisBackend server) : ChatTests(server), IClassFixture<RedisBackend>
    {
        [Fact]
        public void The_members_of_an_instance_that_dies_leave_their_channels_and_go_offline_for_the_others()
        {
            var (ann, cal) = (Join(), Join());
            ann.Chat.Subscribe("hall", true);
            Settle();
            cal.Chat.Subscribe("hall", false);
            const string bob = "B0B0B0B0B0B0B0B0";
            // Stands in for a third instance: it writes its members straight into Redis, and
            // disposing the link at the end of the block is its death.
            using (var dying = RedisLink.Connect(server.Options.Redis!))
            {
                // Bob was in the hall and online there, and so, on another connection, was Cal.
                var chat = new SharedChat(dying);
                chat.Join(_version, "hall", bob);
                chat.Join(_version, "hall", cal.Id);
                chat.SetPresence(_version, bob, 6);
                // Redis answers the commands of one connection in order, so this reply shows that
                // the writes above have been handled before Ann starts to watch.
                dying.Db.Ping();
                ann.Chat.Watch([bob]);
                Settle(() => ann.Heard.Contains($"{bob}=6"));
            }
            // Its mark is gone, and it says no goodbye.
            Settle(() => ann.Heard.Contains($"{bob}=0") && ann.Heard.Contains($"-{bob}"));

            // The first three events have a fixed order. Leaving and going offline may arrive
            // either way round, so the rest is sorted; ordinally "-" comes before Bob's "B".
            Assert.Equal(["in hall", $"+{cal.Id}", $"{bob}=6"], ann.Heard[..3]);
            Assert.Equal([$"-{bob}", $"{bob}=0"], ann.Heard[3..].Order(StringComparer.Ordinal));
            // Cal stays, since his own connection to a living instance still holds him in the
            // channel; only his membership through the dead one ended.
            Assert.Equal([ann.Id, cal.Id], ann.Chat.SubscribersOf("hall"));
        }

        [Fact]
        public void A_beat_under_way_as_its_link_closes_ends_with_it()
        {
            // A beat that failed on the closed connection took the whole process down from the pool's thread. Here
            // the test beats by hand, so that such a failure comes back to it instead.
            var heart = new HandBeatClock();
            var link = RedisLink.Connect(server.Options.Redis!, heart);
            using var beating = new ManualResetEventSlim();
            using var closed = new ManualResetEventSlim();
            // Holds the beat open until the link has been disposed, then uses the closed
            // connection, which is the moment under test. The wait is bounded so that a failed
            // test cannot hang the thread.
            link.Beat += _ =>
            {
                beating.Set();
                closed.Wait(TimeSpan.FromSeconds(30));
                link.Db.SetMembers(link.Key("instances"));
            };
            using var ended = new ManualResetEventSlim();
            Exception? escaped = null;
            // The beat needs a thread of its own, because it blocks until this one has disposed
            // the link.
            ThreadPool.QueueUserWorkItem(_ =>
            {
                try
                {
                    heart.Beat();
                }
                catch (Exception error)
                {
                    escaped = error;
                }
                finally
                {
                    ended.Set();
                }
            });
            // The order matters: the beat must be inside its handler before the link closes, and
            // it may go on only afterwards. Otherwise the call to Redis could still find an open
            // connection.
            Assert.True(beating.Wait(TimeSpan.FromSeconds(30)), "The link did not beat.");
            link.Dispose();
            closed.Set();
            Assert.True(ended.Wait(TimeSpan.FromSeconds(30)), "The beat did not end.");
            Assert.Null(escaped);
        }

        /// <summary>A clock whose timer fires only when the test beats it.</summary>
        private sealed class HandBeatClock : TimeProvider
        {
            private TimerCallback? _callback;
            private object? _state;

            /// <summary>
            /// Runs the callback on the caller's thread, so its exceptions reach the caller. A
            /// timer must have been created first, as there is no callback before that.
            /// </summary>
            public void Beat() => _callback!(_state);

            /// <summary>
            /// Keeps only the latest callback and ignores both times, so nothing fires by itself.
            /// </summary>
            public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
            {
                (_callback, _state) = (callback, state);
                return new Stopped();
            }

            /// <summary>
            /// Accepts changes and disposal without effect. Beat can therefore still call the
            /// callback after its timer was disposed.
            /// </summary>
            private sealed class Stopped : ITimer
            {
                public bool Change(TimeSpan dueTime, TimeSpan period) => true;

                public void Dispose() { }

                public ValueTask DisposeAsync() => ValueTask.CompletedTask;
            }
        }

        [Fact]
        public void An_instance_taken_for_gone_after_a_long_pause_shows_its_players_online_again()
        {
            // The two players sit on different instances, so what Ann hears about Bob has to cross
            // Redis.
            var ann = Join(new TestPlayer(server.Host.Address).LoggedIn());
            var bob = Join(new TestPlayer(server.Second.Address).LoggedIn());
            bob.Chat.SetOnlineStatus(6);
            bob.Chat.Subscribe("hall", false);
            Settle();
            ann.Chat.Watch([bob.Id]);
            Settle(() => ann.Heard.Contains($"{bob.Id}=6"));

            // The second's mark lapses, as in a pause, and the first clears away its members.
            var (paused, survivor) = (server.Second.Backend.Redis!, server.Host.Backend.Redis!);
            var seen = new SharedChat(survivor);
            // The paused instance is in fact still running and may renew its mark between the two
            // steps, so both are repeated until it is gone from the set of instances.
            while (survivor.Db.SetContains(survivor.Key("instances"), paused.Instance))
            {
                paused.Db.KeyDelete(paused.Key($"instance:{paused.Instance}"));
                seen.ClearLapsed();
            }
            // The first "=6" came before the pause. A second one means that Bob was shown online
            // again after he had been cleared away.
            Settle(() => ann.Heard.Count(heard => heard == $"{bob.Id}=6") == 2);

            // Read through the surviving instance's link: both his status and his channel
            // membership are back, not just the notice to Ann.
            Assert.Equal(6, seen.Presence(_version, bob.Id));
            Assert.Equal([bob.Id], seen.Subscribers(_version, "hall"));
        }
    }

    /// <summary>
    /// New for each test, since xUnit makes a new instance per test. It keeps tests that share a
    /// backend and all use "hall" from hearing each other.
    /// </summary>
    private readonly string _version = Guid.NewGuid().ToString();
    private readonly List<Chatter> _chatters = [];

    /// <summary>
    /// Waits after disposing the clients, so that their departures are not still under way when the
    /// next test uses the same backend.
    /// </summary>
    public void Dispose()
    {
        _chatters.ForEach(chatter => chatter.Chat.Dispose());
        Settle();
    }

    /// <summary>
    /// The chatter is registered before it connects, because Settle services only registered ones.
    /// What it heard while connecting is cleared, so tests see only later events. The connection
    /// may have been refused; callers that care check the state.
    /// </summary>
    private Chatter Join(TestPlayer? player = null, string? version = null)
    {
        var chatter = new Chatter(player ?? server.NewPlayer());
        _chatters.Add(chatter);
        chatter.Chat.Connect(chatter.Player.Client, version ?? _version);
        Settle();
        chatter.Heard.Clear();
        return chatter;
    }

    /// <summary>Waits for quiet the way a stepped run does, and then lets every client deliver.</summary>
    private void Settle(Func<bool>? until = null) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Nothing is delivered, and the condition is not checked, while a client or
                    // any host still has messages in flight.
                    if (ChatClient.InFlight > 0 || server.Hosts.Any(host => host.MessagesInFlight > 0))
                        return false;
                    _chatters.ForEach(chatter => chatter.Chat.Service());
                    return until?.Invoke() ?? true;
                },
                Wires.Patience
            )
        );

    [Fact]
    public void A_channel_delivers_in_order_with_no_history_to_its_own_version()
    {
        var (ann, bob, outsider, old) = (Join(), Join(), Join(), Join(version: "older"));
        ann.Chat.Subscribe("hall", true);
        old.Chat.Subscribe("hall", true);
        // Sent before Bob subscribes, so only Ann hears it; a channel does not replay what came
        // before.
        ann.Say("hall", "early");
        Settle();
        bob.Chat.Subscribe("hall", true);
        bob.Say("hall", "one");
        bob.Say("hall", "two");
        Settle();
        Assert.Equal([ann.Id, bob.Id], bob.Chat.SubscribersOf("hall"));
        // The outsider never subscribed: it can publish to the channel but hears nothing from it.
        outsider.Say("hall", "from outside");
        Settle();
        bob.Chat.Disconnect();
        // Bob's leaving reaches Ann later than his call returns, so this waits until she is the
        // only subscriber left.
        Settle(() => ann.Chat.SubscribersOf("hall")!.Count == 1);

        string[] shared = [$"{bob.Id}: one", $"{bob.Id}: two", $"{outsider.Id}: from outside"];
        Assert.Equal(["in hall", $"{ann.Id}: early", $"+{bob.Id}", .. shared, $"-{bob.Id}"], ann.Heard);
        Assert.Equal(["in hall", .. shared, "Disconnected"], bob.Heard);
        Assert.Equal(["in hall"], old.Heard);
        Assert.Empty(outsider.Heard);
    }

    [Fact]
    public async Task Presence_and_private_messages_reach_only_those_concerned()
    {
        var (ann, bob, other) = (Join(), Join(), Join());
        ann.Chat.Watch([bob.Id]);
        Settle();
        bob.Chat.SetOnlineStatus(6);
        bob.Chat.SendPrivateMessage(ann.Id, "psst"u8.ToArray());
        Settle();
        await server.Host.Ban(bob.Id, "Spam");
        Settle(() => bob.Chat.State == ChatState.Disconnected);

        // Watching answers at once with the current status, 0. Then come the change to 6, the
        // private message, and 0 again when the ban cuts Bob off.
        Assert.Equal(
            [$"{bob.Id}=0", $"{bob.Id}=6", $"{ann.Chat.PrivateChannelName(bob.Id)} {bob.Id}: psst", $"{bob.Id}=0"],
            ann.Heard
        );
        Assert.Empty(other.Heard);
        // A banned player is refused when he connects again, and so is one who never logged in and
        // has no session.
        Assert.Equal(ChatState.Disconnected, Join(bob.Player).Chat.State);
        Assert.Equal(ChatState.Disconnected, Join(new TestPlayer(server.Host.Address)).Chat.State);
    }

    [Fact]
    public async Task A_forged_sender_an_oversized_message_and_a_flood_get_nowhere()
    {
        var (ann, bob, vandal) = (Join(), Join(), server.NewPlayer());
        ann.Chat.Subscribe("hall", false);
        Settle();
        // Talks to the hub directly, without the chat client, so that the test controls exactly
        // what is sent.
        await using var raw = new HubConnectionBuilder()
            .WithUrl(
                new Uri(server.Host.Address, Routes.Chat),
                options => options.AccessTokenProvider = () => Task.FromResult(vandal.Client.SessionToken)
            )
            .Build();
        await raw.StartAsync();
        // Waits for the first notice, which shows that the listening stream is running before any
        // orders are sent.
        await (await raw.StreamAsChannelAsync<ChatNotice>(ChatWire.Listen, _version)).ReadAsync();

        // One batch holds an empty order, a payload one byte over the limit, and a valid message
        // that claims Bob's account in an extra field.
        object?[] forged =
        [
            null,
            new ChatOrder(ChatOrderKind.Publish, "hall", new byte[ChatWire.MaxPayloadBytes + 1]),
            new
            {
                Kind = ChatOrderKind.Publish,
                Target = "hall",
                Payload = "x"u8.ToArray(),
                Account = bob.Id,
            },
        ];
        for (var round = 0; round < 400; round++)
            await raw.InvokeAsync(ChatWire.Send, (object)forged);
        await raw.StopAsync();
        bob.Say("hall", "still here");
        Settle();

        // The forged message appears under the vandal's own id, and the oversized one not at all.
        // Distinct folds the repeats, whose number varies.
        Assert.Equal(["in hall", $"{vandal.Id}: x", $"{bob.Id}: still here"], ann.Heard.Distinct());
        // 400 valid messages were sent. With the two other events taken off, at most 198 of them
        // came through, so the flood was cut, yet Bob's message still arrived.
        Assert.InRange(ann.Heard.Count, 3, 200);
    }

    [Fact]
    public void A_notice_reaches_its_players_game_at_once_and_nobody_elses()
    {
        var (ann, bob, cal) = (Join(), Join(), Join());
        ann.Player.Call("SendFriendRequestToRemote", new { FriendPlayFabId = bob.Id, AddFriendLocal = true });
        ann.Player.Call(
            "RequestPushNotification",
            new
            {
                TargetId = bob.Id,
                Message = "Ann wants to be your friend",
                Title = "Fenwick",
                Icon = "",
                Badge = 0,
                Kind = "NotificationYouHaveFriendRequest",
            }
        );
        Settle(() => bob.Heard.Count > 0);

        // The call names no sender, yet the notice carries Ann's id, so the server fills it in
        // from her session.
        var notice = WireJson.Read<PushNotice>(Assert.Single(bob.Heard)["push:".Length..]);
        Assert.Equal((ann.Id, "Ann wants to be your friend"), (notice.From, notice.Message));
        Assert.Empty(cal.Heard);
        Assert.Empty(ann.Heard);
    }

    [Fact]
    public async Task A_notice_goes_out_once_its_call_is_stored_and_never_for_a_try_that_was_undone()
    {
        var bob = Join();
        var tries = 0;
        // The first try meets another instance's write, and its notice must not reach him besides the second's.
        await server.Host.Backend.Write(
            null,
            "test",
            call =>
            {
                // The count goes up before the text is built, so the first run pushes "try 1" and
                // then throws, and the second pushes "try 2" and succeeds.
                call.Push(bob.Id, Encoding.UTF8.GetBytes($"try {++tries}"));
                return tries > 1
                    ? true
                    : throw new PostgresException(
                        "conflict",
                        "ERROR",
                        "ERROR",
                        PostgresErrorCodes.SerializationFailure
                    );
            }
        );
        // This exception is not retried but reaches the caller, and the notice pushed before it is
        // dropped with the work.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            server.Host.Backend.Write<bool>(
                null,
                "test",
                call =>
                {
                    call.Push(bob.Id, "never stored"u8.ToArray());
                    throw new InvalidOperationException("The work fails after its notice.");
                }
            )
        );
        // The first wait lasts until a notice has arrived; the second gives any unwanted further
        // one time to show up before the list is compared.
        Settle(() => bob.Heard.Count > 0);
        Settle();

        Assert.Equal(2, tries);
        Assert.Equal(["push:try 2"], bob.Heard);
    }

    /// <summary>
    /// Joins a player to a chat client and records each callback as a short text in order of
    /// arrival, so that a test can compare a whole conversation with one list.
    /// </summary>
    private sealed class Chatter(TestPlayer player) : IChatListener
    {
        public TestPlayer Player => player;
        public string Id => player.Id;
        /// <summary>
        /// Created on first use, as an initializer could not pass this to the client.
        /// </summary>
        public ChatClient Chat => field ??= new(this);
        public List<string> Heard { get; } = [];

        public void Say(string channel, string text) => Chat.Publish(channel, Encoding.UTF8.GetBytes(text));

        public void OnChatStateChange(ChatState state) => Heard.Add(state.ToString());

        /// <summary>
        /// Senders and payloads are parallel arrays, so a batch becomes one entry per message in
        /// its order.
        /// </summary>
        public void OnGetMessages(string channel, string[] senders, byte[][] payloads) =>
            Heard.AddRange(senders.Zip(payloads, (sender, payload) => $"{sender}: {Encoding.UTF8.GetString(payload)}"));

        public void OnPrivateMessage(string sender, byte[] payload, string channel) =>
            Heard.Add($"{channel} {sender}: {Encoding.UTF8.GetString(payload)}");

        /// <summary>
        /// Records just the first channel, which is enough while the tests subscribe to one at a
        /// time.
        /// </summary>
        public void OnSubscribed(string[] channels, bool[] results) => Heard.Add($"in {channels[0]}");

        public void OnUnsubscribed(string[] channels) => Heard.Add($"out of {channels[0]}");

        public void OnStatusUpdate(string user, int status) => Heard.Add($"{user}={status}");

        public void OnPush(byte[] payload) => Heard.Add("push:" + Encoding.UTF8.GetString(payload));

        public void OnUserSubscribed(string channel, string user) => Heard.Add($"+{user}");

        public void OnUserUnsubscribed(string channel, string user) => Heard.Add($"-{user}");

        /// <summary>
        /// Left out of the record, since debug output would upset the exact comparisons.
        /// </summary>
        public void DebugReturn(ChatDebugLevel level, string message) { }
    }
}
