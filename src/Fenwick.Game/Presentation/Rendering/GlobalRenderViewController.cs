namespace Fenwick.Game.Presentation.Rendering;

/// <summary>
/// The one way to get a view. A request is answered within the call when the pool has that very item, else in its turn;
/// one that fails is logged and never answered.
/// </summary>
public class GlobalRenderViewController<T> : AbstractRenderViewController<T>
    where T : RenderViewMono
{
    private static GlobalRenderViewController<T>? _instance;
    private bool _waitingAction;
    private string _coroutineTag = "";

    /// <summary>A view class without a controller is a mistake in the game, which stops the caller.</summary>
    public static GlobalRenderViewController<T> Instance =>
        _instance.Exists() ? _instance : throw new NotImplementedException(MissingController);

    private static string MissingController =>
        $"You didnt implement mono GlobalRenderViewController for type of : {typeof(T).Name}";

    public static void GetRenderIntoParent(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
        Action<T>? onCompleted,
        PlayerTeam team = PlayerTeam.None,
        bool manageRenderActivity = true,
        RenderParentType materialRenderType = RenderParentType.NOT_DEFINED
    )
    {
        if (!_instance.Exists())
            Log.Error(MissingController);
        Instance.Serve(
            new(
                renderViewData,
                parentType,
                renderType,
                parent,
                null,
                onCompleted,
                team,
                manageRenderActivity,
                materialRenderType
            )
        );
    }

    public static void GetRenderIntoParent(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        Vector3 position,
        Quaternion rotation,
        Action<T>? onCompleted,
        PlayerTeam team = PlayerTeam.None,
        bool manageRenderActivity = true,
        RenderParentType materialRenderType = RenderParentType.NOT_DEFINED
    ) =>
        Instance.Serve(
            new(
                renderViewData,
                parentType,
                renderType,
                null,
                (position, rotation),
                onCompleted,
                team,
                manageRenderActivity,
                materialRenderType
            )
        );

    public static void GetRenderIntoParent<TCustom>(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        Vector3 position,
        Quaternion rotation,
        Action<T, TCustom> onCompleted,
        TCustom customObject,
        PlayerTeam team = PlayerTeam.None,
        bool manageRenderActivity = true,
        RenderParentType materialRenderType = RenderParentType.NOT_DEFINED
    ) =>
        GetRenderIntoParent(
            renderViewData,
            parentType,
            renderType,
            position,
            rotation,
            view => onCompleted(view, customObject),
            team,
            manageRenderActivity,
            materialRenderType
        );

    protected override void OnCreate()
    {
        base.OnCreate();
        _waitingAction = false;
        _instance = this;
        Object.DontDestoryOnLoadWithParenting();
        _coroutineTag = typeof(T).Name + "_COROUTINE";
        EventManager.Subscribe<EventPreLoadSceneChange>(OnPreLoadSceneChange).AddTo(this);
        WindowSettings.OnInitializedMainMenuAdditive.Subscribe(_ => OnBackInMenu()).AddTo(this);
    }

    /// <summary>
    /// No scene change follows a match to empty the list: the views that the cleared map took with it and those that
    /// the match gave back, which go now, are let go here, and the views that the menu shows stay listed.
    /// </summary>
    private void OnBackInMenu()
    {
        GlobalRenderViewMonoPool<T>.Instance.ReleaseIdleIn(MatchPlaces);
        ViewList.RemoveAll(IsGone);
        // An instantiation that is still on its way reads it when its view arrives.
        if (!_instantiateInProcessCompletedWaiting && _latestInstantiatedItem is { } latest && IsGone(latest))
            _latestInstantiatedItem = null;

        static bool IsGone(T view) => !view.Exists() || view.Pooled && MatchPlaces.Contains(view.RenderParentType);
    }

    /// <summary>
    /// The places that only a match poses views for. A match gives back to the pool every view that it showed, the
    /// hundreds of marks that its load made among them, and the menu that follows would keep them all until the next
    /// scene change; the next match makes what it needs again under its loading screen.
    /// </summary>
    private static readonly RenderParentType[] MatchPlaces =
    [
        RenderParentType.FirstPerson,
        RenderParentType.ThirdPerson,
        RenderParentType.ThirdPersonHigh,
        RenderParentType.Throwable,
        RenderParentType.Holster,
    ];

    /// <summary>Every view goes back before a scene change, and the pool then lets them all go.</summary>
    private void OnPreLoadSceneChange(EventPreLoadSceneChange change)
    {
        SendViewListToPool();
        GlobalRenderViewMonoPool<T>.Instance.ReleaseAll();
    }

    private void Serve(Request request)
    {
        var (pool, data) = (GlobalRenderViewMonoPool<T>.Instance, request.Data);
        var idle = pool.PeekFromPool(data, request.Place, request.Team);
        var fits =
            idle is not null
            && (
                request.Pose is null
                    ? data.IsEquals(idle.LatestAppliedRenderViewData)
                    : ReferenceEquals(data, idle.LatestAppliedRenderViewData)
            )
            && (!data.TeamSpesificPrefabs || idle.LatestAppliedTeam == request.Team);
        if (!fits)
        {
            InternalGetRenderIntoParent(request);
            return;
        }
        var view = request.Pose is not null
            ? pool.GetFromPool(data, request.Place, Parent, disableRender: false, request.Team)!
            : pool.GetFromPool(
                data,
                request.Place,
                request.Parent.Exists() ? request.Parent : Parent,
                disableRender: false,
                request.Team
            )!;
        FinalizeRender(data, request.Place, request.RenderType, request.Team, view, request.MaterialPlace);
        // A view that was pooled while hidden would otherwise stay hidden.
        if (request.ManageRenderers && data.EnableRendersAfterInstantiated)
            view.PooledDeactive = true;
        if (!Deliver(request, view, data.Name))
            InternalGetRenderIntoParent(request with { MaterialPlace = RenderParentType.NOT_DEFINED });
    }

    private void InternalGetRenderIntoParent(Request request) =>
        Routine.Start(InTurn(request), _coroutineTag, owner: this);

    private IEnumerable<Wait> InTurn(Request request)
    {
        while (_waitingAction)
            yield return Wait.Frame;
        _waitingAction = true;
        yield return Wait.For(
            InstantiateRender(
                request.Data,
                request.Place,
                request.RenderType,
                request.Team,
                request.Parent,
                request.ManageRenderers,
                request.MaterialPlace
            )
        );
        if (_latestResultIsSuccess && ViewList is [.., var view])
            Deliver(request, view, name: null);
        _waitingAction = false;
    }

    /// <summary>The name of the view's data, when given, goes into the report of a fault.</summary>
    private static bool Deliver(Request request, T view, string? name)
    {
        if (request.Pose is var (position, rotation))
        {
            if (view.Exists())
                view.Transform.SetPose(position, rotation);
        }
        else if (request.RenderType == RenderTypes.Effect && view.Exists())
            (view.Transform.LocalPosition, view.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        try
        {
            request.OnCompleted?.Invoke(view);
            return true;
        }
        catch (Exception exception)
        {
            var (consoleLabel, reportLabel) = name is null ? (" : ", "") : ($" :{name} ", $"{name} ");
            Log.Exception(exception, $"Adressables|{consoleLabel}{exception.Message}");
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(
                    $"Adressables|{reportLabel}{exception.Message} stack trace : {exception.StackTrace}"
                )
            );
            return false;
        }
    }

    private readonly record struct Request(
        RenderViewDataScriptableObject Data,
        RenderParentType Place,
        RenderTypes RenderType,
        Transform? Parent,
        (Vector3, Quaternion)? Pose,
        Action<T>? OnCompleted,
        PlayerTeam Team,
        bool ManageRenderers,
        RenderParentType MaterialPlace
    );
}
