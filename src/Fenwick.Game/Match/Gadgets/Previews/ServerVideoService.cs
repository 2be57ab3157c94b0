namespace Fenwick.Game.Match.Gadgets.Previews;

/// <summary>Videos among the server's bundles. An address is a path there, and its extension names the container.</summary>
public sealed class ServerVideoService : IVideoService
{
    private (VideoStream Stream, Task<byte[]> Bytes)? _latest;

    public Task<VideoStream[]> GetStreams(string videoUrl)
    {
        var streams = new TaskCompletionSource<VideoStream[]>();
        AssetBundleSettings.GetFirebaseURL(
            videoUrl,
            source => streams.SetResult([new(Path.GetExtension(videoUrl).TrimStart('.'), Quality: 0, source)]),
            error => streams.SetException(new IOException(error))
        );
        return streams.Task;
    }

    /// <summary>The player and the cache ask for a stream at the same time, and share one transfer.</summary>
    public Task<byte[]> Fetch(VideoStream stream)
    {
        if (_latest is { Bytes.IsCompleted: false } running && running.Stream == stream)
            return running.Bytes;
        var bytes = new TaskCompletionSource<byte[]>();
        _latest = (stream, bytes.Task);
        BackendClient.Current.Download(
            stream.Source,
            null,
            bytes.SetResult,
            error => bytes.SetException(new IOException(error.Report))
        );
        return bytes.Task;
    }
}
