/*
 * Pins the relay protocol's byte layout and checks that its two ways of handling messages agree:
 * as records, and as values read or written in place. Expected bytes are spelled out by hand
 * first, then a mixed packet is read, written back and compared whole. The same reader is then
 * reused to show that motion, state and calls allocate nothing. Malformed tails must make both
 * ReadPacket overloads throw.
 */
using Fenwick.Online.Replication;
using Fenwick.Protocol.Rooms;
using static Fenwick.Protocol.Rooms.RelayMessage;

namespace Fenwick.Server.Tests.Relay;

/// <summary>What travels between a client and the relay, byte for byte, however it is written and read.</summary>
public sealed class WireTests
{
    private static readonly byte[] Sample = [1, 2, 3, 4, 5];

    private static byte[] Bytes(Func<WireWriter, WireWriter> write) => write(new WireWriter()).Written.ToArray();

    [Fact]
    public void Messages_keep_their_bytes_whether_written_from_records_or_in_place()
    {
        // Numbers are little-endian: 9 takes four bytes, and 1234 is 0x04D2, so it starts D2 04.
        // The 5, 0 before the sample is its length in two bytes.
        byte[] motion = [7, 9, 0, 0, 0, 2, 0xD2, 0x04, 0, 0, 3, 5, 0, .. Sample];
        // After the four-byte 9 comes the slot count, 2. Each slot is an index, a two-byte length
        // and its bytes, so the empty slot 2 ends in 0, 0.
        byte[] state = [6, 9, 0, 0, 0, 2, 1, 1, 0, 0xFF, 2, 0, 0];
        // The first letter takes two bytes in UTF-8, so the name is 8 bytes long though it has 7
        // characters.
        byte[] alesund = [0xC3, 0x85, .. "lesund"u8];

        Assert.Equal(motion, Bytes(new Motion(9, 2, 1234, new(3, Sample)).WriteTo));
        Assert.Equal(motion, Bytes(new MotionSample(9, 2, 1234, 3, Sample).WriteTo));
        Assert.Equal(state, Bytes(new State(9, [new(1, [0xFF]), new(2, [])]).WriteTo));
        Assert.Equal(state, Bytes(to => WriteState(to, 9, [new(1, [0xFF]), new(2, [])])));
        Assert.Equal([2, 4, 8, 0, .. alesund], Bytes(new Joined(4, "\u00c5lesund").WriteTo));

        // A synced text is counted in four bytes, and padded to a multiple of four.
        var text = new WireWriter();
        NetCodec<string>.Shared.Write(text, "\u00c5s");
        Assert.Equal([3, 0, 0, 0, 0xC3, 0x85, (byte)'s', 0], text.Written.ToArray());
        Assert.Equal("\u00c5s", NetCodec<string>.Shared.Read(new WireReader(text.Written.ToArray())));
    }

    [Fact]
    public void A_packet_read_in_place_gives_what_its_records_say_and_motion_state_and_calls_cost_nothing()
    {
        var written = new WireWriter().Put((byte)0xEE);
        RelayMessage[] messages =
        [
            new Motion(9, 2, 1234, new(3, Sample)),
            new Call(9, 1, 2, true, 3, [4, 5], 6),
            new State(9, [new(1, [9]), new(2, [])]),
            new Motion(10, 1, 99, new(1, [])),
            new Spawn(11, "crate", Ownership.Master, 1, [new(0, [8])]),
            new Echo(),
        ];
        foreach (var message in messages)
            message.WriteTo(written);
        var buffer = written.Written.ToArray();
        // The segment starts after the 0xEE byte, so a reader that ignored the segment's offset
        // would begin on the wrong byte.
        var packet = new ArraySegment<byte>(buffer, 1, buffer.Length - 1);

        var (reader, received) = (new WireReader(packet), new List<Received>());
        ReadPacket(reader, received);
        var again = new WireWriter().Put((byte)0xEE);
        // Exactly one of the four parts is expected to be set; the chain writes that one, and the
        // last step throws if none is.
        foreach (var (record, motion, state, call) in received)
            _ = record?.WriteTo(again) ?? motion?.WriteTo(again) ?? state?.WriteTo(again) ?? call!.Value.WriteTo(again);
        Assert.Equal(buffer, again.Written.ToArray());
        Assert.Equal(
            ["motion", "call", "state", "motion", "record", "record"],
            received.Select(message =>
                message.Record is not null ? "record"
                : message.Motion is not null ? "motion"
                : message.State is not null ? "state"
                : "call"
            )
        );
        // ToRecord must carry the same content as the in-place form, so writing the copies has to
        // give the same buffer again.
        var copies = new WireWriter().Put((byte)0xEE);
        foreach (var message in received)
            message.ToRecord().WriteTo(copies);
        Assert.Equal(buffer, copies.Written.ToArray());
        var slots = new List<string>();
        foreach (var (index, value) in received[2].State!.Value)
            slots.Add($"{index}: {string.Join(' ', value)}");
        Assert.Equal(["1: 9", "2: "], slots);

        // Nested calls run from the inside out, so each round writes a motion, a state and a call:
        // 15 messages in all.
        var motions = Bytes(to =>
        {
            for (uint i = 0; i < 5; i++)
                new Call(i, 0, 1, false, 1, Sample).WriteTo(
                    WriteState(new MotionSample(i, 1, i, 1, Sample).WriteTo(to), i, [new(1, Sample), new(2, Sample)])
                );
            return to;
        });
        // A first pass outside the measurement grows the list to its needed capacity, which Clear
        // keeps, and gets one-time costs out of the way.
        received.Clear();
        reader.Reset(motions);
        ReadPacket(reader, received);
        received.Clear();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            reader.Reset(motions);
            ReadPacket(reader, received);
            received.Clear();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The first tail announces 5 payload bytes but carries 1; the second ends straight after its
    /// first byte.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 7, 9, 0, 0, 0, 2, 0xD2, 0x04, 0, 0, 3, 5, 0, 1 })]
    [InlineData(new byte[] { 11 })]
    public void A_malformed_packet_is_refused_whole(byte[] tail)
    {
        // Two well-formed messages come first, so the reader meets the bad tail only after it has
        // already read something.
        var packet = Bytes(to => new Echo().WriteTo(new Motion(1, 1, 1, new(1, [])).WriteTo(to)).PutBytes(tail));
        var received = new List<Received>();
        Assert.Throws<InvalidDataException>(() => ReadPacket(new WireReader(packet), received));
        Assert.Throws<InvalidDataException>(() => ReadPacket(packet));
    }
}
