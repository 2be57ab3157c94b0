using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Fenwick.Protocol.Rooms;

/// <summary>Reads what a <see cref="WireWriter"/> wrote. Anything out of bounds is an <see cref="InvalidDataException"/>.</summary>
public sealed class WireReader(byte[] bytes)
{
    private int _position;

    public int Remaining => bytes.Length - _position;

    public T Get<T>()
        where T : unmanaged => MemoryMarshal.Read<T>(GetBytes(Unsafe.SizeOf<T>()));

    public ReadOnlySpan<byte> GetBytes(int count)
    {
        if (count < 0 || count > Remaining)
            throw new InvalidDataException("The message is cut short.");
        _position += count;
        return bytes.AsSpan(_position - count, count);
    }

    public byte[] GetBlock(int limit)
    {
        int length = Get<ushort>();
        return length <= limit
            ? GetBytes(length).ToArray()
            : throw new InvalidDataException("The message is too long.");
    }

    public string GetText(int limit) => Encoding.UTF8.GetString(GetBlock(limit));

    public void SkipPadding() => GetBytes(-_position & 3);
}
