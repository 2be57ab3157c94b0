namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Produces views of one class, one at a time, and remembers them so that they can all be called in.</summary>
public abstract class AbstractRenderViewController<T> : Component
    where T : RenderViewMono
{
    /// <summary>The views this controller made that are in use.</summary>
    public readonly List<T> ViewList = [];

    /// <summary>Where a view goes when its request names no parent; the controller itself when none is set.</summary>
    protected internal Transform? _parent;
    protected bool _instantiateInProcess;
    protected bool _materialApplyInProcess;
    protected bool _instantiateInProcessCompletedWaiting;
    protected bool _latestResultIsSuccess;
    protected T? _latestInstantiatedItem;

    // Made once: every view that is dressed, pooled or new, calls back through it.
    private Action? _onMaterialApplyCompleted;

    protected Transform Parent => _parent.Exists() ? _parent : Transform;

    public void SendViewListToPool()
    {
        var views = ViewList.ToArray();
        ViewList.Clear();
        foreach (var view in views)
            view.MoveToPool();
        // A view in the pool is no longer this controller's, and the pool lets it go when its place is emptied; one that
        // is still on its way is read when it arrives.
        if (!_instantiateInProcessCompletedWaiting)
            _latestInstantiatedItem = null;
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
        var target = parent.Exists() ? parent : Parent;
        if (
            GlobalRenderViewMonoPool<T>.Instance.GetFromPool(renderViewData, parentType, target, true, team) is
            { } pooled
        )
            OnInstantiatedCompleted(pooled);
        else if (
            !renderViewData.GetInstantiatedObject<T>(
                OnInstantiatedCompleted,
                parentType,
                team,
                target,
                disableRender: true,
                () => _instantiateInProcess = false
            )
        )
        {
            _instantiateInProcess = _instantiateInProcessCompletedWaiting = _latestResultIsSuccess = false;
            yield break;
        }
        while (_instantiateInProcess)
            yield return Wait.Frame;

        // A scene change may have called the view in while it loaded: it is no longer this request's to give.
        if (_latestInstantiatedItem is not { IsDestroyed: false, Pooled: false } view)
        {
            _instantiateInProcessCompletedWaiting = _latestResultIsSuccess = false;
            if (_latestInstantiatedItem is { } lost)
            {
                ViewList.Remove(lost);
                if (manageRenderActivity && lost.Exists())
                    Routine.Start(RendererActivity(renderViewData, lost), owner: lost);
            }
            yield break;
        }
        _materialApplyInProcess = true;
        // A view that fails to dress must not hold every later request of its class.
        Log.Guard(() => FinalizeRender(renderViewData, parentType, renderType, team, view, materialRenderParentType));
        _materialApplyInProcess = false;
        while (_materialApplyInProcess)
            yield return Wait.Frame;
        _instantiateInProcessCompletedWaiting = false;
        _latestResultIsSuccess = true;
        if (renderViewData.SetActiveTrueWhennInstantiated)
            view.Object.SetActive(true);
        if (manageRenderActivity)
            Routine.Start(RendererActivity(renderViewData, view), owner: view);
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
        if (view.Exists())
        {
            view.RenderParentType = parentType;
            view.MaterialRenderParentType = materialRenderParentType;
            view.ApplyRenderViewData(renderViewData, team, _onMaterialApplyCompleted ??= OnMaterialApplyCompleted);
            view.ApplyRenderDetails(renderType);
        }
        _materialApplyInProcess = false;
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

    protected void OnInstantiatedCompleted(T view)
    {
        view.Object.SetActive(false);
        _latestInstantiatedItem = view;
        ViewList.RemoveAll(listed => listed == view || !listed.Exists());
        ViewList.Add(view);
        _instantiateInProcess = false;
        Log.Guard(() => OnRenderViewInstantiated(view));
    }

    protected static IEnumerable<Wait> RendererActivity(RenderViewDataScriptableObject data, T view)
    {
        yield return Wait.Frame;
        if (data.EnableRendersAfterInstantiated && !view.Pooled)
            view.ChangeRendererActivity(true);
    }
}
