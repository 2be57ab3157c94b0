/*
 * Keeps keyed values in step between the master and the clients. Set collects values, TakeUnsent
 * packs them into one byte array and forgets them, and Merge reads such an array into the values
 * that Get returns. A value therefore becomes readable only once its batch has been merged, even
 * where it was set. Each entry is packed as key, kind and value, and Kinds holds the matching
 * writer and reader, so its order must be the same on both ends.
 */
namespace Fenwick.Game.Match.Combat.Network;

/// <summary>The master's keyed values: those he has yet to send, and all that have been delivered.</summary>
public sealed class SyncTable
{
    /// <summary>A value's kind travels as its place in this list.</summary>
    private static readonly Kind[] Kinds =
    [
        Of<int>((to, value) => to.WriteInt(value), from => from.ReadInt()),
        Of<short>((to, value) => to.WriteInt(value), from => (short)from.ReadInt()),
        Of<byte>((to, value) => to.WriteByte(value), from => from.ReadByte()),
        Of<PlayerTeam>((to, value) => to.WriteInt((int)value), from => (PlayerTeam)from.ReadInt()),
        Of<RoundEndStates>((to, value) => to.WriteInt((int)value), from => (RoundEndStates)from.ReadInt()),
        Of<Vector3>(
            (to, value) => Array.ForEach([value.X, value.Y, value.Z], to.WriteFloat),
            from => new(from.ReadFloat(), from.ReadFloat(), from.ReadFloat())
        ),
        ArrayOf<byte>((to, value) => to.WriteByte(value), from => from.ReadByte()),
        ArrayOf<short>((to, value) => to.WriteInt(value), from => (short)from.ReadInt()),
    ];

    /// <summary>
    /// Setting a key twice before sending keeps its place and sends only the latest value.
    /// </summary>
    private readonly OrderedDictionary<string, object> _unsent = [];
    private readonly Dictionary<string, object> _delivered = [];
    private readonly BitPacker _packer = new();

    public object? Get(string key) => _delivered.GetValueOrDefault(key);

    public void Set(string key, object value) =>
        _unsent[key] =
            KindOf(value) >= 0
                ? value
                : throw new ArgumentException($"A {value.GetType().Name} cannot be synced.", nameof(value));

    /// <summary>The values set since the last call, packed; null if there are none.</summary>
    public byte[]? TakeUnsent()
    {
        if (_unsent.Count == 0)
            return null;
        _packer.Clear();
        foreach (var (key, value) in _unsent)
        {
            _packer.WriteStringASCII(key);
            _packer.WriteByte((byte)KindOf(value));
            Kinds[KindOf(value)].Write(_packer, value);
        }
        _unsent.Clear();
        return _packer.Pack();
    }

    /// <summary>Takes in a batch, whole or not at all, and returns it.</summary>
    public IReadOnlyDictionary<string, object> Merge(byte[] packed)
    {
        // Read in full before _delivered is touched, so a batch that fails halfway leaves the old
        // values as they were.
        var batch = new Dictionary<string, object>();
        for (_packer.Unpack(packed); _packer.BitsLeft > 0; )
        {
            var key = _packer.ReadStringASCII();
            // Kinds has places 0 to 7, so a byte of 8 or more finds null and throws.
            var kind =
                Kinds.ElementAtOrDefault(_packer.ReadByte())
                ?? throw new InvalidDataException("The value is of no known kind.");
            batch[key] = kind.Read(_packer);
        }
        foreach (var (key, value) in batch)
            _delivered[key] = value;
        return batch;
    }

    /// <summary>
    /// The type must match exactly: a long or an int[] gives -1, which Set turns into an exception.
    /// </summary>
    private static int KindOf(object value) => Array.FindIndex(Kinds, kind => kind.Type == value.GetType());

    private static Kind Of<T>(Action<BitPacker, T> write, Func<BitPacker, T> read)
        where T : notnull => new(typeof(T), (to, value) => write(to, (T)value), from => read(from));

    private static Kind ArrayOf<T>(Action<BitPacker, T> write, Func<BitPacker, T> read) =>
        Of<T[]>(
            (to, items) =>
            {
                // The length goes in one byte, so 255 items are the limit; with 300 the checked
                // cast throws instead of writing 44.
                to.WriteByte(checked((byte)items.Length));
                Array.ForEach(items, item => write(to, item));
            },
            from => [.. Enumerable.Range(0, from.ReadByte()).Select(_ => read(from))]
        );

    private sealed record Kind(Type Type, Action<BitPacker, object> Write, Func<BitPacker, object> Read);
}
