namespace Fenwick.Art.Icons;

/// <summary>
/// An icon painted in the frame that first draws it, or ahead of that on a spare core. Only the main thread touches the
/// model; the worker gets the pose taken from it. The picture is kept with the rest of the art, so one that no scene has
/// shown lately is let go between scenes and painted again when it is next wanted. Where <paramref name="keptAt"/> names
/// a file that a painting of the same recipe left, the picture is read from it and no model is built at all.
/// </summary>
internal sealed class PaintedIcon(string name, Func<Func<Texture>> pose, Func<string>? keptAt = null)
{
    private static readonly UsedCache<Texture> Painted = new();
    private static readonly Queue<PaintedIcon> Waiting = [];

    /// <summary>
    /// Those whose painting has begun and that nobody has asked for yet. A painting that ends unasked goes into the cache,
    /// to be let go with the rest of what is not used, instead of lasting with its icon: a screen left before its pictures
    /// show would otherwise keep them for as long as the game runs.
    /// </summary>
    private static readonly List<PaintedIcon> Painting = [];

    /// <summary>Null where the file kept could not be read, and the model is to be posed after all.</summary>
    private Task<Texture?>? _painting;
    private bool _isWaiting;
    private int _askedIn;
    private string? _path;

    static PaintedIcon()
    {
        // Posing a model takes a few milliseconds, so a screen that asks for many pictures at once gets one a frame,
        // beginning with the frame after the one that opened it, which has enough to do.
        Runtime.On(FramePhase.EndOfFrame, PoseNext);
        Runtime.Resetting += Waiting.Clear;
    }

    /// <summary>Waits for a painting that has started but not ended, which a screen that prepares in time never does.</summary>
    public Texture Texture => Painted.Get(name, this, static (_, icon) => icon.Finish());

    /// <summary>
    /// The picture if it is painted, or null while it is being painted, which this starts: a frame that shows it then
    /// need not wait for a model to be posed and painted, which takes a character's picture tens of milliseconds.
    /// </summary>
    public Texture? TextureIfPainted
    {
        get
        {
            // One just done is taken alone: those still waiting to begin are posed a frame at a time as before.
            if (_painting is { IsCompleted: true } && TryKeepPainted())
                Painting.Remove(this);
            if (Painted.Holds(name) || _painting is { IsCompleted: true })
                return Texture;
            Start();
            return null;
        }
    }

    /// <summary>
    /// Lets go of the pixels of every picture kept that the disk holds too. Those that the interface's atlas or the driver
    /// took have let go already; the rest were painted ahead for screens that a match never shows, and read their pixels
    /// again when such a screen next prepares them.
    /// </summary>
    public static void LetGoOfPixels()
    {
        foreach (var texture in Painted.Kept)
            texture.LetGoOfPixels();
    }

    /// <summary>The painting under way: null before it begins, and again once the cache or the caller has its picture.</summary>
    internal Task? Underway => _painting;

    private string? KeptPath => keptAt is null ? null : _path ??= keptAt();

    public void Start()
    {
        // A picture kept without its pixels, as a match leaves those that it did not show, reads them again instead.
        if (Painted.IsKept(name))
            Texture.ReadPixelsAhead();
        if (Painted.IsKept(name) || _painting is not null || _isWaiting)
            return;
        _isWaiting = true;
        _askedIn = Clock.Frame;
        Waiting.Enqueue(this);
    }

    private static void PoseNext()
    {
        for (var i = Painting.Count - 1; i >= 0; i--)
            if (Painting[i].TryKeepPainted())
                Painting.RemoveAt(i);
        while (Waiting.TryPeek(out var icon) && icon._askedIn < Clock.Frame)
        {
            Waiting.Dequeue();
            icon._isWaiting = false;
            if (icon.Begin())
                return;
        }
    }

    /// <summary>False when there was nothing left to begin, or nothing that took this frame's time.</summary>
    private bool Begin()
    {
        if (Painted.IsKept(name) || _painting is not null)
            return false;
        var path = KeptPath;
        if (path is not null && File.Exists(path))
        {
            // Reading one costs the main thread nothing, so the next may begin in the same frame.
            _painting = Task.Run(() => IconCache.Read(path));
            Painting.Add(this);
            return false;
        }
        var paint = pose();
        _painting = Task.Run(() => (Texture?)(path is null ? paint() : IconCache.Keep(path, paint())));
        Painting.Add(this);
        return true;
    }

    /// <summary>Hands a painting that has ended well to the cache; false while it goes on. One that failed waits to be asked for.</summary>
    private bool TryKeepPainted()
    {
        if (_painting is not { IsCompleted: true } painting)
            return _painting is null;
        if (!painting.IsCompletedSuccessfully || painting.GetAwaiter().GetResult() is not { } done)
            return true;
        _painting = null;
        Painted.Get(name, done, static (_, done) => done);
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
        Painting.Remove(this);
        if (painting?.GetAwaiter().GetResult() is { } done)
            return done;
        return KeptPath is { } path ? IconCache.Read(path) ?? IconCache.Keep(path, pose()()) : pose()();
    }
}
