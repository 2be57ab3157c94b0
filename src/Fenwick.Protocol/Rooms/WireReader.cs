using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Fenwick.Protocol.Rooms;

/// <summary>Reads what a <see cref="WireWriter"/> wrote. Anything out of bounds is an <see cref="InvalidDataException"/>.</summary>
public sealed class WireReader
{
    private byte[] _bytes = [];
    private int _start;
    private int _position;
    private int _end;

    public WireReader(byte[] bytes) => Reset(bytes);

    /// <summary>Reads the bytes where they lie, so that what the transport received needs no copy of its own.</summary>
    public WireReader(ArraySegment<byte> bytes) => Reset(bytes);

    public int Remaining => _end - _position;

    /// <summary>Starts on other bytes, so that one reader serves everything that a connection receives.</summary>
    public void Reset(ArraySegment<byte> bytes)
    {
        (_bytes, _start) = (bytes.Array ?? [], bytes.Offset);
        (_position, _end) = (_start, _start + bytes.Count);
    }

    public T Get<T>()
        where T : unmanaged => MemoryMarshal.Read<T>(GetBytes(Unsafe.SizeOf<T>()));

    public ReadOnlySpan<byte> GetBytes(int count) => View(count);

    public byte[] GetBlock(int limit) => ViewBlock(limit).ToArray();

    /// <summary>A block where it lies in the bytes being read: it holds only until they are read again.</summary>
    public ArraySegment<byte> ViewBlock(int limit)
    {
        int length = Get<ushort>();
        return length <= limit ? View(length) : throw new InvalidDataException("The message is too long.");
    }

    public string GetText(int limit) => Encoding.UTF8.GetString(ViewBlock(limit));

    internal int Position => _position;

    /// <summary>What has been read since the reader stood at that position.</summary>
    internal ArraySegment<byte> Since(int position) => new(_bytes, position, _position - position);

    /// <summary>Skips to a multiple of four bytes from the start.</summary>
    public void SkipPadding() => GetBytes(-(_position - _start) & 3);

    private ArraySegment<byte> View(int count)
    {
        if (count < 0 || count > Remaining)
            throw new InvalidDataException("The message is cut short.");
        _position += count;
        return new(_bytes, _position - count, count);
    }
}
