namespace Fenwick.Game.Menu.Framework.Widgets;

/// <summary>One picture of an <see cref="IconScrollUIScrollViewController"/>.</summary>
public sealed record IconScrollData(Sprite Icon, int Id);

/// <summary>What the cells of an icon carousel share: the selection, and what a click on a cell does.</summary>
public sealed class ContextIconScroll
{
    public int SelectedIndex { get; set; } = -1;
    public Action<int>? OnCellClicked { get; set; }
}
