using Fenwick.Art.Characters;

namespace Fenwick.Game.Presentation.Rendering;

/// <summary>The root of an item's model. It belongs to whoever asked for it until it goes back with <c>MoveToPool</c>.</summary>
public class RenderViewMono : Component
{
    public RenderParentType RenderParentType;

    /// <summary>The place whose material is worn, when that is not <see cref="RenderParentType"/>.</summary>
    public RenderParentType MaterialRenderParentType = RenderParentType.NOT_DEFINED;
    public RenderParentType LatestAppliedMaterialRenderParentType = RenderParentType.NOT_DEFINED;
    public RenderViewDataScriptableObject? RenderViewData;
    public RenderViewDataScriptableObject? LatestAppliedRenderViewData;

    /// <summary>What the view wore before <see cref="OverrideAndClearMaterial"/>.</summary>
    public RenderViewDataScriptableObject? ClearedMaterial;

    /// <summary>Release policy for a view that kept a material of its own; our views share theirs.</summary>
    public bool CanReleaseMaterial = true;

    /// <summary>Only the first renderer is switched by <see cref="ChangeRendererActivity"/>.</summary>
    public bool IsLodLogic;
    public bool AlwaysClearMaterial = true;
    public PlayerTeam LatestAppliedTeam = PlayerTeam.None;
    private Renderer[] _renderers = [];
    private RenderDetails[] _renderDetails = [Rendering.RenderDetails.InSocket];

    /// <summary>The renderers last switched on or off without hiding their objects were switched on.</summary>
    public bool RenderersActive = true;
    public bool Pooled;

    /// <summary>It was the pool that switched the renderers off.</summary>
    public bool PooledDeactive;

    /// <summary>Built from a template on the spot rather than loaded by address.</summary>
    public bool DirectInstantiated;

    /// <summary>The renderers that wear the item's material.</summary>
    public Renderer[] Renderers
    {
        get => _renderers;
        set => _renderers = value;
    }

    public RenderDetails[] RenderDetails
    {
        get => _renderDetails;
        set => _renderDetails = value;
    }

    /// <summary>Made once, so that enabling a view again does not make another.</summary>
    private Action<EventSceneChange>? _onSceneChange;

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
        // A second override before the revert keeps what was worn before the first, which the revert must put back.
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

    /// <summary>The pool lets the view go for good. Our views share their materials, so there is nothing of theirs to free.</summary>
    public void ReleaseMaterial(bool clearCurrentMaterial) { }

    /// <summary>The pool is taking the view in.</summary>
    public virtual void OnPooled() { }

    /// <summary>Fills the view's fields from the art on its object. Runs once, before any hook, with <see cref="RenderParentType"/> set.</summary>
    protected internal virtual void Fit(RenderViewDataScriptableObject data) =>
        Renderers =
            Get<CharacterRig>() is { } rig ? [rig.Body, rig.Hair]
            : Get<FirstPersonArms>() is { } arms ? [.. arms.Sleeves]
            : [.. GetAllInChildren<MeshRenderer>(includeInactive: true)];

    /// <summary>A match's models darken in its baked shade; a menu's stand in its full light and never look theirs up.</summary>
    public void ApplyRenderLightProbesAccordingToScene()
    {
        var usage = SceneChangeHelper.IsInGame ? LightProbeUsage.BlendProbes : LightProbeUsage.Off;
        try
        {
            foreach (var renderer in Renderers)
                if (renderer.Exists())
                    renderer.LightProbeUsage = usage;
        }
        catch (Exception exception)
        {
            CrashlyticsEventSettings.Log("Apply Render Light To :" + Name);
            CrashlyticsEventSettings.LogException(exception);
            if (DebugSettings.LogsActive)
                Log.Error("apply render to error:" + Name);
        }
    }

    protected override void OnEnable()
    {
        ApplyRenderLightProbesAccordingToScene();
        EventManager.RegisterHandler(_onSceneChange ??= OnSceneChange);
    }

    /// <summary>Stops the routines whose owner is the view's object.</summary>
    protected override void OnDisable()
    {
        Routine.StopOwnedBy(Object);
        if (_onSceneChange is not null)
            EventManager.UnregisterHandler(_onSceneChange);
    }

    private void OnSceneChange(EventSceneChange change) => ApplyRenderLightProbesAccordingToScene();
}
