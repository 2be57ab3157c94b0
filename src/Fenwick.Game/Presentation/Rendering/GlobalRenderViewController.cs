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

    public static GlobalRenderViewController<T> Instance =>
        _instance.Exists()
            ? _instance
            : throw new InvalidOperationException(
                $"You didnt implement mono GlobalRenderViewController for type of : {typeof(T).Name}"
            );

    public static void GetRenderIntoParent(
        RenderViewDataScriptableObject renderViewData,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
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
                parent,
                null,
                onCompleted,
                team,
                manageRenderActivity,
                materialRenderType
            )
        );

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
        _instance = this;
        EventManager
            .Subscribe<EventPreLoadSceneChange>(_ =>
            {
                SendViewListToPool();
                GlobalRenderViewMonoPool<T>.Instance.ReleaseAll();
            })
            .AddTo(this);
    }

    private void Serve(Request request)
    {
        var (pool, data) = (GlobalRenderViewMonoPool<T>.Instance, request.Data);
        if (
            pool.PeekFromPool(data, request.Place, request.Team) is not { } idle
            || !data.IsEquals(idle.LatestAppliedRenderViewData)
            || (data.TeamSpesificPrefabs && idle.LatestAppliedTeam != request.Team)
        )
        {
            Routine.Start(InTurn(request), owner: this);
            return;
        }
        var view = pool.GetFromPool(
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
        if (!Deliver(request, view, $"{data.Name} "))
            Routine.Start(InTurn(request with { MaterialPlace = RenderParentType.NOT_DEFINED }), owner: this);
    }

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
        if (_latestResultIsSuccess)
            Deliver(request, _latestInstantiatedItem!, "");
        _waitingAction = false;
    }

    private static bool Deliver(Request request, T view, string label)
    {
        if (request.Pose is var (position, rotation))
            view.Transform.SetPose(position, rotation);
        else if (request.RenderType == RenderTypes.Effect)
            (view.Transform.LocalPosition, view.Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        try
        {
            request.OnCompleted?.Invoke(view);
            return true;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, $"Adressables| : {label}{exception.Message}");
            CrashlyticsEventSettings.LogException(
                new InvalidOperationException(
                    $"Adressables|{label}{exception.Message} stack trace : {exception.StackTrace}"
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
