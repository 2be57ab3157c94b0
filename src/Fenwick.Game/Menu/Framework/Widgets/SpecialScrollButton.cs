/*
 * Passes a click on a page to the row that holds it, and gives that row the position it sorts by.
 * The row sets SpecialScroll when it gathers its pages; until then a click does nothing.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A page of a <see cref="SpecialScroll"/>; clicking it brings it to the middle.</summary>
public sealed class SpecialScrollButton : Component, IPressHandler
{
    private UiRect _itemRectTransform = null!;
    private ISpecialScrollButton? _iSpecialScrollButton;

    public SpecialScroll? SpecialScroll { get; set; }
    public Vector2 Position => _itemRectTransform.AnchoredPosition;
    public Vector2 Size => _itemRectTransform.Size;
    public new string Name => Object.Name;
    internal ISpecialScrollButton? Page => _iSpecialScrollButton;

    public void OnPointerClick(PointerEvent pointer) => SpecialScroll?.MoveToTargetButtonNormal(this);

    protected override void OnCreate()
    {
        _itemRectTransform = Get<UiRect>()!;
        // Null if no component here implements it; the page can still be centred.
        _iSpecialScrollButton = Object.Components.OfType<ISpecialScrollButton>().FirstOrDefault();
    }
}
