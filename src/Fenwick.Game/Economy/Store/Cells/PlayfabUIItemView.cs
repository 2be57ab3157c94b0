namespace Fenwick.Game.Economy.Store.Cells;

/// <summary>
/// A cell that shows its item's live model when it is the main view of an offer, and a flat picture in a list. A
/// model that arrives once the cell is gone, or hidden when it must be shown, goes straight back to its pool.
/// </summary>
public abstract class PlayfabUIItemView : AbstractPlayfabUIItem
{
    protected RenderTypes _renderType = RenderTypes.UpgradePopup;
    protected UI3DRenderRawImage _renderParent = null!;
    protected UIRenderViewMono? _currentRender;
    protected Image? _image;
    protected bool _isMainItemView = true;

    public override bool IsMainItemView => _isMainItemView;
    public override int Order => 0;
    public UIRenderViewMono? CurrentRender => _currentRender;

    /// <summary>Whether a model is asked for in a list too.</summary>
    protected virtual bool AlwaysShowsView => false;

    /// <summary>Whether a model that arrives while the cell is hidden is refused.</summary>
    protected virtual bool NeedsActiveCell => true;

    public override void Init(CatalogItem? catalogItem, bool visibleAtStart)
    {
        CatalogItem = catalogItem;
        AdjustAnimator(visibleAtStart);
        ReleaseView();
        if (catalogItem is null)
            return;
        Show(catalogItem);
        var view = _isMainItemView || AlwaysShowsView ? ViewOf(catalogItem) : null;
        _renderParent.Object.SetActive(view is not null);
        if (view is not null)
        {
            if (_image != null)
                _image.Enabled = false;
            GlobalRenderViewController<UIRenderViewMono>.GetRenderIntoParent(
                view,
                RenderParentType.UI,
                _renderType,
                null,
                OnViewArrived,
                PlayerTeam.None,
                manageRenderActivity: true,
                RenderParentType.NOT_DEFINED
            );
        }
        else if (_image != null)
        {
            _image.Enabled = true;
            ShowPicture(catalogItem, _image);
        }
    }

    /// <summary>The names and texts of the item.</summary>
    protected abstract void Show(CatalogItem item);

    /// <summary>The model to ask for, or none.</summary>
    protected abstract RenderViewDataScriptableObject? ViewOf(CatalogItem item);

    /// <summary>The flat picture of a list cell; without one the picture stays as it was.</summary>
    protected virtual void ShowPicture(CatalogItem item, Image image) { }

    protected static byte IdOf(CatalogItem item) => byte.TryParse(item.ItemId, out var id) ? id : (byte)0;

    /// <summary>The card of a model cell: its picture, or its model over it, above its name.</summary>
    protected static UiRect ModelCard(PlayfabUIItemView cell, bool isMainItemView, out Label name)
    {
        cell._isMainItemView = isMainItemView;
        return CellFrame.Card(
            CellFrame.Rarity(),
            isMainItemView,
            Ui.Stack(
                cell._image = CellFrame.Picture(isMainItemView),
                cell._renderParent = CellFrame.Model(isMainItemView)
            ),
            name = CellFrame.Name(isMainItemView)
        );
    }

    protected override void OnDestroy() => ReleaseView();

    private void OnViewArrived(UIRenderViewMono view)
    {
        if (IsDestroyed || NeedsActiveCell && !Object.ActiveInHierarchy)
        {
            view.MoveToPool();
            return;
        }
        _currentRender = view;
        _renderParent.Initialize(view, ItemClass, allowInput: false);
    }

    private void ReleaseView()
    {
        if (_currentRender is null)
            return;
        // The stage hands the model back to its pool as it goes.
        _renderParent.DestroyScene();
        _currentRender = null;
    }
}
