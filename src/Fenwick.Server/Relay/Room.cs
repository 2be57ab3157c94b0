using LiteNetLib;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Server.Relay;

/// <summary>The players and objects of one match, and the rules on who may say what about them.</summary>
internal sealed class Room(string name, int capacity)
{
    private const int MaxObjects = 4 * RelayLimits.MaxObjectsPerPlayer;

    /// <summary>A player who loses his connection comes back; one who keeps coming back is not playing.</summary>
    public const int MaxJoinsPerAccount = 50;

    private readonly List<RoomMember> _members = [];
    private readonly OrderedDictionary<uint, RoomObject> _objects = [];
    private readonly Dictionary<string, int> _joins = [];
    private int _joinCount;

    public string Name => name;
    public IReadOnlyList<RoomMember> Members => _members;

    public bool Admits(string accountId) =>
        _members.Count < Math.Clamp(capacity, 1, RelayLimits.MaxPlayers)
        && _joins.GetValueOrDefault(accountId) < MaxJoinsPerAccount;

    /// <summary>Whoever has been here longest.</summary>
    private byte Master => _members.Count > 0 ? _members[0].Player : Nobody;

    public void Add(RoomMember member, string region)
    {
        member.Seat = FreeSeat();
        member.Player = NextPlayerId();
        _joinCount++;
        _joins[member.AccountId] = _joins.GetValueOrDefault(member.AccountId) + 1;
        _members.Add(member);
        member.Post(new Welcome(member.Player, member.Seat, Master, region));
        foreach (var other in _members.Where(other => other != member))
            member.Post(new Joined(other.Player, other.AccountId));
        foreach (var known in _objects.Values)
            member.Post(known.Describe());
        Tell(new Joined(member.Player, member.AccountId));
        Flush(DeliveryMethod.ReliableOrdered);
    }

    public void Remove(RoomMember member)
    {
        _members.Remove(member);
        var held = _objects.Values.Where(known => known.Holder == member.Player).ToList();

        // The heir holds everything before he hears of the leaver, so that he can act on the news as the master.
        foreach (var known in held.Where(known => known.Ownership != Ownership.LeavesWithSpawner))
            Tell(known.PassTo(known.Ownership == Ownership.Master ? Master : Nobody));
        Tell(new Left(member.Player, Master));
        foreach (var known in held.Where(known => known.Ownership == Ownership.LeavesWithSpawner))
        {
            _objects.Remove(known.Id);
            Tell(new Despawn(known.Id));
        }
        Flush(DeliveryMethod.ReliableOrdered);
    }

    /// <summary>Words about an object that is gone or has changed hands are dropped: they may have crossed on the wire.</summary>
    /// <exception cref="InvalidDataException">No honest client sends this.</exception>
    public void Handle(RoomMember from, RelayMessage message)
    {
        switch (message)
        {
            case Spawn spawn:
                Create(from, spawn);
                break;
            case Despawn despawn when Find(despawn.Id) is { } known:
                if (known.Holder == from.Player || known.Holder == Nobody)
                {
                    _objects.Remove(known.Id);
                    Tell(despawn, except: from);
                }
                else
                {
                    // He has already destroyed his copy of something that lives on.
                    from.Post(known.Describe());
                }
                break;
            case State state when Find(state.Id) is { } known && known.Holder == from.Player:
                known.Store(state.Slots);
                Tell(state, except: from);
                break;
            case Motion motion:
                Handle(
                    from,
                    new MotionSample(motion.Id, motion.Holder, motion.Stamp, motion.Slot.Index, motion.Slot.Value)
                );
                break;
            case Authority request when Find(request.Id) is { MayBeTaken: true } known && known.Holder != from.Player:
                Tell(known.PassTo(from.Player));
                break;
            case Call call:
                Handle(
                    from,
                    new CallSample(
                        call.Id,
                        call.Component,
                        call.Number,
                        call.HolderOnly,
                        call.Sender,
                        call.Payload,
                        call.Receiver
                    )
                );
                break;
            case Echo:
                from.Post(message);
                break;
            case Welcome or Joined or Left:
                throw new InvalidDataException("Only the relay says who is in a room.");
        }
    }

    /// <summary>Read where it lies in the packet, like a motion sample.</summary>
    public void Handle(RoomMember from, in StateSample state)
    {
        if (Find(state.Id) is not { } known || known.Holder != from.Player)
            return;
        known.Store(state);
        foreach (var member in _members)
            if (member != from)
                member.Post(state);
    }

    /// <summary>A sample is read where it lies in the packet, since motion is most of what a match says.</summary>
    public void Handle(RoomMember from, in MotionSample motion)
    {
        if (Find(motion.Id) is not { } known || known.Holder != from.Player || !known.Store(motion))
            return;
        var relayed = motion with { Holder = from.Player };
        foreach (var member in _members)
            if (member != from)
                member.Post(relayed);
    }

    public void Flush(DeliveryMethod method)
    {
        foreach (var member in _members)
            member.Flush(method);
    }

    private void Create(RoomMember from, Spawn spawn)
    {
        if (spawn.Id >> RelayLimits.ObjectSerialBits != from.Seat || _objects.ContainsKey(spawn.Id))
            throw new InvalidDataException("The object's id is not the sender's to give.");
        var spawned = _objects.Keys.Count(id => id >> RelayLimits.ObjectSerialBits == from.Seat);
        if (spawned >= RelayLimits.MaxObjectsPerPlayer || _objects.Count >= MaxObjects)
            throw new InvalidDataException("There are too many objects.");
        var created = new RoomObject(spawn with { Slots = [] }, from.Player);
        created.Store(spawn.Slots);
        _objects.Add(created.Id, created);
        Tell(created.Describe(), except: from);
    }

    /// <summary>
    /// The lowest seat that neither a member nor a living object has. An object's id carries its spawner's seat, and a
    /// leaver's objects may outlive him, so his seat is free only once they are gone. There are fewer objects than seats.
    /// </summary>
    private ushort FreeSeat()
    {
        var taken = _objects
            .Keys.Select(id => (int)(id >> RelayLimits.ObjectSerialBits))
            .Concat(_members.Select(member => (int)member.Seat))
            .ToHashSet();
        return (ushort)Enumerable.Range(1, RelayLimits.MaxSeat).First(seat => !taken.Contains(seat));
    }

    /// <summary>Ids go round instead of filling gaps, since clients keep a leaver's scores under his id.</summary>
    private byte NextPlayerId() =>
        (byte)
            Enumerable
                .Range(_joinCount, RelayLimits.MaxPlayers)
                .Select(n => n % RelayLimits.MaxPlayers + 1)
                .First(id => _members.TrueForAll(member => member.Player != id));

    /// <summary>Read where it lies in the packet, like a motion sample; the relay says who sent it.</summary>
    public void Handle(RoomMember from, in CallSample call)
    {
        if (Find(call.Id) is not { } known)
            return;
        var stamped = call with { Sender = from.Player };
        if (stamped.HolderOnly)
            MemberOf(known.Holder)?.Post(stamped);
        else if (stamped.Receiver != Nobody)
        {
            if (MemberOf(stamped.Receiver) is { } receiver && receiver != from)
                receiver.Post(stamped);
        }
        else
        {
            foreach (var member in _members)
                if (member != from)
                    member.Post(stamped);
        }
    }

    private RoomMember? MemberOf(byte player)
    {
        foreach (var member in _members)
            if (member.Player == player)
                return member;
        return null;
    }

    private RoomObject? Find(uint id) => _objects.GetValueOrDefault(id);

    private void Tell(RelayMessage message, RoomMember? except = null)
    {
        foreach (var member in _members)
            if (member != except)
                member.Post(message);
    }
}
