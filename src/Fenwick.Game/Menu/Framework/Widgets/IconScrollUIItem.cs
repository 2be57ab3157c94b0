/*
 * Build makes the cell and ties its click to the shared context, UpdateContent fills it with an
 * item, and UpdatePosition poses its animation. The cell keeps no selection of its own: it is told
 * whether it is selected, and a click only reports its index.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>A cell of the icon carousel. An animation graph on it, if any, is posed by where the cell stands.</summary>
public sealed class IconScrollUIItem : Component, ICarouselCell
{
    public const string h_scroll = "scroll";

    private Animator? _animator;
    private Image _image = null!;

    public int Index { get; private set; }

    /// <summary>
    /// The click reads Index when it happens, so a cell refilled with another item reports the new
    /// one.
    /// </summary>
    public static IconScrollUIItem Build(ContextIconScroll context) =>
        Ui.Build<IconScrollUIItem>(cell =>
            Ui.Stack(cell._image = Ui.Icon(null, 112))
                .Size(160)
                .Back(Palette.Raised, Shapes.Rounded)
                .Edge()
                .Clickable(() => context.OnCellClicked?.Invoke(cell.Index))
        );

    public void UpdateContent(IconScrollData item, int index, bool selected)
    {
        (_image.Sprite, Index) = (item.Icon, index);
        _image.Color = selected ? Palette.Text : Palette.Quiet;
    }

    public void UpdatePosition(float position)
    {
        // The position serves as the normalized time to show, and a speed of 0 then freezes the
        // graph at that pose.
        if (_animator is { IsActiveAndEnabled: true })
            _animator.Play(h_scroll, 0, position);
        _animator?.Speed = 0;
    }

    protected override void OnCreate() => _animator = Get<Animator>();
}
