namespace Fenwick.Game.Menu.Framework.Controls;

/// <summary>Shows one of several things, between arrows that step through them and wrap around.</summary>
public sealed class SelectionPanelUIItem : Component
{
    private Component[] _itemArray = [];
    private Action<int>? _onIndexChange;

    public int Value { get; private set; }

    public static SelectionPanelUIItem Build(params Component[] items) =>
        Ui.Build<SelectionPanelUIItem>(panel =>
        {
            panel._itemArray = items;
            panel.ChangeIndex(0);
            return Ui.Row(
                Ui.IconButton(Icons.ChevronLeft, () => panel.ChangeIndex(panel.Value - 1), size: 48),
                Ui.Stack(items).Grow(),
                Ui.IconButton(Icons.ChevronRight, () => panel.ChangeIndex(panel.Value + 1), size: 48)
            );
        });

    public void Initialize(Action<int> onIndexChange) => _onIndexChange = onIndexChange;

    public void ChangeIndex(int index)
    {
        Value =
            index >= _itemArray.Length ? 0
            : index < 0 ? _itemArray.Length - 1
            : index;
        foreach (var (place, item) in _itemArray.Index())
            item.Hidden(place != Value);
        _onIndexChange?.Invoke(Value);
    }
}
