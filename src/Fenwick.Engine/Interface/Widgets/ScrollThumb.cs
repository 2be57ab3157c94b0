/*
 * Scrolls the nearest view above by the share of its free travel that the thumb was dragged; y
 * flips because offsets grow downward.
 */
namespace Fenwick.Engine.Interface.Widgets;

/// <summary>Lets the thumb of a scroll view be dragged.</summary>
public sealed class ScrollThumb : Element, IDragHandler
{
    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (GetInParent<ScrollView>() is not { } view)
            return;
        var moved =
            view.Rect.ScreenToLocal(pointer.Position) - view.Rect.ScreenToLocal(pointer.Position - pointer.Delta);
        // At least one unit, so the division below never meets zero.
        var travel = Vector2.Max(Vector2.One, view.Rect.Size - Rect.Size);
        view.ScrollTo(view.Offset + moved * new Vector2(1, -1) / travel * view.MaxOffset);
    }
}
