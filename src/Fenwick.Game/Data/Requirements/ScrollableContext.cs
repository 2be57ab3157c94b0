namespace Fenwick.Game.Data.Requirements;

/// <summary>What the cells of one item list share.</summary>
public class ScrollableContext
{
    public int SelectedIndex { get; set; }
    public Action<int>? OnCellClicked { get; set; }
}
