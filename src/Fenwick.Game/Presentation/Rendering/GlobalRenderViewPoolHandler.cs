/*
 * Stocks the pool by requesting a view of each listed item and pooling it as soon as it arrives,
 * then takes one view of each out again and releases it when disabled. Both directions look under
 * PlayerTeam.None and the same place, so the place and the list should stay unchanged between
 * OnEnable and OnDisable.
 */
namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Keeps one view of some items ready in the pool while it is enabled, except on low-end devices.</summary>
public sealed class GlobalRenderViewPoolHandler<T> : AbstractPoolHelperMono
    where T : RenderViewMono
{
    private RenderViewDataScriptableObject?[] _targetRendersToPool = [];
    private RenderParentType _renderParentType = RenderParentType.UI;

    public RenderViewDataScriptableObject?[] TargetRendersToPool
    {
        get => _targetRendersToPool;
        set => _targetRendersToPool = value;
    }

    public RenderParentType RenderParentType
    {
        get => _renderParentType;
        set => _renderParentType = value;
    }

    public override void Retrieve()
    {
        foreach (var data in _targetRendersToPool)
            if (data is not null)
                GlobalRenderViewController<T>.GetRenderIntoParent(
                    data,
                    _renderParentType,
                    RenderTypes.NONE,
                    null,
                    view => view.MoveToPool(),
                    PlayerTeam.None,
                    manageRenderActivity: true,
                    RenderParentType.NOT_DEFINED
                );
    }

    /// <summary>
    /// Takes views out of the pool, not into it. It releases the front idle view for each item,
    /// which need not be the one that Retrieve put there.
    /// </summary>
    public override void MoveToPool()
    {
        foreach (var data in _targetRendersToPool)
            if (data is not null)
                GlobalRenderViewMonoPool<T>.Instance.ReleaseViewMono(data, _renderParentType, PlayerTeam.None);
    }

    protected override void OnEnable()
    {
        if (GameConfig.NotLowEndDevice)
            Retrieve();
    }

    protected override void OnDisable()
    {
        if (GameConfig.NotLowEndDevice)
            MoveToPool();
    }
}
