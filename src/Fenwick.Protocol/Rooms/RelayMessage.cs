namespace Fenwick.Protocol.Rooms;

/// <summary>Who may hold a networked object, and what becomes of it when its holder leaves.</summary>
public enum Ownership : byte
{
    /// <summary>Only the spawner holds it. When he leaves it stays, held by nobody, until someone takes or despawns it.</summary>
    Spawner,

    /// <summary>Only the spawner holds it, and it goes when he leaves.</summary>
    LeavesWithSpawner,

    /// <summary>Anyone may take it. When its holder leaves it stays, held by nobody.</summary>
    Takeable,

    /// <summary>Anyone may take it. When its holder leaves it passes to the room's master.</summary>
    Master,
}

/// <summary>One value of an object's state. The relay keeps the latest of each and never looks inside.</summary>
public readonly record struct StateSlot(byte Index, byte[] Value);

/// <summary>One message between a client and the relay. A packet is any number of them, end to end.</summary>
public abstract record RelayMessage
{
    /// <summary>The player id that stands for no player.</summary>
    public const byte Nobody = 0;

    private enum Kind : byte
    {
        Welcome = 1,
        Joined,
        Left,
        Spawn,
        Despawn,
        State,
        Motion,
        Authority,
        Call,
        Echo,
    }

    /// <summary>The first thing a client hears. The players and the objects already there follow, then <see cref="Joined"/> for itself.</summary>
    public sealed record Welcome(byte Player, ushort Seat, byte Master, string Region) : RelayMessage;

    public sealed record Joined(byte Player, string AccountId) : RelayMessage;

    public sealed record Left(byte Player, byte Master) : RelayMessage;

    public sealed record Spawn(uint Id, string Template, Ownership Ownership, byte Holder, StateSlot[] Slots)
        : RelayMessage;

    public sealed record Despawn(uint Id) : RelayMessage;

    public sealed record State(uint Id, StateSlot[] Slots) : RelayMessage;

    /// <summary>A value that changes all the time, and so may be lost. The stamp is the holder's clock in milliseconds.</summary>
    public sealed record Motion(uint Id, byte Holder, uint Stamp, StateSlot Slot) : RelayMessage;

    /// <summary>From a client, a request to hold the object; from the relay, who holds it now.</summary>
    public sealed record Authority(uint Id, byte Holder) : RelayMessage;

    /// <summary>A remote call. The relay overwrites the sender; one that names a receiver goes to nobody else.</summary>
    public sealed record Call(
        uint Id,
        byte Component,
        byte Number,
        bool HolderOnly,
        byte Sender,
        byte[] Payload,
        byte Receiver = Nobody
    ) : RelayMessage;

    /// <summary>Comes back to its sender, behind everything that the relay sent him before.</summary>
    public sealed record Echo : RelayMessage;

    public WireWriter WriteTo(WireWriter to) =>
        this switch
        {
            Welcome m => to.Put(Kind.Welcome).Put(m.Player).Put(m.Seat).Put(m.Master).PutText(m.Region),
            Joined m => to.Put(Kind.Joined).Put(m.Player).PutText(m.AccountId),
            Left m => to.Put(Kind.Left).Put(m.Player).Put(m.Master),
            Spawn m => PutSlots(
                to.Put(Kind.Spawn).Put(m.Id).PutText(m.Template).Put(m.Ownership).Put(m.Holder),
                m.Slots
            ),
            Despawn m => to.Put(Kind.Despawn).Put(m.Id),
            State m => PutSlots(to.Put(Kind.State).Put(m.Id), m.Slots),
            Motion m => to.Put(Kind.Motion)
                .Put(m.Id)
                .Put(m.Holder)
                .Put(m.Stamp)
                .Put(m.Slot.Index)
                .PutBlock(m.Slot.Value),
            Authority m => to.Put(Kind.Authority).Put(m.Id).Put(m.Holder),
            Call m => to.Put(Kind.Call)
                .Put(m.Id)
                .Put(m.Component)
                .Put(m.Number)
                .Put(m.HolderOnly)
                .Put(m.Sender)
                .PutBlock(m.Payload)
                .Put(m.Receiver),
            _ => to.Put(Kind.Echo),
        };

    /// <exception cref="InvalidDataException">Any part of the packet is malformed.</exception>
    public static List<RelayMessage> ReadPacket(byte[] packet)
    {
        if (packet.Length > RelayLimits.MaxPacketBytes)
            throw new InvalidDataException("The packet is too long.");
        var reader = new WireReader(packet);
        var messages = new List<RelayMessage>();
        while (reader.Remaining > 0)
            messages.Add(Read(reader));
        return messages;
    }

    private static RelayMessage Read(WireReader from) =>
        from.Get<Kind>() switch
        {
            Kind.Welcome => new Welcome(from.Get<byte>(), from.Get<ushort>(), from.Get<byte>(), GetName(from)),
            Kind.Joined => new Joined(from.Get<byte>(), GetName(from)),
            Kind.Left => new Left(from.Get<byte>(), from.Get<byte>()),
            Kind.Spawn => new Spawn(
                from.Get<uint>(),
                GetName(from),
                from.Get<Ownership>(),
                from.Get<byte>(),
                GetSlots(from)
            ),
            Kind.Despawn => new Despawn(from.Get<uint>()),
            Kind.State => new State(from.Get<uint>(), GetSlots(from)),
            Kind.Motion => new Motion(from.Get<uint>(), from.Get<byte>(), from.Get<uint>(), GetSlot(from)),
            Kind.Authority => new Authority(from.Get<uint>(), from.Get<byte>()),
            Kind.Call => new Call(
                from.Get<uint>(),
                from.Get<byte>(),
                from.Get<byte>(),
                from.Get<byte>() != 0,
                from.Get<byte>(),
                from.GetBlock(RelayLimits.MaxCallPayload),
                from.Get<byte>()
            ),
            Kind.Echo => new Echo(),
            _ => throw new InvalidDataException("The message is of no known kind."),
        };

    private static string GetName(WireReader from) => from.GetText(RelayLimits.MaxNameLength);

    private static WireWriter PutSlots(WireWriter to, StateSlot[] slots)
    {
        to.Put(checked((byte)slots.Length));
        foreach (var slot in slots)
            to.Put(slot.Index).PutBlock(slot.Value);
        return to;
    }

    private static StateSlot GetSlot(WireReader from) =>
        new(from.Get<byte>(), from.GetBlock(RelayLimits.MaxObjectBytes));

    private static StateSlot[] GetSlots(WireReader from)
    {
        var slots = new StateSlot[from.Get<byte>()];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = GetSlot(from);
        return slots;
    }
}
