/*
 * Ties the view of an owned item to its owner. Initialize stores both, dresses the view and takes
 * up the owner's current invulnerability; while the view is enabled, events then start or end the
 * shimmer through ChangeIlvulnerability. A routine fades it frame by frame, writing to the one
 * property block that these methods share. Without an owner the view is only dressed, and events
 * pass it by.
 */
namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The view of an owned item. In a match it wears its owner's team and shimmers while he is invulnerable.</summary>
public abstract class AbstractInventoryRenderViewMono<T> : RenderViewMono
    where T : class, IRenderable
{
    /// <summary>Null in the menus.</summary>
    protected AbstractPlayerInGameInventoryController? _ownerController;
    protected PropertyBlock? _propertyBlock;
    private RoutineHandle _ilvulCoroutineHandle;
    private IDisposable? _invulnerability;

    public T TargetInventoryObject = null!;

    /// <summary>The team whose colours the item shows.</summary>
    protected virtual PlayerTeam OwnerTeam =>
        _ownerController.Exists() ? _ownerController.Stats.PlayerTeamValue : PlayerTeam.None;

    public virtual void Initialize(T targetInventoryObject, AbstractPlayerInGameInventoryController? ownerController)
    {
        (TargetInventoryObject, _ownerController) = (targetInventoryObject, ownerController);
        // OwnerTeam reads the controller stored just above, so that assignment must come first.
        ApplyRenderViewData(targetInventoryObject.RenderViewDataScriptableObject, OwnerTeam);
        if (!ownerController.Exists())
            return;
        _propertyBlock = new();
        // Events tell only of changes, so a view made midway asks the stats. Its fade spans the
        // time that remains: with 2 seconds left it still starts at 1.
        ChangeIlvulnerability(ownerController.Stats.IlvulOn, ownerController.Stats.RemainingIlvulTime);
    }

    /// <summary>
    /// An existing owner's team overrides the one passed in.
    /// </summary>
    public override void CompleteApplyRenderViewData(PlayerTeam playerTeam, Action? onCompleted = null) =>
        base.CompleteApplyRenderViewData(_ownerController.Exists() ? OwnerTeam : playerTeam, onCompleted);

    public PropertyBlock SetMaterialPropertyBlock() => _propertyBlock ??= new();

    public void ChangeIlvulnerability(bool isOn, float ilvulTime)
    {
        // Two running fades would write to the same block, so the earlier one ends first.
        _ilvulCoroutineHandle.Stop();
        var block = SetMaterialPropertyBlock();
        if (isOn)
        {
            _ilvulCoroutineHandle = Routine.Start(IlvulnerabilityEffectCoroutine(ilvulTime), owner: Object);
            return;
        }
        // A stopped fade leaves its last value in the block, hence the explicit zero.
        block.SetFloat(ShaderKeys.InvulEnable, 0);
        ApplyMaterialPropertyBlock(block);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _invulnerability = EventManager.Subscribe<EventIlvulnerability>(OnIlvulnerability);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _invulnerability?.Dispose();
    }

    public void OnIlvulnerability(EventIlvulnerability change)
    {
        if (_ownerController.Exists() && change.PlayerId == _ownerController.Stats.PlayerId)
            ChangeIlvulnerability(change.IsOn, change.IlvulTime);
    }

    private IEnumerable<Wait> IlvulnerabilityEffectCoroutine(float seconds)
    {
        var block = SetMaterialPropertyBlock();
        // Zero seconds skips the body, so the division below never meets it.
        for (var left = seconds; left > 0; left -= Clock.Delta)
        {
            yield return Wait.Frame;
            if (!_ownerController.Exists())
                continue;
            // Any team but blue, None included, gets the red colour.
            var color =
                OwnerTeam == PlayerTeam.BlueTeam
                    ? VFXSettings.Instance.BlueTeamColorIlvul
                    : VFXSettings.Instance.RedTeamColorIlvul;
            // Of 4 seconds, 1 left gives 0.25.
            block.SetFloat(ShaderKeys.InvulEnable, Num.Clamp01(left / seconds));
            block.SetColor(ShaderKeys.InvulColor, color);
            block.SetColor(ShaderKeys.TeamColor, color);
            ApplyMaterialPropertyBlock(block);
        }
    }
}

/// <summary>The view of an owned weapon.</summary>
public class PlayerWeaponItemRenderViewMono : AbstractInventoryRenderViewMono<PlayerWeaponItem>;

/// <summary>The view of an owned character.</summary>
public class PlayerCharacterItemRenderViewMono : AbstractInventoryRenderViewMono<PlayerCharacterItem>;
