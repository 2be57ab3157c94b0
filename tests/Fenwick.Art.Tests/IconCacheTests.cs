namespace Fenwick.Art.Tests;

public sealed class IconCacheTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fenwick-icons-");
    private readonly Texture _painted = Texture.Paint(8, 4, (x, y) => new Color(x, y, 0.5f, 0.25f));
    private int _poses;

    public IconCacheTests()
    {
        Runtime.Reset();
        _painted.Premultiplied = true;
    }

    public void Dispose()
    {
        Display.Device = null;
        _folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("kept", false)]
    [InlineData("kept", true)]
    [InlineData("cut short", false)]
    [InlineData("cut short", true)]
    [InlineData("emptied", true)]
    public void A_picture_painted_once_is_read_back_without_its_model_and_a_spoilt_one_is_painted_again(
        string file,
        bool ahead
    )
    {
        var path = Path.Combine(_folder.FullName, "picture");
        _ = Icon(path).Texture;
        Assert.Equal(1, _poses);
        if (file == "cut short")
            File.WriteAllBytes(path, File.ReadAllBytes(path)[..^4]);
        else if (file == "emptied")
            File.WriteAllBytes(path, []);

        var again = Icon(path);
        if (ahead)
        {
            again.Start();
            Runtime.Step();
        }
        var shown = again.Texture;
        Assert.Equal(file == "kept" ? 1 : 2, _poses);
        Assert.Equal((8, 4), (shown.Width, shown.Height));
        Assert.Equal(_painted.Pixels, shown.Pixels);
        Assert.True(shown.Premultiplied);
        // Painted again, it is kept again.
        _ = Icon(path).Texture;
        Assert.Equal(file == "kept" ? 1 : 2, _poses);
    }

    /// <summary>
    /// Once painted and kept, or read from the file, a picture may let go of its pixels, and has them read from the file
    /// again when they are next wanted; one that could not be kept holds on to them.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kept_picture_lets_go_of_its_pixels_and_reads_them_again_from_its_file(bool read)
    {
        var path = Path.Combine(_folder.FullName, "picture");
        var painted = Texture.Paint(8, 4, (x, y) => new Color(x, y, 0.5f, 0.25f));
        var picture = IconCache.Keep(path, painted);
        if (read)
            picture = IconCache.Read(path)!;
        Assert.True(picture.LetGoOfPixels());
        Assert.Equal(_painted.Pixels, picture.Pixels);

        var unkept = IconCache.Keep(Path.Combine(path, "inside a file"), new Texture(2, 2));
        var pixels = unkept.Pixels;
        Assert.False(unkept.LetGoOfPixels());
        Assert.Same(pixels, unkept.Pixels);
    }

    /// <summary>A new icon each time, as a new start of the game makes.</summary>
    private PaintedIcon Icon(string path) =>
        new(
            Guid.NewGuid().ToString(),
            () =>
            {
                _poses++;
                return () => _painted;
            },
            () => path
        );
}
