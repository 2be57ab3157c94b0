using Fenwick.Engine.Interface.Drawing;

namespace Fenwick.Engine.Interface;

/// <summary>
/// What every frame reads of the objects around a rectangle: its own graphic, group and canvas, and the rectangles
/// below it. Both are kept until the tree changes there, since looking them up again for every rectangle twice a frame
/// costs more than all the rest of a screen at rest.
/// </summary>
public sealed partial class UiRect
{
    /// <summary>
    /// Counts the changes to any tree. A rectangle's parent is kept until the next one, since sizes and layouts ask for
    /// it again and again within a frame.
    /// </summary>
    private static int _treeChanges;

    private int _parentKnownAt = -1;
    private UiRect? _parent;
    private bool _childrenKnown;
    private bool _componentsKnown;
    private Graphic? _graphic;
    private UiGroup? _group;
    private Canvas? _canvas;

    static UiRect() => Stage.TreeChanged += NoteTreeChange;

    internal Graphic? OwnGraphic
    {
        get
        {
            KnowComponents();
            return _graphic;
        }
    }

    internal UiGroup? OwnGroup
    {
        get
        {
            KnowComponents();
            return _group;
        }
    }

    internal Canvas? OwnCanvas
    {
        get
        {
            KnowComponents();
            return _canvas;
        }
    }

    private void KnowComponents()
    {
        if (_componentsKnown)
            return;
        (_graphic, _group, _canvas) = (Object.Get<Graphic>(), Object.Get<UiGroup>(), Object.Get<Canvas>());
        _componentsKnown = true;
    }

    /// <summary>
    /// An object that came, went, was switched on or off, moved or gained or lost a component can change the components
    /// of its own rectangle, and the children of the rectangle above it.
    /// </summary>
    private static void NoteTreeChange(SceneObject item)
    {
        _treeChanges++;
        if (item.Get<UiRect>() is { } own)
            own._componentsKnown = false;
        for (var above = item.Transform.Parent; above is not null; above = above.Parent)
        {
            if (above.Object.Get<UiRect>() is { } rect)
            {
                rect._childrenKnown = false;
                rect.NeedScan();
                return;
            }
        }
    }
}
