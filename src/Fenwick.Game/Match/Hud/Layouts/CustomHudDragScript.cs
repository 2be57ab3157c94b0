namespace Fenwick.Game.Match.Hud.Layouts;

/// <summary>Lets the player drag a copy of a control in the layout editor, and writes down its size when the editor changes it.</summary>
public sealed class CustomHudDragScript : Component, IDragHandler
{
    private UiRect _rectTransform = null!;
    private Transform _transform = null!;
    private CustomHudItem _customHudItem = null!;
    private Vector3 _lastScale;

    public int Id { get; set; }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (CustomHudUI.Instance is not { } editor)
            return;
        // A control dragged out of the window could never be taken hold of again.
        var box = _rectTransform.OnScreen;
        var move =
            Vector2.Min(Vector2.Max(pointer.Delta, -box.Min), Screen.Size - box.Max)
            / Canvas.Of(_transform)!.ScaleFactor;
        _rectTransform.AnchoredPosition += move;
        var layout = CustomHudUI.CustomHudData;
        layout.Set(Id, layout.OffsetOf(Id) + move, layout.ScaleOf(Id));
        editor.StartDragging(_customHudItem);
    }

    protected override void OnCreate()
    {
        (_rectTransform, _transform) = (Object.Rect, Transform);
        _customHudItem = Get<CustomHudItem>()!;
        _lastScale = _transform.LocalScale;
    }

    protected override void OnUpdate()
    {
        if (_transform.LocalScale == _lastScale)
            return;
        _lastScale = _transform.LocalScale;
        var layout = CustomHudUI.CustomHudData;
        layout.Set(Id, layout.OffsetOf(Id), _lastScale.X);
    }
}
