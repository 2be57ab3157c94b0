/*
 * Puts the helmet, hair and gloves on the model and decides when they can be seen.
 * UpdateHeadHairMesh compares the worn helmet with the equipped item and, if needed, requests
 * another, which OnHelmetInstantiatedCompleted seats when it arrives. While the local player lives
 * in first person, his helmet and gloves are hidden, and DressOwnBody shows them after death.
 * HelmetRender is shared with the outline controller, so a helmet must be stored there before its
 * outline is refreshed.
 */
namespace Fenwick.Game.Match.Player.Views;

// Helmet, hair and gloves.
public sealed partial class ThirdPersonViewHolderMono
{
    internal HeadHairAndMesh[] _headHairMeshArray = [];
    private Transform _helmetParent = null!;
    private UIRenderViewMono? _helmetRender;
    private RenderViewMono _gloveRender = null!;
    /// <summary>
    /// The helmet asked for and not yet delivered, or null. It keeps repeated updates from
    /// requesting the same model twice.
    /// </summary>
    private RenderViewDataScriptableObject? _requestedHelmet;
    private RoutineHandle _renderActivationCoroutine;

    public Transform HelmetParent => _helmetParent;

    /// <summary>The ragdoll lets go of it when the helmet is shot off.</summary>
    public UIRenderViewMono? HelmetRender
    {
        // A destroyed helmet reads as null, so callers need only a null check.
        get => _helmetRender.Exists() ? _helmetRender : null;
        set => _helmetRender = value;
    }
    public RenderViewMono GloveRender => _gloveRender;

    private HeadHairTypes HairUnderHelmet =>
        Stats.EquippedHelmetItem?.CatalogItemData.HelmetData.HeadHairType ?? HeadHairTypes.Default;
    /// <summary>
    /// A helmet still held here but without a parent has left the head. With no helmet at all this
    /// is false.
    /// </summary>
    private bool IsHelmetShotOff => HelmetRender is { Transform.Parent: null };

    public void UpdateHeadHairMesh()
    {
        // The cases are tried in order. No equipped helmet releases the worn one; one shot off
        // ends the method, leaving the hair as it is; the right model already worn is only seated
        // again; anything else is requested unless it is on its way. Two calls in a row for a new
        // helmet therefore make one request.
        if (Stats.EquippedHelmetItem is not { } helmet)
            ReleaseHelmet();
        else if (IsHelmetShotOff)
            return;
        else if (
            HelmetRender is { } worn
            && (worn.LatestAppliedRenderViewData ?? worn.ClearedMaterial) == helmet.RenderViewDataScriptableObject
        )
            OnHelmetInstantiatedCompleted(worn);
        else if (_requestedHelmet != helmet.RenderViewDataScriptableObject)
            RefreshHelmet(Stats);

        // The own body's hair is left for its death to set, when it is first seen.
        if (IsSeenFromOutside)
            HairUnderHelmet.AdjustHairTypes(_headHairMeshArray);
    }

    public void RefreshHelmet(PlayerStats stats)
    {
        ReleaseHelmet();
        // Recorded before the request because delivery clears it. Set afterwards, an immediate
        // delivery would leave it filled and block later requests for that helmet.
        _requestedHelmet = stats.EquippedHelmetItem?.RenderViewDataScriptableObject;
        if (_requestedHelmet is not null)
            Request<UIRenderViewMono>(
                _requestedHelmet,
                RenderParentType.ThirdPerson,
                RenderTypes.NONE,
                HelmetParent,
                OnHelmetInstantiatedCompleted,
                stats.PlayerTeamValue,
                manageRenderActivity: false
            );
    }

    public void ChangeHelmetHairActivation(bool isHairActive)
    {
        // The hair of a living local player in first person is left alone.
        if (IsSeenFromOutside || Stats.IsDead)
            (isHairActive ? HeadHairTypes.Default : HairUnderHelmet).AdjustHairTypes(_headHairMeshArray);
        PersonViewHighlighController.UpdateEnemyMeshArray(false, 0);
    }

    private void ReleaseHelmet()
    {
        if (HelmetRender is not { } helmet)
            return;
        // The outline material comes off first, or the pooled helmet would carry it to its next
        // wearer.
        foreach (var renderer in helmet.Renderers)
            renderer.ExtraMaterial = null;
        Utility.MoveToPool(helmet);
        HelmetRender = null;
    }

    private void OnHelmetInstantiatedCompleted(UIRenderViewMono helmet)
    {
        _requestedHelmet = null;
        // The player may have lost the helmet while its model was on the way.
        if (Stats.EquippedHelmetItem is null)
        {
            Utility.MoveToPool(helmet);
            return;
        }

        // This method also runs for the helmet already worn, which must not go to the pool just
        // before it is seated.
        if (HelmetRender != helmet)
            ReleaseHelmet();
        HelmetRender = helmet;
        if (GameConfig.ControlsActive.Value)
            helmet.ChangeLayer(Stats.IsClone ? Marrow_Library.Layers.Holo : Marrow_Library.Layers.Default);
        helmet.Object.SetActive(IsSeenFromOutside || Stats.IsDeadCompleted.Value);
        helmet.ChangeRendererActivity(true, false);
        SeatHelmet(helmet);
        PersonViewHighlighController.OutlineHelmet();

        // Each seating starts the loop anew, so the old one is stopped to keep a single loop per
        // model.
        _renderActivationCoroutine.Stop();
        if (!Stats.IsLocal && helmet.IsLodLogic)
            _renderActivationCoroutine = Routine.Start(RestWhileHidden(), owner: this, segment: Segment.Late);
    }

    internal void SeatHelmet(UIRenderViewMono helmet)
    {
        helmet.Transform.SetParent(HelmetParent, keepWorldPose: false);
        helmet.Transform.ResetLocal();
        helmet.ApplyRenderDetails(RenderTypes.NONE);
    }

    private void OnEquippedGloveItemChange(PlayerGloveItem glove)
    {
        if (GloveRender.RenderViewData != glove.RenderViewDataScriptableObject)
            PutOnGloves(glove);
    }

    private void PutOnGloves(PlayerGloveItem? glove)
    {
        GloveRender.RenderParentType = RenderParentType.ThirdPerson;
        if (glove is not null)
            GloveRender.ApplyRenderViewData(
                glove.RenderViewDataScriptableObject,
                Stats.PlayerTeamValue,
                OnCompletedRenderViewData
            );
        // Set at once and again when the new look is ready, so the result does not depend on which
        // comes last. With no glove item only the visibility changes.
        ShowGloves(IsSeenFromOutside);
    }

    private void OnCompletedRenderViewData() => ShowGloves(IsSeenFromOutside);

    private void ShowGloves(bool shown) => GloveRender.ChangeRendererActivity(shown, true);

    private IEnumerable<Wait> DressOwnBody()
    {
        yield return Wait.Frame;
        ShowGloves(true);
        HelmetRender?.Object.SetActive(true);
        // With no helmet the hair takes its default type; with one shot off it stays as it was.
        if (!IsHelmetShotOff)
            HairUnderHelmet.AdjustHairTypes(_headHairMeshArray);
    }

    /// <summary>
    /// Turns the animator off while the model's detail level is hidden, checking once a second, so
    /// a model coming into view may stand still for up to about a second. The dead are passed over.
    /// The loop has no end of its own and runs until it is stopped through its handle or its owner.
    /// </summary>
    private IEnumerable<Wait> RestWhileHidden()
    {
        yield return Wait.Frame;
        while (true)
        {
            if (!Stats.IsDead)
                AnimatorControllerVadedu.Animator.Enabled = Stats.LodQuality != LodQualites.LodHidden;
            yield return Wait.Seconds(1);
        }
    }
}
