namespace Fenwick.Server.Relay;

/// <summary>What a room remembers of a networked object for those who join later.</summary>
internal sealed class RoomObject(RelayMessage.Spawn spawn, byte holder)
{
    private readonly SortedList<byte, byte[]> _slots = [];
    private int _bytes;
    private uint _motionStamp;

    public uint Id => spawn.Id;
    public Ownership Ownership => spawn.Ownership;
    public byte Holder { get; private set; } = holder;

    public bool MayBeTaken => Holder == RelayMessage.Nobody || Ownership is Ownership.Takeable or Ownership.Master;

    public RelayMessage.Authority PassTo(byte player)
    {
        Holder = player;
        // Stamps are the holder's own clock.
        _motionStamp = 0;
        return new(Id, player);
    }

    public void Store(params ReadOnlySpan<StateSlot> slots)
    {
        foreach (var (index, value) in slots)
        {
            Charge(index, value.Length);
            _slots[index] = value;
        }
    }

    /// <returns>False for a sample that a newer one has overtaken.</returns>
    public bool Store(in RelayMessage.MotionSample motion)
    {
        if (motion.Stamp < _motionStamp)
            return false;
        _motionStamp = motion.Stamp;
        Keep(motion.Index, motion.Value);
        return true;
    }

    /// <summary>Keeps a copy of each value, in the place of the last one where it fits.</summary>
    public void Store(in RelayMessage.StateSample state)
    {
        foreach (var (index, value) in state)
            Keep(index, value);
    }

    private void Keep(byte index, ArraySegment<byte> value)
    {
        var kept = Charge(index, value.Count);
        if (kept?.Length == value.Count)
            value.AsSpan().CopyTo(kept);
        else
            _slots[index] = value.ToArray();
    }

    /// <summary>Counts a value of this length in place of the slot's, which it returns.</summary>
    private byte[]? Charge(byte index, int length)
    {
        var kept = _slots.GetValueOrDefault(index);
        var bytes = _bytes + length - (kept?.Length ?? 0);
        if (bytes > RelayLimits.MaxObjectBytes || index == byte.MaxValue)
            throw new InvalidDataException("The object's state is too large.");
        _bytes = bytes;
        return kept;
    }

    public RelayMessage.Spawn Describe() =>
        spawn with
        {
            Holder = Holder,
            Slots = [.. _slots.Select(slot => new StateSlot(slot.Key, slot.Value))],
        };
}
