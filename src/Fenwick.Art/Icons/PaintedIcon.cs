namespace Fenwick.Art.Icons;

/// <summary>
/// An icon painted in the frame that first draws it, or ahead of that on a spare core. Only the main thread touches the
/// model; the worker gets the pose taken from it. The picture is kept with the rest of the art, so one that no scene has
/// shown lately is let go between scenes and painted again when it is next wanted.
/// </summary>
internal sealed class PaintedIcon(string name, Func<Func<Texture>> pose)
{
    private static readonly UsedCache<Texture> Painted = new();
    private static readonly Queue<PaintedIcon> Waiting = [];

    private Task<Texture>? _painting;
    private bool _isWaiting;

    static PaintedIcon()
    {
        // Posing a model takes a few milliseconds, so a screen that asks for many pictures at once gets one a frame.
        Runtime.On(FramePhase.EndOfFrame, PoseNext);
        Runtime.Resetting += Waiting.Clear;
    }

    /// <summary>Waits for a painting that has started but not ended, which a screen that prepares in time never does.</summary>
    public Texture Texture => Painted.Get(name, this, static (_, icon) => icon.Finish());

    public void Start()
    {
        if (Painted.IsKept(name) || _painting is not null || _isWaiting)
            return;
        _isWaiting = true;
        Waiting.Enqueue(this);
    }

    private static void PoseNext()
    {
        while (Waiting.TryDequeue(out var icon))
        {
            icon._isWaiting = false;
            if (icon.Begin())
                return;
        }
    }

    /// <summary>False when there was nothing left to begin.</summary>
    private bool Begin()
    {
        if (Painted.IsKept(name) || _painting is not null)
            return false;
        _painting = Task.Run(pose());
        return true;
    }

    private Texture Finish()
    {
        // A screen that shows many pictures at once waits for the slowest of them, not for each in turn.
        while (Waiting.TryDequeue(out var icon))
        {
            icon._isWaiting = false;
            icon.Begin();
        }
        var painting = _painting;
        _painting = null;
        return painting is null ? pose()() : painting.GetAwaiter().GetResult();
    }
}
