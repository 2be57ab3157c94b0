namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Produces views of one class, one at a time, and remembers them so that they can all be called in.</summary>
public abstract class AbstractRenderViewController<T> : Component
    where T : RenderViewMono
{
    protected bool _instantiateInProcess;
    protected bool _instantiateInProcessCompletedWaiting;
    protected bool _latestResultIsSuccess;
    protected T? _latestInstantiatedItem;

    public List<T> ViewList { get; } = [];

    /// <summary>Where a view goes when its request names no parent.</summary>
    public Transform Parent
    {
        get => field ?? Transform;
        set;
    }

    public void SendViewListToPool()
    {
        var views = ViewList.ToArray();
        ViewList.Clear();
        foreach (var view in views)
            view.MoveToPool();
        ResetController();
    }

    public virtual void ResetController() { }

    /// <summary>
    /// Makes views of one kind within the call and leaves them in the pool, so that play takes them from there instead of
    /// making long-lived objects as it goes, which the next collection would have to move while someone plays. A view
    /// that can only arrive later is not kept.
    /// </summary>
    public void Prepare(RenderViewDataScriptableObject data, RenderParentType place, RenderTypes renderType, int count)
    {
        var made = new List<T>(count);
        var isOpen = true;
        for (var i = 0; i < count; i++)
            data.GetInstantiatedObject<T>(
                view =>
                {
                    if (isOpen)
                        made.Add(view);
                    else
                        view.Object.Destroy();
                },
                place,
                PlayerTeam.None,
                Parent,
                disableRender: true
            );
        isOpen = false;
        foreach (var view in made)
        {
            FinalizeRender(data, place, renderType, PlayerTeam.None, view, RenderParentType.NOT_DEFINED);
            view.MoveToPool();
        }
    }

    /// <summary>Afterwards <see cref="_latestResultIsSuccess"/> says whether <see cref="_latestInstantiatedItem"/> is the view.</summary>
    public virtual IEnumerable<Wait> InstantiateRender(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        PlayerTeam team = PlayerTeam.None,
        Transform? parent = null,
        bool manageRenderActivity = true,
        RenderParentType materialRenderParentType = RenderParentType.NOT_DEFINED
    )
    {
        while (_instantiateInProcessCompletedWaiting)
            yield return Wait.Frame;
        _instantiateInProcess = _instantiateInProcessCompletedWaiting = true;
        _latestInstantiatedItem = null;
        if (
            !renderViewData.GetInstantiatedObject<T>(
                OnInstantiatedCompleted,
                parentType,
                team,
                parent.Exists() ? parent : Parent,
                disableRender: true,
                () => _instantiateInProcess = false
            )
        )
            _instantiateInProcess = false;
        while (_instantiateInProcess)
            yield return Wait.Frame;

        var view = _latestInstantiatedItem;
        if (view is { IsDestroyed: false, Pooled: false })
        {
            Log.Guard(() =>
                FinalizeRender(renderViewData, parentType, renderType, team, view, materialRenderParentType)
            );
            if (renderViewData.SetActiveTrueWhennInstantiated)
                view.Object.SetActive(true);
            if (manageRenderActivity)
                Routine.Start(RendererActivity(renderViewData, view), owner: view);
        }
        _latestResultIsSuccess = view is { IsDestroyed: false, Pooled: false };
        _instantiateInProcessCompletedWaiting = false;
    }

    protected void FinalizeRender(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        PlayerTeam team,
        T view,
        RenderParentType materialRenderParentType
    )
    {
        view.RenderParentType = parentType;
        view.MaterialRenderParentType = materialRenderParentType;
        view.ApplyRenderViewData(renderViewData, team, OnMaterialApplyCompleted);
        view.ApplyRenderDetails(renderType);
    }

    protected virtual void OnMaterialApplyCompleted() { }

    protected virtual void OnRenderViewInstantiated(T instantiatedRenderView) { }

    protected override void OnCreate()
    {
        SendViewListToPool();
        _instantiateInProcessCompletedWaiting = false;
    }

    // Objects may not change parents while their branch is being switched off.
    protected override void OnDisable() => Routine.After(0, SendViewListToPool, owner: this);

    private void OnInstantiatedCompleted(T view)
    {
        view.Object.SetActive(false);
        _latestInstantiatedItem = view;
        ViewList.RemoveAll(listed => listed == view || !listed.Exists());
        ViewList.Add(view);
        _instantiateInProcess = false;
        Log.Guard(() => OnRenderViewInstantiated(view));
    }

    private static IEnumerable<Wait> RendererActivity(RenderViewDataScriptableObject data, T view)
    {
        yield return Wait.Frame;
        if (data.EnableRendersAfterInstantiated && !view.Pooled)
            view.ChangeRendererActivity(true);
    }
}
