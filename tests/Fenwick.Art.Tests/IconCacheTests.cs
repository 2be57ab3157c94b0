namespace Fenwick.Art.Tests;

public sealed class IconCacheTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fenwick-icons-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData("kept")]
    [InlineData("cut short")]
    [InlineData("emptied")]
    public void A_picture_painted_once_is_read_back_and_a_spoilt_one_is_painted_again(string file)
    {
        var painted = Texture.Paint(8, 4, (x, y) => new Color(x, y, 0.5f, 0.25f));
        painted.Premultiplied = true;
        var paintings = 0;
        Texture Paint()
        {
            paintings++;
            return painted;
        }
        IconCache.Get(_folder.FullName, Key("a model"), Paint);
        var stored = Assert.Single(Directory.GetFiles(_folder.FullName));
        if (file == "cut short")
            File.WriteAllBytes(stored, File.ReadAllBytes(stored)[..^4]);
        else if (file == "emptied")
            File.WriteAllBytes(stored, []);

        var again = IconCache.Get(_folder.FullName, Key("a model"), Paint);
        Assert.Equal(file == "kept" ? 1 : 2, paintings);
        Assert.Equal((8, 4), (again.Width, again.Height));
        Assert.Equal(painted.Pixels, again.Pixels);
        Assert.True(again.Premultiplied);
        // Another model is another picture.
        IconCache.Get(_folder.FullName, Key("another model"), Paint);
        Assert.Equal(file == "kept" ? 2 : 3, paintings);
    }

    private static System.Security.Cryptography.IncrementalHash Key(string model)
    {
        var key = IconCache.NewKey();
        key.AppendData(System.Text.Encoding.UTF8.GetBytes(model));
        return key;
    }
}
