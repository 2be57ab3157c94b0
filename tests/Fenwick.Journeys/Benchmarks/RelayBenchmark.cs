/*
 * Times how long a pose takes from one player through the relay to the others in his room, with
 * 200 players on loopback sockets. Run seats everyone first, then paces stamped poses through a
 * warm-up and a measured stretch, sending every tenth player's turn to a plain echo as well.
 * Receive callbacks turn the stamps into milliseconds and gather them in concurrent bags, since
 * they run outside Run's thread. The relay's slowest hundredth is then held to the echo's plus
 * five milliseconds, so a busy machine raises the limit along with the result.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Fenwick.Server.Relay;
using LiteNetLib;
using Microsoft.Extensions.Logging.Abstractions;

namespace Fenwick.Journeys.Benchmarks;

/// <summary>Twenty full rooms on one relay, against a bare echo that is measured on the same ticks and so under the same load.</summary>
internal sealed class RelayBenchmark : IBenchmark
{
    private const int Rooms = 20;
    private const int PlayersPerRoom = 10;
    private const int WarmUpTicks = 2 * RelayLimits.TicksPerSecond;
    private const int MeasuredTicks = 8 * RelayLimits.TicksPerSecond;
    /// <summary>
    /// Must be at least 8, as each pose begins with a long that Record reads back.
    /// </summary>
    private const int PoseBytes = 20;

    private readonly ConcurrentBag<double> _forwarded = [];
    private readonly ConcurrentBag<double> _echoed = [];
    private readonly List<NetManager> _sockets = [];
    /// <summary>
    /// At its highest value until the warm-up ends, which makes Record drop every sample before
    /// then.
    /// </summary>
    private long _measuredFrom = long.MaxValue;

    public string Name => "server";

    public void Run(BenchReport report)
    {
        using var relay = new RelayServer(
            new IPEndPoint(IPAddress.Loopback, 0),
            "bench",
            ticket => ticket,
            TimeProvider.System,
            NullLogger.Instance
        );
        var echoPort = StartEcho();
        // ToList seats the players here, one after another, before the clock starts.
        var players = Enumerable.Range(0, Rooms * PlayersPerRoom).Select(index => Join(relay.Port, index)).ToList();
        var echoes = Enumerable
            .Range(0, Rooms)
            .Select(_ => Connect(echoPort, [], packet => Record(_echoed, packet)))
            .ToList();

        var start = Stopwatch.GetTimestamp();
        var packet = new WireWriter();
        for (var tick = 0; tick < WarmUpTicks + MeasuredTicks; tick++)
        {
            if (tick == WarmUpTicks)
                _measuredFrom = Stopwatch.GetTimestamp();
            foreach (var (index, (peer, id)) in players.Index())
            {
                // Real players' ticks are not aligned, so each has its own place within the tick.
                var due = TimeSpan.FromSeconds((tick + (double)index / players.Count) / RelayLimits.TicksPerSecond);
                while (Stopwatch.GetElapsedTime(start) < due)
                    Thread.Sleep(1);
                packet.Clear();
                Send(peer, new RelayMessage.Motion(id, 0, (uint)tick, new(1, Stamped())).WriteTo(packet).Written);
                // Players 0, 10, 20 and so on to 190 use echoes 0 to 19, which spreads the echoes
                // over the tick.
                if (index % PlayersPerRoom == 0)
                    Send(echoes[index / PlayersPerRoom], Stamped());
            }
        }
        // Each pose should reach the nine others in the room, so 200 players make 1,800 deliveries
        // a tick.
        var expected = MeasuredTicks * players.Count * (PlayersPerRoom - 1);
        // Unreliable poses may be lost, so this wait may run out; those still missing then count as the latest.
        SpinWait.SpinUntil(() => _forwarded.Count >= expected, TimeSpan.FromSeconds(2));
        Parallel.ForEach(_sockets, new ParallelOptions { MaxDegreeOfParallelism = 32 }, socket => socket.Stop());

        report.AtLeast("relay_delivered_share", (double)_forwarded.Count / expected, 0.99);
        report.Note("echo_p99_ms", P99(_echoed));
        report.AtMost("relay_p99_ms", P99(_forwarded, expected), P99(_echoed) + 5);
    }

    /// <summary>
    /// With 200 samples this takes index 198 of the sorted array.
    /// </summary>
    private static double P99(IEnumerable<double> samples) =>
        samples.Order().ToArray() is var sorted ? sorted[sorted.Length * 99 / 100] : 0;

    /// <summary>
    /// Of <paramref name="expected"/> samples, of which those that never came are later than any that did: infinite
    /// where the missing reach the last hundredth.
    /// </summary>
    private static double P99(IEnumerable<double> samples, int expected) =>
        samples.Order().ToArray() is var sorted && expected * 99 / 100 < sorted.Length
            ? sorted[expected * 99 / 100]
            : double.PositiveInfinity;

    /// <summary>
    /// The stamp can be compared on arrival because sender and receiver share one process and its
    /// clock.
    /// </summary>
    private static byte[] Stamped()
    {
        var pose = new byte[PoseBytes];
        BitConverter.TryWriteBytes(pose, Stopwatch.GetTimestamp());
        return pose;
    }

    /// <summary>
    /// Triggering the update sends the packet now; otherwise it would wait for the socket's next
    /// update, and that wait would count as latency.
    /// </summary>
    private static void Send(NetPeer peer, ReadOnlySpan<byte> packet, DeliveryMethod method = DeliveryMethod.Unreliable)
    {
        peer.Send(packet, method);
        peer.NetManager.TriggerUpdate();
    }

    /// <summary>
    /// Goes by when the pose was sent, not when it came, so a warm-up pose that arrives late is
    /// still left out.
    /// </summary>
    private void Record(ConcurrentBag<double> into, byte[] pose)
    {
        var sent = BitConverter.ToInt64(pose);
        if (sent >= _measuredFrom)
            into.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
    }

    /// <summary>
    /// Blocks until the relay's welcome arrives on the socket's thread. Player 27 goes to room 7,
    /// with 7, 47, 67 and the rest of that remainder.
    /// </summary>
    private (NetPeer Peer, uint ObjectId) Join(int port, int index)
    {
        var seat = new TaskCompletionSource<ushort>();
        var request = new JoinRequest($"player {index}", $"room {index % Rooms}", PlayersPerRoom);
        var peer = Connect(
            port,
            request.ToBytes(),
            packet =>
            {
                foreach (var message in RelayMessage.ReadPacket(packet))
                {
                    if (message is RelayMessage.Welcome welcome)
                        seat.SetResult(welcome.Seat);
                    else if (message is RelayMessage.Motion motion)
                        Record(_forwarded, motion.Slot.Value);
                }
            }
        );
        BenchReport.Waited(seat.Task.Wait(TimeSpan.FromSeconds(10)), $"Player {index} was not seated within 10 s.");
        // The seat fills the bits above the serial, so players in one room get different ids, each
        // with serial 0.
        var id = (uint)seat.Task.Result << RelayLimits.ObjectSerialBits;
        // Sent reliably, unlike the poses, because every later motion refers to this object by its
        // id.
        Send(
            peer,
            new RelayMessage.Spawn(id, "runner", Ownership.Spawner, 0, []).WriteTo(new WireWriter()).Written,
            DeliveryMethod.ReliableOrdered
        );
        return (peer, id);
    }

    private NetPeer Connect(int port, byte[] request, Action<byte[]> receive)
    {
        var events = new EventBasedNetListener();
        events.NetworkReceiveEvent += (_, reader, _, _) => receive(reader.GetRemainingBytes());
        return Open(events).Connect(new IPEndPoint(IPAddress.Loopback, port), request.AsSpan());
    }

    /// <summary>
    /// Returns each packet through the same Send, so an echo makes two hops over loopback just as a
    /// relayed pose does.
    /// </summary>
    private int StartEcho()
    {
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.Accept();
        events.NetworkReceiveEvent += (peer, reader, _, _) => Send(peer, reader.GetRemainingBytes());
        return Open(events).LocalPort;
    }

    /// <summary>
    /// Unsynced events arrive without polling, which nothing here does. Port 0 lets the system
    /// choose a free one. The list of sockets needs no lock, as only Run's thread opens them.
    /// </summary>
    private NetManager Open(EventBasedNetListener events)
    {
        var socket = new NetManager(events)
        {
            UnsyncedEvents = true,
            AutoRecycle = true,
            IPv6Enabled = false,
        };
        socket.Start(IPAddress.Loopback, IPAddress.IPv6Any, 0);
        _sockets.Add(socket);
        return socket;
    }
}
