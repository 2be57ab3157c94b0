namespace Fenwick.Engine.Interface;

/// <summary>
/// Text that whoever wants it shown places anew in every frame, as a read-out for developers does: what is not placed
/// again before the end of a frame is gone from the next picture. Places are in reference pixels from the top left, over
/// every canvas.
/// </summary>
public static class ImmediateText
{
    /// <summary>The name of the root that holds the text, which lives as long as the process.</summary>
    public const string RootName = "Immediate text";

    private const int InFrontOfEverything = short.MaxValue;

    /// <summary>Such text lies over whatever the game shows, so it is outlined to read on any ground.</summary>
    private const float Outline = 2;

    private static readonly List<Label> Pool = [];
    private static Canvas? _canvas;
    private static int _used;

    static ImmediateText()
    {
        Runtime.Always(FramePhase.EndOfFrame, HideUnused);
        Runtime.Resetting += () =>
        {
            Pool.Clear();
            (_canvas, _used) = (null, 0);
        };
    }

    /// <summary>The size of the text placed from now on.</summary>
    public static float FontSize { get; set; } = 20;

    /// <summary>The colour of the text placed from now on.</summary>
    public static Color ContentColor { get; set; } = Color.White;

    /// <summary>What is on screen now, in the order it was placed.</summary>
    public static IEnumerable<Label> Shown => Pool.Where(label => label.Exists() && label.Object.ActiveSelf);

    public static void Label(Rect area, string text)
    {
        var label = _used < Pool.Count && Pool[_used].Exists() ? Pool[_used] : Make();
        (label.Text, label.FontSize, label.Color) = (text, FontSize, ContentColor);
        label.Rect.AnchoredPosition = new(area.X, -area.Y);
        label.Rect.SizeDelta = new(area.Width, area.Height);
        label.Object.SetActive(true);
        _used++;
    }

    private static Label Make()
    {
        if (!_canvas.Exists())
        {
            Pool.Clear();
            var root = new SceneObject(RootName);
            _canvas = root.Add<Canvas>(canvas => canvas.SortOrder = InFrontOfEverything);
            _canvas.Rect.Cover();
            Stage.MakePersistent(root);
        }
        var label = _canvas
            .Object.Child("Line")
            .Add<Label>(made =>
            {
                (made.Rect.AnchorMin, made.Rect.AnchorMax, made.Rect.Pivot) = (new(0, 1), new(0, 1), new(0, 1));
                (made.Wraps, made.Align) = (false, TextAlign.Left);
                (made.OutlineWidth, made.OutlineColor) = (Outline, new Color(0, 0, 0, 0.85f));
            });
        if (_used < Pool.Count)
            Pool[_used] = label;
        else
            Pool.Add(label);
        return label;
    }

    private static void HideUnused()
    {
        for (var i = _used; i < Pool.Count; i++)
            if (Pool[i].Exists() && Pool[i].Object.ActiveSelf)
                Pool[i].Object.SetActive(false);
        _used = 0;
    }
}
