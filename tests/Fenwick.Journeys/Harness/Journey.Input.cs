namespace Fenwick.Journeys.Harness;

// Keyboard and mouse, fed in where the window feeds them.
internal abstract partial class Journey
{
    protected static void Hold(params Key[] keys) => Array.ForEach(keys, key => Input.FeedKey(key, down: true));

    protected static void Release(params Key[] keys) => Array.ForEach(keys, key => Input.FeedKey(key, down: false));

    /// <summary>Moves the captured mouse by that many pixels in the next frame; y is up.</summary>
    protected static void MoveMouse(float x, float y = 0) => Input.FeedMouseDelta(new(x, y));

    /// <summary>Presses a key or mouse button, keeps it down for at least a frame, and lets go.</summary>
    protected async Task Press(Key key, float seconds = 0)
    {
        Hold(key);
        await Seconds(Math.Max(seconds, Conductor.FrameSeconds));
        Release(key);
        await Frames();
    }

    protected Task Type(string text)
    {
        Input.FeedText(text);
        return Frames();
    }

    /// <summary>Positive is away from the player.</summary>
    protected Task Wheel(float notches)
    {
        Input.FeedWheel(notches);
        return Frames();
    }

    /// <summary>In pixels from the bottom left.</summary>
    protected Task PointAt(Vector2 pixel)
    {
        Input.FeedPointer(pixel);
        return Frames();
    }

    protected async Task ClickAt(Vector2 pixel)
    {
        await PointAt(pixel);
        await Press(Key.MouseLeft);
    }

    protected async Task Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        await PointAt(from);
        Hold(Key.MouseLeft);
        for (var frame = 0; frame <= frames; frame++)
            await PointAt(Vector2.Lerp(from, to, (float)frame / frames));
        Release(Key.MouseLeft);
        await Frames();
    }

    /// <summary>Saves a picture of the screen when the journey runs with <c>--shots</c>.</summary>
    protected void Shot(string name) => Host.Shoot(Players == 1 ? $"{Name}-{name}" : $"{Name}-{name}-{Me}");
}
