namespace Fenwick.Game.Economy.Offers.Showroom;

public abstract partial class AbstractShowroomScrollViewUIController<ItemData, ScrollViewUIItem>
{
    /// <summary>A window one card wide over a row of cards, with the row of dots under it, or over its top edge.</summary>
    protected UiRect Layout(float width, float height, bool dotsOver = false)
    {
        _targetScroll = Ui.ScrollRow().Size(width, height).Named("Showroom cards");
        _targetScroll.Overshoots = false;
        _targetScroll.Thumb?.Object.Destroy();
        _targetScroll.Thumb = null;
        (_parent, _targetScrollRect) = (
            _targetScroll.Content.Gap(0).Pad(new Edges(0, 0)).Height(height),
            _targetScroll.Rect
        );
        _draggableUIElementHelper = _targetScroll.Object.Add<DraggableUIElementHelper>();
        _draggableUIElementHelper.AnalyticsEventName = "showroom";
        _dotsParent = Ui.Row().Gap(10).Align(Anchor.Centre).Height(16).Named("Showroom dots");
        if (dotsOver)
            return Ui.Stack(_targetScroll, _dotsParent.At(Anchor.Top, 0, 4)).Size(width, height).Named("Showroom");
        return Ui.Column(_targetScroll, _dotsParent).Gap(10).Width(width).Named("Showroom");
    }
}
