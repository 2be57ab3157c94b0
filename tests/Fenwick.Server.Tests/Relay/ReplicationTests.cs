/*
 * Checks how objects, their state and their calls travel between players through a real relay.
 * Tests join runners to the room, let one spawn a crate as its holder, change it, step the engine
 * and compare the copies that the other runners have. The crate keeps a list of events, which
 * shows both what arrived and in what order. Seats, ownership, leaving, allocation and the reasons
 * for a shutdown are tested in the same way. Where a runner would hide the messages, a test opens
 * a bare connection instead.
 */
using System.Net;
using System.Numerics;
using Fenwick.Engine.Loop;
using Fenwick.Engine.Objects;
using Fenwick.Online.Replication;
using Fenwick.Online.Transport;
using Fenwick.Protocol.Rooms;
using Fenwick.Server.Relay;

namespace Fenwick.Server.Tests.Relay;

public sealed class ReplicationTests : TestRoom
{
    /// <summary>
    /// The visitor gets seat 2 each time, since he leaves nothing behind. The loop runs once more
    /// than the limit, and that last visit is answered with RoomFull. The join at the end shows
    /// that the limit holds for the account and not for the room.
    /// </summary>
    [Fact]
    public async Task However_quickly_the_relay_answers_a_player_is_seated_once_and_coming_back_is_bounded()
    {
        Join();
        for (var visit = 0; visit <= Room.MaxJoinsPerAccount; visit++)
        {
            var line = new RelayConnection(new("127.0.0.1", Relay.Port), new JoinRequest("visitor", "room", 10));
            await line.Flush().WaitAsync(TimeSpan.FromSeconds(20));
            Assert.True(line.TryReceive(out var first));
            line.Close();
            if (visit < Room.MaxJoinsPerAccount)
                Assert.Equal(2, Assert.IsType<RelayMessage.Welcome>(first).Seat);
            else
                Assert.Equal(ShutdownReason.RoomFull, Assert.IsType<RelayConnection.Ended>(first).Reason);
        }
        Assert.True(Join().IsRunning);
    }

    /// <summary>
    /// Ids are made from the seat, so giving seat 2 away while one of its objects lives could bring
    /// the same id twice. The takeable crate outlives its spawner, so the next player gets seat 3;
    /// once it is gone, seat 2 is free again.
    /// </summary>
    [Fact]
    public void A_seat_is_given_again_once_none_of_its_objects_lives_on()
    {
        static uint SeatOf(NetRunner runner) =>
            runner.Spawn<Crate>(Crate.Template()).Net.Id >> RelayLimits.ObjectSerialBits;
        var (holder, leaver) = (Join(), Join());
        var kept = leaver.Spawn<Crate>(Crate.Template(Ownership.Takeable)).Net.Id;
        Step();
        leaver.Shutdown();
        Until(() => holder.Players.Count == 1);
        Assert.Equal(3u, SeatOf(Join()));

        var left = holder.Objects.Single(net => net.Id == kept);
        // Only the holder's despawn counts, so authority must be taken first.
        left.RequestAuthority();
        Until(() => left.Authority == holder.LocalPlayer);
        left.Despawn();
        Step();
        Assert.Equal(2u, SeatOf(Join()));
    }

    [Fact]
    public async Task A_knock_loses_nothing_that_leaves_in_the_same_datagram()
    {
        var line = new RelayConnection(new("127.0.0.1", Relay.Port), new JoinRequest("visitor", "room", 10));
        await line.Flush().WaitAsync(TimeSpan.FromSeconds(20));
        for (var round = 0; round < 20; round++)
        {
            // The transport packs the flush's echo behind the knock.
            line.Knock();
            // If the echo were lost with the knock, the flush would never finish and the wait
            // would throw.
            await line.Flush().WaitAsync(TimeSpan.FromSeconds(5));
        }
        line.Close();
    }

    [Fact]
    public void Peers_and_late_joiners_get_what_the_holder_wrote_and_nothing_else()
    {
        var (holder, peer) = (Join(), Join());
        var crate = holder.Spawn<Crate>(Crate.Template(), new Vector3(1, 2, 3));
        // Written before the first step, the weight travels with the spawn: the peer sees "spawned
        // at 7" and no separate change.
        crate.Weight = 7;
        Step();
        (crate.Weight, crate.Label, crate.Marks[2], crate.Height.Value) = (9, "fragile", (-4, 200), 2.5f);
        // The list has room for two entries and the label for four characters, so "fragile"
        // arrives as "frag" and the third entry is dropped, for the holder's own label too.
        crate.Contents.AddRange(["nails", "rope", "one too many"]);
        Step(8);
        Assert.Equal(["spawned at 7", "weighs 9"], CrateOf(peer).Events);

        // A peer's write stays in its own copy. The late joiner still gets 9, and gets it with the
        // spawn, so there is no "weighs" event.
        CrateOf(peer).Weight = 1000;
        Step();
        var late = CrateOf(Join());
        Assert.Equal(["spawned at 9"], late.Events);
        Assert.Equal((9, "frag"), (crate.Weight, crate.Label));
        Assert.Equal(
            ("frag", ((short)-4, (byte)200), 2.5f, new Vector3(1, 2, 3)),
            (late.Label, late.Marks[2], late.ShownHeight, late.Transform.Position)
        );
        Assert.Equal(["nails", "rope"], late.Contents);
    }

    [Fact]
    public void A_late_joiner_finds_a_moving_value_where_its_newest_sample_left_it()
    {
        var holder = Join();
        var crate = holder.Spawn<Crate>(Crate.Template());
        // The repeated 2.5 is a pause in the movement. A late joiner must get the 4 that follows
        // it, not a value from before the pause.
        foreach (var height in new[] { 1f, 2.5f, 2.5f, 4f })
        {
            crate.Height.Value = height;
            Step(3);
        }
        Assert.Equal(4f, CrateOf(Join()).Height.Value);
    }

    /// <summary>
    /// The first thousand frames let buffers reach their size and the code be compiled; the next
    /// hundred must then allocate nothing at all on this thread. The two labels are made beforehand
    /// and take turns, so the label changes each frame without a new string.
    /// </summary>
    [Fact]
    public void A_holder_sends_its_changes_and_samples_without_making_garbage()
    {
        var crate = Join().Spawn<Crate>(Crate.Template());
        Step();
        // A line that the relay turns away keeps writing what is posted to it, and sends none of it.
        var line = new RelayConnection(new DnsEndPoint("127.0.0.1", Relay.Port), new JoinRequest("bad", "room", 10));
        Until(() => line.TryReceive(out var message) && message is RelayConnection.Ended);
        string[] labels = ["ab", "cd"];
        void Send(int frame)
        {
            (crate.Weight, crate.Label, crate.Marks[1], crate.Height.Value) = (
                frame,
                labels[frame % 2],
                ((short)frame, 1),
                frame
            );
            crate.Net.SendChanges(line);
            crate.Net.SendMotion(line, (uint)frame);
        }

        for (var frame = 0; frame < 1000; frame++)
            Send(frame);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 1000; frame < 1100; frame++)
            Send(frame);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        line.Close();
    }

    /// <summary>
    /// The first hundred calls only warm up. The second hundred are averaged and may cost 1 to 80
    /// bytes each. Both copies must end at 200, so no call was lost to save memory.
    /// </summary>
    [Fact]
    public void A_call_costs_no_more_than_its_payload_and_its_message()
    {
        var (holder, peer) = (Join(), Join());
        var crate = holder.Spawn<Crate>(Crate.Template());
        Step();
        void Nudge()
        {
            for (var i = 0; i < 100; i++)
                crate.Rpc_Nudge(1);
        }

        Nudge();
        Step();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Nudge();
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / 100, 1, 80);
        Step(4);
        Assert.Equal((200, 200), (crate.Nudges, CrateOf(peer).Nudges));
    }

    [Fact]
    public void Calls_reach_their_receivers_behind_the_state_written_before_them()
    {
        var (holder, second, third) = (Join(), Join(), Join());
        var crate = holder.Spawn<Crate>(Crate.Template());
        Step();
        // An inactive object must still get its calls and its ticks, as the last assertion shows:
        // 60 steps bring one second's worth.
        CrateOf(third).Object.SetActive(false);
        crate.Weight = 6;
        crate.Rpc_Knock(2, "hi");
        Assert.Equal("knock 2 hi by 1 at 6", crate.Events[^1]);
        crate.Rpc_Order(new byte[500]);
        // The limit applies to the call as written, not to the array: 500 bytes pass, while 501
        // are reported as 516 and the call runs nowhere, not even for the holder.
        crate.Rpc_Order(new byte[501]);
        Assert.Contains("516 bytes", Assert.Single(Errors));
        Errors.Clear();
        CrateOf(second).Rpc_Ask();
        // Only the holder may give this order, so "order of 0" appears in no list. The question
        // before it reaches the holder alone.
        CrateOf(second).Rpc_Order([]);
        var ticks = CrateOf(third).Ticks;
        Step(60);

        // The ask comes from another runner, so its place among the holder's own events is not
        // fixed. Sorting moves it to the end, and as the sort is stable the others keep their
        // order.
        Assert.Equal(
            ["spawned at 5", "knock 2 hi by 1 at 6", "order of 500", "weighs 6", "ask by 2"],
            crate.Events.OrderBy(text => text.StartsWith("ask", StringComparison.Ordinal))
        );
        Assert.All(
            [second, third],
            runner =>
                Assert.Equal(
                    ["spawned at 5", "knock 2 hi by 1 at 6", "order of 500", "weighs 6"],
                    CrateOf(runner).Events
                )
        );
        Assert.Equal(RelayLimits.TicksPerSecond, CrateOf(third).Ticks - ticks);
    }

    /// <summary>
    /// The third player asks for the crate and writes to it; where he may not take it, holder 1 and
    /// weight 5 remain. After the first player has left, the heir is 0 for an object that stays
    /// with no holder, null for one that went with him, and 2 where the new master inherits it.
    /// </summary>
    [Theory]
    [InlineData(Ownership.Spawner, false, 0)]
    [InlineData(Ownership.LeavesWithSpawner, false, null)]
    [InlineData(Ownership.Takeable, true, 0)]
    [InlineData(Ownership.Master, true, 2)]
    public void Ownership_decides_who_may_take_an_object_and_who_inherits_it(
        Ownership ownership,
        bool isTakeable,
        int? heir
    )
    {
        var (first, second, third) = (Join(), Join(), Join());
        var crate = first.Spawn<Crate>(Crate.Template(ownership));
        Step();
        CrateOf(third).Net.RequestAuthority();
        CrateOf(third).Weight = 3;
        Step(8);
        Assert.Equal(isTakeable ? (3, 3) : (1, 5), (crate.Net.Authority, crate.Weight));

        // The first player takes the crate back, so that it is the holder who leaves in each case.
        crate.Net.RequestAuthority();
        Step();
        first.Shutdown();
        Until(() => third.Players.Count == 2 && second.IsMaster);
        Step();
        Assert.Equal(heir, third.Objects.SingleOrDefault()?.Authority);
        Assert.Equal("despawned", crate.Events[^1]);
    }

    [Fact]
    public void Destroying_an_object_despawns_it_only_for_its_holder()
    {
        var (holder, second, third) = (Join(), Join(), Join());
        var crate = holder.Spawn<Crate>(Crate.Template());
        Step();
        var copy = CrateOf(third);
        // Neither the second player's destroyed copy nor the third's despawn request may spread,
        // since neither of them holds the crate.
        CrateOf(second).Object.Destroy();
        copy.Net.Despawn();
        Step();
        Assert.True(copy.IsSpawned);

        crate.Object.Destroy();
        Step();
        Assert.False(copy.Exists());
        Assert.Empty(Join().Objects);
    }

    [Fact]
    public void A_runner_that_has_left_its_room_holds_none_of_the_objects_that_it_had()
    {
        var runner = Join();
        var crate = SpawnAndLeave(runner);
        // The second collection picks up what finalizers released after the first.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(crate.IsAlive);
    }

    /// <summary>Apart, so that no local of the test keeps the crate alive.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference SpawnAndLeave(NetRunner runner)
    {
        var crate = runner.Spawn<Crate>(Crate.Template());
        Step();
        runner.Shutdown();
        crate.Object.DestroyNow();
        return new WeakReference(crate);
    }

    /// <summary>
    /// The height rises by 1 a frame to 60 and then rests for the last 29 frames. What the peer
    /// shows trails by 3 to 8, so at frame 58 it is still climbing; that is why the even steps are
    /// checked only for pairs 12 to 57, after the start and before the stop.
    /// </summary>
    [Fact]
    public void A_moving_value_is_shown_at_an_even_pace_and_comes_to_rest_where_it_stopped()
    {
        var (holder, peer) = (Join(), Join());
        var crate = holder.Spawn<Crate>(Crate.Template());
        Step(30);

        // Only reliable packets are waited for between frames.
        Traffic.Stepped = true;
        var shown = new List<float>();
        for (var frame = 0; frame < 90; frame++)
        {
            crate.Height.Value = Math.Min(frame, 60);
            Step(1);
            shown.Add(CrateOf(peer).ShownHeight);
        }
        Traffic.Stepped = false;
        Assert.All(shown.Zip(shown.Skip(1)).Take(12..58), pair => Assert.Equal(1, pair.Second - pair.First, 0.15f));
        Assert.InRange(40 - shown[40], 3, 8);
        Assert.Equal(60, shown[^1]);
    }

    /// <summary>
    /// The handler is attached before the engine steps again, so the reason cannot be missed. The
    /// room holds one player: a second account is refused, but the same account coming back expels
    /// its earlier runner and takes the place.
    /// </summary>
    [Fact]
    public void A_client_learns_why_it_is_not_in_the_room()
    {
        ShutdownReason ReasonOf(NetRunner runner)
        {
            ShutdownReason? reason = null;
            runner.ShutDown += why => reason = why;
            Until(() => reason is not null);
            return reason!.Value;
        }

        var first = Join("anna", capacity: 1);
        Assert.Equal(ShutdownReason.BadTicket, ReasonOf(Start("bad")));
        Assert.Equal(ShutdownReason.RoomFull, ReasonOf(Start()));
        Assert.Equal("eu", Join("anna", room: "").Region);
        Assert.True(first.IsRunning);

        var again = Start("anna");
        Assert.Equal(ShutdownReason.Expelled, ReasonOf(first));
        Until(() => again.IsRunning);
        Relay.Dispose();
        Assert.Equal(ShutdownReason.ConnectionLost, ReasonOf(again));
    }
}
