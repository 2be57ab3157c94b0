namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The idle views of one class, by team, model and place; first in, first out. A scene change empties it.</summary>
public sealed class GlobalRenderViewMonoPool<T>
    where T : RenderViewMono
{
    private readonly Dictionary<(PlayerTeam Team, int Data, RenderParentType Place), Queue<T>> _idle = [];

    static GlobalRenderViewMonoPool() => Runtime.Resetting += () => Instance._idle.Clear();

    public static GlobalRenderViewMonoPool<T> Instance { get; } = new();
    public int Count => _idle.Values.Sum(views => views.Count(view => view.Exists()));

    public void AddToPool(T? view)
    {
        if (!view.Exists() || view.Pooled)
            return;
        if (view.RenderViewData is not { } data)
        {
            view.Object.Destroy();
            return;
        }
        Routine.StopOwnedBy(view.Object);
        var key = KeyOf(data, view.RenderParentType, view.LatestAppliedTeam);
        if (!_idle.TryGetValue(key, out var views))
            _idle[key] = views = [];
        views.Enqueue(view);
        view.Pooled = true;
        if (view.RenderersActive)
        {
            view.ChangeRendererActivity(false);
            view.PooledDeactive = true;
        }
        view.OnPooled();
        view.Object.SetActive(false);
        view.Object.DontDestoryOnLoadWithParenting();
    }

    public T? PeekFromPool(RenderViewDataScriptableObject data, RenderParentType parentType, PlayerTeam playerTeam) =>
        Living(data, parentType, playerTeam)?.Peek();

    public T? GetFromPool(
        RenderViewDataScriptableObject data,
        RenderParentType parentType,
        Transform? parent,
        bool disableRender,
        PlayerTeam playerTeam
    )
    {
        if (Living(data, parentType, playerTeam)?.Dequeue() is not { } view)
            return null;
        if (disableRender)
            view.ChangeRendererActivity(false);
        view.Pooled = false;
        view.Transform.SetParent(parent, keepWorldPose: false);
        view.Object.SetActive(true);
        if (data.ActivateObjectAfterPooling && view.Renderers.Length > 0)
            Routine.Start(ShowAgain(view), owner: view);
        return view;
    }

    public void ReleaseViewMono(
        RenderViewDataScriptableObject data,
        RenderParentType parentType,
        PlayerTeam playerTeam
    ) => Living(data, parentType, playerTeam)?.Dequeue().Object.Destroy();

    public void ReleaseAll()
    {
        foreach (var view in _idle.Values.SelectMany(views => views).Where(view => view.Exists()))
            view.Object.Destroy();
        _idle.Clear();
    }

    private static (PlayerTeam, int, RenderParentType) KeyOf(
        RenderViewDataScriptableObject data,
        RenderParentType place,
        PlayerTeam team
    )
    {
        var model = data.ParentRenderViewData ?? data;
        return (model.TeamSpesificPrefabs ? team : PlayerTeam.None, model.InstanceId, place);
    }

    private static IEnumerable<Wait> ShowAgain(T view)
    {
        yield return Wait.Frame;
        if (view.PooledDeactive && !view.Pooled)
            view.ChangeRendererActivity(true);
    }

    /// <summary>The list for a request, if a living view is at its front.</summary>
    private Queue<T>? Living(RenderViewDataScriptableObject data, RenderParentType place, PlayerTeam team)
    {
        if (!_idle.TryGetValue(KeyOf(data, place, team), out var views))
            return null;
        while (views.TryPeek(out var first) && !first.Exists())
            views.Dequeue();
        return views.Count > 0 ? views : null;
    }
}
