namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Knows whether the scroll view on its object is being dragged, and counts each drag for analytics.</summary>
public sealed class DraggableUIElementHelper : Component
{
    public string AnalyticsEventName = "";
    public bool IsDragging { get; private set; }

    protected override void OnUpdate()
    {
        var wasDragging = IsDragging;
        IsDragging = Pointer.IsDragging && (wasDragging || Object.Rect.ContainsScreenPoint(Input.Pointer));
        if (wasDragging && !IsDragging)
            AnalyticsSettings.Instance.AddAction(AnalyticsEvents.Scroll + AnalyticsEventName, 1);
    }
}
