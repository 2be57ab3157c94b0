namespace Fenwick.Game.Match.Gadgets.Previews;

/// <summary>Plays an ability's preview in a loop. A video is fetched once, and comes from the device after that.</summary>
public sealed class VideoManager : Component
{
    /// <summary>The one container that the engine plays.</summary>
    public const string Container = "fvd";

    private const string CacheFolder = "cached_videos";
    private const float HeightPerWidth = 9 / 16f;

    private static readonly HashSet<string> _currentTasks = [];
    private static readonly ServerVideoService Server = new();

    private VideoPlayer _player = null!;
    private Image _surface = null!;
    private SceneObject _loading = null!;
    private string? _wanted;

    static VideoManager() => Runtime.Resetting += _currentTasks.Clear;

    public IVideoService Service { get; set; } = Server;
    public bool IsPlaying => _player is { IsPlaying: true, Object.ActiveSelf: true };

    public static VideoManager Build(float width) =>
        Ui.Build<VideoManager>(manager =>
            Ui.Stack(
                    manager._surface = Ui.Picture(null, width, width * HeightPerWidth)
                        .With(surface =>
                            manager._player = surface.Object.Add<VideoPlayer>(player => player.Loop = true)
                        )
                        .Hidden(),
                    Ui.Spinner().AsObject(out manager._loading)
                )
                .Size(width, width * HeightPerWidth)
                .Back(Palette.Well)
        );

    public static string MakeUrlSuitableForFileName(string videoUrl) =>
        string.Concat(videoUrl.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '_'));

    /// <summary>Returns at once. A video that cannot be had leaves the spinner turning.</summary>
    public void PlayVideo(string videoUrl) => _ = Play(_wanted = videoUrl);

    public async Task DownloadVideoAsync(string key, VideoStream stream)
    {
        var thread = Environment.CurrentManagedThreadId;
        string? stored = null;
        try
        {
            var bytes = await Service.Fetch(stream);
            var path = Path.Combine(DataFolder.PathOf(CacheFolder), $"{key}.{stream.Container}");
            DataFolder.WriteAtomic(path, bytes);
            if (bytes.Length == stream.Source.Size)
                stored = path;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Exception(error, "A preview was not stored");
        }
        finally
        {
            OnThread(
                thread,
                () =>
                {
                    if (stored is not null)
                        Prefs.Plain.SetString(key, stored);
                    _currentTasks.Remove(key);
                }
            );
        }
    }

    /// <summary>A damaged file counts as missing, so that it is fetched again.</summary>
    private static Video? ReadCached(string key)
    {
        try
        {
            return Prefs.Plain.GetString(key) is var path && File.Exists(path)
                ? Video.FromBytes(File.ReadAllBytes(path))
                : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    private async Task Play(string videoUrl)
    {
        var thread = Environment.CurrentManagedThreadId;
        ShowLoading(true);
        var key = MakeUrlSuitableForFileName(videoUrl);
        try
        {
            var video = ReadCached(key) ?? await Stream(videoUrl, key);
            OnThread(thread, () => Show(video, videoUrl));
        }
        catch (Exception error)
        {
            Log.Exception(error, "A preview could not be played");
        }
    }

    private void Show(Video video, string videoUrl)
    {
        // The player may have moved on to another item meanwhile.
        if (!this.Exists() || _wanted != videoUrl)
            return;
        _player.Video = video;
        _player.Play();
        _surface.Texture = _player.Texture;
        ShowLoading(false);
    }

    /// <summary>
    /// Runs what comes after a transfer on the thread that asked for it. A transfer that two wait for goes on to the second
    /// on a pool thread, which must not touch the scene, the settings or the list of transfers.
    /// </summary>
    private static void OnThread(int thread, Action then)
    {
        if (Environment.CurrentManagedThreadId == thread)
            then();
        else
            Runtime.Post(then);
    }

    private async Task<Video> Stream(string videoUrl, string key)
    {
        var stream =
            (await Service.GetStreams(videoUrl))
                .Where(offered => offered.Container == Container)
                .MinBy(offered => offered.Quality)
            ?? throw new NotSupportedException($"No supported streams in youtube video '{videoUrl}'");
        if (_currentTasks.Add(key))
            _ = DownloadVideoAsync(key, stream);
        return Video.FromBytes(await Service.Fetch(stream));
    }

    private void ShowLoading(bool isLoading)
    {
        _loading.SetActive(isLoading);
        _player.Object.SetActive(!isLoading);
    }
}
