/*
 * Checks that a relay survives a client that breaks the protocol, and that honest players notice
 * nothing but his leaving. The constructor seats two runners and then a bare LiteNetLib socket,
 * the rogue, who gets seat 3 and sends hand-made messages past all the checks of a runner. The
 * tests then look at the room through the witness, since what he sees has passed through the
 * relay. Waiting goes through a loop that steps the engine in real time. One test starts a relay
 * of its own to count what it logs under a flood.
 */
using System.Net;
using System.Net.Sockets;
using Fenwick.Online.Replication;
using Fenwick.Online.Transport;
using Fenwick.Protocol.Rooms;
using Fenwick.Server.Relay;
using LiteNetLib;
using Microsoft.Extensions.Logging;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Server.Tests.Relay;

/// <summary>Two honest players share a crate; a third sends whatever he likes.</summary>
public sealed class HostileClientTests : TestRoom, IAsyncLifetime
{
    /// <summary>
    /// An object's id holds the seat of its spawner above the serial bits, so this is the first id
    /// that seat 3 may use.
    /// </summary>
    private const uint OwnId = 3u << RelayLimits.ObjectSerialBits;

    private readonly NetManager _socket;
    private readonly NetRunner _holder;
    private readonly NetRunner _witness;
    private readonly Crate _crate;
    private readonly NetPeer _rogue;

    public HostileClientTests()
    {
        (_holder, _witness) = (Join(), Join());
        _crate = _holder.Spawn<Crate>(Crate.Template());

        // The rogue must be the third to be seated, however slowly the others arrive.
        Eventually(() => _witness.Players.Count == 2);
        var gate = new ConnectGate();
        // The listener has no handlers, so what the relay sends to the rogue is dropped. With
        // unsynced events nobody has to poll the socket for them.
        _socket = new(new EventBasedNetListener(), gate) { UnsyncedEvents = true, AutoRecycle = true };
        _socket.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        using (gate.Shut())
            _rogue = _socket.Connect(
                new IPEndPoint(IPAddress.Loopback, Relay.Port),
                new JoinRequest("rogue", "room", 10).ToBytes().AsSpan()
            );
        // The tests send at once, so the rogue must be connected and the crate must have reached
        // the witness before the constructor returns.
        Eventually(() =>
            _witness.Players.Count == 3
            && _witness.Objects.Count == 1
            && _rogue.ConnectionState == ConnectionState.Connected
        );
    }

    /// <summary>
    /// The channel is reliable and ordered, so the one valid call is sent last: once the witness
    /// has heard it, all the forgeries before it have been dealt with.
    /// </summary>
    [Fact]
    public void Forged_words_are_dropped_or_carry_the_true_sender()
    {
        var id = _crate.Net.Id;
        // A fixed seed gives the same noise on each run.
        var random = new Random(1);
        byte[] Noise() => [.. Enumerable.Range(0, random.Next(1, 40)).Select(_ => (byte)random.Next(1, 256))];

        Send(new State(id, [new(1, BitConverter.GetBytes(666))]));
        Send(new Despawn(id));
        Send(new Authority(id, 3));
        Send(new Call(id, 0, 3, false, Sender: 1, new byte[4]));
        Send(new Call(id, 0, 2, false, Sender: 1, []));
        Send(new Spawn(OwnId, "no such template", Ownership.Spawner, 1, []));
        for (var i = 0; i < 300; i++)
            Send(new Call(id, (byte)random.Next(2), (byte)random.Next(6), false, 1, Noise()));
        // Eight zero bytes are read as the number 0 and no text, hence the two spaces in the
        // expected event. The message claims sender 1, but the witness hears it from 3.
        Send(new Call(id, 0, 1, false, Sender: 1, new byte[8]));
        Eventually(() => CrateOf(_witness).Events.Count > 1);

        Assert.Equal(["spawned at 5", "knock 0  by 3 at 5"], CrateOf(_witness).Events);
        Assert.Equal(1, CrateOf(_witness).Net.Authority);

        // The template is real this time and all nine slots hold noise. The spawn names seat 1,
        // yet the witness must see the object under 3. Serial 0 went to the unknown template
        // above, so this one takes the next.
        Send(
            new Spawn(
                OwnId + 1,
                Crate.Template().Id,
                Ownership.Spawner,
                1,
                [.. Enumerable.Range(0, 9).Select(slot => new StateSlot((byte)slot, Noise()))]
            )
        );
        Eventually(() => _witness.Objects.Count == 2);
        Assert.Equal(3, _witness.Objects.Last().Authority);
    }

    /// <summary>
    /// Each offence must cost the rogue his seat. The crate's new weight then has to get from
    /// holder to witness, which shows that the relay still serves the room.
    /// </summary>
    [Theory]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("oversized packet")]
    [InlineData("oversized call")]
    [InlineData("oversized state")]
    [InlineData("another's id")]
    [InlineData("relay's words")]
    [InlineData("endless spawns")]
    [InlineData("flood")]
    public void An_offender_is_put_out_and_the_others_play_on(string offence)
    {
        var noise = new byte[900];
        new Random(2).NextBytes(noise);
        RelayMessage Unknown(uint id, params StateSlot[] slots) =>
            new Spawn(id, "unknown", Ownership.Spawner, 3, slots);
        IEnumerable<byte[]> packets = offence switch
        {
            "truncated" => [Bytes(Unknown(OwnId))[..^2]],
            "random" => [noise],
            "oversized packet" =>
            [
                [.. Enumerable.Repeat(Bytes(new Echo())[0], RelayLimits.MaxPacketBytes + 1)],
            ],
            "oversized call" => [Bytes(new Call(_crate.Net.Id, 0, 1, false, 3, new byte[RelayLimits.MaxCallBytes]))],
            "oversized state" => [Bytes(Unknown(OwnId, new(1, new byte[9000]), new(2, new byte[9000])))],
            "another's id" => [Bytes(Unknown(_crate.Net.Id + 1))],
            "relay's words" => [Bytes(new Left(1, 3))],
            "endless spawns" => Enumerable
                .Range(0, RelayLimits.MaxObjectsPerPlayer + 1)
                .Select(n => Bytes(Unknown(OwnId + (uint)n))),
            _ => Enumerable.Repeat(Bytes(new Call(0, 0, 0, false, 3, new byte[500])), 8000),
        };
        foreach (var packet in packets)
            _rogue.Send(packet, DeliveryMethod.ReliableOrdered);
        // These datagrams come from a socket that never connected. Their first byte runs from 0 to
        // 31 and their length from 1 to 218 bytes.
        using var stranger = new UdpClient();
        for (var kind = 0; kind < 32; kind++)
            stranger.Send([(byte)kind, .. noise[..(kind * 7)]], new IPEndPoint(IPAddress.Loopback, Relay.Port));

        Eventually(() => _witness.Players.Count == 2);
        _crate.Weight = 8;
        Eventually(() => CrateOf(_witness).Weight == 8);
        Assert.Equal([1, 2], _witness.Players);
    }

    [Fact]
    public void A_flood_of_garbage_reaches_the_log_as_a_few_quiet_lines_and_never_the_console()
    {
        var log = new ListLog();
        using var relay = new RelayServer(
            new IPEndPoint(IPAddress.Loopback, 0),
            "eu",
            _ => null,
            new Backend.TestBackend.MovableClock(),
            log
        );
        var (console, was) = (new StringWriter(), Console.Out);
        Console.SetOut(console);
        try
        {
            using var stranger = new UdpClient();
            var (random, noise) = (new Random(3), new byte[64]);
            for (var datagram = 0; datagram < 30_000; datagram++)
            {
                random.NextBytes(noise);
                stranger.Send(noise, new IPEndPoint(IPAddress.Loopback, relay.Port));
            }
            // Datagrams are not acknowledged, so the test waits for the log to fill. The exact
            // count below then fails if even one line more was written.
            Assert.True(SpinWait.SpinUntil(() => log.Count >= TransportLog.LinesPerWindow, Wires.Patience));
        }
        finally
        {
            // The console's writer is shared by the whole process, so it is put back even when the
            // wait fails.
            Console.SetOut(was);
        }
        Assert.Equal("", console.ToString());
        Assert.Equal([LogLevel.Debug], log.Levels);
        Assert.Equal(TransportLog.LinesPerWindow, log.Count);
    }

    public Task InitializeAsync() => Task.CompletedTask;

    public Task DisposeAsync() => Task.Run(() => _socket.Stop());

    /// <summary>The rogue's socket answers to no flush, so what he sends is waited for in real time.</summary>
    private static void Eventually(Func<bool> condition) =>
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // The honest runners take in what has arrived only when the engine steps, so
                    // each check is preceded by a step.
                    Engine.Loop.Runtime.Step();
                    return condition();
                },
                Wires.Patience
            )
        );

    private static byte[] Bytes(RelayMessage message) => message.WriteTo(new WireWriter()).Written.ToArray();

    private void Send(RelayMessage message) => _rogue.Send(Bytes(message), DeliveryMethod.ReliableOrdered);
}

/// <summary>Keeps what is logged, from any thread.</summary>
internal sealed class ListLog : ILogger
{
    /// <summary>
    /// The relay may log from its network threads while the test counts, hence the concurrent
    /// queue. Only the level is kept; the text is never formatted.
    /// </summary>
    private readonly System.Collections.Concurrent.ConcurrentQueue<LogLevel> _levels = [];

    public int Count => _levels.Count;
    public IReadOnlyList<LogLevel> Levels => [.. _levels.Distinct()];

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    /// <summary>
    /// Nothing may be filtered out here, or lines would escape the count.
    /// </summary>
    public bool IsEnabled(LogLevel level) => true;

    public void Log<TState>(
        LogLevel level,
        EventId id,
        TState state,
        Exception? exception,
        Func<TState, Exception?, string> formatter
    ) => _levels.Enqueue(level);
}
