/*
 * Keeps one item of an array visible and reports its index. The arrows and outside callers go
 * through ChangeIndex, which settles the index, hides the other items and then invokes the
 * callback. Build selects the first item before Initialize can set a callback, so that first
 * choice goes unreported.
 */
namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Shows one of several things, between arrows that step through them and wrap around.</summary>
public sealed class SelectionPanelUIItem : Component
{
    private Component[] _itemArray = [];
    private Button _left = null!,
        _right = null!;
    private Action<int>? _onIndexChange;
    private int _currentIndex;

    public int Value => _currentIndex;

    public static SelectionPanelUIItem Build(params Component[] items) =>
        Ui.Build<SelectionPanelUIItem>(panel =>
        {
            panel._itemArray = items;
            panel.ChangeIndex(0);
            return Ui.Row(
                panel._left = Ui.IconButton(Icons.ChevronLeft, size: 48),
                Ui.Stack(items).Grow(),
                panel._right = Ui.IconButton(Icons.ChevronRight, size: 48)
            );
        });

    public void Initialize(Action<int> onIndexChange) => _onIndexChange = onIndexChange;

    // The right arrow steps forward, as a player expects of it.
    protected override void OnCreate()
    {
        _left.Clicked.Add(StepBack).AddTo(this);
        _right.Clicked.Add(StepOn).AddTo(this);
    }

    private void StepBack() => ChangeIndex(_currentIndex - 1);

    private void StepOn() => ChangeIndex(_currentIndex + 1);

    public void ChangeIndex(int index)
    {
        // Wrapping jumps to an end and is not a modulo: with three items, 3 and 7 both give 0,
        // while -1 and -5 both give 2.
        _currentIndex =
            index >= _itemArray.Length ? 0
            : index < 0 ? _itemArray.Length - 1
            : index;
        foreach (var (place, item) in _itemArray.Index())
            item.Hidden(place != _currentIndex);
        _onIndexChange?.Invoke(_currentIndex);
    }
}
