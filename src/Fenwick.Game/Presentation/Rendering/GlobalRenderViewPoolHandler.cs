namespace Fenwick.Game.Presentation.Rendering;

/// <summary>Keeps one view of some items ready in the pool while it is enabled, except on low-end devices.</summary>
public sealed class GlobalRenderViewPoolHandler<T> : Component
    where T : RenderViewMono
{
    public RenderViewDataScriptableObject[] TargetRendersToPool { get; set; } = [];
    public RenderParentType RenderParentType { get; set; } = RenderParentType.UI;

    protected override void OnEnable()
    {
        if (!GameConfig.NotLowEndDevice)
            return;
        foreach (var data in TargetRendersToPool)
            GlobalRenderViewController<T>.GetRenderIntoParent(
                data,
                RenderParentType,
                RenderTypes.NONE,
                null,
                view => view.MoveToPool()
            );
    }

    protected override void OnDisable()
    {
        if (!GameConfig.NotLowEndDevice)
            return;
        foreach (var data in TargetRendersToPool)
            GlobalRenderViewMonoPool<T>.Instance.ReleaseViewMono(data, RenderParentType, PlayerTeam.None);
    }
}
