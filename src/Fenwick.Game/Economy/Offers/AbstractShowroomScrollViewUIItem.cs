namespace Fenwick.Game.Economy.Offers;

/// <summary>A card of the showroom carousel, filled from its entry.</summary>
public abstract class AbstractShowroomScrollViewUIItem : Component
{
    public UiRect RectTransform => Object.Rect;

    public abstract void Init(IShowroomData data);
}
