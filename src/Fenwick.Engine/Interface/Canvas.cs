namespace Fenwick.Engine.Interface;

/// <summary>
/// The root of a screen. It covers the window and scales so that the reference size always fits. A canvas inside another
/// is a plain rectangle that can be hidden through <see cref="Component.Enabled"/>, or sorted on its own.
/// </summary>
public sealed class Canvas : Element
{
    private static readonly List<Canvas> Live = [];
    private static readonly List<Canvas> Sorted = [];

    static Canvas()
    {
        Runtime.Always(FramePhase.Layout, LayOutAll);
        Screen.Resized += FollowWindow;
        Runtime.Resetting += () =>
        {
            Live.Clear();
            Sorted.Clear();
        };
        Pointer.Start();
    }

    /// <summary>Higher is in front.</summary>
    public int SortOrder { get; set; }

    /// <summary>Among canvases of one sort order, the nearer is in front.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>Lets a canvas inside another take its own place in the order, free of the masks above it.</summary>
    public bool OverrideSorting { get; set; }
    public Vector2 ReferenceResolution { get; set; } = new(1920, 1080);

    /// <summary>Window pixels to a canvas unit.</summary>
    public float ScaleFactor =>
        Outer?.ScaleFactor
        ?? Math.Max(0.01f, Math.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y));

    /// <summary>The canvases that are drawn in their own right, back to front.</summary>
    internal static List<Canvas> Layers => Sorted;

    private Canvas? Outer => Of(Transform.Parent);
    public bool IsShown => IsActiveAndEnabled && (Outer?.IsShown ?? true);

    public static Canvas? Of(Transform? transform)
    {
        for (; transform is not null; transform = transform.Parent)
        {
            if (transform.Object.Get<Canvas>() is { } canvas)
                return canvas;
        }
        return null;
    }

    /// <summary>Brings every canvas up to date at once.</summary>
    public static void LayOutAll()
    {
        Sorted.Clear();
        Live.RemoveAll(static canvas => !canvas.Exists());
        foreach (var canvas in Live)
        {
            if (!canvas.Object.ActiveInHierarchy)
                continue;
            bool isRoot = canvas.Outer is null;
            if (isRoot)
            {
                canvas.CoverWindow();
                canvas.Rect.Refresh();
            }
            else if (canvas._coversWindow)
                canvas.CoverParent();
            if (!(isRoot || canvas.OverrideSorting) || !canvas.IsShown)
                continue;
            int place = Sorted.Count;
            while (place > 0 && Sorted[place - 1].IsInFrontOf(canvas))
                place--;
            Sorted.Insert(place, canvas);
        }
    }

    /// <summary>
    /// The screens take the window's new size as soon as it is known, so that whatever lays itself out in this frame's
    /// update, ahead of the layout, measures the window that will be drawn.
    /// </summary>
    private static void FollowWindow()
    {
        foreach (var canvas in Live)
        {
            if (!canvas.Exists() || !canvas.Object.ActiveInHierarchy || canvas.Outer is not null)
                continue;
            canvas.CoverWindow();
            canvas.Rect.Refresh();
        }
    }

    private bool _coversWindow;

    protected override void OnCreate()
    {
        Live.Add(this);
        if (Outer is not null)
            return;
        CoverWindow();
        Rect.Refresh();
    }

    /// <summary>
    /// For a screen built hidden and laid out ahead of its first showing: it takes the window's size now, as it
    /// otherwise would only once shown, so that what is measured ahead is what that showing measures.
    /// </summary>
    internal void CoverWindowAhead()
    {
        if (Outer is null)
            CoverWindow();
    }

    private bool IsInFrontOf(Canvas other) =>
        SortOrder != other.SortOrder ? SortOrder > other.SortOrder : PlaneDistance < other.PlaneDistance;

    private void CoverWindow()
    {
        _coversWindow = true;
        float scale = ScaleFactor;
        var window = new Vector2(Screen.Width, Screen.Height);
        Rect.AnchorMin = Rect.AnchorMax = Anchor.Centre;
        Rect.SizeDelta = window / scale;
        if (Transform.LocalScale.X != scale)
            Transform.LocalScale = new(scale);
        var centre = new Vector3(window / 2, 0);
        if (Transform.Position != centre)
            Transform.Position = centre;
        // It may hang on something in the world, such as a vehicle.
        if (Transform.Parent is not null && Transform.Rotation != Quaternion.Identity)
            Transform.LocalRotation = Quaternion.Inverse(Transform.Parent.Rotation);
    }

    /// <summary>A screen that was built on its own has been moved into another.</summary>
    private void CoverParent()
    {
        _coversWindow = false;
        Transform.LocalScale = Vector3.One;
        Rect.Cover();
        Rect.LayOutNow();
    }
}
