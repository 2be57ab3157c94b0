namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>Players in a list that keeps only the cells in view; the cell's kind is the caller's.</summary>
public sealed class FriendUIScrollView : Component
{
    private const float JumpSeconds = 0.35f;

    private RecyclingList _scroller = null!;
    private Func<Component> _make = null!;
    private Action<Component, PlayerFriendData> _bind = null!;

    public IReadOnlyList<PlayerFriendData> Players { get; private set; } = [];

    public IEnumerable<Component> VisibleCells => _scroller.VisibleCells.Select(cell => cell.Cell);

    public static FriendUIScrollView Build<TCell>(
        float cellSize,
        Func<TCell> make,
        Action<TCell, PlayerFriendData> bind
    )
        where TCell : Component =>
        Ui.Build<FriendUIScrollView>(view =>
        {
            (view._make, view._bind) = (make, (cell, player) => bind((TCell)cell, player));
            return view._scroller = Ui.List(cellSize).With(list => list.Spacing = 8);
        });

    public void UpdateData(IReadOnlyList<PlayerFriendData> players)
    {
        Players = [.. players];
        _scroller.Show(Players, _make, _bind);
    }

    public void Jump(int index)
    {
        _scroller.Refresh();
        if (_scroller.Count > 0)
            _scroller.ScrollToIndex(index, JumpSeconds);
    }
}
