using System.Runtime.InteropServices;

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
            State m => WriteState(to, m.Id, m.Slots),
            Motion m => new MotionSample(m.Id, m.Holder, m.Stamp, m.Slot.Index, m.Slot.Value).WriteTo(to),
            Authority m => to.Put(Kind.Authority).Put(m.Id).Put(m.Holder),
            Call m => new CallSample(
                m.Id,
                m.Component,
                m.Number,
                m.HolderOnly,
                m.Sender,
                m.Payload,
                m.Receiver
            ).WriteTo(to),
            _ => to.Put(Kind.Echo),
        };

    /// <summary>Writes a <see cref="State"/> of these slots, as its record would.</summary>
    public static WireWriter WriteState(WireWriter to, uint id, ReadOnlySpan<StateSlot> slots) =>
        PutSlots(to.Put(Kind.State).Put(id), slots);

    /// <exception cref="InvalidDataException">Any part of the packet is malformed.</exception>
    public static List<RelayMessage> ReadPacket(byte[] packet)
    {
        var reader = new WireReader(packet);
        var messages = new List<RelayMessage>();
        while (CheckedRemaining(reader) > 0)
            messages.Add(Read(reader.Get<Kind>(), reader));
        return messages;
    }

    /// <summary>
    /// Reads a whole packet into a list that the caller keeps for the next one. Motion and state, which are most of what
    /// a match says, are read in place and hold only as long as the packet; every other message becomes its record.
    /// </summary>
    /// <exception cref="InvalidDataException">Any part of the packet is malformed.</exception>
    public static void ReadPacket(WireReader packet, List<Received> into)
    {
        while (CheckedRemaining(packet) > 0)
        {
            into.Add(
                packet.Get<Kind>() switch
                {
                    Kind.Motion => new(null, MotionSample.Read(packet), null),
                    Kind.State => new(null, null, StateSample.Read(packet)),
                    Kind.Call => new(null, null, null, CallSample.Read(packet)),
                    var kind => new(Read(kind, packet), null, null),
                }
            );
        }
    }

    private static int CheckedRemaining(WireReader packet) =>
        packet.Remaining <= RelayLimits.MaxPacketBytes
            ? packet.Remaining
            : throw new InvalidDataException("The packet is too long.");

    private static RelayMessage Read(Kind kind, WireReader from) =>
        kind switch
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
            Kind.Motion => MotionSample.Read(from).ToRecord(),
            Kind.Authority => new Authority(from.Get<uint>(), from.Get<byte>()),
            Kind.Call => CallSample.Read(from).ToRecord(),
            Kind.Echo => new Echo(),
            _ => throw new InvalidDataException("The message is of no known kind."),
        };

    private static string GetName(WireReader from) => from.GetText(RelayLimits.MaxNameLength);

    private static WireWriter PutSlots(WireWriter to, ReadOnlySpan<StateSlot> slots)
    {
        to.Put(checked((byte)slots.Length));
        foreach (var slot in slots)
            to.Put(slot.Index).PutBlock(slot.Value);
        return to;
    }

    private static StateSlot GetSlot(WireReader from) =>
        new(from.Get<byte>(), from.GetBlock(RelayLimits.MaxObjectBytes));

    /// <summary>A message of a received packet: one of these is there.</summary>
    public readonly record struct Received(
        RelayMessage? Record,
        MotionSample? Motion,
        StateSample? State,
        CallSample? Call = null
    )
    {
        /// <summary>The message as a record that owns all its bytes.</summary>
        public RelayMessage ToRecord() =>
            Record
            ?? (
                Motion is { } motion ? motion.ToRecord()
                : State is { } state ? state.ToRecord()
                : Call!.Value.ToRecord()
            );
    }

    /// <summary>A <see cref="RelayMessage.Call"/> without a record of its own: its payload may be a view of a packet being read.</summary>
    public readonly record struct CallSample(
        uint Id,
        byte Component,
        byte Number,
        bool HolderOnly,
        byte Sender,
        ArraySegment<byte> Payload,
        byte Receiver
    )
    {
        public WireWriter WriteTo(WireWriter to) =>
            to.Put(Kind.Call)
                .Put(Id)
                .Put(Component)
                .Put(Number)
                .Put(HolderOnly)
                .Put(Sender)
                .PutBlock(Payload)
                .Put(Receiver);

        /// <summary>A record that owns a copy of the payload.</summary>
        public Call ToRecord() => new(Id, Component, Number, HolderOnly, Sender, Payload.ToArray(), Receiver);

        internal static CallSample Read(WireReader from) =>
            new(
                from.Get<uint>(),
                from.Get<byte>(),
                from.Get<byte>(),
                from.Get<byte>() != 0,
                from.Get<byte>(),
                from.ViewBlock(RelayLimits.MaxCallPayload),
                from.Get<byte>()
            );
    }

    /// <summary>
    /// A <see cref="RelayMessage.Motion"/> without a record of its own: its value may be a view of a packet being read,
    /// or of a buffer that the sender writes again.
    /// </summary>
    public readonly record struct MotionSample(uint Id, byte Holder, uint Stamp, byte Index, ArraySegment<byte> Value)
    {
        public WireWriter WriteTo(WireWriter to) =>
            to.Put(Kind.Motion).Put(Id).Put(Holder).Put(Stamp).Put(Index).PutBlock(Value);

        /// <summary>A record that owns a copy of the value.</summary>
        public Motion ToRecord() => new(Id, Holder, Stamp, new(Index, Value.ToArray()));

        internal static MotionSample Read(WireReader from) =>
            new(
                from.Get<uint>(),
                from.Get<byte>(),
                from.Get<uint>(),
                from.Get<byte>(),
                from.ViewBlock(RelayLimits.MaxObjectBytes)
            );
    }

    /// <summary>A <see cref="RelayMessage.State"/> read in place: its slots are a view of the packet being read.</summary>
    public readonly struct StateSample
    {
        /// <summary>The count of slots, then each slot, as they travel.</summary>
        private readonly ArraySegment<byte> _slots;

        private StateSample(uint id, ArraySegment<byte> slots) => (Id, _slots) = (id, slots);

        public uint Id { get; }

        public WireWriter WriteTo(WireWriter to) => to.Put(Kind.State).Put(Id).PutBytes(_slots);

        /// <summary>A record that owns a copy of each value.</summary>
        public State ToRecord() => new(Id, GetSlots(new WireReader(_slots)));

        public SlotViews GetEnumerator() => new(_slots);

        internal static StateSample Read(WireReader from)
        {
            var id = from.Get<uint>();
            var start = from.Position;
            var count = from.Get<byte>();
            for (var i = 0; i < count; i++)
            {
                from.Get<byte>();
                from.ViewBlock(RelayLimits.MaxObjectBytes);
            }
            return new(id, from.Since(start));
        }
    }

    /// <summary>The slots of a <see cref="StateSample"/>, each value a view of the packet.</summary>
    public struct SlotViews(ArraySegment<byte> slots)
    {
        private int _left = slots.Count > 0 ? slots[0] : 0;
        private int _next = 1;

        public (byte Index, ArraySegment<byte> Value) Current { get; private set; }

        public bool MoveNext()
        {
            if (_left-- <= 0)
                return false;
            int length = MemoryMarshal.Read<ushort>(slots.AsSpan(_next + 1, sizeof(ushort)));
            Current = (slots[_next], slots.Slice(_next + 3, length));
            _next += 3 + length;
            return true;
        }
    }

    private static StateSlot[] GetSlots(WireReader from)
    {
        var slots = new StateSlot[from.Get<byte>()];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = GetSlot(from);
        return slots;
    }
}
