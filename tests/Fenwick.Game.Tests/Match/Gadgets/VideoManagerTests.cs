/*
 * Tests how a preview video is chosen, downloaded and cached, with the test class itself acting as
 * the video service. Streams come from _offered, each fetch is noted in _fetched, and the path of
 * the saved file is read from the preferences under CacheKey.
 */
namespace Fenwick.Game.Tests.Match.Gadgets;

public sealed class VideoManagerTests : GameTest, IVideoService
{
    private const string Address = "previews/a-b.fvd";
    /// <summary>
    /// The address with its slash, hyphen and dot turned into underscores.
    /// </summary>
    private const string CacheKey = "previews_a_b_fvd";

    private static readonly byte[] Film = Video.Of(10, [Texture.White]).ToBytes();

    private readonly List<int> _fetched = [];
    /// <summary>
    /// The 90 stream is the smallest but has another container, so 180 must win.
    /// </summary>
    private VideoStream[] _offered = [Stream(720), Stream(180), Stream(90) with { Container = "other" }];

    [Fact]
    public void The_smallest_playable_stream_is_kept_and_fetched_again_only_when_its_file_is_lost()
    {
        Assert.True(Plays());
        Assert.Equal([180], _fetched.Distinct());

        _fetched.Clear();
        Assert.True(Plays());
        Assert.Empty(_fetched);

        // Cutting off the last byte makes the cached file count as lost, and the next play must
        // restore it whole.
        File.WriteAllBytes(Prefs.Plain.GetString(CacheKey), Film[..^1]);
        Assert.True(Plays());
        Assert.Equal(Film, File.ReadAllBytes(Prefs.Plain.GetString(CacheKey)));
    }

    [Fact]
    public void A_download_of_the_wrong_size_is_not_recorded()
    {
        _offered = [Stream(180) with { Source = new() { Size = Film.Length + 1 } }];
        Plays();
        Assert.False(Prefs.Plain.HasKey(CacheKey));
    }

    Task<VideoStream[]> IVideoService.GetStreams(string videoUrl) => Task.FromResult(_offered);

    Task<byte[]> IVideoService.Fetch(VideoStream stream)
    {
        _fetched.Add(stream.Quality);
        return Task.FromResult(Film);
    }

    private static VideoStream Stream(int quality) =>
        new(VideoManager.Container, quality, new() { Size = Film.Length });

    /// <summary>
    /// Builds a new manager for each play, so a second play without a fetch has to draw on the
    /// saved file.
    /// </summary>
    private bool Plays()
    {
        var manager = VideoManager.Build(320);
        manager.Service = this;
        manager.PlayVideo(Address);
        return manager.IsPlaying;
    }
}
