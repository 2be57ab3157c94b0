using System.Net;
using LiteNetLib.Layers;

namespace Fenwick.Online.Transport;

/// <summary>
/// Holds arriving packets while a connection is being opened. The transport sends its request before it lists the peer, and
/// disowns an answer that comes in between: the room would see the player come, go, and return under another id.
/// </summary>
internal sealed class ConnectGate() : PacketLayerBase(0)
{
    private readonly Lock _gate = new();

    public Lock.Scope Shut() => _gate.EnterScope();

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length) =>
        Shut().Dispose();

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint,
        ref byte[] data,
        ref int offset,
        ref int length
    ) { }
}
