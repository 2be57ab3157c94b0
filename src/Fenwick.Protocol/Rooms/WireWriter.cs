using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Fenwick.Protocol.Rooms;

/// <summary>A reusable buffer of values in memory order, which is little-endian on every supported machine.</summary>
public sealed class WireWriter
{
    private byte[] _buffer = new byte[256];

    public int Length { get; private set; }
    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public WireWriter Put<T>(T value)
        where T : unmanaged
    {
        MemoryMarshal.Write(Grow(Unsafe.SizeOf<T>()), in value);
        return this;
    }

    public WireWriter PutBytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Grow(bytes.Length));
        return this;
    }

    public WireWriter PutBlock(ReadOnlySpan<byte> bytes) => Put(checked((ushort)bytes.Length)).PutBytes(bytes);

    public WireWriter PutText(string text) => Put(checked((ushort)Encoding.UTF8.GetByteCount(text))).PutUtf8(text);

    /// <summary>The text in UTF-8, encoded in place, without its length.</summary>
    public WireWriter PutUtf8(string text)
    {
        Encoding.UTF8.GetBytes(text, Grow(Encoding.UTF8.GetByteCount(text)));
        return this;
    }

    /// <summary>Fills up with zeros to a multiple of four bytes.</summary>
    public void Pad() => Grow(-Length & 3).Clear();

    private Span<byte> Grow(int count)
    {
        if (Length + count > _buffer.Length)
            Array.Resize(ref _buffer, 2 * (Length + count));
        Length += count;
        return _buffer.AsSpan(Length - count, count);
    }
}
