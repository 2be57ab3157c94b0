namespace Fenwick.Game.Social.Friends.Screens.FriendSearch;

/// <summary>A player met lately whose name matches what is typed, with a button that asks him to be a friend.</summary>
public sealed class FriendSearchUIItem : Component
{
    private Label _name = null!;
    private Image _flag = null!;

    public AIPlayerInfo? Entry { get; private set; }
    public string ShownName => _name.Text;

    public static FriendSearchUIItem Build() =>
        Ui.Build<FriendSearchUIItem>(item =>
            Ui.Row(
                    item._flag = Ui.Icon(Icons.Flag, 32),
                    (item._name = Ui.Name("", TextSize.Body)).Grow(),
                    Ui.IconButton(Icons.AddFriend, item.AddFriend, ButtonStyle.Good, 52).Named("Ask to be friends")
                )
                .Gap(12)
                .Pad(14, 4)
                .Back(Palette.Raised)
        );

    public void UpdateContent(AIPlayerInfo entry)
    {
        Entry = entry;
        _name.Text = entry.Name;
        _flag.Sprite = FlagSettings.Instance.GetCountryFlag((CountryCode)entry.Country);
    }

    public void AddFriend()
    {
        if (Entry == null)
            return;
        PlayfabSocializeSettings.Instance.SendFriendRequest(
            Entry.PlayfabId,
            displayName: Entry.Name,
            resultCallback: () =>
                (
                    WindowSettings.Instance.GetCreatedWindow(WindowTypes.SocializeWindow) as SocializeWindow
                )?.UpdateCurrentListForSearching()
        );
    }
}

/// <summary>The list's shared state: the row picked.</summary>
public sealed class ContextPlayerFriendSearchEntry
{
    public int SelectedIndex;
}

/// <summary>The players met lately whose names match, in a list that keeps only the rows in sight.</summary>
public sealed class FriendSearchUIScrollView : Component
{
    public const float DefaultCellSize = 30;

    /// <summary>The friends window's rows: a name and a button a finger can hit.</summary>
    public const float SearchRowSize = 60;

    private RecyclingList _scroller = null!;
    private float _cellSize = DefaultCellSize;

    public readonly ContextPlayerFriendSearchEntry Context = new();
    public float CellSize => _cellSize;
    public IReadOnlyList<AIPlayerInfo> Rows { get; private set; } = [];

    public static FriendSearchUIScrollView Build() =>
        Ui.Build<FriendSearchUIScrollView>(view =>
        {
            view._cellSize = SearchRowSize;
            return view._scroller = Ui.List(view._cellSize).With(list => list.Spacing = 4);
        });

    public void UpdateData(IReadOnlyList<AIPlayerInfo> rows)
    {
        Rows = rows;
        _scroller.Show(rows, FriendSearchUIItem.Build, (cell, row) => cell.UpdateContent(row));
    }
}
