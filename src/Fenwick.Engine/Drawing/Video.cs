/*
 * Holds a film as separately compressed pictures and converts it to and from one byte layout:
 * signature, rate, frame count, then a length and the bytes of each frame. ToBytes and FromBytes
 * must change together, or saved films no longer load. Frame calls the decoder each time, as
 * nothing decoded is kept here.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>A silent film: a sequence of compressed pictures.</summary>
public sealed class Video(float framesPerSecond, IReadOnlyList<byte[]> frames) : Asset
{
    private const uint Signature = 0x31445646; // "FVD1"

    public float FramesPerSecond => framesPerSecond;
    public int FrameCount => frames.Count;
    public float Duration => frames.Count / framesPerSecond;

    public static Video Of(float framesPerSecond, IEnumerable<Texture> pictures) =>
        new(framesPerSecond, [.. pictures.Select(picture => picture.ToJpeg())]);

    /// <exception cref="InvalidDataException">The bytes are not a whole video.</exception>
    public static Video FromBytes(byte[] file)
    {
        using var reader = new BinaryReader(new MemoryStream(file));
        long Left() => file.Length - reader.BaseStream.Position;
        if (Left() < sizeof(uint) + sizeof(float) + sizeof(int) || reader.ReadUInt32() != Signature)
            throw new InvalidDataException("This is not a video.");
        var (rate, count) = (reader.ReadSingle(), reader.ReadInt32());
        var frames = new List<byte[]>();
        // A length that is not positive or runs past the end stops the loop before anything is
        // read for it. If 3 frames are promised and the third is cut short, 2 are read and the
        // count below does not match.
        while (Left() >= sizeof(int) && reader.ReadInt32() is var length and > 0 && length <= Left())
            frames.Add(reader.ReadBytes(length));
        // The comparison turns away a rate of NaN too. A film of no frames passes, and VideoPlayer
        // skips it.
        return rate > 0 && frames.Count == count
            ? new Video(rate, frames)
            : throw new InvalidDataException("The video is damaged.");
    }

    public byte[] ToBytes()
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(Signature);
        writer.Write(framesPerSecond);
        writer.Write(frames.Count);
        foreach (var frame in frames)
        {
            writer.Write(frame.Length);
            writer.Write(frame);
        }
        return file.ToArray();
    }

    public Texture? Frame(int index) => Pictures.Decode(frames[index]);
}
