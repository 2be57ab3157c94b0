namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// A cell that shows one thing a player gets or can buy: a catalog item, a line of a reward, or an amount of a
/// currency. Each kind says what it shows for its class, where it sorts, and whether it is a main view.
/// </summary>
public abstract class AbstractPlayfabUIItem : Component
{
    private Action<AbstractPlayfabUIItem>? _onClickAction;
    private bool _visibleAtStart;

    protected Image? _frame;

    public CatalogItem? CatalogItem { get; set; }
    public PlayfabItemContent? ChestContent { get; set; }

    /// <summary>The title and the count, which a container may move into slots of its own.</summary>
    public UiRect? TitleParent;
    public UiRect? CountParent;

    public abstract string ItemClass { get; }
    public abstract bool IsMainItemView { get; }

    /// <summary>Smaller comes first.</summary>
    public abstract int Order { get; }

    public virtual void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        CatalogItem = catalogItem;
        AdjustAnimator(visibleAtStart);
    }

    public virtual void SetName(string name) { }

    public virtual void SetCount(int count) { }

    public virtual void Init(PlayfabItemContent content, bool visibleAtStart)
    {
        ChestContent = content;
        Init(content.CatalogItem, true);
        if (visibleAtStart)
            AdjustAnimator(true);
    }

    public virtual void Init((string Code, uint Amount) currency, bool visibleAtStart) =>
        AdjustAnimator(visibleAtStart);

    /// <summary>Fades the cell in when asked, now and each time it is shown again.</summary>
    public void AdjustAnimator(bool visibleAtStart)
    {
        if (visibleAtStart && Object.ActiveInHierarchy && Get<Entrance>() is null)
            Object.Add<Entrance>();
        _visibleAtStart = visibleAtStart;
    }

    public void InitializeOnClick(Action<AbstractPlayfabUIItem>? onClick) => _onClickAction = onClick;

    public void _OnClick() => _onClickAction?.Invoke(this);

    public void SetFrameEnabled(bool enabled)
    {
        if (_frame != null)
            _frame.Enabled = enabled;
    }

    /// <summary>How far a cell jumps when it is revealed; a row that holds cells leaves this much room above and below.</summary>
    public const float RevealJump = 12;

    public void StartAnimations() => Tween.PunchAnchored(Object.Rect, new(0, RevealJump), 0.3f);

    protected override void OnEnable() => AdjustAnimator(_visibleAtStart);
}
