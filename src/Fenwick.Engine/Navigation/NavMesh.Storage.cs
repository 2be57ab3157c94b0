/*
 * Packs a mesh into compressed bytes and reads it back. ToBytes writes a version, the grid's
 * measures and its three arrays, and FromBytes must read them in the same order. Only the grid is
 * stored; the constructor derives the patches and the search from it again.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Fenwick.Engine.Navigation;

public sealed partial class NavMesh
{
    /// <summary>Raise this when the layout or the baker changes, so that cached meshes are baked again.</summary>
    private const int FormatVersion = 1;

    public byte[] ToBytes()
    {
        using var buffer = new MemoryStream();
        // Closing the writer finishes the compressed stream, so this block must end before the
        // buffer is copied. The buffer is closed with it, but ToArray still works then.
        using (var writer = new BinaryWriter(new GZipStream(buffer, CompressionLevel.Fastest)))
        {
            writer.Write(FormatVersion);
            writer.Write(_grid.Origin.X);
            writer.Write(_grid.Origin.Y);
            writer.Write(_grid.CellSize);
            writer.Write(_grid.Width);
            writer.Write(_grid.Depth);
            // No lengths are stored: the first array has width * depth + 1 entries, its last entry
            // counts the heights, and each cell has four links.
            writer.Write(MemoryMarshal.AsBytes(_grid.ColumnStarts.AsSpan()));
            writer.Write(MemoryMarshal.AsBytes(_grid.Heights.AsSpan()));
            writer.Write(MemoryMarshal.AsBytes(_grid.Links.AsSpan()));
        }
        return buffer.ToArray();
    }

    /// <summary>The stored mesh, or null when the bytes are damaged or of another version and the map must be baked.</summary>
    public static NavMesh? FromBytes(byte[] bytes)
    {
        try
        {
            // Unpacking everything first has the checksum verified before any length is believed.
            using var unpacked = new MemoryStream();
            using (var packed = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress))
                packed.CopyTo(unpacked);
            unpacked.Position = 0;
            using var reader = new BinaryReader(unpacked);
            if (reader.ReadInt32() != FormatVersion)
                return null;
            var origin = new Vector2(reader.ReadSingle(), reader.ReadSingle());
            var (cellSize, width, depth) = (reader.ReadSingle(), reader.ReadInt32(), reader.ReadInt32());
            var starts = Read<int>(unpacked, width * depth + 1);
            var heights = Read<float>(unpacked, starts[^1]);
            return new NavMesh(
                new NavGrid(
                    origin,
                    cellSize,
                    width,
                    depth,
                    starts,
                    heights,
                    Read<int>(unpacked, heights.Length * NavGrid.Sides)
                )
            );
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            // A stream that ends early lands here too, as EndOfStreamException is an IOException.
            return null;
        }
    }

    private static T[] Read<T>(Stream stream, int count)
        where T : unmanaged
    {
        // An element takes at least one byte, so a larger count is refused before memory is set
        // aside for it.
        if (count < 0 || count > stream.Length)
            throw new InvalidDataException();
        var values = new T[count];
        stream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }
}
