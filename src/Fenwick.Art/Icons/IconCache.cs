using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Fenwick.Art.Icons;

/// <summary>
/// Icons painted before, kept on disk under a hash of all that they were painted from and of the painter itself, so that
/// a later start shows them without painting them again. A file that cannot be read is painted over.
/// </summary>
internal static class IconCache
{
    private const string Folder = "icons";
    private const int HeaderBytes = 8;
    private const int MostSide = 4096;

    /// <summary>A new build of the painter may paint the same model otherwise.</summary>
    private static readonly Guid Painter = typeof(IconCache).Assembly.ManifestModule.ModuleVersionId;

    /// <summary>Starts a name for a picture with the painter's own, and leaves the rest to the caller.</summary>
    public static IncrementalHash NewKey()
    {
        var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> painter = stackalloc byte[16];
        Painter.TryWriteBytes(painter);
        hash.AppendData(painter);
        return hash;
    }

    /// <summary>The picture kept under the name, or one painted now and kept.</summary>
    public static Texture Get(IncrementalHash key, Func<Texture> paint) =>
        Get(Path.Combine(DataFolder.Cache, Folder), key, paint);

    public static Texture Get(string folder, IncrementalHash key, Func<Texture> paint)
    {
        var path = Path.Combine(folder, Convert.ToHexString(key.GetHashAndReset()));
        if (Read(path) is { } kept)
            return kept;
        var painted = paint();
        try
        {
            using var packed = new MemoryStream();
            packed.Write(BitConverter.GetBytes(painted.Width));
            packed.Write(BitConverter.GetBytes(painted.Height));
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(painted.Pixels);
            DataFolder.WriteAtomic(path, packed.ToArray());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Kept or not, the picture is there to show.
        }
        return painted;
    }

    private static Texture? Read(string path)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            using var file = File.OpenRead(path);
            Span<byte> header = stackalloc byte[HeaderBytes];
            file.ReadExactly(header);
            var (width, height) = (BitConverter.ToInt32(header), BitConverter.ToInt32(header[4..]));
            if (width is <= 0 or > MostSide || height is <= 0 or > MostSide)
                return null;
            var pixels = new byte[width * height * Texture.BytesPerPixel];
            using (var deflate = new DeflateStream(file, CompressionMode.Decompress))
                deflate.ReadExactly(pixels);
            return new Texture(width, height, pixels) { Premultiplied = true, Mipmaps = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
