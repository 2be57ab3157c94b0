namespace Fenwick.Desktop.Rendering;

/// <summary>What one camera saw in the frames before: from where and how it looked, and each thing that it saw.</summary>
internal sealed class ViewNotes
{
    public SeenItems Seen { get; } = new();

    /// <summary>Whether the camera, as last noted, sees from where it saw in the frame before and as it did.</summary>
    public bool Still { get; set; }

    public WorldPainter.StillView Last { get; set; }

    public int LastFrame { get; set; } = -2;

    /// <summary>For a camera that draws into a picture: the surface that it last drew into.</summary>
    public Surface? DrawnInto { get; set; }
}
