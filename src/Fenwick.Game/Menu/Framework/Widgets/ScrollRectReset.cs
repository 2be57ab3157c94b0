/*
 * Writes a fixed normalised position to a scroll view on start and on every enable. Each enable
 * writes it twice, at once and one frame later, so a layout that settles in between does not leave
 * the list displaced.
 */
namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>Brings a list back to its start whenever it is shown, also once its content has been laid out.</summary>
public sealed class ScrollRectReset : Component
{
    private ScrollView _scrollRect = null!;
    private float _horizontalTarget;
    private float _verticalTarget = 1;

    public static ScrollRectReset On(ScrollView scroll, float horizontal = 0, float vertical = 1) =>
        scroll.Object.Add(
            new ScrollRectReset
            {
                _scrollRect = scroll,
                _horizontalTarget = horizontal,
                _verticalTarget = vertical,
            }
        );

    protected override void OnStart() => Reset();

    protected override void OnEnable()
    {
        Reset();
        Routine.Start(ResetNextFrame());
    }

    private IEnumerable<Wait> ResetNextFrame()
    {
        yield return Wait.Frame;
        // The routine is started without an owner, so the component may be gone by now.
        if (this.Exists())
            Reset();
    }

    private void Reset() => _scrollRect.NormalizedPosition = new(_horizontalTarget, _verticalTarget);
}
