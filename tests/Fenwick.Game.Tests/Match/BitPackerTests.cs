/*
 * Checks the bit-level wire format of the packer that carries match messages between clients.
 * Expected bytes are spelled out in hex, then random values are packed and unpacked to show that
 * nothing is lost off byte boundaries. The remaining tests cover refusal of malformed input, the
 * log lines written when a value or index is out of range, and the shared compressors. Most tests
 * build their own BitPacker, but the logging test changes static settings and must put them back.
 */
using CsCheck;
using Fenwick.Game.Match.Combat.Network;

namespace Fenwick.Game.Tests.Match;

public sealed class BitPackerTests
{
    /// <summary>
    /// Bits fill each byte from the lowest up, and Pack closes the message with a single 1 bit. An
    /// empty message is therefore 01. These strings are a contract with other clients, so a changed
    /// expectation here means a changed protocol.
    /// </summary>
    public static TheoryData<string, Action<BitPacker>> Layouts =>
        new()
        {
            { "01", _ => { } },
            {
                "8302",
                packer =>
                {
                    // The flag takes bit 0 and pushes 0x41 up by one: 0x41 shifted left is 0x82,
                    // plus 1 gives 0x83. The byte's top bit, 0, spills into the next byte, and the
                    // closing bit after it makes 02.
                    packer.WriteBool(true);
                    packer.WriteByte(0x41);
                }
            },
            { "AC0201", packer => packer.WriteUInt(300) },
            { "0101", packer => packer.WriteInt(-1) },
            { "FFFFFFFF0F01", packer => packer.WriteInt(int.MinValue) },
            { "02C3A901", packer => packer.WriteStringUTF8("é") },
            { "40", packer => packer.WriteInt(-1, new IntCompressor(0, 49)) },
            { "5A7E01", packer => packer.WriteFloat(123.456f, BandwidthCompressors.MapPositionCompressor) },
        };

    [Theory]
    [MemberData(nameof(Layouts), DisableDiscoveryEnumeration = true)]
    public void Values_have_the_layout_that_other_clients_expect(string hex, Action<BitPacker> write)
    {
        var packer = new BitPacker();
        write(packer);
        Assert.Equal(hex, Convert.ToHexString(packer.Pack()));
    }

    [Fact]
    public void Unaligned_values_come_back_as_written() =>
        Gen.Select(Gen.Bool, Gen.Int, Gen.Long, Gen.Double, Gen.Float[-200, 200])
            .Sample(
                (flag, whole, wide, real, place) =>
                {
                    var packer = new BitPacker();
                    // The one-bit flag goes first so that every later value starts off a byte
                    // boundary.
                    packer.WriteBool(flag);
                    packer.WriteInt(whole);
                    packer.WriteLong(wide);
                    packer.WriteDouble(real);
                    packer.WriteFloat(place, BandwidthCompressors.MapPositionCompressor);
                    packer.Unpack(packer.Pack());
                    Assert.Equal(
                        (flag, whole, wide, real),
                        (packer.ReadBool(), packer.ReadInt(), packer.ReadLong(), packer.ReadDouble())
                    );
                    // Half a step of 0.01 is the largest rounding error, and the tolerance leaves
                    // a little extra for float arithmetic.
                    Assert.Equal(place, packer.ReadFloat(BandwidthCompressors.MapPositionCompressor), 0.0051f);
                    // The closing bit must not count as unread data, otherwise a reader could not
                    // tell that the message is finished.
                    Assert.Equal(0, packer.BitsLeft);
                }
            );

    /// <summary>
    /// In turn: no bytes, so no closing bit; a last byte of zero, so again none; a length of 5 with
    /// one byte of text behind it; and a length of int.MaxValue, which must not lead to a huge
    /// allocation or an overflow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("4100")]
    [InlineData("054101")]
    [InlineData("FFFFFFFF0701")]
    public void A_broken_message_is_refused(string hex) =>
        Assert.Throws<InvalidDataException>(() =>
        {
            var packer = new BitPacker();
            // Unpack and the read share one assertion, so either of them may be the one that
            // refuses.
            packer.Unpack(Convert.FromHexString(hex));
            packer.ReadStringUTF8();
        });

    [Fact]
    public void A_width_over_32_bits_is_refused_naming_the_operation()
    {
        var packer = new BitPacker();
        var write = Assert.Throws<ArgumentOutOfRangeException>(() => packer.WriteBits(0, 33));
        Assert.StartsWith("Number of bits should be between 0 and 32 in a Write operation.", write.Message);
        // The message says Peek because reading goes through a peek. StartsWith is used since the
        // exception appends details of the argument to its message.
        var read = Assert.Throws<ArgumentOutOfRangeException>(() => packer.ReadBits(-1));
        Assert.StartsWith("Number of bits should be between 0 and 32 in a Peek operation.", read.Message);
    }

    /// <summary>
    /// Each entry pairs the exact log line with the misuse that causes it. None of them may throw:
    /// a bad index yields null, and a bad value is clamped or replaced.
    /// </summary>
    public static TheoryData<string, Action<BitPacker>> Slips =>
        new()
        {
            {
                "[Error] Index is out of range. Check your defined integer compressors.",
                packer => Assert.Null(packer.GetIntCompressor(3))
            },
            {
                "[Error] Index is out of range. Check your defined float compressors.",
                packer => Assert.Null(packer.GetFloatCompressor(-1))
            },
            {
                "[Warning] Clamping value 300 to [0,255]",
                packer => packer.WriteInt(300, BandwidthCompressors.PhotonPlayerIdCompressor)
            },
            {
                "[Warning] Clamping value -200.5 to [-200,200]",
                packer => packer.WriteFloat(-200.5f, BandwidthCompressors.MapPositionCompressor)
            },
            { "[Warning] Value cannot be null", packer => packer.WriteStringUTF8(null) },
        };

    [Theory]
    [MemberData(nameof(Slips))]
    public void The_packer_names_each_slip_in_the_diagnostics_and_carries_on(string line, Action<BitPacker> slip)
    {
        var lines = new List<string>();
        void Note(LogEntry entry) => lines.Add(entry.ToString());
        // These settings are static, so the old values are kept and restored in the finally block.
        // Without that, a failing slip would leave logging switched on for later tests.
        var (logs, threshold) = (DebugSettings.LogsActive, Log.Threshold);
        (DebugSettings.LogsActive, Log.Threshold) = (true, LogKind.Info);
        Log.Written += Note;
        try
        {
            slip(new BitPacker());
        }
        finally
        {
            Log.Written -= Note;
            (DebugSettings.LogsActive, Log.Threshold) = (logs, threshold);
        }
        // Contains rather than an exact list, so other lines logged along the way do no harm.
        Assert.Contains(line, lines);
    }

    [Fact]
    public void The_named_ranges_are_the_packers_by_their_places()
    {
        // Identity matters, not just equal limits: a named compressor and the packer's entry at
        // that index must be one object, so reordering the packer's list breaks this test.
        Assert.Same(BitPacker.Instance.GetIntCompressor(0), BandwidthCompressors.PhotonPlayerIdCompressor);
        Assert.Same(BitPacker.Instance.GetIntCompressor(2), BandwidthCompressors.StatisticCompressor);
        Assert.Same(BitPacker.Instance.GetFloatCompressor(0), BandwidthCompressors.MapPositionCompressor);
        Assert.Same(BitPacker.Instance.GetFloatCompressor(2), BandwidthCompressors.RotationCompressorX);
    }
}
