namespace Fenwick.Art.Icons;

/// <summary>
/// An icon painted once: in the frame that first draws it, or ahead of that on a spare core. Only the main thread
/// touches the model; the worker gets the pose taken from it.
/// </summary>
internal sealed class PaintedIcon(Func<Func<Texture>> pose)
{
    private Texture? _texture;
    private Task<Texture>? _painting;

    /// <summary>Waits for a painting that has started but not ended, which a screen that prepares in time never does.</summary>
    public Texture Texture => _texture ??= _painting is { } painting ? painting.GetAwaiter().GetResult() : pose()();

    public void Start()
    {
        if (_texture is null && _painting is null)
            _painting = Task.Run(pose());
    }
}
