/*
 * Keeps idle views in nested dictionaries, by team, then model asset, then place, with a list at
 * the bottom that fills at the back and is read from the front. AddToPool files a view, or
 * destroys it when no slot fits. The GetFromPool overloads go through Take and Living, wake the
 * view in Reactivate and return null on a miss, so the caller must be ready to get a view
 * elsewhere. TeamKey and DataKey shape the keys both for storing and for finding, and the two
 * sides have to agree. A view may be destroyed while it lies in a list.
 */
namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The idle views of one class, by team, model and place; first in, first out. A scene change empties it.</summary>
public sealed class GlobalRenderViewMonoPool<T>
    where T : RenderViewMono
{
    /// <summary>Only these teams have models of their own; a spectator's view is never kept.</summary>
    public readonly Dictionary<
        PlayerTeam,
        Dictionary<RenderViewDataScriptableObject, Dictionary<RenderParentType, List<T>>>
    > PoolWithTeams = new()
    {
        [PlayerTeam.None] = [],
        [PlayerTeam.BlueTeam] = [],
        [PlayerTeam.RedTeam] = [],
    };

    /// <summary>
    /// Runs once for each closed T, so each view class hooks its own pool to the reset. The inner
    /// dictionaries are cleared but the team keys stay, because AddToPool destroys a view whose
    /// team key is missing.
    /// </summary>
    static GlobalRenderViewMonoPool() =>
        Runtime.Resetting += () =>
        {
            foreach (var byData in Instance.PoolWithTeams.Values)
                byData.Clear();
        };

    public static GlobalRenderViewMonoPool<T> Instance { get; } = new();

    public int Count =>
        PoolWithTeams
            .Values.SelectMany(byData => byData.Values)
            .SelectMany(byPlace => byPlace.Values)
            .Sum(views => views.Count(view => view.Exists()));

    public void AddToPool(T? view)
    {
        // A view filed twice would be handed to two callers, so one that is already pooled is left
        // alone.
        if (!view.Exists() || view.Pooled)
            return;
        // With team models, a team outside the three keys finds no slot and the view is destroyed.
        // With shared models the same team becomes None, and the view is kept.
        if (
            view.RenderViewData is not { } data
            || !PoolWithTeams.TryGetValue(TeamKey(data, view.LatestAppliedTeam), out var byData)
        )
        {
            view.Object.Destroy();
            return;
        }
        Routine.StopOwnedBy(view.Object);
        var model = DataKey(data);
        if (!byData.TryGetValue(model, out var byPlace))
            byData[model] = byPlace = [];
        if (!byPlace.TryGetValue(view.RenderParentType, out var views))
            byPlace[view.RenderParentType] = views = [];
        views.Add(view);
        // Read before the switch-off: only a view that was lit gets the PooledDeactive mark here,
        // and ShowAgain asks for that mark before it lights a view.
        var wereActive = view.RenderersActive;
        // Set ahead of OnPooled, which runs the view's own clean-up, so a repeated AddToPool
        // during it stops at the first check.
        view.Pooled = true;
        if (wereActive)
        {
            view.ChangeRendererActivity(false, false);
            view.PooledDeactive = true;
        }
        view.OnPooled();
        view.Object.SetActive(false);
        view.Object.DontDestoryOnLoadWithParenting();
    }

    /// <summary>
    /// The view stays in its list, pooled and inactive; the next Take for the same keys gets this
    /// one.
    /// </summary>
    public T? PeekFromPool(RenderViewDataScriptableObject data, RenderParentType parentType, PlayerTeam playerTeam) =>
        Living(data, parentType, playerTeam) is { } views ? views[0] : null;

    public T? GetFromPool(
        RenderViewDataScriptableObject data,
        RenderParentType parentType,
        Transform? parent,
        bool disableRender,
        PlayerTeam playerTeam
    )
    {
        if (Take(data, parentType, playerTeam) is not { } view)
            return null;
        if (disableRender)
            view.ChangeRendererActivity(false, false);
        // Must be cleared before the view goes out: ShowAgain skips a pooled view, and AddToPool
        // would refuse to take it back.
        view.Pooled = false;
        view.Transform.SetParent(parent, keepWorldPose: true);
        return Reactivate(data, view);
    }

    public T? GetFromPool(
        RenderViewDataScriptableObject data,
        RenderParentType parentType,
        Vector3 position,
        Quaternion rotation,
        bool disableRender,
        PlayerTeam playerTeam
    )
    {
        if (Take(data, parentType, playerTeam) is not { } view)
            return null;
        if (disableRender)
            view.ChangeRendererActivity(false, false);
        view.Pooled = false;
        // Only the pose is set here; unlike the overload above, this one leaves the parent as it
        // is.
        view.Transform.SetPose(position, rotation);
        return Reactivate(data, view);
    }

    public void ReleaseViewMono(RenderViewDataScriptableObject data, RenderParentType parentType, PlayerTeam playerTeam)
    {
        if (Take(data, parentType, playerTeam) is not { } view)
            return;
        view.Pooled = false;
        Release(view);
    }

    public void ReleaseAll()
    {
        foreach (var byData in PoolWithTeams.Values)
        {
            // Walks a copy of the models, so a change to byData while views are being released
            // cannot break the loop.
            foreach (var byPlace in byData.Values.ToArray())
            foreach (var views in byPlace.Values)
                views.ForEach(ReleaseIdle);
            byData.Clear();
        }
    }

    /// <summary>Lets go of the idle views posed for any of <paramref name="places"/>, and keeps those of the others.</summary>
    public void ReleaseIdleIn(ReadOnlySpan<RenderParentType> places)
    {
        // Lists are removed from byPlace while the loops enumerate byData and places, so no
        // collection changes under its own enumerator.
        foreach (var byData in PoolWithTeams.Values)
        foreach (var byPlace in byData.Values)
        foreach (var place in places)
            if (byPlace.Remove(place, out var views))
                views.ForEach(ReleaseIdle);
    }

    private static void ReleaseIdle(T view)
    {
        if (!view.Exists())
            return;
        view.ReleaseMaterial(true);
        if (view.DirectInstantiated)
            view.Object.Destroy();
        else
            Release(view);
    }

    /// <summary>The loader may already have gone when the app closes; the view goes all the same.</summary>
    private static void Release(T view)
    {
        if (AddressablesLoadSettings.IsLoaded)
            AddressablesLoadSettings.Instance.ReleaseGameObject(view.Object);
        else
            view.Object.Destroy();
    }

    private T Reactivate(RenderViewDataScriptableObject data, T view)
    {
        view.Object.SetActive(true);
        // Without this flag the renderers stay as they are, and lighting them is left to the
        // caller.
        if (data.ActivateObjectAfterPooling)
            Routine.Start(ShowAgain(view), owner: view);
        return view;
    }

    /// <summary>The views of an item's model: an asset that borrows its parent's models is pooled with the parent.</summary>
    private static RenderViewDataScriptableObject DataKey(RenderViewDataScriptableObject data) =>
        data.ParentRenderViewData ?? data;

    /// <summary>
    /// The flag is read from the parent asset if there is one. Without team models, a BlueTeam and
    /// a RedTeam request both become None and share one list.
    /// </summary>
    private static PlayerTeam TeamKey(RenderViewDataScriptableObject data, PlayerTeam team) =>
        DataKey(data).TeamSpesificPrefabs ? team : PlayerTeam.None;

    // Owned by the view, so that a view pooled again before the frame is out stays dark.
    private static IEnumerable<Wait> ShowAgain(T view)
    {
        yield return Wait.Frame;
        if (view.PooledDeactive && !view.Pooled)
            view.ChangeRendererActivity(true, false);
    }

    /// <summary>
    /// Leaves Pooled set on the view it removes; each caller clears it.
    /// </summary>
    private T? Take(RenderViewDataScriptableObject data, RenderParentType place, PlayerTeam team)
    {
        if (Living(data, place, team) is not { } views)
            return null;
        var view = views[0];
        views.RemoveAt(0);
        return view;
    }

    /// <summary>The list for a request, if a living view is at its front.</summary>
    private List<T>? Living(RenderViewDataScriptableObject data, RenderParentType place, PlayerTeam team)
    {
        if (
            !PoolWithTeams.TryGetValue(TeamKey(data, team), out var byData)
            || !byData.TryGetValue(DataKey(data), out var byPlace)
            || !byPlace.TryGetValue(place, out var views)
        )
            return null;
        // Destroyed views are dropped only from the front: dead, dead, A, dead becomes A, dead,
        // and the last one waits for its turn.
        while (views.Count > 0 && !views[0].Exists())
            views.RemoveAt(0);
        return views.Count > 0 ? views : null;
    }
}
