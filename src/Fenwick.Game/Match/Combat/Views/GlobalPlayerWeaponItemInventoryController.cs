/*
 * Gives out views for weapons without an owner, through a static call that any code can make. The
 * call goes to the live instance, which starts one routine per request. The routines share
 * _waitingAction as a lock: the one that holds it asks the inherited fetch for a view, then waits
 * until the callback stores the view and clears _waitingInstantiating, or until the time limit
 * passes. It then initializes the view, hands it to the caller and releases the lock.
 */
namespace Fenwick.Game.Match.Combat.Views;

/// <summary>Fetches the view of a weapon that nobody holds, such as one that lies on the ground, one request at a time.</summary>
public sealed class GlobalPlayerWeaponItemInventoryController
    : GlobalRenderViewController<PlayerInGameInventoryWeaponView>
{
    /// <summary>A view that has not come by then never will: the next request goes ahead.</summary>
    private const float LongestWait = 10;

    private static GlobalPlayerWeaponItemInventoryController? _instance;
    private bool _waitingAction;
    private bool _waitingInstantiating;
    private PlayerInGameInventoryWeaponView? _latestInstantiatedPlayerInGameInventoryWeaponView;

    public static void GetRenderIntoParent(
        PlayerWeaponItem item,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
        Action<PlayerInGameInventoryWeaponView>? onCompleted,
        PlayerTeam team = PlayerTeam.None
    )
    {
        // Without a live instance the request is dropped and onCompleted is not called.
        if (_instance.Exists())
            InternalGetRenderIntoParent(_instance, item, parentType, renderType, parent, onCompleted, team);
    }

    public static void InternalGetRenderIntoParent(
        GlobalPlayerWeaponItemInventoryController instance,
        PlayerWeaponItem item,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
        Action<PlayerInGameInventoryWeaponView>? onCompleted,
        PlayerTeam team
    ) => Routine.Start(instance.InTurn(item, parentType, renderType, parent, onCompleted, team), owner: instance);

    protected override void OnCreate()
    {
        base.OnCreate();
        _instance = this;
    }

    private IEnumerable<Wait> InTurn(
        PlayerWeaponItem item,
        RenderParentType parentType,
        RenderTypes renderType,
        Transform? parent,
        Action<PlayerInGameInventoryWeaponView>? onCompleted,
        PlayerTeam team
    )
    {
        while (_waitingAction)
            yield return Wait.Frame;
        // Both flags go up before the fetch. If the callback ran inside that call and the flag
        // were raised afterwards, the routine would wait out the full ten seconds.
        _waitingAction = _waitingInstantiating = true;
        GetRenderIntoParent(
            item.RenderViewDataScriptableObject,
            parentType,
            renderType,
            parent,
            OnGetRenderIntoParentCompleted,
            team,
            manageRenderActivity: true,
            RenderParentType.NOT_DEFINED
        );
        var giveUp = Clock.Time + LongestWait;
        while (_waitingInstantiating && Clock.Time < giveUp)
            yield return Wait.Frame;

        // Still null when the time ran out, and then onCompleted is not called.
        if (_latestInstantiatedPlayerInGameInventoryWeaponView is { } view)
        {
            view.Initialize(item, null);
            onCompleted?.Invoke(view);
        }
        // Cleared before the lock is released, so that the next request cannot take this view for
        // its own.
        _latestInstantiatedPlayerInGameInventoryWeaponView = null;
        _waitingAction = _waitingInstantiating = false;
    }

    private void OnGetRenderIntoParentCompleted(PlayerInGameInventoryWeaponView view)
    {
        _latestInstantiatedPlayerInGameInventoryWeaponView = view;
        _waitingInstantiating = false;
    }
}
