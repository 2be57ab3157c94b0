using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Fenwick.Art.Icons;

/// <summary>
/// Icons painted before, kept on disk under a hash of their recipe and of the code that makes and paints the models, so
/// that a later start shows them without building a model or painting it again. A file that cannot be read is painted over.
/// </summary>
public static class IconCache
{
    private const string Folder = "icons";
    private const int HeaderBytes = 8;
    private const int MostSide = 4096;

    /// <summary>
    /// A new build of the art or of the engine beneath it may make the same recipe into another model, and paint it
    /// otherwise.
    /// </summary>
    private static readonly Guid[] Builds =
    [
        typeof(IconCache).Assembly.ManifestModule.ModuleVersionId,
        typeof(SceneObject).Assembly.ManifestModule.ModuleVersionId,
    ];

    /// <summary>Starts a name for a picture with those of the builds that make it, and leaves the rest to the caller.</summary>
    public static IncrementalHash NewKey()
    {
        var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> build = stackalloc byte[16];
        foreach (var guid in Builds)
        {
            guid.TryWriteBytes(build);
            hash.AppendData(build);
        }
        return hash;
    }

    /// <summary>The file that keeps the picture named by the key, in this installation's cache.</summary>
    public static string PathOf(IncrementalHash key) => PathOf(Path.Combine(DataFolder.Cache, Folder), key);

    public static string PathOf(string folder, IncrementalHash key) =>
        Path.Combine(folder, Convert.ToHexString(key.GetHashAndReset()));

    /// <summary>The picture kept in the file, or one painted now and kept there.</summary>
    public static Texture Get(string path, Func<Texture> paint) => Read(path) ?? Keep(path, paint());

    /// <summary>
    /// The picture kept in the file, or null where there is none or it cannot be read. Any thread may ask. Once it is
    /// shown, it lets go of its pixels and reads them from the file again if they are wanted.
    /// </summary>
    public static Texture? Read(string path)
    {
        if (ReadPixels(path) is not var (width, height, pixels))
            return null;
        return new Texture(width, height, pixels)
        {
            Premultiplied = true,
            Mipmaps = true,
            ReadAgain = () => PixelsOf(path, width, height),
        };
    }

    /// <summary>
    /// Keeps a picture just painted in the file, and answers it; once the file holds it, the picture may let go of its
    /// pixels as one read from there does. Any thread may keep one.
    /// </summary>
    public static Texture Keep(string path, Texture painted)
    {
        try
        {
            using var packed = new MemoryStream();
            packed.Write(BitConverter.GetBytes(painted.Width));
            packed.Write(BitConverter.GetBytes(painted.Height));
            using (var deflate = new DeflateStream(packed, CompressionLevel.Fastest, leaveOpen: true))
                deflate.Write(painted.Pixels);
            DataFolder.WriteAtomic(path, packed.ToArray());
            var (width, height) = (painted.Width, painted.Height);
            painted.ReadAgain = () => PixelsOf(path, width, height);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Kept or not, the picture is there to show.
        }
        return painted;
    }

    /// <summary>The pixels kept in the file for a picture of this size; null where the file no longer holds it.</summary>
    private static byte[]? PixelsOf(string path, int width, int height) =>
        ReadPixels(path) is var (readWidth, readHeight, pixels) && (readWidth, readHeight) == (width, height)
            ? pixels
            : null;

    private static (int Width, int Height, byte[] Pixels)? ReadPixels(string path)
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
            return (width, height, pixels);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return null;
        }
    }
}
