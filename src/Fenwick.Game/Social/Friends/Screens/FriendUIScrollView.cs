namespace Fenwick.Game.Social.Friends.Screens;

/// <summary>Players in a list that keeps only the cells in view; the cell's kind is the caller's.</summary>
public sealed class FriendUIScrollView : Component
{
    public const float DefaultCellSize = 100;
    private const float JumpSeconds = 0.35f;

    private RecyclingList _scroller = null!;
    private Func<Component> _uiItem = null!;
    private Action<Component, PlayerFriendData> _bind = null!;
    private float _cellSize = DefaultCellSize;

    public readonly ContextPlayerFriendDatadEntry Context = new();
    public Func<Component> CellTemplate => _uiItem;
    public float CellSize => _cellSize;
    public IReadOnlyList<PlayerFriendData> Players { get; private set; } = [];

    /// <summary>What the cells stand in.</summary>
    public Transform ItemParent => _scroller.Content.Transform;

    public IEnumerable<Component> VisibleCells =>
        _scroller.VisibleCells.OrderBy(cell => cell.Index).Select(cell => cell.Cell);

    /// <summary>A list of friend rows, each given its player as it comes into sight.</summary>
    public static FriendUIScrollView Build<TCell>(Func<TCell> uiItem, float cellSize = DefaultCellSize)
        where TCell : FriendUIItem => Build(cellSize - 8, uiItem, (cell, player) => cell.UpdateContent(player));

    public static FriendUIScrollView Build<TCell>(
        float cellSize,
        Func<TCell> make,
        Action<TCell, PlayerFriendData> bind
    )
        where TCell : Component =>
        Ui.Build<FriendUIScrollView>(view =>
        {
            (view._uiItem, view._bind, view._cellSize) = (make, (cell, player) => bind((TCell)cell, player), cellSize);
            return view._scroller = Ui.List(cellSize).With(list => list.Spacing = 8);
        });

    public void UpdateData(IReadOnlyList<PlayerFriendData> players)
    {
        Players = [.. players];
        _scroller.Show(Players, _uiItem, _bind);
    }

    public void Jump(int index)
    {
        Context.SelectedIndex = index;
        _scroller.Refresh();
        if (_scroller.Count > 0)
            _scroller.ScrollToIndex(index, JumpSeconds);
    }

    /// <summary>Back to the first row at once.</summary>
    public void RefreshScroll()
    {
        _scroller.ScrollTo(Vector2.Zero);
        _scroller.Refresh();
    }
}
