namespace Fenwick.Game.Data.Requirements;

/// <summary>What the cells of one item list share.</summary>
public class ScrollableContext
{
    public int SelectedIndex;
    public Action<int>? OnCellClicked;
}
