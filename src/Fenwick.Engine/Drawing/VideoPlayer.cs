/*
 * Advances a clock while playing and turns it into a frame number, decoding only when that number
 * changes. The Video setter and OnUpdate both go through ShowFrame, so Stop or a new Time alone
 * leaves the picture as it is until the next update while playing.
 */
namespace Fenwick.Engine.Drawing;

/// <summary>Plays a <see cref="Drawing.Video"/> into a texture that an image or a material shows.</summary>
public sealed class VideoPlayer : Component
{
    private int _shown = -1;

    public event Action? Finished;

    public Video? Video
    {
        get;
        set
        {
            (field, Time, _shown) = (value, 0, -1);
            ShowFrame();
        }
    }

    /// <summary>The current frame. It stays the same object for as long as the videos played are of one size.</summary>
    public Texture? Texture { get; private set; }
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public float Time { get; set; }

    public void Play()
    {
        if (Time >= Video?.Duration)
            Time = 0;
        IsPlaying = true;
    }

    public void Pause() => IsPlaying = false;

    public void Stop() => (IsPlaying, Time) = (false, 0);

    protected override void OnUpdate()
    {
        if (!IsPlaying || Video is not { FrameCount: > 0 } video)
            return;
        Time += Clock.Delta;
        var ended = Time >= video.Duration;
        // For a film of 2 seconds, 2.1 becomes 0.1 when looping; otherwise it rests at 2, which
        // ShowFrame clamps to the last frame.
        if (ended)
            (Time, IsPlaying) = (Loop ? Time % video.Duration : video.Duration, Loop);
        ShowFrame();
        // Raised last, so a handler that calls Play or sets Video is not overwritten. A looping
        // film raises it at each wrap.
        if (ended)
            Finished?.Invoke();
    }

    private void ShowFrame()
    {
        if (Video is not { FrameCount: > 0 } video)
            return;
        var index = Math.Clamp((int)(Time * video.FramesPerSecond), 0, video.FrameCount - 1);
        // The index is noted before decoding, so a frame that yields no picture is not tried again
        // each update, and the previous one stays.
        if (index == _shown || video.Frame(_shown = index) is not { } frame)
            return;
        if (Texture?.Width == frame.Width && Texture.Height == frame.Height)
        {
            frame.Pixels.CopyTo(Texture.Pixels, 0);
            Texture.Changed();
        }
        else
            Texture = frame;
    }
}
