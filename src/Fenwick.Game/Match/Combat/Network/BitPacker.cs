/*
 * Packs values into a list of bytes and reads them back through a separate read position. To send,
 * call Clear, the Write methods and then Pack; to receive, call Unpack and then the matching Read
 * methods. The typed methods all come down to WriteBits and ReadBits, which alone advance the two
 * positions. No types or widths are stored, so both sides must agree on order, widths and
 * compressor ranges. Pack leaves the contents in place, and Unpack wipes anything still being
 * written.
 */
using System.Text;

namespace Fenwick.Game.Match.Combat.Network;

/// <summary>
/// Writes values bit by bit, lowest bit first, and reads them back in the same order. What is read comes from other players,
/// so running past the end is an <see cref="InvalidDataException"/>.
/// </summary>
public sealed class BitPacker
{
    /// <summary>
    /// Each byte of a variable-length number carries 7 bits of it; the eighth, worth 128, says that
    /// another byte follows.
    /// </summary>
    private const int GroupBits = 7;
    private const int MoreFollows = 1 << GroupBits;

    private readonly List<byte> _bytes = [];
    private int _readPosition;

    /// <summary>The ranges that the messages name by index: player ids, total ammunition and match counters.</summary>
    private readonly IntCompressor[] _intCompressors = [new(0, 255), new(0, 4095), new(0, 1023)];

    /// <summary>Positions on the map, yaw and pitch.</summary>
    private readonly FloatCompressor[] _floatCompressors =
    [
        new(-200, 200, 0.01f),
        new(0, 360, 0.1f),
        new(0, 360, 0.1f),
    ];

    /// <summary>Shared by every message, so finish with one before starting the next.</summary>
    public static BitPacker Instance { get; } = new();

    /// <summary>
    /// Counts bits, not bytes, as does _readPosition, which never passes it.
    /// </summary>
    public int BitCount { get; private set; }
    public int BitsLeft => BitCount - _readPosition;

    public IntCompressor? GetIntCompressor(int index)
    {
        // As an unsigned number a negative index becomes huge, so one comparison covers both ends.
        if ((uint)index < (uint)_intCompressors.Length)
            return _intCompressors[index];
        if (DebugSettings.LogsActive)
            Log.Error("Index is out of range. Check your defined integer compressors.");
        return null;
    }

    public FloatCompressor? GetFloatCompressor(int index)
    {
        if ((uint)index < (uint)_floatCompressors.Length)
            return _floatCompressors[index];
        if (DebugSettings.LogsActive)
            Log.Error("Index is out of range. Check your defined float compressors.");
        return null;
    }

    public void Clear()
    {
        _bytes.Clear();
        BitCount = _readPosition = 0;
    }

    /// <summary>The written bits and a closing 1, from which the reader learns how many there are.</summary>
    public byte[] Pack()
    {
        // There is room for the closing bit even when the last byte is full: 13 bits give 2 bytes,
        // 16 bits give 3, and an empty message gives the single byte 1.
        var packed = new byte[BitCount / 8 + 1];
        _bytes.CopyTo(packed);
        packed[^1] |= (byte)(1 << BitCount % 8);
        return packed;
    }

    public void Unpack(ReadOnlySpan<byte> packed)
    {
        Clear();
        // Pack always leaves a 1 in the last byte, so an empty message or a last byte of zero
        // cannot have come from it.
        if (packed is not [.., > 0 and var last])
            throw new InvalidDataException("The message has no closing bit.");
        // The highest set bit is the closing one. Two bytes ending in 45 (binary 101101) give
        // closingBit 5 and BitCount 8 + 5 = 13, and the last byte is stored as 45 - 32 = 13.
        var closingBit = BitOperations.Log2(last);
        BitCount = 8 * (packed.Length - 1) + closingBit;
        _bytes.AddRange(packed[..^1]);
        // At 0 the last byte held nothing but the closing bit, so it is not stored.
        if (closingBit > 0)
            _bytes.Add((byte)(last ^ 1 << closingBit));
    }

    /// <summary>
    /// Bits of the value above count are dropped without notice: WriteBits(9, 3) writes 1.
    /// </summary>
    public void WriteBits(uint value, int count)
    {
        CheckWidth(count, "Write");
        for (var bit = 0; bit < count; bit++, BitCount++)
        {
            // A new byte starts at each multiple of eight, so the last byte in the list is the one
            // being filled.
            if (BitCount % 8 == 0)
                _bytes.Add(0);
            _bytes[^1] |= (byte)((value >> bit & 1) << BitCount % 8);
        }
    }

    public uint ReadBits(int count)
    {
        CheckWidth(count, "Peek");
        // Checked before anything is read, so a refused read leaves the position unmoved.
        if (count > BitsLeft)
            throw new InvalidDataException("The message is cut short.");
        var value = 0u;
        for (var bit = 0; bit < count; bit++, _readPosition++)
            value |= (uint)(_bytes[_readPosition / 8] >> _readPosition % 8 & 1) << bit;
        return value;
    }

    /// <summary>Reads without moving on.</summary>
    public T Peek<T>(Func<BitPacker, T> read)
    {
        var position = _readPosition;
        var value = read(this);
        _readPosition = position;
        return value;
    }

    public void WriteBool(bool value) => WriteBits(value ? 1u : 0u, 1);

    public bool ReadBool() => ReadBits(1) == 1;

    public void WriteByte(byte value) => WriteBits(value, 8);

    public byte ReadByte() => (byte)ReadBits(8);

    public void WriteUInt(uint value) => WriteULong(value);

    public uint ReadUInt() => (uint)ReadULong();

    public void WriteInt(int value) => WriteLong(value);

    public int ReadInt() => (int)ReadLong();

    /// <summary>
    /// Folds the sign into the lowest bit so that small negative numbers stay short: 0, -1, 1, -2
    /// become 0, 1, 2, 3.
    /// </summary>
    public void WriteLong(long value) => WriteULong((ulong)(value << 1 ^ value >> 63));

    public long ReadLong()
    {
        var zigzag = ReadULong();
        return (long)(zigzag >> 1) ^ -(long)(zigzag & 1);
    }

    /// <summary>
    /// Writes the lowest 7 bits first: 300 becomes 172 (44 + 128) and then 2, which ReadULong joins
    /// as 44 + 2 × 128. Values below 128 take one byte.
    /// </summary>
    public void WriteULong(ulong value)
    {
        for (; value >= MoreFollows; value >>= GroupBits)
            WriteByte((byte)(value | MoreFollows));
        WriteByte((byte)value);
    }

    public ulong ReadULong()
    {
        var value = 0ul;
        // Shifts 0 to 63 allow ten groups, enough for 64 bits; the limit stops a number whose
        // bytes all say that more follows.
        for (var shift = 0; shift < 64; shift += GroupBits)
        {
            var group = ReadByte();
            value |= (ulong)(group % MoreFollows) << shift;
            if (group < MoreFollows)
                return value;
        }
        throw new InvalidDataException("The number does not end.");
    }

    public void WriteFloat(float value) => WriteBits(BitConverter.SingleToUInt32Bits(value), 32);

    public float ReadFloat() => BitConverter.UInt32BitsToSingle(ReadBits(32));

    public void WriteDouble(double value)
    {
        var bits = BitConverter.DoubleToUInt64Bits(value);
        WriteBits((uint)bits, 32);
        WriteBits((uint)(bits >> 32), 32);
    }

    /// <summary>
    /// Operands are evaluated from left to right, so the low half is read first, as WriteDouble
    /// wrote it.
    /// </summary>
    public double ReadDouble() => BitConverter.UInt64BitsToDouble(ReadBits(32) | (ulong)ReadBits(32) << 32);

    /// <summary>No length is written: the reader must know it.</summary>
    public void WriteBytes(ReadOnlySpan<byte> bytes)
    {
        foreach (var value in bytes)
            WriteByte(value);
    }

    public byte[] ReadBytes(int count)
    {
        // Checked before the array is made, so a false length cannot claim more memory than the
        // message has bytes. The string readers cast an unsigned length, hence the test for
        // negatives.
        if (count < 0 || count > BitsLeft / 8)
            throw new InvalidDataException("The message is cut short.");
        var bytes = new byte[count];
        for (var i = 0; i < count; i++)
            bytes[i] = ReadByte();
        return bytes;
    }

    /// <summary>An absent string is written as nothing at all, which no reader can tell: pass "" instead.</summary>
    public void WriteStringUTF8(string? text) => WriteString(text, Encoding.UTF8);

    public string ReadStringUTF8() => Encoding.UTF8.GetString(ReadBytes((int)ReadUInt()));

    /// <inheritdoc cref="WriteStringUTF8"/>
    public void WriteStringASCII(string? text) => WriteString(text, Encoding.ASCII);

    public string ReadStringASCII() => Encoding.ASCII.GetString(ReadBytes((int)ReadUInt()));

    /// <summary>
    /// The range fixes the width: 0 to 4095 takes 12 bits. Reading with another range can shift
    /// everything after it.
    /// </summary>
    public void WriteInt(int value, IntCompressor range) => WriteBits(range.Compress(value), range.Bits);

    public int ReadInt(IntCompressor range) => range.Expand(ReadBits(range.Bits));

    public void WriteFloat(float value, FloatCompressor range) => WriteBits(range.Compress(value), range.Bits);

    public float ReadFloat(FloatCompressor range) => range.Expand(ReadBits(range.Bits));

    /// <summary>
    /// Each axis has 400 / 0.01 = 40000 steps and takes 16 bits, so a position needs 48 bits
    /// instead of 96. Coordinates beyond 200 either way are clamped.
    /// </summary>
    public void WritePosition(Vector3 position)
    {
        for (var axis = 0; axis < 3; axis++)
            WriteFloat(position[axis], BandwidthCompressors.MapPositionCompressor);
    }

    public Vector3 ReadPosition()
    {
        var range = BandwidthCompressors.MapPositionCompressor;
        return new(ReadFloat(range), ReadFloat(range), ReadFloat(range));
    }

    private void WriteString(string? text, Encoding encoding)
    {
        if (text is null)
        {
            if (DebugSettings.LogsActive)
                Log.Warning("Value cannot be null");
            return;
        }
        var bytes = encoding.GetBytes(text);
        // The length counts encoded bytes, not characters, because ReadBytes needs it so.
        WriteUInt((uint)bytes.Length);
        WriteBytes(bytes);
    }

    private static void CheckWidth(int count, string operation)
    {
        // Zero is allowed, since an IntCompressor whose maximum lies below its minimum has no
        // bits.
        if (count is < 0 or > 32)
            throw new ArgumentOutOfRangeException(
                nameof(count),
                $"Number of bits should be between 0 and 32 in a {operation} operation."
            );
    }
}
