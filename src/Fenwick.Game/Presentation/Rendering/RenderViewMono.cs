using Fenwick.Art.Characters;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The root of an item's model. It belongs to whoever asked for it until it goes back with <c>MoveToPool</c>.</summary>
public class RenderViewMono : Component
{
    public RenderParentType RenderParentType { get; set; }

    /// <summary>The place whose material is worn, when that is not <see cref="RenderParentType"/>.</summary>
    public RenderParentType MaterialRenderParentType { get; set; } = RenderParentType.NOT_DEFINED;
    public RenderParentType LatestAppliedMaterialRenderParentType { get; private set; } = RenderParentType.NOT_DEFINED;
    public RenderViewDataScriptableObject? RenderViewData { get; set; }
    public RenderViewDataScriptableObject? LatestAppliedRenderViewData { get; set; }
    public RenderViewDataScriptableObject? ClearedMaterial { get; private set; }
    public PlayerTeam LatestAppliedTeam { get; private set; }

    /// <summary>Only the first renderer is switched by <see cref="ChangeRendererActivity"/>.</summary>
    public bool IsLodLogic { get; set; }

    /// <summary>The renderers that wear the item's material.</summary>
    public Renderer[] Renderers { get; set; } = [];
    public RenderDetails[] RenderDetails { get; set; } = [Rendering.RenderDetails.InSocket];
    public bool RenderersActive { get; private set; } = true;
    public bool Pooled { get; internal set; }

    /// <summary>It was the pool that switched the renderers off.</summary>
    public bool PooledDeactive { get; internal set; }

    /// <summary>Leads back to the pool of the class that the view was requested as, whatever type it is held by.</summary>
    internal Action<RenderViewMono>? Home { get; set; }

    public void ApplyRenderViewData(
        RenderViewDataScriptableObject? renderViewData,
        PlayerTeam playerTeam = PlayerTeam.None,
        Action? onCompleted = null
    )
    {
        RenderViewData = renderViewData;
        CompleteApplyRenderViewData(playerTeam, onCompleted);
    }

    public virtual void CompleteApplyRenderViewData(PlayerTeam playerTeam, Action? onCompleted = null)
    {
        RenderingUtility.ApplyRenderToView(RenderViewData, this, playerTeam, onCompleted);
        if (
            ReferenceEquals(LatestAppliedRenderViewData, RenderViewData)
            && (LatestAppliedTeam == playerTeam || RenderViewData?.TeamSpesificPrefabs != true)
            && LatestAppliedMaterialRenderParentType == MaterialRenderParentType
        )
            return;
        LatestAppliedRenderViewData = RenderViewData;
        LatestAppliedTeam = playerTeam;
        LatestAppliedMaterialRenderParentType = MaterialRenderParentType;
    }

    /// <summary>Puts one material on the whole model, until <see cref="RevertOverrideAndClearMaterial"/>.</summary>
    public virtual void OverrideAndClearMaterial(Material material)
    {
        ClearedMaterial = LatestAppliedRenderViewData ?? ClearedMaterial;
        RenderViewData = LatestAppliedRenderViewData = null;
        foreach (var renderer in Renderers)
            renderer.Material = material;
    }

    public virtual void RevertOverrideAndClearMaterial() => ApplyRenderViewData(ClearedMaterial, LatestAppliedTeam);

    /// <summary>Of several poses for the screen, the last holds.</summary>
    public virtual void ApplyRenderDetails(RenderTypes renderType)
    {
        foreach (var pose in RenderDetails)
            if (pose.RenderTypeArray.Contains(renderType))
                (Transform.LocalPosition, Transform.LocalEulerAngles, Transform.LocalScale) = (
                    pose.LocalPosition,
                    pose.LocalRotation,
                    pose.LocalScale
                );
    }

    public virtual RenderDetails? GetRenderDetails(RenderTypes renderType)
    {
        foreach (var pose in RenderDetails)
            if (pose.RenderTypeArray.Contains(renderType))
                return pose;
        return null;
    }

    public virtual void ChangeRendererActivity(bool activity, bool hideGameObject = false)
    {
        if (!hideGameObject)
            RenderersActive = activity;
        if (activity)
            PooledDeactive = false;
        foreach (var renderer in Renderers)
        {
            if (!renderer.Exists())
                continue;
            if (hideGameObject)
            {
                renderer.Object.SetActive(activity);
                continue;
            }
            renderer.Enabled = activity;
            if (IsLodLogic)
                break;
        }
    }

    public virtual void ChangeLayer(int layer)
    {
        foreach (var renderer in Renderers)
            renderer.Object.Layer = layer;
    }

    public virtual void ApplyMaterialPropertyBlock(PropertyBlock block) { }

    public virtual void ApplyMaterialPropertyBlockForce(PropertyBlock block) { }

    /// <summary>The pool is taking the view in.</summary>
    public virtual void OnPooled() { }

    /// <summary>Fills the view's fields from the art on its object. Runs once, before any hook, with <see cref="RenderParentType"/> set.</summary>
    protected internal virtual void Fit(RenderViewDataScriptableObject data) =>
        Renderers =
            Get<CharacterRig>() is { } rig ? [rig.Body, rig.Hair]
            : Get<FirstPersonArms>() is { } arms ? [.. arms.Sleeves]
            : [.. GetAllInChildren<MeshRenderer>(includeInactive: true)];

    /// <summary>Stops the routines whose owner is the view's object.</summary>
    protected override void OnDisable() => Routine.StopOwnedBy(Object);
}
