namespace Fenwick.Game.Economy.Offers;

/// <summary>A card of the showroom carousel, filled from its entry.</summary>
public abstract class AbstractShowroomScrollViewUIItem : Component
{
    /// <summary>The card's own rectangle, which the carousel sizes to its view.</summary>
    public UiRect RectTransform = null!;

    public abstract void Init(IShowroomData data);

    protected override void OnCreate() => RectTransform = Object.Rect;
}
