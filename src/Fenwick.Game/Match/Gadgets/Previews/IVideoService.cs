namespace Fenwick.Game.Match.Gadgets.Previews;

/// <summary>One encoding of a video.</summary>
public sealed record VideoStream(string Container, int Quality, BundleAddress Source);

/// <summary>Where previews come from. Its tasks end on the main thread.</summary>
public interface IVideoService
{
    Task<VideoStream[]> GetStreams(string videoUrl);

    Task<byte[]> Fetch(VideoStream stream);
}
