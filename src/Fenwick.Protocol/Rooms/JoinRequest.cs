namespace Fenwick.Protocol.Rooms;

/// <summary>Why the relay turned a client away or put it out.</summary>
public enum RelayRefusal : byte
{
    BadTicket = 1,
    WrongVersion,
    RoomFull,
    BadPacket,
    Flood,

    /// <summary>The same account has connected again.</summary>
    Replaced,
}

/// <summary>What a client connects with. An empty room name only asks for the region.</summary>
public sealed record JoinRequest(string Ticket, string Room, int Capacity, byte Version = RelayLimits.Version)
{
    private const int MaxTicketLength = 256;

    public byte[] ToBytes() =>
        new WireWriter().Put(Version).PutText(Ticket).PutText(Room).Put(Capacity).Written.ToArray();

    public static JoinRequest Read(WireReader reader)
    {
        var version = reader.Get<byte>();
        return version == RelayLimits.Version
            ? new(reader.GetText(MaxTicketLength), reader.GetText(RelayLimits.MaxNameLength), reader.Get<int>())
            : new("", "", 0, version);
    }
}
