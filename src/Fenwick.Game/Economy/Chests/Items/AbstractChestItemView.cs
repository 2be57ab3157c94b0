namespace Fenwick.Game.Economy.Chests.Items;

/// <summary>One line of a chest's content on the chest screen, shown after the kind of thing that it gives.</summary>
public abstract class AbstractChestItemView : Component
{
    protected PlayfabItemContent _chestContent = null!;
    protected ChestRenderViewMono? _belongingChest;

    public PlayfabItemContent ChestContent => _chestContent;

    /// <summary>The catalog class that this view shows.</summary>
    public abstract string ItemClass { get; }

    public virtual void Init(PlayfabItemContent content, ChestRenderViewMono? belongingChest)
    {
        _chestContent = content;
        _belongingChest = belongingChest;
    }

    /// <summary>Raised at the end of the view's appearing.</summary>
    public virtual void _OnInitializationFinished() { }

    protected override void OnDestroy() => Routine.StopOwnedBy(Object);
}
