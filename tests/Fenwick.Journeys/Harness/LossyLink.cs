/*
 * Forwards datagrams through two loops that share one socket and a queue. Take receives, counts,
 * drops some by chance and queues the rest with a delay already running; Deliver sends them on in
 * order of arrival. Both start in the constructor and go on until Dispose completes the queue and
 * closes the socket.
 */
using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Fenwick.Journeys.Harness;

/// <summary>A loopback port that stands between one client and a relay, and delays and loses datagrams both ways.</summary>
internal sealed class LossyLink : IDisposable
{
    /// <summary>
    /// 20 bytes of IPv4 header and 8 of UDP.
    /// </summary>
    private const int HeaderBytes = 28;

    private readonly UdpClient _socket = new(new IPEndPoint(IPAddress.Loopback, 0));
    private readonly Channel<(Task Due, byte[] Bytes, IPEndPoint To)> _underWay = Channel.CreateUnbounded<(
        Task,
        byte[],
        IPEndPoint
    )>();

    public LossyLink(IPEndPoint relay, TimeSpan delay, float loss, int seed)
    {
        Loss = loss;
        _ = Task.Run(() => Take(relay, delay, new Random(seed)));
        _ = Task.Run(Deliver);
    }

    public IPEndPoint Address => (IPEndPoint)_socket.Client.LocalEndPoint!;
    public float Loss { get; set; }

    /// <summary>What the client has sent and been sent, with the IP and UDP headers.</summary>
    public long BytesUp { get; private set; }
    public long BytesDown { get; private set; }

    public void Dispose()
    {
        _underWay.Writer.TryComplete();
        _socket.Dispose();
    }

    private async Task Take(IPEndPoint relay, TimeSpan delay, Random chance)
    {
        var client = relay;
        while (true)
        {
            var datagram = await _socket.ReceiveAsync();
            var isFromRelay = datagram.RemoteEndPoint.Equals(relay);
            // Counted before the draw below, so lost datagrams are included.
            var size = datagram.Buffer.Length + HeaderBytes;
            if (isFromRelay)
                BytesDown += size;
            else
                (client, BytesUp) = (datagram.RemoteEndPoint, BytesUp + size);
            // The draw lies from 0 up to but not including 1: a loss of 0 drops nothing, 1 drops
            // everything. Loss is read anew each time, so a change applies from the next datagram.
            if (chance.NextSingle() >= Loss)
                _underWay.Writer.TryWrite((Task.Delay(delay), datagram.Buffer, isFromRelay ? client : relay));
        }
    }

    private async Task Deliver()
    {
        await foreach (var (due, bytes, to) in _underWay.Reader.ReadAllAsync())
        {
            // The delay began on arrival, so waits do not add up: at 50 ms, datagrams received at
            // 0 and 10 ms leave at about 50 and 60.
            await due;
            await _socket.SendAsync(bytes, to);
        }
    }
}
