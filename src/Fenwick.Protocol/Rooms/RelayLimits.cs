namespace Fenwick.Protocol.Rooms;

/// <summary>The bounds that both ends of a match connection keep to.</summary>
public static class RelayLimits
{
    public const byte Version = 2;
    public const int MaxPlayers = 20;
    public const int TicksPerSecond = 30;
    public const int MaxNameLength = 128;
    public const int MaxCallBytes = 512;
    public const int CallHeaderBytes = 8;
    public const int MaxCallPayload = MaxCallBytes - CallHeaderBytes;
    public const int MaxObjectBytes = 16 * 1024;
    public const int MaxPacketBytes = 32 * 1024;
    public const int MaxObjectsPerPlayer = 512;

    /// <summary>Unreliable packets are never split, so they must fit the smallest datagram that every route carries.</summary>
    public const int MaxUnreliableBytes = 480;

    /// <summary>An object's id is its spawner's seat number followed by this many bits that the spawner counts up.</summary>
    public const int ObjectSerialBits = 20;

    public const int MaxSeat = (1 << (32 - ObjectSerialBits)) - 1;
    public const int SilenceLimitMilliseconds = 6000;
}
