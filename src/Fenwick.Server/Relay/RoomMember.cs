using LiteNetLib;

namespace Fenwick.Server.Relay;

/// <summary>One connected client: who he is, what waits to be sent to him, and how much he may still send.</summary>
internal sealed class RoomMember(NetPeer peer, string accountId, Room room, DateTimeOffset now)
{
    private const double BytesPerSecond = 256 * 1024;
    private const double BurstBytes = 4 * BytesPerSecond;

    /// <summary>Charged on top of a packet's length, so that a flood of tiny packets runs out too.</summary>
    private const int PacketCost = 200;

    private const int BatchBytes = 8 * 1024;

    /// <summary>A client this far behind is not reading, and would otherwise hold memory without end.</summary>
    private const int MaxQueuedPackets = 8192;

    private readonly WireWriter _batch = new();
    private double _allowance = BurstBytes;
    private DateTimeOffset _lastCharge = now;

    public NetPeer Peer => peer;
    public string AccountId => accountId;
    public Room Room => room;
    public byte Player { get; set; }
    public ushort Seat { get; set; }

    public bool IsSwamped => peer.GetPacketsCountInReliableQueue(0, ordered: true) > MaxQueuedPackets;

    public bool TryCharge(int bytes, DateTimeOffset time)
    {
        var earned = Math.Max(0, (time - _lastCharge).TotalSeconds) * BytesPerSecond;
        _lastCharge = time;
        _allowance = Math.Min(BurstBytes, _allowance + earned) - bytes - PacketCost;
        return _allowance >= 0;
    }

    public void Post(RelayMessage message) => message.WriteTo(Batch());

    public void Post(in RelayMessage.MotionSample motion) => motion.WriteTo(Batch());

    public void Post(in RelayMessage.StateSample state) => state.WriteTo(Batch());

    public void Post(in RelayMessage.CallSample call) => call.WriteTo(Batch());

    private WireWriter Batch()
    {
        if (_batch.Length > BatchBytes)
            Flush(DeliveryMethod.ReliableOrdered);
        return _batch;
    }

    public void Flush(DeliveryMethod method)
    {
        if (_batch.Length > 0)
            peer.Send(_batch.Written, method);
        _batch.Clear();
    }
}
