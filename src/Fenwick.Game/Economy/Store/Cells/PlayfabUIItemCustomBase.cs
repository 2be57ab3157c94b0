namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// What the cells of an offer's list have in common: a picture, a name and a count, with the class, place and size
/// that their template gives them.
/// </summary>
public abstract class PlayfabUIItemCustomBase : AbstractPlayfabUIItem
{
    protected string _itemClass = "";
    protected bool _isMainItemView;
    protected int _order;
    protected bool _showXForCount = true;
    protected Image? _icon;
    protected Label _name = null!;
    protected Label _count = null!;

    public override string ItemClass => _itemClass;
    public override bool IsMainItemView => _isMainItemView;
    public override int Order => _order;

    public override void SetName(string name) => _name.Text = name;

    public override void SetCount(int count) => _count.Text = CountText(count);

    /// <summary>The template of every cell of this family; a cell may add a second picture beside the first.</summary>
    protected static UiRect Layout(
        PlayfabUIItemCustomBase cell,
        string itemClass,
        bool main,
        int order,
        bool showXForCount,
        Node? extra = null
    )
    {
        (cell._itemClass, cell._isMainItemView, cell._order, cell._showXForCount) = (
            itemClass,
            main,
            order,
            showXForCount
        );
        var rarity = CellFrame.Rarity();
        cell.RarityBackground = rarity;
        var picture = Ui.Stack(cell._icon = CellFrame.Picture(main));
        if (extra is { } more)
            picture.Holding(more);
        return CellFrame
            .Card(rarity, main, picture, cell._name = CellFrame.Name(main), cell._count = CellFrame.Count(main))
            .With(card =>
            {
                cell.TitleParent = cell._name.Rect;
                cell.CountParent = cell._count.Rect;
            });
    }

    /// <summary>The card's wash, in the rarity of what it shows.</summary>
    protected UIRarityBackground RarityBackground { get; private set; } = null!;

    protected string CountText(int count) => _showXForCount ? $"x{count}" : $"{count}";

    protected static byte IdOf(string itemId) => byte.TryParse(itemId, out var id) ? id : (byte)0;

    /// <summary>The item's name with its tier, in its rarity.</summary>
    protected void ShowNameWithTier(string name, ItemTiers tier, ItemRaritySettings rarity)
    {
        _name.Text = $"{name} {tier.GetTierString()}";
        rarity.UpdateTextMeshProText(_name, true);
        RarityBackground.Init(rarity);
    }
}
